using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Idle;

/// <summary>The skill detail window's view.</summary>
public sealed class MiniSkillDetailBhvr : UIBehavior
{
    public Button CloseButton = null!;
    public MiniSkillDetailItemView[] ItemViews = [];

    public override void RemoveAllListen() => CloseButton.OnClick.RemoveAllListeners();
}
