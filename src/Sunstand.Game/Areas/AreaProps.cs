/*
 * Builds street surfaces, trees, furniture and a skyline from simple shapes, and offers Put, which
 * the landmarks use as well. Street and Scenery are independent calls that hang their objects
 * under the given parent. Both take area-dependent colours from LookOf, so the ground and skyline
 * models are built anew on each call, while the other props share static models.
 */
using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;
using Sunstand.Game.Art;
using Sunstand.Game.Art.Models;
using Sunstand.Game.State;
using static Sunstand.Game.Art.AreaColours;

namespace Sunstand.Game.Areas;

/// <summary>The stand and a plain street with trees and a skyline (the manager screen's stage; the selling days build their own areas).</summary>
internal static class AreaProps
{
    private static readonly Model Tree = new ModelBuilder("tree")
        .Cylinder(new Vector3(0f, 0.7f, 0f), 0.26f, 1.4f, 0)
        .Sphere(new Vector3(0f, 2.1f, 0f), 1.7f, 1)
        .Sphere(new Vector3(0.45f, 1.75f, 0.2f), 1.1f, 1)
        .Sphere(new Vector3(-0.4f, 1.8f, -0.2f), 1.2f, 1)
        .BuildWith(Trunk, Rgba.FromHex("#4CAF50"));
    /// <summary>
    /// The backrest is at -Z, so an unturned bench faces +Z.
    /// </summary>
    private static readonly Model Bench = new ModelBuilder("bench")
        .Box(new Vector3(0f, 0.45f, 0f), new Vector3(1.8f, 0.1f, 0.5f), 0)
        .Box(new Vector3(0f, 0.8f, -0.22f), new Vector3(1.8f, 0.4f, 0.08f), 0)
        .Box(new Vector3(-0.75f, 0.22f, 0f), new Vector3(0.1f, 0.45f, 0.45f), 1)
        .Box(new Vector3(0.75f, 0.22f, 0f), new Vector3(0.1f, 0.45f, 0.45f), 1)
        .BuildWith(Wood, Night);
    private static readonly Model Lamp = new ModelBuilder("lamp")
        .Cylinder(new Vector3(0f, 1.6f, 0f), 0.12f, 3.2f, 0)
        .Sphere(new Vector3(0f, 3.3f, 0f), 0.4f, 1)
        .BuildWith(Night, Cream);
    /// <summary>The look of the area with this index; an index outside the areas gets the first area's.</summary>
    private static AreaLook LookOf(int area)
    {
        var keys = AreaCatalogue.Keys;
        // The index falls back as in AreaLandmarks.Place, so a bad index gives the first area's
        // colours.
        return AreaLooks.For(keys[area >= 0 && area < keys.Count ? area : 0]);
    }

    /// <summary>The ground of the area, the road with its pavements, and the plaza around the stand.</summary>
    public static void Street(World world, SceneObject parent, int area)
    {
        // The layers have different top heights so that overlapping surfaces don't flicker: road
        // 0.04, back path and plaza 0.06, pavements 0.08. The near pavement ends at z = 10 and the
        // road starts at 9.9, so the pavement covers the seam.
        var ground = new ModelBuilder("ground")
            .Plane(Vector3.Zero, new Vector2(160f, 160f), 0)
            .Box(new Vector3(0f, 0.02f, 12.4f), new Vector3(160f, 0.04f, 5f), 1)
            .Box(new Vector3(0f, 0.04f, 8.8f), new Vector3(160f, 0.08f, 2.4f), 2)
            .Box(new Vector3(0f, 0.04f, 15.7f), new Vector3(160f, 0.08f, 1.8f), 2)
            .Box(new Vector3(-2f, 0.03f, -5.5f), new Vector3(160f, 0.06f, 1.8f), 2)
            .Box(new Vector3(0.5f, 0.03f, 2.6f), new Vector3(11f, 0.06f, 9.4f), 3)
            .BuildWith(LookOf(area).Ground, Asphalt, Pavement, Sand);
        Put(world, parent, "Ground", ground, Vector3.Zero);
        for (var x = -60f; x <= 60f; x += 6f)
        {
            // The mark is 0.02 thick and centred at 0.05, so it rests on the road's top at 0.04.
            // The loop places 21 marks with gaps of 3.6.
            Put(world, parent, "LaneMark", LaneMark, new Vector3(x, 0.05f, 12.4f));
        }
    }

