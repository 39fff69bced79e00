/*
 * Works the start menu with real save files in the fixture's folder: tests write or break a slot's
 * file, open the menu, press its buttons and then look at the screen, the static Game_Variables
 * and the files. File contents that must be there when the menu is drawn have to be written before
 * Open. Slots count from 0 in object names and files but from 1 in their titles. A new game
 * reaches its file only with the first save on the manager screen, so tests that check that file
 * go through ToManagerScreenAndFirstSave first.
 */
using Sunstand.Engine.Core;
using Sunstand.Engine.Input;
using Sunstand.Engine.Platform;
using Sunstand.Engine.UI;
using Sunstand.Game.Manager.Screen;
using Sunstand.Game.Persistence;
using Sunstand.Game.Presentation;
using Sunstand.Game.StartMenu;
using Sunstand.Game.State;
using Sunstand.Game.Texts;
using Sunstand.Game.Tutorial;

namespace Sunstand.Game.Tests.StartMenu;

/// <summary>The start menu's three slots: what they show, loading, a new game, overwriting and deleting.</summary>
public sealed class SaveSlotScreenTests : IDisposable
{
    private readonly StartMenuFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static string Text(string key) => I18n.Fields[key];

    [Theory]
    [InlineData(100)]
    [InlineData(-1000)]
    public void A_screen_fit_far_outside_the_sliders_range_still_shows_the_start_menu_whole(int fix)
    {
        // Written straight to the store, past the slider and its range, and before the screen is
        // built.
        PreferencesStore.Current.SetInt(Settings.PreferenceKeys.ResolutionFix, fix);
        // One used and one empty slot, so that both kinds of button are there to be checked.
        _f.SaveGameIn(0, "Mine", day: 3, money: 50f);

        _f.Open();

        Assert.True(_f.Host.IsClickable("Load0"));
        Assert.True(_f.Host.IsClickable("Fresh1"));
        var slot = _f.World.FindObjectNamed("Slot0")!.Get<UiRect>()!.WindowRect;
        // The lower bound rules out a screen squeezed to nothing, the upper one a screen stretched
        // past the window.
        Assert.InRange(slot.Height, 1f, _f.Host.Input.ScreenSize.Y);
        Assert.InRange(slot.Bottom, 0f, _f.Host.Input.ScreenSize.Y);
    }

    [Fact]
    public void Slots_show_the_saved_games_and_invite_a_new_game_in_the_empty_ones()
    {
        // The tags in the name must come out as typed and not as formatting, which the plain text
        // below checks.
        _f.SaveGameIn(0, "Corner <b>Shop</b>", day: 12, money: 123.4f, area: "S1L3");
        File.WriteAllText(_f.Slot(2), "{ not a save");

        _f.Open();

        Assert.Equal("1 : Corner <b>Shop</b>", _f.Host.PlainTextOf("Slot0/Title0"));
        // Money gets two decimals: 123.4 is shown as 123.40.
        Assert.Equal(
            $"{Text(TextKeys.Season)}: 1 \n{Text(TextKeys.Day)} : 12 \n{Text(TextKeys.Money)} : 123.40 \n {Text("S1L3Name")}",
            _f.Host.TextOf("Slot0/Description0"));
        var picture = _f.World.FindObjectNamed("Picture0")!.Get<UiImage>()!;
        // The pictures count from 0, so the third area, S1L3, has index 2.
        Assert.Same(AreaArt.Pictures[2], picture.Sprite);
        Assert.Equal(Rgba.White, picture.Colour);
        Assert.True(_f.Host.IsClickable("Load0"));
        Assert.True(_f.Host.IsClickable("NewGame0"));
        Assert.True(_f.Host.IsClickable("Delete0"));
        Assert.False(_f.Shown("Fresh0"));

        // Slot 1 has no file and slot 2 one that can't be read. Both offer a new game, and only
        // the description tells them apart.
        foreach (var empty in new[] { 1, 2 })
        {
            Assert.Equal((empty + 1) + " : EMPTY", _f.Host.TextOf($"Slot{empty}/Title{empty}"));
            // An unreadable slot says where its file is kept instead of inviting a new game.
            Assert.Equal(
                "\n" + (empty == 1 ? Text(TextKeys.StartNewGameHere) : I18n.Format(TextKeys.SlotUnreadable, "SaveGame2.save")),
                _f.Host.TextOf($"Slot{empty}/Description{empty}"));
            // Without a game the picture is made fully transparent.
            Assert.Equal(0, _f.World.FindObjectNamed("Picture" + empty)!.Get<UiImage>()!.Colour.A);
            Assert.True(_f.Host.IsClickable("Fresh" + empty));
            Assert.False(_f.Shown("Load" + empty));
            Assert.False(_f.Shown("Delete" + empty));
        }
        // The unreadable file is left where it is, whole.
        Assert.Equal("{ not a save", File.ReadAllText(_f.Slot(2)));
    }

