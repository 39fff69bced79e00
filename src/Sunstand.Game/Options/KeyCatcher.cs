using Sunstand.Engine.Input;
using Sunstand.Engine.UI;
using Sunstand.Game.Settings;

namespace Sunstand.Game.Options;

/// <summary>
/// Waits for the next key pressed for an action. While it waits it has the keyboard, so neither
/// the focus ring nor a dialogue acts on Tab, Enter or Escape: every key comes here. Escape (the
/// pad's B) stops the wait; Shift, Control and Alt wait for the key they go with; a click
/// anywhere else stops it too.
/// </summary>
public sealed class KeyCatcher : UiControl
{
    private static readonly Key[] AllKeys = [.. Enum.GetValues<Key>().Where(static k => k != Key.None)];

    public KeyCatcher() => BlocksPointer = false;

    public override PointerInterest Interest => PointerInterest.None;

    /// <summary>The action waiting for its key, or null.</summary>
    public KeyAction? Waiting { get; private set; }

    /// <summary>A key was pressed for the action (whether the action may have it is not decided here).</summary>
    public event Action<KeyAction, Key>? Caught;

    /// <summary>The wait ended without a key.</summary>
    public event Action? Stopped;

    public void Listen(KeyAction action)
    {
        Waiting = action;
        World.GetSystem<PointerRouter>()?.SetFocus(this);
    }

    protected override void HandleFocusChanged(bool focused)
    {
        if (focused || Waiting == null)
        {
            return;
        }
        Waiting = null;
        Stopped?.Invoke();
    }

    protected override void OnFrameTick()
    {
        if (Waiting is not { } action)
        {
            return;
        }
        var input = World.Input;
        foreach (var key in AllKeys)
        {
            if (!input.WasPressed(key) || KeyBindings.IsModifier(key))
            {
                continue;
            }
            // Read, not taken: a run's record holds only the keys the game itself acted on.
            if (key == Key.Escape)
            {
                Release();
                return;
            }
            Waiting = null;
            Release();
            Caught?.Invoke(action, key);
            return;
        }
    }

    private void Release() => World.GetSystem<PointerRouter>()?.SetFocus(null);
}
