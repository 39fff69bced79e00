using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;
using Sunstand.Engine.Sprites;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Manager.Recipe;
using Sunstand.Game.Manager.Screen;
using Sunstand.Game.Presentation;
using Sunstand.Game.Presentation.Windows;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Tutorial;

/// <summary>
/// The tutorial's pieces of the manager screen: the menu rail as it looks there, and the
/// lemonade card with its real recipe and price windows, whose tabs the dad works.
/// </summary>
internal static class TutorialMenus
{
    /// <summary>How far the blinking ring stands out round its button.</summary>
    public const float RingGap = 10f;

    public readonly record struct Rail(UiImage[] Backs, UiButton Buy, UiButton Lemonade, UiButton Upgrades);

    public readonly record struct LemonadeCard(SceneObject Recipe, SceneObject Price, UiButton PriceTab);

    /// <summary>
    /// The rail of the manager screen with its menu buttons and the start control. Here
    /// they only look the part: the dad decides what opens (see <see cref="TutorialMenuButton"/>).
    /// </summary>
    public static Rail BuildRail(SceneObject parent)
    {
        var rail = Ui.Panel(parent, "Rail");
        rail.StretchVertically(0f, ManagerMenuLayout.ScreenMargin, ManagerMenuLayout.RailWidth, ManagerMenuLayout.ContentTop, ManagerMenuLayout.ScreenMargin);
        var backs = new UiImage[ManagerMenus.All.Count];
        var buttons = new UiButton[backs.Length];
        var labels = new ShrinkGroup();
        foreach (var menu in ManagerMenus.All)
        {
            (buttons[menu.Index], backs[menu.Index]) = ManagerMenuScene.MenuButton(rail.Object, menu, labels);
        }
        var start = ShellWidgets.Pill(rail.Object, "StartDay", TextKeys.MenuStartDay, ButtonKind.Positive);
        start.Rect.StretchHorizontally(1f, 0, ShellWidgets.ButtonHeight);
        ShellWidgets.Label(start).Rect.Stretch(20, 0, 20, 0);
        return new Rail(backs, buttons[ManagerMenus.Buy.Index], buttons[ManagerMenus.Lemonade.Index],
            buttons[ManagerMenus.Upgrades.Index]);
    }

    /// <summary>
    /// The lemonade card: title, the recipe and price tabs, and the two windows built by the
    /// manager screen's own builders. The tab of the window that shows is lit.
    /// </summary>
    public static LemonadeCard BuildLemonadeCard(SceneObject menu)
    {
        var card = ManagerMenuLayout.BuildCard(menu, TextKeys.MenuLemonade, TextKeys.HelpRecipe);
        var holder = card.Body.Object;

        var recipeTab = Tab(holder, "RecipeTab", TextKeys.MenuRecipe, Icons.Lemon, 0f);
        var priceTab = Tab(holder, "PriceTab", TextKeys.MenuPrice, Icons.Coin, recipeTab.Rect.LayoutRect.Width + ManagerMenuLayout.TabGap);

        var windows = Ui.Panel(holder, "Windows").Stretch(0, RecipeMenuBuilder.WindowsTop, 0, 0);
        var recipe = Ui.Panel(windows.Object, "RecipeWindow").Stretch().Object;
        var price = Ui.Panel(windows.Object, "PriceWindow").Stretch().Object;
        RecipeMenuBuilder.BuildRecipeWindow(recipe);
        PriceMenuBuilder.BuildWindow(price);
        price.SetActive(false);

        var tabs = holder.Add<LemonadeTabs>();
        tabs.Tabs = [recipeTab, priceTab];
        tabs.Windows = [recipe, price];
        tabs.Topics = [TextKeys.HelpRecipe, TextKeys.HelpPrice];
        tabs.Help = card.Card.Object.FindDescendant("HelpButton")?.Get<HelpMenuButton>();
        return new LemonadeCard(recipe, price, priceTab);
    }

    /// <summary>
    /// Makes a button one the dad can make blink: its animator (flag "on"), the ring round it,
    /// and the press that counts only while it blinks.
    /// </summary>
    public static Animator MakeBlinking(UiButton button, TutorialHandler handler, int blink, bool onCream)
    {
        var obj = button.Object;
        var animator = obj.Add<Animator>();
        animator.UseRealTime = true;
        animator.AddFlag("on");

        var height = button.Rect.LayoutRect.Height;
        var ring = Ui.Image(obj, "Blink", Rgba.Transparent, (height * 0.5f) + RingGap);
        ring.BlocksPointer = false;
        ring.Rect.Stretch(-RingGap, -RingGap, -RingGap, -RingGap);
        ring.Enabled = false;

        var press = obj.Add<TutorialMenuButton>();
        press.Handler = handler;
        press.Blink = blink;
        press.Glow = ring;
        press.Ring = onCream ? Palette.LemonDark : Palette.Lemon;
        return animator;
    }

    private static UiButton Tab(SceneObject holder, string name, string labelKey, Sprite icon, float x)
    {
        var tab = UiKit.Button(holder, name, I18n.Fields[labelKey], ButtonKind.Neutral, small: true, icon: icon);
        tab.Rect.Place(Anchors.TopLeft, x, 0, MathF.Max(tab.Rect.Size.X, 240f), UiKit.SmallButtonHeight);
        return tab;
    }
}

/// <summary>The lemonade card's tabs in the tutorial: the tab of the open window in Lemon, the help button on its topic.</summary>
public sealed class LemonadeTabs : Component
{
    public UiButton[] Tabs = [];
    public SceneObject[] Windows = [];
    public int[] Topics = [];
    public HelpMenuButton? Help;

    private int _shown = -1;

    protected override void OnActivated() => Refresh();

    protected override void OnLateFrameTick() => Refresh();

    private void Refresh()
    {
        var open = Array.FindIndex(Windows, static w => w.ActiveSelf);
        if (open == _shown)
        {
            return;
        }
        _shown = open;
        for (var i = 0; i < Tabs.Length; i++)
        {
            var kind = i == open ? ButtonKind.Primary : ButtonKind.Neutral;
            Tabs[i].Colours = UiKit.ColoursFor(kind);
            if (Tabs[i].Graphic is { } g)
            {
                g.Colour = UiKit.Background(kind);
            }
        }
        if (Help != null && open >= 0 && open < Topics.Length)
        {
            Help.index = Topics[open];
        }
    }
}
