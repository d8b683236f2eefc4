/*
 * Draws one reusable bag cell of the compose window and lets a tap add its piece to the compose
 * list or take it out. UpdateData draws the piece or an empty cell, then asks
 * PlayerEquipComposeProxy for its state and sets the overlays. A tap changes the proxy's list and
 * triggers EVENT_CLICK_COMPOSE_ITEM, to which every active cell listens, so all of them look up
 * their state again. The registration lasts from OnActive to OnSleep or destruction.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Equipment.Compose;

/// <summary>A bag cell of the compose window, with its selected and cannot-select overlays.</summary>
public sealed class EquipComposeItemView : LoopItemView
{
    public GameObject CanNotSelectObj = null!;
    public GameObject SelectObj = null!;
    public GameObject CurEquipObj = null!;
    public GameObject NormalBgObj = null!;
    public GameObject EmptyBgObj = null!;
    public Image IconImage = null!;
    public Image QualityImage = null!;
    public EquipStarView mEquipStarView = null!;
    public Button ItemButton = null!;

    private IEquipBagItem? mData;
    /// <summary>
    /// The state as last drawn; OnClickItem acts on it without asking the proxy again, so it must
    /// be refreshed whenever the list changes.
    /// </summary>
    private EquipItemComposeState mState;
    /// <summary>
    /// 0 marks an empty cell, which ignores taps.
    /// </summary>
    private long mEquipUid;
    /// <summary>
    /// The delegate is kept so that Unregister gets the very one that Register was given.
    /// </summary>
    private EventManger.EventFunc? mRefresh;

    public long EquipUid => mEquipUid;

    public EquipItemComposeState State => mState;

    private static PlayerEquipComposeProxy Compose => GameDB.Instance.PlayerEquipComposeProxy;

    public override void OnActive()
    {
        // Cleared first, so a second OnActive without a sleep between can't make one tap count
        // twice.
        ItemButton.OnClick.RemoveAllListeners();
        ItemButton.OnClick.AddListener(OnClickItem);
        mRefresh ??= OnRefreshView;
        EventManger.Instance.Register(EventName.EVENT_CLICK_COMPOSE_ITEM, mRefresh);
    }

    public override void OnSleep()
    {
        ItemButton.OnClick.RemoveAllListeners();
        if (mRefresh is not null)
            EventManger.Instance.Unregister(EventName.EVENT_CLICK_COMPOSE_ITEM, mRefresh);
        // A sleeping cell holds no piece, and OnClickItem rejects a tap until UpdateData has run
        // again.
        mData = null;
    }

    protected override void OnDestroyThis()
    {
        // Covers a cell destroyed without going to sleep first; the event manager would otherwise
        // go on calling a dead cell.
        if (mRefresh is not null)
            EventManger.Instance.Unregister(EventName.EVENT_CLICK_COMPOSE_ITEM, mRefresh);
    }

    public override void UpdateData(int index)
    {
        mData = GetData() as IEquipBagItem;
        if (mData is EquipItem item)
            SetItemView(item);
        else
            SetEmpty();
        // Has to follow the branches above, because the state is looked up by the uid they set.
        SetViewByState();
    }

    /// <summary>
    /// Cells are reused, so every part that SetItemView turns on is turned off here. A part added
    /// to one method needs its opposite in the other.
    /// </summary>
    private void SetEmpty()
    {
        CurEquipObj.SetActive(false);
        NormalBgObj.SetActive(false);
        mEquipStarView.GameObject.SetActive(false);
        IconImage.GameObject.SetActive(false);
        QualityImage.Enabled = false;
        EmptyBgObj.SetActive(true);
        mEquipUid = 0;
    }

    private void SetItemView(EquipItem item)
    {
        NormalBgObj.SetActive(true);
        mEquipStarView.GameObject.SetActive(true);
        IconImage.GameObject.SetActive(true);
        QualityImage.Enabled = true;
        EmptyBgObj.SetActive(false);
        mEquipUid = item.mUid;
        UITools.FillIcon(ItemIcons.EquipIcon(item.mEquipId), IconImage, true);
        UITools.FillQualityImage(QualityImage, item.mEquipQuality);
        mEquipStarView.UpdateData(item.mEquipGrads);
        CurEquipObj.SetActive(GameDB.Instance.PlayerEquipProxy.IsCurEquip(item.mUid));
    }

    /// <summary>
    /// The event's arguments aren't needed: picking one piece can change whether others may be
    /// picked, so each cell asks for its own state.
    /// </summary>
    private void OnRefreshView(object[] args) => SetViewByState();

    private void SetViewByState()
    {
        mState = Compose.GetEquipItemComposeState(mEquipUid);
        // Each case sets both overlays, so none is left over from the cell's former piece or
        // state.
        switch (mState)
        {
            case EquipItemComposeState.Select:
                ShowSelect();
                HideCanNotSelect();
                break;
            case EquipItemComposeState.CanNotSelect:
                ShowCanNotSelect();
                HideSelect();
                break;
            default:
                HideSelect();
                HideCanNotSelect();
                break;
        }
    }

    public void ShowSelect() => SelectObj.SetActive(true);

    public void HideSelect() => SelectObj.SetActive(false);

    public void ShowCanNotSelect() => CanNotSelectObj.SetActive(true);

    public void HideCanNotSelect() => CanNotSelectObj.SetActive(false);

    public void OnClickItem()
    {
        if (mEquipUid == 0 || mData is not EquipItem item)
            return;
        // This only informs the player; the cell's state below still decides whether the tap
        // changes the list.
        if (item.mEquipQuality == EquipQuality.DrakRed)
            UITools.ShowToastByKey("CombinationTips_01");
        switch (mState)
        {
            case EquipItemComposeState.Select:
                Compose.DelEquipUidFromComposeList(mEquipUid);
                break;
            case EquipItemComposeState.CanSelect:
                Compose.AddEquipUidToComposeList(mEquipUid);
                break;
            // A piece that can't be selected leaves the list alone and sends no event, so no cell
            // redraws for nothing.
            default:
                return;
        }
        // Triggered after the list has changed, so that every cell, this one included, reads the
        // new state.
        EventManger.Instance.Trigger(EventName.EVENT_CLICK_COMPOSE_ITEM);
    }
}
