/*
 * Shows one owned skin and lets the player wear it or take it off. ShowByData checks the uid,
 * stores the piece and the caller's action, and opens the window or redraws it if already open;
 * Refresh then fills the view from the piece. The equip button leaves the wearing to the caller's
 * action, while the unequip button changes the store itself and then runs the action. Once the
 * opening animation is done the window offers the guide steps for its equip button, and a click on
 * that button completes them.
 */
using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.PlayerData;
using Cinderwake.UI;

namespace Cinderwake.Equipment.Skins;

/// <summary>
/// One owned skin: its fragment progress, its bonuses, and wearing or taking it off. A skin still collecting
/// fragments shows its progress and cannot be worn.
/// </summary>
public sealed class EquipSkinDetailWin : UIWindow
{
    public const string Path = "Builds/Hall/equipzhuangshi";
    /// <summary>
    /// Guide steps that point at the equip button. CheckSkinGuideComplete completes these same
    /// numbers, so the two must change together.
    /// </summary>
    private static readonly int[] WearSteps = [4, 9, 14];

    private EquipItem? mEquipItem;
    /// <summary>
    /// Runs at most once per showing: both click handlers clear it before calling it, and OnHide
    /// drops it.
    /// </summary>
    private Action? mEquipAction;

    public EquipSkinDetailBhvr? View => _mUIRes as EquipSkinDetailBhvr;

    public override string UIPath => Path;

    /// <summary>
    /// Empty, so no event redraws this window; it is drawn when shown or when ShowByData is called
    /// again.
    /// </summary>
    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new(StringComparer.Ordinal);

    public EquipItem? Item => mEquipItem;

    private static GameDB DB => GameDB.Instance;

    public static void ShowByData(long uid, Action? equipAction)
    {
        if (PanelManager.Live.GetWindow<EquipSkinDetailWin>() is not { } win)
            return;
        // A uid that is not owned, or that names a piece other than a skin, leaves the window as
        // it was.
        if (DB.PlayerEquipProxy.GetEquipByUid(uid) is not { IsSkin: true } item)
            return;
        // Both fields are set before showing, because Refresh reads the piece and does nothing
        // while it is null.
        win.mEquipItem = item;
        win.mEquipAction = equipAction;
        if (win.IsActive && !win.IsClosing)
            win.Refresh();
        else
            win.Show();
    }

    public override void OnSetBehavior()
    {
        var view = View!;
        view.CloseButton.OnClick.AddListener(Hide);
        view.EquipButton.OnClick.AddListener(OnClickEquip);
        view.UnequipButton.OnClick.AddListener(OnClickUnequip);
    }

    protected override void OnShow()
    {
        base.OnShow();
        Refresh();
    }

    private void Refresh()
    {
        if (View is not { } view || mEquipItem is not { } item)
            return;
        SkinTexts.Bonus(view.ExpAdd, view.ExpAddText, item.mEquipId, PlayerEquipProxy.FashionExp);
        SkinTexts.Bonus(view.GoldAdd, view.GoldAddText, item.mEquipId, PlayerEquipProxy.FashionGold);
        SkinTexts.Bonus(view.SkillAdd, view.SkillAddText, item.mEquipId, PlayerEquipProxy.FashionSkill);
        SkinTexts.Header(
            item,
            view.NameText,
            view.Icon,
            view.QualityText,
            view.EquipTypeText,
            view.IsCurEquip,
            view.QualityIcon
        );
        var worn = DB.PlayerEquipProxy.IsCurEquip(item.mUid);
        var complete = item.IsFullFragment();
        view.UnequipButton.GameObject.SetActive(worn);
        view.EquipButton.GameObject.SetActive(!worn);
        // The button stays visible for an incomplete skin but takes no clicks until all fragments
        // are there.
        view.EquipButton.Interactable = complete;
        // A maximum of 0 would give the slider an empty range, so it is at least 1. The text below
        // still shows the real number.
        view.FragmentSlider.MaxValue = Math.Max(1, item.mFragmentMaxCount);
        view.FragmentSlider.Value = item.mFragmentCount;
        view.FragmentText.Value =
            item.mFragmentCount.ToString(CultureInfo.InvariantCulture)
            + "/"
            + item.mFragmentMaxCount.ToString(CultureInfo.InvariantCulture);
        view.Icon.GetComponent<Engine.UI.Image>()!.Grey = !complete;
    }

    /// <summary>
    /// The guide waits for the animation to end, so that it is given the button at its final place.
    /// </summary>
    protected override void OnOpenAniComplete()
    {
        base.OnOpenAniComplete();
        if (View is not { } view)
            return;
        foreach (var step in WearSteps)
            DB.PlayerGuideProxy.TryActiveGuideStep(GuideType.Skin, step, [view.EquipButton.Transform]);
    }

    protected override void OnHide()
    {
        base.OnHide();
        mEquipAction = null;
    }

    public void OnClickEquip()
    {
        // OnClickEquip is public and can be called without the button, so completeness is checked
        // again. The window stays open after the toast.
        if (mEquipItem is not { } item || !item.IsFullFragment())
        {
            UITools.ShowToastByKey("LackFashionParts");
            return;
        }
        SoundManager.Instance?.Play(SoundName.PickupEquipment);
        // Copied and cleared before the call, so that an action leading back here cannot run
        // twice, and one that sets a new action does not have it wiped by this method.
        var action = mEquipAction;
        mEquipAction = null;
        action?.Invoke();
        Hide();
        CheckSkinGuideComplete();
    }

    public void OnClickUnequip()
    {
        // The piece comes off before the action runs, so the caller already sees the slot empty.
        if (mEquipItem is { } item)
            DB.PlayerEquipProxy.Unequip(item.mUid);
        var action = mEquipAction;
        mEquipAction = null;
        action?.Invoke();
        Hide();
    }

    /// <summary>
    /// Completing step 4 jumps 5 and 6, and completing 9 jumps 10 and 11. Step 14 leads into two
    /// talk steps instead, 15 and then 16, each started by the completion of the one before.
    /// </summary>
    private static void CheckSkinGuideComplete()
    {
        var guide = DB.PlayerGuideProxy;
        guide.TryCompleteGuideStep(
            GuideType.Skin,
            4,
            () =>
            {
                guide.JumpGuideStep(GuideType.Skin, 5);
                guide.JumpGuideStep(GuideType.Skin, 6);
            }
        );
        guide.TryCompleteGuideStep(
            GuideType.Skin,
            9,
            () =>
            {
                guide.JumpGuideStep(GuideType.Skin, 10);
                guide.JumpGuideStep(GuideType.Skin, 11);
            }
        );
        guide.TryCompleteGuideStep(
            GuideType.Skin,
            14,
            () => CheckSkinTalkGuide(15, () => CheckSkinTalkGuide(16, null))
        );
    }

    private static void CheckSkinTalkGuide(int step, Action? complete)
    {
        var guide = DB.PlayerGuideProxy;
        // The last argument is the callback that completes this step, and only that completion
        // calls complete. For step 15 it starts step 16, whose null ends the chain.
        guide.TryActiveGuideStep(
            GuideType.Skin,
            step,
            [],
            true,
            null,
            default,
            GuideHandRotation.Auto,
            true,
            () => guide.TryCompleteGuideStep(GuideType.Skin, step, complete)
        );
    }
}
