/*
 * Fills the perks tab's list from the player's perk data and runs the get-stronger hint over it.
 * Show sizes the list, subscribes to perk changes and then tries the hint; Hide empties the list
 * and unsubscribes. The hint runs in stages: CheckIsShowGetStrongGuide picks a row and scrolls to
 * it, FinishHintLater waits and looks for its live cell, and FinishHint places the finger or
 * closes the guide. Rows count from 0, while GetPerksLevel is asked with index + 1.
 */
using System.Collections;
using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.PlayerData;
using Cinderwake.UI;

namespace Cinderwake.Hall;

/// <summary>The hall's perks tab: the perk rows with the perk-point counter, and the get-stronger hint on them.</summary>
public sealed class HallPerksView : HallChildView
{
    private const float HintScrollSpeed = 1000f;
    private const float HintDelay = 0.5f;

    public LoopScrollRect loopVerticalScrollRect = null!;
    public Text m_PerksPointCountText = null!;

    private EventManger.EventFunc? _dataChange;

    private static GameDB DB => GameDB.Instance;

    public override void Initialize()
    {
        base.Initialize();
        loopVerticalScrollRect.SetGetDataAction(index => DB.PlayerPerksProxy.GetPerksLevel(index + 1));
    }

    public override void Show(bool isActiveGuideComplete, bool isByClickToggle)
    {
        base.Show(isActiveGuideComplete, isByClickToggle);
        loopVerticalScrollRect.totalCount = DB.PlayerPerksProxy.GetPerksCount();
        loopVerticalScrollRect.RefillCells(0);
        EventManger.Instance.Register(EventName.EVENT_PERKS_DATA_CHANGE, _dataChange ??= OnPerksDataChange);
        UpdatePerksPoint();
        // Comes after the refill, so the list has its rows when the hint scrolls; -1 accepts
        // whichever perk is found first.
        CheckIsShowGetStrongGuide(-1);
    }

    public override void Hide()
    {
        base.Hide();
        loopVerticalScrollRect.totalCount = 0;
        loopVerticalScrollRect.RefillCells(0);
        if (_dataChange is not null)
            EventManger.Instance.Unregister(EventName.EVENT_PERKS_DATA_CHANGE, _dataChange);
    }

    private void UpdatePerksPoint() =>
        m_PerksPointCountText.Value = string.Format(
            CultureInfo.InvariantCulture,
            LanguageUtil.GetLanguage("PerksPoint"),
            DB.PlayerPerksProxy.mPerksPoint
        );

    private void OnPerksDataChange(object[] args)
    {
        UpdatePerksPoint();
        // Raised on the list's own event manager and without a refill, so the scroll position is
        // not reset.
        loopVerticalScrollRect.PartEventManger().Trigger(EventName.EVENT_PERKS_ITEM_VIEW_CHANGE);
    }

    /// <summary>Points the get-stronger hint at the first perk that can be activated or raised now.</summary>
    public void CheckIsShowGetStrongGuide(int guideIndex)
    {
        var strong = DB.PlayerGetStrongProxy;
        // This return and the one for missing perk points leave the guide's state as it is; only
        // the fall-through to FinishHint(null) closes it.
        if (!strong.CheckIsShowGuideByGetStrongId(GetStrongItemType.TalentLevelUp))
            return;
        var perks = DB.PlayerPerksProxy;
        if (perks.mPerksPoint < 1)
            return;
        var found = FirstActionable();
        // A caller that names a row gets the hint only if that row is the first actionable one:
        // with found at 3, a guideIndex of -1 or 3 passes, while 2 closes the guide. An inactive
        // view closes it too.
        if (found >= 0 && (guideIndex == -1 || guideIndex == found) && GameObject.ActiveInHierarchy)
        {
            loopVerticalScrollRect.SrollToCell(found, HintScrollSpeed);
            // The matching hide event comes from FinishHintLater once HintDelay has passed, so the
            // two must stay paired.
            EventManger.Instance.Trigger(EventName.EVENT_SHOW_OBSTRUCT_TOUCH);
            StartRoutine(FinishHintLater(found));
            return;
        }
        FinishHint(null);
    }

    /// <summary>
    /// Gives a row index counted from 0, or -1 when no perk qualifies; perks without level data are
    /// skipped.
    /// </summary>
    private static int FirstActionable()
    {
        var perks = DB.PlayerPerksProxy;
        for (var index = 0; index < perks.GetPerksCount(); index++)
        {
            if (perks.GetPerksLevel(index + 1) is not { } perk)
                continue;
            var state = LogicUtil.CheckState(perk, perks.GetPerksUnlockList(perk.id) ?? []);
            // An inactive perk qualifies without a gold check; only raising a level is priced.
            if (state == PerksItemView.State.InActive)
                return index;
            // The price is looked up by the perk's current value, and a missing config row counts
            // as a cost of 0.
            var cost = GameConfigManager.Instance.CfgPerksLevel.Get((int)perk.value)?.cost ?? 0;
            if (state == PerksItemView.State.CanUpLevel && DB.PlayerBaseProxy.CanCostGold(cost))
                return index;
        }
        return -1;
    }

    private IEnumerator FinishHintLater(int index)
    {
        // The wait gives the scroll time to bring the row in, since only live cells are searched
        // below.
        yield return new WaitForSeconds(HintDelay);
        EventManger.Instance.Trigger(EventName.EVENT_HIDE_OBSTRUCT_TOUCH);
        foreach (var cell in loopVerticalScrollRect.LiveCells.Values)
        {
            if (cell.GetComponent<PerksItemView>() is { } row && row.Index == index)
            {
                FinishHint(row);
                yield break;
            }
        }
    }

    /// <summary>
    /// A null row means there is nothing to point at: the remembered index goes back to -1 and the
    /// guide is ended.
    /// </summary>
    private static void FinishHint(PerksItemView? row)
    {
        var perks = DB.PlayerPerksProxy;
        if (row is null)
        {
            perks.GetStrongItemIndex = -1;
            DB.PlayerGetStrongProxy.ClearGetStrongGuideContinue();
            DB.PlayerGetStrongProxy.CloseGetStrongGuide();
            return;
        }
        Log.Info("TryGotoFirstCanLevelUpView  view.Index is " + row.Index.ToString(CultureInfo.InvariantCulture));
        perks.GetStrongItemIndex = row.Index;
        PanelManager.Live.GetWindow<GetStrongGuideWin>()?.ShowByFingerPos(row.GetUnLockButton().Transform.Position);
    }
}