    [Fact]
    public void Loading_a_slot_restores_its_game_on_the_manager_screen()
    {
        _f.SaveGameIn(1, "Lemon Lane", day: 17, money: 321.5f, area: "S1L2");
        _f.Open();

        _f.Host.Press("Load1");
        _f.RunUntilLoaded(ManagerMenuScene.Name, 5);

        // The slot number belongs to the restored state: it says which slot the running game is
        // kept in.
        Assert.Equal((17, 321.5f, "S1L2", "Lemon Lane", 1), (Game_Variables.day, Game_Variables.money, Game_Variables.currentArea, Game_Variables.saveName, Game_Variables.SaveGameNumber));
    }

    [Fact]
    public void A_new_game_with_a_typed_name_and_difficulty_starts_on_day_one_in_its_slot()
    {
        _f.Open();
        _f.Host.Press("Fresh1");
        Assert.True(_f.Shown("NewGameDialog"));
        // The slot is fixed as soon as the dialogue opens, before any name is given.
        Assert.Equal(1, Game_Variables.SaveGameNumber);
        Assert.Equal(I18n.Format(TextKeys.Difficulty(1), "×1.0"), _f.Host.TextOf("DifficultyText"));
        Assert.Equal(1.0f, Game_Variables.difficulty);

        // A name is offered from the catalogue, and the die offers another.
        var field = _f.World.FindObjectNamed("NameInput")!.Get<UiTextInput>()!;
        var ideas = Text(TextKeys.NewGameNameIdeas).Split('|');
        var offered = field.Value;
        Assert.Contains(offered, ideas);
        _f.Host.Press("NameRoll");
        Assert.Contains(field.Value, ideas);
        // Holds on every run only if the die leaves out the name now showing.
        Assert.NotEqual(offered, field.Value);

        // Deleting it leaves no name, and without a name nothing starts.
        _f.Host.Click("NameInput");
        // One Backspace clears the whole field, because an offered name goes as a piece and not
        // letter by letter.
        _f.Host.PressKey(Key.Backspace);
        Assert.Equal("", field.Value);
        _f.Host.Press("NewGameStart");
        Assert.True(_f.Shown("NoNameWarning"));
        Assert.Equal(StartMenuScene.Name, _f.World.CurrentScene!.Name);
        Assert.Null(_f.World.PendingLoad);

        _f.Host.TypeInto("NameInput", "Sunny Corner");
        Assert.False(_f.Shown("NoNameWarning"));
        _f.Host.DragSlider("DifficultySlider", 2);
        // The label and the stored factor run opposite ways: position 2 is shown as ×1.2 and
        // stored as 0.8, while position 0 stores 1.3.
        Assert.Equal(0.8f, Game_Variables.difficulty);
        Assert.Equal(I18n.Format(TextKeys.Difficulty(2), "×1.2"), _f.Host.TextOf("DifficultyText"));
        _f.Host.DragSlider("DifficultySlider", 0);
        Assert.Equal(1.3f, Game_Variables.difficulty);
        // Back to position 2, so that 0.8 is the value expected in the game and in its file.
        _f.Host.DragSlider("DifficultySlider", 2);

        _f.Host.Press("NewGameStart");
        _f.ToManagerScreenAndFirstSave();

        // The way to the manager screen leads through the tutorial scene.
        Assert.Contains(TutorialScene.Name, _f.Flow.Loaded);
        Assert.Equal((1, 50f, "Sunny Corner", 0.8f, 1), (Game_Variables.day, Game_Variables.money, Game_Variables.saveName, Game_Variables.difficulty, Game_Variables.SaveGameNumber));
        // Read back from disk, since the checks on Game_Variables alone would pass without a save.
        Assert.Equal(SaveFileState.Loaded, SaveGameFile.TryRead(_f.Slot(1), out var saved));
        Assert.Equal(("Sunny Corner", 1, 1, 0.8f), (saved!.saveName, saved.day, saved.SaveGameNumber, saved.difficulty));
        // The neighbouring slots must stay empty: the game went to its own slot only.
        Assert.False(File.Exists(_f.Slot(0)));
        Assert.False(File.Exists(_f.Slot(2)));
    }

