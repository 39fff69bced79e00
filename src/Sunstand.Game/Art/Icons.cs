/*
 * Builds the game's icons once, as static sprites drawn in a unit box with y growing downwards and
 * arc angles running clockwise from straight up. Each chain adds shapes to a SpriteBuilder in
 * painting order, so a later shape covers an earlier one, and ends in Build. SunAt, CloudAt and
 * Face return unfinished builders, which lets weather icons and moods add their own shapes first.
 * The lookups turn game indexes, codes and shares into these shared sprites. Static initialisers
 * run from top to bottom, so a field must stand above whatever reads it, and the list in All must
 * stay below its sprites.
 */
using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Sprites;

namespace Sunstand.Game.Art;

/// <summary>
/// The icon set: vector sprites in a 1×1 box, flat palette fills inside thick rounded Night outlines
/// (6 % of the size). The same thing always has the same icon.
/// </summary>
public static class Icons
{
    /// <summary>Outline width: 6 % of the icon's size.</summary>
    public const float Stroke = 0.06f;

    /// <summary>
    /// Ice and CloudGrey must stay above the sprites that use them: an initialiser placed earlier
    /// would read them before they are set.
    /// </summary>
    private static readonly Rgba Ice = PictureColours.Ice;
    /// <summary>
    /// Storm uses this grey directly, while Rain shades it a second time, so changing it alters
    /// both clouds.
    /// </summary>
    private static readonly Rgba CloudGrey = Palette.InkGrey.Shade(0.55f);

    // ---- Ingredients and money ---------------------------------------------------------

    public static readonly Sprite Lemon = new SpriteBuilder("lemon")
        .Circle(0.12f, 0.56f, 0.07f, Palette.Lemon, Palette.Night, Stroke)
        .Circle(0.88f, 0.56f, 0.07f, Palette.Lemon, Palette.Night, Stroke)
        .Ellipse(0.5f, 0.56f, 0.37f, 0.29f, Palette.Lemon, Palette.Night, Stroke)
        .Circle(0.12f, 0.56f, 0.05f, Palette.Lemon)
        .Circle(0.88f, 0.56f, 0.05f, Palette.Lemon)
        .Polygon(Palette.Leaf, Palette.Night, Stroke, P(0.5f, 0.3f), P(0.58f, 0.14f), P(0.76f, 0.08f), P(0.72f, 0.22f), P(0.56f, 0.31f))
        .Arc(0.5f, 0.56f, 0.2f, -70f, 50f, 0.045f, Palette.White)
        .Build();

    /// <summary>
    /// The three faces meet at (0.5, 0.48) and share their corner points, so moving one corner
    /// means moving it in each face that uses it. The sides are 0.42 high: 0.3 goes down to 0.72
    /// and 0.48 to 0.9.
    /// </summary>
    public static readonly Sprite SugarCube = new SpriteBuilder("sugar-cube")
        .Polygon(Palette.White, Palette.Night, Stroke, P(0.5f, 0.12f), P(0.88f, 0.3f), P(0.5f, 0.48f), P(0.12f, 0.3f))
        .Polygon(Palette.Sand, Palette.Night, Stroke, P(0.12f, 0.3f), P(0.5f, 0.48f), P(0.5f, 0.9f), P(0.12f, 0.72f))
        .Polygon(Palette.Cream, Palette.Night, Stroke, P(0.5f, 0.48f), P(0.88f, 0.3f), P(0.88f, 0.72f), P(0.5f, 0.9f))
        .Circle(0.42f, 0.28f, 0.03f, Palette.Sand)
        .Circle(0.58f, 0.32f, 0.03f, Palette.Sand)
        .Circle(0.5f, 0.22f, 0.03f, Palette.Sand)
        .Build();

