/*
 * Checks the packaging by reading its results: the Win32 manifest and subsystem inside the built
 * binaries, the macOS property list, and the Linux menu entry, metainfo and icons. The repository
 * files are found by climbing from the test's output folder to the solution file. Manifests are
 * read straight from the PE resource tree, which works on any system. The test of the Windows
 * publish depends on an executable made beforehand and is skipped when that is absent.
 */
using System.Reflection.PortableExecutable;
using System.Xml.Linq;
using Sunstand.Desktop.Commands;

namespace Sunstand.Desktop.Tests;

/// <summary>What the packages tell each system: Windows' manifest and subsystem, macOS' bundle, Linux' ids.</summary>
public sealed class PackagingTests
{
    private const ushort ManifestResource = 24; // RT_MANIFEST

    [Fact]
    public void The_built_program_carries_a_per_monitor_v2_manifest()
    {
        // The SDK copies the assembly's Win32 resources onto the Windows .exe.
        var manifest = XDocument.Parse(Win32Resource(typeof(DesktopCommandLine).Assembly.Location, ManifestResource)
            ?? throw new Xunit.Sdk.XunitException("the program has no manifest"));
        // Matching on the local name leaves out the XML namespace the element is declared in.
        // Single also fails the test if the setting is missing or appears twice.
        var awareness = manifest.Descendants().Single(e => e.Name.LocalName == "dpiAwareness").Value;
        Assert.StartsWith("PerMonitorV2", awareness, StringComparison.Ordinal);
    }

    [WindowsPublishFact]
    public void The_windows_program_is_windowed_so_explorer_opens_no_console()
    {
        using var pe = new PEReader(File.OpenRead(WindowsPublishFactAttribute.Executable));
        Assert.Equal(Subsystem.WindowsGui, pe.PEHeaders.PEHeader!.Subsystem);
        Assert.NotNull(Win32Resource(WindowsPublishFactAttribute.Executable, ManifestResource));
    }

    [Fact]
    public void The_mac_bundle_names_its_executable_id_category_and_high_resolution()
    {
        var plist = XDocument.Load(Path.Combine(RepositoryRoot, "packaging", "macos", "Info.plist"));
        var dict = plist.Root!.Element("dict")!.Elements().ToList();
        // A property list's dict is a flat run of key and value elements, so the value is the
        // element right after its key.
        XElement Value(string key) => dict[dict.FindIndex(e => e.Name == "key" && e.Value == key) + 1];

        Assert.Equal(DesktopCommandLine.Name, Value("CFBundleExecutable").Value);
        Assert.Equal(LinuxId, Value("CFBundleIdentifier").Value);
        Assert.Equal("public.app-category.simulation-games", Value("LSApplicationCategoryType").Value);
        // A boolean in a property list is an empty element called true or false, so the element's
        // name is compared, not its text.
        Assert.Equal("true", Value("NSHighResolutionCapable").Name.LocalName);
        Assert.Equal("@VERSION@", Value("CFBundleShortVersionString").Value);
    }

    [Fact]
    public void The_linux_menu_entry_and_metainfo_share_one_id_and_every_icon_size_is_committed()
    {
        var linux = Path.Combine(RepositoryRoot, "packaging", "linux");
        var metainfo = XDocument.Load(Path.Combine(linux, LinuxId + ".metainfo.xml")).Root!;
        Assert.Equal(LinuxId, metainfo.Element("id")!.Value);
        Assert.Equal(LinuxId + ".desktop", metainfo.Element("launchable")!.Value);
        var entry = File.ReadAllLines(Path.Combine(linux, LinuxId + ".desktop"));
        Assert.Contains("Exec=" + DesktopCommandLine.Name, entry);
        foreach (var size in new[] { 16, 24, 32, 48, 64, 128, 256, 512 })
        {
            Assert.True(File.Exists(Path.Combine(RepositoryRoot, "packaging", "icons", $"sunstand-{size}.png")), $"no {size} px icon");
        }
    }

    /// <summary>
    /// The macOS bundle identifier is held to this same id, so changing it means changing
    /// Info.plist as well as the Linux file names and their contents.
    /// </summary>
    private const string LinuxId = "org.sunstand.Sunstand";

    internal static string RepositoryRoot
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Sunstand.slnx")))
                {
                    return dir.FullName;
                }
            }
            throw new InvalidOperationException("the tests run outside the repository");
        }
    }

    /// <summary>The first resource of a type in a PE file's resource tree (type, name, language), as UTF-8 text.</summary>
    private static string? Win32Resource(string path, ushort type)
    {
        using var pe = new PEReader(File.OpenRead(path));
        var directory = pe.PEHeaders.PEHeader!.ResourceTableDirectory;
        // The directory's address is relative to the loaded image; start is the matching position
        // in the file, which the reads below need.
        if (directory.Size == 0 || !pe.PEHeaders.TryGetDirectoryOffset(directory, out var start))
        {
            return null;
        }
        var image = pe.GetEntireImage().GetContent().ToArray();
        ushort U16(int at) => BitConverter.ToUInt16(image.AsSpan(at));
        uint U32(int at) => BitConverter.ToUInt32(image.AsSpan(at));
        // A directory: 16 bytes, then named entries, then numbered ones, 8 bytes each (id, offset; high bit: a subdirectory).
        int? Entry(int table, ushort? id)
        {
            var named = U16(start + table + 12);
            var numbered = U16(start + table + 14);
            for (var i = 0; i < named + numbered; i++)
            {
                var entry = start + table + 16 + (i * 8);
                if (id == null || (i >= named && U32(entry) == id))
                {
                    return (int)(U32(entry + 4) & 0x7FFFFFFF);
                }
            }
            return null;
        }
        // Three levels down: the type, then its first name, then that name's first language, whose
        // entry leads to the data record.
        if (Entry(0, type) is not { } names || Entry(names, null) is not { } languages || Entry(languages, null) is not { } leaf)
        {
            return null;
        }
        var rva = (int)U32(start + leaf);
        var size = (int)U32(start + leaf + 4);
        var section = pe.PEHeaders.SectionHeaders.Single(s => rva >= s.VirtualAddress && rva < s.VirtualAddress + s.VirtualSize);
        // Unlike the tree's own offsets, the data record holds an image address, so it is moved
        // into the file through its section. With a section at 0x4000 stored at 0x1200, address
        // 0x4060 becomes 0x60 + 0x1200 = 0x1260.
        var at = rva - section.VirtualAddress + section.PointerToRawData;
        // A leading byte order mark would survive decoding and make XDocument.Parse fail.
        return System.Text.Encoding.UTF8.GetString(image, at, size).TrimStart('\uFEFF');
    }
}

/// <summary>A test of the win-x64 publish (`.ci/run` makes it first); skipped where there is none.</summary>
public sealed class WindowsPublishFactAttribute : FactAttribute
{
    public WindowsPublishFactAttribute()
    {
        // Skip is set while the attribute is constructed, so xunit reports the test as skipped and
        // doesn't run its body.
        if (!File.Exists(Executable))
        {
            Skip = $"no win-x64 publish at {Executable}";
        }
    }

    /// <summary>
    /// An unset or empty variable falls back to the publish folder under the repository root.
    /// </summary>
    public static string Executable => Environment.GetEnvironmentVariable("SUNSTAND_WINDOWS_EXE") is { Length: > 0 } path ? path
        : Path.Combine(PackagingTests.RepositoryRoot, "src", "Sunstand.Desktop", "bin", "Release", "net10.0", "win-x64", "publish", "sunstand.exe");
}
