using System.Numerics;
using System.Runtime.InteropServices;

namespace Sunstand.Desktop.Platform;

/// <summary>
/// Mouse button presses and releases from the X server, one by one. raylib keeps only whether a
/// button is down at each poll, so a press and release that arrive between two polls (a quick
/// click, a touchpad tap) vanish there. A second display connection hears every button change as
/// an XInput2 raw event on the root window (raw events go to every client that asks, so the
/// window's own events are left alone) and asks the server where the pointer is and over which
/// window. libX11 and libXi are loaded at run time; without them, without X or without XInput 2.1
/// there is no listener and the host keeps raylib's button state.
/// </summary>
internal sealed unsafe class X11ButtonListener : IButtonChanges
{
    /// <summary>X's number of the main (left) button.</summary>
    private const int MainButton = 1;

    private const int GenericEvent = 35;
    private const int XiRawButtonPress = 15;
    private const int XiRawButtonRelease = 16;
    private const int XiAllMasterDevices = 1;
    private const int XiMaskLength = 4;
    private const long XaCardinal = 6;

    private readonly IntPtr _x11;
    private readonly IntPtr _xi;
    private readonly IntPtr _display;
    private readonly nuint _root;
    private readonly int _xiOpcode;
    private readonly nuint _pidAtom;
    private readonly Functions _f;
    private readonly byte[] _event = new byte[192];

    private X11ButtonListener(IntPtr x11, IntPtr xi, IntPtr display, int opcode, Functions f)
    {
        _x11 = x11;
        _xi = xi;
        _display = display;
        _xiOpcode = opcode;
        _f = f;
        _root = f.DefaultRootWindow(display);
        fixed (byte* name = "_NET_WM_PID\0"u8)
        {
            _pidAtom = f.InternAtom(display, name, 0);
        }
    }

