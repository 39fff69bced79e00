using System.Globalization;
using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Input;
using Sunstand.Engine.Scene3D;
using Sunstand.Engine.UI;

namespace Sunstand.Game.Presentation.CameraControl;

/// <summary>
/// The stand scene's camera controller. During a selling day the player zooms with the wheel
/// (or a pinch) and, where the scene allows it, pans with the right mouse button (or one finger)
/// and clicks a customer to see its info card. On the manager screen it flies between the home
/// view of the stand (orthographic) and a close perspective view of the upgrades, and it blurs
/// or sharpens the scene behind the menus by stepping the depth blur's focal length.
/// Gestures, flights and blurs all run on real time, so they work while the game is paused.
/// Builders wire the fields (see <see cref="CameraRig"/>); the object needs an engine
/// <see cref="Camera"/>.
/// </summary>
public class CameraMovement : Component
{
    /// <summary>Only objects with this tag can be picked.</summary>
    public const string CustomerTag = "NPC";

    /// <summary>Focal length of the fully blurred view (the depth blur's scale: 0 sharp … 150).</summary>
    public const float BlurredFocalLength = 150f;

    /// <summary>Mouse movement axes per pixel of pointer travel.</summary>
    public const float MouseAxisPerPixel = 0.02f;

    /// <summary>A left press that travels further than this (pixels) is not a click on a customer.</summary>
    public const float ClickSlop = 8f;

    /// <summary>Home position: where the camera stood on its first tick.</summary>
    public Vector3 oldCameraPosition;

    /// <summary>Position of the upgrade view.</summary>
    public Vector3 upgradeCameraPosition;

    /// <summary>The stand; the camera looks at it while flying.</summary>
    public SceneObject? HotdogStand;

    /// <summary>Carried for the scene; the camera does not use them.</summary>
    public SceneObject? fadein;
    public SceneObject? fadeout;

    /// <summary>Zooming is allowed (the day controller sets it for the selling day).</summary>
    public bool moveableCamera;

    /// <summary>Panning, customer picking and the extra zoom step are enabled for this scene.</summary>
    public bool swipeCam;

    /// <summary>Touch pan speed factor.</summary>
    public float swipespeed = 0.1f;

    /// <summary>Pinch zoom factor.</summary>
    public float ZoomSpeed = 0.1f;

    /// <summary>Mouse and wheel instead of touch (set on the first tick from the platform).</summary>
    public bool MouseControll;

    /// <summary>Bounds of the mouse pan, per axis (no bounds until the scene sets them).</summary>
    public Vector3 clampMin = new(float.MinValue);
    public Vector3 clampMax = new(float.MaxValue);

    /// <summary>The card shown when a customer is picked (an <see cref="NpcInfoPanel"/> fills it when present).</summary>
    public SceneObject? NpcInfoBox;

    /// <summary>Orthographic size restored when the camera is home again.</summary>
    public float zoomSize = 11.06f;

    /// <summary>The blur volume on the camera's object, and the settings whose focal length is driven.</summary>
    public DepthBlur? ppV;
    public DepthBlur? doF;

    /// <summary>Bounds of the orthographic size.</summary>
    public float zoomMin = 4f;
    public float zoomMax = 16f;

    private readonly List<Vector2> _lastTouches = [];
    private Camera? _camera;
    private Sequence? _blurIn;
    private Sequence? _blurOut;
    private Sequence? _flight;
    private Vector2 _pressAt;
    private bool _pressOnUi;

    /// <summary>The engine camera this controller moves.</summary>
    public Camera? View => _camera;

    /// <summary>The depth blur's focal length now.</summary>
    public float FocalLength => doF?.FocalLength ?? 0f;

    protected override void OnCreated()
    {
        _camera = Get<Camera>();
        if (_camera == null)
        {
            EngineLog.Warning($"CameraMovement on '{Object.Path}' has no camera to move.");
        }
        ppV = Get<DepthBlur>() ?? Object.Add<DepthBlur>();
        doF = ppV;
        doF.FocalLength = BlurredFocalLength;
    }

