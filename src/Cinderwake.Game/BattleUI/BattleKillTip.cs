/*
 * Listens for kill events and shows at most one of five banner objects. OnKill reads the kind of
 * hurt and of enemy from the event, TipFor picks the banner, with a boss taking precedence over
 * the kind of hurt, and HideAll clears the others first. Start and OnDestroy pair the
 * registration, so a destroyed component is no longer called.
 */
using System.Globalization;
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Enemies;
using Cinderwake.Engine.Scene;

namespace Cinderwake.BattleUI;

/// <summary>A short banner on every kill naming how it fell: boss, head shot, burning, erosion or a plain kill.</summary>
public sealed class BattleKillTip : Component
{
    public GameObject? putongKill;
    public GameObject? baotouKill;
    public GameObject? bossKill;
    public GameObject? ranshaoKill;
    public GameObject? fushiKill;

    protected override void Start()
    {
        EventManger.Instance.Register(EventName.EVENT_KILL_ENEMY, OnKill);
        HideAll();
    }

    protected override void OnDestroy() => EventManger.Instance.Unregister(EventName.EVENT_KILL_ENEMY, OnKill);

    /// <summary>The tip a kill shows, or none.</summary>
    public GameObject? TipFor(EnemyType enemy, EBehurtType hurt) =>
        enemy == EnemyType.Boss
            ? bossKill
            : hurt switch
            {
                EBehurtType.head => baotouKill,
                EBehurtType.poison => fushiKill,
                EBehurtType.burn => ranshaoKill,
                EBehurtType.suicide => null,
                _ => putongKill,
            };

    private void OnKill(object[] args)
    {
        if (args.Length < 4)
            return;
        var enemy = (EnemyType)Convert.ToInt32(args[3], CultureInfo.InvariantCulture);
        // Returns before HideAll, so opening a gift box leaves the banner of an earlier kill on
        // screen.
        if (enemy == EnemyType.GiftBox)
            return;
        // Runs before the choice, so a suicide, which has no banner, still clears the previous
        // one.
        HideAll();
        var tip = TipFor(enemy, (EBehurtType)Convert.ToInt32(args[2], CultureInfo.InvariantCulture));
        if (tip is null)
            return;
        tip.SetActive(false);
        tip.SetActive(true);
    }

    private void HideAll()
    {
        foreach (var tip in new[] { putongKill, baotouKill, bossKill, ranshaoKill, fushiKill })
            tip?.SetActive(false);
    }
}
