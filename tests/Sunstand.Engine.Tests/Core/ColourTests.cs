/*
 * Checks that unit floats become bytes by scaling to 255, rounding and clamping, with NaN giving
 * 0.
 */
using Sunstand.Engine.Core;

namespace Sunstand.Engine.Tests.Core;

public class ColourTests
{
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 128)]
    [InlineData(1f, 255)]
    // Tables and tweens overshoot; a wild value must clamp, never wrap round a byte.
    [InlineData(1.7f, 255)]
    [InlineData(-0.3f, 0)]
    [InlineData(float.NaN, 0)]
    public void Unit_channels_round_and_clamp_to_bytes(float value, int expected)
    {
        var b = (byte)expected;
        Assert.Equal(new Rgba(b, b, b, b), Rgba.FromUnit(value, value, value, value));
        Assert.Equal(b, Rgba.White.WithAlpha(value).A);
    }

    [Fact]
    public void Unit_colours_are_opaque_unless_told()
    {
        // The channels are 0.2, 0.4 and 0.8 of 255; both sides leave alpha out, so their defaults
        // must agree.
        Assert.Equal(new Rgba(51, 102, 204), Rgba.FromUnit(0.2f, 0.4f, 0.8f));
    }
}
