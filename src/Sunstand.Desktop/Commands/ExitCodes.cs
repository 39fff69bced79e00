namespace Sunstand.Desktop.Commands;

/// <summary>What <c>sunstand</c> exits with; listed in <c>--help</c> and the README.</summary>
public static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>A bad argument, or a file or folder that can't be read or written.</summary>
    public const int UsageOrIo = 1;

    public const int UnknownScene = 2;

    public const int NoDisplay = 3;

    /// <summary>A run record whose replay does not give what it claims, or which holds what no game records.</summary>
    public const int RunMismatch = 4;

    /// <summary>Another game of Sunstand holds the data folder.</summary>
    public const int DataFolderInUse = 5;

    /// <summary>The lines <c>--help</c> ends with.</summary>
    public static readonly string[] HelpLines =
    [
        "Exit codes:",
        $"  {Ok}  done",
        $"  {UsageOrIo}  bad usage, or a file or folder that can't be read or written",
        $"  {UnknownScene}  unknown scene (shot)",
        $"  {NoDisplay}  no display to open a window on",
        $"  {RunMismatch}  the run record's replay does not give its score, or the record cannot be confirmed (verify)",
        $"  {DataFolderInUse}  data folder in use by another game of Sunstand",
    ];
}
