/*
 * Fills a reusable list row for one perk and handles its purchase. UpdateData takes the perk from
 * the list, asks LogicUtil.CheckState which state it is in, resets the row and then shows the
 * texts and the button of that state. It leaves mId and mCostGold behind for OnClickCostButton, so
 * a click acts on what the row last showed. A click checks the perk point and the gold, pays,
 * raises the perk and announces the change in ability. OnActive and OnSleep attach and detach the
 * click handlers and the refresh event, and have to stay paired.
 */
using System.Globalization;
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Data.Configs;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Hall;

/// <summary>
/// One perk row of the perks tab: icon, name, level, what the perk adds now and next, and the one button that
/// activates it or raises it a level for a perk point (and gold above level 0).
/// </summary>
public sealed class PerksItemView : LoopItemView
{
    /// <summary>
    /// ActiveLevelLower and InActive are perks not yet activated, the first still waiting for its
    /// unlock condition. UpLevelLower and CanUpLevel are the same pair for an active perk's next
    /// level.
    /// </summary>
    public enum State
    {
        ActiveLevelLower = 0,
        InActive = 1,
        UpLevelLower = 2,
        CanUpLevel = 3,
        MaxLevel = 4,
    }

    private const string PerksPointNotEnough = "10012";
    private const string GoldNotEnough = "10001";
    private static readonly Vector4 PointColour = new(66 / 255f, 72 / 255f, 100 / 255f, 1);
    private static readonly Vector4 ShortageColour = new(225 / 255f, 97 / 255f, 1 / 255f, 1);

    public Image image = null!;
    public Text nameText = null!;
    public GameObject levelRoot = null!;
    public Text levelText = null!;
    public Text[] propertyTexts = [];
    public Button maxButton = null!;
    public Button activeConditionButton = null!;
    public Text activeConditionText = null!;
    public Button unlockConditionButton = null!;
    public Text unlockConditionText = null!;
    public Button costButton = null!;
    public Text costGoldText = null!;
    public Button cantCostButton = null!;
    public Text cantCostGoldText = null!;
    public Button inActiveButton = null!;
    public Button cantInActiveButton = null!;
    public Text costPerksPointText = null!;

    private Vector4 mCantCostGoldTextColor;
    /// <summary>
    /// The gold that a click will pay. It stays 0 unless ShowCost sets it, which is why activating
    /// a perk costs no gold.
    /// </summary>
    private decimal mCostGold;
    private int mId;
    /// <summary>
    /// Kept so that OnSleep unregisters the same delegate that OnActive registered.
    /// </summary>
    private EventManger.EventFunc? _viewChanged;

    private static GameDB DB => GameDB.Instance;

    /// <summary>
    /// The colour set in the layout is remembered, fully opaque, because a shortage overwrites it
    /// and UpdateData has to restore it when the row is reused.
    /// </summary>
    protected override void Awake() => mCantCostGoldTextColor = cantCostGoldText.Color with { W = 1f };

    public GameObject GetUnLockButton() => inActiveButton.GameObject;

    public override void OnActive()
    {
        foreach (var button in ActionButtons())
            button.OnClick.AddListener(OnClickCostButton);
        mPartEventManger?.Register(EventName.EVENT_PERKS_ITEM_VIEW_CHANGE, _viewChanged ??= OnViewChanged);
    }

    public override void OnSleep()
    {
        foreach (var button in ActionButtons())
            button.OnClick.RemoveListener(OnClickCostButton);
        if (_viewChanged is not null)
            mPartEventManger?.Unregister(EventName.EVENT_PERKS_ITEM_VIEW_CHANGE, _viewChanged);
    }

    /// <summary>The perk data changed: the row fills again for its index.</summary>
    public void OnViewChanged(object[] args) => UpdateData(mIndex);

    /// <summary>
    /// The two buttons for an unaffordable purchase share the click handler, so that pressing them
    /// tells the player what is missing.
    /// </summary>
    private Button[] ActionButtons() => [costButton, cantCostButton, inActiveButton, cantInActiveButton];

