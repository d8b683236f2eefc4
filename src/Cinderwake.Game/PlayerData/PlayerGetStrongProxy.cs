/*
 * Groups the advice table by tab and leads the player from an advice entry to the screen where it
 * can be followed. Init builds and sorts the tab lists; GetStrongIdListByType hands one out and
 * remembers the tab. ShowGuideByStrongId then reports the click, stores the entry id and jumps,
 * and the target screen asks CheckIsShowGuideByGetStrongId whether to show its finger.
 * CloseGetStrongGuide ends the hint unless SetGetStrongGuideContinue has asked for it to survive
 * the next closing. This state lives in memory and is not written to the record.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Sdk;

namespace Cinderwake.PlayerData;

/// <summary>
/// Advice on getting stronger: the entries of each tab, the entry whose "go" was pressed (so the target screen
/// knows where to point its finger) and when the finger hint closes for good.
/// </summary>
public sealed class PlayerGetStrongProxy : DataInterface
{
    private const string Banner = "************************************";

    private PlayerSimpleData? mData;
    private Dictionary<GetStrongType, List<int>> mGetStrongDic = [];
    /// <summary>
    /// Id of the entry whose hint is active; -1 means none.
    /// </summary>
    private int mCurShowGetStrongId = -1;
    /// <summary>
    /// True when the next close forgets the active entry; false when it hides the finger but keeps
    /// the id for a further screen.
    /// </summary>
    private bool mIsRealCloseGuide = true;
    private bool mIsShowRedPonit = true;
    private GetStrongType mGetCurStrongType = GetStrongType.GetStrong;

    public int CurShowGetStrongId => mCurShowGetStrongId;

    public bool IsShowRedPonit => mIsShowRedPonit;

    public void Init()
    {
        mData = ClientDataManager.Instance.SimpleData;
        InitGetStrongDic();
        InitData();
    }

    public void Uninit() => mData = null;

    public void OnApplicationContinue() { }

    public void InitData()
    {
        mIsShowRedPonit = true;
        mCurShowGetStrongId = -1;
    }

    public void InitGetStrongDic()
    {
        mGetStrongDic = [];
        foreach (var row in GameConfigManager.Instance.CfgGetStrong.Dic.Values)
        {
            // A row can name several tabs, and its id is then added to the list of each.
            foreach (var tab in row.type)
            {
                if (!mGetStrongDic.TryGetValue((GetStrongType)tab, out var list))
                    mGetStrongDic[(GetStrongType)tab] = list = [];
                list.Add(row.id);
            }
        }
        SortGetStrongDic();
    }

    /// <summary>Higher advice levels first; entries of equal level keep their table order.</summary>
    public void SortGetStrongDic()
    {
        var table = GameConfigManager.Instance.CfgGetStrong;
        foreach (var list in mGetStrongDic.Values)
        {
            // OrderByDescending is stable, so levels 1, 3, 3 become the two 3s in table order,
            // then 1. It is also lazy: without ToList, the Clear below would empty the source
            // before it was read. An id without a row sorts as level 0.
            var sorted = list.OrderByDescending(id => table.Get(id)?.level ?? 0).ToList();
            list.Clear();
            list.AddRange(sorted);
        }
        Log.Info("test");
    }

    public List<int> GetStrongIdListByType(GetStrongType type)
    {
        // Remembered for the click statistics, so the tab must be fetched here before
        // ShowGuideByStrongId reports it. It is set even when the tab turns out to be empty.
        mGetCurStrongType = type;
        if (mGetStrongDic.TryGetValue(type, out var list))
            return list;
        Log.Error("CfgGetStrong lists nothing in tab " + type);
        return [];
    }

    public void ShowGuideByStrongId(int id, int index)
    {
        // The index counts from 0 and the statistics from 1, so the first entry is reported as 1.
        TDStatistics.TriggerGoToButtonClick((int)mGetCurStrongType, index + 1);
        mIsRealCloseGuide = true;
        // Must be set before the jump, because JumpToView reads it to choose the exact page.
        mCurShowGetStrongId = id;
        var jump = GameConfigManager.Instance.CfgGetStrong.Get(id)?.jump ?? 0;
        JumpToView((JumpView)jump);
    }

    /// <summary>
    /// Makes an entry active without a jump or a statistics report, for a caller that handles the
    /// navigation itself.
    /// </summary>
    public void SetCurGuideData(int getStrongId)
    {
        mIsRealCloseGuide = true;
        mCurShowGetStrongId = getStrongId;
    }

    public void JumpToView(JumpView type)
    {
        var hall = HallHost.Current;
        // The entry ids of the table double as GetStrongItemType values, so the two must be kept
        // in step. Several jump targets share a screen, and this value decides which page or
        // window opens there.
        var active = (GetStrongItemType)mCurShowGetStrongId;
        switch (type)
        {
            case JumpView.Equip:
                hall.JumpChildView(HallChildViewType.Equip);
                break;
            case JumpView.Talent:
                hall.JumpChildView(HallChildViewType.Perks);
                break;
            case JumpView.Shop:
            case JumpView.FreeDiamond:
                JumpToShop(hall, active);
                break;
            case JumpView.Chapter:
            case JumpView.LuckDraw:
            case JumpView.LayUp:
                JumpToChapter(hall, active);
                break;
            case JumpView.Task:
                hall.JumpChildView(HallChildViewType.Task);
                break;
        }
    }

    private static void JumpToShop(HallHost hall, GetStrongItemType active)
    {
        switch (active)
        {
            case GetStrongItemType.ShopSupplyEquip:
            case GetStrongItemType.ShopSupplyMaterial:
                hall.ShowShopPage(ShopType.Supply);
                break;
            case GetStrongItemType.ShopGold:
                hall.ShowShopPage(ShopType.Gold);
                break;
            case GetStrongItemType.FreeDiamond:
                hall.ShowShopPage(ShopType.FreeDimaond);
                break;
            default:
                hall.JumpChildView(HallChildViewType.Shop);
                break;
        }
    }

    private static void JumpToChapter(HallHost hall, GetStrongItemType active)
    {
        switch (active)
        {
            case GetStrongItemType.ChapterBattle:
                hall.ShowChapter(GameDB.Instance.PlayerChapterProxy.EasyChapter);
                break;
            case GetStrongItemType.LuckDraw:
                // The hall switches to the chapter view first and the window is opened after that;
                // the lay-up case keeps the same order.
                hall.JumpChildView(HallChildViewType.Chapter);
                hall.OpenLuckDraw();
                break;
            case GetStrongItemType.LayUp:
                hall.JumpChildView(HallChildViewType.Chapter);
                hall.OpenFangZhi();
                break;
            default:
                hall.JumpChildView(HallChildViewType.Chapter);
                break;
        }
    }

    /// <summary>
    /// With no active hint the id is -1, so this is false for every type whose value is not -1.
    /// </summary>
    public bool CheckIsShowGuideByGetStrongId(GetStrongItemType type) => (int)type == mCurShowGetStrongId;

    public void CloseGetStrongGuide()
    {
        // After SetGetStrongGuideContinue the id survives this call and the finger is merely
        // hidden. The flag stays false until ClearGetStrongGuideContinue or a newly chosen entry
        // sets it, and the next close then clears the id.
        if (mIsRealCloseGuide)
        {
            mCurShowGetStrongId = -1;
            TestLog("CloseGetStrongGuide2");
        }
        HallHost.Current.HideGetStrongGuide();
    }

    public void SetGetStrongGuideContinue()
    {
        TestLog("SetGetStrongGuideContinue1");
        // Without an active entry there is nothing to carry over, so the flag stays as it is.
        if (mCurShowGetStrongId != -1)
            mIsRealCloseGuide = false;
    }

    public void ClearGetStrongGuideContinue()
    {
        TestLog("ClearGetStrongGuideContinue");
        mIsRealCloseGuide = true;
    }

    /// <summary>
    /// While a hint is being carried over, screens are told to ignore the touch that would
    /// otherwise close it.
    /// </summary>
    public bool GetIgnoreTouchClose() => !mIsRealCloseGuide;

    public void SetClickRedPoint() => mIsShowRedPonit = false;

    public void TestLog(string funcName)
    {
        Log.Info(Banner);
        Log.Info(funcName);
        Log.Info("this.mCurShowGetStrongId is " + mCurShowGetStrongId);
        Log.Info("this.mIsRealCloseGuide is " + mIsRealCloseGuide);
    }
}
