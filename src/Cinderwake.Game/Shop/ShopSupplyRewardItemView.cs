/*
 * Draws one reward of a list: UpdateData takes the cell's data as an item, the base class draws
 * it, and SetProgress then shows or hides the fragment bar. UpdateView can also be called directly
 * with an item.
 */
using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Shop;

/// <summary>A reward cell of the box opening: the item, and for a skin fragment how far the skin has come.</summary>
public sealed class ShopSupplyRewardItemView : LoopItemBaseView
{
    public Slider? mProgressSlider;
    public Text? mProgressText;

    public override void UpdateData(int index) => UpdateView(GetData() as BaseItem);

    public void UpdateView(BaseItem? item)
    {
        UpdateData(item);
        SetProgress(item?.id ?? 0);
    }

    public void SetProgress(int fragmentId)
    {
        if (LogicUtil.GetTypeById(fragmentId) != ItemType.EquipFragment)
        {
            mProgressSlider?.GameObject.SetActive(false);
            return;
        }
        mProgressSlider?.GameObject.SetActive(true);
        var skin = GameDB.Instance.PlayerEquipProxy.GetEquipByFragmentId(fragmentId);
        // With no skin entry for the fragment, the count is 0 and the needed number comes from the
        // skin's table row.
        var have = skin?.mFragmentCount ?? 0;
        var need =
            skin?.mFragmentMaxCount
            ?? ItemIcons.EquipRow(LogicUtil.GetEquipIdByFragmentId(fragmentId))?.fragmentCount
            ?? 0;
        // Keeps a missing or zero requirement out of the division below.
        if (need < 1)
            return;
        // 5 of 20 fragments give 0.25 and the text "5/20"; without the cast, whole-number division
        // would give 0 until the skin is complete.
        if (mProgressSlider is not null)
            mProgressSlider.Value = (float)have / need;
        if (mProgressText is not null)
            mProgressText.Value =
                have.ToString(CultureInfo.InvariantCulture) + "/" + need.ToString(CultureInfo.InvariantCulture);
    }
}
