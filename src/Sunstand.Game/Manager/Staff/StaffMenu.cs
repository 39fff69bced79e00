using System.Globalization;
using Sunstand.Engine.Core;
using Sunstand.Engine.Sprites;
using Sunstand.Engine.UI;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Manager.Staff;

/// <summary>
/// The staff page of the business menu: who works the stand in each kind, browsing and hiring
/// candidates, dismissing, and the wages of a day. Hiring costs nothing; the wages are paid
/// every morning with the day's other costs.
/// </summary>
public sealed partial class StaffMenu : Component
{
    /// <summary>Tint of the portrait of an empty post.</summary>
    public static readonly Rgba EmptyTint = new Rgba(51, 51, 51).WithAlpha(0.1f);

    public StaffOBJ[] Service = [];
    public StaffOBJ[] Entertaiment = [];

    /// <summary>Portrait of an empty post.</summary>
    public Sprite? noEmployee;

    public UiImage? ServiceIcon;
    public UiText? ServiceName;
    public UiText? ServiceDescription;
    public SceneObject? ServiceFireButton;
    public SceneObject? ServiceMenu;

    public UiImage? EntertaimentIcon;
    public UiText? EntertaimentName;
    public UiText? EntertaimentDescription;
    public SceneObject? EntertaimentFireButton;
    public SceneObject? EntertaimentMenu;

    /// <summary>The day's wages of everyone employed.</summary>
    public UiText? totalStaffCosts;

    public UiImage? ServiceHireIcon;
    public UiText? ServiceHireName;
    public UiText? SericeJobDescription;
    public UiText? ServiceHireDescription;

    public UiImage? EntertaimentHireIcon;
    public UiText? EntertaimentHireName;
    public UiText? EntertaimentJobDescription;
    public UiText? EntertaimentHireDescription;

    /// <summary>Job title and wage of the employed person, beside the name on the staff page.</summary>
    public UiText? ServiceJob;
    public UiText? ServiceWage;
    public UiText? EntertainmentJob;
    public UiText? EntertainmentWage;

    /// <summary>Wage of the candidate shown in each hiring panel.</summary>
    public UiText? ServiceHireWage;
    public UiText? EntertainmentHireWage;

    /// <summary>"2 / 3": which candidate of the list each hiring panel shows.</summary>
    public UiText? ServiceHireCount;
    public UiText? EntertainmentHireCount;

    /// <summary>The hire buttons; a candidate who already works here can't be hired twice.</summary>
    public UiButton? ServiceHireButton;
    public UiButton? EntertainmentHireButton;

    public int serviceMenuIndex;
    public int entertaimentMenuIndex;

    private static readonly CultureInfo Numbers = CultureInfo.InvariantCulture;

    protected override void OnCreated() => Initalisierung();

    protected override void OnActivated()
    {
        // The page opens on who works here; a hiring panel left open last time is closed.
        ServiceMenu?.SetActive(false);
        EntertaimentMenu?.SetActive(false);
        RefreshMainPage();
    }

    /// <summary>Fills the shared wage tables from this menu's candidate lists.</summary>
    public void Initalisierung()
    {
        ServiceStaffCosts = [.. Service.Select(s => s.costs)];
        EntertaimentStuffCosts = [.. Entertaiment.Select(s => s.costs)];
    }

    public void RefreshMainPage()
    {
        ShowEmployed(Game_Variables.serviceStaff, Service, ServiceIcon, ServiceName, ServiceJob, ServiceWage, ServiceDescription, ServiceFireButton);
        ShowEmployed(Game_Variables.entertaimentStaff, Entertaiment, EntertaimentIcon, EntertaimentName, EntertainmentJob, EntertainmentWage,
            EntertaimentDescription, EntertaimentFireButton);
        if (totalStaffCosts != null)
        {
            totalStaffCosts.Text = Figures.Dollars(getCompleteCosts());
        }
    }

    /// <summary>Browses the service candidates: "-" the previous, "+" the next, both wrapping round.</summary>
    public void nextServiceHireMenu(string s)
    {
        serviceMenuIndex = Browse(serviceMenuIndex, Service.Length, s);
        RefreshServiceHireMenu();
    }

    /// <summary>Browses the entertainment candidates: "-" the previous, "+" the next, both wrapping round.</summary>
    public void nextEntertaimentMenu(string s)
    {
        entertaimentMenuIndex = Browse(entertaimentMenuIndex, Entertaiment.Length, s);
        RefreshEntertaimentHireMenu();
    }

    public void RefreshServiceHireMenu() =>
        ShowCandidate(Service, serviceMenuIndex, Game_Variables.serviceStaff, ServiceHireIcon, ServiceHireName, SericeJobDescription,
            ServiceHireDescription, ServiceHireWage, ServiceHireCount, ServiceHireButton);

    public void RefreshEntertaimentHireMenu() =>
        ShowCandidate(Entertaiment, entertaimentMenuIndex, Game_Variables.entertaimentStaff, EntertaimentHireIcon, EntertaimentHireName,
            EntertaimentJobDescription, EntertaimentHireDescription, EntertainmentHireWage, EntertainmentHireCount, EntertainmentHireButton);

