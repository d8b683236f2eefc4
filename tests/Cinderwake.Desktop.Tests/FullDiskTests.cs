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

    [Fact]
    public void AFullDiskAtStartIsSaidAsSuch_NotAsASecondCopy_AndLeavesNoHalfWrittenFiles()
    {
        if (_disk is null)
            return;
        _disk.Fill();
        var locking = Assert.Throws<LaunchError>(() => InstanceLock.Acquire(_disk.Path));
        Assert.DoesNotContain("already running", locking.Message, StringComparison.Ordinal);
        Assert.Contains("No space left", locking.Message, StringComparison.Ordinal);

        var settings = Assert.Throws<LaunchError>(() => DesktopSettings.Load(_disk.Path));
        Assert.Contains("cannot write", settings.Message, StringComparison.Ordinal);
        var device = Assert.Throws<LaunchError>(() => Boot.DeviceId(_disk.Path));
        Assert.Contains("device.id", device.Message, StringComparison.Ordinal);
        Assert.Equal(
            [".filler", InstanceLock.FileName],
            Directory.GetFiles(_disk.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal)
        );
    }
}
