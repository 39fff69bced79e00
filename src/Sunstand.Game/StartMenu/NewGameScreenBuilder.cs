/*
 * Builds the new-game dialogue and its season chooser once, as object trees that stay hidden until
 * they are activated. One newGameHandler on the dialogue's panel is the hub: Build adds it first,
 * hands it the controls as they are made, and wires the clicks to its methods. The chooser works
 * on the same handler through its ScrollSnaper, and the ChooseSeason arrows drive that carousel
 * and write to the same labels. Closing either panel hides it without destroying it, so its
 * controls and their state remain for the next opening.
 */
using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Persistence;
using Sunstand.Game.Presentation;
using Sunstand.Game.Presentation.Windows;
using Sunstand.Game.Texts;

namespace Sunstand.Game.StartMenu;

/// <summary>
/// The new-game dialogue of the start menu and the season chooser it opens:
/// <code>
///  New game
///  Name your stand                         Season
///  [ Type a name...              ]         ┌ picture ──────────┐
///  Difficulty                              │ Season 1          │
///  ○─────────●─────────○                   │ Summer in Town  › │
///  Normal: the way the game is meant …     └───────────────────┘
///  [← Back]               [Challenge]                  [Let's go!]
/// </code>
/// The season chooser is a carousel of the three seasons with arrows, the shown season's
/// texts, and a choose control behind a lock while that season is not available.
/// </summary>
public static class NewGameScreenBuilder
{
    public const float Width = 1360f;
    public const float Height = 800f;
    private const float Padding = 48f;
    /// <summary>
    /// The form column ends at 48 + 760 = 808 and the season card starts at 1360 - 48 - 440 = 872,
    /// which leaves a gap of 64. Changing one of these widths moves that gap.
    /// </summary>
    private const float LeftWidth = 760f;
    private const float SeasonCardWidth = 440f;

    public const float ChooserWidth = 1200f;
    public const float ChooserHeight = 940f;

    /// <summary>Width of one carousel page (the viewport shows one).</summary>
    public const float PageWidth = 960f;
    public const float PageHeight = 440f;

