using Raylib_cs;
using Sunstand.Desktop.Platform;

namespace Sunstand.Desktop.Window;

/// <summary>
/// What kind of window a command wants. <see cref="Msaa"/> asks for 4× multisampling where the GL
/// runs on a GPU; on a software rasteriser it is left off (it would cost a third of the frame).
/// <c>SUNSTAND_MSAA=0|1</c> overrides that choice.
/// </summary>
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

    /// <summary>The GL renderer the window runs on, when the driver says.</summary>
    public static string? Renderer { get; private set; }

    /// <summary>Whether the window's framebuffer is multisampled.</summary>
    public static bool Multisampled { get; private set; }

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
        // Sharp on high-DPI screens: the window keeps its size in logical units, drawn at the screen's pixels (DisplayScale).
        var flags = ConfigFlags.HighDpiWindow;
        if (request.Resizable)
        {
            flags |= ConfigFlags.ResizableWindow;
        }
        if (request.Vsync)
        {
            flags |= ConfigFlags.VSyncHint;
        }
        var forced = Environment.GetEnvironmentVariable("SUNSTAND_MSAA");
        var msaa = forced switch
        {
            "0" => false,
            "1" => true,
            _ => (bool?)null,
        };
        // Multisampling is fixed when the window is made, but the driver is only known after:
        // a first, hidden window asks, and on a GPU a second one is made with multisampling.
        Multisampled = msaa == true && request.Msaa;
        Raylib.SetConfigFlags(flags | (Multisampled ? ConfigFlags.Msaa4xHint : 0) | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(request.Width, request.Height, WindowRequest.Title);
        if (!Raylib.IsWindowReady())
        {
            return "sunstand: the window could not be created (no usable OpenGL 3.3 driver?). `sunstand simulate` plays without a window.";
        }
        Renderer = GraphicsDriver.RendererName();
        if (request.Msaa && msaa == null && !GraphicsDriver.IsSoftware(Renderer))
        {
            Raylib.CloseWindow();
            Multisampled = true;
            Raylib.SetConfigFlags(flags | ConfigFlags.Msaa4xHint | (request.Hidden ? ConfigFlags.HiddenWindow : 0));
            Raylib.InitWindow(request.Width, request.Height, WindowRequest.Title);
            if (!Raylib.IsWindowReady())
            {
                return "sunstand: the window could not be created (no usable OpenGL 3.3 driver?). `sunstand simulate` plays without a window.";
            }
        }
        else if (!request.Hidden)
        {
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        }
        IsOpen = true;
        // Escape belongs to the game (closing dialogs), not to raylib.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WindowGeometry.MinWidth, WindowGeometry.MinHeight);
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