    protected override void OnFirstTick()
    {
        oldCameraPosition = Transform.Position;
        MouseControll = !(OperatingSystem.IsAndroid() || OperatingSystem.IsIOS());
    }

    /// <summary>Camera transition 1 (true): to the upgrade view; 0 (false): home to the manager view.</summary>
    public void StartTransition(bool isInManagerMenu)
    {
        if (isInManagerMenu)
        {
            TransitionToUpgradeMode();
        }
        else
        {
            Fly(flyToManagerMode());
        }
    }

    /// <summary>Switches to perspective and flies to the upgrade view.</summary>
    public void TransitionToUpgradeMode()
    {
        if (_camera != null)
        {
            _camera.Projection = CameraProjection.Perspective;
        }
        Fly(flyToUpgradeMode());
    }

    /// <summary>Flies home; orthographic again on arrival.</summary>
    public void TrasitionToManagerMode() => Fly(flyToManagerMode());

    /// <summary>Blurs the scene (true) or sharpens it (false), stopping whichever blur ran before.</summary>
    public void BlurManager(bool blurIN)
    {
        StopSequence(_blurIn);
        StopSequence(_blurOut);
        _blurIn = null;
        _blurOut = null;
        if (blurIN)
        {
            _blurIn = StartSequence(BlurIN());
        }
        else
        {
            _blurOut = StartSequence(BlurOUT());
        }
    }

    protected override void OnLateFrameTick()
    {
        if (_camera == null)
        {
            return;
        }
        var input = World.Input;
        var dt = World.Clock.RealDelta;
        var touches = input.Touches;
        if (swipeCam)
        {
            if (MouseControll)
            {
                if (input.SecondaryHeld)
                {
                    GrabPan(input.PointerPosition, input.SecondaryDrag);
                }
                WheelZoom(input.Wheel);
                ClickToPick(input);
            }
            else if (touches.Count == 1 && TouchMoved(touches, 0, out var delta))
            {
                var right = _camera.Right;
                var up = _camera.Up;
                // Touch pixels grow downwards; the pan follows the finger.
                Transform.Position += (right * (-delta.X * swipespeed * dt)) + (up * (delta.Y * swipespeed * dt));
                PickAt(touches[0]);
            }
            else if (touches.Count >= 2 && (TouchMoved(touches, 0, out _) || TouchMoved(touches, 1, out _)))
            {
                Pinch(touches, dt);
            }
        }
        if (moveableCamera)
        {
            if (MouseControll)
            {
                WheelZoom(input.Wheel);
            }
            else if (touches.Count >= 2 && (TouchMoved(touches, 0, out _) || TouchMoved(touches, 1, out _)))
            {
                Pinch(touches, dt);
            }
        }
        _lastTouches.Clear();
        _lastTouches.AddRange(touches);
    }

    // ---- Timed sequences ---------------------------------------------------------------

    private IEnumerator<Wait> flyToUpgradeMode()
    {
        while (Vector3.Distance(Transform.Position, upgradeCameraPosition) > 0.1f)
        {
            yield return Wait.RealSeconds(0.01f);
            Transform.Position = MoveTowards(Transform.Position, upgradeCameraPosition, 4f);
            LookAtStand();
        }
    }

    private IEnumerator<Wait> flyToManagerMode()
    {
        while (Vector3.Distance(Transform.Position, oldCameraPosition) > 0.01f)
        {
            yield return Wait.RealSeconds(0.01f);
            EngineLog.Info("<color=red> -> </color>" + Format(Transform.Position));
            Transform.Position = MoveTowards(Transform.Position, oldCameraPosition, 5f);
            LookAtStand();
            var left = Vector3.Distance(Transform.Position, oldCameraPosition);
            if (left <= 0.01f)
            {
                EngineLog.Info("<color=red> --> </color>" + left.ToString("0.###", CultureInfo.InvariantCulture));
                if (_camera != null)
                {
                    _camera.OrthographicSize = zoomSize;
                    _camera.Projection = CameraProjection.Orthographic;
                }
                yield break;
            }
        }
    }

