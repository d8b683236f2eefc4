namespace Cinderwake.Hall;

/// <summary>The message shown after the unlock animation of the third chapter on.</summary>
public static class UnlockChapterMessage
{
    // TODO: UnlockChapterMessageWin opens here and calls closed when it hides.
    public static void Show(int chapterId, Action closed) => closed();
}
