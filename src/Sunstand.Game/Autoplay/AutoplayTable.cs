using System.Globalization;
using System.Text;
using Sunstand.Game.State;

namespace Sunstand.Game.Autoplay;

/// <summary>The simulation's day table: aligned columns for a terminal, and the same rows as CSV.</summary>
public static class AutoplayTable
{
    private static readonly CultureInfo Numbers = CultureInfo.InvariantCulture;

    /// <summary>
    /// The money columns besides revenue (the day's sales), one per kind of money in and out, in
    /// the order of the table: money = opening + revenue + ins - outs on every row.
    /// </summary>
    public static IReadOnlyList<(MoneyFlow Flow, string Column)> MoneyColumns { get; } =
    [
        (MoneyFlow.GoalReward, "goal_rewards"),
        (MoneyFlow.AdBonus, "ad_bonus"),
        (MoneyFlow.DadHelp, "dad_help"),
        (MoneyFlow.LoanTaken, "loan_in"),
        (MoneyFlow.Cheat, "cheats"),
        (MoneyFlow.Stock, "stock"),
        (MoneyFlow.StandFee, "stand_fee"),
        (MoneyFlow.Marketing, "marketing"),
        (MoneyFlow.Wages, "wages"),
        (MoneyFlow.LoanInstalment, "instalment"),
        (MoneyFlow.Upgrade, "upgrades"),
        (MoneyFlow.Stand, "stands"),
        (MoneyFlow.Training, "trainings"),
    ];

    public static IReadOnlyList<string> Columns { get; } =
    [
        "day", "area", "weather", "temp", "customers", "sold", "missed", "opening", "revenue",
        .. MoneyColumns.Select(c => c.Column), "costs", "money", "popularity", "goals",
    ];

    // Text columns read left to right; figures line up on the right.
    private static readonly bool[] LeftAligned = [.. Columns.Select(c => c is "area" or "weather")];

    public static string[] Cells(AutoplayDay d) =>
    [
        d.Day.ToString(Numbers),
        d.Area,
        WeatherWord(d.Weather),
        d.Temperature.ToString("0", Numbers),
        d.Customers.ToString(Numbers),
        d.CupsSold.ToString(Numbers),
        d.Missed.ToString(Numbers),
        d.Opening.ToString("0.00", Numbers),
        d.Revenue.ToString("0.00", Numbers),
        .. MoneyColumns.Select(c => d.Flow(c.Flow).ToString("0.00", Numbers)),
        d.Costs.ToString("0.00", Numbers),
        d.Money.ToString("0.00", Numbers),
        d.Popularity.ToString("0.0", Numbers),
        d.Goals.ToString(Numbers),
    ];

    public static string WeatherWord(int weather) =>
        weather >= 0 && weather < Game_Variables.WeatherKeys.Count ? Game_Variables.WeatherKeys[weather] : "mild";

    /// <summary>The header and one line per day, each column as wide as its widest cell.</summary>
    public static IReadOnlyList<string> Lines(IReadOnlyList<AutoplayDay> days)
    {
        var rows = new List<string[]>(days.Count + 1);
        rows.Add([.. Columns]);
        rows.AddRange(days.Select(Cells));
        var widths = new int[Columns.Count];
        foreach (var row in rows)
        {
            for (var c = 0; c < row.Length; c++)
            {
                widths[c] = Math.Max(widths[c], row[c].Length);
            }
        }
        return [.. rows.Select(row => Join(row, widths))];
    }

    /// <summary>One row laid out with fixed widths (for tables printed a line at a time).</summary>
    public static string Join(IReadOnlyList<string> cells, IReadOnlyList<int> widths)
    {
        var line = new StringBuilder();
        for (var c = 0; c < cells.Count; c++)
        {
            if (c > 0)
            {
                line.Append("  ");
            }
            var cell = cells[c];
            line.Append(LeftAligned[c] ? cell.PadRight(widths[c]) : cell.PadLeft(widths[c]));
        }
        return line.ToString().TrimEnd();
    }

    /// <summary>The rows as CSV: a header line, then one line per day (no cell needs quoting).</summary>
    public static string Csv(IReadOnlyList<AutoplayDay> days)
    {
        var csv = new StringBuilder();
        csv.Append(string.Join(',', Columns)).Append('\n');
        foreach (var d in days)
        {
            csv.Append(string.Join(',', Cells(d))).Append('\n');
        }
        return csv.ToString();
    }

    /// <summary>The summary under the table: how the game stands and the final score with its parts.</summary>
    public static IReadOnlyList<string> SummaryLines(AutoplayResult result)
    {
        var s = result.Summary;
        var score = result.Score;
        var lines = new List<string>
        {
            $"strategy {s.Strategy}, seed {s.Seed}, {s.DaysPlayed} days{(result.GameOver ? ", game over" : "")}",
            $"money {Money(s.Money)}, earned {Money(s.Earned)}, cups sold {s.CupsSold.ToString(Numbers)}",
            $"upgrades {s.UpgradesBought.ToString(Numbers)}, stands bought {s.StandsBought.ToString(Numbers)}, areas unlocked {s.AreasUnlocked.ToString(Numbers)}, goals {s.GoalsReached.ToString(Numbers)}",
            $"staff: service {s.ServiceStaff.ToString(Numbers)}, entertainment {s.EntertainmentStaff.ToString(Numbers)}, days with staff {s.DaysWithStaff.ToString(Numbers)}; loans {s.LoansTaken.ToString(Numbers)}, ad bonuses {s.BonusesTaken.ToString(Numbers)}",
            $"score plus {N(score.totalPlusPunkte)} (customers {N(score.Kundenbewertung)}, upgrades {N(score.gekaufteUpgrades)}, stands {N(score.gekaufteStände)}, popularity {N(score.PopularityPKT)}, made money {N(score.MadeMoney)}, left money {N(score.LeftMoney)}, staff {N(score.StaffPKT)}, goals {N(score.AchivementPKT)}, perfect recipes {N(score.PerfectRecipePKT)})",
            $"score minus {N(score.totalMinusPunkte)} (sold out {N(score.OutOfBusinessPKT)}, customers sold out {N(score.CostumerOutOfBusinessPKT)}, too expensive {N(score.CostumerToExpensivePKT)}, waited too long {N(score.CostumersWaitToLongPKT)}, lemons {N(score.SpoiledLemonsPKT)}, ice {N(score.MeltedIceCubesPKT)}, dad {N(score.DadHelpPKT)})",
            $"final score {N(score.finalHighscorePoints)} ({N(score.totalPunkte)} x {score.DificultyMultiplier.ToString("0.##", Numbers)})",
        };
        if (s.StatisticsCupsSold is { } cups && s.GoalsPageReached is { } ticked)
        {
            lines.Add($"read on the manager screen: statistics {N(cups)} cups sold, goals page {N(ticked)} goals ticked");
        }
        foreach (var note in result.Notes)
        {
            lines.Add("note: " + note);
        }
        return lines;
    }

    private static string N(int value) => value.ToString(Numbers);

    private static string Money(float value) => "$" + value.ToString("0.00", Numbers);
}
