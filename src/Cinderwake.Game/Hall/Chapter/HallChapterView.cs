/*
 * Runs the chapter tab from opening to closing. Initialize wires the clicks and toggles and
 * registers the event table; Show then picks a chapter, draws it and starts a looping timer, and
 * Hide cancels that timer and clears the drop previews and the finger guide. The difficulty and
 * the guide check are both worked out from mViewChapterId, the chapter on display. Events from the
 * bus either refresh a single button or, through OnJumpToChapter, change the chapter and redraw.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Equipment;
using Cinderwake.PlayerData;
using Cinderwake.UI;

namespace Cinderwake.Hall;

/// <summary>
/// The hall's chapter tab: one chapter at a time on its card, paging within a difficulty, Normal and Hard, the
/// chapter's drops, the feature buttons with their red points, and the begin-battle button that spends energy and
/// starts the battle.
/// </summary>
public sealed partial class HallChapterView : HallChildView
{
    public const int DropItemWidth = 80;

    /// <summary>The widest the drop row may be, in UI units, to clear the shortcut columns on either side.</summary>
    public const float MaxDropRowWidth = 430;
    /// <summary>
    /// Seconds between two EVENT_FANGZHI_ONECETIME_CHANGE triggers while the timer from Show runs.
    /// </summary>
    private const float UpdateInterval = 1f;

    public Button SignButton = null!;
    public Button LuckDrawButton = null!;
    public Button LeftButton = null!;
    public GameObject LeftButtonRedPoint = null!;
    public Button RightButton = null!;
    public GameObject RightButtonRedPoint = null!;
    public Button BeginBattleButton = null!;
    public Button BattleLockButton = null!;
    public Text PowerText = null!;
    public Text PowerLockText = null!;
    public GameObject SignRedPoint = null!;
    public GameObject LuckDrawRedPoint = null!;
    public GameObject GetStrongRedPoint = null!;
    public GameObject OnlineRewardRedPoint = null!;
    public Button SettingButton = null!;
    public ChapterItemViewNew ChapterItemView = null!;
    public RectTransform ItemPanel = null!;
    public Image NormalBgImage = null!;
    public Image HardBgImage = null!;
    public GameObject[] NormalLabelList = [];
    public GameObject[] HardLabelList = [];
    public Toggle NormalToggle = null!;
    public GameObject NormalToggleRedPoint = null!;
    public Toggle HardToggle = null!;
    public GameObject HardToggleRedPoint = null!;
    public GameObject NormalLabelObject = null!;
    public GameObject HardLabelObject = null!;
    public ChapterDropItemView ChapterDropItemObj = null!;
    public RectTransform DropItemPanelRectTransform = null!;

    /// <summary>The caption over the drop row; shown, like the row's frame, only when the chapter drops something.</summary>
    public GameObject? DropCaption;
    public GameObject FingerObj = null!;
    public UiAnimator? LuckDrawAni;
    public UiAnimator? VideoShopAni;
    public UiAnimator? OnlineRewardAni;
    public Button GetMailButton = null!;
    public GameObject MailRedPoint = null!;
    public Button GetNoticeButton = null!;
    public GameObject NoticeRedPoint = null!;
    public Button GetLegenButton = null!;
    public GameObject LegenRedPoint = null!;
    public UiAnimator? LegenRedAnimation;
    public Button GetStrongButton = null!;
    public Button GetSpringFestivalBtn = null!;
    public GameObject? FirstGiftView;
    public Shop.FirstGiftButtonView? FirstGiftButtonView;
    public Image SpringFestivalIcon = null!;
    public Button OnlineRewardButton = null!;
    public Button VideoShopButton = null!;
    public GameObject VideoShopRedPoint = null!;
    public EquipStarView? StarView;
    public LayoutGroup ButtonLayoutGroup = null!;
    public Button TaskButton = null!;

    private int mViewChapterId;
    private int mMinChapter;
    private int mMaxChapter;
    /// <summary>
    /// One-shot flag: CheckGuideByIndex clears it on the first call that names the chapter on
    /// display.
    /// </summary>
    private bool mIsCheckGuide;
    private bool mIsCanClickBattleBtn;
    /// <summary>
    /// Handle of the looping timer, kept so that Show and Hide can cancel it; null after Hide.
    /// </summary>
    private Timer? mUpdateTimer;

    public int ViewChapterId => mViewChapterId;

    private static GameDB DB => GameDB.Instance;

    /// <summary>
    /// Computed from the chapter id on each read rather than stored, so it cannot drift from the
    /// chapter on display.
    /// </summary>
    private ChapterDifficulty ShownDifficulty => LogicUtil.GetDifficultyByChaper(mViewChapterId);

    public override void Initialize()
    {
        base.Initialize();
        AddClicks();
        NormalToggle.OnValueChanged.AddListener(OnNormalToggle);
        HardToggle.OnValueChanged.AddListener(OnHardToggle);
        var bus = EventManger.Instance;
        foreach (var (name, handler) in Events())
            bus.Register(name, handler);
    }

    /// <summary>
    /// Walks the same table as Initialize, so an event added to Events is both registered and
    /// unregistered without further edits.
    /// </summary>
    public override void RemoveAllListen()
    {
        var bus = EventManger.Instance;
        foreach (var (name, handler) in Events())
            bus.Unregister(name, handler);
    }

    /// <summary>
    /// The one list of bus events and their handlers. Each handler is created on first use and
    /// cached by ??=, so Unregister receives the very delegate that Register was given; building a
    /// new lambda on each pass would make removal depend on how delegates compare.
    /// </summary>
    private IEnumerable<(string, EventManger.EventFunc)> Events()
    {
        yield return (EventName.EVENT_REFRESH_SIGN_VIEW, _signRedPoint ??= _ => RefreshSignRedPoint());
        yield return (EventName.EVENT_REFRESH_VIDEO_SHOP, _videoRedPoint ??= _ => RefreshVideoShopRedPoint());
        yield return (EventName.EVENT_REFRESH_LUCKDRAW_VIEW, _luckRedPoint ??= _ => RefreshLuckDrawRedPoint());
        yield return (EventName.EVENT_JUMP_TO_CHAPTER, _jump ??= OnJumpToChapter);
        yield return (EventName.EVENT_MAIL_CHANGE, _mailRedPoint ??= _ => RefreshMailRedPoint());
        yield return (EventName.EVENT_NOTICE_CHANGE, _noticeRedPoint ??= _ => RefreshNoticeRedPoint());
        yield return (EventName.EVENT_LEGEND_CHANGED, _legendRedPoint ??= _ => RefreshLegendRedPoint());
        yield return (EventName.EVENT_REFRESH_ONLINE_REWARD, _onlineRedPoint ??= _ => RefreshOnlineRewardRedPoint());
        yield return (EventName.EVENT_ACTIVITY_RUNNING, _festival ??= _ => RefreshFestivalIcon());
        // Shares the cached _festival delegate with the entry above, so one handler serves two
        // event names.
        yield return (EventName.EVENT_OFFLINEFANGZHI_LEVEL_ACTIVITY, _festival ??= _ => RefreshFestivalIcon());
    }

    private EventManger.EventFunc? _signRedPoint,
        _videoRedPoint,
        _luckRedPoint,
        _jump,
        _mailRedPoint;
    private EventManger.EventFunc? _noticeRedPoint,
        _legendRedPoint,
        _onlineRedPoint,
        _festival;

    public override void Show(bool isActiveGuideComplete, bool isByClickToggle)
    {
        base.Show(isActiveGuideComplete, isByClickToggle);
        // Cleared on each opening, so a battle start begun during an earlier showing does not
        // carry over.
        IsStartingBattle = false;
        // The chapter has to be settled before ShowView draws it; OnJumpToChapter keeps the same
        // order.
        InitChpaterId(0);
        ShowView();
        // Show may run again without a Hide between. Cancelling first keeps a single timer alive;
        // otherwise two would trigger the event twice a second, and only the newer could still be
        // cancelled.
        TimerManager.Instance?.CancelTimer(mUpdateTimer);
        mUpdateTimer = TimerManager.Live.Register(
            UpdateInterval,
            () => EventManger.Instance.Trigger(EventName.EVENT_FANGZHI_ONECETIME_CHANGE),
            isLooped: true
        );
        // Any non-empty stored text shows the button, even "0"; only a null or empty value hides
        // it.
        TaskButton.GameObject.SetActive(
            !string.IsNullOrEmpty(DB.PlayerKVProxy.Get(PlayerKVProxy.KVKey.IsShowUnlockFangZhi))
        );
        RefreshFestivalIcon();
        LuckDrawButton.GameObject.SetActive(DynConfigData.IsRouletteEnable);
    }

    public override void Hide()
    {
        base.Hide();
        ClearDropPreviews();
        TimerManager.Instance?.CancelTimer(mUpdateTimer);
        mUpdateTimer = null;
        HideFingerGuide();
        // The link is used only while a panel manager exists, so hiding the tab does not depend on
        // one being there.
        if (PanelManager.Exists)
            WindowLinks.Hide("OnlineRewardWin");
    }

    private void OnJumpToChapter(object[] args)
    {
        if (args.Length == 0)
            return;
        // Convert accepts a boxed number or numeric text, so 12 and "12" both lead to chapter 12.
        // Text that is not a number throws a FormatException.
        InitChpaterId(Convert.ToInt32(args[0], System.Globalization.CultureInfo.InvariantCulture));
        ShowView();
    }

    /// <summary>True, and the one-shot flag cleared, when a guide check was armed for the chapter on display.</summary>
    public bool CheckGuideByIndex(int chapterId)
    {
        // A call for another chapter leaves the flag armed. With chapter 5 on display, asking for
        // 4 returns false, asking for 5 returns true, and asking for 5 again returns false.
        if (!mIsCheckGuide || chapterId != mViewChapterId)
            return false;
        mIsCheckGuide = false;
        return true;
    }

    public Transform GetBeginBattleRectTransform() => BeginBattleButton.Transform;

    public void SetButtonLayout(bool enabled) => ButtonLayoutGroup.Enabled = enabled;
}
