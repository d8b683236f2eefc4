using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.BattleUI.Activity;

/// <summary>The event settlement's view: the points rolling up, the skills taken, double and close.</summary>
public sealed class ActivitySettlementBhvr : UIBehavior
{
    public Button CloseButton = null!;
    public Button DoubleButton = null!;
    public NumberRoll PointText = null!;
    public LoopScrollRect SkillScrollRect = null!;

    public override void RemoveAllListen() { }
}
