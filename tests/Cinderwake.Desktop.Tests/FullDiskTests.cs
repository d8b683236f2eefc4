using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Desktop.Host;
using Cinderwake.Engine.Scene;
using Cinderwake.Sdk;

namespace Cinderwake.Tests;

/// <summary>The program on a data folder whose disk is full: it says what is wrong, and never crashes on it.</summary>
[Collection(GameWorld.Name)]
public sealed class FullDiskTests : IDisposable
{
    private readonly FullDisk? _disk = FullDisk.TryMount();

    public void Dispose() => _disk?.Dispose();

    [Fact]
    public void TheLogDropsLinesWithoutThrowing_SaysSoOnce_AndCountsThemWhenItCanWriteAgain()
    {
        if (_disk is null)
            return;
        var console = new StringWriter();
        using var log = new FileLog(_disk.Path, console: console);
        log.WriteLine("before");
        _disk.Fill();
        for (var i = 0; i < 2000; i++)
            log.WriteLine($"line {i} " + new string('x', 60));
        Assert.Single(console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("cannot be written", console.ToString(), StringComparison.Ordinal);
        Assert.True(log.Dropped > 1900, $"{log.Dropped} dropped");

        _disk.Free();
        Thread.Sleep(2100);
        log.WriteLine("after");
        var text = File.ReadAllText(log.Path);
        Assert.StartsWith("before\n", text, StringComparison.Ordinal);
        Assert.Matches(@"\(\d+ log lines were dropped while the log could not be written\)\n.*after\n$", text);
        Assert.Equal(0, log.Dropped);
    }

    [Fact]
    public void ASaveOnAFullDiskFailsCleanly_AndTheLogThatHearsOfItKeepsGoing()
    {
        if (_disk is null)
            return;
        FreshGame.Start();
        NativeUtil.Configure(_disk.Path, "", NativeUtil.DefaultVersion);
        NativeUtil.Init();
        using var log = new FileLog(_disk.Path, console: TextWriter.Null);
        void Sink(LogLevel level, string message) => log.WriteLine(message);
        EngineLog.AddSink(Sink);
        try
        {
            Assert.True(StorageUtil.Save(ClientDataManager.FileName, "{\"PlayerData\":{}}"));
            _disk.Fill();
            Assert.False(StorageUtil.Save(ClientDataManager.FileName, new string('x', 100_000)));
        }
        finally
        {
            EngineLog.RemoveSink(Sink);
        }
        Assert.False(File.Exists(Path.Combine(_disk.Path, ClientDataManager.FileName + ".tmp")));
        Assert.Equal("{\"PlayerData\":{}}", StorageUtil.Load(ClientDataManager.FileName));
        Assert.True(log.Dropped > 0);
    }

    /// <summary>
    /// A start on a full disk stops with one line and leaves nothing. A disk that fills just after that check still
    /// plays: the lock holds without its process id, the settings are the defaults, no half-written file is left,
    /// and the first save point with room writes the settings file.
    /// </summary>
    [Fact]
    public void AFirstStartOnAFullDiskStops_AndADiskThatFillsJustAfterPlaysWithDefaultsUntilThereIsRoom()
    {
        if (_disk is null)
            return;
        FreshGame.Start();
        NativeUtil.Configure(_disk.Path, "", NativeUtil.DefaultVersion);
        NativeUtil.Init();
        _disk.Fill();
        var refused = Assert.Throws<LaunchError>(() => DataFolder.Prepare(_disk.Path));
        Assert.Contains("has no room left on its disk", refused.Message, StringComparison.Ordinal);
        Assert.Equal([".filler"], Directory.GetFiles(_disk.Path).Select(Path.GetFileName));
        using (var held = InstanceLock.Acquire(_disk.Path))
        {
            Assert.Contains("No space left", held.WriteFailure, StringComparison.Ordinal);
            var second = Assert.Throws<LaunchError>(() => InstanceLock.Acquire(_disk.Path));
            Assert.Contains("already running", second.Message, StringComparison.Ordinal);
        }

        var settings = DesktopSettings.Load(_disk.Path);
        Assert.Contains("No space left", settings.WriteFailure, StringComparison.Ordinal);
        Assert.Equal(DesktopSettings.Defaults().ToString(), settings.Values.ToString());
        Assert.Matches("^[0-9a-f]{32}$", Boot.DeviceId(_disk.Path));
        Assert.Equal(
            [".filler", InstanceLock.FileName],
            Directory.GetFiles(_disk.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal)
        );

        StorageUtil.WriteAtNextSave(settings.TryWriteDefaults);
        Assert.False(StorageUtil.Save(ClientDataManager.FileName, new string('x', 100_000)));
        Assert.False(File.Exists(settings.Path));
        _disk.Free();
        Assert.True(StorageUtil.Save(ClientDataManager.FileName, "{\"PlayerData\":{}}"));
        var again = DesktopSettings.Load(_disk.Path);
        Assert.Null(again.WriteFailure);
        Assert.Equal(settings.Values.ToString(), again.Values.ToString());
    }

    /// <summary>
    /// A disk too full to hold one more file stops the start; one that gets so just after is played on, without a
    /// lock or a settings file.
    /// </summary>
    [Fact]
    public void ADiskThatTakesNoNewFileStopsTheStart_AndIsPlayedOnWhenItGetsSoJustAfter()
    {
        using var disk = FullDisk.TryMount(files: 1);
        if (disk is null)
            return;
        Assert.Contains(
            "has no room left",
            Assert.Throws<LaunchError>(() => DataFolder.Prepare(disk.Path)).Message,
            StringComparison.Ordinal
        );
        using (var unlocked = InstanceLock.Acquire(disk.Path))
            Assert.Contains("not locked", unlocked.WriteFailure, StringComparison.Ordinal);
        Assert.NotNull(DesktopSettings.Load(disk.Path).WriteFailure);
        Assert.Empty(Directory.GetFileSystemEntries(disk.Path));
    }

    /// <summary>
    /// A first start on a full disk plays on with a device id kept for the run; a save point that still finds the
    /// disk full leaves it unwritten, and the first one that finds room writes that same id, which the next start reads.
    /// </summary>
    [Fact]
    public void ADeviceIdThatCannotBeWrittenIsKeptForTheRunAndWrittenAtTheNextSavePointWithRoom()
    {
        if (_disk is null)
            return;
        FreshGame.Start();
        NativeUtil.Configure(_disk.Path, "", NativeUtil.DefaultVersion);
        NativeUtil.Init();
        _disk.Fill();
        var id = Boot.DeviceId(_disk.Path);
        var file = Path.Combine(_disk.Path, Boot.DeviceIdFile);
        Assert.False(File.Exists(file));

        Assert.False(StorageUtil.Save(ClientDataManager.FileName, new string('x', 100_000)));
        Assert.False(File.Exists(file));

        _disk.Free();
        Assert.True(StorageUtil.Save(ClientDataManager.FileName, "{\"PlayerData\":{}}"));
        Assert.Equal(id, File.ReadAllText(file).Trim());
        Assert.Equal(id, Boot.DeviceId(_disk.Path));
    }

    /// <summary>
    /// The disk fills while a package downloads into it: the writes fail, the download gives up after its restarts
    /// and the queue's, reports the failure, and leaves no part of the package taking the space.
    /// </summary>
    [Fact]
    public void ADownloadThatMeetsAFullDiskFailsAndLeavesNothing()
    {
        if (_disk is null)
            return;
        FreshGame.Start();
        NativeUtil.Configure(_disk.Path, "", NativeUtil.DefaultVersion);
        NativeUtil.Init();
        var package = new byte[40_000];
        new Random(7).NextBytes(package);
        using var started = new ManualResetEventSlim();
        using var filled = new ManualResetEventSlim();
        using var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        var serving = new Thread(() => Serve(listener, package, started, filled)) { IsBackground = true };
        serving.Start();
        var path = Path.Combine(_disk.Path, "install", "install.apk");
        Update.DownloadKit.DownloadItem? result = null;
        Update.DownloadKit.Downloader.Download(
            $"http://127.0.0.1:{((System.Net.IPEndPoint)listener.LocalEndpoint).Port}/app.apk",
            path,
            item => result = item
        );
        Assert.True(started.Wait(10_000), "the download never began");
        _disk.Fill();
        filled.Set();
        var until = Environment.TickCount64 + 60_000;
        while (result is null && Environment.TickCount64 < until)
        {
            Update.DownloadKit.Downloader.Tick(0);
            Thread.Sleep(20);
        }
        Assert.NotNull(result);
        Assert.True(result!.IsError(), "a download onto a full disk reported success");
        Assert.Matches("Disk full|No space left", result.ErrorMsg);
        Assert.True(Update.DownloadKit.Downloader.IsAllFinish());
        Assert.False(File.Exists(path));
        listener.Stop();
    }

    /// <summary>The first reply stops after one buffer until the disk is full; later ones send the asked rest.</summary>
    private static void Serve(
        System.Net.Sockets.TcpListener listener,
        byte[] package,
        ManualResetEventSlim started,
        ManualResetEventSlim filled
    )
    {
        try
        {
            for (var first = true; ; first = false)
            {
                using var client = listener.AcceptTcpClient();
                var stream = client.GetStream();
                var head = new System.Text.StringBuilder();
                while (
                    !head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal)
                    && stream.ReadByte() is var b and >= 0
                )
                    head.Append((char)b);
                var from = System.Text.RegularExpressions.Regex.Match(head.ToString(), @"Range: bytes=(\d+)-")
                    is { Success: true } range
                    ? int.Parse(range.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture)
                    : 0;
                var status =
                    from == 0
                        ? "200 OK"
                        : $"206 Partial Content\r\nContent-Range: bytes {from}-{package.Length - 1}/{package.Length}";
                var reply =
                    $"HTTP/1.1 {status}\r\nAccept-Ranges: bytes\r\nContent-Length: {package.Length - from}\r\nConnection: close\r\n\r\n";
                stream.Write(System.Text.Encoding.ASCII.GetBytes(reply));
                if (first)
                {
                    stream.Write(package, 0, 8192);
                    started.Set();
                    filled.Wait();
                    stream.Write(package, 8192, package.Length - 8192);
                    continue;
                }
                stream.Write(package, from, package.Length - from);
            }
        }
        catch (Exception e)
            when (e
                    is System.Net.Sockets.SocketException
                        or IOException
                        or ObjectDisposedException
                        or InvalidOperationException
            ) { }
    }
}
