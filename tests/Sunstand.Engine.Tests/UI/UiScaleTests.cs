using System.Numerics;
using Sunstand.Engine.UI;

namespace Sunstand.Engine.Tests.UI;

/// <summary>The player's UI size grows the screens only as far as every screen still fits the window.</summary>
public sealed class UiScaleTests : IDisposable
{
    private static readonly Vector2 Reference = UiCanvas.DefaultReferenceSize;

    public void Dispose() => UiCanvas.ResetToStartValues();

    public static TheoryData<int, int, int, int, float> Caps => new()
    {
        // Screens that need the whole reference canvas can't grow in any window.
        { 1920, 1080, 1280, 720, 1f },
        { 1920, 1080, 2560, 1440, 1f },
        { 1920, 1080, 3440, 1440, 1f },
        // Screens that fit a smaller canvas leave room, whatever the window's shape.
        { 1600, 900, 1280, 720, 1.2f },
        { 1600, 900, 1920, 1080, 1.2f },
        { 1600, 900, 2560, 1080, 1.2f },
        { 1600, 900, 1280, 1024, 1.2f },
        // Only the short side limits: a wide window lets a screen that needs fewer rows grow.
        { 1920, 900, 1920, 1080, 1f },
        { 1920, 900, 2560, 1080, 1.2f },
    };

    [Theory]
    [MemberData(nameof(Caps))]
    public void The_cap_is_where_the_canvas_would_fall_short_of_the_minimum(int minW, int minH, int w, int h, float cap)
    {
        UiCanvas.MinimumSize = new Vector2(minW, minH);
        var window = new Vector2(w, h);
        var fit = MathF.Min(w / Reference.X, h / Reference.Y);

        UiCanvas.UiScale = 1.5f;
        Assert.Equal(fit * cap, UiCanvas.ScaleFor(window, Reference), 3);
        var size = UiCanvas.SizeFor(window, Reference);
        Assert.True(size.X >= minW - 0.01f && size.Y >= minH - 0.01f, $"the canvas shrank to {size}");

        UiCanvas.UiScale = 0.8f;
        Assert.Equal(fit * 0.8f, UiCanvas.ScaleFor(window, Reference), 3);
    }

    [Fact]
    public void A_minimised_window_keeps_the_mapping_invertible()
    {
        UiCanvas.UiScale = 1.25f;
        Assert.True(UiCanvas.ScaleFor(Vector2.Zero, Reference) > 0f);
        Assert.True(float.IsFinite(UiCanvas.SizeFor(Vector2.Zero, Reference).X));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_scale_that_is_not_a_positive_number_is_refused(float scale) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => UiCanvas.UiScale = scale);
}
