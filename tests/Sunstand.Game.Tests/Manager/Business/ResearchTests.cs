/*
 * Covers the research page and the training rules behind it. Page tests arrange the static game
 * state, open the research tab and read its windows, cards and progress bar. Rule tests ask the
 * training class directly which levels are for sale, what they cost and whether a start is
 * accepted. One test follows a training from the button press through payment and the daily
 * countdown to the raised skill.
 */
using Sunstand.Game.Manager.Business;
using Sunstand.Game.Manager.Upgrades;
using Sunstand.Game.State;

namespace Sunstand.Game.Tests.Manager.Business;

public sealed class ResearchTests : IDisposable
{
    /// <summary>
    /// Created by the tests that need a page and left null by those that work on the static state
    /// alone, which is why Dispose accepts null.
    /// </summary>
    private BusinessFixture? _f;

    public void Dispose() => _f?.Dispose();

    /// <summary>
    /// Hands the arranged state to a new fixture, opens the tab and keeps the fixture for Dispose.
    /// Call it once per test: a second call would replace the reference that Dispose relies on.
    /// </summary>
    private BusinessFixture Open(Action? arrange = null)
    {
        _f = new BusinessFixture(arrange);
        _f.OpenTab("ResearchTab");
        return _f;
    }

    /// <summary>
    /// The level text names the level being trained for, so level 4 of Marketing reads "5 / 10".
    /// The last two rows show that the window needs both a training number and days left; a zero in
    /// either one hides it.
    /// </summary>
    public static TheoryData<int, int, int, bool, string, string> Trainings => new()
    {
        // training, time left, skill level: window shown, skill name, level text
        { 3, 2, 4, true, "Marketing", "5 / 10" },
        { 1, 5, 0, true, "Productivity", "1 / 7" },
        { 2, 1, 8, true, "Negotiation", "9 / 9" },
        { 4, 3, 2, true, "Trading", "3 / 9" },
        { 3, 0, 4, false, "", "" },
        { 0, 4, 0, false, "", "" },
    };

    [Theory]
    [MemberData(nameof(Trainings))]
    public void The_training_window_shows_the_skill_the_level_it_leads_to_and_the_days_left(
        int which, int left, int level, bool shown, string name, string levelText)
    {
        // The four skills get the same level, so a row need not know which field belongs to its
        // training number.
        var f = Open(() =>
        {
            Game_Variables.whichResearch = which;
            Game_Variables.researchTimeLeft = left;
            Game_Variables.totalResearchTime = 6;
            Game_Variables.marketingSkill = level;
            Game_Variables.productivity = level;
            Game_Variables.negotiationSkill = level;
            Game_Variables.tradingSkill = level;
        });
        Assert.Equal(shown, f.Shown("currentResearchWindow"));
        Assert.Equal(!shown, f.Shown("noResearchWindow"));
        if (!shown)
        {
            // With no training running there are no texts or bar to compare, so the row ends here.
            return;
        }
        Assert.Equal(name, f.Text("currentResearchWindow/SkillName"));
        Assert.Equal(levelText, f.Text("currentResearchWindow/SkillLVL"));
        Assert.Equal("Days left: " + left, f.Text("currentResearchWindow/researchTimeLeft"));
        var research = f.Find<ResearchUI>();
        Assert.Equal(6f, research.ResearchTimeLeftSlider!.Max);
        // The bar shows days done, not days left: with 6 days in total and 2 left it stands at 4.
        Assert.Equal(6f - left, research.ResearchTimeLeftSlider.Value);
        // The sprite list is indexed by training number, so its order must match the numbering of
        // the skills.
        Assert.Same(BusinessIcons.SkillSprites()[which], research.SkillIcon!.Sprite);
    }

