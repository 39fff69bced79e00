/*
 * Pins the balancing values that lvl_params returns for each area, together with what it returns
 * and logs for a key it does not know. Most lookups read the static Game_Variables.currentArea,
 * while the stand fee and the descriptions take the key as an argument. Each test collects engine
 * log lines in its own list, because an empty log is what tells a real entry from a fallback with
 * the same value.
 */
using Sunstand.Engine.Core;
using Sunstand.Game.Diagnostics;
using Sunstand.Game.State;
using Sunstand.Game.Tests.Texts;

namespace Sunstand.Game.Tests.State;

public sealed class AreaParameterTests : GameStateFixture, IDisposable
{
    private readonly List<LogEntry> _log = [];

    /// <summary>
    /// xUnit creates a new instance per test, so each test starts with an empty list; Dispose must
    /// detach the same handler from the static event.
    /// </summary>
    public AreaParameterTests() => EngineLog.MessageLogged += _log.Add;

    public void Dispose() => EngineLog.MessageLogged -= _log.Add;

    /// <summary>
    /// Messages in the order they were logged, which lets a test compare the sequence of lookups
    /// too.
    /// </summary>
    private List<string> Lines => [.. _log.Select(e => e.Message)];

    // area, passers-by, buyers, variation from, variation to (exclusive), most
    public static TheoryData<string, int, int, int, int, int> Spawner => new()
    {
        { "S1L1", 20, 7, -3, 4, 40 },
        { "S1L2", 25, 10, -5, 4, 45 },
        { "S1L3", 35, 10, -4, 9, 50 },
        { "S1L4", 40, 15, -5, 11, 60 },
        { "S1L5", 45, 13, -5, 14, 60 },
        { "S1L6", 50, 10, -7, 17, 65 },
        { "S1L7", 60, 15, -7, 17, 80 },
        { "S1L8", 20, 7, -5, 24, 60 },
        { "S9L9", 20, 7, -3, 4, 40 },
    };

    [Theory]
    [MemberData(nameof(Spawner))]
    public void Spawner_info_gives_the_bases_and_a_fresh_variation_within_its_range(string area, int passers, int buyers, int from, int to, int most)
    {
        Game_Variables.currentArea = area;
        var seen = new HashSet<int>();

        // The widest range, S1L8 with -5 to 23, has 29 values. With an even draw each turns up
        // about 69 times in 2000 rounds, so a missing value points to a wrong range and not to bad
        // luck.
        for (var i = 0; i < 2000; i++)
        {
            var info = lvl_params.fillSpawnerInfo();
            Assert.Equal(4, info.Length);
            Assert.Equal(passers, info[0]);
            Assert.Equal(buyers, info[1]);
            Assert.Equal(most, info[3]);
            // InRange includes both ends, hence the minus one: S1L1 with -3 and 4 allows -3 to 3.
            Assert.InRange(info[2], from, to - 1);
            seen.Add(info[2]);
        }

        // Every value of the range turns up, the upper end never does.
        Assert.Equal(Enumerable.Range(from, to - from).ToHashSet(), seen);
    }

    /// <summary>
    /// Columns after the area: taste profile, average money, waiting time, advertising divisor.
    /// Changing the balance of an area means changing its row here as well.
    /// </summary>
    public static TheoryData<string, int[], float, float, float> Customers => new()
    {
        { "S1L1", [4, 4, 3], 1.05f, 10f, 3f },
        { "S1L2", [3, 5, 2], 1.25f, 9f, 3.5f },
        { "S1L3", [5, 4, 4], 1.45f, 8f, 4f },
        { "S1L4", [3, 3, 3], 1.6f, 7.9f, 4.5f },
        { "S1L5", [6, 4, 6], 1.7f, 7.5f, 5f },
        { "S1L6", [5, 6, 3], 1.85f, 7f, 5f },
        { "S1L7", [4, 7, 5], 2f, 5.5f, 4f },
        { "S1L8", [6, 5, 3], 2f, 4.5f, 4f },
    };

