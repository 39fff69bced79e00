/*
 * Clicks through the business menu of a headless manager screen and checks which tab window is
 * open, which help topic the card's button carries and how the tabs are laid out. BusinessFixture
 * builds a new game's scene for each test and supplies the clicks. After a tab is pressed,
 * FadeFrames must be stepped before AssertOpen, which expects a finished fade. The marketing page
 * is a slot whose tab depends on it having content, so it is tested both filled and emptied.
 */
using Sunstand.Engine.UI;
using Sunstand.Game.Manager.Business;
using Sunstand.Game.Manager.Screen;
using Sunstand.Game.Presentation;
using Sunstand.Game.Presentation.Windows;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Tests.Manager.Business;

public sealed class BusinessMenuTests : IDisposable
{
    private readonly BusinessFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Taken from the builder's own tab list, so a tab added there is also checked for being closed
    /// while another is open.
    /// </summary>
    private static readonly string[] Windows = [.. BusinessMenuBuilder.Tabs.Select(t => t.WindowName)];

    private void AssertOpen(string window)
    {
        foreach (var w in Windows)
        {
            var obj = _f.Host.FindUi(w);
            Assert.Equal(w == window, obj.ActiveInHierarchy);
            if (w == window)
            {
                // Active alone isn't enough, as a window in mid-fade is active too. Full alpha
                // shows that the fade has ended.
                Assert.Equal(1f, obj.Get<FadeGroup>()!.Alpha);
            }
        }
    }

    /// <summary>
    /// Looked up again at each use, because switching tabs changes the index on the one shared help
    /// button.
    /// </summary>
    private int HelpTopic => _f.Host.FindUi("BusinessMenu/Card/HelpButton").Get<HelpMenuButton>()!.index;

    [Fact]
    public void The_menu_opens_on_the_staff_tab_and_each_tab_fades_to_its_window()
    {
        _f.OpenBusiness();
        AssertOpen("StaffWindow");
        Assert.Equal(TextKeys.HelpStaff, HelpTopic);

        _f.Host.Press("LoanTab");
        _f.Host.Step(BusinessFixture.FadeFrames);
        AssertOpen("LoanWindow");
        Assert.Equal(TextKeys.HelpLoan, HelpTopic);
        Assert.Equal(UiKit.Background(ButtonKind.Primary), _f.Host.FindUi("LoanTab").Get<UiButton>()!.Colours!.Value.Normal);
        Assert.Equal(UiKit.Background(ButtonKind.Neutral), _f.Host.FindUi("StaffTab").Get<UiButton>()!.Colours!.Value.Normal);

        _f.Host.Press("ResearchTab");
        _f.Host.Step(BusinessFixture.FadeFrames);
        AssertOpen("ResearchWindow");
        Assert.Equal(TextKeys.HelpResearch, HelpTopic);

        // Leaving and coming back starts on the first tab again.
        _f.Host.Press(ManagerMenus.Main.ButtonName);
        // OpenBusiness steps the frames for the fade. The last tab open was research, so staff
        // showing now proves that the choice was reset.
        _f.OpenBusiness();
        AssertOpen("StaffWindow");
        Assert.Equal(TextKeys.HelpStaff, HelpTopic);
    }

    [Fact]
    public void The_help_button_opens_the_open_tabs_topic()
    {
        _f.OpenTab("LoanTab");
        _f.Host.Press("BusinessMenu/Card/HelpButton");
        Assert.True(_f.Shown("HelpPanel"));
        Assert.Equal(I18n.Fields[TextKeys.HelpTitle(TextKeys.HelpLoan)], _f.Find<HelpMenu>().Title!.Text);
    }

    [Fact]
    public void The_marketing_page_sits_in_its_slot_between_staff_and_loan()
    {
        _f.OpenBusiness();
        Assert.True(_f.Host.IsClickable("BusinessMarketingTab"));
        var x = _f.Host.FindUi("BusinessMarketingTab").Rect().LayoutRect.X;
        // The tab's left edge must lie past the right edge of staff and before the left edge of
        // loan.
        Assert.True(x > _f.Host.FindUi("StaffTab").Rect().LayoutRect.Right);
        Assert.True(x < _f.Host.FindUi("LoanTab").Rect().LayoutRect.X);

        _f.Host.Press("BusinessMarketingTab");
        _f.Host.Step(BusinessFixture.FadeFrames);
        AssertOpen(BusinessMenuBuilder.MarketingSlotName);
        Assert.Equal(TextKeys.HelpMarketing, HelpTopic);
    }

    [Fact]
    public void An_empty_slot_hides_its_tab_and_the_tabs_close_up()
    {
        var slot = _f.Host.FindUi(BusinessMenuBuilder.MarketingSlotName);
        // ToList takes a copy, so destroying children can't disturb the collection being walked.
        foreach (var child in slot.Children.ToList())
        {
            child.Destroy();
        }
        _f.Host.Step(2);
        _f.OpenBusiness();
        Assert.False(_f.Host.IsClickable("BusinessMarketingTab"));
        // With the marketing tab gone, loan must follow staff at a single TabGap. A hidden tab
        // that still held its place would widen this by its own width and a second gap.
        var gap = _f.Host.FindUi("LoanTab").Rect().LayoutRect.X - _f.Host.FindUi("StaffTab").Rect().LayoutRect.Right;
        Assert.Equal(ManagerMenuLayout.TabGap, gap, 0.01f);
    }
}
