/*
 * Carries out requests from the player data on the hall's windows: most overrides look a window up
 * through Window and forward their arguments to it. If the window is missing, such a call does
 * nothing, except that ShowChapterPassReward falls back to the base class and OpenPopUp answers
 * false. Windows fetched through PopUp also receive a HoldBack test that reads IsBattleUnderWay.
 */
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Engine.Scene;
using Cinderwake.PlayerData;
using Cinderwake.UI;

namespace Cinderwake.Hall;

/// <summary>What the player data reaches of the hall's screens: the tutorial overlay and the hall's tab moves.</summary>
public sealed class HallScreensHost : HallHost
{
    /// <summary>
    /// Exists is tested before Live is touched, so a call made while there is no panel manager
    /// yields null.
    /// </summary>
    private static T? Window<T>()
        where T : UIWindow => PanelManager.Exists ? PanelManager.Live.GetWindow<T>() : null;

    /// <summary>A pop-up's window, held back while a battle is under way (also when its template arrives late).</summary>
    private T? PopUp<T>()
        where T : UIWindow
    {
        var window = Window<T>();
        // The lambda reads the battle state each time it is asked, so a battle that begins after
        // this lookup still counts. A HoldBack already set is kept.
        if (window is not null)
            window.HoldBack ??= () => IsBattleUnderWay;
        return window;
    }

    /// <summary>
    /// A battle the chapter view is still starting counts as under way too; without a hall window
    /// or chapter view the base answer stands alone.
    /// </summary>
    public override bool IsBattleUnderWay =>
        base.IsBattleUnderWay
        || Window<HallWin>()?.GetChildView(HallChildViewType.Chapter) is HallChapterView { IsStartingBattle: true };

    /// <summary>
    /// With no GuideWin the request is dropped, not queued, and clickBgAction is not called from
    /// here.
    /// </summary>
    public override void ShowGuide(
        GuideType type,
        int guideStep,
        Transform?[] targets,
        bool isForce,
        Vector2 handOffset,
        GuideHandRotation handRotation,
        bool isHideHand,
        Action? clickBgAction
    ) =>
        Window<GuideWin>()
            ?.ShowGuide(type, guideStep, targets, isForce, handOffset, handRotation, isHideHand, clickBgAction);

    public override void RestoreGuideTargets(Transform?[] targets, Transform?[] parents, int[] indexs) =>
        Window<GuideWin>()?.RestoreTarget(targets, parents, indexs);

    public override void HideGetStrongGuide() => Window<GetStrongGuideWin>()?.Hide();

    /// <summary>
    /// Goes by name through WindowLinks, not through PopUp, so no HoldBack is set on this path.
    /// </summary>
    public override void OpenLuckDraw() => WindowLinks.Show("LuckDrawWin");

    public override void OpenFangZhi() => WindowLinks.Show("FangZhiWin");

    public override void ShowFingerGuide(Vector3 globalPos, Action showAction, Action hideAction, GuideType type) =>
        Window<FangZhiGuideWin>()?.ShowByPos(globalPos, showAction, hideAction, type);

    /// <summary>The chest's rewards come out of a box; its fly-in shows the held gold and diamonds, and after a single
    /// take it offers the extra share.</summary>
    public override void ShowChapterPassReward(List<BaseItem> rewards, bool isShowDouble)
    {
        if (Window<Shop.SupplyRewardWin>() is not { } box)
        {
            base.ShowChapterPassReward(rewards, isShowDouble);
            return;
        }
        box.ShowByChestIdList(rewards, Shop.ShopSupplyType.ChapterStagePass, true, isShowDouble);
    }

    /// <summary>
    /// A jump asked for while the hall window is missing is not kept for later.
    /// </summary>
    public override void JumpChildView(HallChildViewType type) => Window<HallWin>()?.JumpChildView([type]);

    public override void ShowChapter(int chapterId) => Window<HallWin>()?.ShowChapter(chapterId);

    public override void ShowShopPage(ShopType type) => Window<HallWin>()?.ShowShopPage(type);

    /// <summary>
    /// True means a window took the request, so a caller can tell a shown pop-up from one that had
    /// no window. Each guard runs its lookup only when its own kind is asked for.
    /// </summary>
    public override bool OpenPopUp(HallPopUp popUp, List<object> param)
    {
        switch (popUp)
        {
            case HallPopUp.NewVersionCompensation when PopUp<NewVersionCompensationWin>() is { } compensation:
                compensation.ShowByBegin(param);
                return true;
            case HallPopUp.Sign when PopUp<LiveOps.SignNewWin>() is { } sign:
                sign.ShowByPop(param);
                return true;
            case HallPopUp.Notice when PopUp<LiveOps.NoticeWin>() is { } notice:
                notice.NoticeShow(param);
                return true;
            case HallPopUp.OfflineFangZhi when PopUp<Idle.OfflineFangZhiWin>() is { } offline:
                offline.ImdShow(param);
                return true;
            case HallPopUp.FangZhi when PopUp<Idle.FangZhiWin>() is { } idle:
                idle.ImdShow(param);
                return true;
            case HallPopUp.SpringFestival when PopUp<LiveOps.SpringFestivalWin>() is { } festival:
                festival.ImdShow(param);
                return true;
            // Both first-gift kinds use the same window and pass on its own answer, so false can
            // also mean that the window was found but declined.
            case HallPopUp.FirstGift when PopUp<Shop.FirstGiftWin>() is { } gift:
                return gift.ShowByPop(param);
            case HallPopUp.FirstGiftLastTip when PopUp<Shop.FirstGiftWin>() is { } gift:
                return gift.ShowByLastTip(param);
            case HallPopUp.LuckDraw when PopUp<Shop.LuckDrawWin>() is { } wheel:
                wheel.ImdShow(param);
                return true;
            case HallPopUp.OnlineReward when PopUp<LiveOps.OnlineRewardWin>() is { } online:
                online.ShowByMaxTime(param);
                return true;
            // Reached by an unlisted kind and also by a listed one whose window is missing: Sign
            // without a SignNewWin fails its guard and ends here.
            default:
                return false;
        }
    }
}