    [Theory]
    [MemberData(nameof(Customers))]
    public void Each_area_has_its_taste_budget_patience_and_advertising_divisor(string area, int[] taste, float money, float waiting, float divisor)
    {
        Game_Variables.currentArea = area;

        Assert.Equal(taste, lvl_params.lvlTasteProfile());
        Assert.Equal(money, lvl_params.lvlAverageMoney());
        Assert.Equal(waiting, lvl_params.waitingTime());
        Assert.Equal(divisor, lvl_params.affectetByAdvertising());
        // The values alone do not prove that the area was found, since the taste of S1L4 equals
        // the fallback; the missing log line does.
        Assert.Empty(_log);
    }

    /// <summary>
    /// Columns after the area: the four values of ownWill, then the three reputation weights. The
    /// order inside each array matters, as the arrays are compared element by element.
    /// </summary>
    public static TheoryData<string, float[], float[]> Weights => new()
    {
        { "S1L1", [0.15f, 0.25f, 0.2f, 0.3f], [0.2f, 0.4f, -4f] },
        { "S1L2", [0.2f, 0.3f, 0.3f, 0.25f], [0.21f, 0.35f, -4f] },
        { "S1L3", [0.2f, 0.4f, 0.3f, 0.2f], [0.23f, 0.3f, -4f] },
        { "S1L4", [0.2f, 0.8f, 0.35f, 0.2f], [0.25f, 0.28f, -4f] },
        { "S1L5", [0.2f, 0.8f, 0.35f, 0.2f], [0.27f, 0.25f, -4f] },
        { "S1L6", [0.22f, 0.7f, 0.37f, 0.18f], [0.3f, 0.21f, -4f] },
        { "S1L7", [0.28f, 1.0f, 0.5f, 0.15f], [0.4f, 0.15f, -4f] },
        { "S1L8", [0.3f, 1.0f, 0.5f, 0.15f], [0.5f, 0.1f, -4f] },
    };

    [Theory]
    [MemberData(nameof(Weights))]
    public void Each_area_has_its_tolerances_and_reputation_weights(string area, float[] ownWill, float[] reputation)
    {
        Game_Variables.currentArea = area;

        Assert.Equal(ownWill, lvl_params.ownWill());
        Assert.Equal(reputation, lvl_params.ReputationMultiplicator());
        Assert.Empty(_log);
    }

    [Theory]
    [InlineData("S1L1", 0f)]
    [InlineData("S1L2", 0f)]
    [InlineData("S1L3", 5f)]
    [InlineData("S1L4", 7f)]
    [InlineData("S1L5", 10f)]
    [InlineData("S1L6", 15f)]
    [InlineData("S1L7", 30f)]
    [InlineData("S1L8", 35f)]
    public void Each_area_has_its_stand_fee_without_a_log_line(string area, float fee)
    {
        // The key is passed in and currentArea stays untouched. S1L1 and S1L2 have a fee of 0, the
        // same as an unknown area, so again only the empty log tells them apart.
        Assert.Equal(fee, lvl_params.standFee(area));
        Assert.Empty(_log);
    }

    [Fact]
    public void An_unknown_area_gets_the_fallback_values_and_each_lookup_logs_its_own_line()
    {
        // S2L1 can be parsed to an area index, yet it has no parameters here, so each lookup falls
        // back.
        Game_Variables.currentArea = "S2L1";

        Assert.Equal([3, 3, 3], lvl_params.lvlTasteProfile());
        Assert.Equal(1f, lvl_params.lvlAverageMoney());
        Assert.Equal(5f, lvl_params.waitingTime());
        Assert.Equal([0.15f, 0.3f, -4f], lvl_params.ReputationMultiplicator());
        Assert.Equal([0f, 0f, 0f, 0f], lvl_params.ownWill());
        Assert.Equal(3f, lvl_params.affectetByAdvertising());
        Assert.Equal(0f, lvl_params.standFee("S2L1"));
        // Called only for its log line; the fallback numbers are covered by the S9L9 row of
        // Spawner.
        lvl_params.fillSpawnerInfo();

        // The lines must appear in the order of the calls above, so moving a call means moving its
        // line. The exact spelling is part of the comparison.
        Assert.Equal(
            [
                "taste profile : no Lvl Information",
                "average money : no Lvl Information",
                "waiting time : no Lvl Information",
                "Reputation Multiplyer : no Lvl Information",
                "own will : no Lvl Information",
                "affected By Advertising : no Lvl Information",
                "standfee : no Lvl Information",
                "fill spawner info : no Lvl Information",
            ],
            Lines);
    }

