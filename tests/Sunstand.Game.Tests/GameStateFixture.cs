using Sunstand.Engine.Core;
using Sunstand.Game.Diagnostics;
using Sunstand.Game.State;


namespace Sunstand.Game.Tests;

/// <summary>
/// Base of every test class that touches the process-wide game state: xunit builds a fresh
/// instance per test, so each test starts from the start values, an empty diagnostic log and
/// seeded random sources.
/// </summary>
public abstract class GameStateFixture
{
    public const int Seed = 12345;

    protected GameStateFixture() => Reset();

    /// <summary>Back to a freshly started program.</summary>
    public static void Reset()
    {
        Game_Variables.ResetToStartValues();
        VesperConsole.ResetToStartValues();
        RandomSource.Game.Seed(Seed);
        RandomSource.Cosmetic.Seed(Seed);
    }
}
