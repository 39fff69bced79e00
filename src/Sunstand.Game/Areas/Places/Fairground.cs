/*
 * Builds a fair with moving attractions, and supplies the lines people walk between them. Build
 * lays the walks first, then places the wheel, carousel, arcade, booths and balls, attaching or
 * adjusting the components that turn them, change their pictures or colour them, and ends with
 * bunting, trees and small things. There is no road here, so the third and fourth paths of each
 * kind use a second walk further forward. Paths holds plain numbers that must be kept in line with
 * the walks and attractions placed in Build.
 */
using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;
using Sunstand.Game.Art.Models;
using Sunstand.Game.Day;
using Sunstand.Game.Presentation.Scenery;
using static Sunstand.Game.Art.Models.ModelColours;

namespace Sunstand.Game.Areas.Places;

/// <summary>
/// The fairground: the Ferris wheel and the carousel turning, a row of blinking arcade
/// machines, game booths, candyfloss and balloons, bunting over the walks, and the biggest crowds.
/// </summary>
internal sealed class Fairground : AreaContent
{
    private static readonly Rgba Walk = Rgba.FromHex("#EBD9AE");

    public override string Key => "S1L7";

    public override Rgba Ground => Rgba.FromHex("#A6D38C");

    public override void Build(AreaStage s)
    {
        s.Backdrop(Horizon, Ground, Sky);
        s.InBackdrop("Fair", AreaShapes.FairSkyline("FairSkyline"), 0f, Horizon - 0.6f, 0f, 0.8f);

        // Sandy walks: the main one in front, one along the bottom, the fair's square round the stand.
        s.Slab("MainWalk", Walk, new Vector3(AreaKit.MidX, 0f, 9f), AreaKit.Length, 3.2f, 0.04f);
        // Slabs are centred on their position, so this walk covers z 13.7 to 16.3 and the main one
        // 7.4 to 10.6. The long stretches in Paths, at z 8.3 to 9.2 and 14.6 to 15.4, stay inside
        // those bands.
        s.Slab("BottomWalk", Walk, new Vector3(AreaKit.MidX, 0f, 15f), AreaKit.Length, 2.6f, 0.04f);
        // Lies between the two long walks around x -2.7, where the third and fourth Want and Des
        // paths go from one to the other.
        s.Slab("CrossWalk", Walk, new Vector3(-2.7f, 0f, 12f), 2.4f, 3.2f, 0.04f);
        s.Paving(Walk.Shade(0.03f), -9f, 21f, -12f, 7f, 3f);

        // The Ferris wheel behind on the right, the carousel on the left.
        var wheel = s.Group("FerrisWheel");
        // Place, size and turn are set on the group, so the wheel's parts built under it take them
        // over together.
        wheel.Transform.LocalPosition = new Vector3(8.6f, 0f, -12.4f);
        wheel.Transform.LocalScale = new Vector3(1.45f);
        wheel.Transform.LocalEulerDegrees = new Vector3(0f, 12f, 0f);
        FunModels.BuildFerrisWheel(wheel).Speed = 9f;
        s.Put("CarouselBase", AreaShapes.CarouselBase, new Vector3(-9.5f, 0f, -1.5f));
        // The top is a separate object from the base so that only it spins. Both share x and z,
        // which keeps the turning centred; at 24 degrees per second a full turn takes 15 seconds.
        var carousel = s.Put("Carousel", AreaShapes.CarouselTop, new Vector3(-9.5f, 0.12f, -1.5f));
        carousel.Add<Spinner>().DegreesPerSecond = 24f;

        // The arcade: a row of machines under an awning, each screen flickering through its games.
        s.Slab("ArcadeFloor", Night.Shade(0.55f), new Vector3(3.5f, 0f, -8.4f), 9.6f, 3f, 0.06f);
        s.Put("ArcadeAwning", AreaShapes.Bunting(10f), new Vector3(3.5f, 0f, -7.2f));
        Rgba[] cabinets = [Sky, Berry, Leaf, Lemon.Shade(-0.1f), Pink, Sky.Shade(-0.2f)];
        for (var i = 0; i < cabinets.Length; i++)
        {
            var machine = s.Group("ArcadeMachine");
            // Six machines stand 1.6 apart from x -0.5 to 7.5, so the row's middle is 3.5, the
            // centre of the floor and awning. The y of 0.06 is the floor's thickness. The floor
            // ends at x 8.3, so a seventh machine at 9.1 would stand off it.
            machine.Transform.LocalPosition = new Vector3(-0.5f + (i * 1.6f), 0.06f, -9f);
            var screen = FunModels.BuildArcadeMachine(machine, cabinets[i]);
            // The starting picture goes round the array but leaves out its last entry: with five
            // pictures the machines would start on 0, 1, 2, 3, 0, 1. The array needs at least two
            // entries, as one would make this a remainder by zero. The component below gets the
            // whole array.
            screen.Model = AreaShapes.ArcadePictures[i % (AreaShapes.ArcadePictures.Length - 1)];
            screen.Object.Add<ArcadeAutomaten>().Bildschirm = AreaShapes.ArcadePictures;
        }

        // Game booths with their prizes, a ball-throw with a heap of balls, candyfloss, balloons.
        (float X, float Z, float Yaw, Rgba Paint)[] booths = [(10f, -1.5f, -90f, Berry), (10.4f, 2.6f, -90f, Sky), (-5.4f, -6.6f, 30f, Leaf)];
        foreach (var (x, z, yaw, paint) in booths)
        {
            var booth = s.Put("Booth", FunModels.Booth, new Vector3(x, 0f, z), yaw);
            // The paint goes on this booth's renderer, so three booths placed from the same model
            // can differ in colour. The call relies on the renderer sitting on the very object Put
            // returns.
            booth.Get<MeshRenderer>()!.SetColour(FunModels.PaintSlot, paint);
        }
        foreach (var (x, z) in new[] { (8.6f, -3.4f), (8.9f, -3f), (8.4f, -2.8f), (9f, -3.7f) })
        {
            var ball = s.Put("Ball", FunModels.Ball, new Vector3(x, 0.04f, z), 0f, 0.7f);
            ball.Add<BallsChangeColors>().colors = FunModels.BallColours;
        }
        s.Put("CandyCart", AreaShapes.CandyCart, new Vector3(-8.6f, 0f, 4.2f), 40f);
        s.Put("Balloons", AreaShapes.Balloons, new Vector3(6.8f, 0f, 6.8f));
        s.Maybe(s.Put("Balloons", AreaShapes.Balloons, new Vector3(-14f, 0f, 7f)));

        // Bunting over the main walk, a sign at the gate, trees at the edges.
        foreach (var x in new[] { -16f, -6f, 8f, 18f })
        {
            s.Put("Bunting", AreaShapes.Bunting(9f), new Vector3(x, 0f, 10.9f));
        }
        s.Sign(new Vector3(-4.4f, 0f, 11f), AreaShapes.FairSign, 2.2f);
        s.LemonadeBoard();
        foreach (var (x, z) in new[] { (-17f, 3.5f), (-15f, -3f), (21f, 4f), (22f, -6f), (-20f, 17.5f), (-4f, 18f), (10f, 17.6f), (24f, 17.2f) })
        {
            // The four trees with z above 17 stand beyond the bottom walk's edge at 16.3, and the
            // others behind the main walk, so no trunk is on either.
            s.Plant(NatureModels.TreeRound, new Vector3(x, 0f, z), 1.1f);
        }
        s.Put("Bench", TownModels.Bench, new Vector3(-12f, 0f, 7f), 180f);
        s.Put("Bench", TownModels.Bench, new Vector3(13f, 0f, 7f), 180f);
        s.Maybe(s.Put("Bin", AreaShapes.Bin, new Vector3(6.5f, 0f, 7f)), 2, 1);
        s.Maybe(s.Put("Bin", AreaShapes.Bin, new Vector3(-8.4f, 0f, 7f)), 2, 1);
        s.Maybe(s.Put("Crates", AreaShapes.Crates, new Vector3(11.6f, 0f, 5.4f), -30f));
    }

