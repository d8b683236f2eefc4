/*
 * Dispatches the command line to one of the registered tools: the first argument selects a command
 * by its exact name and the rest are passed to it. The command's return value becomes the exit
 * code, while a usage error or an unknown name gives 2.
 */
using Cinderwake.Workbench.Checks;
using Cinderwake.Workbench.Gallery;
using Cinderwake.Workbench.Scenarios;
using Cinderwake.Workbench.Tables;

namespace Cinderwake.Workbench;

public static class Program
{
    /// <summary>The verbs of ./dev; new tools add themselves here.</summary>
    public static readonly List<ICommand> Commands =
    [
        new ScenarioCommand(),
        new GalleryCommand(),
        new CheckPictureCommand(),
        new TablesCommand(),
        new Lint.LintCommand(),
        new Bench.BenchCommand(),
        new KillTestCommand(),
        new Sound.SoundCommand(),
    ];

    public static int Main(string[] args)
    {
        // Set before any command runs, so raylib's messages below error level stay out of every
        // tool's output.
        Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Error);
        if (args.Length == 0 || args[0] is "help" or "--help" or "-h")
            return Help();
        foreach (var command in Commands)
        {
            if (command.Name != args[0])
                continue;
            try
            {
                // The verb is stripped: for "x a b" the command receives only "a b". Exceptions
                // other than UsageError are not caught here.
                return command.Run(args[1..]);
            }
            catch (UsageError error)
            {
                Console.Error.WriteLine($"dev {command.Name}: {error.Message}");
                Console.Error.WriteLine($"usage: ./dev {command.Usage}");
                return 2;
            }
        }
        Console.Error.WriteLine($"dev: unknown command {args[0]}; ./dev help lists them");
        return 2;
    }

    /// <summary>
    /// Returns 0, so a bare call without arguments also counts as success.
    /// </summary>
    private static int Help()
    {
        Console.WriteLine("Developer tools:");
        foreach (var command in Commands)
            Console.WriteLine($"  ./dev {command.Usage}");
        return 0;
    }
}
