/*
 * Tests the command line at two levels. Parsing, help and usage errors run in process through
 * DesktopCommandLine, with string writers in place of the console. What depends on a display or a
 * finished picture runs through RunSunstand, which starts the built program as a child process and
 * returns its exit code and both streams. Tests that write files work in a temporary folder of
 * their own and delete it in a finally block.
 */
using System.Diagnostics;
using Sunstand.Desktop.Commands;

namespace Sunstand.Desktop.Tests;

public sealed class CommandLineTests
{
    [Theory]
    [InlineData("1280x720", true, 1280, 720)]
    [InlineData("1920X1080", true, 1920, 1080)]
    [InlineData(" 800x600 ", true, 800, 600)]
    [InlineData("1280", false, 0, 0)]
    [InlineData("1280x", false, 0, 0)]
    [InlineData("-5x100", false, 0, 0)]
    [InlineData("8x8", false, 0, 0)]
    [InlineData("99999x720", false, 0, 0)]
    [InlineData("12.5x720", false, 0, 0)]
    [InlineData("", false, 0, 0)]
    public void Shot_sizes_parse_only_when_sane(string text, bool ok, int width, int height)
    {
        // Case and outer spaces are forgiven, fractions and signs are not. 8x8 and 99999x720 are
        // well formed but refused for their range. The zeros in refused rows are not compared, so
        // the out values after a failure are left open.
        Assert.Equal(ok, ShotCommand.TryParseSize(text, out var w, out var h));
        if (ok)
        {
            Assert.Equal((width, height), (w, h));
        }
    }

    [Theory]
    [InlineData(new[] { "--dev", "shot", "--help" }, true)]
    [InlineData(new[] { "shot", "--help" }, false)]
    public void Dev_is_accepted_before_a_command(string[] args, bool dev)
    {
        // The flag is static and outlives a test, so it is cleared first, or the row without --dev
        // could see true from an earlier run, and cleared again for the tests that follow.
        DesktopOptions.Dev = false;
        var result = DesktopCommandLine.Build().Parse(args);
        // Parsing alone does not run the command; this call carries the parsed --dev over to
        // DesktopOptions.
        DesktopCommandLine.ApplyGlobalOptions(result);
        Assert.Equal(dev, DesktopOptions.Dev);
        DesktopOptions.Dev = false;
    }

