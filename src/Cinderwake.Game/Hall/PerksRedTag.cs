/*
 * Keeps its target object shown exactly while the perks proxy says that some perk can be raised.
 * It checks once when enabled and again on every perk or gold change, as either can alter the
 * answer.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Hall;

/// <summary>A red dot beside a perks entry, shown while some perk can be raised now.</summary>
public sealed class PerksRedTag : Component
{
    public GameObject m_Target = null!;

    /// <summary>
    /// Created once and kept, so that OnDisable unregisters the very delegate that was registered.
    /// </summary>
    private EventManger.EventFunc? _check;

    protected override void OnEnable()
    {
        _check ??= _ => Check();
        EventManger.Instance.Register(EventName.EVENT_PERKS_DATA_CHANGE, _check);
        EventManger.Instance.Register(EventName.EVENT_GAME_MAIN_GOLD, _check);
        Check();
    }

    protected override void OnDisable()
    {
        if (_check is null)
            return;
        EventManger.Instance.Unregister(EventName.EVENT_PERKS_DATA_CHANGE, _check);
        EventManger.Instance.Unregister(EventName.EVENT_GAME_MAIN_GOLD, _check);
    }

    private void Check() => m_Target.SetActive(GameDB.Exists && GameDB.Instance.PlayerPerksProxy.GetCanUpPerks());
}
