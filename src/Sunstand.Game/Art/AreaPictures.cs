/*
 * Builds the area pictures and emblems as vector sprites, one method per drawing. Each method
 * starts its own SpriteBuilder, adds shapes from back to front and returns the built sprite; no
 * state passes between them, so they can be called in any order. Later shapes cover earlier ones,
 * which is why the order of lines inside a method matters. Pictures use x from 0 to 2 and y from 0
 * at the top to 1 at the bottom, while emblems use a unit square. Every call draws afresh;
 * AreaLook holds these methods as delegates and keeps the first result.
 */
using Sunstand.Engine.Core;
using Sunstand.Engine.Sprites;

namespace Sunstand.Game.Art;

/// <summary>
/// The drawings of the areas: a picture of each (2:1, for the area choice) and a small emblem
/// of it (1:1, for its info box). Each shows what the area's description promises: the quiet
/// lane of houses, the park with its mower, the school, the market with its tram, the beach,
/// downtown, the fair and the promenade. <see cref="AreaLooks"/> says which area has which.
/// </summary>
public static partial class AreaPictures
{
    /// <summary>Width over height of the pictures.</summary>
    public const float Aspect = 2f;

    // ---- The pictures ----------------------------------------------------------------

    // A quiet street of little houses with tidy front gardens.
    internal static Sprite LindenLane()
    {
        // Passing Aspect makes the canvas 2 wide and 1 high, so x 1 is the middle and shapes keep
        // their proportions.
        var b = new SpriteBuilder("area.lane", Aspect);
        Sky(b, SkyBlue);
        Sun(b, 1.78f, 0.16f, 0.07f);
        Cloud(b, 0.35f, 0.16f, 1.1f);
        Cloud(b, 1.25f, 0.12f, 0.8f);
        // The grass starts at 0.62 and the trees and houses are placed at 0.64, a little below its
        // edge, so they stand on it and not on the skyline.
        Ground(b, 0.62f, Grass);
        Tree(b, 0.12f, 0.64f, 0.36f, Palette.Leaf);
        House(b, 0.2f, 0.64f, 0.36f, 0.26f, Rgba.FromHex("#F6D8B8"), Palette.Berry);
        Tree(b, 0.7f, 0.64f, 0.42f, GrassDark);
        House(b, 0.82f, 0.64f, 0.34f, 0.24f, Rgba.FromHex("#FFF1C9"), Rgba.FromHex("#4F7FB8"));
        Tree(b, 1.3f, 0.64f, 0.36f, Palette.Leaf);
        House(b, 1.42f, 0.64f, 0.38f, 0.27f, Rgba.FromHex("#D8ECD0"), Rgba.FromHex("#8C4B3C"));
        Tree(b, 1.89f, 0.64f, 0.36f, GrassDark);
        // Comes after the houses and trees so that the fence and its flowers stand in front of
        // them.
        Fence(b, 0.02f, 1.98f, 0.72f, 0.07f);
        Flowers(b, 0.06f, 1.94f, 0.745f, Palette.Berry, Palette.Lemon);
        // The pavement runs from 0.78 to 0.84, exactly where the asphalt begins; move one and the
        // other has to follow, or the grass shows between them.
        b.RoundedRect(0, 0.78f, Aspect, 0.06f, 0, Pavement);
        Ground(b, 0.84f, Asphalt);
        // Lane dashes 0.16 long, 0.52 apart from start to start. The corner radius of 0.008 is
        // half their height, which gives them round ends.
        b.RoundedRect(0.1f, 0.905f, 0.16f, 0.016f, 0.008f, Palette.White);
        b.RoundedRect(0.62f, 0.905f, 0.16f, 0.016f, 0.008f, Palette.White);
        b.RoundedRect(1.14f, 0.905f, 0.16f, 0.016f, 0.008f, Palette.White);
        b.RoundedRect(1.66f, 0.905f, 0.16f, 0.016f, 0.008f, Palette.White);
        LemonadeStand(b, 1.02f, 0.83f, 0.5f);
        Person(b, 1.28f, 0.82f, 0.14f, Palette.Sky);
        return b.Build();
    }

