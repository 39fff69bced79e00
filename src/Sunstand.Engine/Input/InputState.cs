using System.Numerics;

namespace Sunstand.Engine.Input;

/// <summary>One change of the main pointer button, where the pointer was when it happened (window pixels).</summary>
public readonly record struct PointerButtonChange(bool Down, Vector2 Position);

/// <summary>
/// What the player's devices did this frame, in window pixels. The host writes it before a
/// frame; edges (pressed, released, typed, wheel) are cleared at the end of the frame.
/// A press and a release that both fall inside one frame are both kept, in order
/// (<see cref="PointerButtonChanges"/>), so a quick click or key tap is never lost.
/// </summary>
public sealed partial class InputState
{
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _pressed = [];
    private readonly HashSet<Key> _released = [];
    private readonly List<char> _typed = [];
    private readonly List<Vector2> _touches = [];
    private readonly List<PointerButtonChange> _buttonChanges = [];

    /// <summary>The window's size in pixels.</summary>
    public Vector2 ScreenSize { get; set; } = new(1920, 1080);

    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerPressed { get; private set; }
    public bool PointerReleased { get; private set; }

    /// <summary>Every press and release of the main button this frame, oldest first.</summary>
    public IReadOnlyList<PointerButtonChange> PointerButtonChanges => _buttonChanges;

    /// <summary>Whether the window has the keyboard (hosts without a window say yes).</summary>
    public bool WindowFocused { get; set; } = true;

    /// <summary>
    /// Real seconds since the previous frame as the host measured them, unclamped (a minimised
    /// window may stop the frame loop for minutes); 0 where the host doesn't say.
    /// </summary>
    public float FrameGap { get; set; }

    /// <summary>Wheel notches this frame (positive = away from the player).</summary>
    public float Wheel { get; private set; }

    /// <summary>Right-button drag: held flag and movement this frame in pixels.</summary>
    public bool SecondaryHeld { get; private set; }
    public Vector2 SecondaryDrag { get; private set; }

    public IReadOnlyList<char> TypedCharacters => _typed;
    public IReadOnlyList<Vector2> Touches => _touches;

    public bool IsHeld(Key key) => _held.Contains(key);

    public bool WasPressed(Key key) => _pressed.Contains(key);

    public bool WasReleased(Key key) => _released.Contains(key);

    /// <summary>
    /// Held now; a key read by its character has no place to hold, so it counts while it types
    /// (the system's repeat types it again and again while held).
    /// </summary>
    public bool IsDown(Key key) => IsTyped(key) ? WasPressed(key) : IsHeld(key);

    /// <summary>Whether a key comes from the character typed (<see cref="KeyTypedAs"/>) rather than from its place.</summary>
    public static bool IsTyped(Key key) => key is Key.Plus or Key.Minus;

    /// <summary>Either Shift key is held.</summary>
    public bool ShiftHeld => IsHeld(Key.LeftShift) || IsHeld(Key.RightShift);

    /// <summary>Either Control or Alt key is held (the press is a shortcut of someone else's).</summary>
    public bool ModifierHeld => IsHeld(Key.LeftControl) || IsHeld(Key.RightControl) || IsHeld(Key.LeftAlt) || IsHeld(Key.RightAlt);

    /// <summary>Takes a press away once something has acted on it, so the next reader doesn't act again.</summary>
    public bool Consume(Key key)
    {
        if (!_pressed.Remove(key))
        {
            return false;
        }
        KeyUsed?.Invoke(key);
        return true;
    }

    /// <summary>Takes a press without counting it as used by the game (the keyboard's focus ring takes its keys so).</summary>
    internal bool ConsumeQuietly(Key key) => _pressed.Remove(key);

    /// <summary>A key press the game took and acted on (a run's record listens here).</summary>
    public event Action<Key>? KeyUsed;

    public void MovePointer(Vector2 position)
    {
        if (position != PointerPosition)
        {
            LastDevice = InputDevice.Keyboard;
        }
        PointerPosition = position;
    }

    /// <summary>The main button is down or up now; a change is kept as a press or release at the pointer's place.</summary>
    public void SetPointerButton(bool down)
    {
        if (down == PointerHeld)
        {
            return;
        }
        if (down)
        {
            PointerPressed = true;
            LastDevice = InputDevice.Keyboard;
        }
        else
        {
            PointerReleased = true;
        }
        PointerHeld = down;
        _buttonChanges.Add(new PointerButtonChange(down, PointerPosition));
    }

    public void AddWheel(float notches)
    {
        Wheel += notches;
        LastDevice = InputDevice.Keyboard;
    }

    public void SetSecondary(bool held, Vector2 drag)
    {
        SecondaryHeld = held;
        SecondaryDrag += drag;
    }

    /// <summary>The key is held now or not; going down counts as a press, going up as a release.</summary>
    public void SetKey(Key key, bool down)
    {
        if (down)
        {
            if (_held.Add(key))
            {
                _pressed.Add(key);
                LastDevice = InputDevice.Keyboard;
            }
        }
        else if (_held.Remove(key))
        {
            _released.Add(key);
        }
    }

    /// <summary>A press the device queued, even when the key was up again before the frame saw it held.</summary>
    public void TapKey(Key key)
    {
        _pressed.Add(key);
        LastDevice = InputDevice.Keyboard;
    }

    /// <summary>A typed character; one that stands for a key (<see cref="KeyTypedAs"/>) is a press of that key too.</summary>
    public void Type(char c)
    {
        _typed.Add(c);
        LastDevice = InputDevice.Keyboard;
        if (KeyTypedAs(c) is var key and not Key.None)
        {
            _pressed.Add(key);
        }
    }

    /// <summary>
    /// The keys read by the character they type rather than by their place, which differs
    /// between layouts: '+' is Shift+= on a US keyboard and a key of its own on a German one.
    /// '=' counts as plus, being that key unshifted on a US keyboard.
    /// </summary>
    public static Key KeyTypedAs(char c) => c switch
    {
        '+' or '=' => Key.Plus,
        '-' => Key.Minus,
        _ => Key.None,
    };

    public void SetTouches(IEnumerable<Vector2> points)
    {
        _touches.Clear();
        _touches.AddRange(points);
    }

    internal void EndFrame()
    {
        PointerPressed = false;
        PointerReleased = false;
        Wheel = 0;
        SecondaryDrag = Vector2.Zero;
        _pressed.Clear();
        _released.Clear();
        _typed.Clear();
        _buttonChanges.Clear();
        EndPadFrame();
    }
}
