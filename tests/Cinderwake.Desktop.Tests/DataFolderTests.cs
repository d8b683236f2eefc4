/*
 * Checks what the desktop host keeps in its data folder: settings, device id, instance lock and
 * log. Each test works in a temporary folder of its own, disposed at the end, so nothing on disk
 * is shared between them. The settings tests write a file, load it and then look at the disk
 * again, because a load must leave an existing file as it was even when it fails. Failures to
 * start are expected as LaunchError, whose message is checked for the words that tell the user
 * what went wrong.
 */
using Cinderwake.Desktop.Host;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Tests;

[Collection(GameWorld.Name)]
public sealed class DataFolderTests
{
    [Fact]
    public void SettingsAreWrittenWithDefaultsOnceAndThenOnlyRead()
    {
        using var folder = new TempFolder();
        var first = DesktopSettings.Load(folder.Path);
        Assert.Equal("zh", first.Language);
        Assert.True(File.Exists(folder.File(DesktopSettings.FileName)));

        // Leaves out Channel and adds an unknown key: the first must come back as its default of
        // 3, the second must be kept, and neither may cause the file to be rewritten.
        File.WriteAllText(folder.File(DesktopSettings.FileName), "{\"Language\": \"en\", \"Extra\": 1}");
        var second = DesktopSettings.Load(folder.Path);
        Assert.Equal("en", second.Language);
        Assert.Equal(3, (int)second.Values["Channel"]!);
        Assert.Equal(1, (int)second.Values["Extra"]!);
        Assert.Equal("{\"Language\": \"en\", \"Extra\": 1}", File.ReadAllText(folder.File(DesktopSettings.FileName)));
    }

