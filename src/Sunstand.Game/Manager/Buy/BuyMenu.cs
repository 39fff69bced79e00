using System.Globalization;
using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Presentation;
using Sunstand.Game.Presentation.Sound;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Manager.Buy;

/// <summary>
/// The shop: four ingredient tabs with three pack sizes each. Packs go into a basket with
/// More and Less, the stand's storage caps what fits, and one Buy pays for the whole basket
/// with the trading discount. The basket lives only while the menu is open.
/// </summary>
public sealed class BuyMenu : Component
{

    /// <summary>Text colour of a row with packs in the basket.</summary>
    public static readonly Rgba FilledRowColour = new(13, 128, 13);

    /// <summary>The older layout: back to the main page after a purchase, tabs not coloured.</summary>
    public bool BuyMenuOld;

    public UiText? totalMoneyText;
    public UiText? AmountFirst;
    public UiText? AmountSecond;
    public UiText? AmountThird;
    public UiText? StockAmount;
    public UiText? discountText;
    public UiSlider? CurSlider;
    public UiSlider? AmountSlider;

    /// <summary>The ingredient shown: 0 lemons, 1 sugar, 2 ice cubes, 3 cups.</summary>
    public int WhichMenu;

    /// <summary>One sub-panel per ingredient.</summary>
    public SceneObject?[] Menus = new SceneObject?[4];

    /// <summary>Price of the whole basket after the discount.</summary>
    public float TotalMoney;

    public UiButton? BuyButton;
    public ManagerScreenUIHandler? UiHandler;
    public TopUIVisualize? topUI;

    /// <summary>The four ingredient tab images.</summary>
    public UiImage?[] ButtonImages = new UiImage?[4];

    public Rgba active = Palette.Lemon;
    public Rgba notactive = Palette.Sand;

    // Pack catalogue by ingredient: price of one pack and the units in it, for rows 1 to 3.
    public float[] pricesFirst = [5f, 5f, 2f, 2f];
    public float[] pricesSecond = [8f, 8f, 3f, 3.5f];
    public float[] pricesThird = [16f, 20f, 5f, 6f];
    public int[] buyAmountFirst = [10, 15, 30, 25];
    public int[] buyAmountSecond = [20, 30, 100, 50];
    public int[] buyAmountThird = [50, 100, 200, 100];

    // The basket: packs of rows 1 to 3, by ingredient.
    public int[] ItemsToBuyFirst = new int[4];
    public int[] ItemsToBuySecond = new int[4];
    public int[] ItemsToBuyThird = new int[4];

    /// <summary>Says why the last + did nothing or why Buy can't be pressed; empty while nothing is refused.</summary>
    public UiText? RefusalText;

    // The + that last did nothing, for the free room it found: -1 while the last change went through.
    private int _refusedFree = -1;

    protected override void OnCreated()
    {
        UiHandler ??= World.Find<ManagerScreenUIHandler>();
        topUI ??= World.Find<TopUIVisualize>();
    }

    protected override void OnActivated() => Open();

    protected override void OnFirstTick() => Open();

    /// <summary>Adds one pack of row <paramref name="index"/> (0, 1 or 2) of the current ingredient, if it still fits the storage.</summary>
    public void More(int index)
    {
        var c = WhichMenu;
        if (IsIngredient(c) && IsRow(index) && c < Packs(index).Length)
        {
            var stock = StockOf(c);
            var capacity = CapacityOf(c);
            var pack = At(PackSizes(index), c);
            if (stock + BasketUnits(c) + pack <= capacity)
            {
                Packs(index)[c]++;
                _refusedFree = -1;
            }
            else
            {
                _refusedFree = Math.Max(0, capacity - stock - BasketUnits(c));
            }
        }
        GlobalSoundManager.PlaySound(SoundCodes.AmountChanged);
        TotalAmount();
    }

    /// <summary>Takes one pack of row <paramref name="index"/> of the current ingredient out of the basket.</summary>
    public void Less(int index)
    {
        var c = WhichMenu;
        if (IsIngredient(c) && IsRow(index) && c < Packs(index).Length && Packs(index)[c] > 0)
        {
            Packs(index)[c]--;
        }
        _refusedFree = -1;
        GlobalSoundManager.PlaySound(SoundCodes.AmountChanged);
        TotalAmount();
    }

