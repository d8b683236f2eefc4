using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Tweening;
using Cinderwake.Engine.UI;
using Cinderwake.Equipment;
using Cinderwake.Equipment.Bag;
using Cinderwake.Equipment.Slots;

namespace Cinderwake.Hall;

/// <summary>
/// The hall's equipment tab: the worn slots, the combat power and the bag with its type toggles. Wearing a piece
/// flies a copy of its bag cell into its slot and announces the change of combat power when it lands.
/// </summary>
public sealed class HallEquipView : HallChildView
{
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

    private EventManger.EventFunc? mDataChange;

    private static PlayerEquipProxy Store => GameDB.Instance.PlayerEquipProxy;

    public override void Initialize()
    {
        base.Initialize();
        EquipBagView.Initialize();
        BatchDecomposeButton?.OnClick.AddListener(OnClickBatchDecomposeButton);
        TuJianButton?.OnClick.AddListener(OnClickTuJian);
        mDataChange = _ => UpdateAbilityValue();
        EventManger.Instance.Register(EventName.EVENT_EQUIP_DATA_CHANGE, mDataChange);
        for (var i = 0; i < BagToggles.Length && i < BagToggleTypes.Length; i++)
        {
            var type = BagToggleTypes[i];
            BagToggles[i]
                .OnValueChanged.AddListener(on =>
                {
                    if (on)
                        OnActiveToggle((int)type);
                });
        }
    }

    public override void RemoveAllListen()
    {
        foreach (var toggle in BagToggles)
            toggle.OnValueChanged.RemoveAllListeners();
        BatchDecomposeButton?.OnClick.RemoveAllListeners();
        TuJianButton?.OnClick.RemoveAllListeners();
        if (mDataChange is not null)
            EventManger.Instance.Unregister(EventName.EVENT_EQUIP_DATA_CHANGE, mDataChange);
    }

    public override void Show(bool isActiveGuideComplete, bool isByClickToggle)
    {
        base.Show(isActiveGuideComplete, isByClickToggle);
        UpdateAbilityValue();
        MainWeaponToggle.SetIsOnWithoutNotify(true);
        SwitchActiveToggle((int)EquipBagViewItemType.MainWeapon, false);
        EventManger.Instance.Trigger(EventName.EVENT_SHOW_EQUIP_UI);
    }

    public override void Hide()
    {
        base.Hide();
        EventManger.Instance.Trigger(EventName.EVENT_HIDE_EQUIP_UI);
    }

    public void OnActiveToggle(int index) => SwitchActiveToggle(index, true);

    public void OnClickBatchDecomposeButton() =>
        UI.PanelManager.Live.GetWindow<Equipment.Compose.EquipComposeWin>()?.Show();

    public void OnClickTuJian() => UI.WindowLinks.Show("TuJianWin");

    public void SwitchActiveToggle(int index, bool isByInteraction) =>
        EquipBagView.ShowBag((EquipBagViewItemType)index, OnEquipEquipment, isByInteraction);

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
        var copy = GameObject.Instantiate(bagItemView.GameObject, bagItemView.Position, Quaternion.Identity, Transform);
        var copyRect = (RectTransform)copy.Transform;
        copyRect.SizeDelta = cellRect.Size;
        var before = (int)Store.GetActorAbility();
        Store.Equip(uid);
        var after = (int)Store.GetActorAbility();
        if (slot is not null)
        {
            var slotRect = (RectTransform)slot.Transform;
            Tweens.Move(copy.Transform, slot.Transform.Position, FlyDuration);
            var scale = new Vector3(
                slotRect.Width / MathF.Max(1f, cellRect.Width),
                slotRect.Height / MathF.Max(1f, cellRect.Height),
                1f
            );
            Tweens.Scale(copy.Transform, scale, FlyDuration);
        }
        var guiding = !(GameDB.Instance.PlayerGuideProxy?.IsFinish() ?? true);
        if (guiding)
            EventManger.Instance.Trigger(EventName.EVENT_SHOW_OBSTRUCT_TOUCH);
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
        Destroy(copy, CopyLinger);
    }
}
