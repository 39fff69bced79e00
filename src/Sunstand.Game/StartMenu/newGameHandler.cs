using System.Globalization;
using Sunstand.Engine.Core;
using Sunstand.Engine.Sprites;
using Sunstand.Engine.UI;
using Sunstand.Game.Dad;
using Sunstand.Game.Persistence;
using Sunstand.Game.State;
using Sunstand.Game.Texts;
using Sunstand.Game.Transition;

namespace Sunstand.Game.StartMenu;

/// <summary>
/// The new-game screen: the game's name, the difficulty on a three-step slider and the season.
/// Starting deletes the old game of the chosen slot (if the player chose to overwrite it),
/// resets the state to a new game and opens its first scene.
/// </summary>
public class newGameHandler : Component
{
    /// <summary>The first scene of a new game when there is one.</summary>
    public const string TutorialScene = "Tutorial";

    /// <summary>
    /// Without a tutorial a new game opens with the day transition, which turns day 0 into
    /// day 1, writes the new game to its slot at once and goes on to the manager screen.
    /// </summary>
    public const string FirstDayScene = "LVL_Transition";

    /// <summary>The longest name a slot shows in full.</summary>
    public const int NameMaxLength = 24;

    /// <summary>Difficulty by slider position 0 (easy), 1, 2 (hard).</summary>
    public static readonly float[] Difficulties = [1.3f, 1.0f, 0.8f];

    /// <summary>The season chooser (opened from this screen's season card).</summary>
    public SceneObject? SeasonChooser;

    public SceneObject? noNameWarning;

    /// <summary>Positions 0 to 2.</summary>
    public UiSlider? difficultySlider;

    /// <summary>The game's name.</summary>
    public UiTextInput? inputfield;

    public UiText? difficultyText;

    /// <summary>The slot screen this new game was started from.</summary>
    public SaveGameLoader? saveGameLoader;

    public UiImage? seasonImage;

    /// <summary>One picture per season (season 1 first).</summary>
    public Sprite?[] seasonSprites = [];

    public UiText? SeasonTitle;
    public UiText? underTitle;

    protected override void OnActivated()
    {
        // A fresh dialogue: a suggested name (typing replaces it), the middle difficulty.
        noNameWarning?.SetActive(false);
        if (inputfield != null)
        {
            SuggestName();
            // The field has the keyboard from the next frame on, once it is active itself.
            StartSequence(FocusName());
        }
        difficultySlider?.SetValueQuietly(1);
        if (difficultyText != null)
        {
            difficultyText.Text = difiText(1);
        }
        // The screen says "normal"; the game is then played that way, not at the start-up value.
        Game_Variables.SetDifficulty(Difficulties[1]);
        SetSeason();
    }

    /// <summary>Offers another of the catalogue's names; the die's press and a fresh dialogue.</summary>
    public void SuggestName()
    {
        if (inputfield == null)
        {
            return;
        }
        // Looks only: a name never shifts the game's draws.
        inputfield.Suggest(NameSuggestions.Pick(I18n.Fields[TextKeys.NewGameNameIdeas], inputfield.Value, n => RandomSource.Cosmetic.Range(0, n)));
        noNameWarning?.SetActive(false);
    }

    /// <summary>The slider moved: its text and the difficulty of its position.</summary>
    public void ChangeDifficulty()
    {
        if (difficultySlider == null)
        {
            return;
        }
        var p = (int)MathF.Round(difficultySlider.Value);
        if (difficultyText != null)
        {
            difficultyText.Text = difiText(p);
        }
        if (p >= 0 && p < Difficulties.Length)
        {
            Game_Variables.SetDifficulty(Difficulties[p]);
        }
        EngineLog.Info("Difficulty: " + Game_Variables.difficulty.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The start control: nothing without a name; otherwise the new game in the chosen slot.</summary>
    public void StartnewGame()
    {
        var name = inputfield?.Value.Trim() ?? "";
        if (name.Length == 0)
        {
            // A name of blanks would leave the slot without a visible title.
            noNameWarning?.SetActive(true);
            return;
        }
        StartIn(Game_Variables.SaveGameNumber, name, code: null);
    }

    /// <summary>
    /// The challenge card's start: a new game whose code fixes the season, the difficulty and the
    /// chance, recorded from its first scene on. False (nothing changed) without a name or a valid code.
    /// </summary>
    public bool StartChallenge(string typedCode)
    {
        var name = inputfield?.Value.Trim() ?? "";
        var code = ChallengeCode.Normalise(typedCode);
        if (name.Length == 0 || code == null)
        {
            return false;
        }
        StartIn(Game_Variables.SaveGameNumber, name, code);
        return true;
    }

    private void StartIn(int slot, string name, string? code)
    {
        saveGameLoader?.KillSaveGame(slot);
        KeepUnreadableFileAside(slot);
        // The slot's history and run record belong to the game it held, even when that file stays.
        SlotCompanionFiles.Delete(SaveGameLoader.getSavePath(slot));
        new SaveGame().StartnewGame();
        Game_Variables.NameGame(name);
        if (code != null)
        {
            Game_Variables.BeginChallenge(code, ChallengeCode.Season(code), Difficulties[ChallengeCode.DifficultyPosition(code)]);
            RandomSource.Game.Seed(ChallengeCode.Seed(code));
            RunRecorder.For(World).Begin(slot, code, name);
        }
        SceneLoader.LoadScene(World, World.Scenes.Contains(TutorialScene) ? TutorialScene : FirstDayScene);
    }

    /// <summary>Shows the season in the state: its title, its subtitle and its picture.</summary>
    public void SetSeason()
    {
        var n = Game_Variables.Season;
        if (n is < 1 or > TextKeys.SeasonCount)
        {
            return;
        }
        if (SeasonTitle != null)
        {
            SeasonTitle.Text = I18n.Fields[TextKeys.Season] + " " + n.ToString(CultureInfo.InvariantCulture);
        }
        if (underTitle != null)
        {
            underTitle.Text = I18n.Fields[TextKeys.SeasonTitle(n)];
        }
        if (seasonImage != null && n - 1 < seasonSprites.Length)
        {
            seasonImage.Sprite = seasonSprites[n - 1];
        }
    }

    private IEnumerator<Wait> FocusName()
    {
        yield return Wait.NextFrame;
        inputfield?.Focus();
    }

    /// <summary>The catalogue text of a slider position, with the factor the final score gets there.</summary>
    public string difiText(int position) => I18n.Format(TextKeys.Difficulty(position), ScoreMultiplier(position));

    /// <summary>What the final score is multiplied by at a slider position ("×1.2"); empty off the slider.</summary>
    public static string ScoreMultiplier(int position) =>
        position >= 0 && position < Difficulties.Length ? Figures.Multiplier(FinalScore.MultiplierFor(Difficulties[position])) : "";

    // A slot that showed as empty because its file could not be read keeps that file, whole,
    // beside the slot; the new game never writes over it.
    private static void KeepUnreadableFileAside(int slot)
    {
        if (slot is < 0 or >= SaveGameFile.SlotCount)
        {
            return;
        }
        var path = SaveGameLoader.getSavePath(slot);
        if (SaveGameFile.TryRead(path, out _) == SaveFileState.Unreadable)
        {
            try
            {
                SaveGameFile.SetAsideUnreadable(path);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // The first save tries again; it never writes over an unreadable file either.
                EngineLog.Warning($"The unreadable save file {path} could not be moved aside yet: {ex.Message}");
            }
        }
    }
}
