using Sunstand.Engine.Core;
using Sunstand.Engine.Sprites;

namespace Sunstand.Game.Art;

/// <summary>
/// How an area looks away from its selling day: the colours of its street behind the manager
/// screen, its picture and its emblem. The drawings are made on the first ask and kept.
/// </summary>
public sealed class AreaLook(Rgba ground, Rgba skyline, Func<Sprite> drawPicture, Func<Sprite> drawEmblem)
{
    private Sprite? _picture;
    private Sprite? _greyPicture;
    private Sprite? _emblem;

    /// <summary>The street's ground.</summary>
    public Rgba Ground { get; } = ground;

    /// <summary>The skyline behind the street.</summary>
    public Rgba Skyline { get; } = skyline;

    /// <summary>The area's picture, 2:1.</summary>
    public Sprite Picture => _picture ??= drawPicture();

    /// <summary>The picture in grey, for an area still locked.</summary>
    public Sprite GreyPicture => _greyPicture ??= AreaPictures.Greyed(Picture);

    /// <summary>The area's emblem, 1:1.</summary>
    public Sprite Emblem => _emblem ??= drawEmblem();
}

/// <summary>The look of every area, by area key.</summary>
public static class AreaLooks
{
    private static readonly (string Key, AreaLook Look)[] Season1 =
    [
        ("S1L1", new(Rgba.FromHex("#8FD175"), Rgba.FromHex("#F2B5A0"), AreaPictures.LindenLane, AreaPictures.HouseEmblem)),
        ("S1L2", new(Rgba.FromHex("#7CC66B"), Rgba.FromHex("#A8D8C8"), AreaPictures.SunnyPark, AreaPictures.TreeEmblem)),
        ("S1L3", new(Rgba.FromHex("#E9D7A8"), Rgba.FromHex("#E8B66A"), AreaPictures.SchoolYard, AreaPictures.SchoolEmblem)),
        ("S1L4", new(Rgba.FromHex("#9BCF86"), Rgba.FromHex("#C7A6E0"), AreaPictures.MarketSquare, AreaPictures.TramEmblem)),
        ("S1L5", new(Rgba.FromHex("#F3E0B0"), Rgba.FromHex("#7FC8E8"), AreaPictures.SandyBeach, AreaPictures.BallEmblem)),
        ("S1L6", new(Rgba.FromHex("#C9D3C0"), Rgba.FromHex("#A7B4C8"), AreaPictures.Downtown, AreaPictures.TowerEmblem)),
        ("S1L7", new(Rgba.FromHex("#B9C8D6"), Rgba.FromHex("#8D9BB5"), AreaPictures.Fairground, AreaPictures.WheelEmblem)),
        ("S1L8", new(Rgba.FromHex("#F6E7B8"), Rgba.FromHex("#F5A3A3"), AreaPictures.Promenade, AreaPictures.LighthouseEmblem)),
    ];

    private static readonly Dictionary<string, AreaLook> Looks = new(StringComparer.Ordinal);

    static AreaLooks() => ResetToStartValues();

    /// <summary>The keys that have a look.</summary>
    public static IEnumerable<string> Keys => Looks.Keys;

    /// <summary>The look of an area key; an unknown key gets the first area's.</summary>
    public static AreaLook For(string areaKey) => Looks.TryGetValue(areaKey, out var look) ? look : Season1[0].Look;

    /// <summary>Gives an area its look; an area has one look.</summary>
    public static void Add(string areaKey, AreaLook look)
    {
        if (!Looks.TryAdd(areaKey, look))
        {
            throw new ArgumentException($"area {areaKey} has a look already", nameof(areaKey));
        }
    }

    /// <summary>Back to the season's own areas (the drawings already made are kept).</summary>
    public static void ResetToStartValues()
    {
        Looks.Clear();
        foreach (var (key, look) in Season1)
        {
            Add(key, look);
        }
    }
}
