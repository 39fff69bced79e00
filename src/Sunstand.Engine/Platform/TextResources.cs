using System.Reflection;

namespace Sunstand.Engine.Platform;

/// <summary>Text files embedded in an assembly, addressed by path ("I18n/en").</summary>
public static class TextResources
{
    private static readonly List<Assembly> Sources = [];

    public static void AddAssembly(Assembly assembly)
    {
        lock (Sources)
        {
            if (!Sources.Contains(assembly))
            {
                Sources.Add(assembly);
            }
        }
    }

    /// <summary>The resource's text, or null when no registered assembly has it.</summary>
    public static string? Load(string path)
    {
        lock (Sources)
        {
            foreach (var assembly in Sources)
            {
                using var stream = assembly.GetManifestResourceStream(path);
                if (stream != null)
                {
                    using var reader = new StreamReader(stream);
                    return reader.ReadToEnd();
                }
            }
        }
        return null;
    }
}
