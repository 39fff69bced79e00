/*
 * Covers hiring, browsing and dismissing staff, and the wages that follow from it. The tests click
 * through the staff page or call its menu directly, and then compare the page's texts with the
 * staff numbers in the static game state. Those numbers select a wage from two static tables,
 * which the page fills from the catalogue when it opens. The sum of both wages is paid with the
 * morning's costs.
 */
using Sunstand.Engine.Core;
using Sunstand.Game.Art;
using Sunstand.Game.Manager.Staff;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Tests.Manager.Business;

public sealed class StaffTests : IDisposable
{
    private readonly BusinessFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The number of clicks counts from the candidate the panel opens on, which is the one last
    /// browsed, so it names a fixed person only when the panel is opened for the first time. The
    /// confirmation is optional here, so the helper serves both a first hire and a replacement.
    /// </summary>
    private void HireService(int nexts)
    {
        _f.Host.Press("Service/Post/Choose");
        for (var i = 0; i < nexts; i++)
        {
            _f.Host.Press("ServiceMenu/Next");
        }
        _f.Host.Press("ServiceMenu/Hire");
        _f.Host.ConfirmIfAsked();
    }

    [Fact]
    public void Candidates_are_three_per_kind_in_staff_order_with_a_wage_each()
    {
        foreach (var list in new[] { StaffCatalogue.Service(), StaffCatalogue.Entertaiment() })
        {
            Assert.Equal(3, list.Length);
            for (var p = 0; p < list.Length; p++)
            {
                // Staff numbers start at 1 because 0 in the game state stands for an empty post.
                // Array position p therefore holds number p + 1.
                Assert.Equal(p + 1, list[p].index);
                Assert.True(list[p].costs > 0);
                Assert.NotNull(list[p].image);
                Assert.False(string.IsNullOrWhiteSpace(list[p].Name));
                // The key must lead to a text other than the key itself.
                Assert.NotEqual(list[p].NameKey, I18n.Fields[list[p].NameKey]);
            }
        }
        // Two lists of three need six different pictures, so no two candidates share one, not even
        // across kinds.
        Assert.Equal(6, StaffCatalogue.Service().Concat(StaffCatalogue.Entertaiment()).Select(s => s.image!.Key).Distinct().Count());
    }

    [Fact]
    public void Hiring_by_clicks_puts_the_wage_into_the_next_mornings_costs_and_firing_takes_it_out()
    {
        _f.OpenBusiness();
        Assert.Equal("$0.00", _f.Text("totalStaffCosts"));

        HireService(nexts: 1);
        // One step on from the first candidate gives number 2, whose wage is 4 dollars.
        Assert.Equal(2, Game_Variables.serviceStaff);
        Assert.False(_f.Shown("ServiceMenu"));
        Assert.Equal("Karl Brenner", _f.Text("Service/Post/Name"));
        Assert.Equal(I18n.Fields["serviceStaff2Description"], _f.Text("Service/Post/Description"));
        Assert.Equal("$4.00", _f.Text("totalStaffCosts"));

        // Hiring is free; the wage is paid with the morning's costs.
        Assert.Equal(50f, Game_Variables.money);
        _f.PayTheMorning();
        // 50 - 4 = 46. The wage leaves the cash when the morning is paid, and the same sum is
        // added to the running wage total.
        Assert.Equal(46f, Game_Variables.money);
        Assert.Equal(4f, Game_Variables.totalEmployeeMoney);

        _f.Host.Press("Service/Post/Fire");
        _f.Host.Confirm();
        Assert.Equal(0, Game_Variables.serviceStaff);
        Assert.Equal("$0.00", _f.Text("totalStaffCosts"));
        _f.PayTheMorning();
        // The second morning costs nothing, so the cash stays at 46: a dismissed person is not
        // paid again.
        Assert.Equal(46f, Game_Variables.money);
    }

    [Fact]
    public void A_second_hire_of_a_kind_replaces_the_first_and_both_kinds_add_up()
    {
        _f.OpenBusiness();
        HireService(nexts: 0);
        Assert.Equal(1, Game_Variables.serviceStaff);
        // The panel opens on the candidate last browsed.
        HireService(nexts: 2);
        // The first hire left the panel on candidate 1, so two steps on lead to number 3. The new
        // number overwrites the old, since each kind has a single post.
        Assert.Equal(3, Game_Variables.serviceStaff);

        _f.Host.Press("Entertainment/Post/Choose");
        // One step back from the first candidate wraps round to the third, which is why number 3
        // is hired below.
        _f.Host.Press("EntertaimentMenu/Previous");
        _f.Host.Press("EntertaimentMenu/Hire");
        _f.Host.ConfirmIfAsked();
        Assert.Equal(3, Game_Variables.entertaimentStaff);
        // Service number 3 earns 7 and entertainment number 3 earns 8. The wage of the replaced
        // first hire is no longer in the sum.
        Assert.Equal(7 + 8, StaffMenu.getCompleteCosts());
        Assert.Equal("$15.00", _f.Text("totalStaffCosts"));

        _f.PayTheMorning();
        Assert.Equal(50f - 15f, Game_Variables.money);
    }

