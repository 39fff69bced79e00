/*
 * Calls ParentConsole.Attach before running the command line, whose result becomes the process
 * exit code.
 */
using Sunstand.Desktop.Commands;
using Sunstand.Desktop.Platform;

namespace Sunstand.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        ParentConsole.Attach();
        return DesktopCommandLine.Run(args);
    }
}
