/*
 * Builds the staff window's widget tree and hands its widgets to a StaffMenu, which the buttons
 * call back into. Build sets up a scroll page with a breakpoint for wide and narrow layouts, adds
 * one column per kind, and fills each with a Post and then a HirePanel over it. Both get their
 * portrait and texts from PersonCard. The number 0 for service or 1 for entertainment is passed to
 * the builders and captured by the click handlers, so the two must stay matched to the fields
 * assigned in Build. A StaffPostLayout on each person card then keeps the description's top edge
 * in step with the name.
 */
using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Manager.Staff;
using Sunstand.Game.Presentation;
using Sunstand.Game.Presentation.Windows;
using Sunstand.Game.Texts;
using Sunstand.Game.State;

namespace Sunstand.Game.Manager.Business;

/// <summary>
/// The staff window: a card per kind (service, entertainment) with the person employed, and
/// over it, when opened, that kind's hiring panel to browse the three candidates; the day's
/// wages along the bottom.
/// </summary>
public static class StaffPageBuilder
{
    private const float Pad = UiKit.CardPadding;
    private const float PortraitSize = 232f;
    /// <summary>
    /// Texts start one padding to the right of the portrait, so widening PortraitSize shifts the
    /// whole text column with it.
    /// </summary>
    private const float TextLeft = Pad + PortraitSize + Pad;
    private const float HeadingHeight = 56f;
    /// <summary>
    /// The portrait starts 16 below the heading line: Pad + 56 + 16, which is Pad + 72.
    /// </summary>
    private const float PortraitTop = Pad + HeadingHeight + 16f;
    private const float FooterHeight = UiKit.SmallButtonHeight;

    /// <summary>The two cards side by side from this width, else under each other (the page scrolls).</summary>
    private const float SideBySideWidth = 1224f;

    /// <summary>A card's height where the page is low: portrait, text and the buttons below.</summary>
    private const float ColumnHeight = 480f;

    /// <summary>The widgets of one person's card: on the staff page or in a hiring panel.</summary>
    private readonly record struct Person(UiImage Portrait, UiText Name, UiText Job, UiText Wage, UiText Description);

