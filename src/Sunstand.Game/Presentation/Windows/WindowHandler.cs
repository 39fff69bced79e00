using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;

namespace Sunstand.Game.Presentation.Windows;

/// <summary>
/// A tabbed panel: the holder (this object) holds several windows, one open at a time, and one
/// button per window. Opening the holder fades it in on window 0; a window button fades the open
/// window out and then its own window in, so two windows' texts never show on top of each other;
/// closing fades the holder out and deactivates it.
/// </summary>
public sealed class WindowHandler : Component
{
    public const float HolderFadeInStep = 0.05f;
    public const float HolderFadeOutStep = 0.075f;

    /// <summary>
    /// A switch fades out and then in, each half at twice the holder's pace, so that it takes
    /// as long as one fade of the holder: ten steps out, ten in.
    /// </summary>
    public const float WindowFadeStep = 0.1f;

    /// <summary>Game seconds between two fade steps (each step lasts at least a frame).</summary>
    public const float StepSeconds = 0.01f;

    // The game's tab look: the open tab in Lemon, the others in Sand, Night labels on both.
    public Rgba windowButtonActive = Palette.Lemon;
    public Rgba windowButtonNotActive = Palette.Sand;
    public Rgba textButtonActive = Palette.Night;
    public Rgba textButtonNotActive = Palette.Night;

    /// <summary>The windows, in button order.</summary>
    public SceneObject[] _windows = [];

    public SceneObject? windowHolder;
    public FadeGroup? windowHolderCanvas;

    /// <summary>One button per window, same order.</summary>
    public UiButton[] _windowButtons = [];

    public FadeGroup[] windowCanvas = [];
    public UiImage?[] windowButtonBackground = [];
    public UiText?[] windowButtonText = [];

    /// <summary>Index of the open window.</summary>
    public int menuIsActive;

    private Sequence? _holderFade;
    private Sequence? _windowSwitch;

    protected override void OnCreated() => LookUp();

    // Also run when the windows were wired after creation (a panel built on a live object).
    private void LookUp()
    {
        windowHolder = Object;
        windowHolderCanvas = Ui.Fade(Object, windowHolderCanvas?.Alpha ?? 1f);
        windowCanvas = new FadeGroup[_windows.Length];
        windowButtonBackground = new UiImage?[_windowButtons.Length];
        windowButtonText = new UiText?[_windowButtons.Length];
        for (var i = 0; i < _windows.Length; i++)
        {
            windowCanvas[i] = _windows[i].Get<FadeGroup>() ?? Ui.Fade(_windows[i]);
        }
        for (var i = 0; i < _windowButtons.Length; i++)
        {
            var button = _windowButtons[i];
            windowButtonBackground[i] = button.Graphic ?? button.Object.Get<UiImage>();
            windowButtonText[i] = button.Object.GetInChildren<UiText>(includeInactive: true);
        }
    }

    protected override void OnActivated() => OpenPrep(0);

    /// <summary>Fades the holder in from nothing with window <paramref name="menu"/> open and every other window hidden.</summary>
    public void OpenPrep(int menu)
    {
        EnsureLookedUp();
        if (!HasWindow(menu))
        {
            EngineLog.Warning("WindowHandler: no window " + menu);
            return;
        }
        StopWindowFades();
        StopSequence(_holderFade);
        if (windowHolderCanvas != null)
        {
            windowHolderCanvas.Alpha = 0f;
        }
        _holderFade = StartSequence(HolderFadeIn());
        menuIsActive = menu;
        for (var i = 0; i < _windows.Length; i++)
        {
            windowCanvas[i].Alpha = 0f;
            _windows[i].SetActive(false);
        }
        _windows[menu].SetActive(true);
        windowCanvas[menu].Alpha = 1f;
        allWindowButtonsDisable();
        OpenWindow(menu);
    }

    public void allWindowButtonsDisable()
    {
        for (var i = 0; i < windowButtonBackground.Length; i++)
        {
            if (windowButtonBackground[i] is { } image)
            {
                image.Colour = windowButtonNotActive;
            }
            if (windowButtonText[i] is { } text)
            {
                text.Colour = textButtonNotActive;
            }
        }
    }

    /// <summary>Highlights button <paramref name="i"/>, fades the open window out and then window <paramref name="i"/> in.</summary>
    public void OpenWindow(int i)
    {
        EnsureLookedUp();
        if (!HasWindow(i))
        {
            EngineLog.Warning("WindowHandler: no window " + i);
            return;
        }
        allWindowButtonsDisable();
        if (i < windowButtonBackground.Length && windowButtonBackground[i] is { } image)
        {
            image.Colour = windowButtonActive;
        }
        if (i < windowButtonText.Length && windowButtonText[i] is { } text)
        {
            text.Colour = textButtonActive;
        }

        // A switch still running is cut short: only the open window may fade out and only the
        // chosen one in, so a window caught half-way by a quick second click goes at once.
        StopWindowFades();
        for (var w = 0; w < _windows.Length; w++)
        {
            if (w != i && w != menuIsActive)
            {
                windowCanvas[w].Alpha = 0f;
                _windows[w].SetActive(false);
            }
        }
        _windowSwitch = StartSequence(SwitchWindow(i));
    }

    /// <summary>Fades the holder out; at the end the holder is deactivated (the panel closes).</summary>
    public void CloseWindowHolder()
    {
        if (!IsActive)
        {
            return;
        }
        StopSequence(_holderFade);
        _holderFade = StartSequence(HolderFadeOut());
    }

    private void EnsureLookedUp()
    {
        if (windowCanvas.Length != _windows.Length || windowButtonBackground.Length != _windowButtons.Length)
        {
            LookUp();
        }
    }

    private bool HasWindow(int i) => i >= 0 && i < _windows.Length && i < windowCanvas.Length;

    private void StopWindowFades()
    {
        StopSequence(_windowSwitch);
        _windowSwitch = null;
    }

    // Fade steps compare with a little slack so that twenty steps of 0.05 really end on 1.
    private const float Slack = 1e-4f;

    private IEnumerator<Wait> HolderFadeIn()
    {
        var group = windowHolderCanvas!;
        while (group.Alpha < 1f - Slack)
        {
            group.Alpha += HolderFadeInStep;
            yield return Wait.GameSeconds(StepSeconds);
        }
        group.Alpha = 1f;
    }

    private IEnumerator<Wait> HolderFadeOut()
    {
        var group = windowHolderCanvas!;
        while (group.Alpha > Slack)
        {
            group.Alpha -= HolderFadeOutStep;
            yield return Wait.GameSeconds(StepSeconds);
        }
        group.Alpha = 0f;
        Object.SetActive(false);
    }

    private IEnumerator<Wait> SwitchWindow(int target)
    {
        if (target != menuIsActive)
        {
            var open = windowCanvas[menuIsActive];
            while (open.Alpha > Slack)
            {
                open.Alpha -= WindowFadeStep;
                yield return Wait.GameSeconds(StepSeconds);
            }
            open.Alpha = 0f;
            _windows[menuIsActive].SetActive(false);
            EngineLog.Info("FadeEnd");
            menuIsActive = target;
        }

        _windows[target].SetActive(true);
        var group = windowCanvas[target];
        while (group.Alpha < 1f - Slack)
        {
            group.Alpha += WindowFadeStep;
            yield return Wait.GameSeconds(StepSeconds);
        }
        group.Alpha = 1f;
        EngineLog.Info("FadeEnd");
    }
}
