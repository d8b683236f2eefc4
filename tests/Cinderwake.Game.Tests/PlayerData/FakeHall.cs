/*
 * Takes the place of the hall screens and notes each request as a short text in Calls, which tests
 * compare word for word and in order. Nothing is drawn and no time passes: a finger overlay counts
 * as shown as soon as it is asked for, and closing it is left to the test through FingerHidden.
 * BattleUnderWay and Refusing let a test set how the hall answers.
 */
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Engine.Scene;
using Cinderwake.PlayerData;

namespace Cinderwake.Tests.PlayerData;

/// <summary>A hall that records what the player data asked of it; pop-ups show unless listed as refusing.</summary>
public sealed class FakeHall : HallHost
{
    public readonly List<string> Calls = [];

    public readonly HashSet<HallPopUp> Refusing = [];

    /// <summary>A battle is being started or fought.</summary>
    public bool BattleUnderWay;

    public override bool IsBattleUnderWay => BattleUnderWay;

    /// <summary>What closing the last finger overlay would do.</summary>
    public Action? FingerHidden;

    /// <summary>
    /// Only the type and step are recorded; targets, offsets and the background action are dropped,
    /// so a test can't check those here.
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
    ) => Calls.Add("guide " + type + " " + guideStep);

    public override void RestoreGuideTargets(Transform?[] targets, Transform?[] parents, int[] indexs) =>
        Calls.Add("restore " + targets.Length);

    public override void ShowFingerGuide(Vector3 globalPos, Action showAction, Action hideAction, GuideType type)
    {
        Calls.Add("finger " + type);
        // The closing action is kept before the show action runs, so it is already there for
        // whatever showing sets off. A later finger replaces it.
        FingerHidden = hideAction;
        showAction();
    }

    public override void JumpChildView(HallChildViewType type) => Calls.Add("tab " + type);

    public override void ShowChapter(int chapterId) => Calls.Add("chapter " + chapterId);

    public override void ShowShopPage(ShopType type) => Calls.Add("shop " + type);

    public override void OpenLuckDraw() => Calls.Add("luck draw");

    public override void OpenFangZhi() => Calls.Add("idle income");

    public override void HideGetStrongGuide() => Calls.Add("hide finger");

    public override bool OpenPopUp(HallPopUp popUp, List<object> param)
    {
        // The request is recorded even when it is refused, with the first parameter only, if there
        // is one.
        Calls.Add("open " + popUp + (param.Count > 0 ? " " + param[0] : ""));
        // False tells the caller that the pop-up did not show.
        return !Refusing.Contains(popUp);
    }
}
