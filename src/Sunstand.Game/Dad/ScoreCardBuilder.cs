/*
 * Lays out the final score as a table of texts and keeps those texts filled. The builder creates
 * the rows and gives each points text to a BewertungsScript on the body's object, while the basis
 * texts, column sums and total go to a ScoreCardView on the same object. When BewertungsScript
 * raises Computed, the view reads its Facts and Score and writes the texts it holds, so no figure
 * is worked out here. The row tables drive both the columns and the body's height, and the layout
 * sizes must stay in step with the height properties callers use to frame the card.
 */
using System.Globalization;
using Sunstand.Engine.Core;
using Sunstand.Engine.Sprites;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Presentation;
using Sunstand.Game.Services;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Dad;

/// <summary>
/// Builds the score breakdown: plus points on the left, minus points on the right, each item
/// with what it counts and its points, and a strip with the total, the difficulty and the final
/// score. <see cref="BuildCard"/> makes a whole card with title and leaderboard button (the end of
/// the game); <see cref="BuildBody"/> fills a body someone else framed (a menu page), optionally
/// with the day-100 score and its leaderboard status below.
/// </summary>
public static class ScoreCardBuilder
{
    /// <summary>
    /// BodyHeight adds these sizes up: 48 for the heading, 9 rows of 40 for the longer column, a
    /// gap of 16 and the strip's 80 make 504. The footer adds 16 + 88, which makes 608. A change to
    /// the gaps in BuildBody needs the same change there.
    /// </summary>
    public const float RowHeight = 40f;
    public const float HeadingHeight = 48f;
    public const float StripHeight = 80f;
    public const float FooterHeight = 88f;
    /// <summary>
    /// BuildCard starts the body 16 below this band, at 80, and CardHeight counts the same 64 + 16.
    /// </summary>
    public const float TitleHeight = 64f;

    /// <summary>
    /// Measured from a row's right edge, the points take 16 to 120 and the basis 128 to 264. The
    /// item's name ends at 264, so widening either column takes room from the name.
    /// </summary>
    private const float ValueWidth = 104f;
    private const float BasisWidth = 136f;
    /// <summary>
    /// Split evenly: each column stays 12 away from the middle of the body.
    /// </summary>
    private const float ColumnGap = 24f;
    /// <summary>
    /// Two pairs stand in the strip, from 24 to 354 and from 394 to 724. Inside a pair the figure
    /// takes 130 on the right and the label gets the 184 left after a gap of 16.
    /// </summary>
    private const float PairWidth = 330f;
    private const float PairValueWidth = 130f;

    /// <summary>One item of the breakdown: its label, its object name, the text it shows in, what it counts.</summary>
    private readonly record struct Item(string LabelKey, string Name, Action<BewertungsScript, UiText> Wire, Func<ScoreFacts, string> Basis);

    /// <summary>
    /// Array order is row order from top to bottom, and the length feeds BodyHeight, so a new entry
    /// makes the body taller by itself. An empty basis is for items with no single count or amount
    /// to show. Money left shows the cash, not its points: with $1234 earned and $250 left,
    /// FinalScore gives 12 - 25 + 50 = 37. FinalScore also adds AllAchivements to the plus points,
    /// which has no row here.
    /// </summary>
    private static readonly Item[] Plus =
    [
        new(TextKeys.ScoreCustomers, "Kundenbewertung", (b, t) => b.val_Kundenbewertung = t, _ => ""),
        new(TextKeys.ScoreUpgrades, "Upgrades", (b, t) => b.val_Upgrades = t, f => Figures.Product(f.boughtUpgrades, FinalScore.UpgradePoints)),
        new(TextKeys.ScoreStands, "Stands", (b, t) => b.val_stands = t, f => Figures.Product(f.boughtStands, FinalScore.StandPoints)),
        new(TextKeys.ScorePopularity, "Popularity", (b, t) => b.val_Popularity = t, _ => ""),
        new(TextKeys.ScoreGoals, "Achivements", (b, t) => b.val_achivements = t, _ => ""),
        new(TextKeys.ScorePerfectRecipes, "PerfectRecipes", (b, t) => b.val_perfRecipe = t, f => Figures.Product(f.PerfectRecipes, FinalScore.PerfectRecipePoints)),
        new(TextKeys.ScoreMadeMoney, "MadeMoney", (b, t) => b.val_madeMoney = t, f => Figures.Dollars(f.earnedMoneyTotal)),
        new(TextKeys.ScoreLeftMoney, "LeftMoney", (b, t) => b.val_leftMoney = t, f => Figures.Dollars(f.money)),
        new(TextKeys.ScoreStaff, "Staff", (b, t) => b.val_Staff = t, _ => ""),
    ];

