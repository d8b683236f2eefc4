/*
 * Blows up barrels and crates once and spreads the damage. Start links the shootable part back to
 * this component, and BoomOK carries out the explosion: shake, event, sound, effect, then
 * HurtAround and the OnDead callback. HurtAround lets Utils.BoomCollect find what is in range,
 * hits cover and parts through HitPart during that search, and afterwards hits the collected
 * enemies itself.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Enemies;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Combat;

/// <summary>
/// An explosive scene object or airdropped crate: any hit on its shootable part sets it off, hurting the enemies
/// around it and starting fire, thunderbolt or erosion on them. Exploders set each other off in chains.
/// </summary>
public sealed class Exploder : Component
{
    public enum ExploderType
    {
        Oil = 2,
        Electronic = 3,
        Erosion = 4,
        AirdropOil = 5,
        AirdropElectronic = 6,
        AirdropErosion = 7,
        AirdropSkill = 8,
    }

    public ExploderType Type;
    public ShlterBeShoot? _sbs;
    public Vector3 _pos;
    public float _r = 3f;
    public int _blindageAttack = 2;
    public Action? OnDead;
    private bool _exploded;

    protected override void Start()
    {
        _sbs = GetComponentInChildren<ShlterBeShoot>(true);
        // The part needs this link to reach its exploder when it is hit.
        if (_sbs is not null)
            _sbs.exploder = this;
        _pos = Transform.Position;
    }

    public void SetCanBeShoot(bool enable)
    {
        foreach (var collider in GameObject.GetComponentsInChildren<Collider>(true))
            collider.Enabled = enable;
    }

    /// <summary>
    /// Scene and airdropped variants share a hurt type; a kind not listed keeps its number, so
    /// AirdropSkill becomes 8.
    /// </summary>
    public static Enemy.EHurtType HurtTypeOf(ExploderType type) =>
        type switch
        {
            ExploderType.Oil or ExploderType.AirdropOil => Enemy.EHurtType.oilExploderType,
            ExploderType.Electronic or ExploderType.AirdropElectronic => Enemy.EHurtType.electronicType,
            ExploderType.Erosion or ExploderType.AirdropErosion => Enemy.EHurtType.erosionType,
            _ => (Enemy.EHurtType)(int)type,
        };

    /// <summary>
    /// The fallback serves both erosion kinds.
    /// </summary>
    public static string EffectOf(ExploderType type) =>
        type switch
        {
            ExploderType.Oil or ExploderType.AirdropOil or ExploderType.AirdropSkill =>
                "r:Effects/hitFXs/effectHitBoom02",
            ExploderType.Electronic or ExploderType.AirdropElectronic => "r:Effects/hitFXs/effectHitBoom05",
            _ => "r:Effects/hitFXs/effectHitBoom04",
        };

    public void BoomOK()
    {
        if (_exploded)
            return;
        // Set before any damage goes out: two exploders in reach of each other would otherwise set
        // each other off without end.
        _exploded = true;
        // A zero position is taken as not yet recorded, as when the hit comes before Start.
        if (_pos == Vector3.Zero)
            _pos = Transform.Position;
        Utils.Shake(false);
        EventManger.Instance.Trigger(EventName.EVENT_HIT_EXPLODER);
        CombatSound.Play(ESoundGroup.Boom, null, _pos, Explosions.Sound);
        // A skill crate only shows its effect, at its first child if it has one, and reports its
        // end; it hurts nobody.
        if (Type == ExploderType.AirdropSkill)
        {
            var mark = Transform.ChildCount > 0 ? Transform.GetChild(0).Position : _pos;
            Explosions.ShowLarge(EffectOf(Type), mark);
            OnDead?.Invoke();
            return;
        }
        // The effect and sound go out before the damage, so in a chain this blast shows ahead of
        // those it sets off.
        Explosions.ShowLarge(EffectOf(Type), _pos);
        HurtAround();
        OnDead?.Invoke();
    }

    private void HurtAround()
    {
        var player = PlayerController.Instance?.Target;
        var hurt = HurtTypeOf(Type);
        var pos = _pos;
        var victims = Utils.BoomCollect(
            pos,
            _r,
            player,
            false,
            (cover, collider) => HitPart(cover, collider, player, hurt, pos),
            (part, collider) =>
            {
                // With a player as owner, BoomCollect has already left this layer out; the test
                // matters when there is no player and that filter drops the enemy layer instead.
                if (collider.GameObject.Layer != BlastLayers.Get().Player)
                    HitPart(part, collider, player, hurt, pos);
            }
        );
        // Cover and parts have been hit by now even without a player, but a hit on an enemy needs
        // one as its source.
        if (player is null)
            return;
        foreach (var info in victims.Values)
            if (info.person is Enemy enemy && info._hittedCollider is { } collider)
                enemy.BeHitted(
                    new Hit(
                        player,
                        collider,
                        Utils.SafeNormal(info._obj.Transform.Position - pos),
                        Boom._slo,
                        "-1",
                        0,
                        hurt,
                        false
                    )
                );
    }

    private void HitPart(BeShoot part, Collider collider, Human? player, Enemy.EHurtType hurt, Vector3 pos) =>
        part.BeHitted(Hit.BlastOnPart(player, collider, pos, hurt, _blindageAttack));
}
