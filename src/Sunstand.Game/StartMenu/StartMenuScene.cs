using System.Globalization;
using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Platform;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Dad;
using Sunstand.Game.Diagnostics;
using Sunstand.Game.Manager.Screen;
using Sunstand.Game.Options;
using Sunstand.Game.Persistence;
using Sunstand.Game.Presentation;
using Sunstand.Game.Presentation.CameraControl;
using Sunstand.Game.Presentation.Sound;
using Sunstand.Game.Presentation.Windows;
using Sunstand.Game.Settings;
using Sunstand.Game.Texts;
using Sunstand.Game.Transition;

namespace Sunstand.Game.StartMenu;

/// <summary>
/// "StartMenu": a stand in the park behind the game's name on the left, the three save slots
/// on the right, the options below the name. A new game is started from a slot through the
/// new-game dialogue; on the very first start the language panel comes first.
/// <code>
///  ┌ SUNSTAND ─────┐          ┌ Choose a save slot ──────────────────────┐
///  └───────────────┘          │ 1 : Sunny Corner                     (🗑) │
///                             │ [area picture]  Season: 1    [Load game] │
///        (the stand)          │                 Day : 12     [New game]  │
///                             ├ 2 : EMPTY ───────────────────────────────┤
///                             │ [   +   ]     Click here …   [New game]  │
///  [⚙ Options] [Quit]         └──────────────────────────────────────────┘
/// </code>
/// </summary>
public static class StartMenuScene
{
    public const string Name = "StartMenu";

    public const float SlotPanelWidth = 1000f;

    /// <summary>The logo and the slot panel side by side from this canvas width.</summary>
    private const float SideBySideWidth = (2 * ManagerMenuLayout.ScreenMargin) + 720f + UiKit.Gap + SlotPanelWidth;
    private static readonly Vector2 LogoSize = new(720f, 176f);
    private const float NarrowLogoScale = 0.6f;
    private const float ButtonGap = 24f;

    /// <summary>Top of the slot panel under the small logo and its version line.</summary>
    private const float NarrowPanelTop = ManagerMenuLayout.ScreenMargin + (176f * NarrowLogoScale) + 48f;
    public const float SlotRowHeight = 272f;
    public const float SlotRowGap = 24f;
    private const float PictureWidth = 304f;
    private const float ButtonColumn = 256f;

    /// <summary>Where the camera looks, from the stand: the stand then shows left of the slot panel.</summary>
    public static readonly Vector3 CameraAimOffset = new(4.2f, 1.4f, -2.6f);

    /// <summary>
    /// Used as the zoom and as both of its limits, so the zoom range of the title picture is this
    /// single value.
    /// </summary>
    public const float CameraZoom = 4.8f;

    /// <summary>The heading badge over a finished game's score card.</summary>
    private const float FinishedBadgeWidth = 720f;
    private const float FinishedBadgeHeight = 88f;
    private const float FinishedCardWidth = 1720f;

    /// <summary>The park, and the striped stand: the title picture.</summary>
    public const int TitleArea = 1;
    /// <summary>
    /// Counted from 1; TitleView subtracts 1 before handing it to the stand manager.
    /// </summary>
    public const int TitleStand = 3;

    public static void Register(World world)
    {
        world.Scenes.Register(Name, Build, LoadingGame.FirstMenuBuildIndex);
    }

    // Room for both long answers side by side.
    private const float ResumeDialogWidth = 1560f;

