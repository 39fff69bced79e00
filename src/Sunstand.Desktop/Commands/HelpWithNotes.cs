using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Invocation;

namespace Sunstand.Desktop.Commands;

/// <summary>The standard help, followed by notes of the command's own (the exit codes, the scenes a shot can show).</summary>
internal sealed class HelpWithNotes(HelpAction standard, Func<Command, IEnumerable<string>> notes) : SynchronousCommandLineAction
{
    public override int Invoke(ParseResult parseResult)
    {
        var exit = standard.Invoke(parseResult);
        var output = parseResult.InvocationConfiguration.Output;
        foreach (var line in notes(parseResult.CommandResult.Command))
        {
            output.WriteLine(line);
        }
        return exit;
    }
}