    // A green park: trees, a pond, a winding path, a bench and the gardener on his mower.
    internal static Sprite SunnyPark()
    {
        var b = new SpriteBuilder("area.park", Aspect);
        Sky(b, SkyBlue);
        Sun(b, 0.22f, 0.17f, 0.075f);
        Cloud(b, 1.05f, 0.14f, 1f);
        Cloud(b, 1.7f, 0.2f, 0.75f);
        // The hills are whole ellipses given by centre and radii. This one peaks at 0.66 - 0.22 =
        // 0.44, and the grass drawn next from 0.6 down hides its lower part, leaving only a
        // rounded back.
        b.Ellipse(0.55f, 0.66f, 0.75f, 0.22f, GrassDark, Ink, Line);
        b.Ellipse(1.55f, 0.64f, 0.7f, 0.24f, GrassDark.Shade(0.1f), Ink, Line);
        Ground(b, 0.6f, Grass);
        Tree(b, 0.18f, 0.66f, 0.5f, Palette.Leaf);
        Tree(b, 0.42f, 0.62f, 0.36f, GrassDark);
        Tree(b, 1.62f, 0.63f, 0.46f, Palette.Leaf);
        Tree(b, 1.86f, 0.66f, 0.38f, GrassDark);
        // The pond with a duck.
        b.Ellipse(1.42f, 0.83f, 0.3f, 0.08f, Sea, Ink, Line);
        // The ripples stay between 1.26 and 1.6, inside the pond, which reaches from 1.12 to 1.72.
        Waves(b, 1.26f, 1.6f, 0.835f, 0.09f, Palette.White);
        b.Ellipse(1.5f, 0.815f, 0.03f, 0.018f, Palette.White, Ink, Line * 0.7f);
        b.Circle(1.525f, 0.795f, 0.013f, Palette.White, Ink, Line * 0.7f);
        // The winding path.
        b.Polyline(0.07f, Ink, true, P(0.55f, 1.02f), P(0.7f, 0.86f), P(0.62f, 0.74f), P(0.86f, 0.66f), P(1.12f, 0.64f));
        // The same points again in a narrower stroke: 0.07 of ink under 0.052 of paving leaves a
        // border of 0.009 on each side. Both point lists must stay equal. The path starts at y
        // 1.02, below the picture, so its round end is out of sight.
        b.Polyline(0.052f, Pavement, true, P(0.55f, 1.02f), P(0.7f, 0.86f), P(0.62f, 0.74f), P(0.86f, 0.66f), P(1.12f, 0.64f));
        // A bench.
        b.RoundedRect(0.26f, 0.77f, 0.18f, 0.025f, 0.008f, Wood, Ink, Line);
        // The backrest ends at 0.755, leaving a small gap above the seat at 0.77; the legs start
        // at 0.795, the seat's lower edge.
        b.RoundedRect(0.26f, 0.725f, 0.18f, 0.03f, 0.008f, Wood, Ink, Line);
        b.Line(0.28f, 0.795f, 0.28f, 0.83f, 0.012f, Ink);
        b.Line(0.42f, 0.795f, 0.42f, 0.83f, 0.012f, Ink);
        // The gardener on his lawn mower.
        Person(b, 1.0f, 0.82f, 0.13f, Palette.Leaf, Rgba.FromHex("#4F7FB8"));
        // Drawn after the gardener, so the mower's body covers his lower part and he seems to sit
        // in it.
        b.RoundedRect(0.93f, 0.8f, 0.15f, 0.07f, 0.02f, Palette.Berry, Ink, Line);
        b.Circle(0.96f, 0.88f, 0.022f, Ink);
        b.Circle(1.06f, 0.88f, 0.022f, Ink);
        b.Line(1.08f, 0.8f, 1.12f, 0.74f, 0.01f, Ink);
        // Mown stripes behind it.
        b.Line(1.12f, 0.9f, 1.32f, 0.9f, 0.02f, GrassDark);
        b.Line(1.12f, 0.95f, 1.36f, 0.95f, 0.02f, GrassDark);
        // A jogger on the path.
        Person(b, 0.76f, 0.72f, 0.13f, Palette.Lemon);
        LemonadeStand(b, 1.22f, 0.7f, 0.42f);
        return b.Build();
    }

    // The school with its clock and flag, a yard with a hoop, hopscotch and pupils.
    internal static Sprite SchoolYard()
    {
        var b = new SpriteBuilder("area.school", Aspect);
        Sky(b, SkyBlue);
        Cloud(b, 0.3f, 0.12f, 0.9f);
        Cloud(b, 1.75f, 0.16f, 1f);
        Ground(b, 0.6f, Grass);
        var brick = Rgba.FromHex("#D9785A");
        // The building: a long block, a middle tower with the clock, and a flag.
        b.RoundedRect(0.3f, 0.26f, 1.4f, 0.36f, 0.01f, brick, Ink, Line);
        // The tower spans 0.82 to 1.18, centred on x 1, and so are the roof, clock, sign and door
        // that follow. It covers the middle of the long block behind it.
        b.RoundedRect(0.82f, 0.14f, 0.36f, 0.48f, 0.01f, brick.Shade(0.1f), Ink, Line);
        b.Polygon(Rgba.FromHex("#8C4B3C"), Ink, Line, P(0.79f, 0.15f), P(1f, 0.04f), P(1.21f, 0.15f));
        b.Circle(1f, 0.22f, 0.05f, Palette.White, Ink, Line);
        // The longer hand points straight up and the shorter one to the right, so the clock shows
        // three.
        b.Line(1f, 0.22f, 1f, 0.19f, 0.008f, Ink);
        b.Line(1f, 0.22f, 1.022f, 0.22f, 0.008f, Ink);
        b.Line(1.19f, 0.15f, 1.19f, 0.02f, 0.008f, Ink);
        b.Polygon(Palette.Sky, Ink, Line * 0.6f, P(1.19f, 0.02f), P(1.27f, 0.045f), P(1.19f, 0.07f));
        // Six columns of windows on each wing, two rows high. The left wing's last column ends at
        // 0.76 + 0.05 = 0.81, just short of the tower at 0.82; the right wing is the same shifted
        // by 0.88 and ends at 1.69, inside the wall at 1.7. A seventh column would not fit.
        for (var i = 0; i < 6; i++)
        {
            var x = 0.36f + (i * 0.08f);
            b.RoundedRect(x, 0.31f, 0.05f, 0.08f, 0.006f, Window, Ink, Line * 0.7f);
            b.RoundedRect(x, 0.45f, 0.05f, 0.08f, 0.006f, Window, Ink, Line * 0.7f);
            b.RoundedRect(x + 0.88f, 0.31f, 0.05f, 0.08f, 0.006f, Window, Ink, Line * 0.7f);
            b.RoundedRect(x + 0.88f, 0.45f, 0.05f, 0.08f, 0.006f, Window, Ink, Line * 0.7f);
        }
        b.RoundedRect(0.93f, 0.46f, 0.14f, 0.16f, 0.01f, WoodDark, Ink, Line);
        b.RoundedRect(0.87f, 0.3f, 0.26f, 0.09f, 0.01f, Palette.Cream, Ink, Line);
        // The yard.
        Ground(b, 0.68f, Rgba.FromHex("#C9C2B6"));
        // Hopscotch squares 0.06 wide at a pitch of 0.07. With no fill, only the white chalk line
        // is drawn and the yard shows through.
        for (var i = 0; i < 4; i++)
        {
            b.RoundedRect(0.3f + (i * 0.07f), 0.84f, 0.06f, 0.06f, 0.004f, null, Palette.White, 0.007f);
        }
        // The fifth square sits on top of the second one: same x of 0.37, and its lower edge at
        // 0.84 is the row's upper edge.
        b.RoundedRect(0.37f, 0.78f, 0.06f, 0.06f, 0.004f, null, Palette.White, 0.007f);
        // Basketball hoop.
        b.Line(1.86f, 0.98f, 1.86f, 0.66f, 0.016f, Ink);
        // The board covers the top of the pole, which ends behind it at 0.66; the rim then hangs
        // at the board's lower edge.
        b.RoundedRect(1.74f, 0.62f, 0.14f, 0.09f, 0.006f, Palette.White, Ink, Line);
        b.Ellipse(1.76f, 0.715f, 0.035f, 0.01f, null, Palette.Berry, 0.008f);
        b.Circle(1.62f, 0.8f, 0.03f, Rgba.FromHex("#F28C28"), Ink, Line);
        Person(b, 0.7f, 0.92f, 0.13f, Palette.Berry);
        Person(b, 0.82f, 0.9f, 0.11f, Palette.Lemon);
        Person(b, 1.5f, 0.94f, 0.12f, Palette.Leaf);
        Person(b, 1.68f, 0.92f, 0.11f, Palette.Sky);
        Tree(b, 0.12f, 0.72f, 0.46f, Palette.Leaf);
        LemonadeStand(b, 1.12f, 0.92f, 0.48f);
        return b.Build();
    }

