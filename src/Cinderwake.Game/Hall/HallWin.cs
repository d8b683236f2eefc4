/*
 * Sends tab changes through SwitchChildView, whether they begin with a toggle, a jump event or a
 * call from another window. OnSetBehavior has to fill mChildViewsDic first, since a type that is
 * missing there yields null and its view is skipped. OnShow starts the red-point timer and selects
 * the chapter tab. OnHide cancels that timer and clears the current tab, so the next show starts
 * from the same state.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Idle;
using Cinderwake.PlayerData;
using Cinderwake.UI;

namespace Cinderwake.Hall;

/// <summary>
/// The lobby: five tab views behind a bar of five toggles, the tab bar's red tags, and the choice on every hall
/// entry between the training stage, a tutorial step and the resume-battle dialog before the hall is announced ready.
/// Hidden, never destroyed, while a battle runs.
/// </summary>
public sealed partial class HallWin : UIWindow
{
    public const string Path = "Builds/Hall/Hall";
    private const float RedPointInterval = 1f;

    /// <summary>
    /// None stands for no tab shown. OnHide goes back to it because SwitchChildView returns early
    /// for the tab that is already current, and the chapter switch in OnShow would otherwise do
    /// nothing when the hall was left on that tab.
    /// </summary>
    private HallChildViewType mCurChildViewType = HallChildViewType.None;
    private readonly OrderedDictionary<HallChildViewType, HallChildView> mChildViewsDic = [];
    private bool mIsHallReady;
    /// <summary>
    /// The looping red-point timer, alive from OnShow to OnHide. OnShow cancels a leftover one
    /// before registering, so two shows in a row do not leave two timers running.
    /// </summary>
    private Timer? fzTimer;

    public HallChildViewType CurChildViewType => mCurChildViewType;

    public HallBhvr? mUIRes => _mUIRes as HallBhvr;

    public override string UIPath => Path;

    /// <summary>
    /// Several events can share one handler because the red-tag methods ignore the event's
    /// arguments and work their tag out from the proxies. A further source for a tag needs just
    /// another entry here.
    /// </summary>
    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents =>
        new(StringComparer.Ordinal)
        {
            [EventName.EVENT_EQUIP_DATA_CHANGE] = UpdateEquipRedTag,
            [EventName.EVENT_GAME_MAIN_GOLD] = UpdateEquipRedTag,
            [EventName.EVENT_STUFF_DATA_CHANGE] = UpdateEquipRedTag,
            [EventName.EVENT_NEW_EQUIP_TAG_CHANGE] = UpdateEquipRedTag,
            [EventName.EVENT_GO_TO_HALL_FROM_GAME] = OnGameBackToHall,
            [EventName.EVENT_GAME_ENTER_HALL] = OnEnterHall,
            [EventName.EVENT_REFRESH_ENERGY_VIEW] = UpdateShopRedTag,
            [EventName.EVENT_REFRESH_SHOP_SUPPLY] = UpdateShopRedTag,
            [EventName.EVENT_REFRESH_GIFT_VIEW] = UpdateShopRedTag,
            [EventName.EVENT_FREEDIAMOND_CHECK_CHANGE] = UpdateShopRedTag,
            [EventName.EVENT_CHECK_TRAIN_OR_GUIDE] = CheckTrainOrGuide,
            [EventName.EVENT_GAME_UI_HIDE] = OnUIHide,
            [EventName.EVENT_FANGZHI_ONECETIME_CHANGE] = RedPoint,
        };

    private static GameDB DB => GameDB.Instance;

    /// <summary>The player data reaches the hall's screens through this window's host.</summary>
    public override void Init()
    {
        base.Init();
        HallHost.Current = new HallScreensHost();
    }

    public override void OnSetBehavior()
    {
        var view = mUIRes!;
        view.EquipToggle.OnValueChanged.AddListener(OnEquipToggleChange);
        view.ChatperToggle.OnValueChanged.AddListener(OnChatperToggleChange);
        view.ShopToggle.OnValueChanged.AddListener(OnShopToggleChange);
        view.PerksToggle.OnValueChanged.AddListener(OnPerksToggleChange);
        view.TaskToggle.OnValueChanged.AddListener(OnTaskToggleChange);
        FlyBox?.Initialize();
        // The tab bar is handed over as a lambda, so each call looks up the current view and gives
        // null when there is none.
        WindowFreeArea.SetBars(() => mUIRes?.TabBar, TopPlayerInfoWin.BarHeight);
        mChildViewsDic.Clear();
        foreach (var template in view.ChildViews)
        {
            // The window's own copy carries a copy of every tab's template, made with it and used nowhere else:
            // it becomes the tab, instead of being copied once more and left unused.
            var copy = template.Transform.IsChildOf(view.Transform)
                ? template.GameObject
                : GameObject.Instantiate(template.GameObject, view.ChildViewRoot, false);
            // This matters for a template reused in place, which may sit under another parent; the
            // Instantiate branch already names this root. The two resets below give both kinds the
            // same local pose.
            copy.Transform.SetParent(view.ChildViewRoot, false);
            copy.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
            copy.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            var child = copy.GetComponent<HallChildView>()!;
            child.Initialize();
            // The key is the view's own Type, so of two templates with the same type only the
            // later one can be reached through GetChildView.
            mChildViewsDic[child.Type] = child;
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        mIsHallReady = false;
        TimerManager.Instance?.CancelTimer(fzTimer);
        fzTimer = TimerManager.Live.Register(RedPointInterval, RedPoint, isLooped: true);
        EventManger.Instance.Trigger(EventName.EVENT_SHOW_UICAMERA_LIGHT, true);
        ShowSupplyFlyBox();
        SwitchChildView(HallChildViewType.Chapter, false);
    }

    protected override void OnHide()
    {
        base.OnHide();
        EventManger.Instance.Trigger(EventName.EVENT_SHOW_UICAMERA_LIGHT, false);
        mCurChildViewType = HallChildViewType.None;
        FlyBox?.Hide();
        mUIRes?.StopAllRoutines();
        TimerManager.Instance?.CancelTimer(fzTimer);
        fzTimer = null;
        MiniGame.ExitGame(null);
    }

    /// <summary>Hides with the template, its tab views and its event registrations kept, and hides the top bar.</summary>
    public override void Hide()
    {
        OnlyHide();
        PanelManager.Live.GetWindow<TopPlayerInfoWin>()?.Hide();
    }

    public HallChildView? GetChildView(HallChildViewType type) => mChildViewsDic.GetValueOrDefault(type);

    /// <summary>
    /// The new type is stored after the old view hides and before the new one shows, so code run
    /// from Show reads the new CurChildViewType, and a repeated request for the same tab takes the
    /// early return instead of switching again.
    /// </summary>
    public void SwitchChildView(HallChildViewType type, bool isByClickToggle)
    {
        if (mUIRes is not { } view)
            return;
        if (type == mCurChildViewType)
        {
            // A lesson can come up pointing at the tab already shown; a tap on that tab goes on with it.
            if (isByClickToggle && TryCompleteGuide(type) && GetChildView(type) is { } shown)
            {
                shown.Hide();
                shown.Show(true, true);
            }
            return;
        }
        SetSelectTags(view, type);
        // Tried before the new view is shown, because Show takes the outcome as its first
        // argument.
        var isActiveGuideComplete = TryCompleteGuide(type);
        if (mCurChildViewType != HallChildViewType.None)
            GetChildView(mCurChildViewType)?.Hide();
        mCurChildViewType = type;
        GetChildView(type)?.Show(isActiveGuideComplete, isByClickToggle);
        PlaceSupplyFlyBox(type);
        // Task and Shop pass false here and the other tabs true. Placement comes first, so the box
        // already stands at the tab's spot when it is allowed to appear.
        SetSupplyFlyBoxAllowed(type is not (HallChildViewType.Task or HallChildViewType.Shop));
        DB.PlayerSaveClientDataProxy.TriggerSave();
    }

    /// <summary>
    /// Reads the tab as a number from args[0] and only sets the matching toggle; the switch is left
    /// to the toggle's listener, which reports it as a click. A number outside the five tabs gives
    /// a null toggle and changes nothing.
    /// </summary>
    public void JumpChildView(object[] args)
    {
        if (args.Length == 0 || mUIRes is not { } view)
            return;
        var type = (HallChildViewType)Convert.ToInt32(args[0], System.Globalization.CultureInfo.InvariantCulture);
        var toggle = type switch
        {
            HallChildViewType.Equip => view.EquipToggle,
            HallChildViewType.Chapter => view.ChatperToggle,
            HallChildViewType.Shop => view.ShopToggle,
            HallChildViewType.Perks => view.PerksToggle,
            HallChildViewType.Task => view.TaskToggle,
            _ => null,
        };
        if (toggle is not null)
            toggle.IsOn = true;
    }

    /// <summary>
    /// Switches first and lights the toggle afterwards: the other way round, the toggle's listener
    /// would make the switch and count it as a click. The page event comes last, when the shop is
    /// already the current tab.
    /// </summary>
    public void ShowShopPage(ShopType type)
    {
        SwitchChildView(HallChildViewType.Shop, false);
        if (mUIRes is { } view)
            view.ShopToggle.IsOn = true;
        EventManger.Instance.Trigger(EventName.EVENT_JUMP_TO_SHOP_BY_TYPE, type);
    }

    public void ShowChapter(int chapterId)
    {
        SwitchChildView(HallChildViewType.Chapter, false);
        if (mUIRes is { } view)
            view.ChatperToggle.IsOn = true;
        // A value below 1 names no chapter: 0 just opens the tab, while 3 opens it and then asks
        // for chapter 3.
        if (chapterId >= 1)
            EventManger.Instance.Trigger(EventName.EVENT_JUMP_TO_CHAPTER, chapterId);
    }

    /// <summary>
    /// Looked up again at each use. It is null when the view, its box object or the component is
    /// missing, and the callers then skip their work.
    /// </summary>
    private Shop.SupplyFlyBox? FlyBox => mUIRes?.SupplyFlyBox?.GetComponent<Shop.SupplyFlyBox>();

    public void ShowSupplyFlyBox()
    {
        if (FlyBox is not { } box || DB.PlayerSupplyProxy.GetSupplyNum() <= 0)
            return;
        DB.PlayerSupplyProxy.BeginShowTimer();
        box.Show();
    }

    private void SetSupplyFlyBoxAllowed(bool allowed) => FlyBox?.SetUIShowHide(allowed);

    /// <summary>
    /// Copies the tab's layout from SupplyFlySpots. A tab without an entry leaves the box where the
    /// previous tab put it.
    /// </summary>
    private void PlaceSupplyFlyBox(HallChildViewType type)
    {
        if (
            mUIRes?.SupplyFlyBox?.Transform is not Engine.UI.RectTransform box
            || !mUIRes.SupplyFlySpots.TryGetValue(type, out var spot)
        )
            return;
        box.AnchorMin = spot.AnchorMin;
        box.AnchorMax = spot.AnchorMax;
        box.Pivot = spot.Pivot;
        box.AnchoredPosition = spot.AnchoredPosition;
    }

    /// <summary>
    /// Writes both tags of all five tabs, so the earlier selection is cleared without having to
    /// know which tab it was.
    /// </summary>
    private static void SetSelectTags(HallBhvr view, HallChildViewType type)
    {
        Set(view.ShopSelectTag, view.ShopUnselectTag, type == HallChildViewType.Shop);
        Set(view.EquipSelectTag, view.EquipUnselectTag, type == HallChildViewType.Equip);
        Set(view.ChapterSelectTag, view.ChapterUnselectTag, type == HallChildViewType.Chapter);
        Set(view.PerksSelectTag, view.PerksUnselectTag, type == HallChildViewType.Perks);
        Set(view.TaskSelectTag, view.TaskUnselectTag, type == HallChildViewType.Task);

        static void Set(GameObject select, GameObject unselect, bool selected)
        {
            select.SetActive(selected);
            unselect.SetActive(!selected);
        }
    }

    /// <summary>
    /// Acts only on being turned on. A toggle that is being left reports false, and switching on
    /// that would bring its tab back.
    /// </summary>
    private void OnEquipToggleChange(bool isOn)
    {
        if (isOn)
            SwitchChildView(HallChildViewType.Equip, true);
    }

    private void OnChatperToggleChange(bool isOn)
    {
        if (!isOn)
            return;
        SwitchChildView(HallChildViewType.Chapter, true);
        // Tied to the toggle and not to the tab: it runs even when SwitchChildView returned early
        // for the current tab, and a direct SwitchChildView call does not reach it.
        DB.PlayerDailyOnlineProxy.CheckShowOnlineReward();
    }

    private void OnShopToggleChange(bool isOn)
    {
        if (isOn)
            SwitchChildView(HallChildViewType.Shop, true);
    }

    private void OnPerksToggleChange(bool isOn)
    {
        if (isOn)
            SwitchChildView(HallChildViewType.Perks, true);
    }

    private void OnTaskToggleChange(bool isOn)
    {
        if (isOn)
            SwitchChildView(HallChildViewType.Task, true);
    }
}
