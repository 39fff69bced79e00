using System.Runtime.InteropServices;

namespace Sunstand.Desktop.Platform;

/// <summary>
/// Environment changes native libraries can see: .NET keeps its own copy of the environment,
/// while GLFW and libX11 read DISPLAY with getenv.
/// </summary>
internal static partial class NativeEnvironment
{
    public static void Set(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        if (!OperatingSystem.IsWindows())
        {
            _ = SetEnv(name, value, 1);
        }
    }

    /// <summary>Asks a process to end (SIGTERM), so that it can clean up, unlike <see cref="System.Diagnostics.Process.Kill()"/>.</summary>
    public static bool Terminate(int pid) => !OperatingSystem.IsWindows() && Kill(pid, 15) == 0;

    /// <summary>Whether a process with this id is running (signal 0 probes without sending anything).</summary>
    public static bool IsRunning(int pid) => !OperatingSystem.IsWindows() && (Kill(pid, 0) == 0 || Marshal.GetLastPInvokeError() == 1);

    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int Kill(int pid, int signal);

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
