using System.Globalization;
using Sunstand.Engine.Core;
using Sunstand.Engine.Sprites;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Dad;
using Sunstand.Game.Diagnostics;
using Sunstand.Game.Manager;
using Sunstand.Game.Presentation;
using Sunstand.Game.Presentation.Windows;
using Sunstand.Game.Settings;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Options;

/// <summary>The built options screen: its component, its card and (on the start menu) its back button.</summary>
public readonly record struct OptionsScreen(OptionMenu Menu, UiImage Card, UiButton? Back);

/// <summary>
/// The options screen, the same card on the manager screen and on the start menu:
/// <code>
///  Options                                                        (?)
///  ┌ Music ────────────────┐  ┌ Language ──────────────────────┐
///  │ (♪) ══════○──── 80 %  │  │ (flag) [English] [Deutsch]     │
///  ├ Sound effects ────────┤  ├ Game speed at the start … ─────┤
///  │ (🔊) ═════════○ 100 % │  │ (⏩) [ x1 | x5 ]                │
///  ├ Screen fit ───────────┤  ├ Temperature unit ──────────────┤
///  │ (▭) ○────────── 0 %   │  │ (🌡) [ °c | °F ]                │
///  └───────────────────────┘  └────────────────────────────────┘
///  [Back to the start menu]                       (start menu: [← Back])
/// </code>
/// Every control calls the matching operation of <see cref="OptionMenu"/>, which stores the
/// setting at once.
/// </summary>
public static class OptionsScreenBuilder
{
    public const float RowHeight = 192f;
    public const float ColumnGap = 24f;
    public const float RowGap = 24f;
    private const float IconSize = 96f;
    private const float ControlLeft = 24f + IconSize + 24f;
    private const float ControlHeight = 64f;
    private const float KnobInset = 4f;

    /// <summary>Screen-fit correction in whole percent: more would push the screen's bottom edge out of a landscape window.</summary>
    public const int ScreenFitMax = 5;

    /// <summary>The manager screen's options: the content card in its menu object, leaving for the start menu after a question.</summary>
    public static OptionMenu Build(SceneObject menuParent, ManagerScreenUIHandler ui)
    {
        _ = ui;
        var world = menuParent.World;
        // The correction squeezes the whole manager canvas (the menu object's parent).
        var fit = world.CreateObject("ScreenFit").Add<setResolution>();
        fit.GUI = menuParent.Parent ?? menuParent;

        var screen = BuildScreen(menuParent, isStartMenu: false);
        var dialogues = Ui.Canvas(world, "OptionsDialogueCanvas", HelpPanelBuilder.DialogueDrawOrder);
        var leave = MenuDialogs.Build(dialogues.Object, "BackToStartDialog",
            I18n.Fields[TextKeys.OptionsBackToStart], I18n.Fields[TextKeys.OptionsBackToStartHint],
            I18n.Fields[TextKeys.CommonNo], I18n.Fields[TextKeys.CommonYes], ButtonKind.Destructive, screen.Menu.BackToStart);
        screen.Menu.MainMenuButton!.Get<UiButton>()!.Clicked += () => leave.Panel.SetActive(true);

        world.CreateObject("OptionsReopener").Add<OptionsReopener>().Open = () =>
            world.FindObjectNamed("SettingsButton")?.Get<UiButton>()?.Press();
        return screen.Menu;
    }

    /// <summary>
    /// The start menu's options: the card centred in <paramref name="page"/>, with a back button
    /// that runs <paramref name="close"/>. <paramref name="gui"/> is what the screen fit squeezes.
    /// </summary>
    public static OptionsScreen BuildForStartMenu(SceneObject page, SceneObject gui, Action close, Action reopen)
    {
        var world = page.World;
        world.CreateObject("ScreenFit").Add<setResolution>().GUI = gui;
        var screen = BuildScreen(page, isStartMenu: true);
        var size = ManagerMenuLayout.ContentSize;
        screen.Card.Rect.Place(Anchors.Centre, 0, 0, size.X, size.Y);
        var back = UiKit.Button(screen.Card.Object, "OptionsBack", "← " + I18n.Fields[TextKeys.CommonBack], ButtonKind.Neutral);
        back.Rect.Place(Anchors.BottomRight, -ManagerMenuLayout.CardPadding, -ManagerMenuLayout.CardPadding,
            MathF.Max(back.Rect.Size.X, 240f), UiKit.ButtonHeight);
        back.Clicked += close;
        world.CreateObject("OptionsReopener").Add<OptionsReopener>().Open = reopen;
        return screen with { Back = back };
    }

