using System.Globalization;
using Sunstand.Game.Dad;
using Sunstand.Game.Manager.Business;
using Sunstand.Game.State;

namespace Sunstand.Game.Autoplay;

/// <summary>The knobs a strategy turns: how dear it prices, how long it lets an investment pay back, how much cash it keeps.</summary>
public sealed record StrategyProfile(
    string Name,
    float TooExpensiveTarget,
    float PaybackDays,
    float Reserve,
    float StockMargin,
    float MaxMarketing,
    bool UseLoans,
    float LoanPaybackDays,
    int EndgameDays,
    float AreaMoveMoney,
    int BonusAtPercent,
    float PointValue);

/// <summary>
/// A strategy run by its profile: finds the area's taste from the complaints, prices at what
/// the customers accepted, sets marketing and staff where the model of the stand says they earn
/// more than they cost, buys upgrades and stands that pay back in time (borrowing for one when
/// that pays), moves on to each area it unlocks, and buys stock for the buyers it expects.
/// </summary>
public sealed class ProfileStrategy : IAutoplayStrategy
{
    // A customer who leaves without a cup costs reputation; the model counts it at this share of the price.
    private const float LostCustomerWeight = 0.25f;
    private const float TypicalTemperature = 22f;
    private const float TypicalWeekend = 1f + (2f / 7f * 0.2f);

    public ProfileStrategy(StrategyProfile profile) => Profile = profile;

    public StrategyProfile Profile { get; }

    public string Name => Profile.Name;

    public bool TakeBonus(AutoplayView view, int percent, float bonus) => bonus > 0f && percent >= Profile.BonusAtPercent;

    public ManagerPlan Plan(AutoplayView view)
    {
        var reasons = new List<string>();
        var catalogue = view.Catalogue;
        var area = ChooseArea(view, reasons);
        var memory = view.Memory.Area(area);
        var recipe = ChooseRecipe(memory, catalogue);
        var day = new DayEconomy(this, view, memory, area, recipe);

        var upgrades = Game_Variables.upgradeBought.ToArray();
        var stand = Game_Variables.whichStand;
        var cash = Game_Variables.money;
        LoanRequest? loan = null;
        var toBuy = new List<int>();
        var newStand = -1;
        var stands = new List<int>();

        // What the cash leaves once tomorrow is paid for: the morning's costs and the stock the setup needs.
        float Left(bool[] ups, int atStand, LoanRequest? withLoan)
        {
            var (s, e, m) = day.BestStaffAndMarketing(ups, atStand, tomorrow: false);
            var instalment = withLoan is { } l ? l.Amount * (1f + (l.Days / 100f)) / l.Days : 0f;
            return cash + (withLoan?.Amount ?? 0f) - Profile.Reserve - day.MorningCosts(s, e, m) - instalment - day.StockBudget(ups, atStand, s, e, m);
        }

        // Investments, best payback first, while they pay back in time and tomorrow stays paid for.
        while (true)
        {
            var best = BestInvestment(day, view, upgrades, stand, toBuy, newStand);
            if (best == null)
            {
                break;
            }
            var (kind, index, cost, gain) = best.Value;
            var payback = cost / gain;
            var withIt = upgrades.ToArray();
            var atStand = stand;
            if (kind == "stand")
            {
                atStand = index;
            }
            else
            {
                withIt[index] = true;
            }
            var left = Left(withIt, atStand, loan) - cost;
            if (left < 0f && loan == null && CanBorrow(view) && payback <= Profile.LoanPaybackDays)
            {
                var offer = LoanFor(view, -left + 10f, gain);
                if (offer != null && Left(withIt, atStand, offer) - cost >= 0f)
                {
                    loan = offer;
                    left = Left(withIt, atStand, loan) - cost;
                    reasons.Add(string.Create(CultureInfo.InvariantCulture, $"loan {offer.Value.Amount:0} over {offer.Value.Days} days for {kind} {index}"));
                }
            }
            if (left < 0f)
            {
                break;
            }
            cash -= cost;
            upgrades = withIt;
            if (kind == "stand")
            {
                newStand = index;
                stand = index;
                stands.Add(index);
            }
            else
            {
                toBuy.Add(index);
            }
            reasons.Add(string.Create(CultureInfo.InvariantCulture, $"{kind} {index} pays back in {payback:0.0} days"));
        }

        var spendable = Left(upgrades, stand, loan);
        var training = ChooseTraining(view, ref spendable, reasons);

        // The last days: what is left buys equipment, which the final score counts (cash kept counts against it).
        if (view.DaysLeft <= Profile.EndgameDays)
        {
            EndgameShopping(view, upgrades, toBuy, stands, ref spendable, reasons);
            // Whatever was bought last, the stand in use is the one that holds the most.
            stand = BestStand(stand, stands, recipe, upgrades);
        }

        var (service, entertainment, marketing) = day.BestStaffAndMarketing(upgrades, stand, tomorrow: true);
        if (!catalogue.HasStaff)
        {
            (service, entertainment) = (Game_Variables.serviceStaff, Game_Variables.entertaimentStaff);
        }
        if (!catalogue.HasMarketing)
        {
            marketing = Game_Variables.Advertising_Money;
        }
        // Short of cash, the stock comes before the marketing.
        var afterAll = spendable + Profile.Reserve;
        while (catalogue.HasMarketing && marketing > 0f && afterAll < 0f)
        {
            var cut = Math.Min(marketing, 2.5f);
            marketing -= cut;
            afterAll += cut;
        }
        var price = day.Price(marketing, tomorrow: true);
        var stock = day.StockTargets(upgrades, stand, service, entertainment, marketing);
        return new ManagerPlan
        {
            Area = area,
            Recipe = recipe,
            Price = catalogue.HasPrice ? price : Game_Variables.LemonadePrice,
            Marketing = marketing,
            Stock = stock,
            ServiceStaff = service,
            EntertainmentStaff = entertainment,
            Upgrades = toBuy,
            Stands = stands,
            UseStand = stand != Game_Variables.whichStand ? stand : -1,
            Loan = loan,
            Training = training,
            Reasons = reasons,
        };
    }

