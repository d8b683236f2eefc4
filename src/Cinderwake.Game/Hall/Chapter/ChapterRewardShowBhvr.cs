using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Hall;

/// <summary>The chest window's view: the reward cells and the take buttons.</summary>
public sealed class ChapterRewardShowBhvr : UIBehavior
{
    public ChapterRewardItemView chapterRewardItemView = null!;
    public RectTransform Content = null!;
    public Text TextTips = null!;
    public Button BtnClose = null!;
    public Button BtnOk = null!;
    public Button BtnSingle = null!;
    public Button BtnDouble = null!;
    public Button BtnExtra = null!;

    public override void RemoveAllListen()
    {
        BtnClose.OnClick.RemoveAllListeners();
        BtnOk.OnClick.RemoveAllListeners();
        BtnSingle.OnClick.RemoveAllListeners();
        BtnDouble.OnClick.RemoveAllListeners();
        BtnExtra.OnClick.RemoveAllListeners();
    }

    /// <summary>Destroys the reward cells of the last showing, keeping the cell template.</summary>
    public void ClearCells()
    {
        foreach (var child in Content.Children.ToArray())
            if (child.GameObject != chapterRewardItemView.GameObject)
                EngineObject.DestroyImmediate(child.GameObject);
    }
}
