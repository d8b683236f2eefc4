namespace Cinderwake.Workbench.Lint;

/// <summary>The game's C# sources as the lints read them: every file below a folder, the build's output left out.</summary>
public static class LintSources
{
    /// <summary>The sources below <paramref name="folder"/>, each with its path from <paramref name="from"/> in forward slashes.</summary>
    public static IEnumerable<(string Path, string Code)> Read(string folder, string from)
    {
        foreach (var file in Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories))
        {
            var parts = file.Split(Path.DirectorySeparatorChar);
            if (!parts.Contains("obj") && !parts.Contains("bin"))
                yield return (Path.GetRelativePath(from, file).Replace('\\', '/'), File.ReadAllText(file));
        }
    }
}
