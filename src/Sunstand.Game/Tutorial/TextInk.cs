/*
 * Joins the boxes of a text's laid-out spans into one canvas rectangle, which the pointing hand
 * uses to keep its picture off a button's label.
 */
using Sunstand.Engine.UI;

namespace Sunstand.Game.Tutorial;

/// <summary>Where a text's letters are on the canvas (its line boxes), rather than its whole rectangle.</summary>
public static class TextInk
{
    public static RectF CanvasRect(UiText text)
    {
        var layout = text.Layout;
        var origin = text.Rect.LayoutRect.Position;
        var ink = RectF.Empty;
        var any = false;
        foreach (var line in layout.Lines)
        {
            for (var i = line.FirstSpan; i < line.FirstSpan + line.SpanCount; i++)
            {
                var span = layout.Spans[i];
                // Spans without width add nothing; if no others exist, the result stays
                // RectF.Empty.
                if (span.Width <= 0f)
                {
                    continue;
                }
                var topLeft = text.Rect.LayoutToCanvas(origin + span.Position);
                // Converting both corners puts the size in canvas units too; the height is the
                // whole line's.
                var bottomRight = text.Rect.LayoutToCanvas(origin + span.Position + new System.Numerics.Vector2(span.Width, line.Height));
                var box = RectF.FromEdges(topLeft.X, topLeft.Y, bottomRight.X, bottomRight.Y);
                // The first box replaces the empty start value, which therefore never enters the
                // union.
                ink = any ? TutorialTargets.Union(ink, box) : box;
                any = true;
            }
        }
        return ink;
    }
}
