/*
 * Creates grenades, seats them in their owner's hand, keeps their ammunition counts and releases
 * what they hold when they go. CreateBoom loads the model, builds the actor, fills in its fields
 * and calls Init, which attaches it to the hand and registers three event handlers. Cleanup
 * removes those handlers and is reached from both Destroy and OnDestroy. Grenades owned by a human
 * other than the player also sit in the shared AllEnemyBoom list, which StopAllBoom and
 * SetAllBoomGoOn walk and Cleanup prunes.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.BattleUI;
using Cinderwake.Core;
using Cinderwake.Enemies;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Combat;

/// <summary>
/// A grenade of the player, an enemy or the hall mini-battle: held, thrown along an arc, bouncing, landing under a
/// tap sign with a fuse, and exploding with area damage. An enemy grenade can be shot or thrown back.
/// </summary>
public sealed partial class Boom : Actor
{
    private const string PlayerModel = "r:weapon/shoulei_01";
    private const string EnemyModel = "r:weapon/shoulei_02";
    private const string HitSounds = "r:sounds/weapon_hit/HitSound";
    private const string ZombieEffect = "r:Effects/hitFXs/zombieHitBoom01";
    private const float Fuse = 2f;

    private static int _boomID;
    public static readonly List<Boom> AllEnemyBoom = [];

    /// <summary>The shared hit sounds of every bullet and blast; loaded with the player's first grenade.</summary>
    public static SoundListObj? _slo;

    public Human? Instigator;
    public WeaponProperty? Property;
    public WeaponDynProperty DynProperty = new();
    public Parabola _parabola = new();
    public int _splitNum;
    public bool _isThrow;
    public bool _isAim;
    public bool _isSignFollow;
    public bool _isStoped;
    public float _isStartTime;
    public float _isLeftTime = Fuse;
    public bool _isDelayBoomOK;
    /// <summary>
    /// Taken from the isBelong2Player argument, which also picks the model; membership of
    /// AllEnemyBoom goes by the owner's IsPlayer instead.
    /// </summary>
    public bool _isPlayerShooted;
    public int _jumpNum;
    public float _r = 4f;
    public int _blindageAttack = 2;
    public Dictionary<int, Utils.CInfo> _hitDic = [];
    public bool _isBoomOK;
    public bool _isZombieBoom;
    private Routine? _fuse;
    private bool _landing;

    /// <summary>
    /// Static state outlives a game, so the reset hook drops the sounds and empties the list in
    /// place. _boomID is not reset, so object numbers run on into the next game.
    /// </summary>
    static Boom() =>
        FreshGame.OnReset(() =>
        {
            _slo = null;
            AllEnemyBoom.Clear();
        });

    private static float Now => Engine.Timing.Time.Now;

    public static void CreateBoom(
        WeaponProperty? property,
        Human? owner,
        bool isBelong2Player,
        Vector3 pos,
        Action<Boom>? createdCB,
        string? spicalRes
    )
    {
        var rotation = owner is not null ? owner.Rotation : Quaternion.Identity;
        // The player flag wins over spicalRes, and a spicalRes that is null or shorter than two
        // characters falls back to the enemy model.
        var path =
            isBelong2Player ? PlayerModel
            : spicalRes is { Length: >= 2 } ? spicalRes
            : EnemyModel;
        // The grenade exists only once the load callback has run, so callers receive it through
        // createdCB and not as a return value.
        ObjCache.StartLoad(
            [path],
            () =>
            {
                var template = ObjCache.GetObj(path) as GameObject;
                // Without a model the grenade still gets an empty object, so the rest of the setup
                // works unchanged.
                var obj = template is not null ? GameObject.Instantiate(template) : new GameObject("shoulei");
                var boom = Game.Level.CreateActor<Boom>(owner, false, obj);
                // In this case createdCB is not called, so a caller must not wait on it.
                if (boom is null)
                    return;
                _boomID++;
                obj.Name = "shoulei_" + _boomID.ToString(System.Globalization.CultureInfo.InvariantCulture);
                // This pose lasts only when Init finds no hand; otherwise the grenade is moved
                // onto the hand.
                boom.SetPosRot(pos, rotation);
                boom.Instigator = owner;
                boom._isPlayerShooted = isBelong2Player;
                boom.Property = property;
                boom.SetTrail(false);
                // Init reads Property for the ammunition and Instigator for the hand, so both must
                // be assigned before this call.
                boom.Init();
                // A null owner fails this pattern as well, so an ownerless grenade is not listed
                // and StopAllBoom does not reach it.
                if (owner is { IsPlayer: false })
                    AllEnemyBoom.Add(boom);
                createdCB?.Invoke(boom);
            },
            null,
            ObjCache.CacheType.GamePlay
        );
    }

    public override void Initialize()
    {
        _isStoped = false;
        _isLeftTime = Fuse;
        _isDelayBoomOK = false;
        DynProperty = new WeaponDynProperty();
    }

    private void Init()
    {
        // Only the bag is filled: a capacity of 1 puts 5 in the bag, and MaxOutBullet has to move
        // them into the cartridge.
        if (Property is not null)
            DynProperty.CurBulletInBulletBag = Property.CartridgeCapacity * 5;
        var hand = Instigator switch
        {
            Player player => player.GetBoomHand(),
            Enemy enemy => enemy.GetBoomHand(),
            _ => null,
        };
        if (hand is not null)
        {
            Transform.SetParent(hand, false);
            Transform.LocalPosition = Vector3.Zero;
            Transform.LocalRotation = Quaternion.Identity;
        }
        _isThrow = false;
        var events = EventManger.Instance;
        // Each registration needs its match in Cleanup, or the event manager would go on calling a
        // destroyed grenade.
        events.Register(EventName.EVENT_AIMHITTED, OnAimHitted);
        events.Register(EventName.EVENT_MISSION_GOTO_SLOT_MACHINE, OnStageEnd);
        events.Register(EventName.EVENT_MISSION_GOTO_FINISH_POINT, OnStageEnd);
    }

    private void OnAimHitted(object[] args)
    {
        // Only the remembered aiming point changes; the velocities of an arc already started stay
        // as Parabola.Start set them.
        if (args.Length > 0 && args[0] is Vector3 pos)
            _parabola.LastAimingPoint = pos;
    }

    private void OnStageEnd(object[] args)
    {
        EndFollowBoom();
        // Raised before Destroy so that listeners receive a transform that is still in use.
        EventManger.Instance.Trigger(EventName.EVENT_BOOM_OUT, Transform);
        Destroy();
    }

    public static void StopAllBoom()
    {
        Log.Info("StopAllBoom " + AllEnemyBoom.Count);
        // Walks a copy, because a grenade that leaves AllEnemyBoom during the loop would otherwise
        // invalidate the enumeration.
        foreach (var boom in AllEnemyBoom.ToArray())
            boom.SetBoomStop();
    }

    public static void SetAllBoomGoOn()
    {
        Log.Info("SetAllBoomGoOn " + AllEnemyBoom.Count);
        foreach (var boom in AllEnemyBoom.ToArray())
            boom.SetBoomGoOn();
    }

    public void SetZombieBoom() => _isZombieBoom = true;

    public void SetSignFollow() => _isSignFollow = true;

    public void EndFollowBoom()
    {
        // Makes repeated calls harmless: OnStageEnd calls this and then Destroy, whose Cleanup
        // calls it again. A grenade that is not followed by a sign returns here with its fuse
        // untouched.
        if (!_isSignFollow)
            return;
        _isSignFollow = false;
        CancelFuse();
        BattleWin.Instance.EndFollowBoom(Transform);
    }

    private void CancelFuse()
    {
        StopRoutine(_fuse);
        _fuse = null;
    }

    private void SetTrail(bool on)
    {
        foreach (var trail in GameObject.GetComponentsInChildren<Engine.Rendering.TrailRenderer>(true))
        {
            // Clearing first drops points left from earlier positions, so no streak is drawn from
            // there.
            trail.Clear();
            trail.Enabled = on;
        }
    }

    public bool StartFire() => true;

    public bool IsReadyToFire() => true;

    public void StopFire() { }

    public int GetCurrentBullet() => DynProperty.CurBulletInCartridge;

    /// <summary>
    /// There is no lower bound, so the count must not exceed GetCurrentBullet: taking 2 from 1
    /// would leave -1.
    /// </summary>
    public void ConsumeBullet(int count) => DynProperty.CurBulletInCartridge -= count;

    public void MaxOutBullet()
    {
        if (Property is null)
            return;
        // Moves up to one full capacity whatever is already loaded, keeping the total constant:
        // capacity 3, 2 loaded and 15 in the bag become 5 and 12. An empty bag moves 0.
        var moved = Math.Min(Property.CartridgeCapacity, DynProperty.CurBulletInBulletBag);
        DynProperty.CurBulletInCartridge += moved;
        DynProperty.CurBulletInBulletBag -= moved;
    }

    public override void Destroy()
    {
        // Goes before the base call because EndFollowBoom still hands the transform to BattleWin.
        Cleanup();
        base.Destroy();
    }

    // An exploded grenade is destroyed with its object two seconds later; it lets go of everything here too.
    protected override void OnDestroy() => Cleanup();

    private void Cleanup()
    {
        _isStoped = false;
        _isDelayBoomOK = false;
        // Set even when the grenade never exploded, so the flag also marks one that was removed
        // early.
        _isBoomOK = true;
        EndFollowBoom();
        AllEnemyBoom.Remove(this);
        var events = EventManger.Instance;
        events.Unregister(EventName.EVENT_AIMHITTED, OnAimHitted);
        events.Unregister(EventName.EVENT_MISSION_GOTO_SLOT_MACHINE, OnStageEnd);
        events.Unregister(EventName.EVENT_MISSION_GOTO_FINISH_POINT, OnStageEnd);
    }
}
