using System.Numerics;
using Sunstand.Engine.Core;

namespace Sunstand.Engine.UI;

/// <summary>A part of a layout whose height follows its width (a wrapped text, a flow of cards).</summary>
public interface IUiHeight
{
    /// <summary>The height the rectangle needs at this width, in canvas units.</summary>
    float HeightAt(float width);
}

/// <summary>
/// Lays its switched-on children out in rows of equal columns, as many as fit at
/// <see cref="MinCellWidth"/> (at most <see cref="MaxColumns"/>), rows <see cref="RowGap"/>
/// apart: a grid on a wide canvas, a single column on a narrow one. A child keeps the height it
/// was given (or asks its <see cref="IUiHeight"/>); with <see cref="StretchRows"/> the cards of a
/// row share the tallest one's height. Its own height follows the rows, so as a scroll view's
/// content it scrolls exactly as far as the rows reach.
/// </summary>
public sealed class UiFlow : Component, IUiHeight
{
    private readonly Dictionary<UiRect, float> _given = [];
    private readonly List<(UiRect Rect, float Height)> _row = [];
    private readonly List<(float X, float Width)> _cells = [];

    public float MinCellWidth { get; set; }

    /// <summary>The widest a cell gets; room left over goes between the columns (a lone column keeps to the left).</summary>
    public float MaxCellWidth { get; set; } = float.PositiveInfinity;

    public int MaxColumns { get; set; } = 1;

    public float ColumnGap { get; set; }

    public float RowGap { get; set; }

    public bool StretchRows { get; set; }

    /// <summary>Whether the flow sets its own height to its rows' (off where its parent gives it a height).</summary>
    public bool FitHeight { get; set; } = true;

    /// <summary>
    /// Unequal columns: each column's share of the width (one per column of <see cref="MaxColumns"/>);
    /// they stand side by side while the narrowest still gets <see cref="MinCellWidth"/>, else under each other.
    /// </summary>
    public float[]? Shares { get; set; }

    /// <summary>How many columns fit this width.</summary>
    public int ColumnsAt(float width)
    {
        if (Shares is { Length: > 1 } shares)
        {
            var narrowest = (width - (ColumnGap * (shares.Length - 1))) * shares.Min() / shares.Sum();
            return narrowest + 0.01f >= MinCellWidth ? shares.Length : 1;
        }
        var fit = MinCellWidth > 0f ? (int)MathF.Floor((width + ColumnGap + 0.01f) / (MinCellWidth + ColumnGap)) : MaxColumns;
        return Math.Clamp(fit, 1, Math.Max(1, MaxColumns));
    }

    public float HeightAt(float width) => Arrange(width, place: false);

    // Laid out the moment it shows, so the frame that shows it (and a click in it) sees it in place.
    protected internal override void OnActivated() => Layout();

    protected internal override void OnFirstTick() => Layout();

    protected internal override void OnLateFrameTick() => Layout();

    /// <summary>Places the children for the flow's present width (the late tick does it every frame).</summary>
    public void Layout()
    {
        var rect = Object.Rect();
        var height = Arrange(rect.LayoutRect.Width, place: true);
        if (FitHeight && MathF.Abs(rect.LayoutRect.Height - height) > 0.01f)
        {
            rect.Size = new Vector2(rect.LayoutRect.Width, height);
        }
    }

    private float Arrange(float width, bool place)
    {
        PlanCells(width, ColumnsAt(width));
        var columns = _cells.Count;
        var y = 0f;
        var column = 0;
        _row.Clear();
        var any = false;
        foreach (var child in Object.Children)
        {
            if (!child.ActiveSelf || child.Get<UiRect>() is not { } rect)
            {
                continue;
            }
            _row.Add((rect, HeightOf(child, rect, _cells[column].Width)));
            if (++column == columns)
            {
                y = EndRow(y, place) + RowGap;
                column = 0;
            }
            any = true;
        }
        if (column > 0)
        {
            y = EndRow(y, place) + RowGap;
        }
        return any ? y - RowGap : 0f;
    }

    /// <summary>Each column's left edge and width: shared out, or equal cells (capped, the rest between them).</summary>
    private void PlanCells(float width, int columns)
    {
        _cells.Clear();
        var room = width - (ColumnGap * (columns - 1));
        if (columns > 1 && Shares is { } shares)
        {
            var x = 0f;
            foreach (var share in shares)
            {
                var w = room * share / shares.Sum();
                _cells.Add((x, w));
                x += w + ColumnGap;
            }
            return;
        }
        var cell = MathF.Min(MaxCellWidth, room / columns);
        var step = cell + (columns > 1 ? (width - (cell * columns)) / (columns - 1) : 0f);
        for (var c = 0; c < columns; c++)
        {
            _cells.Add((c * step, cell));
        }
    }

