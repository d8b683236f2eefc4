using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.LiveOps;

/// <summary>The notice board's view: the strip of pages, its arrows and tabs, and the empty state.</summary>
public sealed class NoticeBhvr : UIBehavior
{
    public Button CloseButton = null!;
    public NoticeItemView NoticeItemViewTemplate = null!;
    public NoticeItemToggle NoticeItemToggleTemplate = null!;
    public Button LeftButton = null!;
    public Button RightButton = null!;
    public GameObject EmptyRoot = null!;
    public RectTransform NoticeItemRoot = null!;
    public HorizontalLayoutGroup NoticeItemGroup = null!;

    public override void RemoveAllListen()
    {
        CloseButton.OnClick.RemoveAllListeners();
        LeftButton.OnClick.RemoveAllListeners();
        RightButton.OnClick.RemoveAllListeners();
    }
}
