using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Sunstand.Desktop.Commands;

/// <summary>
/// <c>simulate --seeds A-B --jobs N</c>: one simulation per seed, each in its own process (the game
/// state is per process), N at a time; one summary row per seed in seed order, then the mean,
/// lowest and highest final score.
/// </summary>
internal static partial class SeedRange
{
    /// <summary>The seeds of "A-B" (both ends included), or null with the reason.</summary>
    public static (int First, int Last)? Parse(string text, out string? problem)
    {
        problem = null;
        var match = RangePattern().Match(text);
        if (!match.Success
            || !int.TryParse(match.Groups[1].Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var first)
            || !int.TryParse(match.Groups[2].Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var last))
        {
            problem = $"--seeds \"{text}\" is not a range; write it as A-B, for example 1-20.";
            return null;
        }
        if (last < first)
        {
            problem = $"--seeds {text} runs backwards; put the smaller seed first.";
            return null;
        }
        if (last - first >= MaxSeeds)
        {
            problem = $"--seeds {text} holds more than {MaxSeeds} seeds; split it into several runs.";
            return null;
        }
        return (first, last);
    }

    public const int MaxSeeds = 10000;

    /// <summary>Runs the seeds in child processes of this program with the same days, strategy and rate.</summary>
    /// <remarks>With <paramref name="dataDir"/>, each seed plays in its own folder under it ("seed-7"): two games never share one.</remarks>
    public static int Run(int first, int last, int jobs, int days, string strategy, int fps, TextWriter output, TextWriter errors, string? dataDir = null)
    {
        var seeds = Enumerable.Range(first, last - first + 1).ToArray();
        var outcomes = new SeedOutcome[seeds.Length];
        Parallel.For(0, seeds.Length, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, jobs) }, i =>
            outcomes[i] = RunOne(seeds[i], days, strategy, fps, dataDir == null ? null : SeedFolder(dataDir, seeds[i])));

        var failed = 0;
        foreach (var o in outcomes)
        {
            if (o.Score is { } score)
            {
                output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"seed {o.Seed,6}  final score {score,7}  {o.Detail}"));
            }
            else
            {
                failed++;
                output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"seed {o.Seed,6}  failed: {o.Detail}"));
            }
        }
        var scores = outcomes.Where(o => o.Score != null).Select(o => o.Score!.Value).ToList();
        output.WriteLine();
        if (scores.Count > 0)
        {
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{scores.Count} seeds: final score mean {scores.Average():0.0}, min {scores.Min()}, max {scores.Max()}"));
        }
        if (failed > 0)
        {
            errors.WriteLine($"sunstand simulate: {failed} of {seeds.Length} seeds failed; their rows say why.");
            return 1;
        }
        return 0;
    }

    /// <summary>The folder of one seed's game under the --data-dir given with --seeds.</summary>
    public static string SeedFolder(string dataDir, int seed) => Path.Combine(dataDir, "seed-" + Invariant(seed));

    /// <summary>
    /// How to start this program again: the program file, and before the arguments the
    /// program's own file when it runs under a host ("dotnet sunstand.dll").
    /// </summary>
    public static (string Program, string[] Prefix) ChildCommand(string? processPath, string? entryAssembly)
    {
        var program = processPath ?? "sunstand";
        // Either separator: a Windows path reads the same on every system.
        var name = program[(program.LastIndexOfAny(['/', '\\']) + 1)..];
        var underHost = name.Equals("dotnet", StringComparison.OrdinalIgnoreCase) || name.Equals("dotnet.exe", StringComparison.OrdinalIgnoreCase);
        return underHost && !string.IsNullOrEmpty(entryAssembly) ? (program, [entryAssembly]) : (program, []);
    }

    private static SeedOutcome RunOne(int seed, int days, string strategy, int fps, string? folder)
    {
        var (program, prefix) = ChildCommand(Environment.ProcessPath, System.Reflection.Assembly.GetEntryAssembly()?.Location);
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        string[] own = ["simulate", "--days", Invariant(days), "--seed", Invariant(seed), "--strategy", strategy, "--fps", Invariant(fps)];
        string[] where = folder == null ? [] : ["--data-dir", folder];
        foreach (var arg in prefix.Concat(own).Concat(where))
        {
            start.ArgumentList.Add(arg);
        }
        using var child = Process.Start(start);
        if (child == null)
        {
            return new SeedOutcome(seed, null, "the simulation could not be started");
        }
        var errorText = child.StandardError.ReadToEndAsync();
        var text = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        var match = FinalScorePattern().Match(text);
        if (child.ExitCode != 0 || !match.Success)
        {
            var why = errorText.GetAwaiter().GetResult().Trim();
            return new SeedOutcome(seed, null, why.Length > 0 ? why : $"exit code {child.ExitCode}");
        }
        return new SeedOutcome(seed, int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture), match.Groups[2].Value.Trim());
    }

    private static string Invariant(int value) => value.ToString(CultureInfo.InvariantCulture);

    private readonly record struct SeedOutcome(int Seed, int? Score, string Detail);

    [GeneratedRegex(@"^\s*(-?\d+)\s*-\s*(-?\d+)\s*$")]
    private static partial Regex RangePattern();

    [GeneratedRegex(@"^final score (-?\d+)(.*)$", RegexOptions.Multiline)]
    private static partial Regex FinalScorePattern();
}