    // The old town square: gabled houses, market stalls, a fountain and a tram.
    internal static Sprite MarketSquare()
    {
        var b = new SpriteBuilder("area.market", Aspect);
        Sky(b, SkyBlue);
        Cloud(b, 1.6f, 0.1f, 0.9f);
        Rgba[] walls = [Rgba.FromHex("#F6D8B8"), Rgba.FromHex("#E9A57E"), Rgba.FromHex("#FFF1C9"), Rgba.FromHex("#C9DDB4"), Rgba.FromHex("#F2B8A6"), Rgba.FromHex("#D8E6F2")];
        // Houses 0.31 wide at a pitch of 0.33, so six of them fill 0.02 to 1.98. The remainder by
        // 3 varies the last size passed: 0.36, 0.41, 0.46, then the same again. Another wall
        // colour would add a house beyond the right edge.
        for (var i = 0; i < walls.Length; i++)
        {
            TownHouse(b, 0.02f + (i * 0.33f), 0.6f, 0.31f, 0.36f + (0.05f * (i % 3)), walls[i]);
        }
        // Overhead tram wire.
        b.Line(0, 0.5f, Aspect, 0.5f, 0.005f, Ink);
        // Drawn after the houses and the wire, so the square covers whatever reaches below 0.6.
        Ground(b, 0.6f, Rgba.FromHex("#D8C7A4"));
        for (var x = 0.04f; x < Aspect; x += 0.12f)
        {
            // Each joint leans 0.04 to the left on its way down; the first runs from x 0.04 to x
            // 0.
            b.Line(x, 0.62f, x - 0.04f, 0.98f, 0.004f, Rgba.FromHex("#C2B08C"));
        }
        // The tram on its rails.
        b.Line(0, 0.75f, Aspect, 0.75f, 0.01f, Ink);
        b.RoundedRect(1.0f, 0.56f, 0.62f, 0.18f, 0.04f, Palette.Lemon, Ink, Line);
        // The stripe has square ends and no outline, so it paints over the inner half of the
        // body's outline at both sides.
        b.RoundedRect(1.0f, 0.66f, 0.62f, 0.04f, 0, Palette.Berry);
        // Repeats the body's outline without a fill to restore what the stripe covered. Its
        // position, size and radius must match the body's.
        b.RoundedRect(1.0f, 0.56f, 0.62f, 0.18f, 0.04f, null, Ink, Line);
        for (var i = 0; i < 5; i++)
        {
            // Five windows from 1.05 to 1.57 leave 0.05 free at either end of the tram, which
            // spans 1.0 to 1.62.
            b.RoundedRect(1.05f + (i * 0.11f), 0.585f, 0.08f, 0.06f, 0.008f, Window, Ink, Line * 0.7f);
        }
        // The current collector reaches from the roof at 0.56 up to the overhead wire at 0.5, so
        // it depends on both.
        b.Line(1.3f, 0.56f, 1.34f, 0.5f, 0.008f, Ink);
        b.Circle(1.1f, 0.745f, 0.02f, Ink);
        b.Circle(1.52f, 0.745f, 0.02f, Ink);
        // Stalls and the fountain in front.
        MarketStall(b, 0.08f, 0.9f, 0.26f, Palette.Berry);
        MarketStall(b, 0.44f, 0.92f, 0.26f, Palette.Leaf);
        b.Ellipse(0.95f, 0.9f, 0.13f, 0.04f, Rgba.FromHex("#B9B2A6"), Ink, Line);
        b.RoundedRect(0.93f, 0.8f, 0.04f, 0.1f, 0.01f, Rgba.FromHex("#B9B2A6"), Ink, Line);
        // The two jets mirror each other about the fountain's centre at x 0.95: their centres lie
        // 0.04 to either side and their angles have opposite signs.
        b.Arc(0.91f, 0.82f, 0.05f, -80f, -70f, 0.01f, Palette.Sky);
        b.Arc(0.99f, 0.82f, 0.05f, 80f, 70f, 0.01f, Palette.Sky);
        MarketStall(b, 1.66f, 0.93f, 0.26f, Palette.Sky);
        Person(b, 1.22f, 0.95f, 0.13f, Palette.Berry);
        Person(b, 1.34f, 0.93f, 0.12f, Palette.Leaf);
        Person(b, 0.76f, 0.96f, 0.12f, Palette.Sky);
        LemonadeStand(b, 1.5f, 0.95f, 0.46f);
        return b.Build();
    }