    /// <summary>Trading skill takes a share off every purchase: trained when the shop's bills pay it back in time.</summary>
    private int ChooseTraining(AutoplayView view, ref float spendable, List<string> reasons)
    {
        const int trading = ResearchTraining.Trading;
        if (!view.Catalogue.HasTraining || ResearchTraining.IsTraining || ResearchTraining.IsMaxed(trading))
        {
            return 0;
        }
        var spending = view.Memory.StockSpending.TakeLast(8).ToList();
        if (spending.Count < 3)
        {
            return 0;
        }
        // Each level takes another twentieth off the shop's prices.
        var saving = spending.Average() * 0.05f;
        var cost = ResearchTraining.Cost(trading);
        var payback = cost / Math.Max(saving, 0.01f);
        var horizon = Math.Min(Profile.PaybackDays * 1.5f, (view.DaysLeft - ResearchTraining.Days(Game_Variables.tradingSkill)) * 0.6f);
        if (payback > horizon || cost > spendable)
        {
            return 0;
        }
        spendable -= cost;
        reasons.Add(string.Create(CultureInfo.InvariantCulture, $"trading training pays back in {payback:0.0} days"));
        return trading;
    }

    private string ChooseArea(AutoplayView view, List<string> reasons)
    {
        var current = Game_Variables.currentArea;
        if (!view.Catalogue.HasAreas)
        {
            return current;
        }
        var keys = lvl_params.AreaKeys;
        var highest = Math.Clamp(Game_Variables.LVLUnlocked, 0, keys.Count - 1);
        var here = Game_Variables.lvlStringToInt(current);
        if (highest > here && view.DaysLeft > 2 && Game_Variables.money >= Profile.AreaMoveMoney + (5f * lvl_params.standFee(keys[highest])))
        {
            reasons.Add("moves on to " + keys[highest]);
            return keys[highest];
        }
        // An area that only loses money and reputation is left for the best one played before.
        var memory = view.Memory;
        var recent = memory.Days.Where(d => d.Area == current).TakeLast(4).ToList();
        if (recent.Count == 4 && recent.All(d => d.Revenue - d.MorningCosts < 0f) && Game_Variables.popularity[here] < 40f)
        {
            var better = keys.Take(highest + 1)
                .Where(k => k != current && memory.Knows(k))
                .Select(k => (Key: k, Profit: memory.Days.Where(d => d.Area == k).TakeLast(4).Average(d => d.Revenue - d.MorningCosts)))
                .OrderByDescending(x => x.Profit)
                .FirstOrDefault();
            if (better.Key != null && better.Profit > 0f)
            {
                reasons.Add("goes back to " + better.Key);
                return better.Key;
            }
        }
        return current;
    }

