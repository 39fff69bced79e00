using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Presentation;

namespace Sunstand.Game.Transition;

/// <summary>
/// The scenes around the selling day: splash, first menu (the start menu) and day transition
/// (the manager screen, the end of the hundredth day and game over have scenes of their own).
/// </summary>
public static class FlowScenes
{
    public const string Splash = "Splash";
    public const string Transition = "LVL_Transition";
    public const string ManagerMenu = "ManagerMenu";
    public const string EndGame = "EndGame";
    public const string GameOver = "GameOver";

    public static void Register(World world)
    {
        SceneLoader.Attach(world);
        world.Scenes.Register(Splash, BuildSplash, buildIndex: 0);
        world.Scenes.Register(Transition, TransitionScene.Build);
    }

    private static void BuildSplash(World world)
    {
        var canvas = Ui.Canvas(world);
        var back = Ui.Image(canvas.Object, "Background", Palette.Sky);
        back.Rect.Stretch();
        var logo = Ui.Panel(canvas.Object, "Logo");
        logo.Place(Anchors.Centre, 0, -80, 520, 520);
        var sun = Ui.Icon(logo.Object, "Sun", Icons.Sun);
        sun.Rect.Stretch();
        var lemon = Ui.Icon(logo.Object, "Lemon", Icons.Lemon);
        lemon.Rect.Stretch(130, 130, 130, 130);
        var title = Ui.Text(canvas.Object, "Title", "SUNSTAND", 96, Palette.White, TextAlign.Centre);
        title.Bold = true;
        title.Wrap = false;
        title.Rect.Place(Anchors.Centre, 0, 250, 1200, 120);

        var animator = logo.Object.Add<Animator>();
        animator.UseRealTime = true;
        animator.AddTrigger("enter", Tween.Pop(duration: SplashSequence.PopSeconds, overshoot: 0.15f));
        var end = logo.Object.Add<EndofSplashScreen>();

        var bar = Ui.Slider(canvas.Object, "Loading", 0, 1, 0, false, Palette.Sky.Shade(0.4f), Palette.Lemon, Palette.Lemon, 0);
        bar.Interactable = false;
        bar.Rect.Place(Anchors.Bottom, 0, -120, 720, 16);
        var loading = bar.Object.Add<LoadingGame>();
        loading.loadSlider = bar;
        bar.Object.SetActive(false);

        var sequence = canvas.Object.Add<SplashSequence>();
        sequence.Animator = animator;
        sequence.End = end;
        sequence.LoadingBar = bar.Object;
    }

    internal static void Background(SceneObject canvas, Rgba colour)
    {
        var back = Ui.Image(canvas, "Background", colour);
        back.Rect.Stretch();
        var sun = Ui.Icon(canvas, "Sun", HintPictures.BackdropSun, Rgba.White.WithAlpha(0.28f));
        sun.Rect.Place(Anchors.TopRight, 160, -200, 720, 720);
    }

    internal static UiImage Card(SceneObject parent, float width, float height, string name = "Card")
    {
        var card = Ui.Image(parent, name, Palette.Cream, UiKit.CardRadius);
        card.Rect.Place(Anchors.Centre, 0, 0, width, height);
        card.Shadow = UiKit.CardShadow;
        return card;
    }
}

/// <summary>
/// The splash: the logo pops in while the first menu loads under a progress bar, so the menu
/// comes as soon as it is built instead of after a fixed hold.
/// </summary>
public sealed class SplashSequence : Component
{
    /// <summary>
    /// Real seconds of the logo's pop: within the first menu's background load
    /// (<see cref="SceneLoad.BackgroundFrames"/> steps of 1/60 s), so the logo has popped whole when the menu comes.
    /// </summary>
    public const float PopSeconds = 0.12f;

    public Animator? Animator;
    public EndofSplashScreen? End;
    public SceneObject? LoadingBar;

    protected override void OnFirstTick()
    {
        Animator?.Fire("enter");
        End?.OnStateEnter();
        LoadingBar?.SetActive(true);
    }
}
