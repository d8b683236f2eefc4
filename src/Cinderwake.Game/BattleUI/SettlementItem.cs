/*
 * Draws a reward through the base cell, then decides from the item's type and the fashion bonus
 * whether the gold badge is shown.
 */
using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.BattleUI;

/// <summary>A reward cell of the settlement, with the skins' gold bonus badge on the gold cell.</summary>
public sealed class SettlementItem : LoopItemBaseView
{
    private const int GoldBonusIndex = 2;

    public GameObject AddInfoRoot = null!;
    public Text AddRatioText = null!;

    public override void UpdateData(int index)
    {
        var item = GetData() as BaseItem;
        UpdateData(item);
        if (item is not null)
            CheckShowAddInfo(item.id);
    }

    public void CheckShowAddInfo(int id)
    {
        // The bonus is a share turned into percent, and a half rounds to the even number: 0.15
        // prints "+15%", 0.125 prints "+12%". Other item types count as 0.
        var bonus =
            LogicUtil.GetTypeById(id) == ItemType.Gold
                ? GameDB.Instance.PlayerEquipProxy.FashionsAddition(GoldBonusIndex) * 100f
                : 0f;
        // Set both ways, so a cell reused for another item loses its old badge.
        AddInfoRoot.SetActive(bonus > 0f);
        if (bonus > 0f)
            AddRatioText.Value =
                "+" + Math.Round(bonus, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture) + "%";
    }
}
