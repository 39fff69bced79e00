using System.Numerics;
using Raylib_cs;
using Sunstand.Desktop.Showcase;
using Sunstand.Engine.Scene3D;
using Sunstand.Engine.UI;
using Sunstand.Game.Presentation;

namespace Sunstand.Desktop.Tests;

/// <summary>
/// A screen that stands still is drawn from caches: once its textures exist, a frame of the 3D
/// view and the UI must not feed the collector, or a menu left open stutters every few seconds.
/// </summary>
[Collection("Window")]
public sealed class DrawAllocationTests(WindowFixture fixture)
{
    private const int Width = 1280;
    private const int Height = 720;

    [WindowTheory]
    // Cards, shadows, outlines, sprites, fills, text, a clipped scroll view and a 3D street.
    [InlineData(ShowcaseScene.Name, null)]
    // A game menu over the blurred stand: tabs, steppers, pictures, figures.
    [InlineData("PreviewBuyMenu", null)]
    // The same with the tooltip of a stock figure showing.
    [InlineData("PreviewBuyMenu", "Lemons")]
    public void Drawing_a_settled_screen_allocates_nothing(string scene, string? hover)
    {
        var session = fixture.RequireSession();
        // A second for the screen's pops and fades to settle.
        fixture.Load(scene, Width, Height, frames: 60);
        if (hover != null)
        {
            var figure = session.World.Find<TopUIVisualize>()!.Object.Find(hover)!;
            session.World.Input.MovePointer(figure.Get<UiRect>()!.WindowRect.Centre);
            fixture.Frames(Width, Height, frames: 60);
            Assert.True(PointerRouter.For(session.World).Tooltip.IsShowing, "no tooltip over " + hover);
        }
        var target = Raylib.LoadRenderTexture(Width, Height);
        try
        {
            long worst = 0;
            for (var frame = 0; frame < 30; frame++)
            {
                session.World.Input.ScreenSize = new Vector2(Width, Height);
                session.World.Step(1f / 60f);
                Raylib.BeginDrawing();
                Raylib.BeginTextureMode(target);
                var before = GC.GetAllocatedBytesForCurrentThread();
                session.Renderer.Scene.Draw(session.World.GetSystem<SceneGraphics>(), Height);
                session.Renderer.Ui.Draw(session.World, Raylib.GetRenderHeight());
                worst = Math.Max(worst, GC.GetAllocatedBytesForCurrentThread() - before);
                Raylib.EndTextureMode();
                Raylib.EndDrawing();
            }
            Assert.True(session.Renderer.Ui.ElementsDrawn > 20, $"only {session.Renderer.Ui.ElementsDrawn} elements drawn");
            Assert.Equal(0, worst);
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }
}
