/*
 * Tests the season carousel at two levels. The drag theory builds a bare carousel in its own world
 * and calls SnapToClosest directly, while the other tests open the real new-game dialogue and use
 * its buttons, drags and keys. Carousel and arrows each hold a current season, and these must
 * agree however the player pages; Game_Variables.Season is separate and follows only when
 * SeasonChoose is pressed. Page n rests at a content position of -(n - 1) page widths, and tests
 * step some frames after each move so that the page can settle.
 */
using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Input;
using Sunstand.Engine.UI;
using Sunstand.Game.StartMenu;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Tests.StartMenu;

/// <summary>The season carousel of the new-game dialogue: snapping, texts, the lock and the choice.</summary>
public sealed class SeasonChoiceTests : IDisposable
{
    private readonly StartMenuFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The search includes inactive objects because the chooser is hidden until its card is pressed
    /// and again after a choice.
    /// </summary>
    private ScrollSnaper Carousel => _f.World.Find<ScrollSnaper>(includeInactive: true)!;

    /// <summary>
    /// Brings a test to the open chooser by way of slot 0's new-game dialogue; tests that use it
    /// must not call Open themselves.
    /// </summary>
    private void OpenChooser()
    {
        _f.Open();
        _f.Host.Press("Fresh0");
        _f.Host.Press("SeasonCard");
        Assert.True(_f.Shown("SeasonChooser"));
    }

    public static TheoryData<float, int> Drops => new()
    {
        // v = −(x − max) where the drag ended, and the slot it snaps to (−1: stays where it stopped).
        { 0f, 0 },
        { 340.25f, 0 },
        { -340.25f, 0 },
        { -340.3f, 1 },
        { -680.5f, 1 },
        { -1020.75f, 1 },
        { -1021f, -1 },
        { -1021.36f, 2 },
        { -1701.86f, 2 },
        { -1702f, -1 },
        { 400f, -1 },
    };

    /// <summary>
    /// The rows probe the edges of the windows: -340.25 still belongs to slot 0, while -340.3 falls
    /// to slot 1. Between -1020.75 and -1021.36 no window applies, so -1021 stays put, as do 400
    /// and -1702 beyond the outer ones.
    /// </summary>
    [Theory]
    [MemberData(nameof(Drops))]
    public void A_drag_snaps_to_the_first_slot_whose_window_holds_where_it_ended(float v, int slot)
    {
        var world = new World();
        var canvas = Ui.Canvas(world);
        var content = Ui.Panel(canvas.Object, "Content");
        var obj = world.CreateObject("Carousel", canvas.Object);
        // Kept inactive until its content is assigned, so the carousel is at no time active
        // without something to scroll.
        obj.SetActive(false);
        var carousel = obj.Add<ScrollSnaper>();
        carousel.content = content;
        obj.SetActive(true);
        // 7 is no real season, so finding it unchanged later proves that no snap took place.
        carousel.currSeason = 7;
        // Solves v = -(x - max) for x: a v of -680.5 puts the content at max + 680.5.
        var x = carousel.max - v;
        content.Position = new Vector2(x, 0);

        carousel.SnapToClosest();
        // Half a second at 60 frames per second, enough for the movement to reach its end.
        for (var i = 0; i < 30; i++)
        {
            world.Step(1f / 60f);
        }

        if (slot < 0)
        {
            Assert.Equal(x, content.Position.X, 3);
            Assert.Equal(7, carousel.currSeason);
        }
        else
        {
            Assert.Equal(carousel.finalSnapPos[slot] + 125f, content.Position.X, 2);
            // Slots count against the seasons: slot 0 is season 3, slot 1 is season 2 and slot 2
            // is season 1.
            Assert.Equal(3 - slot, carousel.currSeason);
        }
    }

    [Fact]
    public void Browsing_shows_each_season_and_locks_the_ones_not_available()
    {
        OpenChooser();
        Assert.Equal((1, 0f), (Carousel.currSeason, Carousel.content!.Position.X));
        Assert.Equal(I18n.Fields[TextKeys.Season] + " 1", _f.Host.TextOf("SeasonInfo/Title"));
        Assert.False(_f.Shown("SeasonLocked"));

        _f.Host.Press("SeasonNext");
        _f.Host.Step(20);
        Assert.Equal(2, Carousel.currSeason);
        // Season 2 lies one page to the right, so the content has moved left by one page width.
        Assert.Equal(-NewGameScreenBuilder.PageWidth, Carousel.content.Position.X, 2);
        Assert.Equal(I18n.Fields[TextKeys.SeasonTitle(2)], _f.Host.TextOf("SeasonInfo/UnderTitle"));
        Assert.Equal(I18n.Fields[TextKeys.SeasonDescription(2)], _f.Host.TextOf("SeasonInfo/Description"));
        Assert.True(_f.Shown("SeasonLocked"));
        Assert.False(_f.Host.IsClickable("SeasonChoose"));

        _f.Host.Press("SeasonNext");
        _f.Host.Step(20);
        Assert.Equal(3, Carousel.currSeason);

        // A drag that ends most of a page back shows season 2 again.
        _f.Host.DragOn("SeasonCarousel", new Vector2(NewGameScreenBuilder.PageWidth * 0.6f, 0));
        // The drag covered 0.6 of a page, more than half, so season 2 is the nearer page and the
        // remaining way is made up by snapping.
        _f.Host.Step(20);
        Assert.Equal(2, Carousel.currSeason);
        Assert.Equal(-NewGameScreenBuilder.PageWidth, Carousel.content.Position.X, 2);
        // The info text has to be fully opaque once the page has settled, or the season would be
        // hard to read.
        Assert.Equal(1f, Carousel.Info!.Alpha, 3);

        // Goes back to season 1 first, because the choose button cannot be clicked on a locked
        // season.
        _f.Host.Press("SeasonPrevious");
        _f.Host.Step(20);
        Assert.False(_f.Shown("SeasonLocked"));
        _f.Host.Press("SeasonChoose");
        Assert.False(_f.Shown("SeasonChooser"));
        Assert.Equal(1, Game_Variables.Season);
        Assert.Equal(I18n.Fields[TextKeys.Season] + " 1", _f.Host.TextOf("NewGameCard/SeasonCard/SeasonTitle"));
    }

