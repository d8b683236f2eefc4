/*
 * Lights or clears a bag tab's red dot. CheckRed runs on enable and again on each listed event,
 * and asks two questions in turn: whether a newly gained piece belongs to this tab, and failing
 * that, whether a new fragment does. Nothing is remembered between checks, as both answers come
 * from the player store.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.Equipment.Slots;

/// <summary>
/// The red dot on a bag tab: lit for a new piece of the tab, and while the tab is not chosen, for a new fragment of
/// one of its skins.
/// </summary>
public sealed class EquipToggleRedTag : Component
{
    /// <summary>
    /// Shared by OnEnable and OnDisable, so an event added here is both registered and
    /// unregistered.
    /// </summary>
    private static readonly string[] Events =
    [
        EventName.EVENT_EQUIP_DATA_CHANGE,
        EventName.EVENT_GAME_MAIN_GOLD,
        EventName.EVENT_STUFF_DATA_CHANGE,
        EventName.EVENT_NEW_EQUIP_TAG_CHANGE,
        EventName.EVENT_REMOVE_NEW_FRAGMENT_TAG,
    ];

    public EquipBagViewItemType m_Type;
    public GameObject m_RedTag = null!;

    private EventManger.EventFunc? _check;

    protected override void OnEnable()
    {
        _check ??= CheckRed;
        CheckRed([]);
        foreach (var name in Events)
            EventManger.Instance.Register(name, _check);
    }

    protected override void OnDisable()
    {
        if (_check is null)
            return;
        foreach (var name in Events)
            EventManger.Instance.Unregister(name, _check);
    }

    public void CheckRed(object[] args)
    {
        if (!GameDB.Exists)
            return;
        m_RedTag.SetActive(HasNewPiece() || HasNewFragment());
    }

    private bool HasNewPiece()
    {
        var store = GameDB.Instance.PlayerEquipProxy;
        // A new uid that the store no longer resolves to a piece is passed over.
        foreach (var uid in store.GetNewGetEquips())
            if (store.GetEquipByUid(uid) is { } item && LogicUtil.GetViewTypeByEuipType(item.mEquipType) == m_Type)
                return true;
        return false;
    }

    private bool HasNewFragment()
    {
        // Needs an active object whose parent carries a Toggle that is off; a missing parent or
        // Toggle also means no fragment dot.
        if (!GameObject.ActiveInHierarchy || Transform.Parent?.GameObject.GetComponent<Toggle>() is not { IsOn: false })
            return false;
        var store = GameDB.Instance.PlayerEquipProxy;
        var fragments = store.GetNewFragments();
        if (fragments.Count == 0)
            return false;
        foreach (var entry in store.GetDatasByBagViewType(m_Type))
            if (entry is EquipItem item && fragments.Contains(item.mUid))
                return true;
        return false;
    }
}
