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
///  ├ UI scale ─────────────┤  ├ Temperature unit ──────────────┤
///  │ (▣) [80][100][125][150]│ │ (🌡) [ °c | °F ]                │
///  ├ Dad's typing speed ───┤  ├ Pause when I leave … ──────────┤
///  │ (💬) [Slow][Normal][Fast]│ │ (⏸) [ Off | On ]              │
///  ├ Screen fit  what for ─┤  ├ Reduced motion ────────────────┤
///  │ (▭) ○────────── 0 %   │  │ (≋) [ Off | On ]                │
///  └───────────────────────┘  └────────────────────────────────┘
///  [Back to the start menu]                       (start menu: [← Back])
/// </code>
/// Every control calls the matching operation of <see cref="OptionMenu"/>, which stores the
/// setting at once.
/// </summary>
public static class OptionsScreenBuilder
{
    public const float RowHeight = 124f;
    public const float ColumnGap = 24f;
    public const float RowGap = 12f;
    private const float IconSize = 80f;
    private const float IconLeft = 20f;
    private const float ControlLeft = IconLeft + IconSize + 20f;
    private const float ControlHeight = 56f;
    private const float LabelTop = 8f;
    private const float LabelHeight = 44f;
    private const float ControlTop = 58f;
    private const float KnobInset = 4f;
    private const float PillGap = 8f;
    // Two language pills and the round ask-again button fill the control's width.
    private const float LanguagePillWidth = 240f;
    private const float SystemCodeWidth = 44f;
    private const float AskIconSize = 36f;

    /// <summary>Share of its row the screen-fit slider takes; its explanation has the rest.</summary>
    private const float ScreenFitShare = 0.5f;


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

        // Left column: the two volumes, the UI size, the dad's typing and the screen fit.
        var music = Row(body, "MusicRow", 0, 0, OptionsPictures.Music, TextKeys.OptionsMusic, out _);
        menu.musicVolSlider = PercentSlider(music, "MusicSlider", 0f, 1f, wholeNumbers: false, v => Figures.Percent(v * 100f));
        menu.musicVolSlider.ValueChanged += _ => menu.VolumeChanged();
        var sfx = Row(body, "SfxRow", 0, 1, OptionsPictures.Speaker, TextKeys.OptionsSfx, out _);
        menu.sfxVolSlider = PercentSlider(sfx, "SfxSlider", 0f, 1f, wholeNumbers: false, v => Figures.Percent(v * 100f));
        menu.sfxVolSlider.ValueChanged += _ => menu.VolumeChanged();

        var scale = Row(body, "UiScaleRow", 0, 2, OptionsPictures.UiScale, TextKeys.OptionsUiScale, out _);
        var scales = UiScalePreference.Choices;
        Choices(scale, "UiScale", [.. scales.Select(p => Figures.Percent(p))],
            () => Array.IndexOf(scales, UiScalePreference.Percent), i => menu.ChangeUiScale(scales[i]));
        var capped = Note(scale.Object.Parent!, "CapNote", "");
        capped.Object.Add<UiScaleCapNote>().Text = capped;

        var typing = Row(body, "TextSpeedRow", 0, 3, OptionsPictures.TextSpeed, TextKeys.OptionsTextSpeed, out _);
        Choices(typing, "TextSpeed",
            [I18n.Fields[TextKeys.OptionsTextSlow], I18n.Fields[TextKeys.OptionsTextNormal], I18n.Fields[TextKeys.OptionsTextFast]],
            () => MotionPreferences.TextSpeed, menu.ChangeTextSpeed);

        var fit = Row(body, "ScreenFitRow", 0, 4, OptionsPictures.ScreenFit, TextKeys.OptionsScreenFit, out _);
        var fitLabel = fit.Object.Parent!.Find("Label")!.Get<UiText>()!;
        fitLabel.Rect.Place(Anchors.TopLeft, ControlLeft, LabelTop, (ColumnWidth() - ControlLeft - 24) * ScreenFitShare, LabelHeight);
        menu.ResolutionRatioSlider = PercentSlider(fit, "ScreenFitSlider", 0f, PreferenceValues.ResolutionFixMax, wholeNumbers: true, Figures.Percent, ScreenFitShare);
        menu.ResolutionRatioSlider.ValueChanged += _ => menu.ResolultionChanged();
        // The squeeze is not obvious from its name: a line beside it says what it is for.
        var hint = UiKit.Label(fit.Object.Parent!, "Hint", I18n.Fields[TextKeys.OptionsScreenFitHint], TextRole.Caption, Palette.InkGreyOnSand);
        hint.AutoShrink = true;
        hint.MinFontSize = 20f;
        var hintLeft = ControlLeft + ((ColumnWidth() - ControlLeft - 24) * ScreenFitShare) + 24;
        hint.Rect.Place(Anchors.TopLeft, hintLeft, LabelTop + 6, ColumnWidth() - hintLeft - 20, RowHeight - (2 * LabelTop) - 6);

