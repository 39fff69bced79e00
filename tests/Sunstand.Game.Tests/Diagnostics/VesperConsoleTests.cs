using Sunstand.Engine.Core;
using Sunstand.Game.Diagnostics;

namespace Sunstand.Game.Tests.Diagnostics;

public sealed class VesperConsoleTests : GameStateFixture, IDisposable
{
    private readonly List<LogEntry> _engine = [];

    public VesperConsoleTests()
    {
        VesperConsole.TimeSource = new FixedTime(new DateTimeOffset(2024, 6, 1, 14, 5, 0, TimeSpan.Zero));
        EngineLog.MessageLogged += _engine.Add;
    }

    public void Dispose() => EngineLog.MessageLogged -= _engine.Add;

    // Short time form of the fixed moment in the culture the test runs under.
    private static string Time => new DateTime(2024, 6, 1, 14, 5, 0).ToString("t", System.Globalization.CultureInfo.CurrentCulture);

    public static TheoryData<Action<string>, string, string> Kinds => new()
    {
        { VesperConsole.Log, " : ", "" },
        { VesperConsole.LogRed, " : <color=red>", "</color>" },
        { VesperConsole.LogGreen, " : <color=lime>", "</color>" },
        { VesperConsole.LogBlue, " : <color=aqua>", "</color>" },
        { VesperConsole.LogPink, " : <color=magenta>", "</color>" },
        { VesperConsole.LogYellow, " : <color=yellow>", "</color>" },
        { VesperConsole.LogOrange, " : <color=orange>", "</color>" },
        { VesperConsole.LogGrey, " : <color=grey>", "</color>" },
        { VesperConsole.LogtoDebug, " : <color=red>", "</color>" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_appends_a_line_with_the_time_and_its_colour(Action<string> log, string prefix, string suffix)
    {
        VesperConsole.isReleased = false;
        VesperConsole.ClearConsole();

        log("abc");
        log("def");

        Assert.Equal(
            "-- Cleared ---" + "\n " + Time + prefix + "abc" + suffix + "\n " + Time + prefix + "def" + suffix,
            VesperConsole.ConsoleText);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_released_build_keeps_nothing(Action<string> log, string prefix, string suffix)
    {
        _ = prefix;
        _ = suffix;
        VesperConsole.isReleased = true;

        log("anything at all");

        Assert.Equal("-- Cleared ---", VesperConsole.ConsoleText);
    }

    [Fact]
    public void A_released_log_builds_no_entry_to_throw_away()
    {
        VesperConsole.isReleased = true;
        VesperConsole.LogGreen("warm up");
        var before = GC.GetAllocatedBytesForCurrentThread();

        VesperConsole.LogGreen("Name Surname : 1.25");
        VesperConsole.Log("StaffScore = 4");

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("-- Cleared ---", VesperConsole.ConsoleText);
    }

    [Fact]
    public void LogtoDebug_also_writes_its_entry_to_the_engine_log_even_in_a_released_build()
    {
        VesperConsole.isReleased = true;

        VesperConsole.LogtoDebug("saved");

        var entry = Assert.Single(_engine);
        Assert.Equal("\n " + Time + " : <color=red>saved</color>", entry.Message);
    }

    [Fact]
    public void Clearing_empties_the_log()
    {
        VesperConsole.isReleased = false;
        VesperConsole.Log("one");
        VesperConsole.ClearStatic();
        Assert.Equal("-- Cleared ---", VesperConsole.ConsoleText);

        VesperConsole.Log("two");
        VesperConsole.ClearConsole();
        Assert.Equal("-- Cleared ---", VesperConsole.ConsoleText);
    }

    [Fact]
    public void CheckRelease_clears_only_a_released_log()
    {
        VesperConsole.isReleased = false;
        VesperConsole.Log("kept");
        VesperConsole.CheckRelease();
        Assert.Contains("kept", VesperConsole.ConsoleText);

        VesperConsole.isReleased = true;
        VesperConsole.CheckRelease();
        Assert.Equal("-- Cleared ---", VesperConsole.ConsoleText);
    }

    [Fact]
    public void The_log_can_be_set_as_a_whole_and_appended_to()
    {
        VesperConsole.isReleased = false;
        VesperConsole.ConsoleText = "start";
        VesperConsole.Log("x");

        Assert.Equal("start\n " + Time + " : x", VesperConsole.ConsoleText);
    }

    [Theory]
    [InlineData(LogLevel.Error, "Error : boom")]
    [InlineData(LogLevel.Exception, "Exception : boom")]
    public void Engine_errors_and_exceptions_come_in_red_with_their_kind(LogLevel level, string text)
    {
        VesperConsole.isReleased = false;
        VesperConsole.ClearConsole();

        VesperConsole.HandleError("boom", "at somewhere", level);

        Assert.Equal("-- Cleared ---\n " + Time + " : <color=red>" + text + "</color>", VesperConsole.ConsoleText);
    }

    [Theory]
    [InlineData(LogLevel.Info)]
    [InlineData(LogLevel.Warning)]
    public void Other_engine_messages_are_ignored(LogLevel level)
    {
        VesperConsole.isReleased = false;
        VesperConsole.ClearConsole();

        VesperConsole.HandleError("quiet", "", level);

        Assert.Equal("-- Cleared ---", VesperConsole.ConsoleText);
    }

    [Fact]
    public void Once_listening_the_engine_logs_exceptions_reach_the_log_and_warnings_do_not()
    {
        VesperConsole.ListenToEngineLog();
        VesperConsole.ListenToEngineLog();
        VesperConsole.isReleased = false;
        VesperConsole.ClearConsole();

        EngineLog.Warning("careful");
        EngineLog.Exception(new InvalidOperationException("broken"));

        var text = VesperConsole.ConsoleText;
        Assert.DoesNotContain("careful", text);
        Assert.StartsWith("-- Cleared ---\n " + Time + " : <color=red>Exception : ", text);
        Assert.Contains("broken", text);
        // Subscribed once: the exception appears once.
        Assert.Equal(text.IndexOf("broken", StringComparison.Ordinal), text.LastIndexOf("broken", StringComparison.Ordinal));
    }

    [Fact]
    public void The_console_component_starts_listening_when_it_is_created()
    {
        var world = new World();
        world.CreateObject("Console").Add<VesperConsole>();
        VesperConsole.isReleased = false;
        VesperConsole.ClearConsole();

        EngineLog.Error("missing model");

        Assert.Contains("<color=red>Error : missing model</color>", VesperConsole.ConsoleText);
    }

    [Fact]
    public void The_developer_switch_keeps_the_log_of_a_released_build()
    {
        VesperConsole.KeepInRelease = true;

        Assert.False(VesperConsole.isReleased);
        VesperConsole.Log("kept");
        Assert.Contains(" : kept", VesperConsole.ConsoleText);

        VesperConsole.KeepInRelease = false;
        Assert.Equal(VesperConsole.ReleasedBuild, VesperConsole.isReleased);
    }

    [Fact]
    public void The_build_decides_whether_the_log_starts_released()
    {
        // The fixture puts the host settings back as the process started with them.
#if DEBUG
        Assert.False(VesperConsole.isReleased);
#else
        Assert.True(VesperConsole.isReleased);
#endif
    }

    [Fact]
    public void A_long_developer_run_keeps_every_entry_in_order()
    {
        VesperConsole.isReleased = false;
        VesperConsole.ClearConsole();

        for (var i = 0; i < 20000; i++)
        {
            VesperConsole.LogGrey("n" + i);
            if (i % 5000 == 0)
            {
                _ = VesperConsole.ConsoleText;
            }
        }

        var text = VesperConsole.ConsoleText;
        Assert.EndsWith("<color=grey>n19999</color>", text);
        Assert.Equal(20000, text.Split("\n ").Length - 1);
    }

    private sealed class FixedTime(DateTimeOffset moment) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => moment;

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }
}
