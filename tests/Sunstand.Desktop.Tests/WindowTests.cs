/*
 * Checks that the shared hidden window opens with the showcase scene available, and that pictures
 * taken through the fixture have the requested size, whatever the window's own size.
 */
using Raylib_cs;
using Sunstand.Desktop.Showcase;

namespace Sunstand.Desktop.Tests;

[Collection("Window")]
public sealed class WindowTests(WindowFixture fixture)
{
    [WindowFact]
    public void The_window_opens_with_the_game_in_it()
    {
        Assert.Null(fixture.SkipReason);
        Assert.True(Raylib.IsWindowReady());
        Assert.True(Raylib.GetScreenWidth() > 0 && Raylib.GetScreenHeight() > 0);
        Assert.True(fixture.RequireSession().World.Scenes.Contains(ShowcaseScene.Name));
    }

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(333, 777)]
    public void A_shot_has_exactly_the_asked_size(int width, int height)
    {
        // Two frames are enough, as only the dimensions are checked.
        var picture = fixture.Shoot(ShowcaseScene.Name, width, height, frames: 2);
        Assert.Equal((width, height), (picture.Width, picture.Height));
    }
}
