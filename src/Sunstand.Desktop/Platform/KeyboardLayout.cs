using System.Runtime.InteropServices;
using Sunstand.Engine.Input;

namespace Sunstand.Desktop.Platform;

/// <summary>
/// The letter the player's keyboard layout types on a letter key. raylib names keys by their
/// place on a US keyboard, and with Control held the system types nothing, so Ctrl+Z is asked of
/// the layout: on a German keyboard the key raylib calls Y types Z. X11 (the current group of
/// the keyboard's map) and Windows (the thread's layout) are asked; elsewhere, or when the answer
/// is no letter, the key's US letter is taken.
/// </summary>
internal sealed unsafe partial class KeyboardLayout : IDisposable
{
    // The PC scancodes of the letter rows on a US keyboard; Linux key codes are the same numbers
    // and X11's key codes are them plus eight.
    private static readonly (string Letters, int First)[] Rows = [("qwertyuiop", 0x10), ("asdfghjkl", 0x1E), ("zxcvbnm", 0x2C)];
    private const int X11KeycodeOffset = 8;
    private const uint XkbUseCoreKeyboard = 0x100;
    private const uint MapScancodeToVirtualKey = 1;

    private readonly IntPtr _x11;
    private readonly IntPtr _display;
    private readonly delegate* unmanaged<IntPtr, uint, byte*, int> _xkbGetState;
    private readonly delegate* unmanaged<IntPtr, byte, int, int, nuint> _xkbKeycodeToKeysym;
    private readonly delegate* unmanaged<IntPtr, int> _closeDisplay;

    public KeyboardLayout()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !NativeLibrary.TryLoad("libX11.so.6", out _x11))
        {
            return;
        }
        if (!NativeLibrary.TryGetExport(_x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(_x11, "XCloseDisplay", out var close)
            || !NativeLibrary.TryGetExport(_x11, "XkbGetState", out var state) || !NativeLibrary.TryGetExport(_x11, "XkbKeycodeToKeysym", out var keysym))
        {
            return;
        }
        _display = ((delegate* unmanaged<byte*, IntPtr>)open)(null);
        _closeDisplay = (delegate* unmanaged<IntPtr, int>)close;
        _xkbGetState = (delegate* unmanaged<IntPtr, uint, byte*, int>)state;
        _xkbKeycodeToKeysym = (delegate* unmanaged<IntPtr, byte, int, int, nuint>)keysym;
    }

    public void Dispose()
    {
        if (_display != IntPtr.Zero)
        {
            _closeDisplay(_display);
        }
        if (_x11 != IntPtr.Zero)
        {
            NativeLibrary.Free(_x11);
        }
    }

    /// <summary>The letter (lower case) the layout types on a letter key; the key's US letter where the layout can't be asked.</summary>
    public char LetterAt(Key key)
    {
        var us = UsLetter(key);
        var scancode = ScancodeOf(us);
        var asked = scancode < 0 ? null : _display != IntPtr.Zero ? X11Letter(scancode) : OperatingSystem.IsWindows() ? WindowsLetter(scancode) : null;
        return asked ?? us;
    }

    /// <summary>The letter a letter key types on a US keyboard.</summary>
    internal static char UsLetter(Key key) => (char)('a' + (key - Key.A));

    /// <summary>The PC scancode of a letter's key on a US keyboard, or -1.</summary>
    internal static int ScancodeOf(char letter)
    {
        foreach (var (letters, first) in Rows)
        {
            var at = letters.IndexOf(letter, StringComparison.Ordinal);
            if (at >= 0)
            {
                return first + at;
            }
        }
        return -1;
    }

    private char? X11Letter(int scancode)
    {
        // XkbStateRec begins with the group in use; the rest is not read.
        var state = stackalloc byte[64];
        if (_xkbGetState(_display, XkbUseCoreKeyboard, state) != 0)
        {
            return null;
        }
        var sym = _xkbKeycodeToKeysym(_display, (byte)(scancode + X11KeycodeOffset), state[0], 0);
        // Latin letters' keysyms are their characters.
        return sym is >= 'a' and <= 'z' ? (char)sym : null;
    }

    private static char? WindowsLetter(int scancode)
    {
        var vk = MapVirtualKeyW((uint)scancode, MapScancodeToVirtualKey);
        // The letters' virtual keys are their capitals.
        return vk is >= 'A' and <= 'Z' ? char.ToLowerInvariant((char)vk) : null;
    }

    [LibraryImport("user32.dll", EntryPoint = "MapVirtualKeyW")]
    private static partial uint MapVirtualKeyW(uint code, uint mapType);
}