    [Fact]
    public void A_missing_area_key_falls_back_like_an_unknown_one()
    {
        // The null-forgiving mark only quiets the compiler; the lookup really receives null and
        // must log instead of throwing.
        Game_Variables.currentArea = null!;

        Assert.Equal(5f, lvl_params.waitingTime());
        Assert.Equal(0f, lvl_params.standFee(null));
        Assert.Equal(["waiting time : no Lvl Information", "standfee : no Lvl Information"], Lines);
    }

    [Fact]
    public void The_fourth_area_and_an_unknown_one_share_a_taste_but_only_the_unknown_one_logs()
    {
        Game_Variables.currentArea = "S1L4";
        Assert.Equal([3, 3, 3], lvl_params.lvlTasteProfile());
        Assert.Empty(_log);

        // Keys are case-sensitive: the lower-case form is unknown and gets the fallback [3, 3, 3],
        // with one log line.
        Game_Variables.currentArea = "s1l4";
        Assert.Equal([3, 3, 3], lvl_params.lvlTasteProfile());
        Assert.Single(_log);
    }

    [Fact]
    public void A_fallback_also_shows_in_red_in_the_diagnostic_log()
    {
        // A static switch, set here so that the outcome does not hang on what an earlier test
        // left.
        VesperConsole.isReleased = false;

        lvl_params.standFee("nowhere");

        // Only the end is compared, because the line has a prefix of its own and the console may
        // hold earlier lines.
        Assert.EndsWith(" : <color=red>standfee : no Lvl Information</color>", VesperConsole.ConsoleText);
    }

    [Fact]
    public void Array_results_are_fresh_copies_the_caller_may_change()
    {
        // The current area is not set here, so the test relies on the start values naming S1L1.
        // Each write goes into a returned array that is then dropped; if the arrays were shared,
        // the 99 would show up in the second lookup and in later tests.
        lvl_params.lvlTasteProfile()[0] = 99;
        lvl_params.ownWill()[0] = 99f;
        lvl_params.ReputationMultiplicator()[2] = 99f;

        Assert.Equal([4, 4, 3], lvl_params.lvlTasteProfile());
        Assert.Equal(0.15f, lvl_params.ownWill()[0]);
        Assert.Equal(-4f, lvl_params.ReputationMultiplicator()[2]);
    }

    /// <summary>
    /// Population uses the keys low, mid and high, difficulty uses easy, mid and hard. The shared
    /// mid key is why S1L3 and S1L4 expect the same word twice.
    /// </summary>
    [Theory]
    [InlineData("S1L1", "few", "simple")]
    [InlineData("S1L2", "few", "simple")]
    [InlineData("S1L3", "middling", "middling")]
    [InlineData("S1L4", "middling", "middling")]
    [InlineData("S1L5", "many", "tough")]
    [InlineData("S1L8", "many", "tough")]
    public void Descriptions_come_from_the_catalogue(string area, string population, string difficulty)
    {
        using var catalogue = new CatalogueFixture().WithFile("en", "low=few\nmid=middling\nhigh=many\neasy=simple\nhard=tough\n");
        catalogue.Load("en");

        Assert.Equal(population, lvl_params.populationDescription(area));
        Assert.Equal(difficulty, lvl_params.difficultyDescription(area));
    }

    [Fact]
    public void Descriptions_of_an_unknown_area_are_low_and_easy_with_their_lines()
    {
        using var catalogue = new CatalogueFixture().WithFile("en", "low=few\neasy=simple\n");
        catalogue.Load("en");
        // Drops whatever was logged up to here, so that Lines holds only the messages of the two
        // lookups.
        _log.Clear();

        Assert.Equal("few", lvl_params.populationDescription("S3L1"));
        Assert.Equal("simple", lvl_params.difficultyDescription("S3L1"));
        Assert.Equal(["popularity Description : no Lvl Information", "DifficultyDescription : no Lvl Information"], Lines);
    }
}
