/*
 * Offers tutorial steps to the shared guide proxy and completes them as the player moves through
 * the equipment tab. Checks start when the tab is shown, when a bag is switched, when the skin
 * panel has opened and after a worn piece has landed. Offer passes a step with its target, and the
 * proxy decides whether it starts, so no progress is kept here. Toggle lessons work in pairs: one
 * step points at a toggle, and switching to that bag completes it and offers the next step on a
 * piece inside.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.PlayerData;

namespace Cinderwake.Hall;

/// <summary>
/// The tutorial steps that take place in the equipment tab: the bag-type toggles, the first piece of each bag, the
/// worn main weapon and the skin panel. A step whose target does not exist is not started.
/// </summary>
public sealed partial class HallEquipView
{
    private const float CheckDelay = 0.1f;
    /// <summary>
    /// Counted from the moment a piece is put on, not from its landing, so AfterEquipChecks takes
    /// FlyDuration off it; it must not be shorter than the flight.
    /// </summary>
    private const float AfterEquipDelay = 0.2f;

    private static PlayerGuideProxy Guide => GameDB.Instance.PlayerGuideProxy;

    private Transform? UAVToggleRectTransform => Toggle(EquipBagViewItemType.UAV);

    private Transform? DefenseRectTransform => Toggle(EquipBagViewItemType.Defend);

    private Transform? AccessoryRectTransform => Toggle(EquipBagViewItemType.Accessory);

    private Transform? FaceMaskToggleTran => SkinToggle(EquipBagViewItemType.FaceMask);

    private Transform? PantsToggleTran => SkinToggle(EquipBagViewItemType.Pants);

    private Transform? Toggle(EquipBagViewItemType type)
    {
        // The type and toggle arrays run in parallel. An unlisted type gives -1, and a type list
        // longer than the toggles can give an index past their end; both yield null, which Offer
        // turns into no step.
        var index = Array.IndexOf(BagToggleTypes, type);
        return index >= 0 && index < BagToggles.Length ? BagToggles[index].Transform : null;
    }

    private Transform? SkinToggle(EquipBagViewItemType type)
    {
        var index = Array.IndexOf(SkinToggleTypes, type);
        return index >= 0 && index < SkinToggles.Length ? SkinToggles[index].Transform : null;
    }

    private static bool Offer(GuideType type, int step, Transform? target) =>
        target is not null && Guide.TryActiveGuideStep(type, step, [target]);

    /// <summary>Runs <paramref name="then"/> after a short touch-blocked pause, while the tab is shown.</summary>
    private void Delayed(float seconds, Action then)
    {
        EventManger.Instance.Trigger(EventName.EVENT_SHOW_OBSTRUCT_TOUCH);
        TimerManager.Instance?.Register(
            seconds,
            () =>
            {
                // The blocker comes down before the visibility test: a tab hidden during the pause
                // skips its checks but must still give touches back.
                EventManger.Instance.Trigger(EventName.EVENT_HIDE_OBSTRUCT_TOUCH);
                if (GameObject.ActiveInHierarchy)
                    then();
            },
            autoDestroyOwner: this
        );
    }

    private void StartToggleCheck() =>
        Delayed(
            CheckDelay,
            () =>
            {
                CheckSelectUAVToggle();
                CheckSelectDefenseToggle();
                CheckSelectAccessoryToggle();
                CheckSwitchSkin();
            }
        );

    private void StartBagCheck(EquipBagViewItemType type) =>
        Delayed(
            CheckDelay,
            () =>
            {
                switch (type)
                {
                    case EquipBagViewItemType.MainWeapon:
                        CheckToSelectFirstWeaponGuide();
                        break;
                    case EquipBagViewItemType.UAV:
                        CheckSelectUAVToggleComplete();
                        break;
                    case EquipBagViewItemType.Defend:
                        CheckSelectDefenseToggleComplete();
                        break;
                    case EquipBagViewItemType.Accessory:
                        CheckSelectAccessoryToggleComplete();
                        break;
                    case EquipBagViewItemType.FaceMask:
                        CheckToFaceMaskToggleComplete();
                        break;
                    case EquipBagViewItemType.Pants:
                        CheckForPantsToggleComplete();
                        break;
                }
                // Runs for every bag type, listed above or not, because its target is the worn
                // main weapon and not a cell of the bag.
                CheckSelectToStrengthen();
            }
        );

    /// <summary>
    /// OnLanded calls this once the slot is redrawn. With both constants at 0.2 s the wait is 0.2 -
    /// 0.2 + 0.001 = 0.001 s, about 0.201 s after wearing.
    /// </summary>
    private void AfterEquipChecks() =>
        TimerManager.Instance?.Register(
            AfterEquipDelay - FlyDuration + 0.001f,
            () =>
            {
                if (!GameObject.ActiveInHierarchy)
                    return;
                CheckSelectToStrengthen();
                CheckSelectDefenseToggle();
                CheckSelectAccessoryToggle();
                CheckClickFirstHelmet();
                CheckToFaceMaskToggle();
                CheckForPantsToggle();
            },
            autoDestroyOwner: this
        );

    public void CheckToSelectFirstWeaponGuide() => Offer(GuideType.Shop, 4, EquipBagView.GetMainWeaponFirst());

    /// <summary>
    /// Wearing a piece completes Shop step 5, whose callback jumps step 6, so this step carries
    /// that lesson on.
    /// </summary>
    public void CheckSelectToStrengthen() =>
        Offer(GuideType.Shop, 7, GetCurrentEquipItemView(Equipment.EquipType.MainWeapon)?.Transform);

    public void CheckSelectUAVToggle() => Offer(GuideType.Equip, 6, UAVToggleRectTransform);

    public void CheckSelectUAVToggleComplete()
    {
        // Opening the bag outside the lesson fails this test, so step 7 is offered only when step
        // 6 was really completed.
        if (Guide.TryCompleteGuideStep(GuideType.Equip, 6))
            Offer(GuideType.Equip, 7, EquipBagView.GetFirstUAV());
    }

    public void CheckSelectDefenseToggle()
    {
        // Two lessons share this toggle: step 10 leads to the body armour in step 11, step 14 to
        // the helmet in step 15.
        Offer(GuideType.Equip, 10, DefenseRectTransform);
        Offer(GuideType.Equip, 14, DefenseRectTransform);
    }

    public void CheckSelectDefenseToggleComplete()
    {
        if (Guide.TryCompleteGuideStep(GuideType.Equip, 10))
            Offer(GuideType.Equip, 11, EquipBagView.GetFirstBodyArmor());
        if (Guide.TryCompleteGuideStep(GuideType.Equip, 14))
            CheckClickFirstHelmet();
    }

    public void CheckClickFirstHelmet() => Offer(GuideType.Equip, 15, EquipBagView.GetFirstHelmet());

    public void CheckSelectAccessoryToggle() => Offer(GuideType.Equip, 18, AccessoryRectTransform);

    public void CheckSelectAccessoryToggleComplete()
    {
        if (Guide.TryCompleteGuideStep(GuideType.Equip, 18))
            Offer(GuideType.Equip, 19, EquipBagView.GetFirstAccessory());
    }

    /// <summary>
    /// These steps share one button and lead to steps 3, 7 and 12. The tap completes them before
    /// the panels switch, and OnSkinOpenFinish offers the followers once the skin panel takes
    /// touches.
    /// </summary>
    private static readonly int[] SwitchSkinSteps = [2, 6, 11];

    public void CheckSwitchSkin()
    {
        foreach (var step in SwitchSkinSteps)
            Offer(GuideType.Skin, step, SwitchToSkinButton?.Transform);
    }

    /// <summary>The skin tutorial's steps that pointed at the switch to the skins.</summary>
    private static void CheckSwitchSkinComplete()
    {
        foreach (var step in SwitchSkinSteps)
            Guide.TryCompleteGuideStep(GuideType.Skin, step);
    }

    public void CheckClickEmoji() => Offer(GuideType.Skin, 3, EquipBagView.GetValidSkin());

    public void CheckToFaceMaskToggle() => Offer(GuideType.Skin, 7, FaceMaskToggleTran);

    public void CheckToFaceMaskToggleComplete()
    {
        if (Guide.TryCompleteGuideStep(GuideType.Skin, 7))
            Offer(GuideType.Skin, 8, EquipBagView.GetValidSkin());
    }

    public void CheckForPantsToggle() => Offer(GuideType.Skin, 12, PantsToggleTran);

    public void CheckForPantsToggleComplete()
    {
        if (Guide.TryCompleteGuideStep(GuideType.Skin, 12))
            Offer(GuideType.Skin, 13, EquipBagView.GetValidSkin());
    }
}
