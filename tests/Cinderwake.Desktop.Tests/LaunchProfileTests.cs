using Cinderwake.Desktop.Host;

namespace Cinderwake.Tests;

public sealed class LaunchProfileTests
{
    public static readonly TheoryData<string> UnfitRecords = ["pipe", "link", "folder"];

    /// <summary>
    /// The runtime opens the launch record itself: a pipe in its place would hold the start for ever and a link
    /// would have the record written elsewhere, so what is not a record file of its own goes before it is handed over.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnfitRecords))]
    public void ALaunchRecordThatIsNotAFileOfItsOwnIsNeitherWaitedOnNorWrittenThrough(string kind)
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var root = new TempFolder();
        var records = Path.Combine(root.Path, "cache", DataFolder.AppName, "Launch");
        Directory.CreateDirectory(records);
        var record = Path.Combine(records, LaunchProfile.FileName("game", AppContext.BaseDirectory));
        var elsewhere = root.File("elsewhere");
        File.WriteAllText(elsewhere, "theirs");
        foreach (var file in new[] { record, record + LaunchProfile.FolderNoteExtension })
        {
            if (kind == "link")
                Odd.Link(file, elsewhere);
            else
                Odd.Make(kind, file);
        }
        var handed = Odd.Within(20, () => LaunchProfile.Prepare(records, "game", AppContext.BaseDirectory));
        Assert.Equal("theirs", File.ReadAllText(elsewhere));
        Assert.Null(new FileInfo(record).LinkTarget);
        // A folder in the record's place cannot go: this launch records nothing rather than hand it over.
        if (kind == "folder")
        {
            Assert.Null(handed);
            return;
        }
        Assert.Equal(Path.GetFileName(record), handed);
        Assert.False(File.Exists(record), $"the {kind} is still in the record's place");
        Assert.Equal(
            Path.GetFullPath(AppContext.BaseDirectory),
            File.ReadAllText(record + LaunchProfile.FolderNoteExtension)
        );
    }

    /// <summary>The cache folders and notes a launch lays down are the account's own, whatever they are made under.</summary>
    [Fact]
    public void TheCacheFoldersAndNotesAreTheAccountsOwn()
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var root = new TempFolder();
        var records = Path.Combine(root.Path, "cache", "x", DataFolder.AppName, "Launch");
        Assert.NotNull(LaunchProfile.Prepare(records, "game", AppContext.BaseDirectory));
        foreach (
            var made in new[]
            {
                "cache",
                "cache/x",
                $"cache/x/{DataFolder.AppName}",
                $"cache/x/{DataFolder.AppName}/Launch",
            }
        )
            Assert.Equal(
                (made, Data.PrivateFile.FolderMode),
                (made, File.GetUnixFileMode(Path.Combine(root.Path, made)))
            );
        var notes = Directory.GetFiles(records, "*" + LaunchProfile.FolderNoteExtension);
        Assert.NotEmpty(notes);
        foreach (var note in notes)
            Assert.Equal(Data.PrivateFile.FileMode, File.GetUnixFileMode(note));
    }

    /// <summary>Builds side by side keep a record each, and a build finds its own again however it is named.</summary>
    [Fact]
    public void EachProgramAndBuildFolderHasItsOwnRecord()
    {
        var play = LaunchProfile.FileName("game", "/opt/cinderwake/out/play");
        Assert.Equal(play, LaunchProfile.FileName("game", "/opt/cinderwake/out/dev/../play"));
        Assert.EndsWith(LaunchProfile.Extension, play);
        var others = new[]
        {
            LaunchProfile.FileName("game", "/opt/cinderwake/out/dev"),
            LaunchProfile.FileName("launch-probe", "/opt/cinderwake/out/play"),
            LaunchProfile.FileName("game", "/home/player/cinderwake/out/play"),
        };
        Assert.DoesNotContain(play, others);
        Assert.Equal(others.Length, others.Distinct().Count());
    }

    /// <summary>
    /// The cache keeps this build's record and those of builds still on the disk; records of deleted build folders,
    /// and records that do not say whose they are, go, with their notes; other files are left alone.
    /// </summary>
    [Fact]
    public void PruningKeepsTheRecordsOfBuildsStillOnTheDiskAndDropsTheRest()
    {
        var root = Directory.CreateTempSubdirectory("launch-records-");
        try
        {
            var cache = Directory.CreateDirectory(Path.Combine(root.FullName, "cache")).FullName;
            var current = Directory.CreateDirectory(Path.Combine(root.FullName, "play")).FullName;
            var sideBySide = Directory.CreateDirectory(Path.Combine(root.FullName, "dev")).FullName;
            var deleted = Path.Combine(root.FullName, "old");
            string Record(string program, string build, bool noted)
            {
                var name = LaunchProfile.FileName(program, build);
                File.WriteAllText(Path.Combine(cache, name), "methods");
                if (noted)
                    LaunchProfile.Note(cache, name, build);
                return name;
            }
            var mine = Record("game", current, noted: false);
            var living = Record("game", sideBySide, noted: true);
            var probe = Record("launch-probe", sideBySide, noted: true);
            Record("game", deleted, noted: true);
            Record("game", Path.Combine(root.FullName, "unknown"), noted: false);
            File.WriteAllText(Path.Combine(cache, "readme.txt"), "not ours");

            LaunchProfile.Prune(cache, mine);

            string[] kept = [mine, living, living + ".from", probe, probe + ".from", "readme.txt"];
            Assert.Equal(
                kept.Order(StringComparer.Ordinal),
                Directory.GetFiles(cache).Select(Path.GetFileName).Order(StringComparer.Ordinal)
            );
        }
        finally
        {
            root.Delete(true);
        }
    }
}
