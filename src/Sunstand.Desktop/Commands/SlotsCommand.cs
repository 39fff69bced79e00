using System.CommandLine;
using Sunstand.Engine.Platform;
using Sunstand.Game.Persistence;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Desktop.Commands;

/// <summary>
/// <c>sunstand slots [--data-dir DIR]</c>: the three save slots as the start menu shows them —
/// empty, a game (name, day, money, area; over, with its day, once the dad ended it), restored from its backup, or unreadable. Reads only:
/// no file or folder is made, moved or changed.
/// </summary>
internal static class SlotsCommand
{
    public static Command Create()
    {
        var dataDir = new Option<DirectoryInfo?>("--data-dir")
        {
            Description = "Folder holding the saves (default: the game's own save folder)",
        };
        var command = new Command("slots", "Show the three save slots as the start menu would") { dataDir };
        command.SetAction(result =>
        {
            DesktopCommandLine.ApplyGlobalOptions(result);
            return Run(result.GetValue(dataDir)?.FullName, Console.Out);
        });
        return command;
    }

    internal static int Run(string? dataDir, TextWriter output)
    {
        var folder = dataDir ?? UserFolders.DataFolderPath();
        output.WriteLine("Save slots in " + folder + ":");
        for (var i = 0; i < SaveGameFile.SlotCount; i++)
        {
            output.WriteLine(Line(i, SaveGameFile.ReadSlot(Path.Combine(folder, Path.GetFileName(SaveGameFile.SlotPath(i))))));
        }
        return ExitCodes.Ok;
    }

    /// <summary>One slot on one line, numbered from 1 as the start menu numbers them.</summary>
    internal static string Line(int index, SlotRead read)
    {
        var number = index + 1;
        if (read.Record is not { } game)
        {
            return read.State switch
            {
                SaveFileState.Unreadable => $"{number} : unreadable (kept as {Path.GetFileName(read.Path)})",
                SaveFileState.Unavailable => $"{number} : can't be opened right now ({read.Reason})",
                _ => $"{number} : EMPTY",
            };
        }
        var line = I18n.FormatText("{0} : {1} | {2} {3} | {4} {5} | {6} {7} | {8}",
            number, game.saveName,
            I18n.Fields[TextKeys.Season], game.Season,
            I18n.Fields[TextKeys.Day], game.day,
            I18n.Fields[TextKeys.Money], Figures.Amount(game.money),
            Game_Variables.areaNames(Game_Variables.lvlStringToInt(game.currentArea)));
        if (game.GameOver)
        {
            line += " | " + SaveGameLoader.GameOverLine(game);
        }
        return read.State == SaveFileState.RestoredFromBackup
            ? line + " | " + I18n.Format(TextKeys.SlotRestored, game.day)
            : line;
    }
}