    /// <summary>
    /// Returns the dialogue's root, inactive, so whoever shows it must activate it. The loader is
    /// passed straight to the handler.
    /// </summary>
    public static SceneObject Build(SceneObject parent, SaveGameLoader loader)
    {
        var panel = Ui.Panel(parent, "NewGameDialog");
        panel.Stretch();
        ShellWidgets.Dimmer(panel.Object);
        var card = UiKit.Card(panel.Object, "NewGameCard");
        card.Rect.Place(Anchors.Centre, 0, 0, Width, Height);
        // The form beside its season is one picture: on a small canvas it is shown whole, smaller.
        card.Object.Add<UiFitScale>().Margin = UiKit.ScreenMargin;

        // Added before the controls because the lines below store references in it, subscribe its
        // methods and call difiText on it.
        var handler = panel.Object.Add<newGameHandler>();
        handler.saveGameLoader = loader;
        handler.seasonSprites = SeasonPictures.All();

        var title = UiKit.Label(card.Object, "Title", I18n.Fields[TextKeys.NewGameTitle], TextRole.Title);
        title.Wrap = false;
        title.AutoShrink = true;
        title.Rect.Place(Anchors.TopLeft, Padding, 36, Width - (2 * Padding), 72);

        // Name.
        var y = 148f;
        Caption(card.Object, "NameLabel", TextKeys.NewGameName, y);
        // The length limit is the handler's own constant, so the field and the handler cannot
        // drift apart.
        var input = Ui.TextInput(card.Object, "NameInput", I18n.Fields[TextKeys.NewGameNamePlaceholder], Palette.Sand, Palette.Night, Palette.InkGrey,
            UiKit.FontSize(TextRole.Body), newGameHandler.NameMaxLength, padding: 24f);
        // The field gives up one button height plus two grid steps of the column; the square roll
        // button takes the rest, its right edge on the column's end.
        input.Rect.Place(Anchors.TopLeft, Padding, y + 52, LeftWidth - UiKit.ButtonHeight - UiKit.Grid * 2, UiKit.ButtonHeight);
        // Relies on the text input having a UiImage on its own object; without one the next line
        // would fail on null.
        var inputBack = input.Object.Get<UiImage>()!;
        inputBack.CornerRadius = 20f;
        inputBack.Outline = new UiOutline(Palette.Night.WithAlpha(0.18f), 2f);
        handler.inputfield = input;
        var roll = UiKit.IconButton(card.Object, "NameRoll", Icons.Die, ButtonKind.Primary, small: false);
        roll.Rect.Place(Anchors.TopLeft, Padding + LeftWidth - UiKit.ButtonHeight, y + 52, UiKit.ButtonHeight, UiKit.ButtonHeight);
        roll.Clicked += handler.SuggestName;
        Tooltips.Add(roll.Object, I18n.Fields[TextKeys.NewGameRollName]);
        var warning = UiKit.Label(card.Object, "NoNameWarning", I18n.Fields[TextKeys.NewGameNoName], TextRole.Caption, Palette.BerryDeep);
        warning.Bold = true;
        warning.Wrap = false;
        warning.AutoShrink = true;
        warning.Rect.Place(Anchors.TopLeft, Padding + 8, y + 52 + UiKit.ButtonHeight + 8, LeftWidth - 8, 36);
        // The handler gets the whole object rather than the label, as the warning is switched by
        // activating and deactivating it.
        handler.noNameWarning = warning.Object;

        // Difficulty: three steps, easy to hard.
        y = 360f;
        Caption(card.Object, "DifficultyLabel", TextKeys.NewGameDifficulty, y);
        var steps = Ui.Panel(card.Object, "DifficultySteps");
        // Same position and size as the slider below, so the marks lie along its track.
        steps.Place(Anchors.TopLeft, Padding, y + 60, LeftWidth, UiKit.SliderKnobSize + UiKit.Grid);
        for (var i = 0; i < 3; i++)
        {
            var pip = Ui.Image(steps.Object, "Step" + i, Palette.Sand.Shade(-0.12f), 9f);
            pip.BlocksPointer = false;
            // Anchors 0, 0.5 and 1 put the marks at the left end, the middle and the right end,
            // one for each of the slider values 0, 1 and 2.
            pip.Rect.Place(new System.Numerics.Vector2(i * 0.5f, 0.5f), 0, 0, 18, 18);
        }
        // Starts at 1, the middle step. The text below is built with difiText(1) to match, so a
        // new start value must be changed in both places.
        var slider = UiKit.Slider(card.Object, "DifficultySlider", 0, 2, 1, wholeNumbers: true);
        slider.Rect.Place(Anchors.TopLeft, Padding, y + 60, LeftWidth, UiKit.SliderKnobSize + UiKit.Grid);
        // The event's value is dropped here; the handler is given the slider itself on the next
        // line.
        slider.ValueChanged += _ => handler.ChangeDifficulty();
        handler.difficultySlider = slider;
        var difficultyText = UiKit.Label(card.Object, "DifficultyText", handler.difiText(1), TextRole.Body);
        difficultyText.LineSpacing = 1.1f;
        difficultyText.AutoShrink = true;
        difficultyText.Rect.Place(Anchors.TopLeft, Padding, y + 124, LeftWidth, 96);
        handler.difficultyText = difficultyText;

        // Season: the chosen one; a click opens the chooser.
        var seasonX = Width - Padding - SeasonCardWidth;
        // The label and the card share seasonX, so they line up on the left at 872.
        var seasonLabel = UiKit.Label(card.Object, "SeasonLabel", I18n.Fields[TextKeys.NewGameSeason], TextRole.Body);
        seasonLabel.Bold = true;
        seasonLabel.Wrap = false;
        seasonLabel.Rect.Place(Anchors.TopLeft, seasonX, 148, SeasonCardWidth, 44);
        var seasonCard = Ui.Image(card.Object, "SeasonCard", Palette.Sand, UiKit.CardRadius);
        seasonCard.Rect.Place(Anchors.TopLeft, seasonX, 200, SeasonCardWidth, 400);
        // The button sits on the card's image, which makes the whole card the click target for
        // opening the chooser.
        var seasonButton = seasonCard.Object.Add<UiButton>();
        seasonButton.Graphic = seasonCard;
        seasonButton.Colours = UiKit.ColoursFor(ButtonKind.Neutral);
        var picture = Ui.Icon(seasonCard.Object, "SeasonImage", SeasonPictures.All()[0]);
        // The picture is 440 - 40 = 400 wide, and dividing by the aspect gives the height that
        // keeps its proportions.
        picture.Rect.Place(Anchors.Top, 0, 20, SeasonCardWidth - 40, (SeasonCardWidth - 40) / SeasonPictures.Aspect);
        handler.seasonImage = picture;
        var seasonTitle = UiKit.Label(seasonCard.Object, "SeasonTitle", "", TextRole.Heading);
        seasonTitle.Wrap = false;
        seasonTitle.AutoShrink = true;
        // 440 - 48 - 72 = 320 wide, so the text ends at 344, 16 units short of the arrow badge
        // that starts at 440 - 24 - 56 = 360.
        seasonTitle.Rect.Place(Anchors.TopLeft, 24, 264, SeasonCardWidth - 48 - 72, 52);
        handler.SeasonTitle = seasonTitle;
        var underTitle = UiKit.Label(seasonCard.Object, "SeasonUnderTitle", "", TextRole.Body);
        underTitle.Wrap = false;
        underTitle.AutoShrink = true;
        underTitle.Rect.Place(Anchors.TopLeft, 24, 320, SeasonCardWidth - 48 - 72, 44);
        handler.underTitle = underTitle;
        var more = Ui.Image(seasonCard.Object, "ChangeSeason", Palette.Lemon, 28f);
        // The badge only looks like a button: it lets the pointer through to the season card's
        // button beneath it.
        more.BlocksPointer = false;
        more.Rect.Place(Anchors.BottomRight, -24, -32, 56, 56);
        Ui.Icon(more.Object, "Arrow", StartMenuPictures.ArrowRight).Rect.Stretch(10, 10, 10, 10);

        var back = UiKit.Button(card.Object, "NewGameBack", "← " + I18n.Fields[TextKeys.CommonBack], ButtonKind.Neutral);
        back.Rect.Place(Anchors.BottomLeft, Padding, -40, MathF.Max(back.Rect.Size.X, 240f), UiKit.ButtonHeight);
        // Hides the dialogue and resets nothing here; the typed name and the slider stay in their
        // controls.
        back.Clicked += () => panel.Object.SetActive(false);
        panel.Object.Add<CloseOnEscape>().Close = back.Press;
        var start = UiKit.Button(card.Object, "NewGameStart", I18n.Fields[TextKeys.NewGameStart], ButtonKind.Positive);
        start.Rect.Place(Anchors.BottomRight, -Padding, -40, MathF.Max(start.Rect.Size.X, 320f), UiKit.ButtonHeight);
        start.Clicked += handler.StartnewGame;
        // Submitting the name field takes the same path as the start button, so any check on the
        // name belongs in the handler, not in these two lines.
        input.Submitted += _ => handler.StartnewGame();
        // Typing again takes the warning away.
        input.ValueChanged += _ => warning.Object.SetActive(false);

        var challenge = UiKit.Button(card.Object, "ChallengeOpen", I18n.Fields[TextKeys.ChallengeOpen], ButtonKind.Primary);
        challenge.Rect.Place(Anchors.Bottom, 0, -40, MathF.Max(challenge.Rect.Size.X, 280f), UiKit.ButtonHeight);
        // Built once as a child of the dialogue and given the same handler, so a challenge starts
        // from the name typed on this card.
        var challengeCard = ChallengeCardBuilder.Build(panel.Object, handler);
        challenge.Clicked += () => challengeCard.SetActive(true);

        // The chooser must exist before the season card's click is wired, as that handler captures
        // it.
        var (chooser, carousel) = BuildSeasonChooser(panel.Object, handler);
        handler.SeasonChooser = chooser;
        seasonButton.Clicked += () => chooser.SetActive(true);
        PadKeyboardBuilder.Build(panel.Object, input);

        // Switched off last, once the references and click handlers above are in place.
        panel.Object.SetActive(false);
        return panel.Object;
    }