    // Sun, sea, sand, umbrellas and colourful beach balls.
    internal static Sprite SandyBeach()
    {
        var b = new SpriteBuilder("area.beach", Aspect);
        Sky(b, Rgba.FromHex("#A9DEF8"));
        Sun(b, 1.62f, 0.18f, 0.1f);
        Cloud(b, 0.4f, 0.14f, 0.9f);
        // The sea ends at 0.62, while the sand starts only at 0.64; the pale ellipse further down
        // closes that gap.
        b.RoundedRect(0, 0.42f, Aspect, 0.2f, 0, Sea);
        Waves(b, 0.06f, Aspect, 0.5f, 0.16f, Palette.White);
        // Starts 0.08 further right than the row above, so that the two rows of waves don't line
        // up.
        Waves(b, 0.14f, Aspect, 0.57f, 0.16f, Palette.White);
        // A sailboat far out.
        b.Polygon(Palette.White, Ink, Line, P(0.8f, 0.42f), P(0.8f, 0.27f), P(0.9f, 0.42f));
        b.Polygon(Palette.Berry, Ink, Line, P(0.74f, 0.43f), P(0.94f, 0.43f), P(0.91f, 0.46f), P(0.77f, 0.46f));
        // A pale rim along the water. It rises to 0.58 in the middle and still reaches about 0.616
        // at the picture's sides, so it covers the strip between sea and sand. The sand must come
        // after it to hide its lower half.
        b.Ellipse(1f, 0.66f, 1.2f, 0.08f, Rgba.FromHex("#FFF1C9"));
        Ground(b, 0.64f, SandColour);
        // Towels.
        b.RoundedRect(0.18f, 0.8f, 0.26f, 0.09f, 0.01f, Palette.Sky, Ink, Line);
        // A stripe with the towel's own top and height; it has to move along with the towel.
        b.RoundedRect(0.26f, 0.8f, 0.04f, 0.09f, 0, Palette.White);
        b.RoundedRect(1.3f, 0.86f, 0.26f, 0.09f, 0.01f, Palette.Berry, Ink, Line);
        b.RoundedRect(1.38f, 0.86f, 0.04f, 0.09f, 0, Palette.Lemon);
        // The umbrellas follow the towels so that they stand in front of them.
        BeachUmbrella(b, 0.5f, 0.84f, 0.5f, Palette.Berry, Palette.White);
        BeachUmbrella(b, 1.76f, 0.86f, 0.46f, Palette.Sky, Palette.Lemon);
        BeachBall(b, 0.74f, 0.86f, 0.05f);
        BeachBall(b, 1.2f, 0.74f, 0.04f);
        BeachBall(b, 1.9f, 0.95f, 0.035f);
        Person(b, 0.32f, 0.76f, 0.13f, Palette.Lemon, Palette.Sky);
        Person(b, 1.62f, 0.78f, 0.12f, Palette.Leaf, Palette.Berry);
        // A sandcastle.
        b.RoundedRect(0.86f, 0.9f, 0.12f, 0.06f, 0.01f, Wood.Shade(0.2f), Ink, Line);
        // The keep is centred on the base at x 0.92 and its foot meets the base's top at 0.9. The
        // flagpole and flag use the same x, so the castle moves as a whole.
        b.RoundedRect(0.89f, 0.86f, 0.06f, 0.04f, 0.006f, Wood.Shade(0.2f), Ink, Line);
        b.Line(0.92f, 0.86f, 0.92f, 0.82f, 0.006f, Ink);
        b.Polygon(Palette.Berry, null, 0, P(0.92f, 0.82f), P(0.95f, 0.83f), P(0.92f, 0.845f));
        LemonadeStand(b, 1.06f, 0.98f, 0.44f);
        return b.Build();
    }

