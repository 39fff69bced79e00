/*
 * Runs the entry point in-process and expects exit code 0.
 */
namespace Sunstand.Desktop.Tests;

public class ProgramTests
{
    [Fact]
    public void Program_runs_headless_frames() => Assert.Equal(0, Program.Main(["a", "b"]));
}