    [Fact]
    public void Numbers_that_name_no_skill_read_error()
    {
        var research = Open().Find<ResearchUI>();
        // Skills are numbered 1 to 4, so these values lie below the range, on the empty number 0
        // and just above the range.
        foreach (var n in new[] { -1, 0, 5 })
        {
            Assert.Equal("error", research.giveSkillName(n));
            Assert.Equal("error", research.giveSkillLVL(n));
        }
    }

    [Fact]
    public void The_skill_cards_show_each_level_price_and_length()
    {
        var f = Open(() =>
        {
            // One skill is partly trained and one is at its top. Negotiation and Marketing keep
            // their starting level.
            Game_Variables.productivity = 2;
            Game_Variables.tradingSkill = 9;
        });
        Assert.Equal("2 / 7", f.Text("ProductivitySkill/Content/Level"));
        Assert.Equal("$90.00 · 4 days", f.Text("ProductivitySkill/Content/Price"));
        Assert.Equal("0 / 9", f.Text("NegotiationSkill/Content/Level"));
        Assert.Equal("No further effect", f.Text("NegotiationSkill/Content/Price"));
        Assert.False(f.Shown("NegotiationSkill/Content/Train"));
        Assert.Equal("9 / 9", f.Text("TradingSkill/Content/Level"));
        Assert.Equal("Fully trained", f.Text("TradingSkill/Content/Price"));
        Assert.False(f.Shown("TradingSkill/Content/Train"));
        // 90 dollars is more than a new game's 50.
        Assert.False(f.Host.IsClickable("ProductivitySkill/Content/Train"));
        // Starting cash covers the first Marketing level, which shows that the dead Productivity
        // button is a matter of price.
        Assert.True(f.Host.IsClickable("MarketingSkill/Content/Train"));
    }

    [Fact]
    public void A_started_training_is_paid_counts_down_a_day_at_a_time_and_raises_its_skill_at_the_end()
    {
        var f = Open(() => Game_Variables.marketingSkill = 1);
        f.Host.Press("MarketingSkill/Content/Train");
        f.Host.Confirm();
        // The step from level 1 to 2 costs exactly the starting 50 dollars and takes 3 days. It is
        // paid in full at the start, not day by day.
        Assert.Equal(0f, Game_Variables.money);
        Assert.Equal(ResearchTraining.Marketing, Game_Variables.whichResearch);
        Assert.Equal(3, Game_Variables.researchTimeLeft);
        Assert.True(f.Shown("currentResearchWindow"));
        Assert.Equal("2 / 10", f.Text("currentResearchWindow/SkillLVL"));
        Assert.Equal("Days left: 3", f.Text("currentResearchWindow/researchTimeLeft"));

        // One training at a time.
        Game_Variables.money = 500f;
        // The cash was raised to 500 first, so the refusal can come from the running training and
        // not from a lack of money.
        Assert.False(ResearchTraining.Start(ResearchTraining.Trading));

        f.PlayADay();
        f.PlayADay();
        // After two of three days the level is still the old one; it rises on the day the
        // countdown reaches zero.
        Assert.Equal(1, Game_Variables.marketingSkill);
        Assert.Equal(1, Game_Variables.researchTimeLeft);
        f.PlayADay();
        Assert.Equal(2, Game_Variables.marketingSkill);
        // The finished training clears its number and its days together, and that frees the place
        // for the next one.
        Assert.Equal(0, Game_Variables.whichResearch);
        Assert.Equal(0, Game_Variables.researchTimeLeft);
        Assert.True(ResearchTraining.CanStart(ResearchTraining.Trading));
    }

    [Fact]
    public void After_a_load_the_progress_bar_finds_the_trainings_length_again()
    {
        // A file from before the save kept the full length holds only the time left.
        var f = Open(() =>
        {
            Game_Variables.whichResearch = ResearchTraining.Trading;
            Game_Variables.tradingSkill = 3;
            Game_Variables.researchTimeLeft = 2;
            Game_Variables.totalResearchTime = 0;
        });
        var slider = f.Find<ResearchUI>().ResearchTimeLeftSlider!;
        // The stored length is 0, so the page has to work it out from the level being left, here
        // 3. The two days left are then taken off that length to place the bar.
        Assert.Equal(ResearchTraining.Days(3), slider.Max);
        Assert.Equal(ResearchTraining.Days(3) - 2, slider.Value);
    }