    /// <summary>
    /// The factors come from FinalScore's constants, so the basis shown follows the rule that is
    /// scored. For lemons and ice the product can have a fraction that the points drop: 5 lemons at
    /// 0.5 are 2.5, which counts as 2 points.
    /// </summary>
    private static readonly Item[] Minus =
    [
        new(TextKeys.ScoreSoldOut, "OutOfBusiness", (b, t) => b.val_OutofBusiness = t, f => Figures.Product(f.totalOutOfBusiness, FinalScore.OutOfBusinessPoints)),
        new(TextKeys.ScoreCustomersSoldOut, "CostumerOutOfBusiness", (b, t) => b.val_CostumerOutofBusiness = t, f => Figures.Product(f.missedByOutofBusiness, FinalScore.CustomerOutOfBusinessPoints)),
        new(TextKeys.ScoreCustomersPrice, "CostumersExpensive", (b, t) => b.val_CostumersExpensive = t, f => Figures.Product(f.missedByMoney, FinalScore.CustomerTooExpensivePoints)),
        new(TextKeys.ScoreCustomersWaiting, "CostumersWait", (b, t) => b.val_CostumersWait = t, f => Figures.Product(f.missedByTime, FinalScore.CustomerWaitedTooLongPoints)),
        new(TextKeys.ScoreSpoiledLemons, "SpoiledLemons", (b, t) => b.val_SpoiledLemons = t, f => Figures.Product(f.totalLemonsSpoiled, FinalScore.SpoiledLemonFactor)),
        new(TextKeys.ScoreMeltedIce, "MeltedIceCubes", (b, t) => b.val_MeltedIceCubes = t, f => Figures.Product(f.totalIceMelted, FinalScore.MeltedIceFactor)),
        new(TextKeys.ScoreDadHelp, "DadHelp", (b, t) => b.val_dadHelp = t, f => f.dadHelped ? Figures.Dollars(DadHelp.HelpMoney) : ""),
    ];

    /// <summary>Height the body needs: headings, the longer column, the strip (and the footer on a menu page).</summary>
    public static float BodyHeight(bool withFooter) =>
        HeadingHeight + (Math.Max(Plus.Length, Minus.Length) * RowHeight) + 16f + StripHeight + (withFooter ? 16f + FooterHeight : 0f);

    /// <summary>Height of a whole card from <see cref="BuildCard"/>.</summary>
    public static float CardHeight => (2 * UiKit.CardPadding) + TitleHeight + 16f + BodyHeight(false);

    /// <summary>
    /// A Cream card named "ScoreCard" on <paramref name="parent"/> (place it by its rectangle):
    /// title, the leaderboard and achievements buttons (each when its action is given) and the
    /// breakdown, which redraws whenever the card is shown.
    /// </summary>
    public static UiImage BuildCard(SceneObject parent, Action? showLeaderboard, Action? showAchievements = null)
    {
        var card = UiKit.Card(parent, "ScoreCard");
        // The content sits inside the card's padding, which CardHeight counts twice, for top and
        // bottom.
        var inside = UiKit.Inset(card);
        var title = UiKit.Label(inside.Object, "Title", I18n.Fields[TextKeys.ScoreTitle], TextRole.Title);
        title.Wrap = false;
        title.AutoShrink = true;
        // The buttons line up from the right edge; the title takes what is left.
        var titleRight = 0f;
        // The first button placed takes the right edge and the next one goes to its left, so the
        // order of these two calls is the order on screen.
        TitleButton(inside.Object, "Leaderboard", TextKeys.ScoreLeaderboard, Icons.Chart, showLeaderboard, ref titleRight);
        TitleButton(inside.Object, "Achievements", TextKeys.ScoreAchievements, Icons.Star, showAchievements, ref titleRight);
        // Only possible once both buttons are placed, as titleRight then holds their full width
        // with gaps. With no buttons it is still 0 and the title gets the whole width.
        title.Rect.StretchHorizontally(0f, 0, TitleHeight, 0, titleRight);
        var body = Ui.Panel(inside.Object, "Body");
        body.Stretch(0, TitleHeight + 16f, 0, 0);
        BuildBody(body, withFooter: false);
        return card;
    }

