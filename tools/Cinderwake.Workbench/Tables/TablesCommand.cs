/*
 * Builds the config tables in memory and brings the JSON files in line with them. Build runs the
 * table sources over one shared TableSet, which gathers rows and errors; Run then compares each
 * table's text with its file and rewrites or reports the differences.
 */
using Cinderwake.Core;

namespace Cinderwake.Workbench.Tables;

/// <summary>Writes the config tables' JSON from the table sources; with --check it only reports stale files.</summary>
public sealed class TablesCommand : ICommand
{
    public const string JsonFolder = "src/Cinderwake.Content/Tables/json";

    public string Name => "tables";

    public string Usage => "tables [--check]   write the config tables from their sources (check: fail when stale)";

    public int Run(IReadOnlyList<string> args)
    {
        var check = args.Contains("--check");
        var tables = Build();
        // Checked before any file is touched, so a faulty row leaves the JSON on disk as it was.
        if (tables.Errors.Count > 0)
        {
            foreach (var error in tables.Errors)
                Console.Error.WriteLine("tables: " + error);
            return 1;
        }
        var folder = Path.Combine(Repository.Root(), JsonFolder);
        Directory.CreateDirectory(folder);
        var stale = 0;
        foreach (var name in TableSet.Names)
        {
            var path = Path.Combine(folder, name + ".json");
            var text = tables.Text(name);
            // A missing file gives null, which never equals the text, so it counts as stale.
            var old = File.Exists(path) ? File.ReadAllText(path) : null;
            if (old == text)
                continue;
            stale++;
            if (check)
                Console.Error.WriteLine($"tables: {name}.json is stale; run ./dev tables");
            else
                File.WriteAllText(path, text);
        }
        Console.WriteLine(
            check
                ? $"tables: {stale} stale of {TableSet.Names.Count}"
                : $"tables: wrote {stale} of {TableSet.Names.Count}"
        );
        return check && stale > 0 ? 1 : 0;
    }

    public static TableSet Build()
    {
        FreshGame.Start();
        var tables = new TableSet();
        // Sources are found by reflection, so a new one needs a parameterless constructor but no
        // registration. Ordinal name order fixes the row order and lets a later source test Has:
        // UiTexts runs before WindowTextTables.
        var sources = typeof(TablesCommand)
            .Assembly.GetTypes()
            .Where(t => typeof(ITableSource).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .OrderBy(t => t.Name, StringComparer.Ordinal);
        foreach (var type in sources)
            ((ITableSource)Activator.CreateInstance(type)!).Write(tables);
        return tables;
    }
}
