using Sunstand.Engine.Core;

namespace Sunstand.Engine.UI;

/// <summary>
/// Gives rectangles two placements, one for a wide and one for a narrow parent: below
/// <see cref="Width"/> (its own rectangle's width, canvas units) the narrow ones hold, from it the
/// wide ones. A row that has its parts side by side on a wide card and under each other on a narrow one.
/// In a <see cref="UiFlow"/> it tells the flow its height for either; the flow, made first, lays out
/// first, so the switch comes in the frame the width changes.
/// </summary>
public sealed class UiBreakpoint : Component, IUiHeight
{
    private readonly List<(UiRect Rect, Action<UiRect> Wide, Action<UiRect> Narrow)> _placements = [];
    private bool? _narrow;

    /// <summary>The narrowest width the wide placements take.</summary>
    public float Width
    {
        get => _width;
        set
        {
            _width = value;
            _narrow = null;
        }
    }

    private float _width;

    /// <summary>The rectangle's height in a flow with the wide and with the narrow placements (NaN: as it was given).</summary>
    public float WideHeight { get; set; } = float.NaN;

    public float NarrowHeight { get; set; } = float.NaN;

    public float HeightAt(float width)
    {
        var height = width < Width ? NarrowHeight : WideHeight;
        return float.IsNaN(height) ? Object.Rect().LayoutRect.Height : height;
    }

    /// <summary>Whether the narrow placements hold now.</summary>
    public bool IsNarrow => Object.Rect().LayoutRect.Width < Width;

    /// <summary>Adds a rectangle with its two placements and puts it in the one that holds now.</summary>
    public void Add(UiRect rect, Action<UiRect> wide, Action<UiRect> narrow)
    {
        _placements.Add((rect, wide, narrow));
        (IsNarrow ? narrow : wide)(rect);
        // The next check puts every placement right again, whatever held when this one came.
        _narrow = null;
    }

    protected internal override void OnActivated() => Apply();

    protected internal override void OnFirstTick() => Apply();

    protected internal override void OnLateFrameTick() => Apply();

    private void Apply()
    {
        var narrow = IsNarrow;
        if (_narrow == narrow)
        {
            return;
        }
        _narrow = narrow;
        foreach (var (rect, wide, narrowPlacement) in _placements)
        {
            (narrow ? narrowPlacement : wide)(rect);
        }
    }
}
