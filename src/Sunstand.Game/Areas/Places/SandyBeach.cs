using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;
using Sunstand.Game.Art.Models;
using Sunstand.Game.Day;
using Sunstand.Game.Presentation.Scenery;
using static Sunstand.Game.Art.Models.ModelColours;

namespace Sunstand.Game.Areas.Places;

/// <summary>
/// Sun, sand and colourful beach balls: the sea all the way to the horizon behind the stand,
/// umbrellas and towels, beach huts, the lifeguard's chair, a boardwalk along the dunes, and
/// bathers in their swimsuits.
/// </summary>
internal sealed class SandyBeach : AreaContent
{
    /// <summary>Where the sand meets the water, in view units behind the stand.</summary>
    public const float Shore = -4.6f;

    private static readonly Rgba Beach = Rgba.FromHex("#F5E2B2");

    /// <summary>How far the coast reaches to either side, in view units: past the picture, short of the horizon.</summary>
    private const float Wide = 72f;

    public override string Key => "S1L5";

    public override Rgba Ground => Water.Shade(0.05f);


    /// <summary>The coast runs a little down the picture, like the streets of the other areas.</summary>
    private const float Tilt = 10f;

    public override SpawnTemplate[] Customers { get; } = CustomerTemplates.Mix(bathers: 4, outOf: 6);