    /// <summary>
    /// HintPictures shows this sprite as it is and also copies its shapes under a cross for the
    /// no-ice hint, so a change here shows in both.
    /// </summary>
    public static readonly Sprite IceCube = new SpriteBuilder("ice-cube")
        .RoundedRect(0.14f, 0.14f, 0.72f, 0.72f, 0.16f, Ice, Palette.Night, Stroke)
        .Polyline(0.06f, Palette.White, true, P(0.28f, 0.52f), P(0.28f, 0.28f), P(0.52f, 0.28f))
        .Circle(0.66f, 0.66f, 0.04f, Palette.White)
        .Build();

    /// <summary>
    /// The straw comes first so that the cup and the lid hide its lower end. The drink has no
    /// outline, and its corners follow the slanting walls: at y 0.42 the left wall is at about x
    /// 0.244 and the drink starts at 0.255. If the walls move, these corners must move too.
    /// </summary>
    public static readonly Sprite Cup = new SpriteBuilder("cup")
        .Line(0.56f, 0.24f, 0.68f, 0.04f, 0.07f, Palette.Berry)
        .Polygon(Palette.White, Palette.Night, Stroke, P(0.22f, 0.22f), P(0.78f, 0.22f), P(0.7f, 0.9f), P(0.3f, 0.9f))
        .Polygon(Palette.Lemon, null, 0f, P(0.255f, 0.42f), P(0.745f, 0.42f), P(0.72f, 0.62f), P(0.28f, 0.62f))
        .RoundedRect(0.16f, 0.14f, 0.68f, 0.1f, 0.05f, Palette.Sand, Palette.Night, Stroke)
        .Build();

    /// <summary>A die showing five: another name, drawn at random.</summary>
    public static readonly Sprite Die = new SpriteBuilder("die")
        .RoundedRect(0.12f, 0.12f, 0.76f, 0.76f, 0.16f, Palette.White, Palette.Night, Stroke)
        .Circle(0.32f, 0.32f, 0.07f, Palette.Night)
        .Circle(0.68f, 0.32f, 0.07f, Palette.Night)
        .Circle(0.5f, 0.5f, 0.07f, Palette.Night)
        .Circle(0.32f, 0.68f, 0.07f, Palette.Night)
        .Circle(0.68f, 0.68f, 0.07f, Palette.Night)
        .Build();

    /// <summary>
    /// The smaller disc leaves a darker rim 0.11 wide (0.42 - 0.31). The curved stroke is unchanged
    /// by a half turn about the centre, (0.62, 0.36) pairing with (0.38, 0.64), so its points
    /// should be moved in pairs.
    /// </summary>
    public static readonly Sprite Coin = new SpriteBuilder("coin")
        .Circle(0.5f, 0.5f, 0.42f, Palette.LemonDark, Palette.Night, Stroke)
        .Circle(0.5f, 0.5f, 0.31f, Palette.Lemon)
        .Line(0.5f, 0.24f, 0.5f, 0.76f, 0.06f, Palette.Night)
        .Polyline(0.07f, Palette.Night, true,
            P(0.62f, 0.36f), P(0.55f, 0.31f), P(0.45f, 0.31f), P(0.38f, 0.37f), P(0.4f, 0.45f),
            P(0.5f, 0.5f), P(0.6f, 0.55f), P(0.62f, 0.63f), P(0.55f, 0.69f), P(0.45f, 0.69f), P(0.38f, 0.64f))
        .Build();

    /// <summary>
    /// The four ticks sit at twelve, three, six and nine. The hands are 0.24 and about 0.19 long,
    /// the shorter one pointing near four o'clock, and the hub comes last to cover the place where
    /// they join.
    /// </summary>
    public static readonly Sprite Clock = new SpriteBuilder("clock")
        .Circle(0.5f, 0.5f, 0.42f, Palette.White, Palette.Night, Stroke)
        .Line(0.5f, 0.14f, 0.5f, 0.2f, 0.05f, Palette.InkGrey)
        .Line(0.86f, 0.5f, 0.8f, 0.5f, 0.05f, Palette.InkGrey)
        .Line(0.5f, 0.86f, 0.5f, 0.8f, 0.05f, Palette.InkGrey)
        .Line(0.14f, 0.5f, 0.2f, 0.5f, 0.05f, Palette.InkGrey)
        .Line(0.5f, 0.5f, 0.5f, 0.26f, 0.07f, Palette.Night)
        .Line(0.5f, 0.5f, 0.67f, 0.58f, 0.07f, Palette.Night)
        .Circle(0.5f, 0.5f, 0.05f, Palette.Berry)
        .Build();

