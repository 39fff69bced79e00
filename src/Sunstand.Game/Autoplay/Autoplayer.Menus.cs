/*
 * Reads from the manager screen which menus and prices it offers, then turns a ManagerPlan into
 * button presses and slider drags. Carry works through the plan menu by menu: a helper opens the
 * right page, waits until a control on it can be clicked, lets it settle, and then clicks while
 * watching the game's own state for the effect. Money borrowed and spent early changes what the
 * later steps can afford, so stock is bought last, from what remains after the morning's costs.
 * Stand, upgrade, training and stock purchases are measured as the drop in Game_Variables.money
 * and added to _spentOnManager.
 */
using Sunstand.Game.Manager.Areas;
using Sunstand.Game.Manager.Business;
using Sunstand.Game.Manager.Buy;
using Sunstand.Game.Manager.Marketing;
using Sunstand.Game.Manager.Staff;
using Sunstand.Game.Manager.Upgrades;
using Sunstand.Game.State;

namespace Sunstand.Game.Autoplay;

/// <summary>The manager screen's menus as the bot drives them: open a menu from the rail, click its controls, read what it shows.</summary>
public sealed partial class Autoplayer
{
    // Frames a menu may take to come up (window cross-fades run twenty frames).
    private const float MenuSeconds = 12f;

    // A stepper is never clicked more often than this in one go.
    private const int MaxSteps = 60;

    /// <summary>What the manager screen offers, read from the menus it has.</summary>
    private AutoplayCatalogue ReadCatalogue()
    {
        // Most flags pair a menu's component with the controls the bot will press there, so a menu
        // with the component but without its button counts as absent and Carry skips it. The
        // search includes inactive objects because a menu that isn't open still has to be found.
        var catalogue = new AutoplayCatalogue
        {
            ServiceWages = [.. StaffMenu.ServiceStaffCosts],
            EntertainmentWages = [.. StaffMenu.EntertaimentStuffCosts],
            HasRecipe = Exists("RecipePlus0") && Exists("Rail/LemonadeButton"),
            HasPrice = Exists("PriceMore") && Exists("PriceTab"),
            HasMarketing = Exists("AdvertisingMore") && Exists("BusinessMarketingTab"),
            HasStaff = World.Find<StaffMenu>(includeInactive: true) != null && Exists("Service/Post/Choose"),
            HasLoans = World.Find<LoanSystem>(includeInactive: true) != null && Exists("TakeLoan"),
            HasUpgrades = World.Find<UpgradesMenu>(includeInactive: true) != null && Exists("BuyUpgrade") && Exists("Rail/UpgradesButton"),
            HasStands = World.Find<StandsUI>(includeInactive: true) != null && Exists("BuyStand") && Exists("StandsTab"),
            HasAreas = World.Find<LvlAuswahl>(includeInactive: true) != null && Exists("ChooseButton") && Exists("Areas"),
            HasTraining = Exists("TradingSkill/Content/Train") && Exists("ResearchTab"),
            HighestStand = World.Find<StandsUI>(includeInactive: true)?.StandsAvailable ?? 0,
            SmallestLoan = LoanSystem.SmallestAmount,
            LargestLoan = LoanSystem.LargestAmount,
            LongestLoanTerm = (int)LoanSystem.LongestTerm,
        };
        // Without a shop or its basket button Packs stays empty, which makes HasShop false and
        // keeps Shop from indexing into packs that aren't there.
        if (World.Find<BuyMenu>(includeInactive: true) is { } shop && Exists("BuyBasket"))
        {
            // The menu keeps its figures by pack size and then ingredient; this turns them round
            // to ingredient and then size. The size order must stay first, second, third, because
            // Cheapest returns its counts in that order and Shop presses BuyMore0 to BuyMore2 by
            // it.
            catalogue.Packs = [.. Enumerable.Range(0, 4).Select(c => new[]
            {
                new PackOffer(shop.buyAmountFirst[c], shop.pricesFirst[c]),
                new PackOffer(shop.buyAmountSecond[c], shop.pricesSecond[c]),
                new PackOffer(shop.buyAmountThird[c], shop.pricesThird[c]),
            })];
        }
        return catalogue;
    }

