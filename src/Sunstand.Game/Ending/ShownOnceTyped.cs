using Sunstand.Engine.Core;
using Sunstand.Game.Tutorial;

namespace Sunstand.Game.Ending;

/// <summary>
/// Keeps a control hidden until the dad's page has been typed in full, so that clicking through
/// the text can't land on it before the last words were read.
/// </summary>
public sealed class ShownOnceTyped : Component
{
    public TextEFX? Typer;
    public SceneObject? Target;

    protected override void OnFrameTick() =>
        Target?.SetActive(Typer is { anzeigeOn: false, Page: > 0 } typer && typer.Object.ActiveInHierarchy);
}
