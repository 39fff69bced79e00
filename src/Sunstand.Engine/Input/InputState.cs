using System.Numerics;

namespace Sunstand.Engine.Input;

/// <summary>
/// What the player's devices did this frame, in window pixels. The host writes it before a
/// frame; edges (pressed, released, typed, wheel) are cleared at the end of the frame.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _pressed = [];
    private readonly List<char> _typed = [];
    private readonly List<Vector2> _touches = [];

    /// <summary>The window's size in pixels.</summary>
    public Vector2 ScreenSize { get; set; } = new(1920, 1080);

    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerPressed { get; private set; }
    public bool PointerReleased { get; private set; }

    /// <summary>Wheel notches this frame (positive = away from the player).</summary>
    public float Wheel { get; private set; }

    /// <summary>Right-button drag: held flag and movement this frame in pixels.</summary>
    public bool SecondaryHeld { get; private set; }
    public Vector2 SecondaryDrag { get; private set; }

    public IReadOnlyList<char> TypedCharacters => _typed;
    public IReadOnlyList<Vector2> Touches => _touches;

    public bool IsHeld(Key key) => _held.Contains(key);

    public bool WasPressed(Key key) => _pressed.Contains(key);

    public void MovePointer(Vector2 position) => PointerPosition = position;

    public void SetPointerButton(bool down)
    {
        if (down && !PointerHeld)
        {
            PointerPressed = true;
        }
        else if (!down && PointerHeld)
        {
            PointerReleased = true;
        }
        PointerHeld = down;
    }

    public void AddWheel(float notches) => Wheel += notches;

    public void SetSecondary(bool held, Vector2 drag)
    {
        SecondaryHeld = held;
        SecondaryDrag += drag;
    }

    public void SetKey(Key key, bool down)
    {
        if (down)
        {
            if (_held.Add(key))
            {
                _pressed.Add(key);
            }
        }
        else
        {
            _held.Remove(key);
        }
    }

    public void Type(char c) => _typed.Add(c);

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
        _typed.Clear();
    }
}
