using System.CommandLine;
using System.Globalization;
using System.Text;
using Sunstand.Engine.Core;
using Sunstand.Engine.Hosting;
using Sunstand.Engine.Platform;
using Sunstand.Game;
using Sunstand.Game.Autoplay;
using Sunstand.Game.Persistence;
using Sunstand.Game.State;

namespace Sunstand.Desktop.Commands;

/// <summary>
/// <c>sunstand simulate --days N --seed S [--strategy NAME] [--fps N] [--csv FILE] [--record FILE] [--data-dir DIR]</c>:
/// the bot plays N days headless in a fresh game and prints a row per day and the final score. The
/// same seed gives the same output. With <c>--slot N --continue</c> it plays N more days of the
/// game saved in slot N of <c>--data-dir</c> instead, saving there as the game does. With <c>--record</c> the bot plays the challenge of its seed
/// ("SEED-5") and its run record is written to the file, for <c>sunstand verify</c>. With
/// <c>--seeds A-B [--jobs N]</c> it plays each seed in a process of its own and prints a row per
/// seed (<see cref="SeedRange"/>). The player's own saves and settings are never touched.
/// </summary>
internal static class SimulateCommand
{
    /// <summary>As many as a run record may claim, so every recorded simulation can be verified.</summary>
    public const int MaxDays = RunRecordDomains.MaxDays;

