using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.LiveOps;

/// <summary>The activity list window's view: the close button and the list of activities.</summary>
public sealed class MiniGameChangeBhvr : UIBehavior
{
    public Button CloseButton = null!;
    public MiniGameStageView? SpringFestivalGame;
    public MiniGameStageView? CorpseGame;
    public LoopScrollRect CorpseGame1 = null!;

    public override void RemoveAllListen() => CloseButton.OnClick.RemoveAllListeners();
}
