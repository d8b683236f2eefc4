using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Engine.UI;

namespace Cinderwake.UI;

/// <summary>
/// The texts of the two batch-decompose confirmations: the title, the button, and a message that names what the
/// batch holds in quoted, coloured words of the player's language.
/// </summary>
public static class DecomposeConfirmTexts
{
    /// <summary>The quoted word in its colour; the new-gear word keeps a blank after its closing quote.</summary>
    public static string Word(string colourTag, string wordKey, string closeTag, bool blank) =>
        colourTag + "\"" + LanguageUtil.GetLanguage(wordKey) + "\"" + (blank ? " " : "") + closeTag;

    public static void Fill(Text? title, Text? button, Text? message, string messageKey, string word)
    {
        if (title is not null)
            title.Value = LanguageUtil.GetLanguage("DeComposeTitle");
        if (button is not null)
            button.Value = LanguageUtil.GetLanguage("DeComposeMakesure");
        if (message is not null)
            message.Value = string.Format(CultureInfo.InvariantCulture, LanguageUtil.GetLanguage(messageKey), word);
    }
}
