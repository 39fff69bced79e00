using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Sprites;

namespace Sunstand.Game.Art;

/// <summary>
/// The dad's picture beside his typewriter box, one expression per mood of his pages: the
/// same bust each time (blue shirt, brown hair, the moustache), with the eyes, brows, mouth
/// and a hand telling the moods apart. Flat fills in thick Night outlines, like the icons.
/// </summary>
public static partial class DadPortraits
{
    private const float Stroke = Icons.Stroke;
    private const float Thin = 0.035f;

    private static readonly Rgba Night = Palette.Night;
    private static readonly Rgba Skin = Rgba.FromHex("#F2C9A0");
    private static readonly Rgba SkinShade = Rgba.FromHex("#E2AE82");
    private static readonly Rgba Hair = Rgba.FromHex("#6B4A2E");
    private static readonly Rgba Mouth = Rgba.FromHex("#7A2E2E");
    private static readonly Rgba Tongue = Rgba.FromHex("#E07A6A");
    private static readonly Rgba Blush = Palette.Berry.WithAlpha(0.3f);

    /// <summary>0: hello — waving, a big open smile.</summary>
    public static readonly Sprite Waving = Waving_();

    /// <summary>1: a wry joke — one brow up, a crooked grin.</summary>
    public static readonly Sprite Wry = Wry_();

    /// <summary>2: plain talking — friendly, mouth half open.</summary>
    public static readonly Sprite Talking = Talking_();

    /// <summary>3: showing something — bright eyes, an open hand held out.</summary>
    public static readonly Sprite Presenting = Presenting_();

    /// <summary>4: proud — eyes closed with joy, a wide grin, rosy cheeks.</summary>
    public static readonly Sprite Proud = Proud_();

    /// <summary>5: keen — a wink and a thumbs-up.</summary>
    public static readonly Sprite Wink = Wink_();

    /// <summary>6: a word of advice — brows up, a raised finger.</summary>
    public static readonly Sprite Advice = Advice_();

    /// <summary>The expressions in picture order 0 to 6 (a fresh array; the sprites are shared).</summary>
    public static Sprite[] Expressions() => [Waving, Wry, Talking, Presenting, Proud, Wink, Advice];

    private static Sprite Waving_()
    {
        var b = new SpriteBuilder("dad.waving");
        Bust(b);
        Arm(b, new Vector2(0.82f, 1.02f), new Vector2(0.85f, 0.5f));
        Eyes(b, EyeLook.Open);
        Brows(b, 0.03f, 0.03f, 0f, 0f);
        Moustache(b);
        OpenSmile(b, 0.1f);
        OpenHand(b, new Vector2(0.85f, 0.36f), 0.13f, 12f);
        // Two little strokes: the hand moves.
        b.Arc(0.85f, 0.33f, 0.16f, -75f, 30f, 0.025f, Night);
        b.Arc(0.85f, 0.33f, 0.16f, 45f, 30f, 0.025f, Night);
        return b.Build();
    }

    private static Sprite Wry_()
    {
        var b = new SpriteBuilder("dad.wry");
        Bust(b);
        Eyes(b, EyeLook.Aside);
        Brows(b, 0.06f, -0.01f, -8f, 6f);
        Moustache(b, tilt: 0.012f);
        b.Arc(0.56f, 0.575f, 0.075f, 120f, 95f, 0.03f, Night);
        b.Line(0.62f, 0.6f, 0.65f, 0.585f, 0.025f, Night);
        return b.Build();
    }

    private static Sprite Talking_()
    {
        var b = new SpriteBuilder("dad.talking");
        Bust(b);
        Eyes(b, EyeLook.Open);
        Brows(b, 0.01f, 0.01f, 0f, 0f);
        Moustache(b);
        b.Ellipse(0.5f, 0.615f, 0.055f, 0.035f, Mouth, Night, 0.025f);
        b.Ellipse(0.5f, 0.632f, 0.03f, 0.014f, Tongue);
        return b.Build();
    }

    private static Sprite Presenting_()
    {
        var b = new SpriteBuilder("dad.presenting");
        Bust(b);
        Arm(b, new Vector2(0.76f, 1.02f), new Vector2(0.84f, 0.8f));
        Eyes(b, EyeLook.Sparkle);
        Brows(b, 0.035f, 0.035f, -4f, 4f);
        Moustache(b);
        OpenSmile(b, 0.085f);
        // The open hand held out to the side: "look at this".
        OpenHand(b, new Vector2(0.86f, 0.7f), 0.12f, 58f);
        return b.Build();
    }

