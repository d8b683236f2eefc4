using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Idle;

/// <summary>The auto-skill window's view.</summary>
public sealed class MiniSkillAutoBhvr : UIBehavior
{
    public Button CloseButton = null!;
    public Text CurrentGold = null!;
    public Text AdditionGold = null!;
    public Text CurrentExp = null!;
    public Text AdditionExp = null!;
    public List<MiniSkillAutoItemView> ItemViews = [];
    public Button BeginAutoButton = null!;

    public override void RemoveAllListen()
    {
        CloseButton.OnClick.RemoveAllListeners();
        BeginAutoButton.OnClick.RemoveAllListeners();
    }
}