    public static void Build(World world)
    {
        // Back at the start menu the running challenge is left: its record is written and closed.
        RunRecorder.For(world).Stop();
        // A start-up scene: the device's settings go into the state here.
        world.CreateObject("Preferences").Add<loadPrefs>();
        BuildStage(world);
        FadeOverlayBuilder.Build(world);
        SoundRig.ForStartMenu(world);

        var canvas = UiKit.Screen(world);
        var screen = Ui.Panel(canvas.Object, "Screen").Stretch();
        // Where the logo and the slot panel can't stand side by side, the logo gets smaller, the
        // buttons go up beside it and the slots take the width below.
        var fits = screen.Object.Add<UiBreakpoint>();
        fits.Width = SideBySideWidth;
        BuildLogo(screen.Object, fits);

        var loader = BuildSlotPanel(screen.Object, fits);
        var options = UiKit.Button(screen.Object, "OptionsButton", I18n.Fields[TextKeys.StartOptions], ButtonKind.Primary,
            icon: ManagerMenus.Settings.Icon);
        var optionsWidth = MathF.Max(options.Rect.Size.X, 280f);
        var quit = UiKit.Button(screen.Object, "QuitButton", I18n.Fields[TextKeys.StartQuit], ButtonKind.Neutral);
        var quitWidth = MathF.Max(quit.Rect.Size.X, 200f);
        const float margin = ManagerMenuLayout.ScreenMargin;
        var headerMiddle = margin + (LogoSize.Y * NarrowLogoScale * 0.5f);
        fits.Add(options.Rect, r => r.Place(Anchors.BottomLeft, margin, -margin, optionsWidth, UiKit.ButtonHeight),
            r => r.Place(Anchors.TopRight, -(margin + quitWidth + ButtonGap), headerMiddle - (UiKit.ButtonHeight * 0.5f), optionsWidth, UiKit.ButtonHeight));
        fits.Add(quit.Rect, r => r.Place(Anchors.BottomLeft, margin + optionsWidth + ButtonGap, -margin, quitWidth, UiKit.ButtonHeight),
            r => r.Place(Anchors.TopRight, -margin, headerMiddle - (UiKit.ButtonHeight * 0.5f), quitWidth, UiKit.ButtonHeight));
        quit.Clicked += AppExit.Request;
        var newGame = NewGameScreenBuilder.Build(screen.Object, loader);
        loader.newGamemenu = newGame;

        var overwrite = MenuDialogs.Build(screen.Object, "OverwriteDialog", I18n.Fields[TextKeys.StartOverwriteTitle],
            I18n.Fields[TextKeys.StartOverwriteText], I18n.Fields[TextKeys.CommonNo], I18n.Fields[TextKeys.StartNewGame],
            ButtonKind.Destructive, () => newGame.SetActive(true));
        // Backing out of the warning keeps the old game: nothing is to be deleted any more.
        overwrite.No.Clicked += () => loader.needToKillSaveGame = false;
        loader.Warning = overwrite.Panel;
        // Backing out of the new game itself keeps it too.
        newGame.Find("NewGameCard/NewGameBack")!.Get<UiButton>()!.Clicked += () => loader.needToKillSaveGame = false;

        var deleter = loader.Object.Add<SlotDeleter>();
        deleter.Loader = loader;
        var delete = MenuDialogs.Build(screen.Object, "DeleteDialog", I18n.Fields[TextKeys.StartDeleteTitle], "",
            I18n.Fields[TextKeys.CommonNo], I18n.Fields[TextKeys.StartDelete], ButtonKind.Destructive, deleter.Confirm);
        delete.No.Clicked += deleter.Cancel;
        deleter.Dialog = delete.Panel;
        deleter.Question = delete.Text;
        loader.OfferResume = (day, leftAt) => OfferResume(screen.Object, loader, day, leftAt);
        for (var i = 0; i < SaveGameFile.SlotCount; i++)
        {
            var index = i;
            loader.Object.FindDescendant("Delete" + i)!.Get<UiButton>()!.Clicked += () => deleter.Ask(index);
        }

        var optionsPage = Ui.Panel(screen.Object, "OptionsPage").Stretch();
        ShellWidgets.Dimmer(optionsPage.Object);
        var optionsScreen = OptionsScreenBuilder.BuildForStartMenu(optionsPage.Object, screen.Object,
            close: () => optionsPage.Object.SetActive(false),
            reopen: () => optionsPage.Object.SetActive(true));
        optionsPage.Object.Add<CloseOnEscape>().Close = optionsScreen.Back!.Press;
        optionsPage.Object.SetActive(false);
        options.Clicked += () => optionsPage.Object.SetActive(true);

        var finished = BuildFinishedGame(screen.Object);
        loader.ShowFinishedGame = () => finished.SetActive(true);

        BuildLanguagePanel(screen.Object);
        HelpPanelBuilder.Build(world, openShop: null);
    }

