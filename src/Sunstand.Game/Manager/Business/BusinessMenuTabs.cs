using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Presentation;
using Sunstand.Game.Presentation.Windows;

namespace Sunstand.Game.Manager.Business;

/// <summary>
/// The business menu's tabs on top of its <see cref="WindowHandler"/>: the chosen tab in Lemon,
/// the others in Sand, the help button on the open tab's topic, and a tab hidden while its
/// window is still an empty slot. Opening the menu always starts on the first tab.
/// </summary>
public sealed class BusinessMenuTabs : Component
{
    public WindowHandler? Windows;
    public UiButton[] Tabs = [];

    /// <summary>Help topic of each tab's window.</summary>
    public int[] HelpTopics = [];

    public HelpMenuButton? Help;

    /// <summary>Windows whose content another page builds in; their tab shows once something is there.</summary>
    public SceneObject?[] Slots = [];

    /// <summary>The open tab.</summary>
    public int Open { get; private set; }

    protected override void OnCreated()
    {
        for (var i = 0; i < Tabs.Length; i++)
        {
            var index = i;
            Tabs[i].Clicked += () => Choose(index);
        }
    }

    protected override void OnActivated()
    {
        LayOutTabs();
        Show(0);
    }

    /// <summary>Opens tab <paramref name="index"/> (a tab's click): cross-fades to its window.</summary>
    public void Choose(int index)
    {
        if (index < 0 || index >= Tabs.Length || index == Open)
        {
            return;
        }
        Windows?.OpenWindow(index);
        Show(index);
    }

    private void Show(int index)
    {
        Open = index;
        for (var i = 0; i < Tabs.Length; i++)
        {
            UiKit.PaintTab(Tabs[i], i == index);
        }
        if (Help != null && index < HelpTopics.Length)
        {
            Help.index = HelpTopics[index];
        }
    }

    // Tabs sit side by side from the left; an empty slot's tab leaves no gap.
    private void LayOutTabs()
    {
        var x = 0f;
        for (var i = 0; i < Tabs.Length; i++)
        {
            var slot = i < Slots.Length ? Slots[i] : null;
            var shown = slot == null || slot.Children.Count > 0;
            Tabs[i].Object.SetActive(shown);
            if (!shown)
            {
                continue;
            }
            var rect = Tabs[i].Rect;
            rect.Place(Anchors.TopLeft, x, 0, rect.LayoutRect.Width, rect.LayoutRect.Height);
            x += rect.LayoutRect.Width + ManagerMenuLayout.TabGap;
        }
    }
}
