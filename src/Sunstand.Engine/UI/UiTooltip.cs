namespace Sunstand.Engine.UI;

/// <summary>
/// A short text shown beside the pointer once it has rested on this object for a moment (see
/// <see cref="TooltipTracker"/>). It blocks the pointer, so a figure without a control of its own
/// is still found under the pointer; a locked, non-interactable control keeps its tooltip.
/// </summary>
public sealed class UiTooltip : UiElement
{
    public UiTooltip()
        : base(blocksPointer: true)
    {
    }

    /// <summary>The text when no <see cref="Source"/> is given.</summary>
    public string Text { get; set; } = "";

    /// <summary>
    /// Reads the text while the tooltip shows, every frame, so a figure that changes under the
    /// pointer is followed. It should hand back the same string while nothing changed, so that a
    /// settled screen allocates nothing.
    /// </summary>
    public Func<string>? Source { get; set; }

    /// <summary>The text to show now (empty: no tooltip).</summary>
    public string CurrentText => Source?.Invoke() ?? Text;
}
