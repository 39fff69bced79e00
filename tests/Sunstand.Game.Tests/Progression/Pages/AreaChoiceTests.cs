/*
 * Drives the manager screen's area page the way a player would and reads back what it shows. A
 * test sets the static Game_Variables first, since the page opens on the current area and draws
 * its locks and figures from them; then OpenAreas brings the page up, PageTo turns it with the
 * arrow button, and Choice gives access to the LvlAuswahl component behind it. Areas are numbered
 * from 0 here, while their keys count from 1, so area 2 is "S1L3".
 */
using Sunstand.Engine.UI;
using Sunstand.Game.Manager.Areas;
using Sunstand.Game.Presentation;
using Sunstand.Game.State;
using Sunstand.Game.Tests.Manager.Shell;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Tests.Progression.Pages;

public sealed class AreaChoiceTests : IDisposable
{
    private readonly ManagerScreenFixture _f = new();

    /// <summary>
    /// The field initialiser builds the fixture before this body runs. xUnit creates a new instance
    /// for each test case, so each row of a theory starts from new game values.
    /// </summary>
    public AreaChoiceTests() => Game_Variables.ApplyNewGameValues();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Looked up anew on each use, and also found while the page is hidden.
    /// </summary>
    private LvlAuswahl Choice => _f.World.Find<LvlAuswahl>(includeInactive: true)!;

    private void OpenAreas()
    {
        _f.Open();
        _f.Host.Press("Areas");
        // One step lets the page act on the press before a test reads it.
        _f.Host.Step();
    }

    /// <summary>Pages to an area with the arrows from wherever the page stands.</summary>
    private void PageTo(int area)
    {
        // Ends only for an area from 0 to 7, because CurMenu never takes another value. Going to a
        // lower number wraps round: from 3 to 1 takes six presses, by way of 4, 5, 6, 7 and 0.
        while (Choice.CurMenu != area)
        {
            _f.Host.Press("NextArea");
        }
    }

    /// <summary>
    /// An area is open while its number is at most LVLUnlocked: with 2 unlocked, area 2 is open and
    /// area 3 is locked.
    /// </summary>
    public static TheoryData<int, int, bool> Locks => new()
    {
        // areas unlocked beyond the first, area shown, locked
        { 0, 0, false },
        { 0, 1, true },
        { 0, 7, true },
        { 2, 2, false },
        { 2, 3, true },
        { 7, 7, false },
    };

    [Theory]
    [MemberData(nameof(Locks))]
    public void An_area_beyond_those_unlocked_shows_the_lock_the_grey_picture_and_no_way_in_but_its_info(int unlocked, int area, bool locked)
    {
        Game_Variables.LVLUnlocked = unlocked;
        OpenAreas();

        PageTo(area);

        Assert.Equal(locked, _f.Shown("LockedButton"));
        Assert.Equal(locked, _f.Shown("LockedImage"));
        Assert.Equal(locked, _f.Shown("Greyscale"));
        Assert.True(_f.Host.IsClickable("InfoButton"));
        // Area 0 is open in each row, yet can't be chosen, because the stand of a new game is
        // already there.
        Assert.Equal(!locked && area != 0, _f.Host.IsClickable("ChooseButton"));
        // Both sprites follow the page whether or not the area is locked; the lock only decides if
        // the grey one is shown.
        Assert.Same(AreaArt.Pictures[area], Choice.lvlImage!.Sprite);
        Assert.Same(AreaArt.GreyPictures[area], Choice.GreyscaleImage!.Sprite);
    }

    [Fact]
    public void Choosing_an_unlocked_area_moves_the_stand_there_and_a_locked_one_never()
    {
        Game_Variables.LVLUnlocked = 2;
        OpenAreas();
        // AlsoInLvl marks the area the stand is in, so it is on at first, off on area 2, and on
        // again once the stand has moved there.
        Assert.True(_f.Shown("AlsoInLvl"));

        PageTo(2);
        Assert.False(_f.Shown("AlsoInLvl"));
        _f.Host.Press("ChooseButton");
        Assert.Equal("S1L3", Game_Variables.currentArea);
        Assert.True(_f.Shown("AlsoInLvl"));
        Assert.False(_f.Host.IsClickable("ChooseButton"));

        PageTo(3);
        Assert.False(_f.Host.IsClickable("ChooseButton"));
        // A press that gets past the lock still leaves the stand where it is.
        Choice.setNewLvl();
        Assert.Equal("S1L3", Game_Variables.currentArea);
    }

