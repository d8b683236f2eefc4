using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;

namespace Cinderwake.PlayerData;

/// <summary>
/// What the player data asks of the hall's screens: the tutorial overlays, the reward window of chapter chests,
/// the hall's tab moves and the pop-ups of the hall-entry queue. The hall installs its own host; the default one
/// shows nothing.
/// </summary>
public class HallHost
{
    private static HallHost? _current;

    static HallHost() => FreshGame.OnReset(() => _current = null);

    public static HallHost Current
    {
        get => _current ??= new HallHost();
        set => _current = value;
    }

    /// <summary>Opens the tutorial overlay for a step, lifting the targets into it.</summary>
    public virtual void ShowGuide(
        GuideType type,
        int guideStep,
        Transform?[] targets,
        bool isForce,
        Vector2 handOffset,
        GuideHandRotation handRotation,
        bool isHideHand,
        Action? clickBgAction
    ) { }

    /// <summary>Puts every target back under its saved parent at its saved index and closes the overlay.</summary>
    public virtual void RestoreGuideTargets(Transform?[] targets, Transform?[] parents, int[] indexs) { }

    /// <summary>Opens the finger overlay at a world position; showAction once open, hideAction when closed.</summary>
    public virtual void ShowFingerGuide(Vector3 globalPos, Action showAction, Action hideAction, GuideType type) { }

    /// <summary>The reward window of a chapter chest; its fly-in releases the follow-up gold and diamonds.</summary>
    public virtual void ShowChapterPassReward(List<BaseItem> rewards, bool isShowDouble)
    {
        var baseProxy = GameDB.Instance.PlayerBaseProxy;
        baseProxy.ShowFollowUpGold(baseProxy.GoldTemp);
        baseProxy.ShowFollowUpDiamond(baseProxy.DiamondTemp);
    }

    public virtual void JumpChildView(HallChildViewType type) { }

    public virtual void ShowChapter(int chapterId) { }

    public virtual void ShowShopPage(ShopType type) { }

    public virtual void OpenLuckDraw() { }

    public virtual void OpenFangZhi() { }

    /// <summary>Hides the get-stronger finger hint.</summary>
    public virtual void HideGetStrongGuide() { }

    /// <summary>Opens a pop-up of the hall-entry queue; false when no window was shown.</summary>
    public virtual bool OpenPopUp(HallPopUp popUp, List<object> param) => false;

    /// <summary>
    /// From the press of the battle button until the hall is back: the hall's pop-ups wait for the next visit.
    /// </summary>
    public virtual bool IsBattleUnderWay => GameDB.Instance.PlayerBattleProxy.IsInBattle;
}
