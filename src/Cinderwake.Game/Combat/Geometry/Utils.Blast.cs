/*
 * Finds what a blast reaches and deals the hits. BoomCollect queries the sphere, filters colliders
 * by layer and side, has PushAndSetOff move bodies and CollectOne sort people from cover and
 * parts, and lets BuildMap turn the people into a map by AI id. The caller then passes the map to
 * CheckHit or, like Exploder, walks it itself. Cover and part callbacks run during the search, so
 * they come before any hit on a map entry.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Enemies;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Combat;

public static partial class Utils
{
    /// <summary>
    /// Gathers the victims of a blast by AI id, pushes bodies, sets off grenades and rockets for the player's
    /// side, and hands shootable cover and parts to the callbacks. An enemy's blast hits the player here, once.
    /// </summary>
    public static Dictionary<int, CInfo> BoomCollect(
        Vector3 pos,
        float radius,
        Human? owner,
        bool isBelong2Player,
        Action<ShlterBeShoot, Collider>? coverCB,
        Action<BeShoot, Collider>? partCB
    )
    {
        // Either sign of the player's side decides the layer filter, but the later steps look at
        // isBelong2Player alone. A player owner with false there spares the Player layer yet sets
        // off no grenades or rockets.
        var playerSide = isBelong2Player || owner is { IsPlayer: true };
        var layers = BlastLayers.Get();
        var victims = new List<(Human Person, Collider Collider)>();
        // Remembers covers already reported, so one with several colliders in the sphere is hit
        // once per blast.
        var coversMet = new HashSet<ShlterBeShoot>();
        foreach (var collider in Physics.OverlapSphere(pos, radius))
        {
            var layer = collider.GameObject.Layer;
            if (layer == layers.Default || layer == layers.Conveyor)
                continue;
            // A blast passes over its own side: the player's skips the Player layer, any other
            // skips the Enemy layer.
            if (playerSide ? layer == layers.Player : layer == layers.Enemy)
                continue;
            var root = collider.Transform.Root.GameObject;
            if (layer == layers.Bunker || layer == layers.Enemy)
                PushAndSetOff(collider, pos, root, isBelong2Player);
            // Aim bodies yield neither victims nor parts.
            if (layer == layers.AimBody)
                continue;
            CollectOne(collider, root, victims, coversMet, coverCB, partCB);
        }
        return BuildMap(victims, owner, isBelong2Player);
    }

    private static void PushAndSetOff(Collider collider, Vector3 pos, GameObject root, bool isBelong2Player)
    {
        // Ten units away from the centre plus five up: a collider offset by (3, 0, 4) gets (6, 5,
        // 8). One exactly at the centre is only lifted.
        var push = SafeNormal(collider.Transform.Position - pos) * 10f + new Vector3(0f, 5f, 0f);
        foreach (var body in collider.GameObject.GetComponentsInChildren<Rigidbody>())
            body.AddForce(push, ForceMode.Impulse);
        if (!isBelong2Player)
            return;
        if (root.Name.StartsWith("shoulei", StringComparison.Ordinal))
            root.GetComponent<Boom>()?.BeHitted();
        else if (root.Name.StartsWith("Rpg_", StringComparison.Ordinal))
            root.GetComponent<BulletCom>()?.BeHitted();
    }

    private static void CollectOne(
        Collider collider,
        GameObject root,
        List<(Human, Collider)> victims,
        HashSet<ShlterBeShoot> coversMet,
        Action<ShlterBeShoot, Collider>? coverCB,
        Action<BeShoot, Collider>? partCB
    )
    {
        var person = root.GetComponent<Human>();
        if (person is null)
        {
            // A player may sit below a root that is no Human itself, such as something carrying
            // him. A part on such a root is reported whether or not a player is found.
            person = root.GetComponentInChildren<Player>();
            if (partCB is not null && collider.GameObject.GetComponent<BeShoot>() is { } loosePart)
                partCB(loosePart, collider);
        }
        if (person is null)
            return;
        // Kinds outside the range from player to giftBox offer only their parts; the person is not
        // added as a victim.
        if (person.Type is < EHumanType.player or > EHumanType.giftBox)
        {
            if (partCB is not null && collider.GameObject.GetComponent<BeShoot>() is { } part)
                partCB(part, collider);
            return;
        }
        switch (person.Type)
        {
            case EHumanType.vehicle:
                Add(victims, person, collider);
                // Climbs from the struck collider to just below the root, adding enemies on the
                // way, so riders are hit along with the vehicle.
                for (var t = collider.Transform; t is not null && !ReferenceEquals(t, root.Transform); t = t.Parent)
                    if (t.GameObject.GetComponent<Enemy>() is { } rider)
                        Add(victims, rider, collider);
                break;
            case EHumanType.plane or EHumanType.robot:
                // Stops at the nearest cover not yet met. One already reported is passed over and
                // the climb goes on, so a cover further up can still be found.
                for (var t = collider.Transform; t is not null && !ReferenceEquals(t, root.Transform); t = t.Parent)
                    if (t.GameObject.GetComponent<ShlterBeShoot>() is { } cover && coversMet.Add(cover))
                    {
                        coverCB?.Invoke(cover, collider);
                        break;
                    }
                // The boss is listed even when cover took the hit; BuildMap decides by its stage
                // whether it counts.
                Add(victims, person, collider);
                break;
            case EHumanType.spaceShip:
                if (partCB is not null && collider.GameObject.GetComponent<BeShoot>() is { } shipPart)
                    partCB(shipPart, collider);
                Add(victims, person, collider);
                break;
            default:
                Add(victims, person, collider);
                break;
        }
    }

    private static void Add(List<(Human Person, Collider Collider)> victims, Human person, Collider collider)
    {
        // Compares by reference, so a body made of many colliders is listed once, with the first
        // one met.
        foreach (var (known, _) in victims)
            if (ReferenceEquals(known, person))
                return;
        victims.Add((person, collider));
    }

    private static Dictionary<int, CInfo> BuildMap(
        List<(Human Person, Collider Collider)> victims,
        Human? owner,
        bool isBelong2Player
    )
    {
        var map = new Dictionary<int, CInfo>();
        foreach (var (person, _) in victims)
        {
            if (person is Player player)
            {
                // The player is hit right here and kept out of the map. Without an owner there is
                // no one to credit, and the hit is dropped.
                if (!isBelong2Player && owner is not null)
                    player.BeHitted(BodyCollider(player), owner, "-1", 0);
                continue;
            }
            // A boss in stage 0 takes no blast damage on its body; one without a stage component
            // reads as 0 and is skipped too.
            if (person.Type is EHumanType.plane or EHumanType.robot && BossStage(person) < 1)
                continue;
            var ai = person.GameObject.GetComponent<AIBase>();
            // The map is keyed by AI id, so a person without an AI cannot enter it.
            if (ai is null)
                continue;
            // Add throws on a repeated key, so victims must have distinct ids. The collider stored
            // is the first found under the person, not the one the sphere touched.
            map.Add(
                ai.GetGUID(),
                new CInfo(person.GameObject, person, person.GameObject.GetComponentInChildren<Collider>())
            );
        }
        return map;
    }

    /// <summary>The boss's fight stage: 0 while its side weapons stand.</summary>
    private static int BossStage(Human boss) => boss.GameObject.GetComponent<IBossStage>()?.StageNum ?? 0;

    /// <summary>
    /// Names the body part a blast on the player counts against, or the player's own object when
    /// the body path is not found.
    /// </summary>
    internal static string BodyCollider(Player player) =>
        (player.Transform.Find(PersonControl._bodyPath) ?? player.Transform).Name;

    /// <summary>Whether the sphere takes in any part of the player that an enemy's blast would hit.</summary>
    internal static bool BlastReaches(Vector3 pos, float radius, Player player)
    {
        var layers = BlastLayers.Get();
        foreach (var collider in Physics.OverlapSphere(pos, radius))
        {
            var layer = collider.GameObject.Layer;
            // Matches the layers BoomCollect leaves out for an enemy's blast, and the owner lookup
            // below matches CollectOne; change them together or the two will disagree on who is
            // reached.
            if (layer == layers.Default || layer == layers.Conveyor || layer == layers.Enemy || layer == layers.AimBody)
                continue;
            var root = collider.Transform.Root.GameObject;
            if (ReferenceEquals(root.GetComponent<Human>() ?? root.GetComponentInChildren<Player>(), player))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Deals a blast's hit to every victim of the map; with <paramref name="isPlayer"/> every entry is a hit on the
    /// player's character instead.
    /// </summary>
    public static void CheckHit(
        bool isPlayer,
        Vector3 pos,
        Human? owner,
        Dictionary<int, CInfo> victims,
        Enemy.EHurtType hurtType,
        bool isDrone,
        int limitedHurt
    )
    {
        foreach (var info in victims.Values)
        {
            // Without a collider there is nothing to place the hit on.
            if (info._hittedCollider is not { } collider)
                continue;
            if (isPlayer)
            {
                // An enemy's blast on the player's side: each victim it gathered is one more hit on the player.
                if (owner is not null && PlayerController.Instance?.Target is { } player)
                    player.BeHitted(new Collider3DRef(collider.Name, collider.Transform), owner, "-1", 0);
                continue;
            }
            // A blast can outlive its owner; a hit needs a living object as its source, so the
            // entry is passed over.
            if (owner is null || owner.IsDestroyed)
                continue;
            // Points from the centre to the victim, and is zero when both share a position.
            var direction = SafeNormal(info._obj.Transform.Position - pos);
            // Only the enemy's hit carries limitedHurt; other kinds of person in the map get no
            // hit here.
            switch (info.person)
            {
                case Enemy enemy:
                    enemy.BeHitted(
                        new Hit(owner, collider, direction, Boom._slo, "-1", 0, hurtType, isDrone)
                        {
                            LimitedHurt = limitedHurt,
                        }
                    );
                    break;
                case Vehicle vehicle:
                    vehicle.BeHitted(new Hit(owner, collider, direction, Boom._slo, "-1", 0, hurtType, isDrone));
                    break;
            }
        }
    }

    /// <summary>
    /// Normalizing a zero vector would give NaN, which would spread into forces and positions.
    /// Lengths up to about 0.000001 therefore return zero, and callers must accept a direction
    /// without length.
    /// </summary>
    public static Vector3 SafeNormal(Vector3 v) => v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : Vector3.Zero;
}
