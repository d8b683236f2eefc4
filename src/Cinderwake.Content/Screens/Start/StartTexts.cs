using Cinderwake.Core;

namespace Cinderwake.Content.Screens.Start;

/// <summary>
/// Texts shown before the language table is loaded: built-in "key|Chinese|English" texts read in the saved language.
/// </summary>
public static class StartTexts
{
    public const string StartGame = "StartGame|开始游戏|Start";
    public const string Subtitle = "Subtitle|灰烬公路上的最后防线|The last line on the ash road";
    public const string Preparing = "Preparing|正在准备战场……|Preparing the battlefield…";
    public const string Tip = "Tip|提示|Notice";
    public const string Cancel = "Cancel|取消|Cancel";
    public const string Close = "Close|关闭|Close";

    public static string Get(string text) => LanguageUtil.GetStartWinLanguage(text);
}
