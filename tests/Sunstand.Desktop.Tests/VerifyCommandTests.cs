using System.Globalization;
using System.Text.Json.Nodes;
using Sunstand.Desktop.Commands;

namespace Sunstand.Desktop.Tests;

/// <summary>A bot's run recorded once per test class, for the tests that replay or edit it.</summary>
public abstract class RecordedBotRun : IDisposable
{
    /// <summary>
    /// The seed is fixed, so each fixture differs only in its folder and number of days. A failed
    /// simulate stops here with its error text, before a score is read from its output.
    /// </summary>
    protected RecordedBotRun(string folderPrefix, int days)
    {
        Folder = Directory.CreateTempSubdirectory(folderPrefix).FullName;
        // Inside this class Path means the property below, so the framework's class needs its full
        // name.
        Path = System.IO.Path.Combine(Folder, "r.json");
        var (exit, simulated, errors) = VerifyCommandTests.Invoke("simulate", "--days", days.ToString(CultureInfo.InvariantCulture), "--seed", "5", "--record", Path);
        Assert.True(exit == 0, errors);
        Score = VerifyCommandTests.FinalScoreOf(simulated);
    }

    public string Folder { get; }
    public string Path { get; }
    public int Score { get; }

    /// <summary>
    /// The record in the single-object form files had before their lines (which still reads), so a
    /// test edits its actions as one list: the run's head, its actions and saves, and the last save's days and score.
    /// </summary>
    public JsonObject AsOneObject()
    {
        var lines = File.ReadAllLines(Path).Where(l => l.Length > 0).Select(l => JsonNode.Parse(l)!).ToList();
        var record = lines[0]["Run"]!.DeepClone().AsObject();
        var saves = lines.Where(l => l["Save"] != null).Select(l => l["Save"]!.DeepClone()).ToList();
        record["Days"] = saves[^1]["Day"]!.GetValue<int>();
        record["Score"] = saves[^1]["Score"]!.GetValue<int>();
        record["Actions"] = new JsonArray([.. lines.Where(l => l["Action"] != null).Select(l => l["Action"]!.DeepClone())]);
        record["Saves"] = new JsonArray([.. saves]);
        return record;
    }

    public void Dispose()
    {
        // Recursive, because the tests put their edited copies beside the record.
        Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
    }
}

/// <summary>A bot's run of three days.</summary>
public sealed class RecordedRun() : RecordedBotRun("sunstand-verify-test", days: 3);

/// <summary><c>sunstand verify</c>: a bot's recorded run is confirmed at any display rate; an edited one is not.</summary>
public sealed class VerifyCommandTests(RecordedRun run) : IClassFixture<RecordedRun>
{
    internal static (int Exit, string Output, string Errors) Invoke(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var exit = DesktopCommandLine.Run(args, output, errors);
        return (exit, output.ToString(), errors.ToString());
    }

    internal static int FinalScoreOf(string simulateOutput) => int.Parse(
        simulateOutput.Split('\n').Single(l => l.StartsWith("final score ", StringComparison.Ordinal)).Split(' ')[2], CultureInfo.InvariantCulture);

    private static string[] DayRows(string output) =>
        [.. output.Split('\n').Where(l => l.Length > 0 && char.IsDigit(l.TrimStart()[0]) && l.Contains("S1", StringComparison.Ordinal))];

