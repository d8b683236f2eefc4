using Cinderwake.UI;

namespace Cinderwake.Hall;

/// <summary>The message shown after the unlock animation of the third chapter on.</summary>
public static class UnlockChapterMessage
{
    public static void Show(int chapterId, Action closed)
    {
        if (PanelManager.Exists && PanelManager.Live.GetWindow<UnlockChapterMessageWin>() is { } window)
            window.UnLockChapter(chapterId, closed);
        else
            closed();
    }
}