    /// <summary>Shows ingredient <paramref name="i"/> (the tab buttons).</summary>
    public void ChangeMenu(int i)
    {
        if (!IsIngredient(i))
        {
            EngineLog.Warning("BuyMenu: no ingredient " + i);
            return;
        }
        WhichMenu = i;
        _refusedFree = -1;
        foreach (var menu in Menus)
        {
            menu?.SetActive(false);
        }
        if (i < Menus.Length)
        {
            Menus[i]?.SetActive(true);
        }
        TotalAmount();
        if (!BuyMenuOld)
        {
            ChangeColor(i);
        }
    }

    /// <summary>Pays for the basket and puts it into storage.</summary>
    public void Buy()
    {
        // The button is off when money is short; the operation refuses too, so nothing can buy on credit.
        if (!CanAfford())
        {
            EngineLog.Warning("BuyMenu: not enough money for " + Figures.BasketDollars(TotalMoney));
            return;
        }
        if (TotalMoney > 0f)
        {
            topUI?.MoneyFlash("red");
        }
        Cashbook.Pay(MoneyFlow.Stock, TotalMoney);
        Game_Variables.RecordStockBought(TotalMoney);
        for (var i = 0; i < Game_Variables.ItemsInStorage.Length && i < 4; i++)
        {
            Game_Variables.AddToStock(i, BasketUnits(i));
        }
        var shown = WhichMenu;
        ClearData();
        topUI?.RefreshTopUI();
        if (BuyMenuOld)
        {
            UiHandler?.OpenMenu(ManagerScreenUIHandler.StartKey);
        }
        else
        {
            // Redraw at once on the same tab, so the new stock and the emptied basket show.
            ChangeMenu(shown);
        }
    }

    /// <summary>Prices the whole basket with the discount, then updates the buy button and the display.</summary>
    public void TotalAmount()
    {
        var sum = 0f;
        for (var c = 0; c < 4; c++)
        {
            for (var row = 0; row < 3; row++)
            {
                sum += At(Prices(row), c) * At(Packs(row), c);
            }
        }
        // Half the trading factor: 5 % off per trading level. Whole cents, so the total shown is the total paid.
        TotalMoney = Cents(sum + (sum * (Game_Variables.rabattAufEinkauf() * -0.5f))) / 100f;
        ChangeBuyButton();
        Visualize();
    }

    /// <summary>Redraws the current ingredient: stock bars, stock text, basket rows, total and discount.</summary>
    public void Visualize()
    {
        var c = WhichMenu;
        if (!IsIngredient(c))
        {
            return;
        }
        var stock = StockOf(c);
        var capacity = CapacityOf(c);
        var basket = BasketUnits(c);
        if (CurSlider != null)
        {
            CurSlider.Max = capacity;
            CurSlider.SetValueQuietly(stock);
        }
        if (AmountSlider != null)
        {
            AmountSlider.Max = capacity;
            AmountSlider.SetValueQuietly(basket + stock);
        }
        if (StockAmount != null)
        {
            var text = string.Format(CultureInfo.InvariantCulture, "{0} / {1} ", stock, capacity);
            if (At(ItemsToBuyFirst, c) + At(ItemsToBuySecond, c) + At(ItemsToBuyThird, c) > 0)
            {
                text += string.Format(CultureInfo.InvariantCulture, "(<color=green> +{0}</color>)", basket);
            }
            StockAmount.Text = text;
        }
        ShowRow(AmountFirst, 0, c);
        ShowRow(AmountSecond, 1, c);
        ShowRow(AmountThird, 2, c);
        if (totalMoneyText != null)
        {
            totalMoneyText.Text = Figures.BasketDollars(TotalMoney);
            totalMoneyText.Colour = CanAfford() ? Palette.InkGrey : Palette.BerryDeep;
        }
        if (RefusalText != null)
        {
            RefusalText.Text = Refusal(_refusedFree, capacity, TotalMoney, Game_Variables.money);
        }
        if (discountText != null)
        {
            var factor = Game_Variables.rabattAufEinkauf();
            discountText.Text = factor > 0f
                ? I18n.Format(TextKeys.BuyDiscount, Figures.Percent(factor * 50f))
                : "";
        }
    }

    /// <summary>The buy button can be pressed exactly when the basket's price is within the money.</summary>
    public void ChangeBuyButton()
    {
        if (BuyButton != null)
        {
            BuyButton.Interactable = CanAfford();
        }
    }

