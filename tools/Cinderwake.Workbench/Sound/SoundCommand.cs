/*
 * Turns the command line into one audit run. Run reads the options, gives SoundAudit.Run a
 * callback that saves a render as a WAV file, or null when no directory was named, and then prints
 * the result. Figures and the closing summary go to standard output, problems to standard error,
 * and the returned code is 0 only when the problem list is empty.
 */
namespace Cinderwake.Workbench.Sound;

/// <summary>./dev sound: renders every sound through the game's mixer and prints its figures and what fails.</summary>
public sealed class SoundCommand : ICommand
{
    public string Name => "sound";

    public string Usage =>
        "sound [--quiet] [--wav DIR]   measure every sound on the mixer's output (levels, clipping, loops, "
        + "voices, a busy fight); --wav also writes each render to listen to";

    public int Run(IReadOnlyList<string> args)
    {
        var quiet = false;
        string? wav = null;
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] == "--quiet")
                quiet = true;
            else if (args[i] == "--wav" && i + 1 < args.Count)
                wav = args[++i];
            else
                throw new UsageError("unknown option " + args[i]);
        }
        // Made before the audit starts, because File.Create in WavFile.Write does not create
        // missing directories.
        if (wav is not null)
            Directory.CreateDirectory(wav);
        var started = System.Diagnostics.Stopwatch.StartNew();
        var audit = SoundAudit.Run(
            wav is null ? null : (name, samples) => WavFile.Write(Path.Combine(wav, WavFile.FileName(name)), samples)
        );
        if (!quiet)
            foreach (var line in audit.Figures)
                Console.WriteLine(line);
        foreach (var problem in audit.Problems)
            Console.Error.WriteLine("sound: " + problem);
        Console.WriteLine(
            $"sound: {audit.Problems.Count} problem(s) in {audit.Measured} measurements ({started.Elapsed.TotalSeconds:F1} s)"
        );
        return audit.Problems.Count == 0 ? 0 : 1;
    }
}
