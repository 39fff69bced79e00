using System.Diagnostics;
using Sunstand.Desktop.Platform;

namespace Sunstand.Desktop.Tests;

/// <summary>
/// Where the window tests get a display: the one in DISPLAY, or an Xvfb this process starts
/// when DISPLAY is unset and Xvfb is installed. Without either, window tests are skipped.
/// </summary>
internal static class WindowEnvironment
{
    private static readonly Lock Gate = new();
    private static bool _prepared;
    private static string? _skipReason;
    private static Process? _xvfb;

    /// <summary>Null when a window can be opened (starting Xvfb if needed); otherwise why not.</summary>
    public static string? SkipReason
    {
        get
        {
            Prepare();
            return _skipReason;
        }
    }

    /// <summary>The display the tests use (children inherit it).</summary>
    public static string? Display => Environment.GetEnvironmentVariable("DISPLAY");

    private static void Prepare()
    {
        lock (Gate)
        {
            if (_prepared)
            {
                return;
            }
            _prepared = true;
            if (!OperatingSystem.IsLinux())
            {
                return;
            }
            if (string.IsNullOrEmpty(Display))
            {
                if (XvfbPath == null)
                {
                    _skipReason = "no display: DISPLAY is unset and Xvfb is not installed";
                    return;
                }
                if (StartXvfb(DisplayCheck.HoldConnection) is not { } started)
                {
                    _skipReason = "no display: Xvfb is installed but could not be started";
                    return;
                }
                _xvfb = started.Server;
                AppDomain.CurrentDomain.ProcessExit += (_, _) => StopXvfb();
                SetDisplay(started.Display);
            }
            var problem = DisplayCheck.FindProblem();
            if (problem != null)
            {
                _skipReason = problem;
            }
        }
    }

    /// <summary>The Xvfb program, or null where it is not installed.</summary>
    public static string? XvfbPath => OperatingSystem.IsLinux() ? FindOnPath("Xvfb") : null;

    /// <summary>
    /// Starts an Xvfb on a free display number that ends when its last client goes away, and
    /// returns it once <paramref name="connect"/> has reached it; null when none could be started.
    /// </summary>
    public static (Process Server, string Display)? StartXvfb(Func<string, bool> connect)
    {
        if (XvfbPath is not { } path)
        {
            return null;
        }
        for (var n = 97; n < 200; n++)
        {
            if (IsTaken(n))
            {
                continue;
            }
            // -terminate: the server ends when its last client (this process) goes away.
            var info = new ProcessStartInfo(path, [$":{n}", "-screen", "0", "1920x1080x24", "-nolisten", "tcp", "-terminate"])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
            };
            var process = Process.Start(info);
            if (process == null)
            {
                continue;
            }
            process.BeginErrorReadLine();
            process.BeginOutputReadLine();
            var socket = $"/tmp/.X11-unix/X{n}";
            for (var wait = 0; wait < 100 && !process.HasExited; wait++)
            {
                // Another server may have won this number at the same moment: only ours counts.
                if (File.Exists(socket) && LockOwner(n) == process.Id && connect($":{n}"))
                {
                    return (process, $":{n}");
                }
                Thread.Sleep(50);
            }
            if (!process.HasExited)
            {
                NativeEnvironment.Terminate(process.Id);
            }
        }
        return null;
    }

    /// <summary>A display is taken while its lock file names a running process (a stale lock is the server's to clear).</summary>
    private static bool IsTaken(int n) => File.Exists($"/tmp/.X{n}-lock") && (LockOwner(n) is not { } pid || NativeEnvironment.IsRunning(pid));

    private static int? LockOwner(int n)
    {
        try
        {
            return int.TryParse(File.ReadAllText($"/tmp/.X{n}-lock").Trim(), out var pid) ? pid : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    private static void StopXvfb() => Stop(_xvfb);

    /// <summary>Ends a server this process started, if it still runs.</summary>
    public static void Stop(Process? server)
    {
        try
        {
            if (server is { HasExited: false })
            {
                NativeEnvironment.Terminate(server.Id);
                server.WaitForExit(2000);
            }
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
    }

    /// <summary>Both the managed and the native environment: GLFW reads DISPLAY with getenv.</summary>
    private static void SetDisplay(string display)
    {
        NativeEnvironment.Set("DISPLAY", display);
    }

    private static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin").Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            var p = Path.Combine(dir, name);
            if (File.Exists(p))
            {
                return p;
            }
        }
        return null;
    }
}

/// <summary>A test that needs a real window; reported as skipped (with the reason) where none can be opened.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        var reason = WindowEnvironment.SkipReason;
        if (reason != null)
        {
            Skip = reason;
        }
    }
}

/// <summary>A table of window cases; skipped like <see cref="WindowFactAttribute"/>.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        var reason = WindowEnvironment.SkipReason;
        if (reason != null)
        {
            Skip = reason;
        }
    }
}

/// <summary>A test that starts its own Xvfb; skipped where Xvfb is not installed.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (WindowEnvironment.XvfbPath == null)
        {
            Skip = "Xvfb is not installed";
        }
    }
}
