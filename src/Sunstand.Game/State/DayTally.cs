namespace Sunstand.Game.State;

/// <summary>
/// What the stand and its customers do to the state during a selling day: pitchers, cups, ice,
/// and the day's counts of who bought, who left and why.
/// </summary>
public static class DayTally
{
    /// <summary>The day's schedule holds this many customers who want to buy.</summary>
    public static void ExpectBuyers(int buyers) => Game_Variables.PotentialCostumers = buyers;

    /// <summary>A pitcher is made from the recipe's lemons and sugar.</summary>
    public static void MakePitcher()
    {
        var stock = Game_Variables.ItemsInStorage;
        var recipe = Game_Variables.Rezept;
        stock[0] -= recipe[0];
        stock[1] -= recipe[1];
        Game_Variables.AmountInPitcher = Game_Variables.PitcherSize;
        Game_Variables.lemonsUsed += recipe[0];
    }

    /// <summary>The stand can sell no more today.</summary>
    public static void GoOutOfBusiness()
    {
        Game_Variables.isOutOfBusiness = true;
        Game_Variables.totalOutOfBusiness += 1;
    }

    /// <summary>
    /// The recipe's ice goes into a customer's cup, or what is left of it; false when there was
    /// no ice at all.
    /// </summary>
    public static bool PourIce()
    {
        var stock = Game_Variables.ItemsInStorage;
        var recipe = Game_Variables.Rezept;
        if (stock[2] >= recipe[2])
        {
            stock[2] -= recipe[2];
        }
        else if (stock[2] >= 1)
        {
            stock[2] = 0;
        }
        else
        {
            return false;
        }
        return true;
    }

    /// <summary>One cup from the pitcher is sold at <paramref name="price"/>.</summary>
    public static void SellCup(float price)
    {
        Game_Variables.AmountInPitcher -= 1;
        Game_Variables.ItemsInStorage[3] -= 1;
        Cashbook.Receive(MoneyFlow.Sales, price);
        Game_Variables.MoneyEarned += price;
        Game_Variables.earnedMoneyTotal += price;
        Game_Variables.servedCostumersTotal += 1;
        Game_Variables.CostumersServed += 1;
    }

    /// <summary>A customer found the price above their budget.</summary>
    public static void MissByPrice() => Game_Variables.missedByMoney += 1;

    /// <summary>A customer found the queue full.</summary>
    public static void MissByFullQueue() => Game_Variables.QueueToFull += 1;

    /// <summary>A customer gave up waiting in the queue.</summary>
    public static void MissByWaiting() => Game_Variables.missedByTime += 1;

    /// <summary>How far a rated cup was from the customer's taste, per ingredient, summed over the day.</summary>
    public static void AddTasteMisses(int sour, int sweet, int cold)
    {
        Game_Variables.sourReview += sour;
        Game_Variables.sweetReview += sweet;
        Game_Variables.coldReview += cold;
    }

    /// <summary>A cup went out without ice.</summary>
    public static void ComplainOfNoIce() => Game_Variables.coldReview += CustomerRules.NoIceComplaint;

    /// <summary>A customer met the stand out of business.</summary>
    public static void ReviewOutOfBusiness() => Game_Variables.outOfBusinessReview += 1;

    /// <summary>A customer found the price too high.</summary>
    public static void ReviewTooExpensive() => Game_Variables.toExpensiveReview += 1;

    /// <summary>A customer waited too long.</summary>
    public static void ReviewWaitedTooLong() => Game_Variables.waitToLongReview += 1;

    /// <summary>A rated customer's taste score counts towards the final score; a delighted one also towards the goals.</summary>
    public static void AddTasteScore(int taste)
    {
        Game_Variables.costumersScore += taste;
        if (taste >= CustomerRules.DelightedFrom)
        {
            Game_Variables.costumerHighSatisfaction += 1;
            Game_Variables.CostumerDailySatisfaction += 1f;
        }
    }

    /// <summary>A customer's satisfaction points for the day.</summary>
    public static void AddSatisfaction(float points) => Game_Variables.costumerSatisfaction += points;

    /// <summary>A customer's reputation change for the day.</summary>
    public static void AddReputation(float change) => Game_Variables.daileyReputation += change;
}