    public override void UpdateData(int index)
    {
        mIndex = index;
        // An index without a perk hides the whole row; the next index that has one shows it again.
        if (GetData() is not BaseItem perk)
        {
            GameObject.SetActive(false);
            return;
        }
        GameObject.SetActive(true);
        mId = perk.id;
        var row = GameConfigManager.Instance.CfgPerksId.Get(perk.id);
        UITools.FillIcon(row?.icon, image, true);
        nameText.Value = LanguageUtil.GetLanguage(row?.nameKey ?? "");
        var unlock = DB.PlayerPerksProxy.GetPerksUnlockList(perk.id) ?? [];
        var level = (int)perk.value;
        var state = LogicUtil.CheckState(perk, unlock);
        // The row may have shown another perk or state before, so colours, level and buttons are
        // reset here and the switch below turns on only what its state needs.
        costPerksPointText.Color = PointColour;
        costPerksPointText.GameObject.SetActive(true);
        costGoldText.Color = Vector4.One;
        cantCostGoldText.Color = mCantCostGoldTextColor;
        levelRoot.SetActive(false);
        foreach (var button in AllButtons())
            button.GameObject.SetActive(false);
        mCostGold = 0m;
        switch (state)
        {
            case State.ActiveLevelLower or State.InActive:
                levelText.Value = "";
                propertyTexts[1].GameObject.SetActive(false);
                // A perk that is not active yet advertises what its first level would add.
                propertyTexts[0].Value = Format("PerksActiveProperty", GetPropertyAdditionStr(row, 1));
                costGoldText.Value = "";
                if (state == State.ActiveLevelLower)
                {
                    activeConditionButton.GameObject.SetActive(true);
                    activeConditionText.Value = Format("PerksActiveContidition", unlock.Count > 0 ? unlock[0] : 0);
                }
                else if (DB.PlayerPerksProxy.PerksPoint < 1)
                {
                    // The click stays possible without a perk point, but the count is coloured as
                    // missing and the other button is shown.
                    costPerksPointText.Color = ShortageColour;
                    cantInActiveButton.GameObject.SetActive(true);
                }
                else
                    inActiveButton.GameObject.SetActive(true);
                break;
            case State.UpLevelLower or State.CanUpLevel:
                levelRoot.SetActive(true);
                levelText.Value = level.ToString(CultureInfo.InvariantCulture);
                propertyTexts[1].GameObject.SetActive(true);
                propertyTexts[0].Value = Format("PerksCurrentProperty", GetPropertyAdditionStr(row, level));
                propertyTexts[1].Value = Format("PerksNextProperty", GetPropertyAdditionStr(row, level + 1));
                if (state == State.UpLevelLower)
                {
                    unlockConditionButton.GameObject.SetActive(true);
                    // The unlock list is indexed by the current level: at level 3 the condition
                    // for level 4 is unlock[3]. This state therefore needs a list with more than
                    // level entries.
                    unlockConditionText.Value = Format("PerksLevelUpCondition", unlock[level]);
                    costGoldText.Value = "";
                    // This leaves the switch before ShowCost, so a row still waiting for its
                    // condition shows no price and keeps mCostGold at 0.
                    break;
                }
                ShowCost(level);
                break;
            case State.MaxLevel:
                levelRoot.SetActive(true);
                levelText.Value = "MAX";
                propertyTexts[1].GameObject.SetActive(false);
                propertyTexts[0].Value = Format("PerksCurrentProperty", GetPropertyAdditionStr(row, level));
                costGoldText.Value = "";
                UITools.ShowAtEnd(maxButton.GameObject, costPerksPointText.GameObject);
                break;
        }
    }

    private void ShowCost(int level)
    {
        // The price is read from the row of the current level, not of the next: raising a perk
        // from 3 to 4 costs what row 3 says. A missing row makes it 0.
        var cost = (decimal)(GameConfigManager.Instance.CfgPerksLevel.Get(level)?.cost ?? 0);
        costGoldText.Value = "x" + StringUtil.ToNumberString(cost);
        cantCostGoldText.Value = costGoldText.Value;
        mCostGold = cost;
        var canPay = DB.PlayerBaseProxy.CanCostGold(cost);
        // The missing point is tested first, as it blocks the purchase even when the gold is
        // there. If both are short, both numbers take the shortage colour.
        if (DB.PlayerPerksProxy.PerksPoint < 1)
        {
            cantCostButton.GameObject.SetActive(true);
            costPerksPointText.Color = ShortageColour;
            if (!canPay)
                cantCostGoldText.Color = ShortageColour;
        }
        else if (canPay)
            costButton.GameObject.SetActive(true);
        else
        {
            cantCostButton.GameObject.SetActive(true);
            cantCostGoldText.Color = ShortageColour;
        }
    }