    // ---- Weather ---------------------------------------------------------------------------

    public static readonly Sprite Sun = SunAt("sun", new Vector2(0.5f, 0.5f), 1f, Palette.Lemon, Palette.Lemon).Build();

    /// <summary>A hot day: the sun with glowing Berry rays.</summary>
    public static readonly Sprite HotSun = SunAt("hot-sun", new Vector2(0.5f, 0.5f), 1f, Palette.Lemon, Palette.Berry).Build();

    /// <summary>A mild day: sun behind a small cloud.</summary>
    public static readonly Sprite SunCloud = CloudAt(SunAt("sun-cloud", new Vector2(0.38f, 0.38f), 0.72f, Palette.Lemon, Palette.Lemon),
        new Vector2(0.58f, 0.64f), 0.74f, Palette.White).Build();

    /// <summary>
    /// At full scale the outlined cloud runs from about x 0.08 to 0.91, so a larger scale would
    /// soon leave the box.
    /// </summary>
    public static readonly Sprite Cloud = CloudAt(new SpriteBuilder("cloud"), new Vector2(0.5f, 0.56f), 1f, Palette.White).Build();

    /// <summary>
    /// At scale 0.9 the cloud's outline ends near y 0.64. The drops start at 0.7 and their round
    /// caps reach up to 0.67, so they hang just clear of it; lowering or enlarging the cloud would
    /// cover their tops.
    /// </summary>
    public static readonly Sprite Rain = CloudAt(new SpriteBuilder("rain")
            .Line(0.34f, 0.7f, 0.28f, 0.88f, 0.06f, Palette.Sky)
            .Line(0.52f, 0.7f, 0.46f, 0.9f, 0.06f, Palette.Sky)
            .Line(0.7f, 0.7f, 0.64f, 0.88f, 0.06f, Palette.Sky),
        new Vector2(0.5f, 0.4f), 0.9f, CloudGrey.Shade(0.4f)).Build();

    /// <summary>
    /// The bolt is added after CloudAt because it starts at y 0.5, inside a cloud that reaches down
    /// to about 0.62. Added before, its top would be hidden.
    /// </summary>
    public static readonly Sprite Storm = CloudAt(new SpriteBuilder("storm"), new Vector2(0.5f, 0.38f), 0.9f, CloudGrey)
        .Polygon(Palette.Lemon, Palette.Night, 0.045f, P(0.54f, 0.5f), P(0.36f, 0.74f), P(0.5f, 0.74f), P(0.42f, 0.94f), P(0.68f, 0.64f), P(0.54f, 0.64f), P(0.62f, 0.5f))
        .Build();

    // ---- Controls and markers ---------------------------------------------------------------

    public static readonly Sprite ArrowUp = new SpriteBuilder("arrow-up")
        .Polygon(Palette.Leaf, Palette.Night, Stroke, P(0.5f, 0.1f), P(0.88f, 0.5f), P(0.64f, 0.5f), P(0.64f, 0.9f), P(0.36f, 0.9f), P(0.36f, 0.5f), P(0.12f, 0.5f))
        .Build();

    /// <summary>
    /// ArrowUp's points with each y replaced by 1 - y, so the two outlines match only if they are
    /// edited together.
    /// </summary>
    public static readonly Sprite ArrowDown = new SpriteBuilder("arrow-down")
        .Polygon(Palette.Berry, Palette.Night, Stroke, P(0.5f, 0.9f), P(0.88f, 0.5f), P(0.64f, 0.5f), P(0.64f, 0.1f), P(0.36f, 0.1f), P(0.36f, 0.5f), P(0.12f, 0.5f))
        .Build();

