namespace Sunstand.Game.State;

/// <summary>
/// The rules by which one customer buys and rates a cup, as pure functions: the selling day
/// applies them to each customer as it comes, and the report's estimate applies the very same
/// ones to the day's recorded customers under another price or recipe.
/// </summary>
public static class CustomerRules
{
    /// <summary>Recipe entries run from 1 to 9 (lemons and sugar per pitcher, ice cubes per cup).</summary>
    public const int RecipeSmallest = 1;
    public const int RecipeLargest = 9;

    /// <summary>Best score of one ingredient, for an exact match.</summary>
    public const int BestIngredientScore = 3;

    /// <summary>A taste score from this up counts as a delighted customer.</summary>
    public const int DelightedFrom = 8;

    /// <summary>Extra cold complaint when the stand had no ice left for the cup.</summary>
    public const int NoIceComplaint = 3;

    /// <summary>The customer takes the cup when the price is within the budget (equal counts).</summary>
    public static bool Buys(float budget, float price) => budget >= price;

    /// <summary>Exact match 3, one off 2, two off 1, three or more off 0.</summary>
    public static int IngredientScore(int recipe, int taste)
    {
        var d = Math.Abs(recipe - taste);
        return d <= BestIngredientScore ? BestIngredientScore - d : 0;
    }

    /// <summary>The taste score 0-9 of a cup: lemons, sugar and ice against the taste; no ice left scores the ice 0.</summary>
    public static int TasteScore(IReadOnlyList<int> recipe, IReadOnlyList<int> taste, bool outOfIce)
    {
        var score = IngredientScore(recipe[0], taste[0]) + IngredientScore(recipe[1], taste[1]);
        return outOfIce ? score : score + IngredientScore(recipe[2], taste[2]);
    }

    /// <summary>A customer's satisfaction points: the taste score (0 without a cup) plus the area's offset.</summary>
    public static float SatisfactionPoints(int tasteScore, IReadOnlyList<float> weights) => tasteScore + weights[2];

    /// <summary>Reputation from satisfaction points: a gain scaled by entry 1, a loss (or nothing) by entry 0.</summary>
    public static float ReputationPoints(float satisfactionPoints, IReadOnlyList<float> weights) =>
        satisfactionPoints > 0f ? satisfactionPoints * weights[1] : satisfactionPoints * weights[0];

    /// <summary>The day's satisfaction ratio: points earned over the most the day's buyers could give; never below 0.</summary>
    public static float SatisfactionRatio(float points, int potentialCustomers, IReadOnlyList<float> weights)
    {
        var most = (weights[2] + (3 * BestIngredientScore)) * potentialCustomers;
        if (most <= 0f)
        {
            return 0f;
        }
        var s = points / most;
        return s > 0f ? s : 0f;
    }

    /// <summary>A bad day costs its full reputation; a good day gains in proportion to satisfaction.</summary>
    public static float ReputationChange(float dailyReputation, float satisfactionRatio) =>
        dailyReputation < 0f ? dailyReputation : dailyReputation * satisfactionRatio;
}
