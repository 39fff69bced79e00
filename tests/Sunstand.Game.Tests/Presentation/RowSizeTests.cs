using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Platform;
using Sunstand.Engine.UI;
using Sunstand.Game.Previews;
using Sunstand.Game.State;
using Sunstand.Game.Tests.Transition;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Tests.Presentation;

/// <summary>
/// The rows of a list or a table are drawn at one type size, even where one long German label
/// needs to shrink: the others shrink with it rather than the rows mixing sizes.
/// </summary>
public sealed class RowSizeTests : IDisposable
{
    private readonly FlowFixture _f = new();

    public void Dispose()
    {
        _f.Dispose();
        I18n.LoadLanguage();
    }

    /// <summary>
    /// A list: the scene, the presses that show it, the objects holding its rows (names or
    /// paths), how the row texts' names begin and how far below a holder they sit, and how the
    /// names of the rows end where a holder has other things too (a heading).
    /// </summary>
    public sealed record RowList(string Scene, string[] Presses, string[] Roots, string Text, int Depth, int Frames = 90, string Row = "")
    {
        public override string ToString() => Scene + " " + string.Join("+", Roots) + "/" + Text;
    }

    private static readonly string[] ReportPanels = ["Content/Money", "Sales", "Reputation", "Costs", "Overnight"];

    private static readonly RowList[] Lists =
    [
        new(UpgradePreviews.ManagerGame, [], ["Rail"], "Label", 2),
        new(StartMenuPreviews.OptionsPreview, [], ["MusicRow", "SfxRow", "UiScaleRow", "TextSpeedRow", "ScreenFitRow", "LanguageRow", "SpeedRow", "UnitRow", "PauseAwayRow", "ReducedMotionRow"], "Label", 1),
        new(UpgradePreviews.ManagerGame, ["Statistics"], ["ShopAndStock", "CustomersAndStaff"], "Label", 3),
        new(UpgradePreviews.ManagerGame, ["Statistics"], ["ShopAndStock", "CustomersAndStaff"], "Value", 3),
        new(UpgradePreviews.ManagerGame, ["Statistics", "Tab1"], ["MoneyIn", "MoneyOut"], "Label", 3),
        new(EndGamePreview.ScorePage, [], ["Plus", "Minus"], "Label", 2, Row: "Row"),
        // A report line's label and figure too: one size for the whole table.
        new(PreviewScenes.DayReport, [], ReportPanels, "", 1, 300),
    ];

    public static TheoryData<int> Cases() => [.. Enumerable.Range(0, Lists.Length)];

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_row_of_a_list_is_drawn_at_one_size_in_german(int index)
    {
        var list = Lists[index];
        PreferencesStore.Current.SetString(I18n.LangKey, "de");
        I18n.LoadLanguage();
        Game_Variables.ApplyNewGameValues();
        _f.Host.Input.ScreenSize = new Vector2(1280, 720);
        _f.Load(list.Scene);
        _f.Host.Step(45);
        foreach (var button in list.Presses)
        {
            _f.Host.Press(button);
            _f.Host.Step(30);
        }
        _f.Host.Step(list.Frames);

        var texts = new List<UiText>();
        foreach (var root in list.Roots)
        {
            var holder = _f.Host.FindUi(root);
            var found = new List<UiText>();
            holder.CollectInChildren(found, includeInactive: true);
            texts.AddRange(found.Where(t => Below(t.Object, holder) == list.Depth));
        }
        var rows = texts.Where(t => t.Object.Name.StartsWith(list.Text, StringComparison.Ordinal) && t.Text.Length > 0
            && t.Object.Parent!.Name.EndsWith(list.Row, StringComparison.Ordinal)).ToList();
        Assert.True(rows.Count > 2, list + ": too few rows to compare");
        // Headings and details of a list have sizes of their own: rows are compared with the rows of their kind.
        foreach (var kind in rows.GroupBy(t => t.FontSize))
        {
            var drawn = kind.Select(t => (t.Text, Size: t.FontSize * t.Layout.FontScale)).ToList();
            var smallest = drawn.Min(d => d.Size);
            Assert.All(drawn, d => Assert.True(MathF.Abs(d.Size - smallest) < 0.01f, $"{list}: \"{d.Text}\" at {d.Size:0.0}, another row at {smallest:0.0}"));
        }
    }

    private static int Below(SceneObject text, SceneObject holder)
    {
        var depth = 0;
        for (var at = text; at != null && at != holder; at = at.Parent)
        {
            depth++;
        }
        return depth;
    }
}
