using Raylib_cs;
using Sunstand.Desktop.Rendering;
using Sunstand.Desktop.Window;
using Sunstand.Engine.Core;

namespace Sunstand.Desktop.Tests;

/// <summary>
/// The one window of the test process (raylib allows one) with the game session in it. Every
/// window test shares it through the "Window" collection.
/// </summary>
public sealed class WindowFixture : IDisposable
{
    public WindowFixture()
    {
        SkipReason = WindowEnvironment.SkipReason;
        if (SkipReason != null)
        {
            return;
        }
        var problem = DesktopWindow.TryOpen(new WindowRequest(1280, 720, Hidden: true, Resizable: false, Vsync: false, Msaa: false));
        if (problem != null)
        {
            SkipReason = problem;
            return;
        }
        Log = [];
        EngineLog.MessageLogged += Log.Add;
        Session = GameSession.Start();
    }

    public string? SkipReason { get; }

    public List<LogEntry> Log { get; } = [];

    internal GameSession? Session { get; }

    internal GameSession RequireSession() => Session ?? throw new InvalidOperationException($"No window: {SkipReason}");

    public void Dispose()
    {
        EngineLog.MessageLogged -= Log.Add;
        Session?.Dispose();
        DesktopWindow.Close();
    }

    /// <summary>Loads a scene and runs frames at the size without taking a picture.</summary>
    internal void Load(string scene, int width, int height, int frames = 3)
    {
        var session = RequireSession();
        session.World.LoadScene(scene);
        Screenshot.Capture(session, frames, width, height, parkPointer: true, read: false);
    }

    /// <summary>Runs frames (input as the test left it) and returns the last picture.</summary>
    internal Picture Frames(int width, int height, int frames = 1)
    {
        var image = Screenshot.Capture(RequireSession(), frames, width, height, parkPointer: false);
        try
        {
            return Picture.From(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Runs frames of a scene at the size and returns the last picture's pixels, top row first.</summary>
    internal Picture Shoot(string scene, int width, int height, int frames = 10)
    {
        var image = Screenshot.Take(RequireSession(), scene, frames, width, height);
        try
        {
            return Picture.From(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}

[CollectionDefinition("Window")]
public sealed class WindowCollection : ICollectionFixture<WindowFixture>;

/// <summary>RGBA pixels copied out of a raylib image, with a few questions tests ask of them.</summary>
internal sealed class Picture(int width, int height, Color[] pixels)
{
    public int Width { get; } = width;
    public int Height { get; } = height;

    public Color this[int x, int y] => pixels[(y * Width) + x];

    public static Picture From(Image image) => new(image.Width, image.Height, Screenshot.Pixels(image));

    /// <summary>How many distinct colours (quantised to 5 bits per channel) appear.</summary>
    public int DistinctColours()
    {
        var set = new HashSet<int>();
        foreach (var c in pixels)
        {
            set.Add(((c.R >> 3) << 10) | ((c.G >> 3) << 5) | (c.B >> 3));
        }
        return set.Count;
    }

    /// <summary>Share of pixels in the rectangle that differ from another picture by more than a small tolerance.</summary>
    public float ChangedShare(Picture other, int x0, int y0, int w, int h, int tolerance = 12)
    {
        var changed = 0;
        for (var y = y0; y < y0 + h; y++)
        {
            for (var x = x0; x < x0 + w; x++)
            {
                var a = this[x, y];
                var b = other[x, y];
                if (Math.Abs(a.R - b.R) > tolerance || Math.Abs(a.G - b.G) > tolerance || Math.Abs(a.B - b.B) > tolerance)
                {
                    changed++;
                }
            }
        }
        return changed / (float)(w * h);
    }

    /// <summary>Mean absolute difference per channel (0 … 255) over the rectangle.</summary>
    public float MeanDifference(Picture other, int x0, int y0, int w, int h)
    {
        double sum = 0;
        for (var y = y0; y < y0 + h; y++)
        {
            for (var x = x0; x < x0 + w; x++)
            {
                var a = this[x, y];
                var b = other[x, y];
                sum += Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
            }
        }
        return (float)(sum / (3.0 * w * h));
    }

    /// <summary>Pixels in the rectangle whose colour is within the tolerance of the given one.</summary>
    public int CountNear(Color colour, int x0, int y0, int w, int h, int tolerance = 24)
    {
        var count = 0;
        for (var y = Math.Max(0, y0); y < Math.Min(Height, y0 + h); y++)
        {
            for (var x = Math.Max(0, x0); x < Math.Min(Width, x0 + w); x++)
            {
                var c = this[x, y];
                if (Math.Abs(c.R - colour.R) <= tolerance && Math.Abs(c.G - colour.G) <= tolerance && Math.Abs(c.B - colour.B) <= tolerance)
                {
                    count++;
                }
            }
        }
        return count;
    }
}
