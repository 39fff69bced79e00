using System.Numerics;
using Sunstand.Engine.Core;

namespace Sunstand.Engine.Scene3D;

/// <summary>
/// Draws a shared <see cref="Model"/> at its object's transform with its own material slot
/// colours (a customer's shirt, a ball's colour). The renderer reads <see cref="Model"/>,
/// <see cref="Colours"/>, <see cref="Visible"/> and <see cref="PartMatrix(int)"/>.
/// </summary>
public sealed class MeshRenderer : Component
{
    private Model? _model;

    // The first _slots entries are the slot colours. The array only grows, so swapping models
    // (a blinking screen's pictures) builds nothing new.
    private Rgba[] _colours = [];
    private int _slots;

    /// <summary>The shared model; setting it resets the slot colours to the model's defaults.</summary>
    public Model? Model
    {
        get => _model;
        set
        {
            _model = value;
            _slots = value?.MaterialSlotCount ?? 0;
            if (_colours.Length < _slots)
            {
                _colours = new Rgba[_slots];
            }
            ResetColours();
        }
    }

    /// <summary>False hides the model without deactivating the object.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>Whether the renderer gives this model the light's shade (off for flat, glowing things).</summary>
    public bool Lit { get; set; } = true;

    /// <summary>The colour of each material slot (read-only view; change with <see cref="SetColour"/>).</summary>
    public ReadOnlySpan<Rgba> Colours => _colours.AsSpan(0, _slots);

    public int SlotCount => _slots;

    public Rgba GetColour(int slot) => (uint)slot < (uint)_slots ? _colours[slot] : Rgba.White;

    /// <summary>Sets one slot's colour; a slot the model doesn't have is ignored.</summary>
    public void SetColour(int slot, Rgba colour)
    {
        if ((uint)slot < (uint)_slots)
        {
            _colours[slot] = colour;
        }
    }

    /// <summary>Colours every slot alike (tints, flashes).</summary>
    public void SetAllColours(Rgba colour) => _colours.AsSpan(0, _slots).Fill(colour);

    /// <summary>Back to the model's default colours.</summary>
    public void ResetColours()
    {
        if (_model != null)
        {
            var defaults = _model.DefaultColours;
            for (var i = 0; i < _slots; i++)
            {
                _colours[i] = defaults[i];
            }
        }
    }

    /// <summary>Unit primitive → world space for part <paramref name="index"/>.</summary>
    public Matrix4x4 PartMatrix(int index) => PartMatrix(index, Transform.WorldMatrix);

    /// <summary>As <see cref="PartMatrix(int)"/> with the object's world matrix computed once by the caller.</summary>
    public Matrix4x4 PartMatrix(int index, in Matrix4x4 objectWorld) => Model!.Parts[index].LocalMatrix * objectWorld;

    /// <summary>
    /// A capsule part in world space as a segment and a radius, so it can be drawn with round
    /// caps however it is scaled: radius from the part's X scale, length from its Y scale.
    /// </summary>
    public void CapsuleSegment(int index, in Matrix4x4 objectWorld, out Vector3 start, out Vector3 end, out float radius)
    {
        var part = Model!.Parts[index];
        var localRadius = part.Scale.X * 0.5f;
        var half = MathF.Max(0f, (part.Scale.Y * 0.5f) - localRadius);
        var axis = Vector3.Transform(Vector3.UnitY, part.Rotation);
        var a = part.Position - (axis * half);
        var b = part.Position + (axis * half);
        start = Vector3.Transform(a, objectWorld);
        end = Vector3.Transform(b, objectWorld);
        // The object's scale along X stands in for a uniform scale.
        var sx = new Vector3(objectWorld.M11, objectWorld.M12, objectWorld.M13).Length();
        radius = localRadius * sx;
    }

    protected internal override void OnActivated() => SceneGraphics.Of(World).Add(this);

    protected internal override void OnDeactivated() => SceneGraphics.Of(World).Remove(this);
}
