using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Sprites;

namespace Sunstand.Engine.UI;

/// <summary>How much of an image is drawn, for bars and radial timers.</summary>
public enum FillDirection
{
    /// <summary>The whole image.</summary>
    Full,
    /// <summary>A horizontal part, growing from <see cref="FillFrom.Start"/> (left) or End (right).</summary>
    Horizontal,
    /// <summary>A vertical part, growing from <see cref="FillFrom.Start"/> (top) or End (bottom).</summary>
    Vertical,
    /// <summary>A pie slice around the centre, starting at 12 o'clock; Start = clockwise, End = counter-clockwise.</summary>
    Radial,
}

/// <summary>Which side a fill grows from (see <see cref="FillDirection"/>).</summary>
public enum FillFrom
{
    Start,
    End,
}

/// <summary>How a sprite sits in its rectangle.</summary>
public enum SpriteFit
{
    /// <summary>Stretched to the rectangle.</summary>
    Stretch,
    /// <summary>Scaled uniformly to fit inside, centred (keeps the sprite's aspect).</summary>
    Contain,
}

/// <summary>An outline around an image's shape, drawn inside its edge.</summary>
public readonly record struct UiOutline(Rgba Colour, float Width);

/// <summary>A soft drop shadow under an image's shape; offset and blur in canvas units.</summary>
public readonly record struct UiShadow(Rgba Colour, Vector2 Offset, float Blur);

/// <summary>
/// A filled shape: a vector sprite, or without one a rectangle with optional rounded corners.
/// The renderer draws it in <see cref="UiRect.CanvasRect"/>, multiplies every colour by
/// <see cref="Colour"/> and by <see cref="UiElement.EffectiveAlpha"/>, and clips it to the fill.
/// </summary>
public sealed class UiImage : UiElement
{
    private float _fillAmount = 1f;
    private float _cornerRadius;

    public UiImage()
        : base(blocksPointer: true)
    {
    }

    /// <summary>The picture, or null for a plain (rounded) rectangle.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Fill colour of a plain rectangle; tint multiplied into a sprite's colours.</summary>
    public Rgba Colour { get; set; } = Rgba.White;

    /// <summary>Corner radius of a plain rectangle in canvas units; it never exceeds half the shorter side.</summary>
    public float CornerRadius
    {
        get => _cornerRadius;
        set => _cornerRadius = MathF.Max(0f, value);
    }

    /// <summary>The radius to draw with, in canvas units before scale, limited by the rectangle's size.</summary>
    public float EffectiveCornerRadius
    {
        get
        {
            var size = Rect.LayoutRect.Size;
            return MathF.Min(_cornerRadius, MathF.Min(size.X, size.Y) * 0.5f);
        }
    }

    public SpriteFit Fit { get; set; } = SpriteFit.Contain;

    public FillDirection Fill { get; set; } = FillDirection.Full;

    public FillFrom FillFrom { get; set; } = FillFrom.Start;

    /// <summary>0 … 1, the part drawn when <see cref="Fill"/> is not Full.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public UiOutline? Outline { get; set; }

    public UiShadow? Shadow { get; set; }

    /// <summary>
    /// For horizontal and vertical fills: the part of <see cref="UiRect.CanvasRect"/> that is drawn.
    /// For Full and Radial: the whole rectangle (radial clipping is by angle, see <see cref="RadialFillDegrees"/>).
    /// </summary>
    public RectF FilledCanvasRect
    {
        get
        {
            var r = Rect.CanvasRect;
            return Fill switch
            {
                FillDirection.Horizontal => FillFrom == FillFrom.Start
                    ? r with { Width = r.Width * _fillAmount }
                    : new RectF(r.Right - (r.Width * _fillAmount), r.Y, r.Width * _fillAmount, r.Height),
                FillDirection.Vertical => FillFrom == FillFrom.Start
                    ? r with { Height = r.Height * _fillAmount }
                    : new RectF(r.X, r.Bottom - (r.Height * _fillAmount), r.Width, r.Height * _fillAmount),
                _ => r,
            };
        }
    }

    /// <summary>
    /// For a radial fill: the swept angle in degrees from 12 o'clock, positive clockwise
    /// (<see cref="FillFrom.Start"/>) or negative counter-clockwise (End). 360 for other fills.
    /// </summary>
    public float RadialFillDegrees => Fill != FillDirection.Radial
        ? 360f
        : (FillFrom == FillFrom.Start ? 360f : -360f) * _fillAmount;

    /// <summary>Where the sprite is drawn inside the rectangle, in canvas units (fit applied).</summary>
    public RectF SpriteCanvasRect
    {
        get
        {
            var r = Rect.CanvasRect;
            if (Sprite == null || Fit == SpriteFit.Stretch || r.Width <= 0 || r.Height <= 0)
            {
                return r;
            }
            var aspect = Sprite.Aspect;
            var w = r.Width;
            var h = w / aspect;
            if (h > r.Height)
            {
                h = r.Height;
                w = h * aspect;
            }
            return new RectF(r.X + ((r.Width - w) * 0.5f), r.Y + ((r.Height - h) * 0.5f), w, h);
        }
    }

    /// <summary>True when the fill leaves nothing to draw.</summary>
    public bool IsEmpty => Fill != FillDirection.Full && _fillAmount <= 0f;
}
