using Sunstand.Engine.Core;
using Sunstand.Engine.UI;

namespace Sunstand.Game.Transition;

/// <summary>The loading screen of the first scene: loads scene 1 in the background and shows how far it got.</summary>
public sealed class LoadingGame : Component
{
    /// <summary>The scene the game opens with after the splash.</summary>
    public const int FirstMenuBuildIndex = 1;

    public UiSlider? loadSlider;

    private SceneLoad? _load;

    protected override void OnFirstTick() => _load = SceneLoader.LoadSceneInBackground(World, FirstMenuBuildIndex);

    protected override void OnFrameTick()
    {
        if (_load == null || loadSlider == null)
        {
            return;
        }
        loadSlider.Value = _load.Progress;
    }
}

/// <summary>Sits on the splash animation: when its closing state is entered, the first menu starts loading.</summary>
public sealed class EndofSplashScreen : Component
{
    /// <summary>The load started by the animation, once it has been entered.</summary>
    public SceneLoad? Load { get; private set; }

    public void OnStateEnter() => Load = SceneLoader.LoadSceneInBackground(World, LoadingGame.FirstMenuBuildIndex);
}
