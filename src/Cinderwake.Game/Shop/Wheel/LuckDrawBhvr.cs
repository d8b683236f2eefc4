using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Shop;

/// <summary>The lucky wheel's view: the turning table with its eight cells, the draw buttons, the gold-prize bar and the chance list.</summary>
public sealed class LuckDrawBhvr : UIBehavior
{
    public Button CloseButton = null!;
    public Button DarwButton = null!;
    public Button DarwGrayButton = null!;
    public Transform LuckyDarwTableTransform = null!;
    public List<LuckDrawItem> LuckyDarwItemList = [];
    public Text LeftDarwNumText = null!;
    public LuckDrawProbabilityView ProbabilityView = null!;
    public Button ProbabilityButton = null!;
    public Text LeftDarwNumGetGoldRewardText = null!;
    public Text LeftDarwNumGetGoldRewardSliderText = null!;
    public Slider GetGoldRewardSlider = null!;

    public override void RemoveAllListen()
    {
        CloseButton.OnClick.RemoveAllListeners();
        DarwButton.OnClick.RemoveAllListeners();
        DarwGrayButton.OnClick.RemoveAllListeners();
        ProbabilityButton.OnClick.RemoveAllListeners();
    }
}
