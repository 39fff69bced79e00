using System.Globalization;
using Sunstand.Engine.Core;
using Sunstand.Engine.Input;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Presentation;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Services;

/// <summary>
/// The leaderboard and achievements screen of the game services: a card over the current scene
/// with the best players (the local player's row highlighted, and added below the top when
/// further down) or the achievements unlocked. It closes with its button, a click beside the
/// card, or Escape, and goes with its scene.
/// </summary>
public sealed class LeaderboardScreen : Component
{
    public enum Page
    {
        Leaderboard,
        Achievements,
    }

    /// <summary>Above the dialogues, below the scene fade.</summary>
    public const int DrawOrder = 800;

    /// <summary>Players shown from the top of the board.</summary>
    public const int TopRows = 10;

    private const float CardWidth = 1040f;
    private const float RowHeight = 52f;
    private const float RowGap = 6f;
    private const float RowsTop = 144f;

    private const float FilterWidth = 400f;
    private const float RewindsWidth = 110f;

    private readonly List<LeaderboardEntry> _shown = [];
    private UiRect? _card;
    private SceneObject? _rows;
    private string _storePath = "";
    private string _board = "";
    private string _player = "";

    public Page Showing { get; private set; }

    /// <summary>Only runs that never went back are shown (a challenge's board offers it).</summary>
    public bool WithoutRewinds { get; private set; }

    /// <summary>The entries in their rows, top to bottom.</summary>
    public IReadOnlyList<LeaderboardEntry> Shown => _shown;

    /// <summary>Row index of the local player (-1 when not on the board).</summary>
    public int OwnRow { get; private set; } = -1;

    /// <summary>The local player's place on the whole board (0 when not on it).</summary>
    public int OwnRank { get; private set; }

    /// <summary>Opens the screen in the current scene (one at a time: an open one is replaced).</summary>
    public static LeaderboardScreen Open(World world, Page page, string storePath, string board, string playerName)
    {
        world.Find<LeaderboardScreen>()?.Close();
        var canvas = UiKit.Screen(world, "LeaderboardScreen", DrawOrder);
        var screen = canvas.Object.Add<LeaderboardScreen>();
        screen.Build(canvas.Object, page, storePath, board, playerName);
        return screen;
    }

    public void Close()
    {
        if (!Object.IsDestroyed)
        {
            Object.Destroy();
        }
    }

    protected override void OnFrameTick()
    {
        if (World.Input.WasPressed(Key.Escape))
        {
            Close();
        }
    }

    private void Build(SceneObject canvas, Page page, string storePath, string board, string playerName)
    {
        Showing = page;
        (_storePath, _board, _player) = (storePath, board, playerName);
        var dim = Ui.Image(canvas, "Dimmer", Palette.Night.WithAlpha(0.55f));
        dim.Rect.Stretch();
        dim.Object.Add<UiButton>().Clicked += Close;

        var card = UiKit.Card(canvas, "Card");
        card.Rect.Place(Anchors.Centre, 0, 0, CardWidth, 400);
        var badge = Ui.Image(card.Object, "Badge", page == Page.Leaderboard ? Palette.Lemon : Palette.Sky, 24);
        badge.Rect.Place(Anchors.TopLeft, 32, 32, 88, 88);
        var icon = Ui.Icon(badge.Object, "Icon", page == Page.Leaderboard ? Icons.Chart : Icons.Star);
        icon.Rect.Stretch(14, 14, 14, 14);
        var close = UiKit.Button(card.Object, "Close", I18n.Fields[TextKeys.CommonClose], ButtonKind.Neutral);
        var closeWidth = Math.Max(220f, close.Rect.Size.X);
        close.Rect.Place(Anchors.TopRight, -32, 32, closeWidth, UiKit.ButtonHeight);
        close.Clicked += Close;
        var title = UiKit.Label(card.Object, "Title",
            I18n.Fields[page == Page.Leaderboard ? TextKeys.ScoreOnline : TextKeys.AchievementsTitle], TextRole.Title);
        title.Wrap = false;
        title.AutoShrink = true;
        // A challenge's board can leave out the runs that went back.
        var filters = page == Page.Leaderboard && board.StartsWith(PlayGames.ChallengeBoardPrefix, StringComparison.Ordinal);
        title.Rect.StretchHorizontally(0f, 32, 88, 144, 32 + closeWidth + 24 + (filters ? FilterWidth + 16 : 0f));
        if (filters)
        {
            var filter = UiKit.Button(card.Object, "RewindFilter", I18n.Fields[TextKeys.LeaderboardWithoutRewinds], ButtonKind.Neutral, small: true, icon: Icons.Undo);
            filter.Rect.Place(Anchors.TopRight, -32 - closeWidth - 16, 32 + ((UiKit.ButtonHeight - UiKit.SmallButtonHeight) / 2), FilterWidth, UiKit.SmallButtonHeight);
            filter.Clicked += () =>
            {
                WithoutRewinds = !WithoutRewinds;
                ShellWidgets.Label(filter).Text = I18n.Fields[WithoutRewinds ? TextKeys.LeaderboardAllRuns : TextKeys.LeaderboardWithoutRewinds];
                Fill();
            };
        }
        _card = card.Rect;
        _rows = Ui.Panel(card.Object, "Rows").Object;
        _rows.Rect().Stretch(32, RowsTop, 32, 32);
        Fill();
    }

