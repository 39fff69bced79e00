using Sunstand.Engine.Core;
using Sunstand.Engine.Sprites;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Dad;
using Sunstand.Game.Manager.Areas;
using Sunstand.Game.Manager.Business;
using Sunstand.Game.Manager.Buy;
using Sunstand.Game.Manager.Goals;
using Sunstand.Game.Manager.Main;
using Sunstand.Game.Manager.Marketing;
using Sunstand.Game.Manager.Recipe;
using Sunstand.Game.Manager.Upgrades;
using Sunstand.Game.Options;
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
    public const string StartMenuScene = "StartMenu";

    /// <summary>Type size of the menu rail's labels.</summary>
    public const float RailFontSize = 28f;

    /// <summary>Menu button order; also the indices <see cref="ManagerScreenUIHandler.ColorButtonBacks"/> takes.</summary>
    public const int ButtonMain = 0;
    public const int ButtonBuy = 1;
    public const int ButtonLemonade = 2;
    public const int ButtonBusiness = 3;
    public const int ButtonUpgrades = 4;
    public const int ButtonSettings = 5;

    internal static readonly string[] ButtonNames = ["MainButton", "BuyButton", "LemonadeButton", "BusinessButton", "UpgradesButton", "SettingsButton"];
    internal static readonly string[] ButtonKeys = [TextKeys.MenuHome, TextKeys.MenuBuy, TextKeys.MenuLemonade, TextKeys.MenuBusiness, TextKeys.MenuUpgrades, TextKeys.MenuSettings];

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
        var menus = BuildMenuObjects(canvas.Object, ui);
        var (mainPage, links) = MainPageBuilder.Build(menus.Main);
        _ = mainPage;
        FillMenus(menus, ui);

        var rail = BuildRail(canvas.Object, ui, bottom, menus, fade);
        var help = HelpPanelBuilder.Build(world, rail.OpenBuy);
        BuildLeaveDialog(help.Object);

        WireLink(links.Areas, menus.AreaChoice, ui, bottom);
        WireLink(links.Goals, menus.Goals, ui, bottom);
        WireLink(links.Statistics, menus.Statistics, ui, bottom);
        WireLink(links.Score, menus.Score, ui, bottom);

        // The screen opens on the main page.
        ui.KillAllScreens();
        menus.Main.SetActive(true);
        ui.ColorButtonBacks(ButtonMain);
        bottom.ShowButton(BottomButtonHandler.MainCode);
    }

    /// <summary>The menu objects: panels over the whole canvas, each hidden until its button opens it.</summary>
    public readonly record struct Menus(
        SceneObject Main,
        SceneObject Buy,
        SceneObject Recipe,
        SceneObject Business,
        SceneObject Upgrades,
        SceneObject Options,
        SceneObject AreaChoice,
        SceneObject Goals,
        SceneObject Statistics,
        SceneObject Score);

    private static Menus BuildMenuObjects(SceneObject canvas, ManagerScreenUIHandler ui)
    {
        SceneObject Menu(string name)
        {
            var panel = Ui.Panel(canvas, name);
            panel.Stretch();
            return panel.Object;
        }
        var menus = new Menus(
            Menu("MainPage"), Menu("BuyMenu"), Menu("RecipeMenu"), Menu("BusinessMenu"), Menu("UpgradesMenu"),
            Menu("OptionScreen"), Menu("AreaChoice"), Menu("GoalsPage"), Menu("StatisticsPage"), Menu("ScorePage"));
        ui.Startscren = menus.Main;
        ui.BuyMenu = menus.Buy;
        ui.RecipeMenu = menus.Recipe;
        ui.BusinessMenu = menus.Business;
        ui.UpgradesMenu = menus.Upgrades;
        ui.OptionScreen = menus.Options;
        ui.AddSubMenu(menus.AreaChoice);
        ui.AddSubMenu(menus.Goals);
        ui.AddSubMenu(menus.Statistics);
        ui.AddSubMenu(menus.Score);
        return menus;
    }

    /// <summary>
    /// Where the menus are built into their objects. Each menu's builder lays out its card in
    /// its menu object (see <see cref="ManagerMenuLayout"/>) and adds its own line here:
    /// <c>BuyMenuBuilder.Build(m.Buy, ui);</c>, <c>RecipeMenuBuilder.Build(m.Recipe, ui);</c>,
    /// <c>BusinessMenuBuilder.Build(m.Business, ui);</c>, <c>UpgradesMenuBuilder.Build(m.Upgrades, ui);</c>,
    /// <c>AreaChoiceBuilder.Build(m.AreaChoice, ui);</c>, <c>GoalsPageBuilder.Build(m.Goals, ui);</c>,
    /// <c>StatisticsPageBuilder.Build(m.Statistics, ui);</c>. A builder may add pages of its own to
    /// <see cref="ManagerScreenUIHandler.unterMenus"/> with <see cref="ManagerScreenUIHandler.AddSubMenu"/>.
    /// </summary>
    private static void FillMenus(Menus m, ManagerScreenUIHandler ui)
    {
        BuyMenuBuilder.Build(m.Buy, ui);
        RecipeMenuBuilder.Build(m.Recipe, ui);
        BusinessMenuBuilder.Build(m.Business, ui);
        MarketingMenuBuilder.Build(m.Business, ui);
        StatisticsPageBuilder.Build(m.Statistics, ui);
        AreaChoiceBuilder.Build(m.AreaChoice, ui);
        GoalsPageBuilder.Build(m.Goals, ui);
        UpgradesMenuBuilder.Build(m.Upgrades, ui);
        OptionsScreenBuilder.Build(m.Options, ui);
        ScorePageBuilder.Build(m.Score);
    }

    private readonly record struct Rail(Action OpenBuy);

    private static Rail BuildRail(SceneObject canvas, ManagerScreenUIHandler ui, BottomButtonHandler bottom, Menus menus, TransitionManager fade)
    {
        var rail = Ui.Panel(canvas, "Rail");
        rail.StretchVertically(0f, ManagerMenuLayout.ScreenMargin, ManagerMenuLayout.RailWidth, ManagerMenuLayout.ContentTop, ManagerMenuLayout.ScreenMargin);

        var icons = ShellIcons.MenuIcons();
        var backs = new UiImage[ButtonNames.Length];
        var buttons = new UiButton[ButtonNames.Length];
        for (var i = 0; i < ButtonNames.Length; i++)
        {
            (buttons[i], backs[i]) = MenuButton(rail.Object, ButtonNames[i], ButtonKeys[i], icons[i], i);
        }
        ui.ButtonBacks = backs;

        void ToMain()
        {
            ui.OpenMenu(ManagerScreenUIHandler.StartKey);
            ui.ColorButtonBacks(ButtonMain);
            bottom.ShowButton(BottomButtonHandler.MainCode);
        }
        void Into(int button)
        {
            ui.ColorButtonBacks(button);
            bottom.ShowButton(BottomButtonHandler.BackCode);
        }
        void OpenBuy()
        {
            ui.KillAllScreens();
            ui.OpenMenu(ManagerScreenUIHandler.BuyKey);
            Into(ButtonBuy);
        }

        buttons[ButtonMain].Clicked += ToMain;
        buttons[ButtonBuy].Clicked += OpenBuy;
        buttons[ButtonLemonade].Clicked += () =>
        {
            ui.KillAllScreens();
            menus.Recipe.SetActive(true);
            ui.OpenMenu(ManagerScreenUIHandler.LemonadeKey);
            Into(ButtonLemonade);
        };
        buttons[ButtonBusiness].Clicked += () =>
        {
            ui.KillAllScreens();
            ui.OpenMenu(ManagerScreenUIHandler.BusinessKey);
            Into(ButtonBusiness);
        };
        buttons[ButtonUpgrades].Clicked += () =>
        {
            ui.KillAllScreens();
            menus.Upgrades.SetActive(true);
            ui.OpenMenu(ManagerScreenUIHandler.UpgradesKey);
            ui.ToggleUpgradeMode();
            Into(ButtonUpgrades);
        };
        buttons[ButtonSettings].Clicked += () =>
        {
            ui.KillAllScreens();
            menus.Options.SetActive(true);
            ui.OpenMenu(ManagerScreenUIHandler.SettingsKey);
            Into(ButtonSettings);
        };

        // Foot of the rail: back / main menu above the start control.
        var start = ShellWidgets.Pill(rail.Object, "StartDay", TextKeys.MenuStartDay, ButtonKind.Positive);
        start.Rect.StretchHorizontally(1f, 0, ShellWidgets.ButtonHeight);
        ShellWidgets.Label(start).Rect.Stretch(20, 0, 20, 0);
        start.Clicked += fade.LoadLVLFromManagerMenu;

        var mainMenu = ShellWidgets.Pill(rail.Object, "ButtonMainMenu", TextKeys.MenuMainMenu, ButtonKind.Neutral);
        mainMenu.Rect.StretchHorizontally(1f, -(ShellWidgets.ButtonHeight + 16), ShellWidgets.ButtonHeight);
        mainMenu.Clicked += () => canvas.World.FindObjectNamed("LeaveDialog")?.SetActive(true);
        var back = ShellWidgets.Pill(rail.Object, "ButtonBack", TextKeys.CommonBack, ButtonKind.Neutral);
        back.Rect.StretchHorizontally(1f, -(ShellWidgets.ButtonHeight + 16), ShellWidgets.ButtonHeight);
        ShellWidgets.Label(back).Text = "← " + I18n.Fields[TextKeys.CommonBack];
        back.KeyRole = ButtonKeyRole.Cancel;
        back.Clicked += ToMain;
        bottom.ButtonMainMenu = mainMenu.Object;
        bottom.ButtonBack = back.Object;
        return new Rail(OpenBuy);
    }

    internal static (UiButton, UiImage) MenuButton(SceneObject rail, string name, string labelKey, Sprite icon, int index)
    {
        var back = Ui.Image(rail, name, Rgba.Black.WithAlpha(ManagerScreenUIHandler.ButtonBackAlpha), ShellWidgets.ButtonHeight * 0.5f);
        back.Rect.StretchHorizontally(0f, index * (ShellWidgets.ButtonHeight + 16), ShellWidgets.ButtonHeight);
        back.Object.Add<ButtonColor>();
        var button = back.Object.Add<UiButton>();
        button.Graphic = back;

        var hover = Ui.Image(back.Object, "Hover", Rgba.White.WithAlpha(0.12f), ShellWidgets.ButtonHeight * 0.5f);
        hover.BlocksPointer = false;
        hover.Rect.Stretch();

        var iconBack = Ui.Image(back.Object, "IconBack", Palette.Cream, 28);
        iconBack.BlocksPointer = false;
        iconBack.Rect.Place(Anchors.Left, 16, 0, 56, 56);
        Ui.Icon(iconBack.Object, "Icon", icon).Rect.Stretch(8, 8, 8, 8);

        // One size for every label of the rail, small enough for the longest German one.
        var label = Ui.Text(back.Object, "Label", I18n.Fields[labelKey], RailFontSize, Rgba.White, TextAlign.Left);
        label.Bold = true;
        label.Wrap = false;
        label.AutoShrink = true;
        label.Rect.Stretch(86, 0, 20, 0);

        var look = back.Object.Add<MenuButtonLook>();
        look.Back = back;
        look.Label = label;
        look.Hover = hover.Object;
        look.DarkLabel = Palette.Night;
        look.LightLabel = Palette.White;
        return (button, back);
    }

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
        if (!world.Scenes.Contains(StartMenuScene) || !SceneLoader.LoadScene(world, StartMenuScene))
        {
            SceneLoader.LoadScene(LoadingGame.FirstMenuBuildIndex);
        }
    }

    /// <summary>Leaving for the start menu asks first: today's changes are not saved.</summary>
    private static void BuildLeaveDialog(SceneObject dialogueCanvas)
    {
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
        text.Rect.Stretch(40, 128, 40, 40 + ShellWidgets.ButtonHeight + 24);
        var no = ShellWidgets.Pill(card.Object, "No", TextKeys.CommonNo, ButtonKind.Neutral);
        no.Rect.Place(Anchors.BottomLeft, 40, -40, 240, ShellWidgets.ButtonHeight);
        no.Clicked += () => panel.Object.SetActive(false);
        var yes = ShellWidgets.Pill(card.Object, "Yes", TextKeys.CommonYes, ButtonKind.Destructive);
        yes.Rect.Place(Anchors.BottomRight, -40, -40, 240, ShellWidgets.ButtonHeight);
        yes.Clicked += () =>
        {
            panel.Object.SetActive(false);
            LeaveToStartMenu(dialogueCanvas.World);
        };
        panel.Object.SetActive(false);
    }
}
