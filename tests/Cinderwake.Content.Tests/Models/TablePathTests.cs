/*
 * Walks the JSON tables embedded in the content assembly and checks that the resource names in
 * them can be found through Assets. A string counts as a resource name when it starts with "r:" or
 * "sounds/"; other values are skipped. Misses are gathered with their table's name and asserted at
 * the end, so one failing run lists them together.
 */
using Cinderwake.Engine.Resources;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Tests.Models;

public sealed class TablePathTests : ContentFixture
{
    /// <summary>Every model, effect and sound a table names is registered, so nothing dangles at run time.</summary>
    [Fact]
    public void EveryResourceATableNamesExists()
    {
        var assembly = typeof(Cinderwake.Content.ContentLibrary).Assembly;
        var missing = new List<string>();
        var checkedPaths = 0;
        foreach (
            var file in assembly.GetManifestResourceNames().Where(n => n.EndsWith(".json", StringComparison.Ordinal))
        )
        foreach (
            var value in JToken
                .Parse(new StreamReader(assembly.GetManifestResourceStream(file)!).ReadToEnd())
                .SelectTokens("$..*")
                .OfType<JValue>()
        )
        {
            if (value.Value is not string text)
                continue;
            // The marker is cut for the lookup only: "r:drop/x" is looked up as "drop/x", while
            // the failure message keeps the text as the table has it.
            var path = text.StartsWith("r:", StringComparison.Ordinal) ? text[2..] : text;
            if (
                !path.StartsWith("sounds/", StringComparison.Ordinal)
                && !text.StartsWith("r:", StringComparison.Ordinal)
            )
                continue;
            // A weapon sound with just two slashes names a folder, so "sounds/weapon/x" is probed
            // as "sounds/weapon/x/Fire"; a deeper path is probed as it stands.
            var probe =
                path.StartsWith("sounds/weapon/", StringComparison.Ordinal) && path.Count(c => c == '/') == 2
                    ? path + "/Fire"
                    : path;
            checkedPaths++;
            if (!Assets.Exists(probe))
                missing.Add($"{file}: {text}");
        }
        // Without this floor the test would pass on nothing if the tables were no longer embedded
        // or the filter matched no value.
        Assert.True(checkedPaths > 20, $"only {checkedPaths} resource names in the tables");
        Assert.Empty(missing.Distinct());
    }
}
