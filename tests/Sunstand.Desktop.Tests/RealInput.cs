using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Sunstand.Engine.Hosting;

namespace Sunstand.Desktop.Tests;

/// <summary>
/// Real X input for window tests: the shared window is shown at the screen's corner and
/// xdotool sends presses through the X server, as a player's devices would. Everything xdotool
/// sends arrives before the next frame polls, so a click is a press and release inside one frame.
/// </summary>
internal sealed class RealInput : IDisposable
{
    private readonly WindowFixture _fixture;

    public RealInput(WindowFixture fixture)
    {
        _fixture = fixture;
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Raylib.SetWindowPosition(0, 0);
        Frames(3);
        Xdo("windowfocus", "--sync", WindowId);
        Frames(2);
    }

    /// <summary>The game window's X id (GLFW names its process on it).</summary>
    public string WindowId => _windowId ??= Xdo("search", "--pid", Environment.ProcessId.ToString(CultureInfo.InvariantCulture)).Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1];

    private string? _windowId;

    /// <summary>Frames with the devices read, drawn to the window.</summary>
    public void Frames(int count)
    {
        var session = _fixture.RequireSession();
        for (var i = 0; i < count; i++)
        {
            session.Frame(HeadlessHost.DefaultFrameDelta, Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), target: null, liveInput: true);
        }
    }

    /// <summary>Moves the pointer to a window point, then presses and releases at once.</summary>
    public void Click(Vector2 at)
    {
        MoveTo(at);
        Xdo("mousedown", "1", "mouseup", "1");
    }

    public void MoveTo(Vector2 at)
    {
        MovePointer((int)at.X, (int)at.Y);
        Frames(2);
    }

    // Where the tests last put the X pointer (unknown at first): a synced move to where it
    // already is waits for motion that never comes, for seconds.
    private static (int X, int Y)? _pointer;

    private static void MovePointer(int x, int y)
    {
        if (_pointer != (x, y))
        {
            Xdo("mousemove", "--sync", x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));
            _pointer = (x, y);
        }
    }

    /// <summary>Presses and releases keys (xdotool names: space, Escape, Return, Tab, shift+Tab) with no delay.</summary>
    public void Key(params string[] keys) => Xdo(["key", "--delay", "0", .. keys]);

    /// <summary>Types text as key presses (xdotool maps each character to its key).</summary>
    public void Type(string text) => Xdo("type", "--delay", "0", text);

    /// <summary>Gives the keyboard focus to the root window, as clicking another program would.</summary>
    public void FocusElsewhere() => Xdo("windowfocus", "--sync", RootWindowId());

    public void FocusGame() => Xdo("windowfocus", "--sync", WindowId);

    private static string RootWindowId()
    {
        var info = Run("xwininfo", "-root");
        var line = info.Split('\n').First(l => l.Contains("Window id:", StringComparison.Ordinal));
        return line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[3];
    }

    public static string Xdo(params string[] args) => Run("xdotool", args);

    private static string Run(string tool, params string[] args)
    {
        var info = new ProcessStartInfo(tool, args)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"{tool} did not start");
        var output = process.StandardOutput.ReadToEnd();
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{tool} {string.Join(' ', args)} failed ({process.ExitCode}): {error}");
        }
        return output;
    }

    /// <summary>Whether xdotool is there to send input (window tests that need it are skipped without).</summary>
    public static bool Available => File.Exists("/usr/bin/xdotool") && File.Exists("/usr/bin/xwininfo");

    public void Dispose()
    {
        MovePointer(1900, 1070);
        Raylib.SetWindowState(ConfigFlags.HiddenWindow);
        Frames(1);
    }
}

/// <summary>A window test that sends real X input; skipped without a window or without xdotool.</summary>
public sealed class RealInputFactAttribute : FactAttribute
{
    public RealInputFactAttribute()
    {
        var reason = WindowEnvironment.SkipReason ?? (RealInput.Available ? null : "xdotool or xwininfo is not installed");
        if (reason != null)
        {
            Skip = reason;
        }
    }
}
