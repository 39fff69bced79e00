using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;
using static Sunstand.Game.Art.Models.ModelColours;
using static Sunstand.Game.Art.Models.ModelSketch;

namespace Sunstand.Game.Art.Models;

/// <summary>
/// The seaside: beach umbrellas and towels (colour slot 0), the sea and the sand as unit tiles
/// that their objects scale, the pier and its railing.
/// </summary>
public static class BeachModels
{
    public const int PaintSlot = 0;

    public static readonly Model BeachUmbrella = BuildBeachUmbrella();
    public static readonly Model BeachTowel = BuildBeachTowel();
    public static readonly Model Sea = BuildSea();
    public static readonly Model SandTile = BuildSand();
    public static readonly Model Pier = BuildPier();
    public static readonly Model Railing = BuildRailing();

    /// <summary>A beach umbrella or towel in one of the paints (drawn when left out).</summary>
    public static MeshRenderer BuildPainted(SceneObject root, Model model, Rgba? paint = null)
    {
        var renderer = ModelKit.Show(root, model);
        renderer.SetColour(PaintSlot, paint ?? ModelKit.Pick(Paints));
        return renderer;
    }

    private static Model BuildBeachUmbrella()
    {
        var m = new ModelSketch("BeachUmbrella");
        var paint = m.Paint(Sky);
        var canopy = V(0f, 1.75f, 0f);
        m.Cylinder(V(0f, 1.05f, 0f), 0.06f, 2.1f, Cream);
        m.Cone(canopy + V(0f, 0.3f, 0f), 2.3f, 0.6f, paint)
            .Cylinder(canopy + V(0f, -0.02f, 0f), 2.33f, 0.06f, White)
            .Ribs(canopy, 2.3f, 0.6f, 6, White, 0.06f);
        m.Ball(V(0f, 2.38f, 0f), 0.1f, White);
        return m.Build();
    }

    private static Model BuildBeachTowel()
    {
        var m = new ModelSketch("BeachTowel");
        var paint = m.Paint(Berry);
        m.Box(V(0f, 0.012f, 0f), V(0.95f, 0.024f, 1.9f), paint)
            .Box(V(0f, 0.026f, 0.55f), V(0.95f, 0.005f, 0.16f), White)
            .Box(V(0f, 0.026f, -0.55f), V(0.95f, 0.005f, 0.16f), White);
        return m.Build();
    }

    // A unit of sea; scaled out by its object, the streaks of foam become long swells.
    private static Model BuildSea()
    {
        var m = new ModelSketch("Sea");
        m.Plane(Vector3.Zero, Vector2.One, Water)
            .Plane(V(-0.1f, 0.004f, -0.3f), new Vector2(0.5f, 0.012f), Foam)
            .Plane(V(0.2f, 0.004f, 0.05f), new Vector2(0.45f, 0.012f), Foam)
            .Plane(V(-0.25f, 0.004f, 0.35f), new Vector2(0.35f, 0.012f), Foam);
        return m.Build();
    }

    private static Model BuildSand()
    {
        var m = new ModelSketch("Sand");
        var sand = Sand.Shade(-0.06f);
        m.Plane(Vector3.Zero, Vector2.One, sand)
            .Plane(V(0.2f, 0.003f, -0.15f), new Vector2(0.18f, 0.1f), sand.Shade(-0.05f))
            .Plane(V(-0.28f, 0.003f, 0.25f), new Vector2(0.12f, 0.07f), sand.Shade(-0.05f));
        return m.Build();
    }

    // Two units of pier along Z: a deck of planks on posts, with a railing on both sides.
    private static Model BuildPier()
    {
        var m = new ModelSketch("Pier");
        m.Box(V(0f, 0.45f, 0f), V(2.2f, 0.12f, 2f), Wood)
            .Box(V(0f, 0.515f, 0.5f), V(2.2f, 0.01f, 0.04f), WoodDark)
            .Box(V(0f, 0.515f, -0.5f), V(2.2f, 0.01f, 0.04f), WoodDark);
        foreach (var x in new[] { -0.95f, 0.95f })
        {
            m.Cylinder(V(x, 0f, 0f), 0.18f, 1f, WoodDark)
                .Box(V(x, 0.85f, 0.9f), V(0.07f, 0.7f, 0.07f), White)
                .Box(V(x, 0.85f, -0.9f), V(0.07f, 0.7f, 0.07f), White)
                .Box(V(x, 1.17f, 0f), V(0.06f, 0.06f, 2f), White);
        }
        return m.Build();
    }

    // Two units of seaside railing: posts and two rails.
    private static Model BuildRailing()
    {
        var m = new ModelSketch("Railing");
        foreach (var x in new[] { -0.95f, 0f, 0.95f })
        {
            m.Cylinder(V(x, 0.5f, 0f), 0.07f, 1f, White);
        }
        m.Cylinder(V(0f, 0.98f, 0f), 0.06f, 2f, White, V(0f, 0f, 90f))
            .Cylinder(V(0f, 0.55f, 0f), 0.04f, 2f, Sky, V(0f, 0f, 90f));
        return m.Build();
    }
}