    [Fact]
    public void Moving_the_stand_redraws_the_pictures_of_the_current_area()
    {
        Game_Variables.LVLUnlocked = 7;
        OpenAreas();
        PageTo(4);
        _f.Host.Press("ChooseButton");

        // Paging alone already gives Choice.lvlImage this sprite, so it would prove nothing about
        // the move; the check goes to AreaPicture instead.
        Assert.Same(AreaArt.Pictures[4], _f.World.FindObjectNamed("AreaPicture")!.Get<UiImage>()!.Sprite);
    }

    /// <summary>
    /// With eight areas, going back from 0 gives 7 and going on from 7 gives 0. A current area that
    /// matches no key opens the page on area 0.
    /// </summary>
    public static TheoryData<string, string?, int> Paging => new()
    {
        // area shown first, arrow pressed (null: none), area shown after
        { "S1L1", "PreviousArea", 7 },
        { "S1L8", "NextArea", 0 },
        { "S1L4", "NextArea", 4 },
        { "S1L4", "PreviousArea", 2 },
        { "nowhere", null, 0 },
    };

    [Theory]
    [MemberData(nameof(Paging))]
    public void The_page_opens_on_the_current_area_and_the_arrows_wrap_round(string current, string? arrow, int shown)
    {
        Game_Variables.currentArea = current;
        OpenAreas();

        if (arrow != null)
        {
            _f.Host.Press(arrow);
        }

        Assert.Equal(shown, Choice.CurMenu);
        Assert.Equal(I18n.Fields[TextKeys.AreaName(AreaCatalogue.Keys[shown])], _f.Host.PlainTextOf("AreaName"));
        // The page number counts from 1, so area 7 reads "8 / 8".
        Assert.Equal((shown + 1) + " / 8", _f.Host.PlainTextOf("AreaPage"));
    }

    [Fact]
    public void Any_other_arrow_text_changes_nothing()
    {
        OpenAreas();
        Choice.nextArrow("*");
        Choice.nextArrow("");
        // A new game opens on area 0, so a step either way would show here as 1 or 7.
        Assert.Equal(0, Choice.CurMenu);
    }

    [Fact]
    public void The_figures_show_the_areas_crowds_difficulty_fee_popularity_and_recipe()
    {
        Game_Variables.LVLUnlocked = 7;
        // The text rounds 42.6 to "43%", while the slider keeps the exact value.
        Game_Variables.popularity[5] = 42.6f;
        Game_Variables.foundPerfectRecipes[5] = true;
        OpenAreas();

        PageTo(5);

        Assert.Equal(I18n.Fields["high"], _f.Host.PlainTextOf("Crowds/Value"));
        Assert.Equal(I18n.Fields["hard"], _f.Host.PlainTextOf("Difficulty/Value"));
        Assert.Equal("$15", _f.Host.PlainTextOf("Fee/Value"));
        Assert.Equal("43%", _f.Host.PlainTextOf("Popularity/Value"));
        Assert.Equal(42.6f, Choice.popularitySlider!.Value);
        Assert.True(_f.Shown("PerfectRecipe"));

        // Area 4 has no recipe found and another fee, so the mark and the fee must both be redrawn
        // when the page turns.
        _f.Host.Press("PreviousArea");
        Assert.False(_f.Shown("PerfectRecipe"));
        Assert.Equal("$10", _f.Host.PlainTextOf("Fee/Value"));
    }

    public static TheoryData<int, string, string, string> LockedFigures => new()
    {
        // area shown while only the first is open, its crowds word, difficulty word, fee
        { 1, "low", "easy", "$0" },
        { 2, "mid", "mid", "$5" },
        { 4, "high", "hard", "$10" },
        { 7, "high", "hard", "$35" },
    };

