using System.Text.Json;
using System.Text.Json.Serialization;
using Sunstand.Engine.Core;
using Sunstand.Engine.Platform;

namespace Sunstand.Game.Persistence;

/// <summary>How a slot file turned out when it was read.</summary>
public enum SaveFileState
{
    Missing,
    Loaded,

    /// <summary>The slot's file could not be read, its backup could: the game is the backup's.</summary>
    RestoredFromBackup,

    /// <summary>The file was read and is damaged (not a save, or money that is not a number).</summary>
    Unreadable,

    /// <summary>The file could not be read just now (permissions, a failing disk): nothing about it is known, so nothing is done to it.</summary>
    Unavailable,
}

/// <summary>What reading a slot found: the state, the game (loaded or restored) and the file it came from.</summary>
public sealed record SlotRead(SaveFileState State, SaveGame? Record, string Path, string Reason = "")
{
    /// <summary>The slot holds a game the player can continue.</summary>
    public bool HasGame => Record != null;
}

/// <summary>Why a save did not reach the disk: the file, its folder and the system's reason.</summary>
public sealed record SaveFailure(string Path, string Reason)
{
    public string Folder => System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path)) ?? Path;
}

/// <summary>
/// The slot files: where they live, their JSON form, and writing them so that a crash or a
/// full disk never costs the last good game.
/// </summary>
public static class SaveGameFile
{
    public const int SlotCount = 3;
    public const string BackupSuffix = ".bak";
    public const string UnreadableSuffix = AsideFile.UnreadableSuffix;
    /// <summary>How every file of a slot begins: the save, its backup and the files kept beside it.</summary>
    public const string SlotPrefix = "SaveGame";
    private const string SlotExtension = ".save";

    /// <summary>Writes the files; tests hand in one that fails part-way, as a full disk does.</summary>
    public static AtomicFile Writer { get; set; } = AtomicFile.Disk;

    /// <summary>The slot's file in the save folder: SaveGame0.save, SaveGame1.save, ... (the folder is not created here).</summary>
    public static string SlotPath(int index) => Path.Combine(UserFolders.DataFolderPath(), SlotPrefix + index + SlotExtension);

    public static string ToJson(SaveGame record) => JsonSerializer.Serialize(record, SaveGameJson.Default.SaveGame);

    /// <summary>
    /// The record in the text, every member brought into its domain (<see cref="SaveGameDomains"/>).
    /// Of the original members, one the text lacks (a file from an older build) keeps the current
    /// state's value, as the record starts as a copy of it; a member added later that the text
    /// lacks gets a new game's value, so an old game does not take over the skills of the one
    /// played last. Throws JsonException when the text is not a save record, or when its money
    /// is not a number: no clamp can tell what the player had.
    /// </summary>
    public static SaveGame FromJson(string json, int slot = 0)
    {
        var record = JsonSerializer.Deserialize(json, SaveGameJson.Default.SaveGame)
            ?? throw new JsonException("The save file holds null.");
        if (!float.IsFinite(record.money))
        {
            throw new JsonException("The save file's money is not a number.");
        }
        using (var document = JsonDocument.Parse(json))
        {
            foreach (var member in SaveGame.AddedMembers)
            {
                if (!document.RootElement.TryGetProperty(member, out _))
                {
                    record.UseNewGameValue(member);
                }
            }
        }
        FillNulls(record);
        SaveGameDomains.BringIn(record, slot);
        return record;
    }

    /// <summary>Reads and parses one file; an unreadable file is logged and left where it is.</summary>
    public static SaveFileState TryRead(string path, out SaveGame? record) => TryRead(path, out record, out _);

