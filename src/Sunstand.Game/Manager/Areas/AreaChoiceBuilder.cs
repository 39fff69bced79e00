/*
 * Builds the manager screen's area page from UI widgets and hands the ones that change to a single
 * LvlAuswahl component. Build makes the card and the component, copies the area keys and art into
 * it, then lets one helper per region of the page create widgets and store them in the component's
 * fields. Most changing texts start empty, because LvlAuswahl.Refresh writes them on its first
 * tick and again after paging or moving the stand. The helpers decide only layout and click
 * wiring; which overlay shows is decided in Refresh from Game_Variables. The info box is filled
 * separately by OpenInfoBox when it is opened.
 */
using Sunstand.Engine.Core;
using Sunstand.Engine.Sprites;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Presentation;
using Sunstand.Game.Presentation.Windows;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Manager.Areas;

/// <summary>
/// The area choice of the manager screen, in the content card:
/// <code>
///  ┌ Areas ─────────────────────────────────────────────────── ? ┐
///  │ ┌ picture of the area ──────────────┐  ┌ crowds          ┐ │
///  │ │ ‹                               › │  │ difficulty      │ │
///  │ └───────────────────────────────────┘  │ stand fee       │ │
///  │ Name of the area              3 / 8    │ popularity ──── │ │
///  │ [perfect recipe]             [Info]    [ Set up here     ] │
///  └─────────────────────────────────────────────────────────────┘
/// </code>
/// The info box with the area's description opens on a canvas of its own above the menus.
/// </summary>
public static class AreaChoiceBuilder
{
    /// <summary>Above the menus and the top bar, below the help panel and the dialogues.</summary>
    public const int InfoCanvasDrawOrder = 15;

    /// <summary>
    /// Width of the left column, in which the picture, name row and action row are all laid out;
    /// the right column starts at 960 + 24 = 984.
    /// </summary>
    private const float PictureWidth = 960f;
    /// <summary>
    /// Derived from the pictures' aspect ratio, since the sprites are stretched to fill the frame
    /// and a height chosen freely would distort them.
    /// </summary>
    private const float PictureHeight = PictureWidth / AreaPictures.Aspect;
    private const float ColumnGap = 24f;
    private const float RowTop = PictureHeight + 32f;
    private const float NameHeight = 72f;
    /// <summary>
    /// Rows are chained from the picture downwards: the action row starts 32 + 72 + 24 = 128 below
    /// the picture's bottom edge, so a change to any height or gap moves everything under it.
    /// </summary>
    private const float ActionTop = RowTop + NameHeight + 24f;

    /// <summary>
    /// The component sits on the menu object itself, while its widgets go into the card's body.
    /// With a null ui the page is still built and returned, only not registered as a sub-menu.
    /// </summary>
    public static LvlAuswahl Build(SceneObject menuParent, ManagerScreenUIHandler? ui)
    {
        var card = ManagerMenuLayout.BuildCard(menuParent, TextKeys.AreasTitle, TextKeys.HelpAreas);
        var body = card.Body.Object;
        var choice = menuParent.Add<LvlAuswahl>();
        // These four lists run in parallel: CurMenu indexes the keys, colour pictures, grey
        // pictures and emblems alike, so they must keep the same area order. An art list shorter
        // than the keys does not throw in LvlAuswahl; the sprite set before simply stays.
        choice.lvlKeys = [.. AreaCatalogue.Keys];
        choice.lvlBilder = [.. AreaArt.Pictures];
        choice.GreyImages = [.. AreaArt.GreyPictures];
        choice.Icons = [.. AreaArt.Emblems];

        BuildPicture(body, choice);
        BuildNameRows(body, choice);
        BuildFigures(body, choice);
        BuildChoose(body, choice);
        BuildInfoBox(menuParent.World, choice);

        ui?.AddSubMenu(menuParent);
        return choice;
    }

