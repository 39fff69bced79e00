using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Dad;
using Sunstand.Game.Manager.Areas;
using Sunstand.Game.Manager.Business;
using Sunstand.Game.Manager.Buy;
using Sunstand.Game.Manager.Goals;
using Sunstand.Game.Manager.Main;
using Sunstand.Game.Presentation;
using Sunstand.Game.Presentation.Sound;
using Sunstand.Game.Presentation.Windows;
using Sunstand.Game.Texts;
using Sunstand.Game.Transition;

namespace Sunstand.Game.Manager.Screen;

/// <summary>
/// The manager screen between selling days: the stand in its area, blurred, behind the menu
/// rail on the left and the content of the open menu on the right; the top bar above; the
/// help panel and the start check's dialogues on a canvas of their own.
/// </summary>
public static class ManagerMenuScene
{
    public const string Name = "ManagerMenu";
    /// <summary>
    /// May be missing from the registered scenes; LeaveToStartMenu checks for it before loading.
    /// </summary>
    public const string StartMenuScene = "StartMenu";

    /// <summary>Type size of the menu rail's labels.</summary>
    public const float RailFontSize = 28f;

    public static void Register(World world) => world.Scenes.Register(Name, Build);

    public static void Build(World world)
    {
        var stage = ManagerStage.Build(world);
        ManagerStage.ManagerCamera(world, stage);
        var fade = FadeOverlayBuilder.Build(world);
        SoundRig.ForManagerScreen(world);

        var canvas = Ui.Canvas(world, "Canvas");
        canvas.Object.Add<UIHandler>();
        var ui = canvas.Object.Add<ManagerScreenUIHandler>();
        var bottom = canvas.Object.Add<BottomButtonHandler>();

        TopBarBuilder.Build(canvas.Object);
        ui.UseMenus(ManagerMenus.All);
        var pages = BuildMenuObjects(canvas.Object, ui);
        FillMenus(ui, pages);

        var rail = BuildRail(canvas.Object, ui, bottom, fade);
        var help = HelpPanelBuilder.Build(world, () => rail.Open(ManagerMenus.Buy), () => OpenLoans(world, rail));
        BuildLeaveDialog(help.Object);
        ConfirmGate.Build(help.Object);

        var links = MainPageBuilder.LinksOf(ui.Page(ManagerMenus.Main)!);
        WireLink(links.Areas, pages.AreaChoice, ui, bottom);
        WireLink(links.Goals, pages.Goals, ui, bottom);
        WireLink(links.Statistics, pages.Statistics, ui, bottom);
        WireLink(links.Score, pages.Score, ui, bottom);

        // The screen opens on the main page.
        ui.KillAllScreens();
        ui.Page(ManagerMenus.Main)!.SetActive(true);
        ui.ColorButtonBacks(ManagerMenus.Main.Index);
        bottom.ShowButton(BottomButtonHandler.MainCode);
    }

    /// <summary>The pages behind the main page, each hidden until its link opens it.</summary>
    public readonly record struct SubPages(SceneObject AreaChoice, SceneObject Goals, SceneObject Statistics, SceneObject Score);

    /// <summary>Every menu's page object, then the pages behind the main page: panels over the whole canvas.</summary>
    private static SubPages BuildMenuObjects(SceneObject canvas, ManagerScreenUIHandler ui)
    {
        SceneObject Page(string name)
        {
            var panel = Ui.Panel(canvas, name);
            panel.Stretch();
            return panel.Object;
        }
        foreach (var menu in ManagerMenus.All)
        {
            ui.SetPage(menu, Page(menu.PageName));
        }
        var pages = new SubPages(Page("AreaChoice"), Page("GoalsPage"), Page("StatisticsPage"), Page("ScorePage"));
        ui.AddSubMenu(pages.AreaChoice);
        ui.AddSubMenu(pages.Goals);
        ui.AddSubMenu(pages.Statistics);
        ui.AddSubMenu(pages.Score);
        return pages;
    }

    /// <summary>
    /// Each menu's builder lays out its card in its page (see <see cref="ManagerMenuLayout"/>); the
    /// pages behind the main page follow. A builder may add pages of its own to
    /// <see cref="ManagerScreenUIHandler.unterMenus"/> with <see cref="ManagerScreenUIHandler.AddSubMenu"/>.
    /// </summary>
    private static void FillMenus(ManagerScreenUIHandler ui, SubPages pages)
    {
        foreach (var menu in ManagerMenus.All)
        {
            menu.Build(ui.Page(menu)!, ui);
        }
        StatisticsPageBuilder.Build(pages.Statistics, ui);
        AreaChoiceBuilder.Build(pages.AreaChoice, ui);
        GoalsPageBuilder.Build(pages.Goals, ui);
        ScorePageBuilder.Build(pages.Score);
    }

    private readonly record struct Rail(Action<ManagerMenu> Open);