    /// <summary>
    /// The cases run from broken JSON, a root that is no object and a second value after the first,
    /// to wrong types and values out of range. Several sit just past a limit that
    /// AFullyFilledFileLoads meets: Channel 6 against 5, a Save key of four characters or with a
    /// capital against "abcde", a Sign key with capitals against one in lower case.
    /// </summary>
    [Theory]
    [InlineData("{\"Channel\": 3,")]
    [InlineData("[1, 2]")]
    [InlineData("{} {}")]
    [InlineData("{\"Channel\": \"three\"}")]
    [InlineData("{\"Language\": \"fr\"}")]
    [InlineData("{\"IsStandalone\": 1}")]
    [InlineData("{\"Keys\": {\"Save\": \"abcd\"}}")]
    [InlineData("{\"Keys\": {\"Save\": \"Abcde\"}}")]
    [InlineData("{\"Keys\": {\"Save\": \"密钥密钥密\"}}")]
    [InlineData("{\"Keys\": {\"Save\": 12345}}")]
    [InlineData("{\"ServerType\": 5}")]
    [InlineData("{\"ServerType\": 99999999999}")]
    [InlineData("{\"Channel\": -1}")]
    [InlineData("{\"Channel\": 6}")]
    [InlineData("{\"Servers\": {\"9\": {\"ServerURL\": \"https://a.example/server/\"}}}")]
    [InlineData("{\"Servers\": {\"Dis\": \"https://a.example/server/\"}}")]
    [InlineData("{\"Servers\": {\"Dis\": {\"ServerURL\": {\"host\": \"a\"}}}}")]
    [InlineData("{\"Servers\": {\"Dis\": {\"ConfigURLRoot\": \"file:///etc/\"}}}")]
    [InlineData("{\"Keys\": {\"Sign\": {\"k\": 1}}}")]
    [InlineData("{\"Keys\": {\"Sign\": \"0123456789ABCDEF0123456789abcdef\"}}")]
    [InlineData("{\"Language\": {}}")]
    [InlineData("{\"Language\": [\"en\"]}")]
    [InlineData("{\"Language\": 1}")]
    [InlineData("{\"MasterVolume\": 1.5}")]
    [InlineData("{\"MasterVolume\": -0.1}")]
    [InlineData("{\"MasterVolume\": \"loud\"}")]
    [InlineData("{\"MasterVolume\": NaN}")]
    public void BadSettingsStopTheStartAndStayAsTheyWere(string text)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(DesktopSettings.FileName), text);
        var error = Assert.Throws<LaunchError>(() => DesktopSettings.Load(folder.Path));
        Assert.Contains("settings.json", error.Message, StringComparison.Ordinal);
        // The message has to fit on one line, whatever the parser's own error looks like.
        Assert.DoesNotContain('\n', error.Message);
        Assert.NotEqual(0, error.ExitCode);
        // The user's text must survive a failed load, not be replaced by defaults, so that it can
        // still be corrected.
        Assert.Equal(text, File.ReadAllText(folder.File(DesktopSettings.FileName)));
    }

    [Fact]
    public void AnUnreadableSettingsFileStopsTheStartAndNothingIsWritten()
    {
        using var folder = new TempFolder();
        var path = folder.File(DesktopSettings.FileName);
        // A folder in the file's place cannot be read by anyone, root included.
        Directory.CreateDirectory(path);
        var error = Assert.Throws<LaunchError>(() => DesktopSettings.Load(folder.Path));
        Assert.Contains("cannot be read", error.Message, StringComparison.Ordinal);
        // The folder in the file's place is still the only entry, so no defaults or temporary file
        // were left beside it.
        Assert.Equal([path], Directory.GetFileSystemEntries(folder.Path));
        // Makes room for a real file at the same path, used for the permission case below.
        Directory.Delete(path);

        File.WriteAllText(path, "{}");
        if (OperatingSystem.IsWindows())
            return;
        File.SetUnixFileMode(path, UnixFileMode.None);
        // Mode 0 proves nothing for an account that can read the file anyway, so the rest is
        // skipped there.
        if (CanRead(path))
            return;
        error = Assert.Throws<LaunchError>(() => DesktopSettings.Load(folder.Path));
        Assert.Contains("cannot be read", error.Message, StringComparison.Ordinal);
        Assert.Equal([path], Directory.GetFileSystemEntries(folder.Path));
    }

    /// <summary>An account that passes every permission (root) reads a file of mode 0 all the same.</summary>
    private static bool CanRead(string path)
    {
        try
        {
            File.ReadAllBytes(path);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    [Fact]
    public void TheDataFolderAndEveryFileInItAreTheAccountsOwn()
    {
        if (OperatingSystem.IsWindows())
            return;
        using var parent = new TempFolder();
        var folder = DataFolder.Prepare(parent.File("data"));
        DesktopSettings.Load(folder);
        Boot.DeviceId(folder);
        using (InstanceLock.Acquire(folder))
        using (var log = new FileLog(folder))
            log.WriteLine("a line");
        // Modes are read only after the lock and the log are disposed, so this covers what stays
        // on disk between runs.
        Assert.Equal(Data.PrivateFile.FolderMode, File.GetUnixFileMode(folder));
        var files = Directory.GetFiles(folder);
        // Four files from the four steps above; a step that writes one more has to raise this
        // count, and the new file is then held to the same mode.
        Assert.Equal(4, files.Length);
        // The name is paired with the mode on both sides only so that a failure shows which file
        // is wrong.
        foreach (var file in files)
            Assert.Equal(
                (Path.GetFileName(file), Data.PrivateFile.FileMode),
                (Path.GetFileName(file), File.GetUnixFileMode(file))
            );
    }

    [Fact]
    public void MasterVolumeIsTheLevelOfEverythingHeard()
    {
        var world = Core.FreshGame.Start();
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(DesktopSettings.FileName), "{\"MasterVolume\": 0.25}");
        Boot.ApplyVolume(world, DesktopSettings.Load(folder.Path).Values);
        // 0.25 is exact in binary, so the value can be compared without a tolerance after passing
        // through JSON.
        Assert.Equal(0.25f, Engine.Audio.AudioSystem.Of(world).MasterGain);
    }

    [Fact]
    public void AFullyFilledFileLoads()
    {
        using var folder = new TempFolder();
        // Servers may be given in part: QA has an empty ConfigURLRoot, Local has none and uses
        // plain http, and the other servers are absent.
        const string text = """
            {"ServerType": 2, "Channel": 5,
             "Servers": {"QA": {"ServerURL": "https://qa.example/server/", "ConfigURLRoot": ""},
                         "Local": {"ServerURL": "http://192.168.1.20:8080/"}},
             "Keys": {"Save": "abcde", "Sign": "0123456789abcdef0123456789abcdef"}}
            """;
        File.WriteAllText(folder.File(DesktopSettings.FileName), text);
        Assert.Equal(2, (int)DesktopSettings.Load(folder.Path).Values["ServerType"]!);
    }

    [Fact]
    public void DefaultsKeepTheirOrderAndExactNumbers()
    {
        var defaults = DesktopSettings.Defaults();
        // Order matters here because First is the first property as added to the object, not the
        // first by name.
        Assert.Equal("ShowVersion", ((JProperty)defaults.First!).Name);
        // A whole number written as an integer would give JTokenType.Integer and fail here.
        Assert.Equal(JTokenType.Float, defaults["MasterVolume"]!.Type);
    }

    [Fact]
    public void ASecondCopyCannotLockTheSameFolder()
    {
        using var folder = new TempFolder();
        using (InstanceLock.Acquire(folder.Path))
        {
            // The lock refuses a second holder even within one process, which lets the test stand
            // in for two running copies.
            var error = Assert.Throws<LaunchError>(() => InstanceLock.Acquire(folder.Path));
            Assert.Contains("already running", error.Message, StringComparison.Ordinal);
        }
        // Disposing the first lock must free the folder; a lock still held would throw here.
        using var again = InstanceLock.Acquire(folder.Path);
    }

    [Fact]
    public void AFileInPlaceOfTheFolderIsReportedNotThrown()
    {
        using var folder = new TempFolder();
        // A plain file takes the path, so no folder can be created there.
        File.WriteAllText(folder.File("taken"), "");
        var error = Assert.Throws<LaunchError>(() => DataFolder.Prepare(folder.File("taken")));
        Assert.Contains("not writable", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void TheLogRollsOverAtItsLimit()
    {
        using var folder = new TempFolder();
        using (var log = new FileLog(folder.Path, maxBytes: 1000))
        {
            // Each line is at least 49 characters and a line break, so 100 lines come to 5000
            // bytes or more and the limit of 1000 is passed several times, not just once.
            for (var i = 0; i < 100; i++)
                log.WriteLine($"line {i:000} " + new string('x', 40));
        }
        // The log is closed by now, so both lengths are final.
        var current = new FileInfo(folder.File(FileLog.FileName));
        var previous = new FileInfo(folder.File(FileLog.FileName + ".1"));
        Assert.True(current.Length <= 1000 && previous.Length <= 1000, $"{current.Length} and {previous.Length}");
        // The newest line must be in the current file, not in the one rolled away; TrimEnd drops
        // the line break after it.
        Assert.EndsWith(
            "line 099 " + new string('x', 40),
            File.ReadAllText(current.FullName).TrimEnd(),
            StringComparison.Ordinal
        );
    }
}
