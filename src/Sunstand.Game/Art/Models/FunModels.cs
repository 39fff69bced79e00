using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;
using static Sunstand.Game.Art.Models.ModelColours;
using static Sunstand.Game.Art.Models.ModelSketch;

namespace Sunstand.Game.Art.Models;

/// <summary>
/// The fairground and the arcade: arcade machines (cabinet paint in slot 0, the screen a
/// separate child named <see cref="ScreenName"/>), coloured balls (slot 0), a game booth
/// and the Ferris wheel.
/// </summary>
public static class FunModels
{
    public const int PaintSlot = 0;
    public const string ScreenName = "Screen";
    public const int Gondolas = 8;

    public static readonly Model ArcadeCabinet = BuildArcadeCabinet();
    public static readonly Model ArcadeScreen = BuildArcadeScreen();
    public static readonly Model Ball = BuildBall();
    public static readonly Model Booth = BuildBooth();
    public static readonly Model FerrisFrame = BuildFerrisFrame();
    public static readonly Model FerrisWheelRim = BuildFerrisWheel();
    public static readonly Model Gondola = BuildGondola();

    /// <summary>The colours the balls come in.</summary>
    public static readonly Rgba[] BallColours = [Berry, Lemon, Sky, Leaf, Pink, White];

    /// <summary>An arcade machine; returns the screen, whose slot 0 is the picture's colour.</summary>
    public static MeshRenderer BuildArcadeMachine(SceneObject root, Rgba? paint = null)
    {
        var cabinet = ModelKit.Show(root, ArcadeCabinet);
        cabinet.SetColour(PaintSlot, paint ?? ModelKit.Pick(Paints));
        var screen = ModelKit.Child(root, ScreenName, ArcadeScreen, V(0f, 1.3f, 0.345f));
        screen.Object.Transform.LocalEulerDegrees = V(-14f, 0f, 0f);
        return screen;
    }

    public static MeshRenderer BuildBall(SceneObject root, Rgba? colour = null)
    {
        var renderer = ModelKit.Show(root, Ball);
        renderer.SetColour(PaintSlot, colour ?? ModelKit.Pick(BallColours));
        return renderer;
    }

    /// <summary>The Ferris wheel: a frame, a turning wheel and gondolas that hang level.</summary>
    public static FerrisWheelMotion BuildFerrisWheel(SceneObject root)
    {
        ModelKit.Show(root, FerrisFrame);
        var motion = root.Add<FerrisWheelMotion>();
        motion.Wheel = ModelKit.Child(root, "Wheel", FerrisWheelRim, V(0f, FerrisWheelMotion.HubHeight, 0f)).Object;
        var gondolas = new SceneObject[Gondolas];
        Rgba[] paints = [Berry, Sky, Lemon, Leaf];
        for (var i = 0; i < Gondolas; i++)
        {
            var g = ModelKit.Child(root, "Gondola" + i, Gondola, Vector3.Zero);
            g.SetColour(PaintSlot, paints[i % paints.Length]);
            gondolas[i] = g.Object;
        }
        motion.Gondolas = gondolas;
        motion.Place();
        return motion;
    }

    private static Model BuildArcadeCabinet()
    {
        var m = new ModelSketch("ArcadeCabinet");
        var paint = m.Paint(Sky);
        m.Box(V(0f, 0.85f, -0.05f), V(0.8f, 1.7f, 0.7f), paint)
            .Box(V(0f, 1.85f, 0.05f), V(0.82f, 0.32f, 0.5f), Lemon, V(-12f, 0f, 0f))
            .Box(V(0f, 1.3f, 0.31f), V(0.68f, 0.52f, 0.04f), Night, V(-14f, 0f, 0f))
            .Box(V(0f, 0.95f, 0.42f), V(0.8f, 0.1f, 0.36f), Night, V(12f, 0f, 0f))
            .Cylinder(V(-0.18f, 1.05f, 0.45f), 0.04f, 0.14f, Metal)
            .Ball(V(-0.18f, 1.13f, 0.45f), 0.09f, Berry)
            .Ball(V(0.1f, 1.02f, 0.47f), 0.07f, Lemon)
            .Ball(V(0.24f, 1.02f, 0.44f), 0.07f, Leaf);
        return m.Build();
    }

    private static Model BuildArcadeScreen()
    {
        var m = new ModelSketch("ArcadeScreen");
        m.Box(Vector3.Zero, V(0.56f, 0.4f, 0.01f), m.Paint(Sky));
        return m.Build();
    }

    private static Model BuildBall()
    {
        var m = new ModelSketch("Ball");
        var paint = m.Paint(Berry);
        m.Ball(V(0f, 0.3f, 0f), 0.6f, paint)
            .Cylinder(V(0f, 0.3f, 0f), 0.615f, 0.12f, White, V(0f, 0f, 70f));
        return m.Build();
    }

