/*
 * Checks that registering the game assembly's resources twice does not throw, and that each
 * language's catalogue then loads with at least one key=value line that is not a # comment.
 */
using Sunstand.Engine.Platform;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Tests;

public class ResourceTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    public void Once_registered_the_game_assembly_serves_each_catalogue(string code)
    {
        GameAssembly.RegisterResources();
        GameAssembly.RegisterResources(); // a second host start registers nothing twice

        var text = TextResources.Load("I18n/" + code);

        Assert.NotNull(text);
        Assert.Contains(text.Split('\n'), line => line.Length > 0 && line[0] != '#' && line.Contains('=', StringComparison.Ordinal));
    }
}