    public static StaffMenu Build(SceneObject window)
    {
        // The menu sits on the outer window, not on the scroll page that replaces the window
        // variable further down.
        var menu = window.Add<StaffMenu>();
        menu.Service = StaffCatalogue.Service();
        menu.Entertaiment = StaffCatalogue.Entertaiment();
        menu.noEmployee = Portraits.NoEmployee;

        // Side by side, the page needs one card height, a gap and the footer.
        var wideHeight = ColumnHeight + UiKit.Gap + FooterHeight;
        var page = UiKit.ScrollPage(window, "Scroll", wideHeight);
        var fits = page.Object.Add<UiBreakpoint>();
        fits.Width = SideBySideWidth;
        // Stacked, each of the two cards is followed by a gap and then comes the footer: 2 × 480
        // plus two gaps plus FooterHeight. The page's minimum height has to change together with
        // the cards' placement in Column, or the lower card and the footer would collide.
        fits.Add(page.Object.Rect(), _ => page.MinHeight = wideHeight, _ => page.MinHeight = (2 * (ColumnHeight + UiKit.Gap)) + FooterHeight);
        // From here on the variable means the scroll page, so the columns and the footer become
        // its children and scroll with it.
        window = page.Object;
        var service = Column(window, "Service", 0, fits);
        var entertainment = Column(window, "Entertainment", 1, fits);

        var s = Post(service, TextKeys.StaffService, menu, 0);
        menu.ServiceIcon = s.Person.Portrait;
        menu.ServiceName = s.Person.Name;
        menu.ServiceJob = s.Person.Job;
        menu.ServiceWage = s.Person.Wage;
        menu.ServiceDescription = s.Person.Description;
        menu.ServiceFireButton = s.Fire;

        var e = Post(entertainment, TextKeys.StaffEntertainment, menu, 1);
        menu.EntertaimentIcon = e.Person.Portrait;
        menu.EntertaimentName = e.Person.Name;
        menu.EntertainmentJob = e.Person.Job;
        menu.EntertainmentWage = e.Person.Wage;
        menu.EntertaimentDescription = e.Person.Description;
        menu.EntertaimentFireButton = e.Fire;

        // The panel goes into the same column as the post and is added after it, as it has to
        // cover that post.
        var sh = HirePanel(service, "ServiceMenu", menu, 0);
        menu.ServiceMenu = sh.Panel;
        menu.ServiceHireIcon = sh.Person.Portrait;
        menu.ServiceHireName = sh.Person.Name;
        menu.SericeJobDescription = sh.Person.Job;
        menu.ServiceHireWage = sh.Person.Wage;
        menu.ServiceHireDescription = sh.Person.Description;
        menu.ServiceHireCount = sh.Count;
        menu.ServiceHireButton = sh.Hire;

        var eh = HirePanel(entertainment, "EntertaimentMenu", menu, 1);
        menu.EntertaimentMenu = eh.Panel;
        menu.EntertaimentHireIcon = eh.Person.Portrait;
        menu.EntertaimentHireName = eh.Person.Name;
        menu.EntertaimentJobDescription = eh.Person.Job;
        menu.EntertainmentHireWage = eh.Person.Wage;
        menu.EntertaimentHireDescription = eh.Person.Description;
        menu.EntertainmentHireCount = eh.Count;
        menu.EntertainmentHireButton = eh.Hire;

        // The day's wages, right-aligned under the two cards.
        var footer = UiKit.Card(window, "Wages", secondary: true);
        // Half the height as radius gives the bar fully round ends.
        footer.CornerRadius = FooterHeight * 0.5f;
        footer.Rect.StretchHorizontally(1f, 0, FooterHeight);
        var coin = Ui.Icon(footer.Object, "Coin", Icons.Coin);
        coin.Rect.Place(Anchors.Left, Pad, 0, 44, 44);
        var label = UiKit.Line(footer.Object, "Label", I18n.Fields[TextKeys.StaffTotalCosts]);
        // The label starts past the 44-wide coin and two grid steps, and stops 240 short of the
        // right edge, where the total is placed.
        label.Rect.Stretch(Pad + 44 + UiKit.Grid * 2, 0, 240, 0);
        var total = UiKit.Line(footer.Object, "totalStaffCosts", "$0", TextRole.Number);
        total.Rect.StretchVertically(1f, -Pad * 1.5f, 200);
        menu.totalStaffCosts = total;
        return menu;
    }

    private static SceneObject Column(SceneObject window, string name, int index, UiBreakpoint fits)
    {
        var card = UiKit.Card(window, name, secondary: true);
        // Wide, the card is column index of 2 and leaves the footer and a gap free at the bottom.
        // Narrow, it takes the full width at a fixed height: card 0 starts at 0, card 1 at 480
        // plus the gap.
        fits.Add(card.Rect, r => r.Column(index, 2, UiKit.Gap, bottom: FooterHeight + UiKit.Gap),
            r => r.StretchHorizontally(0f, index * (ColumnHeight + UiKit.Gap), ColumnHeight));
        return card.Object;
    }

