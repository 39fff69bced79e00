/*
 * Checks RunRecordDomains, which decides whether a run record could have come from a game.
 * Reflection first ties its four tables to the members of the record types. The other tests start
 * from Genuine, a valid record, and ask Problem about it: null means the record is acceptable,
 * otherwise the text says what is wrong. Broken names one edit per row together with a piece of
 * the expected text.
 */
using System.Reflection;
using Sunstand.Game.Persistence;

namespace Sunstand.Game.Tests.Persistence;

/// <summary>A run record holds only what a game records; anything else makes it unconfirmable, never silently skipped.</summary>
public sealed class RunRecordDomainTests
{
    /// <summary>
    /// Only properties that can be set count, init ones included; computed ones need no line in a
    /// table. Sorted by ordinal, because the test compares sequences and not sets.
    /// </summary>
    private static IEnumerable<string> Members(Type type) =>
        type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.CanWrite && p.Name != "EqualityContract")
            .Select(p => p.Name).Order(StringComparer.Ordinal);

    [Fact]
    public void Every_member_of_a_record_an_action_and_a_save_has_its_line_in_the_table()
    {
        // A member added to one of these types without a line in its table fails here, before a
        // record could carry it unchecked.
        Assert.Equal(Members(typeof(RunRecord)), RunRecordDomains.RecordTable.Select(r => r.Member).Order(StringComparer.Ordinal));
        Assert.Equal(Members(typeof(RunAction)), RunRecordDomains.ActionTable.Select(r => r.Member).Order(StringComparer.Ordinal));
        Assert.Equal(Members(typeof(RunSave)), RunRecordDomains.SaveTable.Select(r => r.Member).Order(StringComparer.Ordinal));
        Assert.Equal(Members(typeof(RunGap)), RunRecordDomains.GapTable.Select(r => r.Member).Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// Without a step the action has no place in the order of steps, as with the tutorial and menu
    /// presses below.
    /// </summary>
    private static RunAction Press(int day, long? step = null, string scene = "S1L1") => new(RunActionKind.Press, scene, day, step, "Canvas/OpenStand");

    // A record as a game writes it: a tutorial press, a day of presses by step, its save, a load again.
    private static RunRecord Genuine() => new()
    {
        Code = "SEED-5",
        Name = "Mia",
        Days = 1,
        Actions = [Press(0, scene: "Tutorial"), Press(0, 2), Press(0, 2), Press(1, 1500), Press(1, scene: "ManagerMenu"),
            new(RunActionKind.Resume, "StartMenu", 1, Text: "0"), new(RunActionKind.Key, "S1L1", 1, 3, Text: "Space")],
        Saves = [new RunSave(1, 4, 12)],
    };

    /// <summary>
    /// The second string is only a fragment of the message. Positions in messages count from one:
    /// the action at index 1 is "action 2", and the save added behind the existing one is "save 2".
    /// </summary>
    public static TheoryData<string, string> Broken => new()
    {
        { "unknown kind", "its kind 42 is none the game records" },
        { "long path", "its path is 100000 characters long" },
        { "no path", "it names no control" },
        { "long text", "its text is 300 characters long" },
        { "step going back", "comes at step 1, before the step 2" },
        { "step past the longest day", "its step 99999999 is not 0 to" },
        { "crowded day", $"it holds more than {RunRecordDomains.MaxActionsPerDay} actions on day 0" },
        { "value not a number", "its value is not a number" },
        { "endless days", $"it claims 5000 days; a record holds 0 to {RunRecordDomains.MaxDays}" },
        { "name with a line break", "its name is not a game's name" },
        { "save before no actions", "save 2: it follows -1 actions" },
        { "saves going back", "goes back before the save before it" },
        { "empty action", "action 2 is empty" },
        { "control character in the scene", "its scene is not a name" },
        { "gap before the first day", "its gap: its day -1 is not 0 to" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_record_outside_its_domain_is_refused_with_what_is_wrong(string edit, string why)
    {
        var record = Genuine();
        // The untouched record must pass, so whatever is reported later comes from the edit alone.
        Assert.Null(RunRecordDomains.Problem(record));
        // The names match the rows of Broken. The control character case is the default branch, so
        // a mistyped name would land there and fail on the message.
        switch (edit)
        {
            case "unknown kind": record.Actions[1] = record.Actions[1] with { Kind = (RunActionKind)42 }; break;
            case "long path": record.Actions[1] = record.Actions[1] with { Path = new string('a', 100_000) }; break;
            case "no path": record.Actions[1] = record.Actions[1] with { Path = null }; break;
            // Index 5 is the load, an action that carries a text.
            case "long text": record.Actions[5] = record.Actions[5] with { Text = new string('1', 300) }; break;
            // The action before it is at step 2. Equal steps are allowed, as Genuine has two
            // presses at step 2, but 1 after 2 is not.
            case "step going back": record.Actions[2] = record.Actions[2] with { Step = 1 }; break;
            // The next action, at step 2, would now go back as well; the expected text requires
            // the range to be what is reported.
            case "step past the longest day": record.Actions[1] = record.Actions[1] with { Step = 99_999_999 }; break;
            // Together with the three actions Genuine has on day 0 this is three over the limit.
            // Inserted at index 1 and without steps, the presses disturb neither the order of days
            // nor that of steps.
            case "crowded day": record.Actions.InsertRange(1, Enumerable.Repeat(Press(0, scene: "ManagerMenu"), RunRecordDomains.MaxActionsPerDay)); break;
            // The slider is given a path, so the missing control is not what gets reported.
            case "value not a number": record.Actions[1] = new RunAction(RunActionKind.Slider, "ManagerMenu", 0, Path: "Canvas/Price", Value: float.NaN); break;
            case "endless days": record.Days = 5000; break;
            case "name with a line break": record.Name = "Mia\nHacker"; break;
            case "save before no actions": record.Saves.Add(new RunSave(1, -1, 12)); break;
            // Day 0 after day 1, with the same count of 4 actions, so only the day goes back.
            case "saves going back": record.Saves.Add(new RunSave(0, 4, 12)); break;
            case "empty action": record.Actions[1] = null!; break;
            case "gap before the first day": record.Gap = new RunGap(-1, 3); break;
            default: record.Actions[1] = record.Actions[1] with { Scene = "S1\u0000L1" }; break;
        }

        var problem = RunRecordDomains.Problem(record);

        Assert.NotNull(problem);
        Assert.Contains(why, problem, StringComparison.Ordinal);
    }

    [Fact]
    public void Steps_start_again_after_a_load_and_on_another_day()
    {
        // Its last action is a key on day 1 at step 3, itself allowed after step 1500 only because
        // a load lies between them.
        var record = Genuine();
        // The load puts the game back to its morning: the day's scene begins again at step 0.
        record.Actions.Add(new RunAction(RunActionKind.Resume, "StartMenu", 1, Text: "0"));
        // Step 1 follows step 3 of the same day, which the load just added makes valid.
        record.Actions.Add(Press(1, 1));
        // A new day starts its steps again without a load. Days is still 1 here, so actions may
        // run past the last saved day.
        record.Actions.Add(Press(2, 0));

        Assert.Null(RunRecordDomains.Problem(record));
    }
}
