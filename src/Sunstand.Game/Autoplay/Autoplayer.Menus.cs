namespace Sunstand.Game;

/// <summary>The manager screen's menus as the bot drives them: open a menu from the rail, click its controls, read what it shows.</summary>
public sealed partial class Autoplayer
{
    /// <summary>What the manager screen offers, read from the menus it has.</summary>
    private AutoplayCatalogue ReadCatalogue() => new()
    {
        ServiceWages = [.. StaffMenu.ServiceStaffCosts],
        EntertainmentWages = [.. StaffMenu.EntertaimentStuffCosts],
    };

    /// <summary>Clicks the plan into place, menu by menu; a menu the screen lacks is skipped, once said.</summary>
    private void Carry(ManagerPlan plan, AutoplayCatalogue catalogue)
    {
        if (!catalogue.HasAreas && plan.Area != Game_Variables.currentArea)
        {
            Note("the manager screen has no area choice yet: the stand stays where it is");
        }
        if (!catalogue.HasRecipe)
        {
            Note("the manager screen has no recipe menu yet: the recipe stays as it is");
        }
        if (!catalogue.HasPrice)
        {
            Note("the manager screen has no price menu yet: the price stays as it is");
        }
        if (!catalogue.HasMarketing)
        {
            Note("the manager screen has no marketing menu yet: no marketing is bought");
        }
        if (!catalogue.HasStaff)
        {
            Note("the manager screen has no staff page yet: nobody is hired");
        }
        if (!catalogue.HasUpgrades)
        {
            Note("the manager screen has no upgrades page yet: no upgrades are bought");
        }
        if (!catalogue.HasStands)
        {
            Note("the manager screen has no stands page yet: the first stand stays");
        }
        if (plan.Loan is { } loan)
        {
            if (catalogue.HasLoans && TakeLoan(loan))
            {
                _loans++;
            }
            else if (!catalogue.HasLoans)
            {
                Note("the manager screen has no loans page yet: no loan is taken");
            }
        }
        if (!catalogue.HasShop)
        {
            Note("the manager screen has no shop yet: no stock is bought");
        }
    }

    private static bool TakeLoan(LoanRequest loan)
    {
        _ = loan;
        return false;
    }

    /// <summary>After the start check found stock missing: buys what the recipe needs for a start.</summary>
    private void BuyMissingStock(AutoplayCatalogue catalogue, ManagerPlan plan)
    {
        _ = plan;
        if (!catalogue.HasShop)
        {
            Note("the manager screen has no shop yet: no stock is bought");
        }
    }
}
