using System.Globalization;
using Sunstand.Engine.Core;
using Sunstand.Engine.Sprites;
using Sunstand.Engine.UI;
using Sunstand.Game.Presentation;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Manager.Business;

/// <summary>
/// The training page: the training in progress (skill, the level it leads to, days left and a
/// progress bar) and one row per skill with its level and the control that starts its training.
/// </summary>
public sealed class ResearchUI : Component
{
    public SceneObject? currentResearchWindow;
    public UiText? SkillName;
    public UiText? SkillLVL;
    public UiText? researchTimeLeft;
    public UiImage? SkillIcon;

    /// <summary>Skill pictures by training number (entry 0 unused).</summary>
    public Sprite?[] SkillSprites = new Sprite?[5];

    public UiSlider? ResearchTimeLeftSlider;

    /// <summary>Shown instead of the training window while no training runs.</summary>
    public SceneObject? NoResearchWindow;

    /// <summary>Per skill row, by training number (entry 0 unused): level, level bar, price and length, start control.</summary>
    public UiText?[] RowLevel = new UiText?[5];
    public UiImage?[] RowLevelBar = new UiImage?[5];
    public UiText?[] RowPrice = new UiText?[5];
    public UiButton?[] RowStart = new UiButton?[5];

    public TopUIVisualize? topUI;

    private static readonly CultureInfo Numbers = CultureInfo.InvariantCulture;

    protected override void OnFirstTick() => Refresh();

    protected override void OnActivated() => Refresh();

    /// <summary>Redraws the training window and every skill row.</summary>
    public void Refresh()
    {
        var w = Game_Variables.whichResearch;
        var running = w > 0 && Game_Variables.researchTimeLeft > 0;
        if (running)
        {
            ShowCurrentResearchWindow(w);
        }
        else
        {
            currentResearchWindow?.SetActive(false);
        }
        NoResearchWindow?.SetActive(!running);
        RefreshRows();
    }

    public void ShowCurrentResearchWindow(int whichTraining)
    {
        currentResearchWindow?.SetActive(true);
        Set(SkillName, giveSkillName(whichTraining));
        if (SkillIcon != null)
        {
            SkillIcon.Sprite = whichTraining >= 0 && whichTraining < SkillSprites.Length ? SkillSprites[whichTraining] : null;
        }
        Set(SkillLVL, giveSkillLVL(whichTraining));
        Set(researchTimeLeft, I18n.Format(TextKeys.ResearchTimeLeft, Game_Variables.researchTimeLeft));
        if (ResearchTimeLeftSlider != null)
        {
            var total = ResearchTraining.FullDuration();
            ResearchTimeLeftSlider.Configure(0, total, total - Game_Variables.researchTimeLeft);
        }
    }

    /// <summary>The catalogue name of a skill by training number; "error" for any other number.</summary>
    public string giveSkillName(int whichTraining) =>
        TextKeys.SkillName(whichTraining) is { } key ? I18n.Fields[key] : "error";

    /// <summary>The level a training leads to and the skill's top level ("5 / 10"); "error" for any other number.</summary>
    public string giveSkillLVL(int whichTraining) =>
        ResearchTraining.IsSkill(whichTraining)
            ? (ResearchTraining.Level(whichTraining) + 1).ToString(Numbers) + " / " + ResearchTraining.MaxLevel(whichTraining).ToString(Numbers)
            : "error";

    /// <summary>Starts the training of a skill (a row's control), paying for it at once.</summary>
    public void StartTraining(int whichTraining)
    {
        if (!ResearchTraining.Start(whichTraining))
        {
            return;
        }
        topUI ??= World.Find<TopUIVisualize>();
        topUI?.RefreshTopUI();
        topUI?.MoneyFlash("red");
        Refresh();
    }

    private void RefreshRows()
    {
        foreach (var skill in ResearchTraining.Skills)
        {
            var level = ResearchTraining.Level(skill);
            var max = ResearchTraining.MaxLevel(skill);
            Set(At(RowLevel, skill), Math.Min(level, max).ToString(Numbers) + " / " + max.ToString(Numbers));
            if (At(RowLevelBar, skill) is { } bar)
            {
                bar.FillAmount = max > 0 ? (float)level / max : 0f;
            }
            var forSale = ResearchTraining.IsForSale(skill);
            Set(At(RowPrice, skill), forSale
                ? Figures.Dollars(ResearchTraining.Cost(skill)) + " · " + Plural.Format(ResearchTraining.Days(level), TextKeys.ResearchDay, TextKeys.ResearchDays, Figures.Whole(ResearchTraining.Days(level)))
                : I18n.Fields[ResearchTraining.IsMaxed(skill) ? TextKeys.ResearchMaxed : TextKeys.ResearchNothingMore]);
            if (At(RowStart, skill) is { } start)
            {
                start.Interactable = ResearchTraining.CanStart(skill);
                start.Object.SetActive(forSale);
            }
        }
    }

    private static T? At<T>(T?[] items, int i)
        where T : class => i >= 0 && i < items.Length ? items[i] : null;

    private static void Set(UiText? text, string value)
    {
        if (text != null)
        {
            text.Text = value;
        }
    }
}
