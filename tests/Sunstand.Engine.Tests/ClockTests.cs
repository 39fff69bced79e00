/*
 * Steps a fresh world once per row and checks that the game delta is the real delta, capped at
 * Clock.MaxRealDelta, times the time scale.
 */
using Sunstand.Engine.Core;

namespace Sunstand.Engine.Tests;

public class ClockTests
{
    [Theory]
    [InlineData(1f, 0.016f, 0.016f)]
    [InlineData(5f, 0.016f, 0.08f)]
    [InlineData(0f, 0.016f, 0f)]
    [InlineData(1f, 3f, Clock.MaxRealDelta)]
    public void Game_delta_is_the_clamped_real_delta_times_the_scale(float scale, float real, float expectedGame)
    {
        var world = new World();
        world.Clock.TimeScale = scale;
        world.Step(real);
        Assert.Equal(expectedGame, world.Clock.GameDelta, 5);
    }
}
