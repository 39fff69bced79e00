using System.Numerics;
using Raylib_cs;
using Sunstand.Desktop.Platform;
using Sunstand.Desktop.Window;
using Sunstand.Engine.Core;
using Sunstand.Engine.Input;

namespace Sunstand.Desktop.Input;

/// <summary>
/// Copies what the devices did since the last frame into the engine's input state (window pixels).
/// Keys come from raylib's queue of presses as well as its held state, so a tap shorter than a
/// frame still counts; `+` and `-` come from the characters typed (see <see cref="InputState.KeyTypedAs"/>),
/// so they work on every keyboard layout, and a letter with Control is read by the letter the
/// layout types on it (<see cref="KeyboardLayout"/>). The main mouse button comes from the system, every press and release in
/// order, where it tells them (<see cref="X11ButtonListener"/> on X11 with XInput 2.1,
/// <see cref="Win32ButtonHook"/> on Windows); elsewhere (Wayland without XWayland, macOS) from
/// raylib's held state at each poll, where a click inside one frame is lost.
/// Positions are in the window's pixels, which on a high-DPI screen are more than raylib's units.
/// </summary>
internal sealed class InputBridge : IDisposable
{
    private static readonly (KeyboardKey Device, Key Game)[] KeyMap = BuildKeyMap();

    private static readonly Key[] GameKeys = [.. KeyMap.Select(static k => k.Game).Distinct()];

    private readonly List<Vector2> _touches = [];
    private readonly bool[] _down = new bool[Enum.GetValues<Key>().Length];

    private readonly List<ButtonChange> _buttonChanges = [];
    private readonly IButtonChanges? _buttons;

    private readonly PadBridge _pad = new(new RaylibPad());

    private readonly KeyboardLayout _layout = new();
    private readonly List<Key> _lettersWithControl = [];

    private bool _enterBlocked;

    public InputBridge()
    {
        string? reason;
        _buttons = OperatingSystem.IsWindows() ? Win32ButtonHook.TryStart(out reason) : X11ButtonListener.TryStart(out reason);
        EngineLog.Info(_buttons != null
            ? $"Mouse buttons: every press and release from the system ({_buttons.GetType().Name})."
            : $"Mouse buttons: raylib's state each frame ({reason}).");
    }

    public void Dispose()
    {
        _buttons?.Dispose();
        _layout.Dispose();
    }

    /// <summary>The host used Enter itself (Alt+Enter): the game does not see it until it is released.</summary>
    public void BlockEnterUntilReleased() => _enterBlocked = true;

    public void Capture(InputState input, Vector2 screenSize)
    {
        input.ScreenSize = screenSize;
        input.WindowFocused = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
        var pixels = DisplayScale.PixelsPerUnit;
        input.MovePointer(Raylib.GetMousePosition() * pixels);
        CaptureMainButton(input);

        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f)
        {
            input.AddWheel(wheel);
        }

        var secondary = Raylib.IsMouseButtonDown(MouseButton.Right);
        input.SetSecondary(secondary, secondary ? Raylib.GetMouseDelta() * pixels : Vector2.Zero);

