using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.UI;

namespace Cinderwake.Hall;

/// <summary>
/// The switch between the gear panel and the skin panel. The panel being left plays its close clip under the touch
/// blocker; the end events of the clips, relayed by the panels' switch components, run the next steps. Neither
/// panel takes touches until the switch is through; the skin panel only once its open clip has ended.
/// </summary>
public sealed partial class HallEquipView
{
    public const string InitState = "Init";
    public const string OpenState = "open";
    public const string CloseState = "close";
    public const string CharacterInitClip = "equip_juese_init";
    public const string CharacterOpenClip = "equip_juese_open";
    public const string CharacterCloseClip = "equip_juese_close";

    private bool mSwitching;

    /// <summary>Whether the skin panel is the one shown.</summary>
    public bool IsSkinShown => SkinRoot is { } root && root.Interactable;

    /// <summary>Every showing starts on the gear panel with the main-weapon bag, whatever was shown before.</summary>
    private void ResetPanels()
    {
        SetPanel(SkinRoot, 0f, false);
        SetPanel(EquipRoot, 1f, true);
        MainWeaponToggle.SetIsOnWithoutNotify(true);
        SwitchActiveToggle((int)EquipBagViewItemType.MainWeapon, false);
        PlayPanel(EquipAnimator, InitState);
        PlayPanel(SkinAnimator, InitState);
        Image3DAnimation?.Play(CharacterInitClip);
    }

    public void OnClickSwitchToSkin()
    {
        Sdk.TDStatistics.TriggerOpenSkinUI();
        CheckSwitchSkinComplete();
        BeginSwitch(EquipAnimator, CharacterOpenClip, OnEquipCloseFinish);
    }

    public void OnClickSwitchToEquip() => BeginSwitch(SkinAnimator, CharacterCloseClip, OnSkinCloseFinish);

    private void BeginSwitch(UiAnimator? leaving, string characterClip, Action closed)
    {
        mSwitching = true;
        EventManger.Instance.Trigger(EventName.EVENT_SHOW_OBSTRUCT_TOUCH);
        SetTouches(EquipRoot, false);
        SetTouches(SkinRoot, false);
        Image3DAnimation?.Play(characterClip);
        // A panel without its clip has nothing to wait for.
        if (!PlayPanel(leaving, CloseState))
            closed();
    }

    /// <summary>The gear panel has faded out: the skin panel opens on the emoji bag.</summary>
    public void OnEquipCloseFinish()
    {
        if (!mSwitching)
            return;
        SetAlpha(EquipRoot, 0f);
        SetAlpha(SkinRoot, 1f);
        var opening = PlayPanel(SkinAnimator, OpenState);
        EndSwitch();
        ShowFirstBag(EmojiToggle, EquipBagViewItemType.Emoji);
        if (!opening)
            OnSkinOpenFinish();
    }

    /// <summary>The skin panel has fully opened: it takes touches, and the skin lessons may point into it.</summary>
    public void OnSkinOpenFinish()
    {
        SetTouches(EquipRoot, false);
        SetTouches(SkinRoot, true);
        CheckClickEmoji();
        CheckToFaceMaskToggle();
        CheckForPantsToggle();
    }

    /// <summary>The skin panel has faded out: the gear panel opens on the main-weapon bag and takes touches at once.</summary>
    public void OnSkinCloseFinish()
    {
        if (!mSwitching)
            return;
        SetAlpha(SkinRoot, 0f);
        SetAlpha(EquipRoot, 1f);
        PlayPanel(EquipAnimator, OpenState);
        EndSwitch();
        ShowFirstBag(MainWeaponToggle, EquipBagViewItemType.MainWeapon);
        SetTouches(EquipRoot, true);
        SetTouches(SkinRoot, false);
    }

    /// <summary>Lowers the blocker of a switch under way; a tab hidden in the middle of one must not leave it up.</summary>
    private void EndSwitch()
    {
        if (!mSwitching)
            return;
        mSwitching = false;
        EventManger.Instance.Trigger(EventName.EVENT_HIDE_OBSTRUCT_TOUCH);
    }

    private void ShowFirstBag(Toggle? first, EquipBagViewItemType bag)
    {
        first?.SetIsOnWithoutNotify(false);
        first?.SetIsOnWithoutNotify(true);
        OnActiveToggle((int)bag);
    }

    private static bool PlayPanel(UiAnimator? animator, string state)
    {
        if (animator is null)
            return false;
        animator.Enabled = true;
        return animator.Play(state);
    }

    private static void SetPanel(CanvasGroup? panel, float alpha, bool touches)
    {
        SetAlpha(panel, alpha);
        SetTouches(panel, touches);
    }

    private static void SetAlpha(CanvasGroup? panel, float alpha)
    {
        if (panel is not null)
            panel.Alpha = alpha;
    }

    private static void SetTouches(CanvasGroup? panel, bool touches)
    {
        if (panel is null)
            return;
        panel.Interactable = touches;
        panel.BlocksRaycasts = touches;
    }
}