    /// <summary>
    /// Reads and parses one file. A file that was read and does not parse is <see cref="SaveFileState.Unreadable"/>;
    /// one the system would not hand over is <see cref="SaveFileState.Unavailable"/>, with the system's reason.
    /// The game's slot is the one the file's name says, whatever number is stored inside.
    /// </summary>
    public static SaveFileState TryRead(string path, out SaveGame? record, out string reason)
    {
        record = null;
        reason = "";
        if (!File.Exists(path))
        {
            return SaveFileState.Missing;
        }
        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The save file {path} can't be opened right now ({ex.Message}); it is left as it is.");
            reason = WithoutTrailingPath(ex.Message);
            return SaveFileState.Unavailable;
        }
        try
        {
            record = FromJson(json, SlotOf(path));
            return SaveFileState.Loaded;
        }
        catch (Exception ex) when (IsParseFailure(ex))
        {
            EngineLog.Warning($"The save file {path} could not be read ({ex.Message}).");
            return SaveFileState.Unreadable;
        }
    }

    /// <summary>
    /// Reads a slot: its file, or, when that is damaged or gone, its backup. Reads only: the
    /// damaged file stays where it is until a save in the slot moves it aside. A file that can't
    /// be opened right now leaves the whole slot as it is: no backup stands in for it.
    /// </summary>
    public static SlotRead ReadSlot(string path)
    {
        var state = TryRead(path, out var record, out var reason);
        if (state is SaveFileState.Loaded or SaveFileState.Unavailable)
        {
            return new SlotRead(state, record, path, reason);
        }
        var backup = path + BackupSuffix;
        var backupState = TryRead(backup, out var restored, out var backupReason);
        if (backupState == SaveFileState.Loaded)
        {
            EngineLog.Warning($"The save file {path} could not be read; its backup {backup} of day {restored!.day} serves instead.");
            return new SlotRead(SaveFileState.RestoredFromBackup, restored, backup);
        }
        if (backupState == SaveFileState.Unavailable)
        {
            return new SlotRead(SaveFileState.Unavailable, null, backup, backupReason);
        }
        return new SlotRead(state, null, path);
    }

    /// <summary>The last save written and its text: a file still holding that text is known to read, without parsing it again.</summary>
    private static (string? Path, string? Json) _lastWritten;

    private static bool HoldsWhatWasLastWritten(string path)
    {
        var (lastPath, lastJson) = _lastWritten;
        return lastPath == path && File.Exists(path) && File.ReadAllText(path) == lastJson;
    }

    /// <summary>
    /// Writes the record: to a temporary file first, then moved over the old one, which is kept
    /// as ".bak". An old file that cannot be read is moved aside as ".unreadable" rather than
    /// becoming a backup. <paramref name="writeFirst"/> writes the files that go with the save, once
    /// the slot is known to take it and before it. Null when written; otherwise why not, and the
    /// old save is untouched.
    /// </summary>
    public static SaveFailure? Write(string path, SaveGame record, out string json, Func<SaveFailure?>? writeFirst = null)
    {
        json = ToJson(record);
        try
        {
            if (!HoldsWhatWasLastWritten(path))
            {
                switch (TryRead(path, out _, out var reason))
                {
                    case SaveFileState.Unreadable when TryRead(path + BackupSuffix, out _, out var backupReason) == SaveFileState.Unavailable:
                        // The slot's game is in the backup, which can't be opened: the next save would write over it.
                        return new SaveFailure(path, backupReason);
                    case SaveFileState.Unreadable:
                        SetAsideUnreadable(path);
                        break;
                    case SaveFileState.Unavailable:
                        // An intact game may be in it: never written over unseen.
                        EngineLog.Error($"The game could not be saved to {path}: the old file can't be opened ({reason}).");
                        return new SaveFailure(path, reason);
                }
            }
            if (writeFirst?.Invoke() is { } failure)
            {
                return failure;
            }
            Writer.Write(path, json, path + BackupSuffix);
            // A record with money that is not a number reads back as unreadable, so it is never taken on trust.
            _lastWritten = float.IsFinite(record.money) ? (path, json) : default;
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"The game could not be saved to {path}: {ex.Message}");
            return new SaveFailure(path, WithoutTrailingPath(ex.Message));
        }
    }

    /// <summary>
    /// Deletes a slot's game, its backup (a backup left behind would come back as the slot's
    /// game) and the files beside it (<see cref="SlotCompanionFiles"/>); a missing file is no error. A file that
    /// cannot be read is moved aside instead. True when the slot is free afterwards.
    /// </summary>
    public static bool Delete(string path)
    {
        try
        {
            // A slot file that can't be opened right now may hold an intact game: it stays.
            if (ReadSlot(path) is { State: SaveFileState.Unavailable } unavailable)
            {
                EngineLog.Error($"The save file {unavailable.Path} could not be deleted: it can't be opened right now ({unavailable.Reason}).");
                return false;
            }
            if (TryRead(path, out _) == SaveFileState.Unreadable)
            {
                SetAsideUnreadable(path);
            }
            else
            {
                File.Delete(path);
            }
            File.Delete(path + BackupSuffix);
            SlotCompanionFiles.Delete(path);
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
        var aside = AsideFile.KeepAside(path);
        EngineLog.Warning($"The unreadable save file {path} was kept as {aside}.");
        return aside;
    }

    /// <summary>The slot a file belongs to by its name ("SaveGame2.save" and its backup are 2); 0 when the name says none.</summary>
    public static int SlotOf(string path)
    {
        var name = Path.GetFileName(path);
        var end = name.IndexOf(SlotExtension, StringComparison.Ordinal);
        return name.StartsWith(SlotPrefix, StringComparison.Ordinal) && end > SlotPrefix.Length
            && int.TryParse(name.AsSpan(SlotPrefix.Length, end - SlotPrefix.Length), out var slot) ? slot : 0;
    }

    // The system's messages end in the file they were about ("No space left on device : '/…/SaveGame0.save.tmp'");
    // the player is shown the folder on its own line instead.
    internal static string WithoutTrailingPath(string message)
    {
        var cut = message.LastIndexOf(" : '", StringComparison.Ordinal);
        return cut > 0 && message.EndsWith('\'') ? message[..cut] : message;
    }

    private static bool IsParseFailure(Exception ex) =>
        ex is JsonException or NotSupportedException or InvalidOperationException;

    // A file that says null for a member gets the current state's value, as a missing member does.
    private static void FillNulls(SaveGame record)
    {
        SaveGame? current = null;
        SaveGame Current() => current ??= new SaveGame();

        record.saveName ??= Current().saveName;
        record.Language ??= Current().Language;
        record.currentArea ??= Current().currentArea;
        record.DaileyHint ??= Current().DaileyHint;
        record.Rezept ??= Current().Rezept;
        record.ItemsInStorage ??= Current().ItemsInStorage;
        record.popularity ??= Current().popularity;
        record.satisfaction ??= Current().satisfaction;
        record.standBought ??= Current().standBought;
        record.upgradeBought ??= Current().upgradeBought;
        record.goalsAchived ??= Current().goalsAchived;
        record.findPerfectRecipe ??= Current().findPerfectRecipe;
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