    /// <summary>
    /// Builds the portrait and the text lines shared by the post and the hiring panel. The texts
    /// start empty and are filled through the StaffMenu fields that Build assigns from the returned
    /// Person.
    /// </summary>
    private static Person PersonCard(SceneObject parent)
    {
        var frame = Ui.Image(parent, "PortraitBack", Palette.White.WithAlpha(0.6f), UiKit.CardRadius + 8);
        frame.BlocksPointer = false;
        // The backing reaches 8 beyond the portrait on every side: 232 + 16 = 248, shifted 8 up
        // and left.
        frame.Rect.Place(Anchors.TopLeft, Pad - 8, PortraitTop - 8, PortraitSize + 16, PortraitSize + 16);
        var portrait = Ui.Icon(parent, "Portrait", Portraits.NoEmployee);
        portrait.Rect.Place(Anchors.TopLeft, Pad, PortraitTop, PortraitSize, PortraitSize);

        var name = UiKit.Line(parent, "Name", "", TextRole.Heading);
        name.Rect.StretchHorizontally(0f, PortraitTop, 56, TextLeft, Pad);
        var job = UiKit.Line(parent, "Job", "", TextRole.Body, Palette.InkGreyOnSand);
        job.Rect.StretchHorizontally(0f, PortraitTop + 60, 40, TextLeft, Pad);
        var wage = UiKit.Line(parent, "Wage", "");
        wage.Bold = true;
        wage.Rect.StretchHorizontally(0f, PortraitTop + 104, 40, TextLeft, Pad);
        var description = BusinessWidgets.Block(parent, "Description", "");
        // The lines above end at PortraitTop + 144 (wage: 104 + 40), so 160 leaves a gap of 16.
        // The bottom inset keeps the button row free, plus another 16.
        description.Rect.Stretch(TextLeft, PortraitTop + 160, Pad, Pad + UiKit.ButtonHeight + 16);
        var layout = parent.Add<StaffPostLayout>();
        layout.Name = name;
        layout.Description = description;
        layout.FullTop = PortraitTop;
        // Must equal the top inset given to the description above, since StaffPostLayout moves the
        // block to this value whenever a name is shown.
        layout.BelowTop = PortraitTop + 160;
        return new Person(portrait, name, job, wage, description);
    }

    private static (Person Person, SceneObject Fire) Post(SceneObject column, string kindKey, StaffMenu menu, int kind)
    {
        var post = Ui.Panel(column, "Post");
        post.Stretch();
        var heading = UiKit.Line(post.Object, "Kind", I18n.Fields[kindKey], TextRole.Heading);
        heading.Rect.StretchHorizontally(0f, Pad, HeadingHeight, Pad, Pad);
        var person = PersonCard(post.Object);

        var fire = UiKit.Button(post.Object, "Fire", I18n.Fields[TextKeys.StaffFire], ButtonKind.Destructive);
        // At least 200 wide, more if the label needs it. The width is kept because the Choose
        // button's limit is worked out from it.
        var fireWidth = MathF.Max(fire.Rect.Size.X, 200f);
        fire.Rect.Place(Anchors.BottomRight, -Pad, -Pad, fireWidth, UiKit.ButtonHeight);
        // The employee's name is read at the click, not when the page is built, so the question
        // names whoever holds the post then. Dismissal happens only in the callback given to the
        // gate.
        fire.Clicked += () => ConfirmGate.Check(fire.World, ConfirmedAction.Dismiss, 0f, ConfirmQuestions.Fire(menu.EmployedName(kind)), () => menu.Fire(kind));

        // The two buttons share the row; a long label shrinks rather than run under the other.
        var choose = UiKit.Button(post.Object, "Choose", I18n.Fields[TextKeys.StaffChoose], ButtonKind.Primary);
        // The right limit is the fire button's padding and width plus one grid step.
        choose.Rect.PlaceWithin(Anchors.BottomLeft, MathF.Max(choose.Rect.Size.X, 280f), UiKit.ButtonHeight, Pad, 0, Pad + fireWidth + UiKit.Grid, Pad);
        choose.Clicked += () => menu.OpenHireMenu(kind);
        return (person, fire.Object);
    }

