using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Sunstand.Desktop;
using Sunstand.Desktop.Commands;
using Sunstand.Desktop.Rendering;
using Sunstand.Desktop.Showcase;
using Sunstand.Desktop.Window;
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;
using Sunstand.Game.Art;

namespace Sunstand.Bench;

/// <summary>
/// Renderer frame time: a street of 80 six-part figures around the stand at 1280×720, drawn by
/// the game's renderer (engine step, lit meshes, UI pass, swap) and by a bare raylib loop that
/// draws the same primitives with raylib's own shape calls, in one window, in alternating
/// rounds so both see the same machine state. Prints the median frame of each, their ratio and
/// the game's frames per second.
/// <para>
/// A hand-made loop rather than BenchmarkDotNet: a frame is one swap of a real GL window, the
/// process may hold only one window, and BenchmarkDotNet's per-benchmark processes and invocation
/// batching would measure two windows at different times instead of the same context side by side.
/// </para>
/// Run: <c>xvfb-run -a dotnet run --project bench/Sunstand.Bench -c Release -- render [scenes] [--rounds N] [--frames N] [--size WxH] [--area KEY [--customers N]] [--scene NAME]...</c>
/// (<c>scenes</c> measures every registered scene and the manager's pages with and without the boombox, each against the bare loop of its 3D parts, in one table;
/// <c>--area</c> measures a selling day of that area instead, on its busiest terms, kept at N customers;
/// <c>--scene</c> measures registered scenes instead, each in its own rounds, alternating, and prints
/// <c>scene NAME median X ms</c> per scene and each one's ratio to the first).
/// (<c>SUNSTAND_MSAA=1</c> measures with multisampling, which the window otherwise leaves off on software GL).
/// </summary>
public static class RenderBenchmarks
{
    public const int Figures = 80;
    public const float TargetRatio = 1.2f;
    public const float TargetFps = 60f;