    [Fact]
    public void Enter_in_the_name_field_starts_the_game_and_blanks_are_no_name()
    {
        _f.Open();
        _f.Host.Press("Fresh0");
        // The name field has the keyboard as soon as the dialogue is up.
        _f.Host.Step();
        Assert.True(_f.World.FindObjectNamed("NameInput")!.Get<UiTextInput>()!.IsFocused, "focus");
        // The blanks take the offered name's place, so the field is not empty and still counts as
        // having no name.
        _f.Host.TypeText("   ");
        _f.Host.PressKey(Key.Enter);
        Assert.True(_f.Shown("NoNameWarning"));
        Assert.Null(_f.World.PendingLoad);

        // The name is trimmed before it is kept: " Kiosk " becomes "Kiosk".
        _f.Host.TypeInto("NameInput", " Kiosk ", submit: true);
        Tutorial.TutorialFixture.Decline(_f.Flow);
        Assert.Equal("Kiosk", Game_Variables.saveName);
    }

    [Fact]
    public void A_used_slot_is_overwritten_only_after_the_warning_and_the_started_new_game()
    {
        _f.SaveGameIn(0, "Old Stand", day: 40, money: 900f);
        // The whole text is kept, so that any rewrite of the old game would show and not just its
        // loss.
        var old = File.ReadAllText(_f.Slot(0));
        _f.Open();

        // Backing out of the warning keeps the old game.
        _f.Host.Press("NewGame0");
        Assert.True(_f.Shown("OverwriteDialog"));
        Assert.False(_f.Shown("NewGameDialog"));
        _f.Host.Press("OverwriteDialogNo");
        // The loader's mark for replacing the old game must not be left set after a No.
        Assert.False(_f.Loader.needToKillSaveGame);

        // So does backing out of the new game itself.
        _f.Host.Press("NewGame0");
        _f.Host.Press("OverwriteDialogYes");
        Assert.True(_f.Shown("NewGameDialog"));
        _f.Host.Press("NewGameBack");
        // Yes to the warning only leads on to the new game dialogue; the old file is still whole.
        Assert.Equal(old, File.ReadAllText(_f.Slot(0)));

        // A fresh slot chosen afterwards deletes nothing.
        _f.Host.Press("Fresh1");
        _f.Host.Press("NewGameBack");
        Assert.Equal(old, File.ReadAllText(_f.Slot(0)));

        _f.Host.Press("NewGame0");
        _f.Host.Press("OverwriteDialogYes");
        _f.Host.TypeInto("NameInput", "New Stand");
        _f.Host.Press("NewGameStart");
        _f.ToManagerScreenAndFirstSave();

        Assert.Equal(SaveFileState.Loaded, SaveGameFile.TryRead(_f.Slot(0), out var saved));
        // Each value differs from the old stand's, which had day 40 and 900 in money.
        Assert.Equal(("New Stand", 1, 50f), (saved!.saveName, saved.day, saved.money));
    }

    [Fact]
    public void Deleting_a_game_asks_first_and_then_frees_the_slot()
    {
        _f.SaveGameIn(2, "Doomed <i>Stand</i>", day: 5, money: 10f);
        _f.Open();

        _f.Host.Press("Delete2");
        Assert.True(_f.Shown("DeleteDialog"));
        // The name is put into the question with its tags showing as plain characters.
        Assert.Equal(I18n.Format(TextKeys.StartDeleteText, "Doomed <i>Stand</i>"), _f.Host.PlainTextOf("DeleteDialog/Card/Text"));
        _f.Host.Press("DeleteDialogNo");
        Assert.False(_f.Shown("DeleteDialog"));
        // The file is there until Yes is pressed; opening the question and answering No leaves it
        // alone.
        Assert.True(File.Exists(_f.Slot(2)));

        _f.Host.Press("Delete2");
        _f.Host.Press("DeleteDialogYes");
        _f.Host.Step();

        Assert.False(File.Exists(_f.Slot(2)));
        Assert.Equal("3 : EMPTY", _f.Host.TextOf("Slot2/Title2"));
        // The slot changes over without the menu being opened again.
        Assert.True(_f.Host.IsClickable("Fresh2"));
        Assert.False(_f.Shown("Delete2"));
    }