    /// <summary>
    /// The bars span 0.22 to 0.42 and 0.58 to 0.78, which centres the pair. They are Night already
    /// and need no outline.
    /// </summary>
    public static readonly Sprite Pause = new SpriteBuilder("pause")
        .RoundedRect(0.22f, 0.16f, 0.2f, 0.68f, 0.07f, Palette.Night)
        .RoundedRect(0.58f, 0.16f, 0.2f, 0.68f, 0.07f, Palette.Night)
        .Build();

    /// <summary>
    /// The outline has the fill's own colour, so it only thickens the triangle and softens its
    /// corners. The points therefore stay well inside the box.
    /// </summary>
    public static readonly Sprite Play = new SpriteBuilder("play")
        .Polygon(Palette.Night, Palette.Night, 0.08f, P(0.3f, 0.18f), P(0.82f, 0.5f), P(0.3f, 0.82f))
        .Build();

    /// <summary>
    /// The second triangle is the first moved right by 0.38, which puts its back edge at x 0.5,
    /// exactly on the first one's tip, and the two join.
    /// </summary>
    public static readonly Sprite FastForward = new SpriteBuilder("fast-forward")
        .Polygon(Palette.Night, Palette.Night, 0.07f, P(0.12f, 0.22f), P(0.5f, 0.5f), P(0.12f, 0.78f))
        .Polygon(Palette.Night, Palette.Night, 0.07f, P(0.5f, 0.22f), P(0.88f, 0.5f), P(0.5f, 0.78f))
        .Build();

    /// <summary>
    /// The half circle ends at x 0.31 and 0.69 (0.5 ± 0.19), where the two straight legs take over.
    /// Flat caps keep these joints from bulging. The legs run down to 0.5, below the body's top
    /// edge at 0.46, so the body must be drawn after them to hide their ends.
    /// </summary>
    public static readonly Sprite Lock = new SpriteBuilder("lock")
        .Arc(0.5f, 0.4f, 0.19f, -90f, 180f, 0.09f, Palette.InkGrey, roundCaps: false)
        .Line(0.31f, 0.4f, 0.31f, 0.5f, 0.09f, Palette.InkGrey, roundCaps: false)
        .Line(0.69f, 0.4f, 0.69f, 0.5f, 0.09f, Palette.InkGrey, roundCaps: false)
        .RoundedRect(0.18f, 0.46f, 0.64f, 0.44f, 0.1f, Palette.Lemon, Palette.Night, Stroke)
        .Circle(0.5f, 0.63f, 0.06f, Palette.Night)
        .Line(0.5f, 0.63f, 0.5f, 0.76f, 0.05f, Palette.Night)
        .Build();

    /// <summary>
    /// A five-pointed star standing upright reaches 0.44 above its centre but only about 0.36 below
    /// it, so a centre at 0.54 leaves equal margins of about 0.1 at top and bottom.
    /// </summary>
    public static readonly Sprite Star = new SpriteBuilder("star")
        .Add(new PolygonShape(SpriteGeometry.Star(new Vector2(0.5f, 0.54f), 5, 0.44f, 0.2f), Palette.Lemon, Palette.Night, Stroke))
        .Build();

    /// <summary>A white tick, for check marks on Leaf.</summary>
    public static readonly Sprite Tick = new SpriteBuilder("tick")
        .Polyline(0.16f, Palette.White, true, P(0.22f, 0.52f), P(0.42f, 0.72f), P(0.78f, 0.3f))
        .Build();

    /// <summary>Arrows of the browse buttons.</summary>
    public static readonly Sprite ChevronLeft = new SpriteBuilder("chevron-left")
        .Polyline(0.14f, Palette.Night, true, P(0.6f, 0.24f), P(0.34f, 0.5f), P(0.6f, 0.76f))
        .Build();

    /// <summary>
    /// ChevronLeft with each x replaced by 1 - x; keep the two in step.
    /// </summary>
    public static readonly Sprite ChevronRight = new SpriteBuilder("chevron-right")
        .Polyline(0.14f, Palette.Night, true, P(0.4f, 0.24f), P(0.66f, 0.5f), P(0.4f, 0.76f))
        .Build();

