using System.Globalization;
using System.Text.RegularExpressions;
using Sunstand.Desktop.Commands;
using Sunstand.Engine.Hosting;
using Sunstand.Engine.Platform;
using Sunstand.Game;
using Sunstand.Game.Autoplay;
using Sunstand.Game.Persistence;

namespace Sunstand.Desktop.Tests;

/// <summary>
/// A recorded simulation killed part-way through one of its writes (seeded: which game, which
/// write), then played on from its slot as the start menu's Load does: the slot keeps every save
/// that finished, its files agree with the save, and the run record is confirmed.
/// </summary>
public sealed partial class KilledSimulationTests
{
    private const int Kills = 20;
    private const int Days = 4;

    // The first save writes the history, the run record and the save; each later one appends to the
    // first two and writes the save and its backup.
    private const int Writes = 3 + ((Days - 1) * 4);

    /// <summary>A disk that stops part-way through its nth write, and takes nothing after it, as a killed process does.</summary>
    private sealed class KilledDisk(int killAt)
    {
        private int _writes;

        public bool Killed { get; private set; }

        public AtomicFile Writer() => new((path, mode) =>
        {
            if (Killed)
            {
                throw new IOException("killed");
            }
            return ++_writes == killAt ? new CutOff(this, path, mode) : new FileStream(path, mode, FileAccess.Write);
        });

        private sealed class CutOff(KilledDisk disk, string path, FileMode mode) : FileStream(path, mode, FileAccess.Write)
        {
            public override void Write(ReadOnlySpan<byte> buffer)
            {
                base.Write(buffer[..(buffer.Length / 2)]);
                base.Flush();
                disk.Killed = true;
                throw new IOException("killed");
            }
        }
    }

    [Fact]
    public void A_recorded_simulation_killed_at_a_write_leaves_a_slot_that_plays_on_and_whose_record_is_confirmed()
    {
        var random = new Random(4519);
        var root = Directory.CreateTempSubdirectory("sunstand-killed").FullName;
        var resumed = 0;
        try
        {
            for (var n = 0; n < Kills; n++)
            {
                var (seed, killAt) = (random.Next(1, 1000), random.Next(1, Writes + 1));
                var what = $"seed {seed}, killed at write {killAt}";
                var folder = Path.Combine(root, n.ToString(CultureInfo.InvariantCulture));
                var disk = new KilledDisk(killAt);
                SaveGameFile.Writer = disk.Writer();
                try
                {
                    using var record = OutputFile.Open("--record", Path.Combine(root, n + ".json"), out _);
                    var exit = SimulateCommand.Run(new SimulateCommand.SimulateOptions(Days, seed, AutoplayStrategies.Default, folder), new StringWriter(), new StringWriter(), record: record);
                    Assert.True(disk.Killed && exit != 0, what);
                }
                finally
                {
                    SaveGameFile.Writer = AtomicFile.Disk;
                }
                // Every write of a save goes before its last one: the saves that finished are the writes before the kill, less the first save's three.
                var finished = killAt <= 3 ? 0 : 1 + ((killAt - 4) / 4);
                var slot = Path.Combine(folder, "SaveGame0.save");
                var read = SaveGameFile.ReadSlot(slot);
                if (finished == 0)
                {
                    Assert.False(read.HasGame, what);
                    continue;
                }
                Assert.True(read.State == SaveFileState.Loaded, $"{what}: the slot is {read.State}");
                Assert.True(read.Record!.SaveGeneration == finished, $"{what}: save {read.Record.SaveGeneration} of {finished} finished");

                var days = PlayOn(folder, 2, seed).Days.Select(d => d.Day);
                Assert.Equal(Enumerable.Range(finished, 2), days);
                var save = SaveGameFile.ReadSlot(slot).Record!;
                Assert.Equal(Enumerable.Range(0, save.day), DayHistoryFile.Read(slot).Select(d => d.Day));
                Assert.True(save.day == File.ReadAllLines(DayHistoryFile.PathFor(slot)).Length, what + ": a day in the history twice");
                Assert.True(LastSaveGeneration(Path.Combine(folder, "SaveGame0.run.json")) == save.SaveGeneration, what + ": the run record is not at its save");
                var errors = new StringWriter();
                Assert.True(VerifyCommand.Run(Path.Combine(folder, "SaveGame0.run.json"), new StringWriter(), errors) == 0, $"{what}: {errors}");
                resumed++;
            }
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
        // Most kills came after a save had finished, so there was a game to go on with.
        Assert.True(resumed >= Kills / 2, $"only {resumed} of {Kills} kills left a game");
    }

    // As the start menu's Load of the slot in a new process, then on for the days.
    private static AutoplayResult PlayOn(string folder, int days, int seed)
    {
        var previousDataDir = Environment.GetEnvironmentVariable(UserFolders.DataFolderVariable);
        var previousStore = PreferencesStore.Current;
        try
        {
            Environment.SetEnvironmentVariable(UserFolders.DataFolderVariable, folder);
            PreferencesStore.Current = new PreferencesStore();
            ProcessState.ResetAll(seed);
            var host = HeadlessHost.AtDisplayRate(SimulateCommand.DefaultFps);
            host.World.SkipsCosmetics = true;
            GameBootstrap.Configure(host.World);
            return new Autoplayer(host, AutoplayStrategies.Create(AutoplayStrategies.Default)!) { ContinueSlot = 0 }.Play(days, seed);
        }
        finally
        {
            Environment.SetEnvironmentVariable(UserFolders.DataFolderVariable, previousDataDir);
            PreferencesStore.Current = previousStore;
        }
    }

    private static int LastSaveGeneration(string runPath) =>
        File.ReadAllLines(runPath).Where(l => l.Contains("\"Save\":", StringComparison.Ordinal))
            .Select(l => int.Parse(Generation().Match(l).Groups[1].Value, CultureInfo.InvariantCulture)).Last();

    [GeneratedRegex("^\\{\"Generation\":(\\d+)")]
    private static partial Regex Generation();
}
