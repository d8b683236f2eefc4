using System.Numerics;
using Cinderwake.Content;
using Cinderwake.Content.Clips;
using Cinderwake.Content.Models.Figures;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Workbench.Gallery;

/// <summary>
/// Every kind of ordinary enemy in one row, 15 m from the battle camera and at the size the portrait window draws
/// it: each must be told from the others by its outline alone. A second picture shows the same row twice the size.
/// </summary>
public sealed class EnemyLineupGallery : IGallerySource
{
    private const float Distance = 15;
    private const float Spacing = 1.05f;

    // Turned a little from the camera, as most of a fight's enemies stand off to one side of the soldier.
    private const float Facing = 195;

    // The battle camera: its height above the ground, its vertical field of view, and the window height it fills.
    private const float EyeHeight = 2.686f;
    private const float FieldOfView = 40;
    private const int WindowHeight = 960;

    /// <summary>Each kind with what it holds in a fight ("" for bare hands) and the state it spends most time in.</summary>
    private static readonly (string Path, string Gun, int State)[] Kinds =
    [
        (EnemyPerson.Rifleman, "weapon/enemy_rifle_01", 3),
        (EnemyPerson.Scout, "weapon/enemy_rifle_01", 3),
        (EnemyPerson.Sentry, "weapon/enemy_rifle_01", 3),
        (EnemyPerson.Shield, "weapon/enemy_rifle_01", 3),
        (EnemyPerson.Grenadier, "weapon/enemy_rpg_01", 3),
        (EnemyPerson.Heavy, "weapon/enemy_m134_01", 3),
        (EnemyPerson.Medic, "", 0),
        (EnemyPerson.MadDoctor, "", 0),
        (EnemyPerson.GhostDoctor, "", 0),
        (EnemyPerson.CrazyDoctor, "", 0),
        (EnemyPerson.Zombie, "", 1),
        (EnemyPerson.ZombieThrower, "", 1),
        (EnemyPerson.ZombieBomber, "", 1),
        (FestivalFigures.Monster, "", 0),
        (EnemyDrone.Path, "", 0),
        (BombRobot.Path, "", 1),
        (FestivalFigures.GiftBox, "", 0),
    ];

    public IEnumerable<GalleryEntry> Entries()
    {
        var width = (int)MathF.Ceiling((Kinds.Length + 1) * Spacing / FrameHeight(Distance) * WindowHeight);
        yield return new GalleryEntry("figures", "enemy-kinds-15m", c => Row(c, FieldOfView))
        {
            Width = width,
            Height = WindowHeight,
            Seconds = 1.3f,
        };
        // The same row through a lens of half the angle: twice the size, to see the gear.
        yield return new GalleryEntry("figures", "enemy-kinds-near", c => Row(c, FieldOfView / 2))
        {
            Width = width * 2,
            Height = WindowHeight,
            Seconds = 1.3f,
        };
    }

    private static float FrameHeight(float distance) => 2 * distance * MathF.Tan(FieldOfView / 2 * MathX.Deg2Rad);

    private static void Row(GalleryContext context, float fieldOfView)
    {
        ContentLibrary.Register();
        Core.GlobalCoroutine.CreateHosts();
        Studio.Set(
            context.World,
            new Vector3(0, EyeHeight, 0),
            new Vector3(0, 1.1f, Distance),
            fieldOfView,
            floorRadius: 40
        );
        var start = -(Kinds.Length - 1) * Spacing / 2;
        for (var i = 0; i < Kinds.Length; i++)
        {
            var (path, gun, state) = Kinds[i];
            Place(path, gun, state, new Vector3(start + i * Spacing, 0, Distance));
        }
    }

    private static void Place(string path, string gun, int state, Vector3 position)
    {
        var enemy = GameObject.Instantiate(Assets.Load<GameObject>(path)!);
        enemy.Transform.Position = position;
        enemy.Transform.Rotation = Rotation.Euler(0, Facing, 0);
        if (gun.Length > 0 && enemy.Transform.Find(Bones.WeaponPath) is { } hand)
            GameObject.Instantiate(Assets.Load<GameObject>(gun)!, hand);
        enemy.GetComponent<Animator>()?.SetInteger(EnemyController.State, state);
        // The bomb robot's warning shows once it has unfolded and may be shot, as it stands in a fight.
        enemy.Transform.Find("tishi")?.GameObject.SetActive(true);
    }
}