    // A game booth: a counter, a shelf of prizes and a pointed tent roof in panels.
    private static Model BuildBooth()
    {
        var m = new ModelSketch("Booth");
        var paint = m.Paint(Berry);
        m.Box(V(0f, 0.5f, 0.55f), V(2.2f, 1f, 0.3f), paint)
            .Box(V(0f, 1.03f, 0.58f), V(2.3f, 0.07f, 0.45f), White)
            .Box(V(0f, 1.25f, -0.75f), V(2.2f, 2.5f, 0.1f), Cream)
            .Box(V(0f, 1.45f, -0.6f), V(2f, 0.06f, 0.3f), Wood)
            .Ball(V(-0.6f, 1.65f, -0.6f), 0.32f, Sky)
            .Ball(V(0f, 1.65f, -0.6f), 0.32f, Lemon)
            .Ball(V(0.6f, 1.65f, -0.6f), 0.32f, Leaf)
            .Box(V(-1.08f, 1.6f, 0.55f), V(0.08f, 3.2f, 0.08f), White)
            .Box(V(1.08f, 1.6f, 0.55f), V(0.08f, 3.2f, 0.08f), White);
        var roof = V(0f, 3.15f, -0.1f);
        m.Cone(roof + V(0f, 0.5f, 0f), 2.9f, 1f, paint)
            .Cylinder(roof + V(0f, -0.02f, 0f), 2.94f, 0.1f, White)
            .Ribs(roof, 2.9f, 1f, 8, White, 0.1f)
            .Ball(V(0f, 4.2f, -0.1f), 0.18f, Lemon);
        return m.Build();
    }

    // Two A-frames holding the hub, on a round platform.
    private static Model BuildFerrisFrame()
    {
        var m = new ModelSketch("FerrisFrame");
        var hub = FerrisWheelMotion.HubHeight;
        m.Cylinder(V(0f, 0.1f, 0f), V(5f, 0.2f, 2.2f), Stone);
        foreach (var z in new[] { -0.55f, 0.55f })
        {
            foreach (var side in new[] { -1f, 1f })
            {
                m.Box(V(side * 1.05f, hub / 2f, z), V(0.16f, hub * 1.08f, 0.16f), White, V(0f, 0f, side * 22f));
            }
        }
        m.Cylinder(V(0f, hub, 0f), 0.4f, 1.4f, Metal, V(90f, 0f, 0f));
        return m.Build();
    }

    // The turning wheel, in its own space around the hub, facing +Z: a rim of eight bars and four spokes.
    private static Model BuildFerrisWheel()
    {
        var m = new ModelSketch("FerrisWheel");
        var r = FerrisWheelMotion.Radius;
        var side = 2f * r * MathF.Sin(MathF.PI / 8f);
        for (var i = 0; i < 8; i++)
        {
            var a = (i + 0.5f) * (MathF.PI / 4f);
            var at = V(MathF.Cos(a) * r * MathF.Cos(MathF.PI / 8f), MathF.Sin(a) * r * MathF.Cos(MathF.PI / 8f), 0f);
            m.Box(at, V(0.16f, side + 0.08f, 0.16f), i % 2 == 0 ? Berry : Lemon, V(0f, 0f, (a * 180f / MathF.PI)));
        }
        for (var i = 0; i < 4; i++)
        {
            m.Box(Vector3.Zero, V(0.08f, 2f * r, 0.08f), White, V(0f, 0f, i * 45f));
        }
        m.Cylinder(Vector3.Zero, 0.55f, 0.3f, Lemon, V(90f, 0f, 0f));
        return m.Build();
    }

    // A gondola hanging from its pivot at the top.
    private static Model BuildGondola()
    {
        var m = new ModelSketch("Gondola");
        var paint = m.Paint(Sky);
        m.Cylinder(V(0f, -0.1f, 0f), 0.06f, 0.2f, Metal)
            .Cylinder(V(0f, -0.45f, 0f), 0.62f, 0.5f, paint);
        return m.Build();
    }
}

/// <summary>Turns the Ferris wheel on game time and keeps its gondolas hanging level on the rim.</summary>
public sealed class FerrisWheelMotion : Component
{
    public const float HubHeight = 3.6f;
    public const float Radius = 2.7f;

    public SceneObject? Wheel;
    public SceneObject[] Gondolas = [];

    /// <summary>Degrees per second of game time (it stops when the game is paused).</summary>
    public float Speed = 12f;

    public float Angle;

    /// <summary>Turns the wheel to <see cref="Angle"/> and hangs each gondola from its point on the rim.</summary>
    public void Place()
    {
        Wheel?.Transform.LocalEulerDegrees = new Vector3(0f, 0f, Angle);
        for (var i = 0; i < Gondolas.Length; i++)
        {
            var a = (Angle * (MathF.PI / 180f)) + (i * 2f * MathF.PI / Gondolas.Length);
            Gondolas[i].Transform.LocalPosition = new Vector3(MathF.Cos(a) * Radius, HubHeight + (MathF.Sin(a) * Radius), 0.45f);
        }
    }

    protected override void OnFrameTick()
    {
        Angle = (Angle + (Speed * World.Clock.GameDelta)) % 360f;
        Place();
    }
}