    /// <summary>A small button at the title's right, left of those already placed; none without an action.</summary>
    private static void TitleButton(SceneObject inside, string name, string labelKey, Sprite icon, Action? clicked, ref float taken)
    {
        // Leaves taken as it was, so a missing button makes no hole in the line.
        if (clicked == null)
        {
            return;
        }
        var button = UiKit.Button(inside, name, I18n.Fields[labelKey], ButtonKind.Neutral, small: true, icon: icon);
        button.Rect.Place(Anchors.TopRight, -taken, 0, button.Rect.Size.X, UiKit.SmallButtonHeight);
        button.Clicked += clicked;
        // The next button's right edge: after a first button 200 wide, taken goes from 0 to 200
        // plus the gap.
        taken += button.Rect.Size.X + UiKit.Gap;
    }

    /// <summary>
    /// The breakdown inside <paramref name="body"/>, wired to a new <see cref="BewertungsScript"/> on
    /// the body's object with <see cref="BewertungsScript.isInMenu"/> set, so it redraws whenever shown.
    /// </summary>
    public static BewertungsScript BuildBody(UiRect body, bool withFooter)
    {
        // Added before the view, because the view looks for it on this object in its OnCreated.
        var score = body.Object.Add<BewertungsScript>();
        score.isInMenu = true;
        var view = body.Object.Add<ScoreCardView>();
        var stripBottom = withFooter ? FooterHeight + 16f : 0f;
        // Room kept free under the columns: 0 + 80 + 16 = 96 on a card, and 104 + 80 + 16 = 200
        // with the footer.
        var columnsBottom = stripBottom + StripHeight + 16f;

        var plus = Ui.Panel(body.Object, "Plus");
        // Vertical anchors run from 0 at the top to 1 at the bottom, so the negative Y in
        // OffsetMax lifts the column's lower edge clear of the strip.
        plus.SetAnchors(new(0f, 0f), new(0.5f, 1f));
        plus.OffsetMin = new(0, 0);
        plus.OffsetMax = new(-ColumnGap * 0.5f, -columnsBottom);
        var minus = Ui.Panel(body.Object, "Minus");
        minus.SetAnchors(new(0.5f, 0f), new(1f, 1f));
        minus.OffsetMin = new(ColumnGap * 0.5f, 0);
        minus.OffsetMax = new(0, -columnsBottom);

        // Both columns are one table: names, bases and points each at one size.
        var sizes = new RowSizes(new(), new(), new());
        // Column returns the text for its sum, which the view writes. The same sizes object must
        // go to both calls, or each column would shrink its texts separately.
        view.PlusTotal = Column(plus.Object, TextKeys.ScorePlus, Palette.LeafDark, Plus, score, view, sizes);
        view.MinusTotal = Column(minus.Object, TextKeys.ScoreMinus, Palette.BerryDeep, Minus, score, view, sizes);

        BuildStrip(body.Object, stripBottom, score, view);
        if (withFooter)
        {
            BuildFooter(body.Object, score);
            // Its button sends through the game services, which a page's scene must hold (a
            // copy already kept from an earlier scene stays the one).
            body.World.CreateObject("PlayGames").Add<PlayGames>();
        }
        return score;
    }

    /// <summary>
    /// One shrink group for each kind of text in a row, so a long name makes the other names
    /// smaller but leaves the bases and points alone.
    /// </summary>
    private readonly record struct RowSizes(ShrinkGroup Names, ShrinkGroup Bases, ShrinkGroup Values);