    /// <summary>
    /// The fifth path of each kind passes the arcade at z -5.6 to -6, in front of its floor, which
    /// ends at z -6.9. The three run slightly apart there, so people going through, coming and
    /// leaving don't share one line.
    /// </summary>
    public override lvlWaypoints Paths() => new()
    {
        RanPath1 = Path((-30f, 8.3f), (34f, 8.3f)),
        RanPath2 = Path((34f, 9.2f), (-30f, 9.2f)),
        RanPath3 = Path((-28f, 14.6f), (36f, 14.6f)),
        RanPath4 = Path((36f, 15.4f), (-28f, 15.4f)),
        // Between the attractions: past the arcade and the carousel.
        RanPath5 = Path((27f, -3.4f), (16f, -4.2f), (4f, -5.8f), (-4f, -4.6f), (-5.8f, 1f), (-6.2f, 6.4f), (-7f, 8.4f), (-30f, 8.4f)),

        WantPath1 = Path((-30f, 8.6f), (-5f, 8.6f), (-2.2f, 5.6f), (-0.4f, 3.1f)),
        WantPath2 = Path((34f, 8.9f), (9f, 8.9f), (4.2f, 8.1f), (1.4f, 4.9f), (-0.1f, 3f)),
        WantPath3 = Path((-28f, 14.8f), (-2.6f, 14.8f), (-2.6f, 9.6f), (-1.2f, 4.6f), (-0.3f, 3f)),
        WantPath4 = Path((36f, 15.2f), (-2.4f, 15.2f), (-2.4f, 9.8f), (-0.8f, 4f), (-0.2f, 3.1f)),
        WantPath5 = Path((27f, -3.2f), (16f, -4f), (4f, -5.6f), (-2.6f, -3.6f), (-2.7f, 1.6f), (-0.9f, 2.6f)),

        DesPath1 = Path((-1.4f, 2.5f), (-3f, 6.4f), (-6f, 8.9f), (-30f, 8.9f)),
        DesPath2 = Path((-1.4f, 2.6f), (-0.8f, 6f), (3f, 8.6f), (34f, 8.6f)),
        DesPath3 = Path((-1.6f, 2.2f), (-3.2f, 5.5f), (-2.8f, 9.8f), (-2.6f, 15.2f), (-28f, 15.2f)),
        DesPath4 = Path((-1.6f, 2.2f), (-3f, 6f), (-2.6f, 9.8f), (-2.4f, 14.8f), (36f, 14.8f)),
        DesPath5 = Path((-1.8f, 1.8f), (-2.8f, -3.2f), (4f, -6f), (16f, -4.4f), (27f, -3.6f)),
    };
}
