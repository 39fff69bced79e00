using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Dad;
using Sunstand.Game.Manager.Screen;
using Sunstand.Game.Presentation;
using Sunstand.Game.Presentation.Sound;
using Sunstand.Game.Presentation.Windows;
using Sunstand.Game.Texts;
using Sunstand.Game.Transition;
using Sunstand.Game.Tutorial;

namespace Sunstand.Game.Ending;

/// <summary>
/// "GameOver": the stand stays shut, the dad walks up to it, and his text box has the last
/// word; from there the player goes back to the start menu.
/// </summary>
public static class GameOverScene
{
    public const string Name = "GameOver";

    /// <summary>Where the dad comes from (off to the right) and where he stops, beside the stand; the stand is at the origin, facing +Z.</summary>
    public static readonly Vector3 DadStart = new(6.7f, 0f, 1.1f);
    public static readonly Vector3 DadMark = new(1.35f, 0f, 0.75f);

    // The way out sits under the heading card (96 high) with a gap.
    private const float BackTop = 96f + 24f;

    public static void Register(World world) => world.Scenes.Register(Name, Build);

    public static void Build(World world)
    {
        FadeOverlayBuilder.Build(world);
        SoundRig.ForGameEnd(world);
        var stage = ManagerStage.Build(world);
        ManagerStage.StillCamera(world, stage, new Vector3(0.6f, 0.4f, 1.3f), 3.8f);

        var dad = DadFigure.Build(world, stage.Root);
        DadWalkIn.Add(dad);
        dad.Object.Transform.LocalPosition = DadStart;
        var mark = world.CreateObject("DadEnd", stage.Root);
        mark.Transform.LocalPosition = DadMark;

        var canvas = UiKit.Screen(world);
        var titleBack = Ui.Image(canvas.Object, "TitleCard", Palette.Cream, 48);
        titleBack.Shadow = UiKit.CardShadow;
        titleBack.Rect.Place(Anchors.Top, 0, ManagerMenuLayout.ScreenMargin, 640, 96);
        var title = UiKit.Label(titleBack.Object, "Title", I18n.Fields[TextKeys.GameOverTitle], TextRole.Title, Palette.Berry, TextAlign.Centre);
        title.Wrap = false;
        title.AutoShrink = true;
        title.Rect.Stretch(32, 0, 32, 0);

        var box = Ui.Panel(canvas.Object, "TutorialTextBox");
        box.Stretch();
        var card = HelpPanelBuilder.DadCard(box.Object, out var text);
        var typer = card.Object.Add<TextEFX>();
        typer.text = text;
        // The camera of its own scene has the last look at the stand before the start menu.
        void Leave() => SceneLoader.LoadScene(world, GameOverTrailerScene.Name);
        var turn = card.Object.Add<UiButton>();
        typer.TurnsPages(turn, Leave);
        turn.KeyRole = ButtonKeyRole.Continue;
        // Below the heading, away from the card a click-through presses, and only once the page is read.
        var back = UiKit.Button(canvas.Object, "Back", I18n.Fields[TextKeys.GameOverBack], ButtonKind.Primary);
        back.Rect.Place(Anchors.Top, 0, ManagerMenuLayout.ScreenMargin + BackTop, back.Rect.Size.X, UiKit.ButtonHeight);
        back.Clicked += Leave;
        back.Object.SetActive(false);
        var reveal = canvas.Object.Add<ShownOnceTyped>();
        reveal.Typer = typer;
        reveal.Target = back.Object;
        box.Object.SetActive(false);

        var manager = canvas.Object.Add<GameEndManager>();
        manager.dadModell = dad.Object;
        manager.dadAnim = dad;
        manager.dadEnd = mark.Transform;
        manager.tutorialProgress = TextKeys.TutorialGameOverPage;
        manager.TutorialTextBox = box.Object;
        manager.textEFX = typer;
    }
}
