using Sunstand.Engine.Core;

namespace Sunstand.Game.Presentation.Windows;

/// <summary>
/// A screen that opens on its own controls: whenever its object is shown again, the panels it
/// lists (opened over it last time, and left open when the screen went away) are closed.
/// </summary>
public sealed class OpensOnItsOwn : Component
{
    public SceneObject[] Panels = [];

    protected override void OnActivated()
    {
        foreach (var panel in Panels)
        {
            panel.SetActive(false);
        }
    }
}