    /// <summary>A listener on the display in DISPLAY, or null where there is none to be had (and why, for the log).</summary>
    public static X11ButtonListener? TryStart(out string? reason)
    {
        reason = null;
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            reason = "no X display";
            return null;
        }
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            reason = "libX11.so.6 is not installed";
            return null;
        }
        if (!NativeLibrary.TryLoad("libXi.so.6", out var xi))
        {
            NativeLibrary.Free(x11);
            reason = "libXi.so.6 is not installed";
            return null;
        }
        var f = Functions.Load(x11, xi);
        if (f == null)
        {
            NativeLibrary.Free(xi);
            NativeLibrary.Free(x11);
            reason = "libX11 or libXi lacks a function it needs";
            return null;
        }
        var display = f.Value.OpenDisplay(null);
        if (display == IntPtr.Zero)
        {
            NativeLibrary.Free(xi);
            NativeLibrary.Free(x11);
            reason = "the X display cannot be opened";
            return null;
        }
        int opcode, firstEvent, firstError;
        int major = 2, minor = 2;
        bool ok;
        fixed (byte* name = "XInputExtension\0"u8)
        {
            ok = f.Value.QueryExtension(display, name, &opcode, &firstEvent, &firstError) != 0
                // Raw events reach clients that don't grab the pointer from XInput 2.1 on.
                && f.Value.XIQueryVersion(display, &major, &minor) == 0
                && (major > 2 || (major == 2 && minor >= 1));
        }
        if (!ok)
        {
            f.Value.CloseDisplay(display);
            NativeLibrary.Free(xi);
            NativeLibrary.Free(x11);
            reason = "the X server has no XInput 2.1";
            return null;
        }
        var listener = new X11ButtonListener(x11, xi, display, opcode, f.Value);
        listener.Select();
        return listener;
    }

    private void Select()
    {
        var bits = stackalloc byte[XiMaskLength];
        bits[XiRawButtonPress >> 3] |= (byte)(1 << (XiRawButtonPress & 7));
        bits[XiRawButtonRelease >> 3] |= (byte)(1 << (XiRawButtonRelease & 7));
        var mask = new XIEventMask { DeviceId = XiAllMasterDevices, MaskLength = XiMaskLength, Mask = bits };
        _f.XISelectEvents(_display, _root, &mask, 1);
        _f.Flush(_display);
    }

    /// <summary>
    /// Appends every change of the main button since the last call, oldest first, each where the
    /// server says the pointer is now (newer than raylib's last poll: a click right after a move
    /// lands where it was meant). Returns whether any arrived.
    /// </summary>
    public bool Drain(List<ButtonChange> changes)
    {
        var before = changes.Count;
        fixed (byte* e = _event)
        {
            while (_f.Pending(_display) > 0)
            {
                _f.NextEvent(_display, e);
                var cookie = (XGenericEventCookie*)e;
                if (cookie->Type != GenericEvent || cookie->Extension != _xiOpcode || _f.GetEventData(_display, cookie) == 0)
                {
                    continue;
                }
                if (cookie->EvType is XiRawButtonPress or XiRawButtonRelease)
                {
                    var raw = (XIRawEvent*)cookie->Data;
                    if (raw->Detail == MainButton)
                    {
                        changes.Add(new ButtonChange(cookie->EvType == XiRawButtonPress, null));
                    }
                }
                _f.FreeEventData(_display, cookie);
            }
        }
        if (changes.Count == before)
        {
            return false;
        }
        var over = PointerOverOwnWindow();
        for (var i = before; i < changes.Count; i++)
        {
            changes[i] = changes[i] with { At = over };
        }
        return true;
    }

    /// <summary>
    /// Where the pointer is inside this process's window under it, in that window's pixels; null
    /// when the window under the pointer is another program's (or none).
    /// </summary>
    private Vector2? PointerOverOwnWindow()
    {
        var window = _root;
        int rootX = 0, rootY = 0, x = 0, y = 0;
        // Down from the root to the deepest window under the pointer: the game's GL window has none inside.
        for (var depth = 0; depth < 8; depth++)
        {
            nuint rootReturn, child;
            uint buttons;
            if (_f.QueryPointer(_display, window, &rootReturn, &child, &rootX, &rootY, &x, &y, &buttons) == 0)
            {
                return null;
            }
            if (child == 0)
            {
                break;
            }
            window = child;
        }
        return window != _root && OwnerPid(window) == Environment.ProcessId ? new Vector2(x, y) : null;
    }

    private long OwnerPid(nuint window)
    {
        nuint actualType;
        int format;
        nuint items, after;
        byte* data = null;
        if (_f.GetWindowProperty(_display, window, _pidAtom, 0, 1, 0, (nuint)XaCardinal, &actualType, &format, &items, &after, &data) != 0 || data == null)
        {
            return -1;
        }
        // Format-32 properties come back as C longs.
        var pid = items >= 1 && format == 32 ? (long)*(nint*)data : -1;
        _f.Free(data);
        return pid;
    }

    public void Dispose()
    {
        _f.CloseDisplay(_display);
        NativeLibrary.Free(_xi);
        NativeLibrary.Free(_x11);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XGenericEventCookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EvType;
        public uint Cookie;
        public void* Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIRawEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EvType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
        public int Flags;
    }

    /// <summary>The C functions, looked up once; null when one is missing.</summary>
    private readonly struct Functions
    {
        public delegate* unmanaged<byte*, IntPtr> OpenDisplay { get; init; }
        public delegate* unmanaged<IntPtr, int> CloseDisplay { get; init; }
        public delegate* unmanaged<IntPtr, nuint> DefaultRootWindow { get; init; }
        public delegate* unmanaged<IntPtr, byte*, int*, int*, int*, int> QueryExtension { get; init; }
        public delegate* unmanaged<IntPtr, byte*, int, nuint> InternAtom { get; init; }
        public delegate* unmanaged<IntPtr, int> Flush { get; init; }
        public delegate* unmanaged<IntPtr, int> Pending { get; init; }
        public delegate* unmanaged<IntPtr, byte*, int> NextEvent { get; init; }
        public delegate* unmanaged<IntPtr, XGenericEventCookie*, int> GetEventData { get; init; }
        public delegate* unmanaged<IntPtr, XGenericEventCookie*, void> FreeEventData { get; init; }
        public delegate* unmanaged<IntPtr, nuint, nuint*, nuint*, int*, int*, int*, int*, uint*, int> QueryPointer { get; init; }
        public delegate* unmanaged<IntPtr, nuint, nuint, nint, nint, int, nuint, nuint*, int*, nuint*, nuint*, byte**, int> GetWindowProperty { get; init; }
        public delegate* unmanaged<void*, int> Free { get; init; }
        public delegate* unmanaged<IntPtr, int*, int*, int> XIQueryVersion { get; init; }
        public delegate* unmanaged<IntPtr, nuint, XIEventMask*, int, int> XISelectEvents { get; init; }

        public static Functions? Load(IntPtr x11, IntPtr xi)
        {
            var missing = false;
            IntPtr Get(IntPtr lib, string name)
            {
                if (NativeLibrary.TryGetExport(lib, name, out var address))
                {
                    return address;
                }
                missing = true;
                return IntPtr.Zero;
            }
            var f = new Functions
            {
                OpenDisplay = (delegate* unmanaged<byte*, IntPtr>)Get(x11, "XOpenDisplay"),
                CloseDisplay = (delegate* unmanaged<IntPtr, int>)Get(x11, "XCloseDisplay"),
                DefaultRootWindow = (delegate* unmanaged<IntPtr, nuint>)Get(x11, "XDefaultRootWindow"),
                QueryExtension = (delegate* unmanaged<IntPtr, byte*, int*, int*, int*, int>)Get(x11, "XQueryExtension"),
                InternAtom = (delegate* unmanaged<IntPtr, byte*, int, nuint>)Get(x11, "XInternAtom"),
                Flush = (delegate* unmanaged<IntPtr, int>)Get(x11, "XFlush"),
                Pending = (delegate* unmanaged<IntPtr, int>)Get(x11, "XPending"),
                NextEvent = (delegate* unmanaged<IntPtr, byte*, int>)Get(x11, "XNextEvent"),
                GetEventData = (delegate* unmanaged<IntPtr, XGenericEventCookie*, int>)Get(x11, "XGetEventData"),
                FreeEventData = (delegate* unmanaged<IntPtr, XGenericEventCookie*, void>)Get(x11, "XFreeEventData"),
                QueryPointer = (delegate* unmanaged<IntPtr, nuint, nuint*, nuint*, int*, int*, int*, int*, uint*, int>)Get(x11, "XQueryPointer"),
                GetWindowProperty = (delegate* unmanaged<IntPtr, nuint, nuint, nint, nint, int, nuint, nuint*, int*, nuint*, nuint*, byte**, int>)Get(x11, "XGetWindowProperty"),
                Free = (delegate* unmanaged<void*, int>)Get(x11, "XFree"),
                XIQueryVersion = (delegate* unmanaged<IntPtr, int*, int*, int>)Get(xi, "XIQueryVersion"),
                XISelectEvents = (delegate* unmanaged<IntPtr, nuint, XIEventMask*, int, int>)Get(xi, "XISelectEvents"),
            };
            return missing ? null : f;
        }
    }
}
