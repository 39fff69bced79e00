using System.Globalization;
using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Diagnostics;
using Sunstand.Game.Services;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Dad;

/// <summary>
/// The final score on a scene object: works it out from the game (through <see cref="FinalScore"/>)
/// and, on a score page (<see cref="isInMenu"/>), shows every item, the total and, once dad has
/// reviewed the game, the score kept from day 100 with its leaderboard status and a button to send it again.
/// </summary>
public sealed class BewertungsScript : Component
{
    /// <summary>The sending bar moves on every this many real seconds...</summary>
    public const float UploadStepSeconds = 0.1f;

    /// <summary>...by this much, from 0 to 1.</summary>
    public const float UploadStep = 0.03f;

    /// <summary>This copy shows the breakdown (a score page), and works it out whenever it is shown.</summary>
    public bool isInMenu;

    public int Kundenbewertung;
    public int gekaufteUpgrades;
    public int gekaufteStände;
    public int PopularityPKT;
    public int AchivementPKT;
    public int PerfectRecipePKT;

    /// <summary>Points the scene grants on top; nothing in a game earns them.</summary>
    public int AllAchivements;

    public int MadeMoney;
    public int LeftMoney;
    public int StaffPKT;
    public int DadHelpPKT;
    public int OutOfBusinessPKT;
    public int CostumerOutOfBusinessPKT;
    public int CostumerToExpensivePKT;
    public int CostumersWaitToLongPKT;
    public int SpoiledLemonsPKT;
    public int MeltedIceCubesPKT;
    public int totalPlusPunkte;
    public int totalMinusPunkte;
    public int totalPunkte;
    public int HighscorePunkte;
    public float DificultyMultiplier;
    public int finalHighscorePoints;

    public UiText? val_Kundenbewertung;
    public UiText? val_Upgrades;
    public UiText? val_stands;
    public UiText? val_Popularity;
    public UiText? val_achivements;
    public UiText? val_perfRecipe;
    public UiText? val_madeMoney;
    public UiText? val_leftMoney;
    public UiText? val_Staff;
    public UiText? val_dadHelp;
    public UiText? val_OutofBusiness;
    public UiText? val_CostumerOutofBusiness;
    public UiText? val_CostumersExpensive;
    public UiText? val_CostumersWait;
    public UiText? val_SpoiledLemons;
    public UiText? val_MeltedIceCubes;
    public UiText? val_Difficulty;
    public UiText? val_Highscore;

    public SceneObject? day100pkt;
    public SceneObject? online;
    public SceneObject? onlineyes;
    public SceneObject? onlineno;
    public SceneObject? submitbutton;
    public UiText? day100pktText;
    public SceneObject? uploadHighscore;
    public SceneObject? uploadSucess;
    public SceneObject? uploadFail;
    public UiSlider? highscoreProgress;

    private static readonly CultureInfo Numbers = CultureInfo.InvariantCulture;
    private bool _uploading;

    /// <summary>The score as last worked out (null before).</summary>
    public FinalScore? Score { get; private set; }

    /// <summary>The game's figures it was worked out from.</summary>
    public ScoreFacts? Facts { get; private set; }

    /// <summary>A score is being sent again and its bar still runs.</summary>
    public bool IsUploading => _uploading;

    /// <summary>Raised after each <see cref="getPKT"/> (score pages fill their extra lines from it).</summary>
    public event Action<BewertungsScript>? Computed;

    // A page closed while sending stops its bar; it is ready to send again when shown.
    protected override void OnDeactivated() => _uploading = false;

    protected override void OnActivated()
    {
        if (isInMenu)
        {
            getPKT();
        }
    }

    /// <summary>Works out the score from the game as it stands.</summary>
    public void getPKT()
    {
        Facts = ScoreFacts.FromGame(AllAchivements);
        var s = FinalScore.Compute(Facts);
        Score = s;
        Kundenbewertung = s.Kundenbewertung;
        gekaufteUpgrades = s.gekaufteUpgrades;
        gekaufteStände = s.gekaufteStände;
        PopularityPKT = getPopularityInteger();
        MadeMoney = s.MadeMoney;
        LeftMoney = s.LeftMoney;
        StaffPKT = s.StaffPKT;
        AchivementPKT = s.AchivementPKT;
        PerfectRecipePKT = s.PerfectRecipePKT;
        totalPlusPunkte = s.totalPlusPunkte;
        OutOfBusinessPKT = s.OutOfBusinessPKT;
        CostumerOutOfBusinessPKT = s.CostumerOutOfBusinessPKT;
        CostumerToExpensivePKT = s.CostumerToExpensivePKT;
        CostumersWaitToLongPKT = s.CostumersWaitToLongPKT;
        SpoiledLemonsPKT = s.SpoiledLemonsPKT;
        MeltedIceCubesPKT = s.MeltedIceCubesPKT;
        DadHelpPKT = s.DadHelpPKT;
        totalMinusPunkte = s.totalMinusPunkte;
        totalPunkte = s.totalPunkte;
        DificultyMultiplier = s.DificultyMultiplier;
        finalHighscorePoints = s.finalHighscorePoints;

        VesperConsole.LogOrange("TotalPlusPunkte : " + totalPlusPunkte);
        VesperConsole.LogYellow("TotalMinusPunkte : " + totalMinusPunkte);
        VesperConsole.LogPink("TotalPunkte : " + totalPunkte);
        VesperConsole.LogRed("DifficultyMultiplier : " + DificultyMultiplier.ToString(Numbers));
        VesperConsole.LogGreen("HighscorePunkte : " + finalHighscorePoints);

        if (isInMenu)
        {
            ShowTexts(s);
        }
        Computed?.Invoke(this);
    }

