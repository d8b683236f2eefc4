namespace Cinderwake.BattleUI.Modes;

/// <summary>The zombie event's view: the festival view starting from 0 points.</summary>
public sealed class BattleZombieView : BattleChunJieView
{
    public override ModeViewType ViewType => ModeViewType.Zombie;

    protected override void SetInitPoint() => mPoint = 0;
}
