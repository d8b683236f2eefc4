/*
 * Gathers what a range of gained levels brought and presents it in one window. ShowByPrevLevel is
 * the entry: it rebuilds the perk list, the reward list and the totals from the config tables,
 * stores the callback and then calls Show, so that OnShow finds everything ready. The two scroll
 * lists pull their cells through GetPerksData and GetRewardsData. The get button and the
 * multiplier button both end in OnClickGet, which hides the window and then runs the callback
 * once. Nothing is paid here; the amounts are for display and for the multiplier.
 */
using System.Globalization;
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Hall;

/// <summary>One perk that a new level makes available, as the level-up window lists it.</summary>
public sealed record LevelUpPerksItemData(string name, string icon);

/// <summary>
/// Celebrates new levels: the level, the perk points and perks they bring, and the coins, diamonds and energy
/// they paid (granted already), with the reward multiplier on the coins and diamonds.
/// </summary>
public sealed class LevelUpWin : UIWindow
{
    public const string Path = "Builds/lvlup/lvlup";

    private readonly List<LevelUpPerksItemData> mPerksItemDatas = [];
    private readonly List<BaseItem> mRewardItems = [];
    /// <summary>
    /// Null means that the levels brought no perk points, and OnShow then leaves the text blank.
    /// </summary>
    private string? LvlUpPerks;
    private Action? mGetCallAction;
    private int mNextLevel;
    private int mPrevLevel;
    /// <summary>
    /// These totals go to the multiplier button, apart from the merged items that the reward list
    /// shows.
    /// </summary>
    private decimal mCoins;
    private decimal mGems;

    private LevelUpBhvr? View => _mUIRes as LevelUpBhvr;

    public override string UIPath => Path;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents =>
        new(StringComparer.Ordinal) { [EventName.EVENT_CLICK_MULTIPLE_BUTTON] = OnClickMultipleButton };

    public override void OnSetBehavior()
    {
        var view = View!;
        view.GetButton.OnClick.AddListener(OnClickGet);
        view.PerksScrollRect.SetGetDataAction(GetPerksData);
        view.RewardScrollRect.SetGetDataAction(GetRewardsData);
    }

    /// <summary>
    /// An index outside the list gives null, on which LevelUpPerksItemView leaves its cell as it
    /// is.
    /// </summary>
    public object? GetPerksData(int index) =>
        index >= 0 && index < mPerksItemDatas.Count ? mPerksItemDatas[index] : null;

    public object? GetRewardsData(int index) => index >= 0 && index < mRewardItems.Count ? mRewardItems[index] : null;

    public void ShowByPrevLevel(int prevLevel, int nextLevel, Action? callback)
    {
        // With equal levels no window opens and the callback is not run, so a caller cannot count
        // on it in that case.
        if (prevLevel == nextLevel)
            return;
        (mPrevLevel, mNextLevel) = (prevLevel, nextLevel);
        mPerksItemDatas.Clear();
        mRewardItems.Clear();
        LvlUpPerks = null;
        (mCoins, mGems) = (0m, 0m);
        var rewards = new OrderedDictionary<int, BaseItem>();
        var perkPoints = 0;
        var tables = GameConfigManager.Instance;
        // The start level is excluded and the end level included: going from 3 to 5 gathers levels
        // 4 and 5.
        for (var level = prevLevel + 1; level <= nextLevel; level++)
        {
            // Only the first unlock level counts, as it is the one at which the perk becomes
            // available; later entries do not list it again.
            foreach (var (_, perk) in tables.CfgPerksId.Dic)
                if (perk.unlockPlayerLevel.Count > 0 && perk.unlockPlayerLevel[0] == level)
                    mPerksItemDatas.Add(new LevelUpPerksItemData(LanguageUtil.GetLanguage(perk.nameKey), perk.icon));
            // A level without a table row pays nothing, but the perks it unlocks have already been
            // listed above.
            if (tables.CfgPlayerLevel.Get(level) is not { } row)
                continue;
            // Every level's points were paid, so the text shows their sum.
            perkPoints += Math.Max(0, row.perks);
            if (row.gems >= 1)
                Add(rewards, AppConst.DiamondId, row.gems);
            if (row.coins > 0)
                Add(rewards, AppConst.GoldId, row.coins);
            if (row.energy >= 1)
                Add(rewards, AppConst.EnergyId, row.energy);
            mCoins += row.coins;
            mGems += row.gems;
        }
        if (perkPoints >= 1)
            LvlUpPerks = perkPoints.ToString(CultureInfo.InvariantCulture);
        mRewardItems.AddRange(rewards.Values);
        mGetCallAction = callback;
        Show();
    }

