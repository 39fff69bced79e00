namespace Sunstand.Engine.Core;

/// <summary>
/// Whether the player asked for less motion: animators then leave their tweens (bounces, pops,
/// shakes) unplayed, and the game shortens its fades and leaves the menus unblurred. Set by the
/// game from its preferences.
/// </summary>
public static class Motion
{
    public static bool Reduced { get; set; }
}
