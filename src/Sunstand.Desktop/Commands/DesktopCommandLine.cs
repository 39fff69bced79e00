using System.CommandLine;
using System.CommandLine.Help;
using Sunstand.Game.Diagnostics;

namespace Sunstand.Desktop.Commands;

/// <summary>
/// The <c>sunstand</c> command line. No arguments plays the game; each other command lives in its
/// own file in this folder and is listed in <see cref="Build"/>. A bad command line gets one line
/// per fault and <see cref="ExitCodes.UsageOrIo"/>, never a stack trace.
/// </summary>
public static class DesktopCommandLine
{
    public const string Name = "sunstand";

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
        root.Subcommands.Add(VerifyCommand.Create());
        root.Subcommands.Add(IconsCommand.Create());
        root.Subcommands.Add(SlotsCommand.Create());

        var help = root.Options.OfType<HelpOption>().Single();
        if (help.Action is HelpAction standard)
        {
            help.Action = new HelpWithNotes(standard, HelpNotes);
        }
        return root;
    }

    /// <summary>Parses and runs a command line; the writers default to the console.</summary>
    public static int Run(string[] args, TextWriter? output = null, TextWriter? errors = null)
    {
        var configuration = new InvocationConfiguration
        {
            Output = output ?? Console.Out,
            Error = errors ?? Console.Error,
            EnableDefaultExceptionHandler = false,
        };
        var root = Build();
        ParseResult result;
        try
        {
            result = root.Parse(args);
        }
        catch (Exception e)
        {
            // A value no parser foresaw: still one line, never a stack trace.
            configuration.Error.WriteLine($"{Name}: {e.Message} ({Name} --help lists what it takes)");
            return ExitCodes.UsageOrIo;
        }
        // --help answers even when the rest of the line is incomplete ("sunstand shot --help").
        var helpAsked = result.GetResult(root.Options.OfType<HelpOption>().Single()) != null;
        if (result.Errors.Count > 0 && !helpAsked)
        {
            var command = CommandName(result.CommandResult.Command);
            foreach (var error in result.Errors)
            {
                configuration.Error.WriteLine($"{command}: {error.Message} ({command} --help lists what it takes)");
            }
            return ExitCodes.UsageOrIo;
        }
        try
        {
            return result.Invoke(configuration);
        }
        catch (Exception e)
        {
            // Whatever went wrong, the player gets one line; --dev shows the whole story.
            var command = CommandName(result.CommandResult.Command);
            configuration.Error.WriteLine(DesktopOptions.Dev
                ? $"{command}: {e}"
                : $"{command}: {e.Message} (run it again with --dev for the details)");
            return ExitCodes.UsageOrIo;
        }
    }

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

    /// <summary>"sunstand" or "sunstand shot": how the player calls the command.</summary>
    public static string CommandName(Command command) =>
        command is RootCommand ? Name : $"{Name} {command.Name}";

    private static IEnumerable<string> HelpNotes(Command command)
    {
        if (command.Name == ShotCommand.Name)
        {
            yield return "Scenes:";
            foreach (var line in ShotCommand.SceneLines())
            {
                yield return "  " + line;
            }
            yield return "";
        }
        foreach (var line in ExitCodes.HelpLines)
        {
            yield return line;
        }
    }
}
