/*
 * Pictures single figures: the soldier in a table of poses, enemies each with a gun and a state,
 * and riflemen falling as ragdolls. Entries turns the tables into gallery entries whose callbacks
 * build the scene later. Each builder registers the content first, since the figures and guns are
 * loaded from it, then sets the studio camera and places its figure. Still enemies and ragdolls
 * share the Enemy overload that returns the object. How far a pose or a fall has got is decided by
 * the entry's seconds alone.
 */
using System.Numerics;
using Cinderwake.Content;
using Cinderwake.Content.Clips;
using Cinderwake.Content.Models.Figures;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Workbench.Gallery;

/// <summary>The soldier and the enemies in their key poses.</summary>
public sealed class FigureGallery : IGallerySource
{
    /// <summary>
    /// StateD and StateU go to the animator as two separate integers. Seconds picks the moment
    /// within the pose: the hit is caught after 0.15 seconds, or 9 frames at 60 a second.
    /// </summary>
    private static readonly (string Name, int StateD, int StateU, float Seconds)[] SoldierPoses =
    [
        ("soldier-stand", 21, 1, 1),
        ("soldier-run", 1, 1, 1.2f),
        ("soldier-cover", 4, 1, 1),
        ("soldier-aim", 10, 1, 1),
        ("soldier-reload", 6, 3, 1.4f),
        ("soldier-hit", 23, 1, 0.15f),
        ("soldier-win", 66, 1, 1),
    ];

    /// <summary>
    /// Path and state together make the picture's name, so a pair may appear only once. The
    /// rifleman is listed twice with states 3 and 5; a repeated pair would write over the first
    /// one's file. An empty gun means bare hands.
    /// </summary>
    private static readonly (string Path, string Gun, int State)[] Enemies =
    [
        (EnemyPerson.Rifleman, "weapon/enemy_rifle_01", 3),
        (EnemyPerson.Rifleman, "weapon/enemy_rifle_01", 5),
        (EnemyPerson.Grenadier, "weapon/enemy_smg_01", 39),
        (EnemyPerson.Heavy, "weapon/enemy_m134_01", 4),
        (EnemyPerson.Shield, "weapon/enemy_smg_01", 1),
        (EnemyPerson.Scout, "weapon/enemy_rifle_01", 3),
        (EnemyPerson.Sentry, "weapon/enemy_rifle_01", 3),
        (EnemyPerson.Medic, "weapon/shaoping_02", 3),
        (EnemyPerson.MadDoctor, "weapon/shaoping_01", 3),
        (EnemyPerson.GhostDoctor, "weapon/shaoping_01", 3),
        (EnemyPerson.CrazyDoctor, "weapon/shaoping_02", 3),
        (EnemyPerson.Zombie, "weapon/zombie_shoulei_01", 3),
        (EnemyPerson.ZombieThrower, "weapon/zombie_shoulei_01", 3),
        (EnemyPerson.ZombieBomber, "", 1),
    ];

    public IEnumerable<GalleryEntry> Entries()
    {
        foreach (var (name, stateD, stateU, seconds) in SoldierPoses)
            yield return new GalleryEntry("figures", name, c => Soldier(c, stateD, stateU))
            {
                Width = 400,
                Height = 600,
                Seconds = seconds,
            };
        // Starts from the same states as the cover pose and then fires the death trigger, with two
        // seconds for the fall.
        yield return new GalleryEntry("figures", "soldier-death", c => Soldier(c, 4, 1, die: true))
        {
            Width = 400,
            Height = 600,
            Seconds = 2,
        };
        foreach (var (path, gun, state) in Enemies)
        {
            // Keeps what follows the last slash, so "a/b" with state 3 gives "b-3". A path without
            // a slash is kept whole, because LastIndexOf gives -1 and the slice then starts at 0.
            var name = path[(path.LastIndexOf('/') + 1)..] + "-" + state;
            yield return new GalleryEntry("figures", name, c => Enemy(c, path, gun, state))
            {
                Width = 400,
                Height = 600,
                Seconds = 1.2f,
            };
        }
        // The same fall pictured early and late. The format gives the names ragdoll-0.35s and
        // ragdoll-2.00s, so the two files don't collide.
        foreach (var seconds in new[] { 0.35f, 2f })
            yield return new GalleryEntry("figures", $"ragdoll-{seconds:F2}s", Ragdoll)
            {
                Width = 400,
                Height = 600,
                Seconds = seconds,
            };
        yield return new GalleryEntry("figures", "ragdoll-rider-1.00s", RiderRagdoll)
        {
            Width = 400,
            Height = 600,
            Seconds = 1,
        };
    }

    private static void Soldier(GalleryContext context, int stateD, int stateU, bool die = false)
    {
        ContentLibrary.Register();
        Studio.Set(context.World, new Vector3(2.6f, 1.55f, 2.9f), new Vector3(0, 0.85f, 0.1f));
        var soldier = GameObject.Instantiate(Assets.Load<GameObject>(Content.Models.Figures.Soldier.SkeletonPath)!);
        soldier.Transform.Rotation = Rotation.Euler(0, 8, 0);
        var hand = soldier.Transform.Find(Content.Models.Figures.Bones.WeaponPath)!;
        GameObject.Instantiate(Assets.Load<GameObject>("weapon/gun_ar_01")!, hand);
        // Only the living poses get the component that deals with the hand on the gun; the death
        // picture goes without it.
        if (!die)
            soldier.AddComponent<Content.Models.Figures.HandOnGrip>();
        var animator = soldier.GetComponent<Animator>()!;
        // Both states are set before the trigger, so a death starts with the animator's integers
        // already in place.
        animator.SetInteger(SoldierController.StateD, stateD);
        animator.SetInteger(SoldierController.StateU, stateU);
        if (die)
            animator.SetTrigger(SoldierController.Die);
    }