    /// <summary>Clicks the plan into place, menu by menu; a menu the screen lacks is skipped, once said.</summary>
    private void Carry(ManagerPlan plan, AutoplayCatalogue catalogue)
    {
        if (plan.Area != Game_Variables.currentArea)
        {
            if (catalogue.HasAreas)
            {
                ChooseArea(plan.Area);
            }
            else
            {
                Note("the manager screen has no area choice yet: the stand stays where it is");
            }
        }
        // The loan comes before anything is bought, so that its money is already there for stands,
        // upgrades, training and stock.
        if (plan.Loan is { } loan)
        {
            if (catalogue.HasLoans)
            {
                TakeLoan(loan);
            }
            else
            {
                Note("the manager screen has no loans page yet: no loan is taken");
            }
        }
        // Buying a stand puts it in use, so the wanted one is chosen after the purchases. With
        // Stands [2, 3] and UseStand 2, stand 3 is in use after the loop, and the last call finds
        // 2 owned and equips it.
        if (plan.Stands.Count > 0 || plan.UseStand >= 0)
        {
            if (catalogue.HasStands)
            {
                foreach (var stand in plan.Stands)
                {
                    BuyStand(stand);
                }
                if (plan.UseStand >= 0)
                {
                    BuyStand(plan.UseStand);
                }
            }
            else
            {
                Note("the manager screen has no stands page yet: the first stand stays");
            }
        }
        if (plan.Upgrades.Count > 0)
        {
            if (catalogue.HasUpgrades)
            {
                BuyUpgrades(plan.Upgrades);
            }
            else
            {
                Note("the manager screen has no upgrades page yet: no upgrades are bought");
            }
        }
        if (plan.Training > 0)
        {
            if (catalogue.HasTraining)
            {
                Train(plan.Training);
            }
            else
            {
                Note("the manager screen has no training page yet: no skill is trained");
            }
        }
        // Unlike the steps above, this has no test for an empty wish: zero staff is a real order
        // and means that whoever is employed gets fired.
        if (catalogue.HasStaff)
        {
            Staff(plan);
        }
        else
        {
            Note("the manager screen has no staff page yet: nobody is hired");
        }
        // The recipe has to be set before the shop, since Shop reads Game_Variables.Rezept to work
        // out the least stock needed for a start.
        if (catalogue.HasRecipe)
        {
            Recipe(plan.Recipe);
        }
        else
        {
            Note("the manager screen has no recipe menu yet: the recipe stays as it is");
        }
        if (catalogue.HasPrice)
        {
            Price(plan.Price);
        }
        else
        {
            Note("the manager screen has no price menu yet: the price stays as it is");
        }
        if (catalogue.HasMarketing)
        {
            Marketing(plan.Marketing);
        }
        else
        {
            Note("the manager screen has no marketing page yet: no marketing is bought");
        }
        if (catalogue.HasShop)
        {
            // The drop in money across the call is what the stock cost. An entry is added even
            // when nothing was bought, and is then 0.
            var before = Game_Variables.money;
            Shop(plan.Stock, catalogue, MorningCosts(plan, catalogue));
            _memory.StockSpending.Add(before - Game_Variables.money);
        }
        else
        {
            Note("the manager screen has no shop yet: no stock is bought");
        }
        ToMainPage();
    }

