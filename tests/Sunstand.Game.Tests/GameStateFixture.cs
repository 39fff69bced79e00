namespace Sunstand.Game.Tests;

/// <summary>
/// Base of every test class that touches the process-wide game state: xunit builds a fresh
/// instance per test, so each test starts from the start values, an empty diagnostic log and
/// seeded random sources, with the host settings as the test process started with them.
/// </summary>
public abstract class GameStateFixture
{
    public const int Seed = 12345;

    // The test host makes no settings of its own: what the process started with is what every test gets back.
    private static readonly (StaticMember Member, object? Value)[] StartingHostSettings =
        [.. ProcessState.HostSettings.Select(s => StaticMember.Of(s)).Select(m => (m, m.Get()))];

    protected GameStateFixture() => BeginTest();

    /// <summary>A test's start: the host settings as the process started with them, and a freshly started program.</summary>
    public static void BeginTest()
    {
        foreach (var (member, value) in StartingHostSettings)
        {
            member.Set(value);
        }
        Reset();
    }

    /// <summary>Back to a freshly started program; the host settings stay as they are.</summary>
    public static void Reset(int seed = Seed) => ProcessState.ResetAll(seed);
}