    /// <summary>
    /// Creation order is the stacking order here: colour picture, grey picture over it, lock badge,
    /// then the arrows. The arrows come last so that the player can still page away from a locked
    /// area.
    /// </summary>
    private static void BuildPicture(SceneObject body, LvlAuswahl choice)
    {
        var frame = Ui.Image(body, "PictureFrame", Palette.White, UiKit.CardRadius);
        frame.Shadow = UiKit.CardShadow;
        frame.Rect.Place(Anchors.TopLeft, 0, 0, PictureWidth, PictureHeight);
        // The first picture is only a starting sprite until Refresh sets the one for CurMenu;
        // AreaArt.Pictures must therefore hold at least one entry.
        var picture = Ui.Icon(frame.Object, "LvlImage", AreaArt.Pictures[0]);
        picture.Fit = SpriteFit.Stretch;
        picture.Rect.Stretch();
        choice.lvlImage = picture;

        var grey = Ui.Icon(frame.Object, "Greyscale", AreaArt.GreyPictures[0]);
        grey.Fit = SpriteFit.Stretch;
        grey.Rect.Stretch();
        // Both the object and its image are kept, because Refresh switches the object on and off
        // with the lock but changes the sprite through the image.
        choice.greyscale = grey.Object;
        choice.GreyscaleImage = grey;
        // The grey picture is there only while the area is locked.
        AddLockTooltip(grey.Object, choice);

        var locked = Ui.Panel(frame.Object, "LockedImage");
        locked.Place(Anchors.Centre, 0, 0, 200, 200);
        var lockBack = Ui.Image(locked.Object, "Back", Palette.Cream, 100);
        // Lets the pointer through to the grey picture underneath, which carries the lock tooltip.
        lockBack.BlocksPointer = false;
        lockBack.Shadow = UiKit.CardShadow;
        lockBack.Outline = new UiOutline(Palette.Night, 4f);
        lockBack.Rect.Place(Anchors.Top, 0, 0, 160, 160);
        Ui.Icon(lockBack.Object, "Lock", Icons.Lock).Rect.Stretch(28, 24, 28, 32);
        choice.lockedImage = locked.Object;

        var previous = UiKit.IconButton(frame.Object, "PreviousArea", Icons.ChevronLeft, small: false);
        previous.Rect.Place(Anchors.Left, 20, 0, UiKit.ButtonHeight, UiKit.ButtonHeight);
        // The sign is the whole protocol with nextArrow: from index 0, "-" goes to the last area,
        // and from the last one "+" returns to 0.
        previous.Clicked += () => choice.nextArrow("-");
        var next = UiKit.IconButton(frame.Object, "NextArea", Icons.ChevronRight, small: false);
        next.Rect.Place(Anchors.Right, -20, 0, UiKit.ButtonHeight, UiKit.ButtonHeight);
        next.Clicked += () => choice.nextArrow("+");
        Tooltips.Add(previous.Object, I18n.Fields[TextKeys.TooltipPrevious]);
        Tooltips.Add(next.Object, I18n.Fields[TextKeys.TooltipNext]);
    }

    /// <summary>What unlocks the area shown: the popularity of the one before it.</summary>
    private static void AddLockTooltip(SceneObject target, LvlAuswahl choice) =>
        Tooltips.Add(target,
            () => (choice.CurMenu, choice.CurMenu > 0 ? (int)MathF.Floor(Game_Variables.popularity[choice.CurMenu - 1]) : 0),
            key => key.CurMenu <= 0
                ? ""
                : I18n.Format(TextKeys.TooltipAreaLocked,
                    I18n.Fields[TextKeys.AreaIn(choice.lvlKeys[key.CurMenu - 1])],
                    I18n.Fields[TextKeys.AreaName(choice.lvlKeys[key.CurMenu])],
                    Figures.Percent(key.Item2)));

