/*
 * Checks enemy silhouettes by posing a model and measuring distances between its bones. Pose
 * spawns the enemy, optionally arms it, and steps its animator; At then reads where a bone ended
 * up. The zombie is judged against a rifleman in the same state, and the rifleman against the grip
 * of the gun he holds.
 */
using System.Numerics;
using Cinderwake.Content.Clips;
using Cinderwake.Content.Models.Figures;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Models;

public sealed class EnemyOutlineTests : ContentFixture
{
    // Upper arm and forearm of the shared rig.
    private const float ArmLength = 0.52f;

    /// <summary>
    /// The gun is attached before the animator is stepped, so the pose is worked out with the gun
    /// already in the hand.
    /// </summary>
    private static GameObject Pose(string path, int state, string? gun = null)
    {
        var enemy = GameObject.Instantiate(Assets.Load<GameObject>(path)!);
        if (gun is not null)
            GameObject.Instantiate(Assets.Load<GameObject>(gun)!, enemy.Transform.Find(Bones.WeaponPath)!);
        var animator = enemy.GetComponent<Animator>()!;
        animator.SetInteger(EnemyController.State, state);
        // Ten steps of 0.1 s give the animator one second to move into the state.
        for (var i = 0; i < 10; i++)
            animator.Evaluate(0.1f);
        return enemy;
    }

    private static Vector3 At(GameObject enemy, string path) => enemy.Transform.Find(path)!.Position;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void TheZombieHuntsHunchedWithBothArmsHeldOutInEveryPose(int state)
    {
        var zombie = Pose(EnemyPerson.Zombie, state);
        var rifleman = Pose(EnemyPerson.Rifleman, state);
        var chest = At(zombie, Bones.BodyPath);
        foreach (var hand in new[] { Bones.LHandPath, Bones.RHandPath })
        {
            var reach = At(zombie, hand) - chest;
            Assert.True(reach.Z > 0.3f, $"{hand} reaches {reach.Z:F2} m forward in state {state}");
        }
        var headForward = At(zombie, Bones.HeadPath).Z - chest.Z;
        // The rifleman gives the upright measure, so the limit follows the shared rig: if his head
        // is 0.05 m ahead of his chest, the zombie's must be more than 0.13 m ahead.
        var uprightHead = At(rifleman, Bones.HeadPath).Z - At(rifleman, Bones.BodyPath).Z;
        Assert.True(headForward > uprightHead + 0.08f, $"head {headForward:F2} m ahead, upright {uprightHead:F2}");
    }

    [Fact]
    public void ARiflemansLeftHandReachesForTheFrontOfHisGunAsFarAsHisArmGoes()
    {
        var rifleman = Pose(EnemyPerson.Rifleman, 3, "weapon/enemy_rifle_01");
        // The first child of the weapon bone is the gun that Pose put there.
        var grip = rifleman.Transform.Find(Bones.WeaponPath)!.GetChild(0).Find("ikr")!.Position;
        var gap = Vector3.Distance(grip, At(rifleman, Bones.LHandPath));
        var shoulder = Vector3.Distance(grip, At(rifleman, Bones.LUpperArmPath));
        // An arm stretched straight at the grip brings the hand nearer than the shoulder by the
        // arm's length. With the shoulder 0.70 m away, 0.18 m would remain, and 0.02 m of slack
        // allows a gap just under 0.20 m.
        Assert.True(gap < shoulder - ArmLength + 0.02f, $"{gap:F3} m from the grip, {shoulder:F3} from the shoulder");
    }
}
