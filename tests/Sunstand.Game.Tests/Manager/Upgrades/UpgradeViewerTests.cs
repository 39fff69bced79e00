/*
 * Tests the upgrade board, the viewer window that a tile opens and the 3D model shown beside it.
 * Productivity decides how many tiles are open, counted from the first, and ownership opens a tile
 * regardless. Pressing a tile fills the window and shows that upgrade's model alone; buying,
 * closing or leaving the menu puts both away. Tests set productivity, money and ownership in
 * Game_Variables, mostly before OpenUpgrades, and then read the tiles, window and models through
 * the fixture.
 */
using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;
using Sunstand.Engine.UI;
using Sunstand.Game.Manager.Upgrades;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Tests.Manager.Upgrades;

public sealed class UpgradeViewerTests : IDisposable
{
    private readonly UpgradesMenuFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Levels 1 to 4 add 4, 3, 4 and 3 tiles. A level below 0 opens none, and a level above 4 opens
    /// no more than 14.
    /// </summary>
    public static TheoryData<int, int> ProductivityLevels => new()
    {
        // productivity, board buttons open from the first
        { -1, 0 },
        { 0, 0 },
        { 1, 4 },
        { 2, 7 },
        { 3, 11 },
        { 4, 14 },
        { 7, 14 },
    };

    [Theory]
    [MemberData(nameof(ProductivityLevels))]
    public void Productivity_opens_the_board_from_the_first_button(int productivity, int open)
    {
        Game_Variables.productivity = productivity;
        _f.OpenUpgrades();

        Assert.Equal(open, _f.Viewer.upgradesUnlocked());
        // An open tile is clickable and has no lock, a closed one the reverse. At productivity 2,
        // tiles 0 to 6 are open and tile 7 is the first one locked. A new game owns no upgrade
        // that would open a tile out of turn.
        for (var i = 0; i < Upgrade.Count; i++)
        {
            Assert.Equal(i < open, _f.Host.IsClickable("UpgradeTile" + i));
            Assert.Equal(i >= open, _f.Shown("UpgradeLock" + i));
        }
    }

    [Fact]
    public void Check_marks_show_the_owned_upgrades()
    {
        Game_Variables.upgradeBought[Upgrade.Juicer] = true;
        Game_Variables.upgradeBought[Upgrade.HighEndCashRegister] = true;
        _f.OpenUpgrades();

        var marked = Enumerable.Range(0, Upgrade.Count).Where(i => _f.Shown("UpgradeCheck" + i));
        Assert.Equal([1, 12], marked);
    }

    /// <summary>
    /// Productivity 1 opens tiles 0 to 3 only, so tile 10 is open purely because it is owned. Tile
    /// 11 stays locked, which shows that owning an upgrade frees its own tile and not its
    /// neighbours.
    /// </summary>
    [Fact]
    public void An_owned_upgrade_is_never_locked_and_its_tile_reads_as_owned()
    {
        // Bought on the card above, beyond what productivity has opened on the board.
        Game_Variables.productivity = 1;
        Game_Variables.upgradeBought[Upgrade.HighEndFridge] = true;
        _f.OpenUpgrades();

        Assert.False(_f.Shown("UpgradeLock10"));
        Assert.True(_f.Host.IsClickable("UpgradeTile10"));
        Assert.Equal(_f.Viewer.OwnedTile, _f.Viewer.upgradeButtons[10].Colours);
        Assert.True(_f.Shown("UpgradeLock11"));
        Assert.Equal(_f.Viewer.OpenTile, _f.Viewer.upgradeButtons[0].Colours);
        // Without this check the two colour comparisons above would also pass if owned and open
        // tiles looked the same.
        Assert.NotEqual(_f.Viewer.OpenTile.Normal, _f.Viewer.OwnedTile.Normal);

        _f.Host.Press("UpgradeTile10");
        Assert.True(_f.Shown("ViewerOwned"));
    }

    /// <summary>
    /// At productivity 0 the whole board is locked, yet the card still sells the umbrella. Tile 0
    /// must then lose its lock and gain its check mark with no extra frame stepped by the test.
    /// </summary>
    [Fact]
    public void Buying_on_the_card_redraws_the_board_at_once()
    {
        Game_Variables.productivity = 0;
        Game_Variables.money = 1000f;
        _f.OpenUpgrades();
        Assert.True(_f.Shown("UpgradeLock0"));

        _f.Host.Press("BuyUpgrade");
        _f.Host.ConfirmIfAsked();

        Assert.True(Game_Variables.upgradeBought[Upgrade.Umbrella]);
        Assert.True(_f.Shown("UpgradeCheck0"));
        Assert.False(_f.Shown("UpgradeLock0"));
        Assert.Equal(_f.Viewer.OwnedTile, _f.Viewer.upgradeButtons[0].Colours);
    }

    [Fact]
    public void A_button_opens_the_window_with_the_upgrades_model_texts_and_price()
    {
        // Productivity 3 opens tiles 0 to 10, which makes tile 7 clickable.
        Game_Variables.productivity = 3;
        Game_Variables.money = 100f;
        _f.OpenUpgrades();
        Assert.Empty(_f.ShownModels());

        _f.Host.Press("UpgradeTile7");

        Assert.True(_f.Shown("ViewerWindow"));
        Assert.Equal([7], _f.ShownModels());
        Assert.Equal(I18n.Fields["icemachine"], _f.Text("ViewerTitle"));
        Assert.Equal(I18n.Fields["icemachineDescription"], _f.Text("ViewerDescription"));
        Assert.Equal("$149.99", _f.Text("ViewerBuy"));
        // $100 is short of $149.99.
        Assert.False(_f.Host.IsClickable("ViewerBuy"));
        Assert.Equal(UpgradeViewer.ShortIcon, _f.Viewer.buyButtonIcon!.Colour);

        // Another tile can be pressed while the window is open: the model is swapped, not added,
        // and the buy button is judged afresh. Upgrade 1 is within $100, so the icon turns white.
        _f.Host.Press("UpgradeTile1");
        Assert.Equal([1], _f.ShownModels());
        Assert.True(_f.Host.IsClickable("ViewerBuy"));
        Assert.Equal(Rgba.White, _f.Viewer.buyButtonIcon.Colour);

        _f.Host.Press("CloseViewer");
        Assert.False(_f.Shown("ViewerWindow"));
        Assert.Empty(_f.ShownModels());
    }

