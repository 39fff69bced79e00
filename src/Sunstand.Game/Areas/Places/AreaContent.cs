using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Game.Day;
using Sunstand.Game.Presentation.CameraControl;

namespace Sunstand.Game.Areas.Places;

/// <summary>The sun's colour for each weather of an area (what its <see cref="State.LighningManager"/> holds).</summary>
internal readonly record struct AreaLight(Rgba Hot, Rgba Sun, Rgba Foggy, Rgba Rain, Rgba HardRain)
{
    /// <summary>Warm on hot days, white in the sun, grey in fog, blue-grey and darker in the rain.</summary>
    public static readonly AreaLight Default = new(
        Rgba.FromHex("#FFD49A"), Rgba.FromHex("#FFF4DC"), Rgba.FromHex("#B9C2CC"), Rgba.FromHex("#8394AB"), Rgba.FromHex("#5E6B80"));
}

/// <summary>
/// What makes one area itself: its ground and sky, its streets, buildings and props, its
/// moving scenery, the paths its people walk and who they are. The area scene builder puts the
/// stand, the queue and the day's machinery in the middle of it.
/// </summary>
internal abstract class AreaContent
{
    /// <summary>The camera every area is seen through.</summary>
    public static CameraRigSettings Camera { get; } = CameraRigSettings.Area;

    private static readonly AreaContent[] Season1 =
    [
        new LindenLane(), new SunnyPark(), new SchoolYard(), new MarketSquare(),
        new SandyBeach(), new Downtown(), new Fairground(), new SeasidePromenade(),
    ];

    private static readonly List<AreaContent> Places = [];

    static AreaContent() => ResetToStartValues();

    /// <summary>Every area's content, in the order they were added.</summary>
    public static IReadOnlyList<AreaContent> All => Places;

    /// <summary>The content of an area key; a key without one gets the first area's.</summary>
    public static AreaContent For(string areaKey) => Places.Find(a => a.Key == areaKey) ?? Season1[0];

    /// <summary>Gives an area its street; an area has one.</summary>
    public static void Add(AreaContent content)
    {
        if (Places.Exists(a => a.Key == content.Key))
        {
            throw new ArgumentException($"area {content.Key} has its street already", nameof(content));
        }
        Places.Add(content);
    }

    /// <summary>Back to the season's own areas.</summary>
    public static void ResetToStartValues()
    {
        Places.Clear();
        foreach (var content in Season1)
        {
            Add(content);
        }
    }

    /// <summary>The area key, as in the area list.</summary>
    public abstract string Key { get; }

    /// <summary>The ground's colour (the far ground up to the horizon).</summary>
    public abstract Rgba Ground { get; }

    public virtual Rgba Sky => Rgba.FromHex("#9CD9F6");

    /// <summary>How far behind the stand the ground ends, in view units.</summary>
    public virtual float Horizon => -12f;

    public virtual AreaLight Light => AreaLight.Default;

    /// <summary>The people who walk here.</summary>
    public virtual SpawnTemplate[] Customers => CustomerTemplates.All;

    /// <summary>Builds the area around the stand (the stand itself stands at the origin).</summary>
    public abstract void Build(AreaStage stage);

    /// <summary>The five passing, five wanting and five leaving paths.</summary>
    public abstract lvlWaypoints Paths();

    /// <summary>Where the spawner puts new people down: off the picture, at the start of the paths.</summary>
    public virtual Vector3[] SpawnPoints
    {
        get
        {
            var p = Paths();
            return [p.RanPath1[0], p.RanPath2[0], p.WantPath1[0], p.WantPath2[0]];
        }
    }

    /// <summary>Where someone sent off from the head of the queue heads: the ends of the leaving paths.</summary>
    public Vector3[] DespawnPoints
    {
        get
        {
            var p = Paths();
            return [p.DesPath1[^1], p.DesPath2[^1], p.DesPath3[^1], p.DesPath4[^1], p.DesPath5[^1]];
        }
    }

    /// <summary>Five paths of one kind, for tests and tools: 0 passing, 1 wanting, 2 leaving.</summary>
    public Vector3[][] PathsOfKind(int kind)
    {
        var p = Paths();
        return kind switch
        {
            0 => [p.RanPath1, p.RanPath2, p.RanPath3, p.RanPath4, p.RanPath5],
            1 => [p.WantPath1, p.WantPath2, p.WantPath3, p.WantPath4, p.WantPath5],
            _ => [p.DesPath1, p.DesPath2, p.DesPath3, p.DesPath4, p.DesPath5],
        };
    }

    /// <summary>A path on the ground through points given in view units (u to the right of the picture, w towards the camera).</summary>
    protected static Vector3[] ViewPath(params (float U, float W)[] points) => ViewPath(0f, points);

    /// <summary>As <see cref="ViewPath(ValueTuple{float, float}[])"/> in a view frame turned by <paramref name="tiltDegrees"/> towards the scene's axes.</summary>
    protected static Vector3[] ViewPath(float tiltDegrees, params (float U, float W)[] points)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (Camera.YawDegrees - tiltDegrees) * (MathF.PI / 180f));
        return [.. points.Select(p => Vector3.Transform(new Vector3(p.U, 0f, p.W), turn))];
    }

    /// <summary>A path on the ground through points given as (x, z).</summary>
    protected static Vector3[] Path(params (float X, float Z)[] points) => [.. points.Select(p => new Vector3(p.X, 0f, p.Z))];
}