        // Right column: language, default speed, temperature unit, leaving the window, motion.
        var language = Row(body, "LanguageRow", 1, 0, OptionsPictures.EnglishFlag, TextKeys.OptionsLanguage, out var flag);
        menu.LanguageFlag = flag;
        var chooser = BuildLanguageButtons(language, menu, isStartMenu);
        BuildAskAgain(language, chooser);
        BuildSystemLanguage(language.Object.Parent!);

        var speed = Row(body, "SpeedRow", 1, 1, Icons.FastForward, TextKeys.OptionsSpeed, out _);
        var speedSwitch = Switch(speed, "SpeedSwitch", "x1", "x5", out var speedText, () => Game_Variables.DefaultGameSpeed == 5);
        menu.ButtonSpeedText = speedText;
        speedSwitch.Clicked += menu.ChangeDefaultSpeed;

        var unit = Row(body, "UnitRow", 1, 2, OptionsPictures.Thermometer, TextKeys.OptionsTempUnit, out _);
        var unitSwitch = Switch(unit, "UnitSwitch", "°c", "°F", out var unitText, () => Game_Variables.temperaturUnit != 0);
        menu.TempUnitText = unitText;
        unitSwitch.Clicked += menu.ChangeTempUnit;

        var away = Row(body, "PauseAwayRow", 1, 3, Icons.Pause, TextKeys.OptionsPauseAway, out _);
        OnOffSwitch(away, "PauseAwaySwitch", () => AwayFromWindow.Wanted).Clicked += menu.TogglePauseWhenAway;

        var motion = Row(body, "ReducedMotionRow", 1, 4, OptionsPictures.ReducedMotion, TextKeys.OptionsReducedMotion, out _);
        OnOffSwitch(motion, "ReducedMotionSwitch", () => MotionPreferences.ReducedMotion).Clicked += menu.ToggleReducedMotion;
        // The rows are one list: every row's name at one size.
        ShrinkGroup.Of(new[] { music, sfx, scale, typing, fit, language, speed, unit, away, motion }.Select(r => r.Object.Parent!.Find("Label")!.Get<UiText>()!));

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
        iconBack.Rect.Place(Anchors.Left, IconLeft, 0, IconSize, IconSize);
        iconImage = Ui.Icon(iconBack.Object, "Icon", icon);
        iconImage.Rect.Stretch(15, 15, 15, 15);

        var label = UiKit.Label(back.Object, "Label", I18n.Fields[labelKey], TextRole.Body);
        label.Bold = true;
        label.Wrap = false;
        label.AutoShrink = true;
        label.Rect.Place(Anchors.TopLeft, ControlLeft, LabelTop, width - ControlLeft - 24, LabelHeight);

