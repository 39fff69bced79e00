using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Tests.History;

/// <summary>
/// Five recorded customers of an area that likes 3 lemons, 3 sugar, 3 ice, weights (1, 1, -4),
/// a day at $1.00 with the recipe 3 / 2 / 3. Worked by hand:
/// budgets 1.30 and 1.10 and 1.00 bought (taste 3+2+3 = 8), budget 0.85 found it too dear,
/// budget 1.05 bought but got no ice (3+2+0 = 5); one more gave up (rated 0), one passed by.
/// Potential customers 6 (the ones who wanted lemonade); best per customer 9 - 4 = 5, so 30.
/// </summary>
public sealed class WhatIfTests : GameStateFixture
{
    private static readonly float[] Weights = [1f, 1f, -4f];
    private static readonly int[] Recipe = [3, 2, 3];

    private static List<CustomerRecord> Customers()
    {
        int[] taste = [3, 3, 3];
        CustomerRecord C(float budget, CustomerOutcome outcome, bool wanted = true, bool noIce = false) =>
            new(budget, taste, wanted) { Outcome = outcome, OutOfIce = noIce };
        return
        [
            C(1.30f, CustomerOutcome.Bought),
            C(1.10f, CustomerOutcome.Bought),
            C(1.00f, CustomerOutcome.Bought),
            C(0.85f, CustomerOutcome.TooExpensive),
            C(1.05f, CustomerOutcome.Bought, noIce: true),
            C(2.00f, CustomerOutcome.GaveUp),
            C(5.00f, CustomerOutcome.PassedBy, wanted: false),
        ];
    }

