using Sunstand.Engine.Core;

namespace Sunstand.Engine.UI;

/// <summary>
/// The text a frame draws, span by span, at the pixel size the renderer draws it: root canvases
/// in drawing order, only what is switched on, not faded out, not clipped away and not clear.
/// The renderer takes its sizes from here, so a headless run records what a window would show.
/// </summary>
public static class UiTextDraws
{
    /// <summary>One span drawn: its text and its font size in window pixels.</summary>
    public readonly record struct Draw(UiText Text, TextSpan Span, float PixelSize);

    /// <summary>The font size in window pixels a span of this text is drawn at.</summary>
    public static float PixelSize(UiText text, TextSpan span) => span.FontSize * text.Rect.VisualScale.Y * text.Rect.CanvasScale;

    /// <summary>Every span the next draw shows.</summary>
    public static List<Draw> Of(World world)
    {
        var draws = new List<Draw>();
        if (world.GetSystem<PointerRouter>() is { } router)
        {
            foreach (var canvas in router.Canvases)
            {
                if (canvas.IsActive)
                {
                    Walk(canvas.Object, 1f, draws);
                }
            }
        }
        return draws;
    }

    private static void Walk(SceneObject obj, float parentAlpha, List<Draw> draws)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }
        var alpha = obj.Get<FadeGroup>() is { Enabled: true } group ? parentAlpha * group.Alpha : parentAlpha;
        if (alpha <= 0f)
        {
            return;
        }
        if (obj.Get<UiText>() is { IsActive: true } text && !ClippedAway(text.Rect))
        {
            foreach (var span in text.Layout.Spans)
            {
                if (span.Text.Length > 0 && MathF.Round(span.Colour.A * alpha) > 0f)
                {
                    draws.Add(new Draw(text, span, PixelSize(text, span)));
                }
            }
        }
        foreach (var child in obj.Children)
        {
            Walk(child, alpha, draws);
        }
    }

    private static bool ClippedAway(UiRect rect) => rect.HasClip && rect.WindowClipRect is { Width: <= 0 } or { Height: <= 0 };
}
