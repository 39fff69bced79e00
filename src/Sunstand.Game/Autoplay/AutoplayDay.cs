using Sunstand.Game.Dad;
using Sunstand.Game.State;

namespace Sunstand.Game.Autoplay;

/// <summary>
/// One selling day as the bot played it. Customers are the day's buyers (people who wanted
/// lemonade); missed are those of them who left without a cup (too expensive, waited too long,
/// sold out, queue full). Costs are the morning's payment plus what was bought on the manager
/// screen before the day; money is what the player holds once the day's goals have paid out.
/// Opening is the money after the previous day's record and <see cref="Flows"/> every kind of
/// money moved since (by <see cref="MoneyFlow"/>), so money = opening + ins - outs.
/// </summary>
public sealed record AutoplayDay(
    int Day,
    string Area,
    int Weather,
    float Temperature,
    int Customers,
    int CupsSold,
    int Missed,
    float Revenue,
    float Costs,
    float Money,
    float Popularity,
    int Goals,
    float Opening = 0f,
    MoneySums? Flows = null)
{
    public float Flow(MoneyFlow flow) => Flows?[flow] ?? 0f;
}

/// <summary>Money moved by kind, indexed by <see cref="MoneyFlow"/>; two are equal when every sum is.</summary>
public sealed record MoneySums(float[] Sums)
{
    public float this[MoneyFlow flow] => (int)flow < Sums.Length ? Sums[(int)flow] : 0f;

    public bool Equals(MoneySums? other) => other != null && Sums.AsSpan().SequenceEqual(other.Sums);

    public override int GetHashCode() => Sums.Length;
}

/// <summary>How a simulation ended and what it left behind.</summary>
public sealed record AutoplayResult(
    IReadOnlyList<AutoplayDay> Days,
    FinalScore Score,
    bool GameOver,
    IReadOnlyList<string> Notes,
    AutoplaySummary Summary);

/// <summary>Lifetime figures of the game at the end of a simulation.</summary>
public sealed record AutoplaySummary(
    string Strategy,
    int Seed,
    int DaysPlayed,
    float Money,
    float Earned,
    int CupsSold,
    int UpgradesBought,
    int StandsBought,
    int AreasUnlocked,
    int GoalsReached,
    int ServiceStaff,
    int EntertainmentStaff,
    int DaysWithStaff,
    int LoansTaken,
    int BonusesTaken,
    int? StatisticsCupsSold = null,
    int? GoalsPageReached = null);
