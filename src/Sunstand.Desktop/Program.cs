/*
 * Hands the process arguments to DesktopCommandLine.Run and returns its result as the exit code.
 */
using Sunstand.Desktop.Commands;

namespace Sunstand.Desktop;

public static class Program
{
    public static int Main(string[] args) => DesktopCommandLine.Run(args);
}