    private static OptionsScreen BuildScreen(SceneObject parent, bool isStartMenu)
    {
        var card = ManagerMenuLayout.BuildCard(parent, TextKeys.OptionsTitle, TextKeys.HelpOptions);
        card.Card.Object.Name = "OptionsCard";
        var body = card.Body.Object;
        var menu = card.Card.Object.Add<OptionMenu>();
        menu.isStartMenu = isStartMenu;
        menu.Flags = OptionsPictures.Flags();

        // Left column: the two volumes and the screen fit.
        var music = Row(body, "MusicRow", 0, 0, OptionsPictures.Music, TextKeys.OptionsMusic, out _);
        menu.musicVolSlider = PercentSlider(music, "MusicSlider", 0f, 1f, wholeNumbers: false, v => Percent(v * 100f));
        menu.musicVolSlider.ValueChanged += _ => menu.VolumeChanged();
        var sfx = Row(body, "SfxRow", 0, 1, OptionsPictures.Speaker, TextKeys.OptionsSfx, out _);
        menu.sfxVolSlider = PercentSlider(sfx, "SfxSlider", 0f, 1f, wholeNumbers: false, v => Percent(v * 100f));
        menu.sfxVolSlider.ValueChanged += _ => menu.VolumeChanged();
        var fit = Row(body, "ScreenFitRow", 0, 2, OptionsPictures.ScreenFit, TextKeys.OptionsScreenFit, out _);
        menu.ResolutionRatioSlider = PercentSlider(fit, "ScreenFitSlider", 0f, ScreenFitMax, wholeNumbers: true, Percent);
        menu.ResolutionRatioSlider.ValueChanged += _ => menu.ResolultionChanged();

        // Right column: language, default speed, temperature unit.
        var language = Row(body, "LanguageRow", 1, 0, OptionsPictures.EnglishFlag, TextKeys.OptionsLanguage, out var flag);
        menu.LanguageFlag = flag;
        BuildLanguageButtons(language, menu, isStartMenu);

        var speed = Row(body, "SpeedRow", 1, 1, Icons.FastForward, TextKeys.OptionsSpeed, out _);
        var speedSwitch = Switch(speed, "SpeedSwitch", "x1", "x5", out var speedText, () => Game_Variables.DefaultGameSpeed == 5);
        menu.ButtonSpeedText = speedText;
        speedSwitch.Clicked += menu.ChangeDefaultSpeed;

        var unit = Row(body, "UnitRow", 1, 2, OptionsPictures.Thermometer, TextKeys.OptionsTempUnit, out _);
        var unitSwitch = Switch(unit, "UnitSwitch", "°c", "°F", out var unitText, () => Game_Variables.temperaturUnit != 0);
        menu.TempUnitText = unitText;
        unitSwitch.Clicked += menu.ChangeTempUnit;

        // Foot: leaving the running game (hidden on the start menu).
        var leave = UiKit.Button(body, "BackToStart", I18n.Fields[TextKeys.OptionsBackToStart], ButtonKind.Neutral, icon: OptionsPictures.Leave);
        leave.Rect.Place(Anchors.BottomLeft, 0, 0, leave.Rect.Size.X, UiKit.ButtonHeight);
        menu.MainMenuButton = leave.Object;

        // The version, bottom right, in every build.
        var version = UiKit.Line(body, "Version", "", TextRole.Caption, Palette.InkGrey, TextAlign.Right);
        version.Rect.Place(Anchors.BottomRight, 0, 0, 400, UiKit.ButtonHeight);
        version.Object.Add<getVersion>();
        return new OptionsScreen(menu, card.Card, null);
    }

    /// <summary>A Sand row in a column: icon in a Cream circle, bold label, and the control area under the label (returned).</summary>
    private static UiRect Row(SceneObject body, string name, int column, int row, Sprite icon, string labelKey, out UiImage iconImage)
    {
        var width = ColumnWidth();
        var back = Ui.Image(body, name, Palette.Sand, UiKit.CardRadius);
        back.Rect.Place(Anchors.TopLeft, column * (width + ColumnGap), row * (RowHeight + RowGap), width, RowHeight);

        var iconBack = Ui.Image(back.Object, "IconBack", Palette.Cream, IconSize * 0.5f);
        iconBack.BlocksPointer = false;
        iconBack.Rect.Place(Anchors.Left, 24, 0, IconSize, IconSize);
        iconImage = Ui.Icon(iconBack.Object, "Icon", icon);
        iconImage.Rect.Stretch(18, 18, 18, 18);

        var label = UiKit.Label(back.Object, "Label", I18n.Fields[labelKey], TextRole.Body);
        label.Bold = true;
        label.Wrap = false;
        label.AutoShrink = true;
        label.Rect.Place(Anchors.TopLeft, ControlLeft, 30, width - ControlLeft - 24, 44);

        var control = Ui.Panel(back.Object, "Control");
        control.Place(Anchors.TopLeft, ControlLeft, 96, width - ControlLeft - 24, ControlHeight);
        return control;
    }

    private static float ColumnWidth() =>
        (ManagerMenuLayout.ContentSize.X - (2 * ManagerMenuLayout.CardPadding) - ColumnGap) * 0.5f;

