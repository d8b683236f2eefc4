/*
 * Runs the gallery command, which either draws the chosen entries to PNG files or, with --audit,
 * only measures the screens. Run checks the arguments and picks the way; both ways use Select to
 * find entries, Resize to change their shape and Settle to build a world and run it to the
 * picture's moment. Drawing adds Draw for each picture and a contact sheet for each kind. Faults
 * travel through the engine log: a sink counts error lines, and the count decides the exit code.
 * The sink therefore has to be in place before any entry runs.
 */
using System.Diagnostics;
using Cinderwake.Core;
using Cinderwake.Desktop.Host;
using Cinderwake.Desktop.Rendering;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Timing;
using Raylib_cs;

namespace Cinderwake.Workbench.Gallery;

/// <summary>./dev gallery: draws registered entries to PNG files and one contact sheet per kind.</summary>
public sealed class GalleryCommand : ICommand
{
    /// <summary>Pictures are drawn this many times larger, then shrunk: smooth edges without a multisampled target.</summary>
    private const int Supersample = 2;

    public string Name => "gallery";

    public string Usage => "gallery [FILTER] --out DIR [--language zh|en] [--size WxH] | gallery [FILTER] --audit";

    /// <summary>The phone shapes every screen is measured at by <c>--audit</c>.</summary>
    public static readonly (int Width, int Height)[] AuditShapes = [(540, 960), (1080, 1920)];

    public int Run(IReadOnlyList<string> arguments)
    {
        var args = new Args(arguments, "--audit");
        args.Only("--out", "--language", "--size", "--audit");
        // Branches off before --out is demanded, since an audit writes no pictures.
        if (args.Has("--audit"))
            return Audit(args);
        var output = args.Get("--out") ?? throw new UsageError("--out DIR is required");
        var language = args.Get("--language") ?? "zh";
        if (language is not ("zh" or "en"))
            throw new UsageError("--language must be zh or en");
        // Only the first word is used. An empty filter is contained in every id, so leaving it out
        // selects all entries.
        var filter = args.Words.Count > 0 ? args.Words[0] : "";
        var entries = Resize(Select(filter), args.Get("--size"));
        if (entries.Count == 0)
        {
            Console.Error.WriteLine($"no gallery entry matches \"{filter}\"");
            return 1;
        }
        var errors = 0;
        // Counts error lines and ignores all other levels. The interlocked increment keeps the
        // count right if lines come from more than one thread.
        void Sink(LogLevel level, string message)
        {
            if (level != LogLevel.Error)
                return;
            Interlocked.Increment(ref errors);
            Console.Error.WriteLine($"  error: {message}");
        }
        EngineLog.AddSink(Sink);
        try
        {
            // The context must be open before DrawAll, because Raylib needs one to create
            // textures. It is disposed at the end of the try block, while the sink is still
            // attached.
            using var context = OffscreenContext.Open();
            App.UseSystemFont();
            var pictures = DrawAll(entries, output, language);
            foreach (var kind in pictures.Keys)
                ContactSheet.Write(Path.Combine(output, $"{kind}-sheet.png"), pictures[kind]);
            Console.WriteLine(
                $"gallery: {entries.Count} pictures in {Path.GetFullPath(output)}, {errors} error line(s)"
            );
            // One error line is enough for exit code 1, even when every picture was written.
            // Layout faults count too, as AuditLayout logs them as errors.
            return errors == 0 ? 0 : 1;
        }
        catch (LaunchError error)
        {
            Console.Error.WriteLine($"gallery: {error.Message}");
            return 1;
        }
        finally
        {
            EngineLog.RemoveSink(Sink);
        }
    }

