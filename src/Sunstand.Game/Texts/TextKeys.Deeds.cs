namespace Sunstand.Game.Texts;

/// <summary>Keys of taking back the morning's choices and playing a day again: what each choice was, the undo control and its answers.</summary>
public static partial class TextKeys
{
    /// <summary>{0} what was bought ("2 packs of lemons").</summary>
    [TextArgs(1)] public const string DeedBought = "deedBought";
    public const string DeedLemonsOne = "deedLemonsOne";
    [TextArgs(1)] public const string DeedLemonsMany = "deedLemonsMany";
    public const string DeedSugarOne = "deedSugarOne";
    [TextArgs(1)] public const string DeedSugarMany = "deedSugarMany";
    public const string DeedIceOne = "deedIceOne";
    [TextArgs(1)] public const string DeedIceMany = "deedIceMany";
    public const string DeedCupsOne = "deedCupsOne";
    [TextArgs(1)] public const string DeedCupsMany = "deedCupsMany";

    /// <summary>{0} the recipe's entry.</summary>
    [TextArgs(1)] public const string DeedRecipeMore = "deedRecipeMore";
    [TextArgs(1)] public const string DeedRecipeLess = "deedRecipeLess";

    /// <summary>{0} the new price.</summary>
    [TextArgs(1)] public const string DeedPrice = "deedPrice";

    /// <summary>{0} the new daily spend.</summary>
    [TextArgs(1)] public const string DeedMarketing = "deedMarketing";

    /// <summary>{0} the staff member's name.</summary>
    [TextArgs(1)] public const string DeedHired = "deedHired";
    [TextArgs(1)] public const string DeedDismissed = "deedDismissed";

    /// <summary>{0} the upgrade's or stand's name.</summary>
    [TextArgs(1)] public const string DeedUpgrade = "deedUpgrade";
    [TextArgs(1)] public const string DeedStandBought = "deedStandBought";
    [TextArgs(1)] public const string DeedStandEquipped = "deedStandEquipped";

    /// <summary>{0} the skill.</summary>
    [TextArgs(1)] public const string DeedTraining = "deedTraining";

    /// <summary>{0} the sum to repay.</summary>
    [TextArgs(1)] public const string DeedLoan = "deedLoan";

    /// <summary>{0} the area's name.</summary>
    [TextArgs(1)] public const string DeedArea = "deedArea";
    public const string DeedDadHelp = "deedDadHelp";

    /// <summary>{0} what a click takes back.</summary>
    [TextArgs(1)] public const string UndoTooltip = "undoTooltip";
    public const string UndoNothing = "undoNothing";

    public const string PlayDayAgain = "playDayAgain";
    public const string TooltipPlayDayAgain = "tooltipPlayDayAgain";

    public const string LeaderboardWithoutRewinds = "leaderboardWithoutRewinds";
    public const string LeaderboardAllRuns = "leaderboardAllRuns";

    /// <summary>{0} how often a challenge's run went back.</summary>
    [TextArgs(1)] public const string ChallengeRewinds = "challengeRewinds";
    public const string ChallengeNoRewinds = "challengeNoRewinds";

    public const string TimelineTitle = "timelineTitle";

    /// <summary>{0} the hour's clock.</summary>
    [TextArgs(1)] public const string TooltipBackToHour = "tooltipBackToHour";

    /// <summary>The recipe's entries in recipe order: lemons, sugar, ice.</summary>
    public static readonly IReadOnlyList<string> RecipeEntryKeys = [RecipeLemons, RecipeSugar, RecipeIce];

    private static readonly string[] PacksOne = [DeedLemonsOne, DeedSugarOne, DeedIceOne, DeedCupsOne];
    private static readonly string[] PacksMany = [DeedLemonsMany, DeedSugarMany, DeedIceMany, DeedCupsMany];

    /// <summary>The key naming <paramref name="packs"/> packs of ingredient <paramref name="ingredient"/>, its {0} the count.</summary>
    public static string DeedPacks(int ingredient, int packs) => Plural.Key(packs, PacksOne[ingredient], PacksMany[ingredient]);
}