    /// <summary>The business menu on its loan page.</summary>
    private static void OpenLoans(World world, Rail rail)
    {
        rail.Open(ManagerMenus.Business);
        world.Find<BusinessMenuTabs>()?.Choose(BusinessMenuBuilder.TabIndex(BusinessMenuBuilder.LoanTabName));
    }

    private static Rail BuildRail(SceneObject canvas, ManagerScreenUIHandler ui, BottomButtonHandler bottom, TransitionManager fade)
    {
        var rail = Ui.Panel(canvas, "Rail");
        rail.StretchVertically(0f, ManagerMenuLayout.ScreenMargin, ManagerMenuLayout.RailWidth, ManagerMenuLayout.ContentTop, ManagerMenuLayout.ScreenMargin);

        var backs = new UiImage[ManagerMenus.All.Count];
        var buttons = new UiButton[backs.Length];
        var labels = new ShrinkGroup();
        foreach (var menu in ManagerMenus.All)
        {
            (buttons[menu.Index], backs[menu.Index]) = MenuButton(rail.Object, menu, labels);
        }
        ui.ButtonBacks = backs;
        var shoulders = rail.Object.Add<RailShoulders>();
        shoulders.Buttons = buttons;

        // The home menu's key opens its page alone; any other page is shown here, over nothing.
        void Open(ManagerMenu menu)
        {
            if (menu.KeyEffect != MenuKeyEffect.ShowsAlone)
            {
                ui.KillAllScreens();
                if (menu.KeyEffect == MenuKeyEffect.Nothing)
                {
                    ui.Page(menu)?.SetActive(true);
                }
            }
            ui.OpenMenu(menu.Key);
            if (menu.EntersUpgradeView)
            {
                ui.ToggleUpgradeMode();
            }
            ui.ColorButtonBacks(menu.Index);
            shoulders.Opened(menu.Index);
            bottom.ShowButton(menu.IsHome ? BottomButtonHandler.MainCode : BottomButtonHandler.BackCode);
        }
        foreach (var menu in ManagerMenus.All)
        {
            buttons[menu.Index].Clicked += () => LeaveShopThen(canvas.World, menu == ManagerMenus.Buy, () => Open(menu));
        }

        // Foot of the rail: back / main menu above the start control.
        var start = ShellWidgets.Pill(rail.Object, "StartDay", TextKeys.MenuStartDay, ButtonKind.Positive);
        start.Rect.StretchHorizontally(1f, 0, ShellWidgets.ButtonHeight);
        ShellWidgets.Label(start).Rect.Stretch(20, 0, 20, 0);
        start.Clicked += () => LeaveShopThen(canvas.World, false, fade.LoadLVLFromManagerMenu);

        var mainMenu = ShellWidgets.Pill(rail.Object, "ButtonMainMenu", TextKeys.MenuMainMenu, ButtonKind.Neutral);
        mainMenu.Rect.StretchHorizontally(1f, -(ShellWidgets.ButtonHeight + 16), ShellWidgets.ButtonHeight);
        mainMenu.Clicked += () => canvas.World.FindObjectNamed("LeaveDialog")?.SetActive(true);
        var back = ShellWidgets.Pill(rail.Object, "ButtonBack", TextKeys.CommonBack, ButtonKind.Neutral);
        back.Rect.StretchHorizontally(1f, -(ShellWidgets.ButtonHeight + 16), ShellWidgets.ButtonHeight);
        ShellWidgets.Label(back).Text = "← " + I18n.Fields[TextKeys.CommonBack];
        back.KeyRole = ButtonKeyRole.Cancel;
        back.Clicked += () => LeaveShopThen(canvas.World, false, () => Open(ManagerMenus.Main));
        bottom.ButtonMainMenu = mainMenu.Object;
        bottom.ButtonBack = back.Object;
        return new Rail(Open);
    }

    /// <summary>
    /// Leaving the shop with a basket not bought asks first: Buy (when the cash covers it) or
    /// Discard, then goes on; Escape stays in the shop. Opening the shop again needs no question.
    /// </summary>
    internal static void LeaveShopThen(World world, bool staysInShop, Action go)
    {
        if (staysInShop || world.Find<BuyMenu>() is not { HasUnpaidBasket: true } shop || ConfirmGate.Of(world) is not { } gate)
        {
            go();
            return;
        }
        var affordable = shop.CanAfford();
        gate.Ask(ConfirmQuestions.UnpaidBasket(shop.TotalMoney, affordable), yes: () =>
        {
            shop.Buy();
            go();
        }, no: go, yesPossible: affordable);
    }

