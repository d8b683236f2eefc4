/*
 * Ties the worn slots, the bag, the combat power text and the new-skin tags to the equipment data.
 * Initialize hooks the buttons, toggles and global events, and RemoveAllListen unhooks them. Show
 * resets the panels to the main-weapon bag and starts the tutorial and get-stronger checks; Hide
 * first ends a panel switch under way. A piece picked in the bag comes back through
 * OnEquipEquipment, which changes the data at once but leaves the slot's redraw and the power
 * announcement to OnLanded, when the flying copy arrives.
 */
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Tweening;
using Cinderwake.Engine.UI;
using Cinderwake.Equipment;
using Cinderwake.Equipment.Bag;
using Cinderwake.Equipment.Slots;
using Cinderwake.UI;

namespace Cinderwake.Hall;

/// <summary>
/// The hall's equipment tab: the worn slots, the combat power and the bag with its type toggles. Wearing a piece
/// flies a copy of its bag cell into its slot and announces the change of combat power when it lands.
/// </summary>
public sealed partial class HallEquipView : HallChildView
{
    /// <summary>
    /// Shared by the move, the scale and the landing timer, so that they end together;
    /// AfterEquipChecks also subtracts it from its own delay.
    /// </summary>
    private const float FlyDuration = 0.2f;
    private const float CopyLinger = 0.1f;

    public EquipBagView EquipBagView = null!;
    public Text AbilityValueText = null!;
    public CurrentEquipItemBaseView[] CurrentEquipItemViews = [];
    public Toggle[] BagToggles = [];
    public EquipBagViewItemType[] BagToggleTypes = [];
    public Toggle MainWeaponToggle = null!;
    public Button? BatchDecomposeButton;
    public Button? TuJianButton;
    public Button? SwitchToSkinButton;
    public Button? SwitchToEquipButton;
    public Button? FashionQualityButton;
    public CanvasGroup? EquipRoot;
    public CanvasGroup? SkinRoot;
    public UiAnimator? EquipAnimator;
    public UiAnimator? SkinAnimator;
    public HallEquipSwitchComponent[] SwitchComponents = [];
    public UiAnimator? Image3DAnimation;
    public Toggle[] SkinToggles = [];
    public EquipBagViewItemType[] SkinToggleTypes = [];
    public Toggle? EmojiToggle;
    public GameObject? NewSkinTag;
    public GameObject? NewSkinFragmentTag;

    public CameraPicture? Role3DPicture;

    /// <summary>
    /// The event handlers are kept in fields because unregistering needs the delegate that was
    /// registered; a new lambda would not match it and the old one would stay hooked.
    /// </summary>
    private EventManger.EventFunc? mSkinRed;

    private EventManger.EventFunc? mDataChange;

    private EventManger.EventFunc? mComposeChange;

    private static PlayerEquipProxy Store => GameDB.Instance.PlayerEquipProxy;

    public override void Initialize()
    {
        base.Initialize();
        HallLogic.Ensure();
        EquipBagView.Initialize();
        BatchDecomposeButton?.OnClick.AddListener(OnClickBatchDecomposeButton);
        SwitchToSkinButton?.OnClick.AddListener(OnClickSwitchToSkin);
        SwitchToEquipButton?.OnClick.AddListener(OnClickSwitchToEquip);
        FashionQualityButton?.OnClick.AddListener(OnClickQualityButton);
        mSkinRed = _ => OnCheckSkinRed();
        EventManger.Instance.Register(EventName.EVENT_NEW_EQUIP_TAG_CHANGE, mSkinRed);
        EventManger.Instance.Register(EventName.EVENT_REMOVE_NEW_FRAGMENT_TAG, mSkinRed);
        UITools.OnTabPicked(SkinToggles, SkinToggleTypes, type => OnActiveToggle((int)type));
        TuJianButton?.OnClick.AddListener(OnClickTuJian);
        mDataChange = _ => UpdateAbilityValue();
        EventManger.Instance.Register(EventName.EVENT_EQUIP_DATA_CHANGE, mDataChange);
        // Each relay gets the same three callbacks, so it does not matter which panel it sits on:
        // the clip's end event picks the step.
        foreach (var relay in SwitchComponents)
            relay.SetCallback(OnEquipCloseFinish, OnSkinCloseFinish, OnSkinOpenFinish);
        mComposeChange = OnRefreshEquipViewByCompose;
        EventManger.Instance.Register(EventName.EVENT_EQUIP_CHANGE_BY_COMPOSE, mComposeChange);
        UITools.OnTabPicked(BagToggles, BagToggleTypes, type => OnActiveToggle((int)type));
    }

