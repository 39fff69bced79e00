using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;

namespace Sunstand.Game.Art.Models;

/// <summary>
/// A <see cref="ModelBuilder"/> that takes colours instead of slot numbers: each fixed colour
/// gets one slot the first time it is used. Slots that are painted later (a car's body, a
/// house's walls) are declared first with <see cref="Paint"/>, so they keep their own slot even
/// if a fixed part happens to share their default colour.
/// </summary>
public sealed class ModelSketch(string name)
{
    private readonly ModelBuilder _builder = new(name);
    private readonly Dictionary<Rgba, int> _fixed = [];

    /// <summary>A slot meant to be repainted; declare these before any fixed colour.</summary>
    public int Paint(Rgba defaultColour) => _builder.Slot(defaultColour);

    /// <summary>The slot of a fixed colour.</summary>
    public int Colour(Rgba colour)
    {
        if (!_fixed.TryGetValue(colour, out var slot))
        {
            slot = _builder.Slot(colour);
            _fixed[colour] = slot;
        }
        return slot;
    }

    public ModelSketch Box(Vector3 position, Vector3 size, Rgba colour, Vector3? euler = null) => Box(position, size, Colour(colour), euler);

    public ModelSketch Box(Vector3 position, Vector3 size, int slot, Vector3? euler = null)
    {
        _builder.Box(position, size, slot, euler);
        return this;
    }

    public ModelSketch Sphere(Vector3 position, Vector3 size, Rgba colour, Vector3? euler = null) => Sphere(position, size, Colour(colour), euler);

    public ModelSketch Sphere(Vector3 position, Vector3 size, int slot, Vector3? euler = null)
    {
        _builder.Part(PrimitiveShape.Sphere, position, size, slot, euler);
        return this;
    }

    public ModelSketch Ball(Vector3 position, float diameter, Rgba colour) => Sphere(position, new Vector3(diameter), Colour(colour));

    public ModelSketch Ball(Vector3 position, float diameter, int slot) => Sphere(position, new Vector3(diameter), slot);

    public ModelSketch Cylinder(Vector3 position, float diameter, float height, Rgba colour, Vector3? euler = null) =>
        Cylinder(position, diameter, height, Colour(colour), euler);

    public ModelSketch Cylinder(Vector3 position, float diameter, float height, int slot, Vector3? euler = null)
    {
        _builder.Cylinder(position, diameter, height, slot, euler);
        return this;
    }

    /// <summary>An upright cylinder squashed or stretched across (an oval post, a flattened disc).</summary>
    public ModelSketch Cylinder(Vector3 position, Vector3 size, Rgba colour, Vector3? euler = null)
    {
        _builder.Part(PrimitiveShape.Cylinder, position, size, Colour(colour), euler);
        return this;
    }

    public ModelSketch Cone(Vector3 position, float diameter, float height, Rgba colour, Vector3? euler = null) =>
        Cone(position, diameter, height, Colour(colour), euler);

    public ModelSketch Cone(Vector3 position, float diameter, float height, int slot, Vector3? euler = null)
    {
        _builder.Cone(position, diameter, height, slot, euler);
        return this;
    }

    public ModelSketch Capsule(Vector3 position, float diameter, float height, Rgba colour, Vector3? euler = null) =>
        Capsule(position, diameter, height, Colour(colour), euler);

    public ModelSketch Capsule(Vector3 position, float diameter, float height, int slot, Vector3? euler = null)
    {
        _builder.Capsule(position, diameter, height, slot, euler);
        return this;
    }

    public ModelSketch Plane(Vector3 position, Vector2 size, Rgba colour) => Plane(position, size, Colour(colour));

    public ModelSketch Plane(Vector3 position, Vector2 size, int slot)
    {
        _builder.Plane(position, size, slot);
        return this;
    }

    /// <summary>
    /// Thin ribs from the apex of a cone (base <paramref name="diameter"/> at
    /// <paramref name="baseCentre"/>, apex <paramref name="height"/> above) down to its rim, so a
    /// canopy reads as sewn panels from any side.
    /// </summary>
    public ModelSketch Ribs(Vector3 baseCentre, float diameter, float height, int count, Rgba colour, float width = 0.05f)
    {
        var r = diameter / 2f;
        var length = MathF.Sqrt((r * r) + (height * height));
        var pitch = MathF.Atan2(height, r) * (180f / MathF.PI);
        var apex = baseCentre + new Vector3(0f, height, 0f);
        for (var i = 0; i < count; i++)
        {
            var yaw = (i + 0.5f) * 360f / count;
            var a = yaw * (MathF.PI / 180f);
            var rim = baseCentre + new Vector3(MathF.Sin(a) * r, 0f, MathF.Cos(a) * r);
            Box(((apex + rim) / 2f) + new Vector3(0f, 0.02f, 0f), new Vector3(width, 0.025f, length), colour, new Vector3(pitch, yaw, 0f));
        }
        return this;
    }

    public Model Build() => _builder.Build();

    public static Vector3 V(float x, float y, float z) => new(x, y, z);
}
