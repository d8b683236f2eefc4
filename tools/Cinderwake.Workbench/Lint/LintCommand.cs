/*
 * Checks the arguments, runs the linter on the repository and turns its report into console output
 * and an exit code.
 */
namespace Cinderwake.Workbench.Lint;

/// <summary>./dev lint: loads the content and the tables as the game does and reports every dangling reference.</summary>
public sealed class LintCommand : ICommand
{
    public string Name => "lint";

    public string Usage =>
        "lint [--tables-only]   find dangling ids, paths, text keys, bones, clips and broken templates";

    public int Run(IReadOnlyList<string> args)
    {
        // The option drops only the template check; the linter still runs the source and component
        // checks besides the tables.
        var tablesOnly = args.Contains("--tables-only");
        foreach (var arg in args)
            if (arg != "--tables-only")
                throw new UsageError("unknown option " + arg);
        var started = System.Diagnostics.Stopwatch.StartNew();
        var report = Linter.Lint(Repository.Root(), tablesOnly);
        // Problems go to the error stream and the summary to standard output, so a caller can
        // separate them. One problem is enough for exit code 1.
        foreach (var problem in report.Problems)
            Console.Error.WriteLine("lint: " + problem);
        Console.WriteLine(
            $"lint: {report.Problems.Count} problem(s) in {report.Checked} checks ({started.Elapsed.TotalSeconds:F1} s)"
        );
        return report.Problems.Count == 0 ? 0 : 1;
    }
}
