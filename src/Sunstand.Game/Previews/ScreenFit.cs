using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.UI;

namespace Sunstand.Game.Previews;

/// <summary>
/// The smallest canvas the game's screens are laid out to fit: every scene, as the UI scale fit
/// tests measure each screen at every UI size in 1280×720 and 1280×800 windows. It caps the
/// player's UI scale only where a window would give less, which no 16:9 or 16:10 window does at 150 %.
/// </summary>
public static class ScreenFit
{
    /// <summary>2/3 of the reference: 150 % on a 16:9 window.</summary>
    public static readonly Vector2 Compact = new(1280f, 720f);

    /// <summary>Sets the cap as each scene loads (a reset program starts from the engine's own, the reference).</summary>
    public static void Install(World world) => world.SceneLoaded += _ => UiCanvas.MinimumSize = Compact;
}
