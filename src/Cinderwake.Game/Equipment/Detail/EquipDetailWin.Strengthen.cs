using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Equipment;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Equipment.Detail;

/// <summary>The strengthen cost area and the one-step strengthen of a worn piece.</summary>
public sealed partial class EquipDetailWin
{
    private const string RedOpen = "<color=\"#FF0000\">";
    private const string RedClose = "</color>";

    /// <summary>The piece's count has no cost row: it is at its highest strengthen count.</summary>
    public bool IsMaxStrengthenCount =>
        mShownItem is { } item
        && item.mStrengthenCount - 1 >= GameConfigManager.Instance.CfgEquipmentEnhancement.mDataList.Count;

    /// <summary>The level-up button is offered: a worn piece whose next step can be paid now.</summary>
    public bool IsLevelUpShown => View is { } view && view.LevelUpButton.GameObject.ActiveInHierarchy;

    private static string Number(decimal value) => StringUtil.FormatNumberToString(value);

    public void FillStrengthenCost()
    {
        if (View is not { } view || mShownItem is not { } item)
            return;
        var level = DB.PlayerBaseProxy.Level;
        view.CantStrengthenMaxRoot.SetActive(false);
        view.CantStrengthenLevelLowerRoot.SetActive(false);
        view.CantStrengthenCostGoldRoot.SetActive(false);
        if (IsMaxStrengthenCount)
        {
            // No cost row exists for the next step: the refusal block stands alone.
            view.StrengthenCostStuffText.Value = "";
            view.StrengthenCostGoldText.Value = "";
            Refuse(view, view.CantStrengthenMaxRoot);
            return;
        }
        var cost = LogicUtil.GetStrengthenCostGoldAndStuff(item.mStrengthenCount);
        var (gold, need) = (cost[0], decimal.Truncate(cost[1]));
        var stuffId = LogicUtil.SpellStrengthenStuffId(item.mEquipGrads, item.mEquipType);
        UITools.FillIcon(ItemIcons.ItemIcon(stuffId), view.StrenghtenCostStuffImage, true);
        var have = DB.PlayerStuffProxy.GetStuffItem(stuffId).GetCount();
        var stuffShort = have < need;
        view.StrengthenCostStuffText.Value = stuffShort
            ? RedOpen + Number(have) + RedClose + "/" + Number(need)
            : Number(have) + "/" + Number(need);
        var goldShort = !DB.PlayerBaseProxy.CanCostGold(gold);
        view.StrengthenCostGoldText.Value = goldShort ? RedOpen + "x" + Number(gold) + RedClose : "x" + Number(gold);
        if (item.mStrengthenCount >= level)
        {
            Refuse(view, view.CantStrengthenLevelLowerRoot);
            return;
        }
        if (stuffShort || goldShort)
        {
            view.CantStrengthenCostGoldText.Value = view.StrengthenCostGoldText.Value;
            Refuse(view, view.CantStrengthenCostGoldRoot);
            return;
        }
        view.LevelUpButton.GameObject.SetActive(true);
        view.CantStrengthenRoot.SetActive(false);
    }

    private void Refuse(EquipDetailBhvr view, Engine.Scene.GameObject reason)
    {
        view.LevelUpButton.GameObject.SetActive(false);
        view.CantStrengthenRoot.SetActive(IsWorn);
        reason.SetActive(true);
    }

    public void OnClickLevelUp() => LevelUp();

