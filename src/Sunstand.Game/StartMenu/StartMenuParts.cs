using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Diagnostics;
using Sunstand.Game.Options;
using Sunstand.Game.Persistence;
using Sunstand.Game.Settings;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.StartMenu;

/// <summary>
/// One slot of the start menu: its controls follow whether the slot holds a game — load (or,
/// for a game that is over, its score card), new game over it and delete for a used slot; the
/// new-game invitation for an empty one.
/// The slot screen itself fills the picture and the texts.
/// </summary>
public sealed class SaveSlotRow : Component
{
    public SaveGameLoader? Loader;
    public int Index;

    /// <summary>Shown for a used slot: <see cref="Load"/> for a game still on, <see cref="Score"/> for one the dad has ended.</summary>
    public SceneObject? Load;
    public SceneObject? Score;
    public SceneObject? Delete;
    public SceneObject? Overwrite;

    /// <summary>Shown for a slot whose file can't be opened right now.</summary>
    public SceneObject? TryAgain;

    /// <summary>Shown for an empty slot.</summary>
    public SceneObject? Fresh;
    public SceneObject? EmptyPicture;

    /// <summary>The whole row, clickable while the slot is empty.</summary>
    public UiButton? Row;

    public bool IsUsed => Loader != null && Index >= 0 && Index < Loader.savegame.Length && Loader.savegame[Index] != null;

    protected override void OnActivated() => Show();

    protected override void OnLateFrameTick() => Show();

    private void Show()
    {
        var used = IsUsed;
        var unavailable = Loader != null && Loader.IsUnavailable(Index);
        var over = Loader != null && Loader.IsOver(Index);
        Set(Load, used && !over);
        Set(Score, used && over);
        Set(Delete, used);
        Set(Overwrite, used);
        Set(Fresh, !used && !unavailable);
        Set(TryAgain, unavailable);
        Set(EmptyPicture, !used);
        if (Row != null)
        {
            Row.Interactable = !used && !unavailable;
        }
    }

    private static void Set(SceneObject? obj, bool active)
    {
        if (obj != null && obj.ActiveSelf != active)
        {
            obj.SetActive(active);
        }
    }
}

/// <summary>Deletes a saved game from the start menu, after the player confirmed it.</summary>
public sealed class SlotDeleter : Component
{
    public SaveGameLoader? Loader;

    /// <summary>The question; its text names the game.</summary>
    public SceneObject? Dialog;
    public UiText? Question;

    /// <summary>The slot asked about (−1 while nothing is asked).</summary>
    public int Pending { get; private set; } = -1;

    /// <summary>The delete control of a slot: asks first.</summary>
    public void Ask(int index)
    {
        if (Loader == null || index < 0 || index >= Loader.savegame.Length || Loader.savegame[index] is not { } record)
        {
            return;
        }
        Pending = index;
        if (Question != null)
        {
            // The name is the player's own typing: never read as markup.
            Question.Text = I18n.Format(TextKeys.StartDeleteText, RichText.Escape(record.saveName ?? ""));
        }
        Dialog?.SetActive(true);
    }

    /// <summary>The answer yes: the slot's file goes, and the slots are read again.</summary>
    public void Confirm()
    {
        var index = Pending;
        Pending = -1;
        if (Loader == null || index < 0)
        {
            return;
        }
        if (SaveGameFile.Delete(SaveGameLoader.getSavePath(index)))
        {
            VesperConsole.LogtoDebug("SaveGame deleted");
        }
        Loader.preLoad();
        Loader.FillBars();
    }

    public void Cancel() => Pending = -1;
}

/// <summary>
/// The language panel of the first start: shown until a language was chosen once. The
/// system's language is marked at first; confirming stores the marked one and builds the
/// start menu again in it.
/// </summary>
public sealed class FirstLanguage : Component
{
    public ChooseLang? Chooser;

    /// <summary>The marked language: 0 English, 1 German.</summary>
    public int Marked { get; private set; }

    private bool _clicked;

    protected override void OnCreated()
    {
        Marked = I18n.GetLanguage() == "de" ? 1 : 0;
        Paint();
    }

    /// <summary>A language button: marks it and stores it (the chooser's own step).</summary>
    public void Mark(int index)
    {
        if (Chooser == null || index is < 0 or > 1)
        {
            return;
        }
        Marked = index;
        _clicked = true;
        Chooser.ChangeButtonLang(index);
    }

    /// <summary>The confirm control.</summary>
    public void Confirm()
    {
        if (Chooser == null)
        {
            return;
        }
        if (!_clicked)
        {
            Chooser.ChooseLanguage(OptionsLanguage.Codes[Marked]);
        }
        Chooser.saveLang();
    }

    private void Paint()
    {
        if (Chooser == null)
        {
            return;
        }
        for (var i = 0; i < Chooser.langButtons.Length; i++)
        {
            if (Chooser.langButtons[i] is { } image)
            {
                image.Colour = i == Marked ? Chooser.active : Chooser.notactive;
            }
        }
    }
}

/// <summary>The season carousel's page dots: the shown season's dot is Lemon.</summary>
public sealed class SeasonPager : Component
{
    public ScrollSnaper? Carousel;

    /// <summary>One dot per season, season 1 first.</summary>
    public UiImage[] Dots = [];

    protected override void OnActivated() => Show();

    protected override void OnLateFrameTick() => Show();

    private void Show()
    {
        if (Carousel == null)
        {
            return;
        }
        var season = Carousel.currSeason;
        for (var i = 0; i < Dots.Length; i++)
        {
            Dots[i].Colour = i + 1 == season ? Palette.Lemon : Palette.Sand.Shade(-0.1f);
        }
    }
}

/// <summary>"Game over on day 12" over a finished game's score card, from the game just opened.</summary>
public sealed class GameOverBadge : Component
{
    public UiText? Text;

    protected override void OnActivated()
    {
        if (Text != null)
        {
            Text.Text = I18n.Format(TextKeys.SlotGameOver, Game_Variables.GameOverDay);
        }
    }
}