    /// <summary>Every tab in <see cref="notactive"/>, tab <paramref name="i"/> in <see cref="active"/>.</summary>
    public void ChangeColor(int i)
    {
        foreach (var image in ButtonImages)
        {
            Paint(image, notactive);
        }
        if (i >= 0 && i < ButtonImages.Length)
        {
            Paint(ButtonImages[i], active);
        }
    }

    /// <summary>Empties the basket and goes back to the first ingredient.</summary>
    public void ClearData()
    {
        Array.Clear(ItemsToBuyFirst);
        Array.Clear(ItemsToBuySecond);
        Array.Clear(ItemsToBuyThird);
        WhichMenu = 0;
        TotalMoney = 0f;
    }

    /// <summary>
    /// Why the shop refuses, in its own words: the pack that found only <paramref name="refusedFree"/>
    /// units free (-1: none was refused), and the money the basket's <paramref name="total"/> is
    /// short of; both, one after the other; empty when nothing is refused.
    /// </summary>
    public static string Refusal(int refusedFree, int capacity, float total, float money)
    {
        var noRoom = refusedFree >= 0 ? I18n.Format(TextKeys.ShopNoRoom, refusedFree, capacity) : "";
        var shortCents = Cents(total) - Cents(money);
        var noMoney = shortCents > 0 ? I18n.Format(TextKeys.ShopShort, Figures.Dollars(shortCents / 100f)) : "";
        return noRoom.Length > 0 && noMoney.Length > 0 ? noRoom + "\n" + noMoney : noRoom + noMoney;
    }

    /// <summary>Units of ingredient <paramref name="c"/> in the basket, all three rows.</summary>
    public int BasketUnits(int c) =>
        (At(ItemsToBuyFirst, c) * At(buyAmountFirst, c))
        + (At(ItemsToBuySecond, c) * At(buyAmountSecond, c))
        + (At(ItemsToBuyThird, c) * At(buyAmountThird, c));

    private void Open()
    {
        ClearData();
        ChangeMenu(0);
    }

    /// <summary>Packs are in the basket and not paid for.</summary>
    public bool HasUnpaidBasket => TotalMoney > 0f;

    /// <summary>Whether the cash covers the basket, compared in whole cents: 16.20 is affordable with 16.20 in the purse.</summary>
    public bool CanAfford() => Cents(TotalMoney) <= Cents(Game_Variables.money);

    private static long Cents(float dollars) => (long)Math.Round(dollars * 100.0, MidpointRounding.AwayFromZero);

    private void ShowRow(UiText? text, int row, int c)
    {
        if (text == null)
        {
            return;
        }
        var packs = At(Packs(row), c);
        text.Text = (packs * At(PackSizes(row), c)).ToString(CultureInfo.InvariantCulture);
        text.Colour = packs == 0 ? Palette.InkGrey : FilledRowColour;
    }

    private static void Paint(UiImage? image, Rgba colour)
    {
        if (image == null)
        {
            return;
        }
        image.Colour = colour;
        // A kit button tints its image every frame: give it the tab colour's states instead.
        if (image.Object.Get<UiButton>() is { Colours: not null } button && button.Graphic == image)
        {
            button.Colours = new ButtonColours(colour, colour.Shade(UiKit.HoverLighten), colour.Shade(-UiKit.PressDarken), Palette.Sand);
        }
    }

    private static bool IsIngredient(int c) => c is >= 0 and < 4;

    private static bool IsRow(int row) => row is >= 0 and < 3;

    private static int StockOf(int c) => At(Game_Variables.ItemsInStorage, c);

    private static int CapacityOf(int c) => At(Game_Variables.StorageSize(), c);

    private float[] Prices(int row) => row switch
    {
        0 => pricesFirst,
        1 => pricesSecond,
        _ => pricesThird,
    };

    private int[] PackSizes(int row) => row switch
    {
        0 => buyAmountFirst,
        1 => buyAmountSecond,
        _ => buyAmountThird,
    };

    private int[] Packs(int row) => row switch
    {
        0 => ItemsToBuyFirst,
        1 => ItemsToBuySecond,
        _ => ItemsToBuyThird,
    };

    // The scene may replace the tables with shorter ones; a missing entry counts as nothing.
    private static int At(int[] values, int i) => i >= 0 && i < values.Length ? values[i] : 0;

    private static float At(float[] values, int i) => i >= 0 && i < values.Length ? values[i] : 0f;
}
