using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Sprites;

namespace Sunstand.Game.Art;

/// <summary>
/// Staff portraits: friendly busts on a rounded tile, flat palette fills in thick Night outlines
/// like the icon set. Each person has their own tile colour, skin, hair and one prop that says
/// what they do, so the six read apart even at small sizes.
/// </summary>
public static class Portraits
{
    private const float Stroke = Icons.Stroke;

    private static readonly Rgba SkinLight = Rgba.FromHex("#F7D2B4");
    private static readonly Rgba SkinWarm = Rgba.FromHex("#E8B48A");
    private static readonly Rgba SkinTan = Rgba.FromHex("#C98B5E");
    private static readonly Rgba SkinDeep = Rgba.FromHex("#8E5B3C");
    private static readonly Rgba HairBlond = Rgba.FromHex("#F2C14E");
    private static readonly Rgba HairBrown = Rgba.FromHex("#7A4A2A");
    private static readonly Rgba HairDark = Rgba.FromHex("#2E2A33");
    private static readonly Rgba HairRed = Rgba.FromHex("#C8542B");
    private static readonly Rgba Blush = Palette.Berry.Shade(0.55f);

    /// <summary>Service 1: the cashier — green visor, round glasses, name badge.</summary>
    public static readonly Sprite Cashier = Cashier_();

    /// <summary>Service 2: the lemon squeezer — broad shoulders, red headband, a lemon on the shirt.</summary>
    public static readonly Sprite LemonSqueezer = LemonSqueezer_();

    /// <summary>Service 3: the all-rounder — long hair, white apron with a pocket.</summary>
    public static readonly Sprite AllRounder = AllRounder_();

    /// <summary>Entertainment 1: the street musician — beanie over long blond hair, scarf, a music note.</summary>
    public static readonly Sprite StreetMusician = StreetMusician_();

    /// <summary>Entertainment 2: the juggler — curls, striped shirt, three lemons in the air.</summary>
    public static readonly Sprite Juggler = Juggler_();

    /// <summary>Entertainment 3: the magician — top hat, brown bob, bow tie, a sparkle.</summary>
    public static readonly Sprite Magician = Magician_();

    /// <summary>An empty post: a grey silhouette with a question mark.</summary>
    public static readonly Sprite NoEmployee = NoEmployee_();

    private static Sprite Cashier_()
    {
        var b = Tile("portrait.cashier", Palette.Lemon.Shade(0.45f));
        Torso(b, Palette.Leaf, 0.3f);
        b.RoundedRect(0.58f, 0.8f, 0.12f, 0.07f, 0.02f, Palette.White, Palette.Night, 0.035f);
        Head(b, SkinLight, 0.4f);
        // A green cap with its peak to the side over brown hair.
        b.Sector(0.5f, 0.35f, 0.17f, -90f, 180f, Palette.Leaf, Palette.Night, Stroke);
        b.RoundedRect(0.46f, 0.31f, 0.32f, 0.06f, 0.03f, Palette.Leaf.Shade(0.2f), Palette.Night, 0.04f);
        b.Circle(0.5f, 0.18f, 0.025f, Palette.LeafDark);
        Face(b, 0.41f, Smile.Wide);
        // Round glasses.
        b.Ring(0.44f, 0.41f, 0.05f, 0.035f, Palette.Night);
        b.Ring(0.56f, 0.41f, 0.05f, 0.035f, Palette.Night);
        b.Line(0.49f, 0.41f, 0.51f, 0.41f, 0.02f, Palette.Night);
        return Finish(b);
    }

    private static Sprite LemonSqueezer_()
    {
        var b = Tile("portrait.squeezer", Palette.Sky.Shade(0.5f));
        Torso(b, Palette.Berry.Shade(0.15f), 0.34f);
        b.Ellipse(0.5f, 0.84f, 0.06f, 0.045f, Palette.Lemon, Palette.Night, 0.03f);
        Head(b, SkinTan, 0.41f);
        b.Add(new ArcShape(new Vector2(0.5f, 0.41f), 0.17f, -70f, 140f, 0.07f, HairDark));
        // Headband with its knot on the side.
        b.RoundedRect(0.31f, 0.29f, 0.38f, 0.06f, 0.03f, Palette.Berry, Palette.Night, 0.04f);
        b.Polygon(Palette.Berry, Palette.Night, 0.04f, P(0.69f, 0.31f), P(0.8f, 0.26f), P(0.78f, 0.36f));
        Face(b, 0.41f, Smile.Grin);
        return Finish(b);
    }

