/*
 * Books one fully known day through Cashbook, DayBook and the Game_Variables counters, then
 * follows its record into the slot's history file and back. PlayKnownDay keeps to the order a day
 * needs: BeginPeriod, shopping, OpenDay, the day's costs and sales, BookReport, CloseDay, rewards,
 * and TakeRecord last. The other tests start from files on disk and check how a history follows
 * its slot when it is unreadable, when the save is restored from a backup and when the slot is
 * deleted. The state is static, so slot number and day have to be set before saving.
 */
using Sunstand.Game.Persistence;
using Sunstand.Game.State;
using Sunstand.Game.Tests.Persistence;

namespace Sunstand.Game.Tests.History;

public sealed class DayHistoryTests
{
    // A known day, booked as the day's code books it: the morning, the sales, the night, the goals.
    private static DayRecord PlayKnownDay()
    {
        Game_Variables.ApplyNewGameValues();
        DayBook.BeginPeriod();
        Game_Variables.day = 3;
        Game_Variables.Weekday = 5;
        Game_Variables.weatherForecast = Game_Variables.Sunny;
        Game_Variables.tempInCelsius = 26f;
        Game_Variables.LemonadePrice = 1.25f;
        Game_Variables.Rezept = [4, 3, 2];
        Game_Variables.Advertising_Money = 5f;
        Game_Variables.serviceStaff = 1;
        // Paid after BeginPeriod but before OpenDay, so it separates the two cash figures: the
        // period opens at 50 and the stand at 50 - 12.5 = 37.5.
        Cashbook.Pay(MoneyFlow.Stock, 12.5f);
        Game_Variables.RecordStockBought(12.5f);

        DayBook.OpenDay();
        Game_Variables.RecordDayStart();
        Cashbook.Pay(MoneyFlow.Marketing, 5f);
        Cashbook.Pay(MoneyFlow.Wages, 10f);
        Game_Variables.ResetDailyReview();
        for (var i = 0; i < 8; i++)
        {
            // The cashbook and the two counters are separate books, so a sale has to go into all
            // three. Eight cups at 1.25 make the revenue of 10.
            Cashbook.Receive(MoneyFlow.Sales, 1.25f);
            Game_Variables.MoneyEarned += 1.25f;
            Game_Variables.CostumersServed++;
        }
        Game_Variables.PotentialCostumers = 11;
        Game_Variables.toExpensiveReview = 2;
        Game_Variables.waitToLongReview = 1;
        // The report takes the stock total recorded while shopping, 12.5, together with the
        // spoiled goods. It has to be booked before TakeRecord hands the record out.
        DayBook.BookReport(Game_Variables.TakeStockBoughtForReport(), lemonsSpoiled: 2, iceMelted: 7);
        Game_Variables.popularity[0] = 14f;
        Game_Variables.satisfaction[0] = 0.6f;
        // Of the 15 customers 11 wanted to buy: 8 were served, 2 found it too expensive and 1
        // waited too long. The other 4 count neither as sold nor as missed.
        DayBook.CloseDay(customers: 15);
        // Goal and reward come after CloseDay but still belong to this day: the record lists goal
        // 2, and its closing cash includes the 25. They must therefore precede TakeRecord.
        Game_Variables.goalsAchived[2] = true;
        Cashbook.Receive(MoneyFlow.GoalReward, 25f);
        return DayBook.TakeRecord()!;
    }

