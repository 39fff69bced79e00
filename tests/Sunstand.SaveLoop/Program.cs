using Sunstand.Game.Persistence;
using Sunstand.Game.State;

namespace Sunstand.SaveLoop;

/// <summary>
/// <c>Sunstand.SaveLoop FOLDER</c>: saves a game into slot 0 of the folder over and over, one
/// day further each time, until it is killed. Almost every moment of its life is inside a save,
/// so a kill at a random moment lands inside one.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: Sunstand.SaveLoop FOLDER");
            return 2;
        }
        var slot = Path.Combine(args[0], "SaveGame0.save");
        Game_Variables.ApplyNewGameValues();
        Game_Variables.SaveGameNumber = 0;
        Game_Variables.saveName = "Save loop";
        for (var day = 1; ; day++)
        {
            Game_Variables.day = day;
            if (SaveGameFile.Write(slot, new SaveGame(), out _) is { } failure)
            {
                Console.Error.WriteLine($"day {day} could not be saved: {failure.Reason}");
                return 1;
            }
            if (day == 2)
            {
                // From here on every save has a backup to keep.
                Console.Out.WriteLine("saving");
                Console.Out.Flush();
            }
        }
    }
}
