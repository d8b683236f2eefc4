using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Engine.Scene;
using Cinderwake.PlayerData;
using Cinderwake.UI;

namespace Cinderwake.Hall;

/// <summary>What the player data reaches of the hall's screens: the tutorial overlay and the hall's tab moves.</summary>
public sealed class HallScreensHost : HallHost
{
    private static T? Window<T>()
        where T : UIWindow => PanelManager.Exists ? PanelManager.Live.GetWindow<T>() : null;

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

    public override void OpenLuckDraw() => WindowLinks.Show("LuckDrawWin");

    public override void OpenFangZhi() => WindowLinks.Show("FangZhiWin");

    public override void ShowFingerGuide(Vector3 globalPos, Action showAction, Action hideAction, GuideType type) =>
        Window<FangZhiGuideWin>()?.ShowByPos(globalPos, showAction, hideAction, type);

    public override void JumpChildView(HallChildViewType type) => Window<HallWin>()?.JumpChildView([type]);

    public override void ShowChapter(int chapterId) => Window<HallWin>()?.ShowChapter(chapterId);

    public override void ShowShopPage(ShopType type) => Window<HallWin>()?.ShowShopPage(type);

    public override bool OpenPopUp(HallPopUp popUp, List<object> param)
    {
        switch (popUp)
        {
            case HallPopUp.Sign when Window<LiveOps.SignNewWin>() is { } sign:
                sign.ShowByPop(param);
                return true;
            case HallPopUp.Notice when Window<LiveOps.NoticeWin>() is { } notice:
                notice.NoticeShow(param);
                return true;
            case HallPopUp.OfflineFangZhi when Window<Idle.OfflineFangZhiWin>() is { } offline:
                offline.ImdShow(param);
                return true;
            case HallPopUp.FangZhi when Window<Idle.FangZhiWin>() is { } idle:
                idle.ImdShow(param);
                return true;
            case HallPopUp.SpringFestival when Window<LiveOps.SpringFestivalWin>() is { } festival:
                festival.ImdShow(param);
                return true;
            case HallPopUp.FirstGift when Window<Shop.FirstGiftWin>() is { } gift:
                return gift.ShowByPop(param);
            case HallPopUp.FirstGiftLastTip when Window<Shop.FirstGiftWin>() is { } gift:
                return gift.ShowByLastTip(param);
            case HallPopUp.LuckDraw when Window<Shop.LuckDrawWin>() is { } wheel:
                wheel.ImdShow(param);
                return true;
            case HallPopUp.OnlineReward when Window<LiveOps.OnlineRewardWin>() is { } online:
                online.ShowByMaxTime(param);
                return true;
            default:
                return false;
        }
    }
}