    // Office towers, honking traffic and people in a hurry.
    internal static Sprite Downtown()
    {
        var b = new SpriteBuilder("area.downtown", Aspect);
        Sky(b, Rgba.FromHex("#C8E2F2"));
        Cloud(b, 0.55f, 0.1f, 0.8f);
        Rgba[] towers = [Rgba.FromHex("#7D8AA3"), Rgba.FromHex("#A7ADB7"), Rgba.FromHex("#5E7FA8"), Rgba.FromHex("#9AA8BD"), Rgba.FromHex("#6E7B93"), Rgba.FromHex("#B3BBC8"), Rgba.FromHex("#5E7FA8")];
        float[] heights = [0.38f, 0.5f, 0.56f, 0.42f, 0.58f, 0.46f, 0.52f];
        // Colours and heights are paired by index and the loop counts the colours, so a colour
        // without a height would throw. All towers share the foot line at 0.66 and differ only in
        // their top, which is 0.66 minus the height.
        for (var i = 0; i < towers.Length; i++)
        {
            var x = 0.02f + (i * 0.28f);
            var top = 0.66f - heights[i];
            b.RoundedRect(x, top, 0.25f, heights[i], 0.01f, towers[i], Ink, Line);
            // Adds rows until the foot of the tower is near. For the second tower, top 0.16, the
            // rows start at 0.20, 0.27, 0.34, 0.41, 0.48 and 0.55; the next, at 0.62, is past the
            // limit.
            for (var wy = top + 0.04f; wy < 0.6f; wy += 0.07f)
            {
                for (var wx = 0; wx < 3; wx++)
                {
                    // Only the middle column keeps the plain window colour; the outer two are
                    // shaded slightly.
                    b.RoundedRect(x + 0.03f + (wx * 0.075f), wy, 0.045f, 0.035f, 0.004f, Window.Shade(wx == 1 ? 0f : -0.05f));
                }
            }
            // Index 4 is the tallest tower, 0.58 high, and gets the mast with a red light.
            // Reordering the heights means changing this index too.
            if (i == 4)
            {
                b.Line(x + 0.125f, top, x + 0.125f, top - 0.05f, 0.008f, Ink);
                b.Circle(x + 0.125f, top - 0.05f, 0.012f, Palette.Berry);
            }
        }
        // The pavement's lower edge at 0.72 is where the asphalt starts. The walkers and the stand
        // are placed at 0.71, just inside it.
        b.RoundedRect(0, 0.66f, Aspect, 0.06f, 0, Pavement);
        Ground(b, 0.72f, Asphalt);
        for (var x = 0.06f; x < Aspect; x += 0.26f)
        {
            b.RoundedRect(x, 0.85f, 0.14f, 0.014f, 0.007f, Palette.Lemon);
        }
        Car(b, 0.14f, 0.84f, 0.3f, Palette.Berry);
        Car(b, 0.8f, 0.97f, 0.32f, Palette.Lemon);
        Car(b, 1.46f, 0.84f, 0.3f, Palette.Sky);
        // Honk!
        b.Arc(0.47f, 0.77f, 0.03f, 50f, 80f, 0.007f, Ink);
        // Same centre and angles as the arc before, with a larger radius, so the pair reads as
        // sound spreading out.
        b.Arc(0.47f, 0.77f, 0.055f, 50f, 80f, 0.007f, Ink);
        // A traffic light and hurrying office workers.
        b.Line(1.92f, 0.72f, 1.92f, 0.44f, 0.014f, Ink);
        // The housing covers the top of the pole and is centred on it: 1.885 plus half of 0.07 is
        // 1.92, the x of all three lamps.
        b.RoundedRect(1.885f, 0.38f, 0.07f, 0.16f, 0.02f, Palette.Night, Ink, Line);
        b.Circle(1.92f, 0.41f, 0.018f, Palette.Berry);
        // Yellow and green are darkened and red keeps its full colour, so the light shows red.
        b.Circle(1.92f, 0.46f, 0.018f, Palette.LemonDark.Shade(-0.4f));
        b.Circle(1.92f, 0.51f, 0.018f, Palette.Leaf.Shade(-0.5f));
        Person(b, 0.62f, 0.71f, 0.13f, Palette.Night.Shade(0.25f));
        Person(b, 0.74f, 0.71f, 0.12f, Rgba.FromHex("#4F7FB8"));
        Person(b, 1.3f, 0.71f, 0.13f, Palette.InkGrey);
        LemonadeStand(b, 1.08f, 0.71f, 0.4f);
        return b.Build();
    }

