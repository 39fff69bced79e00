using System.Numerics;
using Sunstand.Engine.Core;

namespace Sunstand.Engine.Scene3D;

/// <summary>
/// The primitive shapes models are made of. Every shape fills the unit box centred on its
/// origin before the part's scale is applied:
/// Box 1×1×1; Sphere diameter 1; Cylinder diameter 1, height 1 along +Y;
/// Cone base of diameter 1 at y = −0.5, apex at y = +0.5; Capsule diameter 1 (from the X
/// scale), total height 1 along +Y including both round caps; Plane 1×1 in XZ facing +Y at y = 0.
/// </summary>
public enum PrimitiveShape
{
    Box,
    Sphere,
    Cylinder,
    Cone,
    Capsule,
    Plane,
}

/// <summary>One primitive of a model, placed in the model's space and coloured by a material slot.</summary>
public readonly record struct ModelPart(PrimitiveShape Shape, Vector3 Position, Quaternion Rotation, Vector3 Scale, int MaterialSlot)
{
    /// <summary>Part space → model space (scale, then rotation, then translation).</summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position);
}

/// <summary>
/// Shared, immutable model data: primitive parts and the default colour of each material
/// slot. Many renderers share one model; each renderer has its own slot colours.
/// </summary>
public sealed class Model
{
    private readonly ModelPart[] _parts;
    private readonly Rgba[] _defaultColours;

    public Model(string name, IEnumerable<ModelPart> parts, IEnumerable<Rgba> defaultColours)
    {
        Name = name;
        _parts = [.. parts];
        _defaultColours = [.. defaultColours];
        var slots = _defaultColours.Length;
        foreach (var p in _parts)
        {
            if (p.MaterialSlot < 0)
            {
                throw new ArgumentException($"Model '{name}' has a part with a negative material slot.");
            }
            slots = Math.Max(slots, p.MaterialSlot + 1);
        }
        if (slots > _defaultColours.Length)
        {
            var filled = new Rgba[slots];
            Array.Fill(filled, Rgba.White);
            _defaultColours.CopyTo(filled, 0);
            _defaultColours = filled;
        }
        Bounds = ComputeBounds(_parts);
    }

    public string Name { get; }
    public IReadOnlyList<ModelPart> Parts => _parts;

    /// <summary>Slot colours a new renderer starts with; one entry per slot any part uses.</summary>
    public IReadOnlyList<Rgba> DefaultColours => _defaultColours;

    public int MaterialSlotCount => _defaultColours.Length;

    /// <summary>The box around all parts, in model space.</summary>
    public Bounds3 Bounds { get; }

    private static Bounds3 ComputeBounds(ModelPart[] parts)
    {
        if (parts.Length == 0)
        {
            return default;
        }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in parts)
        {
            var m = p.LocalMatrix;
            for (var i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? -0.5f : 0.5f, (i & 4) == 0 ? -0.5f : 0.5f);
                var w = Vector3.Transform(corner, m);
                min = Vector3.Min(min, w);
                max = Vector3.Max(max, w);
            }
        }
        return new Bounds3((min + max) * 0.5f, max - min);
    }
}

/// <summary>An axis-aligned box by centre and full size.</summary>
public readonly record struct Bounds3(Vector3 Centre, Vector3 Size)
{
    public Vector3 Min => Centre - (Size * 0.5f);
    public Vector3 Max => Centre + (Size * 0.5f);
}

/// <summary>Builds a model part by part; reads like a description of the figure.</summary>
public sealed class ModelBuilder(string name)
{
    private readonly List<ModelPart> _parts = [];
    private readonly List<Rgba> _colours = [];

    /// <summary>Declares the default colour of the next material slot; returns its index.</summary>
    public int Slot(Rgba defaultColour)
    {
        _colours.Add(defaultColour);
        return _colours.Count - 1;
    }

    public ModelBuilder Part(PrimitiveShape shape, Vector3 position, Vector3 scale, int slot, Vector3? eulerDegrees = null)
    {
        var rotation = eulerDegrees is { } e ? Transform.FromEulerDegrees(e) : Quaternion.Identity;
        _parts.Add(new ModelPart(shape, position, rotation, scale, slot));
        return this;
    }

    public ModelBuilder Box(Vector3 position, Vector3 size, int slot, Vector3? eulerDegrees = null) =>
        Part(PrimitiveShape.Box, position, size, slot, eulerDegrees);

    public ModelBuilder Sphere(Vector3 position, float diameter, int slot) =>
        Part(PrimitiveShape.Sphere, position, new Vector3(diameter), slot);

    public ModelBuilder Cylinder(Vector3 position, float diameter, float height, int slot, Vector3? eulerDegrees = null) =>
        Part(PrimitiveShape.Cylinder, position, new Vector3(diameter, height, diameter), slot, eulerDegrees);

    public ModelBuilder Cone(Vector3 position, float diameter, float height, int slot, Vector3? eulerDegrees = null) =>
        Part(PrimitiveShape.Cone, position, new Vector3(diameter, height, diameter), slot, eulerDegrees);

    public ModelBuilder Capsule(Vector3 position, float diameter, float height, int slot, Vector3? eulerDegrees = null) =>
        Part(PrimitiveShape.Capsule, position, new Vector3(diameter, height, diameter), slot, eulerDegrees);

    public ModelBuilder Plane(Vector3 position, Vector2 size, int slot, Vector3? eulerDegrees = null) =>
        Part(PrimitiveShape.Plane, position, new Vector3(size.X, 1f, size.Y), slot, eulerDegrees);

    public Model Build() => new(name, _parts, _colours);
}
