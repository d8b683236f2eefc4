/*
 * Lets the player try on entries of the collection book and previews the result. ShowBag fills the
 * small or the big list with one group; clicks on its cells reach OnClickItem, which replaces the
 * selected entry of the same type. ShowRole and ShowEquipment switch between the dressed character
 * and a single piece, and events tell the 3D side what to load. The selection lives in
 * mSelectItems and also as flags on the entries shared with PlayerTuJianProxy, so both must change
 * together.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Equipment.Book;

/// <summary>
/// The book's grid of one group with the try-on selection (one entry per equipment type) and the preview: the
/// character wearing the selection, or one piece alone.
/// </summary>
public sealed class TuJianBagView : UIComponent
{
    public LoopScrollRect mSmallScrollRect = null!;
    public LoopScrollRect m_BigScrollRect = null!;
    public Text m_EquipmentNameText = null!;
    public GameObject m_Equip3D = null!;
    public GameObject m_Role3D = null!;
    public EquipIconSizeFitter m_EquipImage = null!;

    /// <summary>
    /// At most one entry per type is added by clicks. IsSelect marks an entry as chosen, while
    /// IsShowSelect decides whether GetCurViewSelectEquipId may return it.
    /// </summary>
    private List<TuJianItem> mSelectItems = [];
    private EquipBagViewItemType mBagViewItemType = EquipBagViewItemType.MainWeapon;
    private bool mIsChange;
    private bool mIsShowRole = true;
    private TuJianItem[] mCurViewDatas = [];
    private EventManger.EventFunc? mClick;
    private EventManger.EventFunc? mLook;

    /// <summary>
    /// Called at each assignment of IsChange, even when the value stays the same.
    /// </summary>
    public Action<bool>? ChangeAction;

    private static PlayerTuJianProxy Book => GameDB.Instance.PlayerTuJianProxy;

    public bool IsChange
    {
        get => mIsChange;
        private set
        {
            mIsChange = value;
            ChangeAction?.Invoke(value);
        }
    }

    public bool IsShowRole => mIsShowRole;

    public IReadOnlyList<TuJianItem> SelectItems => mSelectItems;

    public IReadOnlyList<TuJianItem> CurViewDatas => mCurViewDatas;

    public EquipBagViewItemType BagViewItemType => mBagViewItemType;

    private LoopScrollRect[] Lists => [mSmallScrollRect, m_BigScrollRect];

    public override void Initialize()
    {
        base.Initialize();
        mClick = OnClickItem;
        mLook = OnLookEquip;
        foreach (var list in Lists)
        {
            list.PartEventManger().Register(EventName.EVENT_EQUIP_BAG_SELECT_ITEM, mClick);
            list.PartEventManger().Register(EventName.EVENT_PART_TUJIAN_LOOK_EQUIP, mLook);
            list.SetGetDataAction(OnGetItemData);
        }
    }

    public override void RemoveAllListen() { }

    protected override void OnEnable()
    {
        // Each opening starts again from the worn pieces, and the list and the flags are reset as
        // a pair.
        mSelectItems = Book.GetInitItems();
        Book.SetDefault();
        mIsShowRole = true;
        // Writes the field, not the property, so ChangeAction is not called on opening.
        mIsChange = false;
    }

    protected override void OnDisable()
    {
        foreach (var list in Lists)
        {
            list.totalCount = 0;
            list.RefillCells(0);
        }
    }

    public void ShowBag(EquipBagViewItemType type)
    {
        mBagViewItemType = type;
        mCurViewDatas = Book.GetItemsByBagViewType(type);
        var large = LogicUtil.IsUseEquipLargeView(type);
        var shown = large ? m_BigScrollRect : mSmallScrollRect;
        var hidden = large ? mSmallScrollRect : m_BigScrollRect;
        shown.GameObject.SetActive(true);
        shown.totalCount = mCurViewDatas.Length;
        hidden.totalCount = 0;
        hidden.GameObject.SetActive(false);
        foreach (var list in Lists)
            list.RefillCells(0);
        // The single-piece preview belongs to the group on screen, so a new group needs its own
        // chosen piece; the character does not depend on the group.
        if (!mIsShowRole)
            ChangeEquip3D(GetCurViewSelectEquipId());
    }

    public void ShowRole()
    {
        m_EquipmentNameText.Value = "";
        mIsShowRole = true;
        m_Equip3D.SetActive(false);
        m_EquipImage.GameObject.SetActive(false);
        m_Role3D.SetActive(true);
        // Brings back entries that the single-piece view had hidden, such as body armour chosen
        // together with a helmet.
        foreach (var item in mSelectItems)
            item.IsShowSelect = true;
        Refresh();
        EventManger.Instance.Trigger(EventName.EVENT_TUJIAN_SWITCH_ROLE);
    }

    public void ShowEquipment()
    {
        mIsShowRole = false;
        m_Equip3D.SetActive(true);
        m_Role3D.SetActive(false);
        // A single piece cannot show helmet and body armour at once, so the body armour gives way
        // at first; it remains selected.
        foreach (var item in mSelectItems)
            if (TypeOf(item) == EquipType.BodyArmor)
                item.IsShowSelect = false;
        ChangeEquip3D(GetCurViewSelectEquipId());
        Refresh();
    }

    public void ResetSelect()
    {
        IsChange = false;
        mSelectItems = Book.GetInitItems();
        Book.SetDefault();
        Refresh();
    }

    public void Refresh()
    {
        foreach (var list in Lists)
            if (list.GameObject.ActiveSelf)
                list.RefreshCells();
    }

    private static EquipType TypeOf(TuJianItem item) => LogicUtil.GetEquipType(item.BestEquipId);

    /// <summary>
    /// Gives the id of the first selected and shown entry of the current group, or 0 if there is
    /// none, which ChangeEquip3D takes as nothing to show.
    /// </summary>
    public int GetCurViewSelectEquipId()
    {
        foreach (var item in mSelectItems)
            if (item.IsShowSelect && LogicUtil.GetViewTypeByEuipType(TypeOf(item)) == mBagViewItemType)
                return item.BestEquipId;
        return 0;
    }

    /// <summary>Shows one piece alone; accessories show their icon, never a model. A group with nothing chosen shows nothing.</summary>
    public void ChangeEquip3D(int equipId)
    {
        // Comes before the early returns, so the name is updated in each case and cleared for id
        // 0.
        UpdateEquipName(equipId);
        if (equipId == 0)
        {
            m_Equip3D.SetActive(false);
            m_EquipImage.GameObject.SetActive(false);
            return;
        }
        if (mBagViewItemType == EquipBagViewItemType.Accessory)
        {
            m_Equip3D.SetActive(false);
            m_EquipImage.GameObject.SetActive(true);
            var row = GameConfigManager.Instance.CfgEquipment.Get(equipId);
            m_EquipImage.UpdateIcon(row?.icon, false);
            return;
        }
        m_Equip3D.SetActive(true);
        m_EquipImage.GameObject.SetActive(false);
        EventManger.Instance.Trigger(EventName.EVENT_TUJIAN_CHANGE_EQUIP_EQUIP, equipId);
    }

    public void UpdateEquipName(int equipId) =>
        m_EquipmentNameText.Value =
            equipId == 0
                ? ""
                : LanguageUtil.GetLanguage(GameConfigManager.Instance.CfgEquipment.Get(equipId)?.nameKey ?? "");

    /// <summary>
    /// Looking for a selected entry that is not worn is enough, because a click never leaves a type
    /// empty. Trying on another helmet gives true, and clicking the worn one again gives false.
    /// </summary>
    public void CheckIsChange()
    {
        var worn = Book.GetInitItems();
        IsChange = mSelectItems.Exists(item => !worn.Contains(item));
    }

    public object? OnGetItemData(int index) => index >= 0 && index < mCurViewDatas.Length ? mCurViewDatas[index] : null;

    public void OnClickItem(object[] args)
    {
        if (args.Length < 1 || args[0] is not int index || OnGetItemData(index) is not TuJianItem clicked)
            return;
        var type = TypeOf(clicked);
        // Removes the old entry of this type before adding the new one. Clicking the entry already
        // selected takes it out and puts it back, so a click never deselects.
        var same = mSelectItems.Find(item => TypeOf(item) == type);
        if (same is not null)
        {
            same.IsSelect = false;
            mSelectItems.Remove(same);
        }
        clicked.IsSelect = true;
        clicked.IsShowSelect = true;
        mSelectItems.Add(clicked);
        // The pattern covers both types, so the mode check applies to body armour too. In the
        // single-piece view, choosing one of the pair hides the other without dropping it from the
        // selection.
        if (!mIsShowRole && type is EquipType.Helmet or EquipType.BodyArmor)
        {
            var other = type == EquipType.Helmet ? EquipType.BodyArmor : EquipType.Helmet;
            foreach (var item in mSelectItems)
                if (TypeOf(item) == other)
                    item.IsShowSelect = false;
        }
        Refresh();
        CheckIsChange();
        if (!mIsShowRole)
            ChangeEquip3D(clicked.BestEquipId);
        // Sent in both modes, so the character's outfit can follow while a single piece is on
        // screen.
        EventManger.Instance.Trigger(EventName.EVENT_TUJIAN_CHANGE_ROLE_EQUIP, clicked.BestEquipId);
    }

    public void OnLookEquip(object[] args)
    {
        if (args.Length > 0 && args[0] is int id)
            TuJianEquipWin.ShowByLook(id);
    }
}
