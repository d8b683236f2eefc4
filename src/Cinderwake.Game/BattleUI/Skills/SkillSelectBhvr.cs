using Cinderwake.Engine.UI;

namespace Cinderwake.BattleUI.Skills;

/// <summary>The skill selection's view: the title, three slots, the refresh offer and the background that closes it.</summary>
public sealed class SkillSelectBhvr : SkillReelView
{
    public SkillSelectItem[] SkillItems = [];
    public Text CloseText = null!;
    public Button BgCloseButton = null!;

    public override IReadOnlyList<SkillSlotBase> Slots => SkillItems;

    public override void RemoveAllListen()
    {
        ChangeButton.OnClick.RemoveAllListeners();
        BgCloseButton.OnClick.RemoveAllListeners();
    }
}
