using Sunstand.Engine.Core;
using Sunstand.Engine.UI;

namespace Sunstand.Game.Previews;

/// <summary>Presses buttons by name, one per frame, from its first frame on.</summary>
public sealed class PressButtonsInTurn : Component
{
    public string[] Buttons = [];
    private int _next;

    protected override void OnFrameTick()
    {
        if (_next >= Buttons.Length)
        {
            return;
        }
        var button = World.FindObjectNamed(Buttons[_next])?.Get<UiButton>();
        if (button == null)
        {
            EngineLog.Warning("Preview: no button " + Buttons[_next]);
        }
        button?.Press();
        _next++;
    }
}
