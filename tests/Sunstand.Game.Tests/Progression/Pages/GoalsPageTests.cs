/*
 * Checks the goals page: which goals have a card, in what order, and what a card shows while its
 * goal is open, secret, counting or reached. Tests change the static Game_Variables first, then
 * call OpenGoals, which opens the page and returns its cards in display order. The colour arrays
 * below serve as the expected order, and the last two tests measure the layout and the scrolling.
 */
using Sunstand.Engine.Core;
using Sunstand.Engine.Platform;
using Sunstand.Engine.UI;
using Sunstand.Game.Manager.Goals;
using Sunstand.Game.State;
using Sunstand.Game.Tests.Manager.Shell;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Tests.Progression.Pages;

public sealed class GoalsPageTests : IDisposable
{
    /// <summary>
    /// The four arrays are joined in this order to give the expected list, so the numbers inside
    /// each must rise too. They hold 15 + 11 + 11 + 6 = 43 of the 45 goals; 9 and 44 are left out
    /// because they have no card while open.
    /// </summary>
    private static readonly int[] Green = [0, 3, 6, 10, 13, 16, 20, 23, 24, 25, 26, 28, 31, 34, 37];
    private static readonly int[] Yellow = [1, 4, 7, 11, 14, 17, 21, 29, 32, 35, 38];
    private static readonly int[] Red = [2, 5, 8, 12, 15, 18, 22, 30, 33, 36, 39];
    private static readonly int[] Purple = [19, 27, 40, 41, 42, 43];

    private readonly ManagerScreenFixture _f = new();

    public GoalsPageTests() => Game_Variables.ApplyNewGameValues();

    public void Dispose() => _f.Dispose();

    private GoalMenu Page => _f.World.Find<GoalMenu>(includeInactive: true)!;

    /// <summary>
    /// Game values have to be set before this call, since the cards are read right after the page
    /// opens.
    /// </summary>
    private IReadOnlyList<Goal> OpenGoals()
    {
        _f.Open();
        _f.Host.Press("Goals");
        _f.Host.Step();
        return Page.Cards;
    }

    [Fact]
    public void A_new_game_lists_the_open_goals_green_yellow_red_then_the_secret_ones()
    {
        var cards = OpenGoals();

        Assert.Equal([.. Green, .. Yellow, .. Red, .. Purple], cards.Select(c => c.goalIndex));
        foreach (var card in cards)
        {
            // A goal found in none of the first three arrays counts as purple; the order check
            // above has already ruled out unknown numbers.
            var expected = Green.Contains(card.goalIndex) ? Goal.Green
                : Yellow.Contains(card.goalIndex) ? Goal.Yellow
                : Red.Contains(card.goalIndex) ? Goal.Red
                : Goal.Purple;
            // An open card is plain, so it can't be taken for a reached one; its tier colours the picture's back.
            Assert.Equal(Goal.Open, card.background!.Colour);
            Assert.NotEqual(Goal.Achieved, card.background.Colour);
            Assert.Equal(expected, card.IconBack!.Colour);
            Assert.False(card.checkMark!.ActiveSelf);
            Assert.Equal(Goal.OpenIconTint, card.goalIcon!.Colour);
        }
        foreach (var card in cards.Where(c => Purple.Contains(c.goalIndex)))
        {
            Assert.True(card.secret);
            Assert.Equal(I18n.Fields[TextKeys.SecretGoal], card.goalTitle!.Text);
            Assert.Equal(I18n.Fields[TextKeys.SecretGoalDescription], card.goalDescription!.Text);
        }
        // The total is 45, not the 43 cards on show, so it also counts goals 9 and 44.
        Assert.Equal(I18n.Fields[TextKeys.GoalsDone] + ": 0 / 45", _f.Host.PlainTextOf("GoalsDone"));
    }

