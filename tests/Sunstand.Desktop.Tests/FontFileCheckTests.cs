/*
 * Tests how bad font files are kept from raylib's loader, from the check itself up to a started
 * game. The check is given the bundled font, noise, cut copies and one copy with a single field
 * wiped, and answers null for a sound file or a text naming the problem. Discovery and fallback
 * are then tried with bad files on disk, and last the game is run in its own process and judged by
 * its picture and output. Files are written to the temp folder and deleted in finally blocks, so a
 * failed assert leaves none behind.
 */
using System.Buffers.Binary;
using Sunstand.Desktop.Rendering;

namespace Sunstand.Desktop.Tests;

/// <summary>Font files are checked before raylib's loader, which crashes natively on a bad one.</summary>
public sealed class FontFileCheckTests
{
    [Fact]
    public void A_real_font_passes_and_random_or_damaged_ones_are_refused()
    {
        var font = BundledFont.Bytes(FaceStyle.Regular);
        Assert.Null(FontFileCheck.Problem(font));

        // The fixed seed gives the same 200 buffers on each run, so a failure can be repeated.
        // Lengths run from 0 to 4095 bytes, as the upper bound is exclusive.
        var random = new Random(42);
        for (var i = 0; i < 200; i++)
        {
            var noise = new byte[random.Next(0, 4096)];
            random.NextBytes(noise);
            Assert.NotNull(FontFileCheck.Problem(noise));
        }
        Assert.NotNull(FontFileCheck.Problem(font.AsSpan(0, 2000)));

        // A real header whose tables point past the end, and one with its header table's magic gone.
        var cut = font.AsSpan(0, font.Length / 2).ToArray();
        Assert.NotNull(FontFileCheck.Problem(cut));
        var noMagic = (byte[])font.Clone();
        // The magic number is the fourth 32-bit field of the head table, hence 12 bytes in.
        // Everything else in the clone stays intact, so the exact message below proves that this
        // field alone was the cause.
        var head = HeadOffset(noMagic);
        BinaryPrimitives.WriteUInt32BigEndian(noMagic.AsSpan(head + 12), 0);
        Assert.Equal("the font's header table is damaged", FontFileCheck.Problem(noMagic));
    }

    [Fact]
    public void Random_bytes_in_SUNSTAND_FONT_are_passed_over()
    {
        var garbage = Path.Combine(Path.GetTempPath(), "sunstand-garbage-" + Guid.NewGuid().ToString("N") + ".ttf");
        var bytes = new byte[64 * 1024];
        new Random(7).NextBytes(bytes);
        File.WriteAllBytes(garbage, bytes);
        try
        {
            Assert.Null(FontDiscovery.FromEnvironment(garbage));
        }
        finally
        {
            File.Delete(garbage);
        }
    }

    [Fact]
    public void A_damaged_copy_in_the_users_font_folder_does_not_hide_the_good_one_further_down()
    {
        var dir = Directory.CreateTempSubdirectory("sunstand-user-fonts").FullName;
        try
        {
            var user = Path.Combine(dir, "user");
            var shared = Path.Combine(dir, "shared");
            Directory.CreateDirectory(user);
            Directory.CreateDirectory(shared);
            // Thirteen bytes can hold a 12-byte font header but no table record after it.
            File.WriteAllBytes(Path.Combine(user, "DejaVuSans.ttf"), [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13]);
            File.WriteAllBytes(Path.Combine(shared, "DejaVuSans.ttf"), BundledFont.Bytes(FaceStyle.Regular));

            var files = FontDiscovery.FallbackFiles(FontDiscovery.IndexFontFolders([user, shared]));
            using var fallbacks = new FallbackFonts(() => files);

            // Indexing goes by folder order and keeps the damaged copy in the list; it is dropped
            // later, when For needs a face and moves on to the shared one.
            Assert.Equal([Path.Combine(user, "DejaVuSans.ttf"), Path.Combine(shared, "DejaVuSans.ttf")], files);
            Assert.Equal(Path.Combine(shared, "DejaVuSans.ttf"), fallbacks.For('a')?.Name);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [WindowFact]
    public void The_game_started_with_random_bytes_in_SUNSTAND_FONT_draws_its_start_menu_with_its_own_font()
    {
        var dir = Directory.CreateTempSubdirectory("sunstand-font-start").FullName;
        try
        {
            var garbage = Path.Combine(dir, "Broken-Regular.ttf");
            var bytes = new byte[256 * 1024];
            new Random(11).NextBytes(bytes);
            // Even the start of a real TrueType header: only the tables give it away.
            BinaryPrimitives.WriteUInt32BigEndian(bytes, 0x00010000);
            File.WriteAllBytes(garbage, bytes);
            var png = Path.Combine(dir, "start.png");

            // The data folder is set inside the temp directory too, so whatever the child process
            // stores there goes when the directory is deleted.
            var result = CommandLineTests.RunSunstand(["shot", "StartMenu", png, "--frames", "3", "--size", "640x360", "--dev"],
                WindowEnvironment.Display, environment: new Dictionary<string, string>
                {
                    [FontDiscovery.EnvironmentVariable] = garbage,
                    ["SUNSTAND_DATA_DIR"] = Path.Combine(dir, "data"),
                });

            Assert.True(result.ExitCode == 0, result.StdErr);
            Assert.True(new FileInfo(png).Length > 1000);
            Assert.Contains("The font file " + garbage + " is passed over", result.StdOut, StringComparison.Ordinal);
            Assert.Contains("Text uses Comfortaa Regular.", result.StdOut, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// Walks the table directory: the count is at byte 4 and 16-byte records start at byte 12, each
    /// with tag, checksum, offset and length. The third record starts at 12 + 2 * 16 = 44, so its
    /// offset field is at 52.
    /// </summary>
    private static int HeadOffset(byte[] font)
    {
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (var i = 0; i < tables; i++)
        {
            var record = font.AsSpan(12 + (i * 16), 16);
            if (record[..4].SequenceEqual("head"u8))
            {
                return (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            }
        }
        throw new InvalidOperationException("no head table");
    }
}