    /// <summary>The recipe nearest the area's taste as far as the complaints have narrowed it down.</summary>
    private static int[] ChooseRecipe(AreaMemory memory, AutoplayCatalogue catalogue)
    {
        var recipe = Game_Variables.Rezept.ToArray();
        if (!catalogue.HasRecipe)
        {
            return recipe;
        }
        for (var i = 0; i < 3; i++)
        {
            var candidates = memory.Candidates(i).ToList();
            if (candidates.Count is > 0 and < 9)
            {
                // Of the values still possible, try the one nearest the middle; the next day tells.
                recipe[i] = candidates.OrderBy(v => Math.Abs(v - 5)).ThenBy(v => v).First();
            }
        }
        return recipe;
    }

    private (string Kind, int Index, float Price, float Gain)? BestInvestment(
        DayEconomy day, AutoplayView view, bool[] upgrades, int stand, List<int> chosen, int chosenStand)
    {
        var catalogue = view.Catalogue;
        var horizon = Math.Min(Profile.PaybackDays, view.DaysLeft * 0.8f);
        var baseProfit = day.TypicalProfit(upgrades, stand);
        (string, int, float, float)? best = null;
        var bestPayback = float.MaxValue;
        void Consider(string kind, int index, float price, float gain)
        {
            if (gain <= 0.01f)
            {
                return;
            }
            var payback = price / gain;
            if (payback <= horizon && payback < bestPayback)
            {
                bestPayback = payback;
                best = (kind, index, price, gain);
            }
        }
        if (catalogue.HasUpgrades)
        {
            for (var u = 0; u < Game_Variables.UpgradePrices.Length; u++)
            {
                if (upgrades[u] || chosen.Contains(u))
                {
                    continue;
                }
                upgrades[u] = true;
                var gain = day.TypicalProfit(upgrades, stand) - baseProfit + day.UpgradeSavings(u, upgrades);
                upgrades[u] = false;
                Consider("upgrade", u, Game_Variables.UpgradePrices[u], gain);
            }
        }
        var next = stand + 1;
        if (catalogue.HasStands && chosenStand < 0 && next <= catalogue.HighestStand && !Game_Variables.standBought[next])
        {
            var gain = day.TypicalProfit(upgrades, next) - baseProfit;
            Consider("stand", next, Game_Variables.standPrices[next], gain);
        }
        return best;
    }

    // A stand with a week behind it knows what it earns, and so what it can pay back.
    private bool CanBorrow(AutoplayView view) =>
        Profile.UseLoans && view.Catalogue.HasLoans && Game_Variables.loanDayleft <= 0 && view.DaysLeft > 10 && view.Memory.Days.Count >= 7;

    private static LoanRequest? LoanFor(AutoplayView view, float missing, float gain)
    {
        var c = view.Catalogue;
        var amount = MathF.Ceiling(Math.Max(missing, c.SmallestLoan) / 10f) * 10f;
        var earning = view.Memory.Days.TakeLast(7).Average(d => d.Revenue - d.MorningCosts);
        // Never more than ten good days pay back.
        if (amount > c.LargestLoan || amount > 10f * earning)
        {
            return null;
        }
        // Instalments the investment's gain mostly covers, at one percent interest per day of term.
        var days = (int)Math.Clamp(MathF.Ceiling(amount / Math.Max(gain * 0.8f, 0.01f)), 5f, c.LongestLoanTerm);
        var total = amount * (1f + (days / 100f));
        return gain * Math.Min(view.DaysLeft, 40) > total - amount + amount * 0.5f ? new LoanRequest(amount, days) : null;
    }

    private static void EndgameShopping(AutoplayView view, bool[] upgrades, List<int> toBuy, List<int> stands, ref float spendable, List<string> reasons)
    {
        var catalogue = view.Catalogue;
        while (true)
        {
            var options = new List<(string Kind, int Index, float Price)>();
            if (catalogue.HasUpgrades)
            {
                for (var u = 0; u < Game_Variables.UpgradePrices.Length; u++)
                {
                    if (!upgrades[u])
                    {
                        options.Add(("upgrade", u, Game_Variables.UpgradePrices[u]));
                    }
                }
            }
            if (catalogue.HasStands)
            {
                for (var s = 1; s <= catalogue.HighestStand && s < Game_Variables.standBought.Length; s++)
                {
                    if (!Game_Variables.standBought[s] && !stands.Contains(s))
                    {
                        options.Add(("stand", s, Game_Variables.standPrices[s]));
                    }
                }
            }
            // The dearest thing the cash allows first: every dollar spent counts, and so does each item.
            var cash = spendable;
            var pick = options.Where(o => o.Price <= cash).OrderByDescending(o => o.Price).FirstOrDefault();
            if (pick.Kind == null)
            {
                return;
            }
            spendable -= pick.Price;
            if (pick.Kind == "stand")
            {
                stands.Add(pick.Index);
            }
            else
            {
                upgrades[pick.Index] = true;
                toBuy.Add(pick.Index);
            }
            reasons.Add($"last days: {pick.Kind} {pick.Index}");
        }
    }

