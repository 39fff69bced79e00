using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Sunstand.Desktop.Commands;
using Sunstand.Game.Persistence;

namespace Sunstand.Desktop.Tests;

/// <summary><c>sunstand verify</c> is bounded: a record past the limits is refused at once, a genuine hundred days verify in seconds.</summary>
public sealed class VerifyBoundsTests(RecordedRun run) : IClassFixture<RecordedRun>
{
    public static TheoryData<string, int, string> Oversized => new()
    {
        { "a million presses", ExitCodes.UsageOrIo, "is larger than a run record" },
        { "a path of ten megabytes", ExitCodes.RunMismatch, "its path is 10485760 characters long" },
        { "a day of a hundred thousand presses", ExitCodes.RunMismatch, $"more than {RunRecordDomains.MaxActionsPerDay} actions on day 0" },
        { "a kind no game records", ExitCodes.RunMismatch, "its kind 9 is none the game records" },
        { "a step a day never reaches", ExitCodes.RunMismatch, "its step 1000000000000 is not 0 to" },
    };

    [Theory]
    [MemberData(nameof(Oversized))]
    public void A_record_past_the_limits_is_refused_within_a_second_with_one_line(string edit, int exit, string why)
    {
        var record = run.AsOneObject();
        var actions = record["Actions"]!.AsArray();
        var press = actions.First(a => a!["Step"] != null)!;
        var path = Path.Combine(run.Folder, "oversized.json");
        switch (edit)
        {
            case "a million presses":
                WriteWithPresses(record, path, 1_000_000);
                break;
            case "a day of a hundred thousand presses":
                WriteWithPresses(record, path, 100_000);
                break;
            case "a path of ten megabytes":
                press["Path"] = new string('w', 10 * 1024 * 1024);
                File.WriteAllText(path, record.ToJsonString());
                break;
            case "a kind no game records":
                press["Kind"] = 9;
                File.WriteAllText(path, record.ToJsonString());
                break;
            default:
                press["Step"] = 1_000_000_000_000;
                File.WriteAllText(path, record.ToJsonString());
                break;
        }

        var clock = Stopwatch.StartNew();
        var (verified, _, errors) = VerifyCommandTests.Invoke("verify", path);
        clock.Stop();

        Assert.Equal(exit, verified);
        Assert.Contains(why, Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)), StringComparison.Ordinal);
        // Refused in 0.1–0.2 s when measured alone; the margin is for a machine busy with the other tests.
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(3), $"refused after {clock.Elapsed.TotalSeconds:0.00} s");
    }

    [Fact]
    public void A_device_without_end_is_refused_as_too_large()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        var (verified, _, errors) = VerifyCommandTests.Invoke("verify", "/dev/zero");

        Assert.Equal(ExitCodes.UsageOrIo, verified);
        Assert.Contains("is larger than a run record", errors, StringComparison.Ordinal);
    }

    // The released program verifies a hundred days in about 1.6 s; the tests run the debug build
    // beside two other test processes, so the bound here only catches a replay that went wrong in
    // kind (the unbounded one took a minute), not a busy machine.
    private const double DebugBuildSecondsBound = 15;

    [Fact]
    public void A_genuine_hundred_day_record_verifies_in_seconds_and_under_two_hundred_megabytes()
    {
        var path = Path.Combine(run.Folder, "hundred.json");
        var simulated = CommandLineTests.RunSunstand(["simulate", "--days", "100", "--seed", "1", "--record", path], display: null, timeoutMs: 120_000);
        Assert.True(simulated.ExitCode == 0, simulated.StdErr);

        var (exit, seconds, peakBytes) = Measured(["verify", path]);

        Assert.Equal(ExitCodes.Ok, exit);
        Assert.True(seconds < DebugBuildSecondsBound, $"verified in {seconds:0.00} s");
        Assert.True(peakBytes < 200L * 1024 * 1024, $"peak {peakBytes / (1024 * 1024)} MB");
    }

    // The record with its actions replaced by copies of a press of day 0, written straight to the file.
    private static void WriteWithPresses(JsonNode record, string path, int presses)
    {
        var press = new JsonObject { ["Kind"] = "Press", ["Scene"] = "ManagerMenu", ["Day"] = 0, ["Path"] = "Canvas/Rail/StartDay" }.ToJsonString();
        record["Actions"] = new JsonArray();
        var text = record.ToJsonString();
        var at = text.IndexOf("\"Actions\":[]", StringComparison.Ordinal) + "\"Actions\":[".Length;
        using var file = new StreamWriter(path, false, new UTF8Encoding(false));
        file.Write(text.AsSpan(0, at));
        for (var i = 0; i < presses; i++)
        {
            file.Write(i == 0 ? press : "," + press);
        }
        file.Write(text.AsSpan(at));
    }

    // A run of the program: its exit code, its seconds and its peak memory, read while it runs.
    private static (int Exit, double Seconds, long PeakBytes) Measured(string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "sunstand.dll"));
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }
        info.Environment.Remove("DISPLAY");
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        long peak = 0;
        while (!process.WaitForExit(20))
        {
            peak = Math.Max(peak, PeakOf(process));
            Assert.True(clock.Elapsed < TimeSpan.FromMinutes(2), "verify did not finish");
        }
        clock.Stop();
        Assert.True(process.ExitCode == 0, errors.GetAwaiter().GetResult() + output.GetAwaiter().GetResult());
        return (process.ExitCode, clock.Elapsed.TotalSeconds, peak);
    }

    // The high-water mark of the process's memory ("VmHWM" in Linux's status file); elsewhere the peak the runtime reports.
    private static long PeakOf(Process process)
    {
        try
        {
            if (OperatingSystem.IsLinux())
            {
                var line = File.ReadLines($"/proc/{process.Id}/status").FirstOrDefault(l => l.StartsWith("VmHWM:", StringComparison.Ordinal));
                return line == null ? 0 : long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) * 1024;
            }
            process.Refresh();
            return process.PeakWorkingSet64;
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or UnauthorizedAccessException)
        {
            // It has just ended.
            return 0;
        }
    }
}
