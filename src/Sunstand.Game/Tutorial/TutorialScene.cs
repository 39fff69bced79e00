using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Dad;
using Sunstand.Game.Manager;
using Sunstand.Game.Manager.Buy;
using Sunstand.Game.Manager.Goals;
using Sunstand.Game.Manager.Main;
using Sunstand.Game.Manager.Screen;
using Sunstand.Game.Manager.Upgrades;
using Sunstand.Game.Presentation;
using Sunstand.Game.Presentation.CameraControl;
using Sunstand.Game.Presentation.Sound;
using Sunstand.Game.Presentation.Windows;
using Sunstand.Game.Texts;
using Sunstand.Game.Transition;

namespace Sunstand.Game.Tutorial;

/// <summary>
/// "Tutorial": the stand in its street as on the manager screen, the dad walking up to it,
/// and his typewriter box. From page 10 on, the manager screen's menu rail and main page are
/// there, blurred while he talks, with the real menus opening above them one after another.
/// <code>
///  [ saying while he walks in ]      [ top bar ]
///  rail │ main page / shop / lemonade / upgrades / goals  (above the blur)
///       │
///       │ ┌ dad's box ─────────────────────────┐  the pointing hand and the
///       │ │ (picture) Dad  page text …      ▸  │  blinking ring over the button
///       │ └────────────────────────────────────┘  to press, while he waits
/// </code>
/// </summary>
public static class TutorialScene
{
    public const string Name = "Tutorial";

    /// <summary>
    /// Where the dad comes from (off to the right) and the mark he walks towards; he stops one
    /// unit short, at the front corner of the stand, in the gap the main page leaves open.
    /// </summary>
    public static readonly Vector3 DadStart = new(7.8f, 0f, 2.4f);
    public static readonly Vector3 DadMark = new(0.11f, 0f, 1.14f);

    /// <summary>Size of the pointing hand's picture.</summary>
    public const float HandSize = 136f;

    public static void Register(World world) => world.Scenes.Register(Name, Build);

    public static void Build(World world)
    {
        var stage = ManagerStage.Build(world);
        var camera = ManagerStage.StillCamera(world, stage, ManagerStage.ManagerAimOffset, ManagerStage.ManagerZoom);
        var depth = camera.Object.Add<DepthBlur>();
        var fade = FadeOverlayBuilder.Build(world, tutorial: true);
        SoundRig.ForStartMenu(world);
        // The help buttons of the menus work here as on the manager screen.
        HelpPanelBuilder.Build(world, openShop: null);

        var dad = DadFigure.Build(world, stage.Root);
        DadWalkIn.Add(dad);
        dad.Object.Transform.LocalPosition = DadStart;
        var mark = world.CreateObject("DadEnd", stage.Root);
        mark.Transform.LocalPosition = DadMark;
        var turn = dad.Object.Add<FaceFrontWhenStill>();
        turn.Walker = dad;
        var towardsCamera = CameraRigSettings.Back(ManagerStage.Yaw, CameraRigSettings.ManagerScreen.PitchDegrees);
        turn.Front = new Vector3(towardsCamera.X, 0f, towardsCamera.Z);

        var canvas = UiKit.Screen(world, "Canvas");
        // The rail's colours; it opens nothing here, the dad does.
        var ui = canvas.Object.Add<ManagerScreenUIHandler>();
        // The keys mean what they do on the real screen; no page is set, so none opens.
        ui.UseMenus(ManagerMenus.All);
        var handler = world.CreateObject("Tutorial").Add<TutorialHandler>();

        // The manager screen's frame, shown from page 10 on.
        var frame = Ui.Panel(canvas.Object, "TutorialMenu").Stretch();
        var mainPage = Ui.Panel(frame.Object, "MainPage").Stretch();
        var (_, links) = MainPageBuilder.Build(mainPage.Object);
        var rail = TutorialMenus.BuildRail(frame.Object);
        ui.ButtonBacks = rail.Backs;

        var blur = Ui.Image(canvas.Object, "Blur", Palette.Night.WithAlpha(0.32f));
        blur.Rect.Stretch();
        var follow = camera.Object.Add<TutorialBlur>();
        follow.Overlay = blur.Object;
        follow.Depth = depth;

        TopBarBuilder.Build(canvas.Object);

        var buy = Menu(canvas.Object, "BuyMenu");
        BuyMenuBuilder.Build(buy, ui);
        var lemonade = Menu(canvas.Object, "LemonadeMenu");
        var card = TutorialMenus.BuildLemonadeCard(lemonade);
        var upgrades = Menu(canvas.Object, "UpgradesMenu");
        UpgradesMenuBuilder.Build(upgrades, null);
        var goals = Menu(canvas.Object, "GoalsPage");
        GoalsPageBuilder.Build(goals, null);

        var screens = frame.Object.Add<TutorialScreens>();
        screens.MainPage = mainPage.Object;
        screens.Menus = [(buy, ManagerMenus.Buy.Index), (lemonade, ManagerMenus.Lemonade.Index),
            (upgrades, ManagerMenus.Upgrades.Index), (goals, ManagerMenus.Main.Index)];
        screens.Ui = ui;

        // The buttons the dad makes the player press, in blink order.
        UiButton[] blinking = [rail.Buy, rail.Lemonade, card.PriceTab, rail.Upgrades, links.Goals];
        var animators = new Animator?[blinking.Length];
        for (var i = 0; i < blinking.Length; i++)
        {
            animators[i] = TutorialMenus.MakeBlinking(blinking[i], handler, i, onCream: i is 2 or 4);
        }

        var hand = BuildHand(canvas.Object, handler, blinking);
        var (box, typer) = TutorialTextBoxBuilder.Build(canvas.Object, handler);
        box.Get<TutorialBoxPlacement>()!.Hand = hand.Get<PointingHand>();
        BuildSaying(canvas.Object, box);

        handler.dadModell = dad.Object;
        handler.dadAnim = dad;
        handler.dadEnd = mark.Transform;
        handler.TutorialTextBox = box;
        handler.textEFX = typer;
        handler.tutMenu = frame.Object;
        handler.blur = blur.Object;
        handler.buymenu = buy;
        handler.lemonademenu = lemonade;
        handler.recipemenu = card.Recipe;
        handler.pricemenu = card.Price;
        handler.upgrademenu = upgrades;
        handler.milestone = goals;
        handler.cam = camera;
        handler.transManager = fade;
        handler.buttonBlink = animators;
        handler.clicker = hand.Transform;

        frame.Object.SetActive(false);
        blur.Object.SetActive(false);
        buy.SetActive(false);
        lemonade.SetActive(false);
        upgrades.SetActive(false);
        goals.SetActive(false);
        box.SetActive(false);
    }