    /// <summary>Of the stands owned (and about to be), the one whose storage makes the most cups with the recipe.</summary>
    private static int BestStand(int current, List<int> bought, int[] recipe, bool[] upgrades)
    {
        var pitcher = StandModel.Setup(upgrades, 0, 0, 0f).PitcherSize;
        var best = current;
        var bestCups = StandModel.CupsFromStorage(Game_Variables.StorageCapacity(current), recipe, pitcher);
        for (var s = 0; s < Game_Variables.standBought.Length; s++)
        {
            if (!Game_Variables.standBought[s] && !bought.Contains(s))
            {
                continue;
            }
            var cups = StandModel.CupsFromStorage(Game_Variables.StorageCapacity(s), recipe, pitcher);
            if (cups > bestCups)
            {
                best = s;
                bestCups = cups;
            }
        }
        return best;
    }

    /// <summary>The model of a day in one area: buyers, pace, price and costs under a given setup.</summary>
    private sealed class DayEconomy
    {
        private readonly ProfileStrategy _strategy;
        private readonly AutoplayView _view;
        private readonly int[] _recipe;
        private readonly float _popularity;
        private readonly float _baseBuyers;
        private readonly float _baseBuyersHigh;
        private readonly float _scale;
        private readonly float _level;
        private readonly float _fee;

        public DayEconomy(ProfileStrategy strategy, AutoplayView view, AreaMemory memory, string area, int[] recipe)
        {
            _strategy = strategy;
            _view = view;
            _recipe = recipe;
            _popularity = Game_Variables.popularity[Math.Clamp(Game_Variables.lvlStringToInt(area), 0, Game_Variables.popularity.Length - 1)];
            var seen = memory.BaseBuyers;
            if (seen.Count > 0)
            {
                var recent = seen.TakeLast(8).ToList();
                _baseBuyers = recent.Average();
                _baseBuyersHigh = recent.Max();
            }
            else
            {
                // A new area has more people than the last one, as far as anyone can tell before a day there.
                var last = view.Memory.Last;
                _baseBuyers = last is { BaseBuyers.Count: > 0 } ? last.BaseBuyers.TakeLast(8).Average() * 1.3f : 8f;
                _baseBuyersHigh = _baseBuyers * 1.5f;
            }
            _scale = memory.ServiceScale > 0f ? memory.ServiceScale : AutoplayMemory.DefaultServiceScale;
            _level = memory.PriceLevel > 0f
                ? memory.PriceLevel
                : Game_Variables.LemonadePrice / AutoplayMemory.BudgetFactor(Game_Variables.tempInCelsius, _popularity, Game_Variables.Advertising_Money);
            _fee = lvl_params.standFee(area);
        }

        private StrategyProfile Profile => _strategy.Profile;

        public float Price(float marketing, bool tomorrow)
        {
            var temperature = tomorrow ? Game_Variables.tempInCelsius : TypicalTemperature;
            var price = _level * AutoplayMemory.BudgetFactor(temperature, _popularity, marketing);
            return Math.Clamp(MathF.Round(price * 10f) / 10f, 0.5f, 10f);
        }

        public float CostPerCup(int pitcherSize)
        {
            var c = _view.Catalogue;
            return (((_recipe[0] * c.UnitCost(0)) + (_recipe[1] * c.UnitCost(1))) / pitcherSize) + (_recipe[2] * c.UnitCost(2)) + c.UnitCost(3);
        }

        private int Wages(int service, int entertainment)
        {
            var c = _view.Catalogue;
            var wage = 0;
            if (service > 0 && service <= c.ServiceWages.Count)
            {
                wage += c.ServiceWages[service - 1];
            }
            if (entertainment > 0 && entertainment <= c.EntertainmentWages.Count)
            {
                wage += c.EntertainmentWages[entertainment - 1];
            }
            return wage;
        }