    [Fact]
    public void An_unreadable_slot_file_is_kept_aside_whole_and_never_written_over()
    {
        File.WriteAllText(_f.Slot(1), "{ not a save");
        _f.Open();
        Assert.Equal("2 : EMPTY", _f.Host.TextOf("Slot1/Title1"));

        // The slot counts as empty, so the way to a new game has no overwrite warning on which the
        // player could stop.
        _f.Host.Press("Fresh1");
        _f.Host.TypeInto("NameInput", "Fresh Start");
        _f.Host.Press("NewGameStart");
        _f.ToManagerScreenAndFirstSave();

        // Looked for by content, because its new name is known only to begin with the slot's own
        // path. Single then shows there is exactly one copy.
        var aside = Directory.GetFiles(_f.Folder).Where(f => File.ReadAllText(f) == "{ not a save").ToList();
        Assert.Single(aside);
        Assert.StartsWith(_f.Slot(1), aside[0], StringComparison.Ordinal);
        // The slot's own path now holds the new game, so the old text was moved out of its way
        // first.
        Assert.Equal(SaveFileState.Loaded, SaveGameFile.TryRead(_f.Slot(1), out var saved));
        Assert.Equal("Fresh Start", saved!.saveName);
    }

    [Fact]
    public void A_slot_file_that_broke_after_the_screen_was_drawn_is_not_loaded()
    {
        _f.SaveGameIn(0, "Fine", day: 3, money: 60f);
        _f.Open();
        // Broken only after the menu was drawn, so Load0 is still there to be pressed and the file
        // has to be read again on the press.
        File.WriteAllText(_f.Slot(0), "{ broken since");

        _f.Host.Press("Load0");
        _f.Host.Step();

        Assert.Equal(StartMenuScene.Name, _f.World.CurrentScene!.Name);
        // The slot is redrawn as empty, while the broken file keeps its text.
        Assert.Equal("1 : EMPTY", _f.Host.TextOf("Slot0/Title0"));
        Assert.Equal("{ broken since", File.ReadAllText(_f.Slot(0)));
        // Still 0, so nothing of the failed load got into the game state.
        Assert.Equal(0, Game_Variables.day);
    }

    [Fact]
    public void The_first_start_asks_for_the_language_and_builds_the_menu_in_it()
    {
        // A missing language key is what makes this a first start. It has to be gone before the
        // language is loaded and the menu opened.
        PreferencesStore.Current.DeleteKey(I18n.LangKey);
        I18n.LoadLanguage();
        _f.Open();
        Assert.True(_f.Shown("LanguagePanel"));
        // The slots can't be used while the question is open.
        Assert.False(_f.Host.IsClickable("Fresh0"));

        // From the keyboard alone: the arrows ring English, then German; Enter marks it, Down and Enter confirm.
        foreach (var key in (Key[])[Key.Right, Key.Right, Key.Enter, Key.Down, Key.Enter])
        {
            _f.Host.PressKey(key);
        }
        // Confirming loads the start menu scene again, which is how its texts come to be German.
        _f.RunUntilLoaded(StartMenuScene.Name, 5);
        _f.Host.Step(StartMenuFixture.OpeningFrames);

        // The answer is stored, so the rebuilt menu does not ask again.
        Assert.Equal("de", PreferencesStore.Current.GetString(I18n.LangKey));
        Assert.False(_f.Shown("LanguagePanel"));
        Assert.Equal("Wähle einen Speicherplatz", _f.Host.TextOf("SlotPanel/Title"));
        Assert.True(_f.Host.IsClickable("Fresh0"));
        Assert.Equal("Neues Spiel", _f.Host.TextOf("Fresh0"));
    }
}
