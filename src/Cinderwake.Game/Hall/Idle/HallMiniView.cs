using Cinderwake.BattleUI;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Enemies;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Idle;
using Cinderwake.UI;

namespace Cinderwake.Hall;

/// <summary>
/// The idle tab: the mini-battle plays behind it; over it the stage bar, the skill bar, the hourly pay and idle
/// time with the reward buttons, the quick reward, the boss challenge, the speed boost and a first-time guide.
/// </summary>
public sealed partial class HallMiniView : HallChildView
{
    private const float CrossSeconds = 0.5f;
    private const float WarningSeconds = 2f;
    private const int HpScale = 100;

    public MiniStageProgressView m_ProgressView = null!;
    public MiniSkillView m_MiniSkillView = null!;
    public Button m_ChallengeButton = null!;
    public Button m_LevelUpButton = null!;
    public GameObject m_CantChallengeRoot = null!;
    public GameObject m_ChallengingRoot = null!;
    public Text m_CantText = null!;
    public BattleEnemyHPView m_EnemyHP = null!;
    public Button RewardButton = null!;
    public Button CanRewardButton = null!;
    public Button QuicklyRewardButton = null!;
    public GameObject DisableRoot1 = null!;
    public Text DisableRoot1Text = null!;
    public GameObject RedPointTiShi = null!;
    public Text FangZhiTotalTime = null!;
    public Button SkillDetailButton = null!;
    public MiniHurtView m_MiniHurtView = null!;
    public UiAnimator? m_FlyGoldAnimation;
    public BattleBossHPView m_BossHpView = null!;
    public GameObject BossRoot = null!;
    public GameObject BossWarning = null!;
    public GameObject CrossBossRoot = null!;
    public UiAnimator? CrossBossAnimation;
    public Text MaxChapterText = null!;
    public Text GoldEachTimeText = null!;
    public Text EnergyText = null!;
    public Button AddBattleSpeedButton = null!;
    public Text EndAddBattleSpeedText = null!;
    public Text FinishChapter = null!;
    public GameObject AddExpAni = null!;
    public Text AddExpText = null!;
    public GameObject AddGoldAni = null!;
    public Text AddGoldText = null!;
    public UiAnimator? CurrentFZGold;
    public UiAnimator? CurrentFZExp;
    public GameObject GuideTarget1 = null!;
    public GameObject GuideTarget2a = null!;
    public GameObject GuideTarget2b = null!;
    public GameObject GuideTarget3 = null!;
    public Button GuideTarget3Button = null!;
    public GameObject GuideCantClick = null!;

    private Timer? UpgradeTimer;
    private Timer? UpdateTimer;
    private Timer? EndTimer;
    private Timer? ChallingTime;
    private uint CountDown;
    private Action? callBack;
    private bool FirstEnterGame;
    private bool IsStartAddSpeed;
    private double EnterBattleTime;

    private static GameDB DB => GameDB.Instance;

    private static PlayerMiniProxy Mini => DB.PlayerMiniProxy;

    private static PlayerFangZhiProxy Idle => DB.PlayerFangZhiProxy;

    public override void Initialize()
    {
        base.Initialize();
        m_MiniSkillView.Init();
        m_MiniHurtView.Init();
        m_BossHpView.IsShowHpValue = false;
        m_EnemyHP.Init("", HpScale, 1, null, EnemyType.Normal, 1);
        m_BossHpView.Init("", HpScale, 1, null, EnemyType.Boss, 1);
        m_ChallengeButton.OnClick.AddListener(OnClickChallenge);
        m_LevelUpButton.OnClick.AddListener(OnClickLevelUp);
        RewardButton.OnClick.AddListener(OnClickRewardButton);
        CanRewardButton.OnClick.AddListener(OnClickRewardButton);
        QuicklyRewardButton.OnClick.AddListener(OnClickQuicklyButton);
        SkillDetailButton.OnClick.AddListener(OnClickSkillDetail);
        AddBattleSpeedButton.OnClick.AddListener(OnClickAddBattleSpeedButton);
        BossRoot.SetActive(false);
        BossWarning.SetActive(false);
        OnlineTime();
        var events = EventManger.Instance;
        events.Register(EventName.EVENT_HP_PERCENT_MINI, OnEnemyHpChange);
        events.Register(EventName.EVENT_MINI_CHALLENGE_FINISH, OnChallengeFinish);
        events.Register(EventName.EVENT_ENEMY_DEAD_MINI, OnEnemyDead);
        events.Register(EventName.EVENT_BATTLE_BEGIN, OnChallengeStop);
        events.Register(EventName.EVENT_WILL_GO_TO_HALL_FROM_GAME, LeaveBattle);
        events.Register(EventName.EVENT_BATTLE_BEGIN, EnterBattle);
    }

