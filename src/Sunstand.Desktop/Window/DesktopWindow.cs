using Raylib_cs;

namespace Sunstand.Desktop;

/// <summary>What kind of window a command wants.</summary>
internal sealed record WindowRequest(int Width, int Height, bool Hidden = false, bool Resizable = true, bool Vsync = true, bool Msaa = true)
{
    public const string Title = "Sunstand";
}

/// <summary>
/// The one native window of the process (raylib allows one). Opening checks for a display first,
/// because raylib crashes natively without one.
/// </summary>
internal static class DesktopWindow
{
    public static bool IsOpen { get; private set; }

    /// <summary>Opens the window, or returns the reason it cannot (no display).</summary>
    public static string? TryOpen(WindowRequest request)
    {
        if (IsOpen)
        {
            throw new InvalidOperationException("The window is already open; raylib allows one per process.");
        }
        var problem = DisplayCheck.FindProblem();
        if (problem != null)
        {
            return problem;
        }
        Raylib.SetTraceLogLevel(DesktopOptions.Dev ? TraceLogLevel.Info : TraceLogLevel.Error);
        var flags = (ConfigFlags)0;
        if (request.Resizable)
        {
            flags |= ConfigFlags.ResizableWindow;
        }
        if (request.Vsync)
        {
            flags |= ConfigFlags.VSyncHint;
        }
        if (request.Msaa)
        {
            flags |= ConfigFlags.Msaa4xHint;
        }
        if (request.Hidden)
        {
            flags |= ConfigFlags.HiddenWindow;
        }
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(request.Width, request.Height, WindowRequest.Title);
        if (!Raylib.IsWindowReady())
        {
            return "sunstand: the window could not be created (no usable OpenGL 3.3 driver?). `sunstand simulate` plays without a window.";
        }
        IsOpen = true;
        // Escape belongs to the game (closing dialogs), not to raylib.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(640, 360);
        return null;
    }

    /// <summary>The monitor's refresh rate, or 60 where the display reports none (Xvfb).</summary>
    public static int RefreshRate()
    {
        var rate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        return rate is >= 24 and <= 500 ? rate : 60;
    }

    public static void Close()
    {
        if (!IsOpen)
        {
            return;
        }
        Raylib.CloseWindow();
        IsOpen = false;
    }
}
