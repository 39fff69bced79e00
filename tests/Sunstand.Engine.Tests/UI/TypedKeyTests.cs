using Sunstand.Engine.Input;

namespace Sunstand.Engine.Tests.UI;

/// <summary>Keys read by the character typed, so they work on any keyboard layout.</summary>
public class TypedKeyTests
{
    [Theory]
    [InlineData('+', Key.Plus)]
    [InlineData('=', Key.Plus)]
    [InlineData('-', Key.Minus)]
    // The German keyboard's keys where the US one has '-' and '=': no zoom.
    [InlineData('ß', Key.None)]
    [InlineData('´', Key.None)]
    [InlineData('a', Key.None)]
    public void A_typed_character_presses_the_key_it_stands_for(char typed, Key expected)
    {
        var input = new InputState();
        input.Type(typed);
        Assert.Equal([typed], input.TypedCharacters);
        foreach (var key in (Key[])[Key.Plus, Key.Minus])
        {
            Assert.Equal(key == expected, input.WasPressed(key));
        }
    }

    [Fact]
    public void A_key_read_by_its_character_is_down_on_the_frames_it_types_a_key_by_place_while_held()
    {
        var input = new InputState();
        input.Type('+');
        input.SetKey(Key.W, true);
        Assert.Equal((true, true), (input.IsDown(Key.Plus), input.IsDown(Key.W)));

        input.EndFrame();

        Assert.Equal((false, true), (input.IsDown(Key.Plus), input.IsDown(Key.W)));
        input.SetKey(Key.W, false);
        Assert.False(input.IsDown(Key.W));
    }
}