    public override void RemoveAllListen()
    {
        m_ChallengeButton.OnClick.RemoveAllListeners();
        m_LevelUpButton.OnClick.RemoveAllListeners();
        RewardButton.OnClick.RemoveAllListeners();
        CanRewardButton.OnClick.RemoveAllListeners();
        QuicklyRewardButton.OnClick.RemoveAllListeners();
        SkillDetailButton.OnClick.RemoveAllListeners();
        AddBattleSpeedButton.OnClick.RemoveAllListeners();
    }

    protected override void OnDestroyThis()
    {
        base.OnDestroyThis();
        FirstEnterGame = false;
        IsStartAddSpeed = false;
        CancelTimers();
        CancelTimer(ref ChallingTime);
        if (!EventManger.Exists)
            return;
        var events = EventManger.Instance;
        events.Unregister(EventName.EVENT_HP_PERCENT_MINI, OnEnemyHpChange);
        events.Unregister(EventName.EVENT_MINI_CHALLENGE_FINISH, OnChallengeFinish);
        events.Unregister(EventName.EVENT_ENEMY_DEAD_MINI, OnEnemyDead);
        events.Unregister(EventName.EVENT_BATTLE_BEGIN, OnChallengeStop);
        events.Unregister(EventName.EVENT_WILL_GO_TO_HALL_FROM_GAME, LeaveBattle);
        events.Unregister(EventName.EVENT_BATTLE_BEGIN, EnterBattle);
    }

    public override void Show(bool isActiveGuideComplete, bool isByClickToggle)
    {
        base.Show(isActiveGuideComplete, isByClickToggle);
        Idle.TouchIsTrue();
        EachRewards();
        UpdateDate();
        UpDateQuickly();
        mMaiDian();
        CancelTimers();
        UpgradeTimer = TimerManager.Live.Register(1f, UpDateQuickly, isLooped: true);
        UpdateTimer = TimerManager.Live.Register(1f, UpdateDate, isLooped: true);
        EndTimer = TimerManager.Live.Register(1f, NoticeEnd, isLooped: true);
        CurrentFZGold?.Stop();
        CurrentFZExp?.Stop();
        m_ProgressView.UpdateDatas();
        UpdateChallengeButton();
        FirstEnterGame = true;
        if (m_FlyGoldAnimation is not null)
            m_FlyGoldAnimation.Enabled = false;
        CrossBossRoot.SetActive(false);
        CheckPopAds();
        EventManger.Instance.Trigger(EventName.EVENT_SHOW_MINI);
        CheckFangzhiGuide();
    }

    public override void Hide()
    {
        base.Hide();
        m_MiniHurtView.Hide();
        CancelTimers();
        var popAds = DB.PlayerPopAdsProxy;
        if (QuicklyRewardButton.GameObject.ActiveSelf)
            popAds.AddPopAdsCount(Sdk.EPopAdsType.PlaceReward);
        if (AddBattleSpeedButton.GameObject.ActiveSelf)
            popAds.AddPopAdsCount(Sdk.EPopAdsType.PlaceQuickChallge);
        PanelManager.Live.GetWindow<TopPlayerInfoWin>()?.Show();
        EventManger.Instance.Trigger(EventName.EVENT_HIDE_MINI);
    }

    private void CancelTimers()
    {
        CancelTimer(ref UpgradeTimer);
        CancelTimer(ref UpdateTimer);
        CancelTimer(ref EndTimer);
    }

    private static void CancelTimer(ref Timer? timer)
    {
        if (timer is not null && TimerManager.Exists)
            TimerManager.Live.CancelTimer(timer);
        timer = null;
    }

    public void EachRewards()
    {
        var stage = PlayerFangZhiProxy.CurrentStage;
        GoldEachTimeText.Value = IdleText.EachHour(stage?.dropGold ?? 0);
        EnergyText.Value = IdleText.EachHour(stage?.dropExp ?? 0);
        GetMiniChapter();
    }

    public void UpdateDate()
    {
        var seconds = (int)Math.Truncate(Idle.GetFangZhiTime());
        EachRewards();
        FangZhiTotalTime.Value = DateTimeUtil.SecondToStringNoDay(
            seconds,
            DateTimeUtil.TimeLanguage.Symbol,
            DateTimeUtil.TimePrecision.Mutant
        );
        var ready = seconds >= PlayerFangZhiProxy.OneHour;
        CanRewardButton.GameObject.SetActive(ready);
        RewardButton.GameObject.SetActive(!ready);
    }

    public void GetMiniChapter()
    {
        var item = Mini.GetStageItemByIndex(Mini.GetCurrentFangZhiIndex());
        MaxChapterText.Value = IdleText.Stage("FangzhiTips_01", item?.StageId ?? 0);
    }

    public void OnClickRewardButton() => PanelManager.Live.GetWindow<FangZhiWin>()?.Show();

    public void OnClickSkillDetail() => PanelManager.Live.GetWindow<MiniSkillDetailWin>()?.Show();
}
