using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Sunstand.Desktop.Platform;

/// <summary>
/// Main-button presses and releases on Windows, each with its position: the game window's own
/// window procedure is wrapped, so every WM_LBUTTONDOWN and WM_LBUTTONUP is queued before the
/// window library sees it, and then handed on to it unchanged. A window whose procedure can't be
/// replaced gets no hook, and the host keeps raylib's button state.
/// </summary>
internal sealed unsafe partial class Win32ButtonHook : IButtonChanges
{
    private const int WindowProcedureIndex = -4; // GWLP_WNDPROC
    private const uint LeftButtonDown = 0x0201; // WM_LBUTTONDOWN
    private const uint LeftButtonUp = 0x0202; // WM_LBUTTONUP

    // The window procedure is a static function; raylib has one window per process.
    private static Win32ButtonHook? _installed;

    private readonly IntPtr _window;
    private readonly IntPtr _previous;
    private readonly List<ButtonChange> _queue = [];

    private Win32ButtonHook(IntPtr window, IntPtr previous)
    {
        _window = window;
        _previous = previous;
    }

    /// <summary>The hook on raylib's open window, or null where there can be none (and why, for the log).</summary>
    public static Win32ButtonHook? TryStart(out string? reason)
    {
        reason = null;
        if (!OperatingSystem.IsWindows())
        {
            reason = "not Windows";
            return null;
        }
        var window = (IntPtr)Raylib.GetWindowHandle();
        if (window == IntPtr.Zero || _installed != null)
        {
            reason = window == IntPtr.Zero ? "the window has no handle" : "the window is hooked already";
            return null;
        }
        delegate* unmanaged<IntPtr, uint, nuint, nint, nint> procedure = &WindowProcedure;
        Marshal.SetLastPInvokeError(0);
        var previous = SetWindowLongPtr(window, WindowProcedureIndex, (IntPtr)procedure);
        if (previous == IntPtr.Zero)
        {
            reason = $"SetWindowLongPtrW failed (error {Marshal.GetLastPInvokeError()})";
            return null;
        }
        _installed = new Win32ButtonHook(window, previous);
        return _installed;
    }

    public bool Drain(List<ButtonChange> changes)
    {
        if (_queue.Count == 0)
        {
            return false;
        }
        changes.AddRange(_queue);
        _queue.Clear();
        return true;
    }

    public void Dispose()
    {
        if (_installed != this)
        {
            return;
        }
        SetWindowLongPtr(_window, WindowProcedureIndex, _previous);
        _installed = null;
    }

    // Runs on the thread that polls the window's messages, the game's own, so the queue needs no lock.
    [UnmanagedCallersOnly]
    private static nint WindowProcedure(IntPtr window, uint message, nuint wParam, nint lParam)
    {
        var hook = _installed;
        if (hook == null || window != hook._window)
        {
            return DefWindowProc(window, message, wParam, lParam);
        }
        if (message is LeftButtonDown or LeftButtonUp)
        {
            // Client-area pixels, signed 16-bit each (negative left of or above the window while captured).
            var at = new Vector2((short)(lParam & 0xFFFF), (short)((lParam >> 16) & 0xFFFF));
            hook._queue.Add(new ButtonChange(message == LeftButtonDown, at));
        }
        return CallWindowProc(hook._previous, window, message, wParam, lParam);
    }

    [LibraryImport("user32.dll", EntryPoint = "SetWindowLongPtrW", SetLastError = true)]
    private static partial IntPtr SetWindowLongPtr(IntPtr window, int index, IntPtr value);

    [LibraryImport("user32.dll", EntryPoint = "CallWindowProcW")]
    private static partial nint CallWindowProc(IntPtr previous, IntPtr window, uint message, nuint wParam, nint lParam);

    [LibraryImport("user32.dll", EntryPoint = "DefWindowProcW")]
    private static partial nint DefWindowProc(IntPtr window, uint message, nuint wParam, nint lParam);
}
