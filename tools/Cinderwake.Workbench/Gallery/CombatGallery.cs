/*
 * Sets up two kinds of picture on the showroom stage: a gun firing by itself, with or without a
 * grenade blast, and a full magazine held before the camera. Burst assembles what a shot needs,
 * namely a player with a controller, an unseen wall, and a gun with its effect nodes, then hands
 * the gun to a Trigger component. From there Trigger.Update drives the firing from the world
 * clock, so an entry's Seconds decide how many shots have been fired when its picture is due.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Content;
using Cinderwake.Content.Stages;
using Cinderwake.Core;
using Cinderwake.Desktop.Showroom;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Workbench.Gallery;

/// <summary>The gun firing for real on the showroom: flash, tracers, casings, stone hits, and a grenade blast.</summary>
public sealed class CombatGallery : IGallerySource
{
    public IEnumerable<GalleryEntry> Entries()
    {
        // The blast goes off at 0.55, so 0.75 seconds leaves it about 0.2 to unfold; the 0.42 of
        // the next entry covers the shots due at 0.1, 0.2, 0.3 and 0.4.
        yield return new GalleryEntry("effects", "combat-burst", c => Burst(c, true)) { Seconds = 0.75f };
        yield return new GalleryEntry("effects", "combat-shots", c => Burst(c, false)) { Seconds = 0.42f };
        yield return new GalleryEntry("effects", "combat-magazine", c => Magazine(c, 1, 30)) { Seconds = 0.3f };
        yield return new GalleryEntry("effects", "combat-magazine-shells", c => Magazine(c, 4, 8)) { Seconds = 0.3f };
        yield return new GalleryEntry("effects", "combat-magazine-box", c => Magazine(c, 3, 80)) { Seconds = 0.3f };
    }

    /// <summary>The magazine beside the raised gun, as the weapon hangs it under a camera framed like a fight's, full.</summary>
    private static void Magazine(GalleryContext context, int weaponType, int capacity)
    {
        ContentLibrary.Register();
        ShowroomScene.Build(context.World);
        var camera = Camera.Main!;
        FightLens.Apply(camera);
        camera.Transform.Position = new Vector3(-2.5f, 1.4f, -3f);
        camera.Transform.LookAt(new Vector3(-2.5f, 1.2f, 2f));
        // The first two characters of the path are cut off before loading, while Burst passes the
        // same kind of path whole as magModel.
        var magazine = GameObject.Instantiate(Assets.Load<GameObject>(ContentPaths.Magazine(weaponType)[2..])!);
        // Parenting without keeping the world position makes the magazine's own offset count from
        // the camera, so it must follow the camera wherever that is placed.
        magazine.Transform.SetParent(camera.Transform, false);
        magazine.Transform.LocalRotation = Quaternion.Identity;
        var rounds = magazine.GetComponent<MagazineBullet>()!;
        rounds.SetCapacity(capacity);
        rounds.Show();
    }

    private static void Burst(GalleryContext context, bool blast)
    {
        ContentLibrary.Register();
        ShowroomScene.Build(context.World);
        var camera = Camera.Main!;
        camera.Transform.Position = blast ? new Vector3(1.6f, 1.3f, -1.2f) : new Vector3(2.4f, 1.4f, -1.4f);
        camera.Transform.LookAt(blast ? new Vector3(0f, 0.8f, 1.6f) : new Vector3(0.3f, 0.9f, 0.4f));
        PoolCacheManager.IsWorking = true;
        new GameObject("ticker").AddComponent<GlobalTicker>();
        // The player stands on the soldier's own rig, behind the camera, so that his weapons find their hand and
        // back bones as in a battle.
        var body = GameObject.Instantiate(Assets.Load<GameObject>(Content.Models.Figures.Soldier.SkeletonPath)!);
        body.Transform.Position = new Vector3(0f, 0f, -8f);
        var player = Game.Level.CreateActor<Player>(null, false, body)!;
        Game.Level.CreateActor<PlayerController>()!.Target = player;
        player.MaxHp = player.CurHp = 100;

        // Gives the shots a surface to strike. The renderer is disabled, so the box isn't drawn,
        // but its collider and material stay in place.
        var wall = new GameObject("wall");
        wall.Transform.Position = new Vector3(0f, 0.5f, 1.4f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(3f, 1f, 0.1f);
        wall.AddComponent<MeshRenderer>().SharedMaterial = new Material("s_barrier");
        wall.GetComponent<MeshRenderer>()!.Enabled = false;

        var gun = new GameObject("gun");
        gun.Transform.Position = new Vector3(0.6f, 1.0f, -0.6f);
        // Both nodes hang under "effect", which hangs under the gun. The tree is complete before
        // Init is called, so the weapon can find the nodes by then.
        var muzzle = new GameObject("kaihuo");
        var effect = new GameObject("effect");
        effect.Transform.SetParent(gun.Transform, false);
        muzzle.Transform.SetParent(effect.Transform, false);
        var port = new GameObject("paodanchuang");
        port.Transform.SetParent(effect.Transform, false);
        port.Transform.LocalPosition = new Vector3(0.05f, 0.05f, -0.3f);
        var weapon = gun.AddComponent<NearWeaponCom>();
        weapon.Init(
            new WeaponProperty
            {
                BuffProperty = player.BuffProperty,
                WeaponType = 1,
                _CartridgeCapacity = 30,
                ammo = 1,
                BulletSpeed = 60f,
                BulletFX = "r:Effects/bulletFXs/Bullet_player",
                magModel = ContentPaths.Magazine(1),
                MuzzleFX = "r:Effects/muzzleFXs/muzzleFXs/muzzle_04",
                ShellFX = "r:Effects/shellFXs/ShellFXRifle",
                hitFXStone = "r:Effects/hitFXs/hitStone_01",
                WeaponSound = ContentPaths.GunSound(1),
                BulletSound = ContentPaths.GunSound(1),
            },
            player,
            0,
            null
        );
        // Added once Init has run, so the first Update meets a weapon that is ready to fire.
        var trigger = gun.AddComponent<Trigger>();
        trigger.Gun = weapon;
        trigger.Blast = blast;
    }

    /// <summary>Answers the gun with a slightly spread shot every tenth of a second, then sets off a grenade.</summary>
    public sealed class Trigger : Component
    {
        /// <summary>
        /// While this is null no shots are fired, but the blast doesn't depend on it.
        /// </summary>
        public NearWeaponCom? Gun;
        public bool Blast;
        private float _next = 0.1f;
        private bool _blasted;

        protected override void Update()
        {
            var now = World.Current.Time.Time;
            // Fires at most once per update. The due time moves on by a fixed 0.1 rather than from
            // the current time, so a slow frame delays shots without dropping them: at 0.35 with
            // 0.1 due, one shot goes and 0.2 is due next, which the following update fires.
            if (Gun is not null && now >= _next)
            {
                _next += 0.1f;
                // Seen from the gun at (0.6, 1.0, -0.6), this line meets the wall's depth of 1.4
                // at x 0.2 and y 0.7, below the wall's top at 1.0.
                var aim = Vector3.Normalize(new Vector3(-0.4f, -0.3f, 2f));
                Gun.onHit([BattleFrontSight.MakeShotDirections(aim, 2f, 1)]);
                Gun.OnWeaponEject();
            }
            // The flag is set on the first pass, so later updates don't set off the grenade again.
            if (Blast && !_blasted && now >= 0.55f)
            {
                _blasted = true;
                Explosions.ShowLarge(Explosions.Large, new Vector3(-1.2f, 0f, 2.6f));
            }
        }
    }
}