    private static (SceneObject Panel, Person Person, UiText Count, UiButton Hire) HirePanel(SceneObject column, string name, StaffMenu menu, int kind)
    {
        // The panel covers its kind's card; the other kind stays in view.
        var panel = Ui.Image(column, name, Palette.Cream, UiKit.CardRadius);
        panel.Rect.Stretch();
        panel.Outline = new UiOutline(Palette.Lemon, 4);

        var heading = UiKit.Line(panel.Object, "Heading", I18n.Fields[TextKeys.StaffChoose], TextRole.Heading);
        heading.Rect.StretchHorizontally(0f, Pad, HeadingHeight, Pad, Pad + UiKit.SmallButtonHeight + UiKit.Grid);
        var close = UiKit.IconButton(panel.Object, "Close", Icons.Close);
        close.Rect.Place(Anchors.TopRight, -Pad, Pad - 4, UiKit.SmallButtonHeight, UiKit.SmallButtonHeight);
        close.Clicked += () => menu.CloseHireMenu(kind);

        var person = PersonCard(panel.Object);

        var previous = UiKit.IconButton(panel.Object, "Previous", Icons.ChevronLeft);
        // The arrow is lower than the button row, so it is raised by half the difference to sit
        // centred in it. The count beside it is 96 wide, and the next arrow starts where that
        // ends.
        previous.Rect.Place(Anchors.BottomLeft, Pad, -Pad - ((UiKit.ButtonHeight - UiKit.SmallButtonHeight) * 0.5f), UiKit.SmallButtonHeight, UiKit.SmallButtonHeight);
        var count = UiKit.Line(panel.Object, "Count", "1 / 3", TextRole.Body, align: TextAlign.Centre);
        count.Bold = true;
        count.Rect.Place(Anchors.BottomLeft, Pad + UiKit.SmallButtonHeight, -Pad, 96, UiKit.ButtonHeight);
        var next = UiKit.IconButton(panel.Object, "Next", Icons.ChevronRight);
        next.Rect.Place(Anchors.BottomLeft, Pad + UiKit.SmallButtonHeight + 96, -Pad - ((UiKit.ButtonHeight - UiKit.SmallButtonHeight) * 0.5f), UiKit.SmallButtonHeight, UiKit.SmallButtonHeight);
        // StaffMenu has a separate browsing method per kind, so the choice is made once here; any
        // kind other than 0 browses entertainment.
        if (kind == 0)
        {
            previous.Clicked += () => menu.nextServiceHireMenu("-");
            next.Clicked += () => menu.nextServiceHireMenu("+");
        }
        else
        {
            previous.Clicked += () => menu.nextEntertaimentMenu("-");
            next.Clicked += () => menu.nextEntertaimentMenu("+");
        }

        var hire = UiKit.Button(panel.Object, "Hire", I18n.Fields[TextKeys.StaffHire], ButtonKind.Positive);
        hire.Rect.Place(Anchors.BottomRight, -Pad, -Pad, MathF.Max(hire.Rect.Size.X, 220f), UiKit.ButtonHeight);
        // Both conditions are checked at click time. With an empty post, or no candidate shown,
        // Hire runs directly; otherwise the question needs both names and the candidate's costs,
        // and Hire waits in the callback.
        hire.Clicked += () =>
        {
            // Hiring over someone lets them go: asked like a dismissal; hiring into an empty post is not.
            if (menu.EmployedName(kind).Length == 0 || menu.ShownCandidate(kind) is not { } candidate)
            {
                menu.Hire(kind);
                return;
            }
            ConfirmGate.Check(hire.World, ConfirmedAction.Dismiss, 0f, ConfirmQuestions.Replace(candidate.Name, menu.EmployedName(kind), candidate.costs), () => menu.Hire(kind));
        };

        // Starts hidden, so the page first shows the post; the Choose button asks the menu to open
        // it.
        panel.Object.SetActive(false);
        return (panel.Object, person, count, hire);
    }
}

/// <summary>
/// Moves a staff card's description up beside the portrait while no name is shown (an empty
/// post), so "Nobody hired yet." doesn't float under blank lines.
/// </summary>
public sealed class StaffPostLayout : Component
{
    public UiText? Name;
    public UiText? Description;
    public float FullTop;
    public float BelowTop;

    /// <summary>
    /// Compares on each late tick instead of being notified, so code that changes the name needn't
    /// know about the layout.
    /// </summary>
    protected override void OnLateFrameTick()
    {
        // Does nothing until both texts are wired, which PersonCard does right after adding the
        // component.
        if (Name == null || Description == null)
        {
            return;
        }
        // With no name the description starts level with the portrait's top; with one it starts
        // 160 lower, below the wage line.
        var top = Name.Text.Length == 0 ? FullTop : BelowTop;
        var rect = Description.Rect;
        // Exact comparison works because the offset is set from these same two values; it avoids
        // rewriting the rectangle when nothing changed.
        if (rect.OffsetMin.Y != top)
        {
            // Only the top offset changes; the left one is carried over so the text stays beside
            // the portrait.
            rect.OffsetMin = new Vector2(rect.OffsetMin.X, top);
        }
    }
}
