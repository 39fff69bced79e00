using Sunstand.Engine.Sprites;
using Sunstand.Game.Art;
using Sunstand.Game.State;

namespace Sunstand.Game.Presentation;

/// <summary>The areas' pictures and emblems in area-index order, as the screens that page through areas want them.</summary>
public static class AreaArt
{
    public static IReadOnlyList<Sprite> Pictures => [.. AreaCatalogue.Keys.Select(k => AreaLooks.For(k).Picture)];

    /// <summary>The pictures in grey, for areas still locked.</summary>
    public static IReadOnlyList<Sprite> GreyPictures => [.. AreaCatalogue.Keys.Select(k => AreaLooks.For(k).GreyPicture)];

    public static IReadOnlyList<Sprite> Emblems => [.. AreaCatalogue.Keys.Select(k => AreaLooks.For(k).Emblem)];
}