    [Fact]
    public void The_arrows_page_round_and_round_and_follow_a_drag()
    {
        OpenChooser();
        // The arrows keep a season number apart from the carousel's, so the tests below compare
        // the two as a pair.
        var arrows = _f.World.Find<ChooseSeason>(includeInactive: true)!;
        Assert.Equal(1, arrows.currSeason);

        // Back from the first season is the last one.
        _f.Host.Press("SeasonPrevious");
        _f.Host.Step(20);
        Assert.Equal((3, 3), (arrows.currSeason, Carousel.currSeason));
        Assert.Equal(I18n.Fields[TextKeys.Season] + " 3", _f.Host.TextOf("SeasonInfo/Title"));
        Assert.Equal(I18n.Fields[TextKeys.SeasonTitle(3)], _f.Host.TextOf("SeasonInfo/UnderTitle"));
        Assert.True(_f.Shown("SeasonLocked"));
        // On from the last is the first again.
        _f.Host.Press("SeasonNext");
        _f.Host.Step(20);
        Assert.Equal((1, 1), (arrows.currSeason, Carousel.currSeason));
        Assert.Equal(0f, Carousel.content!.Position.X, 2);
        Assert.False(_f.Shown("SeasonLocked"));

        // A drag to season 2 moves the arrows' season with it; the next arrow then goes on to 3.
        _f.Host.DragOn("SeasonCarousel", new Vector2(-NewGameScreenBuilder.PageWidth * 0.6f, 0));
        _f.Host.Step(20);
        // The arrows must take over the season reached by dragging; had they stayed on 1, the next
        // press would lead to 2 instead of 3.
        Assert.Equal((2, 2), (arrows.currSeason, Carousel.currSeason));
        _f.Host.Press("SeasonNext");
        _f.Host.Step(20);
        Assert.Equal(3, Carousel.currSeason);
        // Paging only shows: the game's season is still the one it was.
        Assert.Equal(1, Game_Variables.Season);
    }

    [Fact]
    public void An_available_later_season_can_be_chosen_and_the_new_game_keeps_it()
    {
        OpenChooser();
        // Unlocks season 2 before paging to it, so that its page appears unlocked and can be
        // chosen.
        Carousel.season2Available = true;
        _f.Host.Press("SeasonNext");
        _f.Host.Step(20);
        _f.Host.Press("SeasonChoose");
        Assert.Equal(2, Game_Variables.Season);
        Assert.Equal(I18n.Fields[TextKeys.SeasonTitle(2)], _f.Host.TextOf("NewGameCard/SeasonCard/SeasonUnderTitle"));
        // The pictures count from 0, so season 2 uses entry 1.
        Assert.Same(SeasonPictures.All()[1], _f.World.FindObjectNamed("SeasonImage")!.Get<UiImage>()!.Sprite);

        // Opened again while the season is 2, the carousel starts on it.
        _f.Host.Press("SeasonCard");
        // No frames are stepped by the test here: the chooser has to open on the chosen season,
        // not scroll to it from the first.
        Assert.Equal(2, Carousel.currSeason);
        Assert.Equal(-NewGameScreenBuilder.PageWidth, Carousel.content!.Position.X, 2);
        _f.Host.Press("SeasonBack");

        _f.Host.TypeInto("NameInput", "Autumn Stand");
        _f.Host.Press("NewGameStart");
        Tutorial.TutorialFixture.Decline(_f.Flow);
        // Checked again after the tutorial is declined, since starting a game sets other start
        // values and must not put the season back to 1.
        Assert.Equal(2, Game_Variables.Season);
    }

    /// <summary>
    /// The chooser lies over the new-game dialogue, so one Escape may close just the upper one; the
    /// second returns to slots that can be clicked.
    /// </summary>
    [Fact]
    public void Escape_closes_the_dialogue_on_top_one_at_a_time()
    {
        OpenChooser();
        _f.Host.PressKey(Key.Escape);
        Assert.False(_f.Shown("SeasonChooser"));
        Assert.True(_f.Shown("NewGameDialog"));
        _f.Host.PressKey(Key.Escape);
        Assert.False(_f.Shown("NewGameDialog"));
        Assert.True(_f.Host.IsClickable("Fresh0"));
    }
}