    /// <summary>
    /// Places a bold one-line caption in the left column; key is looked up in the texts here. The
    /// caption is 44 high and callers put the control 52 or 60 below the same y, leaving 8 or 16
    /// units between them.
    /// </summary>
    private static void Caption(SceneObject card, string name, string key, float y)
    {
        var label = UiKit.Label(card, name, I18n.Fields[key], TextRole.Body);
        label.Bold = true;
        label.Wrap = false;
        label.AutoShrink = true;
        label.Rect.Place(Anchors.TopLeft, Padding, y, LeftWidth, 44);
    }

    /// <summary>
    /// Builds the chooser inside the dialogue, so hiding the dialogue hides it too. Arrows and
    /// drags only change the season shown; the choose button hands it over through SetSeason.
    /// Returns the panel to open and the carousel on it.
    /// </summary>
    private static (SceneObject Chooser, ScrollSnaper Carousel) BuildSeasonChooser(SceneObject dialog, newGameHandler handler)
    {
        var panel = Ui.Panel(dialog, "SeasonChooser");
        panel.Stretch();
        ShellWidgets.Dimmer(panel.Object);
        var card = UiKit.Card(panel.Object, "SeasonChooserCard");
        card.Rect.Place(Anchors.Centre, 0, 0, ChooserWidth, ChooserHeight);
        card.Object.Add<UiFitScale>().Margin = UiKit.ScreenMargin;

        var heading = UiKit.Label(card.Object, "Heading", I18n.Fields[TextKeys.NewGameSeason], TextRole.Heading);
        heading.Wrap = false;
        heading.Rect.Place(Anchors.TopLeft, Padding, 32, ChooserWidth - (2 * Padding), 56);

        // The carousel: one page per season, season 1 first; the viewport shows one page.
        var view = Ui.ScrollView(card.Object, "SeasonCarousel", vertical: false, horizontal: true);
        view.Rect.Place(Anchors.Top, 0, 112, PageWidth, PageHeight);
        // Without inertia the content does not glide on after a drag, which leaves its resting
        // place to the ScrollSnaper.
        view.Inertia = false;
        var content = view.Content!;
        // Three pages of 960 make 2880. The page count is written out here, in the loop, in the
        // snap positions and in the dots, so a fourth season needs all of them changed.
        content.Place(Anchors.TopLeft, 0, 0, PageWidth * 3, PageHeight);
        var pictures = SeasonPictures.All();
        for (var season = 1; season <= 3; season++)
        {
            var page = Ui.Panel(content.Object, "Season" + season);
            // Season 1 starts at 0, season 2 at 960 and season 3 at 1920.
            page.Place(Anchors.TopLeft, (season - 1) * PageWidth, 0, PageWidth, PageHeight);
            var image = Ui.Icon(page.Object, "Picture", pictures[season - 1]);
            image.Rect.Place(Anchors.Centre, 0, 0, PageHeight * SeasonPictures.Aspect, PageHeight);
        }

        var carousel = view.Object.Add<ScrollSnaper>();
        carousel.content = content;
        carousel.rect = view;
        carousel.ngHandler = handler;
        // Positions for this layout: a page per slot, season 1 at the start of the content.
        carousel.max = -2 * PageWidth;
        // The content moves left to show a later season, so season n rests at -(n - 1) * 960: 0,
        // -960 and -1920. finalSnapPos holds the same offsets in the opposite order, season 3
        // first. These and max must follow any change of page width or count.
        carousel.snapPos = [0f, -PageWidth, -2 * PageWidth];
        carousel.finalSnapPos = [-2 * PageWidth, -PageWidth, 0f];
        carousel.SnapOffset = 0f;

        // The viewport's vertical middle, 112 + 220 = 332. The arrows are placed by their top
        // edge, hence the half button height taken off below.
        var arrowY = 112 + (PageHeight * 0.5f);
        var previous = UiKit.IconButton(card.Object, "SeasonPrevious", StartMenuPictures.ArrowLeft, ButtonKind.Primary, small: true);
        previous.Rect.Place(Anchors.TopLeft, 32, arrowY - (UiKit.SmallButtonHeight * 0.5f), UiKit.SmallButtonHeight, UiKit.SmallButtonHeight);
        // SeasonImage is left unset, so Refresh skips the picture and the carousel's pages show
        // it. The arrows wrap at ChooseSeason's SeasonCount, which has to agree with the three
        // pages built here.
        var arrows = card.Object.Add<ChooseSeason>();
        arrows.Carousel = carousel;
        previous.Clicked += () => arrows.changeSeason(next: false);
        var next = UiKit.IconButton(card.Object, "SeasonNext", StartMenuPictures.ArrowRight, ButtonKind.Primary, small: true);
        next.Rect.Place(Anchors.TopRight, -32, arrowY - (UiKit.SmallButtonHeight * 0.5f), UiKit.SmallButtonHeight, UiKit.SmallButtonHeight);
        next.Clicked += () => arrows.changeSeason(next: true);

        var dots = new UiImage[3];
        for (var i = 0; i < 3; i++)
        {
            dots[i] = Ui.Image(card.Object, "Dot" + (i + 1), Palette.Sand, 8f);
            dots[i].BlocksPointer = false;
            // Offsets -32, 0 and 32 centre the row under the viewport, 12 units below its edge, in
            // season order.
            dots[i].Rect.Place(Anchors.Top, (i - 1) * 32f, 112 + PageHeight + 12, 16, 16);
        }
        var pager = card.Object.Add<SeasonPager>();
        pager.Carousel = carousel;
        pager.Dots = dots;

        var info = Ui.Panel(card.Object, "SeasonInfo");
        // Runs from 112 + 440 + 44 = 596 to 796, which leaves 144 units of the 940 high card for
        // the buttons.
        info.Place(Anchors.TopLeft, Padding, 112 + PageHeight + 44, ChooserWidth - (2 * Padding), 200);
        // One fade on the panel that holds all three texts, given to the carousel.
        carousel.Info = Ui.Fade(info.Object);
        var title = UiKit.Label(info.Object, "Title", "", TextRole.Heading);
        title.Wrap = false;
        title.Rect.Place(Anchors.TopLeft, 0, 0, 360, 52);
        carousel.Title = title;
        // Carousel and arrows get the same label objects, here and for the two texts below, so
        // both ways of paging write to one place.
        arrows.SeasonTitle1 = title;
        var under = UiKit.Label(info.Object, "UnderTitle", "", TextRole.Heading, Palette.LeafDark);
        under.Wrap = false;
        under.AutoShrink = true;
        // Starts where the title's 360 units end and takes the other 1104 - 360 = 744.
        under.Rect.Place(Anchors.TopLeft, 360, 0, ChooserWidth - (2 * Padding) - 360, 52);
        carousel.underTitle = under;
        arrows.SeasonTitle2 = under;
        var description = UiKit.Label(info.Object, "Description", "", TextRole.Body);
        description.LineSpacing = 1.1f;
        description.AutoShrink = true;
        // Begins 64 below the panel's top, 12 under the title row, and fills the remaining 136.
        description.Rect.Stretch(0, 64, 0, 0);
        carousel.SeasonDescription = description;
        arrows.SeasonDescription = description;

        var back = UiKit.Button(card.Object, "SeasonBack", "← " + I18n.Fields[TextKeys.CommonBack], ButtonKind.Neutral);
        back.Rect.Place(Anchors.BottomLeft, Padding, -36, MathF.Max(back.Rect.Size.X, 240f), UiKit.ButtonHeight);
        // Closes without calling SetSeason, so a season that was merely looked at is not chosen.
        back.Clicked += () => panel.Object.SetActive(false);
        panel.Object.Add<CloseOnEscape>().Close = back.Press;
        var choose = UiKit.Button(card.Object, "SeasonChoose", I18n.Fields[TextKeys.CommonOk], ButtonKind.Primary);
        choose.KeyRole = ButtonKeyRole.Default;
        // Fixed instead of fitted to the caption, because the lock below must have exactly the
        // same size to cover the button.
        const float chooseWidth = 420f;
        choose.Rect.Place(Anchors.BottomRight, -Padding, -36, chooseWidth, UiKit.ButtonHeight);
        choose.Clicked += () =>
        {
            // Takes over the shown season while the chooser is still active, then closes it.
            carousel.SetSeason();
            panel.Object.SetActive(false);
        };

        // The lock stands in front of the choose control and takes its clicks.
        var locked = Ui.Image(card.Object, "SeasonLocked", Palette.Sand, UiKit.ButtonHeight * 0.5f);
        // Same corner, offsets and size as the choose button.
        locked.Rect.Place(Anchors.BottomRight, -Padding, -36, chooseWidth, UiKit.ButtonHeight);
        var lockIcon = Ui.Icon(locked.Object, "Lock", Icons.Lock);
        lockIcon.Rect.Place(Anchors.Left, 28, 0, 48, 48);
        var lockText = UiKit.Label(locked.Object, "Text", I18n.Fields[TextKeys.NewGameSeasonLocked], TextRole.Body, Palette.InkGrey, TextAlign.Centre);
        lockText.Bold = true;
        lockText.Wrap = false;
        lockText.AutoShrink = true;
        // The left inset of 84 is the icon's 28 + 48 plus a gap of 8.
        lockText.Rect.Stretch(84, 0, 28, 0);
        carousel.locked = locked.Object;
        // ChooseSeason.Refresh switches the lock and its icon by asking Carousel.IsAvailable; its
        // own SeasonAvailable does not count while a carousel is set.
        arrows.LockedButton = locked.Object;
        arrows.LockedIcon = lockIcon.Object;
        arrows.ChooseButton = choose.Object;

        panel.Object.SetActive(false);
        return (panel.Object, carousel);
    }
}
