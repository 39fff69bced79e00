using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Platform;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Presentation;
using Sunstand.Game.Settings;
using Sunstand.Game.State;
using Sunstand.Game.Texts;
using Sunstand.Game.Transition;

namespace Sunstand.Game.Options;

/// <summary>
/// A two-way switch: a pill track with both choices written on it and a knob over the chosen
/// one. The knob follows <see cref="IsRight"/>, gliding over when it changes.
/// </summary>
public sealed class OptionSwitch : Component
{
    /// <summary>How long the knob takes to glide to the other side (real seconds).</summary>
    public const float GlideSeconds = 0.18f;

    public UiRect? Knob;

    /// <summary>Gap between the knob and the track's edges.</summary>
    public float Inset;

    /// <summary>Whether the knob belongs on the right half.</summary>
    public Func<bool>? IsRight;

    /// <summary>Told the side whenever the knob is sent to one (true: right).</summary>
    public Action<bool>? Moved;

    private float _from;
    private float _to;
    private float _t = 1f;
    private bool _placed;

    /// <summary>The knob's x offset inside the track now.</summary>
    public float KnobX => Knob?.Position.X ?? 0f;

    protected override void OnActivated() => _placed = false;

    protected override void OnLateFrameTick()
    {
        if (Knob == null || IsRight == null)
        {
            return;
        }
        var half = Object.Rect().LayoutRect.Width * 0.5f;
        var right = IsRight();
        var target = (right ? half : 0f) + Inset;
        if (!_placed || target != _to)
        {
            Moved?.Invoke(right);
        }
        if (!_placed || MotionPreferences.ReducedMotion)
        {
            // Shown again (or no motion wanted): no glide from wherever it stood.
            _placed = true;
            _from = _to = target;
            _t = 1f;
            Move(target);
            return;
        }
        if (target != _to)
        {
            _from = Knob.Position.X;
            _to = target;
            _t = 0f;
        }
        if (_t < 1f)
        {
            _t = MathF.Min(1f, _t + (World.Clock.RealDelta / GlideSeconds));
            var eased = 1f - MathF.Pow(1f - _t, 3f);
            Move(_from + ((_to - _from) * eased));
        }
    }

    private void Move(float x) => Knob!.Position = new Vector2(x, Knob.Position.Y);
}

/// <summary>A row of choice pills: the chosen one Lemon, the others Cream (Sand would vanish on the Sand row).</summary>
public sealed class OptionChoice : Component
{
    private static readonly ButtonColours ChosenLook = UiKit.ColoursFor(ButtonKind.Primary);
    private static readonly ButtonColours OtherLook = new(Palette.Cream, Palette.White, Palette.Cream.Shade(-UiKit.PressDarken), Palette.Sand);

    public UiButton[] Buttons = [];

    /// <summary>The index of the chosen pill.</summary>
    public Func<int> Chosen { get; set; } = static () => 0;

    protected override void OnActivated() => Show();

    protected override void OnLateFrameTick() => Show();

    private void Show()
    {
        var chosen = Chosen();
        for (var i = 0; i < Buttons.Length; i++)
        {
            Buttons[i].Colours = i == chosen ? ChosenLook : OtherLook;
        }
    }
}

/// <summary>Says when the window caps the chosen UI size, and at what ("This window fits at most 100 %").</summary>
public sealed class UiScaleCapNote : Component
{
    public UiText? Text;

    private int _shownCap = -1;

    protected override void OnLateFrameTick()
    {
        if (Text == null)
        {
            return;
        }
        var screen = World.Input.ScreenSize;
        var cap = (int)MathF.Floor((UiCanvas.UiScaleCap(screen, UiCanvas.DefaultReferenceSize) * 100f) + 0.01f);
        var capped = cap < UiScalePreference.Percent ? cap : 0;
        if (capped == _shownCap)
        {
            return;
        }
        _shownCap = capped;
        Text.Text = capped > 0
            ? I18n.Format(TextKeys.OptionsUiScaleCapped, Figures.Percent(capped))
            : "";
    }
}

/// <summary>Writes a slider's value beside it whenever the value changes (also when set quietly).</summary>
public sealed class SliderReadout : Component
{
    public UiSlider? Slider;
    public UiText? Text;
    public Func<float, string> Format = static v => v.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private float _shown = float.NaN;

    protected override void OnActivated() => _shown = float.NaN;

