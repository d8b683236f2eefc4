/*
 * Holds the references to the idle window's texts, buttons, reward list and "cannot collect"
 * panel. FangZhiWin writes to them and adds the handlers that RemoveAllListen takes off again.
 */
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Idle;

/// <summary>The idle rewards window's view.</summary>
public sealed class FangZhiBhvr : UIBehavior
{
    public Text TitleText = null!;
    public Text MaxChapterText = null!;
    public Button CloseButton = null!;
    public Button GetRewardButton = null!;
    public GameObject CantGetReward = null!;
    public Text CantGetText = null!;
    public Text GoldEachTimeText = null!;
    public Text EnergyText = null!;
    public Text TuJianText = null!;
    public Text TianFuText = null!;
    public Text FangZhiTotalTime = null!;
    public LoopScrollRect LoopVerticalScroll = null!;
    public GameObject RedPointTiShi = null!;

    /// <summary>
    /// Covers the two buttons, which are where FangZhiWin.SetBehavior adds its click handlers.
    /// </summary>
    public override void RemoveAllListen()
    {
        GetRewardButton.OnClick.RemoveAllListeners();
        CloseButton.OnClick.RemoveAllListeners();
    }
}
