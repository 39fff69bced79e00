using System.Diagnostics;
using Sunstand.Desktop.Commands;
using Sunstand.Engine.Platform;
using Sunstand.Game.Persistence;

namespace Sunstand.Desktop.Tests;

/// <summary>Saves under a killed process and a full disk, and the slot listing.</summary>
public sealed class SaveSafetyTests
{
    private const int Kills = 8;
    private static readonly TimeSpan KillBudget = TimeSpan.FromSeconds(40);

    [Fact]
    public void A_saving_process_killed_at_random_moments_always_leaves_a_loadable_slot()
    {
        var root = Directory.CreateTempSubdirectory("sunstand-kill").FullName;
        var random = new Random(1207);
        var clock = Stopwatch.StartNew();
        try
        {
            for (var kill = 0; kill < Kills && clock.Elapsed < KillBudget; kill++)
            {
                var folder = Path.Combine(root, "run" + kill);
                var slot = Path.Combine(folder, "SaveGame0.save");
                using (var process = StartSimulation(folder, seed: kill))
                {
                    // Once the first day is saved, the bot saves every day: the kill lands anywhere in that loop.
                    var waited = Stopwatch.StartNew();
                    while (!File.Exists(slot) && !process.HasExited && waited.Elapsed < TimeSpan.FromSeconds(20))
                    {
                        Thread.Sleep(5);
                    }
                    Thread.Sleep(random.Next(0, 700));
                    Assert.False(process.HasExited, "the simulation ended before it could be killed");
                    process.Kill();
                    process.WaitForExit();
                }

                var read = SaveGameFile.ReadSlot(slot);
                Assert.True(read.HasGame, $"kill {kill}: the slot is {read.State}");
                Assert.True(read.Record!.day >= 1);
                SaveGameFile.RemoveLeftovers(folder);
                Assert.Empty(Directory.GetFiles(folder, "*" + AtomicFile.TempSuffix));
            }
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    private static Process StartSimulation(string folder, int seed)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "sunstand.dll"), "simulate", "--days", "1000", "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", folder })
        {
            info.ArgumentList.Add(a);
        }
        var process = Process.Start(info)!;
        // Drained so a full pipe never slows the child down.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    [Fact]
    public void A_simulation_on_a_full_disk_prints_one_line_and_fails()
    {
        var folder = Path.Combine(Path.GetTempPath(), "sunstand-full-" + Guid.NewGuid().ToString("N"));
        SaveGameFile.Writer = new AtomicFile(_ => throw new IOException("No space left on device"));
        try
        {
            var output = new StringWriter();
            var errors = new StringWriter();
            var exit = SimulateCommand.Run(new SimulateCommand.SimulateOptions(5, 1, "balanced", null, folder), output, errors);

            Assert.Equal(1, exit);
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
    public void The_slots_command_lists_each_slot_as_the_start_menu_does_and_changes_nothing()
    {
        var folder = Directory.CreateTempSubdirectory("sunstand-slots").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "SaveGame0.save"), """{"saveName": "Corner", "day": 12, "money": 123.4, "currentArea": "S1L3", "Season": 1}""");
            File.WriteAllText(Path.Combine(folder, "SaveGame1.save"), "{ damaged");
            File.WriteAllText(Path.Combine(folder, "SaveGame1.save.bak"), """{"saveName": "Rescued", "day": 6, "money": 50, "currentArea": "S1L1", "Season": 1}""");
            File.WriteAllText(Path.Combine(folder, "SaveGame2.save"), "");
            var before = Snapshot(folder);

            var output = new StringWriter();
            Assert.Equal(0, SlotsCommand.Run(folder, output));

            var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd()).ToArray();
            Assert.Equal(4, lines.Length);
            Assert.Equal("0 : Corner | Season 1 | Day 12 | Money 123.40 | " + Game.Texts.I18n.Fields["S1L3Name"], lines[1]);
            Assert.StartsWith("1 : Rescued | Season 1 | Day 6 |", lines[2], StringComparison.Ordinal);
            Assert.EndsWith("| Restored from the backup of day 6", lines[2], StringComparison.Ordinal);
            Assert.Equal("2 : unreadable (kept as SaveGame2.save)", lines[3]);
            Assert.Equal(before, Snapshot(folder));

            var empty = Path.Combine(folder, "none");
            output = new StringWriter();
            Assert.Equal(0, SlotsCommand.Run(empty, output));
            Assert.Contains("0 : EMPTY", output.ToString(), StringComparison.Ordinal);
            Assert.False(Directory.Exists(empty));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string[] Snapshot(string folder) =>
        [.. Directory.GetFiles(folder).Order(StringComparer.Ordinal).Select(f => Path.GetFileName(f) + "=" + File.ReadAllText(f))];
}
