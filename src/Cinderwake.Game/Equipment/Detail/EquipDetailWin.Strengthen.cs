using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Equipment.Detail;

/// <summary>The strengthen cost area and the one-step strengthen of a worn piece, with its burst, flash and shake.</summary>
public sealed partial class EquipDetailWin
{
    private const string RedOpen = "<color=\"#FF0000\">";
    private const string RedClose = "</color>";

    private bool mIsMaxStrengthenCount;

    /// <summary>The piece's count has no cost row: it is at its highest strengthen count.</summary>
    public bool IsMaxStrengthenCount => mIsMaxStrengthenCount;

    // Read again before every use: the cost area is filled before the header on opening, and a step moves the count.
    private void UpdateMaxStrengthenCount() =>
        mIsMaxStrengthenCount =
            mShownItem is { } item
            && item.mStrengthenCount - 1 >= GameConfigManager.Instance.CfgEquipmentEnhancement.mDataList.Count;

    /// <summary>The level-up button is offered.</summary>
    public bool IsLevelUpShown => View is { } view && view.LevelUpButton.GameObject.ActiveInHierarchy;

    private static string Number(decimal value) => StringUtil.FormatNumberToString(value);

    private readonly record struct StepCost(decimal Gold, decimal Need, int StuffId, decimal Have)
    {
        public bool StuffShort => Have < Need;

        public bool GoldShort => !DB.PlayerBaseProxy.CanCostGold(Gold);
    }

    private static StepCost CostOf(EquipItem item)
    {
        var cost = LogicUtil.GetStrengthenCostGoldAndStuff(item.mStrengthenCount);
        var stuffId = LogicUtil.SpellStrengthenStuffId(item.mEquipGrads, item.mEquipType);
        return new(cost[0], decimal.Truncate(cost[1]), stuffId, DB.PlayerStuffProxy.GetStuffItem(stuffId).GetCount());
    }

    public void FillStrengthenCost()
    {
        if (View is not { } view || mShownItem is not { } item)
            return;
        view.CantStrengthenMaxRoot.SetActive(false);
        view.CantStrengthenLevelLowerRoot.SetActive(false);
        view.CantStrengthenCostGoldRoot.SetActive(false);
        view.FreeLevelUpButton.GameObject.SetActive(false);
        // The material's chip holds its icon and its amount.
        var stuffChip = view.StrengthenCostStuffText.Transform.Parent!.GameObject;
        stuffChip.SetActive(true);
        UpdateMaxStrengthenCount();
        if (mIsMaxStrengthenCount)
        {
            // No cost row exists for the next step: the refusal block stands alone, with no material over it.
            view.StrengthenCostStuffText.Value = "";
            view.StrengthenCostGoldText.Value = "";
            Refuse(view, view.CantStrengthenMaxRoot);
            UITools.ShowAtEnd(view.CantStrengthenMaxRoot, stuffChip);
            return;
        }
        var cost = CostOf(item);
        UITools.FillIcon(ItemIcons.ItemIcon(cost.StuffId), view.StrenghtenCostStuffImage, true);
        var stuff = Number(cost.Have) + "/" + Number(cost.Need);
        if (item.mStrengthenCount >= DB.PlayerBaseProxy.Level)
        {
            view.StrengthenCostStuffText.Value = stuff;
            Refuse(view, view.CantStrengthenLevelLowerRoot);
            return;
        }
        view.StrengthenCostStuffText.Value = cost.StuffShort
            ? RedOpen + Number(cost.Have) + RedClose + "/" + Number(cost.Need)
            : stuff;
        // Short of material, only the material's free steps count and the gold is written plain.
        var free = DB.PlayerFreeLevelUpProxy;
        var gold =
            cost.GoldShort && !cost.StuffShort ? RedOpen + "x" + Number(cost.Gold) + RedClose : "x" + Number(cost.Gold);
        if (cost.StuffShort || cost.GoldShort)
        {
            var freeLeft = cost.StuffShort ? free.FreeStuffCountCanUse() : free.FreeGoldCountCanUse();
            if (!freeLeft)
            {
                view.CantStrengthenCostGoldText.Value = gold;
                Refuse(view, view.CantStrengthenCostGoldRoot);
                return;
            }
            if (AppConst.VideoFreeUpgradeEquip)
            {
                view.LevelUpButton.GameObject.SetActive(false);
                view.CantStrengthenRoot.SetActive(false);
                view.FreeLevelUpButton.GameObject.SetActive(true);
                if (cost.StuffShort)
                    TDStatistics.TriggerAdButtonShow(EVideoType.FreeLevelUpEquip);
                return;
            }
        }
        view.StrengthenCostGoldText.Value = gold;
        view.LevelUpButton.GameObject.SetActive(true);
        view.CantStrengthenRoot.SetActive(false);
    }

