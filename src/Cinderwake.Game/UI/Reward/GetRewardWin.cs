/*
 * Stores the items, opens the window, then sizes and refills the list in the Show callback. Cells
 * fetch their items by index, and Get only hides.
 */
using Cinderwake.Core;

namespace Cinderwake.UI;

/// <summary>Shows rewards in a list and closes on Get.</summary>
public sealed class GetRewardWin : UIWindow
{
    private List<BaseItem> mRewardListItems = [];

    public override string UIPath => "Builds/roleinfo/GetReward";

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new();

    public GetRewardBhvr? mUIRes => _mUIRes as GetRewardBhvr;

    public override void OnSetBehavior()
    {
        mUIRes?.GetButton?.OnClick.AddListener(Hide);
        // Reads the field on each call, so this one registration also serves lists set later; an
        // index out of range gives null.
        mUIRes?.ShopScroll?.SetGetDataAction(index =>
            index >= 0 && index < mRewardListItems.Count ? mRewardListItems[index] : null
        );
    }

    public void ShowByData(List<BaseItem> items)
    {
        mRewardListItems = items ?? [];
        Show(_ =>
        {
            if (mUIRes?.ShopScroll is not { } list)
                return;
            list.totalCount = mRewardListItems.Count;
            list.RefillCells(0);
        });
    }
}
