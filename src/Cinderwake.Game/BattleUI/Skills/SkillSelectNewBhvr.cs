namespace Cinderwake.BattleUI.Skills;

/// <summary>The one-pick selection's view: the title, three cards and the refresh offer; no background close.</summary>
public sealed class SkillSelectNewBhvr : SkillReelView
{
    public SkillSelectNewItem[] SkillItems = [];

    public override IReadOnlyList<SkillSlotBase> Slots => SkillItems;

    public override void RemoveAllListen() => ChangeButton.OnClick.RemoveAllListeners();
}