    public static TheoryData<int, int, bool> NextLevels => new()
    {
        // skill, its level, next level for sale
        { ResearchTraining.Productivity, 3, true },
        // Level 4 opens the whole upgrade board: nothing above it opens more.
        { ResearchTraining.Productivity, 4, false },
        { ResearchTraining.Marketing, 4, true },
        // Five levels open the five marketing options.
        { ResearchTraining.Marketing, 5, false },
        { ResearchTraining.Trading, 8, true },
        // Negotiation changes nothing, so no level of it is sold.
        { ResearchTraining.Negotiation, 0, false },
    };

    [Theory]
    [MemberData(nameof(NextLevels))]
    public void Only_a_level_that_changes_something_is_for_sale(int skill, int level, bool forSale)
    {
        var f = Open(() =>
        {
            // Enough for any level in the table, so a refused start means that the level is not
            // for sale.
            Game_Variables.money = 10_000f;
            // The level goes to the skill under test and the others stay at 0. Negotiation has no
            // line here because its row uses level 0.
            Game_Variables.productivity = skill == ResearchTraining.Productivity ? level : 0;
            Game_Variables.marketingSkill = skill == ResearchTraining.Marketing ? level : 0;
            Game_Variables.tradingSkill = skill == ResearchTraining.Trading ? level : 0;
        });
        // Skill numbers start at 1, so the empty name fills index 0 and lets the number serve as
        // the index.
        var row = new[] { "", "ProductivitySkill", "NegotiationSkill", "MarketingSkill", "TradingSkill" }[skill];
        Assert.Equal(forSale, f.Shown(row + "/Content/Train"));
        // Read before Start, so the price belongs to the state in which the purchase is made.
        var cost = ResearchTraining.Cost(skill);
        Assert.Equal(forSale, ResearchTraining.Start(skill));
        // A refused start must cost nothing, so the cash is checked in both outcomes.
        Assert.Equal(forSale ? 10_000f - cost : 10_000f, Game_Variables.money);
    }

    [Fact]
    public void Every_goal_that_counts_upgrades_stays_reachable_with_the_levels_for_sale()
    {
        // No fixture is made in this test, so the static state has to be reset by hand or values
        // from an earlier test would leak in.
        Game_Variables.ResetToStartValues();
        // "Buy every single upgrade" needs the whole board open: productivity must be sold up to it.
        Assert.True(ResearchTraining.LastUsefulLevel(ResearchTraining.Productivity) >= UpgradeViewer.FullBoardLevel);
        // With productivity at the last level sold, the number of unlocked upgrades must equal the
        // number that exist. Lowering the last useful level or adding upgrades beyond it breaks
        // this.
        Game_Variables.productivity = ResearchTraining.LastUsefulLevel(ResearchTraining.Productivity);
        Assert.Equal(Upgrade.Count, new UpgradeViewer().upgradesUnlocked());
        Assert.True(ResearchTraining.LastUsefulLevel(ResearchTraining.Marketing) >= Sunstand.Game.Texts.TextKeys.MarketingOptionCount);
    }

    [Fact]
    public void A_skill_at_its_top_level_trains_no_further()
    {
        Game_Variables.ResetToStartValues();
        Game_Variables.money = 10_000f;
        // 7 is the top of the productivity scale. With 10,000 dollars at hand, the level is what
        // stops the start.
        Game_Variables.productivity = 7;
        Assert.False(ResearchTraining.Start(ResearchTraining.Productivity));
        Assert.Equal(10_000f, Game_Variables.money);
    }
}
