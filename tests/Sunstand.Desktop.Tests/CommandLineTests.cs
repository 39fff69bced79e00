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
        DesktopOptions.Dev = false;
        var result = DesktopCommandLine.Build().Parse(args);
        Assert.Empty(result.Errors);
        DesktopCommandLine.ApplyGlobalOptions(result);
        Assert.Equal(dev, DesktopOptions.Dev);
        DesktopOptions.Dev = false;
    }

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
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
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
        var result = RunSunstand(["shot", "Showcase", Path.Combine(Path.GetTempPath(), "never.png")], display: ":4711");
        Assert.Equal(3, result.ExitCode);
        Assert.Contains("\":4711\" cannot be opened", result.StdErr, StringComparison.Ordinal);
    }

    [WindowFact]
    public void Shot_writes_a_png_of_the_asked_size()
    {
        var dir = Directory.CreateTempSubdirectory("sunstand-shot").FullName;
        try
        {
            var png = Path.Combine(dir, "nested", "showcase.png");
            var result = RunSunstand(["shot", "Showcase", png, "--frames", "3", "--size", "640x360"], WindowEnvironment.Display);
            Assert.True(result.ExitCode == 0, result.StdErr);
            var header = File.ReadAllBytes(png).AsSpan(0, 24);
            Assert.True(header[..8].SequenceEqual(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A }));
            Assert.Equal(640, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header[16..]));
            Assert.Equal(360, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header[20..]));

            var unknown = RunSunstand(["shot", "NoSuchScene", png], WindowEnvironment.Display);
            Assert.Equal(2, unknown.ExitCode);
            Assert.Contains("Showcase", unknown.StdErr, StringComparison.Ordinal);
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
        var dll = Path.Combine(AppContext.BaseDirectory, "sunstand.dll");
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(dll);
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }
        if (display == null)
        {
            info.Environment.Remove("DISPLAY");
        }
        else
        {
            info.Environment["DISPLAY"] = display;
        }
        info.Environment["XDG_CONFIG_HOME"] = Path.Combine(Path.GetTempPath(), "sunstand-test-config");
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            info.Environment[name] = value;
        }
        using var process = Process.Start(info)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutMs))
        {
            process.Kill();
            throw new TimeoutException($"sunstand {string.Join(' ', args)} did not finish.");
        }
        return new RunResult(process.ExitCode, stdout.GetAwaiter().GetResult(), stderr.GetAwaiter().GetResult());
    }
}
