/*
 * Searches the tutorial texts of each language for the praise and checks that the page before each
 * find is a menu step, without playing the tutorial.
 */
using Sunstand.Engine.Platform;
using Sunstand.Game.Texts;
using Sunstand.Game.Tutorial;

namespace Sunstand.Game.Tests.Tutorial;

/// <summary>The dad praises the player only for what the player has just done: a press he asked for.</summary>
public sealed class TutorialPraiseTests
{
    public static readonly TheoryData<string, string> Praise = new()
    {
        { "en", "Well done!" },
        { "de", "Gut gemacht!" },
    };

    [Theory]
    [MemberData(nameof(Praise))]
    public void Well_done_comes_only_after_a_press_and_after_the_first_one_in_every_language(string language, string praise)
    {
        // Comes before the load below, which needs the game's text resources to be registered.
        GameAssembly.RegisterResources();
        // The number after "Tutorial" in the key is the page, so "Tutorial11" gives 11.
        var pages = LanguageFile.Parse(TextResources.Load(I18n.ResourceFolder + language)!)
            .Where(e => e.Key.StartsWith("Tutorial", StringComparison.Ordinal) && e.Text.Contains(praise, StringComparison.Ordinal))
            .Select(e => int.Parse(e.Key["Tutorial".Length..], System.Globalization.CultureInfo.InvariantCulture))
            .ToList();

        // Also proves the list isn't empty, since Assert.All passes on an empty one.
        Assert.Contains(TutorialTargets.MenuSteps[0] + 1, pages);
        Assert.All(pages, page => Assert.True(TutorialHandler.IsMenuStep(page - 1), $"page {page} praises, but page {page - 1} asks for no press"));
    }
}