    [Fact]
    public void Shot_help_lists_the_scenes_and_every_help_the_exit_codes()
    {
        var output = new StringWriter();
        Assert.Equal(ExitCodes.Ok, DesktopCommandLine.Run(["shot", "--help"], output, new StringWriter()));
        var help = output.ToString();
        Assert.Contains("S1L1, S1L2", help, StringComparison.Ordinal);
        Assert.Contains("StartMenu", help, StringComparison.Ordinal);
        Assert.Contains("Showcase", help, StringComparison.Ordinal);
        Assert.Contains("2  unknown scene", help, StringComparison.Ordinal);

        // A fresh writer, so the exit code line must come from the general help and not from the
        // shot help before it.
        output = new StringWriter();
        Assert.Equal(ExitCodes.Ok, DesktopCommandLine.Run(["--help"], output, new StringWriter()));
        Assert.Contains("3  no display", output.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Bad command lines, run in process: one line that says what to type, the exit code, and no work
    /// done (nothing printed on the output, no window opened). {dir} is an empty folder, {file} a file in it.
    /// </summary>
    [Theory]
    [InlineData("shot S1L1 {dir}/x.png --frames abc", ExitCodes.UsageOrIo, "--frames takes a whole number from 1 to 100000 (not \"abc\"), e.g. --frames 60.")]
    [InlineData("shot S1L1 {dir}/x.png --frames 0", ExitCodes.UsageOrIo, "--frames takes a whole number from 1 to 100000")]
    [InlineData("shot S1L1 {dir}/x.png --weather abc", ExitCodes.UsageOrIo, "--weather takes a whole number from 0 to 5 (not \"abc\")")]
    [InlineData("shot S1L1 {dir}/x.png --weather 6", ExitCodes.UsageOrIo, "--weather takes a whole number from 0 to 5")]
    [InlineData("shot S1L1 {dir}/x.png --size wide", ExitCodes.UsageOrIo, "--size must look like 1280x720")]
    [InlineData("shot S1L1 {dir}/x.png --lang xx", ExitCodes.UsageOrIo, "--lang xx is not a language of the game; choose one of: de, en.")]
    [InlineData("shot S1L1 {dir}/x.jpg", ExitCodes.UsageOrIo, "x.jpg must end in .png")]
    [InlineData("shot S1L1 {file}/x.png", ExitCodes.UsageOrIo, "give a file in a folder you can write to")]
    [InlineData("shot S1L1", ExitCodes.UsageOrIo, "Required argument 'out' missing")]
    [InlineData("shot NoSuchScene {dir}/x.png", ExitCodes.UnknownScene, "there is no scene \"NoSuchScene\"; sunstand shot --help lists them")]
    [InlineData("simulate --days 0 --seed 1", ExitCodes.UsageOrIo, "--days takes a whole number from 1 to 1000")]
    [InlineData("simulate --days 1001 --seed 1", ExitCodes.UsageOrIo, "--days takes a whole number from 1 to 1000")]
    [InlineData("simulate --days ten --seed 1", ExitCodes.UsageOrIo, "(not \"ten\"), e.g. --days 10.")]
    [InlineData("simulate --seed 1", ExitCodes.UsageOrIo, "--days")]
    [InlineData("simulate --days 5", ExitCodes.UsageOrIo, "--seed")]
    [InlineData("simulate --days 5 --seed 1 --strategy lucky", ExitCodes.UsageOrIo, "choose one of: balanced, cautious, greedy")]
    [InlineData("simulate --days 5 --seed 1 --turbo", ExitCodes.UsageOrIo, "--turbo")]
    [InlineData("simulate --days 5 --seed 1 --fps 0", ExitCodes.UsageOrIo, "--fps takes a whole number from 10 to 1000")]
    [InlineData("simulate --days 5 --seed 1 --fps abc", ExitCodes.UsageOrIo, "--fps takes a whole number from 10 to 1000 (not \"abc\")")]
    [InlineData("simulate --days 5 --seed 1 --fps 99999999999", ExitCodes.UsageOrIo, "--fps takes a whole number from 10 to 1000")]
    [InlineData("simulate --days 5 --seeds 1-4 --jobs abc", ExitCodes.UsageOrIo, "--jobs takes a whole number from 1 to 1024 (not \"abc\")")]
    [InlineData("simulate --days 5 --seed 1 --data-dir {empty}", ExitCodes.UsageOrIo, "--data-dir takes a path")]
    [InlineData("verify {empty}", ExitCodes.UsageOrIo, "RUN.json takes a path")]
    [InlineData("verify --fps abc {file}", ExitCodes.UsageOrIo, "--fps takes a whole number from 10 to 1000 (not \"abc\")")]
    [InlineData("simulate --days 5 --seed 1 --seeds 1-4", ExitCodes.UsageOrIo, "either --seed S or --seeds A-B")]
    [InlineData("simulate --days 5 --seeds 4-1", ExitCodes.UsageOrIo, "runs backwards")]
    [InlineData("simulate --days 5 --seeds 4", ExitCodes.UsageOrIo, "write it as A-B")]
    [InlineData("simulate --days 5 --seeds 1-99999", ExitCodes.UsageOrIo, "more than 10000 seeds")]
    [InlineData("simulate --days 5 --seeds 1-4 --jobs 0", ExitCodes.UsageOrIo, "--jobs takes a whole number from 1 to 1024")]
    [InlineData("simulate --days 5 --seeds 1-4 --csv {dir}/days.csv", ExitCodes.UsageOrIo, "use them with --seed")]
    [InlineData("simulate --days 5 --seeds 1-4 --data-dir {file}", ExitCodes.UsageOrIo, "is a file; give a folder.")]
    [InlineData("simulate --days 5 --seed 1 --csv {dir}", ExitCodes.UsageOrIo, "is a folder; give a file name.")]
    [InlineData("simulate --days 5 --seed 1 --csv {file}/days.csv", ExitCodes.UsageOrIo, "give a file in a folder you can write to")]
    [InlineData("simulate --days 5 --seed 1 --data-dir {file}", ExitCodes.UsageOrIo, "is a file; give a folder.")]
    [InlineData("simulate --days 5 --seed 1 --record {dir}", ExitCodes.UsageOrIo, "is a folder; give a file name.")]
    [InlineData("verify", ExitCodes.UsageOrIo, "Required argument 'RUN.json' missing")]
    [InlineData("verify {dir}/none.json", ExitCodes.UsageOrIo, "does not exist; give a run record, e.g. sunstand verify SaveGame0.run.json.")]
    [InlineData("verify {dir}", ExitCodes.UsageOrIo, "is a folder; give a run record")]
    [InlineData("verify {file}", ExitCodes.UsageOrIo, "is not a run record")]
    [InlineData("simulate --days 5 --seed 1 --data-dir {file}/save", ExitCodes.UsageOrIo, "give a folder you can write to")]
    [InlineData("fly", ExitCodes.UsageOrIo, "Unrecognized command or argument 'fly'")]
    public void Bad_command_lines_say_in_one_line_what_to_type_and_do_no_work(string line, int exit, string message)
    {
        var dir = Directory.CreateTempSubdirectory("sunstand-cli").FullName;
        try
        {
            // This file serves two ends: {file} stands for a path that exists but is no folder,
            // and its name and content show afterwards whether a command touched anything.
            var file = Path.Combine(dir, "notes.txt");
            File.WriteAllText(file, "mine");
            // Paths go in before the split on single spaces, so "{file}/x.png" becomes a path
            // below notes.txt, where no file can be made. {empty} is swapped after the split and
            // only as a whole argument, which gives a truly empty argument. A row cannot hold an
            // argument with a space in it.
            var args = line.Replace("{dir}", dir, StringComparison.Ordinal).Replace("{file}", file, StringComparison.Ordinal).Split(' ')
                .Select(a => a == "{empty}" ? "" : a).ToArray();
            var output = new StringWriter();
            var errors = new StringWriter();

            Assert.Equal(exit, DesktopCommandLine.Run(args, output, errors));

            // Empty entries are dropped so that the closing line break does not count; a second
            // line of text, such as a usage summary, fails here.
            var said = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains(message, said, StringComparison.Ordinal);
            Assert.StartsWith("sunstand", said, StringComparison.Ordinal);
            Assert.DoesNotContain("Unhandled exception", said, StringComparison.Ordinal);
            Assert.Equal("", output.ToString());
            // A picture, CSV file, run record or save folder made before the error was found would
            // show up as a second entry.
            Assert.Equal(["notes.txt"], Directory.EnumerateFileSystemEntries(dir).Select(Path.GetFileName));
            Assert.Equal("mine", File.ReadAllText(file));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Theory]
    [InlineData("/usr/share/dotnet/dotnet", "/opt/sunstand/sunstand.dll", "/opt/sunstand/sunstand.dll")]
    [InlineData(@"C:\Program Files\dotnet\dotnet.exe", @"C:\Games\sunstand.dll", @"C:\Games\sunstand.dll")]
    [InlineData("/opt/sunstand/sunstand", "/opt/sunstand/sunstand.dll", null)]
    [InlineData("/opt/sunstand/sunstand", "", null)]
    public void Seed_children_start_the_way_this_process_was_started(string processPath, string entry, string? prefix)
    {
        // Under the dotnet host the program to start is dotnet itself, so the entry dll must come
        // before the child's own arguments. When the process is the sunstand executable nothing
        // goes before them. The row with Windows paths runs on Linux too, where a backslash does
        // not separate folders, so the host must be recognised there as well.
        var (program, before) = SeedRange.ChildCommand(processPath, entry);

        Assert.Equal(processPath, program);
        Assert.Equal(prefix == null ? [] : [prefix], before);
    }

    /// <summary>
    /// Looks at the parse result alone, without running a command: a missing argument, a bad value
    /// and an unknown command must all be caught at that stage.
    /// </summary>
    [Theory]
    [InlineData("shot", "Showcase")]
    [InlineData("shot", "Showcase", "out.png", "--frames", "0")]
    [InlineData("shot", "Showcase", "out.png", "--size", "wide")]
    [InlineData("fly")]
    public void Bad_command_lines_are_parse_errors(params string[] args) =>
        Assert.NotEmpty(DesktopCommandLine.Build().Parse(args).Errors);

    [Fact]
    public void Without_a_display_play_prints_one_clear_line_and_fails()
    {
        // DISPLAY belongs to X11, so on other systems the test returns early and counts as passed.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        // No arguments means play, and a null display takes DISPLAY out of the child's
        // environment, even when the tests themselves run with one.
        var result = RunSunstand([], display: null);
        Assert.NotEqual(0, result.ExitCode);
        var lines = result.StdErr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var line = Assert.Single(lines);
        Assert.Contains("xvfb-run -a sunstand", line, StringComparison.Ordinal);
        Assert.Contains("sunstand simulate", line, StringComparison.Ordinal);
        Assert.Contains("DISPLAY", line, StringComparison.Ordinal);
    }

    [Fact]
    public void An_unreachable_display_is_named_in_the_message()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        // Relies on no X server having the number 4711. The variable is set here, unlike in the
        // test above, so the message has to name the display that failed.
        var result = RunSunstand(["shot", "Showcase", Path.Combine(Path.GetTempPath(), "never.png")], display: ":4711");
        // The same 3 that the general help lists as "no display".
        Assert.Equal(3, result.ExitCode);
        Assert.Contains("\":4711\" cannot be opened", result.StdErr, StringComparison.Ordinal);
    }

    [WindowFact]
    public void Shot_writes_a_png_of_the_asked_size()
    {
        var dir = Directory.CreateTempSubdirectory("sunstand-shot").FullName;
        try
        {
            // The folder "nested" does not exist yet, so the command has to create it before it
            // can write the picture.
            var png = Path.Combine(dir, "nested", "showcase.png");
            var result = RunSunstand(["shot", "Showcase", png, "--frames", "3", "--size", "640x360"], WindowEnvironment.Display);
            Assert.True(result.ExitCode == 0, result.StdErr);
            // A PNG starts with an 8-byte signature, then the IHDR chunk: 4 bytes of length, 4 of
            // type, then width at offset 16 and height at offset 20, both big-endian. 24 bytes
            // therefore cover all that is checked, and a shorter file throws here.
            var header = File.ReadAllBytes(png).AsSpan(0, 24);
            Assert.True(header[..8].SequenceEqual(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A }));
            Assert.Equal(640, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header[16..]));
            Assert.Equal(360, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header[20..]));

            var unknown = RunSunstand(["shot", "NoSuchScene", png], WindowEnvironment.Display);
            Assert.Equal(ExitCodes.UnknownScene, unknown.ExitCode);
            Assert.Contains("sunstand shot --help lists them", unknown.StdErr, StringComparison.Ordinal);

            // A button that isn't there fails the shot, and no picture is left behind.
            var missed = Path.Combine(dir, "missed.png");
            // The scene itself is valid, so the failure can only come from the click, and it must
            // come before the picture is written.
            var click = RunSunstand(["shot", "Showcase", missed, "--frames", "2", "--size", "320x180", "--click", "NoSuchButton"], WindowEnvironment.Display);
            Assert.Equal(ExitCodes.UsageOrIo, click.ExitCode);
            Assert.Contains("no active button \"NoSuchButton\"", Assert.Single(click.StdErr.Split('\n', StringSplitOptions.RemoveEmptyEntries)), StringComparison.Ordinal);
            Assert.False(File.Exists(missed));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    // The street's walkers, cars and the manager's hint are drawn at random: only a seeded shot
    // can be compared with another build's.
    [WindowFact]
    public void Two_shots_with_one_seed_are_the_same_picture_and_another_seed_another()
    {
        var dir = Directory.CreateTempSubdirectory("sunstand-seeded-shot").FullName;
        try
        {
            // Each shot is a new process with the same scene, frame count and size, so no random
            // state carries over and only the seed can make a difference.
            byte[] Shot(string name, string seed)
            {
                var png = Path.Combine(dir, name);
                var result = RunSunstand(["shot", "S1L3", png, "--frames", "90", "--size", "480x270", "--seed", seed], WindowEnvironment.Display);
                Assert.True(result.ExitCode == 0, result.StdErr);
                return File.ReadAllBytes(png);
            }
            var first = Shot("a.png", "5");
            // Whole files are compared, so the PNG encoding has to repeat byte for byte as well as
            // the pixels.
            Assert.Equal(first, Shot("b.png", "5"));
            // Guards against a seed that is accepted but ignored, which would pass the comparison
            // above.
            Assert.NotEqual(first, Shot("c.png", "6"));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    internal sealed record RunResult(int ExitCode, string StdOut, string StdErr);

    /// <summary>Runs the built sunstand executable as a child (its own process, its own window).</summary>
    internal static RunResult RunSunstand(string[] args, string? display, int timeoutMs = 60_000,
        IReadOnlyDictionary<string, string>? environment = null)
    {
        // The program is expected beside the test assembly, so it must be built into the same
        // output folder.
        var dll = Path.Combine(AppContext.BaseDirectory, "sunstand.dll");
        // dotnet is found through the PATH. Redirecting the streams and changing the environment
        // both need UseShellExecute to be false.
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The dll comes first because dotnet hands whatever follows it to the program.
        // ArgumentList passes each entry as one argument, so paths with spaces need no quoting.
        info.ArgumentList.Add(dll);
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }
        if (display == null)
        {
            // The child would otherwise inherit this process's DISPLAY; leaving the entry alone is
            // not the same as having no display.
            info.Environment.Remove("DISPLAY");
        }
        else
        {
            info.Environment["DISPLAY"] = display;
        }
        // Points the child's config folder away from the user's own. It is set before the caller's
        // variables, so an entry in environment with the same name wins.
        info.Environment["XDG_CONFIG_HOME"] = Path.Combine(Path.GetTempPath(), "sunstand-test-config");
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            info.Environment[name] = value;
        }
        using var process = Process.Start(info)!;
        // Both reads start before the wait: a child that fills one pipe blocks until somebody
        // reads it, and waiting first could then only end in the timeout.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutMs))
        {
            // A hung child is ended before the throw, so that it does not keep its window open
            // while other tests run.
            process.Kill();
            throw new TimeoutException($"sunstand {string.Join(' ', args)} did not finish.");
        }
        // The process has exited by now, so these calls only wait for the rest of the buffered
        // text.
        return new RunResult(process.ExitCode, stdout.GetAwaiter().GetResult(), stderr.GetAwaiter().GetResult());
    }
}
