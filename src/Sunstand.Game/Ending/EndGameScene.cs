using System.Globalization;
using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Dad;
using Sunstand.Game.Manager.Screen;
using Sunstand.Game.Persistence;
using Sunstand.Game.Presentation;
using Sunstand.Game.Presentation.Sound;
using Sunstand.Game.Services;
using Sunstand.Game.State;
using Sunstand.Game.Texts;
using Sunstand.Game.Transition;
using Sunstand.Game.Tutorial;

namespace Sunstand.Game.Ending;

/// <summary>
/// "EndGame", after the hundredth day: the dad walks up to the stand and says hello, then sits
/// down for his review. At its first click the final score is worked out and sent to the
/// leaderboard; he goes through the summer's figures, and when he adds it all up the score
/// card comes in. His question about the leaderboard (asked only when the score arrived) opens
/// it on yes; his last click marks the game reviewed and play goes on at the manager screen.
/// </summary>
public static class EndGameScene
{
    public const string Name = "EndGame";

    public const int ScoreCardDrawOrder = 10;

    /// <summary>
    /// Where the dad comes from (off to the left) and where he stops, left of the stand (which faces
    /// +Z at the origin), clear of the umbrella and the boombox on its right.
    /// </summary>
    public static readonly Vector3 DadStart = new(-7.2f, 0f, 2.4f);
    public static readonly Vector3 DadMark = new(-1.55f, 0f, 1.25f);

    /// <summary>Width of the score card at the reference size.</summary>
    public const float ScoreCardWidth = 1720f;

    public static void Register(World world) => world.Scenes.Register(Name, Build);

    public static void Build(World world)
    {
        // The fade's way out leads to the manager screen, where the game goes on.
        FadeOverlayBuilder.Build(world, tutorial: true);
        SoundRig.ForGameEnd(world);
        var stage = ManagerStage.Build(world);
        var camera = ManagerStage.StillCamera(world, stage, new Vector3(-0.5f, -0.1f, 1.3f), 3.6f);
        var dad = DadFigure.Build(world, stage.Root);
        DadWalkIn.Add(dad);
        dad.Object.Transform.LocalPosition = DadStart;
        var mark = world.CreateObject("DadMark", stage.Root);
        mark.Transform.LocalPosition = DadMark;

        world.CreateObject("PlayGames").Add<PlayGames>();

        var canvas = UiKit.Screen(world);
        var dayBadge = DayBadge(canvas.Object);

        var scoreCanvas = UiKit.Screen(world, "ScoreCanvas", ScoreCardDrawOrder);
        var score = ScoreCardBuilder.BuildCard(scoreCanvas.Object,
            () => world.Find<PlayGames>()?.ShowLeaderboard(), () => world.Find<PlayGames>()?.ShowAchievements());
        score.Rect.PlaceWithin(Anchors.Top, ScoreCardWidth, ScoreCardBuilder.CardHeight, UiKit.ScreenMargin, UiKit.ScreenMargin, UiKit.ScreenMargin, UiKit.ScreenMargin);
        ChallengeStanding.AddTo(score, ScoreCardBuilder.TitleHeight);
        var pop = score.Object.Add<Animator>();
        pop.UseRealTime = true;
        pop.AddTrigger("enter", Tween.Pop(duration: 0.25f, overshoot: 0.06f));
        score.Object.SetActive(false);

        var dialogues = UiKit.Screen(world, "DialogueCanvas", HelpPanelBuilder.DialogueDrawOrder);
        var review = BuildReview(dialogues.Object);
        review.PageShown += key =>
        {
            // The card comes in as he names the score, and stays to the end.
            if (key == TextKeys.DadFazit2 && !score.Object.ActiveSelf)
            {
                dayBadge.SetActive(false);
                score.Object.SetActive(true);
                pop.Fire("enter");
            }
        };
        var (helloBox, hello) = BuildHello(dialogues.Object, review.Object);

        var manager = canvas.Object.Add<GameEndManager>();
        manager.dadModell = dad.Object;
        manager.dadAnim = dad;
        manager.dadEnd = mark.Transform;
        manager.tutorialProgress = TextKeys.TutorialEndGamePage;
        manager.TutorialTextBox = helloBox;
        manager.textEFX = hello;
        var turn = dad.Object.Add<TurnToViewer>();
        turn.Walk = manager;
        turn.Viewer = camera.Object.Transform;
    }

    /// <summary>"Day 100" at the top while the dad walks up.</summary>
    private static SceneObject DayBadge(SceneObject canvas)
    {
        var badge = Ui.Image(canvas, "DayBadge", Palette.Cream, 48);
        badge.Shadow = UiKit.CardShadow;
        badge.Rect.Place(Anchors.Top, 0, UiKit.ScreenMargin, 480, 96);
        var sun = Ui.Icon(badge.Object, "Sun", Icons.Sun);
        sun.Rect.Place(Anchors.Left, 24, 0, 64, 64);
        var text = UiKit.Label(badge.Object, "Text",
            I18n.Fields[TextKeys.Day] + " " + Game_Variables.day.ToString(CultureInfo.InvariantCulture), TextRole.Title, Palette.Night, TextAlign.Centre);
        text.Wrap = false;
        text.AutoShrink = true;
        text.Rect.Stretch(96, 0, 48, 0);
        return badge.Object;
    }

