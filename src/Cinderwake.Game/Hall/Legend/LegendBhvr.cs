using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Hall;

/// <summary>The milestones window's view: three tabs, the ladder of rows and its progress bar.</summary>
public sealed class LegendBhvr : UIBehavior
{
    public Button CloseButton = null!;
    public Toggle LevelToggle = null!;
    public Toggle EquipToggle = null!;
    public Toggle ChapterToggle = null!;
    public LegendItemView LegendItemViewTemplate = null!;
    public RectTransform ScrollViewContent = null!;
    public ScrollRect ScrollRect = null!;
    public RectTransform ProgressImage = null!;
    public GameObject Bg1 = null!;
    public GameObject Bg2 = null!;
    public GameObject Bg3 = null!;
    public GameObject LevelRedTag = null!;
    public GameObject EquipRedTag = null!;
    public GameObject ChapterRedTag = null!;
    public CanvasGroup ContentCanvasGroup = null!;

    public override void RemoveAllListen()
    {
        CloseButton.OnClick.RemoveAllListeners();
        LevelToggle.OnValueChanged.RemoveAllListeners();
        EquipToggle.OnValueChanged.RemoveAllListeners();
        ChapterToggle.OnValueChanged.RemoveAllListeners();
    }
}
