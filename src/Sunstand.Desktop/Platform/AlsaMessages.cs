using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Sunstand.Desktop.Platform;

/// <summary>
/// On a machine without a sound card, ALSA prints a screen of errors while the sound device is
/// probed. The game already says once that it runs silent, so those lines are dropped.
/// </summary>
internal static unsafe partial class AlsaMessages
{
    private static bool _silenced;

    public static void Silence()
    {
        if (_silenced || !OperatingSystem.IsLinux())
        {
            return;
        }
        _silenced = true;
        try
        {
            _ = SetErrorHandler(&Ignore);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA: nothing will print either.
        }
    }

    // The native handler is variadic; the fixed arguments arrive the same way and the rest are ignored.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(byte* file, int line, byte* function, int error, byte* format)
    {
    }

    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetErrorHandler(delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void> handler);
}
