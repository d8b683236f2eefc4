using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.LiveOps;

/// <summary>The online rewards window's view: five step panels, their highlight frames, the time and the date.</summary>
public sealed class OnlineRewardBhvr : UIBehavior
{
    public Button CloseButton = null!;
    public List<OnlineRewardItem> OnlineRewardItems = [];
    public List<GameObject> HighlightGameObject = [];
    public Text OnlineTimeText = null!;
    public Text TodayDateText = null!;

    public override void RemoveAllListen() => CloseButton.OnClick.RemoveAllListeners();
}
