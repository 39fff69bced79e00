using System.Globalization;
using Sunstand.Engine.Core;
using Sunstand.Game.Diagnostics;
using Sunstand.Game.State;

namespace Sunstand.Game.Day;

/// <summary>
/// One customer of a selling day: name, budget, patience, the taste of the area, and once it
/// has been at the stand, its verdict and taste score. Budget and patience are fixed when the
/// record is built (at day start), from the state of that moment.
/// </summary>
public sealed class NPC
{
    public bool isFemale;
    public bool isWillingToBuy;
    public string name;
    public float goodPrice;
    public float money;
    public int tasteZitrone;
    public int tasteZucker;
    public int tasteEis;
    public int tasteGesammt;
    public int bewertungZitrone;
    public int bewertungZucker;
    public int bewertungEis;
    public float moneyTollerance;
    public float timeTollerance;
    public string npcOpinion;
    public bool isWaitingToLong;
    public bool isToExpensive;
    public bool isOutofBusiness;
    public bool isOutofIce;
    public bool queueToLong;
    public float WaitTime = 10f;

    /// <summary>This customer as the day's record keeps it (budget, taste, patience and what it did).</summary>
    public readonly CustomerRecord Record;

    // One creator for every customer: its lists are only read, and a creator copies all three.
    private static readonly NameCreator Names = new();

    // The area's reputation weights, fetched once per area rather than for every rating (the
    // table hands out a fresh copy each time). Only a catalogued area is kept: an unknown one
    // falls back, and says so, on every rating.
    private static string? _weightsArea;
    private static float[] _weights = [];

    /// <param name="willBuy">The customer wants lemonade.</param>
    /// <param name="willPost">Accepted and ignored.</param>
    public NPC(bool willBuy, bool willPost)
    {
        _ = willPost;
        name = "";
        npcOpinion = "";
        WaitTime = 10f;
        isFemale = RandomSource.Cosmetic.Range(0, 2) > 0;
        name = GetName();
        var will = lvl_params.ownWill();
        moneyTollerance = Between(will[0], will[1]);
        timeTollerance = Between(will[2], will[3]);
        var taste = lvl_params.lvlTasteProfile();
        tasteZitrone = taste[0];
        tasteZucker = taste[1];
        tasteEis = taste[2];
        money = NpcPrice(lvl_params.lvlAverageMoney());
        WaitTime = NpcMaxWaitingTime(lvl_params.waitingTime());
        isWillingToBuy = willBuy;
        Record = new CustomerRecord(money, [tasteZitrone, tasteZucker, tasteEis], willBuy);
        DayCustomers.Add(Record);
    }

    /// <summary>After <see cref="NpcBuyAction"/>: a cup was sold (none of the complaint verdicts is set).</summary>
    public bool GotLemonade => !isWaitingToLong && !isToExpensive && !isOutofBusiness;

    public string GetName()
    {
        var first = isFemale ? Names.getFemaleName() : Names.getMaleName();
        return first + " " + Names.getSecondName();
    }

    /// <summary>The highest cup price this customer accepts.</summary>
    public float NpcPrice(float lvlAverageMoney)
    {
        var a = Game_Variables.lvlStringToInt();
        var p = lvlAverageMoney + (moneyTollerance * lvlAverageMoney);
        p += p * ((Game_Variables.tempInCelsius - 18f) / 100f);
        p += p * (Game_Variables.popularity[a] / 300f);
        p = (p + (p * Game_Variables.MarketingBudgetBoost())) * Game_Variables.difficulty;
        money = p;
        if (DayLog.Keeps)
        {
            VesperConsole.LogGreen(name + " : " + Number(p));
        }
        return p;
    }

    /// <summary>Seconds of game time this customer waits in the queue.</summary>
    public float NpcMaxWaitingTime(float waitingTime)
    {
        var w = (waitingTime + (timeTollerance * waitingTime) + Game_Variables.upgradeWaitingTimeBoni()) * getWaitingMultiplyer();
        return w + (w * Game_Variables.MarketingPatienceBoost());
    }

    /// <summary>Patience factor of the hired entertainer.</summary>
    public float getWaitingMultiplyer() => Game_Variables.entertaimentStaff switch
    {
        1 => 1.1f,
        2 => 1.2f,
        3 => 1.3f,
        _ => 1f,
    };

