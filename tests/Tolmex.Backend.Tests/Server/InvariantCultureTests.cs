using System.Text.Json.Nodes;

namespace Tolmex.Backend.Tests.Server;

/// <summary>
/// The rules write numbers and times, and compare texts, in the culture of the process; they answer the same everywhere
/// only because every program that runs them is built to run in the invariant culture. This reads what each was built with.
/// </summary>
public sealed class InvariantCultureTests
{
    [Theory]
    [InlineData("Tolmex.Server")]
    [InlineData("Tolmex.Desktop")]
    [InlineData("Tolmex.Backend.Tests")]
    public void Every_program_that_runs_the_rules_is_built_for_the_invariant_culture(string program)
    {
        // Each project builds into a folder of its own, by configuration: this one's, and its sibling's.
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var path = Path.Combine(here.Parent!.Parent!.FullName, program, here.Name, $"{program}.runtimeconfig.json");
        var settings = JsonNode.Parse(File.ReadAllText(path))?["runtimeOptions"]?["configProperties"];

        Assert.Equal(true, settings?["System.Globalization.Invariant"]?.GetValue<bool>());
    }
}
