using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.UI;
using Cinderwake.Hall;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Idle;

/// <summary>
/// What the idle reward windows share: a list of rewards collected once per showing, the collection book's and the
/// perks' bonuses, closing when the player comes back after long away, and the level-up window after a collection
/// that raised the level.
/// </summary>
public abstract class IdleRewardWin : UIWindow
{
    protected List<BaseItem> mRewards = [];
    protected bool mCollected;
    protected uint mPrevLevel;

    /// <summary>True while the window shows its rewards; reward cells fly their icons only then.</summary>
    public bool mFzShow;

    /// <summary>Set when a collection here raised the level, until the level-up window has been seen.</summary>
    public bool CheckLvlUp;

    protected static PlayerFangZhiProxy Idle => GameDB.Instance.PlayerFangZhiProxy;

    protected static uint Level => GameDB.Instance.PlayerBaseProxy.Level;

    protected bool CanCollect => IsActive && !IsClosing && !mCollected;

    public IReadOnlyList<BaseItem> Rewards => mRewards;

    /// <summary>Refreshes the rewards when the idle data changes; none for a window of fixed rewards.</summary>
    protected virtual EventManger.EventFunc? OnDataChange => null;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents
    {
        get
        {
            var events = new OrderedDictionary<string, EventManger.EventFunc>(StringComparer.Ordinal);
            if (OnDataChange is { } refresh)
                events[EventName.EVENT_FANGZHI_DATA_CHANGE] = refresh;
            return events;
        }
    }

    private bool mListensToResume;

    /// <summary>
    /// Wires the view, and from the first set-up on listens for the return to the game, shown or not, for the rest
    /// of the run.
    /// </summary>
    public sealed override void OnSetBehavior()
    {
        SetBehavior();
        if (mListensToResume)
            return;
        mListensToResume = true;
        EventManger.Instance.Register(EventName.EVENT_APPLICATION_RESUME, UnDisPlay);
    }

    /// <summary>Wires the buttons and the list of a freshly set-up view.</summary>
    protected abstract void SetBehavior();

    public void ImdShow(List<object>? param) => Show();

    public void ResetCheck() => CheckLvlUp = false;

    public object? GetData(int index) => index >= 0 && index < mRewards.Count ? mRewards[index] : null;

    protected override void OnShow()
    {
        base.OnShow();
        mFzShow = true;
        mCollected = false;
        mPrevLevel = Level;
    }

    /// <summary>Closed without a level-up to show, the hall goes on with its guide.</summary>
    protected void HandBackToHall()
    {
        if (Level > mPrevLevel)
            CheckLvlUp = true;
        if (!CheckLvlUp)
            PanelManager.Live.GetWindow<HallWin>()?.CheckGuide();
    }

    protected void FillList(LoopScrollRect list)
    {
        list.totalCount = mRewards.Count;
        list.RefillCells(0);
    }

    /// <summary>Writes the two bonus lines: their names and the bonuses as percentages.</summary>
    protected static void WriteBonuses(Text tuJianName, Text tuJian, Text tianFuName, Text tianFu)
    {
        tuJianName.Value = LanguageUtil.GetLanguage("FangZhiTuJianText");
        tianFuName.Value = LanguageUtil.GetLanguage("FangZhiTianFuText");
        tuJian.Value = IdleText.Bonus(Idle.HandleBookAddition());
        tianFu.Value = IdleText.Bonus(Idle.PerksAddition());
    }

    /// <summary>Opens the level-up window when the level rose since the collection began.</summary>
    protected void ShowLevelUp()
    {
        if (Level <= mPrevLevel)
            return;
        mFzShow = false;
        PanelManager.Live.GetWindow<LevelUpWin>()?.ShowByPrevLevel((int)mPrevLevel, (int)Level, null);
    }

    /// <summary>Plays the video and, once it paid, collects twice and closes.</summary>
    protected void CollectDoubled(EVideoType video, Func<int, bool> collect)
    {
        if (!CanCollect)
            return;
        GameDB.Instance.PlayerVideoProxy.ShowVideo(
            video,
            () =>
            {
                if (collect(2))
                    Hide();
            },
            null,
            null,
            true
        );
    }

    /// <summary>A return after half an hour away closes the window; the rewards wait.</summary>
    public void UnDisPlay(object[] args)
    {
        if (args.Length > 0 && args[0] is IConvertible away && away.ToDouble(null) >= FangZhiWin.AwaySeconds)
            Hide();
    }
}
