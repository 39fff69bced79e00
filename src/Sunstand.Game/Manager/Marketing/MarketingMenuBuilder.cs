using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Manager.Business;
using Sunstand.Game.Manager.Recipe;
using Sunstand.Game.Presentation;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Manager.Marketing;

/// <summary>
/// The marketing page of the business menu: the daily spend with − / +, and the five
/// marketing options, each locked until the marketing skill reaches it. An unlocked option
/// sets the spend to its own amount in one press; the option that matches the spend is marked
/// and can be cancelled.
/// </summary>
public static class MarketingMenuBuilder
{
    public const float RowHeight = PurchasingParts.StepperRowHeight;

    /// <summary>The line under the spend that says what it does.</summary>
    private const float EffectHeight = 48f;

    /// <summary>An opaque, dark face over a locked option: nothing of the option shows through.</summary>
    public static readonly Rgba LockedColour = Rgba.Lerp(Palette.Sand, Palette.Night, 0.85f);

    /// <summary>The daily spend each option stands for, in unlock order (on the spend's 0.50 grid, at most 20).</summary>
    public static readonly IReadOnlyList<float> OptionAmounts = [2.5f, 5f, 10f, 15f, 20f];

    /// <summary>Builds the page into the business menu's marketing window (its tab shows once the page is there).</summary>
    public static MarketingMenuManger? Build(SceneObject businessMenu, ManagerScreenUIHandler ui)
    {
        _ = ui;
        var slot = businessMenu.FindDescendant(BusinessMenuBuilder.MarketingSlotName);
        if (slot == null)
        {
            EngineLog.Warning("MarketingMenuBuilder: the business menu has no " + BusinessMenuBuilder.MarketingSlotName);
            return null;
        }
        return BuildWindow(slot);
    }

    /// <summary>Fills a window with the page; the window's card brings the help button.</summary>
    public static MarketingMenuManger BuildWindow(SceneObject window)
    {
        var spend = window.Add<PriceMenuScript>();
        var options = window.Add<MarketingMenuManger>();

        var stepper = PurchasingParts.StepperRow(window, "SpendRow", PurchasingParts.Megaphone, TextKeys.PriceMarketing, "Advertising");
        stepper.Less.Clicked += spend.LessAdvertising;
        stepper.More.Clicked += spend.MoreAdvertising;
        spend.advertisingMoney = stepper.Value;

        // What the spend does now, in the customers' terms.
        var effect = UiKit.Line(window, "MarketingEffect", "", TextRole.Body, Palette.InkGrey);
        effect.Rect.StretchHorizontally(0f, RowHeight + (UiKit.Gap * 0.5f), EffectHeight, UiKit.CardPadding, UiKit.CardPadding);
        spend.MarketingEffectText = effect;

        var strip = Ui.Panel(window, "MarketingOptions").Stretch(0, RowHeight + UiKit.Gap + EffectHeight, 0, 0);
        var count = TextKeys.MarketingOptionCount;
        options.lockedAdvertisments = new SceneObject?[count];
        options.AdvertismentBack = new UiImage?[count];
        options.CancelButtons = new SceneObject?[count];
        // One title size for the whole row, even where a long name must shrink.
        var titles = new ShrinkGroup();
        for (var i = 0; i < count; i++)
        {
            BuildOption(strip.Object, options, spend, i, count, titles);
        }
        return options;
    }

