using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.UI;

namespace Cinderwake.LiveOps;

/// <summary>
/// The activity list: the activities running now, open with a red dot, then the weekly ones that do not run today,
/// greyed out. The choice (activity and its chapter) stays here for the whole run; the activity window reads it.
/// </summary>
public sealed class MiniGameChangeWin : UIWindow
{
    public const string Path = "Builds/chunjieevent/selectevent";

    public int mAcitveId;
    public int ClickId;
    public List<ActiveItem> OpenIds = [];
    public List<ActiveItem> AllActiveId = [];
    public List<int> GetOpenIdList = [];

    private MiniGameChangeBhvr? View => _mUIRes as MiniGameChangeBhvr;

    public override string UIPath => Path;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new(StringComparer.Ordinal);

    public override void OnSetBehavior()
    {
        View!.CloseButton.OnClick.AddListener(OnClickCloseButton);
        View.CorpseGame1.SetGetDataAction(LoopData);
    }

    protected override void OnShow()
    {
        base.OnShow();
        SetGameDisplay();
        GetLoopData();
    }

    public void SetGameDisplay()
    {
        OpenIds.Clear();
        GetOpenIdList = GameDB.Instance.PlayerActivityProxy.GetRunningActives();
        foreach (var id in GetOpenIdList)
            OpenIds.Add(new ActiveItem(id, true));
        foreach (var row in GameConfigManager.Instance.CfgActivityBase.Dic.Values)
            if (!row.festivalActivity && !GetActiveData(row.id))
                OpenIds.Add(new ActiveItem(row.id, false));
    }

    /// <summary>Today's weekday is one of the row's.</summary>
    public static bool GetActiveData(int Id)
    {
        var row = GameConfigManager.Instance.CfgActivityBase.Get(Id);
        return row is not null && row.weekTime.Contains(DateTimeUtil.GetWeekDay(DateTimeUtil.GetTimeNowDateTime()));
    }

    public void GetLoopData()
    {
        AllActiveId = OpenIds;
        if (View is not { } view)
            return;
        view.CorpseGame1.totalCount = AllActiveId.Count;
        view.CorpseGame1.RefillCells();
    }

    public object? LoopData(int index) => index >= 0 && index < AllActiveId.Count ? AllActiveId[index] : null;

    public void GetClickChapterId(int mId)
    {
        ClickId = GameConfigManager.Instance.CfgActivityBase.Get(mId)?.chapterId ?? 0;
        mAcitveId = mId;
    }

    public void OnClickEnterGame()
    {
        PanelManager.Live.GetWindow<SpringFestivalWin>()?.Show();
        OnClickCloseButton();
    }

    public void OnClickCloseButton()
    {
        OpenIds.Clear();
        Hide();
    }
}
