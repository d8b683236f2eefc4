using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Hall;

/// <summary>The feature announcement's view: a big icon and name over a dark background.</summary>
public sealed class FangZhiGuideBhvr : UIBehavior
{
    public CanvasGroup BgCanvasGroup = null!;
    public GameObject Icon = null!;
    public GameObject ActivityIcon = null!;
    public Button CloseButton = null!;
    public Text FangZhiNameText = null!;
    public Text ActivityNameText = null!;

    public override void RemoveAllListen() => CloseButton.OnClick.RemoveAllListeners();
}
