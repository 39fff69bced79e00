/*
 * Checks the bar that shows stock and money, and the flash and sound it gives when money changes.
 * The constructor builds the sound rig and then the bar on a bare canvas, without loading a scene.
 * Tests write to the static Game_Variables and let the bar pick the values up, either by a host
 * step or by calling RefreshTopUI directly.
 */
using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Presentation;
using Sunstand.Game.Presentation.Sound;
using Sunstand.Game.State;

namespace Sunstand.Game.Tests.Transition;

public sealed class TopBarTests : IDisposable
{
    private readonly FlowFixture _f = new();
    private readonly TopUIVisualize _bar;

    public TopBarTests()
    {
        SoundRig.ForManagerScreen(_f.World, parent: null).WantPlayMusic = false;
        _bar = TopBarBuilder.Build(Ui.Canvas(_f.World).Object);
    }

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_new_bar_shows_stock_and_money_on_its_first_tick()
    {
        Game_Variables.ItemsInStorage = [3, 14, 0, 250];
        Game_Variables.money = -12.345f;

        _f.Host.Step();

        Assert.Equal(["3", "14", "0", "250"], _bar.IngredientAmount.Select(t => t!.Text));
        Assert.Equal("-12.35", _bar.Money!.Text);
    }

    [Fact]
    public void A_refresh_follows_every_change_and_an_unchanged_bar_builds_no_text()
    {
        _f.Host.Step();
        // The order matters, since each row is a change from the one before. Row two goes from 0
        // to -0, which compare as equal floats yet must change the text to "-0.00". Row three
        // changes one count, and row four the money alone.
        var cases = new (int[] Stock, float Money, string[] Counts, string MoneyText)[]
        {
            ([TopUIVisualize.MaxKeptCount, TopUIVisualize.MaxKeptCount + 1, 0, -3], 0f, ["999", "1000", "0", "-3"], "0.00"),
            ([5, 4, 3, 2], -0f, ["5", "4", "3", "2"], "-0.00"),
            ([5, 4, 3, 1], 1234.5f, ["5", "4", "3", "1"], "1234.50"),
            ([5, 4, 3, 1], 0f, ["5", "4", "3", "1"], "0.00"),
        };
        foreach (var (stock, money, counts, moneyText) in cases)
        {
            Game_Variables.ItemsInStorage = stock;
            Game_Variables.money = money;
            _bar.RefreshTopUI();
            Assert.Equal(counts, _bar.IngredientAmount.Select(t => t!.Text));
            Assert.Equal(moneyText, _bar.Money!.Text);
        }

        // Someone else wrote over a text: the next refresh puts the bar's own back.
        _bar.Money!.Text = "?";
        _bar.IngredientAmount[0]!.Text = "?";
        _bar.RefreshTopUI();
        Assert.Equal(("5", "0.00"), (_bar.IngredientAmount[0]!.Text, _bar.Money.Text));

        // The refresh above has already restored the texts, so this one finds nothing to change.
        // The counter covers this thread alone, so tests running in parallel don't disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        _bar.RefreshTopUI();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// "blue" and "Green" still fire their triggers but stay silent, so the sound depends on the
    /// exact, case-sensitive name.
    /// </summary>
    [Theory]
    [InlineData("green", true, false)]
    [InlineData("red", false, true)]
    [InlineData("blue", false, false)]
    [InlineData("Green", false, false)]
    public void A_flash_fires_its_trigger_and_only_green_and_red_ring(string trigger, bool coin, bool loss)
    {
        _f.Host.Step();

        _bar.MoneyFlash(trigger);
        _f.Host.Step();

        Assert.Equal(1, _bar.moneyAnim!.FiredCount(trigger));
        // The flash may play any one of the coin sounds, so their plays are added up.
        var coins = Enumerable.Range(SoundCodes.FirstCoin, SoundCodes.CoinCount).Sum(_f.Played);
        Assert.Equal(coin ? 1 : 0, coins);
        Assert.Equal(loss ? 1 : 0, _f.Played(SoundCodes.MoneyLost));
    }

    [Fact]
    public void The_coin_sound_never_shifts_the_games_own_draws()
    {
        // Seeding twice gives the same first draw again. If the flash drew from this source, the
        // last line would get the second draw.
        RandomSource.Game.Seed(7);
        var expected = RandomSource.Game.Range(0, 1000);
        RandomSource.Game.Seed(7);

        _bar.MoneyFlash("green");

        Assert.Equal(expected, RandomSource.Game.Range(0, 1000));
    }
}
