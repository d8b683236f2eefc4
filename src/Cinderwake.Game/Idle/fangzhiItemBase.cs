/*
 * Extends the standard reward cell: after the item is drawn, ShowAddtionGold decides whether gold
 * carries the idle bonus badge, which needs one of the three idle windows to be showing.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Idle;

/// <summary>The reward cell of the idle windows: the standard cell plus a green bonus badge on gold.</summary>
public sealed class fangzhiItemBase : LoopItemBaseView
{
    public GameObject GreenImage = null!;
    public Text AddText = null!;

    public override void UpdateData(int index)
    {
        if (GetData() is not BaseItem item)
        {
            UpdateData((BaseItem?)null);
            return;
        }
        UpdateData(item);
        ShowAddtionGold(item.id);
    }

    public void ShowAddtionGold(int id)
    {
        // The bonus is a fraction, so 0.25 is written as 25%. A bonus of zero hides both the image
        // and the text.
        var total = GameDB.Instance.PlayerFangZhiProxy.TotalAddition();
        var show = LogicUtil.GetTypeById(id) == ItemType.Gold && IsAnyIdleWindowShown() && total > 0;
        GreenImage.SetActive(show);
        AddText.GameObject.SetActive(show);
        if (show)
            AddText.Value = IdleText.Whole(total * 100) + "%";
    }

    private static bool IsAnyIdleWindowShown()
    {
        // Existence is checked before Live is used. A window that is not found compares as null,
        // so it counts as not shown.
        if (!PanelManager.Exists)
            return false;
        var panels = PanelManager.Live;
        return panels.GetWindow<FangZhiWin>()?.mFzShow == true
            || panels.GetWindow<OfflineFangZhiWin>()?.mFzShow == true
            || panels.GetWindow<QuicklyRewardWin>()?.mFzShow == true;
    }
}
