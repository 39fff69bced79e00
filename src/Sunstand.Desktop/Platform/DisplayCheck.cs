using System.Runtime.InteropServices;

namespace Sunstand.Desktop.Platform;

/// <summary>
/// Opening a window without a reachable X display crashes inside the native library, so the
/// host asks libX11 first and turns a missing display into a readable message. The connection
/// that asked stays open for the life of the process: an X server resets when its last client
/// leaves (Xvfb under xvfb-run does), refusing connections meanwhile, and a window opened in
/// that moment gets no display, which raylib does not notice before it calls into OpenGL.
/// </summary>
internal static partial class DisplayCheck
{
    private const string LibX11 = "libX11.so.6";

    /// <summary>Null when a window can be opened; otherwise one line that says what is missing and what works instead.</summary>
    public static string? FindProblem() => FindProblem(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>The same for the display of that name (as DISPLAY would give it).</summary>
    public static string? FindProblem(string? name)
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }
        if (string.IsNullOrEmpty(name))
        {
            return Explain("no display is set (DISPLAY is empty)");
        }
        try
        {
            var display = Hold(name);
            if (display == IntPtr.Zero)
            {
                return Explain($"the X display \"{name}\" cannot be opened");
            }
            // Without GLX the window opens but has no OpenGL, and raylib would call into nothing.
            var hasGlx = XQueryExtension(display, "GLX", out _, out _, out _) != 0;
            return hasGlx ? null : Explain($"the X display \"{name}\" has no OpenGL (GLX)");
        }
        catch (DllNotFoundException)
        {
            return Explain("the X11 client library (libX11.so.6) is not installed");
        }
        catch (EntryPointNotFoundException)
        {
            return Explain("the X11 client library (libX11.so.6) is unusable");
        }
    }

    // Connections kept open until the process ends, by display name; never closed.
    private static readonly Dictionary<string, IntPtr> Held = [];
    private static readonly Lock HeldGate = new();

    /// <summary>
    /// Opens a connection to the display and keeps it for the life of the process: the server
    /// never resets under this process's windows, and one started with <c>-terminate</c> ends as
    /// soon as this process does, however it ends.
    /// </summary>
    public static bool HoldConnection(string display)
    {
        try
        {
            return Hold(display) != IntPtr.Zero;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
    }

    /// <summary>The held connection to the display, opened on first use; zero when it cannot be opened.</summary>
    private static IntPtr Hold(string name)
    {
        lock (HeldGate)
        {
            if (Held.TryGetValue(name, out var held))
            {
                return held;
            }
            var display = XOpenDisplay(name);
            if (display != IntPtr.Zero)
            {
                Held[name] = display;
            }
            return display;
        }
    }

    private static string Explain(string what) =>
        $"sunstand: cannot open a window: {what}. Run `xvfb-run -a sunstand` for a virtual display, or `sunstand simulate` to play without one.";

    [LibraryImport(LibX11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string displayName);

    [LibraryImport(LibX11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);
}
