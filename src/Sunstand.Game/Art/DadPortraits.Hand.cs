using System.Numerics;
using Sunstand.Engine.Sprites;

namespace Sunstand.Game.Art;

public static partial class DadPortraits
{
    /// <summary>Where the fingertip of <see cref="PointingHand"/> is, in its box (near the top-left corner).</summary>
    public static readonly Vector2 FingerTip = new(0.06f, 0.06f);

    /// <summary>Where the fingertip of <see cref="PointingHandMirrored"/> is (near the top-right corner).</summary>
    public static readonly Vector2 FingerTipMirrored = new(1f - FingerTip.X, FingerTip.Y);

    /// <summary>The dad's hand pointing up and to the left, fingertip at <see cref="FingerTip"/>, his blue cuff at the bottom right.</summary>
    public static readonly Sprite PointingHand = PointingHand_(mirrored: false, down: false);

    /// <summary>The same hand pointing up and to the right, for buttons near the right edge.</summary>
    public static readonly Sprite PointingHandMirrored = PointingHand_(mirrored: true, down: false);

    /// <summary>The hand pointing down and to the left (or, mirrored, to the right), for buttons at the bottom edge.</summary>
    public static readonly Sprite PointingHandDown = PointingHand_(mirrored: false, down: true);

    public static readonly Sprite PointingHandDownMirrored = PointingHand_(mirrored: true, down: true);

    /// <summary>The hand's picture for one way of pointing, and where its fingertip is in its box.</summary>
    public static (Sprite Picture, Vector2 Tip) Hand(bool mirrored, bool down) => (mirrored, down) switch
    {
        (false, false) => (PointingHand, FingerTip),
        (true, false) => (PointingHandMirrored, FingerTipMirrored),
        (false, true) => (PointingHandDown, new Vector2(FingerTip.X, 1f - FingerTip.Y)),
        (true, true) => (PointingHandDownMirrored, new Vector2(FingerTipMirrored.X, 1f - FingerTip.Y)),
    };

    // Drawn pointing straight up in a frame of its own (fingertip at the origin, y down),
    // then turned 45° so it points up-left (or mirrored, up-right; or flipped, down).
    private static Sprite PointingHand_(bool mirrored, bool down)
    {
        var b = new SpriteBuilder("dad.pointing-hand" + (mirrored ? "-mirrored" : "") + (down ? "-down" : ""));
        var turn = Matrix3x2.CreateScale(0.86f) * Matrix3x2.CreateRotation(-MathF.PI / 4f) * Matrix3x2.CreateTranslation(FingerTip);
        if (mirrored)
        {
            turn *= Matrix3x2.CreateScale(-1f, 1f) * Matrix3x2.CreateTranslation(1f, 0f);
        }
        if (down)
        {
            turn *= Matrix3x2.CreateScale(1f, -1f) * Matrix3x2.CreateTranslation(0f, 1f);
        }
        Vector2 P(float x, float y) => Vector2.Transform(new Vector2(x, y), turn);

        // Cuff.
        b.Polygon(DadFigure.Shirt, Night, Stroke, P(-0.2f, 0.92f), P(0.2f, 0.92f), P(0.22f, 1.12f), P(-0.22f, 1.12f));
        b.Polygon(Palette.Cream, Night, Thin, P(-0.2f, 0.88f), P(0.2f, 0.88f), P(0.2f, 0.95f), P(-0.2f, 0.95f));
        // The palm with the three folded fingers.
        b.Polygon(Skin, Night, Stroke,
            P(-0.1f, 0.44f), P(0.16f, 0.46f), P(0.22f, 0.56f), P(0.22f, 0.8f), P(0.16f, 0.9f), P(-0.16f, 0.9f), P(-0.2f, 0.78f), P(-0.17f, 0.5f));
        foreach (var y in new[] { 0.53f, 0.64f, 0.75f })
        {
            b.Add(new PolylineShape([P(0.04f, y), P(0.2f, y + 0.01f)], 0.1f, Skin, true, Night, Thin));
        }
        // The thumb along the left side.
        b.Add(new PolylineShape([P(-0.16f, 0.74f), P(-0.27f, 0.56f)], 0.11f, Skin, true, Night, Thin));
        // The pointing finger.
        b.Add(new PolylineShape([P(0f, 0.5f), P(0f, 0.06f)], 0.13f, Skin, true, Night, Stroke));
        b.Add(new PolylineShape([P(-0.02f, 0.1f), P(0.02f, 0.1f)], 0.04f, SkinShade, true));
        return b.Build();
    }
}