    public static int Run(string[] args)
    {
        var rounds = Option(args, "--rounds", 8);
        var frames = Option(args, "--frames", 90);
        var (width, height) = ShotCommand.TryParseSize(OptionText(args, "--size") ?? "1280x720", out var w, out var h) ? (w, h) : (1280, 720);
        var area = OptionText(args, "--area");
        var customers = Option(args, "--customers", Figures);
        var scenes = OptionTexts(args, "--scene");

        var problem = DesktopWindow.TryOpen(new WindowRequest(width, height, Resizable: false, Vsync: false));
        if (problem != null)
        {
            Console.Error.WriteLine(problem);
            return 3;
        }
        try
        {
            Raylib.SetTargetFPS(0);
            var world = new World();
            world.Scenes.Register("RenderBench", Build);
            using var session = GameSession.Start(world, audio: false);
            if (args.Contains("scenes"))
            {
                return SceneFrames.RunAll(session, rounds, frames, width, height);
            }
            if (scenes.Count > 0)
            {
                return SceneFrames.Run(session, scenes, rounds, frames, width, height);
            }
            if (area != null)
            {
                if (!world.Scenes.Contains(area))
                {
                    Console.Error.WriteLine($"render: there is no area \"{area}\".");
                    return 2;
                }
                AreaDay.Open(world, area, width, height);
                for (var i = 0; i < 3; i++)
                {
                    AreaDay.TopUp(world, customers);
                    world.Step(1f / 60f);
                }
            }
            else
            {
                world.LoadScene("RenderBench");
            }
            session.Frame(1f / 60f, width, height, null, liveInput: false);
            var bare = new BareRaylibStreet(world, height);

            var gameTimes = new List<double>();
            var bareTimes = new List<double>();
            var submitTimes = new List<double>();
            var submitClock = new Stopwatch();
            void GameFrame()
            {
                // The session's frame, split so the report can tell building the frame from drawing it.
                submitClock.Restart();
                world.Input.ScreenSize = new Vector2(width, height);
                if (area != null)
                {
                    AreaDay.TopUp(world, customers);
                }
                world.Step(1f / 60f);
                Raylib.BeginDrawing();
                session.Renderer.Render(world, width, height, null);
                submitTimes.Add(submitClock.Elapsed.TotalMilliseconds);
                Raylib.EndDrawing();
            }
            var fewest = int.MaxValue;
            for (var round = 0; round <= rounds; round++)
            {
                // Round 0 warms both paths up (shaders, meshes, atlases) and is not counted.
                var submitted = submitTimes.Count;
                var game = Measure(frames, GameFrame);
                if (round == 0)
                {
                    submitTimes.RemoveRange(submitted, submitTimes.Count - submitted);
                }
                if (area != null)
                {
                    fewest = Math.Min(fewest, AreaDay.Customers(world));
                }
                var plain = Measure(frames, bare.Frame);
                if (round > 0)
                {
                    gameTimes.AddRange(game);
                    bareTimes.AddRange(plain);
                }
            }

            var parts = session.Renderer.Scene.PartsDrawn;
            var gameMedian = Median(gameTimes);
            var bareMedian = Median(bareTimes);
            var ratio = gameMedian / bareMedian;
            var fps = 1000.0 / gameMedian;
            var inv = CultureInfo.InvariantCulture;
            var what = area == null ? $"{Figures} figures + stand" : $"selling day in {area} at its busiest, {customers} customers (never fewer than {fewest} at a round's end), x5";
            Console.WriteLine(string.Create(inv, $"Renderer frame at {width}x{height}: {what} ({parts} primitives in {session.Renderer.Scene.DrawCalls} draw calls; {bare.Primitives} in the bare loop)"));
            Console.WriteLine(string.Create(inv, $"  rounds {rounds} x {frames} frames each, alternating, no frame cap; {DesktopWindow.Renderer ?? "unknown GL"}, multisampling {(DesktopWindow.Multisampled ? "on" : "off")} (the game's window leaves it off on software GL; SUNSTAND_MSAA=0|1 forces it)"));
            Console.WriteLine(string.Create(inv, $"  game renderer   median {gameMedian,7:0.00} ms   p90 {Percentile(gameTimes, 0.9),7:0.00} ms   ({fps:0} fps)"));
            Console.WriteLine(string.Create(inv, $"    of which engine step + draw calls {Median(submitTimes),7:0.00} ms (the rest is raylib's flush and the swap, where the GL driver rasterises)"));
            Console.WriteLine(string.Create(inv, $"  bare raylib     median {bareMedian,7:0.00} ms   p90 {Percentile(bareTimes, 0.9),7:0.00} ms   ({1000.0 / bareMedian:0} fps)"));
            Console.WriteLine(string.Create(inv, $"  ratio game/bare {ratio:0.00} (target <= {TargetRatio:0.0}), game fps {fps:0} (target >= {TargetFps:0})"));
            var ok = ratio <= TargetRatio && fps >= TargetFps;
            Console.WriteLine(ok ? "  within target" : "  OUTSIDE TARGET");
            return ok ? 0 : 1;
        }
        finally
        {
            DesktopWindow.Close();
        }
    }

    /// <summary>A selling day under way in an area scene, on the terms that bring the biggest crowd.</summary>
    private static class AreaDay
    {
        public static void Open(World world, string area, int width, int height)
        {
            Sunstand.Game.State.Game_Variables.currentArea = area;
            Sunstand.Game.State.Game_Variables.popularity[Sunstand.Game.State.Game_Variables.lvlStringToInt(area)] = 100f;
            Sunstand.Game.State.Game_Variables.Weekday = 5;
            Sunstand.Game.State.Game_Variables.Advertising_Money = 20f;
            Sunstand.Game.State.Game_Variables.weatherForecast = Sunstand.Game.State.Game_Variables.Sunny;
            Sunstand.Game.State.Game_Variables.DefaultGameSpeed = 5;
            Sunstand.Game.State.Game_Variables.ItemsInStorage = [200, 200, 800, 400];
            Sunstand.Game.State.Game_Variables.money = 500f;
            Sunstand.Game.Areas.AreaSceneBuilder.SimulationMode = true;
            world.Input.ScreenSize = new Vector2(width, height);
            world.LoadScene(area);
            // Ten seconds of the day (two at x5): the stand is open and the first customers are in.
            for (var i = 0; i < 120; i++)
            {
                world.Step(1f / 60f);
            }
        }