    /// <summary>The park on a sunny day with a striped stand, seen as on a selling day.</summary>
    private static void BuildStage(World world)
    {
        var stands = ManagerStage.Build(world, TitleArea).Stands;

        // Starts from the manager screen's camera and replaces only the listed values. The aim is
        // taken relative to the stands, so moving them in the stage keeps the framing.
        var movement = CameraRig.Build(world, stands.Object, CameraRigSettings.ManagerScreen with
        {
            YawDegrees = ManagerStage.Yaw,
            LookAt = stands.Object.Transform.Position + CameraAimOffset,
            ZoomSize = CameraZoom,
            ZoomMin = CameraZoom,
            ZoomMax = CameraZoom,
        });
        var opening = movement.Object.Add<TitleView>();
        opening.Camera = movement;
        opening.Stands = stands;
    }

    private static void BuildLogo(SceneObject screen, UiBreakpoint fits)
    {
        var logo = Ui.Image(screen, "Logo", Palette.Lemon, 48f);
        logo.Shadow = UiKit.CardShadow;
        logo.Rect.Place(Anchors.TopLeft, ManagerMenuLayout.ScreenMargin, ManagerMenuLayout.ScreenMargin, LogoSize.X, LogoSize.Y);
        fits.Add(logo.Rect, r => r.Transform.LocalScale = Vector3.One, r => r.Transform.LocalScale = new Vector3(NarrowLogoScale, NarrowLogoScale, 1f));
        var sun = Ui.Icon(logo.Object, "Sun", Icons.Sun);
        sun.Rect.Place(Anchors.Left, 20, 0, 136, 136);
        var lemon = Ui.Icon(sun.Object, "Lemon", Icons.Lemon);
        lemon.Rect.Stretch(36, 36, 36, 36);
        var title = Ui.Text(logo.Object, "Title", "SUNSTAND", 96, Palette.Night, TextAlign.Left);
        title.Bold = true;
        title.Wrap = false;
        title.AutoShrink = true;
        title.MinFontSize = UiKit.MinFontSize;
        title.Rect.Stretch(172, 0, 36, 0);

        // The version under the name, in every build.
        var version = UiKit.Line(screen, "Version", "", TextRole.Caption, Palette.InkGreyOnSand);
        fits.Add(version.Rect, r => r.Place(Anchors.TopLeft, ManagerMenuLayout.ScreenMargin + 24, ManagerMenuLayout.ScreenMargin + LogoSize.Y + 8, 400, 32),
            r => r.Place(Anchors.TopLeft, ManagerMenuLayout.ScreenMargin + 24, ManagerMenuLayout.ScreenMargin + (LogoSize.Y * NarrowLogoScale) + 8, 400, 32));
        version.Object.Add<getVersion>();
    }

    /// <summary>A day cut short: go on where it was left, or start it again from its morning (also by Escape).</summary>
    private static void OfferResume(SceneObject screen, SaveGameLoader loader, int day, string leftAt)
    {
        string Said(string key, params object[] values) => string.Format(CultureInfo.CurrentCulture, I18n.Fields[key], values);
        var resume = MenuDialogs.Build(screen, "ResumeDialog", I18n.Fields[TextKeys.ResumeTitle], Said(TextKeys.ResumeText, day),
            Said(TextKeys.ResumeStartAgain, day), Said(TextKeys.ResumeContinue, day, leftAt), ButtonKind.Primary, loader.ContinueDay, ResumeDialogWidth);
        resume.No.Clicked += loader.StartDayAgain;
        resume.Panel.SetActive(true);
    }