    /// <summary>
    /// Fills the left column below the picture: name and page number share one row, the recipe
    /// badge and info button the next.
    /// </summary>
    private static void BuildNameRows(SceneObject body, LvlAuswahl choice)
    {
        var name = UiKit.Label(body, "AreaName", "", TextRole.Title);
        name.Wrap = false;
        name.AutoShrink = true;
        name.MinFontSize = 36f;
        // The name ends at 960 - 200 = 760 and the page number starts at 960 - 180 = 780, so a
        // long name shrinks before it can reach the number.
        name.Rect.Place(Anchors.TopLeft, 0, RowTop, PictureWidth - 200f, NameHeight);
        choice.lvlName = name;

        var page = UiKit.Label(body, "AreaPage", "", TextRole.Body, Palette.InkGrey, TextAlign.Right);
        page.Bold = true;
        page.Wrap = false;
        page.Rect.Place(Anchors.TopLeft, PictureWidth - 180f, RowTop, 180f, NameHeight);
        choice.PageText = page;

        var recipe = Ui.Image(body, "PerfectRecipe", Palette.Lemon, UiKit.SmallButtonHeight * 0.5f);
        recipe.BlocksPointer = false;
        var recipeText = I18n.Fields[TextKeys.AreasPerfectRecipe];
        // Created before the badge is placed, because the badge's width is measured from this
        // label; bold is set before measuring too, as it changes the text's width.
        var recipeLabel = UiKit.Label(recipe.Object, "Label", recipeText, TextRole.Caption, Palette.Night, TextAlign.Left);
        recipeLabel.Bold = true;
        recipeLabel.Wrap = false;
        recipeLabel.AutoShrink = true;
        // The 96 covers the label's insets of 68 and 24 plus 4 spare: a text 300.2 wide gives 301
        // + 96 = 397. The cap of 960 - 320 = 640 stops 40 short of the info button at 680, and a
        // longer text then shrinks to fit.
        var recipeWidth = MathF.Min(PictureWidth - 320f, MathF.Ceiling(recipeLabel.PreferredSize.X) + 96f);
        // Half the height difference is added so that the lower badge sits centred beside the
        // taller info button.
        recipe.Rect.Place(Anchors.TopLeft, 0, ActionTop + ((UiKit.ButtonHeight - UiKit.SmallButtonHeight) * 0.5f), recipeWidth, UiKit.SmallButtonHeight);
        Ui.Icon(recipe.Object, "Icon", Icons.Star).Rect.Place(Anchors.Left, 12, 0, 44, 44);
        recipeLabel.Rect.Stretch(68, 0, 24, 0);
        choice.perfRecipeIcon = recipe.Object;

        var info = UiKit.Button(body, "InfoButton", I18n.Fields[TextKeys.AreasInfo], ButtonKind.Neutral, icon: Icons.Help);
        info.Rect.Place(Anchors.TopLeft, PictureWidth - 280f, ActionTop, 280f, UiKit.ButtonHeight);
        // OpenInfoBox reads CurMenu at the click, so this one handler serves whichever area is
        // shown, locked or not.
        info.Clicked += choice.OpenInfoBox;
        choice.InfoButton = info;
    }

    private static void BuildFigures(SceneObject body, LvlAuswahl choice)
    {
        var left = PictureWidth + ColumnGap;
        var figures = UiKit.Card(body, "Figures", secondary: true);
        figures.Shadow = null;
        // Stretch pins the card to all four sides of the body; the next two assignments must
        // follow it, as they re-anchor the bottom edge to the body's top. The card then ends level
        // with the name row, whatever the body's height.
        figures.Rect.Stretch(left, 0, 0, 0);
        figures.Rect.OffsetMax = new System.Numerics.Vector2(0, RowTop + NameHeight);
        figures.Rect.AnchorMax = new System.Numerics.Vector2(1, 0);

        // Running top edge, passed by reference: each FigureRow call places its row here and moves
        // it on by 96, so the call order is the order on screen.
        var y = UiKit.CardPadding;
        choice.population = FigureRow(figures.Object, "Crowds", TextKeys.AreasCustomers, Icons.Person, ref y);
        choice.difficulty = FigureRow(figures.Object, "Difficulty", TextKeys.AreasDifficulty, Icons.Chart, ref y);
        choice.fee = FigureRow(figures.Object, "Fee", TextKeys.AreasFee, Icons.Coin, ref y);
        choice.popularity = FigureRow(figures.Object, "Popularity", TextKeys.AreasPopularity, Icons.Star, ref y);
        // The four rows are one table: captions at one size, figures at one.
        SceneObject[] rows = [figures.Object];
        // Finds the texts by the object names FigureRow gives them, so it has to run after the
        // last row is built and those names must stay in step.
        UiKit.OneSize(rows, "Label");
        UiKit.OneSize(rows, "Value");

        var slider = UiKit.Slider(figures.Object, "PopularitySlider", 0f, 100f, 0f);
        // Display only: Refresh sets the value from the area's popularity, and the player can't
        // drag it.
        slider.Interactable = false;
        // Sand on Sand would hide the empty part of the track.
        slider.Object.Find("Track")!.Get<UiImage>()!.Colour = Palette.White;
        // Taking off 8 removes the gap FigureRow left after the last row, so the slider follows
        // the popularity figure directly. The left inset adds the label's own 76, which lines the
        // track up with the captions.
        slider.Rect.StretchHorizontally(0f, y - 8f, UiKit.SliderKnobSize + UiKit.Grid, UiKit.CardPadding + 76f, UiKit.CardPadding + (UiKit.SliderKnobSize * 0.5f));
        choice.popularitySlider = slider;
    }

