using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Input;

namespace Sunstand.Engine.Hosting;

/// <summary>
/// Runs a world without a window: every frame advances a fixed real delta, input is scripted.
/// Tests, simulations and benchmarks drive the game through it.
/// </summary>
public sealed partial class HeadlessHost
{
    public const float DefaultFrameDelta = 1f / 60f;

    public HeadlessHost(World? world = null, float frameDelta = DefaultFrameDelta, int width = 1920, int height = 1080)
    {
        World = world ?? new World();
        FrameDelta = frameDelta;
        World.Input.ScreenSize = new Vector2(width, height);
    }

    /// <summary>A host that pretends a display of this many frames a second; the world takes its fixed steps under it.</summary>
    public static HeadlessHost AtDisplayRate(int framesPerSecond, World? world = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(framesPerSecond, 1);
        return new HeadlessHost(world, 1f / framesPerSecond) { FixedSteps = true };
    }

    public World World { get; }
    public float FrameDelta { get; set; }
    public InputState Input => World.Input;

    /// <summary>
    /// True: a frame hands its time to the world's fixed steps (none, one or several a frame, as
    /// on a real display). False: each frame is one step of <see cref="FrameDelta"/>, for tests
    /// of a component at a chosen delta.
    /// </summary>
    public bool FixedSteps { get; init; }

    /// <summary>World steps taken so far.</summary>
    public long Steps { get; private set; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Frame();
        }
    }

    private void Frame()
    {
        if (FixedSteps)
        {
            Steps += World.Advance(FrameDelta);
        }
        else
        {
            World.Step(FrameDelta);
            Steps++;
        }
    }

    /// <summary>Frames until the world has taken a step: scripted input must reach a step before it changes again.</summary>
    internal void StepSeen()
    {
        var before = Steps;
        while (Steps == before)
        {
            Frame();
        }
    }

    /// <summary>Steps frames for this much real time.</summary>
    public void RunRealSeconds(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / FrameDelta)));

    /// <summary>Steps until the condition holds; returns the frames it took. Fails after maxFrames.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames, string? what = null)
    {
        for (var frame = 0; frame < maxFrames; frame++)
        {
            if (condition())
            {
                return frame;
            }
            Frame();
        }
        if (condition())
        {
            return maxFrames;
        }
        throw new TimeoutException($"{what ?? "The condition"} did not hold within {maxFrames} frames.");
    }

    public void LoadScene(string name)
    {
        World.LoadScene(name);
        StepSeen();
    }

    // ---- Scripted input (window pixels) ---------------------------------------------

    public void MovePointer(float x, float y) => Input.MovePointer(new Vector2(x, y));

    public void PointerDown(float x, float y)
    {
        Input.MovePointer(new Vector2(x, y));
        Input.SetPointerButton(true);
        StepSeen();
    }

    public void PointerUp(float x, float y)
    {
        Input.MovePointer(new Vector2(x, y));
        Input.SetPointerButton(false);
        StepSeen();
    }

    /// <summary>Press and release at a point over two frames.</summary>
    public void ClickAt(float x, float y)
    {
        PointerDown(x, y);
        PointerUp(x, y);
    }

    /// <summary>Press, move in steps, release: a drag from one point to another.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        PointerDown(from.X, from.Y);
        for (var i = 1; i <= steps; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)steps);
            MovePointer(p.X, p.Y);
            StepSeen();
        }
        PointerUp(to.X, to.Y);
    }

    public void Wheel(float notches)
    {
        Input.AddWheel(notches);
        StepSeen();
    }

    public void PressKey(Key key)
    {
        Input.SetKey(key, true);
        StepSeen();
        Input.SetKey(key, false);
        StepSeen();
    }

    public void TypeText(string text)
    {
        foreach (var c in text)
        {
            Input.Type(c);
        }
        StepSeen();
    }
}