    /// <summary>A menu's button on the rail, in its place, its label sized with the rail's others; also the tutorial's rail.</summary>
    internal static (UiButton, UiImage) MenuButton(SceneObject rail, ManagerMenu menu, ShrinkGroup labels)
    {
        var back = Ui.Image(rail, menu.ButtonName, ManagerScreenUIHandler.RailBack, ShellWidgets.ButtonHeight * 0.5f);
        back.Rect.StretchHorizontally(0f, menu.Index * (ShellWidgets.ButtonHeight + 16), ShellWidgets.ButtonHeight);
        back.Object.Add<ButtonColor>();
        var button = back.Object.Add<UiButton>();
        button.Graphic = back;

        var hover = Ui.Image(back.Object, "Hover", Rgba.White.WithAlpha(0.12f), ShellWidgets.ButtonHeight * 0.5f);
        hover.BlocksPointer = false;
        hover.Rect.Stretch();

        var iconBack = Ui.Image(back.Object, "IconBack", Palette.Cream, 28);
        iconBack.BlocksPointer = false;
        iconBack.Rect.Place(Anchors.Left, 16, 0, 56, 56);
        Ui.Icon(iconBack.Object, "Icon", menu.Icon).Rect.Stretch(8, 8, 8, 8);

        // One size for every label of the rail, small enough for the longest German one.
        var label = Ui.Text(back.Object, "Label", I18n.Fields[menu.LabelKey], RailFontSize, Rgba.White, TextAlign.Left);
        label.Bold = true;
        label.Wrap = false;
        label.AutoShrink = true;
        label.ShrinkGroup = labels;
        label.Rect.Stretch(86, 0, 20, 0);

        var look = back.Object.Add<MenuButtonLook>();
        look.Back = back;
        look.Label = label;
        look.Hover = hover.Object;
        look.DarkLabel = Palette.Night;
        look.LightLabel = Palette.White;
        return (button, back);
    }

    /// <summary>
    /// Opens a page behind the main page. It leaves the rail's colouring alone, so the button that
    /// was coloured before the click stays so, and shows the back control, whose click runs ToMain.
    /// </summary>
    private static void WireLink(UiButton link, SceneObject page, ManagerScreenUIHandler ui, BottomButtonHandler bottom)
    {
        link.Clicked += () =>
        {
            ui.KillAllScreens();
            page.SetActive(true);
            bottom.ShowButton(BottomButtonHandler.BackCode);
        };
    }

    /// <summary>The start menu, or the first menu scene while there is no start menu.</summary>
    internal static void LeaveToStartMenu(World world)
    {
        // The load is tried only if the scene is registered, since the second test is skipped when
        // the first one fails. A missing scene and a load that returns false both end in the
        // fallback by build index.
        if (!world.Scenes.Contains(StartMenuScene) || !SceneLoader.LoadScene(world, StartMenuScene))
        {
            SceneLoader.LoadScene(LoadingGame.FirstMenuBuildIndex);
        }
    }

    /// <summary>Leaving for the start menu asks first: today's changes are not saved.</summary>
    private static void BuildLeaveDialog(SceneObject dialogueCanvas)
    {
        // The rail's main menu button searches for this name; renaming it here alone would leave
        // that button without effect.
        var panel = Ui.Panel(dialogueCanvas, "LeaveDialog");
        panel.Stretch();
        ShellWidgets.Dimmer(panel.Object);
        var card = UiKit.Card(panel.Object, "Card");
        card.Rect.Place(Anchors.Centre, 0, 0, 880, 420);
        var title = ShellWidgets.Text(card.Object, "Title", I18n.Fields[TextKeys.OptionsBackToStart], ManagerMenuLayout.TitleFontSize, bold: true, TextAlign.Left);
        title.Wrap = false;
        title.AutoShrink = true;
        title.Rect.StretchHorizontally(0f, 40, 64, 40, 40);
        var text = ShellWidgets.Text(card.Object, "Text", I18n.Fields[TextKeys.OptionsBackToStartHint], ManagerMenuLayout.BodyFontSize);
        text.LineSpacing = 1.15f;
        text.AutoShrink = true;
        // The top inset is the title's offset of 40, its height of 64 and a gap of 24, together
        // 128. The bottom inset keeps the text 24 above the two buttons.
        text.Rect.Stretch(40, 128, 40, 40 + ShellWidgets.ButtonHeight + 24);
        var no = ShellWidgets.Pill(card.Object, "No", TextKeys.CommonNo, ButtonKind.Neutral);
        no.Rect.Place(Anchors.BottomLeft, 40, -40, 240, ShellWidgets.ButtonHeight);
        // Hides the dialog without destroying it, so the next click on the main menu control can
        // show the same object again.
        no.Clicked += () => panel.Object.SetActive(false);
        var yes = ShellWidgets.Pill(card.Object, "Yes", TextKeys.CommonYes, ButtonKind.Destructive);
        yes.Rect.Place(Anchors.BottomRight, -40, -40, 240, ShellWidgets.ButtonHeight);
        yes.Clicked += () =>
        {
            panel.Object.SetActive(false);
            LeaveToStartMenu(dialogueCanvas.World);
        };
        // The dialog starts hidden and appears when the rail's main menu control switches it on.
        panel.Object.SetActive(false);
    }
}