    /// <summary>
    /// Builds the heading and one row for each item, and returns the heading's sum text, still
    /// empty. The points and basis texts start empty too: the first are handed to score, the second
    /// to view.
    /// </summary>
    private static UiText Column(SceneObject column, string headingKey, Rgba colour, Item[] items, BewertungsScript score, ScoreCardView view, RowSizes sizes)
    {
        var heading = Ui.Panel(column, "Heading");
        heading.StretchHorizontally(0f, 0, HeadingHeight);
        var label = UiKit.Label(heading.Object, "Label", I18n.Fields[headingKey], TextRole.Body, colour);
        label.Bold = true;
        label.Wrap = false;
        label.AutoShrink = true;
        label.Rect.Stretch(16, 0, ValueWidth + 16, 8);
        var total = UiKit.Label(heading.Object, "Total", "", TextRole.Number, colour);
        total.Wrap = false;
        total.Rect.Place(Anchors.Right, -16, -4, ValueWidth + 80, HeadingHeight);
        var rule = Ui.Image(heading.Object, "Rule", colour, 2);
        rule.BlocksPointer = false;
        rule.Rect.StretchHorizontally(1f, -2, 4, 8, 8);

        for (var i = 0; i < items.Length; i++)
        {
            var item = items[i];
            // Even rows are tinted and odd ones clear, counting from 0, so the first row under the
            // heading is tinted.
            var row = Ui.Image(column, item.Name + "Row", i % 2 == 0 ? Palette.Sand.WithAlpha(0.55f) : Rgba.Transparent, 12);
            row.BlocksPointer = false;
            // Row 0 starts at 48 and row 8 at 368. The ninth row therefore ends at 408, the height
            // BodyHeight allows for heading and rows.
            row.Rect.StretchHorizontally(0f, HeadingHeight + (i * RowHeight), RowHeight);
            var name = UiKit.Label(row.Object, "Label", I18n.Fields[item.LabelKey], TextRole.Body);
            name.Wrap = false;
            name.AutoShrink = true;
            name.Rect.Stretch(16, 0, ValueWidth + BasisWidth + 24, 0);
            name.ShrinkGroup = sizes.Names;
            var basis = UiKit.Label(row.Object, "Basis", "", TextRole.Caption, Palette.InkGrey, TextAlign.Right);
            basis.Wrap = false;
            basis.AutoShrink = true;
            basis.Rect.Place(Anchors.Right, -(ValueWidth + 24), 0, BasisWidth, RowHeight);
            basis.ShrinkGroup = sizes.Bases;
            var value = UiKit.Label(row.Object, "Value", "", TextRole.Body, null, TextAlign.Right);
            value.Bold = true;
            value.Wrap = false;
            value.AutoShrink = true;
            value.Rect.Place(Anchors.Right, -16, 0, ValueWidth, RowHeight);
            value.ShrinkGroup = sizes.Values;
            // Puts the text into the item's own field of score. The view never writes points, so a
            // row without this has nothing here to fill it.
            item.Wire(score, value);
            // Only stores the pair; the function runs later, when the view has the facts.
            view.Add(basis, item.Basis);
        }
        return total;
    }

    /// <summary>
    /// The strip's lower edge lies bottom above the body's: 0 on a card, 104 when the footer is
    /// below. The total goes to the view, while the difficulty and the final score go to score.
    /// </summary>
    private static void BuildStrip(SceneObject body, float bottom, BewertungsScript score, ScoreCardView view)
    {
        var strip = Ui.Image(body, "Summary", Palette.Sand, UiKit.CardRadius);
        strip.BlocksPointer = false;
        strip.Rect.StretchHorizontally(1f, -bottom, StripHeight);

        var total = Pair(strip.Object, "Total", TextKeys.ScoreTotal, 24, PairWidth);
        view.Total = total;
        var difficulty = Pair(strip.Object, "Difficulty", TextKeys.ScoreDifficulty, 24 + PairWidth + 40, PairWidth);
        score.val_Difficulty = difficulty;

        // The strip's height less 8 above and below is 64, and a corner radius of half that, 32,
        // gives the block round ends.
        var final = Ui.Image(strip.Object, "Final", Palette.Lemon, (StripHeight - 16) * 0.5f);
        final.BlocksPointer = false;
        final.Rect.Place(Anchors.Right, -8, 0, 520, StripHeight - 16);
        var finalLabel = UiKit.Label(final.Object, "Label", I18n.Fields[TextKeys.ScoreTitle], TextRole.Body);
        finalLabel.Bold = true;
        finalLabel.Wrap = false;
        finalLabel.AutoShrink = true;
        finalLabel.Rect.Stretch(32, 0, 220, 0);
        var finalValue = UiKit.Label(final.Object, "Value", "", TextRole.Heading, Palette.Night, TextAlign.Right);
        finalValue.Wrap = false;
        finalValue.AutoShrink = true;
        finalValue.Rect.Place(Anchors.Right, -32, 0, 200, StripHeight - 16);
        score.val_Highscore = finalValue;
    }

    /// <summary>A label and its figure side by side in the strip; returns the figure's text.</summary>
    private static UiText Pair(SceneObject strip, string name, string labelKey, float left, float width)
    {
        // The caller chooses left and width, and the figure's text is returned empty for the
        // caller to hand on to whatever writes it.
        var pair = Ui.Panel(strip, name);
        pair.StretchVertically(0f, left, width);
        var label = UiKit.Label(pair.Object, "Label", I18n.Fields[labelKey], TextRole.Caption, Palette.InkGrey);
        label.Wrap = false;
        label.AutoShrink = true;
        label.Rect.Stretch(0, 0, PairValueWidth + 16, 0);
        var value = UiKit.Label(pair.Object, "Value", "", TextRole.Number);
        value.Wrap = false;
        value.AutoShrink = true;
        value.Rect.Place(Anchors.Right, 0, 0, PairValueWidth, StripHeight);
        return value;
    }

