namespace Sunstand.Game.State;

/// <summary>What is changed in an option of the estimate.</summary>
public enum WhatIfChange
{
    Price,
    Lemons,
    Sugar,
    Ice,
}

/// <summary>
/// One option of the estimate: the change, the value tried, and what the day's own customers
/// would likely have done with it.
/// </summary>
public readonly record struct WhatIfOption(WhatIfChange Change, float Value, int Step, int CupsSold, float Revenue, float Satisfaction);

/// <summary>The day as played and its alternatives, from the recorded customers.</summary>
public sealed record WhatIfEstimate(WhatIfOption Actual, IReadOnlyList<WhatIfOption> Options)
{
    /// <summary>
    /// The best option: the one that earns most, when one earns more than the day did; else the
    /// recipe change that pleases most, when one pleases more; else none.
    /// </summary>
    public WhatIfOption? Best
    {
        get
        {
            var richest = Options.Where(o => o.Change == WhatIfChange.Price).OrderByDescending(o => o.Revenue).FirstOrDefault();
            if (richest.Revenue > Actual.Revenue + WhatIf.Cent)
            {
                return richest;
            }
            var happiest = Options.Where(o => o.Change != WhatIfChange.Price).OrderByDescending(o => o.Satisfaction).FirstOrDefault();
            return happiest.Satisfaction > Actual.Satisfaction + WhatIf.Noticeable ? happiest : null;
        }
    }
}

/// <summary>
/// Replays the day's recorded customers under another price or recipe with the rules the day
/// used, and no new draws. Only the customers' own choices are replayed: a busier queue, a
/// pitcher or the stock running out sooner are not, so it is an estimate.
/// </summary>
public static class WhatIf
{
    /// <summary>The price changes tried, as fractions of the day's price, each taken to the nearest settable price.</summary>
    public static readonly float[] PriceChanges = [-0.2f, -0.1f, 0.1f, 0.2f];

    /// <summary>Differences smaller than these are not worth suggesting.</summary>
    public const float Cent = 0.005f;
    public const float Noticeable = 0.005f;

    /// <summary>The estimate for the recorded customers of the day.</summary>
    public static WhatIfEstimate Estimate(IReadOnlyList<CustomerRecord> customers, float price, IReadOnlyList<int> recipe,
        int potentialCustomers, IReadOnlyList<float> weights)
    {
        var actual = Replay(customers, WhatIfChange.Price, price, 0, price, recipe, potentialCustomers, weights);
        var options = new List<WhatIfOption>();
        var triedPrices = new List<float>();
        foreach (var change in PriceChanges)
        {
            // Only prices the price card can set, each once, and none that is the day's own.
            var tried = PriceGrid.Nearest(price * (1f + change));
            if (MathF.Abs(tried - price) < Cent || triedPrices.Contains(tried))
            {
                continue;
            }
            triedPrices.Add(tried);
            options.Add(Replay(customers, WhatIfChange.Price, tried, 0, tried, recipe, potentialCustomers, weights));
        }
        for (var i = 0; i < 3; i++)
        {
            foreach (var step in new[] { -1, 1 })
            {
                var amount = recipe[i] + step;
                if (amount < CustomerRules.RecipeSmallest || amount > CustomerRules.RecipeLargest)
                {
                    continue;
                }
                var tried = recipe.ToArray();
                tried[i] = amount;
                options.Add(Replay(customers, (WhatIfChange)(i + 1), amount, step, price, tried, potentialCustomers, weights));
            }
        }
        return new WhatIfEstimate(actual, options);
    }

    /// <summary>The recorded customers once more, at this price and recipe.</summary>
    public static WhatIfOption Replay(IReadOnlyList<CustomerRecord> customers, WhatIfChange change, float value, int step,
        float price, IReadOnlyList<int> recipe, int potentialCustomers, IReadOnlyList<float> weights)
    {
        var sold = 0;
        var points = 0f;
        foreach (var c in customers)
        {
            if (!c.WasRated)
            {
                continue;
            }
            var buys = c.SawPrice && CustomerRules.Buys(c.Budget, price);
            // A customer the stand had no ice for still gets none: the stock is not replayed.
            var score = buys ? CustomerRules.TasteScore(recipe, c.Taste, c.OutOfIce) : 0;
            if (buys)
            {
                sold++;
            }
            points += CustomerRules.SatisfactionPoints(score, weights);
        }
        var satisfaction = CustomerRules.SatisfactionRatio(points, potentialCustomers, weights);
        return new WhatIfOption(change, value, step, sold, sold * price, satisfaction);
    }
}