    private void Refuse(EquipDetailBhvr view, GameObject reason)
    {
        view.LevelUpButton.GameObject.SetActive(false);
        view.CantStrengthenRoot.SetActive(true);
        reason.SetActive(true);
    }

    public void OnClickLevelUp() => LevelUp(false);

    public void OnClickFreeLevelUp() => LevelUp(true);

    /// <summary>Checks and pays one strengthen step of the worn piece shown; an unworn piece is never strengthened here.</summary>
    public void LevelUp(bool isByFreeButton = false)
    {
        if (mShownItem is not { } item || !IsWorn)
            return;
        UpdateMaxStrengthenCount();
        if (mIsMaxStrengthenCount)
        {
            Refusal(ErrorCode.EquipIsMaxStrengthen, true);
            return;
        }
        if (item.mStrengthenCount >= DB.PlayerBaseProxy.Level)
        {
            Refusal(ErrorCode.EquipOverPlayerLevel, false);
            return;
        }
        var cost = CostOf(item);
        if (cost.StuffShort)
        {
            if (!OfferFreeStep(false, item.mUid, isByFreeButton))
            {
                Refusal(ErrorCode.StrengthenStuffNotEnough, true);
                View?.StrengthenShake.Begin();
            }
            return;
        }
        if (cost.GoldShort)
        {
            if (OfferFreeStep(true, item.mUid, isByFreeButton))
                return;
            EventManger.Instance.Trigger(EventName.EVENT_SHAKE_GOLD);
            Refusal(ErrorCode.GoldNotEnough, true);
            return;
        }
        DB.PlayerGetStrongProxy?.SetGetStrongGuideContinue();
        Step(item.mUid, cost);
    }

    private static void Refusal(string code, bool sound)
    {
        UITools.ShowToastByErrorCode(code);
        if (sound)
            SoundManager.Instance?.Play(SoundName.ButtonNA);
    }

    /// <summary>One step on the uid asked for; a paid step spends gold before the count rises and material after.</summary>
    private void Step(long uid, StepCost? paid)
    {
        var store = DB.PlayerEquipProxy;
        if (store.GetEquipByUid(uid) is null || !store.IsCurEquip(uid))
            return;
        var before = store.GetActorAbility();
        if (paid is { } cost)
            LogicUtil.CostItem(AppConst.GoldId, cost.Gold, TDStatistics.ResouceChangeReason.Strengthen);
        store.Strength(uid, 1);
        if (paid is { } spent)
            LogicUtil.CostItem(spent.StuffId, spent.Need, TDStatistics.ResouceChangeReason.Strengthen);
        var after = store.GetActorAbility();
        EventManger.Instance.Trigger(EventName.EVENT_ABILITY_CHANGE, (int)before, (int)after);
        if (View is not { } view || !IsActive || mEquipItem?.mUid != uid)
            return;
        mShownItem = SlotView(mEquipItem);
        FillStrengthenCost();
        FillBaseProperty();
        RestartEffect(view.StrengthenEffect);
        SoundManager.Instance?.Play(SoundName.EquipUpgrade);
        CheckCloseDetailGuide(PlayAbilityChangeAnimation);
        if (paid is not null)
            CheckIsShowGetStrongGuide();
    }

    /// <summary>The combat power flashes and the piece's frame pops.</summary>
    public void PlayAbilityChangeAnimation()
    {
        if (View is not { AbilityChangeAnimators: [var first, var second, ..] })
            return;
        first.Play("wuqi_01");
        second.Play("wuqi_02");
    }
}
