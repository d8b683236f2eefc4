using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Idle;

/// <summary>The view of the two rate windows: the hourly gold and experience before and now.</summary>
public abstract class RateCompareBhvr : UIBehavior
{
    public Text LastTimeGold = null!;
    public Text CurrentGold = null!;
    public Text LastTimeExp = null!;
    public Text CurrentExp = null!;
    public Button CloseButton = null!;

    public override void RemoveAllListen() => CloseButton.OnClick.RemoveAllListeners();
}

/// <summary>The rates before the speed boost and after it.</summary>
public sealed class QuiklyKissBossBhvr : RateCompareBhvr;

/// <summary>The rates of the stage just left and the new one.</summary>
public sealed class KissBossShowBhvr : RateCompareBhvr;
