/*
 * Runs the simulate command and checks its exit code, error text, day rows and the files it leaves
 * behind. Invoke and InvokeWithOutput call the command line inside the test process with string
 * writers for the console, while the hundred-day runs go through CommandLineTests.RunSunstand with
 * a timeout. The tests share no state: each makes its own temporary folder and deletes it in a
 * finally block. The printed report is a header, one row per day, a blank line and then a summary;
 * DayRows reads above that blank line and Summary below it.
 */
using System.Globalization;
using Sunstand.Desktop.Commands;
using Sunstand.Engine.Platform;

namespace Sunstand.Desktop.Tests;

/// <summary><c>sunstand simulate</c>: its arguments, and a hundred days played by the bot as the player would run them.</summary>
public sealed class SimulateCommandTests
{
    /// <summary>
    /// Standard output goes to a writer that nobody reads, so this suits the refusals, where only
    /// the exit code and the error text matter.
    /// </summary>
    private static (int Exit, string Errors) Invoke(params string[] args)
    {
        var errors = new StringWriter();
        var exit = DesktopCommandLine.Run(args, new StringWriter(), errors);
        return (exit, errors.ToString());
    }

    /// <summary>
    /// With a save present the folder has two reasons to be refused. Expecting the in-use answer in
    /// both cases pins that the lock is reported ahead of the save.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_data_folder_another_game_holds_is_refused_with_its_own_exit_code_and_left_alone(bool holdsSave)
    {
        var dir = Directory.CreateTempSubdirectory("sunstand-simulate-held").FullName;
        try
        {
            if (holdsSave)
            {
                File.WriteAllText(Path.Combine(dir, "SaveGame0.save"), "{}");
            }
            // The test itself plays the other game. The lock lasts until this block ends, which
            // must come before the folder is taken again below.
            using (var held = Sunstand.Engine.Platform.DataFolderLock.TryTake(dir))
            {
                Assert.NotNull(held);
                // A second take fails even within one process. The refusal below relies on this,
                // since Invoke runs the command in the same process as the holder.
                Assert.Null(Sunstand.Engine.Platform.DataFolderLock.TryTake(dir));

                var (exit, errors) = Invoke("simulate", "--days", "1", "--seed", "1", "--data-dir", dir);

                Assert.Equal(ExitCodes.DataFolderInUse, exit);
                // Dropping empty pieces removes the one after the final newline, so Assert.Single
                // demands exactly one line of error text and hands it on to be searched.
                Assert.Contains("is in use by another game of Sunstand", Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)), StringComparison.Ordinal);
                // Only names beginning with SaveGame are compared, so the lock's own file does not
                // count as a change.
                Assert.Equal(holdsSave ? ["SaveGame0.save"] : [], Directory.GetFiles(dir, "SaveGame*").Select(Path.GetFileName));
            }
            // The lock goes with its holder: the folder is free again at once.
            using var again = Sunstand.Engine.Platform.DataFolderLock.TryTake(dir);
            Assert.NotNull(again);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void A_data_folder_is_refused_when_it_is_a_file_or_holds_a_saved_game()
    {
        var dir = Directory.CreateTempSubdirectory("sunstand-simulate-test").FullName;
        try
        {
            var file = Path.Combine(dir, "notes.txt");
            File.WriteAllText(file, "mine");
            var (exit, errors) = Invoke("simulate", "--days", "1", "--seed", "1", "--data-dir", file);
            Assert.NotEqual(0, exit);
            Assert.Contains("is a file", errors, StringComparison.Ordinal);

            var save = Path.Combine(dir, "SaveGame0.save");
            // The text is compared character for character at the end, so even rewriting the same
            // data with other spacing would fail the test.
            File.WriteAllText(save, "{ \"day\": 12 }");
            (exit, errors) = Invoke("simulate", "--days", "1", "--seed", "1", "--data-dir", dir);
            Assert.NotEqual(0, exit);
            Assert.Contains("already holds a saved game", errors, StringComparison.Ordinal);
            // The player's save is left exactly as it was.
            Assert.Equal("{ \"day\": 12 }", File.ReadAllText(save));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    private static (int Exit, string Output, string Errors) InvokeWithOutput(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var exit = DesktopCommandLine.Run(args, output, errors);
        return (exit, output.ToString(), errors.ToString());
    }

    /// <summary>
    /// Skips the header and stops at the first empty line. The split is on '\n' alone, so a
    /// separator line that held a '\r' would not end the table.
    /// </summary>
    private static string[] DayRows(string output) =>
        [.. output.Split('\n').Skip(1).TakeWhile(l => l.Length > 0)];

    [Fact]
    public void A_saved_game_is_played_on_from_its_slot_for_the_days_asked_and_saved_there()
    {
        var dir = Directory.CreateTempSubdirectory("sunstand-simulate-continue").FullName;
        try
        {
            var (exit, first, errors) = InvokeWithOutput("simulate", "--days", "2", "--seed", "3", "--data-dir", dir);
            // Asserting a condition, not equality, lets the command's own error text appear as the
            // failure message.
            Assert.True(exit == 0, errors);
            // Rows are padded on the left, so the first word after trimming is the day. Days count
            // from 0: two days give 0 and 1.
            Assert.Equal(["0", "1"], DayRows(first).Select(r => r.TrimStart().Split(' ')[0]));

            (exit, var more, errors) = InvokeWithOutput("simulate", "--days", "2", "--seed", "3", "--data-dir", dir, "--slot", "1", "--continue");

            Assert.True(exit == 0, errors);
            // The bot's rows go on from the saved day, in the same game.
            Assert.Equal(["2", "3"], DayRows(more).Select(r => r.TrimStart().Split(' ')[0]));
            var saved = Sunstand.Game.Persistence.SaveGameFile.ReadSlot(Path.Combine(dir, "SaveGame0.save"));
            // Slot 1 is the file SaveGame0.save. Days 0 to 3 have been played by now, 2 + 2, so
            // the saved day is 4, the next one to play.
            Assert.Equal((4, "Autoplay balanced"), (saved.Record!.day, saved.Record.saveName));
            // Continuing must write back to the slot it read; a save put in a second slot would
            // show up here.
            Assert.Equal(["SaveGame0.save"], Directory.GetFiles(dir, "SaveGame?.save").Select(Path.GetFileName));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// The first string picks the setup in the test's switches and the second is a fragment of the
    /// expected error. A name that no switch arm knows falls to the default, an empty folder asked
    /// for slot 2, which is what "no such slot" relies on.
    /// </summary>
    public static TheoryData<string, string> NothingToContinue => new()
    {
        { "no such slot", "holds no game in slot 2" },
        { "no data folder", "does not exist; give the folder the game was saved in" },
        { "no --data-dir", "--continue needs --data-dir DIR" },
        { "unreadable slot", "the game in slot 2 of" },
        { "history that can't be opened", "the game in slot 2 can't be opened right now: SaveGame1.history.json (" },
        { "--slot without --continue", "--slot N and --continue go together" },
    };

    [Theory]
    [MemberData(nameof(NothingToContinue))]
    public void Continuing_where_there_is_no_game_to_play_on_says_so_in_one_line(string what, string why)
    {
        var dir = Directory.CreateTempSubdirectory("sunstand-simulate-nothing").FullName;
        try
        {
            string[] args = what switch
            {
                "no data folder" => ["--data-dir", Path.Combine(dir, "missing"), "--slot", "2", "--continue"],
                "no --data-dir" => ["--slot", "2", "--continue"],
                "--slot without --continue" => ["--data-dir", dir, "--slot", "2"],
                _ => ["--data-dir", dir, "--slot", "2", "--continue"],
            };
            // The files that must remain afterwards, listed in ordinal order because the folder's
            // listing is sorted that way: "SaveGame1.history.json" comes before "SaveGame1.save".
            string[] files = what switch
            {
                "unreadable slot" => ["SaveGame1.save"],
                "history that can't be opened" => ["SaveGame1.history.json", "SaveGame1.save"],
                _ => [],
            };
            if (what == "unreadable slot")
            {
                File.WriteAllText(Path.Combine(dir, "SaveGame1.save"), "{ not a save");
            }
            if (what == "history that can't be opened")
            {
                File.WriteAllText(Path.Combine(dir, "SaveGame1.save"), """{"saveName": "Held", "day": 3, "SaveGeneration": 3}""");
                // The file has to exist, even empty, because the stream below opens it with
                // FileMode.Open, which throws when there is no file.
                File.WriteAllText(Path.Combine(dir, "SaveGame1.history.json"), "");
            }
            // Read before the history file is held, since FileShare.None would block this read
            // too; the comparison at the end likewise waits until the stream is closed.
            var before = files.Select(f => File.ReadAllText(Path.Combine(dir, f))).ToList();

            // A file held unshared can't be opened, as a file of another user can't.
            using (var held = what == "history that can't be opened" ? new FileStream(Path.Combine(dir, "SaveGame1.history.json"), FileMode.Open, FileAccess.ReadWrite, FileShare.None) : null)
            {
                var (exit, errors) = Invoke(["simulate", "--days", "1", "--seed", "1", .. args]);

                Assert.Equal(ExitCodes.UsageOrIo, exit);
                Assert.Contains(why, Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)), StringComparison.Ordinal);
            }
            // Nothing was played or written there.
            Assert.Equal(files, Directory.GetFiles(dir).Select(Path.GetFileName).Where(f => f != DataFolderLock.FileName).Order(StringComparer.Ordinal));
            Assert.Equal(before, files.Select(f => File.ReadAllText(Path.Combine(dir, f))));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void A_hundred_days_play_the_same_every_time_and_grow_the_business()
    {
        var dir = Directory.CreateTempSubdirectory("sunstand-simulate-run").FullName;
        try
        {
            var csv = Path.Combine(dir, "days.csv");
            var data = Path.Combine(dir, "game");
            // Only this run writes a CSV and a save. Its output must still equal that of the other
            // two, so those options may not change what is printed.
            var first = CommandLineTests.RunSunstand(["simulate", "--days", "100", "--seed", "1", "--csv", csv, "--data-dir", data], display: null, timeoutMs: 120_000);
            // The world's fixed steps make the display's rate irrelevant: fewer or more frames, the same days.
            var second = CommandLineTests.RunSunstand(["simulate", "--days", "100", "--seed", "1", "--fps", "30"], display: null, timeoutMs: 120_000);
            var third = CommandLineTests.RunSunstand(["simulate", "--days", "100", "--seed", "1", "--fps", "144"], display: null, timeoutMs: 120_000);
            Assert.True(first.ExitCode == 0, first.StdErr);
            Assert.True(second.ExitCode == 0, second.StdErr);
            Assert.True(third.ExitCode == 0, third.StdErr);
            Assert.Equal(first.StdOut, second.StdOut);
            Assert.Equal(first.StdOut, third.StdOut);
            // Progress goes to a terminal only; redirected, stderr stays quiet.
            Assert.Equal("", first.StdErr);

            var lines = first.StdOut.Split('\n');
            var header = lines[0];
            Assert.StartsWith("day  area", header, StringComparison.Ordinal);
            var rows = lines.Skip(1).TakeWhile(l => l.Length > 0).ToList();
            Assert.Equal(100, rows.Count);
            // Aligned columns: every row as long as the header, the last day last (the first is day 0, after the tutorial).
            Assert.All(rows, r => Assert.Equal(header.Length, r.Length));
            // The two spaces make 99 the whole cell, not the start of a longer number.
            Assert.StartsWith("99  ", rows[^1].TrimStart(), StringComparison.Ordinal);

            // The CSV holds the same rows.
            var csvLines = File.ReadAllLines(csv);
            // One header line and a hundred days.
            Assert.Equal(101, csvLines.Length);
            // Splitting on spaces works only while no column name or cell contains one; "day
            // area" becomes "day,area".
            Assert.Equal(string.Join(',', header.Split(' ', StringSplitOptions.RemoveEmptyEntries)), csvLines[0]);
            // Day 41 is at index 41 among the rows but 42 in the CSV, where the header takes index
            // 0.
            Assert.Equal(rows[41].Split(' ', StringSplitOptions.RemoveEmptyEntries), csvLines[42].Split(','));
            // The game was saved into the folder given, and only there.
            Assert.True(File.Exists(Path.Combine(data, "SaveGame0.save")));

            var summary = Summary(first.StdOut);
            // The summary's wording is part of the contract: looking up a name it doesn't print
            // throws. Figures from here on are lower bounds, so rebalancing the game need not
            // break them.
            Assert.True(summary["service"] + summary["entertainment"] > 0, "nobody was hired");
            Assert.True(summary["days with staff"] >= 20);
            Assert.True(summary["upgrades"] >= 3, "fewer than three upgrades were bought");
            Assert.True(summary["stands bought"] >= 1, "no stand was bought");
            Assert.True(summary["areas unlocked"] >= 3, "fewer than three areas were unlocked");
            Assert.True(summary["loans"] + summary["ad bonuses"] > 0);
            Assert.Contains("final score ", first.StdOut, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>The summary's "name number" pairs, e.g. "upgrades 3" and "areas unlocked 4".</summary>
    private static Dictionary<string, int> Summary(string output)
    {
        var figures = new Dictionary<string, int>(StringComparer.Ordinal);
        // Starts at the blank line after the table, so the day rows are not searched. Without a
        // blank line the index is -1 and the slice throws.
        var text = output[output.IndexOf("\n\n", StringComparison.Ordinal)..];
        // Matches a lower-case name, a space and a whole number with a delimiter after it, so
        // "upgrades 3," gives upgrades and 3. A decimal such as 12.5 is passed over, because a
        // full stop is not among the delimiters.
        foreach (System.Text.RegularExpressions.Match m in System.Text.RegularExpressions.Regex.Matches(text, @"([a-z][a-z ]*?) (-?\d+)(?=[,;\n )])"))
        {
            // The first figure under a name is kept; a later one with the same name is ignored,
            // where Add would throw.
            figures.TryAdd(m.Groups[1].Value.Trim().Split(": ")[^1], int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture));
        }
        return figures;
    }
}