    /// <summary>Checks and pays one strengthen step of the worn piece shown; an unworn piece is never strengthened here.</summary>
    public void LevelUp()
    {
        if (mShownItem is not { } item || !IsWorn)
            return;
        if (IsMaxStrengthenCount)
        {
            Refusal(ErrorCode.EquipIsMaxStrengthen, true);
            return;
        }
        if (item.mStrengthenCount >= DB.PlayerBaseProxy.Level)
        {
            Refusal(ErrorCode.EquipOverPlayerLevel, false);
            return;
        }
        var cost = LogicUtil.GetStrengthenCostGoldAndStuff(item.mStrengthenCount);
        var (gold, need) = (cost[0], decimal.Truncate(cost[1]));
        var stuffId = LogicUtil.SpellStrengthenStuffId(item.mEquipGrads, item.mEquipType);
        if (DB.PlayerStuffProxy.GetStuffItem(stuffId).GetCount() < need)
        {
            if (!OfferFreeStep(false, item.mUid))
                Refusal(ErrorCode.StrengthenStuffNotEnough, true);
            return;
        }
        if (!DB.PlayerBaseProxy.CanCostGold(gold))
        {
            if (OfferFreeStep(true, item.mUid))
                return;
            EventManger.Instance.Trigger(EventName.EVENT_SHAKE_GOLD);
            Refusal(ErrorCode.GoldNotEnough, true);
            return;
        }
        DB.PlayerGetStrongProxy?.SetGetStrongGuideContinue();
        PaidStep(item.mUid, gold, stuffId, need);
    }

    private static void Refusal(string code, bool sound)
    {
        UITools.ShowToastByErrorCode(code);
        if (sound)
            SoundManager.Instance?.Play(SoundName.ButtonNA);
    }

    private void PaidStep(long uid, decimal gold, int stuffId, decimal need)
    {
        var store = DB.PlayerEquipProxy;
        var before = store.GetActorAbility();
        LogicUtil.CostItem(AppConst.GoldId, gold, TDStatistics.ResouceChangeReason.Strengthen);
        store.Strength(uid, 1);
        LogicUtil.CostItem(stuffId, need, TDStatistics.ResouceChangeReason.Strengthen);
        var after = store.GetActorAbility();
        EventManger.Instance.Trigger(EventName.EVENT_ABILITY_CHANGE, (int)before, (int)after);
        if (View is null)
            return;
        FillStrengthenCost();
        FillBaseProperty();
        SoundManager.Instance?.Play(SoundName.EquipUpgrade);
        CheckCloseDetailGuide();
        CheckIsShowGetStrongGuide();
    }

    /// <summary>Base property rows, the combat power and, while a step can be paid, the values after it in green.</summary>
    public void FillBaseProperty()
    {
        if (View is not { } view || mShownItem is not { } item)
            return;
        view.LevelText.Value = string.Format(
            CultureInfo.InvariantCulture,
            LanguageUtil.GetLanguage("Level"),
            item.mStrengthenCount
        );
        var showNext = view.LevelUpButton.GameObject.ActiveSelf && IsWorn;
        var next = showNext ? item.GetNextStrengthenCountProperty() : null;
        var properties = GameConfigManager.Instance.CfgEquipmentProperty;
        var shown = 0;
        foreach (var (property, value) in item.mPropertys)
        {
            if (shown >= view.BasePropertyItemViews.Length)
                break;
            if (value <= 0f || properties.Get((int)property) is not { isShowInBaseProperty: true } row)
                continue;
            var text = StringUtil.FormatEquipPropertyValueForView(property, value);
            string? nextText = null;
            if (next is not null && next.TryGetValue(property, out var nextValue) && nextValue != value)
                nextText = StringUtil.FormatEquipPropertyValueForView(property, nextValue);
            view.BasePropertyItemViews[shown++].Show(LanguageUtil.GetLanguage(row.nameKey), text, nextText);
        }
        for (var i = shown; i < view.BasePropertyItemViews.Length; i++)
            view.BasePropertyItemViews[i].GameObject.SetActive(false);
        view.AbilityText.Value = Number(item.mAbility);
        var nextAbility = showNext ? item.GetNextStrengthenCountAbility() : item.mAbility;
        view.AbilityNextText.GameObject.SetActive(nextAbility != item.mAbility);
        view.AbilityNextText.Value = "+" + Number(nextAbility - item.mAbility);
    }
}
