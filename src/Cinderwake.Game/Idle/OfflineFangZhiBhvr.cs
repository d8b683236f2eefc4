/*
 * Holds the offline window's widgets, which OfflineFangZhiWin fills and wires to its handlers. The
 * fields start out null and must be assigned before that. RemoveAllListen drops the button
 * handlers, so binding the view again does not make one click run them twice.
 */
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Idle;

/// <summary>The offline reward window's view.</summary>
public sealed class OfflineFangZhiBhvr : UIBehavior
{
    public Text TitleText = null!;
    public Button DoubleButton = null!;
    public Button CloseButton = null!;
    public Text GoldEachTimeText = null!;
    public Text EnergyText = null!;
    public Text FangZhiTimeText = null!;
    public LoopScrollRect LoopVerticalScroll = null!;
    public Text RecieveAddtionText = null!;
    public Text TuJianText = null!;
    public Text TianFuText = null!;
    public Text TuJianAddText = null!;
    public Text TianFuAddText = null!;

    public override void RemoveAllListen()
    {
        DoubleButton.OnClick.RemoveAllListeners();
        CloseButton.OnClick.RemoveAllListeners();
    }
}
