using System.Runtime.InteropServices;

namespace Sunstand.Desktop;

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

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