    private IEnumerator<Wait> BlurIN()
    {
        // Less motion asked for: the menus come up over the sharp view.
        if (Motion.Reduced)
        {
            yield break;
        }
        while (doF != null && doF.FocalLength < BlurredFocalLength)
        {
            yield return Wait.RealSeconds(0.005f);
            doF.FocalLength += 2f;
            if (doF.FocalLength > 145f)
            {
                yield break;
            }
        }
    }

    private IEnumerator<Wait> BlurOUT()
    {
        while (doF != null && doF.FocalLength > 0f)
        {
            yield return Wait.RealSeconds(0.005f);
            doF.FocalLength -= 2f;
            if (doF.FocalLength < 0.01f)
            {
                yield break;
            }
        }
    }

    /// <summary>
    /// A new flight replaces the one under way: left to run together, an unfinished flight to
    /// the upgrade view would carry the camera off again after it had landed home.
    /// </summary>
    private void Fly(IEnumerator<Wait> steps)
    {
        StopSequence(_flight);
        _flight = StartSequence(steps);
    }

    // ---- Gestures ----------------------------------------------------------------------

    /// <summary>
    /// Keyboard pan on a scene that pans: <paramref name="axes"/> right and down are positive, as
    /// window pixels are, moving the camera that way at <see cref="KeyPanPixelsPerSecond"/> of <see cref="MouseAxisPerPixel"/> a second.
    /// </summary>
    public void KeyPan(Vector2 axes)
    {
        if (swipeCam && _camera != null && axes != Vector2.Zero)
        {
            MousePan(axes * (KeyPanPixelsPerSecond * World.Clock.RealDelta));
        }
    }

    /// <summary>Keyboard zoom on a scene that zooms: positive steps come closer, like the wheel turned away.</summary>
    public void KeyZoom(float steps)
    {
        if ((swipeCam || moveableCamera) && _camera != null && steps != 0f)
        {
            _camera.OrthographicSize = Clamp(_camera.OrthographicSize - steps, zoomMin, zoomMax);
        }
    }

    /// <summary>How fast a held arrow key pans, in the drag's pixels per second.</summary>
    public const float KeyPanPixelsPerSecond = 600f;

    private void MousePan(Vector2 dragPixels)
    {
        // Axis values: right and up are positive (window pixels grow downwards).
        var x = dragPixels.X * MouseAxisPerPixel;
        var y = -dragPixels.Y * MouseAxisPerPixel;
        var p = Transform.Position + new Vector3(x, y, -0.5f * x);
        Transform.Position = new Vector3(
            Clamp(p.X, clampMin.X, clampMax.X),
            Clamp(p.Y, clampMin.Y, clampMax.Y),
            Clamp(p.Z, clampMin.Z, clampMax.Z));
    }

    /// <summary>
    /// A right-drag holds on to the ground: the spot of ground the pointer was over stays under
    /// the pointer. The camera slides level over the ground for that (a level move shifts every
    /// ground point under the view alike), then keeps within its clamps.
    /// </summary>
    private void GrabPan(Vector2 pointer, Vector2 dragPixels)
    {
        if (dragPixels == Vector2.Zero
            || GroundUnder(pointer - dragPixels) is not { } grabbed
            || GroundUnder(pointer) is not { } under)
        {
            return;
        }
        var p = Transform.Position + (grabbed - under);
        Transform.Position = new Vector3(
            Clamp(p.X, clampMin.X, clampMax.X),
            Clamp(p.Y, clampMin.Y, clampMax.Y),
            Clamp(p.Z, clampMin.Z, clampMax.Z));
    }

