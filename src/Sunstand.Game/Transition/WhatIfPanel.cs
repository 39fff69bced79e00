using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Transition;

/// <summary>
/// The report's "What if" card: for today's own customers, what other prices and one step
/// more or less of each ingredient would likely have sold, earned and pleased, and the best of
/// them in one sentence. Filled each time it opens, from the day's recorded customers.
/// </summary>
public sealed class WhatIfPanel : Component
{

    /// <summary>One row per line of the table: label, cups, revenue, satisfaction. Row 0 is the day as played.</summary>
    public UiText[][] Rows = [];

    public UiText? Suggestion;

    /// <summary>The estimate last shown.</summary>
    public WhatIfEstimate? Estimate { get; private set; }

    protected override void OnActivated() => Fill();

    /// <summary>The estimate for the day just played, from its recorded customers.</summary>
    public static WhatIfEstimate EstimateToday() => WhatIf.Estimate(DayCustomers.All, Game_Variables.LemonadePrice, Game_Variables.Rezept,
        Game_Variables.PotentialCostumers, lvl_params.ReputationMultiplicator());

    public void Fill()
    {
        var estimate = EstimateToday();
        Estimate = estimate;
        var lines = new List<(string Label, WhatIfOption Option)> { (I18n.Fields[TextKeys.WhatIfToday], estimate.Actual) };
        lines.AddRange(estimate.Options.Select(o => (Label(o, estimate.Actual.Value), o)));
        for (var i = 0; i < Rows.Length; i++)
        {
            var cells = Rows[i];
            var shown = i < lines.Count;
            cells[0].Object.Parent?.SetActive(shown);
            if (!shown)
            {
                continue;
            }
            var (label, option) = lines[i];
            cells[0].Text = label;
            cells[1].Text = Figures.Whole(option.CupsSold);
            cells[2].Text = Figures.Dollars(option.Revenue);
            cells[3].Text = Percent(option.Satisfaction);
        }
        if (Suggestion != null)
        {
            Suggestion.Text = Sentence(estimate);
        }
    }

    /// <summary>The one-sentence suggestion of the estimate's best option.</summary>
    public static string Sentence(WhatIfEstimate estimate)
    {
        var actual = estimate.Actual;
        if (estimate.Best is not { } best)
        {
            return I18n.Fields[TextKeys.WhatIfNoBetter];
        }
        if (best.Change != WhatIfChange.Price)
        {
            return I18n.Format(TextKeys.WhatIfBestRecipe, Label(best, actual.Value), Percent(best.Satisfaction), Percent(actual.Satisfaction));
        }
        // "sold 5 instead of 5 cups" says nothing: a dearer price that loses nobody is said as such.
        return best.CupsSold == actual.CupsSold
            ? Plural.Format(best.CupsSold, TextKeys.WhatIfBestPriceSameCup, TextKeys.WhatIfBestPriceSameCups, Figures.Dollars(best.Value),
                Figures.Whole(best.CupsSold), Figures.Dollars(best.Revenue), Figures.Dollars(actual.Revenue))
            : Plural.Format(actual.CupsSold, TextKeys.WhatIfBestPriceFromOneCup, TextKeys.WhatIfBestPrice, Figures.Dollars(best.Value),
                Figures.Whole(best.CupsSold), Figures.Whole(actual.CupsSold), Figures.Dollars(best.Revenue), Figures.Dollars(actual.Revenue));
    }

    /// <summary>How an option reads in the table: the price with its change, or the ingredient step.</summary>
    public static string Label(WhatIfOption option, float price) => option.Change switch
    {
        WhatIfChange.Price => I18n.Format(TextKeys.WhatIfPrice, Figures.Dollars(option.Value), Change(option.Value, price)),
        WhatIfChange.Lemons => I18n.Fields[option.Step > 0 ? TextKeys.WhatIfLemonsMore : TextKeys.WhatIfLemonsLess],
        WhatIfChange.Sugar => I18n.Fields[option.Step > 0 ? TextKeys.WhatIfSugarMore : TextKeys.WhatIfSugarLess],
        _ => I18n.Fields[option.Step > 0 ? TextKeys.WhatIfIceMore : TextKeys.WhatIfIceLess],
    };

    private static string Change(float tried, float price)
    {
        var percent = price > 0f ? MathF.Round((tried / price - 1f) * 100f) : 0f;
        return (percent > 0 ? "+" : "") + Figures.Percent(percent);
    }

    private static string Percent(float ratio) => Figures.Percent(ratio * 100f);
}
