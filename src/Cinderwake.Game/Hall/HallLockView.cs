/*
 * Gates one hall tab button on the player's level: CheckLock weighs the level against UnlockLevel
 * for the configured tab type and sets both marker objects and the toggle from the result. It runs
 * on every enable, so a level gained while the button was disabled is caught up, and again on each
 * level-up event in between.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.PlayerData;

namespace Cinderwake.Hall;

/// <summary>A tab button's lock: shown, and the toggle unusable, until the player reaches the tab's level.</summary>
public sealed class HallLockView : Component
{
    public HallChildViewType m_HallChildViewType;
    public GameObject m_Lock = null!;
    public GameObject m_Unlock = null!;
    public Toggle m_Toggle = null!;

    private EventManger.EventFunc? _check;

    /// <summary>The player level at which a tab opens; below 0 or 0 means always open.</summary>
    public static int UnlockLevel(HallChildViewType type) =>
        type switch
        {
            HallChildViewType.Task => AppConst.FangZhiGuideLevel,
            HallChildViewType.Perks => AppConst.PerksGuideLevel,
            HallChildViewType.Shop => AppConst.ShopGuideLevel,
            _ => 0,
        };

    protected override void OnEnable()
    {
        CheckLock([]);
        // The delegate is made once and reused, so OnDisable hands back the very instance
        // registered here.
        EventManger.Instance.Register(EventName.EVENT_GAME_LEVEL_UP, _check ??= CheckLock);
    }

    protected override void OnDisable()
    {
        if (_check is not null)
            EventManger.Instance.Unregister(EventName.EVENT_GAME_LEVEL_UP, _check);
    }

    public void CheckLock(object[] args)
    {
        long need = UnlockLevel(m_HallChildViewType);
        // Until the player data exists the level counts as 0, which locks tabs with a positive
        // need and leaves those with a need of 0 open.
        long level = GameDB.Exists ? GameDB.Instance.PlayerBaseProxy.Level : 0;
        m_Lock.SetActive(need >= 0 && level < need);
        var open = need < 0 || level >= need;
        m_Unlock.SetActive(open);
        m_Toggle.Interactable = open;
    }
}
