using Cinderwake.Desktop.Host;

namespace Cinderwake.Tests;

/// <summary>
/// The program refuses a start in one line and a non-zero exit, whatever its streams lead to, and leaves the data
/// folder as it was: no lock, no log, no settings or id written, and nothing made in the user's cache.
/// </summary>
public sealed class RefusedStartTests
{
    private const string BadSettings = "{\"Language\": \"fr\"}";

    public static readonly TheoryData<string> Streams =
    [
        "",
        "2>/dev/full",
        "2>&-",
        ">&- 2>&-",
        ">/dev/full 2>/dev/full",
    ];

    [Theory]
    [MemberData(nameof(Streams))]
    public void ARefusedStartSaysSoOnceAndLeavesTheFolderAsItWas_WhateverItsStreamsLeadTo(string redirect)
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(DesktopSettings.FileName), BadSettings);
        var run = TheProgram.Start(
            ["--data-dir", folder.Path],
            redirect,
            environment: new Dictionary<string, string> { ["XDG_CACHE_HOME"] = folder.File("cache") }
        );
        Assert.Equal(2, run.ExitCode);
        if (redirect == "")
            Assert.Matches("^cinderwake: settings file .*\"Language\" must be \"zh\" or \"en\"\n$", run.Error);
        Assert.Equal([DesktopSettings.FileName], Directory.GetFileSystemEntries(folder.Path).Select(Path.GetFileName));
        Assert.Equal(BadSettings, File.ReadAllText(folder.File(DesktopSettings.FileName)));
    }

    /// <summary>
    /// A refusal removes the folders the start made for the data folder, and only those: a folder that was there
    /// before, or one something else wrote into meanwhile, stays.
    /// </summary>
    [Fact]
    public void ARefusedStartRemovesOnlyTheEmptyFoldersItMade()
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var root = new TempFolder();
        Directory.CreateDirectory(Path.Combine(root.Path, "kept"));
        var made = Data.PrivateFile.CreateFolder(Path.Combine(root.Path, "kept", "x", "y", "z"));
        Assert.Equal(3, made.Count);
        File.WriteAllText(Path.Combine(root.Path, "kept", "x", "note"), "someone else's");
        Data.PrivateFile.RemoveMadeFolders(made);
        Assert.Equal(
            ["note"],
            Directory.GetFileSystemEntries(Path.Combine(root.Path, "kept", "x")).Select(Path.GetFileName)
        );
        Assert.Equal(["kept"], Directory.GetFileSystemEntries(root.Path).Select(Path.GetFileName));
    }

    /// <summary>
    /// Without a display the start stops after every file check and removes the data folder it made, with the
    /// parents it made for it, and makes nothing in the user's cache: no folder, no record, no note.
    /// </summary>
    [Fact]
    public void AStartWithoutADisplayLeavesNoDataFolderAndNothingInTheCache()
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var root = new TempFolder();
        var data = Path.Combine(root.Path, "a", "b", "c");
        var cache = Path.Combine(root.Path, "cache", "x");
        var run = TheProgram.Start(
            ["--data-dir", data],
            before: "umask 000",
            environment: new Dictionary<string, string> { ["XDG_CACHE_HOME"] = cache }
        );
        Assert.Equal(4, run.ExitCode);
        Assert.Matches("^cinderwake: no display: [^\n]*\n$", run.Error);
        Assert.Empty(Directory.GetFileSystemEntries(root.Path));
    }

    /// <summary>On a full disk the start stops before it touches a file: the old lock, log and settings stay as they were.</summary>
    [Fact]
    public void AStartOnAFullDiskStopsWithOneLineAndLeavesEveryFileAsItWas()
    {
        using var disk = FullDisk.TryMount();
        if (disk is null)
            return;
        File.WriteAllText(Path.Combine(disk.Path, DesktopSettings.FileName), "{}");
        File.WriteAllText(Path.Combine(disk.Path, InstanceLock.FileName), "12345");
        File.WriteAllText(Path.Combine(disk.Path, FileLog.FileName), "[2026-12-30 10:00:00] [Info] an old line\n");
        var before = Snapshot(disk.Path);
        disk.Fill();
        var run = TheProgram.Start(
            ["--data-dir", disk.Path],
            environment: new Dictionary<string, string> { ["DISPLAY"] = ":0" }
        );
        Assert.NotEqual(0, run.ExitCode);
        Assert.Matches("^cinderwake: data folder .* has no room left on its disk: [^\n]*\n$", run.Error);
        disk.Free();
        Assert.Equal(before, Snapshot(disk.Path));
    }

    private static string Snapshot(string folder) =>
        string.Join(
            "\n",
            Directory
                .GetFiles(folder)
                .Order(StringComparer.Ordinal)
                .Select(f => $"{Path.GetFileName(f)} {File.GetLastWriteTimeUtc(f):O} {File.ReadAllText(f)}")
        );
}
