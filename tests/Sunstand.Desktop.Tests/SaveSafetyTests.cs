/*
 * Checks that saves survive a killed process and a full disk, and that the slots command reports
 * what is in a folder. One test kills child processes in the middle of saving, two run the
 * simulate command with a writer that throws, and two write slot files by hand and read the
 * listing. SaveGameFile.Writer is shared by the whole process, so the tests that replace it put
 * AtomicFile.Disk back in finally; otherwise later saves would fail too. Each test works in its
 * own temporary folder and deletes it.
 */
using System.Diagnostics;
using Sunstand.Desktop.Commands;
using Sunstand.Engine.Platform;
using Sunstand.Game.Persistence;

namespace Sunstand.Desktop.Tests;

/// <summary>Saves under a killed process and a full disk, and the slot listing.</summary>
public sealed class SaveSafetyTests
{
    /// <summary>
    /// The loop ends at 24 kills or after 30 seconds, whichever comes first, so a slow machine
    /// makes fewer kills instead of running on.
    /// </summary>
    private const int Kills = 24;
    private static readonly TimeSpan KillBudget = TimeSpan.FromSeconds(30);

    /// <summary>
    /// A process that does nothing but save (so a random moment is nearly always inside a save) is
    /// killed, again and again; each time the slot must still load, from its file or its backup.
    /// </summary>
    [Fact]
    public void A_saving_process_killed_at_random_moments_always_leaves_a_loadable_slot()
    {
        var root = Directory.CreateTempSubdirectory("sunstand-kill").FullName;
        // The fixed seed repeats the same delays on each run; where in a save a kill lands still
        // depends on the machine's timing.
        var random = new Random(1207);
        var clock = Stopwatch.StartNew();
        var kills = 0;
        // Runs whose kill left a temporary file behind. The last assertion wants at least a
        // quarter of them, so 6 of 24.
        var cutOff = 0;
        try
        {
            for (; kills < Kills && clock.Elapsed < KillBudget; kills++)
            {
                // A new folder for each kill, so the checks see only what this one process left.
                var folder = Path.Combine(root, "run" + kills);
                using (var process = StartSaveLoop(folder))
                {
                    // Blocks until the child reports, so the delay is not used up by its start.
                    // The delay can be 0 ms, so the slot and its backup must already be on disk
                    // when the child prints this.
                    Assert.Equal("saving", process.StandardOutput.ReadLine());
                    Thread.Sleep(random.Next(0, 40));
                    process.Kill();
                    // Kill does not wait for the end. Without this the child might still be
                    // writing while the folder is examined.
                    process.WaitForExit();
                }

                // A leftover temporary file shows that a write had begun but was not finished. A
                // run counts once, however many such files remain.
                cutOff += Directory.GetFiles(folder, "*" + AtomicFile.TempSuffix).Length > 0 ? 1 : 0;
                var slot = Path.Combine(folder, "SaveGame0.save");
                var read = SaveGameFile.ReadSlot(slot);
                Assert.True(read.HasGame, $"kill {kills}: the slot is {read.State}");
                Assert.True(read.Record!.day >= 1);
                // The backup is whole too: it is the rescue when the slot's file gets damaged later.
                Assert.Equal(SaveFileState.Loaded, SaveGameFile.TryRead(slot + SaveGameFile.BackupSuffix, out _));
                // The clean-up is tried on what a kill really left behind, not on files made up
                // for the test.
                InterruptedWrites.RemoveLeftovers(folder, preferencesFile: null);
                Assert.Empty(Directory.GetFiles(folder, "*" + AtomicFile.TempSuffix));
            }
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
        // The kills really did land inside saves.
        Assert.True(cutOff * 4 >= kills, $"only {cutOff} of {kills} kills cut a save off");
    }

    /// <summary>
    /// Saving needs a process of its own, because Kill must end it with no chance to finish a write
    /// or run a finally block. The caller owns the returned process and disposes of it.
    /// </summary>
    private static Process StartSaveLoop(string folder)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Sunstand.SaveLoop.dll"));
        info.ArgumentList.Add(folder);
        var process = Process.Start(info)!;
        // Redirected error output has to be drained: a child that filled the pipe would block on
        // its next write and stop saving.
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        return process;
    }

