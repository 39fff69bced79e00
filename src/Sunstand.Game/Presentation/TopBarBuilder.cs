using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.State;

namespace Sunstand.Game.Presentation;

/// <summary>
/// The top bar of the manager screen and the selling day: four stock chips and the money,
/// on one card along the top edge (on the manager screen the undo sits between them). The money pops and tints green or red when it flashes.
/// </summary>
public static class TopBarBuilder
{
    public const float Height = 88f;
    private const float ChipWidth = 176f;
    private const float MoneyWidth = 280f;
    private const float Gap = 16f;

    /// <summary>
    /// Indexed by ingredient number, the same order as IngredientAmount and ItemsInStorage.
    /// </summary>
    private static readonly string[] ChipNames = ["Lemons", "Sugar", "Ice", "Cups"];

    /// <summary>
    /// The bar; <paramref name="besideMoney"/> wider by that much for a control of the screen's
    /// own between the stock and the money (<see cref="TopUIVisualize.BesideMoney"/>).
    /// </summary>
    public static TopUIVisualize Build(SceneObject canvas, float besideMoney = 0f)
    {
        var width = (ChipWidth * 4) + MoneyWidth + (Gap * 6) + (besideMoney > 0f ? besideMoney + Gap : 0f);
        var bar = Ui.Image(canvas, "TopBar", Palette.Cream, Height * 0.5f);
        bar.Rect.Place(Anchors.Top, 0, 24, width, Height);
        bar.Shadow = UiKit.CardShadow;
        var top = bar.Object.Add<TopUIVisualize>();

        var x = Gap;
        for (var i = 0; i < 4; i++)
        {
            var chip = Ui.Panel(bar.Object, ChipNames[i]);
            chip.Place(Anchors.Left, x, 0, ChipWidth, Height - 16);
            var icon = Ui.Icon(chip.Object, "Icon", Icons.ForIngredient(i));
            icon.Rect.Place(Anchors.Left, 8, 0, 52, 52);
            var amount = Ui.Text(chip.Object, "Amount", "0", 34, Palette.Night, TextAlign.Left);
            amount.Bold = true;
            amount.Wrap = false;
            amount.Rect.Stretch(72, 0, 8, 0);
            top.IngredientAmount[i] = amount;
            var ingredient = i;
            Tooltips.Add(chip.Object, () => Tooltips.StockKey(ingredient), _ => Tooltips.StockText(ingredient));
            x += ChipWidth + Gap;
        }

        if (besideMoney > 0f)
        {
            var beside = Ui.Panel(bar.Object, "BesideMoney");
            beside.Place(Anchors.Left, x, 0, besideMoney, Height - 16);
            top.BesideMoney = beside.Object;
        }

        var money = Ui.Image(bar.Object, "Money", Palette.Sand, (Height - 20) * 0.5f);
        money.Rect.Place(Anchors.Right, -Gap, 0, MoneyWidth, Height - 20);
        var coin = Ui.Icon(money.Object, "Coin", Icons.Coin);
        coin.Rect.Place(Anchors.Left, 12, 0, 48, 48);
        var dollar = Ui.Text(money.Object, "Dollar", "$", 34, Palette.Night, TextAlign.Left);
        dollar.Bold = true;
        dollar.Wrap = false;
        dollar.Rect.Stretch(68, 0, 0, 0);
        var amountText = Ui.Text(money.Object, "Amount", "0.00", 34, Palette.Night, TextAlign.Left);
        amountText.Bold = true;
        amountText.Wrap = false;
        amountText.AutoShrink = true;
        amountText.Rect.Stretch(92, 0, 16, 0);
        top.Money = amountText;
        Tooltips.Add(money.Object, static () => Game_Variables.money, static _ => Tooltips.MoneyText());

        var anim = money.Object.Add<Animator>();
        anim.UseRealTime = true;
        anim.AddTrigger("green", Tween.Bounce(height: 8f, duration: 0.25f));
        anim.AddTrigger("red", Tween.Shake(amplitude: 6f, duration: 0.3f));
        var tint = money.Object.Add<MoneyFlashTint>();
        tint.Target = amountText;
        tint.Resting = Palette.Night;
        top.moneyAnim = anim;
        return top;
    }
}

/// <summary>Colours the money green or red for a moment when its animator fires those triggers.</summary>
public sealed class MoneyFlashTint : Component
{
    /// <summary>Seconds the flash colour takes to fade back.</summary>
    public const float FlashSeconds = 0.45f;

    public UiText? Target;
    public Rgba Resting = Rgba.Black;

    private Animator? _animator;
    private Rgba _flash;
    private float _left;

    protected override void OnCreated()
    {
        _animator = Object.Get<Animator>();
        if (_animator != null)
        {
            _animator.TriggerFired += OnTrigger;
        }
    }

    protected override void OnDestroyed()
    {
        if (_animator != null)
        {
            _animator.TriggerFired -= OnTrigger;
        }
    }

    protected override void OnFrameTick()
    {
        if (_left <= 0f || Target == null)
        {
            return;
        }
        // Clamping at 0 makes the last step write exactly Resting before the early return takes
        // over. With 0.36 of 0.45 seconds left the share is 0.8, still mostly flash colour.
        _left = MathF.Max(0f, _left - World.Clock.RealDelta);
        Target.Colour = Rgba.Lerp(Resting, _flash, _left / FlashSeconds);
    }

    private void OnTrigger(Animator animator, string trigger)
    {
        // Other triggers leave the tint alone. A new flash during a fade replaces the colour and
        // restarts the full time.
        if (trigger == "green" || trigger == "red")
        {
            _flash = trigger == "green" ? Palette.LeafDark : Palette.Berry;
            _left = FlashSeconds;
        }
    }
}
