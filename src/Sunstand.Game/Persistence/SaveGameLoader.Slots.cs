using System.Globalization;

namespace Sunstand.Game;

public partial class SaveGameLoader
{
    /// <summary>A slot's title: its zero-based number and the game's name, or " : EMPTY".</summary>
    public string SlotTitle(int index) =>
        savegame[index] is { } record ? index + " : " + record.saveName : index + " : EMPTY";

    /// <summary>A slot's description: season, day, money and area of the stored game, or the empty slot's hint.</summary>
    public string SlotDescription(int index)
    {
        if (savegame[index] is not { } record)
        {
            return "\n" + I18n.Fields[newGameMenu ? TextKeys.StartNewGameHere : TextKeys.NoSavegame];
        }
        return I18n.FormatText(
            "{0}: {1} \n{2} : {3} \n{4} : {5} \n {6}",
            I18n.Fields[TextKeys.Season],
            record.Season,
            I18n.Fields[TextKeys.Day],
            record.day,
            I18n.Fields[TextKeys.Money],
            record.money.ToString("0.00", CultureInfo.InvariantCulture),
            Game_Variables.areaNames(Game_Variables.lvlStringToInt(record.currentArea)));
    }

    /// <summary>Shows every slot.</summary>
    public void FillBars()
    {
    }
}
