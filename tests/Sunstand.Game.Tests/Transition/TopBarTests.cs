using Sunstand.Engine;

namespace Sunstand.Game.Tests;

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
        var coins = Enumerable.Range(SoundCodes.FirstCoin, SoundCodes.CoinCount).Sum(_f.Played);
        Assert.Equal(coin ? 1 : 0, coins);
        Assert.Equal(loss ? 1 : 0, _f.Played(SoundCodes.MoneyLost));
    }

    [Fact]
    public void The_coin_sound_never_shifts_the_games_own_draws()
    {
        RandomSource.Game.Seed(7);
        var expected = RandomSource.Game.Range(0, 1000);
        RandomSource.Game.Seed(7);

        _bar.MoneyFlash("green");

        Assert.Equal(expected, RandomSource.Game.Range(0, 1000));
    }
}
