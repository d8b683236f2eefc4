using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.BattleUI.Skills;

/// <summary>The got-skill window's view: the skill's card, take it once, or twice for a video.</summary>
public sealed class GetSkillBhvr : UIBehavior
{
    public SkillSelectNewItem SkillItem = null!;
    public Text TitleText = null!;
    public Button DoubleGetButton = null!;
    public Button GetOneSmallButton = null!;

    public override void RemoveAllListen()
    {
        DoubleGetButton.OnClick.RemoveAllListeners();
        GetOneSmallButton.OnClick.RemoveAllListeners();
    }
}
