/*
 * Builds the two developer consoles as one object tree under a single high-ordered canvas that
 * outlives scene loads. Install is the entry: it stops early in a released build, makes sure the
 * texts are loaded, then runs Build inside World.Construct. Build creates the canvas and the
 * VesperConsole, then BuildPanel fills the log panel on the left and BuildChannels adds the DeCon
 * panel on the right. Both panels start hidden; the code here only wires buttons and keys, and the
 * two components do the work afterwards.
 */
using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Diagnostics;
using Sunstand.Game.Settings;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Presentation;

/// <summary>
/// The developer consoles over every scene: the log panel with its freeze control and cheats
/// (opened from a small button in the corner) and the channel console on its key (the backquote at first).
/// Both exist only where the log is kept (a developer build, or <c>--dev</c>): in a released
/// build without it nothing is built, so no cheat can be reached.
/// </summary>
public static class DeveloperConsoles
{
    public const string RootName = "DeveloperConsoles";

    /// <summary>Above every screen of the game.</summary>
    public const int DrawOrder = 1000;

    /// <summary>The channel console's highest channel.</summary>
    public const int Channels = 2;

    private const float Pad = UiKit.CardPadding;
    private const float PanelWidth = 1100f;
    private const float RowHeight = UiKit.SmallButtonHeight;

    /// <summary>
    /// Button texts matched by index to DeveloperCheats.All, so the order here must follow that
    /// list: entry 0 labels the button that calls CheatButton(0).
    /// </summary>
    private static readonly string[] CheatLabels =
    [
        TextKeys.ConsoleCheatMoney, TextKeys.ConsoleCheatBroke, TextKeys.ConsoleCheatAreas, TextKeys.ConsoleCheatDay, TextKeys.ConsoleCheatPopularity,
    ];

    /// <summary>Builds both consoles, kept across scene loads; null where the log is not kept.</summary>
    public static VesperConsole? Install(World world)
    {
        if (VesperConsole.isReleased)
        {
            return null;
        }
        // The builders index I18n.Fields directly for their button texts, so the table has to be
        // filled before any of them runs.
        if (I18n.Fields.Count == 0)
        {
            I18n.LoadLanguage();
        }
        VesperConsole? console = null;
        // The callback hands its result out through the captured local, which Install then
        // returns.
        world.Construct(() => console = Build(world));
        return console;
    }

    private static VesperConsole Build(World world)
    {
        var canvas = Ui.Canvas(world, RootName, DrawOrder);
        // Everything else is parented below this canvas, so keeping the root keeps both consoles.
        world.KeepAcrossLoads(canvas.Object);
        var console = canvas.Object.Add<VesperConsole>();
        // Must be set before BuildPanel, whose loop reads the number of cheats from the console.
        console.Cheats = DeveloperCheats.All;

        var open = UiKit.Button(canvas.Object, "ConsoleButton", I18n.Fields[TextKeys.ConsoleOpen], ButtonKind.Neutral, small: true);
        open.Rect.Place(Anchors.BottomLeft, UiKit.Gap, -UiKit.Gap, MathF.Max(open.Rect.Size.X, 160f), RowHeight);
        // The lambda reads isConsoleOn at the click, not now, so ToggleConsole receives the state
        // of that moment.
        open.Clicked += () => console.ToggleConsole(console.isConsoleOn);
        console.ConsoleButton = open.Object;

        var screen = UiKit.Card(canvas.Object, "ConsoleScreen");
        // Anchored to the left edge over the full height: the offsets then give a width of exactly
        // PanelWidth and a Gap above and below.
        screen.Rect.SetAnchors(new(0f, 0f), new(0f, 1f));
        screen.Rect.OffsetMin = new(UiKit.Gap, UiKit.Gap);
        screen.Rect.OffsetMax = new(UiKit.Gap + PanelWidth, -UiKit.Gap);
        console.ConsoleScreen = screen.Object;
        BuildPanel(screen.Object, console);
        screen.Object.SetActive(false);

        BuildChannels(world, canvas.Object);
        return console;
    }

