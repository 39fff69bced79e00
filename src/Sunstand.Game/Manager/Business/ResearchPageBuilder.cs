/*
 * Builds the training window and hands its changing parts to a ResearchUI component, which also
 * starts a training when asked. A strip along the top holds two overlapping panels, one for the
 * running training and one for none. Below it a two-column grid takes a card for each skill, whose
 * level, bar, price and button are stored in ResearchUI under the skill's number. The skill
 * pictures must be set before the cards are built, since each card reads its own from there.
 */
using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Presentation;
using Sunstand.Game.Texts;
using Sunstand.Game.Presentation.Windows;
using Sunstand.Game.State;

namespace Sunstand.Game.Manager.Business;

/// <summary>
/// The training window: the training in progress along the top (or a note that none runs),
/// and a card per skill with its level and the control that starts its next training.
/// </summary>
public static class ResearchPageBuilder
{
    private const float Pad = UiKit.CardPadding;
    private const float CurrentHeight = 160f;
    private const float IconSize = 112f;

    /// <summary>
    /// Indexed by skill number, which starts at 1, so entry 0 is an empty filler. InfoKeys follows
    /// the same order; a new skill needs an entry in both.
    /// </summary>
    private static readonly string[] SkillNames = ["", "ProductivitySkill", "NegotiationSkill", "MarketingSkill", "TradingSkill"];
    private static readonly string[] InfoKeys = ["", TextKeys.SkillProductivityInfo, TextKeys.SkillNegotiationInfo, TextKeys.SkillMarketingInfo, TextKeys.SkillTradingInfo];

    public static ResearchUI Build(SceneObject window)
    {
        var research = window.Add<ResearchUI>();
        research.SkillSprites = BusinessIcons.SkillSprites();

        var current = UiKit.Card(window, "Current", secondary: true);
        current.Rect.StretchHorizontally(0f, 0, CurrentHeight);
        BuildCurrent(UiKit.Inset(current).Object, research);

        var grid = Ui.Panel(window, "Skills");
        grid.Stretch(0, CurrentHeight + UiKit.Gap, 0, 0);
        // One group shared by the cards, so that the skill names are sized together rather than
        // card by card.
        var names = new ShrinkGroup();
        foreach (var skill in ResearchTraining.Skills)
        {
            // Skills 1 and 2 fill the upper row, 3 and 4 the lower: skill 3 has position 2, so
            // column 0, row 1. The anchors in BuildSkill cut the grid into halves, which leaves
            // room for two rows only.
            var position = skill - 1;
            BuildSkill(grid.Object, research, skill, position % 2, position / 2, names);
        }
        return research;
    }

    private static void BuildCurrent(SceneObject inside, ResearchUI research)
    {
        // Shares the card with the noResearchWindow panel below. Neither is hidden here;
        // ResearchUI gets a reference to both.
        var training = Ui.Panel(inside, "currentResearchWindow");
        training.Stretch();
        research.currentResearchWindow = training.Object;

        var back = Ui.Image(training.Object, "IconBack", Palette.White.WithAlpha(0.7f), 24);
        back.BlocksPointer = false;
        back.Rect.Place(Anchors.Left, 0, 0, CurrentHeight - (2 * Pad), CurrentHeight - (2 * Pad));
        // The productivity picture is just a starting value; the icon is handed to ResearchUI
        // along with the texts that start empty.
        var icon = Ui.Icon(back.Object, "SkillIcon", BusinessIcons.Productivity);
        icon.Rect.Stretch(12, 12, 12, 12);
        research.SkillIcon = icon;

        var caption = UiKit.Line(training.Object, "Caption", I18n.Fields[TextKeys.ResearchTitle], TextRole.Caption, Palette.InkGreyOnSand);
        caption.Bold = true;
        caption.Rect.Place(Anchors.TopLeft, 152, 0, 400, 28);
        var name = UiKit.Line(training.Object, "SkillName", "", TextRole.Heading);
        // The right margin of 460 keeps clear of the level: its number takes the outer 160 and its
        // label spans 180 to 440 from the right edge, which leaves 20 between.
        name.Rect.StretchHorizontally(0f, 24, 48, 152, 460);
        var levelLabel = UiKit.Line(training.Object, "LevelLabel", I18n.Fields[TextKeys.ResearchLevel], TextRole.Body, Palette.InkGreyOnSand, TextAlign.Right);
        levelLabel.Rect.Place(Anchors.TopRight, -180, 24, 260, 48);
        var level = UiKit.Line(training.Object, "SkillLVL", "", TextRole.Number);
        level.Rect.Place(Anchors.TopRight, 0, 24, 160, 48);
        research.SkillLVL = level;

        var left = UiKit.Line(training.Object, "researchTimeLeft", "", TextRole.Body, align: TextAlign.Right);
        left.Bold = true;
        left.Rect.Place(Anchors.BottomRight, 0, 0, 320, UiKit.SliderKnobSize + UiKit.Grid);
        // The progress shows as a bar: no knob to suggest it can be dragged.
        var slider = BusinessWidgets.Slider(training.Object, "ResearchTimeLeftSlider", 0, 1, 0, wholeNumbers: false);
        slider.Interactable = false;
        slider.Object.Find("Knob")?.SetActive(false);
        // The parts are looked up by the names the slider widget gives them, and a missing one is
        // skipped. The track is doubled in height, so a radius of one normal track height is half
        // of it and gives round ends.
        if (slider.Object.Find("Track") is { } track)
        {
            track.Rect().StretchHorizontally(0.5f, 0, UiKit.SliderTrackHeight * 2);
            track.Get<UiImage>()!.CornerRadius = UiKit.SliderTrackHeight;
            if (track.Find("Fill")?.Get<UiImage>() is { } bar)
            {
                bar.CornerRadius = UiKit.SliderTrackHeight;
            }
        }
        // Starts at 152 like the texts above and stops 344 short of the right edge, 24 clear of
        // the 320 wide time text.
        slider.Rect.StretchHorizontally(1f, 0, UiKit.SliderKnobSize + UiKit.Grid, 152, 344);
        research.ResearchTimeLeftSlider = slider;
        research.SkillName = name;
        research.researchTimeLeft = left;

        var none = Ui.Panel(inside, "noResearchWindow");
        none.Stretch();
        var noneBack = Ui.Image(none.Object, "IconBack", Palette.White.WithAlpha(0.7f), 24);
        noneBack.BlocksPointer = false;
        noneBack.Rect.Place(Anchors.Left, 0, 0, CurrentHeight - (2 * Pad), CurrentHeight - (2 * Pad));
        Ui.Icon(noneBack.Object, "Icon", Icons.Clock).Rect.Stretch(16, 16, 16, 16);
        var noneText = UiKit.Line(none.Object, "Text", I18n.Fields[TextKeys.ResearchNone], TextRole.Heading);
        noneText.Rect.StretchHorizontally(0.5f, 0, 56, 152, 0);
        research.NoResearchWindow = none.Object;
    }

