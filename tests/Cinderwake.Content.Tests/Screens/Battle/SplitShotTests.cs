/*
 * Raises the split event against enemies made only of a transform and a health bar, and looks at
 * the bullet that comes out. Enemies enter through the health bar event and leave through the kill
 * event, which decides who counts as living. RecordingGun stands in for the weapon and stores the
 * arguments of each CreateBullet call, so no real bullet flies.
 */
using System.Numerics;
using Cinderwake.BattleUI;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Enemies;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Screens.Battle;

/// <summary>A bullet that splits on a hit sends one new bullet from the hit point at another living enemy.</summary>
public sealed class SplitShotTests : HudTest
{
    private static readonly Vector3 HitPoint = new(0, 1, 10);
    private readonly RecordingGun _gun;

    public SplitShotTests()
    {
        // The bar manager has to exist before the first enemy is announced, since it keeps the
        // bars that make an enemy known.
        new GameObject("bars").AddComponent<HealthBarSingleManager>();
        _gun = new GameObject("gun").AddComponent<RecordingGun>();
        Frames(2);
    }

    private sealed class RecordingGun : NearWeaponCom
    {
        public readonly List<(Vector3 From, Vector3 Direct, Transform? Safe, int Split)> Shots = [];

        public override void CreateBullet(Vector3 fromPos, Vector3 direct, Transform? safeTrans, int splitNum) =>
            Shots.Add((fromPos, direct, safeTrans, splitNum));
    }

    private static Transform Enemy(int id, Vector3 at)
    {
        var enemy = new GameObject("enemy" + id).Transform;
        enemy.Position = at;
        EventManger.Instance.Trigger(EventName.EVENT_INIT_HEALTH_BAR, enemy, 100, id, (int)EnemyType.Normal, 1);
        return enemy;
    }

    private void Split(Transform hit, int split = 1) =>
        EventManger.Instance.Trigger(EventName.EVENT_SPLIT_SHOOT, split, null!, hit, _gun, HitPoint);

    [Fact]
    public void WithTwoLivingEnemiesTheSplitBulletAlwaysFliesAtTheOneNotHit()
    {
        var hit = Enemy(1, HitPoint);
        var other = Enemy(2, new Vector3(4, 0, 12));
        // Repeated twelve times, because a choice that could fall on the struck enemy might pass a
        // single try by luck.
        for (var i = 0; i < 12; i++)
            Split(hit, 2);
        Assert.Equal(12, _gun.Shots.Count);
        Assert.All(
            _gun.Shots,
            shot =>
            {
                Assert.Equal(HitPoint, shot.From);
                // The direction is the plain difference, not scaled to length one: (4, 0, 12) -
                // (0, 1, 10) = (4, -1, 2).
                Assert.Equal(other.Position - HitPoint, shot.Direct);
                Assert.Same(hit, shot.Safe);
                Assert.Equal(2, shot.Split);
            }
        );
    }

    [Fact]
    public void TheSplitBulletAimsAtTheBodyBoneOrTheAimPoint_BeforeTheEnemysFeet()
    {
        var hit = Enemy(1, HitPoint);
        var boned = Enemy(2, new Vector3(-3, 0, 9));
        var path = Cinderwake.Battle.PersonControl._bodyPath.Split('/');
        var parent = boned;
        // Builds the bone path node by node under the enemy, as the lookup goes by names. The last
        // node ends at (-3, 1.2, 9), giving the direction (-3, 0.2, -1).
        foreach (var name in path)
        {
            var node = new GameObject(name).Transform;
            node.SetParent(parent, false);
            parent = node;
        }
        parent.LocalPosition = new Vector3(0, 1.2f, 0);
        Split(hit);
        Assert.Equal(parent.Position - HitPoint, _gun.Shots[^1].Direct);

        // The boned enemy must be gone, or it would remain a possible target beside the new one.
        EventManger.Instance.Trigger(EventName.EVENT_KILL_ENEMY, boned, 2, 0, (int)EnemyType.Normal);
        var aimed = Enemy(3, new Vector3(5, 0, 9));
        var aim = new GameObject("AimBody").Transform;
        // AimBody sits one level down, under a model node, so the search has to look deeper than
        // the enemy's direct children.
        aim.SetParent(new GameObject("model").Transform, false);
        aim.Parent!.SetParent(aimed, false);
        aim.LocalPosition = new Vector3(0, 1.5f, 0);
        Split(hit);
        Assert.Equal(aim.Position - HitPoint, _gun.Shots[^1].Direct);
    }

    [Fact]
    public void NoSplitWithFewerThanTwoLivingEnemies()
    {
        var hit = Enemy(1, HitPoint);
        var other = Enemy(2, new Vector3(4, 0, 12));
        // This leaves only the struck enemy alive, and a bullet must not split back at it.
        EventManger.Instance.Trigger(EventName.EVENT_KILL_ENEMY, other, 2, 0, (int)EnemyType.Normal);
        Split(hit);
        Assert.Empty(_gun.Shots);
    }
}