    // Ferris wheel, carousel, candyfloss and strings of lights.
    internal static Sprite Fairground()
    {
        var b = new SpriteBuilder("area.fair", Aspect);
        Sky(b, Rgba.FromHex("#B9DDF5"));
        Cloud(b, 1.05f, 0.1f, 0.8f);
        // The ferris wheel.
        var cx = 0.48f;
        var cy = 0.38f;
        // One polygon makes both legs: it climbs the outer edge to the hub, goes down the other
        // side, and returns along the inner edge through a point 0.06 below the hub, leaving the
        // middle open. The feet reach 0.72 so that the grass from 0.7 covers them.
        b.Polygon(Palette.InkGrey, Ink, Line, P(cx - 0.2f, 0.72f), P(cx, cy), P(cx + 0.2f, 0.72f), P(cx + 0.16f, 0.72f), P(cx, cy + 0.06f), P(cx - 0.16f, 0.72f));
        b.Ring(cx, cy, 0.3f, 0.28f, Palette.Berry, Ink, Line);
        for (var i = 0; i < 8; i++)
        {
            // A spoke every 45 degrees, ending at 0.29, the middle of the rim between its radii
            // 0.28 and 0.3.
            var p = SpriteGeometry.PointOnCircle(P(cx, cy), 0.29f, i * 45f);
            b.Line(cx, cy, p.X, p.Y, 0.008f, Ink);
        }
        Rgba[] cabins = [Palette.Lemon, Palette.Sky, Palette.Leaf, Palette.Berry];
        for (var i = 0; i < 8; i++)
        {
            // The half step of 22.5 degrees puts the cabins between the spokes. Each is centred on
            // its point sideways but has its top there, so it hangs down from the rim. With four
            // colours for eight cabins, opposite cabins match.
            var p = SpriteGeometry.PointOnCircle(P(cx, cy), 0.3f, (i * 45f) + 22.5f);
            b.RoundedRect(p.X - 0.035f, p.Y, 0.07f, 0.06f, 0.015f, cabins[i % 4], Ink, Line);
        }
        // The hub comes last to cover the place where the spokes meet.
        b.Circle(cx, cy, 0.03f, Palette.Lemon, Ink, Line);
        Ground(b, 0.7f, Rgba.FromHex("#93C867"));
        // The carousel.
        var kx = 1.35f;
        b.RoundedRect(kx - 0.3f, 0.66f, 0.6f, 0.06f, 0.02f, Palette.Lemon, Ink, Line);
        for (var i = 0; i < 6; i++)
        {
            // Six wedges share the tip at the carousel's centre and lie side by side, each
            // starting where the last one ended: 6 × 0.107 is about 0.64, twice the 0.32 by which
            // the roof reaches to the left.
            var sx = kx - 0.32f + (i * 0.107f);
            b.Polygon(i % 2 == 0 ? Palette.Berry : Palette.Cream, Ink, Line, P(kx, 0.24f), P(sx, 0.42f), P(sx + 0.107f, 0.42f));
        }
        b.Circle(kx, 0.23f, 0.02f, Palette.Lemon, Ink, Line);
        b.Line(kx - 0.24f, 0.42f, kx - 0.24f, 0.66f, 0.01f, Palette.LemonDark);
        b.Line(kx, 0.42f, kx, 0.66f, 0.01f, Palette.LemonDark);
        b.Line(kx + 0.24f, 0.42f, kx + 0.24f, 0.66f, 0.01f, Palette.LemonDark);
        b.Ellipse(kx - 0.12f, 0.56f, 0.07f, 0.035f, Palette.White, Ink, Line);
        b.Ellipse(kx + 0.12f, 0.52f, 0.07f, 0.035f, Rgba.FromHex("#F28FB1"), Ink, Line);
        // The lights run along the roof's lower edge at 0.42, over the joints with the poles.
        Garland(b, kx - 0.3f, 0.42f, kx + 0.3f, 0.42f, 0.04f, 7);
        Garland(b, 0.02f, 0.1f, 0.9f, 0.16f, 0.06f, 8);
        // The candyfloss stand and balloons.
        b.RoundedRect(1.74f, 0.6f, 0.22f, 0.2f, 0.01f, Palette.Cream, Ink, Line);
        b.Polygon(Rgba.FromHex("#F28FB1"), Ink, Line, P(1.72f, 0.6f), P(1.76f, 0.52f), P(1.94f, 0.52f), P(1.98f, 0.6f));
        b.Circle(1.85f, 0.66f, 0.05f, Rgba.FromHex("#F7B8D0"), Ink, Line);
        b.Line(1.85f, 0.71f, 1.85f, 0.77f, 0.008f, Palette.Sand);
        // Both strings start at the same point, above the person drawn below, and end just inside
        // the balloons, which are drawn afterwards and cover the ends.
        b.Line(1.66f, 0.9f, 1.62f, 0.62f, 0.005f, Ink);
        b.Line(1.66f, 0.9f, 1.7f, 0.58f, 0.005f, Ink);
        b.Ellipse(1.62f, 0.58f, 0.035f, 0.045f, Palette.Sky, Ink, Line);
        b.Ellipse(1.7f, 0.54f, 0.035f, 0.045f, Palette.Berry, Ink, Line);
        Person(b, 1.66f, 0.98f, 0.14f, Palette.Lemon);
        Person(b, 0.3f, 0.95f, 0.13f, Palette.Sky);
        Person(b, 0.44f, 0.97f, 0.12f, Palette.Berry);
        Person(b, 0.58f, 0.95f, 0.13f, Palette.Leaf);
        LemonadeStand(b, 0.98f, 0.94f, 0.46f);
        return b.Build();
    }

