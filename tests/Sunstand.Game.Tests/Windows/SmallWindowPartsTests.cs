/*
 * Checks two small parts of the windows in a HeadlessHost: BGChanger, which picks a background
 * picture by the current area, and the help button, which finds the scene's HelpMenu by itself.
 * Objects that depend on each other are built inside one World.Construct call, so their fields are
 * filled before the results are read.
 */
using Sunstand.Engine.Core;
using Sunstand.Engine.Hosting;
using Sunstand.Engine.Sprites;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Dad;
using Sunstand.Game.Presentation.Windows;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Tests.Windows;

public sealed class SmallWindowPartsTests : GameStateFixture
{
    private readonly HeadlessHost _host = new();

    private World World => _host.World;

    [Theory]
    [InlineData("S1L4", 3)]
    [InlineData("S1L1", 0)]
    [InlineData("S1L8", 7)]
    public void BGChanger_puts_the_current_areas_picture_into_every_background(string area, int picture)
    {
        Game_Variables.currentArea = area;
        // Eight circles of different radius, 0.1 to 0.8, give eight separate sprites, so
        // Assert.Same can tell which was picked. The index is one less than the area's last digit:
        // "S1L4" gives 3.
        var sprites = Enumerable.Range(0, 8).Select(i => new SpriteBuilder("area" + i).Circle(0.5f, 0.5f, 0.1f * (i + 1), Rgba.White).Build()).ToArray();
        UiImage a = null!, b = null!;
        World.Construct(() =>
        {
            var canvas = Ui.Canvas(World);
            a = Ui.Image(canvas.Object, "A", Rgba.White);
            b = Ui.Image(canvas.Object, "B", Rgba.White);
            var changer = canvas.Object.Add<BGChanger>();
            changer.Backgrounds = [a, b];
            changer.backgroundSprites = sprites;
        });

        Assert.Same(sprites[picture], a.Sprite);
        Assert.Same(sprites[picture], b.Sprite);
    }

    [Fact]
    public void BGChanger_without_a_picture_for_the_area_leaves_the_backgrounds_alone()
    {
        Game_Variables.currentArea = "S1L5";
        var log = new List<LogEntry>();
        // The event is static and outlives the test, so the finally block must remove the handler.
        // Both uses of log.Add make equal delegates, which is why the removal finds it.
        EngineLog.MessageLogged += log.Add;
        try
        {
            var image = Ui.Image(Ui.Canvas(World).Object, "A", Rgba.White);
            var changer = image.Object.Add<BGChanger>();
            changer.Backgrounds = [image];
            // One picture covers only index 0, while "S1L5" asks for index 4, the number the
            // warning must name.
            changer.backgroundSprites = [Icons.Sun];
            changer.ChangeBG();

            Assert.Null(image.Sprite);
            Assert.Contains(log, e => e.Level == LogLevel.Warning && e.Message.Contains("area 4", StringComparison.Ordinal));
        }
        finally
        {
            EngineLog.MessageLogged -= log.Add;
        }
    }

    [Fact]
    public void A_help_button_finds_the_scenes_help_menu_and_opens_its_topic()
    {
        HelpMenu help = null!;
        World.Construct(() =>
        {
            help = HelpPanelBuilder.Build(World, openShop: null);
            ManagerMenuLayout.AddHelpButton(Ui.Canvas(World, "Page").Object, TextKeys.HelpLoan).Rect.Place(Anchors.Centre, 0, 0, 64, 64);
        });
        _host.Step();

        // The test never sets the button's menu; after one frame the button must have found it in
        // the world.
        Assert.Same(help, World.Find<HelpMenuButton>()!.menu);
        _host.Press("HelpButton");
        Assert.True(help.helpmenu!.ActiveSelf);
        Assert.Equal(I18n.Fields["HelpTitle7"], help.Title!.Text);

        // The panel covers the page; a click beside its card closes it.
        Assert.False(_host.IsClickable("HelpButton"));
        _host.ClickAt(20, 20);
        Assert.False(help.helpmenu.ActiveSelf);
    }
}
