/*
 * Builds the title backdrop under a bare parent, without opening a window, and reads the texts a
 * player would see. Inactive and empty labels are left out, so a hidden Chinese label does not
 * count.
 */
using Cinderwake.Content.Screens.Start;
using Cinderwake.Core;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.Tests.Screens;

public sealed class TitleBackdropTests : ScreenTest
{
    /// <summary>
    /// A single character in this range of Chinese ideographs is enough.
    /// </summary>
    private static bool HasChinese(string text) => text.Any(c => c is >= '\u4e00' and <= '\u9fff');

    /// <summary>The game's name over the title picture reads in the player's language: no Chinese on an English start.</summary>
    [Theory]
    [InlineData(LanguageUtil.LanguageType.English, false)]
    [InlineData(LanguageUtil.LanguageType.Chinese, true)]
    public void TheTitleReadsInThePlayersLanguage(LanguageUtil.LanguageType language, bool chinese)
    {
        // The language must be set before Build, since nothing refreshes the title afterwards.
        LanguageUtil.ChangeLanuage(language);
        var parent = GameObject.New<RectTransform>("Backdrop");
        var (_, title) = TitleBackdrop.Build(parent);
        var shown = title
            .GetComponentsInChildren<Text>()
            .Where(text => text.GameObject.ActiveInHierarchy && text.Value.Length > 0)
            .Select(text => text.Value)
            .ToList();
        // The English title is expected in both languages; Chinese adds to it.
        Assert.Contains(TitleBackdrop.TitleEn, shown);
        Assert.Equal(chinese, shown.Any(HasChinese));
    }
}