        // Several device keys may stand for one game key (Enter and keypad Enter).
        Array.Clear(_down);
        foreach (var (device, game) in KeyMap)
        {
            _down[(int)game] |= Raylib.IsKeyDown(device);
        }
        _lettersWithControl.Clear();
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            var key = Map((KeyboardKey)k);
            // A modifier pressed and let go inside one frame still holds for the keys after it: a
            // quick Ctrl+Z is read as one, where the key's state at the frame says it is up again.
            if (key is Key.LeftControl or Key.RightControl or Key.LeftShift or Key.RightShift)
            {
                _down[(int)key] = true;
            }
            if (key != Key.None && !(_enterBlocked && key == Key.Enter))
            {
                input.TapKey(key);
            }
            if (key is >= Key.A and <= Key.Z && (_down[(int)Key.LeftControl] || _down[(int)Key.RightControl]))
            {
                _lettersWithControl.Add(key);
            }
        }
        if (_enterBlocked)
        {
            _enterBlocked = _down[(int)Key.Enter];
            _down[(int)Key.Enter] = false;
        }
        foreach (var key in GameKeys)
        {
            input.SetKey(key, _down[(int)key]);
        }
        // After the held keys, so Shift is known: Ctrl+Shift+Z is another shortcut than Ctrl+Z.
        foreach (var key in _lettersWithControl)
        {
            input.PressWithControl(_layout.LetterAt(key));
        }

        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            foreach (var ch in char.ConvertFromUtf32(c))
            {
                if (!char.IsControl(ch))
                {
                    input.Type(ch);
                }
            }
        }

        _touches.Clear();
        var touchCount = Raylib.GetTouchPointCount();
        for (var i = 0; i < touchCount; i++)
        {
            _touches.Add(Raylib.GetTouchPosition(i) * pixels);
        }
        input.SetTouches(_touches);
        _pad.Capture(input);
    }

    private void CaptureMainButton(InputState input)
    {
        if (_buttons == null)
        {
            input.SetPointerButton(Raylib.IsMouseButtonDown(MouseButton.Left));
            return;
        }
        _buttonChanges.Clear();
        _buttons.Drain(_buttonChanges);
        foreach (var change in _buttonChanges)
        {
            if (change.At is { } at)
            {
                input.MovePointer(at);
            }
            else if (change.Down)
            {
                // A press on another program's window is not ours; its release is, if we saw the press.
                continue;
            }
            input.SetPointerButton(change.Down);
        }
    }

    /// <summary>The engine key for a raylib key, or <see cref="Key.None"/>.</summary>
    internal static Key Map(KeyboardKey key)
    {
        foreach (var (device, game) in KeyMap)
        {
            if (device == key)
            {
                return game;
            }
        }
        return Key.None;
    }

    private static (KeyboardKey, Key)[] BuildKeyMap()
    {
        var map = new List<(KeyboardKey, Key)>
        {
            (KeyboardKey.Escape, Key.Escape),
            (KeyboardKey.Enter, Key.Enter),
            (KeyboardKey.KpEnter, Key.Enter),
            (KeyboardKey.Backspace, Key.Backspace),
            (KeyboardKey.Delete, Key.Delete),
            (KeyboardKey.Tab, Key.Tab),
            (KeyboardKey.Space, Key.Space),
            (KeyboardKey.Left, Key.Left),
            (KeyboardKey.Right, Key.Right),
            (KeyboardKey.Up, Key.Up),
            (KeyboardKey.Down, Key.Down),
            (KeyboardKey.Home, Key.Home),
            (KeyboardKey.End, Key.End),
            (KeyboardKey.PageUp, Key.PageUp),
            (KeyboardKey.PageDown, Key.PageDown),
            (KeyboardKey.LeftShift, Key.LeftShift),
            (KeyboardKey.RightShift, Key.RightShift),
            (KeyboardKey.LeftControl, Key.LeftControl),
            (KeyboardKey.RightControl, Key.RightControl),
            (KeyboardKey.LeftAlt, Key.LeftAlt),
            (KeyboardKey.RightAlt, Key.RightAlt),
            (KeyboardKey.Grave, Key.Backquote),
        };
        for (var i = 0; i < 12; i++)
        {
            map.Add((KeyboardKey.F1 + i, Key.F1 + i));
        }
        for (var i = 0; i < 26; i++)
        {
            map.Add((KeyboardKey.A + i, Key.A + i));
        }
        for (var i = 0; i < 10; i++)
        {
            map.Add((KeyboardKey.Zero + i, Key.Digit0 + i));
            map.Add((KeyboardKey.Kp0 + i, Key.Digit0 + i));
        }
        return [.. map];
    }
}
