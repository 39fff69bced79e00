using Sunstand.Engine.Core;
using Sunstand.Engine.UI;

namespace Sunstand.Game.Tests.Presentation;

/// <summary>Finds texts on screen that need more room than their rectangle gives (cut off or spilling out).</summary>
internal static class TextFit
{
    /// <summary>One line per shown, non-empty text that doesn't fit: its path, its text and both sizes.</summary>
    public static IEnumerable<string> Overflows(World world)
    {
        foreach (var text in world.FindAll<UiText>())
        {
            if (!text.IsActive || text.EffectiveAlpha <= 0f || text.Text.Length == 0)
            {
                continue;
            }
            var box = text.Rect.LayoutRect.Size;
            var size = text.Layout.ContentSize;
            if (size.X > box.X + 0.5f || size.Y > box.Y + 0.5f)
            {
                yield return $"{text.Object.Path}: \"{text.PlainText}\" needs {size} in {box}";
            }
        }
    }

    /// <summary>Runs the check and adds what it finds, so one test can look at many states before it fails.</summary>
    public static void Collect(World world, List<string> problems, string state = "")
    {
        foreach (var line in Overflows(world))
        {
            problems.Add(state.Length == 0 ? line : state + ": " + line);
        }
    }

    public static void AssertNone(List<string> problems) =>
        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct()));
}