    /// <summary>The slot panel with its <see cref="SaveGameLoader"/> (on the new-game screen: empty slots invite a new game).</summary>
    private static SaveGameLoader BuildSlotPanel(SceneObject screen, UiBreakpoint fits)
    {
        var panel = UiKit.Card(screen, "SlotPanel");
        fits.Add(panel.Rect, r => r.StretchVertically(1f, -ManagerMenuLayout.ScreenMargin, SlotPanelWidth, ManagerMenuLayout.ScreenMargin, ManagerMenuLayout.ScreenMargin),
            r => r.Stretch(ManagerMenuLayout.ScreenMargin, NarrowPanelTop, ManagerMenuLayout.ScreenMargin, ManagerMenuLayout.ScreenMargin));
        var title = UiKit.Label(panel.Object, "Title", I18n.Fields[TextKeys.StartChooseSlot], TextRole.Heading);
        title.Wrap = false;
        title.AutoShrink = true;
        title.Rect.StretchHorizontally(0f, ManagerMenuLayout.CardPadding, ManagerMenuLayout.TitleHeight, ManagerMenuLayout.CardPadding, ManagerMenuLayout.CardPadding);
        var body = Ui.Panel(panel.Object, "Body");
        body.Stretch(ManagerMenuLayout.CardPadding, ManagerMenuLayout.CardPadding + ManagerMenuLayout.TitleHeight + 16, ManagerMenuLayout.CardPadding, ManagerMenuLayout.CardPadding);

        var loader = panel.Object.Add<SaveGameLoader>();
        loader.newGameMenu = true;
        loader.LVLSprites = [.. AreaArt.Pictures];
        // The slots scroll where the panel is low.
        var slots = UiKit.ScrollPage(body.Object, "Scroll", (SaveGameFile.SlotCount * (SlotRowHeight + SlotRowGap)) - SlotRowGap).Object;
        for (var i = 0; i < SaveGameFile.SlotCount; i++)
        {
            BuildSlotRow(slots, loader, i);
        }
        return loader;
    }

    private static void BuildSlotRow(SceneObject body, SaveGameLoader loader, int index)
    {
        var rowWidth = SlotPanelWidth - (2 * ManagerMenuLayout.CardPadding);
        var row = Ui.Image(body, "Slot" + index, Palette.Sand, UiKit.CardRadius);
        row.Rect.StretchHorizontally(0f, index * (SlotRowHeight + SlotRowGap), SlotRowHeight);
        var rowButton = row.Object.Add<UiButton>();
        rowButton.Graphic = row;
        rowButton.Colours = new ButtonColours(Palette.Sand, Palette.Sand.Shade(UiKit.HoverLighten), Palette.Sand.Shade(-UiKit.PressDarken), Palette.Sand);
        rowButton.Clicked += () => loader.StartnewGame(index);

        var title = UiKit.Label(row.Object, "Title" + index, "", TextRole.Heading);
        title.Wrap = false;
        title.AutoShrink = true;
        // The slot title carries the player's typing: shown as written.
        title.RichText = false;
        title.Rect.Place(Anchors.TopLeft, 24, 18, rowWidth - 48 - 80, 56);
        loader.titles[index] = title;

        var pictureBack = Ui.Image(row.Object, "EmptyPicture", Palette.Cream, 20f);
        pictureBack.BlocksPointer = false;
        pictureBack.Outline = new UiOutline(Palette.Night.WithAlpha(0.12f), 2f);
        pictureBack.Rect.Place(Anchors.TopLeft, 24, 96, PictureWidth, PictureWidth / AreaPictures.Aspect);
        Ui.Icon(pictureBack.Object, "Plus", StartMenuPictures.Plus).Rect.Place(Anchors.Centre, 0, 0, 72, 72);
        var picture = Ui.Icon(row.Object, "Picture" + index, AreaArt.Pictures[0]);
        picture.Rect.Place(Anchors.TopLeft, 24, 96, PictureWidth, PictureWidth / AreaPictures.Aspect);
        loader.loadImages[index] = picture;

        var description = UiKit.Label(row.Object, "Description" + index, "", TextRole.Body);
        description.AutoShrink = true;
        description.Rect.Place(Anchors.TopLeft, 24 + PictureWidth + 24, 84, rowWidth - PictureWidth - 72 - ButtonColumn - 24, 168);
        loader.description[index] = description;

        var load = UiKit.Button(row.Object, "Load" + index, I18n.Fields[TextKeys.StartLoadGame], ButtonKind.Primary);
        load.Rect.Place(Anchors.TopRight, -24, 88, ButtonColumn, UiKit.ButtonHeight);
        load.Clicked += () => loader.LoadSaveGame(index);
        var score = UiKit.Button(row.Object, "Score" + index, I18n.Fields[TextKeys.SlotShowScore], ButtonKind.Primary);
        score.Rect.Place(Anchors.TopRight, -24, 88, ButtonColumn, UiKit.ButtonHeight);
        score.Clicked += () => loader.LoadSaveGame(index);
        var overwrite = UiKit.Button(row.Object, "NewGame" + index, I18n.Fields[TextKeys.StartNewGame], ButtonKind.Neutral, small: true);
        overwrite.Rect.Place(Anchors.TopRight, -24, 88 + UiKit.ButtonHeight + 16, ButtonColumn, UiKit.SmallButtonHeight);
        overwrite.Clicked += () => loader.StartnewGame(index);
        // A quiet pill on the Sand row: Cream, so it reads as a control.
        overwrite.Colours = new ButtonColours(Palette.Cream, Palette.White, Palette.Cream.Shade(-UiKit.PressDarken), Palette.Sand);
        var fresh = UiKit.Button(row.Object, "Fresh" + index, I18n.Fields[TextKeys.StartNewGame], ButtonKind.Positive);
        fresh.Rect.Place(Anchors.TopRight, -24, 88, ButtonColumn, UiKit.ButtonHeight);
        fresh.Clicked += () => loader.StartnewGame(index);
        var tryAgain = UiKit.Button(row.Object, "TryAgain" + index, I18n.Fields[TextKeys.SaveTryAgain], ButtonKind.Primary);
        tryAgain.Rect.Place(Anchors.TopRight, -24, 88, ButtonColumn, UiKit.ButtonHeight);
        tryAgain.Clicked += loader.TryAgain;
        var delete = UiKit.IconButton(row.Object, "Delete" + index, StartMenuPictures.Trash, ButtonKind.Destructive);
        delete.Rect.Place(Anchors.TopRight, -20, 16, UiKit.SmallButtonHeight, UiKit.SmallButtonHeight);

        var look = row.Object.Add<SaveSlotRow>();
        look.Loader = loader;
        look.Index = index;
        look.Load = load.Object;
        look.Score = score.Object;
        look.Overwrite = overwrite.Object;
        look.Delete = delete.Object;
        look.Fresh = fresh.Object;
        look.TryAgain = tryAgain.Object;
        look.EmptyPicture = pictureBack.Object;
        look.Row = rowButton;
    }