    /// <summary>One figure: icon, caption on the left, value on the right.</summary>
    private static UiText FigureRow(SceneObject card, string name, string labelKey, Sprite icon, ref float y)
    {
        const float rowHeight = 88f;
        var row = Ui.Panel(card, name);
        row.StretchHorizontally(0f, y, rowHeight, UiKit.CardPadding, UiKit.CardPadding);
        var iconBack = Ui.Image(row.Object, "IconBack", Palette.Cream, 28f);
        iconBack.BlocksPointer = false;
        iconBack.Rect.Place(Anchors.Left, 0, 0, 60, 60);
        Ui.Icon(iconBack.Object, "Icon", icon).Rect.Stretch(8, 8, 8, 8);
        var label = UiKit.Label(row.Object, "Label", I18n.Fields[labelKey], TextRole.Body, Palette.Night, TextAlign.Left);
        label.Wrap = false;
        label.AutoShrink = true;
        // The right inset of 140 equals the width of the value column, so caption and figure can't
        // overlap; each shrinks within its own part.
        label.Rect.Stretch(76, 0, 140, 0);
        var value = UiKit.Label(row.Object, "Value", "", TextRole.Number, Palette.Night, TextAlign.Right);
        value.Wrap = false;
        value.AutoShrink = true;
        value.Rect.StretchVertically(1f, 0, 140, 0, 0);
        // Advances by 88 + 8 = 96, leaving the next row's top, or the slider's reference point, in
        // y.
        y += rowHeight + 8f;
        return value;
    }

    /// <summary>
    /// Puts the choose button and two full-size overlays in one rectangle below the figures;
    /// Refresh shows the overlay that applies, or neither when the stand can move here.
    /// </summary>
    private static void BuildChoose(SceneObject body, LvlAuswahl choice)
    {
        var left = PictureWidth + ColumnGap;
        var area = Ui.Panel(body, "ChooseArea");
        area.Stretch(left, ActionTop, 0, 0);
        // As with the figures card, the bottom edge is re-anchored to the top after Stretch, which
        // gives the panel exactly one button's height.
        area.AnchorMax = new System.Numerics.Vector2(1, 0);
        area.OffsetMax = new System.Numerics.Vector2(0, ActionTop + UiKit.ButtonHeight);

        var choose = UiKit.Button(area.Object, "ChooseButton", I18n.Fields[TextKeys.AreasMove], ButtonKind.Positive, icon: Icons.Stand);
        choose.Rect.Stretch();
        // setNewLvl checks the lock again itself, so the overlay is not the only thing that keeps
        // the stand out of a locked area.
        choose.Clicked += choice.setNewLvl;
        choice.ChooseButton = choose;

        // Covers the choose button while the stand stands here already.
        var here = Ui.Image(area.Object, "AlsoInLvl", Palette.Leaf.Shade(0.75f), UiKit.ButtonHeight * 0.5f);
        here.Outline = new UiOutline(Palette.Leaf, 3f);
        here.Rect.Stretch();
        var tick = Ui.Image(here.Object, "Tick", Palette.Leaf, 26f);
        tick.BlocksPointer = false;
        tick.Rect.Place(Anchors.Left, 18, 0, 52, 52);
        Ui.Icon(tick.Object, "Icon", Icons.Tick).Rect.Stretch(8, 8, 8, 8);
        var hereText = UiKit.Label(here.Object, "Label", I18n.Fields[TextKeys.AreasHere], TextRole.Body, Palette.Night, TextAlign.Left);
        hereText.Bold = true;
        hereText.Wrap = false;
        hereText.AutoShrink = true;
        hereText.Rect.Stretch(86, 0, 24, 0);
        choice.alsoInLVlButton = here.Object;

        // Covers the choose button while the area is locked, and says how to open it.
        var locked = Ui.Image(area.Object, "LockedButton", Palette.Sand, 24f);
        locked.Outline = new UiOutline(Palette.InkGrey.WithAlpha(0.5f), 2f);
        locked.Rect.Stretch();
        Ui.Icon(locked.Object, "Lock", Icons.Lock).Rect.Place(Anchors.Left, 16, 0, 56, 56);
        var lockedText = UiKit.Label(locked.Object, "Label", I18n.Fields[TextKeys.AreasLocked], TextRole.Caption, Palette.Night, TextAlign.Left);
        lockedText.AutoShrink = true;
        lockedText.LineSpacing = 1.0f;
        lockedText.Rect.Stretch(84, 6, 18, 6);
        choice.LockedButton = locked.Object;
        // Same tooltip as on the grey picture. With CurMenu at 3 it names areas 2 and 3 and shows
        // popularity[2] rounded down, so 41.8 counts as 41; for the first area the text is empty.
        AddLockTooltip(locked.Object, choice);
    }