        public float MorningCosts(int service, int entertainment, float marketing) =>
            Game_Variables.loanMoney() + _fee + marketing + Wages(service, entertainment);

        /// <summary>The day's profit under a setup, before the stand fee (which every setup pays alike).</summary>
        private float Profit(bool[] upgrades, int stand, int service, int entertainment, float marketing, bool tomorrow)
        {
            var setup = StandModel.Setup(upgrades, service, entertainment, marketing);
            var weekend = tomorrow ? (Game_Variables.Weekday is 5 or 6 ? 1.2f : 1f) : TypicalWeekend;
            var buyers = _baseBuyers * AutoplayMemory.BuyerFactor(_popularity, marketing, false) * weekend;
            var demand = buyers * (1f - Profile.TooExpensiveTarget);
            var storage = StandModel.CupsFromStorage(Game_Variables.StorageCapacity(stand), _recipe, setup.PitcherSize);
            var cups = Math.Min(StandModel.Cups(demand, StandModel.Capacity(_scale, setup)), storage);
            var price = Price(marketing, tomorrow);
            var lost = Math.Max(0f, buyers - cups);
            return (cups * (price - CostPerCup(setup.PitcherSize))) - (lost * price * LostCustomerWeight) - marketing - Wages(service, entertainment);
        }

        public (int Service, int Entertainment, float Marketing) BestStaffAndMarketing(bool[] upgrades, int stand, bool tomorrow)
        {
            var c = _view.Catalogue;
            var best = (Game_Variables.serviceStaff, Game_Variables.entertaimentStaff, Game_Variables.Advertising_Money);
            var bestProfit = float.MinValue;
            var services = c.HasStaff ? Enumerable.Range(0, Math.Min(4, c.ServiceWages.Count + 1)) : [Game_Variables.serviceStaff];
            var entertainers = c.HasStaff ? Enumerable.Range(0, Math.Min(4, c.EntertainmentWages.Count + 1)) : [Game_Variables.entertaimentStaff];
            var steps = c.HasMarketing ? (int)(Profile.MaxMarketing / 2.5f) : -1;
            foreach (var s in services)
            {
                foreach (var e in entertainers)
                {
                    for (var m = 0; m <= Math.Max(0, steps); m++)
                    {
                        var marketing = steps < 0 ? Game_Variables.Advertising_Money : m * 2.5f;
                        var profit = Profit(upgrades, stand, s, e, marketing, tomorrow);
                        if (profit > bestProfit + 0.01f)
                        {
                            bestProfit = profit;
                            best = (s, e, marketing);
                        }
                    }
                }
            }
            return best;
        }

        private readonly Dictionary<(int Upgrades, int Stand), float> _typical = [];

        /// <summary>A typical day's profit with the best staff and marketing for the equipment.</summary>
        public float TypicalProfit(bool[] upgrades, int stand)
        {
            var mask = 0;
            for (var i = 0; i < upgrades.Length && i < 31; i++)
            {
                mask |= upgrades[i] ? 1 << i : 0;
            }
            if (!_typical.TryGetValue((mask, stand), out var profit))
            {
                var (s, e, m) = BestStaffAndMarketing(upgrades, stand, tomorrow: false);
                profit = Profit(upgrades, stand, s, e, m, tomorrow: false);
                _typical[(mask, stand)] = profit;
            }
            return profit;
        }

        /// <summary>What an upgrade saves besides selling more: the night's losses, the ice it brings.</summary>
        public float UpgradeSavings(int upgrade, bool[] withIt)
        {
            var c = _view.Catalogue;
            var days = _view.Memory.Days.TakeLast(6).ToList();
            // A day or two of leftovers says little about what a fridge would save.
            if (days.Count < 4)
            {
                return 0f;
            }
            // A lost lemon or cube costs its price, and the final score takes points for it too.
            var lemons = (float)days.Average(d => d.LemonsSpoiled) * (c.UnitCost(0) + (FinalScore.SpoiledLemonFactor * Profile.PointValue));
            var ice = (float)days.Average(d => d.IceMelted) * (c.UnitCost(2) + (FinalScore.MeltedIceFactor * Profile.PointValue));
            var iceNeed = (float)days.Average(d => d.Rated) * _recipe[2];
            var hadOldFridge = upgrade != Upgrade.OldFridge && withIt[Upgrade.OldFridge];
            return upgrade switch
            {
                Upgrade.OldFridge => withIt[Upgrade.HighEndFridge] ? 0f : 0.5f * (lemons + ice),
                Upgrade.HighEndFridge => hadOldFridge ? 0.5f * lemons : lemons + ice,
                Upgrade.IceMachine => withIt[Upgrade.HighEndIceMachine] ? 0f : Math.Min(100f, iceNeed) * c.UnitCost(2),
                Upgrade.HighEndIceMachine => Math.Max(0f, Math.Min(250f, iceNeed) - (withIt[Upgrade.IceMachine] ? Math.Min(100f, iceNeed) : 0f)) * c.UnitCost(2),
                _ => 0f,
            };
        }