    private static readonly Model LaneMark = new ModelBuilder("laneMark")
        .Box(Vector3.Zero, new Vector3(2.4f, 0.02f, 0.22f), 0)
        .BuildWith(White);

    /// <summary>Trees, benches and lamps along the pavement; a skyline behind.</summary>
    public static void Scenery(World world, SceneObject parent, int area)
    {
        Vector3[] trees = [new(-9f, 0f, 6.2f), new(-15f, 0f, 6.4f), new(10f, 0f, 6.1f), new(16f, 0f, 6.6f), new(-7f, 0f, -2.5f), new(7.5f, 0f, -2f), new(13f, 0f, 18.4f), new(-12f, 0f, 18.2f)];
        foreach (var t in trees)
        {
            Put(world, parent, "Tree", Tree, t);
        }
        Put(world, parent, "Bench", Bench, new Vector3(-5.2f, 0f, 6.6f));
        Put(world, parent, "Bench", Bench, new Vector3(6.5f, 0f, 1.2f), -90f);
        Put(world, parent, "Lamp", Lamp, new Vector3(-3f, 0f, 7.4f));
        Put(world, parent, "Lamp", Lamp, new Vector3(11.5f, 0f, 7.4f));

        var skyline = new ModelBuilder("skyline");
        var skylineColour = LookOf(area).Skyline;
        // Slot order sets the colour numbers used below: 0 and 1 alternate between buildings, 2 is
        // for the windows.
        skyline.Slot(skylineColour);
        skyline.Slot(skylineColour.Shade(-0.15f));
        skyline.Slot(Cream);
        var x = -34f;
        var i = 0;
        while (x < 34f)
        {
            // The remainders vary the sizes without randomness, so the skyline is the same on
            // every build. Widths run from 3.5 to 7.5 and heights from 4 to 12; the first three
            // buildings are 3.5 x 4, 5.5 x 6 and 7.5 x 8.
            var w = 3.5f + (i * 7 % 5);
            var h = 4f + (i * 11 % 9);
            skyline.Box(new Vector3(x + (w / 2f), h / 2f, -13f - (i % 3)), new Vector3(w, h, 4f), i % 2);
            // Rows stop 0.8 below the roof: height 4 gets rows at 1.5 and 3.1, height 12 gets
            // seven.
            for (var wy = 1.5f; wy < h - 0.8f; wy += 1.6f)
            {
                // The wall's front is at -11 - (i % 3); the strip must use the same offset to stay
                // just in front of it.
                skyline.Box(new Vector3(x + (w / 2f), wy, -10.95f - (i % 3)), new Vector3(w * 0.7f, 0.5f, 0.05f), 2);
            }
            // The loop tests only the left edge, so the last building ends slightly beyond 34.
            x += w + 0.4f;
            i++;
        }
        Put(world, parent, "Skyline", skyline.Build(), Vector3.Zero);
    }

    public static SceneObject Put(World world, SceneObject parent, string name, Model model, Vector3 at, float yaw = 0f)
    {
        // The position and yaw are relative to the parent, so moving the parent moves everything
        // placed under it.
        var obj = world.CreateObject(name, parent);
        obj.Transform.LocalPosition = at;
        if (yaw != 0f)
        {
            obj.Transform.LocalEulerDegrees = new Vector3(0f, yaw, 0f);
        }
        obj.Add<MeshRenderer>().Model = model;
        return obj;
    }
}