    [Fact]
    public void A_known_day_is_recorded_with_its_conditions_choices_customers_and_money()
    {
        using var fx = new SaveFolderFixture();
        var day = PlayKnownDay();

        Assert.Equal((3, "S1L1", 5, Game_Variables.Sunny, 26f), (day.Day, day.Area, day.Weekday, day.Weather, day.Temperature));
        Assert.Equal((1.25f, 5f, 1, 0), (day.Price, day.Marketing, day.ServiceStaff, day.EntertainmentStaff));
        Assert.Equal([4, 3, 2], day.Recipe);
        Assert.Equal((15, 11, 8, 2, 1, 0, 3), (day.Customers, day.Buyers, day.Sold, day.MissedTooExpensive, day.MissedWaiting, day.MissedSoldOut, day.Missed));
        // Day costs are marketing 5 plus wages 10. Stock is kept apart from them, although it also
        // leaves the till.
        Assert.Equal((10f, 15f, 12.5f, 2, 7), (day.Revenue, day.DayCosts, day.StockBought, day.LemonsSpoiled, day.IceMelted));
        // Start cash is taken when the stand opens: after the shop, before the morning's costs.
        Assert.Equal((50f, 37.5f, 57.5f), (day.CashOpening, day.CashAtStart, day.CashAtEnd));
        Assert.Equal((14f, 0.6f), (day.Popularity, day.Satisfaction));
        Assert.Equal([2], day.GoalsReached);
        // Checks the books against each other: 50 + (10 + 25) - (12.5 + 5 + 10) = 57.5.
        Assert.Equal(day.CashAtEnd, day.CashOpening + day.MoneyIn - day.MoneyOut, 3);
        // The next period starts from here; nothing is recorded twice.
        Assert.Null(DayBook.TakeRecord());
        // Taking the record opens the next period with the old closing cash and empties the money
        // flows, so the stock payment can't count again.
        Assert.Equal(57.5f, Cashbook.PeriodOpening);
        Assert.Equal(0f, Cashbook.InPeriod(MoneyFlow.Stock));

        // Written with the save and read back through the slot's history file.
        Game_Variables.SaveGameNumber = 0;
        DayHistory.Add(day);
        Assert.True(fx.Writer().SaveTheGame());
        Assert.True(File.Exists(Path.Combine(fx.Folder, "SaveGame0.history.json")));
        var back = Assert.Single(DayHistoryFile.Read(fx.Slot(0)));
        Assert.Equal((day.Day, day.Sold, day.CashAtEnd, day.MoneyOf(MoneyFlow.GoalReward)), (back.Day, back.Sold, back.CashAtEnd, back.MoneyOf(MoneyFlow.GoalReward)));
    }

    [Theory]
    [InlineData("{ \"Days\": [ ")]
    [InlineData("null")]
    [InlineData("{\"Days\": 3}")]
    public void A_damaged_history_is_kept_aside_and_a_new_one_started(string content)
    {
        using var fx = new SaveFolderFixture();
        var path = DayHistoryFile.PathFor(fx.Slot(1));
        File.WriteAllText(path, content);

        // Reading is what moves the bad file aside: it returns no days, and afterwards the content
        // lies under the unreadable suffix and the normal path is free.
        Assert.Empty(DayHistoryFile.Read(fx.Slot(1)));
        Assert.Equal(content, File.ReadAllText(path + SaveGameFile.UnreadableSuffix));
        Assert.False(File.Exists(path));

        Game_Variables.SaveGameNumber = 1;
        DayHistory.Add(PlayKnownDay());
        Assert.True(fx.Writer().SaveTheGame());
        Assert.Single(DayHistoryFile.Read(fx.Slot(Game_Variables.SaveGameNumber)));
        // The save must write only the new history and leave the copy set aside as it was.
        Assert.Equal(content, File.ReadAllText(path + SaveGameFile.UnreadableSuffix));
    }

    [Fact]
    public void Deleting_a_slot_takes_its_history_and_a_restored_save_cuts_it_back_to_its_day()
    {
        using var fx = new SaveFolderFixture();
        SlotFiles.WriteOlderHistory(fx.Slot(2), Enumerable.Range(0, 6));

        // A damaged save whose backup goes on with day 4: loading it keeps days 0-3.
        File.WriteAllText(fx.Slot(2), "{ broken");
        // Day 4 is still to be played in the backup, so of the recorded days 0 to 5 only those
        // below 4 belong to it.
        File.WriteAllText(fx.Slot(2) + SaveGameFile.BackupSuffix, """{"saveName": "Back", "day": 4, "SaveGameNumber": 2}""");
        fx.SlotScreen().LoadSaveGame(2);
        Assert.Equal(4, Game_Variables.day);
        // No SaveTheGame has run since loading, so Read must already give the shortened history,
        // in step with the one in memory.
        Assert.Equal([0, 1, 2, 3], DayHistoryFile.Read(fx.Slot(2)).Select(d => d.Day));
        Assert.Equal([0, 1, 2, 3], DayHistory.Days.Select(d => d.Day));

        File.WriteAllText(fx.Slot(2), "{}");
        // Delete is given only the save's path, yet the history beside it must go too, or its days
        // would outlast the game they belong to.
        Assert.True(SaveGameFile.Delete(fx.Slot(2)));
        Assert.False(File.Exists(DayHistoryFile.PathFor(fx.Slot(2))));
    }
}
