namespace Sunstand.Game.State;

/// <summary>What a selling day's start and end do to the state.</summary>
public static partial class Game_Variables
{
    /// <summary>Marketing of at least this much a day counts towards the marketing goals.</summary>
    public const float BigMarketingDay = 20f;

    /// <summary>The stand opens: the day's counters start from zero and it is in business.</summary>
    public static void OpenStandForTheDay()
    {
        ResetDailyReview();
        isOutOfBusiness = false;
    }

    /// <summary>The morning's marketing and wages go into the lifetime totals (the cash is paid through the cash book).</summary>
    public static void BookMorningCosts(float marketing, float wages)
    {
        paidForAdvertisingTotal += marketing;
        totalEmployeeMoney += wages;
    }

    /// <summary>Every hired staff member scores twice their staff index each day.</summary>
    public static void AwardStaffPoints()
    {
        StaffScore += 2 * serviceStaff;
        StaffScore += 2 * entertaimentStaff;
    }

    /// <summary>The day's reputation goes to the current area (kept within 0 to 100) and its satisfaction is kept.</summary>
    public static void ApplyDayReputation()
    {
        var a = lvlStringToInt();
        popularity[a] += calcReputation();
        satisfaction[a] = calcSatisfaction();
        daileyReputation = 0f;
        if (popularity[a] > 100f)
        {
            popularity[a] = 100f;
        }
        if (popularity[a] < 0f)
        {
            popularity[a] = 0f;
        }
    }

    /// <summary>The calendar moves on a day; the marketing run and the loan's instalment are counted.</summary>
    public static void TurnToNextDay()
    {
        day += 1;
        Weekday = Weekday > 5 ? 0 : Weekday + 1;
        if (Advertising_Money >= BigMarketingDay)
        {
            DayMaxAdvertisingSpended += 1;
            maxAdvertisingDays += 1;
        }
        else
        {
            DayMaxAdvertisingSpended = 0;
        }
        if (loanDayleft > 0)
        {
            loanLeft -= loanMoney();
            loanDayleft -= 1;
        }
    }

    /// <summary>A game that has not had its first transition yet begins on day 1.</summary>
    public static void BeginFirstDay() => day = 1;
}