    /// <summary>
    /// Start index, argument and resulting index, with indices from 0 to 2. "+" from 2 wraps to 0
    /// and "-" from 0 wraps to 2; other arguments leave the index where it is.
    /// </summary>
    public static TheoryData<int, string, int> Browsing => new()
    {
        { 0, "+", 1 },
        { 1, "+", 2 },
        { 2, "+", 0 },
        { 0, "-", 2 },
        { 2, "-", 1 },
        { 1, "?", 1 },
        { 1, "", 1 },
    };

    [Theory]
    [MemberData(nameof(Browsing))]
    public void Browsing_wraps_round_both_ways_and_ignores_other_arguments(int from, string step, int expected)
    {
        _f.OpenBusiness();
        var menu = _f.Find<StaffMenu>();
        _f.Host.Press("Entertainment/Post/Choose");
        // The index is set directly, without a redraw, so the texts read below prove that the step
        // call itself redraws the panel.
        menu.entertaimentMenuIndex = from;
        menu.nextEntertaimentMenu(step);
        Assert.Equal(expected, menu.entertaimentMenuIndex);
        var shown = StaffCatalogue.Entertaiment()[expected];
        Assert.Equal(shown.Name, _f.Text("EntertaimentMenu/Name"));
        Assert.Equal(I18n.Fields[shown.NameKey], _f.Text("EntertaimentMenu/Job"));
        Assert.Equal(I18n.Fields[shown.DescriptionKey], _f.Text("EntertaimentMenu/Description"));
        // The counter is for the player and starts at 1, so index 2 reads "3 / 3".
        Assert.Equal((expected + 1) + " / 3", _f.Text("EntertaimentMenu/Count"));
    }

    [Fact]
    public void An_empty_post_shows_the_grey_placeholder_and_no_dismiss_button()
    {
        _f.OpenBusiness();
        var menu = _f.Find<StaffMenu>();
        Assert.Same(Portraits.NoEmployee, menu.ServiceIcon!.Sprite);
        // The tint belongs to the empty post. Hiring must set it back to white, as checked further
        // down, or the portrait would stay grey.
        Assert.Equal(StaffMenu.EmptyTint, menu.ServiceIcon.Colour);
        Assert.Equal("", menu.ServiceName!.Text);
        Assert.Equal(I18n.Fields[TextKeys.NoEmployee], menu.ServiceDescription!.Text);
        Assert.False(_f.Host.IsClickable("Service/Post/Fire"));

        // Dismissing an empty post leaves it empty.
        menu.Fire(0);
        // Called directly because the button cannot be clicked on an empty post; the operation has
        // to cope with number 0 by itself.
        Assert.Equal(0, Game_Variables.serviceStaff);

        HireService(nexts: 2);
        Assert.Equal(Rgba.White, menu.ServiceIcon.Colour);
        Assert.Same(Portraits.AllRounder, menu.ServiceIcon.Sprite);
        Assert.True(_f.Host.IsClickable("Service/Post/Fire"));
    }

    [Fact]
    public void The_person_already_employed_cannot_be_hired_again()
    {
        _f.OpenBusiness();
        HireService(nexts: 0);
        _f.Host.Press("Service/Post/Choose");
        // The panel opens again on the person just hired, so Hire is blocked at once. Moving to
        // another candidate frees it, and closing the panel without hiring keeps number 1
        // employed.
        Assert.False(_f.Host.IsClickable("ServiceMenu/Hire"));
        _f.Host.Press("ServiceMenu/Next");
        Assert.True(_f.Host.IsClickable("ServiceMenu/Hire"));
        _f.Host.Press("ServiceMenu/Close");
        Assert.False(_f.Shown("ServiceMenu"));
        Assert.Equal(1, Game_Variables.serviceStaff);
    }

    [Fact]
    public void Wages_are_known_before_any_staff_page_exists_and_a_number_without_a_wage_costs_nothing()
    {
        // A selling day reached straight from a save: the tables come from the catalogue.
        StaffMenu.ServiceStaffCosts = [.. StaffCatalogue.ServiceWages];
        StaffMenu.EntertaimentStuffCosts = [.. StaffCatalogue.EntertainmentWages];
        Game_Variables.serviceStaff = 1;
        Game_Variables.entertaimentStaff = 2;
        // Service number 1 and entertainment number 2 each earn 5. Both come from the tables
        // filled above, with no page opened.
        Assert.Equal(5 + 5, StaffMenu.getCompleteCosts());

        // 7 lies beyond the three wages of the table and 0 means nobody. Both must add nothing
        // instead of reading outside the table.
        Game_Variables.serviceStaff = 7;
        Game_Variables.entertaimentStaff = 0;
        Assert.Equal(0, StaffMenu.getCompleteCosts());
    }

    [Fact]
    public void The_staff_page_fills_the_wage_tables_from_its_candidates()
    {
        // Emptied first, so whatever the tables hold after the page opens was put there by the
        // page.
        StaffMenu.ServiceStaffCosts = [];
        StaffMenu.EntertaimentStuffCosts = [];
        _f.OpenBusiness();
        Assert.Equal(StaffCatalogue.ServiceWages, StaffMenu.ServiceStaffCosts);
        Assert.Equal(StaffCatalogue.EntertainmentWages, StaffMenu.EntertaimentStuffCosts);
    }
}
