using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.UI;

namespace Sunstand.Game.Tests.Presentation;

/// <summary>
/// Looks over the UI tree as it is drawn: texts that need more room than they have, texts and
/// controls reaching out of their screen canvas, and sibling texts or controls drawn over each other.
/// </summary>
internal static class LayoutCheck
{
    /// <summary>How far (canvas units) two boxes may touch before it counts as an overlap, for anti-aliased edges.</summary>
    private const float Slack = 1f;

    /// <summary>One line per problem: the object's path and what is wrong.</summary>
    public static IEnumerable<string> Problems(World world)
    {
        foreach (var line in TextFit.Overflows(world))
        {
            yield return line;
        }
        var shown = Shown(world);
        foreach (var (element, box) in shown)
        {
            var canvas = element.Rect.Canvas;
            // A canvas that follows something in the world (a customer's bubble) may leave the screen with it.
            if (canvas == null || canvas.Object.Parent != null)
            {
                continue;
            }
            var size = canvas.Size;
            if (box.Left < -Slack || box.Top < -Slack || box.Right > size.X + Slack || box.Bottom > size.Y + Slack)
            {
                yield return $"{Name(element)} reaches out of the {size.X:0}×{size.Y:0} canvas: {box}";
            }
        }
        foreach (var siblings in shown.Where(s => Seen(s.Element)).GroupBy(s => s.Element.Object.Parent))
        {
            var list = siblings.Where(s => s.Element.Object.Parent != null).ToList();
            for (var i = 0; i < list.Count; i++)
            {
                for (var j = i + 1; j < list.Count; j++)
                {
                    var overlap = list[i].Box.Intersect(list[j].Box);
                    if (overlap.Width > Slack && overlap.Height > Slack && !Nested(list[i].Element, list[j].Element))
                    {
                        yield return $"{Name(list[i].Element)} and {Name(list[j].Element)} overlap by {overlap.Width:0}×{overlap.Height:0}";
                    }
                }
            }
        }
    }

    /// <summary>Runs the check and adds what it finds, so one test can look at many states before it fails.</summary>
    public static void Collect(World world, List<string> problems, string state) =>
        problems.AddRange(Problems(world).Select(p => state + ": " + p));

    /// <summary>
    /// Every drawn text with something to say and every shown control, with the box it covers in
    /// canvas units: a text by its lines (not its whole rectangle), cut to any clip it lies in.
    /// </summary>
    private static List<(UiElement Element, RectF Box)> Shown(World world)
    {
        var shown = new List<(UiElement, RectF)>();
        foreach (var element in world.FindAll<UiElement>())
        {
            if (!element.IsVisible || element is not (UiText or UiControl) || element is UiText { Text.Length: 0 })
            {
                continue;
            }
            var box = element is UiText text ? Ink(text) : element.Rect.CanvasRect;
            if (element.Rect.HasClip)
            {
                box = box.Intersect(element.Rect.ClipRect);
            }
            if (box.Width > Slack && box.Height > Slack)
            {
                shown.Add((element, box));
            }
        }
        return shown;
    }

    private static RectF Ink(UiText text)
    {
        var lines = text.Layout.Lines;
        if (lines.Count == 0)
        {
            return RectF.Empty;
        }
        var origin = text.Rect.LayoutRect.Position;
        var min = new Vector2(lines.Min(l => l.X), lines.Min(l => l.Top)) + origin;
        var max = new Vector2(lines.Max(l => l.X + l.Width), lines.Max(l => l.Top + l.Height)) + origin;
        var a = text.Rect.LayoutToCanvas(min);
        var b = text.Rect.LayoutToCanvas(max);
        return RectF.FromEdges(a.X, a.Y, b.X, b.Y);
    }

    /// <summary>
    /// Whether the player sees it as a thing of its own: a text, or a control drawn with something
    /// (a click area of clear colour laid over a card on purpose is not; nor is a bar that only shows a figure).
    /// </summary>
    private static bool Seen(UiElement element) => element switch
    {
        UiText => true,
        UiControl { Interactable: false } and not UiButton => false,
        UiControl control => control.Object.Get<UiImage>() is not { Sprite: null, Colour.A: 0 },
        _ => false,
    };

    /// <summary>A text on a control's own object is its label, not a neighbour.</summary>
    private static bool Nested(UiElement a, UiElement b) => a.Object == b.Object;

    private static string Name(UiElement element) =>
        element is UiText text ? $"{element.Object.Path} \"{text.PlainText}\"" : element.Object.Path;
}
