/*
 * Finds listed words in a text and overwrites them with a mask character. Callers store
 * AllFilterWord and SourceText, then call Filter, which rebuilds the table if the list was set
 * again, normalises the text with ToDBC and tries the words filed under each character. Filter and
 * Check pass positions through the fields cursor, nextCursor and wordlenght, so an instance can
 * serve only one call at a time.
 */
namespace Cinderwake.Core;

/// <summary>
/// Masks listed words in typed text, ignoring letter case and full-width forms; a word ending in a Latin letter
/// must not run on into another letter. The table is built from the stored list at the first filtering.
/// </summary>
public sealed class FilterWord
{
    private const int SlotCount = 65536;

    private string m_AllFilterWord = "";
    /// <summary>
    /// Indexed by a word's first normalised character, with a slot for each possible char value;
    /// the group there holds the words without that character.
    /// </summary>
    private readonly WordGroup?[] MEMORYLEXICON = new WordGroup?[SlotCount];
    private string sourctText = "";
    private bool m_IsInitalize;
    private int cursor;
    private int wordlenght;
    private int nextCursor;
    /// <summary>
    /// Masked pieces in the spelling the user typed, gathered across calls of Filter.
    /// </summary>
    private readonly List<string> illegalWords = [];
    private string mNormal = "";

    /// <summary>Storing a new list makes the next filtering rebuild the table.</summary>
    public string AllFilterWord
    {
        get => m_AllFilterWord;
        set
        {
            m_AllFilterWord = value ?? "";
            m_IsInitalize = false;
        }
    }

    public string SourceText
    {
        get => sourctText;
        set => sourctText = value ?? "";
    }

    public IReadOnlyList<string> IllegalWords => illegalWords;

    /// <summary>
    /// Swaps characters one for one, so positions in the result match the input; Filter relies on
    /// that to mask the original text. Full-width A, U+FF21, less 0xFEE0 is U+0041 and ends as 'a'.
    /// </summary>
    public static string ToDBC(string input)
    {
        var chars = input.ToCharArray();
        for (var i = 0; i < chars.Length; i++)
        {
            if (chars[i] == '\u3000')
                chars[i] = ' ';
            else if (chars[i] is >= '\uFF01' and <= '\uFF5E')
                chars[i] = (char)(chars[i] - 0xFEE0);
        }
        return new string(chars).ToLowerInvariant();
    }

    public static bool isCHS(char c) => c is >= '\u4E00' and <= '\u9FA5';

    public static bool isNum(char c) => c is >= '0' and <= '9';

    public static bool isAlphabet(char c) => c is >= 'a' and <= 'z' or >= 'A' and <= 'Z';

    private void LoadDictionary()
    {
        if (m_IsInitalize)
            return;
        m_IsInitalize = true;
        Array.Clear(MEMORYLEXICON);
        var lines = m_AllFilterWord.Split('\n').Select(l => ToDBC(l.Replace("\r", ""))).ToList();
        // Sorting puts equal lines side by side, so comparing with the previous line is enough to
        // drop duplicates.
        lines.Sort(StringComparer.Ordinal);
        string? previous = null;
        foreach (var line in lines)
        {
            if (line == previous)
                continue;
            previous = line;
            if (line.Length == 0)
                continue;
            var slot = MEMORYLEXICON[line[0]] ??= new WordGroup();
            slot.Add(line[1..]);
        }
    }

    /// <summary>
    /// Compares the word's remainder with the text after cursor and leaves the count of matched
    /// characters in wordlenght, valid only on true. For "bad" the rest is "ad": "bad1" matches
    /// with wordlenght 2, "badly" fails because 'l' follows, and "ba" fails because the text ends
    /// first.
    /// </summary>
    private bool Check(string rest)
    {
        wordlenght = 0;
        nextCursor = cursor + 1;
        var t = mNormal;
        var found = false;
        for (var i = 0; i < rest.Length && nextCursor < t.Length; i++, wordlenght++, nextCursor++)
        {
            if (rest[i] != t[nextCursor])
                return false;
            if (i == rest.Length - 1)
            {
                found = true;
                if (IsLatin(t[nextCursor]) && nextCursor + 1 < t.Length && IsLatin(t[nextCursor + 1]))
                    return false;
            }
        }
        return found;
    }

    private static bool IsLatin(char c) => c is >= 'A' and <= 'Z' or >= 'a' and <= 'z';

    public string Filter(char replaceChar)
    {
        cursor = 0;
        nextCursor = 0;
        LoadDictionary();
        if (sourctText.Length == 0)
            return "";
        mNormal = ToDBC(sourctText);
        var chars = sourctText.ToCharArray();
        for (var p = 0; p < sourctText.Length; p++, cursor++)
        {
            var group = MEMORYLEXICON[mNormal[p]];
            if (group == null)
                continue;
            for (var w = 0; w < group.Count(); w++)
            {
                var rest = group.GetWord(w);
                bool match;
                // An empty rest is a one-character word, already matched by its slot.
                if (rest.Length == 0)
                {
                    wordlenght = 0;
                    match = true;
                }
                else
                    match = Check(rest);
                if (!match)
                    continue;
                // wordlenght leaves out the first character, hence the extra one.
                var piece = new char[wordlenght + 1];
                for (var j = 0; j <= wordlenght; j++)
                {
                    piece[j] = chars[cursor + j];
                    chars[cursor + j] = replaceChar;
                }
                illegalWords.Add(new string(piece));
                cursor += wordlenght;
                p += wordlenght;
                if (p >= sourctText.Length)
                    break;
            }
        }
        return new string(chars);
    }
}
