using Cinderwake.Engine.Scene;

namespace Cinderwake.Desktop.Host;

/// <summary>The program from command line to orderly exit.</summary>
public static class App
{
    public const string Title = "Cinderwake";
    public const int CrashExitCode = 70;

    public static int Run(string[] args)
    {
        QuietConsole.Install();
        try
        {
            return RunQuietly(args);
        }
        finally
        {
            // What is still on its way to the console is passed on before the exit, for a bounded while.
            QuietConsole.FlushBoth();
        }
    }

    private static int RunQuietly(string[] args)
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
            Console.Out.WriteLine(LaunchOptions.Usage);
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

    /// <summary>
    /// Everything that can refuse the start (the data folder and its disk, the settings file, the device id, the
    /// lock, the display) is tried before anything is written: a start refused leaves the folder as it was, and
    /// removes it again, with each parent, where the start had to make it, and makes nothing in the user's cache.
    /// </summary>
    private static int Start(LaunchOptions options)
    {
        var folder = DataFolder.Prepare(options.DataDir, out var made);
        try
        {
            return Start(options, folder);
        }
        catch (LaunchError)
        {
            Data.PrivateFile.RemoveMadeFolders(made);
            throw;
        }
    }

    /// <summary>The name the game's own launches keep their record of compiled methods under.</summary>
    public const string LaunchProgram = "game";

    private static int Start(LaunchOptions options, string folder)
    {
        var settings = DesktopSettings.Read(folder);
        Boot.ReadDeviceId(folder);
        using var instanceLock = InstanceLock.Hold(folder);
        using var log = FileLog.Held(folder);
        void Sink(LogLevel level, string message)
        {
            log.WriteLine(LogFormat.Line(level, message, DateTime.Now));
            if (level <= LogLevel.Warning)
                Console.Error.WriteLine(FileLog.Bounded($"{level.ToString().ToLowerInvariant()}: {message}"));
        }
        EngineLog.AddSink(Sink);
        AppDomain.CurrentDomain.UnhandledException += (_, e) => ReportCrash(e.ExceptionObject as Exception, log);
        try
        {
            EngineLog.Info($"{Title} starting; data folder {folder}");
            Boot.Prepare();
            using var window = GameWindow.Open(options, Title);
            // Nothing can refuse the start from here on: only now is anything written, the launch cache's record
            // included, which then compiles ahead what the boot and the start screen need.
            LaunchProfile.Start(LaunchProgram);
            instanceLock.Claim();
            log.Begin();
            if (instanceLock.WriteFailure is { } lockFailure)
                EngineLog.Warning(lockFailure);
            settings.WriteIfMissing();
            if (settings.WriteFailure is { } settingsFailure)
                EngineLog.Error(settingsFailure);
            var context = new HostContext(
                folder,
                settings.Values,
                options.Language ?? settings.Language,
                new SystemClock(),
                Environment.TickCount64,
                log.Path
            )
            {
                LanguageOverride = options.Language,
                UnwrittenSettings = settings.WriteFailure is null ? null : settings.TryWriteDefaults,
            };
            var world = Boot.Start(context);
            Sdk.NativeUtil.BrowserOpener = SystemBrowser.Open;
            Core.Main.QuitRequested = window.RequestQuit;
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

    /// <summary>Text is drawn with the system's Simplified Chinese face; without one, with blocks, after a warning.</summary>
    public static void UseSystemFont()
    {
        var font = Fonts.SkiaFontProvider.TryCreate();
        if (font is null)
        {
            EngineLog.Warning(
                "no Simplified Chinese font found (Debian: apt-get install fonts-noto-cjk); text shows as blocks"
            );
            return;
        }
        Engine.UI.Fonts.Provider = font;
    }

    private static void ReportCrash(Exception? exception, FileLog log)
    {
        log.Begin();
        log.WriteLine(LogFormat.Line(LogLevel.Error, $"unhandled exception: {exception}", DateTime.Now));
        Console.Error.WriteLine($"{Title} stopped on an unexpected error; the details are in {log.Path}");
        QuietConsole.FlushBoth();
    }

    private static int Fail(LaunchError error)
    {
        Console.Error.WriteLine($"cinderwake: {error.Message}");
        return error.ExitCode;
    }
}
