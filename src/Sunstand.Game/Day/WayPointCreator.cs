using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Input;
using Sunstand.Engine.Scene3D;

namespace Sunstand.Game.Day;

/// <summary>
/// An in-scene tool for recording customer paths: steer it with the arrow keys, drop a point
/// with the jump key (Space), store the points with S into the path selected by
/// <see cref="whichMode"/> (0 passing, 1 want, 2 leaving) and <see cref="whichPath"/> (1–5),
/// start the next path with R. A click marks the picked object's position. Takes no part in play.
/// </summary>
public sealed class WayPointCreator : Component
{
    public const int BufferSize = 10;

    public Vector3[] ShowWaypoints = new Vector3[BufferSize];
    public NpcPathPool? pool;
    public int counter;
    public int whichMode;
    public int whichPath = 1;
    public Vector3 test;
    public float movespeed = 5f;
    public float rotatespeed;
    public lvlWaypoints? lvlWaypoints;

    private bool _jumpHeld;
    private bool _saveHeld;
    private bool _resetHeld;

    /// <summary>Stores the recorded points (those before the first all-zero entry) in the selected path of the asset.</summary>
    public void GiveWayPoints()
    {
        var count = Array.IndexOf(ShowWaypoints, Vector3.Zero);
        if (count < 0)
        {
            count = ShowWaypoints.Length;
        }
        var points = ShowWaypoints[..count];
        ShowWaypoints = points;
        var asset = lvlWaypoints;
        if (asset == null || whichPath is < 1 or > 5)
        {
            return;
        }
        switch (whichMode)
        {
            case 0:
                SetPath(whichPath, points, v => asset.RanPath1 = v, v => asset.RanPath2 = v, v => asset.RanPath3 = v, v => asset.RanPath4 = v, v => asset.RanPath5 = v);
                break;
            case 1:
                SetPath(whichPath, points, v => asset.WantPath1 = v, v => asset.WantPath2 = v, v => asset.WantPath3 = v, v => asset.WantPath4 = v, v => asset.WantPath5 = v);
                break;
            case 2:
                SetPath(whichPath, points, v => asset.DesPath1 = v, v => asset.DesPath2 = v, v => asset.DesPath3 = v, v => asset.DesPath4 = v, v => asset.DesPath5 = v);
                break;
        }
    }

    /// <summary>A new empty buffer.</summary>
    public void KillWaypoints()
    {
        ShowWaypoints = new Vector3[BufferSize];
        counter = 0;
    }

    protected override void OnCreated() => pool = World.Find<NpcPathPool>(includeInactive: true);

    protected override void OnLateFrameTick()
    {
        var input = World.Input;
        if (Released(input, Key.Space, ref _jumpHeld) && counter < BufferSize && counter < ShowWaypoints.Length)
        {
            ShowWaypoints[counter] = Transform.Position;
            counter++;
        }
        if (Released(input, Key.S, ref _saveHeld))
        {
            GiveWayPoints();
            EngineLog.Info("<color=green>Waypoints givven</color>");
        }
        if (Released(input, Key.R, ref _resetHeld))
        {
            KillWaypoints();
            whichPath += 1;
            EngineLog.Info("<color=red>Waypoints gekillt</color>");
        }

        var step = movespeed * World.Clock.GameDelta;
        if (input.IsHeld(Key.Up))
        {
            Transform.Position += Transform.Forward * step;
        }
        if (input.IsHeld(Key.Down))
        {
            Transform.Position -= Transform.Forward * step;
        }
        if (input.IsHeld(Key.Left))
        {
            Transform.Position -= Transform.Right * step;
        }
        if (input.IsHeld(Key.Right))
        {
            Transform.Position += Transform.Right * step;
        }

        if (input.PointerPressed && SceneGraphics.Of(World).MainCamera?.Pick(input.PointerPosition) is { } hit)
        {
            test = hit.Object.Transform.Position;
        }
    }

    private static bool Released(InputState input, Key key, ref bool wasHeld)
    {
        var held = input.IsHeld(key);
        var released = wasHeld && !held;
        wasHeld = held;
        return released;
    }

    private static void SetPath(int path, Vector3[] points, params Action<Vector3[]>[] setters) => setters[path - 1](points);
}