    private static void BuildSkill(SceneObject grid, ResearchUI research, int skill, int column, int row, ShrinkGroup names)
    {
        var card = UiKit.Card(grid, SkillNames[skill], secondary: true);
        card.Rect.SetAnchors(new Vector2(column * 0.5f, row * 0.5f), new Vector2((column + 1) * 0.5f, (row + 1) * 0.5f));
        // Only the sides that face another card are pulled in, each by half a gap, so neighbours
        // stand a full gap apart while the outer edges stay flush with the grid.
        card.Rect.OffsetMin = new Vector2(column == 0 ? 0 : UiKit.Gap * 0.5f, row == 0 ? 0 : UiKit.Gap * 0.5f);
        card.Rect.OffsetMax = new Vector2(column == 0 ? -UiKit.Gap * 0.5f : 0, row == 0 ? -UiKit.Gap * 0.5f : 0);
        var inside = UiKit.Inset(card).Object;

        var back = Ui.Image(inside, "IconBack", Palette.White.WithAlpha(0.7f), 24);
        back.BlocksPointer = false;
        back.Rect.Place(Anchors.Left, 0, 0, IconSize, IconSize);
        Ui.Icon(back.Object, "Icon", research.SkillSprites[skill]!).Rect.Stretch(12, 12, 12, 12);

        const float left = IconSize + Pad;
        var name = UiKit.Line(inside, "Name", I18n.Fields[TextKeys.SkillName(skill)!], TextRole.Heading);
        // The margin of 128 leaves 8 beside the 120 wide level number.
        name.Rect.StretchHorizontally(0f, 0, 48, left, 128);
        name.ShrinkGroup = names;
        var level = UiKit.Line(inside, "Level", "", TextRole.Number);
        level.Rect.Place(Anchors.TopRight, 0, 0, 120, 48);
        research.RowLevel[skill] = level;

        // Two lines of room: the longer descriptions don't fit on one beside the picture.
        var info = BusinessWidgets.Block(inside, "Info", I18n.Fields[InfoKeys[skill]], TextRole.Caption, Palette.InkGreyOnSand);
        info.LineSpacing = 1f;
        info.Rect.StretchHorizontally(0f, 50, 56, left, 0);

        var track = Ui.Image(inside, "LevelTrack", Palette.Cream, UiKit.SliderTrackHeight * 0.5f);
        track.BlocksPointer = false;
        // The info text ends at 50 + 56 = 106, so the track starts 8 below it.
        track.Rect.StretchHorizontally(0f, 114, UiKit.SliderTrackHeight, left, 0);
        var fill = Ui.Image(track.Object, "LevelFill", Palette.Lemon, UiKit.SliderTrackHeight * 0.5f);
        fill.BlocksPointer = false;
        fill.Fill = FillDirection.Horizontal;
        fill.Outline = new UiOutline(Palette.LemonDark, 2);
        fill.Rect.Stretch();
        research.RowLevelBar[skill] = fill;

        var price = UiKit.Line(inside, "Price", "", TextRole.Body);
        // The right margin of 220 is the button's least width of 200 plus 20 of space; change the
        // two together.
        price.Rect.StretchHorizontally(1f, 0, UiKit.SmallButtonHeight, left, 220);
        research.RowPrice[skill] = price;
        var start = UiKit.Button(inside, "Train", I18n.Fields[TextKeys.ResearchTrain], ButtonKind.Positive, small: true);
        // Disabled Sand would vanish on the Sand card.
        start.Colours = start.Colours!.Value with { Disabled = Palette.Cream };
        start.Rect.Place(Anchors.BottomRight, 0, 0, MathF.Max(start.Rect.Size.X, 200f), UiKit.SmallButtonHeight);
        // The cost is worked out at the click, not when the page is built, so the check and the
        // question use the price of that moment. Training starts only through the callback given
        // to ConfirmGate. The skill is this call's own parameter, so each button keeps its own
        // number.
        start.Clicked += () => ConfirmGate.Check(start.World, ConfirmedAction.Spend, ResearchTraining.Cost(skill),
            ConfirmQuestions.Training(I18n.Fields[TextKeys.SkillName(skill)!], ResearchTraining.Cost(skill)), () => research.StartTraining(skill));
        research.RowStart[skill] = start;
    }
}