    private static Sprite Proud_()
    {
        var b = new SpriteBuilder("dad.proud");
        Bust(b);
        // Eyes closed in two happy arches.
        b.Arc(0.4f, 0.44f, 0.04f, -80f, 160f, 0.03f, Night);
        b.Arc(0.6f, 0.44f, 0.04f, -80f, 160f, 0.03f, Night);
        Brows(b, 0.04f, 0.04f, -6f, 6f);
        b.Circle(0.33f, 0.52f, 0.04f, Blush);
        b.Circle(0.67f, 0.52f, 0.04f, Blush);
        Moustache(b);
        OpenSmile(b, 0.12f);
        return b.Build();
    }

    private static Sprite Wink_()
    {
        var b = new SpriteBuilder("dad.wink");
        Bust(b);
        Arm(b, new Vector2(0.8f, 1.02f), new Vector2(0.84f, 0.76f));
        b.Circle(0.4f, 0.43f, 0.036f, Night);
        b.Circle(0.39f, 0.42f, 0.011f, Palette.White);
        // The right eye winks.
        b.Arc(0.6f, 0.45f, 0.04f, -70f, 140f, 0.03f, Night);
        Brows(b, 0.03f, -0.005f, 0f, 8f);
        Moustache(b);
        OpenSmile(b, 0.09f);
        ThumbsUp(b, 0.84f, 0.66f);
        return b.Build();
    }

    private static Sprite Advice_()
    {
        var b = new SpriteBuilder("dad.advice");
        Bust(b);
        Arm(b, new Vector2(0.8f, 1.02f), new Vector2(0.84f, 0.72f));
        Eyes(b, EyeLook.Open);
        Brows(b, 0.06f, 0.06f, 4f, -4f);
        Moustache(b);
        b.Ellipse(0.5f, 0.615f, 0.03f, 0.03f, Mouth, Night, 0.025f);
        RaisedFinger(b, 0.84f, 0.62f);
        return b.Build();
    }

    // ---- Parts ----------------------------------------------------------------------------

    private enum EyeLook
    {
        Open,
        Sparkle,
        Aside,
    }

    /// <summary>Shoulders, neck, ears, head and hair: everything that stays the same.</summary>
    private static void Bust(SpriteBuilder b)
    {
        b.RoundedRect(0.13f, 0.76f, 0.74f, 0.4f, 0.22f, DadFigure.Shirt, Night, Stroke);
        b.Polygon(Palette.Cream, Night, Thin, new(0.41f, 0.76f), new(0.5f, 0.86f), new(0.59f, 0.76f));
        b.RoundedRect(0.43f, 0.66f, 0.14f, 0.12f, 0.04f, SkinShade, Night, Thin);
        b.Circle(0.235f, 0.47f, 0.05f, Skin, Night, Thin);
        b.Circle(0.765f, 0.47f, 0.05f, Skin, Night, Thin);
        b.Ellipse(0.5f, 0.45f, 0.27f, 0.3f, Skin, Night, Stroke);
        b.Polygon(Hair, Night, 0.04f,
            new(0.22f, 0.4f), new(0.25f, 0.24f), new(0.36f, 0.15f), new(0.5f, 0.12f), new(0.64f, 0.15f),
            new(0.75f, 0.24f), new(0.78f, 0.4f), new(0.7f, 0.28f), new(0.56f, 0.25f), new(0.46f, 0.29f), new(0.34f, 0.26f), new(0.28f, 0.32f));
    }

    private static void Eyes(SpriteBuilder b, EyeLook look)
    {
        foreach (var x in new[] { 0.4f, 0.6f })
        {
            switch (look)
            {
                case EyeLook.Aside:
                    // White eyes glancing to the side, the lids half down.
                    b.Circle(x, 0.435f, 0.04f, Palette.White, Night, 0.02f);
                    b.Circle(x + 0.016f, 0.44f, 0.022f, Night);
                    b.Line(x - 0.045f, 0.422f, x + 0.045f, 0.422f, 0.022f, Night);
                    break;
                case EyeLook.Sparkle:
                    b.Circle(x, 0.43f, 0.04f, Night);
                    b.Circle(x - 0.012f, 0.418f, 0.014f, Palette.White);
                    b.Circle(x + 0.014f, 0.445f, 0.006f, Palette.White);
                    break;
                default:
                    b.Circle(x, 0.43f, 0.036f, Night);
                    b.Circle(x - 0.01f, 0.42f, 0.011f, Palette.White);
                    break;
            }
        }
    }

