/*
 * Checks a challenge's run record by playing it again and comparing the result with what the
 * record claims. Create builds the command line and hands the parsed path, streams and frame rate
 * to Run. Run reads the file through ReadBounded, parses it and checks its domains, and only then
 * sets up a headless game and replays it. The replay works on process-wide state (the data folder
 * variable, the current preferences store, the engine's own state), so Run points the first two at
 * a temporary folder and restores them at the end. Two runs in one process must therefore not
 * overlap.
 */
using System.CommandLine;
using System.Globalization;
using System.Text.Json;
using Sunstand.Engine.Core;
using Sunstand.Engine.Hosting;
using Sunstand.Engine.Platform;
using Sunstand.Game;
using Sunstand.Game.Autoplay;
using Sunstand.Game.Persistence;

namespace Sunstand.Desktop.Commands;

/// <summary>
/// <c>sunstand verify RUN.json</c>: replays a challenge's run record headless through the real
/// screens, prints the days and the final score, and exits 0 only when the score is the one the
/// record claims. The player's own saves and settings are never touched.
/// </summary>
internal static class VerifyCommand
{
    public static Command Create()
    {
        var run = new Argument<FileInfo>("RUN.json")
        {
            Description = "A run record (SaveGameN.run.json beside a challenge's save, or simulate --record)",
            CustomParser = CommandLineValues.PathValue("RUN.json", "SaveGame0.run.json", p => new FileInfo(p))!,
        };
        run.Validators.Add(r =>
        {
            // Null when no file could be parsed from the argument; the existence check is then
            // skipped.
            var file = r.GetValueOrDefault<FileInfo>();
            if (file != null && !file.Exists)
            {
                r.AddError(Directory.Exists(file.FullName)
                    ? $"{file.FullName} is a folder; give a run record, e.g. sunstand verify SaveGame0.run.json."
                    : $"{file.FullName} does not exist; give a run record, e.g. sunstand verify SaveGame0.run.json.");
            }
        });
        var fps = new Option<int>("--fps")
        {
            Description = $"Frames a second of the display the replay pretends ({SimulateCommand.MinFps} to {SimulateCommand.MaxFps}); the record counts world steps, so any rate confirms the same run",
            DefaultValueFactory = _ => SimulateCommand.DefaultFps,
            CustomParser = CommandLineValues.WholeNumber("--fps", SimulateCommand.MinFps, SimulateCommand.MaxFps, SimulateCommand.DefaultFps),
        };
        var command = new Command("verify", "Replay a challenge's run record headless and check its score") { run, fps };
        command.SetAction(result =>
        {
            // Must come before Run, which reads the process-wide DesktopOptions.Dev.
            DesktopCommandLine.ApplyGlobalOptions(result);
            return Run(result.GetValue(run)!.FullName, result.InvocationConfiguration.Output, result.InvocationConfiguration.Error, result.GetValue(fps));
        });
        return command;
    }