    /// <summary>A game the dad has ended: the day it ended on above its score card, and the way back to the slots.</summary>
    private static SceneObject BuildFinishedGame(SceneObject screen)
    {
        var panel = Ui.Panel(screen, "FinishedGame").Stretch();
        ShellWidgets.Dimmer(panel.Object);
        var badge = Ui.Image(panel.Object, "DayBadge", Palette.Cream, FinishedBadgeHeight * 0.5f);
        badge.Shadow = UiKit.CardShadow;
        badge.Rect.Place(Anchors.Top, 0, ManagerMenuLayout.ScreenMargin, FinishedBadgeWidth, FinishedBadgeHeight);
        var ended = UiKit.Label(badge.Object, "Text", "", TextRole.Heading, Palette.Berry, TextAlign.Centre);
        ended.Wrap = false;
        ended.AutoShrink = true;
        ended.Rect.Stretch(32, 0, 32, 0);
        badge.Object.Add<GameOverBadge>().Text = ended;

        var card = ScoreCardBuilder.BuildCard(panel.Object, showLeaderboard: null);
        var cardTop = ManagerMenuLayout.ScreenMargin + FinishedBadgeHeight + UiKit.Gap;
        card.Rect.Place(Anchors.Top, 0, cardTop, FinishedCardWidth, ScoreCardBuilder.CardHeight);
        var back = UiKit.Button(panel.Object, "FinishedBack", I18n.Fields[TextKeys.CommonBack], ButtonKind.Primary);
        back.Rect.Place(Anchors.Top, 0, cardTop + ScoreCardBuilder.CardHeight + UiKit.Gap, MathF.Max(back.Rect.Size.X, 240f), UiKit.ButtonHeight);
        back.KeyRole = ButtonKeyRole.Default | ButtonKeyRole.Cancel;
        back.Clicked += () => panel.Object.SetActive(false);
        panel.Object.Add<CloseOnEscape>().Close = back.Press;
        panel.Object.SetActive(false);
        return panel.Object;
    }

