/*
 * Masks text through one shared FilterWord, created on first use and dropped by the FreshGame
 * reset, after which the word list must be stored again.
 */
namespace Cinderwake.Core;

public static class FilterWordUtil
{
    private static FilterWord? m_FilterWord;

    static FilterWordUtil() => FreshGame.OnReset(() => m_FilterWord = null);

    public static FilterWord filterWord => m_FilterWord ??= new FilterWord();

    public static string Filter(string str)
    {
        filterWord.SourceText = str;
        return filterWord.Filter('*');
    }

    /// <summary>True when the text holds a listed word.</summary>
    public static bool IsInvaild(string str) => Filter(str) != str;
}
