using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Shop;

/// <summary>The air-drop offer's view.</summary>
public sealed class SupplyBhvr : UIBehavior
{
    public Button FreeButton = null!;
    public Button CloseButton = null!;
    public Text SupplyTypeText = null!;
    public Image SupplyDiamondIcon = null!;
    public Image SupplyBoxIcon = null!;
    public GameObject SuperGameObject = null!;

    /// <summary>Runs the action after the given seconds of game time while this view exists.</summary>
    public void DelayDo(float time, Action action) =>
        Core.TimerManager.Live.Register(
            time,
            () =>
            {
                if (IsAlive(this))
                    action();
            }
        );

    public override void RemoveAllListen()
    {
        FreeButton.OnClick.RemoveAllListeners();
        CloseButton.OnClick.RemoveAllListeners();
    }
}
