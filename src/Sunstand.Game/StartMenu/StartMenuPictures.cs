/*
 * Vector sprites for the start menu, built once as static fields in fractions of a unit square,
 * with the two season arrows coming from one helper that mirrors its points.
 */
using System.Numerics;
using Sunstand.Engine.Sprites;
using Sunstand.Game.Art;

namespace Sunstand.Game.StartMenu;

/// <summary>The start menu's small pictures: delete, an empty slot's plus, the season arrows.</summary>
internal static class StartMenuPictures
{
    private const float Stroke = Icons.Stroke;

    public static readonly Sprite Trash = new SpriteBuilder("start.trash")
        .RoundedRect(0.22f, 0.3f, 0.56f, 0.6f, 0.08f, Palette.White, Palette.Night, Stroke)
        .RoundedRect(0.14f, 0.18f, 0.72f, 0.12f, 0.05f, Palette.White, Palette.Night, Stroke)
        .RoundedRect(0.4f, 0.1f, 0.2f, 0.1f, 0.04f, null, Palette.Night, Stroke)
        .Line(0.38f, 0.42f, 0.38f, 0.78f, 0.05f, Palette.Night)
        .Line(0.5f, 0.42f, 0.5f, 0.78f, 0.05f, Palette.Night)
        .Line(0.62f, 0.42f, 0.62f, 0.78f, 0.05f, Palette.Night)
        .Build();

    public static readonly Sprite Plus = new SpriteBuilder("start.plus")
        .Circle(0.5f, 0.5f, 0.42f, Palette.Lemon, Palette.Night, Stroke)
        .Line(0.5f, 0.3f, 0.5f, 0.7f, 0.1f, Palette.Night)
        .Line(0.3f, 0.5f, 0.7f, 0.5f, 0.1f, Palette.Night)
        .Build();

    public static readonly Sprite ArrowLeft = Arrow("start.arrow-left", left: true);
    public static readonly Sprite ArrowRight = Arrow("start.arrow-right", left: false);

    /// <summary>
    /// Both arrows share one open chevron of three points, so a change to its shape or thickness
    /// reaches both and they stay a matched pair.
    /// </summary>
    private static Sprite Arrow(string name, bool left)
    {
        // Flips x around the middle for the left arrow and leaves y alone: the tip at 0.66 moves
        // to 0.34 and both tails from 0.38 to 0.62.
        Vector2 P(float x, float y) => new(left ? 1f - x : x, y);
        return new SpriteBuilder(name)
            .Polyline(0.12f, Palette.Night, true, P(0.38f, 0.22f), P(0.66f, 0.5f), P(0.38f, 0.78f))
            .Build();
    }
}
