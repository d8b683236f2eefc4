using Cinderwake.Core;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Equipment.Detail;

/// <summary>The free strengthen step: offered for a video when gold or material is short, within the daily allowance.</summary>
public sealed partial class EquipDetailWin
{
    /// <summary>Offers the step; false when today's allowance for that shortage is used up.</summary>
    private bool OfferFreeStep(bool isGold, long uid)
    {
        var free = DB.PlayerFreeLevelUpProxy;
        if (isGold ? !free.FreeGoldCountCanUse() : !free.FreeStuffCountCanUse())
            return false;
        var left = isGold ? free.GetFreeGoldCanUseCount() : free.GetFreeStuffCanUseCount();
        PanelManager
            .Live.GetWindow<FreeLevelUpWin>()
            ?.ShowByData(isGold, left, () => WatchForFreeStep(isGold, uid), EVideoType.FreeLevelUpEquip);
        return true;
    }

    private void WatchForFreeStep(bool isGold, long uid)
    {
        var free = DB.PlayerFreeLevelUpProxy;
        if (isGold)
            free.UseFreeGoldCount();
        else
            free.UseFreeStuffCount();
        DB.PlayerVideoProxy.ShowVideo(EVideoType.FreeLevelUpEquip, () => FreeStep(uid), null, null, true);
    }

    /// <summary>Strengthens the piece the offer was made for, whatever the window shows by now.</summary>
    public void FreeStep(long uid)
    {
        var store = DB.PlayerEquipProxy;
        if (store.GetEquipByUid(uid) is null || !store.IsCurEquip(uid))
            return;
        var before = store.GetActorAbility();
        store.Strength(uid, 1);
        var after = store.GetActorAbility();
        EventManger.Instance.Trigger(EventName.EVENT_ABILITY_CHANGE, (int)before, (int)after);
        if (View is null || !IsActive || mEquipItem?.mUid != uid)
            return;
        mShownItem = SlotView(mEquipItem);
        FillStrengthenCost();
        FillBaseProperty();
        SoundManager.Instance?.Play(SoundName.EquipUpgrade);
        CheckCloseDetailGuide();
    }
}
