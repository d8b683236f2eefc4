using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.BattleUI.Skills;

/// <summary>The held skill's panel: name, description, icon in its quality frame, and the quality's name.</summary>
public sealed class SkillItemDescribeBhvr : UIBehavior
{
    public RectTransform SkillDescribe = null!;
    public Text TitleText = null!;
    public Text DesText = null!;
    public Image BgColorImage = null!;
    public Image IcomImage = null!;
    public Text QualityText = null!;

    public override void RemoveAllListen() { }
}
