using System.Runtime.InteropServices;

namespace Sunstand.Desktop.Platform;

/// <summary>
/// What OpenGL implementation the window got. A software rasteriser (Mesa's llvmpipe under Xvfb,
/// a virtual machine without a GPU) pays heavily for multisampling, so the window skips it there.
/// </summary>
internal static partial class GraphicsDriver
{
    private const uint GlRenderer = 0x1F01;

    /// <summary>The GL renderer string of the current context, or null where it cannot be asked.</summary>
    public static string? RendererName()
    {
        try
        {
            var p = OperatingSystem.IsWindows() ? WindowsGetString(GlRenderer) : OperatingSystem.IsLinux() ? LinuxGetString(GlRenderer) : IntPtr.Zero;
            return p == IntPtr.Zero ? null : Marshal.PtrToStringUTF8(p);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    public static bool IsSoftware(string? renderer) =>
        renderer != null && (renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("swrast", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("SwiftShader", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("GDI Generic", StringComparison.OrdinalIgnoreCase));

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial IntPtr LinuxGetString(uint name);

    [LibraryImport("opengl32.dll", EntryPoint = "glGetString")]
    private static partial IntPtr WindowsGetString(uint name);
}
