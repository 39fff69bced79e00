using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;

namespace Sunstand.Game.Art.Models;

/// <summary>The cut of a customer figure: hair or hat, and whether it is dressed for the beach.</summary>
public enum CustomerStyle
{
    /// <summary>Short hair.</summary>
    Guest,

    /// <summary>Hair down to the shoulders.</summary>
    LongHair,

    /// <summary>A sun hat in the hair colour.</summary>
    SunHat,

    /// <summary>No hair at all: the figure has no hair slot.</summary>
    Bald,

    /// <summary>Swimming trunks, bare skin, short hair; no fourth slot.</summary>
    BathingGuest,

    /// <summary>Swimsuit and a hair bun.</summary>
    BathingBun,
}

/// <summary>
/// A walking figure made of a body and four limbs. The body's renderer carries the figure's
/// four colour slots, in this order: for a guest pants, shirt, skin, hair; for a bathing guest
/// pants, skin, hair, hair. Whoever paints the body (the customer's look) paints the whole
/// figure: the limbs take the body's colours every frame.
/// </summary>
public sealed class CustomerRig : Component
{
    public const int PantsSlot = 0;

    /// <summary>Slot 1: the shirt of a guest, the skin of a bathing guest.</summary>
    public const int ShirtOrSkinSlot = 1;

    /// <summary>Slot 2: the skin of a guest, the hair of a bathing guest.</summary>
    public const int SkinOrHairSlot = 2;

    public const int HairSlot = 3;

    /// <summary>The animator flag that swings the limbs.</summary>
    public const string WalkingFlag = "walking";

    /// <summary>Height of the top of the head; bubbles and timers float above it.</summary>
    public const float HeadTop = 1.76f;

    public CustomerStyle Style;

    /// <summary>Torso, head and hair: the renderer whose slots are the figure's colours.</summary>
    public MeshRenderer? Body;

    /// <summary>Arms and legs, coloured like the body.</summary>
    public MeshRenderer[] Limbs = [];

    /// <summary>The cup a customer carries after buying; hidden until then.</summary>
    public SceneObject? Drink;

    public Animator? Animator;

    /// <summary>Dressed for the beach: slot 1 is skin and slot 2 hair.</summary>
    public bool badegast => IsBathing(Style);

    /// <summary>The figure has no fourth (hair) slot.</summary>
    public bool noHair => HasNoHair(Style);

    /// <summary>Whether a cut is dressed for the beach.</summary>
    public static bool IsBathing(CustomerStyle style) => style is CustomerStyle.BathingGuest or CustomerStyle.BathingBun;

    /// <summary>Whether a cut has no hair slot.</summary>
    public static bool HasNoHair(CustomerStyle style) => style is CustomerStyle.Bald or CustomerStyle.BathingGuest;

    /// <summary>Colours one slot of the whole figure.</summary>
    public void SetColour(int slot, Rgba colour)
    {
        Body?.SetColour(slot, colour);
        foreach (var limb in Limbs)
        {
            limb.SetColour(slot, colour);
        }
    }

    public Rgba GetColour(int slot) => Body?.GetColour(slot) ?? Rgba.White;

    /// <summary>
    /// Fresh colours from the customer palettes, one independent draw per slot: pants; then
    /// skin and hair for a bathing guest, shirt and skin otherwise; then hair unless the figure
    /// has none.
    /// </summary>
    public void ApplyRandomLook()
    {
        SetColour(PantsSlot, RandomLook.getPantsColor());
        if (badegast)
        {
            SetColour(ShirtOrSkinSlot, RandomLook.getSkinColor());
            SetColour(SkinOrHairSlot, RandomLook.getHairColor());
        }
        else
        {
            SetColour(ShirtOrSkinSlot, RandomLook.getShirtColor());
            SetColour(SkinOrHairSlot, RandomLook.getSkinColor());
        }
        if (!noHair)
        {
            SetColour(HairSlot, RandomLook.getHairColor());
        }
    }

    /// <summary>Gives the limbs the body's colours (someone may have painted only the body).</summary>
    public void MatchLimbsToBody()
    {
        if (Body == null)
        {
            return;
        }
        var colours = Body.Colours;
        foreach (var limb in Limbs)
        {
            var n = Math.Min(colours.Length, limb.SlotCount);
            for (var slot = 0; slot < n; slot++)
            {
                if (limb.GetColour(slot) != colours[slot])
                {
                    limb.SetColour(slot, colours[slot]);
                }
            }
        }
    }

    protected override void OnLateFrameTick()
    {
        if (!World.SkipsCosmetics)
        {
            MatchLimbsToBody();
        }
    }
}