    [Theory]
    [InlineData(30, 60)]
    [InlineData(144, 60)]
    [InlineData(30, 144)]
    [InlineData(144, 30)]
    [InlineData(60, 144)]
    public void A_run_recorded_at_one_display_rate_is_confirmed_at_another_with_the_same_days_and_score(int recordFps, int verifyFps)
    {
        var dir = Directory.CreateTempSubdirectory("sunstand-verify-fps").FullName;
        try
        {
            var path = Path.Combine(dir, "r.json");
            var (exit, simulated, errors) = Invoke("simulate", "--days", "2", "--seed", "5", "--record", path, "--fps", recordFps.ToString(CultureInfo.InvariantCulture));
            Assert.True(exit == 0, errors);

            var (verified, output, verifyErrors) = Invoke("verify", path, "--fps", verifyFps.ToString(CultureInfo.InvariantCulture));
            Assert.True(verified == 0, verifyErrors);
            Assert.Contains($"final score {FinalScoreOf(simulated)}", output, StringComparison.Ordinal);
            Assert.Equal(DayRows(simulated), DayRows(output));
            Assert.Equal(2, DayRows(output).Length);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void The_unedited_record_is_confirmed()
    {
        var (verified, output, errors) = Invoke("verify", run.Path);
        Assert.True(verified == 0, errors);
        Assert.Contains($"final score {run.Score}", output, StringComparison.Ordinal);
        Assert.Contains("the record's score and rewinds are confirmed", output, StringComparison.Ordinal);
    }

    [Fact]
    public void A_record_claiming_another_score_fails_with_a_line_giving_both_scores()
    {
        var record = run.AsOneObject();
        record["Score"] = run.Score + 100;
        var (verified, _, errors) = Invoke("verify", Write(record, "claimed.json"));
        Assert.Equal(ExitCodes.RunMismatch, verified);
        Assert.Contains($"the record claims {run.Score + 100} points after 3 days; its replay gives {run.Score} after 3", errors, StringComparison.Ordinal);
    }

    public static TheoryData<string, string> Edits => new()
    {
        // The speed press ten seconds later: the day no longer goes as recorded.
        { "later", "could not be pressed" },
        // Another control pressed in its place: the one the record names next is not there when it should be.
        { "other control", "could not be pressed" },
        // A press of the manager screen left out: the day never starts.
        { "left out", "never came" },
    };

    [Theory]
    [MemberData(nameof(Edits))]
    public void A_record_with_one_action_changed_fails_with_a_line_naming_the_action(string edit, string why)
    {
        var record = run.AsOneObject();
        var actions = record["Actions"]!.AsArray();
        var speed = actions.First(a => a!["Step"] != null && a["Path"]!.GetValue<string>().EndsWith("/Speed", StringComparison.Ordinal))!;
        switch (edit)
        {
            case "later":
                speed["Step"] = speed["Step"]!.GetValue<long>() + 600;
                break;
            case "other control":
                speed["Path"] = "Canvas/DayScreen/Pause";
                break;
            default:
                actions.Remove(actions.First(a => a!["Path"]?.GetValue<string>() == "Canvas/Rail/StartDay"));
                break;
        }
        var (verified, _, errors) = Invoke("verify", Write(record, "edited.json"));
        Assert.Equal(ExitCodes.RunMismatch, verified);
        Assert.StartsWith("sunstand verify: The record does not match the game: ", errors, StringComparison.Ordinal);
        Assert.Matches(@"action \d+ \(", errors);
        Assert.Contains(why, errors, StringComparison.Ordinal);
    }

    [Fact]
    public void A_record_that_quits_after_a_saved_day_and_loads_it_again_is_confirmed_with_the_same_days()
    {
        var (_, unbroken, _) = Invoke("verify", run.Path);
        var record = run.AsOneObject();
        // As the player's record reads who closed the game after the first day and loaded it in the morning.
        InsertResume(record, record["Saves"]![0]!["Actions"]!.GetValue<int>(), day: 1);

        var (verified, output, errors) = Invoke("verify", Write(record, "resumed.json"));
        Assert.True(verified == 0, errors);
        Assert.Contains($"final score {run.Score}", output, StringComparison.Ordinal);
        Assert.Equal(DayRows(unbroken), DayRows(output));
    }

    [Fact]
    public void A_load_in_the_middle_of_a_selling_day_puts_the_game_back_to_its_morning_and_the_replay_fails()
    {
        var record = run.AsOneObject();
        var actions = record["Actions"]!.AsArray();
        // After the stand opened on the second day: the load goes back to the manager screen of day 1's save.
        var opened = actions.Select((a, i) => (a, i)).Where(x => x.a!["Step"] != null && x.a["Path"]!.GetValue<string>().EndsWith("/OpenStand", StringComparison.Ordinal)).ElementAt(1).i;
        InsertResume(record, opened + 1, day: actions[opened]!["Day"]!.GetValue<int>());

        var (verified, _, errors) = Invoke("verify", Write(record, "resumed-mid-day.json"));
        Assert.Equal(ExitCodes.RunMismatch, verified);
        Assert.StartsWith("sunstand verify: The record does not match the game: ", errors, StringComparison.Ordinal);
    }

    public static TheoryData<bool> RewindNoted => [true, false];

    // The report's way on sits in its foot, the way back to the opening in its header's corner.
    private const string ReportContinue = "/Report/Card/Scroll/Content/Foot/Actions/Continue";
    private const string ReportPlayAgain = "/Report/Card/Scroll/Content/Header/ReportPlayDayAgain";

    [Theory]
    [MemberData(nameof(RewindNoted))]
    public void A_day_played_again_from_its_report_is_confirmed_with_its_rewind_count(bool noted)
    {
        var (_, unbroken, _) = Invoke("verify", run.Path);
        var record = run.AsOneObject();
        var actions = record["Actions"]!.AsArray();
        // As the player's record reads who, at the second day's report, played the day again and then as before.
        var opened = actions.Select((a, i) => (a, i)).Where(x => x.a!["Step"] != null && x.a["Path"]!.GetValue<string>().EndsWith("/OpenStand", StringComparison.Ordinal)).ElementAt(1).i;
        var next = actions.Select((a, i) => (a, i)).First(x => x.i > opened && x.a!["Path"]?.GetValue<string>().EndsWith(ReportContinue, StringComparison.Ordinal) == true).i;
        var again = actions[next]!.DeepClone();
        again["Path"] = again["Path"]!.GetValue<string>().Replace(ReportContinue, ReportPlayAgain, StringComparison.Ordinal);
        // The way on closed the day; the way back leaves the game on its day.
        again["Day"] = actions[opened]!["Day"]!.GetValue<int>();
        List<JsonNode> inserted = [again];
        if (noted)
        {
            inserted.Add(new JsonObject { ["Kind"] = "Rewound", ["Scene"] = "ManagerMenu", ["Day"] = again["Day"]!.GetValue<int>() });
        }
        inserted.AddRange(Enumerable.Range(opened, next - opened).Select(i => actions[i]!.DeepClone()));
        for (var i = 0; i < inserted.Count; i++)
        {
            actions.Insert(next + i, inserted[i]);
        }
        foreach (var save in record["Saves"]!.AsArray().Where(s => s!["Actions"]!.GetValue<int>() > next))
        {
            save!["Actions"] = save["Actions"]!.GetValue<int>() + inserted.Count;
        }

        var (verified, output, errors) = Invoke("verify", Write(record, noted ? "rewound.json" : "rewound-unsaid.json"));
        if (!noted)
        {
            // Going back unsaid: the replay goes back all the same, and the day's next press comes too early.
            Assert.Equal(ExitCodes.RunMismatch, verified);
            return;
        }
        Assert.True(verified == 0, errors);
        Assert.Contains($"final score {run.Score}, rewound 1 time", output, StringComparison.Ordinal);
        Assert.Equal(DayRows(unbroken), DayRows(output));
    }

    [Fact]
    public void A_record_that_fell_behind_its_save_is_confirmed_up_to_its_gap_and_said_to_be_unconfirmable_past_it()
    {
        var (_, unbroken, _) = Invoke("verify", run.Path);
        var lines = File.ReadAllLines(run.Path).ToList();
        // As a load marks a record that lacks the saves up to the one it loaded: after the second day's save.
        var secondSave = lines.Select((l, i) => (l, i)).Where(x => JsonNode.Parse(x.l)!["Save"] != null).ElementAt(1);
        var actions = JsonNode.Parse(secondSave.l)!["Save"]!["Actions"]!.GetValue<int>();
        lines.Insert(secondSave.i + 1, $$$"""{"Generation":3,"Gap":{"Day":2,"Actions":{{{actions}}}}}""");
        var path = Path.Combine(run.Folder, "behind.json");
        File.WriteAllLines(path, lines);

        var (verified, output, errors) = Invoke("verify", path);

        Assert.Equal(ExitCodes.RunMismatch, verified);
        Assert.Contains("the record is confirmed up to day 2", errors, StringComparison.Ordinal);
        Assert.Contains("past day 2 it can't be confirmed", errors, StringComparison.Ordinal);
        Assert.Equal(DayRows(unbroken).Take(2), DayRows(output));
    }

    private static void InsertResume(JsonNode record, int at, int day) =>
        record["Actions"]!.AsArray().Insert(at, new JsonObject { ["Kind"] = "Resume", ["Scene"] = "StartMenu", ["Day"] = day, ["Text"] = "0" });

    private string Write(JsonNode record, string name)
    {
        var path = Path.Combine(run.Folder, name);
        File.WriteAllText(path, record.ToJsonString());
        return path;
    }
}

/// <summary>A bot's run of twenty days whose money runs out, so that the dad's help comes on day 13.</summary>
public sealed class RecordedDadRun() : RecordedBotRun("sunstand-verify-dad", days: 20)
{
    public const string DadNext = "DialogueCanvas/DadHelp/Card/Next";
}

/// <summary><c>sunstand verify</c> of a run through the dad's help: his pages turn as they did, however they were clicked through.</summary>
public sealed class VerifyDadDialogueTests(RecordedDadRun run) : IClassFixture<RecordedDadRun>
{
    public static TheoryData<string> Ways => ["as the bot read him", "clicked through while he types"];

    [Theory]
    [MemberData(nameof(Ways))]
    public void A_run_through_the_dads_help_is_confirmed(string way)
    {
        var record = run.AsOneObject();
        Assert.Contains(record["Actions"]!.AsArray(), a => a!["Path"]?.GetValue<string>() == RecordedDadRun.DadNext);
        if (way != "as the bot read him")
        {
            // A player who clicks before each page is typed: every page turn follows a press that only showed it whole.
            PressWhileTyping(record, finished: true);
        }
        var (verified, output, errors) = VerifyCommandTests.Invoke("verify", Write(record, "dad.json"));
        Assert.True(verified == 0, errors);
        Assert.Contains($"final score {run.Score}", output, StringComparison.Ordinal);
    }

    [Fact]
    public void Presses_that_only_finished_his_typing_but_are_not_marked_so_turn_pages_too_many_and_fail()
    {
        var record = run.AsOneObject();
        PressWhileTyping(record, finished: false);
        var (verified, _, errors) = VerifyCommandTests.Invoke("verify", Write(record, "unmarked.json"));
        Assert.Equal(ExitCodes.RunMismatch, verified);
        Assert.StartsWith("sunstand verify: The record does not match the game: ", errors, StringComparison.Ordinal);
    }

    private static void PressWhileTyping(JsonNode record, bool finished)
    {
        var actions = record["Actions"]!.AsArray();
        for (var i = actions.Count - 1; i >= 0; i--)
        {
            if (actions[i]!["Path"]?.GetValue<string>() == RecordedDadRun.DadNext)
            {
                var press = actions[i]!.DeepClone();
                if (finished)
                {
                    press["Finished"] = true;
                }
                actions.Insert(i, press);
            }
        }
    }

    private string Write(JsonNode record, string name)
    {
        var path = Path.Combine(run.Folder, name);
        File.WriteAllText(path, record.ToJsonString());
        return path;
    }
}
