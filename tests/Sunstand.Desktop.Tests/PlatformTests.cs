/*
 * Checks where the desktop layer meets the machine: mapping device keys, restoring the window's
 * size and repairing its stored settings, finding a font's sibling files, and keeping the X
 * display alive. The tests share no changing state, since each builds its own preferences store,
 * temporary folder or X server, so their order does not matter. The folder and the server are
 * released in finally blocks, so a failed assertion still cleans up.
 */
using Raylib_cs;
using Sunstand.Desktop.Input;
using Sunstand.Desktop.Platform;
using Sunstand.Desktop.Rendering;
using Sunstand.Desktop.Window;
using Sunstand.Engine.Input;
using Sunstand.Engine.Platform;

namespace Sunstand.Desktop.Tests;

public sealed class PlatformTests
{
    [Theory]
    [InlineData(KeyboardKey.Enter, Key.Enter)]
    [InlineData(KeyboardKey.KpEnter, Key.Enter)]
    [InlineData(KeyboardKey.A, Key.A)]
    [InlineData(KeyboardKey.Z, Key.Z)]
    [InlineData(KeyboardKey.Zero, Key.Digit0)]
    [InlineData(KeyboardKey.Kp9, Key.Digit9)]
    [InlineData(KeyboardKey.F12, Key.F12)]
    // '+' and '-' come from the typed character, so no device key stands for them.
    [InlineData(KeyboardKey.KpAdd, Key.None)]
    [InlineData(KeyboardKey.Minus, Key.None)]
    [InlineData(KeyboardKey.RightAlt, Key.RightAlt)]
    [InlineData(KeyboardKey.CapsLock, Key.None)]
    public void Device_keys_map_to_game_keys(KeyboardKey device, Key game) => Assert.Equal(game, InputBridge.Map(device));

    /// <summary>
    /// No device key maps to these two, so the completeness test has to excuse them. A key added
    /// here is no longer checked by it.
    /// </summary>
    private static readonly Key[] TypedKeys = [Key.Plus, Key.Minus];

    [Fact]
    public void Every_game_key_has_a_device_key()
    {
        // Several device keys may share one game key, as Enter and KpEnter do, so the results are
        // gathered in a set.
        var mapped = Enum.GetValues<KeyboardKey>().Select(InputBridge.Map).ToHashSet();
        var missing = Enum.GetValues<Key>().Where(k => k != Key.None && !mapped.Contains(k) && !TypedKeys.Contains(k)).ToList();
        Assert.Empty(missing);
    }

    /// <summary>
    /// Saved width and height come first, then the size expected. At 300x900 and 1600x100 only one
    /// side is bad, yet both fall back to 1280x720: a size is taken whole or not at all.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1280, 720)]
    [InlineData(1600, 900, 1600, 900)]
    [InlineData(300, 900, 1280, 720)]
    [InlineData(1600, 100, 1280, 720)]
    [InlineData(50000, 900, 1280, 720)]
    public void The_window_opens_at_the_remembered_size_when_it_is_sane(int savedW, int savedH, int w, int h)
    {
        var prefs = new PreferencesStore();
        // A width of 0 leaves both keys unset, so the first row tests an empty store and not a
        // stored zero.
        if (savedW > 0)
        {
            prefs.SetInt(WindowGeometry.WidthKey, savedW);
            prefs.SetInt(WindowGeometry.HeightKey, savedH);
        }
        Assert.Equal((w, h), new WindowGeometry(prefs).StartSize());
    }

    [Fact]
    public void Every_key_of_the_window_has_its_line_and_a_damaged_one_is_put_right()
    {
        // Reflection gathers the public string constants, so a key added without a rule, or a rule
        // listed twice, fails the comparison.
        var keys = typeof(WindowGeometry).GetFields().Where(f => f.IsLiteral && f.FieldType == typeof(string)).Select(f => (string)f.GetRawConstantValue()!);
        Assert.Equal(keys.Order(StringComparer.Ordinal), WindowGeometry.Rules.Select(r => r.Key).Order(StringComparer.Ordinal));

        var prefs = new PreferencesStore();
        // Too wide, too low, text in place of a number, and an out-of-range flag. Only the Y of
        // -20 is valid and must survive the repair.
        prefs.SetInt(WindowGeometry.WidthKey, 50000);
        prefs.SetInt(WindowGeometry.HeightKey, 100);
        prefs.SetString(WindowGeometry.XKey, "left");
        prefs.SetInt(WindowGeometry.YKey, -20);
        prefs.SetInt(WindowGeometry.FullscreenKey, 9);

        PreferenceRule.BringIn(prefs, WindowGeometry.Rules);

        Assert.All(WindowGeometry.Rules, r => Assert.True(r.Holds(prefs), r.Key));
        // The unreadable X is removed, not replaced, which is why it is checked with HasKey while
        // the others are read back.
        Assert.Equal((1280, 720, false, -20, 0), (prefs.GetInt(WindowGeometry.WidthKey), prefs.GetInt(WindowGeometry.HeightKey),
            prefs.HasKey(WindowGeometry.XKey), prefs.GetInt(WindowGeometry.YKey), prefs.GetInt(WindowGeometry.FullscreenKey)));
    }

    [Fact]
    public void A_font_named_by_the_user_brings_its_bold_and_italic_siblings()
    {
        // The same bytes serve as all three faces, so only the file names can tell the styles
        // apart.
        var font = BundledFont.Bytes(FaceStyle.Regular);
        var dir = Directory.CreateTempSubdirectory("sunstand-fonts").FullName;
        try
        {
            foreach (var name in new[] { "Test-Regular.ttf", "Test-Bold.ttf", "Test-Oblique.ttf" })
            {
                File.WriteAllBytes(Path.Combine(dir, name), font);
            }
            // A sibling that is no font is left out.
            File.WriteAllBytes(Path.Combine(dir, "Test-BoldOblique.ttf"), [0]);
            var family = FontDiscovery.FromEnvironment(Path.Combine(dir, "Test-Regular.ttf"))!;
            Assert.EndsWith("Test-Bold.ttf", family.Bold);
            Assert.EndsWith("Test-Oblique.ttf", family.Italic);
            Assert.Null(family.BoldItalic);

            Assert.Null(FontDiscovery.FromEnvironment(Path.Combine(dir, "missing.ttf")));
            File.WriteAllBytes(Path.Combine(dir, "font.woff2"), [0]);
            Assert.Null(FontDiscovery.FromEnvironment(Path.Combine(dir, "font.woff2")));
            Assert.Null(FontDiscovery.FromEnvironment(""));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [XvfbFact]
    public void The_display_check_stays_connected_so_the_server_keeps_a_client_until_the_window_opens()
    {
        // A server that loses its last client resets (xvfb-run's) or, started with -terminate, ends:
        // a window opened just after a check that let go found no display, and raylib crashed.
        var started = WindowEnvironment.StartXvfb(display => DisplayCheck.FindProblem(display) == null);
        Assert.NotNull(started);
        try
        {
            // WaitForExit gives false while the process still runs after 500 ms, so false is the
            // wanted answer.
            Assert.False(started.Value.Server.WaitForExit(500), "the X server ended when the display check let go of it");
        }
        finally
        {
            WindowEnvironment.Stop(started.Value.Server);
        }
    }
}
