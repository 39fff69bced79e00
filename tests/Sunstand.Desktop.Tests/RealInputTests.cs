using Sunstand.Desktop.Showcase;
using Sunstand.Engine.UI;

namespace Sunstand.Desktop.Tests;

[Collection("Window")]
public sealed class RealInputTests(WindowFixture fixture)
{
    private Engine.Core.World World => fixture.RequireSession().World;

    [RealInputFact]
    public void A_click_with_no_time_between_press_and_release_presses_the_button()
    {
        fixture.Load(ShowcaseScene.Name, 1280, 720);
        using var real = new RealInput(fixture);
        var button = World.FindObjectNamed("BuyButton")!;
        var clicks = 0;
        button.Get<UiButton>()!.Clicked += () => clicks++;

        real.Click(button.Get<UiRect>()!.WindowRect.Centre);
        real.Frames(2);

        Assert.Equal(1, clicks);
    }
}