    /// <summary>The first start's language panel (hidden by its chooser once a language was chosen).</summary>
    private static void BuildLanguagePanel(SceneObject screen)
    {
        var panel = Ui.Panel(screen, "LanguagePanel").Stretch();
        var dim = ShellWidgets.Dimmer(panel.Object);
        dim.Colour = Palette.Night.WithAlpha(0.6f);
        var card = UiKit.Card(panel.Object, "LanguageCard");
        card.Rect.Place(Anchors.Centre, 0, 0, 960, 600);
        var title = UiKit.Label(card.Object, "Title", I18n.Fields[TextKeys.ChooseLang], TextRole.Title, null, TextAlign.Centre);
        title.Wrap = false;
        title.AutoShrink = true;
        title.Rect.StretchHorizontally(0f, 48, 72, 48, 48);

        // The chooser is given the full-screen panel, not just the card, so hiding it removes the
        // dimming as well.
        var chooser = panel.Object.Add<ChooseLang>();
        chooser.chooselang = panel.Object;
        chooser.IsInStart = true;
        chooser.TitleText = title;
        chooser.active = Palette.Lemon;
        chooser.notactive = Palette.Sand;
        var first = panel.Object.Add<FirstLanguage>();
        first.Chooser = chooser;

        // Names, labels, flags and images are parallel: position 0 is English and 1 German, the
        // same numbers FirstLanguage uses to look up the language code. Reordering one list alone
        // would store a language other than the one shown.
        string[] names = ["ChooseEnglish", "ChooseGerman"];
        string[] labels = [I18n.Fields[TextKeys.LangEnglish], I18n.Fields[TextKeys.LangGerman]];
        var flags = OptionsPictures.Flags();
        var images = new UiImage?[2];
        const float size = 380f;
        for (var i = 0; i < 2; i++)
        {
            var back = Ui.Image(card.Object, names[i], Palette.Sand, UiKit.CardRadius);
            // Centres the pair: the offsets are -0.5 * 412 = -206 and 206, which leaves 32 between
            // two buttons 380 wide.
            back.Rect.Place(Anchors.Top, (i - 0.5f) * (size + 32), 152, size, 260);
            var button = back.Object.Add<UiButton>();
            var flag = Ui.Icon(back.Object, "Flag", flags[i]);
            flag.Rect.Place(Anchors.Top, 0, 32, 200, 120);
            var label = UiKit.Label(back.Object, "Label", labels[i], TextRole.Heading, null, TextAlign.Centre);
            label.Wrap = false;
            label.Rect.StretchHorizontally(1f, -28, 56, 16, 16);
            // Copied for the handler; with the shared loop variable both buttons would call
            // Mark(2), which is ignored.
            var index = i;
            button.Clicked += () => first.Mark(index);
            images[i] = back;
        }
        // The row backgrounds, not the flags, are handed over, so the marked language shows as a
        // Lemon card and the other as Sand.
        chooser.langButtons = images;

        var ok = UiKit.Button(card.Object, "LanguageOk", I18n.Fields[TextKeys.CommonOk], ButtonKind.Positive);
        ok.KeyRole = ButtonKeyRole.Default;
        ok.Rect.Place(Anchors.Bottom, 0, -40, 320, UiKit.ButtonHeight);
        // Works without a previous click too: Confirm then chooses the language marked at first
        // before it saves.
        ok.Clicked += first.Confirm;
    }
}

/// <summary>
/// The start menu's picture once it opens: sharp (the stand is the picture here, not a
/// backdrop) and with the title's stand rather than the one of a game in the state.
/// </summary>
public sealed class TitleView : Component
{
    public CameraMovement? Camera;
    public StandManager? Stands;

    /// <summary>
    /// Waits for the first tick because BuildStage assigns the camera and the stands only after
    /// adding this component; either may be null and is then skipped.
    /// </summary>
    protected override void OnFirstTick()
    {
        Camera?.BlurManager(false);
        if (Stands != null)
        {
            // The stand manager's own preview step shows the stand after "test".
            Stands.test = StartMenuScene.TitleStand - 1;
            // Reads the value set just before: title stand 3 is passed as 2, and the preview shows
            // the one after it.
            Stands.TestStands();
        }
    }
}
