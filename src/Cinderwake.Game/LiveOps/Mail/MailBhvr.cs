using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.LiveOps;

/// <summary>The mail window's view: the list, its empty state, the detail panel and the take-all and delete-all buttons.</summary>
public sealed class MailBhvr : UIBehavior
{
    public Button CloseButton = null!;
    public LoopScrollRect ScrollRect = null!;
    public GameObject EmptyRoot = null!;
    public SingleMailView SingleMailView = null!;
    public Button GetAllAdjunctButton = null!;
    public Button DeleAllButton = null!;
    public GameObject CantGetAllAdjunctRoot = null!;

    public override void RemoveAllListen() => CloseButton.OnClick.RemoveAllListeners();
}
