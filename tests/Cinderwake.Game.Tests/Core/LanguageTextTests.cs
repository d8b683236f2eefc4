/*
 * Checks which text a language key yields, before and after the tables and the player's record
 * exist, and how the word filter masks text. GetLanguage reads the table row, while
 * GetStartWinLanguage can already answer without tables. The language in use comes from the client
 * record, so tests set it there.
 */
using Cinderwake.Core;
using Cinderwake.Data;

namespace Cinderwake.Tests.Core;

public sealed class LanguageTextTests : GameFixture
{
    [Fact]
    public void BeforeTheTablesAndWithoutARecordKeysShowAndTheLanguageIsChinese()
    {
        Assert.Equal("SC_10002", LanguageUtil.GetLanguage("SC_10002"));
        Assert.Equal(LanguageUtil.LanguageType.Chinese, LanguageUtil.CurSystemLanguageType);
        Assert.Equal("重试", LanguageUtil.GetStartWinLanguage(LanguageUtil.Retry));
        Assert.Equal("InitFailed", LanguageUtil.GetStartWinLanguage(LanguageUtil.InitFailed));
        Assert.Equal("", LanguageUtil.GetStartWinLanguage(""));
    }

    /// <summary>
    /// Values -2, 0 and 1 show the Chinese text and 2 the English. For 3 the table lookup falls
    /// back to the key, while the start window falls back to Chinese.
    /// </summary>
    [Theory]
    [InlineData(-2, "开始", "重试")]
    [InlineData(0, "开始", "重试")]
    [InlineData(1, "开始", "重试")]
    [InlineData(2, "Start", "Retry")]
    [InlineData(3, "KEY_Start", "重试")]
    [InlineData(2, "", "Retry", "")]
    public void TheRecordsLanguagePicksTheRowsText(int language, string shown, string retry, string english = "Start")
    {
        UseTable(
            "CfgLanguage",
            "{\"Dic\":{\"KEY_Start\":{\"id\":\"KEY_Start\",\"Chinese\":\"开始\",\"English\":\"" + english + "\"}}}"
        );
        LoadTables();
        // The record has to be created before its language can be set, because SimpleData belongs
        // to it.
        ClientDataManager.Instance.CreateClientData();
        ClientDataManager.Instance.SimpleData!.Language = language;
        Assert.Equal(shown, LanguageUtil.GetLanguage("KEY_Start"));
        Assert.Equal("KEY_Missing", LanguageUtil.GetLanguage("KEY_Missing"));
        Assert.Equal(retry, LanguageUtil.GetStartWinLanguage(LanguageUtil.Retry));

        LanguageUtil.ChangeLanuage(LanguageUtil.LanguageType.English);
        Assert.Equal(2, ClientDataManager.Instance.SimpleData!.Language);
    }

    [Fact]
    public void AWordAndALongerOneWithTheSameStartRecordTheirPieces()
    {
        // The list mixes line endings and holds a blank line and a duplicate, none of which may
        // add a match.
        FilterWordUtil.filterWord.AllFilterWord = "坏蛋\r\n坏\n\n坏";
        Assert.Equal("**", FilterWordUtil.Filter("坏蛋"));
        // The short word is masked first, which leaves "*蛋"; the long word is then completed from
        // that remainder. The list is not cleared between calls, so the next check still begins
        // with these two pieces.
        Assert.Equal(["坏", "*蛋"], FilterWordUtil.filterWord.IllegalWords);
        Assert.Equal("*a*", FilterWordUtil.Filter("坏a坏"));
        Assert.Equal(["坏", "*蛋", "坏", "坏"], FilterWordUtil.filterWord.IllegalWords);
    }
}
