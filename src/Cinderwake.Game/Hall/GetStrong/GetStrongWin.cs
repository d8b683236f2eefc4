/*
 * Shows the advice entries of the picked tab. A tab change leads to ShowItemByType, which fetches
 * that type's ids from the proxy and refills the scroll list; the cells then read their ids back
 * through GetData.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.PlayerData;
using Cinderwake.UI;

namespace Cinderwake.Hall;

/// <summary>The get-stronger advice: six tabs of entries, each with a go button that jumps to where to act.</summary>
public sealed class GetStrongWin : UIWindow
{
    public const string Path = "Builds/bianqiang/bianqiang";

    /// <summary>
    /// Runs parallel to GetStrongBhvr.Toggles, so a new or moved tab must change in both places.
    /// </summary>
    private static readonly GetStrongType[] TabTypes =
    [
        GetStrongType.GetStrong,
        GetStrongType.GetEquip,
        GetStrongType.GetGold,
        GetStrongType.GetDiamond,
        GetStrongType.GetMaterial,
        GetStrongType.GetLevelUp,
    ];

    private List<int> mCurStrongItemIdList = [];

    private GetStrongBhvr? View => _mUIRes as GetStrongBhvr;

    public override string UIPath => Path;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new(StringComparer.Ordinal);

    public override void OnSetBehavior()
    {
        var view = View!;
        view.CloseButton.OnClick.AddListener(Hide);
        view.BgCloseButton.OnClick.AddListener(Hide);
        UITools.OnTabPicked(view.Toggles(), TabTypes, ShowItemByType);
        view.ItemScroll.SetGetDataAction(GetData);
    }

    /// <summary>
    /// Returns null outside the list, which GetStrongItem takes as nothing to show.
    /// </summary>
    public object? GetData(int index) =>
        index >= 0 && index < mCurStrongItemIdList.Count ? mCurStrongItemIdList[index] : null;

    protected override void OnShow()
    {
        base.OnShow();
        var view = View!;
        // Switching the first tab on loads its list through the tab handler. If it is already on
        // there is no change to react to, so the list is loaded directly.
        if (view.GetStrongToggle.IsOn)
            ShowItemByType(GetStrongType.GetStrong);
        else
            view.GetStrongToggle.IsOn = true;
    }

    public void ShowItemByType(GetStrongType type)
    {
        if (View is not { } view)
            return;
        // The ids and the count must be in place before RefillCells, as the cells ask GetData for
        // their entries.
        mCurStrongItemIdList = GameDB.Instance.PlayerGetStrongProxy.GetStrongIdListByType(type);
        view.ItemScroll.totalCount = mCurStrongItemIdList.Count;
        view.ItemScroll.RefillCells(0);
    }
}
