using Cinderwake.Core;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Equipment.Bag;

/// <summary>
/// What the bag's cells share: a piece's face, its new and selected marks, redrawing when the bag or the new marks
/// change, and the empty filler cell that shows only its background and takes no clicks. A row past the list's end
/// hides the cell.
/// </summary>
public abstract class EquipBagCellView : LoopItemView
{
    public Image mImage = null!;
    public Image mQuality = null!;
    public Button mButton = null!;
    public GameObject mSelect = null!;
    public GameObject mIsNewTag = null!;
    public GameObject m_Bg = null!;

    protected int mViewIndex;
    private EventManger.EventFunc? mRedraw;

    /// <summary>The id of the piece shown; 0 before the first one and for an empty cell.</summary>
    public int EquipId { get; private set; }

    /// <summary>The game-wide change, besides the bag's own and the new marks', that redraws this kind of cell.</summary>
    protected abstract string RedrawEvent { get; }

    public override void UpdateData(int index)
    {
        mViewIndex = index;
        Redraw();
    }

    public override void OnActive()
    {
        mSelect.SetActive(false);
        mButton.OnClick.RemoveAllListeners();
        mButton.OnClick.AddListener(OnClick);
        mRedraw ??= _ => Redraw();
        mPartEventManger?.Register(EventName.EVENT_EQUIP_BAG_ITEM_CHANGE, mRedraw);
        EventManger.Instance.Register(RedrawEvent, mRedraw);
        EventManger.Instance.Register(EventName.EVENT_NEW_EQUIP_TAG_CHANGE, mRedraw);
    }

    public override void OnSleep()
    {
        mButton.OnClick.RemoveAllListeners();
        if (mRedraw is null)
            return;
        mPartEventManger?.Unregister(EventName.EVENT_EQUIP_BAG_ITEM_CHANGE, mRedraw);
        EventManger.Instance.Unregister(RedrawEvent, mRedraw);
        EventManger.Instance.Unregister(EventName.EVENT_NEW_EQUIP_TAG_CHANGE, mRedraw);
    }

    private void Redraw()
    {
        if (GetData() is not IEquipBagItem data)
        {
            GameObject.SetActive(false);
            return;
        }
        GameObject.SetActive(true);
        var piece = data as EquipItem;
        EquipId = piece?.mEquipId ?? 0;
        mButton.Interactable = piece is not null;
        EquipFace.Show(mImage, mQuality, m_Bg, piece);
        mIsNewTag.SetActive(piece?.IsNew() ?? false);
        mSelect.SetActive(piece?.IsSelect() ?? false);
        if (piece is null)
            ShowEmpty();
        else
            ShowPiece(piece);
    }

    /// <summary>The marks of this kind of cell over a piece, after its face and its new and selected marks.</summary>
    protected abstract void ShowPiece(EquipItem piece);

    /// <summary>The marks of this kind of cell cleared for an empty filler cell.</summary>
    protected abstract void ShowEmpty();

    protected abstract void OnClick();
}
