using Sunstand.Game.State;

namespace Sunstand.Game.Autoplay;

/// <summary>How a stand is set up for a day: what it takes to serve, to make a pitcher, and how long customers wait.</summary>
public readonly record struct StandPace(float ServeTime, float MakeTime, int PitcherSize, float PatienceFactor)
{
    /// <summary>Seconds a cup costs the stand: serving it, and a share of making its pitcher while the queue waits.</summary>
    public float SecondsPerCup => ServeTime + (0.3f * MakeTime / Math.Max(1, PitcherSize));
}

/// <summary>
/// The bot's picture of the stand: what upgrades and staff do to serving and patience (as the
/// menus describe them), and how many cups a day it can get out against a day's buyers.
/// </summary>
public static class StandModel
{
    /// <summary>Customers' base patience in seconds, roughly, against which the upgrades' extra seconds count.</summary>
    private const float TypicalPatience = 8.5f;

    public static StandPace Setup(IReadOnlyList<bool> upgrades, int service, int entertainment, float marketing)
    {
        bool Has(int i) => i < upgrades.Count && upgrades[i];
        var serve = Has(Upgrade.OldCashRegister) ? 3.5f : 4f;
        if (Has(Upgrade.HighEndCashRegister))
        {
            serve -= 1f;
        }
        serve -= service switch { 1 => 1.5f, 3 => 0.7f, _ => 0f };
        var make = Has(Upgrade.HighEndJuicer) ? 5f : Has(Upgrade.Juicer) ? 7f : 10f;
        make -= service switch { 2 => 3f, 3 => 1.5f, _ => 0f };
        var pitcher = Has(Upgrade.Pitcher4) ? 9 : Has(Upgrade.Pitcher3) ? 8 : Has(Upgrade.Pitcher2) ? 7 : Has(Upgrade.Pitcher1) ? 6 : 5;
        var extra = (Has(Upgrade.Umbrella) ? 0.2f : 0f) + (Has(Upgrade.Boombox) ? 0.4f : 0f);
        var entertainer = entertainment switch { 1 => 1.1f, 2 => 1.2f, 3 => 1.3f, _ => 1f };
        var patience = (1f + (extra / TypicalPatience)) * entertainer * (1f + (marketing / 15f));
        return new StandPace(Math.Max(serve, 0.5f), Math.Max(make, 0.5f), pitcher, patience);
    }

    /// <summary>The stand as it stands now.</summary>
    public static StandPace Current() =>
        Setup(Game_Variables.upgradeBought, Game_Variables.serviceStaff, Game_Variables.entertaimentStaff, Game_Variables.Advertising_Money);

    /// <summary>Cups the stand gets out in a day with the given pace (cups at one second per cup, plain patience).</summary>
    public static float Capacity(float serviceScale, StandPace setup) =>
        serviceScale * MathF.Pow(setup.PatienceFactor, AutoplayMemory.PatienceExponent) / setup.SecondsPerCup;

    /// <summary>Cups sold to <paramref name="demand"/> willing buyers: all of them on a quiet day, the stand's pace on a busy one, softly in between.</summary>
    public static float Cups(float demand, float capacity)
    {
        if (demand <= 0f || capacity <= 0f)
        {
            return 0f;
        }
        const float sharpness = 4f;
        return demand * capacity / MathF.Pow(MathF.Pow(demand, sharpness) + MathF.Pow(capacity, sharpness), 1f / sharpness);
    }

    /// <summary>The most cups the stock a stand can hold makes in one day with the recipe.</summary>
    public static int CupsFromStorage(IReadOnlyList<int> capacity, IReadOnlyList<int> recipe, int pitcherSize)
    {
        var byLemons = capacity[0] / Math.Max(1, recipe[0]) * pitcherSize;
        var bySugar = capacity[1] / Math.Max(1, recipe[1]) * pitcherSize;
        var byIce = capacity[2] / Math.Max(1, recipe[2]);
        return Math.Min(Math.Min(byLemons, bySugar), Math.Min(byIce, capacity[3]));
    }
}
