using Sunstand.Engine.Core;
using Sunstand.Engine.Sprites;
using Sunstand.Engine.UI;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Persistence;

public partial class SaveGameLoader
{
    private static readonly Rgba Hidden = Rgba.White.WithAlpha(0f);

    /// <summary>One picture per slot.</summary>
    public UiImage?[] loadImages = new UiImage?[SaveGameFile.SlotCount];

    /// <summary>One title per slot.</summary>
    public UiText?[] titles = new UiText?[SaveGameFile.SlotCount];

    /// <summary>One description per slot.</summary>
    public UiText?[] description = new UiText?[SaveGameFile.SlotCount];

    /// <summary>The picture of each area, by area index.</summary>
    public Sprite?[] LVLSprites = [];

    /// <summary>
    /// A slot's heading: players count slots from 1 (the files stay SaveGame0..2.save), then the
    /// game's name or the catalogue's word for an empty slot ("1 : EMPTY").
    /// </summary>
    public string SlotTitle(int index) =>
        (index + 1) + " : " + (savegame[index] is { } record ? record.saveName : I18n.Fields[TextKeys.SlotEmpty]);

    /// <summary>A slot's description: season, day, money and area of the stored game, or the empty slot's hint.</summary>
    public string SlotDescription(int index)
    {
        var read = SlotReads[index];
        if (savegame[index] is not { } record)
        {
            return "\n" + (read?.State switch
            {
                SaveFileState.Unreadable => I18n.Format(TextKeys.SlotUnreadable, Path.GetFileName(read.Path)),
                SaveFileState.Unavailable => I18n.Format(TextKeys.SlotUnavailable, read.Reason),
                _ => I18n.Prompt(newGameMenu ? TextKeys.StartNewGameHere : TextKeys.NoSavegame, World.Input.LastDevice),
            });
        }
        var figures = I18n.FormatText(
            "{0}: {1} \n{2} : {3} \n{4} : {5} \n {6}",
            I18n.Fields[TextKeys.Season],
            record.Season,
            I18n.Fields[TextKeys.Day],
            record.day,
            I18n.Fields[TextKeys.Money],
            Figures.Amount(record.money),
            Game_Variables.areaNames(Game_Variables.lvlStringToInt(record.currentArea)));
        if (record.GameOver)
        {
            figures += "\n" + GameOverLine(record);
        }
        return read?.State == SaveFileState.RestoredFromBackup
            ? figures + "\n" + I18n.Format(TextKeys.SlotRestored, record.day)
            : figures;
    }

    /// <summary>"Game over on day 12" for a game the dad has ended.</summary>
    public static string GameOverLine(SaveGame record) => I18n.Format(TextKeys.SlotGameOver, record.GameOverDay);

    /// <summary>Shows every slot: the stored game's area picture, name and figures, or an empty slot.</summary>
    public void FillBars()
    {
        _filledFor = World.Input.LastDevice;
        for (var i = 0; i < SaveGameFile.SlotCount; i++)
        {
            var record = savegame[i];
            if (Slot(loadImages, i) is { } image)
            {
                if (record == null)
                {
                    image.Colour = Hidden;
                }
                else
                {
                    image.Colour = Rgba.White;
                    image.Sprite = Slot(LVLSprites, Game_Variables.lvlStringToInt(record.currentArea));
                }
            }
            if (Slot(titles, i) is { } title)
            {
                // The name is the player's own typing: shown as written, never as markup.
                title.Text = title.RichText ? RichText.Escape(SlotTitle(i)) : SlotTitle(i);
            }
            if (Slot(description, i) is { } text)
            {
                text.Text = SlotDescription(i);
            }
        }
    }

    private static T? Slot<T>(T?[] items, int index) where T : class =>
        index >= 0 && index < items.Length ? items[index] : null;
}
