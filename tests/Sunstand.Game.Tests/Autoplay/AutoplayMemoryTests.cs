using Sunstand.Game.Autoplay;

namespace Sunstand.Game.Tests.Autoplay;

/// <summary>What the bot learns from a day's verdicts: the taste from the complaints, the price from the refusals.</summary>
public sealed class AutoplayMemoryTests
{
    private static DayObservation Day(int[] recipe, int rated, int sour, int sweet, int cold, float price = 2f, int refused = 0) => new()
    {
        Area = "S1L2",
        Recipe = recipe,
        Price = price,
        Temperature = 18f,
        Buyers = rated,
        Served = rated - refused,
        TooExpensive = refused,
        Sour = sour,
        Sweet = sweet,
        Cold = cold,
        SecondsPerCup = 4.6f,
        PatienceFactor = 1f,
    };

    private static int[] Known(AreaMemory area) => [.. Enumerable.Range(0, 3).Select(i => area.KnownTaste(i) ?? 0)];

    [Fact]
    public void Two_days_of_complaints_pin_the_taste_down()
    {
        var memory = new AutoplayMemory();
        // Taste 3/5/2 against the recipe 3/3/3 over ten customers: no sour, 2 sweet, 1 cold each.
        memory.Observe(Day([3, 3, 3], 10, 0, 20, 10), 0.05f);
        var area = memory.Area("S1L2");
        Assert.Equal(3, area.KnownTaste(0));
        Assert.Equal([1, 5], area.Candidates(1));
        Assert.Equal([2, 4], area.Candidates(2));

        // The next day tries 5 sugar and 4 ice: sugar is right, ice two off, so it was 2.
        memory.Observe(Day([3, 5, 4], 8, 0, 0, 16), 0.05f);
        Assert.Equal([3, 5, 2], Known(area));
    }

    [Fact]
    public void Ice_complaints_that_do_not_divide_evenly_teach_nothing_about_ice()
    {
        var memory = new AutoplayMemory();
        // Some cups went out without ice (3 more complaints each): the ice count is no longer one per customer.
        memory.Observe(Day([3, 3, 3], 10, 10, 10, 13), 0.05f);
        var area = memory.Area("S1L2");
        Assert.Equal(9, area.Candidates(2).Count());
        Assert.Equal([2, 4], area.Candidates(0));
    }

    [Fact]
    public void A_contradicting_day_starts_that_ingredient_over_from_what_it_says()
    {
        var memory = new AutoplayMemory();
        memory.Observe(Day([3, 3, 3], 10, 0, 0, 0), 0.05f);
        // Three off at 3 cannot be 3: the earlier day must have been misread.
        memory.Observe(Day([3, 3, 3], 10, 30, 0, 0), 0.05f);
        Assert.Equal([6], memory.Area("S1L2").Candidates(0));
    }

    [Theory]
    // refused of 20 at $2.00: the next level against the day's
    [InlineData(0, 1.1f, 1.13f)]
    [InlineData(1, 0.99f, 1.01f)]
    [InlineData(6, 0.80f, 0.94f)]
    public void The_price_rises_while_nobody_refuses_and_falls_below_a_price_that_hurt(int refused, float low, float high)
    {
        var memory = new AutoplayMemory();
        memory.Observe(Day([3, 3, 3], 20, 0, 0, 0, price: 2f, refused: refused), 0.05f);
        var level = memory.Area("S1L2").PriceLevel / 2f;
        Assert.InRange(level, low, high);
    }

    [Fact]
    public void A_price_that_hurt_is_not_tried_again_at_once()
    {
        var memory = new AutoplayMemory();
        memory.Observe(Day([3, 3, 3], 20, 0, 0, 0, price: 2f), 0.05f);
        memory.Observe(Day([3, 3, 3], 20, 0, 0, 0, price: 2.2f, refused: 20), 0.05f);
        for (var day = 0; day < 5; day++)
        {
            var area = memory.Area("S1L2");
            memory.Observe(Day([3, 3, 3], 20, 0, 0, 0, price: area.PriceLevel), 0.05f);
            Assert.True(memory.Area("S1L2").PriceLevel < 2.2f * 0.98f, "day " + day + ": " + memory.Area("S1L2").PriceLevel);
        }
        Assert.True(memory.Area("S1L2").PriceLevel > 2f);
    }

    [Theory]
    // units wanted, room: counts of the 10-, 20- and 50-lemon packs ($5, $8, $16)
    [InlineData(25, 30, 1, 1, 0)]
    [InlineData(12, 30, 0, 1, 0)]
    [InlineData(30, 30, 1, 1, 0)]
    [InlineData(45, 100, 0, 0, 1)]
    [InlineData(8, 9, 0, 0, 0)]
    [InlineData(40, 30, 1, 1, 0)]
    [InlineData(0, 30, 0, 0, 0)]
    public void The_shop_takes_the_cheapest_packs_that_fit(int units, int room, int small, int medium, int large)
    {
        PackOffer[] lemons = [new(10, 5f), new(20, 8f), new(50, 16f)];
        Assert.Equal([small, medium, large], Autoplayer.Cheapest(lemons, units, room));
    }

    [Fact]
    public void Waste_tips_the_choice_towards_packs_nearer_the_need()
    {
        PackOffer[] ice = [new(30, 2f), new(100, 3f), new(200, 5f)];
        Assert.Equal([0, 0, 1], Autoplayer.Cheapest(ice, 110, 300));
        Assert.Equal([1, 1, 0], Autoplayer.Cheapest(ice, 110, 300, waste: 0.04f));
    }
}