    /// <summary>His hello once he has arrived; its button starts the review.</summary>
    private static (SceneObject Box, TextEFX Typer) BuildHello(SceneObject canvas, SceneObject review)
    {
        var box = Ui.Panel(canvas, "TutorialTextBox");
        box.Stretch();
        var card = HelpPanelBuilder.DadCard(box.Object, out var text);
        var typer = card.Object.Add<TextEFX>();
        typer.text = text;
        void GoOn()
        {
            box.Object.SetActive(false);
            review.SetActive(true);
        }
        var turn = card.Object.Add<UiButton>();
        typer.TurnsPages(turn, GoOn);
        turn.KeyRole = ButtonKeyRole.Continue;
        NextButton(card.Object).Clicked += GoOn;
        box.Object.SetActive(false);
        return (box.Object, typer);
    }

    /// <summary>The review box: the dialogue, its score, its click area and the yes / no answers.</summary>
    private static DadHelp BuildReview(SceneObject canvas)
    {
        var panel = Ui.Panel(canvas, "DadEnd");
        panel.Stretch();
        var box = panel.Object;
        var dad = box.Add<DadHelp>();
        dad.DadEndgame = true;
        box.Add<BewertungsScript>();
        box.Add<SaveLoadManager>();
        var sequence = box.Add<DayEndSequenz>();

        var card = HelpPanelBuilder.DadCard(box, out var text);
        dad.text = text;

        // The click area lies over the card, with its button where the card keeps it.
        var clicker = Ui.Image(box, "Clicker", Rgba.Transparent);
        clicker.Rect.Place(Anchors.Bottom, 0, card.Rect.Position.Y, card.Rect.Size.X, card.Rect.Size.Y);
        var turn = clicker.Object.Add<UiButton>();
        dad.TurnsPages(turn, dad.NextDadEnd);
        turn.KeyRole = ButtonKeyRole.Continue;
        dad.TurnsPages(NextButton(clicker.Object), dad.NextDadEnd);
        sequence.Clicker = clicker.Object;

        var no = UiKit.Button(card.Object, "NoButton", I18n.Fields[TextKeys.CommonNo], ButtonKind.Neutral, small: true);
        no.KeyRole = ButtonKeyRole.Cancel;
        var yes = UiKit.Button(card.Object, "YesButton", I18n.Fields[TextKeys.ScoreLeaderboard], ButtonKind.Positive, small: true, icon: Icons.Chart);
        yes.Rect.Place(Anchors.BottomRight, -32, -28, yes.Rect.Size.X, UiKit.SmallButtonHeight);
        no.Rect.Place(Anchors.BottomRight, -32 - yes.Rect.Size.X - UiKit.Grid * 2, -28, Math.Max(160f, no.Rect.Size.X), UiKit.SmallButtonHeight);
        sequence.YesButton = yes.Object;
        sequence.NoButton = no.Object;
        void Answer(bool showBoard)
        {
            yes.Object.SetActive(false);
            no.Object.SetActive(false);
            clicker.Object.SetActive(true);
            if (showBoard)
            {
                dad.DadShowLeaderBoard();
            }
            dad.NextDadEnd();
        }
        yes.Clicked += () => Answer(true);
        no.Clicked += () => Answer(false);
        yes.Object.SetActive(false);
        no.Object.SetActive(false);

        // The review starts whenever the hello hands over.
        box.SetActive(false);
        return dad;
    }

    private static UiButton NextButton(SceneObject parent)
    {
        var next = UiKit.Button(parent, "Next", I18n.Fields[TextKeys.CommonContinue] + " →", ButtonKind.Primary, small: true);
        next.Rect.Place(Anchors.BottomRight, -32, -28, next.Rect.Size.X, UiKit.SmallButtonHeight);
        return next;
    }
}

/// <summary>Once the dad has arrived he turns to the player (the camera), easing out over a quarter second.</summary>
public sealed class TurnToViewer : Component
{
    public const float TurnSeconds = 0.25f;

    public GameEndManager? Walk;
    public Transform? Viewer;

    private float _turned = -1f;
    private Quaternion _from;

    /// <summary>He faces the viewer.</summary>
    public bool HasTurned => _turned >= TurnSeconds;

    protected override void OnFrameTick()
    {
        if (Walk is not { HasArrived: true } || Viewer == null || HasTurned)
        {
            return;
        }
        if (_turned < 0f)
        {
            _from = Transform.Rotation;
            _turned = 0f;
        }
        _turned = MathF.Min(TurnSeconds, _turned + World.Clock.RealDelta);
        var toViewer = Viewer.Position - Transform.Position;
        toViewer.Y = 0f;
        if (toViewer.LengthSquared() < 1e-6f)
        {
            return;
        }
        var target = Transform.LookRotation(Vector3.Normalize(toViewer), Vector3.UnitY);
        var t = _turned / TurnSeconds;
        var eased = 1f - ((1f - t) * (1f - t));
        Transform.Rotation = Quaternion.Slerp(_from, target, eased);
    }
}
