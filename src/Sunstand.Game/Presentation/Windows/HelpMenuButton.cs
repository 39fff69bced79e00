using Sunstand.Engine.Core;
using Sunstand.Engine.UI;

namespace Sunstand.Game.Presentation.Windows;

/// <summary>A small help button: opens one help topic of the scene's help panel.</summary>
public sealed class HelpMenuButton : Component
{
    /// <summary>The help topic (see the help topic numbers in <see cref="Texts.TextKeys"/>).</summary>
    public int index;

    public HelpMenu? menu;

    protected override void OnCreated()
    {
        menu ??= World.Find<HelpMenu>(includeInactive: true);
        var button = Object.Get<UiButton>();
        if (button != null)
        {
            button.Clicked += openHelp;
        }
    }

    public void openHelp()
    {
        menu?.OpenHelpMenu(index);
        EngineLog.Info("<color=red> HELP :" + index + "</color>");
    }
}