    /// <summary>
    /// Money Shop must leave untouched for the plan: loan instalment, stand fee of the planned
    /// area, marketing and wages. Staff numbers count from 1 and the wage lists from 0, so staff 2
    /// costs ServiceWages[1]; number 0, or one beyond the list, adds nothing.
    /// </summary>
    private static float MorningCosts(ManagerPlan plan, AutoplayCatalogue catalogue)
    {
        var wages = 0f;
        if (plan.ServiceStaff > 0 && plan.ServiceStaff <= catalogue.ServiceWages.Count)
        {
            wages += catalogue.ServiceWages[plan.ServiceStaff - 1];
        }
        if (plan.EntertainmentStaff > 0 && plan.EntertainmentStaff <= catalogue.EntertainmentWages.Count)
        {
            wages += catalogue.EntertainmentWages[plan.EntertainmentStaff - 1];
        }
        return Game_Variables.loanMoney() + lvl_params.standFee(plan.Area) + plan.Marketing + wages;
    }

    /// <summary>After the start check found stock missing: buys what the recipe needs for a start.</summary>
    private void BuyMissingStock(AutoplayCatalogue catalogue, ManagerPlan plan)
    {
        _ = plan;
        if (!catalogue.HasShop)
        {
            Note("the manager screen has no shop yet: no stock is bought");
            return;
        }
        var stock = Game_Variables.ItemsInStorage;
        var recipe = Game_Variables.Rezept;
        // Each target is at least the present stock, so Shop asks only for what is missing. With 2
        // lemons in stock and 5 in the recipe the target is 5 and 3 are needed; with 8 in stock
        // the target is 8 and none are. One cup is enough for a start.
        int[] start = [Math.Max(stock[0], recipe[0]), Math.Max(stock[1], recipe[1]), Math.Max(stock[2], recipe[2]), Math.Max(stock[3], 1)];
        // Nothing is held back for the morning here, so all the money may go into the missing
        // stock.
        Shop(start, catalogue, 0f);
        ToMainPage();
    }

    // ---- Menus ---------------------------------------------------------------------------

    private void OpenFromRail(string button, string ready)
    {
        // A control that can already be clicked means the page is open, so there is no press and
        // no wait.
        if (Clickable(ready))
        {
            return;
        }
        Press("Rail/" + button);
        _host.RunUntil(() => Clickable(ready), MenuFrames, ready + " after " + button);
        Settle();
    }

    /// <summary>
    /// A page that has just come up gets its first tick on the next step, and some redraw from the
    /// state there (a basket is emptied, the area shown is the stand's): clicks wait two world
    /// steps, however many display frames they take (a fast display's frame may take none).
    /// </summary>
    private void Settle()
    {
        var settled = _host.Steps + 2;
        while (_host.Steps < settled)
        {
            _host.Step();
        }
    }

    /// <summary>
    /// Gets to a page of the business menu in two stages: the rail button until the tab can be
    /// clicked, then the tab until the page's own control can. If the menu is already open on
    /// another tab, the first stage returns at once; if it opens on the wanted page, the second is
    /// skipped.
    /// </summary>
    private void OpenBusinessTab(string tab, string ready)
    {
        if (Clickable(ready))
        {
            return;
        }
        OpenFromRail("BusinessButton", tab);
        if (!Clickable(ready))
        {
            Press(tab);
            _host.RunUntil(() => Clickable(ready), MenuFrames, ready + " on " + tab);
            Settle();
        }
    }

    private void ToMainPage()
    {
        if (Clickable("Rail/MainButton"))
        {
            Press("Rail/MainButton");
        }
        // The wait also runs when there was no rail button to press, so callers go on with the
        // start control ready in either case.
        _host.RunUntil(() => Clickable(StartControl), MenuFrames, "the main page");
    }

    /// <summary>Clicks a control until the value it moves stops short of the target: each click must move it.</summary>
    private void Step(string more, string less, Func<float> value, float target, float step)
    {
        for (var i = 0; i < MaxSteps; i++)
        {
            var now = value();
            // The gap is measured afresh before each click, and less than half a step counts as
            // there, which keeps the clicks from swinging around a target between two steps. From
            // 1.00 to 1.26 in steps of 0.1 the value goes 1.1, 1.2, 1.3: at 1.2 the gap of 0.06 is
            // still too wide, at 1.3 it is 0.04 and the loop ends.
            var gap = target - now;
            if (MathF.Abs(gap) < step * 0.5f)
            {
                return;
            }
            // A press that fails, or one that leaves the value where it was because the control is
            // at its end, stops the loop short of the target instead of using up the remaining
            // tries.
            if (!Press(gap > 0 ? more : less) || MathF.Abs(value() - now) < 1e-4f)
            {
                return;
            }
        }
    }

