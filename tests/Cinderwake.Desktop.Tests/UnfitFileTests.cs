/*
 * Puts pipes, devices, links, folders and oversized files where the game expects its own, and
 * checks that reads and writes refuse them promptly. One test covers the check of the data folder
 * at the start, another the separate readers once the game is running, and the last two
 * PrivateFile's own rules for writing and for bounded reading. Odd makes the strange entries, and
 * the calls that could hang on one run inside Odd.Within.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Desktop.Host;
using Cinderwake.Sdk;

namespace Cinderwake.Tests;

/// <summary>Every file the game opens is a regular file of bounded size; anything else fails at once, by name.</summary>
[Collection(GameWorld.Name)]
public sealed class UnfitFileTests
{
    public static readonly TheoryData<string, string> EntriesAtStart = Entries();

    /// <summary>
    /// Pairs each of six names with three kinds, 18 rows, so a name left out of the start's check
    /// fails under its own row.
    /// </summary>
    private static TheoryData<string, string> Entries()
    {
        var data = new TheoryData<string, string>();
        string[] names =
        [
            DesktopSettings.FileName,
            Boot.DeviceIdFile,
            ClientDataManager.FileName,
            InstanceLock.FileName,
            FileLog.FileName,
            PrivacyDialog.PolicyFile,
        ];
        foreach (var name in names)
        foreach (var kind in new[] { "pipe", "device", "dangling" })
            data.Add(name, kind);
        return data;
    }

    [Theory]
    [MemberData(nameof(EntriesAtStart))]
    public void AStartRefusesAnythingButFilesAndFoldersInTheDataFolder_AndTouchesNothing(string name, string kind)
    {
        // Elsewhere the test passes without checking anything.
        if (!OperatingSystem.IsLinux())
            return;
        using var folder = new TempFolder();
        Odd.Make(kind, folder.File(name));
        // Opening a pipe to read normally waits for a writer, and none comes here, so a missing
        // check would show as a hang rather than an error.
        var error = Odd.Within(5, () => Assert.Throws<LaunchError>(() => DataFolder.Prepare(folder.Path)));
        Assert.Contains(
            folder.File(name) + " in the data folder is not a regular file",
            error.Message,
            StringComparison.Ordinal
        );
        // The odd entry must be the one thing left: the refusal has to come before a log, lock or
        // settings file is created beside it.
        Assert.Equal([name], Directory.GetFileSystemEntries(folder.Path).Select(Path.GetFileName));
    }

    public static readonly TheoryData<string> Unfit = ["pipe", "device", "folder", "large"];

    /// <summary>A file swapped for something else after the start is refused by each reader on its own.</summary>
    [Theory]
    [MemberData(nameof(Unfit))]
    public void EachReaderRefusesAtOnceWhatIsNotASmallRegularFile(string kind)
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var folder = new TempFolder();
        // The game starts on a clean folder first. Placing the entries before this would test the
        // start's check again instead of the readers.
        FreshGame.Start();
        NativeUtil.Configure(folder.Path, "", NativeUtil.DefaultVersion);
        NativeUtil.Init();
        void Make(string name)
        {
            // 100L << 20 is 104,857,600 bytes. Such a file is regular, so its size alone must get
            // it refused.
            if (kind == "large")
                Odd.Large(folder.File(name), 100L << 20);
            else
                Odd.Make(kind, folder.File(name));
        }
        foreach (var name in new[] { DesktopSettings.FileName, Boot.DeviceIdFile, ClientDataManager.FileName })
            Make(name);
        // The marker sits in a subfolder, which has to exist before an entry can be made in it.
        Directory.CreateDirectory(Update.UpdateUtil.GetInstallDir());
        Make(Path.Combine(Update.UpdateUtil.FolderName, Update.UpdateUtil.VerName));

        var settings = Odd.Within(3, () => Assert.Throws<LaunchError>(() => DesktopSettings.Load(folder.Path)));
        var id = Odd.Within(3, () => Assert.Throws<LaunchError>(() => Boot.DeviceId(folder.Path)));
        // Settings and device id stop the launch with a message naming the reason, while the two
        // reads below answer as if nothing were stored: null and an empty string.
        var expected = kind == "large" ? "is larger than" : "is not a regular file";
        Assert.Contains(expected, settings.Message, StringComparison.Ordinal);
        Assert.Contains(expected, id.Message, StringComparison.Ordinal);
        Assert.Null(Odd.Within(3, () => StorageUtil.Load(ClientDataManager.FileName)));
        Assert.Equal("", Odd.Within(3, Update.UpdateUtil.ReadMarker));
    }

    [Fact]
    public void WritesNeverGoThroughALinkOrIntoAPipe_AndLeaveTheFileTheAccountsOwn()
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var folder = new TempFolder();
        using var elsewhere = new TempFolder();
        var other = elsewhere.File("other");
        File.WriteAllText(other, "theirs");
        Odd.Link(folder.File("linked"), other);
        // A hard link passes any test for a regular file, yet writing through it would change the
        // other folder's file.
        Odd.HardLink(folder.File("second-name"), other);
        Odd.Pipe(folder.File("pipe"));
        foreach (var name in new[] { "linked", "second-name", "pipe" })
            Odd.Within(
                3,
                () => Assert.ThrowsAny<IOException>(() => PrivateFile.WriteAllText(folder.File(name), "mine"))
            );
        // Read after all three attempts, so a write that threw too late is noticed as well.
        Assert.Equal("theirs", File.ReadAllText(other));

        File.WriteAllText(folder.File("open"), "old");
        // 0x1B6 is octal 666, read and write for everyone. Replacing the text must also narrow the
        // mode to PrivateFile.FileMode.
        File.SetUnixFileMode(folder.File("open"), (UnixFileMode)0x1B6);
        PrivateFile.WriteAllText(folder.File("open"), "new");
        Assert.Equal(
            ("new", PrivateFile.FileMode),
            (File.ReadAllText(folder.File("open")), File.GetUnixFileMode(folder.File("open")))
        );
    }

    [Fact]
    public void ABoundedReadTakesAFileThatGrowsNoFurtherThanItsBound()
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("exact"), new string('x', 100));
        // The bound is inclusive: 100 bytes fit a bound of 100, and 99 is refused.
        Assert.Equal(100, PrivateFile.ReadAllBytes(folder.File("exact"), 100).Length);
        Assert.Throws<UnfitFileException>(() => PrivateFile.ReadAllBytes(folder.File("exact"), 99));
        // The system's own files tell no size before they are read.
        Assert.StartsWith(
            "Name:",
            PrivateFile.ReadAllText("/proc/self/status", PrivateFile.SmallBytes),
            StringComparison.Ordinal
        );
        // With no size to check beforehand, this refusal has to come from counting bytes while
        // reading.
        Assert.Throws<UnfitFileException>(() => PrivateFile.ReadAllText("/proc/self/status", 10));
    }
}
