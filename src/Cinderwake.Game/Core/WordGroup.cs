namespace Cinderwake.Core;

/// <summary>The remainders (without their first character) of the words that start with one character.</summary>
public sealed class WordGroup
{
    private readonly List<string> groupList = [];

    public void Add(string word) => groupList.Add(word);

    public int Count() => groupList.Count;

    public string GetWord(int index) => groupList[index];
}
