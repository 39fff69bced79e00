/*
 * Plays a hopeless game into the dad's game over, then comes back to its slot as after a restart.
 * The first half goes from the manager screen's StartDay button to the save file of slot 1. The
 * static game state is then reset, so what the start menu shows in the second half has to come
 * from that file.
 */
using Sunstand.Game.Dad;
using Sunstand.Game.Manager.Screen;
using Sunstand.Game.Persistence;
using Sunstand.Game.StartMenu;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Tests.StartMenu;

/// <summary>A game the dad ended is over for good: its slot opens the score card, never the manager screen.</summary>
public sealed class GameOverSlotTests : IDisposable
{
    private readonly StartMenuFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_game_over_is_kept_as_the_dad_begins_and_its_slot_shows_the_score_card_instead_of_playing_on()
    {
        Game_Variables.ApplyNewGameValues();
        Game_Variables.SaveGameNumber = 1;
        Game_Variables.saveName = "Broke";
        Game_Variables.day = 9;
        Game_Variables.money = 0f;
        Game_Variables.ItemsInStorage = [0, 0, 0, 0];
        // With no money, nothing in store, the help used up and a loan still open, starting the
        // day leads to the game over.
        Game_Variables.dadHelped = true;
        Game_Variables.TakeLoan(30f, 3);
        _f.Open(ManagerMenuScene.Name);
        _f.Host.Press("Rail/StartDay");
        _f.Host.Step();

        // Kept before his first page is read: quitting now can't undo it.
        Assert.True(_f.Shown("DadGameOver"));
        Assert.Equal(SaveFileState.Loaded, SaveGameFile.TryRead(_f.Slot(1), out var saved));
        Assert.Equal((true, 9), (saved!.GameOver, saved.GameOverDay));

        // A new start of the program.
        GameStateFixture.Reset();
        _f.Open();
        // Just the last line is compared; its 9 is the day read back from the file.
        Assert.EndsWith("\n" + I18n.Format(TextKeys.SlotGameOver, 9), _f.Host.TextOf("Slot1/Description1"), StringComparison.Ordinal);
        Assert.Equal("Game over on day 9", I18n.Format(TextKeys.SlotGameOver, 9));
        Assert.False(_f.Shown("Load1"));
        // The slot is not locked: a new game may still take it.
        Assert.True(_f.Host.IsClickable("NewGame1"));

        _f.Host.Press("Score1");
        _f.Host.Step(5);
        Assert.True(_f.Shown("FinishedGame"));
        Assert.Equal(I18n.Format(TextKeys.SlotGameOver, 9), _f.Host.TextOf("FinishedGame/DayBadge/Text"));
        var card = _f.World.FindObjectNamed("FinishedGame")!.GetInChildren<BewertungsScript>()!;
        Assert.Equal(FinalScore.Compute(ScoreFacts.FromGame()).finalHighscorePoints, card.finalHighscorePoints);
        Assert.Equal(FinalScore.DadHelpPoints.ToString(System.Globalization.CultureInfo.InvariantCulture), card.val_dadHelp!.Text);
        // Sixty more frames give a delayed scene change time to show itself.
        _f.Host.Step(60);
        Assert.Equal(StartMenuScene.Name, _f.World.CurrentScene!.Name);
        Assert.Null(_f.World.PendingLoad);

        // Loading the slot by any way still plays nothing on.
        _f.Loader.LoadSaveGame(1);
        Assert.Null(_f.World.PendingLoad);
        _f.Host.Press("FinishedBack");
        _f.Host.Step(5);
        Assert.False(_f.Shown("FinishedGame"));
    }
}
