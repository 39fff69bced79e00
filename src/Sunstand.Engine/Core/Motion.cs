namespace Sunstand.Engine.Core;

/// <summary>
/// Whether the player asked for less motion: animators then leave their tweens (bounces, pops,
/// shakes) unplayed, and the game shortens its fades and leaves the menus unblurred. Set by the
/// game from its preferences.
/// </summary>
public static class Motion
{
    public static bool Reduced { get; set; }

    /// <summary>Back to full motion, as a freshly started program has it before the preferences are read.</summary>
    public static void ResetToStartValues() => Reduced = false;
}