    private static Sprite AllRounder_()
    {
        var b = Tile("portrait.allrounder", Palette.Leaf.Shade(0.55f));
        // Long hair falls behind the shoulders.
        b.RoundedRect(0.29f, 0.26f, 0.42f, 0.46f, 0.2f, HairDark, Palette.Night, Stroke);
        Torso(b, Palette.Sky, 0.31f);
        // Apron with a pocket.
        b.Polygon(Palette.White, Palette.Night, 0.04f, P(0.38f, 0.7f), P(0.62f, 0.7f), P(0.66f, 0.96f), P(0.34f, 0.96f));
        b.RoundedRect(0.45f, 0.81f, 0.1f, 0.07f, 0.02f, Palette.Sand, Palette.Night, 0.03f);
        Head(b, SkinDeep, 0.41f);
        b.Add(new ArcShape(new Vector2(0.5f, 0.41f), 0.16f, -85f, 170f, 0.1f, HairDark));
        Face(b, 0.41f, Smile.Soft);
        // Hair clip in lemon.
        b.Circle(0.63f, 0.3f, 0.035f, Palette.Lemon, Palette.Night, 0.03f);
        return Finish(b);
    }

    private static Sprite StreetMusician_()
    {
        var b = Tile("portrait.musician", Palette.Berry.Shade(0.55f));
        // Long blond hair under the beanie.
        b.RoundedRect(0.3f, 0.3f, 0.4f, 0.42f, 0.18f, HairBlond, Palette.Night, Stroke);
        Torso(b, Palette.Night.Shade(0.35f), 0.31f);
        // Scarf around the neck, one end hanging.
        b.RoundedRect(0.36f, 0.62f, 0.28f, 0.08f, 0.04f, Palette.Lemon, Palette.Night, 0.04f);
        b.RoundedRect(0.54f, 0.66f, 0.08f, 0.16f, 0.03f, Palette.Lemon, Palette.Night, 0.04f);
        Head(b, SkinWarm, 0.42f);
        // Beanie with a bobble.
        b.Sector(0.5f, 0.37f, 0.2f, -90f, 180f, Palette.Sky, Palette.Night, Stroke);
        b.RoundedRect(0.29f, 0.33f, 0.42f, 0.07f, 0.035f, Palette.Sky.Shade(-0.15f), Palette.Night, 0.04f);
        b.Circle(0.5f, 0.16f, 0.045f, Palette.White, Palette.Night, 0.035f);
        Face(b, 0.43f, Smile.Soft);
        // A music note beside the head.
        b.Line(0.84f, 0.2f, 0.84f, 0.38f, 0.035f, Palette.Night);
        b.Line(0.84f, 0.2f, 0.9f, 0.24f, 0.035f, Palette.Night);
        b.Ellipse(0.81f, 0.39f, 0.04f, 0.03f, Palette.Night);
        return Finish(b);
    }

    private static Sprite Juggler_()
    {
        var b = Tile("portrait.juggler", Palette.Sand.Shade(-0.04f));
        Torso(b, Palette.White, 0.31f);
        // Stripes on the shirt.
        b.Line(0.3f, 0.8f, 0.7f, 0.8f, 0.045f, Palette.Berry, roundCaps: false);
        b.Line(0.24f, 0.9f, 0.76f, 0.9f, 0.045f, Palette.Berry, roundCaps: false);
        Head(b, SkinLight, 0.45f);
        // Red curls around the top of the head.
        foreach (var (x, y) in new[] { (0.34f, 0.38f), (0.38f, 0.3f), (0.46f, 0.27f), (0.54f, 0.27f), (0.62f, 0.3f), (0.66f, 0.38f) })
        {
            b.Circle(x, y, 0.06f, HairRed, Palette.Night, 0.035f);
        }
        Face(b, 0.46f, Smile.Wide);
        // Three lemons in an arc above.
        SmallLemon(b, 0.25f, 0.19f);
        SmallLemon(b, 0.5f, 0.12f);
        SmallLemon(b, 0.75f, 0.19f);
        return Finish(b);
    }