    /// <summary>
    /// Splits the footer at 40% of its width, with 12 left free on either side of the split. It
    /// only builds the status parts and gives them to score, which holds the references needed to
    /// switch them.
    /// </summary>
    private static void BuildFooter(SceneObject body, BewertungsScript score)
    {
        var footer = Ui.Panel(body, "Footer");
        footer.StretchHorizontally(1f, 0, FooterHeight);

        var day100 = Ui.Image(footer.Object, "Day100", Palette.Sand, UiKit.CardRadius);
        day100.BlocksPointer = false;
        day100.Rect.SetAnchors(new(0f, 0f), new(0.4f, 1f));
        day100.Rect.OffsetMin = new(0, 0);
        day100.Rect.OffsetMax = new(-12, 0);
        var dayLabel = UiKit.Label(day100.Object, "Label", I18n.Fields[TextKeys.ScoreDay100], TextRole.Body);
        dayLabel.Wrap = false;
        dayLabel.AutoShrink = true;
        dayLabel.Rect.Stretch(24, 0, 180, 0);
        var dayValue = UiKit.Label(day100.Object, "Value", "", TextRole.Number);
        dayValue.Wrap = false;
        dayValue.Rect.Place(Anchors.Right, -24, 0, 160, FooterHeight);
        score.day100pkt = day100.Object;
        score.day100pktText = dayValue;

        var online = Ui.Image(footer.Object, "Online", Palette.Sand, UiKit.CardRadius);
        online.BlocksPointer = false;
        online.Rect.SetAnchors(new(0.4f, 0f), new(1f, 1f));
        online.Rect.OffsetMin = new(12, 0);
        online.Rect.OffsetMax = new(0, 0);
        var onlineLabel = UiKit.Label(online.Object, "Label", I18n.Fields[TextKeys.ScoreOnline], TextRole.Body);
        onlineLabel.Bold = true;
        onlineLabel.Wrap = false;
        onlineLabel.AutoShrink = true;
        onlineLabel.Rect.Place(Anchors.Left, 24, 0, 220, FooterHeight);
        score.online = online.Object;
        // Both tags are placed at the same spot, 260 from the left, so only one of them should be
        // active at a time.
        score.onlineyes = Tag(online.Object, "Sent", TextKeys.ScoreOnlineYes, Palette.LeafDeep);
        score.onlineno = Tag(online.Object, "NotSent", TextKeys.ScoreOnlineNo, Palette.BerryDeep);

        var submit = UiKit.Button(online.Object, "Submit", I18n.Fields[TextKeys.ScoreSubmit], ButtonKind.Positive, small: true);
        submit.Rect.Place(Anchors.Right, -12, 0, submit.Rect.Size.X, UiKit.SmallButtonHeight);
        submit.Clicked += score.submitHighscoreAgain;
        score.submitbutton = submit.Object;

        // Where the status was: the sending bar, then how it went.
        const float statusLeft = 260f;
        var uploading = Ui.Panel(online.Object, "Uploading");
        uploading.Stretch(statusLeft, 0, 24, 0);
        var uploadingText = UiKit.Label(uploading.Object, "Label", I18n.Fields[TextKeys.ScoreUploading], TextRole.Caption, Palette.InkGrey);
        uploadingText.Wrap = false;
        uploadingText.AutoShrink = true;
        uploadingText.Rect.StretchVertically(0f, 0, 180);
        var bar = UiKit.Slider(uploading.Object, "Progress", 0, 1, 0);
        // Shows progress from 0 to 1 only: it takes no input and its knob is hidden.
        bar.Interactable = false;
        bar.Knob?.Object.SetActive(false);
        bar.Rect.StretchHorizontally(0.5f, 0, UiKit.SliderKnobSize, 196, 0);
        // On the Sand block the track needs the card's colour to show.
        if (bar.Object.Find("Track")?.Get<UiImage>() is { } track)
        {
            track.Colour = Palette.Cream;
        }
        score.uploadHighscore = uploading.Object;
        score.highscoreProgress = bar;
        // The button's width plus its margin of 12 and another 12 between it and the failure text.
        var resultRight = submit.Rect.Size.X + 24f;
        // Once sent the button is gone; a failure keeps room for it beside the text.
        score.uploadSucess = Result(online.Object, "UploadSuccess", TextKeys.ScoreUploadSuccess, Palette.LeafDark, statusLeft, 24f);
        score.uploadFail = Result(online.Object, "UploadFail", TextKeys.ScoreUploadFail, Palette.BerryDeep, statusLeft, resultRight);
        // The bar shares its place with the tags and the result texts, so it starts hidden, as
        // Result does for its own texts.
        uploading.Object.SetActive(false);
    }

