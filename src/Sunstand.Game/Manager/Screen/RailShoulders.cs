using Sunstand.Engine.Core;
using Sunstand.Engine.Input;
using Sunstand.Engine.UI;

namespace Sunstand.Game.Manager.Screen;

/// <summary>
/// The pad's shoulder buttons step through the rail's menus, the left one up, the right one down,
/// as a click on the menu's button would; not while a dialogue covers the rail.
/// </summary>
public sealed class RailShoulders : Component
{
    public UiButton[] Buttons = [];

    private int _current;

    /// <summary>Keeps the place on the rail whichever way a menu was opened.</summary>
    public void Opened(int index) => _current = index;

    protected override void OnFrameTick()
    {
        var input = World.Input;
        var step = (input.PadPressed(PadButton.RightShoulder) ? 1 : 0) - (input.PadPressed(PadButton.LeftShoulder) ? 1 : 0);
        if (step == 0 || Buttons.Length == 0)
        {
            return;
        }
        var next = Buttons[(_current + step + Buttons.Length) % Buttons.Length];
        var router = World.GetSystem<PointerRouter>();
        if (router == null || router.ControlAt(next.Rect.WindowRect.Centre) != next)
        {
            return;
        }
        input.ConsumePad(PadButton.RightShoulder);
        input.ConsumePad(PadButton.LeftShoulder);
        next.Press();
    }
}