    [Theory]
    [MemberData(nameof(LockedFigures))]
    public void A_locked_area_shows_its_own_figures_not_those_of_the_area_the_stand_is_in(int area, string crowds, string difficulty, string fee)
    {
        Game_Variables.LVLUnlocked = 0;
        Game_Variables.currentArea = "S1L1";
        // Area 0, where the stand is, gets values unlike those of the area shown. A page that read
        // the wrong index would show "64%" and the recipe mark instead of "12%" and no mark.
        Game_Variables.popularity[0] = 64f;
        Game_Variables.popularity[area] = 12.4f;
        Game_Variables.foundPerfectRecipes[0] = true;
        OpenAreas();

        PageTo(area);

        Assert.True(_f.Shown("LockedButton"));
        Assert.Equal(I18n.Fields[crowds], _f.Host.PlainTextOf("Crowds/Value"));
        Assert.Equal(I18n.Fields[difficulty], _f.Host.PlainTextOf("Difficulty/Value"));
        Assert.Equal(fee, _f.Host.PlainTextOf("Fee/Value"));
        Assert.Equal("12%", _f.Host.PlainTextOf("Popularity/Value"));
        Assert.Equal(12.4f, Choice.popularitySlider!.Value);
        Assert.False(_f.Shown("PerfectRecipe"));
    }

    [Fact]
    public void A_locked_areas_info_box_opens_with_that_areas_story()
    {
        Game_Variables.LVLUnlocked = 0;
        OpenAreas();
        PageTo(6);

        _f.Host.Press("InfoButton");

        Assert.True(_f.Shown("Infobox"));
        Assert.Equal(I18n.Fields["S1L7Name"], _f.Host.PlainTextOf("HelpTitle"));
        Assert.Equal(I18n.Fields["S1L7Description"], _f.Host.PlainTextOf("Infobox/Card/Description"));
        Assert.Same(AreaArt.Emblems[6], Choice.Icon!.Sprite);
        // Reading about it opens nothing: the stand stays where it is.
        _f.Host.Press("InfoOk");
        Assert.Equal("S1L1", Game_Variables.currentArea);
    }

    [Fact]
    public void The_info_box_tells_the_areas_story()
    {
        // Area 3 is open here, the counterpart to the locked area 6 above: the info box works the
        // same for both.
        Game_Variables.LVLUnlocked = 3;
        OpenAreas();
        PageTo(3);

        _f.Host.Press("InfoButton");

        Assert.True(_f.Shown("Infobox"));
        Assert.Equal(I18n.Fields["S1L4Name"], _f.Host.PlainTextOf("HelpTitle"));
        Assert.Equal(I18n.Fields["S1L4Name"], _f.Host.PlainTextOf("InfoBoxTitle"));
        Assert.Equal(I18n.Fields["S1L4Description"], _f.Host.PlainTextOf("Infobox/Card/Description"));
        Assert.Same(AreaArt.Emblems[3], Choice.Icon!.Sprite);

        _f.Host.Press("InfoOk");
        Assert.False(_f.Shown("Infobox"));
    }

    [Fact]
    public void A_locked_areas_tooltip_names_the_area_and_the_popularity_that_opens_it()
    {
        Game_Variables.LVLUnlocked = 1;
        // Area 2 is opened by the popularity of the area before it, so index 1 is the one to set.
        // The tooltip drops the fraction and reads 62%, where the page's own figure rounds.
        Game_Variables.popularity[1] = 62.7f;
        OpenAreas();
        PageTo(2);

        var greyPicture = Choice.greyscale!.Get<UiRect>()!.WindowRect.Centre;
        _f.Host.MovePointer(greyPicture.X, greyPicture.Y);
        // The tooltip appears only after the pointer has rested for DelaySeconds, so the wait runs
        // slightly longer.
        _f.Host.RunRealSeconds(TooltipTracker.DelaySeconds + 0.1f);
        Assert.Equal("Reach 80% popularity in Sunny Park to unlock School Yard (now 62%)",
            PointerRouter.For(_f.World).Tooltip.ShownText);

        // An open area's picture has no lock and so no such tooltip.
        PageTo(1);
        _f.Host.Step();
        Assert.DoesNotContain("popularity", PointerRouter.For(_f.World).Tooltip.ShownText, StringComparison.Ordinal);
    }
}