    // The promenade by the sea: villas, palms, lamp posts, a railing, a lighthouse and a yacht.
    internal static Sprite Promenade()
    {
        var b = new SpriteBuilder("area.promenade", Aspect);
        Sky(b, Rgba.FromHex("#A9DEF8"));
        Sun(b, 0.3f, 0.14f, 0.07f);
        Cloud(b, 1.2f, 0.1f, 0.8f);
        b.RoundedRect(0, 0.34f, Aspect, 0.26f, 0, Sea);
        Waves(b, 0.05f, Aspect, 0.42f, 0.14f, Palette.White);
        Waves(b, 0.12f, Aspect, 0.5f, 0.14f, Palette.White);
        // The lighthouse on its rock.
        b.Ellipse(1.78f, 0.56f, 0.14f, 0.04f, Palette.InkGrey, Ink, Line);
        b.Polygon(Palette.White, Ink, Line, P(1.72f, 0.55f), P(1.74f, 0.2f), P(1.82f, 0.2f), P(1.84f, 0.55f));
        // The corners follow the tower's taper. Its left edge goes from 1.72 at y 0.55 to 1.74 at
        // y 0.2, which gives about 1.726 at y 0.45, close to the 1.727 used. Changing the tower's
        // shape means working these out again.
        b.Polygon(Palette.Berry, null, 0, P(1.727f, 0.45f), P(1.73f, 0.38f), P(1.83f, 0.38f), P(1.833f, 0.45f));
        b.Polygon(Palette.Berry, null, 0, P(1.735f, 0.3f), P(1.737f, 0.25f), P(1.823f, 0.25f), P(1.825f, 0.3f));
        // Draws the tower's outline once more, because the red bands cover part of it. The points
        // must equal those of the white tower.
        b.Polygon(null, Ink, Line, P(1.72f, 0.55f), P(1.74f, 0.2f), P(1.82f, 0.2f), P(1.84f, 0.55f));
        b.RoundedRect(1.74f, 0.15f, 0.08f, 0.05f, 0.008f, Palette.Lemon, Ink, Line);
        b.Polygon(Palette.Berry, Ink, Line, P(1.73f, 0.15f), P(1.78f, 0.11f), P(1.83f, 0.15f));
        // A white yacht.
        b.Polygon(Palette.White, Ink, Line, P(0.9f, 0.46f), P(1.24f, 0.46f), P(1.2f, 0.52f), P(0.94f, 0.52f));
        // The cabin stands on the deck at 0.46 and the mast on the cabin's roof at 0.42, so these
        // heights depend on each other.
        b.RoundedRect(0.98f, 0.42f, 0.16f, 0.04f, 0.01f, Palette.White, Ink, Line);
        b.Line(1.05f, 0.42f, 1.05f, 0.3f, 0.008f, Ink);
        b.Polygon(Palette.Cream, Ink, Line * 0.7f, P(1.06f, 0.31f), P(1.16f, 0.41f), P(1.06f, 0.41f));
        // The promenade with its railing.
        Ground(b, 0.6f, Rgba.FromHex("#F4EEE0"));
        b.RoundedRect(0, 0.6f, Aspect, 0.025f, 0, Palette.White);
        b.Line(0, 0.6f, Aspect, 0.6f, 0.008f, Ink);
        for (var x = 0.03f; x < Aspect; x += 0.06f)
        {
            // White posts between the rails; the lower rail is drawn after them and so runs across
            // their feet.
            b.Line(x, 0.6f, x, 0.68f, 0.012f, Palette.White);
        }
        b.Line(0, 0.68f, Aspect, 0.68f, 0.01f, Ink);
        for (var x = 0.1f; x < Aspect; x += 0.2f)
        {
            // Slabs as wide as the gaps between them, 0.1 each, starting at 0.1.
            b.RoundedRect(x, 0.72f, 0.1f, 0.1f, 0, Rgba.FromHex("#E8E2D4"));
        }
        // Lamp posts and palms along it.
        foreach (var x in new[] { 0.14f, 0.86f, 1.56f })
        {
            b.Line(x, 0.9f, x, 0.62f, 0.012f, Ink);
            // The lamp reaches down to 0.632 and so covers the top of its post at 0.62.
            b.Circle(x, 0.61f, 0.022f, Palette.Lemon, Ink, Line);
        }
        Palm(b, 0.42f, 0.9f, 0.42f);
        Palm(b, 1.3f, 0.92f, 0.4f);
        // Guests in their best clothes.
        Person(b, 0.62f, 0.94f, 0.14f, Palette.White, Palette.Night);
        Person(b, 0.72f, 0.95f, 0.13f, Rgba.FromHex("#F28FB1"), Palette.White);
        Person(b, 1.74f, 0.95f, 0.14f, Palette.Sky, Palette.White);
        LemonadeStand(b, 1.06f, 0.95f, 0.46f);
        return b.Build();
    }

    // ---- The emblems ------------------------------------------------------------------

    private static SpriteBuilder EmblemBack(string name, Rgba colour) =>
        new SpriteBuilder(name).Circle(0.5f, 0.5f, 0.44f, colour, Ink, Icons.Stroke);

    /// <summary>
    /// Like the other emblems, this one is drawn on the disc from EmblemBack, centred at 0.5 with
    /// radius 0.44, and passes no aspect, which keeps it square. Strokes are fractions of the icon
    /// stroke, thinner for smaller parts.
    /// </summary>
    internal static Sprite HouseEmblem()
    {
        var b = EmblemBack("area.emblem.lane", Rgba.FromHex("#D8ECD0"));
        b.RoundedRect(0.3f, 0.46f, 0.4f, 0.3f, 0.03f, Rgba.FromHex("#F6D8B8"), Ink, Icons.Stroke * 0.7f);
        // The roof overlaps the walls by 0.02 and hides their upper edge, so it has to follow
        // them.
        b.Polygon(Palette.Berry, Ink, Icons.Stroke * 0.7f, P(0.24f, 0.48f), P(0.5f, 0.24f), P(0.76f, 0.48f));
        b.RoundedRect(0.45f, 0.6f, 0.1f, 0.16f, 0.02f, WoodDark, Ink, Icons.Stroke * 0.5f);
        return b.Build();
    }

    internal static Sprite TreeEmblem()
    {
        var b = EmblemBack("area.emblem.park", SkyBlue);
        // The trunk reaches up to 0.52, inside the crown, whose lower edge is at 0.6; the crown
        // drawn next hides the join.
        b.RoundedRect(0.45f, 0.52f, 0.1f, 0.26f, 0.03f, WoodDark, Ink, Icons.Stroke * 0.7f);
        b.Circle(0.5f, 0.4f, 0.2f, Palette.Leaf, Ink, Icons.Stroke * 0.7f);
        b.Circle(0.43f, 0.34f, 0.06f, Palette.Leaf.Shade(0.25f));
        return b.Build();
    }

    internal static Sprite SchoolEmblem()
    {
        var b = EmblemBack("area.emblem.school", Palette.Cream);
        // The emblem is a bell, not the building: a flared body, a rim across its foot, a clapper
        // showing below the rim and a knob on top.
        b.Polygon(Palette.LemonDark, Ink, Icons.Stroke * 0.7f, P(0.5f, 0.2f), P(0.66f, 0.34f), P(0.7f, 0.62f), P(0.3f, 0.62f), P(0.34f, 0.34f));
        b.RoundedRect(0.26f, 0.6f, 0.48f, 0.07f, 0.03f, Palette.LemonDark, Ink, Icons.Stroke * 0.7f);
        b.Circle(0.5f, 0.72f, 0.06f, Palette.Night);
        b.Circle(0.5f, 0.2f, 0.04f, Palette.Night);
        return b.Build();
    }

