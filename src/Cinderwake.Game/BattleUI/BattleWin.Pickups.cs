/*
 * Shows what reaches the character, along two separate paths. OnItemArrived, installed on the
 * player as a callback, spawns a pooled toast and may add the new equipment banner. Gold and
 * diamonds reach their counters through their own events, which carry the amount. The counters are
 * started either from zero or from given totals.
 */
using System.Globalization;
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Tweening;
using Cinderwake.Engine.UI;
using Cinderwake.Equipment;
using Cinderwake.UI;

namespace Cinderwake.BattleUI;

/// <summary>
/// What the character picks up: a toast for every item but gold, a banner for equipment it did not own yet, and the
/// gold and diamond counters.
/// </summary>
public sealed partial class BattleWin
{
    public const float ToastSeconds = 2.5f;
    private const float BannerHoldSeconds = 1f;
    private const float BannerFadeSeconds = 0.5f;

    /// <summary>Installs the HUD's handler for each item that reaches the character.</summary>
    public void InitRegFlyOverCB() => Player?.RegFlyOverCB(OnItemArrived);

    public void OnItemArrived(DropCollection.EItemInfo bi)
    {
        if (mUIRes is not { } view)
            return;
        var kind = LogicUtil.GetTypeById(bi.item.id);
        // Gold leaves before the toast; its amount is shown by the counter through OnFlyGold.
        if (kind == ItemType.Gold)
            return;
        Pickups.UIGettedInfoCache.Instance.Spawn(
            view.GettedInfoRoot,
            ToastSeconds,
            view.GettedInfo,
            toast => toast.Init(bi)
        );
        // The banner needs an equipment id that the proxy reports as not owned, so a duplicate
        // gets the toast alone.
        if (kind == ItemType.Equip && DB.PlayerEquipProxy.IsDontHaveEquipId(bi.item.id))
            ShowNewEquipment(view, bi);
    }

    private static void ShowNewEquipment(BattleBhvr view, DropCollection.EItemInfo bi)
    {
        if (view.Equipment is not { } banner)
            return;
        var id = bi.item.id;
        SoundManager.Instance?.Play(SoundName.NewEquipment);
        // The quality's number picks the background, so a quality of value 3 loads icon/r3. A
        // quality outside the range leaves the background as it is.
        if (LogicUtil.GetEquipQuality(id) is >= EquipQuality.Green and <= EquipQuality.DrakRed and var quality)
            UITools.FillIcon(
                "icon/r" + ((int)quality).ToString(CultureInfo.InvariantCulture),
                banner.Transform.Find("Bg")?.GetComponent<Image>(),
                true
            );
        view.EquipStarView?.UpdateData(LogicUtil.GetEquipGrades(id));
        if (banner.Transform.Find("Name")?.GetComponent<Text>() is { } name)
            name.Value = LanguageUtil.GetLanguage(GameConfigManager.Instance.CfgEquipment.Get(id)?.nameKey ?? "");
        banner
            .Transform.Find("Bg/Icon")
            ?.GetComponent<EquipIconSizeFitter>()
            ?.UpdateIcon(bi.ui, EquipIconSizeFitter.IsLarge(LogicUtil.GetEquipType(id)));
        banner.SetActive(true);
        if (banner.GetComponent<CanvasGroup>() is not { } group)
            return;
        // A second find may come while the banner is still fading. Ending that fade and resetting
        // the alpha lets the new one start fully visible.
        Tweens.Kill(group);
        group.Alpha = 1f;
        // Fading from 1 to 1 changes nothing and serves as the one second hold; the real fade of
        // half a second follows, 1.5 seconds in all. The banner stays active but transparent.
        Tweens.Fade(group, 1f, BannerHoldSeconds).OnComplete(() => Tweens.Fade(group, 0f, BannerFadeSeconds));
    }

    private void OnFlyGold(object[] args)
    {
        if (args.Length > 0)
            mUIRes?.GoldView?.Add(Convert.ToInt32(args[0], CultureInfo.InvariantCulture), 1);
    }

    private void OnFlyDiamond(object[] args)
    {
        if (args.Length == 0)
            return;
        var n = Convert.ToInt32(args[0], CultureInfo.InvariantCulture);
        mUIRes?.DiamondView?.Add(n, n);
    }

    /// <summary>
    /// Starts the counters from totals the caller already has, where InitCounters starts them from
    /// zero.
    /// </summary>
    public void ReInitBattleGoldViewAndDiamond(int goldNum, int diamondNum)
    {
        mUIRes?.GoldView?.Init(goldNum, true);
        mUIRes?.DiamondView?.Init(diamondNum, true);
    }

    private void InitCounters()
    {
        mUIRes?.GoldView?.Init(0, true);
        mUIRes?.DiamondView?.Init(0, true);
    }

    /// <summary>Frees every pooled object under a root at once, inactive ones included.</summary>
    public static void FreeReuseObj(Engine.Scene.Transform? root)
    {
        if (root is null)
            return;
        foreach (var pooled in root.GameObject.GetComponentsInChildren<ReusableObj>(true))
            pooled.Free(0, null);
    }
}