    private static Sprite Magician_()
    {
        var b = Tile("portrait.magician", Palette.Sky.Shade(0.2f));
        // A brown bob under the hat.
        b.RoundedRect(0.3f, 0.32f, 0.4f, 0.3f, 0.14f, HairBrown, Palette.Night, Stroke);
        Torso(b, Palette.Night, 0.31f);
        // White shirt front and a red bow tie.
        b.Polygon(Palette.White, Palette.Night, 0.03f, P(0.44f, 0.7f), P(0.56f, 0.7f), P(0.5f, 0.86f));
        b.Polygon(Palette.Berry, Palette.Night, 0.03f, P(0.5f, 0.72f), P(0.4f, 0.67f), P(0.4f, 0.77f));
        b.Polygon(Palette.Berry, Palette.Night, 0.03f, P(0.5f, 0.72f), P(0.6f, 0.67f), P(0.6f, 0.77f));
        Head(b, SkinWarm, 0.45f);
        // Top hat with a red band.
        b.RoundedRect(0.26f, 0.29f, 0.48f, 0.06f, 0.03f, Palette.Night, Palette.Night, 0.03f);
        b.RoundedRect(0.35f, 0.08f, 0.3f, 0.24f, 0.03f, Palette.Night.Shade(0.15f), Palette.Night, Stroke);
        b.RoundedRect(0.35f, 0.23f, 0.3f, 0.05f, 0f, Palette.Berry);
        Face(b, 0.46f, Smile.Soft);
        // Lemon earrings.
        b.Circle(0.33f, 0.52f, 0.025f, Palette.Lemon, Palette.Night, 0.02f);
        b.Circle(0.67f, 0.52f, 0.025f, Palette.Lemon, Palette.Night, 0.02f);
        // A sparkle.
        b.Add(new PolygonShape(SpriteGeometry.Star(new Vector2(0.83f, 0.22f), 4, 0.08f, 0.025f), Palette.Lemon, Palette.Night, 0.025f));
        return Finish(b);
    }

    private static Sprite NoEmployee_()
    {
        var b = Tile("portrait.none", Palette.Sand);
        var grey = Palette.InkGrey.Shade(0.55f);
        b.Sector(0.5f, 0.96f, 0.31f, -90f, 180f, grey);
        b.Circle(0.5f, 0.42f, 0.17f, grey);
        b.Arc(0.5f, 0.36f, 0.065f, -80f, 215f, 0.05f, Palette.White);
        b.Polyline(0.05f, Palette.White, true, P(0.53f, 0.42f), P(0.5f, 0.45f), P(0.5f, 0.47f));
        b.Circle(0.5f, 0.54f, 0.03f, Palette.White);
        return Finish(b);
    }

    // ---- Parts -------------------------------------------------------------------------

    private enum Smile
    {
        Soft,
        Wide,
        Grin,
    }

    private static Vector2 P(float x, float y) => new(x, y);

    private static SpriteBuilder Tile(string name, Rgba colour) =>
        new SpriteBuilder(name).RoundedRect(0.04f, 0.04f, 0.92f, 0.92f, 0.22f, colour);

    /// <summary>The tile's outline drawn last, so the shoulders end cleanly on its bottom edge.</summary>
    private static Sprite Finish(SpriteBuilder b) =>
        b.RoundedRect(0.04f, 0.04f, 0.92f, 0.92f, 0.22f, null, Palette.Night, Stroke).Build();

    /// <summary>
    /// Shoulders: a half disc standing on the tile's bottom edge. Only its curve gets an outline;
    /// the tile's own outline closes it at the bottom.
    /// </summary>
    private static void Torso(SpriteBuilder b, Rgba shirt, float width)
    {
        b.Sector(0.5f, 0.96f, width, -90f, 180f, shirt);
        b.Add(new ArcShape(new Vector2(0.5f, 0.96f), width, -90f, 180f, Stroke, Palette.Night, RoundCaps: false));
    }

    private static void SmallLemon(SpriteBuilder b, float x, float y)
    {
        b.Circle(x - 0.06f, y, 0.018f, Palette.Lemon, Palette.Night, 0.025f);
        b.Circle(x + 0.06f, y, 0.018f, Palette.Lemon, Palette.Night, 0.025f);
        b.Ellipse(x, y, 0.06f, 0.045f, Palette.Lemon, Palette.Night, 0.03f);
    }

    private static void Head(SpriteBuilder b, Rgba skin, float y)
    {
        b.RoundedRect(0.45f, y + 0.12f, 0.1f, 0.14f, 0.04f, skin.Shade(-0.08f), Palette.Night, 0.04f);
        b.Circle(0.5f, y, 0.17f, skin, Palette.Night, Stroke);
    }

    private static void Face(SpriteBuilder b, float y, Smile smile)
    {
        b.Circle(0.44f, y, 0.022f, Palette.Night);
        b.Circle(0.56f, y, 0.022f, Palette.Night);
        b.Circle(0.39f, y + 0.06f, 0.025f, Blush);
        b.Circle(0.61f, y + 0.06f, 0.025f, Blush);
        switch (smile)
        {
            case Smile.Wide:
                b.Sector(0.5f, y + 0.05f, 0.06f, 90f, 180f, Palette.Night);
                break;
            case Smile.Grin:
                b.Add(new ArcShape(new Vector2(0.5f, y + 0.02f), 0.07f, 115f, 130f, 0.03f, Palette.Night));
                break;
            default:
                b.Add(new ArcShape(new Vector2(0.5f, y + 0.03f), 0.05f, 125f, 110f, 0.028f, Palette.Night));
                break;
        }
    }
}