    internal static Sprite TramEmblem()
    {
        var b = EmblemBack("area.emblem.market", SkyBlue);
        // Drawn first, so that the body covers the foot of the current collector, which starts on
        // the roof line at 0.3.
        b.Line(0.36f, 0.3f, 0.5f, 0.18f, 0.035f, Ink);
        b.RoundedRect(0.22f, 0.3f, 0.56f, 0.38f, 0.08f, Palette.Lemon, Ink, Icons.Stroke * 0.7f);
        b.RoundedRect(0.3f, 0.36f, 0.17f, 0.14f, 0.03f, Window, Ink, Icons.Stroke * 0.5f);
        b.RoundedRect(0.53f, 0.36f, 0.17f, 0.14f, 0.03f, Window, Ink, Icons.Stroke * 0.5f);
        b.RoundedRect(0.22f, 0.56f, 0.56f, 0.05f, 0, Palette.Berry);
        b.Circle(0.34f, 0.72f, 0.05f, Ink);
        b.Circle(0.66f, 0.72f, 0.05f, Ink);
        return b.Build();
    }

    internal static Sprite BallEmblem()
    {
        var b = EmblemBack("area.emblem.beach", SandColour);
        BeachBall(b, 0.5f, 0.5f, 0.26f);
        // Goes around the ball again with the same centre and radius to give it the emblems'
        // outline; both lines need the same numbers.
        b.Circle(0.5f, 0.5f, 0.26f, null, Ink, Icons.Stroke * 0.7f);
        return b.Build();
    }

    internal static Sprite TowerEmblem()
    {
        var b = EmblemBack("area.emblem.downtown", Rgba.FromHex("#C8E2F2"));
        b.RoundedRect(0.24f, 0.38f, 0.2f, 0.4f, 0.02f, Rgba.FromHex("#A7ADB7"), Ink, Icons.Stroke * 0.7f);
        b.RoundedRect(0.44f, 0.2f, 0.26f, 0.58f, 0.02f, Rgba.FromHex("#5E7FA8"), Ink, Icons.Stroke * 0.7f);
        // Five rows, from 0.27 to 0.67; the last ends at 0.72, above the foot at 0.78 which both
        // towers share. The lower tower's loop starts at 0.45 and gives three.
        for (var y = 0.27f; y < 0.7f; y += 0.1f)
        {
            b.RoundedRect(0.5f, y, 0.05f, 0.05f, 0.01f, Window);
            b.RoundedRect(0.6f, y, 0.05f, 0.05f, 0.01f, Window);
        }
        for (var y = 0.45f; y < 0.7f; y += 0.1f)
        {
            b.RoundedRect(0.3f, y, 0.08f, 0.05f, 0.01f, Window);
        }
        return b.Build();
    }

    internal static Sprite WheelEmblem()
    {
        var b = EmblemBack("area.emblem.fair", Rgba.FromHex("#B9DDF5"));
        b.Polygon(Palette.InkGrey, Ink, Icons.Stroke * 0.5f, P(0.34f, 0.8f), P(0.5f, 0.46f), P(0.66f, 0.8f));
        b.Ring(0.5f, 0.44f, 0.24f, 0.2f, Palette.Berry, Ink, Icons.Stroke * 0.5f);
        for (var i = 0; i < 6; i++)
        {
            // Spokes and cabins share one point here, at 0.21 on the rim between radii 0.2 and
            // 0.24. Six steps of 60 degrees with two alternating colours never put equal cabins
            // side by side; an odd number would.
            var p = SpriteGeometry.PointOnCircle(P(0.5f, 0.44f), 0.21f, i * 60f);
            b.Line(0.5f, 0.44f, p.X, p.Y, 0.025f, Ink);
            b.Circle(p.X, p.Y, 0.045f, i % 2 == 0 ? Palette.Lemon : Palette.Sky, Ink, Icons.Stroke * 0.4f);
        }
        b.Circle(0.5f, 0.44f, 0.04f, Palette.Lemon, Ink, Icons.Stroke * 0.4f);
        return b.Build();
    }

    internal static Sprite LighthouseEmblem()
    {
        var b = EmblemBack("area.emblem.promenade", Sea.Shade(0.35f));
        b.Polygon(Palette.White, Ink, Icons.Stroke * 0.6f, P(0.4f, 0.8f), P(0.44f, 0.36f), P(0.56f, 0.36f), P(0.6f, 0.8f));
        // The band's corners lie close to the tower's sloping sides, so they depend on its points.
        // The outline is then repeated over the band, as in the promenade picture.
        b.Polygon(Palette.Berry, null, 0, P(0.415f, 0.66f), P(0.425f, 0.56f), P(0.575f, 0.56f), P(0.585f, 0.66f));
        b.Polygon(null, Ink, Icons.Stroke * 0.6f, P(0.4f, 0.8f), P(0.44f, 0.36f), P(0.56f, 0.36f), P(0.6f, 0.8f));
        b.RoundedRect(0.43f, 0.28f, 0.14f, 0.08f, 0.02f, Palette.Lemon, Ink, Icons.Stroke * 0.5f);
        b.Polygon(Palette.Berry, Ink, Icons.Stroke * 0.5f, P(0.41f, 0.28f), P(0.5f, 0.2f), P(0.59f, 0.28f));
        // The two beams mirror each other about x 0.5 and rise outward, leaving a gap beside the
        // lantern.
        b.Line(0.3f, 0.3f, 0.2f, 0.26f, 0.03f, Palette.Lemon);
        b.Line(0.7f, 0.3f, 0.8f, 0.26f, 0.03f, Palette.Lemon);
        return b.Build();
    }
}