    public override void RemoveAllListen()
    {
        foreach (var toggle in BagToggles)
            toggle.OnValueChanged.RemoveAllListeners();
        BatchDecomposeButton?.OnClick.RemoveAllListeners();
        TuJianButton?.OnClick.RemoveAllListeners();
        SwitchToSkinButton?.OnClick.RemoveAllListeners();
        SwitchToEquipButton?.OnClick.RemoveAllListeners();
        FashionQualityButton?.OnClick.RemoveAllListeners();
        foreach (var toggle in SkinToggles)
            toggle.OnValueChanged.RemoveAllListeners();
        if (mSkinRed is not null)
        {
            EventManger.Instance.Unregister(EventName.EVENT_NEW_EQUIP_TAG_CHANGE, mSkinRed);
            EventManger.Instance.Unregister(EventName.EVENT_REMOVE_NEW_FRAGMENT_TAG, mSkinRed);
        }
        if (mDataChange is not null)
            EventManger.Instance.Unregister(EventName.EVENT_EQUIP_DATA_CHANGE, mDataChange);
        if (mComposeChange is not null)
            EventManger.Instance.Unregister(EventName.EVENT_EQUIP_CHANGE_BY_COMPOSE, mComposeChange);
    }

    /// <summary>A worn piece used up by composing is replaced by the result; its slot shows the new piece.</summary>
    private void OnRefreshEquipViewByCompose(object[] args)
    {
        if (args.Length == 0 || args[0] is not EquipType type || GetCurrentEquipItemView(type) is not { } slot)
            return;
        slot.UpdateView([]);
        slot.UpdateStrengthen([]);
    }

    public override void Show(bool isActiveGuideComplete, bool isByClickToggle)
    {
        base.Show(isActiveGuideComplete, isByClickToggle);
        UpdateAbilityValue();
        // Opening the main-weapon bag here already queues StartBagCheck, so one showing starts two
        // pauses of 0.1 s, this one and that of StartToggleCheck, each raising and lowering the
        // touch blocker itself.
        ResetPanels();
        if (Role3DPicture is not null)
            Role3DPicture.Camera = HallLogic.Ensure().EquipStage.Camera;
        EventManger.Instance.Trigger(EventName.EVENT_SHOW_EQUIP_UI);
        StartToggleCheck();
        CheckIsShowGetStrongGuide();
        OnCheckSkinRed();
    }

    public override void Hide()
    {
        // This also clears mSwitching, so a close clip whose end event arrives after hiding is
        // ignored by OnEquipCloseFinish and OnSkinCloseFinish.
        EndSwitch();
        base.Hide();
        EventManger.Instance.Trigger(EventName.EVENT_HIDE_EQUIP_UI);
    }

    public void OnActiveToggle(int index) => SwitchActiveToggle(index, true);

    public void OnClickBatchDecomposeButton() =>
        UI.PanelManager.Live.GetWindow<Equipment.Compose.EquipComposeWin>()?.Show();

    public void OnClickQualityButton() => UI.PanelManager.Live.GetWindow<Equipment.Skins.FashionAdditionWin>()?.Show();

    /// <summary>A new skin outranks new skin fragments; at most one of the two tags shows.</summary>
    public void OnCheckSkinRed()
    {
        // A uid without a piece in the store gives null, which fails the pattern and counts as no
        // skin.
        bool Any(List<long> uids) => uids.Exists(uid => Store.GetEquipByUid(uid) is { IsSkin: true });
        var skin = Any(Store.GetNewGetEquips());
        NewSkinTag?.SetActive(skin);
        NewSkinFragmentTag?.SetActive(!skin && Any(Store.GetNewFragments()));
    }

    public void OnClickTuJian() => UI.PanelManager.Live.GetWindow<Equipment.Book.TuJianWin>()?.Show();