    // The rows of the page as it stands; the card ends below the last (an empty board keeps room for its note).
    private void Fill()
    {
        foreach (var row in _rows!.Children.ToList())
        {
            row.Destroy();
        }
        _shown.Clear();
        OwnRow = -1;
        var used = Showing == Page.Leaderboard
            ? FillBoard(_rows, LeaderboardStore.Board(_storePath, _board, WithoutRewinds), _player)
            : FillAchievements(_rows, LeaderboardStore.Achievements(_storePath));
        _card!.Size = new(CardWidth, RowsTop + MathF.Max(used, 3 * (RowHeight + RowGap)) + 32f - RowGap);
    }

    /// <summary>Fills the rows; returns the height they take.</summary>
    private float FillBoard(SceneObject rows, List<LeaderboardEntry> ranked, string playerName)
    {
        OwnRank = LeaderboardStore.RankOf(ranked, playerName);
        if (ranked.Count == 0)
        {
            Empty(rows, LeaderboardStore.LastKeptAside.Length > 0
                ? I18n.Format(TextKeys.LeaderboardKeptAside, Path.GetFileName(LeaderboardStore.LastKeptAside))
                : I18n.Fields[TextKeys.LeaderboardEmpty]);
            return 0f;
        }
        var y = 0f;
        for (var i = 0; i < Math.Min(TopRows, ranked.Count); i++)
        {
            Row(rows, i + 1, ranked[i], i + 1 == OwnRank, y);
            y += RowHeight + RowGap;
        }
        if (OwnRank > TopRows)
        {
            // The player's own place, under a gap that says the board goes on.
            var dots = UiKit.Label(rows, "More", "…", TextRole.Body, Palette.InkGrey, TextAlign.Centre);
            dots.Rect.Place(Anchors.TopLeft, 0, y - 8, 96, RowHeight * 0.6f);
            y += RowHeight * 0.5f;
            Row(rows, OwnRank, ranked[OwnRank - 1], true, y);
            y += RowHeight + RowGap;
        }
        return y;
    }

