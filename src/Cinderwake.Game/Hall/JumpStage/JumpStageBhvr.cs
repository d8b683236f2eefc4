using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Hall.JumpStage;

/// <summary>The skip offer's view: what the skip passes over, the skip button and its label, the close button.</summary>
public sealed class JumpStageBhvr : UIBehavior
{
    /// <summary>The picture of the chapter whose stages are skipped.</summary>
    public Image ChapterIcon = null!;

    public Text JumpInfoText = null!;
    public Button JumpButton = null!;
    public Button CloseButton = null!;
    public Text ButtonText = null!;

    /// <summary>The video mark on the skip button; the free first skip hides it.</summary>
    public Sdk.VideoIconEnable? VideoMark;

    public override void RemoveAllListen()
    {
        JumpButton.OnClick.RemoveAllListeners();
        CloseButton.OnClick.RemoveAllListeners();
    }
}
