using Cinderwake.Desktop.Host;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Tests;

public sealed class DataFolderTests
{
    [Fact]
    public void SettingsAreWrittenWithDefaultsOnceAndThenOnlyRead()
    {
        using var folder = new TempFolder();
        var first = DesktopSettings.Load(folder.Path);
        Assert.Equal("zh", first.Language);
        Assert.True(File.Exists(folder.File(DesktopSettings.FileName)));

        File.WriteAllText(folder.File(DesktopSettings.FileName), "{\"Language\": \"en\", \"Extra\": 1}");
        var second = DesktopSettings.Load(folder.Path);
        Assert.Equal("en", second.Language);
        Assert.Equal(3, (int)second.Values["Channel"]!);
        Assert.Equal(1, (int)second.Values["Extra"]!);
        Assert.Equal("{\"Language\": \"en\", \"Extra\": 1}", File.ReadAllText(folder.File(DesktopSettings.FileName)));
    }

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
    public void BadSettingsStopTheStartAndStayAsTheyWere(string text)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(DesktopSettings.FileName), text);
        var error = Assert.Throws<LaunchError>(() => DesktopSettings.Load(folder.Path));
        Assert.Contains("settings.json", error.Message, StringComparison.Ordinal);
        Assert.Equal(text, File.ReadAllText(folder.File(DesktopSettings.FileName)));
    }

    [Fact]
    public void AFullyFilledFileLoads()
    {
        using var folder = new TempFolder();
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
        Assert.Equal("ShowVersion", ((JProperty)defaults.First!).Name);
        Assert.Equal(JTokenType.Float, defaults["MasterVolume"]!.Type);
    }

    [Fact]
    public void ASecondCopyCannotLockTheSameFolder()
    {
        using var folder = new TempFolder();
        using (InstanceLock.Acquire(folder.Path))
        {
            var error = Assert.Throws<LaunchError>(() => InstanceLock.Acquire(folder.Path));
            Assert.Contains("already running", error.Message, StringComparison.Ordinal);
        }
        using var again = InstanceLock.Acquire(folder.Path);
    }

    [Fact]
    public void AFileInPlaceOfTheFolderIsReportedNotThrown()
    {
        using var folder = new TempFolder();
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
            for (var i = 0; i < 100; i++)
                log.WriteLine($"line {i:000} " + new string('x', 40));
        }
        var current = new FileInfo(folder.File(FileLog.FileName));
        var previous = new FileInfo(folder.File(FileLog.FileName + ".1"));
        Assert.True(current.Length <= 1000 && previous.Length <= 1000, $"{current.Length} and {previous.Length}");
        Assert.EndsWith(
            "line 099 " + new string('x', 40),
            File.ReadAllText(current.FullName).TrimEnd(),
            StringComparison.Ordinal
        );
    }
}
