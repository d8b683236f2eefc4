using Cinderwake.Core;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Shop;

/// <summary>
/// A window listing what a shop box can hold: opened for one box kind, it fills its list on show and empties it on
/// hide; the close button hides it. The two kinds differ in what a line is and in their title.
/// </summary>
public abstract class BoxContentsWin : UIWindow
{
    protected ShopSupplyType mType;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new(StringComparer.Ordinal);

    protected abstract Button? CloseButton { get; }

    protected abstract LoopScrollRect? Scroll { get; }

    /// <summary>How many lines the box's list has.</summary>
    protected abstract int LineCount { get; }

    /// <summary>Reads the box's lines from its type.</summary>
    protected abstract void ReadBox(ShopSupplyType type);

    /// <summary>Puts the box's title up, where it has one of its own.</summary>
    protected abstract void ShowTitle();

    public abstract object? OnGetItemData(int index);

    public void ShowByType(ShopSupplyType type)
    {
        mType = type;
        ReadBox(type);
        Show();
    }

    public override void OnSetBehavior()
    {
        CloseButton!.OnClick.AddListener(OnClickCloseButton);
        Scroll!.SetGetDataAction(OnGetItemData);
    }

    public void OnClickCloseButton() => Hide();

    protected override void OnShow()
    {
        base.OnShow();
        if (Scroll is not { } scroll)
            return;
        ShowTitle();
        scroll.totalCount = LineCount;
        scroll.RefillCells(0);
    }

    protected override void OnHide()
    {
        if (Scroll is { } scroll)
        {
            scroll.totalCount = 0;
            scroll.RefillCells(0);
        }
        base.OnHide();
    }
}
