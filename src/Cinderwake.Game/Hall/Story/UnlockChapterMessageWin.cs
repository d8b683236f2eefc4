/*
 * Shows what a chapter's unlock brings and, once closed, can let the hall carry on. UnLockChapter
 * stores the chapter id and callback before Show, since OnShow fills the view from that id and
 * OnHide passes it to HallWin. The close button only hides the window, so that hand-over happens
 * in OnHide.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.UI;

namespace Cinderwake.Hall;

/// <summary>What a newly unlocked chapter brings: a limited gift, the star grades of its highlights, the idle mode.</summary>
public sealed class UnlockChapterMessageWin : UIWindow
{
    public const string Path = "Builds/message/Messagenewreward";
    private const int IdleHighlightLevel = 3;

    private int GetUnlockId;
    private Action? mReturncb;

    private UnlockChapterMessageBhvr? View => _mUIRes as UnlockChapterMessageBhvr;

    public override string UIPath => Path;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new(StringComparer.Ordinal);

    public override void OnSetBehavior() => View!.CloseButton.OnClick.AddListener(Hide);

    public void UnLockChapter(int chapterId, Action? callback)
    {
        GetUnlockId = chapterId;
        mReturncb = callback;
        Show();
    }

    /// <summary>The grade shown for a chapter: its number, one more on a hard chapter.</summary>
    public static int Grade(int chapterId) => chapterId % 1000 + (chapterId / 1000 == 2 ? 1 : 0);

    protected override void OnShow()
    {
        base.OnShow();
        var view = View!;
        view.LimitGift.SetActive(
            GameDB.Instance.PlayerShopGiftProxy.GetUnlockGiftIdListByChapter(GetUnlockId).Count > 0
        );
        // Chapter 1003 shows grade 3, while 2003 shows 4, because 2003 / 1000 is 2 and adds one.
        view.StarView?.UpdateData(Grade(GetUnlockId));
        view.LuckDrawStart?.UpdateData(Grade(GetUnlockId));
        // The comparison is strict, so level 4 is the first that shows this entry.
        view.LimitFangzhi.SetActive(GameDB.Instance.PlayerBaseProxy.Level > IdleHighlightLevel);
    }

    protected override void OnHide()
    {
        base.OnHide();
        // A null callback at opening means the hall is not told.
        if (mReturncb is not null)
            PanelManager.Live.GetWindow<HallWin>()?.ChapterViewReadyFinish(GetUnlockId);
    }
}
