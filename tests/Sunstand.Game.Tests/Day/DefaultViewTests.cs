using System.Numerics;
using Sunstand.Engine.Scene3D;
using Sunstand.Engine.UI;
using Sunstand.Game.Day;
using Sunstand.Game.Presentation;

namespace Sunstand.Game.Tests.Day;

/// <summary>
/// At 1280×720 the selling day's first view shows the stand and every queue place with room for
/// the verdict bubble over each waiting customer, the bubble big enough to read.
/// </summary>
public sealed class DefaultViewTests : GameStateFixture
{
    private static readonly Vector2 Window = new(1280, 720);

    /// <summary>Smallest readable bubble in window pixels.</summary>
    private const float MinBubblePixels = 40f;

    /// <summary>The bubble's size in canvas units (the customer template's).</summary>
    private static readonly Vector2 BubbleSize = new(132f, 120f);

    public static TheoryData<string> Areas => [.. Enumerable.Range(1, 8).Select(i => "S1L" + i)];

    [Theory]
    [MemberData(nameof(Areas))]
    public void The_stand_and_its_queue_are_in_view_with_readable_bubbles(string area)
    {
        using var day = new DayHost(area, simulation: true);
        day.Host.Input.ScreenSize = Window;
        day.Host.Step(3);
        var camera = SceneGraphics.Of(day.World).MainCamera!;
        var scale = UiCanvas.ScaleFor(Window, UiCanvas.DefaultReferenceSize);
        var bubble = BubbleSize * scale * (80 / 100f); // at the smallest UI scale
        Assert.True(bubble.Y >= MinBubblePixels, $"{area}: bubble {bubble.Y:0} px");

        var topBarBottom = (24f + TopBarBuilder.Height) * scale;
        var places = day.Queue.positionList;
        Assert.NotEmpty(places);
        foreach (var place in places)
        {
            var feet = camera.WorldToScreenPoint(place, Window);
            var head = camera.WorldToScreenPoint(place + CustomerTemplates.HeadOffset, Window);
            var figure = feet.Y - head.Y;
            Assert.True(figure >= MinFigurePixels, $"{area}: a customer at {place} is {figure:0} px tall");
            var top = head.Y - (BubbleSize.Y * scale);
            Assert.True(top >= topBarBottom && head.X - (bubble.X * 0.5f) >= 0 && head.X + (bubble.X * 0.5f) <= Window.X && feet.Y <= Window.Y,
                $"{area}: the bubble over {place} leaves the view ({head.X:0}, {top:0})");
        }
        var stand = camera.WorldToScreenPoint(day.Queue.Object.Transform.Position, Window);
        Assert.True(stand.X is > 0 and < 1280 && stand.Y is > 0 and < 720, $"{area}: stand at {stand}");
    }

    private const float MinFigurePixels = 56f;
}