    [Fact]
    public void Buying_in_the_viewer_pays_marks_it_owned_and_sets_the_pitcher_size_at_once()
    {
        Game_Variables.productivity = 3;
        Game_Variables.money = 200f;
        _f.OpenUpgrades();

        _f.Host.Press("UpgradeTile9");
        _f.Host.Press("ViewerBuy");
        _f.Host.Confirm();

        // 200 less 179.99 is 20.01; the comparison is made to three decimals because the amounts
        // are floats.
        Assert.Equal(200f - 179.99f, Game_Variables.money, 3);
        Assert.True(Game_Variables.upgradeBought[Upgrade.Pitcher3]);
        Assert.Equal(8, Game_Variables.PitcherSize);
        Assert.True(_f.Shown("UpgradeCheck9"));
        Assert.False(_f.Shown("ViewerWindow"));
        Assert.Empty(_f.ShownModels());
    }

    [Fact]
    public void The_viewer_refuses_an_owned_upgrade_and_a_short_purse()
    {
        Game_Variables.productivity = 1;
        Game_Variables.money = 1000f;
        Game_Variables.upgradeBought[Upgrade.Boombox] = true;
        _f.OpenUpgrades();

        _f.Host.Press("UpgradeTile3");
        Assert.True(_f.Shown("ViewerOwned"));
        Assert.False(_f.Host.IsClickable("ViewerBuy"));
        // BuyUpgrade is called directly because the button takes no click, so the refusal has to
        // come from the method. It is tried once with an owned upgrade and ample money, then with
        // an unowned one and only $10.
        _f.Viewer.BuyUpgrade();
        Assert.Equal(1000f, Game_Variables.money);

        Game_Variables.money = 10f;
        _f.Host.Press("UpgradeTile0");
        Assert.False(_f.Shown("ViewerOwned"));
        _f.Viewer.BuyUpgrade();
        Assert.Equal(10f, Game_Variables.money);
        Assert.False(Game_Variables.upgradeBought[Upgrade.Umbrella]);
    }

    [Fact]
    public void A_shown_model_grows_to_its_own_size_without_overshooting_and_keeps_turning()
    {
        Game_Variables.productivity = 1;
        _f.OpenUpgrades();

        _f.Host.Press("UpgradeTile2");
        var model = _f.Models.Models[2];
        var turn = model.Get<RotateUpgrade>()!;
        // Despite its name, finalPos is used here as a scale: the size at which the model stops
        // growing.
        var full = turn.finalPos;
        Assert.Equal(Vector3.One, full);
        Assert.True(model.Transform.LocalScale.X < full.X, "it starts small");

        _f.Host.Step(20);
        // The comparison is exact, so the growth has to end on the full size itself and not merely
        // close to it.
        Assert.Equal(full, model.Transform.LocalScale);

        var before = model.Transform.LocalRotation;
        _f.Host.Step(45);
        // The angle between two rotations is twice the arc cosine of their dot product. The
        // absolute value is taken because q and -q are the same rotation, and the clamp keeps
        // rounding above 1 from giving NaN. A quarter turn has a dot of about 0.707, so 45 degrees
        // doubled gives 90, or 2 degrees for each of the 45 frames.
        var turned = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(before, model.Transform.LocalRotation)), 0f, 1f)) * (180f / MathF.PI);
        Assert.Equal(90f, turned, 0.5f);
    }

    [Fact]
    public void The_model_stands_in_view_left_of_the_panel()
    {
        Game_Variables.productivity = 1;
        _f.OpenUpgrades();
        _f.Host.Press("UpgradeTile0");
        _f.Host.Step(5);

        var camera = _f.World.FindAll<Camera>().Single(c => c.IsMain);
        // The model is a 3D object and the showcase spot a UI rectangle, so the model's position
        // is projected to the screen before the two are compared, to within 1 on each axis.
        var at = camera.WorldToScreenPoint(_f.Models.Transform.Position);
        var spot = _f.World.FindObjectNamed("ShowcaseSpot")!.Rect().WindowRect;
        Assert.True(at.Z > 0, "in front of the camera");
        Assert.Equal(spot.Centre.X, at.X, 1f);
        Assert.Equal(spot.Centre.Y, at.Y, 1f);
        Assert.True(at.X < _f.World.FindObjectNamed("UpgradesMenu")!.Find("Card")!.Rect().WindowRect.Left);
    }

    [Fact]
    public void Leaving_the_menu_closes_the_window_and_puts_the_model_away()
    {
        Game_Variables.productivity = 1;
        _f.OpenUpgrades();
        _f.Host.Press("UpgradeTile0");

        _f.Host.Press("ButtonBack");

        Assert.Empty(_f.ShownModels());
        // ActiveSelf is read because the window lies in a menu that is now hidden:
        // ActiveInHierarchy would be false even if the window itself had been left open.
        Assert.False(_f.World.FindObjectNamed("ViewerWindow")!.ActiveSelf);
    }
}