    [Fact]
    public void A_simulation_on_a_full_disk_prints_one_line_and_fails()
    {
        // Only a name; the folder is not created here, so the finally block asks whether it exists
        // before deleting it.
        var folder = Path.Combine(Path.GetTempPath(), "sunstand-full-" + Guid.NewGuid().ToString("N"));
        // Throws whenever the writer opens a file, which stands in for a full disk without filling
        // one.
        SaveGameFile.Writer = new AtomicFile((_, _) => throw new IOException("No space left on device"));
        try
        {
            var output = new StringWriter();
            var errors = new StringWriter();
            var exit = SimulateCommand.Run(new SimulateCommand.SimulateOptions(5, 1, "balanced", folder), output, errors);

            Assert.Equal(1, exit);
            // Five days are asked for, but the first failed save must end the run, so there is one
            // line and it names day 1.
            var line = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Equal("sunstand simulate: day 1 could not be saved to " + folder + ": No space left on device", line.TrimEnd());
            Assert.False(File.Exists(Path.Combine(folder, "SaveGame0.save")));
        }
        finally
        {
            SaveGameFile.Writer = AtomicFile.Disk;
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    [Fact]
    public void A_simulation_whose_day_history_finds_no_room_prints_one_line_and_fails_as_a_full_save_does()
    {
        var folder = Path.Combine(Path.GetTempPath(), "sunstand-full-history-" + Guid.NewGuid().ToString("N"));
        // Only history files fail; other paths open normally. A missing save file therefore shows
        // that the command stopped before it, not that it could not be written.
        SaveGameFile.Writer = new AtomicFile((path, mode) => path.Contains(".history.", StringComparison.Ordinal)
            ? throw new IOException("No space left on device")
            : new FileStream(path, mode, FileAccess.Write));
        try
        {
            var errors = new StringWriter();
            var exit = SimulateCommand.Run(new SimulateCommand.SimulateOptions(5, 1, "balanced", folder), new StringWriter(), errors);

            Assert.Equal(1, exit);
            var line = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Equal("sunstand simulate: day 1 could not be saved to " + folder + ": No space left on device", line.TrimEnd());
            // The save is written last: without its history it is not written at all.
            Assert.False(File.Exists(Path.Combine(folder, "SaveGame0.save")));
        }
        finally
        {
            SaveGameFile.Writer = AtomicFile.Disk;
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    [Fact]
    public void The_slots_command_lists_each_slot_as_the_start_menu_does_and_changes_nothing()
    {
        var folder = Directory.CreateTempSubdirectory("sunstand-slots").FullName;
        try
        {
            // The three slots are sound, damaged with a good backup, and empty. Files count from 0
            // and the listing from 1, so SaveGame1 appears as slot 2.
            File.WriteAllText(Path.Combine(folder, "SaveGame0.save"), """{"saveName": "Corner", "day": 12, "money": 123.4, "currentArea": "S1L3", "Season": 1}""");
            File.WriteAllText(Path.Combine(folder, "SaveGame1.save"), "{ damaged");
            File.WriteAllText(Path.Combine(folder, "SaveGame1.save.bak"), """{"saveName": "Rescued", "day": 6, "money": 50, "currentArea": "S1L1", "Season": 1}""");
            File.WriteAllText(Path.Combine(folder, "SaveGame2.save"), "");
            var before = Snapshot(folder);

            var output = new StringWriter();
            Assert.Equal(0, SlotsCommand.Run(folder, output));

            var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd()).ToArray();
            // One line comes before the three slots, so lines[1] is slot 1.
            Assert.Equal(4, lines.Length);
            Assert.Equal("1 : Corner | Season 1 | Day 12 | Money 123.40 | " + Game.Texts.I18n.Fields["S1L3Name"], lines[1]);
            Assert.StartsWith("2 : Rescued | Season 1 | Day 6 |", lines[2], StringComparison.Ordinal);
            Assert.EndsWith("| Restored from the backup of day 6", lines[2], StringComparison.Ordinal);
            Assert.Equal("3 : unreadable (kept as SaveGame2.save)", lines[3]);
            Assert.Equal(before, Snapshot(folder));

            // A folder that does not exist lists its slots as empty, and must not be created by
            // the listing.
            var empty = Path.Combine(folder, "none");
            output = new StringWriter();
            Assert.Equal(0, SlotsCommand.Run(empty, output));
            Assert.Contains("1 : EMPTY", output.ToString(), StringComparison.Ordinal);
            Assert.False(Directory.Exists(empty));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_slots_command_shows_a_game_the_dad_ended_with_its_day()
    {
        var folder = Directory.CreateTempSubdirectory("sunstand-slots").FullName;
        try
        {
            // The saved day, 9, differs from the day the game ended, 8, so a mix-up of the two
            // would show.
            File.WriteAllText(Path.Combine(folder, "SaveGame2.save"),
                """{"saveName": "Broke", "day": 9, "money": 1, "currentArea": "S1L1", "Season": 1, "GameOver": true, "GameOverDay": 8}""");

            var output = new StringWriter();
            Assert.Equal(0, SlotsCommand.Run(folder, output));

            var line = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd()).Last();
            Assert.StartsWith("3 : Broke | Season 1 | Day 9 |", line, StringComparison.Ordinal);
            Assert.EndsWith("| Game over on day 8", line, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// One "name=content" string for each file directly in the folder, sorted by name because the
    /// file system promises no order. Equal snapshots mean the same names and text; timestamps are
    /// not compared.
    /// </summary>
    private static string[] Snapshot(string folder) =>
        [.. Directory.GetFiles(folder).Order(StringComparer.Ordinal).Select(f => Path.GetFileName(f) + "=" + File.ReadAllText(f))];
}
