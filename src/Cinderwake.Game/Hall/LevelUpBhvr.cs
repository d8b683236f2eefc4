using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Hall;

/// <summary>The level-up window's view.</summary>
public sealed class LevelUpBhvr : UIBehavior
{
    public Text LevelText = null!;
    public Text PerksPointText = null!;
    public LoopScrollRect PerksScrollRect = null!;
    public LoopScrollRect RewardScrollRect = null!;
    public Button GetButton = null!;
    public GameObject GetTianf = null!;
    public MultipleButton? MultipleButton;

    /// <summary>The panel, which gives up the new perks' row (this high) when a level brings none.</summary>
    public RectTransform? Panel;

    public float PerksRowHeight;

    public override void RemoveAllListen() => GetButton.OnClick.RemoveAllListeners();
}
