using Cinderwake.BattleUI;

namespace Cinderwake.Combat.Conditions;

/// <summary>Starts when the character's death animation has ended, and shows its skill banner.</summary>
[BuffConditionInfo(BuffConditionType.PlayerDead, BuffEvent.EVENT_PLAYER_DEAD)]
public sealed class BCPlayerDead : OnEventCondition
{
    private const int BannerSkillId = 32;

    protected override string EventName => BuffEvent.EVENT_PLAYER_DEAD;

    protected override void OnIdleEvent()
    {
        Start();
        BattleWin.Instance.ShowSkillTakeEffect(BannerSkillId);
    }
}