    private static void BuildOption(SceneObject strip, MarketingMenuManger options, PriceMenuScript spend, int i, int count, ShrinkGroup titles)
    {
        var card = Ui.Image(strip, "MarketingOption" + i, Palette.Sand, UiKit.CardRadius);
        // Equal widths with equal gaps, whatever the width of the strip.
        card.Rect.Column(i, count, UiKit.Gap);

        var picture = Ui.Icon(card.Object, "Picture", PurchasingParts.MarketingPictures[i]);
        picture.Rect.Place(Anchors.Top, 0, UiKit.CardPadding, 104, 104);
        var name = UiKit.Line(card.Object, "Name", I18n.Fields[TextKeys.MarketingOptionName(i + 1)], TextRole.Body, align: TextAlign.Centre);
        name.Bold = true;
        name.Rect.StretchHorizontally(0f, 144, 44, UiKit.CardPadding - UiKit.Grid, UiKit.CardPadding - UiKit.Grid);
        name.ShrinkGroup = titles;
        var description = UiKit.Label(card.Object, "Description", I18n.Fields[TextKeys.MarketingOptionDescription(i + 1)], TextRole.Caption, align: TextAlign.Top);
        description.AutoShrink = true;
        description.Rect.Stretch(UiKit.CardPadding - UiKit.Grid, 196, UiKit.CardPadding - UiKit.Grid, UiKit.SmallButtonHeight + (UiKit.CardPadding * 2f));

        var amount = OptionAmounts[i];
        var choose = UiKit.Button(card.Object, "MarketingChoose" + i, Figures.Dollars(amount), ButtonKind.Primary, small: true);
        choose.Rect.StretchHorizontally(1f, -UiKit.CardPadding, UiKit.SmallButtonHeight, UiKit.CardPadding, UiKit.CardPadding);

        var cancel = UiKit.IconButton(card.Object, "MarketingCancel" + i, Icons.Close, ButtonKind.Neutral, small: true);
        cancel.Rect.Place(Anchors.TopRight, -UiKit.Grid * 2f, UiKit.Grid * 2f, UiKit.SmallButtonHeight, UiKit.SmallButtonHeight);

        var option = card.Object.Add<MarketingOption>();
        option.Amount = amount;
        option.Back = card;
        option.Cancel = cancel.Object;
        option.Spend = spend;
        choose.Clicked += option.Choose;
        cancel.Clicked += option.CancelCampaign;

        // The lock goes over everything, so a locked option can't be chosen.
        var locked = Ui.Image(card.Object, "MarketingLock" + i, LockedColour, UiKit.CardRadius);
        locked.Rect.Stretch();
        var lockIcon = Ui.Icon(locked.Object, "Lock", Icons.Lock);
        lockIcon.Rect.Place(Anchors.Top, 0, UiKit.CardPadding, 104, 104);
        var lockedName = UiKit.Line(locked.Object, "Name", I18n.Fields[TextKeys.MarketingOptionName(i + 1)], TextRole.Body, Palette.White, TextAlign.Centre);
        lockedName.Bold = true;
        lockedName.Rect.StretchHorizontally(0f, 144, 44, UiKit.CardPadding - UiKit.Grid, UiKit.CardPadding - UiKit.Grid);
        lockedName.ShrinkGroup = titles;
        var lockText = UiKit.Label(locked.Object, "Text", I18n.Fields[TextKeys.MarketingLocked], TextRole.Caption, Palette.White, TextAlign.Top);
        lockText.AutoShrink = true;
        lockText.Rect.Stretch(UiKit.CardPadding - UiKit.Grid, 196, UiKit.CardPadding - UiKit.Grid, UiKit.CardPadding);

        options.lockedAdvertisments[i] = locked.Object;
        var optionName = I18n.Fields[TextKeys.MarketingOptionName(i + 1)];
        Tooltips.Add(locked.Object, static () => Game_Variables.marketingSkill,
            skill => I18n.Format(TextKeys.TooltipMarketingLocked, optionName, i + 1, skill));
        options.AdvertismentBack[i] = card;
        options.CancelButtons[i] = cancel.Object;
    }
}

/// <summary>
/// One unlocked marketing option: choosing it sets the daily spend to its amount; while the
/// spend matches, its card is outlined and its cancel button sets the spend back to nothing.
/// </summary>
public sealed class MarketingOption : Component
{
    public static readonly UiOutline ChosenOutline = new(Palette.LemonDark, 6f);

    public float Amount;
    public UiImage? Back;
    public SceneObject? Cancel;

    /// <summary>Redraws the spend after a change.</summary>
    public PriceMenuScript? Spend;

    public bool IsChosen => MathF.Abs(Game_Variables.Advertising_Money - Amount) < 0.001f;

    public void Choose()
    {
        Game_Variables.SetMarketing(Math.Clamp(Amount, 0f, PriceMenuScript.HighestAdvertising));
        Spend?.Refresh();
        Show();
    }

    public void CancelCampaign()
    {
        if (IsChosen)
        {
            Game_Variables.SetMarketing(0f);
        }
        Spend?.Refresh();
        Show();
    }

    protected override void OnActivated() => Show();

    protected override void OnLateFrameTick() => Show();

    private void Show()
    {
        var chosen = IsChosen;
        if (Back != null)
        {
            Back.Outline = chosen ? ChosenOutline : null;
        }
        if (Cancel != null && Cancel.ActiveSelf != chosen)
        {
            Cancel.SetActive(chosen);
        }
    }
}
