using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Manager.Screen;
using Sunstand.Game.Presentation;
using Sunstand.Game.Presentation.CameraControl;
using Sunstand.Game.Presentation.Sound;
using Sunstand.Game.Texts;
using Sunstand.Game.Transition;

namespace Sunstand.Game.Ending;

/// <summary>
/// "GameOverTrailer", after the dad's last word on a lost game: the camera drifts up to the
/// shut stand, the "Game over" card pops in, and six seconds later the start menu opens.
/// </summary>
public static class GameOverTrailerScene
{
    public const string Name = "GameOverTrailer";

    /// <summary>What the camera drifts towards: the stand's counter, above its foot.</summary>
    public static readonly Vector3 CounterHeight = new(0f, 1.2f, 0f);

    /// <summary>Where the drift starts, from the counter: four seconds of drift before the card.</summary>
    public const float StartDistance = TrailerCam.StopDistance + 4f;

    public const float FieldOfView = 40f;

    public static void Register(World world) => world.Scenes.Register(Name, Build);

    public static void Build(World world)
    {
        FadeOverlayBuilder.Build(world);
        SoundRig.ForGameEnd(world);
        var stage = ManagerStage.Build(world);
        var counter = world.CreateObject("StandCounter", stage.Root);
        counter.Transform.Position = stage.Stand.Transform.Position + CounterHeight;

        var settings = CameraRigSettings.ManagerScreen;
        var obj = world.CreateObject("Main Camera");
        obj.Transform.Position = counter.Transform.Position
            + (CameraRigSettings.Back(settings.YawDegrees, settings.PitchDegrees) * StartDistance);
        obj.Transform.LookAt(counter.Transform.Position);
        var camera = obj.Add<Camera>();
        camera.IsMain = true;
        camera.Projection = CameraProjection.Perspective;
        camera.FieldOfView = FieldOfView;
        camera.BackgroundColour = settings.Background;
        camera.FarPlane = settings.FarPlane;

        var canvas = UiKit.Screen(world);
        var card = Ui.Image(canvas.Object, "GameOverCard", Palette.Cream, 48);
        card.Shadow = UiKit.CardShadow;
        // Below the stand, which stays in sight.
        card.Rect.Place(Anchors.Bottom, 0, -UiKit.ScreenMargin, 820, 240);
        var title = UiKit.Label(card.Object, "Title", I18n.Fields[TextKeys.GameOverTitle], TextRole.Title, Palette.Berry, TextAlign.Centre);
        title.Wrap = false;
        title.AutoShrink = true;
        title.Rect.StretchHorizontally(0f, 32, 96, 40, 40);
        var farewell = UiKit.Label(card.Object, "Farewell", I18n.Fields[TextKeys.GameOverFarewell], TextRole.Body, Palette.Night, TextAlign.Centre);
        farewell.AutoShrink = true;
        farewell.Rect.StretchHorizontally(0f, 136, 72, 40, 40);
        var pop = card.Object.Add<Animator>();
        pop.AddTrigger("show", Tween.Pop(duration: 0.35f, overshoot: 0.12f));
        card.Object.Add<PopOnShow>();
        card.Object.SetActive(false);

        var trailer = obj.Add<TrailerCam>();
        trailer.Stand = counter;
        trailer.manager = stage.Stands;
        trailer.gameoverAnim = card.Object;
    }
}