    private void Recipe(int[] recipe)
    {
        if (recipe.SequenceEqual(Game_Variables.Rezept))
        {
            return;
        }
        OpenFromRail("LemonadeButton", "RecipePlus0");
        for (var i = 0; i < 3; i++)
        {
            var index = i;
            // The target is held to 1 to 9, so a plan asking for 0 ends at 1 and one asking for 12
            // ends at 9.
            Step("RecipePlus" + i, "RecipeMinus" + i, () => Game_Variables.Rezept[index], Math.Clamp(recipe[i], 1, 9), 1f);
        }
    }

    private void Price(float price)
    {
        // Half of the 0.1 step used below: within it Step would not click at all, so the menu
        // needn't be opened.
        if (MathF.Abs(price - Game_Variables.LemonadePrice) < 0.05f)
        {
            return;
        }
        OpenFromRail("LemonadeButton", "PriceTab");
        if (!Clickable("PriceMore"))
        {
            Press("PriceTab");
            _host.RunUntil(() => Clickable("PriceMore"), MenuFrames, "the price page");
            Settle();
        }
        Step("PriceMore", "PriceLess", () => Game_Variables.LemonadePrice, price, 0.1f);
    }

    private void Marketing(float marketing)
    {
        if (MathF.Abs(marketing - Game_Variables.Advertising_Money) < 0.25f)
        {
            return;
        }
        OpenBusinessTab("BusinessMarketingTab", "AdvertisingMore");
        // An option the marketing skill has unlocked sets its amount in one click.
        for (var i = 0; i < MarketingMenuBuilder.OptionAmounts.Count; i++)
        {
            if (MathF.Abs(MarketingMenuBuilder.OptionAmounts[i] - marketing) < 0.01f && Clickable("MarketingChoose" + i))
            {
                Press("MarketingChoose" + i);
                break;
            }
        }
        // After an option click the amount is normally on target and this ends without a press;
        // otherwise it walks the whole way in steps of 0.5.
        Step("AdvertisingMore", "AdvertisingLess", () => Game_Variables.Advertising_Money, marketing, 0.5f);
    }

    private void Staff(ManagerPlan plan)
    {
        if (plan.ServiceStaff == Game_Variables.serviceStaff && plan.EntertainmentStaff == Game_Variables.entertaimentStaff)
        {
            return;
        }
        OpenBusinessTab("StaffTab", "Service/Post/Choose");
        var menu = World.Find<StaffMenu>(includeInactive: true)!;
        Employ("Service", "ServiceMenu", plan.ServiceStaff, () => Game_Variables.serviceStaff, () => menu.serviceMenuIndex);
        Employ("Entertainment", "EntertaimentMenu", plan.EntertainmentStaff, () => Game_Variables.entertaimentStaff, () => menu.entertaimentMenuIndex);
    }

    /// <summary>
    /// Brings one post to the wanted staff number, where 0 means firing. The employed and shown
    /// values come in as functions because they change with the presses and must be read anew.
    /// </summary>
    private void Employ(string post, string panel, int wanted, Func<int> employed, Func<int> shown)
    {
        if (wanted == employed())
        {
            return;
        }
        if (wanted == 0)
        {
            Press(post + "/Post/Fire");
            return;
        }
        Press(post + "/Post/Choose");
        _host.RunUntil(() => Clickable(panel + "/Next"), MenuFrames, "the hiring panel of " + post);
        Settle();
        // The panel's index counts from 0 and staff numbers from 1, so staff 3 is shown at index
        // 2. The cap of six presses ends the paging if that index never comes up.
        for (var i = 0; i < 6 && shown() != wanted - 1; i++)
        {
            Press(panel + "/Next");
        }
        // If hiring can't be pressed, the panel is closed so that it doesn't stay open over the
        // next steps.
        if (!Press(panel + "/Hire"))
        {
            Press(panel + "/Close");
        }
    }

