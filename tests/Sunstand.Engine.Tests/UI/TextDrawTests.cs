using Sunstand.Engine.Core;
using Sunstand.Engine.Hosting;
using Sunstand.Engine.UI;

namespace Sunstand.Engine.Tests.UI;

/// <summary>The recorder lists the spans a frame draws, at the pixel size they are drawn at, and only those.</summary>
public sealed class TextDrawTests
{
    [Fact]
    public void Drawn_spans_are_recorded_at_their_window_size_and_hidden_ones_not_at_all()
    {
        // Half the reference window: half a pixel per canvas unit.
        var host = new HeadlessHost(width: 960, height: 540);
        var canvas = Ui.Canvas(host.World);
        Ui.Text(canvas.Object, "Plain", "plain", 30f).Rect.Place(Anchors.TopLeft, 0, 0, 400, 60);
        var rich = Ui.Text(canvas.Object, "Rich", "big <size=40>bigger</size>", 30f);
        rich.RichText = true;
        rich.Rect.Place(Anchors.TopLeft, 0, 100, 800, 80);
        Ui.Text(canvas.Object, "Off", "off", 30f).Object.SetActive(false);
        var faded = Ui.Panel(canvas.Object, "Faded");
        faded.Object.Add<FadeGroup>().Alpha = 0f;
        Ui.Text(faded.Object, "Inside", "faded", 30f);
        Ui.Text(canvas.Object, "Clear", "clear", 30f, Rgba.Transparent);
        var clip = Ui.Panel(canvas.Object, "Clip").Place(Anchors.TopLeft, 0, 0, 0, 0);
        clip.ClipsChildren = true;
        Ui.Text(clip.Object, "Clipped", "clipped", 30f);
        host.Step();

        var draws = UiTextDraws.Of(host.World).Select(d => (d.Text.Object.Name, d.Span.Text.Trim(), d.PixelSize)).ToList();

        Assert.Equal([("Plain", "plain", 15f), ("Rich", "big", 15f), ("Rich", "bigger", 20f)], draws);
    }
}