    /// <summary>
    /// ./dev gallery --audit: every screen in both languages at each shape, laid out with the window's font and
    /// measured without drawing; a fault or an error line fails it.
    /// </summary>
    private static int Audit(Args args)
    {
        if (args.Has("--out"))
            throw new UsageError("--audit draws nothing: leave out --out");
        var filter = args.Words.Count > 0 ? args.Words[0] : "";
        var languages = args.Get("--language") is { } one ? [one] : new[] { "zh", "en" };
        if (languages.Any(language => language is not ("zh" or "en")))
            throw new UsageError("--language must be zh or en");
        // Only screens are audited, so a filter that matches just figures ends with the message
        // below.
        var screens = Select(filter).FindAll(entry => entry.Kind == "screens");
        if (screens.Count == 0)
        {
            Console.Error.WriteLine($"no screen matches \"{filter}\"");
            return 1;
        }
        // A given size replaces the whole list of shapes. Both forms end up as text such as
        // "540x960", so Resize does the parsing and range check for either.
        var shapes = args.Get("--size") is { } size ? [size] : AuditShapes.Select(s => $"{s.Width}x{s.Height}");
        App.UseSystemFont();
        // Text widths depend on the font, so measuring with the fixed fallback would not match
        // what the window draws.
        if (Engine.UI.Fonts.Provider is Engine.UI.FixedFont)
        {
            Console.Error.WriteLine("gallery: the window's font is missing, so nothing can be measured as it is drawn");
            return 1;
        }
        var clock = Stopwatch.StartNew();
        var faults = 0;
        // The sink reads this variable when a line arrives, so it has to be set before each entry
        // runs for a fault to carry the right language and shape.
        string? current = null;
        void Sink(LogLevel level, string message)
        {
            if (level != LogLevel.Error)
                return;
            faults++;
            Console.Error.WriteLine($"  {current}: {message}");
        }
        EngineLog.AddSink(Sink);
        try
        {
            foreach (var shape in shapes)
            foreach (var language in languages)
            foreach (var entry in Resize(screens, shape))
            {
                current = $"{language} {entry.Width}x{entry.Height}";
                // The returned world isn't needed: Settle has already logged the layout faults,
                // and the sink has counted them.
                Settle(entry, language);
            }
        }
        finally
        {
            EngineLog.RemoveSink(Sink);
        }
        Console.WriteLine(
            $"gallery audit: {screens.Count} screens × {languages.Length} language(s) × {shapes.Count()} shape(s), "
                + $"{faults} fault(s), {clock.Elapsed.TotalSeconds:0} s"
        );
        return faults == 0 ? 0 : 1;
    }

    /// <summary>
    /// Finds the sources by reflection. A new IGallerySource in this assembly is picked up without
    /// registration, provided it isn't abstract and has a public constructor without parameters.
    /// </summary>
    public static List<GalleryEntry> Select(string filter)
    {
        var entries = new List<GalleryEntry>();
        foreach (var type in typeof(GalleryCommand).Assembly.GetTypes())
        {
            if (
                type.IsAbstract
                || !typeof(IGallerySource).IsAssignableFrom(type)
                || type.GetConstructor(Type.EmptyTypes) is null
            )
                continue;
            foreach (var entry in ((IGallerySource)Activator.CreateInstance(type)!).Entries())
                if (entry.Id.Contains(filter, StringComparison.OrdinalIgnoreCase))
                    entries.Add(entry);
        }
        // Sorting by ordinal id gives the same order on every run, whatever order reflection
        // returns the types in and whatever the culture.
        entries.Sort((a, b) => string.CompareOrdinal(a.Id, b.Id));
        return entries;
    }

    /// <summary>
    /// Draws the portrait pictures (screens, battles, stages: those at the default window size) at another window
    /// shape; model and effect cards keep their own frames.
    /// </summary>
    private static List<GalleryEntry> Resize(List<GalleryEntry> entries, string? size)
    {
        // Without a size the entries keep their own frames.
        if (size is null)
            return entries;
        // "720x1280" splits into two numbers. "720X1280" stays one part and is refused, as is a
        // side under 64 or over 4096; both limits themselves are allowed.
        var parts = size.Split('x');
        if (
            parts.Length != 2
            || !int.TryParse(parts[0], out var width)
            || !int.TryParse(parts[1], out var height)
            || width < 64
            || height < 64
            || width > 4096
            || height > 4096
        )
            throw new UsageError("--size must be WIDTHxHEIGHT, for example 720x1280");
        // A throwaway entry supplies the default width and height, so they aren't repeated here.
        // An entry that sets exactly those values itself is resized as well.
        var standard = new GalleryEntry("", "", _ => { });
        return entries.ConvertAll(entry =>
            entry.Width == standard.Width && entry.Height == standard.Height
                ? entry with
                {
                    Width = width,
                    Height = height,
                }
                : entry
        );
    }

