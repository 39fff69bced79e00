using Sunstand.Game.Diagnostics;

namespace Sunstand.Game.State;

/// <summary>The developer console's cheats, by button number, with the line each one logs.</summary>
public static class DeveloperCheats
{
    public const float MoneyGift = 1000f;
    public const int LastDayBeforeReview = 99;
    public const float HighPopularity = 95f;

    public static readonly IReadOnlyList<DeveloperCheat> All =
    [
        new("+1000$", () => Cashbook.Receive(MoneyFlow.Cheat, MoneyGift)),
        // Booked as a negative cheat so the day's money still adds up.
        new("0$", () => Cashbook.Receive(MoneyFlow.Cheat, -Game_Variables.money)),
        new("Alle lvl Freigeschalten", () => Game_Variables.LVLUnlocked = lvl_params.AreaKeys.Count),
        new("Day Changed", () =>
        {
            Game_Variables.day = LastDayBeforeReview;
            Game_Variables.dadReviewd = false;
        }),
        new("pop = 95", () =>
        {
            var area = Game_Variables.lvlStringToInt();
            if (area >= 0 && area < Game_Variables.popularity.Length)
            {
                Game_Variables.popularity[area] = HighPopularity;
            }
        }),
    ];
}
