/*
 * Checks how the command line is parsed and how it combines with the settings file. Parse either
 * returns the options or throws a LaunchError, whose message and exit code are checked here.
 * Boot.LanguageOf then picks the run's language from a HostContext holding both sources.
 */
using Cinderwake.Desktop.Host;

namespace Cinderwake.Tests;

public sealed class LaunchOptionsTests
{
    [Fact]
    public void ReadsEveryOption()
    {
        var options = LaunchOptions.Parse([
            "--data-dir",
            "/tmp/x",
            "--language",
            "en",
            "--size",
            "540x960",
            "--quit-after",
            "9",
        ]);
        Assert.Equal("/tmp/x", options.DataDir);
        Assert.Equal("en", options.Language);
        Assert.Equal((540, 960), (options.Width!.Value, options.Height!.Value));
        Assert.Equal(9, options.QuitAfter);
        // Help is reported as an option, so parsing it does not throw.
        Assert.True(LaunchOptions.Parse(["--help"]).Help);
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--language", "fr")]
    [InlineData("--size", "540")]
    [InlineData("--size", "10x10")]
    [InlineData("--size", "-5x900")]
    [InlineData("--data-dir")]
    [InlineData("--quit-after", "0")]
    public void RejectsBadInputWithOneLine(params string[] args)
    {
        // The cases cover an unknown option, a value outside the accepted ones, a malformed size,
        // a missing value and a zero. Each must give a one-line message and a nonzero exit code,
        // which tells a calling shell that the start failed.
        var error = Assert.Throws<LaunchError>(() => LaunchOptions.Parse(args));
        Assert.DoesNotContain('\n', error.Message);
        Assert.NotEqual(0, error.ExitCode);
    }

    // The run's language goes into the player's record each start, so the settings file decides again on a run
    // without --language, whatever an earlier run asked for.
    [Theory]
    [InlineData("zh", null, Cinderwake.Core.LanguageUtil.LanguageType.Chinese)]
    [InlineData("en", null, Cinderwake.Core.LanguageUtil.LanguageType.English)]
    [InlineData("zh", "en", Cinderwake.Core.LanguageUtil.LanguageType.English)]
    [InlineData("en", "zh", Cinderwake.Core.LanguageUtil.LanguageType.Chinese)]
    public void TheRunsLanguageIsTheCommandLinesElseTheSettingsFiles(
        string settings,
        string? commandLine,
        Cinderwake.Core.LanguageUtil.LanguageType expected
    )
    {
        // The settings file's language is passed to the constructor and the command line's is the
        // override; null there means --language was not given, so "zh" with null stays Chinese and
        // "zh" with "en" becomes English.
        var context = new HostContext("", new Newtonsoft.Json.Linq.JObject(), settings, null!, 0, "")
        {
            LanguageOverride = commandLine,
        };
        Assert.Equal(expected, Boot.LanguageOf(context));
    }
}