    private static Dictionary<string, List<(string Name, string Path)>> DrawAll(
        List<GalleryEntry> entries,
        string output,
        string language
    )
    {
        // Groups name and path by kind, in the order drawn, for the contact sheets. The one
        // presenter serves all entries.
        var pictures = new Dictionary<string, List<(string, string)>>();
        using var presenter = new FramePresenter();
        foreach (var entry in entries)
        {
            var clock = Stopwatch.StartNew();
            var path = Path.Combine(output, entry.Kind, entry.Name + ".png");
            Draw(entry, presenter, path, language);
            if (!pictures.TryGetValue(entry.Kind, out var list))
                pictures[entry.Kind] = list = [];
            list.Add((entry.Name, path));
            Console.WriteLine($"  {entry.Id}: {path} ({clock.ElapsedMilliseconds} ms)");
        }
        return pictures;
    }

    /// <summary>A screen's cut-off close buttons, overflowing texts and texts over buttons count as error lines.</summary>
    private static void AuditLayout(GalleryEntry entry)
    {
        // Other kinds have no layout to check, and a screen whose panels aren't ready can't be
        // measured.
        if (entry.Kind != "screens" || !UI.PanelManager.Live.IsReady)
            return;
        foreach (var fault in UI.LayoutAudit.Faults(UI.PanelManager.Live))
            EngineLog.Error($"gallery: {entry.Id}: {fault}");
    }

    /// <summary>Builds an entry in a fresh world and runs it to the moment of its picture, then audits its layout.</summary>
    private static World Settle(GalleryEntry entry, string language)
    {
        // Each entry gets a new game, so nothing one entry did to the player data should show in
        // the next. The manual clock and fixed seed make runs repeatable.
        var world = FreshGame.Start(new WorldOptions { Clock = new ManualClock(), Seed = 1 });
        entry.Build(new GalleryContext(world, language));
        var host = new HeadlessHost(entry.Width, entry.Height);
        // Time advances in frames of a sixtieth of a second, rounded up: 1 second is 60 frames. At
        // least one frame runs, so an entry with zero seconds is still updated once.
        var frames = Math.Max(1, (int)MathF.Ceiling(entry.Seconds * 60));
        for (var i = 0; i < frames; i++)
            host.Advance(world);
        // Measured after the last frame, so the audit sees the layout at the picture's moment.
        AuditLayout(entry);
        return world;
    }

    private static void Draw(GalleryEntry entry, FramePresenter presenter, string path, string language)
    {
        var world = Settle(entry, language);
        var width = entry.Width * Supersample;
        var height = entry.Height * Supersample;
        // A 400x600 entry is drawn at 800x1200 and shrunk to 400x600 below.
        var target = Raylib.LoadRenderTexture(width, height);
        Raylib.BeginTextureMode(target);
        presenter.Present(world, (0, 0, width, height), width, height, entry.Seconds, target.Id, GameWindow.Ink);
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        // A render texture is stored bottom row first, so without the flip the picture would be
        // upside down.
        Raylib.ImageFlipVertical(ref image);
        Raylib.ImageResize(ref image, entry.Width, entry.Height);
        // The full path is taken first so that the folder can be found for a relative output path
        // too. Creating a folder that exists does nothing.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        // A failed write doesn't stop the run; it is logged as an error and so turns the exit code
        // to 1.
        if (!Raylib.ExportImage(image, path))
            EngineLog.Error($"gallery: cannot write {path}");
        // Image and texture live in memory the garbage collector doesn't manage, so each picture
        // must release its own.
        Raylib.UnloadImage(image);
        Raylib.UnloadRenderTexture(target);
    }
}