    public override void Build(AreaStage s)
    {
        s.Backdrop(Horizon, Ground, Sky);
        var view = s.ViewGroup("Beach", Tilt);

        // Sand from the shore to the front of the picture, the wet edge and the foam along it.
        s.Slab("Sand", Beach, new Vector3(0f, 0f, Shore + 30f), Wide, 60f, 0.06f, 0f, view);
        s.Slab("WetSand", Beach.Shade(-0.1f), new Vector3(0f, 0f, Shore + 0.2f), Wide, 1f, 0.04f, 0f, view);
        for (var u = -34f; u < 34f; u += 4.3f)
        {
            var foam = s.Put("Foam", AreaShapes.Disc, new Vector3(u, 0f, Shore - 0.4f + (MathF.Abs(u) % 3 * 0.15f)), 0f, 1f, view);
            foam.Transform.LocalScale = new Vector3(3.6f, 0.02f, 0.8f);
            foam.Get<MeshRenderer>()!.SetColour(0, Foam);
        }
        s.Put("Boardwalk", AreaShapes.Boardwalk(Wide), new Vector3(0f, 0f, 10.4f), 0f, 1f, view);
        foreach (var u in new[] { -24f, -13f, 3f, 15f, 26f })
        {
            s.Put("Dune", AreaShapes.Dune, new Vector3(u, 0f, 15.2f + (MathF.Abs(u) % 2)), 0f, 1f, view);
        }

        // Beach huts on the left, the lifeguard on the right, palms between.
        Rgba[] huts = [Sky, Berry, Leaf, Lemon.Shade(-0.1f), Sky.Shade(-0.2f)];
        for (var i = 0; i < huts.Length; i++)
        {
            var hut = s.Put("BeachHut", AreaShapes.BeachHut, new Vector3(-22f + (i * 2.6f), 0f, 6.6f), 0f, 1f, view);
            hut.Get<MeshRenderer>()!.SetColour(0, huts[i]);
        }
        s.Put("Lifeguard", AreaShapes.LifeguardTower, new Vector3(12.5f, 0f, 0.8f), -20f, 1f, view);
        foreach (var (u, w) in new[] { (-8.5f, 7.8f), (7.5f, 6.4f), (18f, 4.2f), (-17f, 12.6f), (22f, 12.4f) })
        {
            s.Plant(NatureModels.Palm, new Vector3(u, 0f, w), 1.1f, view);
        }
        s.Sign(s.Tilted(Tilt, -4f, 9f), AreaShapes.BeachSign, 1.8f);
        s.LemonadeBoard();

        // Umbrellas with their towels; some are out today, some not.
        (float U, float W, int Paint)[] umbrellas = [(-12f, 0.8f, 0), (-6.5f, -1.6f, 1), (5.5f, -1.2f, 2), (9.8f, 2.6f, 3), (16.5f, 0.6f, 1), (-15.5f, 3.4f, 2), (3f, 5.4f, 0)];
        Rgba[] paints = [Berry, Sky, Lemon, Leaf];
        foreach (var (u, w, paint) in umbrellas)
        {
            var spot = s.Maybe(s.Group("BeachSpot", view), 4, 1);
            spot.Transform.LocalPosition = new Vector3(u, 0.06f, w);
            var umbrella = s.Put("BeachUmbrella", BeachModels.BeachUmbrella, new Vector3(0f, 0f, 0f), 0f, 1f, spot);
            umbrella.Get<MeshRenderer>()!.SetColour(BeachModels.PaintSlot, paints[paint]);
            var towel = s.Put("BeachTowel", BeachModels.BeachTowel, new Vector3(0.9f, 0f, 0.5f), 15f, 1f, spot);
            towel.Get<MeshRenderer>()!.SetColour(BeachModels.PaintSlot, paints[(paint + 1) % paints.Length]);
        }
        // Sunbathers on their towels, swimmers out in the water.
        (float U, float W, float Yaw)[] lying = [(-10.6f, 1.6f, 80f), (7.2f, -0.6f, -100f), (17.8f, 1.4f, 70f)];
        foreach (var (u, w, yaw) in lying)
        {
            var spot = s.Maybe(s.Group("Sunbather", view), 3, 1);
            spot.Transform.LocalPosition = new Vector3(u, 0.1f, w);
            s.Put("BeachTowel", BeachModels.BeachTowel, Vector3.Zero, yaw, 1f, spot).Get<MeshRenderer>()!.SetColour(0, paints[(int)MathF.Abs(u) % paints.Length]);
            s.Extra(CustomerStyle.BathingGuest, new Vector3(0f, 0.16f, -0.85f), 0f, new Vector3(-90f, 0f, 0f), spot).Transform.LocalEulerDegrees = new Vector3(-90f, 0f, 0f);
            spot.Transform.LocalEulerDegrees = new Vector3(0f, yaw, 0f);
        }
        foreach (var (u, w) in new[] { (-9f, -7.2f), (-7.6f, -8.4f), (4.6f, -7.8f), (14f, -6.6f) })
        {
            var swimmer = s.Extra(u > 0f ? CustomerStyle.BathingBun : CustomerStyle.BathingGuest, s.Tilted(Tilt, u, w, -1.25f), s.Camera.YawDegrees + 180f);
            s.Maybe(swimmer, 3, 1);
        }
        var boat = s.InBackdrop("Sailboat", AreaShapes.Sailboat, 6f, Horizon + 2.5f, 0f, 0.8f);
        boat.Add<Animator>().AddFlag("bobbing", Tween.Bounce("", 0.06f, 1.6f)).SetFlag("bobbing", true);

        // The front of the beach: a volleyball net, castles in the sand, the ice-cream cart by the boardwalk.
        s.Put("VolleyNet", AreaShapes.VolleyNet, new Vector3(9.5f, 0.06f, 14f), 0f, 1f, view);
        s.Maybe(s.Put("Sandcastle", AreaShapes.Sandcastle, new Vector3(-9.5f, 0.06f, 16.2f), 20f, 1f, view));
        s.Maybe(s.Put("Sandcastle", AreaShapes.Sandcastle, new Vector3(2.5f, 0.06f, -1.8f), -30f, 1f, view));
        s.Put("IceCart", AreaShapes.IceCart, new Vector3(-1.5f, 0.06f, 12.2f), 0f, 1f, view);
        foreach (var (u, w, paint) in new[] { (-18f, 15.8f, 2), (20f, 16.4f, 0), (-2f, 17.4f, 3) })
        {
            var spot = s.Maybe(s.Group("BeachSpot", view), 2, 0);
            spot.Transform.LocalPosition = new Vector3(u, 0.06f, w);
            s.Put("BeachUmbrella", BeachModels.BeachUmbrella, Vector3.Zero, 0f, 1f, spot).Get<MeshRenderer>()!.SetColour(BeachModels.PaintSlot, paints[paint]);
            s.Put("BeachTowel", BeachModels.BeachTowel, new Vector3(0.9f, 0f, 0.5f), -20f, 1f, spot).Get<MeshRenderer>()!.SetColour(BeachModels.PaintSlot, paints[(paint + 2) % paints.Length]);
        }

        // Beach balls in all colours, bouncing on the sand.
        foreach (var (u, w) in new[] { (-6.8f, 4.2f), (-13.4f, 5.4f), (5.2f, 2f), (11f, 6.8f), (-8.2f, 3.2f), (8.2f, 15.4f) })
        {
            var ball = s.Put("Ball", FunModels.Ball, new Vector3(u, 0.06f, w), 0f, 1.3f, view);
            ball.Add<BallsChangeColors>().colors = FunModels.BallColours;
            var bounce = ball.Add<Animator>();
            bounce.AddFlag("bouncing", Tween.Bounce("", 0.5f + (MathF.Abs(u) % 3 * 0.15f), 0.8f + (MathF.Abs(w) % 2 * 0.2f)));
            bounce.SetFlag("bouncing", true);
        }
    }

