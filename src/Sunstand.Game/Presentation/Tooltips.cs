using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Presentation;

/// <summary>The game's tooltips: a small Cream card with Night text and the soft card shadow, and the texts of its figures.</summary>
public static class Tooltips
{
    public static readonly TooltipStyle Style = new(
        Background: Palette.Cream,
        TextColour: Palette.Night,
        FontSize: UiKit.FontSize(TextRole.Caption),
        CornerRadius: 16f,
        Padding: 16f,
        MaxWidth: 760f,
        Shadow: UiKit.CardShadow,
        // A faint edge keeps the card apart from the Cream cards it often lies on.
        Outline: new UiOutline(Palette.Night.WithAlpha(0.18f), 2f));

    /// <summary>Gives the world's tooltips the game's look.</summary>
    public static void Install(World world) => PointerRouter.For(world).Tooltip.Style = Style;

    /// <summary>A fixed tooltip text on an object.</summary>
    public static UiTooltip Add(SceneObject obj, string text)
    {
        var tooltip = obj.Get<UiTooltip>() ?? obj.Add<UiTooltip>();
        tooltip.Text = text;
        tooltip.Source = null;
        return tooltip;
    }

    /// <summary>A tooltip read afresh while it shows; <paramref name="source"/> should hand back the same string while nothing changed.</summary>
    public static UiTooltip Add(SceneObject obj, Func<string> source)
    {
        var tooltip = obj.Get<UiTooltip>() ?? obj.Add<UiTooltip>();
        tooltip.Source = source;
        return tooltip;
    }

    /// <summary>A tooltip whose text is made from a key only when the key changes, so a settled screen allocates nothing.</summary>
    public static UiTooltip Add<TKey>(SceneObject obj, Func<TKey> key, Func<TKey, string> text) =>
        Add(obj, new KeyedText<TKey>(key, text).Get);

    /// <summary>A stock figure: how much there is and how far it goes with the recipe.</summary>
    public static string StockText(int ingredient)
    {
        var name = I18n.Fields[TextKeys.IngredientKeys[ingredient]];
        var amount = Game_Variables.ItemsInStorage[ingredient];
        var portions = Game_Variables.PortionsFromStock(ingredient);
        return Game_Variables.GoesIntoPitchers(ingredient)
            ? portions switch
            {
                0 => I18n.Format(TextKeys.TooltipStockNoPitcher, name, amount),
                1 => I18n.Format(TextKeys.TooltipStockPitcher, name, amount),
                _ => I18n.Format(TextKeys.TooltipStockPitchers, name, amount, portions),
            }
            : portions switch
            {
                0 => I18n.Format(TextKeys.TooltipStockNoCup, name, amount),
                1 => I18n.Format(TextKeys.TooltipStockCup, name, amount),
                _ => I18n.Format(TextKeys.TooltipStockCups, name, amount, portions),
            };
    }

    /// <summary>What the stock text depends on.</summary>
    public static (int Amount, int PerPitcherOrCup) StockKey(int ingredient) =>
        (Game_Variables.ItemsInStorage[ingredient], ingredient < 3 ? Game_Variables.Rezept[ingredient] : 1);

    public static string MoneyText() => I18n.Format(TextKeys.TooltipMoney, Figures.Dollars(Game_Variables.money));

    private sealed class KeyedText<TKey>(Func<TKey> key, Func<TKey, string> make)
    {
        private bool _made;
        private TKey? _key;
        private string _text = "";

        public string Get()
        {
            var now = key();
            if (!_made || !EqualityComparer<TKey>.Default.Equals(now, _key))
            {
                _made = true;
                _key = now;
                _text = make(now);
            }
            return _text;
        }
    }
}
