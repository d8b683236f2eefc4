using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Hall.JumpStage;

/// <summary>The skipped stages' skill picks: six cells, the title with the picks left, the paid re-roll.</summary>
public sealed class JumpStageSkillBhvr : UIBehavior
{
    public Button ChangeSkillButton = null!;
    public Text TitleText = null!;
    public Text QualityText = null!;
    public List<JumpStageSkillSelectItem> SkillItemList = [];

    public override void RemoveAllListen() => ChangeSkillButton.OnClick.RemoveAllListeners();
}
