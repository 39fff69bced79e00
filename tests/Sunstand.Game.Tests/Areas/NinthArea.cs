using Sunstand.Engine.Core;
using Sunstand.Engine.Sprites;
using Sunstand.Game.Areas;
using Sunstand.Game.Areas.Places;
using Sunstand.Game.Art;
using Sunstand.Game.Day;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Tests.Areas;

/// <summary>
/// A ninth area written the way the recipe in the map says: a definition, a look, a street and
/// its landmarks, each given to its table. <see cref="ProcessState"/> takes it away again.
/// </summary>
internal static class NinthArea
{
    public const string Key = "S1L9";
    public const int Notice = 108;
    public const float StandFee = 3.25f;

    public static readonly AreaDefinition Definition = new(Key, new AreaTuning
    {
        PassersBy = 30, Buyers = 12, Variation = new(0, 1), MostPerDay = 50,
        Taste = new(2, 6, 1), AverageMoney = 1.5f, WaitingTime = 9f, AdvertisingDivisor = 4f,
        MoneyTolerance = new(0.2f, 0.5f), TimeTolerance = new(0.3f, 0.2f),
        ReputationLoss = 0.3f, ReputationGain = 0.3f, TasteScoreOffset = -4f,
        StandFee = StandFee, Population = TextKeys.PopulationMid, Difficulty = TextKeys.DifficultyMid,
    }, Notice);

    public static readonly AreaLook Look = new(Rgba.FromHex("#A0C878"), Rgba.FromHex("#D0A0C8"),
        () => new SpriteBuilder("area.test", AreaPictures.Aspect).RoundedRect(0, 0, AreaPictures.Aspect, 1f, 0, Rgba.FromHex("#A0C878")).Build(),
        () => new SpriteBuilder("emblem.test").RoundedRect(0, 0, 1f, 1f, 0.2f, Rgba.FromHex("#D0A0C8")).Build());

    /// <summary>Adds the area to every table, as the season's own areas are added.</summary>
    public static void AddEverywhere()
    {
        AreaCatalogue.Add(Definition);
        AreaLooks.Add(Key, Look);
        AreaContent.Add(new TestStreet());
        AreaLandmarks.Add(Key, (_, parent) => parent.World.CreateObject("TestLandmark", parent));
    }

    /// <summary>A plain straight street: people pass along it, buyers cross to the stand and walk off sideways.</summary>
    private sealed class TestStreet : AreaContent
    {
        private const float Road = 9f;
        private const float End = 32f;

        public override string Key => NinthArea.Key;

        public override Rgba Ground => Rgba.FromHex("#A0C878");

        public override void Build(AreaStage stage)
        {
            stage.Backdrop(Horizon, Ground, Sky);
            stage.Street(Road, Road + 4f);
        }

        public override lvlWaypoints Paths() => new()
        {
            RanPath1 = Path((-End, Road), (End, Road)),
            RanPath2 = Path((End, Road + 0.6f), (-End, Road + 0.6f)),
            RanPath3 = Path((-End, Road + 1.2f), (End, Road + 1.2f)),
            RanPath4 = Path((End, Road + 1.8f), (-End, Road + 1.8f)),
            RanPath5 = Path((-End, Road + 2.4f), (End, Road + 2.4f)),
            WantPath1 = Path((-End, Road), (-1f, Road), (-0.4f, 3.1f)),
            WantPath2 = Path((End, Road + 0.6f), (1f, Road + 0.6f), (0.1f, 3f)),
            WantPath3 = Path((-End, Road + 1.2f), (-2f, Road + 1.2f), (-0.3f, 3f)),
            WantPath4 = Path((End, Road + 1.8f), (2f, Road + 1.8f), (0.2f, 3.1f)),
            WantPath5 = Path((-End, Road + 2.4f), (-3f, Road + 2.4f), (-0.2f, 3f)),
            DesPath1 = Path((0f, 3f), (4f, 5f), (End, 5f)),
            DesPath2 = Path((0f, 3f), (-4f, 5f), (-End, 5f)),
            DesPath3 = Path((0f, 3f), (5f, 6f), (End, 6f)),
            DesPath4 = Path((0f, 3f), (-5f, 6f), (-End, 6f)),
            DesPath5 = Path((0f, 3f), (3f, 7f), (End, 7f)),
        };
    }
}
