using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Presentation.Windows;

namespace Sunstand.Game.Tutorial;

/// <summary>
/// Keeps the dad's box off what he explains and off his pointing hand. Each frame it measures
/// the page's targets and puts the box in the first corner of the content area that leaves them clear (bottom left
/// first, where it sits when nothing is in the way). Where no full-size box fits, it moves to
/// the side of the targets with the most room, towards the far edge, narrowed (and taller) if
/// that side is a narrow strip, lowered (and wider) if it is a low one.
/// </summary>
public sealed class TutorialBoxPlacement : Component
{
    /// <summary>Clear space kept between the box and a target.</summary>
    public const float Gap = 16f;

    /// <summary>Narrower than this, a long German page no longer fits beside the picture (the shop's stock column is about 500 wide).</summary>
    public const float MinWidth = 440f;

    /// <summary>Lower than this, two lines beside the (smaller) picture no longer fit.</summary>
    public const float MinHeight = 192f;

    public TextEFX? Box;
    public UiRect? Card;

    /// <summary>The pointing hand: while it shows, the box leaves it clear too.</summary>
    public PointingHand? Hand;
    internal TutorialTextBoxBuilder.Parts? Parts;

    /// <summary>The box's size when nothing is in the way.</summary>
    public Vector2 Size = new(TutorialTextBoxBuilder.Width, TutorialTextBoxBuilder.Height);

    private readonly List<(SceneObject Found, bool WholeRow)> _targets = [];
    private readonly List<RectF> _rects = [];
    private int _resolvedFor = -1;
    private RectF _placed;

    /// <summary>The box had to leave its full size to keep the targets clear.</summary>
    public bool IsNarrowed { get; private set; }

    protected override void OnLateFrameTick()
    {
        if (Box == null || Card == null || Card.Canvas is not { } canvas)
        {
            return;
        }
        var page = Box.Page;
        if (page != _resolvedFor || _targets.Count < TutorialTargets.For(page).Count)
        {
            TutorialTargets.Resolve(World, page, _targets);
            _resolvedFor = page;
        }
        TutorialTargets.CollectRects(_targets, _rects);
        if (Hand is { Shows: true } hand)
        {
            _rects.Add(hand.RestingPicture);
        }
        var area = ContentArea(canvas.Size);
        var size = SizeIn(area, Size);
        var placed = Place(area, size, _rects);
        if (placed != _placed)
        {
            _placed = placed;
            IsNarrowed = placed.Size != size;
            Card.Place(Anchors.TopLeft, placed.X, placed.Y, placed.Width, placed.Height);
            if (Parts is { } inside)
            {
                TutorialTextBoxBuilder.LayOut(inside, placed.Size);
            }
        }
    }

    /// <summary>Where the box may go: right of the menu rail, below the top bar, inside the screen margin.</summary>
    public static RectF ContentArea(Vector2 canvas) => RectF.FromEdges(ManagerMenuLayout.ContentLeft, ManagerMenuLayout.ContentTop,
        canvas.X - ManagerMenuLayout.ScreenMargin, canvas.Y - ManagerMenuLayout.ScreenMargin);

    /// <summary>
    /// The box's size in an area narrower than the box (a big UI scale): as wide as the area and
    /// taller by as much, so its text keeps its room, but never taller than the area.
    /// </summary>
    public static Vector2 SizeIn(RectF area, Vector2 size)
    {
        var width = MathF.Min(size.X, area.Width);
        return new Vector2(width, MathF.Min(area.Height, size.Y * size.X / width));
    }

    /// <summary>The box's rectangle in <paramref name="area"/> that keeps every target clear (see the class).</summary>
    public static RectF Place(RectF area, Vector2 size, IReadOnlyList<RectF> targets)
    {
        Span<RectF> corners =
        [
            new(area.Left, area.Bottom - size.Y, size.X, size.Y),
            new(area.Right - size.X, area.Bottom - size.Y, size.X, size.Y),
            new(area.Left, area.Top, size.X, size.Y),
            new(area.Right - size.X, area.Top, size.X, size.Y),
        ];
        foreach (var corner in corners)
        {
            if (IsClear(corner, targets))
            {
                return corner;
            }
        }
        if (targets.Count == 0)
        {
            return corners[0];
        }

        var taken = targets[0];
        foreach (var target in targets)
        {
            taken = TutorialTargets.Union(taken, target);
        }
        taken = taken.Inflate(Gap);
        var best = corners[0];
        var bestScore = -1f;
        // Left and right of the targets: the box narrows to the strip and grows taller to keep its text.
        Consider(RectF.FromEdges(area.Left, area.Top, MathF.Min(taken.Left, area.Right), area.Bottom), vertical: true, towardsStart: true);
        Consider(RectF.FromEdges(MathF.Max(taken.Right, area.Left), area.Top, area.Right, area.Bottom), vertical: true, towardsStart: false);
        // Above and below them: a lower box grows wider to keep its text.
        Consider(RectF.FromEdges(area.Left, area.Top, area.Right, MathF.Min(taken.Top, area.Bottom)), vertical: false, towardsStart: true);
        Consider(RectF.FromEdges(area.Left, MathF.Max(taken.Bottom, area.Top), area.Right, area.Bottom), vertical: false, towardsStart: false);
        return best;

        void Consider(RectF strip, bool vertical, bool towardsStart)
        {
            RectF fit;
            if (vertical)
            {
                var width = MathF.Min(size.X, strip.Width);
                if (width < MinWidth)
                {
                    return;
                }
                var height = MathF.Min(strip.Height, size.Y * size.X / width);
                fit = new RectF(towardsStart ? strip.Left : strip.Right - width, strip.Bottom - height, width, height);
            }
            else
            {
                var height = MathF.Min(size.Y, strip.Height);
                if (height < MinHeight || strip.Width < size.X)
                {
                    return;
                }
                var width = MathF.Min(strip.Width, size.X * size.Y / height);
                fit = new RectF(strip.Left, towardsStart ? strip.Top : strip.Bottom - height, width, height);
            }
            // The side with the most room, measured against the box's own size along that axis.
            var score = vertical ? strip.Width / size.X : strip.Height / size.Y;
            if (score > bestScore && IsClear(fit, targets))
            {
                best = fit;
                bestScore = score;
            }
        }
    }

    public static bool IsClear(RectF box, IReadOnlyList<RectF> targets)
    {
        foreach (var target in targets)
        {
            if (Overlaps(box, target.Inflate(Gap)))
            {
                return false;
            }
        }
        return true;
    }

    public static bool Overlaps(RectF a, RectF b) => a.Left < b.Right && b.Left < a.Right && a.Top < b.Bottom && b.Top < a.Bottom;
}
