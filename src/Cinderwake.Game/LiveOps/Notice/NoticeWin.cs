/*
 * Builds the notice board from the list PlayerNoticeProxy gives, already filtered and sorted.
 * OnShow picks the empty state or FillNotices, which makes one page and one tab per notice and
 * starts at page 0. Arrows and tabs then change mIndex and call UpdateIndexChange, which brings
 * arrows, tabs and strip position in line with it. Page and tab lists run parallel, so one index
 * serves both.
 */
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Tweening;
using Cinderwake.UI;

namespace Cinderwake.LiveOps;

/// <summary>The notice board: one page per notice on a sideways strip, with arrows and tabs, or the empty state.</summary>
public sealed class NoticeWin : UIWindow
{
    public const string Path = "Builds/notice/notice";
    public const float SlideSeconds = 0.8f;

    private readonly List<NoticeItemView> mNoticeItemViews = [];
    private readonly List<NoticeItemToggle> mNoticeItemToggles = [];
    private int mIndex;
    private int mMaxIndex;

    /// <summary>
    /// Null while the loaded view is not a NoticeBhvr; OnShow and UpdateIndexChange then leave the
    /// view alone.
    /// </summary>
    private NoticeBhvr? View => _mUIRes as NoticeBhvr;

    public override string UIPath => Path;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new(StringComparer.Ordinal);

    public int PageIndex => mIndex;

    private static PlayerNoticeProxy Notices => GameDB.Instance.PlayerNoticeProxy;

    public override void OnSetBehavior()
    {
        var view = View!;
        view.CloseButton.OnClick.AddListener(Hide);
        view.LeftButton.OnClick.AddListener(OnClickLeft);
        view.RightButton.OnClick.AddListener(OnClickRight);
    }

    /// <summary>The automatic opening of the hall-entry queue, which uses up the day's allowance.</summary>
    public void NoticeShow(List<object>? values)
    {
        // Raises the pop-up count and stores the time, which IsCanPopupToday checks; calling Show
        // directly spends nothing.
        Notices.AddTodayPopup();
        Show();
    }

    protected override void OnShow()
    {
        base.OnShow();
        // PlayerNoticeProxy answers this event by noting that the board was shown, which turns its
        // red point off, even when there are no notices.
        EventManger.Instance.Trigger(EventName.EVENT_NOTICE_CHANGE);
        if (View is not { } view)
            return;
        var tabs = view.NoticeItemToggleTemplate.Transform.Parent!.GameObject;
        var notices = Notices.IsReady() ? Notices.GetNoticeDatas() : [];
        var any = notices.Count > 0;
        view.EmptyRoot.SetActive(!any);
        view.NoticeItemRoot.GameObject.SetActive(any);
        tabs.SetActive(any);
        if (any)
            FillNotices(view, notices);
        else
        {
            // UpdateIndexChange normally sets the arrows, but it does not run without notices, so
            // they are switched off here.
            view.LeftButton.GameObject.SetActive(false);
            view.RightButton.GameObject.SetActive(false);
        }
    }

    protected override void OnHide()
    {
        base.OnHide();
        mNoticeItemViews.Clear();
        mNoticeItemToggles.Clear();
    }

    private void FillNotices(NoticeBhvr view, List<NoticeItem> notices)
    {
        mNoticeItemViews.Clear();
        mNoticeItemToggles.Clear();
        var page = view.NoticeItemViewTemplate;
        var toggle = view.NoticeItemToggleTemplate;
        // The template itself serves as page 0, so the loop starts at 1: three notices need two
        // copies.
        mNoticeItemViews.Add(page);
        mNoticeItemToggles.Add(toggle);
        for (var i = 1; i < notices.Count; i++)
        {
            mNoticeItemViews.Add(
                GameObject.Instantiate(page.GameObject, page.Transform.Parent, false).GetComponent<NoticeItemView>()!
            );
            mNoticeItemToggles.Add(
                GameObject
                    .Instantiate(toggle.GameObject, toggle.Transform.Parent, false)
                    .GetComponent<NoticeItemToggle>()!
            );
        }
        for (var i = 0; i < notices.Count; i++)
        {
            mNoticeItemToggles[i].Init(i, OnClickToggle);
            mNoticeItemViews[i].UpdateData(notices[i]);
        }
        mIndex = 0;
        // From here mIndex stays between 0 and mMaxIndex: the arrows stop at the ends, and tabs
        // pass the indexes they got from Init.
        mMaxIndex = notices.Count - 1;
        UpdateIndexChange(true);
    }

    private void UpdateIndexChange(bool isJump)
    {
        if (View is not { } view)
            return;
        // With three pages, page 0 shows the right arrow, page 1 both and page 2 the left; a
        // single page shows neither.
        view.LeftButton.GameObject.SetActive(mIndex > 0);
        view.RightButton.GameObject.SetActive(mIndex < mMaxIndex);
        UpdateToggle();
        Move(view, isJump);
    }

    /// <summary>The tab of the notice on show is the selected one.</summary>
    private void UpdateToggle()
    {
        for (var i = 0; i < mNoticeItemToggles.Count; i++)
            mNoticeItemToggles[i].UpdateActive(i == mIndex);
    }

    private void Move(NoticeBhvr view, bool isJump)
    {
        var width = ((Engine.UI.RectTransform)view.NoticeItemViewTemplate.Transform).Rect.Width;
        // Each page lies one width plus one spacing further along, and the strip moves left to
        // reach it: width 600, spacing 20 and index 2 give -(40 + 1200) = -1240.
        var x = -(view.NoticeItemGroup.Spacing * mIndex + width * mIndex);
        var strip = view.NoticeItemRoot;
        var to = new Vector2(x, strip.AnchoredPosition.Y);
        if (isJump)
            strip.AnchoredPosition = to;
        else
            Tweens.AnchorMove(strip, to, SlideSeconds);
    }

    public void OnClickLeft()
    {
        if (mIndex == 0)
            return;
        mIndex--;
        UpdateIndexChange(true);
    }

    public void OnClickRight()
    {
        if (mIndex == mMaxIndex)
            return;
        mIndex++;
        UpdateIndexChange(true);
    }

    public void OnClickToggle(int index)
    {
        mIndex = index;
        // A tab slides the strip over SlideSeconds, while the arrows place it at once.
        UpdateIndexChange(false);
    }
}