    /// <summary>Opens the hiring panel of a kind (0 service, 1 entertainment) on the candidate last browsed.</summary>
    public void OpenHireMenu(int index)
    {
        if (index == 0 && ServiceMenu != null)
        {
            ServiceMenu.SetActive(true);
            RefreshServiceHireMenu();
        }
        else if (index == 1 && EntertaimentMenu != null)
        {
            EntertaimentMenu.SetActive(true);
            RefreshEntertaimentHireMenu();
        }
    }

    /// <summary>Closes the hiring panel of a kind without hiring.</summary>
    public void CloseHireMenu(int index)
    {
        (index == 0 ? ServiceMenu : index == 1 ? EntertaimentMenu : null)?.SetActive(false);
    }

    /// <summary>0 hires the service candidate shown, 1 the entertainment candidate; replaces whoever held the post.</summary>
    public void Hire(int index)
    {
        if (index == 0)
        {
            if (At(Service, serviceMenuIndex) is not { } candidate)
            {
                return;
            }
            Game_Variables.HireServiceStaff(candidate.index);
            ServiceMenu?.SetActive(false);
        }
        else if (index == 1)
        {
            if (At(Entertaiment, entertaimentMenuIndex) is not { } candidate)
            {
                return;
            }
            Game_Variables.HireEntertainer(candidate.index);
            EntertaimentMenu?.SetActive(false);
        }
        else
        {
            return;
        }
        RefreshMainPage();
    }

    /// <summary>0 dismisses the service employee, 1 the entertainer.</summary>
    public void Fire(int index)
    {
        if (index == 0)
        {
            Game_Variables.HireServiceStaff(0);
        }
        else if (index == 1)
        {
            Game_Variables.HireEntertainer(0);
        }
        RefreshMainPage();
    }

    private static int Browse(int position, int count, string s)
    {
        if (count <= 0)
        {
            return 0;
        }
        return s switch
        {
            "-" => position <= 0 ? count - 1 : position - 1,
            "+" => position >= count - 1 ? 0 : position + 1,
            _ => position,
        };
    }

    /// <summary>The name of the employee of a kind (0 service, 1 entertainment); empty for an empty post.</summary>
    public string EmployedName(int kind)
    {
        var (list, employed) = kind == 0 ? (Service, Game_Variables.serviceStaff) : (Entertaiment, Game_Variables.entertaimentStaff);
        return employed > 0 && At(list, employed - 1) is { } person ? person.Name : "";
    }

    /// <summary>The candidate the hiring panel of a kind shows.</summary>
    public StaffOBJ? ShownCandidate(int kind) => kind == 0 ? At(Service, serviceMenuIndex) : At(Entertaiment, entertaimentMenuIndex);

    private static StaffOBJ? At(StaffOBJ[] list, int position) => position >= 0 && position < list.Length ? list[position] : null;

    private void ShowEmployed(int employed, StaffOBJ[] list, UiImage? icon, UiText? name, UiText? job, UiText? wage, UiText? description, SceneObject? fire)
    {
        // A stored number without a candidate (an edited save) shows as an empty post rather than failing.
        var person = employed > 0 ? At(list, employed - 1) : null;
        if (person == null)
        {
            if (icon != null)
            {
                icon.Colour = EmptyTint;
                icon.Sprite = noEmployee;
            }
            Set(name, "");
            Set(job, "");
            Set(wage, "");
            Set(description, I18n.Fields[TextKeys.NoEmployee]);
            fire?.SetActive(false);
            return;
        }
        if (icon != null)
        {
            icon.Colour = Rgba.White;
            icon.Sprite = person.image;
        }
        Set(name, person.Name);
        Set(job, I18n.Fields[person.NameKey]);
        Set(wage, I18n.Format(TextKeys.StaffWage, Figures.Dollars(person.costs)));
        Set(description, I18n.Fields[person.DescriptionKey]);
        fire?.SetActive(true);
    }

    private static void ShowCandidate(StaffOBJ[] list, int position, int employed, UiImage? icon, UiText? name, UiText? job, UiText? description,
        UiText? wage, UiText? count, UiButton? hire)
    {
        if (At(list, position) is not { } person)
        {
            return;
        }
        if (icon != null)
        {
            icon.Colour = Rgba.White;
            icon.Sprite = person.image;
        }
        Set(name, person.Name);
        Set(job, I18n.Fields[person.NameKey]);
        Set(description, I18n.Fields[person.DescriptionKey]);
        Set(wage, I18n.Format(TextKeys.StaffWage, Figures.Dollars(person.costs)));
        Set(count, (position + 1).ToString(Numbers) + " / " + list.Length.ToString(Numbers));
        if (hire != null)
        {
            hire.Interactable = person.index != employed;
        }
    }

    private static void Set(UiText? text, string value)
    {
        if (text != null)
        {
            text.Text = value;
        }
    }
}
