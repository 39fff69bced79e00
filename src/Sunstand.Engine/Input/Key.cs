namespace Sunstand.Engine.Input;

/// <summary>Keyboard keys the game knows about.</summary>
public enum Key
{
    None,
    Escape,
    Enter,
    Backspace,
    Delete,
    Tab,
    Space,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    PageUp,
    PageDown,
    LeftShift,
    RightShift,
    LeftControl,
    RightControl,
    LeftAlt,
    RightAlt,
    F1,
    F2,
    F3,
    F4,
    F5,
    F6,
    F7,
    F8,
    F9,
    F10,
    F11,
    F12,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Plus,
    Minus,
    /// <summary>The key left of 1 on a US keyboard (` and ~): the usual console key.</summary>
    Backquote,

    /// <summary>Ctrl with the key the layout types Z on: take back (see <see cref="InputState.ShortcutOf"/>).</summary>
    Undo,

    /// <summary>Ctrl with the layout's Y, or Ctrl+Shift with its Z: bring back what was taken back.</summary>
    Redo,
}
