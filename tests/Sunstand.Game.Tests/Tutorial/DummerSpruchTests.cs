/*
 * Checks the random saying shown at the start: that it comes from a fixed set, that each one can
 * turn up, and that choosing it doesn't disturb the game's own random numbers. SayingWithSeed
 * builds a fresh host per seed for the first two tests; the last one runs the tutorial scene in
 * two languages.
 */
using Sunstand.Engine.Core;
using Sunstand.Engine.Hosting;
using Sunstand.Engine.UI;
using Sunstand.Game.Texts;
using Sunstand.Game.Tutorial;

namespace Sunstand.Game.Tests.Tutorial;

public sealed class DummerSpruchTests : GameStateFixture
{
    private static readonly string[] Sayings =
    [
        "More lemonade, more capitalism,\nmore more !",
        "STILL NO IDLE GAME !!!",
        "Third dimension O.O",
        "If life gives you lemons....",
    ];

    /// <summary>
    /// The label starts out blank, so whatever is returned was put there by the component. The seed
    /// must be set before the component is added.
    /// </summary>
    private static string SayingWithSeed(int seed)
    {
        RandomSource.Cosmetic.Seed(seed);
        var host = new HeadlessHost();
        UiText text = null!;
        host.World.Construct(() =>
        {
            text = Ui.Text(Ui.Canvas(host.World).Object, "Saying", "");
            text.Object.Add<DummerSpruch>();
        });
        return text.Text;
    }

    [Fact]
    public void It_shows_one_of_the_four_sayings_and_over_many_starts_each_of_them()
    {
        // Seeds 0 to 59 are fixed, so the outcome is the same on every run.
        var seen = Enumerable.Range(0, 60).Select(SayingWithSeed).ToList();

        Assert.All(seen, s => Assert.Contains(s, Sayings));
        Assert.Equal(Sayings.Order(), seen.Distinct().Order());
    }

    [Fact]
    public void The_saying_leaves_the_games_own_draws_alone()
    {
        RandomSource.Game.Seed(7);
        // A separate generator with the same seed gives the first number the game's must still
        // produce afterwards.
        var expected = new RandomSource(7).Range(0, 1000);
        SayingWithSeed(3);
        Assert.Equal(expected, RandomSource.Game.Range(0, 1000));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    public void The_tutorial_shows_a_saying_of_its_language_while_the_dad_walks_in_and_drops_it_once_he_talks(string language)
    {
        using var t = new TutorialFixture(language: language);
        var saying = t.World.FindObjectNamed("Saying")!;
        var shown = t.Host.TextOf("Saying/Text");
        Assert.Contains(shown, TextKeys.Sayings.Select(key => I18n.Fields[key]));
        // The component's own sayings are English: a German game must not fall back on them.
        Assert.Equal(language == "en", Sayings.Contains(shown));
        Assert.True(saying.ActiveInHierarchy);

        t.WaitForArrival();
        t.Host.Step(30);
        Assert.False(saying.ActiveInHierarchy);
    }
}
