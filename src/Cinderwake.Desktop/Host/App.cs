using Cinderwake.Engine.Scene;
using SkiaSharp;

namespace Cinderwake.Desktop.Host;

/// <summary>The program from command line to orderly exit.</summary>
public static class App
{
    public const string Title = "Cinderwake";
    public const int CrashExitCode = 70;

    private static readonly string[] ChineseFamilies = ["Noto Sans CJK SC", "Microsoft YaHei", "PingFang SC"];

    public static int Run(string[] args)
    {
        LaunchOptions options;
        try
        {
            options = LaunchOptions.Parse(args);
        }
        catch (LaunchError error)
        {
            return Fail(error);
        }
        if (options.Help)
        {
            Console.Out.Write(LaunchOptions.Usage);
            return 0;
        }
        try
        {
            return Start(options);
        }
        catch (LaunchError error)
        {
            return Fail(error);
        }
    }

    private static int Start(LaunchOptions options)
    {
        var folder = DataFolder.Prepare(options.DataDir);
        using var instanceLock = InstanceLock.Acquire(folder);
        var settings = DesktopSettings.Load(folder);
        using var log = new FileLog(folder);
        void Sink(LogLevel level, string message)
        {
            log.WriteLine(LogFormat.Line(level, message, DateTime.Now));
            if (level <= LogLevel.Warning)
                Console.Error.WriteLine($"{level.ToString().ToLowerInvariant()}: {message}");
        }
        EngineLog.AddSink(Sink);
        AppDomain.CurrentDomain.UnhandledException += (_, e) => ReportCrash(e.ExceptionObject as Exception, log);
        try
        {
            var context = new HostContext(
                folder,
                settings.Values,
                options.Language ?? settings.Language,
                new SystemClock(),
                Environment.TickCount64,
                log.Path
            );
            EngineLog.Info($"{Title} starting; data folder {folder}");
            CheckChineseFont();
            using var window = GameWindow.Open(options, Title);
            var world = Boot.Start(context);
            window.Run(world, options);
            EngineLog.Info("quit");
            return 0;
        }
        catch (LaunchError)
        {
            throw;
        }
        catch (Exception exception)
        {
            ReportCrash(exception, log);
            return CrashExitCode;
        }
        finally
        {
            EngineLog.RemoveSink(Sink);
        }
    }

    private static void CheckChineseFont()
    {
        foreach (var family in ChineseFamilies)
        {
            using var face = SKFontManager.Default.MatchFamily(family);
            if (face is not null)
                return;
        }
        EngineLog.Warning(
            "no Simplified Chinese font found (Debian: apt-get install fonts-noto-cjk); Chinese text will show as boxes"
        );
    }

    private static void ReportCrash(Exception? exception, FileLog log)
    {
        log.WriteLine(LogFormat.Line(LogLevel.Error, $"unhandled exception: {exception}", DateTime.Now));
        Console.Error.WriteLine($"{Title} stopped on an unexpected error; the details are in {log.Path}");
    }

    private static int Fail(LaunchError error)
    {
        Console.Error.WriteLine($"cinderwake: {error.Message}");
        return error.ExitCode;
    }
}
