using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Hall.JumpStage;

/// <summary>The skipped stages' rewards: a list of item cells and the take button.</summary>
public sealed class JumpStageRewardBhvr : UIBehavior
{
    public Button GetButton = null!;
    public LoopScrollRect RewardScrollRect = null!;

    public override void RemoveAllListen() => GetButton.OnClick.RemoveAllListeners();
}