        public static int Customers(World world) => Sunstand.Game.Day.SpawnerMechanic.NpcList.Count(n => !n.IsDestroyed);

        private static readonly List<Sunstand.Game.Day.Npc_AI> Pending = [];

        /// <summary>
        /// Adds passers-by until the scene holds <paramref name="wanted"/> customers; those added
        /// the frame before, now on their passing paths, are put down part way along them.
        /// </summary>
        public static void TopUp(World world, int wanted)
        {
            foreach (var agent in Pending)
            {
                var path = agent.Waypoints;
                if (!agent.Object.IsDestroyed && path.Length >= 2 && agent.agend != null)
                {
                    agent.agend.PlaceAt(Vector3.Lerp(path[0], path[1], RandomSource.Cosmetic.Range(0.15f, 0.6f)));
                    agent.MoveTo(path[1]);
                    agent.WaypointCounter = 2;
                }
            }
            Pending.Clear();
            var spawner = world.Find<Sunstand.Game.Day.SpawnerMechanic>(includeInactive: true)!;
            for (var i = Customers(world); i < wanted; i++)
            {
                var template = spawner.NpcTemplates[i % spawner.NpcTemplates.Length];
                world.Construct(() =>
                {
                    var obj = world.Spawn(template, spawner.NpcParent);
                    Sunstand.Game.Day.SpawnerMechanic.NpcList.Add(obj);
                    var agent = obj.Get<Sunstand.Game.Day.Npc_AI>()!;
                    agent.npc = new Sunstand.Game.Day.NPC(false, false);
                    Pending.Add(agent);
                });
            }
        }
    }