        /// <summary>What tomorrow's stock should reach: cups for the most buyers seen, within the stand's storage.</summary>
        public int[] StockTargets(bool[] upgrades, int stand, int service, int entertainment, float marketing)
        {
            var setup = StandModel.Setup(upgrades, service, entertainment, marketing);
            var weekend = Game_Variables.Weekday is 5 or 6;
            var buyers = _baseBuyersHigh * AutoplayMemory.BuyerFactor(_popularity, marketing, weekend);
            var cups = (int)MathF.Ceiling((buyers * Profile.StockMargin) + 2f);
            var capacity = Game_Variables.StorageSize(stand);
            var left = Game_Variables.AmountInPitcher;
            var pitchers = (int)MathF.Ceiling(Math.Max(0, cups - left) / (float)setup.PitcherSize) + 1;
            int[] want =
            [
                pitchers * _recipe[0],
                pitchers * _recipe[1],
                ((cups + 2) * _recipe[2]) + _recipe[2],
                cups + 1,
            ];
            // Sugar and cups keep: with cash to spare they are stocked up while the packs still fit.
            if (Game_Variables.money > 4f * Profile.Reserve + 60f)
            {
                want[1] = capacity[1];
                want[3] = capacity[3];
            }
            for (var i = 0; i < 4; i++)
            {
                want[i] = Math.Min(want[i], capacity[i]);
            }
            return want;
        }

        /// <summary>A rough price of tomorrow's stock under a setup, so investments leave enough for it.</summary>
        public float StockBudget(bool[] upgrades, int stand, int service, int entertainment, float marketing)
        {
            var want = StockTargets(upgrades, stand, service, entertainment, marketing);
            var total = 0f;
            for (var i = 0; i < 4; i++)
            {
                total += Math.Max(0, want[i] - Game_Variables.ItemsInStorage[i]) * _view.Catalogue.UnitCost(i) * 1.4f;
            }
            return total;
        }
    }
}

/// <summary>The strategies by name.</summary>
public static class AutoplayStrategies
{
    public const string Default = "balanced";

    private static readonly StrategyProfile[] Profiles =
    [
        // Prices where few turn away, invests what pays back within 20 days, moves up to each new area.
        new("balanced",
            TooExpensiveTarget: 0.05f, PaybackDays: 20f, Reserve: 25f, StockMargin: 1.2f, MaxMarketing: 20f,
            UseLoans: true, LoanPaybackDays: 12f, EndgameDays: 5, AreaMoveMoney: 0f, BonusAtPercent: 100, PointValue: 2f),
        // Prices low, keeps cash back, invests only what pays back within 12 days, never borrows.
        new("cautious",
            TooExpensiveTarget: 0.02f, PaybackDays: 12f, Reserve: 60f, StockMargin: 1.35f, MaxMarketing: 10f,
            UseLoans: false, LoanPaybackDays: 0f, EndgameDays: 3, AreaMoveMoney: 80f, BonusAtPercent: 100, PointValue: 1f),
        // Prices high, spends on marketing, invests what pays back within 35 days and borrows for it.
        new("greedy",
            TooExpensiveTarget: 0.12f, PaybackDays: 35f, Reserve: 20f, StockMargin: 1.08f, MaxMarketing: 20f,
            UseLoans: true, LoanPaybackDays: 25f, EndgameDays: 8, AreaMoveMoney: 0f, BonusAtPercent: 75, PointValue: 1f),
    ];

    public static IReadOnlyList<string> Names { get; } = [.. Profiles.Select(p => p.Name)];

    /// <summary>The strategy of that name (any case), or null.</summary>
    public static IAutoplayStrategy? Create(string name)
    {
        var profile = Profiles.FirstOrDefault(p => string.Equals(p.Name, name, StringComparison.OrdinalIgnoreCase));
        return profile == null ? null : new ProfileStrategy(profile);
    }
}