    private float EndRow(float top, bool place)
    {
        var tallest = 0f;
        foreach (var (_, height) in _row)
        {
            tallest = MathF.Max(tallest, height);
        }
        if (place)
        {
            for (var i = 0; i < _row.Count; i++)
            {
                var (rect, height) = _row[i];
                var (x, width) = _cells[i];
                rect.AnchorMin = Vector2.Zero;
                rect.AnchorMax = Vector2.Zero;
                rect.OffsetMin = new Vector2(x, top);
                rect.OffsetMax = new Vector2(x + width, top + (StretchRows ? tallest : height));
            }
        }
        _row.Clear();
        return top + tallest;
    }

    /// <summary>A child's height: what its own layout asks for, else what it had when the flow first met it.</summary>
    private float HeightOf(SceneObject child, UiRect rect, float width)
    {
        foreach (var component in child.Components)
        {
            if (component is IUiHeight sized && component != this)
            {
                return sized.HeightAt(width);
            }
        }
        if (!_given.TryGetValue(rect, out var height))
        {
            height = rect.LayoutRect.Height;
            _given[rect] = height;
        }
        return height;
    }
}

/// <summary>
/// A rectangle that keeps the height its width asks for (<see cref="HeightAt"/>), alone or in a flow,
/// from the frame it shows.
/// </summary>
public abstract class UiOwnHeight : Component, IUiHeight
{
    public abstract float HeightAt(float width);

    protected internal override void OnActivated() => Fit();

    protected internal override void OnFirstTick() => Fit();

    protected internal override void OnLateFrameTick() => Fit();

    private void Fit()
    {
        var rect = Object.Rect();
        var height = HeightAt(rect.LayoutRect.Width);
        if (MathF.Abs(rect.LayoutRect.Height - height) > 0.01f)
        {
            rect.Size = new Vector2(rect.LayoutRect.Width, height);
        }
    }
}

/// <summary>
/// Makes a rectangle as tall as its text needs at the rectangle's width, plus what surrounds
/// the text (<see cref="Inset"/>), never below <see cref="MinHeight"/>: a card that grows
/// with a long German sentence instead of cutting it off.
/// </summary>
public sealed class UiFitHeight : UiOwnHeight
{
    /// <summary>The text that sets the height (on this object or inside it).</summary>
    public UiText? Text { get; set; }

    /// <summary>Room beside the text (left plus right) and above plus below it, in canvas units.</summary>
    public Vector2 Inset { get; set; }

    public float MinHeight { get; set; }

    public override float HeightAt(float width) =>
        MathF.Max(MinHeight, (Text is { } text && text.Text.Length > 0 ? text.PreferredHeight(MathF.Max(1f, width - Inset.X)) : 0f) + Inset.Y);
}

/// <summary>
/// Keeps a scroll view's content as tall as the view, but never lower than <see cref="MinHeight"/>:
/// a page laid out with stretched anchors fills a big window and scrolls in a small one instead of squeezing.
/// </summary>
public sealed class UiFillView : Component
{
    public float MinHeight { get; set; }

    protected internal override void OnActivated() => Fit();

    protected internal override void OnFirstTick() => Fit();

    protected internal override void OnLateFrameTick() => Fit();

    /// <summary>Sets the height now (the late tick does it every frame).</summary>
    public void Fit()
    {
        var rect = Object.Rect();
        var view = Object.Parent?.Get<UiRect>()?.LayoutRect.Height ?? 0f;
        var height = MathF.Max(view, MinHeight);
        if (MathF.Abs(rect.LayoutRect.Height - height) > 0.01f)
        {
            rect.Size = new Vector2(rect.LayoutRect.Width, height);
        }
    }
}

/// <summary>Keeps a rectangle's height at its width over <see cref="Aspect"/> (a picture that narrows with its card); in a flow too.</summary>
public sealed class UiAspect : UiOwnHeight
{
    /// <summary>Width over height.</summary>
    public float Aspect { get; set; } = 1f;

    public override float HeightAt(float width) => width / Aspect;
}

/// <summary>
/// Shows a card of a fixed design size whole in a parent too small for it: drawn smaller (about its
/// pivot) until it fits inside <see cref="Margin"/>, never larger than designed. For dialogues whose
/// parts stand in a fixed picture (a carousel, a form beside its preview).
/// </summary>
public sealed class UiFitScale : Component
{
    public float Margin { get; set; }

    protected internal override void OnActivated() => Fit();

    protected internal override void OnFirstTick() => Fit();

    protected internal override void OnLateFrameTick() => Fit();

    private void Fit()
    {
        var rect = Object.Rect();
        var room = Object.Parent?.Get<UiRect>()?.LayoutRect.Size ?? rect.Canvas?.Size ?? Vector2.Zero;
        var size = rect.LayoutRect.Size;
        if (size.X <= 0f || size.Y <= 0f)
        {
            return;
        }
        var scale = MathF.Min(1f, MathF.Min((room.X - (2 * Margin)) / size.X, (room.Y - (2 * Margin)) / size.Y));
        scale = MathF.Max(scale, 0.01f);
        if (MathF.Abs(Transform.LocalScale.X - scale) > 0.0001f)
        {
            Transform.LocalScale = new Vector3(scale, scale, 1f);
        }
    }
}