    public static TheoryData<string, WhatIfChange, int, float, int, float, float> Cases => new()
    {
        // As played: 4 cups; points 4 + 4 + 4 + 1 (no ice) - 4 (too dear) - 4 (gave up) = 5 of 30.
        { "as played", WhatIfChange.Price, 0, 1.00f, 4, 4.00f, 5f / 30f },
        // 20 % lower, $0.80: the 0.85 customer buys too (8 - 4 = 4 points instead of -4).
        { "price lower", WhatIfChange.Price, 0, 0.80f, 5, 4.00f, 13f / 30f },
        // 10 % higher, $1.10: 1.00 and 1.05 no longer buy, 1.10 still does (equal counts);
        // 4 + 4 - 4 - 4 - 4 - 4 points, and a ratio never goes below 0.
        { "price higher", WhatIfChange.Price, 0, 1.10f, 2, 2.20f, 0f },
        // One sugar more matches the taste: 9 each, and 6 for the cup without ice.
        { "more sugar", WhatIfChange.Sugar, 1, 3f, 4, 4.00f, (5 + 5 + 5 + 2 - 4 - 4) / 30f },
        // One ice less (2): 3+2+2 = 7 each; the cup without ice stays without.
        { "less ice", WhatIfChange.Ice, -1, 2f, 4, 4.00f, (3 + 3 + 3 + 1 - 4 - 4) / 30f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_recorded_customers_give_the_hand_worked_figures(string name, WhatIfChange change, int step, float value, int sold, float revenue, float satisfaction)
    {
        var estimate = WhatIf.Estimate(Customers(), 1.00f, Recipe, potentialCustomers: 6, Weights);
        var option = name == "as played"
            ? estimate.Actual
            : estimate.Options.Single(o => o.Change == change && (change == WhatIfChange.Price ? MathF.Abs(o.Value - value) < 0.001f : o.Step == step));

        Assert.Equal(value, option.Value, 3);
        Assert.Equal(sold, option.CupsSold);
        Assert.Equal(revenue, option.Revenue, 3);
        Assert.Equal(satisfaction, option.Satisfaction, 4);
    }

    [Fact]
    public void The_best_option_earns_most_or_else_pleases_most_and_is_said_in_one_sentence()
    {
        // $0.80 sells 5 for $4.00, no more than the day: no price is better, so the recipe decides.
        var estimate = WhatIf.Estimate(Customers(), 1.00f, Recipe, potentialCustomers: 6, Weights);
        var best = estimate.Best!.Value;
        Assert.Equal((WhatIfChange.Sugar, 1), (best.Change, best.Step));
        Assert.Equal("One sugar more: satisfaction would likely have been 30% instead of 17%.",
            Sunstand.Game.Transition.WhatIfPanel.Sentence(estimate));

        // Two more people at 0.85 make $0.80 the best: 7 cups for $5.60 against 4 for $4.00.
        var more = Customers();
        more.Add(new CustomerRecord(0.85f, [3, 3, 3], true) { Outcome = CustomerOutcome.TooExpensive });
        more.Add(new CustomerRecord(0.82f, [3, 3, 3], true) { Outcome = CustomerOutcome.TooExpensive });
        var cheaper = WhatIf.Estimate(more, 1.00f, Recipe, potentialCustomers: 8, Weights);
        Assert.Equal("At $0.80 you would likely have sold 7 instead of 4 cups: $5.60 instead of $4.00.",
            Sunstand.Game.Transition.WhatIfPanel.Sentence(cheaper));

        // Four who would pay far more: a dearer price loses nobody.
        var generous = Enumerable.Range(0, 4)
            .Select(_ => new CustomerRecord(3.00f, [3, 3, 3], true) { Outcome = CustomerOutcome.Bought })
            .ToList();
        var dearer = WhatIf.Estimate(generous, 1.00f, Recipe, potentialCustomers: 4, Weights);
        Assert.Equal("Nobody today would have found $1.20 too dear: the same 4 cups would likely have taken $4.80 instead of $4.00.",
            Sunstand.Game.Transition.WhatIfPanel.Sentence(dearer));
        // One such customer: one cup.
        var one = WhatIf.Estimate(generous.Take(1).ToList(), 1.00f, Recipe, potentialCustomers: 1, Weights);
        Assert.Equal("Nobody today would have found $1.20 too dear: the same 1 cup would likely have taken $1.20 instead of $1.00.",
            Sunstand.Game.Transition.WhatIfPanel.Sentence(one));
    }

    /// <summary>
    /// Why a new game's reports keep offering a fifth more at the same cups: a Linden Lane budget is
    /// the area's money plus 15 to 25 % of it, so at normal difficulty even on the coldest day every
    /// customer would pay well over a dollar, and the starting price is $0.80.
    /// </summary>
    [Fact]
    public void On_Linden_Lane_a_fifth_more_than_the_starting_price_loses_nobody_and_the_suggestion_says_so()
    {
        Game_Variables.ApplyNewGameValues();
        Game_Variables.SetDifficulty(Sunstand.Game.StartMenu.newGameHandler.Difficulties[1]);
        // The coldest day the weather draws.
        Game_Variables.tempInCelsius = 10;
        var price = Game_Variables.LemonadePrice;
        var customers = Enumerable.Range(0, 200).Select(_ => new Sunstand.Game.Day.NPC(true, false).Record).ToList();
        foreach (var c in customers)
        {
            c.Outcome = CustomerOutcome.Bought;
        }
        var fifthMore = PriceGrid.Nearest(price * 1.2f);
        Assert.True(customers.Min(c => c.Budget) > fifthMore, $"the lowest budget {customers.Min(c => c.Budget)} is above {fifthMore}");

        var estimate = WhatIf.Estimate(customers, price, Game_Variables.Rezept, customers.Count, lvl_params.ReputationMultiplicator());
        var best = estimate.Best!.Value;
        Assert.Equal((WhatIfChange.Price, fifthMore, customers.Count), (best.Change, best.Value, best.CupsSold));
        Assert.StartsWith("Nobody today would have found $1.00 too dear", Sunstand.Game.Transition.WhatIfPanel.Sentence(estimate));
    }

    [Fact]
    public void Recipe_steps_stay_inside_the_recipe_card()
    {
        var estimate = WhatIf.Estimate(Customers(), 1.00f, [1, 9, 3], potentialCustomers: 6, Weights);
        Assert.DoesNotContain(estimate.Options, o => o.Change == WhatIfChange.Lemons && o.Step < 0);
        Assert.DoesNotContain(estimate.Options, o => o.Change == WhatIfChange.Sugar && o.Step > 0);
        // Four prices, one lemon more, one sugar less, ice both ways.
        Assert.Equal(4 + 4, estimate.Options.Count);
    }

    [Theory]
    // 1.10 would give 1.21 and 1.32, 0.60 gives 0.48 (below the card's lowest), 0.50 gives 0.45 and 0.55 twice.
    [InlineData(1.10f, new[] { 0.90f, 1.00f, 1.20f, 1.30f })]
    [InlineData(0.60f, new[] { 0.50f, 0.70f })]
    [InlineData(0.50f, new[] { 0.60f })]
    [InlineData(10.00f, new[] { 8.00f, 9.00f })]
    public void Only_prices_the_price_card_can_set_are_tried_each_once(float price, float[] expected)
    {
        var estimate = WhatIf.Estimate(Customers(), price, Recipe, potentialCustomers: 6, Weights);

        var tried = estimate.Options.Where(static o => o.Change == WhatIfChange.Price).Select(static o => o.Value).ToArray();
        Assert.Equal(expected, tried, (a, b) => MathF.Abs(a - b) < 0.001f);
    }

    /// <summary>A day at $1.00 that took $4.00 at 80 % satisfaction, with one price option and one sugar option.</summary>
    private static WhatIfEstimate Day(float? betterPrice, bool recipeHelps)
    {
        var actual = new WhatIfOption(WhatIfChange.Price, 1f, 0, 4, 4f, 0.8f);
        // The price tried earns more when one is given; else it earns less.
        var price = betterPrice is { } p ? actual with { Value = p, Revenue = 4.4f } : actual with { Value = 1.1f, Revenue = 3.3f };
        var sugar = new WhatIfOption(WhatIfChange.Sugar, 3f, 1, 4, 4f, recipeHelps ? 0.9f : 0.7f);
        return new WhatIfEstimate(actual, [price, sugar]);
    }

    [Theory]
    [InlineData("HintGood", 1.1f, true, "HintGood")]
    [InlineData("HintGood", 1.1f, false, "HintGoodAsItIs")]
    [InlineData("HintOK", 1.1f, false, "HintOKAsItIs")]
    [InlineData("HintOK", null, true, "HintOK")]
    [InlineData("HintSour", 1.1f, false, "HintSour")]
    // "Keep it exactly like this" only where nothing would have done better.
    [InlineData("HintPerfect", null, false, "HintPerfect")]
    [InlineData("HintPerfect", 1.1f, false, "HintPerfectWhatIf")]
    [InlineData("HintPerfect", null, true, "HintPerfectWhatIf")]
    // "Lower the price" only where no dearer price would have earned more.
    [InlineData("HintPrice", 1.1f, false, "HintPriceDearer")]
    [InlineData("HintPrice", 0.9f, false, "HintPrice")]
    [InlineData("HintPrice", null, true, "HintPrice")]
    public void The_reports_tip_never_asks_for_what_the_estimate_finds_no_better(string hint, float? betterPrice, bool recipeHelps, string expected) =>
        Assert.Equal(expected, Sunstand.Game.Transition.EndDayStats.AgreeingHint(hint, Day(betterPrice, recipeHelps)));

    public static TheoryData<float?, bool, string> Tips => new()
    {
        { 1.1f, true, "Very good! Your customers loved it. A small change to the recipe could make it perfect.\nWhat if? suggests: Price $1.10 (+10%)." },
        { null, true, "Very good! Your customers loved it. A small change to the recipe could make it perfect.\nWhat if? suggests: One sugar more." },
        { null, false, "Very good! Your customers loved it. A small change to the recipe could make it perfect." },
    };

    [Theory]
    [MemberData(nameof(Tips))]
    public void The_tip_names_the_estimates_best_option_on_a_line_of_its_own(float? betterPrice, bool recipeHelps, string expected)
    {
        var estimate = Day(betterPrice, recipeHelps);
        Assert.Equal(expected, Sunstand.Game.Transition.EndDayStats.TipText(TextKeys.HintGood, estimate));
    }
}
