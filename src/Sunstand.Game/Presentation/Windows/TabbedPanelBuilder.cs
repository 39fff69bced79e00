using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Presentation.Windows;

/// <summary>The parts of a tabbed panel: its handler, the windows (fill them) and the tab buttons.</summary>
public readonly record struct TabbedPanel(WindowHandler Handler, SceneObject[] Windows, UiButton[] Tabs);

/// <summary>
/// Builds a <see cref="WindowHandler"/> panel: a row of pill tabs and one window per tab below
/// them. The holder (usually a menu object) fades in on window 0 whenever it is shown.
/// </summary>
public static class TabbedPanelBuilder
{
    /// <summary>
    /// Puts the tabs into <paramref name="tabParent"/> at <paramref name="top"/> and the windows
    /// into <paramref name="windowParent"/> below them; <paramref name="holder"/> gets the handler.
    /// Tab labels are catalogue keys.
    /// </summary>
    public static TabbedPanel Build(SceneObject holder, SceneObject tabParent, SceneObject windowParent, IReadOnlyList<string> tabKeys,
        float top = 0f)
    {
        var handler = holder.Add<WindowHandler>();

        var tabs = new UiButton[tabKeys.Count];
        var windows = new SceneObject[tabKeys.Count];
        var x = 0f;
        for (var i = 0; i < tabKeys.Count; i++)
        {
            // Plain pills: the handler colours them, so they carry no state colours of their own.
            var label = I18n.Fields[tabKeys[i]];
            var tab = Ui.Button(tabParent, "Tab" + i, label, Palette.Sand, Palette.Night, UiKit.FontSize(TextRole.Caption) + 2f,
                UiKit.SmallButtonHeight * 0.5f);
            var text = tab.Object.Find("Label")!.Get<UiText>()!;
            text.Bold = true;
            text.AutoShrink = true;
            text.MinFontSize = UiKit.MinFontSize;
            var width = MathF.Max(UiKit.SmallButtonHeight * 2f, MathF.Ceiling(text.PreferredSize.X + UiKit.SmallButtonHeight));
            tab.Rect.Place(Anchors.TopLeft, x, top, width, UiKit.SmallButtonHeight);
            x += width + ManagerMenuLayout.TabGap;
            var index = i;
            tab.Clicked += () => handler.OpenWindow(index);
            tabs[i] = tab;

            var window = Ui.Panel(windowParent, "Window" + i);
            window.Stretch(0, top + UiKit.SmallButtonHeight + ManagerMenuLayout.Gap, 0, 0);
            Ui.Fade(window.Object);
            windows[i] = window.Object;
        }
        handler._windows = windows;
        handler._windowButtons = tabs;
        return new TabbedPanel(handler, windows, tabs);
    }
}
