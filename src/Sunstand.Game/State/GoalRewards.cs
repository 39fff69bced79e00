namespace Sunstand.Game.State;

/// <summary>
/// The money reward of each goal, by goal number 0-44. A value of 0 or less is shown as secret.
/// The goal catalogue and the final score both read this one table.
/// </summary>
public static class GoalRewards
{
    public static IReadOnlyList<int> Money { get; } =
    [
        10, 15, 20, 15, 35, 50, 10, 25, 50, 75,
        15, 25, 100, 10, 15, 35, 10, 15, 25, 10,
        10, 25, 50, 5, 5, 5, 5, 100, 25, 25,
        250, 25, 50, 100, 10, 30, 50, 10, 30, 50,
        -1, -1, 15, 50, 50,
    ];
}