    /// <summary>
    /// The index is the numeric value of an EquipBagViewItemType, not a position in BagToggles.
    /// ResetPanels passes false for the interaction flag; toggle picks and finished panel switches
    /// come through OnActiveToggle with true.
    /// </summary>
    public void SwitchActiveToggle(int index, bool isByInteraction)
    {
        EquipBagView.ShowBag((EquipBagViewItemType)index, OnEquipEquipment, isByInteraction);
        StartBagCheck((EquipBagViewItemType)index);
    }

    private void UpdateAbilityValue() =>
        AbilityValueText.Value = StringUtil.FormatNumberToString((decimal)Store.GetActorAbility());

    public CurrentEquipItemBaseView? GetCurrentEquipItemView(EquipType type)
    {
        foreach (var view in CurrentEquipItemViews)
            if (view.EquipType == type)
                return view;
        return null;
    }

    /// <summary>Wears the piece and flies a copy of its bag cell into the slot, which lands with the slot's size.</summary>
    public void OnEquipEquipment(long uid, Transform bagItemView)
    {
        if (Store.GetEquipByUid(uid) is not { } item)
            return;
        var slot = GetCurrentEquipItemView(item.mEquipType);
        var cellRect = (RectTransform)bagItemView;
        // Copied before Store.Equip, so the flying picture is the cell as it was picked, whatever
        // equipping does to the bag. It hangs under the tab rather than in the cell's own parent.
        var copy = GameObject.Instantiate(bagItemView.GameObject, bagItemView.Position, Quaternion.Identity, Transform);
        var copyRect = (RectTransform)copy.Transform;
        copyRect.SizeDelta = cellRect.Size;
        // Read on both sides of Store.Equip, because the landing event announces the old and the
        // new power together.
        var before = (int)Store.GetActorAbility();
        Store.Equip(uid);
        var after = (int)Store.GetActorAbility();
        if (slot is not null)
        {
            var slotRect = (RectTransform)slot.Transform;
            Tweens.Move(copy.Transform, slot.Transform.Position, FlyDuration);
            // The copy keeps the cell's size and reaches the slot's by scaling: a 100 by 80 cell
            // bound for a 150 by 120 slot ends at (1.5, 1.5, 1). The floor of 1 prevents a
            // division by zero for a cell without a size.
            var scale = new Vector3(
                slotRect.Width / MathF.Max(1f, cellRect.Width),
                slotRect.Height / MathF.Max(1f, cellRect.Height),
                1f
            );
            Tweens.Scale(copy.Transform, scale, FlyDuration);
        }
        // Read before step 5 is completed, which could change the answer, and handed to OnLanded
        // so that the blocker is lowered exactly when it was raised. A missing proxy counts as a
        // finished tutorial.
        var guiding = !(GameDB.Instance.PlayerGuideProxy?.IsFinish() ?? true);
        GameDB.Instance.PlayerGuideProxy?.TryCompleteGuideStep(
            PlayerData.GuideType.Shop,
            5,
            () => GameDB.Instance.PlayerGuideProxy.JumpGuideStep(PlayerData.GuideType.Shop, 6)
        );
        if (guiding)
            EventManger.Instance.Trigger(EventName.EVENT_SHOW_OBSTRUCT_TOUCH);
        // Registered even when no slot matches: the copy then stays where it is, but the
        // announcement, the checks and its removal still follow.
        TimerManager.Instance?.Register(
            FlyDuration,
            () => OnLanded(slot, copy, before, after, guiding),
            autoDestroyOwner: this
        );
    }

    private void OnLanded(CurrentEquipItemBaseView? slot, GameObject copy, int before, int after, bool guiding)
    {
        if (guiding)
            EventManger.Instance.Trigger(EventName.EVENT_HIDE_OBSTRUCT_TOUCH);
        EventManger.Instance.Trigger(EventName.EVENT_ABILITY_CHANGE, before, after);
        slot?.UpdateView([]);
        slot?.UpdateStrengthen([]);
        AfterEquipChecks();
        // The copy lies over the redrawn slot for another 0.1 s before it goes, so the piece does
        // not blink out on landing.
        Destroy(copy, CopyLinger);
    }
}