    /// <summary>The whole points of every area's popularity, added up.</summary>
    public int getPopularityInteger()
    {
        var sum = FinalScore.PopularityPoints(Game_Variables.popularity);
        VesperConsole.LogGrey("Popularity : " + sum);
        return sum;
    }

    /// <summary>Areas whose perfect recipe has been found.</summary>
    public static int perfRecipe() => Game_Variables.foundPerfectRecipes.Count(found => found);

    /// <summary>The score page's button: sends the score kept from day 100 once more.</summary>
    public void submitHighscoreAgain()
    {
        if (IsUploading)
        {
            return;
        }
        var services = World.Find<PlayGames>();
        if (services != null)
        {
            services.playerScore = Game_Variables.Highscore;
            services.AddScoreToLeaderboard();
        }
        else
        {
            EngineLog.Warning("BewertungsScript: no game services in this scene to send the score to");
        }
        _uploading = true;
        StartSequence(submitHighscore());
    }

    private IEnumerator<Wait> submitHighscore()
    {
        uploadHighscore?.SetActive(true);
        uploadSucess?.SetActive(false);
        uploadFail?.SetActive(false);
        submitbutton?.SetActive(false);
        // The bar and then its result stand where the status was; the next showing brings it back.
        onlineyes?.SetActive(false);
        onlineno?.SetActive(false);
        var progress = 0f;
        SetProgress(progress);
        while (progress < 1f)
        {
            yield return Wait.RealSeconds(UploadStepSeconds);
            progress = MathF.Min(1f, progress + UploadStep);
            SetProgress(progress);
        }
        _uploading = false;
        uploadHighscore?.SetActive(false);
        var sent = Game_Variables.hasSendHighscore;
        uploadSucess?.SetActive(sent);
        uploadFail?.SetActive(!sent);
        submitbutton?.SetActive(!sent);
    }

    private void SetProgress(float value)
    {
        if (highscoreProgress != null)
        {
            highscoreProgress.Value = value;
        }
    }

    private void ShowTexts(FinalScore s)
    {
        Set(val_Kundenbewertung, s.Kundenbewertung);
        Set(val_Upgrades, s.gekaufteUpgrades);
        Set(val_stands, s.gekaufteStände);
        Set(val_Popularity, s.PopularityPKT);
        Set(val_achivements, s.AchivementPKT);
        Set(val_perfRecipe, s.PerfectRecipePKT);
        Set(val_madeMoney, s.MadeMoney);
        Set(val_leftMoney, s.LeftMoney);
        Set(val_Staff, s.StaffPKT);
        Set(val_dadHelp, s.DadHelpPKT);
        Set(val_OutofBusiness, s.OutOfBusinessPKT);
        Set(val_CostumerOutofBusiness, s.CostumerOutOfBusinessPKT);
        Set(val_CostumersExpensive, s.CostumerToExpensivePKT);
        Set(val_CostumersWait, s.CostumersWaitToLongPKT);
        Set(val_SpoiledLemons, s.SpoiledLemonsPKT);
        Set(val_MeltedIceCubes, s.MeltedIceCubesPKT);
        if (val_Difficulty != null)
        {
            val_Difficulty.Text = Figures.ScoreFactor(s.DificultyMultiplier);
        }
        if (val_Highscore != null)
        {
            val_Highscore.Text = Figures.Whole(s.finalHighscorePoints);
        }

        var reviewed = Game_Variables.dadReviewd;
        day100pkt?.SetActive(reviewed);
        online?.SetActive(reviewed);
        if (day100pktText != null)
        {
            day100pktText.Text = Game_Variables.Highscore.ToString(Numbers);
        }
        if (!IsUploading)
        {
            uploadHighscore?.SetActive(false);
            uploadSucess?.SetActive(false);
            uploadFail?.SetActive(false);
        }
        ShowOnlineState();
    }

    private void ShowOnlineState()
    {
        var reviewed = Game_Variables.dadReviewd;
        var sent = Game_Variables.hasSendHighscore;
        onlineyes?.SetActive(sent);
        onlineno?.SetActive(!sent);
        submitbutton?.SetActive(reviewed && !sent && !IsUploading);
    }

    private static void Set(UiText? text, int value)
    {
        if (text != null)
        {
            text.Text = value.ToString(Numbers);
        }
    }
}
