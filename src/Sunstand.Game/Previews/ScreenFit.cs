using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Areas;
using Sunstand.Game.Ending;
using Sunstand.Game.State;

namespace Sunstand.Game.Previews;

/// <summary>
/// The smallest canvas each scene's screens are laid out to fit, which caps the player's UI
/// scale while the scene shows (a scene not listed keeps the reference size, so at most 100 %).
/// The UI scale fit tests measure every screen against it.
/// </summary>
public static class ScreenFit
{
    /// <summary>2/3 of the reference: 150 % on a 16:9 window.</summary>
    public static readonly Vector2 Compact = new(1280f, 720f);

    /// <summary>The selling days and the two closing scenes fit <see cref="Compact"/>; the menus need the reference.</summary>
    public static Vector2 MinimumFor(string scene) =>
        lvl_params.AreaKeys.Contains(scene)
        || scene is AreaSceneBuilder.BusyPreview or AreaSceneBuilder.StandInUsePreview
            or GameOverScene.Name or EndGameScene.Name or EndGamePreview.Name
            ? Compact
            : UiCanvas.DefaultMinimumSize;

    /// <summary>Sets the cap for each scene as it loads.</summary>
    public static void Install(World world) => world.SceneLoaded += scene => UiCanvas.MinimumSize = MinimumFor(scene.Name);
}