    private static void Add(OrderedDictionary<int, BaseItem> rewards, int id, decimal amount)
    {
        // Rewards of the same item are merged: 100 coins at level 4 and 150 at level 5 make one
        // entry of 250. The dictionary keeps the order in which the items first appeared.
        if (!rewards.TryGetValue(id, out var item))
        {
            item = new BaseItem(id, 0m);
            rewards[id] = item;
        }
        item.value += amount;
    }

    /// <summary>
    /// The panel's size and position before the first change. Each later call starts from these
    /// values, so repeated openings do not shrink the panel further.
    /// </summary>
    private (float Height, float Y)? _panelAsBuilt;

    /// <summary>Without new perks the panel ends their row's height sooner, its top where it was.</summary>
    private void CloseUpPerksRow(LevelUpBhvr view, bool perks)
    {
        if (view.Panel is not { } panel)
            return;
        var (height, y) = _panelAsBuilt ??= (panel.SizeDelta.Y, panel.AnchoredPosition.Y);
        // With a height of 800, Y 0 and a row of 200, the panel becomes 600 high at Y 100; for a
        // centred pivot the top stays at 400. With perks the lift is 0, which restores the built
        // layout.
        var lift = perks ? 0 : view.PerksRowHeight;
        panel.SizeDelta = new Vector2(panel.SizeDelta.X, height - lift);
        panel.AnchoredPosition = new Vector2(panel.AnchoredPosition.X, y + lift / 2);
    }

    protected override void OnShow()
    {
        base.OnShow();
        var view = View!;
        SoundManager.Instance?.Play(SoundName.LevelUp);
        view.PerksPointText.Value = LvlUpPerks is null
            ? ""
            : LanguageUtil.GetLanguage("LevelUpWinTianFuPoint") + "+" + LvlUpPerks;
        view.LevelText.Value = mNextLevel.ToString(CultureInfo.InvariantCulture);
        view.GetTianf.SetActive(mPerksItemDatas.Count > 0);
        CloseUpPerksRow(view, mPerksItemDatas.Count > 0);
        if (mPerksItemDatas.Count > 0)
        {
            // The count is set before the refill, which builds the cells from it.
            view.PerksScrollRect.totalCount = mPerksItemDatas.Count;
            view.PerksScrollRect.RefillCells(0);
        }
        view.RewardScrollRect.totalCount = mRewardItems.Count;
        view.RewardScrollRect.RefillCells(0);
        view.MultipleButton?.ShowButton(
            MultipleButton.MultipleType.LevelUp,
            [new BaseItem(AppConst.GoldId, mCoins), new BaseItem(AppConst.DiamondId, mGems)],
            OnClickGet
        );
        RALStatistics.TriggerUpdateLevel(mNextLevel);
        GDTStatistics.TriggerUpdateLevel(mNextLevel);
    }

    private void OnClickMultipleButton(object[] args)
    {
        // The event is shared by the kinds of multiplier button, so the first argument must name
        // the level-up one before the plain get button is hidden.
        if (args.Length == 0 || args[0] is not MultipleButton.MultipleType.LevelUp || View is not { } view)
            return;
        view.GetButton.GameObject.SetActive(false);
    }

    /// <summary>An idle window that raised the level left the hall's guide check to this window's close.</summary>
    protected override void OnHide()
    {
        base.OnHide();
        var idle = GameDB.Instance.PlayerFangZhiProxy;
        if (idle is null || !idle.LevelChange())
            return;
        PanelManager.Live.GetWindow<Idle.FangZhiWin>()?.ResetCheck();
        PanelManager.Live.GetWindow<Idle.OfflineFangZhiWin>()?.ResetCheck();
        PanelManager.Live.GetWindow<HallWin>()?.CheckGuide();
    }

    private void OnClickGet()
    {
        // A second click, or the multiplier's callback arriving while the window closes, must not
        // count another declined offer.
        if (!IsActive || IsClosing)
            return;
        // Every way out counts as a declined offer, the multiplier's own close after its video included.
        GameDB.Instance.PlayerPopAdsProxy.AddPopAdsCount(EPopAdsType.LevelUpRewardDouble);
        Hide();
        // The callback is taken out of the field before it runs, so it cannot run twice, and a
        // callback that opens this window again can store a new one without losing it.
        var callback = mGetCallAction;
        mGetCallAction = null;
        callback?.Invoke();
    }
}
