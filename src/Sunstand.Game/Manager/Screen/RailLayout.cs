using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Presentation;

namespace Sunstand.Game.Manager.Screen;

/// <summary>
/// The menu rail's buttons, sized to the rail: full height where the canvas is tall, lower (with
/// their icons and gaps in proportion) where a big UI scale leaves fewer rows, so every menu
/// and the start control stay in reach without scrolling.
/// </summary>
public sealed class RailLayout : Component
{
    /// <summary>A button's gap to the next, as a share of its height (16 at the full 88).</summary>
    public const float GapShare = 16f / ShellWidgets.ButtonHeight;

    /// <summary>Extra room between the menus and the foot of the rail.</summary>
    public const float FootGap = 16f;

    /// <summary>The lowest a button gets: its label still fits.</summary>
    public const float MinButtonHeight = 52f;

    /// <summary>A menu button's icon back at the full height, and where its label starts.</summary>
    public const float IconInset = 16f;
    public const float IconSize = 56f;
    public const float LabelLeft = 86f;
    public const float LabelRight = 20f;

    private readonly List<(UiRect Button, UiRect Icon, UiRect Label)> _menus = [];
    private readonly List<(UiRect Button, int Slot)> _foot = [];

    /// <summary>The next menu button down, with its icon back and label; placed at once, so what points at it finds it.</summary>
    public void AddMenu(UiRect button, UiRect icon, UiRect label)
    {
        _menus.Add((button, icon, label));
        Arrange();
    }

    /// <summary>A button of the foot in its slot counted from the bottom (buttons that take turns share one).</summary>
    public void AddFoot(UiRect button, int slot)
    {
        _foot.Add((button, slot));
        Arrange();
    }

    /// <summary>How high the buttons are for a rail this tall.</summary>
    public float ButtonHeightFor(float railHeight)
    {
        var rows = _menus.Count + (_foot.Count == 0 ? 0 : _foot.Max(f => f.Slot) + 1);
        var fit = (railHeight - FootGap) / (rows + ((rows - 1) * GapShare));
        return Math.Clamp(fit, MinButtonHeight, ShellWidgets.ButtonHeight);
    }

    protected override void OnActivated() => Arrange();

    protected override void OnFirstTick() => Arrange();

    protected override void OnLateFrameTick() => Arrange();

    private void Arrange()
    {
        var height = ButtonHeightFor(Object.Rect().LayoutRect.Height);
        var gap = height * GapShare;
        var share = height / ShellWidgets.ButtonHeight;
        for (var i = 0; i < _menus.Count; i++)
        {
            var (button, icon, label) = _menus[i];
            button.StretchHorizontally(0f, i * (height + gap), height);
            icon.Place(Anchors.Left, IconInset * share, 0, IconSize * share, IconSize * share);
            label.Stretch(LabelLeft * share, 0, LabelRight, 0);
        }
        foreach (var (button, slot) in _foot)
        {
            button.StretchHorizontally(1f, -slot * (height + gap), height);
        }
    }
}