    /// <summary>A curved arrow turning back: take back the last choice, play the day again.</summary>
    public static readonly Sprite Undo = new SpriteBuilder("undo")
        .Arc(0.54f, 0.56f, 0.26f, -60f, 220f, 0.11f, Palette.Night)
        .Polygon(Palette.Night, Palette.Night, 0.04f, P(0.22f, 0.58f), P(0.43f, 0.5f), P(0.2f, 0.36f))
        .Build();

    /// <summary>The close cross of windows and panels.</summary>
    public static readonly Sprite Close = new SpriteBuilder("close")
        .Line(0.24f, 0.24f, 0.76f, 0.76f, 0.13f, Palette.Night)
        .Line(0.76f, 0.24f, 0.24f, 0.76f, 0.13f, Palette.Night)
        .Build();

    /// <summary>
    /// The arc sweeps from -80° to 135° and ends near (0.6, 0.48), close to where the polyline
    /// takes over at (0.58, 0.5). Moving or resizing the arc means moving that first point as well.
    /// </summary>
    public static readonly Sprite Help = new SpriteBuilder("help")
        // Deep sky: the white mark reads on it.
        .Circle(0.5f, 0.5f, 0.42f, Palette.SkyDeep, Palette.Night, Stroke)
        .Arc(0.5f, 0.38f, 0.14f, -80f, 215f, 0.09f, Palette.White)
        .Polyline(0.09f, Palette.White, true, P(0.58f, 0.5f), P(0.5f, 0.56f), P(0.5f, 0.6f))
        .Circle(0.5f, 0.74f, 0.055f, Palette.White)
        .Build();

    /// <summary>A person: staff, customers, population.</summary>
    public static readonly Sprite Person = new SpriteBuilder("person")
        .Sector(0.5f, 0.92f, 0.36f, -90f, 180f, Palette.Sky, Palette.Night, Stroke)
        .Circle(0.5f, 0.3f, 0.17f, Palette.Sand, Palette.Night, Stroke)
        .Build();

    /// <summary>The lemonade stand: striped awning over a counter.</summary>
    public static readonly Sprite Stand = new SpriteBuilder("stand")
        .Line(0.2f, 0.36f, 0.2f, 0.56f, 0.06f, Palette.Night)
        .Line(0.8f, 0.36f, 0.8f, 0.56f, 0.06f, Palette.Night)
        .RoundedRect(0.14f, 0.52f, 0.72f, 0.38f, 0.06f, Palette.Sand, Palette.Night, Stroke)
        .Circle(0.5f, 0.71f, 0.09f, Palette.Lemon, Palette.Night, 0.04f)
        .RoundedRect(0.08f, 0.14f, 0.84f, 0.24f, 0.06f, Palette.Lemon)
        .RoundedRect(0.22f, 0.14f, 0.14f, 0.24f, 0f, Palette.White)
        .RoundedRect(0.5f, 0.14f, 0.14f, 0.24f, 0f, Palette.White)
        .RoundedRect(0.78f, 0.14f, 0.14f, 0.24f, 0.06f, Palette.White)
        .RoundedRect(0.08f, 0.14f, 0.84f, 0.24f, 0.06f, null, Palette.Night, Stroke)
        .Build();

    /// <summary>
    /// Top and height add up to 0.86 for every bar (0.56 + 0.3, 0.4 + 0.46, 0.18 + 0.68), which
    /// stands them on one level. Change both numbers together to alter a bar.
    /// </summary>
    public static readonly Sprite Chart = new SpriteBuilder("chart")
        .RoundedRect(0.2f, 0.56f, 0.16f, 0.3f, 0.04f, Palette.Sky, Palette.Night, Stroke)
        .RoundedRect(0.42f, 0.4f, 0.16f, 0.46f, 0.04f, Palette.Lemon, Palette.Night, Stroke)
        .RoundedRect(0.64f, 0.18f, 0.16f, 0.68f, 0.04f, Palette.Leaf, Palette.Night, Stroke)
        .Line(0.1f, 0.9f, 0.9f, 0.9f, 0.06f, Palette.Night)
        .Build();