    private static UiSlider PercentSlider(UiRect control, string name, float min, float max, bool wholeNumbers, Func<float, string> format)
    {
        const float readoutWidth = 112f;
        var width = ColumnWidth() - ControlLeft - 24f;
        var slider = UiKit.Slider(control.Object, name, min, max, max, wholeNumbers);
        // The knob reaches half its size past the track's end: room for it before the figure.
        slider.Rect.Place(Anchors.Left, UiKit.SliderKnobSize * 0.5f, 0, width - readoutWidth - UiKit.SliderKnobSize - 16, UiKit.SliderKnobSize + UiKit.Grid);
        // A Sand track would vanish on the Sand row: Cream with a faint edge instead.
        var track = slider.Object.Find("Track")!.Get<UiImage>()!;
        track.Colour = Palette.Cream;
        track.Outline = new UiOutline(Palette.Night.WithAlpha(0.15f), 1.5f);
        var readout = UiKit.Label(control.Object, name + "Value", format(max), TextRole.Number);
        readout.Wrap = false;
        readout.Rect.Place(Anchors.Right, 0, 0, readoutWidth, ControlHeight);
        var show = readout.Object.Add<SliderReadout>();
        show.Slider = slider;
        show.Text = readout;
        show.Format = format;
        return slider;
    }

    private static string Percent(float value) => MathF.Round(value).ToString("0", CultureInfo.InvariantCulture) + " %";

    /// <summary>A Cream pill with both choices written on it and a Lemon knob (with <paramref name="value"/>) over the chosen one.</summary>
    private static UiButton Switch(UiRect control, string name, string left, string right, out UiText value, Func<bool> isRight)
    {
        const float width = 280f;
        var track = Ui.Image(control.Object, name, Palette.Cream, ControlHeight * 0.5f);
        track.Rect.Place(Anchors.Left, 0, 0, width, ControlHeight);
        track.Outline = new UiOutline(Palette.Night.WithAlpha(0.12f), 2f);
        var button = track.Object.Add<UiButton>();
        button.Graphic = track;
        button.Colours = new ButtonColours(Palette.Cream, Palette.White, Palette.Sand, Palette.Sand);

        for (var side = 0; side < 2; side++)
        {
            var choice = UiKit.Label(track.Object, side == 0 ? "Left" : "Right", side == 0 ? left : right, TextRole.Body, Palette.InkGrey, TextAlign.Centre);
            choice.Bold = true;
            choice.Wrap = false;
            choice.Rect.Place(Anchors.TopLeft, side * width * 0.5f, 0, width * 0.5f, ControlHeight);
        }

        var knob = Ui.Image(track.Object, "Knob", Palette.Lemon, (ControlHeight - (2 * KnobInset)) * 0.5f);
        knob.BlocksPointer = false;
        knob.Shadow = new UiShadow(Palette.Shadow, new System.Numerics.Vector2(0, 2), 4);
        knob.Rect.Place(Anchors.TopLeft, KnobInset, KnobInset, (width * 0.5f) - (2 * KnobInset), ControlHeight - (2 * KnobInset));
        value = UiKit.Label(knob.Object, "Value", left, TextRole.Body, Palette.Night, TextAlign.Centre);
        value.Bold = true;
        value.Wrap = false;
        value.AutoShrink = true;
        value.Rect.Stretch(8, 0, 8, 0);

        var glide = track.Object.Add<OptionSwitch>();
        glide.Knob = knob.Rect;
        glide.Inset = KnobInset;
        glide.IsRight = isRight;
        return button;
    }

    private static void BuildLanguageButtons(UiRect control, OptionMenu menu, bool isStartMenu)
    {
        const float width = 256f;
        var chooser = control.Object.Add<ChooseLang>();
        var language = control.Object.Add<OptionsLanguage>();
        language.Menu = menu;
        language.Chooser = chooser;
        language.IsStartMenu = isStartMenu;
        string[] names = ["LanguageEnglish", "LanguageGerman"];
        string[] labels = [I18n.Fields[TextKeys.LangEnglish], I18n.Fields[TextKeys.LangGerman]];
        var flags = OptionsPictures.Flags();
        var buttons = new UiButton[2];
        for (var i = 0; i < 2; i++)
        {
            var pill = Ui.Image(control.Object, names[i], Palette.Sand, ControlHeight * 0.5f);
            pill.Rect.Place(Anchors.Left, i * (width + 16f), 0, width, ControlHeight);
            var button = pill.Object.Add<UiButton>();
            button.Graphic = pill;
            var face = Ui.Panel(pill.Object, "Face").Stretch();
            var flagImage = Ui.Icon(face.Object, "Flag", flags[i]);
            flagImage.Rect.Place(Anchors.Left, 24, 0, 54, 32);
            var label = UiKit.Label(face.Object, "Label", labels[i], TextRole.Body, Palette.Night, TextAlign.Left);
            label.Bold = true;
            label.Wrap = false;
            label.AutoShrink = true;
            label.Rect.Stretch(24 + 54 + 14, 0, 20, 0);
            pill.Object.Add<ButtonLook>().Setup(button, label, face, Palette.Night);
            var index = i;
            button.Clicked += () => language.Choose(index);
            buttons[i] = button;
        }
        language.Buttons = buttons;
    }
}
