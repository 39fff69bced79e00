/*
 * Guards the frame loop against garbage: a crowded scene is stepped until warm, then stepped again
 * while the thread's allocated bytes are compared. Busy drives sound, animation triggers and
 * camera picking from its tick, beside walkers, colliders, renderers and a particle emitter. A
 * change that allocates in any path used here makes the test fail.
 */
using System.Numerics;
using Sunstand.Engine.Audio;
using Sunstand.Engine.Core;
using Sunstand.Engine.Hosting;
using Sunstand.Engine.Scene3D;

namespace Sunstand.Engine.Tests.Core;

public class FrameAllocationTests
{
    private sealed class Busy : Component
    {
        public SoundSource? Sound { get; set; }
        public SoundClip? Clip { get; set; }
        public Camera? Camera { get; set; }
        public int Hits { get; private set; }

        protected internal override void OnFrameTick()
        {
            Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, World.Clock.GameDelta);
            if (World.Clock.Frame % 10 == 0)
            {
                Sound?.PlayOnce(Clip);
                Object.Get<Animator>()?.Fire("sell");
            }
            // Only customer 0 is given a camera, so one pick runs per frame.
            if (Camera?.Pick(new Vector2(960, 540), "NPC") is not null)
            {
                Hits++;
            }
        }
    }

    [Fact]
    public void A_steady_busy_frame_allocates_nothing()
    {
        var host = new HeadlessHost();
        var world = host.World;
        Busy? picker = null;
        // Creation callbacks wait until the builder returns, when the components are fully set up.
        world.Construct(() =>
        {
            var cam = world.CreateObject("Camera");
            cam.Transform.Position = new Vector3(0, 10, -10);
            cam.Transform.LookAt(Vector3.Zero);
            var camera = cam.Add<Camera>();
            var sound = world.CreateObject("Sound").Add<SoundSource>();
            var clip = new SoundClip("coin", new float[100]);
            for (var i = 0; i < 200; i++)
            {
                var obj = world.CreateObject("Customer" + i);
                obj.Tag = "NPC";
                obj.Transform.Position = new Vector3((i % 20) - 10, 0, (i / 20) - 5);
                world.CreateObject("ArmL", obj);
                var busy = obj.Add(new Busy { Sound = i == 0 ? sound : null, Clip = clip, Camera = i == 0 ? camera : null });
                picker ??= busy;
                obj.Add<BoxCollider>().Size = new Vector3(0.6f, 1.7f, 0.6f);
                obj.Add<MeshRenderer>();
                var walker = obj.Add<Walker>();
                // Long legs at a low speed keep the walkers moving while memory is measured.
                walker.SetPath([new Vector3(-10, 0, 0), new Vector3(10, 0, 0), new Vector3(-10, 0, 0), new Vector3(10, 0, 0)]);
                walker.Speed = 0.5f;
                obj.Add<Animator>()
                    .AddFlag("walking", Tween.Swing("ArmL", Vector3.UnitX))
                    .AddTrigger("sell", Tween.Bounce(), Tween.Pop())
                    .SetFlag("walking", true);
            }
            world.CreateObject("Rain").Add(new ParticleEmitter(500) { Rate = 300f, PlayOnActivate = true });
        });
        // Warm-up: one-time costs such as JIT compilation and growing buffers fall before the
        // first reading.
        host.Step(120);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(120);
        // Read before the asserts, whose own allocations would otherwise count.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Shows that picking really hit something, so the zero was not earned by idle code.
        Assert.True(picker!.Hits > 0);
    }
}