    /// <summary>
    /// The tail is sorted by goal number, not by the order in the input: 44, 40, 3 comes out as 3,
    /// 40, 44. Goal 9 gains a card by being reached, and goal 19 moves here from the secret ones.
    /// </summary>
    public static TheoryData<int[], int[]> Reached => new()
    {
        // goals reached, the cards after the open ones, in order
        { [], [] },
        { [0, 1, 2], [0, 1, 2] },
        { [9], [9] },
        { [44, 40, 3], [3, 40, 44] },
        { [19], [19] },
    };

    [Theory]
    [MemberData(nameof(Reached))]
    public void Reached_goals_follow_the_open_ones_in_number_order_grey_with_a_check_mark(int[] reached, int[] tail)
    {
        foreach (var goal in reached)
        {
            Game_Variables.goalsAchived[goal] = true;
        }

        var cards = OpenGoals();

        // Filtering keeps the group order. Goals 9 and 44 are in no group, so reaching one adds a
        // card without removing another: with 9 reached there are 44 cards.
        var open = new[] { Green, Yellow, Red, Purple }.SelectMany(g => g).Where(g => !reached.Contains(g));
        Assert.Equal([.. open, .. tail], cards.Select(c => c.goalIndex));
        foreach (var card in cards.Skip(cards.Count - tail.Length))
        {
            Assert.Equal(Goal.Achieved, card.background!.Colour);
            Assert.True(card.checkMark!.ActiveSelf);
            Assert.Equal(Rgba.White, card.goalIcon!.Colour);
            // Reached secret goals such as 19 and 40 must now show their own title and description
            // instead of the placeholder.
            Assert.Equal(GoalData.giveTitle(card.goalIndex), card.goalTitle!.Text);
            Assert.Equal(GoalData.giveDescription(card.goalIndex), card.goalDescription!.Text);
        }
        Assert.Equal(I18n.Fields[TextKeys.GoalsDone] + ": " + reached.Length + " / 45", _f.Host.PlainTextOf("GoalsDone"));
    }

    /// <summary>
    /// Each change to the game is an Action, so it runs inside the test, after the constructor's
    /// reset, rather than when the table is built. The shown count stops at the target: 640 cups
    /// read "500 of 500".
    /// </summary>
    public static TheoryData<string, int, Action, string?> Progress => new()
    {
        // language, goal, the game so far, what its card says of its progress (null: no progress row)
        { "en", 0, () => Game_Variables.servedCostumersTotal = 18, "18 of 100 cups" },
        { "de", 0, () => Game_Variables.servedCostumersTotal = 18, "18 von 100 Bechern" },
        { "en", 1, () => Game_Variables.servedCostumersTotal = 640, "500 of 500 cups" },
        { "en", 7, () => Game_Variables.upgradeBought[3] = true, "1 of 5 upgrades" },
        // A new game owns the first stand.
        { "en", 11, () => { }, "1 of 4 stands" },
        { "en", 31, () => Game_Variables.earnedMoneyTotal = 412.5f, "$412.50 of $1000" },
        { "en", 30, () => Game_Variables.day = 23, "Day 23 of 100" },
        { "de", 35, () => Game_Variables.popularity[2] = 100f, "1 von 3 Plätzen" },
        // A goal of a single day counts nothing over the game.
        { "en", 20, () => Game_Variables.MoneyEarned = 10f, null },
        // A reached goal shows no progress, nor does a secret one, which would give itself away.
        { "en", 3, () => Game_Variables.goalsAchived[3] = true, null },
        { "en", 41, () => Game_Variables.foundPerfectRecipes[0] = true, null },
    };