    /// <summary>
    /// Places one enemy and hands it back, so the ragdoll scenes can go on working with it. The
    /// path must load and have an Animator, or this throws.
    /// </summary>
    private static GameObject Enemy(string path, string gun, int state, Vector3 position, float yaw)
    {
        var enemy = GameObject.Instantiate(Assets.Load<GameObject>(path)!);
        enemy.Transform.Position = position;
        enemy.Transform.Rotation = Rotation.Euler(0, yaw, 0);
        // The weapon bone is looked up only when there is a gun to hold, so a figure without that
        // bone can still be used with an empty gun.
        if (gun.Length > 0)
            GameObject.Instantiate(Assets.Load<GameObject>(gun)!, enemy.Transform.Find(Bones.WeaponPath)!);
        enemy.GetComponent<Animator>()!.SetInteger(EnemyController.State, state);
        return enemy;
    }

    private static void Enemy(GalleryContext context, string path, string gun, int state)
    {
        ContentLibrary.Register();
        // The heavy gunner stands a size larger than the others; the camera steps back to keep his head in.
        var size = path == EnemyPerson.Heavy ? 1.15f : 1f;
        // Eye and target are scaled together, which keeps the viewing angle and moves the camera
        // 15% further off for the heavy gunner.
        Studio.Set(context.World, new Vector3(2.6f, 1.55f, 2.9f) * size, new Vector3(0, 0.85f, 0.1f) * size);
        Enemy(path, gun, state, Vector3.Zero, 8);
    }

    /// <summary>A rifleman shot in the chest falls as a jointed body onto the floor.</summary>
    private static void Ragdoll(GalleryContext context)
    {
        ContentLibrary.Register();
        Core.GlobalCoroutine.CreateHosts();
        Studio.Set(context.World, new Vector3(3.2f, 1.8f, 3.4f), new Vector3(0, 0.5f, -0.6f));
        // The box is 1 high and centred at -0.5, so its top lies at 0, level with the enemy's
        // feet, and the body has something to land on.
        var floor = new GameObject("floor").AddComponent<Engine.Physics.BoxCollider>();
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.Size = new Vector3(20, 1, 20);
        var enemy = Enemy(EnemyPerson.Rifleman, "weapon/enemy_rifle_01", 3, Vector3.Zero, 8);
        // The enemy must be standing in its pose before this call, since the body is made from its
        // transform.
        Combat.Utils.CreateRagdoll(
            enemy.Transform,
            body =>
            {
                // The standing enemy is hidden once its body exists, or both would be in the
                // picture. The impulse then throws the chest back along -z with a slight lift.
                enemy.SetActive(false);
                var chest = body.Transform.Find(Bones.BodyPath)!.GameObject.GetComponent<Engine.Physics.Rigidbody>()!;
                chest.AddForce(new Vector3(0, 20, -120), Engine.Physics.ForceMode.Impulse);
            },
            true
        );
    }

    /// <summary>A rifleman riding a truck on a road stage is shot and falls off it with his rifle.</summary>
    private static void RiderRagdoll(GalleryContext context)
    {
        ContentLibrary.Register();
        Core.GlobalCoroutine.CreateHosts();
        var play = Battle.Game.Level.CreateActor<Battle.GamePlay>()!;
        // The mode is set before the game play is handed to the level, so whatever reads it from
        // there finds the vehicle mode.
        play.SceneGenerator.PlayMode = Battle.GamePlayMode.VehicleNormal;
        Battle.Game.Level.GamePlay = play;
        Studio.Set(context.World, new Vector3(4f, 4f, 10f), new Vector3(-1f, 1.4f, 0f));
        var floor = new GameObject("floor").AddComponent<Engine.Physics.BoxCollider>();
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.Size = new Vector3(30, 1, 30);
        var truck = GameObject.Instantiate(Assets.Load<GameObject>(Content.Models.Vehicles.EnemyVehicles.Truck)!);
        truck.Transform.Rotation = Rotation.Euler(0, 90, 0);
        var seat = truck.Transform.Find("seat")!;
        var rider = Enemy(EnemyPerson.Rifleman, "weapon/enemy_rifle_01", 3, Vector3.Zero, 0);
        // Enemy left the rider at position zero and yaw 0. Passing false keeps these as local
        // values, so he takes the seat's own place and turn on the rotated truck.
        rider.Transform.SetParent(seat, false);
        Combat.Utils.CreateRagdoll(
            rider.Transform,
            body =>
            {
                rider.SetActive(false);
                var chest = body.Transform.Find(Bones.BodyPath)!.GameObject.GetComponent<Engine.Physics.Rigidbody>()!;
                // Pushes sideways as well as up, so the body clears the truck instead of dropping
                // back onto it.
                chest.AddForce(new Vector3(60, 30, 40), Engine.Physics.ForceMode.Impulse);
            },
            true
        );
    }
}