    protected override void OnLateFrameTick()
    {
        if (Slider == null || Text == null || Slider.Value.Equals(_shown))
        {
            return;
        }
        _shown = Slider.Value;
        Text.Text = Format(_shown);
    }
}

/// <summary>
/// The language choice of the options screen: English or German. Choosing the other language
/// stores it, reloads the catalogue and builds the screen again, so every text on it is in
/// the new language at once; the options open again in the rebuilt scene.
/// </summary>
public sealed class OptionsLanguage : Component
{
    private static readonly ButtonColours Chosen = UiKit.ColoursFor(ButtonKind.Primary);
    /// <summary>The look of a language not shown, and of the row's other buttons.</summary>
    public static readonly ButtonColours OtherColours = new(Palette.Cream, Palette.White, Palette.Cream.Shade(-UiKit.PressDarken), Palette.Sand);

    /// <summary>Language codes by flag code.</summary>
    public static readonly string[] Codes = ["en", "de"];

    /// <summary>Set while a scene is rebuilt for a new language: its options screen opens by itself.</summary>
    public static bool ReopenAfterReload { get; set; }

    /// <summary>The state a run starts with.</summary>
    internal static void ResetToStartValues()
        => ReopenAfterReload = false;

    public OptionMenu? Menu;

    /// <summary>The language chooser whose choice and reload this screen uses.</summary>
    public ChooseLang? Chooser;

    /// <summary>One button per language, in flag-code order.</summary>
    public UiButton[] Buttons = [];

    /// <summary>The options of the start menu go back through the chooser's own reload of the start menu.</summary>
    public bool IsStartMenu;

    protected override void OnActivated() => Show();

    protected override void OnLateFrameTick() => Show();

    /// <summary>The language of flag code <paramref name="index"/> (0 English, 1 German); the shown one changes nothing.</summary>
    public void Choose(int index)
    {
        if (Menu == null || Chooser == null || index < 0 || index >= Codes.Length || index == Menu.getFlagCode())
        {
            return;
        }
        var code = Codes[index];
        Chooser.ChooseLanguage(code);
        Game_Variables.SetLanguage(code);
        Menu.SavePrefs();
        ReopenAfterReload = true;
        if (IsStartMenu)
        {
            Chooser.saveLang();
            return;
        }
        I18n.Laden();
        var scene = World.CurrentScene?.Name;
        if (scene == null || !SceneLoader.LoadScene(World, scene))
        {
            ReopenAfterReload = false;
        }
    }

    private void Show()
    {
        var current = Menu?.getFlagCode() ?? 0;
        for (var i = 0; i < Buttons.Length; i++)
        {
            // The other language is a Cream pill: Sand would vanish on the Sand row.
            Buttons[i].Colours = i == current ? Chosen : OtherColours;
        }
    }
}

/// <summary>
/// The options' "ask again" button: forgets the chosen language, so the language panel shows
/// at the next start. It stays off while nothing is chosen, as pressing it again would do nothing.
/// </summary>
public sealed class AskLanguageAgain : Component
{
    public ChooseLang? Chooser;
    public UiButton? Button;

    protected override void OnActivated() => Show();

    public void Ask()
    {
        Chooser?.ResetLang();
        Show();
    }

    private void Show()
    {
        if (Button != null)
        {
            Button.Interactable = PreferencesStore.Current.GetString(PreferenceKeys.Lang, PreferenceValues.LangNotChosen) != PreferenceValues.LangNotChosen;
        }
    }
}

/// <summary>
/// Opens the options screen on the first tick of a scene rebuilt for a new language, and lets
/// the rebuilt scene appear at once instead of through the usual fade from black.
/// </summary>
public sealed class OptionsReopener : Component
{
    public Action? Open;

    protected override void OnFirstTick()
    {
        if (!OptionsLanguage.ReopenAfterReload)
        {
            return;
        }
        OptionsLanguage.ReopenAfterReload = false;
        Open?.Invoke();
        if (World.Find<TransitionManager>() is { IsLeaving: false } fade)
        {
            StartSequence(ClearAtOnce(fade));
        }
    }

    private static IEnumerator<Wait> ClearAtOnce(TransitionManager fade)
    {
        var usual = fade.TransTime;
        fade.TransTime = 1f;
        for (var frames = 0; frames < 10 && fade.Alpha > 0f; frames++)
        {
            yield return Wait.NextFrame;
        }
        fade.TransTime = usual;
    }
}
