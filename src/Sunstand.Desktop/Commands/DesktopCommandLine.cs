using System.CommandLine;
using Sunstand.Game.Diagnostics;

namespace Sunstand.Desktop.Commands;

/// <summary>
/// The <c>sunstand</c> command line. No arguments plays the game; each other command lives in its
/// own file in this folder and is listed in <see cref="Build"/>.
/// </summary>
public static class DesktopCommandLine
{
    /// <summary>Keeps the diagnostic log and developer tools in a release build; valid before or after any command.</summary>
    public static readonly Option<bool> DevOption = new("--dev")
    {
        Description = "Keep the diagnostic log and developer tools on",
        Recursive = true,
    };

    public static RootCommand Build()
    {
        var root = new RootCommand("Sunstand: run a lemonade stand for a hundred days.");
        root.Options.Add(DevOption);
        var startupTime = new Option<bool>("--startup-time")
        {
            Description = "Print how long the start took, up to the first frame of the start menu, and quit",
        };
        root.Options.Add(startupTime);
        root.SetAction(result =>
        {
            ApplyGlobalOptions(result);
            return PlayCommand.Run(result.GetValue(startupTime));
        });

        // One line per command.
        root.Subcommands.Add(ShotCommand.Create());
        root.Subcommands.Add(SimulateCommand.Create());

        return root;
    }

    public static int Run(string[] args) => Build().Parse(args).Invoke();

    /// <summary>Every command calls this first, so options valid everywhere take effect.</summary>
    public static void ApplyGlobalOptions(ParseResult result)
    {
        DesktopOptions.Dev = result.GetValue(DevOption);
        if (DesktopOptions.Dev)
        {
            // The game's diagnostic log keeps its entries in a release build too.
            VesperConsole.KeepInRelease = true;
        }
    }
}
