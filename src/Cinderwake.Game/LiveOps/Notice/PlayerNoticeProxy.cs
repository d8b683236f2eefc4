using Cinderwake.Data;

namespace Cinderwake.LiveOps;

// TODO: the notice reply (time windows, pictures the app carries, festival notices) and the pop-up allowance.
public sealed class PlayerNoticeProxy : DataInterface
{
    private List<NoticeItem>? mNoticeDatas = null;

    public void Init() { }

    public void Uninit() { }

    public void OnApplicationContinue() { }

    public void GetNotice(bool isInit, Action finish) => finish();

    public bool IsReady() => mNoticeDatas is not null;

    /// <summary>The notices for display, highest priority first; empty before the first reply.</summary>
    public List<NoticeItem> GetNoticeDatas() => [.. (mNoticeDatas ?? []).OrderByDescending(n => n.sort)];

    public void RemoveNotice(NoticeItem notice) => mNoticeDatas?.Remove(notice);

    // TODO
    public bool RedPoint() => false;
}
