/*
 * Leads the player through one press on a fixed weapon. Open resets the state and shows the
 * window; OnShow draws the weapon and, after a delay, ShowGuide starts the guide step and unlocks
 * the button. OnClickTry completes that step and hands the icon to WeaponFlight, which calls Hide
 * when its own delay ends. OnHide then reports to the caller, so mIsGuideShown and mIsPressed
 * together order the whole sequence.
 */
using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.UI;
using Cinderwake.PlayerData;
using Cinderwake.UI;

namespace Cinderwake.Equipment.Trial;

/// <summary>
/// The first chapter's introduction of its fixed new weapon: the hand points at it, a press flies its icon onto the
/// battle screen's second weapon slot, and the window closes and reports back. The button works once, and only
/// once the hand has been offered.
/// </summary>
public sealed class TryWeaponGuideWin : UIWindow
{
    public const string Path = "Builds/guide/guidenewweapon";
    public const string OpenClip = "GuideWeap";
    public const string CloseClip = "GuideWeapClose";
    public const float GuideDelay = 1.0f;

    /// <summary>
    /// Held from Open until the next hide, then cleared.
    /// </summary>
    private Action? mFinishCallback;
    private RectTransform? mTargetRectTransform;
    private bool mIsGuideShown;
    private bool mIsPressed;

    public TryWeaponGuideBhvr? View => _mUIRes as TryWeaponGuideBhvr;

    public override string UIPath => Path;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new(StringComparer.Ordinal);

    public bool IsGuideShown => mIsGuideShown;

    /// <summary>
    /// If the panel manager has no such window, nothing opens and the callback is not called.
    /// </summary>
    public static void ShowByCallback(Action callback, RectTransform targetRectTransform) =>
        PanelManager.Live.GetWindow<TryWeaponGuideWin>()?.Open(callback, targetRectTransform);

    private void Open(Action callback, RectTransform target)
    {
        mFinishCallback = callback;
        mTargetRectTransform = target;
        // Both flags are reset before Show, so a reused window starts with a locked button that
        // has not been pressed.
        mIsGuideShown = false;
        mIsPressed = false;
        Show();
    }

    public override void OnSetBehavior() => View!.TryButton.OnClick.AddListener(OnClickTry);

    protected override void OnShow()
    {
        base.OnShow();
        View!.RootAnimation?.Play(OpenClip);
        UpdateWeapon();
        // The delayed call is not cancelled when the window hides, which is why ShowGuide checks
        // the window's state for itself.
        CoroutineUtil.StartDelayExec(GuideDelay, ShowGuide);
    }

    protected override void OnHide()
    {
        base.OnHide();
        // Taken and cleared before the call, so it runs once per opening, and a callback that
        // opens this window again does not have its new callback wiped.
        var callback = mFinishCallback;
        mFinishCallback = null;
        callback?.Invoke();
    }

    public void UpdateWeapon()
    {
        var view = View!;
        var id = AppConst.TrainChapterTryWeaponId;
        var row = GameConfigManager.Instance.CfgEquipment.Get(id);
        var type = LogicUtil.GetEquipType(id);
        var quality = LogicUtil.GetEquipQuality(id);
        view.IconImage.UpdateIcon(row?.icon, EquipIconSizeFitter.IsLarge(type));
        view.NameText.Value = LanguageUtil.GetLanguage(row?.nameKey ?? "");
        UITools.FillQualityImage(view.QualityImage, quality);
        // Takes the hundred-thousands and ten-thousands digits of the id as the grade: 12030045
        // leaves 30045, and integer division by 10000 gives 3.
        view.EquipStar.UpdateData(id % 1_000_000 / 10_000);
        view.EquipTypeText.Value = Text("EquipType", (int)type);
        view.QualityText.Value = Text("Quality", (int)quality);
        view.QualityText.Color = Shop.DropInfoItemListView.QualityColour(quality);
        view.SubTypeText.Value = Text("EquipSubType", row?.subType ?? 0);
    }

    private static string Text(string prefix, int value) =>
        LanguageUtil.GetLanguage(prefix + value.ToString(CultureInfo.InvariantCulture));

    public void ShowGuide()
    {
        if (View is not { } view || !IsActive || mIsPressed)
            return;
        // Set whatever TryActiveGuideStep does, so the button is unlocked even if no guide step
        // starts.
        mIsGuideShown = true;
        GameDB.Instance.PlayerGuideProxy.TryActiveGuideStep(
            GuideType.Equip,
            4,
            [view.TryButton.Transform, view.EquipRoot, view.IconImage.Transform],
            true,
            null,
            default,
            GuideHandRotation.BottomToTop,
            false,
            null
        );
    }

    public void OnClickTry()
    {
        if (!mIsGuideShown || mIsPressed || View is not { } view)
            return;
        // Set before the flight starts, because the window stays up for another 1.2 s and a second
        // press in that time would launch the icon again.
        mIsPressed = true;
        GameDB.Instance.PlayerGuideProxy.TryCompleteGuideStep(GuideType.Equip, 4);
        // Hide is passed as the closing action, so the caller hears back only after the flight's
        // delay. With a null or dead target the icon stays put, but the window still closes on
        // time.
        WeaponFlight.FlyAndClose(
            view.RootAnimation,
            CloseClip,
            (RectTransform)view.IconImage.Transform,
            view.Transform,
            mTargetRectTransform,
            Hide
        );
    }
}
