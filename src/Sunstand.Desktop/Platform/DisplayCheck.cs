using System.Runtime.InteropServices;

namespace Sunstand.Desktop.Platform;

/// <summary>
/// Opening a window without a reachable X display crashes inside the native library, so the
/// host asks libX11 first and turns a missing display into a readable message.
/// </summary>
internal static partial class DisplayCheck
{
    private const string LibX11 = "libX11.so.6";

    /// <summary>Null when a window can be opened; otherwise one line that says what is missing and what works instead.</summary>
    public static string? FindProblem()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            return Explain("no display is set (DISPLAY is empty)");
        }
        try
        {
            var display = XOpenDisplay(name);
            if (display == IntPtr.Zero)
            {
                return Explain($"the X display \"{name}\" cannot be opened");
            }
            // Without GLX the window opens but has no OpenGL, and raylib would call into nothing.
            var hasGlx = XQueryExtension(display, "GLX", out _, out _, out _) != 0;
            _ = XCloseDisplay(display);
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

    private static IntPtr _held;

    /// <summary>
    /// Opens a connection to the display and keeps it for the life of the process: an X server
    /// started with <c>-terminate</c> then ends as soon as this process does, however it ends.
    /// </summary>
    public static bool HoldConnection(string display)
    {
        if (_held != IntPtr.Zero)
        {
            return true;
        }
        try
        {
            _held = XOpenDisplay(display);
        }
        catch (DllNotFoundException)
        {
            return false;
        }
        return _held != IntPtr.Zero;
    }

    private static string Explain(string what) =>
        $"sunstand: cannot open a window: {what}. Run `xvfb-run -a sunstand` for a virtual display, or `sunstand simulate` to play without one.";

    [LibraryImport(LibX11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string displayName);

    [LibraryImport(LibX11)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(LibX11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);
}
