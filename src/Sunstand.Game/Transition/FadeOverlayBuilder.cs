using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;

namespace Sunstand.Game.Transition;

/// <summary>
/// The black overlay every scene fades out of when it opens and into when it is left, with
/// its <see cref="TransitionManager"/>. Area scenes set <see cref="TransitionManager.Ingame"/>,
/// the tutorial <see cref="TransitionManager.tutorial"/>.
/// </summary>
public static class FadeOverlayBuilder
{
    /// <summary>Above the screens, below the advertisement card.</summary>
    public const int DrawOrder = 900;

    public static TransitionManager Build(World world, bool ingame = false, bool tutorial = false)
    {
        var canvas = Ui.Canvas(world, "Transition", DrawOrder);
        var overlay = Ui.Image(canvas.Object, "TransitionScreen", Palette.Night);
        overlay.Rect.Stretch();
        Ui.Fade(overlay.Object, 1f);
        var manager = canvas.Object.Add<TransitionManager>();
        manager.TransitionScreen = overlay.Object;
        manager.Ingame = ingame;
        manager.tutorial = tutorial;
        return manager;
    }
}