    private static SceneObject Tag(SceneObject parent, string name, string key, Rgba colour)
    {
        var tag = Ui.Image(parent, name, colour, 22);
        tag.BlocksPointer = false;
        var text = UiKit.Label(tag.Object, "Label", I18n.Fields[key], TextRole.Caption, Palette.White, TextAlign.Centre);
        text.Bold = true;
        text.Wrap = false;
        // Measured after Bold and Wrap are set, since both affect the size. A text 101.3 wide
        // gives 102 + 40 = 142, and the insets of 12 leave it 118.
        var width = MathF.Ceiling(text.PreferredSize.X) + 40;
        tag.Rect.Place(Anchors.Left, 260, 0, width, 44);
        text.Rect.Stretch(12, 0, 12, 0);
        return tag.Object;
    }

    /// <summary>
    /// Makes a status text that starts hidden and returns its object, to be shown when the upload
    /// has ended. It may wrap, unlike the tags, and shrinks to fit between left and right.
    /// </summary>
    private static SceneObject Result(SceneObject parent, string name, string key, Rgba colour, float left, float right)
    {
        var text = UiKit.Label(parent, name, I18n.Fields[key], TextRole.Caption, colour, TextAlign.Left);
        text.Bold = true;
        text.AutoShrink = true;
        text.Rect.Stretch(left, 8, right, 8);
        text.Object.SetActive(false);
        return text.Object;
    }

}

/// <summary>The score card's extra lines: what each item counts, the column sums and the total.</summary>
public sealed class ScoreCardView : Component
{
    /// <summary>
    /// Filled while the columns are built, one pair for each row of both. Each text travels with
    /// its own function, so the order does not matter.
    /// </summary>
    private readonly List<(UiText Text, Func<ScoreFacts, string> Basis)> _bases = [];
    private BewertungsScript? _score;

    /// <summary>
    /// Set by the builder after the view is added. Show skips those that are still null.
    /// </summary>
    public UiText? PlusTotal;
    public UiText? MinusTotal;
    public UiText? Total;

    internal void Add(UiText text, Func<ScoreFacts, string> basis) => _bases.Add((text, basis));

    /// <summary>
    /// Subscribes to the BewertungsScript on the same object; without one the view stays idle and
    /// its texts keep what they had.
    /// </summary>
    protected override void OnCreated()
    {
        _score = Object.Get<BewertungsScript>();
        if (_score != null)
        {
            _score.Computed += Show;
            // The score may have been worked out before this part came alive.
            if (_score.Score != null)
            {
                Show(_score);
            }
        }
    }

    protected override void OnDestroyed()
    {
        if (_score != null)
        {
            // Undoes the subscription from OnCreated, so a score that outlives this view does not
            // go on calling it.
            _score.Computed -= Show;
        }
    }

    private void Show(BewertungsScript score)
    {
        // Without both facts and score nothing is written, and the texts keep their last content.
        if (score.Facts == null || score.Score == null)
        {
            return;
        }
        foreach (var (text, basis) in _bases)
        {
            text.Text = basis(score.Facts);
        }
        // Keeps the digits and the sign the same whatever the player's language.
        var n = CultureInfo.InvariantCulture;
        if (PlusTotal != null)
        {
            PlusTotal.Text = "+" + score.totalPlusPunkte.ToString(n);
        }
        if (MinusTotal != null)
        {
            // The sum is held as a positive number, so the sign is added here: 35 shows as −35.
            // Zero gets no sign, whereas the plus side shows +0.
            MinusTotal.Text = score.totalMinusPunkte == 0 ? "0" : "−" + score.totalMinusPunkte.ToString(n);
        }
        if (Total != null)
        {
            // Takes its sign from the number itself: 40 plus points and 60 minus points show as
            // -20.
            Total.Text = score.totalPunkte.ToString(n);
        }
    }
}
