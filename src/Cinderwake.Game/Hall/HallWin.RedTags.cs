/*
 * Turns the tab bar's equipment, shop and idle marks on or off by asking the data proxies again on
 * each call. The handlers are registered in ListenEvents, and RedPoint also runs on the one-second
 * timer that OnShow starts. While there is no view they return without touching anything.
 */
using System.Globalization;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Hall;

public sealed partial class HallWin
{
    private void UpdateEquipRedTag(object[] args)
    {
        if (mUIRes is not { } view)
            return;
        var equip = DB.PlayerEquipProxy;
        var hasNew = equip.GetNewEquipList().Count > 0;
        view.EquipNewTag.SetActive(hasNew);
        // A new item outranks the strengthen tag: the strengthen list is then not even asked for,
        // and the count text keeps its earlier value.
        if (hasNew)
        {
            view.EquipRedTag.SetActive(false);
            return;
        }
        var canStrengthen = equip.GetCanStrengthenEquip();
        view.EquipRedTag.SetActive(canStrengthen.Count > 0);
        view.EquipRedCountText.Value = canStrengthen.Count.ToString(CultureInfo.InvariantCulture);
    }

    private void UpdateShopRedTag(object[] args)
    {
        if (mUIRes is not { } view)
            return;
        var gift = DB.PlayerShopGiftProxy.CheckIsShowGiftViewOnShopView();
        var free = DB.PlayerShopSupplyProxy.CheckIsHaveFreeSupply();
        var energy = DB.PlayerShopCurrencyProxy.CheckCanBuyEnergy(0);
        var diamond = DB.PlayerFreeDiamondProxy.IsTrue() && DB.PlayerFreeDiamondProxy.RedTimesTiShi();
        // A waiting gift silences the ordinary shop dot, so at most one of the two is lit: with
        // gift and free both true, only the gift dot shows.
        view.ShopRedPoint.SetActive(!gift && (free || energy || diamond));
        view.ShopGiftRedPoint.SetActive(gift);
        if (gift)
            view.ShopGiftRedPoint.Transform.Position = view.ShopGiftPosGameObject.Transform.Position;
    }

    private void RedPoint(object[] args) => RedPoint();

    private void RedPoint()
    {
        if (mUIRes is not { } view)
            return;
        var idle = DB.PlayerFangZhiProxy;
        view.FangZhiRedPoint.SetActive(idle.fQuicklyRewards() || !idle.mAllGet());
    }
}
