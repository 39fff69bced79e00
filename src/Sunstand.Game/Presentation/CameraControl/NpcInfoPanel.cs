using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;
using Sunstand.Engine.Sprites;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Presentation.CameraControl;

/// <summary>
/// The small card that opens over a picked customer: name, budget and patience. It follows the
/// customer on screen (kept inside the screen's margins), redraws every frame while open, and
/// closes with its close button, a click on empty ground, or when the customer has gone.
/// </summary>
public sealed class NpcInfoPanel : Component
{
    public const float Width = 380f;
    public const float Height = 208f;

    /// <summary>How far above the customer's feet the card's lower edge sits, in world units.</summary>
    public const float HeadRoom = 2.3f;

    public UiText? NameText;
    public UiText? BudgetText;
    public UiText? PatienceText;

    /// <summary>The camera the customer is seen through (for placing the card).</summary>
    public Camera? View;

    /// <summary>The customer shown, or null while closed.</summary>
    public SceneObject? Customer { get; private set; }

    /// <summary>Shows the card for a customer (a picked object or a parent with its description).</summary>
    public void Show(SceneObject customer)
    {
        Customer = customer;
        Object.SetActive(true);
        Refresh();
    }

    public void Hide()
    {
        Customer = null;
        Object.SetActive(false);
    }

    protected override void OnLateFrameTick()
    {
        if (Customer == null)
        {
            return;
        }
        if (Customer.IsDestroyed || !Customer.ActiveInHierarchy)
        {
            Hide();
            return;
        }
        Refresh();
    }

    private void Refresh()
    {
        if (Customer == null)
        {
            return;
        }
        var info = CustomerLookup.Describe(Customer);
        if (NameText != null)
        {
            // The name a player typed nowhere, but keep rich-text tags out of the card all the same.
            NameText.RichText = false;
            NameText.Text = info?.Name ?? Customer.Name;
        }
        if (BudgetText != null)
        {
            BudgetText.Text = info is { } a ? Figures.Dollars(a.Budget) : "–";
        }
        if (PatienceText != null)
        {
            PatienceText.Text = info is { } b ? Figures.Seconds(b.Patience) : "–";
        }
        Follow();
    }

    private void Follow()
    {
        var rect = Object.Get<UiRect>();
        var canvas = rect?.Canvas;
        if (rect == null || canvas == null || View == null || Customer == null)
        {
            return;
        }
        var screen = View.WorldToScreenPoint(Customer.Transform.Position + new Vector3(0f, HeadRoom, 0f));
        var size = canvas.Size;
        var margin = UiKit.ScreenMargin;
        Vector2 topLeft;
        if (screen.Z <= 0f)
        {
            // Behind the camera: park the card in the top-left corner.
            topLeft = new Vector2(margin, margin);
        }
        else
        {
            var at = canvas.WindowToCanvas(new Vector2(screen.X, screen.Y));
            topLeft = new Vector2(at.X - (Width * 0.5f), at.Y - Height);
        }
        topLeft.X = Math.Clamp(topLeft.X, margin, MathF.Max(margin, size.X - Width - margin));
        topLeft.Y = Math.Clamp(topLeft.Y, margin, MathF.Max(margin, size.Y - Height - margin));
        rect.Position = topLeft;
    }

    /// <summary>Builds the card (hidden) on a canvas.</summary>
    public static NpcInfoPanel Build(UiCanvas canvas, Camera? view, string name = "NpcInfoBox")
    {
        var card = UiKit.Card(canvas.Object, name);
        card.Rect.Place(Anchors.TopLeft, UiKit.ScreenMargin, UiKit.ScreenMargin, Width, Height);
        var inside = UiKit.Inset(card);

        var title = UiKit.Label(inside.Object, "Name", "", TextRole.Body);
        title.Bold = true;
        title.Wrap = false;
        title.AutoShrink = true;
        title.Rect.Place(Anchors.TopLeft, 0, 0, Width - (2 * UiKit.CardPadding) - UiKit.SmallButtonHeight, 48);

        var close = UiKit.IconButton(card.Object, "Close", Icons.Close);
        close.Rect.Place(Anchors.TopRight, -UiKit.Grid, UiKit.Grid, UiKit.SmallButtonHeight, UiKit.SmallButtonHeight);

        var budget = Row(inside.Object, "Budget", Icons.Coin, 64);
        var patience = Row(inside.Object, "Patience", Icons.Clock, 116);

        var panel = card.Object.Add<NpcInfoPanel>();
        panel.NameText = title;
        panel.BudgetText = budget;
        panel.PatienceText = patience;
        panel.View = view;
        close.Clicked += panel.Hide;
        card.Object.SetActive(false);
        return panel;
    }

    private static UiText Row(SceneObject parent, string name, Sprite icon, float y)
    {
        var row = Ui.Panel(parent, name);
        row.Place(Anchors.TopLeft, 0, y, Width - (2 * UiKit.CardPadding), 44);
        var image = Ui.Icon(row.Object, "Icon", icon);
        image.Rect.Place(Anchors.Left, 0, 0, 40, 40);
        var value = UiKit.Label(row.Object, "Value", "", TextRole.Body);
        value.Wrap = false;
        value.Rect.Stretch(56, 0, 0, 0);
        return value;
    }
}
