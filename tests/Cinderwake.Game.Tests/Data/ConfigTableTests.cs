/*
 * Loads configuration tables through GameConfigManager and checks the rows that come out, as well
 * as how a broken table ends the load. A table test replaces texts with UseTable, then calls Load,
 * which starts Init and steps frames until the callback answers, and last reads the typed tables
 * from the shared GameConfigManager.Instance. Errors are compared with a count taken beforehand,
 * because EngineLog keeps a running total. The last test needs no table: it checks how the start
 * texts choose between Chinese and English.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Data;

public sealed class ConfigTableTests : GameFixture
{
    /// <summary>
    /// Returns null when the callback has not come after 200 frames. Assert.True and Assert.False
    /// both fail on null, so a load that hangs fails the test instead of looping forever.
    /// </summary>
    private bool? Load()
    {
        bool? ok = null;
        GameConfigManager.Instance.Init(result => ok = result);
        for (var i = 0; i < 200 && ok == null; i++)
            World.Frame();
        return ok;
    }

    /// <summary>
    /// The first text lacks its last closing brace, the second is valid JSON without the Dic
    /// member, and the null row puts an asset of another type under the table's path.
    /// </summary>
    [Theory]
    [InlineData("""{"Dic":{"1":{"id":1,"resName":5}}""")]
    [InlineData("""{"NoDic":{}}""")]
    [InlineData("not json")]
    [InlineData(null)]
    public void ABadTableStopsTheLoadAndReportsFalseWithTwoErrors(string? text)
    {
        // Without a text the table's resource is some other asset.
        if (text == null)
            Assets.Register("Config/CfgScene", () => new List<int>());
        else
            UseTable("CfgScene", text);
        UseTable("CfgSceneGroup", """{"Dic":{"1":{"id":1,"sceneId0":4}}}""");
        UseTable("CfgSceneObject", """{"Dic":{"1":{"id":1}}}""");
        var errors = EngineLog.ErrorCount;
        var lines = new List<string>();
        void Sink(LogLevel level, string message)
        {
            if (level == LogLevel.Error)
                lines.Add(message);
        }
        EngineLog.AddSink(Sink);
        try
        {
            Assert.False(Load());
        }
        finally
        {
            // The sink hangs on a static log, so without this it would go on collecting lines
            // after the test.
            EngineLog.RemoveSink(Sink);
        }
        Assert.Equal(errors + 2, EngineLog.ErrorCount);
        Assert.EndsWith("谁改的表，改错了。表名：CfgScene", lines[0]);
        Assert.Equal(19, GameConfigManager.Instance.ReadIndex);
        // A failed load is not rolled back: CfgSceneGroup keeps its row, while CfgSceneObject
        // stays empty although its text holds one.
        Assert.Equal(4, GameConfigManager.Instance.CfgSceneGroup.Get(1)!.sceneId0);
        Assert.Equal(0, GameConfigManager.Instance.CfgSceneObject.Count);
    }

    [Fact]
    public void RowsKeepFileOrderAndDefaults_AndKeysAreExactTexts()
    {
        // Row 7 stands before row 3 and must stay there. Its member "extra" does no harm, and its
        // missing icon reads as an empty text, not null.
        UseTable("CfgChapter", """{"Dic":{"7":{"id":7,"extra":1},"3":{"id":3,"icon":"x"}}}""");
        // A decimal keeps its trailing zero, so 100.50 prints as written, where a double would
        // print 100.5.
        UseTable("CfgPlayerLevel", """{"Dic":{"1":{"id":1,"nextLevelExp":100.50}}}""");
        Assert.True(Load());
        var chapters = GameConfigManager.Instance.CfgChapter;
        Assert.Equal(["7", "3"], chapters.Dic.Keys);
        Assert.Equal("", chapters.Get(7)!.icon);
        Assert.Null(chapters["07"]);
        Assert.Equal(
            "100.50",
            GameConfigManager
                .Instance.CfgPlayerLevel.Get(1)!
                .nextLevelExp.ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
    }

    [Fact]
    public void CountsAreDecimals_AndTextKeysAreNotNumbers()
    {
        // The count 3000000000.5 is above int.MaxValue and has a fraction, so an int could not
        // hold it.
        UseTable(
            "CfgGiftPackage",
            """{"Dic":{"5":{"id":5,"limitTime":30,"items":[1001,1002],"Counts":[3000000000.5,20],"supportForSale":1,"gemsCosts":60}}}"""
        );
        UseTable(
            "CfgLanguage",
            """{"Dic":{"InitConfig":{"id":"InitConfig","Chinese":"载入配置","English":"Loading"},"7":{"id":"7","Chinese":"七","English":"Seven"}}}"""
        );
        Assert.True(Load());
        var config = GameConfigManager.Instance;
        var pack = config.CfgGiftPackage.Get(5)!;
        Assert.Equal([3_000_000_000.5m, 20m], pack.Counts);
        Assert.Equal((1, 60, 30), (pack.supportForSale, pack.gemsCosts, pack.limitTime));
        Assert.Equal("Loading", config.CfgLanguage["InitConfig"]!.English);
        Assert.Equal("七", config.CfgLanguage["7"]!.Chinese);
        Assert.Null(config.CfgLanguage["07"]);
    }

    // No code reads the sign-in round tables, yet a broken one stops the load like any other.
    [Theory]
    [InlineData("CfgSignReward")]
    [InlineData("CfgCumulative")]
    public void AnUnreadTableStillStopsTheLoadWhenBroken(string table)
    {
        UseTable(table, "not json");
        var errors = EngineLog.ErrorCount;
        Assert.False(Load());
        Assert.Equal(errors + 2, EngineLog.ErrorCount);
    }

    [Fact]
    public void InitWithoutACallbackLoadsNothing()
    {
        var errors = EngineLog.ErrorCount;
        GameConfigManager.Instance.Init();
        Assert.Equal(errors + 1, EngineLog.ErrorCount);
        Assert.False(GameConfigManager.Instance.IsLoaded);
    }

    /// <summary>
    /// Language 0 follows the host, while 1 gives Chinese and 2 gives English against the host's
    /// own language.
    /// </summary>
    [Theory]
    [InlineData(LanguageUtil.LanguageType.Chinese, 0, "重试")]
    [InlineData(LanguageUtil.LanguageType.English, 0, "Retry")] // a first start on an English device
    [InlineData(LanguageUtil.LanguageType.English, 1, "重试")] // the player's choice wins
    [InlineData(LanguageUtil.LanguageType.Chinese, 2, "Retry")]
    [InlineData(LanguageUtil.LanguageType.Chinese, 3, "重试")]
    public void StartTextsTakeTheLanguagesPiece(LanguageUtil.LanguageType host, int language, string text)
    {
        LanguageUtil.HostLanguage = host;
        try
        {
            ClientDataManager.Instance.CreateClientData();
            ClientDataManager.Instance.SimpleData!.Language = language;
            Assert.Equal(text, LanguageUtil.GetStartWinLanguage(LanguageUtil.Retry));
        }
        finally
        {
            // HostLanguage is static, so it goes back to Chinese even when the assert fails.
            LanguageUtil.HostLanguage = LanguageUtil.LanguageType.Chinese;
        }
    }
}