    // ---- Moods -------------------------------------------------------------------------------

    public static readonly Sprite VeryHappy = Face("very-happy", Palette.Leaf)
        .Sector(0.5f, 0.56f, 0.22f, 90f, 180f, Palette.Night, Palette.Night, 0.04f)
        .Build();

    /// <summary>
    /// The arc runs from 125° to 235°, centred on straight down, so its lowest point is at y 0.72
    /// and the mouth curves upwards at its ends.
    /// </summary>
    public static readonly Sprite Happy = Face("happy", Palette.Leaf.Shade(0.45f))
        .Arc(0.5f, 0.5f, 0.22f, 125f, 110f, 0.07f, Palette.Night)
        .Build();

    /// <summary>
    /// ForMood also returns this face for NaN, which it tests first: NaN fails every &gt;=
    /// comparison and would otherwise end as Angry.
    /// </summary>
    public static readonly Sprite Neutral = Face("neutral", Palette.Lemon)
        .Line(0.35f, 0.66f, 0.65f, 0.66f, 0.07f, Palette.Night)
        .Build();

    /// <summary>
    /// The mouth is the top of a circle centred low on the face: the arc runs from -50° to 50°,
    /// peaks at y 0.64 and drops to about 0.72 at its ends.
    /// </summary>
    public static readonly Sprite Unhappy = Face("unhappy", Palette.Berry.Shade(0.45f))
        .Arc(0.5f, 0.86f, 0.22f, -50f, 100f, 0.07f, Palette.Night)
        .Build();

    /// <summary>
    /// Has the same mouth as Unhappy and is told apart by the fill and the brows, whose inner ends
    /// are lower (0.35 against 0.27) to make a frown.
    /// </summary>
    public static readonly Sprite Angry = Face("angry", Palette.Berry)
        .Arc(0.5f, 0.86f, 0.22f, -50f, 100f, 0.07f, Palette.Night)
        .Line(0.26f, 0.27f, 0.43f, 0.35f, 0.06f, Palette.Night)
        .Line(0.74f, 0.27f, 0.57f, 0.35f, 0.06f, Palette.Night)
        .Build();

    // ---- Lookups -------------------------------------------------------------------------------

    /// <summary>Ingredient index order: 0 lemons, 1 sugar, 2 ice cubes, 3 cups.</summary>
    public static Sprite ForIngredient(int index) => index switch
    {
        0 => Lemon,
        1 => SugarCube,
        2 => IceCube,
        _ => Cup,
    };

    /// <summary>Weather codes: 0 hot, 1 sunny, 2 mild, 3 cloudy, 4 rainy, 5 stormy; other codes show a cloud.</summary>
    public static Sprite ForWeather(int code) => code switch
    {
        0 => HotSun,
        1 => Sun,
        2 => SunCloud,
        4 => Rain,
        5 => Storm,
        _ => Cloud,
    };

    /// <summary>A mood face for a share from 0 (angry) to 1 (very happy), in five equal bands.</summary>
    public static Sprite ForMood(float share) => float.IsNaN(share) ? Neutral : share switch
    {
        >= 0.8f => VeryHappy,
        >= 0.6f => Happy,
        >= 0.4f => Neutral,
        >= 0.2f => Unhappy,
        _ => Angry,
    };

    /// <summary>Every icon, for previews and checks.</summary>
    public static IReadOnlyList<Sprite> All { get; } =
    [
        Lemon, SugarCube, IceCube, Cup, Coin, Clock, Sun, HotSun, SunCloud, Cloud, Rain, Storm,
        ArrowUp, ArrowDown, Pause, Play, FastForward, Lock, Star, Close, Help, Person, Stand, Chart, Undo,
        VeryHappy, Happy, Neutral, Unhappy, Angry,
    ];

    private static Vector2 P(float x, float y) => new(x, y);

