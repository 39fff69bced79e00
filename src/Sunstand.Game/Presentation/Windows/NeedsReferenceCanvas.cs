using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.UI;

namespace Sunstand.Game.Presentation.Windows;

/// <summary>
/// A panel laid out for the reference canvas, in a scene that lets the UI grow past it: while
/// the panel shows, the UI size is capped as on the menus, so the panel stays whole; the scene's
/// own cap comes back when it closes.
/// </summary>
public sealed class NeedsReferenceCanvas : Component
{
    private Vector2? _kept;
    private SceneDefinition? _scene;

    protected override void OnActivated()
    {
        _kept = UiCanvas.MinimumSize;
        _scene = World.CurrentScene;
        UiCanvas.MinimumSize = Vector2.Max(UiCanvas.MinimumSize, UiCanvas.DefaultReferenceSize);
    }

    protected override void OnDeactivated()
    {
        // A scene loaded since has set its own cap.
        if (_kept is { } kept && World.CurrentScene == _scene)
        {
            UiCanvas.MinimumSize = kept;
        }
        _kept = null;
    }
}