    [Theory]
    [MemberData(nameof(Progress))]
    public void A_counting_goal_shows_how_far_it_is(string lang, int goal, Action game, string? expected)
    {
        // The language must be loaded before the page opens. It is set back in the finally block,
        // even after a failed assertion, because the preference and I18n are shared with other
        // tests.
        PreferencesStore.Current.SetString(I18n.LangKey, lang);
        I18n.LoadLanguage();
        try
        {
            game();
            var card = OpenGoals().Single(c => c.goalIndex == goal);

            Assert.Equal(expected != null, card.Progress!.ActiveInHierarchy);
            if (expected != null)
            {
                Assert.Equal(expected, card.ProgressText!.Text);
                var count = GoalProgress.For(goal)!;
                // The bar is filled through its right anchor, a share from 0 to 1. 18 of 100 cups
                // gives 0.18, and 640 of 500 would give 1.28 but is held at 1. GoalProgress.For is
                // asked only for goals that show a row.
                Assert.Equal(Math.Clamp(count.Current() / count.Target(), 0f, 1f), card.ProgressFill!.Rect.AnchorMax.X, 3);
            }
        }
        finally
        {
            PreferencesStore.Current.SetString(I18n.LangKey, "en");
            I18n.LoadLanguage();
        }
    }

    [Fact]
    public void Goal_nine_and_forty_four_have_no_card_while_open()
    {
        var cards = OpenGoals();

        Assert.DoesNotContain(cards, c => c.goalIndex is 9 or 44);
        Assert.Equal(43, cards.Count);
    }

    [Fact]
    public void An_open_card_shows_its_title_its_description_and_its_reward()
    {
        var card = OpenGoals().Single(c => c.goalIndex == 14);

        Assert.Equal(I18n.Fields["goalTitle14"], card.goalTitle!.Text);
        Assert.Equal(I18n.Fields["goalDescription14"] + "\n \n" + I18n.Fields["reward"] + " $15.00", card.goalDescription!.Text);
        Assert.Same(GoalIcons.Megaphone, card.goalIcon!.Sprite);
    }

    [Fact]
    public void The_cards_sit_in_rows_of_three_and_the_page_scrolls_to_the_last()
    {
        var cards = OpenGoals();

        // With three cards to a row, the fourth must start a new row directly below the first.
        var first = cards[0].Object.Rect().CanvasRect;
        var second = cards[1].Object.Rect().CanvasRect;
        var fourth = cards[3].Object.Rect().CanvasRect;
        Assert.Equal(first.Top, second.Top, 0.01f);
        Assert.True(second.Left > first.Right);
        Assert.True(fourth.Top > first.Bottom);
        Assert.Equal(first.Left, fourth.Left, 0.01f);

        var scroll = _f.World.FindObjectNamed("GoalScroll")!.Get<UiScrollView>()!;
        Assert.True(scroll.MaxScrollOffset.Y > 0);
        // A negative amount scrolls down. The steps after it give the view time to come to rest
        // before the last card is measured.
        _f.Host.Scroll("GoalScroll", -200);
        _f.Host.Step(60);
        var last = cards[^1].Object.Rect();
        Assert.True(last.CanvasRect.Bottom <= scroll.Rect.CanvasRect.Bottom + 0.5f, "the last card can be scrolled into view");
    }

    [Fact]
    public void The_long_list_shows_its_scroll_bar_beside_the_cards_and_the_thumb_follows_the_scroll()
    {
        var cards = OpenGoals();
        var view = _f.World.FindObjectNamed("GoalScroll")!.Get<UiScrollView>()!;
        var bar = view.Bar!;

        Assert.True(bar.Object.ActiveInHierarchy);
        var track = bar.Rect.CanvasRect;
        Assert.All(cards, card => Assert.True(card.Object.Rect().CanvasRect.Right < track.Left, card.goalIndex + " runs under the scroll bar"));
        // At rest the thumb's top edge meets the track's top; after scrolling to the end, the two
        // bottom edges must meet.
        Assert.Equal(track.Y, bar.Thumb!.Rect.CanvasRect.Y, 2);

        _f.Host.Scroll("GoalScroll", -1000);
        Assert.Equal(track.Y + track.Height, bar.Thumb.Rect.CanvasRect.Y + bar.Thumb.Rect.CanvasRect.Height, 2);
    }
}
