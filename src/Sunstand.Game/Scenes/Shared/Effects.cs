namespace Sunstand.Game;

/// <summary>
/// Where the day-end screens and the top bar send their sound-effect codes. Until the scenes
/// carry a sound player the codes are only counted, so screens and tests can see what would play.
/// </summary>
public static class Effects
{
    private static readonly List<int> Played = [];

    /// <summary>Codes asked for since the last <see cref="Clear"/>, in order.</summary>
    public static IReadOnlyList<int> History => Played;

    public static void Play(int soundCode)
    {
        // A long game plays thousands of effects; only the recent ones are of interest.
        if (Played.Count >= 256)
        {
            Played.RemoveRange(0, 128);
        }
        Played.Add(soundCode);
    }

    public static void Clear() => Played.Clear();
}