    private void TakeLoan(LoanRequest loan)
    {
        // A loan with days still to run rules out another, so the request is dropped.
        if (Game_Variables.loanDayleft > 0)
        {
            return;
        }
        OpenBusinessTab("LoanTab", "TakeLoan");
        var system = World.Find<LoanSystem>(includeInactive: true)!;
        // A drag may land beside the wanted value, so both sliders are checked up to three times,
        // and one within 0.5 of its target is left alone.
        for (var attempt = 0; attempt < 3; attempt++)
        {
            if (system.darlehnSlider != null && MathF.Abs(system.darlehnSlider.Value - loan.Amount) > 0.5f)
            {
                _host.DragSlider("AmountSlider", loan.Amount);
            }
            if (system.laufzeitSlider != null && MathF.Abs(system.laufzeitSlider.Value - loan.Days) > 0.5f)
            {
                _host.DragSlider("TermSlider", loan.Days);
            }
        }
        var before = Game_Variables.money;
        // A press alone doesn't prove that the loan was granted; it is counted only once the money
        // has risen.
        if (Press("TakeLoan") && Game_Variables.money > before)
        {
            _loans++;
        }
    }

    private void ChooseArea(string area)
    {
        var index = lvl_params.AreaKeys.ToList().IndexOf(area);
        var choice = World.Find<LvlAuswahl>(includeInactive: true)!;
        // The button that opens the area choice is pressed from the main page, so the bot goes
        // back there first.
        ToMainPage();
        Press("Areas");
        _host.RunUntil(() => Clickable("NextArea"), MenuFrames, "the area choice");
        Settle();
        for (var i = 0; i < lvl_params.AreaKeys.Count && choice.CurMenu != index; i++)
        {
            Press(choice.CurMenu < index ? "NextArea" : "PreviousArea");
        }
        // Success is judged by the game's current area and not by the press, since the button may
        // be clicked without the stand moving.
        if (!Press("ChooseButton") || Game_Variables.currentArea != area)
        {
            Note("the area choice did not take the stand to " + area);
        }
    }

    /// <summary>Pages to the stand, buys it if it isn't owned (which puts it in use), else puts it in use.</summary>
    private void BuyStand(int stand)
    {
        OpenUpgradesTab("StandsTab", "NextStand");
        var page = World.Find<StandsUI>(includeInactive: true)!;
        for (var i = 0; i <= page.StandsAvailable && page.currentIndex != stand; i++)
        {
            Press(page.currentIndex < stand ? "NextStand" : "PreviousStand");
        }
        // If paging didn't reach the stand, nothing is pressed; the buy button would otherwise act
        // on whichever stand is shown.
        if (page.currentIndex != stand)
        {
            return;
        }
        var before = Game_Variables.money;
        if (!Game_Variables.standBought[stand])
        {
            Press("BuyStand");
        }
        else if (Game_Variables.whichStand != stand)
        {
            Press("EquipStand");
        }
        _spentOnManager += before - Game_Variables.money;
    }

    private void BuyUpgrades(IReadOnlyList<int> upgrades)
    {
        OpenUpgradesTab("UpgradesTab", "NextUpgrade");
        var page = World.Find<UpgradesMenu>(includeInactive: true)!;
        // Number of upgrades in the ring, used to wrap distances. C# remainders keep their sign,
        // hence the added count below: from 8 to 1 in a ring of 10, -7 becomes 3 steps forward.
        var count = Game_Variables.UpgradePrices.Length;
        foreach (var upgrade in upgrades)
        {
            // The page turns round in a ring: the shorter way there.
            var forward = ((upgrade - page.currentIndex) % count + count) % count;
            // The direction was settled before the loop and stays fixed, so the paging can't turn
            // back halfway; one full round is the limit.
            for (var i = 0; i < count && page.currentIndex != upgrade; i++)
            {
                Press(forward <= count / 2 ? "NextUpgrade" : "PreviousUpgrade");
            }
            var before = Game_Variables.money;
            // Money is counted as spent only if the page shows the right upgrade, it isn't owned
            // yet and the press went through.
            if (page.currentIndex == upgrade && !Game_Variables.upgradeBought[upgrade] && Press("BuyUpgrade"))
            {
                _spentOnManager += before - Game_Variables.money;
            }
        }
    }