    // The file's text, or null when it is larger than any record (read in bounded steps: a
    // device or a pipe tells no length beforehand).
    private static string? ReadBounded(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var buffer = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            // Checked before the chunk is written, so the buffer never grows past the limit; a
            // file of exactly MaxFileBytes still passes.
            if (buffer.Length + read > RunRecordDomains.MaxFileBytes)
            {
                return null;
            }
            buffer.Write(chunk, 0, read);
        }
        // Writing left the position at the end; without the rewind the reader would return an
        // empty text.
        buffer.Position = 0;
        using var reader = new StreamReader(buffer, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Returns UsageOrIo when the file can't be read, is too large or isn't valid JSON, RunMismatch
    /// when a readable record isn't confirmed in full, and Ok otherwise. The day table goes to
    /// output, while reasons for failing go to errors.
    /// </summary>
    internal static int Run(string path, TextWriter output, TextWriter errors, int fps = SimulateCommand.DefaultFps)
    {
        RunRecord record;
        try
        {
            if (ReadBounded(path) is not { } json)
            {
                errors.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"sunstand verify: {path} is larger than a run record ({RunRecordDomains.MaxFileBytes / (1024 * 1024)} MB at most); it is not replayed."));
                return ExitCodes.UsageOrIo;
            }
            record = RunRecord.FromText(json);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            errors.WriteLine($"sunstand verify: {path} is not a run record ({e.Message}).");
            return ExitCodes.UsageOrIo;
        }
        // Refused here, before any process-wide state is changed, so there is nothing to restore
        // yet.
        if (RunRecordDomains.Problem(record) is { } problem)
        {
            errors.WriteLine($"sunstand verify: {path} cannot be confirmed: {problem}.");
            return ExitCodes.RunMismatch;
        }
        // The random name keeps verifications running at the same time in separate folders.
        var folder = Path.Combine(Path.GetTempPath(), "sunstand-verify-" + Guid.NewGuid().ToString("N"));
        var previousDataDir = Environment.GetEnvironmentVariable(UserFolders.DataFolderVariable);
        var previousStore = PreferencesStore.Current;
        try
        {
            Directory.CreateDirectory(folder);
            // Set before the new store is made and the game configured, so that whatever looks up
            // the data folder from here on gets the temporary one.
            Environment.SetEnvironmentVariable(UserFolders.DataFolderVariable, folder);
            PreferencesStore.Current = new PreferencesStore();
            if (DesktopOptions.Dev)
            {
                EngineLog.Echo = errors;
            }
            // The code seeds the game's chance when the challenge starts; the seed here only fills the time before.
            ProcessState.ResetAll(0);
            var host = HeadlessHost.AtDisplayRate(fps);
            // Looks only, as in simulate: the record's game never depends on them.
            host.World.SkipsCosmetics = true;
            GameBootstrap.Configure(host.World);
            var bot = new Autoplayer(host, AutoplayStrategies.Create(AutoplayStrategies.Default)!) { Challenge = record.Code, ChallengeName = record.Name };
            // A record that fell behind its game's save is replayed as far as it goes.
            var claim = record.ConfirmablePart();
            var replay = bot.Replay(claim);
            foreach (var line in AutoplayTable.Lines(replay.Days))
            {
                output.WriteLine(line);
            }
            output.WriteLine();
            var score = replay.Score.finalHighscorePoints;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"challenge {record.Code}, {replay.Days.Count} days, final score {score}"));
            // Both figures must agree with the claim: for a claim of 3400 points after 12 days, a
            // replay reaching 3400 after 11 is still a mismatch.
            if (replay.Days.Count != claim.Days || score != claim.Score)
            {
                errors.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"sunstand verify: the record claims {claim.Score} points after {claim.Days} days; its replay gives {score} after {replay.Days.Count}."));
                return ExitCodes.RunMismatch;
            }
            // Reached only when the confirmable part matched. The exit code is still RunMismatch,
            // because the days past the gap remain unproven.
            if (record.Gap is { } gap)
            {
                errors.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"sunstand verify: the record is confirmed up to day {claim.Days} with {claim.Score} points; past day {gap.Day} it can't be confirmed, as its file fell behind its game's save."));
                return ExitCodes.RunMismatch;
            }
            output.WriteLine("the record's score is confirmed");
            return ExitCodes.Ok;
        }
        catch (Exception e) when (e is ReplayMismatchException or AutoplayStuckException)
        {
            // A replay that departs from the record or gets stuck counts as unconfirmed. Other
            // exceptions pass to the caller, after the cleanup below.
            errors.WriteLine("sunstand verify: " + e.Message);
            return ExitCodes.RunMismatch;
        }
        finally
        {
            // A null previous value removes the variable again. Both restores come before the
            // deletion, so a folder that can't be deleted doesn't prevent them.
            Environment.SetEnvironmentVariable(UserFolders.DataFolderVariable, previousDataDir);
            PreferencesStore.Current = previousStore;
            try
            {
                // If the folder was never created, this throws DirectoryNotFoundException, an
                // IOException, which the catch below absorbs.
                Directory.Delete(folder, recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A leftover temporary folder is harmless.
            }
        }
    }
}