        var control = Ui.Panel(back.Object, "Control");
        control.Place(Anchors.TopLeft, ControlLeft, ControlTop, width - ControlLeft - 24, ControlHeight);
        return control;
    }

    /// <summary>
    /// A caption beside a row's label, right-aligned in the label's line; the label keeps the
    /// room its text needs and the caption shrinks into the rest.
    /// </summary>
    private static UiText Note(SceneObject row, string name, string text, float keepRight = 0f)
    {
        var label = row.Find("Label")!.Get<UiText>()!;
        var width = ColumnWidth() - ControlLeft - 24 - keepRight;
        var labelWidth = MathF.Min(width, MathF.Ceiling(label.PreferredSize.X) + 16f);
        label.Rect.Place(Anchors.TopLeft, ControlLeft, LabelTop, labelWidth, LabelHeight);
        var note = UiKit.Line(row, name, text, TextRole.Caption, Palette.InkGreyOnSand, TextAlign.Right);
        note.Rect.Place(Anchors.TopLeft, ControlLeft + labelWidth, LabelTop + 4, width - labelWidth, LabelHeight - 4);
        return note;
    }

    /// <summary>A row of pills, one per choice, the chosen one Lemon (it follows <paramref name="chosen"/>).</summary>
    private static void Choices(UiRect control, string name, string[] labels, Func<int> chosen, Action<int> choose)
    {
        var total = ColumnWidth() - ControlLeft - 24;
        var width = (total - ((labels.Length - 1) * PillGap)) / labels.Length;
        var buttons = new UiButton[labels.Length];
        for (var i = 0; i < labels.Length; i++)
        {
            var pill = Ui.Image(control.Object, name + i, Palette.Cream, ControlHeight * 0.5f);
            pill.Rect.Place(Anchors.Left, i * (width + PillGap), 0, width, ControlHeight);
            var button = pill.Object.Add<UiButton>();
            button.Graphic = pill;
            var face = Ui.Panel(pill.Object, "Face").Stretch();
            var label = UiKit.Line(face.Object, "Label", labels[i], TextRole.Body, Palette.Night, TextAlign.Centre);
            label.Bold = true;
            label.Rect.Stretch(12, 0, 12, 0);
            pill.Object.Add<ButtonLook>().Setup(button, label, face, Palette.Night);
            var index = i;
            button.Clicked += () => choose(index);
            buttons[i] = button;
        }
        var show = control.Object.Add<OptionChoice>();
        show.Buttons = buttons;
        show.Chosen = chosen;
    }

    private static UiButton OnOffSwitch(UiRect control, string name, Func<bool> isOn) =>
        Switch(control, name, I18n.Fields[TextKeys.OptionsOff], I18n.Fields[TextKeys.OptionsOn], out _, isOn, showChoice: true);

    private static float ColumnWidth() =>
        (ManagerMenuLayout.ContentSize.X - (2 * ManagerMenuLayout.CardPadding) - ColumnGap) * 0.5f;

    private static UiSlider PercentSlider(UiRect control, string name, float min, float max, bool wholeNumbers, Func<float, string> format, float share = 1f)
    {
        const float readoutWidth = 112f;
        var width = (ColumnWidth() - ControlLeft - 24f) * share;
        var slider = UiKit.Slider(control.Object, name, min, max, max, wholeNumbers);
        // The knob reaches half its size past the track's end: room for it before the figure.
        slider.Rect.Place(Anchors.Left, UiKit.SliderKnobSize * 0.5f, 0, width - readoutWidth - UiKit.SliderKnobSize - 16, UiKit.SliderKnobSize + UiKit.Grid);
        // A Sand track would vanish on the Sand row: Cream with a faint edge instead.
        var track = slider.Object.Find("Track")!.Get<UiImage>()!;
        track.Colour = Palette.Cream;
        track.Outline = new UiOutline(Palette.Night.WithAlpha(0.15f), 1.5f);
        var readout = UiKit.Label(control.Object, name + "Value", format(max), TextRole.Number);
        readout.Wrap = false;
        readout.Rect.Place(Anchors.Left, width - readoutWidth, 0, readoutWidth, ControlHeight);
        var show = readout.Object.Add<SliderReadout>();
        show.Slider = slider;
        show.Text = readout;
        show.Format = format;
        return slider;
    }

    /// <summary>A Cream pill with both choices written on it and a Lemon knob (with <paramref name="value"/>) over the chosen one.</summary>
    private static UiButton Switch(UiRect control, string name, string left, string right, out UiText value, Func<bool> isRight, bool showChoice = false)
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
        if (showChoice)
        {
            // Nobody else writes this knob's text: it names the side it stands on.
            var knobText = value;
            glide.Moved = on => knobText.Text = on ? right : left;
        }
        return button;
    }

    private static ChooseLang BuildLanguageButtons(UiRect control, OptionMenu menu, bool isStartMenu)
    {
        const float width = LanguagePillWidth;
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
        return chooser;
    }

    /// <summary>A round button after the pills: the language panel shows again on the next start.</summary>
    private static void BuildAskAgain(UiRect control, ChooseLang chooser)
    {
        var ask = UiKit.IconButton(control.Object, "AskLanguageAgain", OptionsPictures.AskAgain);
        ask.Rect.Place(Anchors.Left, 2 * (LanguagePillWidth + 16f), 0, ControlHeight, ControlHeight);
        // Cream like the other language's pill (Sand would vanish on the row), the flag as large as theirs.
        ask.Colours = OptionsLanguage.OtherColours;
        ask.Object.Find("Face/Icon")!.Get<UiImage>()!.Rect.Place(Anchors.Centre, 0, 0, AskIconSize, AskIconSize);
        Tooltips.Add(ask.Object, I18n.Fields[TextKeys.OptionsAskLanguage]);
        var again = ask.Object.Add<AskLanguageAgain>();
        again.Chooser = chooser;
        again.Button = ask;
        ask.Clicked += again.Ask;
    }

    /// <summary>"System language: de" in the label's line; both parts filled by their translators.</summary>
    private static void BuildSystemLanguage(SceneObject row)
    {
        var caption = Note(row, "SystemLanguage", "", SystemCodeWidth);
        caption.Object.Add<I18nTextTranslator>().TextId = TextKeys.OptionsSystemLanguage;
        var code = UiKit.Line(row, "SystemCode", "", TextRole.Caption, Palette.Night, TextAlign.Right);
        code.Bold = true;
        code.Rect.Place(Anchors.TopLeft, ColumnWidth() - 24 - SystemCodeWidth, LabelTop + 4, SystemCodeWidth, LabelHeight - 4);
        code.Object.Add<I18nTextTranslator>().TextId = I18nTextTranslator.IsoCodeId;
    }
}