    private void Row(SceneObject rows, int rank, LeaderboardEntry entry, bool own, float y)
    {
        if (own)
        {
            OwnRow = _shown.Count;
        }
        _shown.Add(entry);
        var back = Ui.Image(rows, "Row" + _shown.Count, own ? Palette.Lemon : Palette.Sand, 16);
        back.BlocksPointer = false;
        back.Rect.StretchHorizontally(0f, y, RowHeight);
        var place = UiKit.Label(back.Object, "Rank", rank.ToString(CultureInfo.InvariantCulture), TextRole.Number, Palette.Night, TextAlign.Centre);
        place.Wrap = false;
        place.AutoShrink = true;
        place.Rect.Place(Anchors.Left, 8, 0, 80, RowHeight);

        var score = UiKit.Label(back.Object, "Score", entry.Score.ToString(CultureInfo.InvariantCulture), TextRole.Number);
        score.Wrap = false;
        score.Rect.Place(Anchors.Right, -24, 0, 220, RowHeight);

        if (entry.Rewinds > 0)
        {
            // How often the run went back, beside its score.
            var rewinds = Ui.Panel(back.Object, "Rewinds");
            rewinds.Place(Anchors.Right, -24 - 220 - 8, 0, RewindsWidth, RowHeight);
            Ui.Icon(rewinds.Object, "Icon", Icons.Undo).Rect.Place(Anchors.Left, 0, 0, 36, 36);
            var count = UiKit.Label(rewinds.Object, "Count", Figures.Whole(entry.Rewinds), TextRole.Number, Palette.InkGrey);
            count.Wrap = false;
            count.AutoShrink = true;
            count.Rect.Stretch(44, 0, 0, 0);
        }

        const float nameLeft = 104f;
        const float youWidth = 96f;
        var nameRight = 24f + 220f + 16f + RewindsWidth + (own ? youWidth + 16f : 0f);
        // A typed name is the player's own text: shown as written, never read as tags.
        var name = UiKit.Label(back.Object, "Name", RichText.Escape(entry.Name), TextRole.Body);
        name.Bold = own;
        name.Wrap = false;
        name.AutoShrink = true;
        name.Rect.StretchHorizontally(0.5f, 0, RowHeight, nameLeft, nameRight);
        if (own)
        {
            // The tag follows the name, as far as the row leaves room.
            var room = CardWidth - 64f - nameLeft - nameRight;
            var nameWidth = MathF.Min(room, MathF.Ceiling(name.PreferredSize.X));
            var you = Ui.Image(back.Object, "You", Palette.Night, 18);
            you.BlocksPointer = false;
            you.Rect.Place(Anchors.Left, nameLeft + nameWidth + 16f, 0, youWidth, 36);
            var youText = UiKit.Label(you.Object, "Label", I18n.Fields[TextKeys.LeaderboardYou], TextRole.Caption, Palette.White, TextAlign.Centre);
            youText.Bold = true;
            youText.Wrap = false;
            youText.AutoShrink = true;
            youText.Rect.Stretch(8, 0, 8, 0);
        }
    }

    private static float FillAchievements(SceneObject rows, IReadOnlyList<string> unlocked)
    {
        if (unlocked.Count == 0)
        {
            Empty(rows, I18n.Fields[TextKeys.AchievementsEmpty]);
            return 0f;
        }
        var y = 0f;
        for (var i = 0; i < Math.Min(TopRows, unlocked.Count); i++)
        {
            var back = Ui.Image(rows, "Row" + (i + 1), Palette.Sand, 16);
            back.BlocksPointer = false;
            back.Rect.StretchHorizontally(0f, y, RowHeight);
            var star = Ui.Icon(back.Object, "Icon", Icons.Star);
            star.Rect.Place(Anchors.Left, 16, 0, 40, 40);
            var id = unlocked[i];
            var text = UiKit.Label(back.Object, "Name", I18n.Fields.TryGetValue("achievement" + id, out var title) ? title : RichText.Escape(id), TextRole.Body);
            text.Wrap = false;
            text.AutoShrink = true;
            text.Rect.StretchHorizontally(0.5f, 0, RowHeight, 72, 24);
            y += RowHeight + RowGap;
        }
        return y;
    }

    private static void Empty(SceneObject rows, string note)
    {
        var text = UiKit.Label(rows, "Empty", note, TextRole.Body, Palette.InkGrey, TextAlign.Centre);
        text.Rect.Stretch();
    }
}
