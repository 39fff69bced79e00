using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Presentation;
using Sunstand.Game.Presentation.Windows;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Manager.Goals;

/// <summary>
/// The goals page of the manager screen: a card in the content area with the count of goals
/// reached in its title row and a scrolling grid of goal cards below.
/// </summary>
public static class GoalsPageBuilder
{
    public const int Columns = 3;
    public const float CardHeight = 292f;

    private const float Pad = 20f;
    private const float IconBox = 96f;
    private const float CheckSize = 44f;
    private const float CountHeight = 28f;
    private const float BarHeight = 8f;

    /// <summary>The count over the whole card's width, the bar under it.</summary>
    private const float ProgressHeight = CountHeight + (UiKit.Grid / 2) + BarHeight;

    /// <summary>Top of the picture and the description, below the title row.</summary>
    private const float Body = Pad + 48f;

    /// <summary>Builds the page into its menu object (a panel over the whole canvas, hidden until opened).</summary>
    public static GoalMenu Build(SceneObject menuParent, ManagerScreenUIHandler? ui)
    {
        var card = ManagerMenuLayout.BuildCard(menuParent, TextKeys.GoalsTitle, TextKeys.HelpGoals);

        var done = UiKit.Label(card.Card.Object, "GoalsDone", "", TextRole.Body, Palette.InkGrey, TextAlign.Right);
        done.Bold = true;
        done.Wrap = false;
        done.AutoShrink = true;
        done.Rect.Place(Anchors.TopRight, -(ManagerMenuLayout.CardPadding + ManagerMenuLayout.HelpButtonSize + 24f),
            ManagerMenuLayout.CardPadding, 520f, ManagerMenuLayout.TitleHeight);

        var scroll = UiKit.ScrollView(card.Body.Object, "GoalScroll");
        scroll.Rect.Stretch();
        // Room below the last row for its shadow, and beside the cards for the scroll bar.
        scroll.Content!.StretchHorizontally(0f, 0f, CardHeight, 0f, UiKit.ScrollBarGutter);

        var menu = scroll.Content.Object.Add<GoalMenu>();
        menu.GoalTemplate = CardTemplate;
        menu.Columns = Columns;
        menu.CardHeight = CardHeight;
        menu.Spacing = ManagerMenuLayout.Gap;
        menu.DoneText = done;

        ui?.AddSubMenu(menuParent);
        return menu;
    }

    /// <summary>A goal card: the title across the top, below it the picture on the left and the description with the reward on the right, a check mark once reached.</summary>
    public static readonly SpawnTemplate CardTemplate = new("Goal", root =>
    {
        var background = root.Add<UiImage>();
        background.Colour = Goal.Open;
        background.CornerRadius = UiKit.CardRadius;
        root.Rect().Sized(460f, CardHeight);

        var iconBack = Ui.Image(root, "IconBack", Goal.ReachedIconBack, 20f);
        iconBack.BlocksPointer = false;
        iconBack.Rect.Place(Anchors.TopLeft, Pad, Body, IconBox, IconBox);
        var icon = Ui.Icon(iconBack.Object, "Icon", Icons.Star);
        icon.Rect.Stretch(10, 10, 10, 10);

        var left = Pad + IconBox + Pad;
        var title = UiKit.Label(root, "Title", "", TextRole.Body);
        title.Bold = true;
        title.Wrap = false;
        title.AutoShrink = true;
        title.MinFontSize = UiKit.MinFontSize;
        // The whole width: a long title needn't shrink to make room for the picture.
        title.Rect.StretchHorizontally(0f, Pad - 2f, 40f, Pad, Pad);

        // Bottom-aligned, so the reward lines of a row of cards stand level above the progress row.
        var description = UiKit.Label(root, "Description", "", TextRole.Caption, align: TextAlign.BottomLeft);
        description.AutoShrink = true;
        description.LineSpacing = 1.05f;
        description.Rect.Stretch(left, Body, Pad, Pad + ProgressHeight + UiKit.Grid);

        // How far a counting goal is: "18 of 100 cups" and a bar.
        var progress = Ui.Panel(root, "Progress");
        progress.StretchHorizontally(1f, -(Pad - 4f), ProgressHeight, Pad, Pad);
        var count = UiKit.Line(progress.Object, "Count", "", TextRole.Caption, Palette.InkGreyOnSand);
        count.Bold = true;
        count.Rect.StretchHorizontally(0f, 0, CountHeight);
        var track = Ui.Image(progress.Object, "Track", Palette.Cream, BarHeight / 2);
        track.BlocksPointer = false;
        track.Rect.StretchHorizontally(1f, 0, BarHeight);
        var fill = Ui.Image(track.Object, "Fill", Palette.LeafDeep, BarHeight / 2);
        fill.BlocksPointer = false;
        fill.Rect.Stretch();

        // The check mark sits on the picture's corner.
        var check = Ui.Image(iconBack.Object, "CheckMark", Palette.Leaf, CheckSize * 0.5f);
        check.BlocksPointer = false;
        check.Outline = new UiOutline(Palette.White, 3f);
        check.Rect.Place(Anchors.TopRight, 12f, -12f, CheckSize, CheckSize);
        Ui.Icon(check.Object, "Tick", Icons.Tick).Rect.Stretch(8, 8, 8, 8);

        var goal = root.Add<Goal>();
        goal.background = background;
        goal.IconBack = iconBack;
        goal.Progress = progress.Object;
        goal.ProgressText = count;
        goal.ProgressFill = fill;
        goal.goalIcon = icon;
        goal.goalTitle = title;
        goal.goalDescription = description;
        goal.checkMark = check.Object;
    });
}
