using System.Globalization;
using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Presentation.Windows;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Manager.Goals;

/// <summary>
/// The goals page: a card for every goal, open ones first by tier (first steps green, second
/// yellow, third red), then the secret ones, then those already reached. The page is built once,
/// when its object is first shown; goals are only reached overnight, so it stays true for the
/// whole manager screen.
/// </summary>
public sealed class GoalMenu : Component
{
    public static readonly IReadOnlyList<int> GreenGoals = [0, 3, 6, 10, 13, 16, 20, 23, 24, 25, 26, 28, 31, 34, 37];
    public static readonly IReadOnlyList<int> YellowGoals = [1, 4, 7, 11, 14, 17, 21, 29, 32, 35, 38];
    public static readonly IReadOnlyList<int> RedGoals = [2, 5, 8, 12, 15, 18, 22, 30, 33, 36, 39];
    public static readonly IReadOnlyList<int> PurpleGoals = [19, 27, 40, 41, 42, 43];

    /// <summary>The recipe of a goal card; it carries a <see cref="Goal"/>.</summary>
    public SpawnTemplate? GoalTemplate;

    public List<int> activeList = [];
    public List<int> completedList = [];
    public List<int> green = [];
    public List<int> yellow = [];
    public List<int> red = [];
    public List<int> purple = [];

    /// <summary>Cards per row, their height and the gap between them (the page's layout).</summary>
    public int Columns = 3;

    public float CardHeight = 200f;
    public float Spacing = ManagerMenuLayout.Gap;

    /// <summary>Shows how many goals are reached (optional).</summary>
    public UiText? DoneText;

    /// <summary>The cards in page order.</summary>
    public IReadOnlyList<Goal> Cards => _cards;

    private readonly List<Goal> _cards = [];
    // One title size, one description size and one progress size for the whole page, set by the longest texts.
    private readonly ShrinkGroup _titleSize = new();
    private readonly ShrinkGroup _descriptionSize = new();
    private readonly ShrinkGroup _progressSize = new();

    /// <summary>The card colour of a goal's tier, or null for a goal outside the four groups.</summary>
    public static Rgba? GroupColour(int goal) =>
        GreenGoals.Contains(goal) ? Goal.Green
        : YellowGoals.Contains(goal) ? Goal.Yellow
        : RedGoals.Contains(goal) ? Goal.Red
        : null;

    protected override void OnCreated()
    {
        Sort();
        Build();
        Arrange();
        ShowDone();
    }

    private void Sort()
    {
        var flags = Game_Variables.goalsAchived ?? [];
        for (var i = 0; i < flags.Length; i++)
        {
            (flags[i] ? completedList : activeList).Add(i);
        }
        foreach (var goal in activeList)
        {
            if (GreenGoals.Contains(goal))
            {
                green.Add(goal);
            }
            else if (YellowGoals.Contains(goal))
            {
                yellow.Add(goal);
            }
            else if (RedGoals.Contains(goal))
            {
                red.Add(goal);
            }
            else if (PurpleGoals.Contains(goal))
            {
                purple.Add(goal);
            }
        }
    }

    private void Build()
    {
        if (GoalTemplate == null)
        {
            EngineLog.Warning("GoalMenu: no goal card template.");
            return;
        }
        foreach (var goal in green.Concat(yellow).Concat(red))
        {
            Card(goal, secret: null);
        }
        foreach (var goal in purple)
        {
            Card(goal, secret: true);
        }
        foreach (var goal in completedList)
        {
            Card(goal, secret: null);
        }
    }

    private void Card(int goal, bool? secret)
    {
        var card = World.Spawn(GoalTemplate!, Object).Get<Goal>();
        if (card == null)
        {
            EngineLog.Warning("GoalMenu: the goal card template has no goal.");
            return;
        }
        card.Object.Name = "Goal" + goal.ToString(CultureInfo.InvariantCulture);
        card.goalIndex = goal;
        if (secret is { } s)
        {
            card.secret = s;
        }
        card.Refresh();
        if (card.goalTitle != null)
        {
            card.goalTitle.ShrinkGroup = _titleSize;
        }
        if (card.goalDescription != null)
        {
            card.goalDescription.ShrinkGroup = _descriptionSize;
        }
        if (card.ProgressText != null)
        {
            card.ProgressText.ShrinkGroup = _progressSize;
        }
        _cards.Add(card);
    }

    /// <summary>Lays the cards out in rows of <see cref="Columns"/>, stretching with the page's width, and sizes the page to them.</summary>
    private void Arrange()
    {
        var columns = Math.Max(1, Columns);
        for (var i = 0; i < _cards.Count; i++)
        {
            var column = i % columns;
            var row = i / columns;
            var rect = _cards[i].Object.Rect();
            var top = row * (CardHeight + Spacing);
            rect.SetAnchors(new Vector2(column / (float)columns, 0f), new Vector2((column + 1) / (float)columns, 0f));
            rect.Pivot = new Vector2(0.5f, 0f);
            rect.OffsetMin = new Vector2(column * Spacing / columns, top);
            rect.OffsetMax = new Vector2(-(columns - 1 - column) * Spacing / columns, top + CardHeight);
        }
        var rows = (_cards.Count + columns - 1) / columns;
        var height = Math.Max(0f, (rows * (CardHeight + Spacing)) - Spacing);
        var page = Object.Rect();
        page.OffsetMax = new Vector2(page.OffsetMax.X, page.OffsetMin.Y + height);
    }

    private void ShowDone()
    {
        if (DoneText == null)
        {
            return;
        }
        var reached = Enumerable.Range(0, GoalData.GoalCount).Count(Goal.IsAchieved);
        DoneText.Text = I18n.Fields[TextKeys.GoalsDone] + ": " + reached.ToString(CultureInfo.InvariantCulture) + " / "
            + GoalData.GoalCount.ToString(CultureInfo.InvariantCulture);
    }
}