    /// <summary>The benchmark street: ground, stand, and 80 figures in rows in front of it.</summary>
    public static void Build(World world)
    {
        var cameraObject = world.CreateObject("Camera");
        var camera = cameraObject.Add<Camera>();
        camera.OrthographicSize = 7f;
        var yaw = 25f * (MathF.PI / 180f);
        var pitch = 35f * (MathF.PI / 180f);
        var back = new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), -MathF.Cos(yaw) * MathF.Cos(pitch));
        cameraObject.Transform.Position = new Vector3(0f, 0.8f, 1.5f) + (back * 30f);
        cameraObject.Transform.LookAt(new Vector3(0f, 0.8f, 1.5f));
        world.CreateObject("Sun").Add<DirectionalLight>().PointAlong(new Vector3(-0.45f, -1f, 0.35f));

        var ground = new ModelBuilder("ground");
        ground.Box(new Vector3(0f, -0.1f, 0f), new Vector3(60f, 0.2f, 40f), ground.Slot(Rgba.FromHex("#9BD18B")));
        world.CreateObject("Ground").Add<MeshRenderer>().Model = ground.Build();
        world.CreateObject("Stand").Add<MeshRenderer>().Model = ShowcaseArt.Stand();

        var shirts = new[] { Palette.Berry, Palette.Sky, Palette.Leaf, Palette.Lemon, Rgba.FromHex("#A66CFF") };
        for (var i = 0; i < Figures; i++)
        {
            var figure = world.CreateObject($"Figure{i}");
            var row = i / 16;
            var column = i % 16;
            figure.Transform.Position = new Vector3(-9f + (column * 1.2f), 0f, 1.6f + (row * 1.1f) - (row % 2 * 0.3f));
            figure.Transform.LocalEulerDegrees = new Vector3(0f, 180f + (i * 37 % 60) - 30f, 0f);
            figure.Add<MeshRenderer>().Model = ShowcaseArt.Figure(shirts[i % shirts.Length], Palette.Night, Rgba.FromHex("#F1C27D"));
        }
    }

    /// <summary>
    /// Frame times of whole registered scenes as a player meets them: each round puts the
    /// process state back to its start values (so a sample game of one scene never leaks into
    /// the next), loads the scene, lets it settle (fades, blurs easing in) without drawing,
    /// presses the item's buttons, then times the session's frames and, right after, the bare
    /// raylib loop of the same 3D parts. Items alternate within each round.
    /// </summary>
    private static class SceneFrames
    {
        /// <summary>Four seconds of steps before timing: long enough for every opening fade and blur ease.</summary>
        private const int SettleSteps = 240;

        /// <summary>Steps after each button press, for its page's fades.</summary>
        private const int PressSteps = 60;

        private sealed record Item(string Label, string Scene, string[] Clicks);

        private sealed class Result
        {
            public readonly List<double> Game = [];
            public readonly List<double> Bare = [];
            public long Bytes;
            public int Frames;
            public int Blurred;
            public int Reused;
        }

        public static int Run(GameSession session, IReadOnlyList<string> scenes, int rounds, int frames, int width, int height)
        {
            var unknown = scenes.FirstOrDefault(s => !session.World.Scenes.Contains(s));
            if (unknown != null)
            {
                Console.Error.WriteLine($"render: there is no scene \"{unknown}\"; sunstand shot --help lists them.");
                return 2;
            }
            var items = scenes.Select(s => new Item(s, s, [])).ToList();
            var results = Measure(session, items, rounds, frames, width, height);
            var inv = CultureInfo.InvariantCulture;
            Console.WriteLine(string.Create(inv, $"Scene frames at {width}x{height}: rounds {rounds} x {frames} frames each, alternating, no frame cap; {DesktopWindow.Renderer ?? "unknown GL"}"));
            var first = Median(results[0].Game);
            for (var i = 0; i < items.Count; i++)
            {
                var r = results[i];
                var median = Median(r.Game);
                Console.WriteLine(string.Create(inv, $"scene {items[i].Label} median {median:0.00} ms   p99 {Percentile(r.Game, 0.99):0.00} ms   bare {Median(r.Bare):0.00} ms   ratio to bare {median / Median(r.Bare):0.00}   ratio to {items[0].Label} {median / first:0.00}{Blurred(r.Blurred, r.Reused)}"));
            }
            return 0;
        }

        /// <summary>
        /// Every registered scene but the harness's own, and each manager page reached by its rail
        /// button in the sample game with and without the boombox: one table of median, p99, bytes
        /// per frame, the bare loop's median and the ratio.
        /// </summary>
        public static int RunAll(GameSession session, int rounds, int frames, int width, int height)
        {
            var items = session.World.Scenes.All.Select(d => d.Name).Where(n => n != "RenderBench").Order(StringComparer.Ordinal)
                .Select(n => new Item(n, n, [])).ToList();
            foreach (var game in new[] { Sunstand.Game.Previews.UpgradePreviews.ManagerGame, Sunstand.Game.Previews.UpgradePreviews.ManagerNoBoombox })
            {
                foreach (var menu in Sunstand.Game.Manager.Screen.ManagerMenus.All.Skip(1))
                {
                    items.Add(new Item($"{game} > {menu.ButtonName}", game, [menu.ButtonName]));
                }
            }
            var results = Measure(session, items, rounds, frames, width, height);
            var inv = CultureInfo.InvariantCulture;
            var labelWidth = items.Max(i => i.Label.Length);
            Console.WriteLine(string.Create(inv, $"Every scene at {width}x{height}: rounds {rounds} x {frames} frames each, game and bare loop alternating; {DesktopWindow.Renderer ?? "unknown GL"}"));
            Console.WriteLine($"{"scene".PadRight(labelWidth)}  median ms   p99 ms  bytes/frame  bare ms  ratio  kept blur");
            for (var i = 0; i < items.Count; i++)
            {
                var r = results[i];
                var median = Median(r.Game);
                var bare = Median(r.Bare);
                var kept = r.Blurred == 0 ? "-" : string.Create(inv, $"{100.0 * r.Reused / r.Blurred:0} %");
                Console.WriteLine(string.Create(inv, $"{items[i].Label.PadRight(labelWidth)}  {median,9:0.00}  {Percentile(r.Game, 0.99),7:0.00}  {(double)r.Bytes / r.Frames,11:0}  {bare,7:0.00}  {median / bare,5:0.00}  {kept,9}"));
            }
            return 0;
        }

        private static List<Result> Measure(GameSession session, List<Item> items, int rounds, int frames, int width, int height)
        {
            var results = items.Select(_ => new Result()).ToList();
            for (var round = 0; round <= rounds; round++)
            {
                for (var i = 0; i < items.Count; i++)
                {
                    var item = items[i];
                    var result = results[i];
                    Sunstand.Game.ProcessState.ResetAll(0);
                    session.World.LoadScene(item.Scene);
                    Settle(session, SettleSteps, width, height);
                    foreach (var click in item.Clicks)
                    {
                        Screenshot.FindButton(session.World, click)?.Press();
                        Settle(session, PressSteps, width, height);
                    }
                    var bare = new BareRaylibStreet(session.World, height);
                    // Round 0 warms every scene up (shaders, meshes, atlases) and is not counted.
                    var counted = round > 0;
                    var before = GC.GetAllocatedBytesForCurrentThread();
                    var measured = RenderBenchmarks.Measure(frames, () =>
                    {
                        session.World.Input.MovePointer(Screenshot.ParkedPointer);
                        session.Frame(1f / 60f, width, height, null, liveInput: false);
                        if (counted)
                        {
                            result.Blurred += session.Renderer.LastFrameBlurred ? 1 : 0;
                            result.Reused += session.Renderer.LastFrameReusedBlur ? 1 : 0;
                        }
                    });
                    var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                    var plain = RenderBenchmarks.Measure(frames, bare.Frame);
                    if (counted)
                    {
                        result.Game.AddRange(measured);
                        result.Bare.AddRange(plain);
                        result.Bytes += bytes;
                        result.Frames += frames;
                    }
                }
            }
            return results;
        }

        private static void Settle(GameSession session, int steps, int width, int height)
        {
            for (var s = 0; s < steps; s++)
            {
                session.World.Input.MovePointer(Screenshot.ParkedPointer);
                session.StepOnly(1f / 60f, width, height);
            }
        }
    }

    private static string Blurred(int blurred, int reused) =>
        blurred == 0 ? "" : string.Create(CultureInfo.InvariantCulture, $"   (blurred; the kept blur laid down in {100.0 * reused / blurred:0} % of those frames)");

    private static List<double> Measure(int frames, Action frame)
    {
        var times = new List<double>(frames);
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalMilliseconds;
        for (var i = 0; i < frames; i++)
        {
            frame();
            var now = clock.Elapsed.TotalMilliseconds;
            times.Add(now - last);
            last = now;
        }
        return times;
    }

    private static double Median(List<double> values) => Percentile(values, 0.5);

    private static double Percentile(List<double> values, double p)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? double.NaN : sorted[Math.Clamp((int)Math.Round(p * (sorted.Length - 1)), 0, sorted.Length - 1)];
    }

    private static int Option(string[] args, string name, int fallback) =>
        int.TryParse(OptionText(args, name), NumberStyles.None, CultureInfo.InvariantCulture, out var v) && v > 0 ? v : fallback;

    private static List<string> OptionTexts(string[] args, string name)
    {
        var values = new List<string>();
        for (var i = 0; i + 1 < args.Length; i++)
        {
            if (args[i] == name)
            {
                values.Add(args[++i]);
            }
        }
        return values;
    }

    private static string? OptionText(string[] args, string name)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }

    /// <summary>
    /// The same primitives drawn the plain raylib way: immediate-mode shapes with the default
    /// shader, one transform push per part, no engine, no UI.
    /// </summary>
    private sealed class BareRaylibStreet
    {
        private readonly List<(PrimitiveShape Shape, Matrix4x4 Matrix, Color Colour, Vector3 A, Vector3 B, float Radius, SceneRenderer3D.Detail Detail)> _parts = [];
        private readonly Camera3D _camera;
        private readonly Color _background;

        /// <summary>Each part is cut as finely as the game's renderer would cut it, so both draw the same triangles' worth.</summary>
        public BareRaylibStreet(World world, int height)
        {
            var graphics = SceneGraphics.Of(world);
            if (graphics.MainCamera is not { } camera)
            {
                // A scene of UI only: the bare loop clears the window and draws nothing.
                _background = Color.Black;
                return;
            }
            _camera = SceneRenderer3D.ToRaylib(camera);
            _background = new Color(camera.BackgroundColour.R, camera.BackgroundColour.G, camera.BackgroundColour.B, (byte)255);
            foreach (var r in graphics.Renderers)
            {
                if (!r.Visible || r.Model == null || !r.IsActive)
                {
                    continue;
                }
                var objectWorld = r.Transform.WorldMatrix;
                for (var i = 0; i < r.Model!.Parts.Count; i++)
                {
                    var part = r.Model.Parts[i];
                    var c = r.GetColour(part.MaterialSlot);
                    var colour = new Color(c.R, c.G, c.B, c.A);
                    if (part.Shape == PrimitiveShape.Capsule)
                    {
                        r.CapsuleSegment(i, objectWorld, out var a, out var b, out var radius);
                        var detail = SceneRenderer3D.DetailFor(2f * radius * SceneRenderer3D.PixelsPerUnit(camera, height, (a + b) * 0.5f));
                        _parts.Add((part.Shape, Matrix4x4.Identity, colour, a, b, radius, detail));
                    }
                    else
                    {
                        var matrix = r.PartMatrix(i, objectWorld);
                        _parts.Add((part.Shape, matrix, colour, default, default, 0f, SceneRenderer3D.DetailFor(SceneRenderer3D.PixelsAcross(camera, height, matrix))));
                    }
                }
            }
        }

        public int Primitives => _parts.Count;

        public void Frame()
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(_background);
            Raylib.BeginMode3D(_camera);
            foreach (var (shape, matrix, colour, a, b, radius, detail) in _parts)
            {
                if (shape == PrimitiveShape.Capsule)
                {
                    Raylib.DrawCapsule(a, b, radius, detail.CapsuleSlices, detail.CapsuleRings, colour);
                    continue;
                }
                Rlgl.PushMatrix();
                Rlgl.MultMatrixf(Matrix4x4.Transpose(matrix));
                switch (shape)
                {
                    case PrimitiveShape.Box:
                        Raylib.DrawCube(Vector3.Zero, 1f, 1f, 1f, colour);
                        break;
                    case PrimitiveShape.Sphere:
                        Raylib.DrawSphereEx(Vector3.Zero, 0.5f, detail.SphereRings, detail.SphereSlices, colour);
                        break;
                    case PrimitiveShape.Cylinder:
                        Raylib.DrawCylinder(new Vector3(0f, -0.5f, 0f), 0.5f, 0.5f, 1f, detail.RoundSlices, colour);
                        break;
                    case PrimitiveShape.Cone:
                        Raylib.DrawCylinder(new Vector3(0f, -0.5f, 0f), 0f, 0.5f, 1f, detail.RoundSlices, colour);
                        break;
                    default:
                        Raylib.DrawPlane(Vector3.Zero, Vector2.One, colour);
                        break;
                }
                Rlgl.PopMatrix();
            }
            Raylib.EndMode3D();
            Raylib.EndDrawing();
        }
    }
}