    /// <summary>Brows: how far each is raised and how much it tilts (degrees, positive lifts the outer end).</summary>
    private static void Brows(SpriteBuilder b, float raiseLeft, float raiseRight, float tiltLeft, float tiltRight)
    {
        Brow(b, 0.4f, 0.36f - raiseLeft, -tiltLeft);
        Brow(b, 0.6f, 0.36f - raiseRight, tiltRight);
    }

    private static void Brow(SpriteBuilder b, float x, float y, float tiltDegrees)
    {
        var half = 0.05f;
        var rise = MathF.Tan(tiltDegrees * (MathF.PI / 180f)) * half;
        b.Line(x - half, y + rise, x + half, y - rise, 0.03f, Hair);
    }

    private static void Moustache(SpriteBuilder b, float tilt = 0f)
    {
        b.Ellipse(0.455f, 0.565f + tilt, 0.065f, 0.032f, Hair, Night, 0.02f);
        b.Ellipse(0.545f, 0.565f - tilt, 0.065f, 0.032f, Hair, Night, 0.02f);
    }

    /// <summary>An open smile below the moustache, <paramref name="width"/> from corner to middle.</summary>
    private static void OpenSmile(SpriteBuilder b, float width)
    {
        b.Add(new SectorShape(new Vector2(0.5f, 0.595f), width, 90f, 180f, Mouth, Night, 0.025f));
        b.Ellipse(0.5f, 0.595f + (width * 0.62f), width * 0.45f, width * 0.22f, Tongue);
    }

    /// <summary>A sleeve from below the frame up to the hand.</summary>
    private static void Arm(SpriteBuilder b, Vector2 from, Vector2 to) =>
        b.Add(new PolylineShape([from, to], 0.13f, DadFigure.Shirt, true, Night, Stroke));

    /// <summary>
    /// An open hand, drawn in a frame of its own (palm at the origin, fingers up, about 2 wide)
    /// and placed at <paramref name="at"/>, <paramref name="size"/> per frame unit, turned by
    /// <paramref name="degrees"/> (clockwise).
    /// </summary>
    private static void OpenHand(SpriteBuilder b, Vector2 at, float size, float degrees)
    {
        var place = Matrix3x2.CreateScale(size) * Matrix3x2.CreateRotation(degrees * (MathF.PI / 180f)) * Matrix3x2.CreateTranslation(at);
        Vector2 P(float x, float y) => Vector2.Transform(new Vector2(x, y), place);
        var finger = 0.34f * size;
        foreach (var (x, top) in new[] { (-0.5f, -0.95f), (-0.17f, -1.15f), (0.17f, -1.12f), (0.5f, -0.88f) })
        {
            b.Add(new PolylineShape([P(x, 0f), P(x * 1.1f, top)], finger, Skin, true, Night, 0.025f));
        }
        b.Add(new PolylineShape([P(-0.55f, 0.5f), P(-1.05f, 0.05f)], finger * 1.1f, Skin, true, Night, 0.025f));
        b.Polygon(Skin, Night, Thin, P(-0.68f, -0.2f), P(0.68f, -0.2f), P(0.72f, 0.45f), P(0.45f, 0.85f), P(-0.45f, 0.85f), P(-0.72f, 0.45f));
    }

    private static void ThumbsUp(SpriteBuilder b, float x, float y)
    {
        b.Add(new PolylineShape([new Vector2(x - 0.035f, y - 0.04f), new Vector2(x - 0.045f, y - 0.19f)], 0.07f, Skin, true, Night, Thin));
        b.RoundedRect(x - 0.1f, y - 0.07f, 0.19f, 0.17f, 0.05f, Skin, Night, Thin);
        Knuckles(b, x - 0.09f, x + 0.07f, y, 0.045f);
    }

    private static void RaisedFinger(SpriteBuilder b, float x, float y)
    {
        b.Add(new PolylineShape([new Vector2(x + 0.045f, y - 0.05f), new Vector2(x + 0.05f, y - 0.26f)], 0.065f, Skin, true, Night, Thin));
        b.RoundedRect(x - 0.09f, y - 0.07f, 0.18f, 0.16f, 0.05f, Skin, Night, Thin);
        Knuckles(b, x - 0.08f, x + 0.06f, y, 0.045f);
    }

    /// <summary>The folded fingers of a fist: a few short lines across it.</summary>
    private static void Knuckles(SpriteBuilder b, float left, float right, float top, float spacing)
    {
        for (var i = 0; i < 2; i++)
        {
            var y = top + (i * spacing);
            b.Line(left, y, right - 0.03f, y, 0.014f, Night);
        }
    }
}