    private Button[] AllButtons() =>
        [
            maxButton,
            activeConditionButton,
            unlockConditionButton,
            costButton,
            cantCostButton,
            inActiveButton,
            cantInActiveButton,
        ];

    private static string Format(string key, object value) =>
        string.Format(CultureInfo.InvariantCulture, LanguageUtil.GetLanguage(key), value);

    /// <summary>What a perk adds at <paramref name="level"/>: its name and the summed level values, as a share or plain.</summary>
    public static string GetPropertyAdditionStr(PerksIdData? perk, int level)
    {
        if (perk is null)
            return "";
        var sum = 0m;
        // The level table has one field for each perk, found by name: perk 7 reads perksId7.
        // Renaming these fields breaks the lookup without a compile error, and a field that is not
        // found leaves the sum at 0.
        var field = typeof(PerksLevelData).GetField("perksId" + perk.id.ToString(CultureInfo.InvariantCulture));
        // A level's value is what that level adds, so the total runs from level 1: values 0.05,
        // 0.05 and 0.1 give 0.2 at level 3, shown as +20% for a percentage perk.
        for (var k = 1; k <= level; k++)
        {
            var value = field?.GetValue(GameConfigManager.Instance.CfgPerksLevel.Get(k));
            // Going through the number's text keeps a float such as 0.05 at exactly 0.05, so
            // binary rounding does not build up in the decimal sum.
            if (value is float number)
                sum += decimal.Parse(number.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        }
        var name = LanguageUtil.GetLanguage(perk.nameKey);
        // A negative sum brings its own minus sign, so only zero and positive sums get a plus.
        var sign = sum < 0 ? "" : "+";
        var amount = perk.isPercentAddition
            ? sign + (sum * 100).ToString("F0", CultureInfo.InvariantCulture) + "%"
            : sign + sum.ToString(CultureInfo.InvariantCulture);
        // The name and its amount: joined in Chinese, a space apart in English.
        return string.Format(
            CultureInfo.InvariantCulture,
            LanguageUtil.GetLanguage("PerksPropertyAddition"),
            name,
            amount
        );
    }

    private void OnClickCostButton()
    {
        var perks = DB.PlayerPerksProxy;
        // The checks run again at the click, since points and gold may have changed after the row
        // was filled. The missing point is reported before missing gold.
        if (perks.PerksPoint < 1)
        {
            UITools.ShowToastByErrorCode(PerksPointNotEnough);
            return;
        }
        if (!DB.PlayerBaseProxy.CanCostGold(mCostGold))
        {
            UITools.ShowToastByErrorCode(GoldNotEnough);
            // PlayerBaseView listens to this event and shakes its gold counter.
            EventManger.Instance.Trigger(EventName.EVENT_SHAKE_GOLD);
            return;
        }
        DB.PlayerGetStrongProxy.SetGetStrongGuideContinue();
        LogicUtil.CostItem(AppConst.GoldId, mCostGold, TDStatistics.ResouceChangeReason.Perks);
        // The ability is measured right before and right after the perk is raised, so the event
        // carries both values and the difference comes from this perk alone.
        var before = DB.PlayerEquipProxy.GetActorAbility();
        perks.ActiveOrLevelUpPerks(mId);
        var after = DB.PlayerEquipProxy.GetActorAbility();
        EventManger.Instance.Trigger(EventName.EVENT_ABILITY_CHANGE, (int)before, (int)after);
        CheckIsGetStrongGuideIndex();
        SoundManager.Instance?.Play(SoundName.EquipUpgrade);
    }

    /// <summary>When the perks tab's get-stronger hint points at this row, it moves on to the next perk or closes.</summary>
    private void CheckIsGetStrongGuideIndex()
    {
        if (mIndex != DB.PlayerPerksProxy.GetStrongItemIndex)
            return;
        (
            PanelManager.Live.GetWindow<HallWin>()?.GetChildView(PlayerData.HallChildViewType.Perks) as HallPerksView
        )?.CheckIsShowGetStrongGuide(mIndex);
    }
}