    private static SceneObject Menu(SceneObject canvas, string name) => Ui.Panel(canvas, name).Stretch().Object;

    /// <summary>The pointing hand: its fingertip is on the canvas point its local position names.</summary>
    private static SceneObject BuildHand(SceneObject canvas, TutorialHandler handler, UiButton[] targets)
    {
        var holder = Ui.Panel(canvas, "Clicker");
        holder.Place(Anchors.TopLeft, 0, 0, 0, 0);
        var image = Ui.Icon(holder.Object, "Hand", DadPortraits.PointingHand);
        var hand = holder.Object.Add<PointingHand>();
        hand.Handler = handler;
        hand.Targets = [.. targets.Select(static t => (UiRect?)t.Rect)];
        hand.Picture = image;
        hand.Size = HandSize;
        hand.Fade = Ui.Fade(holder.Object, 0f);
        hand.Fade.BlocksPointer = false;

        // A little tap towards the button, over and over.
        var tap = image.Object.Add<Animator>();
        tap.UseRealTime = true;
        tap.AddFlag("tap", Tween.Bounce("", PointingHand.TapHeight, 0.5f));
        tap.SetFlag("tap", true);
        return holder.Object;
    }

    /// <summary>One of the joke sayings while the dad walks up; it fades once he talks.</summary>
    private static void BuildSaying(SceneObject canvas, SceneObject textBox)
    {
        var card = Ui.Image(canvas, "Saying", Palette.Lemon, 40);
        card.Shadow = UiKit.CardShadow;
        card.Rect.Place(Anchors.Top, 0, ManagerMenuLayout.ContentTop + 8, 760, 112);
        var text = UiKit.Label(card.Object, "Text", "", TextRole.Heading, Palette.Night, TextAlign.Centre);
        text.Italic = true;
        text.AutoShrink = true;
        text.LineSpacing = 1.05f;
        text.Rect.Stretch(40, 8, 40, 8);
        // The sayings in the game's language, not the English ones the component starts with.
        text.Object.Add<DummerSpruch>().spruch = [.. TextKeys.Sayings.Select(key => I18n.Fields[key])];
        var caption = card.Object.Add<WalkInCaption>();
        caption.TextBox = textBox;
        caption.Fade = Ui.Fade(card.Object);
    }
}