    /// <summary>
    /// Starts a sun of any size at any centre and leaves the builder open, so SunCloud can lay a
    /// cloud over it. Every length, outlines included, is multiplied by the scale.
    /// </summary>
    private static SpriteBuilder SunAt(string name, Vector2 c, float scale, Rgba disc, Rgba rays)
    {
        var b = new SpriteBuilder(name);
        // Eight rays 45° apart close the full circle; another count needs a step of 360 divided by
        // it.
        for (var i = 0; i < 8; i++)
        {
            var from = SpriteGeometry.PointOnCircle(c, 0.31f * scale, i * 45f);
            // Round caps add half the ray's width, so at scale 1 a ray reaches 0.47 from the
            // centre and stays inside a box whose edge is at 0.5.
            var to = SpriteGeometry.PointOnCircle(c, 0.42f * scale, i * 45f);
            b.Add(new PolylineShape([from, to], 0.1f * scale, rays, true, Palette.Night, 0.05f * scale));
        }
        // The disc comes last and lies over the rays' inner ends wherever the outlines meet.
        return b.Circle(c.X, c.Y, 0.22f * scale, disc, Palette.Night, Stroke * scale);
    }

    /// <summary>Puffs drawn twice: a Night silhouette a stroke larger, then the fill, so the outline rings the whole cloud.</summary>
    private static SpriteBuilder CloudAt(SpriteBuilder b, Vector2 c, float scale, Rgba fill)
    {
        (float X, float Y, float R)[] puffs = [(-0.22f, 0.06f, 0.17f), (-0.04f, -0.08f, 0.22f), (0.18f, -0.01f, 0.18f), (0.26f, 0.1f, 0.12f)];
        // Half a stroke goes outside the nominal edge and half inside, giving a ring of 0.06.
        // Unlike in SunAt it is not scaled, so small clouds keep the full outline. The scale must
        // stay above 0.3, where the inner bar's height (0.2 × scale - 0.06) would reach zero.
        var pad = Stroke * 0.5f;
        // All the silhouettes must be drawn before any fill. Outlining and filling puff by puff
        // would leave Night arcs across the inside of the cloud.
        foreach (var (x, y, r) in puffs)
        {
            b.Circle(c.X + (x * scale), c.Y + (y * scale), (r * scale) + pad, Palette.Night);
        }
        // The bar closes the gaps under the puffs and gives the cloud a flat base. Growing it by
        // the pad on each side moves the corner by one pad, adds two to each size and one to the
        // radius, which keeps its ends fully round.
        b.RoundedRect(c.X - (0.36f * scale) - pad, c.Y + (0.02f * scale) - pad, (0.66f * scale) + (2 * pad), (0.2f * scale) + (2 * pad), (0.1f * scale) + pad, Palette.Night);
        foreach (var (x, y, r) in puffs)
        {
            // At scale 1 the largest puff has a silhouette of radius 0.25 and a fill of 0.19,
            // which leaves the ring of 0.06 showing.
            b.Circle(c.X + (x * scale), c.Y + (y * scale), (r * scale) - pad, fill);
        }
        // The same bar shrunk by the pad on each side, hiding the Night that still shows between
        // the filled puffs.
        b.RoundedRect(c.X - (0.36f * scale) + pad, c.Y + (0.02f * scale) + pad, (0.66f * scale) - (2 * pad), (0.2f * scale) - (2 * pad), (0.1f * scale) - pad, fill);
        // This is the caller's own builder, changed in place, so shapes added before the call lie
        // behind the cloud and later ones in front.
        return b;
    }

    /// <summary>
    /// Draws the head and eyes that the moods share and leaves the builder open; each mood adds its
    /// mouth below the eyes, which end at y 0.47, and then calls Build.
    /// </summary>
    private static SpriteBuilder Face(string name, Rgba fill) => new SpriteBuilder(name)
        .Circle(0.5f, 0.5f, 0.42f, fill, Palette.Night, Stroke)
        .Circle(0.37f, 0.42f, 0.05f, Palette.Night)
        .Circle(0.63f, 0.42f, 0.05f, Palette.Night)
        ;
}
