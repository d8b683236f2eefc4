using System.Text.RegularExpressions;
using Cinderwake.Data;

namespace Cinderwake.Workbench.Lint;

/// <summary>
/// Reads the game's sources for text keys and resource paths written out whole, and checks that each exists: a key
/// in the language table, a path among the registered assets.
/// </summary>
public static partial class CodeLint
{
    public static void Check(string root, GameConfigManager config, LintReport report)
    {
        var texts = config.CfgLanguage.Dic;
        var projects = new[] { "src/Cinderwake.Game", "src/Cinderwake.Content" };
        foreach (
            var (name, code) in projects.SelectMany(project => LintSources.Read(Path.Combine(root, project), root))
        )
        {
            foreach (Match match in TextKey().Matches(code))
            {
                var key = match.Groups[1].Value;
                report.Expect(texts.ContainsKey(key), "text key", () => $"{name} asks for the text {key}");
            }
            foreach (Match match in ResourcePath().Matches(code))
            {
                var path = match.Groups[1].Value;
                report.Expect(TableLint.PathExists("r:" + path), "path", () => $"{name} loads {path}");
            }
        }
    }

    /// <summary>A whole literal key: GetLanguage("Key") or Ui.T("Key").</summary>
    [GeneratedRegex("""(?:GetLanguage|Ui\.T)\("([A-Za-z0-9_]+)"\)""")]
    private static partial Regex TextKey();

    /// <summary>A whole built-in resource literal "r:path" that is not the start of a longer, built path.</summary>
    [GeneratedRegex(@"""r:([A-Za-z0-9_./-]*[A-Za-z0-9_])""(?!\s*\+)")]
    private static partial Regex ResourcePath();
}