    /// <summary>The customer's moment at the stand: the sale (or none), then the rating.</summary>
    public void NpcBuyAction()
    {
        var stock = Game_Variables.ItemsInStorage;
        if (isWaitingToLong)
        {
            // Gave up: nothing is bought.
        }
        else if (Game_Variables.isOutOfBusiness)
        {
            isOutofBusiness = true;
            if (DayLog.Keeps)
            {
                VesperConsole.LogRed(name + "<b> Out of Business </b>");
            }
        }
        else if (Game_Variables.AmountInPitcher >= 1 && stock[3] >= 1)
        {
            // The ice goes into the cup before the price is looked at.
            if (!DayTally.PourIce())
            {
                isOutofIce = true;
            }

            var price = Game_Variables.LemonadePrice;
            if (CustomerRules.Buys(money, price))
            {
                if (DayLog.Keeps)
                {
                    VesperConsole.LogGreen(name + "<b> LIMONADE VERKAUFT </b>");
                }
                DayTally.SellCup(price);
            }
            else
            {
                isToExpensive = true;
                if (DayLog.Keeps)
                {
                    VesperConsole.LogRed(name + "<b> zu Teuer </b>");
                }
                DayTally.MissByPrice();
            }
        }
        else
        {
            isOutofBusiness = true;
            if (DayLog.Keeps)
            {
                VesperConsole.LogRed(name + "<b> no Lemonade </b>");
            }
        }
        Bewertung();
        Record.Outcome = Outcome();
        Record.OutOfIce = isOutofIce;
        Record.TasteScore = tasteGesammt;
    }

    /// <summary>The customer found the queue full and left.</summary>
    public void LeftFullQueue()
    {
        isWillingToBuy = false;
        queueToLong = true;
        Record.Outcome = CustomerOutcome.QueueFull;
    }

    private CustomerOutcome Outcome() =>
        isWaitingToLong ? CustomerOutcome.GaveUp
        : isOutofBusiness ? CustomerOutcome.SoldOut
        : isToExpensive ? CustomerOutcome.TooExpensive
        : CustomerOutcome.Bought;

    /// <summary>Rates the recipe against this customer's taste and books the verdict.</summary>
    public void Bewertung()
    {
        var recipe = Game_Variables.Rezept;

        DayTally.AddTasteMisses(Math.Abs(recipe[0] - tasteZitrone), Math.Abs(recipe[1] - tasteZucker), Math.Abs(recipe[2] - tasteEis));
        bewertungZitrone = CustomerRules.IngredientScore(recipe[0], tasteZitrone);
        bewertungZucker = CustomerRules.IngredientScore(recipe[1], tasteZucker);
        bewertungEis = CustomerRules.IngredientScore(recipe[2], tasteEis);

        if (isOutofIce)
        {
            bewertungEis = 0;
            DayTally.ComplainOfNoIce();
        }
        tasteGesammt = bewertungZitrone + bewertungZucker + bewertungEis;
        if (isOutofBusiness)
        {
            tasteGesammt = 0;
            DayTally.ReviewOutOfBusiness();
        }
        if (isToExpensive)
        {
            tasteGesammt = 0;
            DayTally.ReviewTooExpensive();
        }
        if (isWaitingToLong)
        {
            tasteGesammt = 0;
            DayTally.ReviewWaitedTooLong();
        }
        GiveReputation(tasteGesammt);
        DayTally.AddTasteScore(tasteGesammt);
    }

    /// <summary>Turns a taste score into the day's satisfaction points and reputation.</summary>
    public void GiveReputation(int tastegesammt)
    {
        var weights = ReputationWeights();
        var x = CustomerRules.SatisfactionPoints(tastegesammt, weights);
        DayTally.AddSatisfaction(x);
        var r = CustomerRules.ReputationPoints(x, weights);
        DayTally.AddReputation(r);
        if (DayLog.Keeps)
        {
            VesperConsole.LogYellow(name + " Reputaion : " + Number(r));
        }
    }

    private static float[] ReputationWeights()
    {
        var area = Game_Variables.currentArea;
        if (_weightsArea != null && string.Equals(area, _weightsArea, StringComparison.Ordinal))
        {
            return _weights;
        }
        var weights = lvl_params.ReputationMultiplicator();
        if (area != null && lvl_params.AreaKeys.Contains(area))
        {
            _weights = weights;
            _weightsArea = area;
        }
        return weights;
    }

    // A pair given high to low still draws between its two values.
    private static float Between(float a, float b) => RandomSource.Game.Range(Math.Min(a, b), Math.Max(a, b));

    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);
}