    private void OpenUpgradesTab(string tab, string ready)
    {
        if (Clickable(ready))
        {
            return;
        }
        OpenFromRail("UpgradesButton", tab);
        if (!Clickable(ready))
        {
            Press(tab);
            _host.RunUntil(() => Clickable(ready), MenuFrames, ready + " on " + tab);
            Settle();
        }
    }

    /// <summary>
    /// Card names by skill number, as in ManagerPlan.Training; the empty entry keeps place 0, which
    /// means no training.
    /// </summary>
    private static readonly string[] SkillCards = ["", "ProductivitySkill", "NegotiationSkill", "MarketingSkill", "TradingSkill"];

    private void Train(int skill)
    {
        if (skill <= 0 || skill >= SkillCards.Length || ResearchTraining.IsTraining)
        {
            return;
        }
        var train = SkillCards[skill] + "/Content/Train";
        OpenBusinessTab("ResearchTab", train);
        var before = Game_Variables.money;
        if (Press(train))
        {
            _spentOnManager += before - Game_Variables.money;
        }
    }

    // ---- The shop ------------------------------------------------------------------------

    /// <summary>
    /// Buys the cheapest packs that bring each ingredient up to its target, within the storage and
    /// the money left after the morning's costs (the start needs come first when money is short).
    /// </summary>
    private void Shop(int[] target, AutoplayCatalogue catalogue, float keepForMorning)
    {
        var stock = Game_Variables.ItemsInStorage;
        var capacity = Game_Variables.StorageSize();
        var recipe = Game_Variables.Rezept;
        // Share of the list price that is paid: half of the rebate value comes off, so 0.2 gives a
        // factor of 0.9.
        var discount = 1f - (0.5f * Game_Variables.rabattAufEinkauf());
        int[] start = [recipe[0], recipe[1], recipe[2], 1];
        var budget = Game_Variables.money - keepForMorning;
        int[][] baskets = [];
        // Tries the full target first, then 90%, 80% and so on down to 10%, and stops at the first
        // basket the budget covers. All ingredients shrink together, but none below its start
        // need: a target of 25 at 50% asks for 13, while a target of 0 still asks for the recipe's
        // amount.
        for (var share = 1f; share > 0.05f; share -= 0.1f)
        {
            var wanted = new int[4];
            for (var c = 0; c < 4; c++)
            {
                wanted[c] = Math.Max(start[c], (int)MathF.Ceiling(target[c] * share));
            }
            baskets = [.. Enumerable.Range(0, 4).Select(c => Cheapest(catalogue.Packs[c], wanted[c] - stock[c], capacity[c] - stock[c], WastePerUnit[c]))];
            // A budget below zero is treated as zero, so an empty basket, which costs nothing,
            // still passes when the morning's costs exceed the money.
            if (BasketPrice(baskets, catalogue) * discount <= Math.Max(budget, 0f) + 0.001f)
            {
                break;
            }
            // With too little money even for a start, buy what the money allows.
            budget = share <= 0.15f ? Game_Variables.money : budget;
        }
        // When no share fitted the budget, the 10% basket is left over and is measured here
        // against all the money, morning costs included, because stock for a start matters more.
        // Nothing is opened if even that is too dear or there is nothing to buy.
        if (BasketPrice(baskets, catalogue) * discount > Game_Variables.money + 0.001f || baskets.All(b => b.All(n => n == 0)))
        {
            return;
        }
        OpenFromRail("BuyButton", "BuyBasket");
        for (var c = 0; c < 4; c++)
        {
            if (baskets[c].All(n => n == 0))
            {
                continue;
            }
            // The row buttons act on the ingredient tab in view, so the right tab must be up
            // before any pack is added.
            if (World.Find<BuyMenu>()?.WhichMenu != c)
            {
                Press("BuyTab" + c);
            }
            for (var row = 0; row < 3; row++)
            {
                for (var n = 0; n < baskets[c][row]; n++)
                {
                    Press("BuyMore" + row);
                }
            }
        }
        var before = Game_Variables.money;
        // One press pays for the packs of all four ingredients together.
        if (Press("BuyBasket"))
        {
            _spentOnManager += before - Game_Variables.money;
        }
    }

