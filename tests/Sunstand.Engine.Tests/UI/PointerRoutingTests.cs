using System.Numerics;
using Sunstand.Engine;

namespace Sunstand.Engine.Tests.UI;

public class PointerRoutingTests
{
    private readonly HeadlessHost _host = new();
    private readonly UiCanvas _canvas;

    public PointerRoutingTests() => _canvas = Ui.Canvas(_host.World);

    private UiButton Button(string name, float x, float y, SceneObject? parent = null, float w = 200, float h = 88)
    {
        var b = Ui.Button(parent ?? _canvas.Object, name, name, Rgba.White, Rgba.Black);
        b.Rect.Place(Anchors.TopLeft, x, y, w, h);
        return b;
    }

    [Fact]
    public void Click_by_name_and_path_reaches_the_button()
    {
        var clicks = 0;
        var menu = Ui.Panel(_canvas.Object, "Menu").Stretch();
        Button("Buy", 100, 100, menu.Object).Clicked += () => clicks++;
        Assert.True(_host.Click("Buy"));
        Assert.True(_host.Click("Canvas/Menu/Buy"));
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_covered_button_cannot_be_clicked()
    {
        var clicks = 0;
        Button("Under", 100, 100).Clicked += () => clicks++;
        var cover = Ui.Image(_canvas.Object, "Cover", Rgba.Black);
        cover.Rect.Stretch();
        Assert.False(_host.IsClickable("Under"));
        Assert.False(_host.Click("Under"));
        Assert.Equal(0, clicks);

        cover.Object.SetActive(false);
        Assert.True(_host.IsClickable("Under"));
        Assert.True(_host.Click("Under"));
        Assert.Equal(1, clicks);
    }
}
