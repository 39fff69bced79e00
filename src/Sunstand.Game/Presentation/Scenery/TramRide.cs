using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;

namespace Sunstand.Game.Presentation.Scenery;

/// <summary>One tram animation: which tram runs, where it comes in, where it stops and where it leaves the picture.</summary>
public readonly record struct TramRoute(int Tram, Vector3 From, Vector3 Stop, Vector3 To);

/// <summary>
/// Plays the tram animations that <see cref="TramRandom"/> fires on the animator of the same
/// object ("TramAnim1" … "TramAnim4"): the route's tram rolls in, slows to a halt at its stop,
/// waits, pulls away and leaves the picture, then hides. On game time, like the rest of the
/// scenery. A tram already on its way ignores another call.
/// </summary>
public sealed class TramRide : Component
{
    /// <summary>Cruising speed in units per second of game time.</summary>
    public float Speed = 9f;

    /// <summary>Seconds at the stop.</summary>
    public float StopSeconds = 2.5f;

    /// <summary>The tram bodies (hidden while not riding); routes name them by index.</summary>
    public SceneObject?[] Trams = [];

    /// <summary>The four animations, in trigger order.</summary>
    public TramRoute[] Routes = [];

    private readonly List<int> _riding = [];
    private Animator? _anim;

    /// <summary>How many rides have started this visit.</summary>
    public int RidesStarted { get; private set; }

    public bool IsRiding(int tram) => _riding.Contains(tram);

    protected override void OnCreated()
    {
        foreach (var tram in Trams)
        {
            tram?.SetActive(false);
        }
    }

    protected override void OnActivated()
    {
        _anim = Get<Animator>();
        if (_anim != null)
        {
            _anim.TriggerFired += OnTrigger;
        }
    }

    protected override void OnDeactivated()
    {
        if (_anim != null)
        {
            _anim.TriggerFired -= OnTrigger;
        }
        _riding.Clear();
    }

    private void OnTrigger(Animator animator, string trigger)
    {
        if (!trigger.StartsWith(TramRandom.TriggerPrefix, StringComparison.Ordinal)
            || !int.TryParse(trigger.AsSpan(TramRandom.TriggerPrefix.Length), out var number)
            || number < 1 || number > Routes.Length)
        {
            return;
        }
        var route = Routes[number - 1];
        if ((uint)route.Tram >= (uint)Trams.Length || Trams[route.Tram] == null || _riding.Contains(route.Tram))
        {
            return;
        }
        RidesStarted += 1;
        StartSequence(Ride(route));
    }

    private IEnumerator<Wait> Ride(TramRoute route)
    {
        var tram = Trams[route.Tram]!;
        _riding.Add(route.Tram);
        tram.Transform.Position = route.From;
        Face(tram, route.Stop - route.From);
        tram.SetActive(true);

        // Rolling in at full speed, slowing evenly to the stop.
        var inLength = Vector3.Distance(route.From, route.Stop);
        var inTime = 2f * inLength / Speed;
        for (var t = 0f; t < inTime; t += World.Clock.GameDelta)
        {
            var u = t / inTime;
            tram.Transform.Position = Vector3.Lerp(route.From, route.Stop, 1f - ((1f - u) * (1f - u)));
            yield return Wait.NextFrame;
        }
        tram.Transform.Position = route.Stop;
        yield return Wait.GameSeconds(StopSeconds);

        // Pulling away, faster and faster, out of the picture.
        Face(tram, route.To - route.Stop);
        var outLength = Vector3.Distance(route.Stop, route.To);
        var outTime = 2f * outLength / Speed;
        for (var t = 0f; t < outTime; t += World.Clock.GameDelta)
        {
            var u = t / outTime;
            tram.Transform.Position = Vector3.Lerp(route.Stop, route.To, u * u);
            yield return Wait.NextFrame;
        }
        tram.SetActive(false);
        _riding.Remove(route.Tram);
    }

    private static void Face(SceneObject tram, Vector3 direction)
    {
        if (direction.LengthSquared() > 1e-6f)
        {
            tram.Transform.LookAt(tram.Transform.Position + direction);
        }
    }
}