    /// <summary>
    /// Sum at list prices; Shop applies the discount to the result itself.
    /// </summary>
    private static float BasketPrice(int[][] baskets, AutoplayCatalogue catalogue)
    {
        var total = 0f;
        for (var c = 0; c < baskets.Length; c++)
        {
            for (var row = 0; row < 3; row++)
            {
                total += baskets[c][row] * catalogue.Packs[c][row].Price;
            }
        }
        return total;
    }

    // What a unit bought beyond the need costs besides its price: ice melts by the next morning,
    // lemons rot a night later, and the final score counts both; sugar and cups keep.
    private static readonly float[] WastePerUnit = [0.1f, 0f, 0.1f, 0f];

    /// <summary>
    /// Pack counts of the three rows that give at least <paramref name="units"/> for the least money
    /// (counting <paramref name="waste"/> for each unit beyond them) and fit in <paramref name="room"/>.
    /// </summary>
    public static int[] Cheapest(IReadOnlyList<PackOffer> packs, int units, int room, float waste = 0f)
    {
        var best = new int[3];
        if (units <= 0 || room <= 0)
        {
            return best;
        }
        var bestPrice = float.MaxValue;
        var bestUnits = 0;
        var limit = new int[3];
        for (var row = 0; row < 3; row++)
        {
            // More packs of one size than these can't help: for 25 units in packs of 10, 25 / 10 +
            // 1 = 3 packs already cover the need. The room caps the count too, and Math.Max avoids
            // dividing by a pack size of zero.
            limit[row] = Math.Min(room / Math.Max(1, packs[row].Units), (units / Math.Max(1, packs[row].Units)) + 1);
        }
        for (var a = 0; a <= limit[0]; a++)
        {
            for (var b = 0; b <= limit[1]; b++)
            {
                for (var c = 0; c <= limit[2]; c++)
                {
                    var got = (a * packs[0].Units) + (b * packs[1].Units) + (c * packs[2].Units);
                    if (got > room)
                    {
                        continue;
                    }
                    // The waste makes an exact fit win over a slightly cheaper surplus. For 10
                    // units at 0.1 waste, 12 units for 2.90 count as 3.10 and lose to 10 units for
                    // 3.00.
                    var price = (a * packs[0].Price) + (b * packs[1].Price) + (c * packs[2].Price) + (Math.Max(0, got - units) * waste);
                    // Enough for the least money; short of enough, as close as the room allows.
                    var enough = got >= units;
                    // A basket that covers the need beats any that doesn't; among those the lower
                    // price wins, and at practically equal prices the one with more units. Short
                    // baskets compete only until the need is met, by units and then by price: with
                    // room for 8 of 10 wanted and packs of 5 and 3, one of each is taken.
                    var better = enough
                        ? bestUnits < units || price < bestPrice - 0.001f || (MathF.Abs(price - bestPrice) < 0.001f && got > bestUnits)
                        : bestUnits < units && (got > bestUnits || (got == bestUnits && price < bestPrice));
                    if (better)
                    {
                        best = [a, b, c];
                        bestPrice = price;
                        bestUnits = got;
                    }
                }
            }
        }
        return best;
    }
}
