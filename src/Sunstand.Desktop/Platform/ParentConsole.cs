using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Sunstand.Desktop.Platform;

/// <summary>
/// The Windows build is a windowed program, so Windows gives it no console of its own. Started
/// from a terminal, it joins that terminal's console, so the commands' output shows there; output
/// the caller redirected (to a file or pipe) is left where it goes.
/// </summary>
internal static partial class ParentConsole
{
    private const int ParentProcess = -1; // ATTACH_PARENT_PROCESS
    private const int StandardOutput = -11; // STD_OUTPUT_HANDLE
    private const int StandardError = -12; // STD_ERROR_HANDLE
    private const uint GenericWrite = 0x40000000;
    private const uint ShareWrite = 0x2;
    private const uint OpenExisting = 3;

    public static void Attach()
    {
        if (!OperatingSystem.IsWindows())
        {
            return;
        }
        var outputRedirected = HasHandle(StandardOutput);
        var errorRedirected = HasHandle(StandardError);
        if ((outputRedirected && errorRedirected) || !AttachConsole(ParentProcess))
        {
            return;
        }
        if (!outputRedirected && OpenConsoleOutput() is { } output)
        {
            Console.SetOut(output);
        }
        if (!errorRedirected && OpenConsoleOutput() is { } error)
        {
            Console.SetError(error);
        }
    }

    private static bool HasHandle(int which)
    {
        var handle = GetStdHandle(which);
        return handle != IntPtr.Zero && handle != new IntPtr(-1);
    }

    private static StreamWriter? OpenConsoleOutput()
    {
        var handle = CreateFile("CONOUT$", GenericWrite, ShareWrite, IntPtr.Zero, OpenExisting, 0, IntPtr.Zero);
        if (handle.IsInvalid)
        {
            handle.Dispose();
            return null;
        }
        return new StreamWriter(new FileStream(handle, FileAccess.Write), new UTF8Encoding(false)) { AutoFlush = true };
    }

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);

    [LibraryImport("kernel32.dll")]
    private static partial IntPtr GetStdHandle(int which);

    [LibraryImport("kernel32.dll", EntryPoint = "CreateFileW", SetLastError = true, StringMarshalling = StringMarshalling.Utf16)]
    private static partial SafeFileHandle CreateFile(string name, uint access, uint share, IntPtr security, uint disposition, uint flags, IntPtr template);
}