    private static void BuildPanel(SceneObject screen, VesperConsole console)
    {
        var title = UiKit.Line(screen, "Title", VesperConsole.TitlePrefix + VesperConsole.titleText, TextRole.Heading);
        title.Rect.StretchHorizontally(0f, Pad, 52, Pad, Pad);
        console.Title = title;

        var logBack = Ui.Image(screen, "Log", Palette.Night, UiKit.CardRadius * 0.5f);
        // The bottom inset reserves two button rows, each RowHeight plus Grid, above the padding:
        // controls lowest, cheats over them. Change it together with the offsets of those rows.
        logBack.Rect.Stretch(Pad, Pad + 64, Pad, Pad + (2 * (RowHeight + UiKit.Grid)));
        logBack.Rect.ClipsChildren = true;
        var log = UiKit.Label(logBack.Object, "ConsoleShowText", "", TextRole.Caption, Palette.White, TextAlign.BottomLeft);
        log.Rect.Stretch(UiKit.Grid * 2, UiKit.Grid, UiKit.Grid * 2, UiKit.Grid);
        console.ConsoleShowText = log;

        var controls = Ui.Panel(screen, "Controls");
        controls.StretchHorizontally(1f, -Pad, RowHeight, Pad, Pad);
        var close = UiKit.Button(controls.Object, "ConsoleClose", I18n.Fields[TextKeys.ConsoleClose], ButtonKind.Neutral, small: true);
        close.Rect.Column(0, 2, UiKit.Gap);
        close.Clicked += () => console.ToggleConsole(console.isConsoleOn);
        var freeze = UiKit.Button(controls.Object, "ConsoleFreeze", I18n.Fields[TextKeys.ConsoleFreeze], ButtonKind.Primary, small: true);
        freeze.Rect.Column(1, 2, UiKit.Gap);
        freeze.Clicked += console.FreezeGame;

        var cheats = Ui.Panel(screen, "Cheats");
        cheats.StretchHorizontally(1f, -(Pad + RowHeight + UiKit.Grid), RowHeight, Pad, Pad);
        // Stops at the shorter list, so no button lacks a label or a cheat. Columns are still
        // sized by the label count: with three cheats and five labels, the last two fifths stay
        // empty.
        for (var i = 0; i < CheatLabels.Length && i < console.Cheats.Count; i++)
        {
            // A for loop shares one variable among its lambdas; without this copy every button
            // would pass the final value of i.
            var number = i;
            var cheat = UiKit.Button(cheats.Object, "Cheat" + i, I18n.Fields[CheatLabels[i]], ButtonKind.Destructive, small: true);
            cheat.Rect.Column(i, CheatLabels.Length, UiKit.Grid);
            cheat.Clicked += () => console.CheatButton(number);
        }
    }

    private static void BuildChannels(World world, SceneObject parent)
    {
        // DeCon sits on the parent of the panel it shows, so hiding the panel leaves the
        // component's own object active.
        var decon = world.CreateObject("DeCon", parent);
        var channels = decon.Add<DeCon>();
        channels.Channels = Channels;
        // Passed as a function, so the binding is looked up at each call rather than fixed while
        // building.
        channels.ToggleKey = static () => KeyBindings.KeyOf(KeyAction.Console);

        var panel = Ui.Image(decon, "DeConCanvas", Palette.Night.WithAlpha(0.85f), UiKit.CardRadius * 0.5f);
        // Mirrors the log panel at the right edge, hence the negative horizontal offsets; the
        // width is again PanelWidth.
        panel.Rect.SetAnchors(new(1f, 0f), new(1f, 1f));
        panel.Rect.OffsetMin = new(-UiKit.Gap - PanelWidth, UiKit.Gap);
        panel.Rect.OffsetMax = new(-UiKit.Gap, -UiKit.Gap);
        panel.Rect.ClipsChildren = true;
        var text = UiKit.Label(panel.Object, "debugText", "", TextRole.Caption, Palette.White, TextAlign.BottomLeft);
        text.Rect.Stretch(Pad, Pad, Pad, Pad);
        channels.canvas = panel.Object;
        channels.debugText = text;
        panel.Object.SetActive(false);
    }
}
