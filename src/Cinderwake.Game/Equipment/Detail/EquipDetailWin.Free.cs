using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Equipment.Detail;

/// <summary>The free strengthen step: offered for a video when gold or material is short, within the daily allowance.</summary>
public sealed partial class EquipDetailWin
{
    /// <summary>
    /// Offers the step: the free button takes it at once, the ordinary button asks first. False when today's
    /// allowance for that shortage is used up.
    /// </summary>
    private bool OfferFreeStep(bool isGold, long uid, bool isByFreeButton)
    {
        var free = DB.PlayerFreeLevelUpProxy;
        if (isGold ? !free.FreeGoldCountCanUse() : !free.FreeStuffCountCanUse())
            return false;
        if (isByFreeButton)
        {
            WatchForFreeStep(isGold, uid);
            return true;
        }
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

    /// <summary>Strengthens the piece the offer was made for, whatever the window shows by now; it costs nothing.</summary>
    public void FreeStep(long uid) => Step(uid, null);
}
