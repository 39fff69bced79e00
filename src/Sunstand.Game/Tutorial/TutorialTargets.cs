using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Manager.Screen;

namespace Sunstand.Game.Tutorial;

/// <summary>
/// What each tutorial page talks about: the objects whose rectangles the dad's box must leave
/// clear while he explains them. A target is a name or a path of names ("RecipeWindow/RecipeRow0"
/// is the first "RecipeRow0" under "RecipeWindow"); a first-row target stands for the first line
/// of the object's shown children (the first row of goal cards).
/// </summary>
public static class TutorialTargets
{
    public readonly record struct Target(string Path, bool FirstRow = false);

    // The lemonade card's title and tabs: the pages about the card leave it recognisable.
    private static readonly Target[] LemonadeHeader = [new("LemonadeMenu/Title"), new("RecipeTab"), new("PriceTab")];

    private static readonly Dictionary<int, Target[]> ByPage = new()
    {
        [7] = [new("TopBar")],
        [10] = [new(ManagerMenus.Buy.ButtonName)],
        [11] = [new("BuyTab0"), new("BuyTab3"), new("BuyPanel0/Packs")],
        [12] = [new("Basket"), new("StockCard")],
        [13] = [new(ManagerMenus.Lemonade.ButtonName)],
        [14] = [.. LemonadeHeader, new("RecipeWindow/RecipeRow0"), new("RecipeWindow/RecipeRow1"), new("RecipeWindow/RecipeRow2")],
        [15] = [new("PriceTab")],
        [16] = [.. LemonadeHeader, new("PriceRow")],
        // "Below" the price: the row stays in sight above the figures.
        [17] = [.. LemonadeHeader, new("PriceRow"), new("PriceFigures")],
        // The box stays where page 17 had it, clear of the business button.
        [18] = [.. LemonadeHeader, new("PriceRow"), new("PriceFigures"), new(ManagerMenus.Business.ButtonName)],
        [20] = [new(ManagerMenus.Upgrades.ButtonName)],
        [21] = [new("UpgradesMenu/Card")],
        [22] = [new("UpgradesMenu/Card")],
        [23] = [new("StandsTab"), new(ManagerMenus.Business.ButtonName)],
        [27] = [new("Goals")],
        [28] = [new("GoalScroll/Content", FirstRow: true)],
        [29] = [new("StartDay")],
    };

    /// <summary>
    /// What the hand points at on a page that explains one thing but asks for no press (the
    /// blinking buttons have their own places): a stock chip, the business button the
    /// marketing lives under, the stands tab, the start control.
    /// </summary>
    private static readonly Dictionary<int, string> SubjectByPage = new()
    {
        [7] = "TopBar/Lemons",
        [18] = ManagerMenus.Business.ButtonName,
        [23] = "StandsTab",
        [29] = "StartDay",
    };

    /// <summary>The pages whose hand points at what they explain.</summary>
    public static IReadOnlyList<int> PagesWithSubject { get; } = [.. SubjectByPage.Keys.Order()];

    /// <summary>The rectangle of what page <paramref name="page"/> points at, when it is on screen.</summary>
    public static UiRect? SubjectOf(World world, int page) =>
        SubjectByPage.TryGetValue(page, out var path) && Resolve(world, path) is { ActiveInHierarchy: true } found ? found.Get<UiRect>() : null;

    /// <summary>The pages whose box has something to keep clear, in page order.</summary>
    public static IReadOnlyList<int> PagesWithTargets { get; } = [.. ByPage.Keys.Order()];

    /// <summary>The pages that wait for the blinking menu button.</summary>
    public static IReadOnlyList<int> MenuSteps { get; } = [10, 13, 15, 20, 27];

    /// <summary>What page <paramref name="page"/> explains; nothing for the others.</summary>
    public static IReadOnlyList<Target> For(int page) => ByPage.TryGetValue(page, out var targets) ? targets : [];

    /// <summary>Finds the page's targets that exist now (a menu's cards may come a frame after the page).</summary>
    public static void Resolve(World world, int page, List<(SceneObject Found, bool FirstRow)> into)
    {
        into.Clear();
        foreach (var target in For(page))
        {
            if (Resolve(world, target.Path) is { } found)
            {
                into.Add((found, target.FirstRow));
            }
        }
    }

    /// <summary>The canvas rectangles of the resolved targets that are on screen.</summary>
    public static void CollectRects(IReadOnlyList<(SceneObject Found, bool FirstRow)> targets, List<RectF> into)
    {
        into.Clear();
        foreach (var (found, firstRow) in targets)
        {
            if (!found.ActiveInHierarchy || found.Get<UiRect>() is not { } rect)
            {
                continue;
            }
            if (!firstRow)
            {
                into.Add(rect.CanvasRect);
                continue;
            }
            var row = RectF.Empty;
            var any = false;
            foreach (var child in found.Children)
            {
                if (!child.ActiveInHierarchy || child.Get<UiRect>() is not { } cell)
                {
                    continue;
                }
                var area = cell.CanvasRect;
                if (!any)
                {
                    row = area;
                    any = true;
                }
                else if (MathF.Abs(area.Y - row.Y) < 1f)
                {
                    row = Union(row, area);
                }
            }
            if (any)
            {
                into.Add(row);
            }
        }
    }

    /// <summary>The canvas rectangles of what page <paramref name="page"/> explains, as shown now.</summary>
    public static List<RectF> RectsOf(World world, int page)
    {
        var found = new List<(SceneObject, bool)>();
        Resolve(world, page, found);
        var rects = new List<RectF>();
        CollectRects(found, rects);
        return rects;
    }

    public static RectF Union(RectF a, RectF b) =>
        RectF.FromEdges(MathF.Min(a.Left, b.Left), MathF.Min(a.Top, b.Top), MathF.Max(a.Right, b.Right), MathF.Max(a.Bottom, b.Bottom));

    private static SceneObject? Resolve(World world, string path)
    {
        var parts = path.Split('/');
        var found = world.FindObjectNamed(parts[0]);
        for (var i = 1; i < parts.Length && found != null; i++)
        {
            found = found.FindDescendant(parts[i]);
        }
        return found;
    }
}