    public override lvlWaypoints Paths() => new()
    {
        RanPath1 = ViewPath(Tilt, (-27f, 10f), (27f, 10f)),
        RanPath2 = ViewPath(Tilt, (27f, 10.8f), (-27f, 10.8f)),
        RanPath3 = ViewPath(Tilt, (-27f, -2.8f), (27f, -2.8f)),
        RanPath4 = ViewPath(Tilt, (27f, -3.4f), (-27f, -3.4f)),
        RanPath5 = ViewPath(Tilt, (-27f, 13.4f), (27f, 13.7f)),

        WantPath1 = ViewPath(Tilt, (-27f, 10.2f), (-6f, 10.2f), (-3f, 5.4f), (-1f, 2.2f)),
        WantPath2 = ViewPath(Tilt, (27f, 10.4f), (6f, 10.4f), (1.5f, 9.6f), (-0.6f, 5.4f), (-1f, 2.2f)),
        WantPath3 = ViewPath(Tilt, (-27f, -2.6f), (-4f, -2.6f), (-2.6f, 0.8f), (-1f, 2.2f)),
        WantPath4 = ViewPath(Tilt, (27f, -3f), (-3.8f, -3f), (-2.6f, 0.8f), (-1f, 2.2f)),
        WantPath5 = ViewPath(Tilt, (-27f, 13.6f), (-3.5f, 13.6f), (-3f, 6f), (-1f, 2.2f)),

        DesPath1 = ViewPath(Tilt, (-1.8f, 2.2f), (-3.2f, 5.4f), (-6f, 10.6f), (-27f, 10.6f)),
        DesPath2 = ViewPath(Tilt, (-1.8f, 2.4f), (-0.4f, 9.9f), (4f, 10.6f), (27f, 10.6f)),
        DesPath3 = ViewPath(Tilt, (-1.8f, 2f), (-3.2f, 0.4f), (-4.2f, -2.9f), (-27f, -2.9f)),
        DesPath4 = ViewPath(Tilt, (-1.8f, 2f), (-3.2f, 0.4f), (-3.8f, -3.2f), (27f, -3.2f)),
        DesPath5 = ViewPath(Tilt, (-1.8f, 2.4f), (-3.4f, 7f), (-4f, 13.4f), (27f, 13.6f)),
    };
}