    public static Command Create()
    {
        var days = new Option<int>("--days")
        {
            Description = $"Selling days to play (1 to {MaxDays}; the game's own end comes after 100)",
            Required = true,
            CustomParser = CommandLineValues.WholeNumber("--days", 1, MaxDays, 10),
        };
        var seed = new Option<int?>("--seed")
        {
            Description = "Seed of the game's chance: the same seed plays the same game",
            CustomParser = CommandLineValues.OptionalWholeNumber("--seed", int.MinValue, int.MaxValue, 1),
        };
        var seeds = new Option<string?>("--seeds")
        {
            Description = "A range of seeds A-B instead of --seed: one game each, in parallel processes, a summary row each and the mean, lowest and highest final score",
        };
        var jobs = new Option<int>("--jobs")
        {
            Description = "With --seeds: how many games run at once (default: one per core)",
            DefaultValueFactory = _ => Environment.ProcessorCount,
            CustomParser = CommandLineValues.WholeNumber("--jobs", 1, MaxJobs, 4),
        };
        var inProcess = new Option<bool>(SeedRange.InProcessOption)
        {
            Description = "With --seeds: play the seeds here, one after the other (what each parallel process does)",
            Hidden = true,
        };
        seeds.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<string?>() is { } text && SeedRange.Parse(text, out var problem) == null)
            {
                r.AddError(problem!);
            }
        });
        var strategy = new Option<string>("--strategy")
        {
            Description = "How the bot plays: " + string.Join(", ", AutoplayStrategies.Names),
            DefaultValueFactory = _ => AutoplayStrategies.Default,
        };
        var fps = new Option<int>("--fps")
        {
            Description = $"Frames a second of the display the bot pretends ({MinFps} to {MaxFps}); the world steps 60 times a second whatever it is",
            DefaultValueFactory = _ => DefaultFps,
            CustomParser = CommandLineValues.WholeNumber("--fps", MinFps, MaxFps, DefaultFps),
        };
        var csv = new Option<FileInfo?>("--csv")
        {
            Description = "Also write the day rows to this CSV file",
            CustomParser = CommandLineValues.PathValue("--csv", "days.csv", p => new FileInfo(p)),
        };
        var record = new Option<FileInfo?>("--record")
        {
            Description = "Play the seed's challenge and write its run record to this file (check it with verify)",
            CustomParser = CommandLineValues.PathValue("--record", "run.json", p => new FileInfo(p)),
        };
        var dataDir = new Option<DirectoryInfo?>("--data-dir")
        {
            Description = "Folder for the simulated game's save (default: a new temporary folder, removed afterwards)",
            CustomParser = CommandLineValues.PathValue("--data-dir", "saves", p => new DirectoryInfo(p)),
        };
        var slot = new Option<int?>("--slot")
        {
            Description = $"With --continue: the slot of --data-dir whose game is played on (1 to {SaveGameFile.SlotCount}, as sunstand slots numbers them)",
            CustomParser = CommandLineValues.OptionalWholeNumber("--slot", 1, SaveGameFile.SlotCount, 1),
        };
        var goOn = new Option<bool>("--continue")
        {
            Description = "Play --days more days of the game saved in --slot of --data-dir, saving there as the game does",
        };
        strategy.Validators.Add(r =>
        {
            var name = r.GetValueOrDefault<string>();
            if (AutoplayStrategies.Create(name ?? "") == null)
            {
                r.AddError($"--strategy \"{name}\" is not a strategy; choose one of: {string.Join(", ", AutoplayStrategies.Names)}.");
            }
        });
        dataDir.Validators.Add(r =>
        {
            // A folder another game holds is told apart in the action, with its own exit code; one
            // whose game is continued is checked there too.
            if (r.GetValueOrDefault<DirectoryInfo?>() is { } dir && r.GetResult(goOn) == null && !DataFolderLock.IsHeld(dir.FullName) && DataDirProblem(dir.FullName) is { } problem)
            {
                r.AddError(problem);
            }
        });

        var command = new Command("simulate", "Let the bot play days headless and print what happened") { days, seed, seeds, jobs, inProcess, strategy, fps, csv, record, dataDir, slot, goOn };
        command.Validators.Add(r =>
        {
            var one = r.GetResult(seed) != null;
            var many = r.GetResult(seeds) != null;
            if (one == many)
            {
                r.AddError("Give either --seed S or --seeds A-B.");
            }
            else if (many && (r.GetResult(csv) != null || r.GetResult(record) != null))
            {
                r.AddError("--csv and --record belong to one game; use them with --seed.");
            }
            else if ((r.GetResult(slot) != null) != (r.GetResult(goOn) != null))
            {
                r.AddError("--slot N and --continue go together: sunstand simulate --days 10 --seed 1 --data-dir DIR --slot 1 --continue.");
            }
            else if (r.GetResult(goOn) != null && (many || r.GetResult(record) != null))
            {
                r.AddError("--continue plays on one saved game: use it with --seed, without --seeds or --record.");
            }
            else if (r.GetResult(goOn) != null && r.GetResult(dataDir) == null)
            {
                r.AddError("--continue needs --data-dir DIR, the folder the game was saved in.");
            }
        });
        command.SetAction(result =>
        {
            DesktopCommandLine.ApplyGlobalOptions(result);
            var errors = result.InvocationConfiguration.Error;
            if (result.GetValue(seeds) is { } range)
            {
                if (result.GetValue(dataDir)?.FullName is { } parent && PrepareDataDir(parent) is { } parentProblem)
                {
                    errors.WriteLine("sunstand simulate: " + parentProblem);
                    return ExitCodes.UsageOrIo;
                }
                var (first, last) = SeedRange.Parse(range, out _)!.Value;
                if (result.GetValue(inProcess))
                {
                    return SeedRange.RunInProcess(first, last, result.GetValue(days),
                        result.GetValue(strategy) ?? AutoplayStrategies.Default, result.GetValue(fps), result.InvocationConfiguration.Output,
                        result.GetValue(dataDir)?.FullName);
                }
                return SeedRange.Run(first, last, result.GetValue(jobs), result.GetValue(days),
                    result.GetValue(strategy) ?? AutoplayStrategies.Default, result.GetValue(fps), result.InvocationConfiguration.Output, errors,
                    result.GetValue(dataDir)?.FullName);
            }
            var folder = result.GetValue(dataDir)?.FullName;
            if (folder != null && DataFolderLock.IsHeld(folder))
            {
                errors.WriteLine(InUse(folder));
                return ExitCodes.DataFolderInUse;
            }
            var continued = result.GetValue(slot) is { } number ? number - 1 : (int?)null;
            if (folder != null && (continued is { } index ? ContinueProblem(folder, index) : PrepareDataDir(folder)) is { } folderProblem)
            {
                errors.WriteLine("sunstand simulate: " + folderProblem);
                return ExitCodes.UsageOrIo;
            }
            // The CSV is opened before the first day, so a bad path fails at once rather than after every day is played.
            string? csvProblem = null;
            using var csvFile = result.GetValue(csv) is { } csvPath ? OutputFile.Open("--csv", csvPath.FullName, out csvProblem) : null;
            if (csvProblem != null)
            {
                errors.WriteLine("sunstand simulate: " + csvProblem);
                return ExitCodes.UsageOrIo;
            }
            string? recordProblem = null;
            using var recordFile = result.GetValue(record) is { } recordPath ? OutputFile.Open("--record", recordPath.FullName, out recordProblem) : null;
            if (recordProblem != null)
            {
                errors.WriteLine("sunstand simulate: " + recordProblem);
                return ExitCodes.UsageOrIo;
            }
            return Run(
                new SimulateOptions(result.GetValue(days), result.GetValue(seed)!.Value, result.GetValue(strategy) ?? AutoplayStrategies.Default, folder, result.GetValue(fps), continued),
                result.InvocationConfiguration.Output,
                errors,
                csvFile,
                recordFile);
        });
        return command;
    }

    public const int DefaultFps = 60;

    // Far more games at once than any machine has cores; keeps a typo from starting millions of processes.
    public const int MaxJobs = 1024;
    public const int MinFps = 10;
    public const int MaxFps = 1000;

    /// <param name="ContinueSlot">The slot (from 0) of <paramref name="DataDir"/> whose game is played on; null for a new game.</param>
    internal sealed record SimulateOptions(int Days, int Seed, string Strategy, string? DataDir, int Fps = DefaultFps, int? ContinueSlot = null);

    /// <summary>The one line for a data folder another game holds.</summary>
    public static string InUse(string folder) =>
        $"sunstand simulate: --data-dir {folder} is in use by another game of Sunstand; close that game or give another folder.";

    /// <summary>Why a folder can't hold the simulated game, or null when it can.</summary>
    public static string? DataDirProblem(string path)
    {
        if (File.Exists(path))
        {
            return $"--data-dir {path} is a file; give a folder.";
        }
        if (Directory.Exists(path) && Directory.EnumerateFiles(path, "SaveGame*.save").Any())
        {
            // The first menu would continue that game; a simulation starts a fresh one and never writes over a save.
            return $"--data-dir {path} already holds a saved game; give an empty or new folder.";
        }
        return null;
    }

    /// <summary>Why the game in slot <paramref name="slot"/> (from 0) of the folder can't be played on, or null when it can.</summary>
    public static string? ContinueProblem(string folder, int slot)
    {
        var number = slot + 1;
        if (!Directory.Exists(folder))
        {
            return $"--data-dir {folder} does not exist; give the folder the game was saved in.";
        }
        var read = SaveGameFile.ReadSlot(Path.Combine(folder, Path.GetFileName(SaveGameFile.SlotPath(slot))));
        return read.State switch
        {
            SaveFileState.Missing => $"--data-dir {folder} holds no game in slot {number}; sunstand slots --data-dir {folder} lists its slots.",
            SaveFileState.Unreadable => $"the game in slot {number} of {folder} can't be read (its file is damaged and no backup stands in); it is left as it is.",
            SaveFileState.Unavailable => $"the game in slot {number} of {folder} can't be opened right now ({read.Reason}).",
            _ when read.Record!.GameOver => $"the game in slot {number} of {folder} is over (day {read.Record.GameOverDay}); there is nothing to play on.",
            _ => null,
        };
    }

    /// <summary>Makes the data folder and checks it takes files, before any day is played; the problem, or null.</summary>
    public static string? PrepareDataDir(string path)
    {
        if (DataDirProblem(path) is { } problem)
        {
            return problem;
        }
        var probe = Path.Combine(path, ".sunstand-write-check");
        try
        {
            Directory.CreateDirectory(path);
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var why = e is UnauthorizedAccessException ? "no permission to write there" : "that folder can't be made or written";
            return $"--data-dir {path}: {why}; give a folder you can write to.";
        }
    }

    /// <summary>The challenge a recorded simulation plays: its seed's own code.</summary>
    public static string ChallengeOf(int seed) =>
        "SEED-" + (seed < 0 ? "M" : "") + Math.Abs((long)seed).ToString(CultureInfo.InvariantCulture);

    internal static int Run(SimulateOptions options, TextWriter? output = null, TextWriter? errors = null, OutputFile? csv = null, OutputFile? record = null)
    {
        output ??= Console.Out;
        errors ??= Console.Error;
        var strategy = AutoplayStrategies.Create(options.Strategy)!;
        var ownFolder = options.DataDir == null;
        var folder = options.DataDir ?? Path.Combine(Path.GetTempPath(), "sunstand-simulate-" + Guid.NewGuid().ToString("N"));
        var previousDataDir = Environment.GetEnvironmentVariable(UserFolders.DataFolderVariable);
        var previousStore = PreferencesStore.Current;
        var progress = ReferenceEquals(errors, Console.Error) && !Console.IsErrorRedirected;
        var previousThrowAway = AtomicFile.InThrowAwayFolder;
        try
        {
            Directory.CreateDirectory(folder);
            // Held to the end of the run: a game opened on the folder meanwhile is told it is in use.
            using var folderLock = DataFolderLock.TryTake(folder);
            if (folderLock == null)
            {
                errors.WriteLine(InUse(folder));
                return ExitCodes.DataFolderInUse;
            }
            InterruptedWrites.RemoveLeftovers(folder, preferencesFile: null);
            // A temporary folder is removed afterwards: its saves need neither reach the disk nor survive a crash.
            AtomicFile.InThrowAwayFolder = ownFolder;
            Environment.SetEnvironmentVariable(UserFolders.DataFolderVariable, folder);
            // Settings live in memory for the run: the player's own preferences file is never read or written.
            PreferencesStore.Current = new PreferencesStore();
            if (DesktopOptions.Dev)
            {
                EngineLog.Echo = errors;
            }

            ProcessState.ResetAll(options.Seed);
            var host = HeadlessHost.AtDisplayRate(options.Fps);
            host.World.SkipsCosmetics = true;
            GameBootstrap.Configure(host.World);
            var bot = new Autoplayer(host, strategy) { Challenge = record == null ? null : ChallengeOf(options.Seed), ContinueSlot = options.ContinueSlot };
            if (progress)
            {
                bot.DayPlayed += day => errors.Write(string.Create(CultureInfo.InvariantCulture,
                    $"\rday {day.Day,4} of {options.Days}  {day.Area}  ${day.Money,10:0.00}   "));
            }
            AutoplayResult result;
            try
            {
                result = bot.Play(options.Days, options.Seed);
            }
            finally
            {
                if (progress)
                {
                    errors.Write("\r" + new string(' ', 48) + "\r");
                }
            }

            foreach (var line in AutoplayTable.Lines(result.Days))
            {
                output.WriteLine(line);
            }
            output.WriteLine();
            foreach (var line in AutoplayTable.SummaryLines(result))
            {
                output.WriteLine(line);
            }
            csv?.Write(Encoding.UTF8.GetBytes(AutoplayTable.Csv(result.Days)));
            // The game wrote the run beside its save, the last time with the last day's save.
            record?.Write(File.ReadAllBytes(RunRecord.PathFor(Game_Variables.SaveGameNumber)));
            return 0;
        }
        catch (AutoplaySaveFailedException e)
        {
            errors.WriteLine("sunstand simulate: " + e.Message);
            return ExitCodes.UsageOrIo;
        }
        catch (AutoplayStuckException e)
        {
            errors.WriteLine("sunstand simulate: " + e.Message);
            return 1;
        }
        catch (IOException e)
        {
            errors.WriteLine("sunstand simulate: " + e.Message);
            return 1;
        }
        catch (UnauthorizedAccessException e)
        {
            errors.WriteLine("sunstand simulate: " + e.Message);
            return 1;
        }
        finally
        {
            Environment.SetEnvironmentVariable(UserFolders.DataFolderVariable, previousDataDir);
            PreferencesStore.Current = previousStore;
            AtomicFile.InThrowAwayFolder = previousThrowAway;
            if (ownFolder)
            {
                TryDelete(folder);
            }
        }
    }

    private static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
        catch (UnauthorizedAccessException)
        {
            // The same.
        }
    }
}
