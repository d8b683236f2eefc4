using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.PlayerData;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Equipment.Trial;

/// <summary>
/// Lends a strong weapon for one battle against a rewarded video. In the hall it answers before a stage starts; in
/// battle the weapon's icon flies onto the first weapon slot. Each opening answers its caller exactly once: true
/// once the video was watched and the trial granted, false when the player closed the window.
/// </summary>
public sealed class TryFreeWeaponWin : UIWindow
{
    public const string Path = "Builds/Hall/mianfeishiyong";
    public const string CloseClip = "GuideWeapClose";

    private Action<bool>? mCb;
    private Action? mBeginFlyOnBattleAction;
    private bool mIsShowOnBattle;
    private RectTransform? mTargetRectTransform;
    private int mOpening;
    private bool mAnswered;

    public TryFreeWeaponBhvr? View => _mUIRes as TryFreeWeaponBhvr;

    public override string UIPath => Path;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new(StringComparer.Ordinal);

    private static GameDB DB => GameDB.Instance;

    /// <summary>Whether the current opening has answered its caller.</summary>
    public bool IsAnswered => mAnswered;

    /// <summary>Hall mode; with no weapon on offer the caller is answered false and nothing opens.</summary>
    public static void ShowWin(Action<bool> cb) =>
        PanelManager.Live.GetWindow<TryFreeWeaponWin>()?.Open(cb, false, null, null);

    /// <summary>Battle mode: on acceptance the icon flies to <paramref name="targetRectTransform"/>.</summary>
    public static void ShowOnBattle(Action<bool> cb, RectTransform targetRectTransform, Action beginFlyAction) =>
        PanelManager.Live.GetWindow<TryFreeWeaponWin>()?.Open(cb, true, targetRectTransform, beginFlyAction);

    private void Open(Action<bool> cb, bool onBattle, RectTransform? target, Action? beginFly)
    {
        if (DB.PlayerTryWeaponProxy.CurTryWeaponItem is null)
        {
            cb(false);
            return;
        }
        mCb = cb;
        mIsShowOnBattle = onBattle;
        mTargetRectTransform = target;
        mBeginFlyOnBattleAction = beginFly;
        mOpening++;
        mAnswered = false;
        Show();
    }

    public override void OnSetBehavior()
    {
        var view = View!;
        view.TryButton.OnClick.AddListener(OnClickTryButton);
        view.CloseButton.OnClick.AddListener(OnClickCloseButton);
    }

    protected override void OnShow()
    {
        var view = View!;
        if (mIsShowOnBattle)
        {
            // The battle is paused: open and close at once, without animation.
            view.IsHaveCloseAnimation = false;
            view.Animator?.Stop();
        }
        base.OnShow();
        if (DB.PlayerTryWeaponProxy.CurTryWeaponItem is { } item)
            SetWeaponView(item);
        CheckTDStatistics();
    }

    protected override void OnOpenAniComplete()
    {
        base.OnOpenAniComplete();
        if (View is not { } view || mAnswered)
            return;
        DB.PlayerGuideProxy.TryActiveGuideStep(
            GuideType.Equip,
            2,
            [view.TryButton.Transform],
            true,
            null,
            default,
            GuideHandRotation.Auto,
            false,
            null
        );
    }

    public void SetWeaponView(EquipItem item)
    {
        var view = View!;
        var row = GameConfigManager.Instance.CfgEquipment.Get(item.mEquipId);
        UITools.FillQualityImage(view.ColorImage, item.mEquipQuality);
        view.IconImage.UpdateIcon(row?.icon, EquipIconSizeFitter.IsLarge(item.mEquipType));
        view.EquipStar.UpdateData(item.mEquipGrads);
        view.PosText.Value = Text("EquipType", (int)item.mEquipType);
        view.RareText.Value = Text("Quality", (int)item.mEquipQuality);
        view.RareText.Color = Shop.DropInfoItemListView.QualityColour(item.mEquipQuality);
        view.TypeText.Value = Text("EquipSubType", row?.subType ?? 0);
        view.NameText.Value = LanguageUtil.GetLanguage(row?.nameKey ?? "");
        var ability = item.Ability;
        view.WeaponAbilityText.Value = StringUtil.FormatNumberToString((decimal)ability);
        var worn = DB.PlayerEquipProxy.GetCurrentEquipByType(item.mEquipType);
        view.AbilityUpperTag.SetActive((worn?.Ability ?? 0) < ability);
    }

    private static string Text(string prefix, int value) =>
        LanguageUtil.GetLanguage(prefix + value.ToString(CultureInfo.InvariantCulture));

    public void CheckTDStatistics()
    {
        TDStatistics.TriggerAdButtonShow(EVideoType.TryWeapon);
        DB.PlayerPopAdsProxy.CheckPopAdsCount(EPopAdsType.TrialEquip, OnClickTryButton);
    }

    /// <summary>Plays the video; a failed one leaves the window open for another press.</summary>
    public void OnClickTryButton()
    {
        if (mAnswered || !IsActive || IsClosing)
            return;
        var opening = mOpening;
        DB.PlayerTryWeaponProxy.UseTryWeapon(() => OnVideoWatched(opening));
        DB.PlayerGuideProxy.TryCompleteGuideStep(GuideType.Equip, 2);
    }

    private void OnVideoWatched(int opening)
    {
        if (opening != mOpening || mAnswered)
            return;
        mAnswered = true;
        if (!mIsShowOnBattle || View is not { } view)
        {
            Hide();
            mCb?.Invoke(true);
            return;
        }
        mBeginFlyOnBattleAction?.Invoke();
        WeaponFlight.FlyAndClose(
            view.RootAnimation,
            CloseClip,
            (RectTransform)view.IconImage.Transform,
            view.Transform,
            mTargetRectTransform,
            () =>
            {
                if (View is { } shown)
                    shown.IsHaveCloseAnimation = false;
                Hide();
                mCb?.Invoke(true);
            }
        );
    }

    public void OnClickCloseButton()
    {
        if (mAnswered)
            return;
        mAnswered = true;
        DB.PlayerPopAdsProxy.AddPopAdsCount(EPopAdsType.TrialEquip);
        Hide();
        mCb?.Invoke(false);
    }
}
