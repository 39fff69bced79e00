using System.Text.Json.Nodes;
using Sunstand.Desktop.Commands;

namespace Sunstand.Desktop.Tests;

/// <summary><c>sunstand verify</c>: a bot's recorded run is confirmed; an edited one is not.</summary>
public sealed class VerifyCommandTests
{
    private static (int Exit, string Output, string Errors) Invoke(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var exit = DesktopCommandLine.Run(args, output, errors);
        return (exit, output.ToString(), errors.ToString());
    }

    private static string FinalScoreOf(string simulateOutput) =>
        simulateOutput.Split('\n').Single(l => l.StartsWith("final score ", StringComparison.Ordinal)).Split(' ')[2];

    [Fact]
    public void A_recorded_run_is_confirmed_with_its_score_and_an_edited_one_fails_with_a_line_saying_why()
    {
        var dir = Directory.CreateTempSubdirectory("sunstand-verify-test").FullName;
        try
        {
            var run = Path.Combine(dir, "r.json");
            var (exit, simulated, _) = Invoke("simulate", "--days", "4", "--seed", "5", "--record", run);
            Assert.Equal(0, exit);
            var score = FinalScoreOf(simulated);

            var (verified, output, errors) = Invoke("verify", run);
            Assert.True(verified == 0, errors);
            Assert.Contains($"final score {score}", output, StringComparison.Ordinal);

            var record = JsonNode.Parse(File.ReadAllText(run))!;
            record["Score"] = record["Score"]!.GetValue<int>() + 100;
            var claimed = Path.Combine(dir, "claimed.json");
            File.WriteAllText(claimed, record.ToJsonString());
            (verified, _, errors) = Invoke("verify", claimed);
            Assert.Equal(ExitCodes.RunMismatch, verified);
            Assert.Contains($"the record claims {int.Parse(score, System.Globalization.CultureInfo.InvariantCulture) + 100} points", errors, StringComparison.Ordinal);

            // One selling-day press moved ten seconds later: the day no longer goes as recorded.
            record = JsonNode.Parse(File.ReadAllText(run))!;
            var press = record["Actions"]!.AsArray().First(a => a!["Step"] != null && a["Path"]!.GetValue<string>().EndsWith("Speed", StringComparison.Ordinal))!;
            press["Step"] = press["Step"]!.GetValue<long>() + 600;
            var edited = Path.Combine(dir, "edited.json");
            File.WriteAllText(edited, record.ToJsonString());
            (verified, _, errors) = Invoke("verify", edited);
            Assert.Equal(ExitCodes.RunMismatch, verified);
            Assert.StartsWith("sunstand verify: ", errors, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
