/*
 * Tests the scene camera through a HeadlessHost: zoom, pan, picking customers, the blur and the
 * flights to and from the upgrade view, and at the end the separate trailer camera. Open stores
 * the rig settings and loads the "Stand" scene, whose builder, Build, fills the fields for the
 * stand, customer, menus and camera, so Open has to run before a test uses them. Tests then set
 * input on the host, step frames and check the camera or the card. Log entries arrive through a
 * static event, which Dispose detaches so that the instance is not kept listening.
 */
using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Hosting;
using Sunstand.Engine.Scene3D;
using Sunstand.Engine.UI;
using Sunstand.Game.Day;
using Sunstand.Game.Presentation;
using Sunstand.Game.Presentation.CameraControl;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Tests.Presentation;

public sealed class CameraMovementTests : GameStateFixture, IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<LogEntry> _log = [];
    private SceneObject _stand = null!;
    private SceneObject _customer = null!;
    private CameraMovement _cam = null!;
    private UiCanvas _menus = null!;
    // The movement is tested from a home size of its own, whatever home the selling days choose.
    private static readonly CameraRigSettings Home = CameraRigSettings.Area with { ZoomSize = 11.06f };

    /// <summary>
    /// The scene builder receives only a World, so Open hands the chosen settings to Build through
    /// this field and must set it before loading the scene.
    /// </summary>
    private CameraRigSettings _settings = Home;

    public CameraMovementTests()
    {
        _host.World.Scenes.Register("Stand", Build);
        // An empty scene is enough, because the trailer test only checks that the current scene
        // has this name.
        _host.World.Scenes.Register("StartMenu", _ => { });
        EngineLog.MessageLogged += _log.Add;
    }

    public void Dispose() => EngineLog.MessageLogged -= _log.Add;

    private sealed class TestCustomer : Component, ICustomerInfo
    {
        /// <summary>
        /// Left open to change, so a test can alter a customer's patience while its card is
        /// showing.
        /// </summary>
        public CustomerInfo Info;

        public CustomerInfo? Describe() => Info;
    }

    private void Build(World world)
    {
        _stand = world.CreateObject("Stand");
        _stand.Transform.Position = new Vector3(0f, 0f, 0f);
        // The stand has a collider but no customer tag, so a click can hit it and must still open
        // no card.
        _stand.Add<BoxCollider>().Size = new Vector3(3f, 2f, 1.5f);
        _customer = Customer(world, "Emma Smith", new Vector3(3f, 0f, 2f), new CustomerInfo("Emma Smith", 2.4f, 11.2f));
        _menus = UiKit.Screen(world, "Menus", drawOrder: 10);
        var card = UiKit.Card(_menus.Object, "Menu");
        // The card covers the top left 400 by 300 pixels; the tests that need the pointer over a
        // menu use (200, 150), inside it.
        card.Rect.Place(Anchors.TopLeft, 0, 0, 400, 300);
        _cam = CameraRig.Build(world, _stand, _settings);
    }

    /// <summary>
    /// Gives the object the customer tag and a collider, and adds the describing component only
    /// when info is given, so null makes a figure that can be picked but has no record. The box is
    /// 1.7 high with its centre at 0.85, so it stands on the ground.
    /// </summary>
    private static SceneObject Customer(World world, string name, Vector3 at, CustomerInfo? info)
    {
        var obj = world.CreateObject(name);
        obj.Tag = CameraMovement.CustomerTag;
        obj.Transform.Position = at;
        var box = obj.Add<BoxCollider>();
        box.Centre = new Vector3(0f, 0.85f, 0f);
        box.Size = new Vector3(0.7f, 1.7f, 0.7f);
        if (info is { } known)
        {
            obj.Add<TestCustomer>().Info = known;
        }
        return obj;
    }

    private Camera View => _cam.View!;

    private float Size => View.OrthographicSize;

    /// <summary>
    /// Aims at the middle of the customer's box, 0.85 above its feet, so that a click there hits
    /// the collider.
    /// </summary>
    private Vector2 PixelOf(SceneObject obj)
    {
        var p = View.WorldToScreenPoint(obj.Transform.Position + new Vector3(0f, 0.85f, 0f));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Loads the scene and steps one frame, because the camera takes its home position and mouse
    /// mode on its first tick.
    /// </summary>
    private void Open(CameraRigSettings? settings = null)
    {
        _settings = settings ?? Home;
        _host.LoadScene("Stand");
        _host.Step();
        // Keep the pointer off the menu card unless a test puts it there.
        _host.MovePointer(1500, 900);
    }

    [Fact]
    public void On_creation_the_view_is_fully_blurred_and_the_first_tick_takes_home_and_the_mouse()
    {
        Open();
        Assert.Equal(150f, _cam.FocalLength);
        Assert.Same(_cam.Object.Get<DepthBlur>(), _cam.doF);
        Assert.Same(_cam.ppV, _cam.doF);
        Assert.Equal(_cam.Transform.Position, _cam.oldCameraPosition);
        Assert.True(_cam.MouseControll);
        Assert.True(View.IsOrthographic);
        Assert.Equal(11.06f, Size, 3);
    }

    /// <summary>
    /// One notch is worth one unit of size, and each flag that is set applies it once: with both,
    /// 11.06 - 2 = 9.06. Turning the other way zooms out, so -2 gives 13.06, and 30 notches either
    /// way stop at 5 or 14.
    /// </summary>
    public static TheoryData<bool, bool, float, float> WheelCases => new()
    {
        // swipeCam, moveableCamera, wheel notches, expected size (from 11.06, bounds 5..14)
        { false, false, 1f, 11.06f },
        { false, true, 1f, 10.06f },
        { true, false, 1f, 10.06f },
        { true, true, 1f, 9.06f },
        { false, true, -2f, 13.06f },
        { false, true, 30f, 5f },
        { false, true, -30f, 14f },
    };

    [Theory]
    [MemberData(nameof(WheelCases))]
    public void The_wheel_zooms_within_bounds_and_twice_when_both_flags_are_set(bool swipe, bool moveable, float notches, float expected)
    {
        Open();
        _cam.swipeCam = swipe;
        _cam.moveableCamera = moveable;
        _host.Wheel(notches);
        Assert.Equal(expected, Size, 3);
    }

    [Fact]
    public void A_wheel_turned_over_a_menu_leaves_the_view_alone()
    {
        Open();
        _cam.moveableCamera = true;
        _host.MovePointer(200, 150);
        _host.Wheel(1f);
        Assert.Equal(11.06f, Size, 3);
    }

    public static TheoryData<float, float> GrabCases => new()
    {
        { 100f, 50f },
        { -240f, 0f },
        { 0f, -120f },
        { 35f, 35f },
    };

    [Theory]
    [MemberData(nameof(GrabCases))]
    public void A_right_drag_keeps_the_grabbed_ground_under_the_pointer(float dx, float dy)
    {
        Open();
        var from = new Vector2(1200f, 700f);
        _host.MovePointer(from.X, from.Y);
        _host.Step();
        // The test compares ground points and predicts no camera position: the point under the
        // pointer before the drag must be the point under it afterwards, whatever the view angle.
        var grabbed = _cam.GroundUnder(from)!.Value;
        var home = _cam.Transform.Position;

        var to = from + new Vector2(dx, dy);
        _host.MovePointer(to.X, to.Y);
        // The delta matches the pointer's own move from one place to the other, so both describe
        // the same drag.
        _host.Input.SetSecondary(true, new Vector2(dx, dy));
        _host.Step();

        var now = _cam.GroundUnder(to)!.Value;
        Assert.True(Vector3.Distance(grabbed, now) < 0.01f, $"ground under the pointer moved from {grabbed} to {now}");
        // The camera slides level: its height stays.
        Assert.Equal(home.Y, _cam.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_long_right_drag_stops_at_the_clamps_and_a_release_stops_it()
    {
        Open();
        var home = _cam.Transform.Position;
        // Forty frames of 300 pixels on each axis ask for far more than the camera's reach.
        for (var i = 0; i < 40; i++)
        {
            _host.Input.SetSecondary(true, new Vector2(300f, -300f));
            _host.Step();
        }
        var reach = _settings.PanReach;
        var off = _cam.Transform.Position - home;
        Assert.InRange(MathF.Abs(off.X), 0f, reach.X + 1e-3f);
        Assert.InRange(MathF.Abs(off.Z), 0f, reach.Z + 1e-3f);
        // Either axis may meet its limit in a slanted drag, so one clamp reached is enough, while
        // the two range checks above hold for both axes.
        Assert.True(MathF.Abs(MathF.Abs(off.X) - reach.X) < 1e-3f || MathF.Abs(MathF.Abs(off.Z) - reach.Z) < 1e-3f,
            $"a long drag should reach a clamp, moved {off}");

        // Released: no more movement.
        _host.Input.SetSecondary(false, new Vector2(-300f, 0f));
        var before = _cam.Transform.Position;
        _host.Step();
        Assert.Equal(before, _cam.Transform.Position);
    }

    [Fact]
    public void Without_the_scene_flag_there_is_no_pan_and_no_picking()
    {
        Open(CameraRigSettings.ManagerScreen);
        // With these settings no info box is built, so a pick would have nothing to show.
        Assert.Null(_cam.NpcInfoBox);
        var home = _cam.Transform.Position;
        _host.Input.SetSecondary(true, new Vector2(100f, 0f));
        _host.Step();
        Assert.Equal(home, _cam.Transform.Position);
    }

    [Fact]
    public void Clicking_a_customer_opens_the_card_with_name_budget_and_patience()
    {
        Open();
        var at = PixelOf(_customer);
        _host.ClickAt(at.X, at.Y);
        var box = _cam.NpcInfoBox!;
        Assert.True(box.ActiveInHierarchy);
        Assert.Same(_customer, box.Get<NpcInfoPanel>()!.Customer);
        Assert.Equal("Emma Smith", _host.PlainTextOf("NpcInfoBox/Content/Name"));
        Assert.Equal("$2.40", _host.PlainTextOf("NpcInfoBox/Content/Budget/Value"));
        // Patience is rounded up to whole seconds: 11.2 shows as 12.
        Assert.Equal("12 s", _host.PlainTextOf("NpcInfoBox/Content/Patience/Value"));
        // Picking also logs the customer's name, and this check ties both the text and the error
        // level.
        Assert.Contains(_log, e => e.Level == LogLevel.Error && e.Message == "Emma Smith");

        // The card stays on screen, above the customer.
        var card = box.Get<UiRect>()!.WindowRect;
        // Window Y grows downwards, so a bottom edge at or below the value of at.Y means the card
        // ends above the middle of the customer.
        Assert.True(card.Bottom <= at.Y && card.Left >= 0 && card.Right <= 1920 && card.Top >= 0);
    }

    [Fact]
    public void The_card_redraws_while_open_and_closes_on_empty_ground_its_button_or_when_the_customer_leaves()
    {
        Open();
        var at = PixelOf(_customer);
        _host.ClickAt(at.X, at.Y);
        var panel = _cam.NpcInfoBox!.Get<NpcInfoPanel>()!;
        // Only the data changes here, with no new click, so "4 s" (3.5 rounded up) shows that the
        // open card reads the customer again.
        _customer.Get<TestCustomer>()!.Info = new CustomerInfo("Emma Smith", 2.4f, 3.5f);
        _host.Step();
        Assert.Equal("4 s", _host.PlainTextOf("NpcInfoBox/Content/Patience/Value"));

        _host.ClickAt(1700, 1000);
        Assert.False(panel.Object.ActiveSelf);

        _host.ClickAt(at.X, at.Y);
        _host.Press("NpcInfoBox/Close");
        Assert.False(panel.Object.ActiveSelf);

        _host.ClickAt(at.X, at.Y);
        _customer.Destroy();
        _host.Step(2);
        Assert.False(panel.Object.ActiveSelf);
        // The panel must also let go of the destroyed customer, or it would go on describing an
        // object that has left the world.
        Assert.Null(panel.Customer);
    }

    [Fact]
    public void A_picked_figure_without_a_record_shows_its_name_only()
    {
        Open();
        var figure = Customer(_host.World, "Figure", new Vector3(-3f, 0f, 2f), null);
        _host.Step();
        var at = PixelOf(figure);
        _host.ClickAt(at.X, at.Y);
        Assert.Equal("Figure", _host.PlainTextOf("NpcInfoBox/Content/Name"));
        Assert.Equal("–", _host.PlainTextOf("NpcInfoBox/Content/Budget/Value"));
        // The figures' edge cases: a negative wait shows as zero, and 0.049 rounds to five cents.
        Assert.Equal(("0 s", "$0.05"), (Figures.Seconds(-2f), Figures.Dollars(0.049f)));
    }

    [Fact]
    public void A_customer_agent_is_described_from_its_record_and_what_is_left_of_its_wait()
    {
        var world = new World();
        var root = world.CreateObject("Olivia Jones");
        root.SetActive(false);
        var agent = root.Add<Npc_AI>();
        agent.npc = new NPC(true, false) { name = "Olivia Jones", money = 1.75f, WaitTime = 30f };
        // The lookup starts from a child that has no agent of its own, so it has to climb to the
        // parent to find the record.
        var part = world.CreateObject("Body", root);
        Assert.Equal(new CustomerInfo("Olivia Jones", 1.75f, 30f), CustomerLookup.Describe(part));

        agent.isInQueue = true;
        agent.maxWaitingTime = 30f;
        agent.waitingTime = 12.5f;
        // Once in the queue, patience is the longest wait less the time already waited: 30 - 12.5
        // = 17.5. Before that it was the record's full WaitTime.
        Assert.Equal(17.5f, CustomerLookup.Describe(part)!.Value.Patience);
        Assert.Null(CustomerLookup.Describe(world.CreateObject("Lamp")));
    }

    [Fact]
    public void Only_customers_are_picked_and_never_through_a_menu_or_by_a_drag()
    {
        Open();
        var stand = View.WorldToScreenPoint(_stand.Transform.Position);
        _host.ClickAt(stand.X, stand.Y);
        Assert.False(_cam.NpcInfoBox!.ActiveSelf);

        // A customer standing behind the menu card.
        var behind = Customer(_host.World, "Noah Brown", Vector3.Zero, new CustomerInfo("Noah Brown", 1f, 5f));
        var hidden = View.ScreenPointToRay(new Vector2(200, 150));
        // Puts the middle of the customer's box on the ray through (200, 150), 40 units out, so
        // the click points straight at it and only the menu card is in the way.
        behind.Transform.Position = hidden.PointAt(40f) - new Vector3(0f, 0.85f, 0f);
        _host.Step();
        _host.ClickAt(200, 150);
        Assert.False(_cam.NpcInfoBox.ActiveSelf);

        var at = PixelOf(_customer);
        // The pointer is released on the customer after moving 60 pixels, which makes it a drag
        // and not a click.
        _host.Drag(at - new Vector2(60, 0), at);
        Assert.False(_cam.NpcInfoBox.ActiveSelf);
    }

    [Fact]
    public void With_touch_a_pinch_zooms_by_real_time_even_while_paused_and_stays_in_bounds()
    {
        Open();
        _cam.MouseControll = false;
        _cam.swipeCam = false;
        _cam.moveableCamera = true;
        _host.World.Clock.TimeScale = 0f;
        _host.Input.SetTouches([new Vector2(900, 540), new Vector2(1000, 540)]);
        _host.Step();
        // The first frame with two fingers only records their distance, so the size must not
        // change yet.
        Assert.Equal(11.06f, Size, 4);
        _host.Input.SetTouches([new Vector2(850, 540), new Vector2(1050, 540)]);
        _host.Step();
        // The gap grows from 100 to 200 pixels: 100 * 0.1 over a frame of 1/60 s takes about 0.167
        // off the size. The clock is stopped, so that frame time has to be real time.
        Assert.Equal(11.06f - (100f * 0.1f / 60f), Size, 4);

        // Pinching together zooms out, never past the bound.
        for (var i = 0; i < 200; i++)
        {
            var half = i % 2 == 0 ? 10f : 900f;
            _host.Input.SetTouches([new Vector2(960 - half, 540), new Vector2(960 + half, 540)]);
            _host.Step();
        }
        Assert.InRange(Size, 5f, 14f);

        // The mouse wheel does nothing in touch mode.
        var size = Size;
        _host.Input.SetTouches([]);
        _host.Wheel(3f);
        Assert.Equal(size, Size);
    }

    [Fact]
    public void With_touch_one_finger_pans_in_the_view_plane_and_picks_what_it_touches()
    {
        Open();
        _cam.MouseControll = false;
        _host.World.Clock.TimeScale = 0f;
        var home = _cam.Transform.Position;
        var at = PixelOf(_customer);
        _host.Input.SetTouches([at - new Vector2(60, 0)]);
        _host.Step();
        // The first frame of a touch gives no movement, as there is no earlier position to measure
        // from.
        Assert.Equal(home, _cam.Transform.Position);
        _host.Input.SetTouches([at]);
        _host.Step();
        // The finger moves 60 pixels to the right, so the camera goes 60 * 0.1 / 60 = 0.1 units to
        // the left and the scene follows the finger.
        var expected = home + (View.Right * (-60f * 0.1f / 60f));
        Assert.True(Vector3.Distance(expected, _cam.Transform.Position) < 1e-3f);
        Assert.True(_cam.NpcInfoBox!.ActiveSelf);
    }

    /// <summary>
    /// Blurring out runs down to 0, so 150 takes 75 steps of 2. Blurring in stops at the first
    /// value above 145: from 0 that is 146, after 73 steps, and a start at 150 is already past it
    /// and takes none.
    /// </summary>
    public static TheoryData<float, bool, float, int> BlurCases => new()
    {
        // start focal length, blur in?, end focal length, frames (one step of 2 per frame at 60 fps)
        { 150f, true, 150f, 0 },
        { 150f, false, 0f, 75 },
        { 0f, true, 146f, 73 },
        { 146f, false, 0f, 73 },
        { 0f, false, 0f, 0 },
    };

    [Theory]
    [MemberData(nameof(BlurCases))]
    public void Blurs_step_by_two_on_real_frames_while_paused(float start, bool blurIn, float end, int frames)
    {
        Open();
        _host.World.Clock.TimeScale = 0f;
        _cam.doF!.FocalLength = start;
        _cam.BlurManager(blurIn);
        var seen = new List<float>();
        for (var i = 0; i < 100; i++)
        {
            _host.Step();
            // Only changes are recorded, so the frames after the blur has ended add nothing to the
            // list.
            if (seen.Count == 0 || seen[^1] != _cam.FocalLength)
            {
                seen.Add(_cam.FocalLength);
            }
        }
        Assert.Equal(end, _cam.FocalLength, 3);
        // The start value is put in front and duplicates are dropped, so it counts once whether or
        // not the first frame had already moved. A blur runs in one direction, so no value comes
        // back, and the count less one is the number of steps.
        var steps = seen.Prepend(start).Distinct().Count() - 1;
        Assert.Equal(frames, steps);
        Assert.All(seen.Zip(seen.Skip(1)), p => Assert.Equal(2f, MathF.Abs(p.Second - p.First), 3));
    }

    [Fact]
    public void A_new_blur_stops_the_one_running()
    {
        Open();
        _cam.BlurManager(false);
        _host.Step(20);
        var midway = _cam.FocalLength;
        // Twenty frames at 2 each bring 150 to about 110; the wide range leaves room for a frame
        // more or less.
        Assert.InRange(midway, 100f, 140f);
        _cam.BlurManager(true);
        _host.Step(100);
        Assert.True(_cam.FocalLength > 145f);
        // The number of whole steps of 2 needed to get past 145: from 110 that is 18, ending at
        // 146. Were the first blur still running, it would take off what the second one adds.
        Assert.Equal(midway + (2f * MathF.Ceiling((145.01f - midway) / 2f)), _cam.FocalLength, 3);
    }

    [Fact]
    public void The_upgrade_flight_goes_perspective_and_moves_on_real_time_at_most_four_units_a_step()
    {
        Open(CameraRigSettings.ManagerScreen);
        _host.World.Clock.TimeScale = 0f;
        _cam.StartTransition(true);
        Assert.False(View.IsOrthographic);
        // Within 0.1 units of the target counts as arrived.
        var path = Track(() => Vector3.Distance(_cam.Transform.Position, _cam.upgradeCameraPosition) <= 0.1f);
        Assert.True(path.Count > 5);
        // The limit applies to every pair of neighbouring frames, with a little room for float
        // rounding, so a single jump to the target would fail.
        Assert.All(path.Zip(path.Skip(1)), p => Assert.InRange(Vector3.Distance(p.First, p.Second), 0f, 4.0001f));
        var toStand = Vector3.Normalize(_stand.Transform.Position - _cam.Transform.Position);
        // Both vectors have length one, so a dot product this near 1 means the camera looks at the
        // stand to within about a degree.
        Assert.True(Vector3.Dot(View.Forward, toStand) > 0.9999f);
    }

    [Fact]
    public void Flying_home_moves_up_to_five_units_a_step_and_restores_the_orthographic_size()
    {
        Open(CameraRigSettings.ManagerScreen);
        var home = _cam.oldCameraPosition;
        // A size other than home's, so that 11.06 at the end proves it was restored and not just
        // left alone.
        View.OrthographicSize = 7f;
        _cam.StartTransition(true);
        Track(() => Vector3.Distance(_cam.Transform.Position, _cam.upgradeCameraPosition) <= 0.1f);
        // Emptied after the outward flight, so the two messages checked below must come from the
        // way home.
        _log.Clear();
        _host.World.Clock.TimeScale = 0f;
        _cam.StartTransition(false);
        var path = Track(() => View.IsOrthographic);
        Assert.All(path.Zip(path.Skip(1)), p => Assert.InRange(Vector3.Distance(p.First, p.Second), 0f, 5.0001f));
        // Compared exactly: the flight has to finish on the home position itself and not merely
        // near it.
        Assert.Equal(home, _cam.Transform.Position);
        Assert.Equal(11.06f, Size, 3);
        Assert.Contains(_log, e => e.Message.StartsWith("<color=red> -> </color>", StringComparison.Ordinal));
        Assert.Contains(_log, e => e.Message.StartsWith("<color=red> --> </color>", StringComparison.Ordinal));
    }

    [Fact]
    public void Leaving_the_upgrade_view_before_arriving_brings_the_camera_home_for_good()
    {
        Open(CameraRigSettings.ManagerScreen);
        var home = _cam.oldCameraPosition;
        _cam.StartTransition(true);
        _host.Step(3);
        _cam.StartTransition(false);
        Track(() => View.IsOrthographic);
        // Runs on after the arrival, because an outward flight that had not been stopped would
        // pull the camera away again only now.
        _host.Step(60);
        Assert.Equal(home, _cam.Transform.Position);
        Assert.True(View.IsOrthographic);
    }

    [Fact]
    public void A_camera_already_home_is_left_as_it_is()
    {
        Open(CameraRigSettings.ManagerScreen);
        // The camera stands at home with a projection and size that a flight home would reset, so
        // finding both unchanged shows that no flight ran.
        View.Projection = CameraProjection.Perspective;
        View.OrthographicSize = 7f;
        _cam.TrasitionToManagerMode();
        _host.Step(10);
        Assert.False(View.IsOrthographic);
        Assert.Equal(7f, Size);
    }

    [Fact]
    public void The_trailer_camera_drifts_to_the_stand_shows_game_over_and_opens_the_start_menu_six_seconds_later()
    {
        var world = _host.World;
        world.Scenes.Register("GameOver", w =>
        {
            var stand = w.CreateObject("Stand");
            var anim = w.CreateObject("GameOverAnim");
            anim.SetActive(false);
            var cam = w.CreateObject("TrailerCamera");
            cam.Transform.Position = new Vector3(0f, 0f, 8f);
            var trailer = cam.Add<TrailerCam>();
            trailer.Stand = stand;
            trailer.gameoverAnim = anim;
        });
        _host.LoadScene("GameOver");
        var trailerCam = world.Find<TrailerCam>()!;
        var frames = _host.RunUntil(() => !trailerCam.camMove, 400, "arrival");
        // The camera starts at Z 8 and stops near 5, about 3 units in 3 seconds, which is 180
        // frames at 60 a second with two either way allowed.
        Assert.InRange(frames, 178, 182);
        Assert.Equal(5f, trailerCam.Transform.Position.Z, 1);
        Assert.True(world.FindObjectNamed("GameOverAnim")!.ActiveSelf);
        Assert.Equal(3f, trailerCam.time, 1);

        // 5.9 seconds is just short of the six-second wait and the further 0.2 goes past it, so
        // the change of scene is caught between the two.
        _host.RunRealSeconds(5.9f);
        Assert.Equal("GameOver", world.CurrentScene?.Name);
        _host.RunRealSeconds(0.2f);
        Assert.Equal("StartMenu", world.CurrentScene?.Name);
    }

    /// <summary>Steps until the condition holds, returning the camera's position after every frame.</summary>
    private List<Vector3> Track(Func<bool> done)
    {
        // The starting position is included, so the first pair of neighbours also covers the first
        // step of a flight.
        var path = new List<Vector3> { _cam.Transform.Position };
        // The limit of 600 frames makes a flight that never arrives fail at the assert below and
        // not hang the run. If the condition already holds, no frame is stepped.
        for (var i = 0; i < 600 && !done(); i++)
        {
            _host.Step();
            path.Add(_cam.Transform.Position);
        }
        Assert.True(done());
        return path;
    }
}
