using System.Reflection;

namespace Sunstand.Desktop.Rendering;

/// <summary>
/// The game's own typeface, Comfortaa (regular and bold), built into the executable: rounded like
/// the game's cards and buttons, and the same on every system. Its licence (SIL Open Font
/// Licence 1.1, which allows bundling) lies beside the files in <c>src/Sunstand.Desktop/Fonts</c>.
/// </summary>
internal static class BundledFont
{
    public const string Family = "Comfortaa";

    /// <summary>The resource names the project file gives the faces.</summary>
    public static string ResourceName(FaceStyle style) => style switch
    {
        FaceStyle.Regular => "Fonts.Comfortaa-Regular.ttf",
        FaceStyle.Bold => "Fonts.Comfortaa-Bold.ttf",
        _ => throw new ArgumentOutOfRangeException(nameof(style), style, "the game's font has a regular and a bold face"),
    };

    public static byte[] Bytes(FaceStyle style)
    {
        var name = ResourceName(style);
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(name)
            ?? throw new InvalidOperationException($"The build lacks its font resource {name}.");
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    public static FontFace Face(FaceStyle style) =>
        FontFace.FromBytes($"{Family} {style}", Bytes(style), style, out var problem)
        ?? throw new InvalidOperationException($"The game's font ({Family} {style}) is damaged: {problem}.");
}