    /// <summary>
    /// Builds the box once and reuses it: OpenInfoBox writes the texts and emblem and then
    /// activates it, while the dimmer, the cross and the OK button all just deactivate the same
    /// object.
    /// </summary>
    private static void BuildInfoBox(World world, LvlAuswahl choice)
    {
        var canvas = Ui.Canvas(world, "AreaInfoCanvas", InfoCanvasDrawOrder);
        var box = Ui.Panel(canvas.Object, "Infobox");
        box.Stretch();
        // Made before the card so that it lies behind it; a click beside the card lands here and
        // closes the box.
        var dim = Ui.Image(box.Object, "Dimmer", Palette.Night.WithAlpha(0.45f));
        dim.Rect.Stretch();
        dim.Object.Add<UiButton>().Clicked += () => box.Object.SetActive(false);

        var card = UiKit.Card(box.Object, "Card");
        card.Rect.Place(Anchors.Centre, 0, 0, 1200, 640);

        var header = UiKit.Label(card.Object, "HelpTitle", "", TextRole.Heading);
        header.Wrap = false;
        header.AutoShrink = true;
        // The right inset keeps the close button's width, its 40 margin and a 16 gap free, so a
        // long title shrinks instead of running under the button.
        header.Rect.StretchHorizontally(0f, 40, 64, 40, 40 + UiKit.SmallButtonHeight + 16);
        choice.helpTitle = header;
        var close = UiKit.IconButton(card.Object, "CloseInfo", Icons.Close);
        close.Rect.Place(Anchors.TopRight, -40, 40, UiKit.SmallButtonHeight, UiKit.SmallButtonHeight);
        close.Clicked += () => box.Object.SetActive(false);

        var emblemBack = Ui.Image(card.Object, "EmblemBack", Palette.Sand, UiKit.CardRadius);
        emblemBack.BlocksPointer = false;
        emblemBack.Rect.Place(Anchors.TopLeft, 40, 128, 280, 340);
        var emblem = Ui.Icon(emblemBack.Object, "Icon", AreaArt.Emblems[0]);
        emblem.Rect.Place(Anchors.Top, 0, 24, 220, 220);
        choice.Icon = emblem;
        var emblemName = UiKit.Label(emblemBack.Object, "InfoBoxTitle", "", TextRole.Body, Palette.Night, TextAlign.Centre);
        emblemName.Bold = true;
        emblemName.AutoShrink = true;
        emblemName.Rect.StretchHorizontally(1f, -20, 76, 16, 16);
        choice.InfoBoxtitle = emblemName;

        var text = UiKit.Label(card.Object, "Description", "", TextRole.Body, align: TextAlign.TopLeft);
        text.AutoShrink = true;
        text.LineSpacing = 1.2f;
        // The left inset is the emblem plate's margin and width plus another margin, 40 + 280 + 40
        // = 360, and the top matches the plate's 128. The bottom inset keeps the text 24 above the
        // OK button.
        text.Rect.Stretch(360, 128, 40, 40 + UiKit.ButtonHeight + 24);
        choice.description = text;

        var ok = UiKit.Button(card.Object, "InfoOk", I18n.Fields[TextKeys.CommonOk], ButtonKind.Primary);
        ok.KeyRole = ButtonKeyRole.Default;
        ok.Rect.Place(Anchors.BottomRight, -40, -40, 240, UiKit.ButtonHeight);
        ok.Clicked += () => box.Object.SetActive(false);

        choice.Infobox = box.Object;
        // Starts closed; the component holds the reference, so OpenInfoBox can still reach the
        // inactive object.
        box.Object.SetActive(false);
    }
}
