using System.Text.Json;
using System.Text.Json.Serialization;
using Sunstand.Engine.Core;
using Sunstand.Engine.Platform;
using Sunstand.Game.State;

namespace Sunstand.Game.Persistence;

/// <summary>How a slot file turned out when it was read.</summary>
public enum SaveFileState
{
    Missing,
    Loaded,
    Unreadable,
}

/// <summary>
/// The slot files: where they live, their JSON form, and writing them so that a crash or a
/// full disk never costs the last good game.
/// </summary>
public static class SaveGameFile
{
    public const int SlotCount = 3;
    public const string BackupSuffix = ".bak";
    public const string UnreadableSuffix = ".unreadable";

    /// <summary>The slot's file in the save folder: SaveGame0.save, SaveGame1.save, ...</summary>
    public static string SlotPath(int index) => Path.Combine(UserFolders.DataFolder(), "SaveGame" + index + ".save");

    public static string ToJson(SaveGame record) => JsonSerializer.Serialize(record, SaveGameJson.Default.SaveGame);

    /// <summary>
    /// The record in the text. Members the text lacks (a file from an older build) keep the
    /// current state's values, as the record starts as a copy of it. Throws JsonException when
    /// the text is not a save record.
    /// </summary>
    public static SaveGame FromJson(string json)
    {
        var record = JsonSerializer.Deserialize(json, SaveGameJson.Default.SaveGame)
            ?? throw new JsonException("The save file holds null.");
        Repair(record);
        return record;
    }

    /// <summary>Reads and parses a slot file; an unreadable file is logged and left where it is.</summary>
    public static SaveFileState TryRead(string path, out SaveGame? record)
    {
        record = null;
        if (!File.Exists(path))
        {
            return SaveFileState.Missing;
        }
        try
        {
            record = FromJson(File.ReadAllText(path));
            return SaveFileState.Loaded;
        }
        catch (Exception ex) when (IsReadFailure(ex))
        {
            EngineLog.Warning($"The save file {path} could not be read ({ex.Message}); its slot shows as empty.");
            return SaveFileState.Unreadable;
        }
    }

    /// <summary>
    /// Writes the record: to a temporary file first, then moved over the old one, which is kept
    /// as ".bak". An old file that cannot be read is moved aside as ".unreadable" rather than
    /// becoming a backup that the next save would overwrite. False when the write failed; the
    /// old file is then untouched.
    /// </summary>
    public static bool Write(string path, SaveGame record, out string json)
    {
        json = ToJson(record);
        try
        {
            if (TryRead(path, out _) == SaveFileState.Unreadable)
            {
                SetAsideUnreadable(path);
            }
            AtomicFile.WriteAllText(path, json, path + BackupSuffix);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"The game could not be saved to {path}: {ex.Message}");
            return false;
        }
    }

    /// <summary>
    /// Deletes a slot file and the files beside it (its day history); a missing file is no
    /// error. A save that cannot be read is moved aside instead. True when the slot is free afterwards.
    /// </summary>
    public static bool Delete(string path)
    {
        try
        {
            if (TryRead(path, out _) == SaveFileState.Unreadable)
            {
                SetAsideUnreadable(path);
            }
            else
            {
                File.Delete(path);
            }
            SlotCompanions.Delete(path);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"The save file {path} could not be deleted: {ex.Message}");
            return false;
        }
    }

    /// <summary>Moves an unreadable file beside its slot under a name no earlier one uses; returns that name.</summary>
    public static string SetAsideUnreadable(string path)
    {
        var aside = path + UnreadableSuffix;
        for (var n = 2; File.Exists(aside); n++)
        {
            aside = path + UnreadableSuffix + n;
        }
        File.Move(path, aside);
        EngineLog.Warning($"The unreadable save file {path} was kept as {aside}.");
        return aside;
    }

    private static bool IsReadFailure(Exception ex) =>
        ex is JsonException or IOException or UnauthorizedAccessException or NotSupportedException or InvalidOperationException;

    // A hand-edited or damaged file may hold null or too short arrays; the rest of the game
    // indexes them freely, so they are filled up (stored entries are kept as they are).
    private static void Repair(SaveGame record)
    {
        SaveGame? current = null;
        SaveGame Current() => current ??= new SaveGame();

        record.saveName ??= Current().saveName;
        record.Language ??= Current().Language;
        record.currentArea ??= Current().currentArea;
        record.DaileyHint ??= Current().DaileyHint;
        record.Rezept = AtLeast(record.Rezept ?? Current().Rezept, 3);
        record.ItemsInStorage = AtLeast(record.ItemsInStorage ?? Current().ItemsInStorage, 4);
        record.popularity = AtLeast(record.popularity ?? Current().popularity, 12);
        record.satisfaction = AtLeast(record.satisfaction ?? Current().satisfaction, 12);
        record.standBought = AtLeast(record.standBought ?? Current().standBought, 8);
        record.upgradeBought = AtLeast(record.upgradeBought ?? Current().upgradeBought, 16);
        record.goalsAchived = AtLeast(record.goalsAchived ?? Current().goalsAchived, Game_Variables.StartGoalSlots);
        record.findPerfectRecipe = AtLeast(record.findPerfectRecipe ?? Current().findPerfectRecipe, 10);
    }

    private static T[] AtLeast<T>(T[] values, int length)
    {
        if (values.Length >= length)
        {
            return values;
        }
        var longer = new T[length];
        values.CopyTo(longer, 0);
        return longer;
    }
}

// Floats are written in their shortest form that reads back unchanged; a NaN or an infinity
// (a ratio of nothing) is written as a named literal so it cannot stop a save.
[JsonSourceGenerationOptions(
    WriteIndented = true,
    IncludeFields = true,
    NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(SaveGame))]
internal sealed partial class SaveGameJson : JsonSerializerContext;
