using Cinderwake.Engine.Scene;

namespace Cinderwake.BattleUI;

// TODO: the battle screen; until it exists the combat rules reach this stand-in, which shows nothing.
public sealed partial class BattleWin
{
    public static BattleWin Instance { get; } = new();

    public void ShowSkillTakeEffect(int skillId) { }

    public void UpdateCapacity(int num, int index) { }

    public void ShowGunUI() { }

    public void HideGunUI(bool isHideBoom) { }

    public void ShowClickBoom(Transform boomTrans, Action clickCB) { }

    public void EndFollowBoom(Transform boomTrans) { }

    /// <summary>The tap on a landed enemy grenade: the character takes it and throws it back.</summary>
    public void OnClickedBoom(Combat.Boom boom) { }
}
