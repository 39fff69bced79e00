using System.Numerics;
using Raylib_cs;
using Sunstand.Engine.Input;

namespace Sunstand.Desktop.Input;

/// <summary>Copies what raylib saw since the last frame into the engine's input state (window pixels).</summary>
internal sealed class InputBridge
{
    private static readonly (KeyboardKey Device, Key Game)[] KeyMap = BuildKeyMap();

    private static readonly Key[] GameKeys = [.. KeyMap.Select(static k => k.Game).Distinct()];

    private readonly List<Vector2> _touches = [];
    private readonly bool[] _down = new bool[Enum.GetValues<Key>().Length];

    private bool _enterBlocked;

    /// <summary>The host used Enter itself (Alt+Enter): the game does not see it until it is released.</summary>
    public void BlockEnterUntilReleased() => _enterBlocked = true;

    public void Capture(InputState input, Vector2 screenSize)
    {
        input.ScreenSize = screenSize;
        input.MovePointer(Raylib.GetMousePosition());
        input.SetPointerButton(Raylib.IsMouseButtonDown(MouseButton.Left));

        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f)
        {
            input.AddWheel(wheel);
        }

        var secondary = Raylib.IsMouseButtonDown(MouseButton.Right);
        input.SetSecondary(secondary, secondary ? Raylib.GetMouseDelta() : Vector2.Zero);

        // Several device keys may stand for one game key (Enter and keypad Enter).
        Array.Clear(_down);
        foreach (var (device, game) in KeyMap)
        {
            _down[(int)game] |= Raylib.IsKeyDown(device);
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
            _touches.Add(Raylib.GetTouchPosition(i));
        }
        input.SetTouches(_touches);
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
            (KeyboardKey.Equal, Key.Plus),
            (KeyboardKey.KpAdd, Key.Plus),
            (KeyboardKey.Minus, Key.Minus),
            (KeyboardKey.KpSubtract, Key.Minus),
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