    /// <summary>The point of the ground (height 0) under a window pixel, or null where the view doesn't meet it.</summary>
    public Vector3? GroundUnder(Vector2 pixel)
    {
        if (_camera == null)
        {
            return null;
        }
        var ray = _camera.ScreenPointToRay(pixel);
        if (MathF.Abs(ray.Direction.Y) < 1e-4f)
        {
            return null;
        }
        var distance = -ray.Origin.Y / ray.Direction.Y;
        if (distance <= 0f)
        {
            return null;
        }
        var point = ray.PointAt(distance);
        return point with { Y = 0f };
    }

    private void WheelZoom(float wheel)
    {
        // A wheel turned over a menu scrolls the menu, not the view.
        if (wheel == 0f || PointerIsOverUi())
        {
            return;
        }
        _camera!.OrthographicSize = Clamp(_camera.OrthographicSize - wheel, zoomMin, zoomMax);
    }

    private void Pinch(IReadOnlyList<Vector2> touches, float dt)
    {
        TouchMoved(touches, 0, out var d0);
        TouchMoved(touches, 1, out var d1);
        var p0 = touches[0];
        var p1 = touches[1];
        var previous = Vector2.Distance(p0 - d0, p1 - d1);
        var current = Vector2.Distance(p0, p1);
        _camera!.OrthographicSize = Clamp(_camera.OrthographicSize - (dt * (current - previous) * ZoomSpeed), zoomMin, zoomMax);
    }

    /// <summary>
    /// With a mouse, a left click that started and ended off the menus, without dragging, picks
    /// the customer under it (or closes the card when it lands on empty ground).
    /// </summary>
    private void ClickToPick(InputState input)
    {
        if (input.PointerPressed)
        {
            _pressAt = input.PointerPosition;
            _pressOnUi = PointerIsOverUi();
        }
        if (input.PointerReleased && !_pressOnUi && !PointerIsOverUi()
            && Vector2.Distance(_pressAt, input.PointerPosition) <= ClickSlop)
        {
            if (!PickAt(input.PointerPosition))
            {
                HideInfo();
            }
        }
    }

    /// <summary>Casts a ray through a window pixel; a customer hit opens the info card.</summary>
    private bool PickAt(Vector2 pixel)
    {
        var hit = _camera!.Pick(pixel, CustomerTag);
        if (hit is not { } h)
        {
            return false;
        }
        EngineLog.Error(h.Object.Name);
        ShowInfo(h.Object);
        return true;
    }

    private void ShowInfo(SceneObject customer)
    {
        if (NpcInfoBox == null)
        {
            return;
        }
        if (NpcInfoBox.Get<NpcInfoPanel>() is { } panel)
        {
            panel.Show(customer);
        }
        else
        {
            NpcInfoBox.SetActive(true);
        }
    }

    private void HideInfo()
    {
        if (NpcInfoBox?.Get<NpcInfoPanel>() is { Customer: not null } panel)
        {
            panel.Hide();
        }
    }

    private bool PointerIsOverUi() => World.GetSystem<PointerRouter>() is { IsPointerOverUi: true };

    /// <summary>How far touch i moved since the last frame; a touch that just began has not moved.</summary>
    private bool TouchMoved(IReadOnlyList<Vector2> touches, int i, out Vector2 delta)
    {
        delta = i < touches.Count && i < _lastTouches.Count ? touches[i] - _lastTouches[i] : Vector2.Zero;
        return delta != Vector2.Zero;
    }

    private void LookAtStand()
    {
        if (HotdogStand != null)
        {
            Transform.LookAt(HotdogStand.Transform.Position);
        }
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var gap = to - from;
        var length = gap.Length();
        return length <= maxStep || length < 1e-6f ? to : from + (gap / length * maxStep);
    }

    // Bounds set the wrong way round still bound the value rather than throwing.
    private static float Clamp(float value, float a, float b) => Math.Clamp(value, MathF.Min(a, b), MathF.Max(a, b));

    private static string Format(Vector3 v) =>
        string.Create(CultureInfo.InvariantCulture, $"({v.X:0.00}, {v.Y:0.00}, {v.Z:0.00})");
}
