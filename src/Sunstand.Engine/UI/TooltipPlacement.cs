using System.Numerics;

namespace Sunstand.Engine.UI;

/// <summary>Where a tooltip goes: below and right of the pointer, flipped to the other side where it would leave the window, and always inside it.</summary>
public static class TooltipPlacement
{
    /// <summary>Canvas units between the pointer and the tooltip's corner (below the pointer's arrow).</summary>
    public static readonly Vector2 PointerOffset = new(18f, 28f);

    /// <summary>Canvas units kept free between the tooltip and the window's edges.</summary>
    public const float EdgeMargin = 8f;

    /// <summary>The tooltip's rectangle in canvas units for a pointer at <paramref name="pointer"/> in a canvas of <paramref name="bounds"/>.</summary>
    public static RectF Place(Vector2 pointer, Vector2 size, Vector2 bounds)
    {
        var x = pointer.X + PointerOffset.X;
        if (x + size.X > bounds.X - EdgeMargin)
        {
            x = pointer.X - PointerOffset.X - size.X;
        }
        var y = pointer.Y + PointerOffset.Y;
        if (y + size.Y > bounds.Y - EdgeMargin)
        {
            y = pointer.Y - (PointerOffset.Y * 0.5f) - size.Y;
        }
        x = Clamp(x, size.X, bounds.X);
        y = Clamp(y, size.Y, bounds.Y);
        return new RectF(x, y, size.X, size.Y);
    }

    // Larger than the window: pinned to its top-left edge, so the start of the text is what stays readable.
    private static float Clamp(float at, float length, float bound) =>
        MathF.Max(EdgeMargin, MathF.Min(at, bound - EdgeMargin - length));
}
