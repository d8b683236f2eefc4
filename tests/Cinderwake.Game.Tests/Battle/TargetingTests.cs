/*
 * Checks how the camera picks an enemy and how aim assist turns toward it. Enemies become known to
 * the camera through the create event, and fire, distance and kill events then change its target.
 * A pending turn is a frame counter on AssistedAiming that UpdateAim counts down, first waiting
 * and then rotating the camera. Tests call UpdateAim themselves, so frames pass only when they say
 * so.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Enemies;
using Cinderwake.Engine.Scene;
using Side = Cinderwake.Battle.AssistedAiming.ELeftOrRight;

namespace Cinderwake.Tests.Battle;

public sealed class TargetingTests : FreshGameTest
{
    private readonly CameraManager _camera;

    public TargetingTests()
    {
        _camera = Game.Level.CreateActor<CameraManager>()!;
        Game.Level.GamePlay = Game.Level.CreateActor<GamePlay>();
    }

    /// <summary>
    /// A bare object announced by the event is enough for target choice; it has no Enemy component.
    /// The position is set before the event is raised.
    /// </summary>
    private static Transform Enemy(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        EventManger.Instance.Trigger(EventName.EVENT_CREATE_ENEMY, go.Transform);
        return go.Transform;
    }

    [Fact]
    public void TheEnemyNearestTheCentreWithinThirtyDegreesIsChosen()
    {
        // This one is 45 degrees off the centre, outside the limit, while near is about 3 degrees
        // off.
        Enemy("wide", new Vector3(10, 0, 10));
        var near = Enemy("near", new Vector3(1, 0, 20));
        var behind = Enemy("behind", new Vector3(0, 0, 0.5f));
        Assert.Same(near, _camera.FindNearEnemy(Side.middle));
        // The search by distance alone takes the object 0.5 away, which the centre search passes
        // over for being too close.
        Assert.Same(behind, _camera.FindNearlestEnemy());
    }

    [Theory]
    [InlineData(0f, 1f, false)]
    [InlineData(0f, 1.2f, true)]
    [InlineData(31f, 20f, false)]
    [InlineData(29f, 20f, true)]
    [InlineData(-31f, 20f, false)]
    public void OnlyEnemiesAheadAndWithinThirtyDegreesAreChosen(float degrees, float z, bool chosen)
    {
        // X is chosen so the enemy lies at the given angle: 29 degrees at Z 20 gives about 11.1,
        // 31 degrees about 12. The first two rows show that Z must exceed 1.
        var enemy = Enemy("", new Vector3(MathF.Tan(degrees * MathF.PI / 180f) * z, 0, z));
        Assert.Equal(chosen ? enemy : null, _camera.FindNearEnemy(Side.middle));
    }

    [Fact]
    public void DraggingOffTheTargetToASideWithNobodyOnItCancelsThePendingTurn()
    {
        var aa = _camera.AssistedAiming;
        var rifleman = LivingEnemy("rifleman", new Vector3(0, 0, 15));
        var left = LivingEnemy("left", new Vector3(-3, 0, 15));
        EventManger.Instance.Trigger(EventName.EVENT_READY_FIRE, true, 1, rifleman, true, Vector3.UnitZ);
        Assert.Same(rifleman, _camera.Target);

        // The aim point moves to X -1 and the enemy at -3 lies further left, so it becomes the
        // target and a full turn of 38 frames is queued.
        EventManger.Instance.Trigger(EventName.EVENT_READY_FIRE, false, -1, null!, false, new Vector3(-1, 0, 15));
        Assert.Equal((left, Side.left, 38), (_camera.Target, aa._lastLeftRight, aa._shortLookFrame));

        // Nobody stands to the right of X 1. The target stays, but the side and the counter are
        // reset, so the camera does not turn.
        EventManger.Instance.Trigger(EventName.EVENT_READY_FIRE, false, -1, null!, false, new Vector3(1, 0, 15));
        Assert.Equal((left, Side.middle, 0), (_camera.Target, aa._lastLeftRight, aa._shortLookFrame));
    }

    [Fact]
    public void AThreatTakesTheTargetOverWhateverTheSide_UntilItIsGone()
    {
        var soldier = Enemy("soldier", new Vector3(0, 0, 20));
        EventManger.Instance.Trigger(EventName.EVENT_ENEMY_DIS, soldier, 10f);
        // The grenade is about 11 degrees off centre and the soldier dead ahead, yet the grenade
        // becomes the target. Being at X 2, it is also returned for the left side.
        var grenade = Enemy("shoulei_02(Clone)", new Vector3(2, 1, 10));
        EventManger.Instance.Trigger(EventName.EVENT_ENEMY_DIS, grenade, 8f);
        Assert.Same(grenade, _camera.Target);
        Assert.Same(grenade, _camera.FindNearEnemy(Side.left));
        Assert.Same(grenade, _camera.FindNearEnemy(Side.right));
        EventManger.Instance.Trigger(EventName.EVENT_BOOM_OUT);
        EventManger.Instance.Trigger(EventName.EVENT_KILL_ENEMY, grenade, 0, 0, 0);
        Assert.Same(soldier, _camera.FindNearEnemy(Side.middle));
    }

    [Fact]
    public void TheAssistWaitsThirtyFramesThenTurnsInEight_AndAKillShortensTheWait()
    {
        var aa = _camera.AssistedAiming;
        var target = Enemy("soldier", new Vector3(4, 0, 20));
        aa.SetShortLook(target, Vector3.Zero, false);
        Assert.Equal(38, aa._shortLookFrame);
        // A turn is already pending, so the kill flag does not shorten it.
        aa.SetShortLook(target, Vector3.Zero, true);
        Assert.Equal(38, aa._shortLookFrame);
        var start = _camera.Transform.Rotation;
        // The 38 frames are 30 of waiting, in which the rotation must not change at all, and 8 of
        // turning, which end within about 0.8 degrees of the target.
        for (var i = 0; i < 30; i++)
            aa.UpdateAim(_camera.Transform);
        Assert.Equal(start, _camera.Transform.Rotation);
        for (var i = 0; i < 8; i++)
            aa.UpdateAim(_camera.Transform);
        Assert.Equal(0, aa._shortLookFrame);
        Assert.True(
            Vector3.Dot(_camera.Transform.Forward, Vector3.Normalize(target.Position - _camera.Transform.Position))
                > 0.9999f
        );
        // With no turn pending, the kill flag takes ten frames off the count: 28 instead of 38.
        aa.SetShortLook(target, Vector3.Zero, true);
        Assert.Equal(28, aa._shortLookFrame);
    }

    private static Transform LivingEnemy(string name, Vector3 at)
    {
        var enemy = Game.Level.CreateActor<Enemy>()!;
        enemy.GameObject.Name = name;
        enemy.Transform.Position = at;
        // Passing false keeps the local position, so the aim point sits at the enemy's own origin.
        new GameObject("AimBody").Transform.SetParent(enemy.Transform, false);
        EventManger.Instance.Trigger(EventName.EVENT_CREATE_ENEMY, enemy.Transform);
        return enemy.Transform;
    }

    [Fact]
    public void RestingTheCrosshairOnAnotherEnemyCancelsThePendingTurn_ButNotOnTheOneItTurnsTo()
    {
        var aa = _camera.AssistedAiming;
        var rifleman = LivingEnemy("rifleman", new Vector3(3, 0, 15));
        var boss = LivingEnemy("boss", new Vector3(-2, 0, 25));
        // The turn aims at the AimBody child while CheckNearAim gets the enemy's root. The two
        // must count as the same enemy, or resting on the rifleman would cancel his own turn.
        aa.SetShortLook(rifleman.Find("AimBody")!, Vector3.Zero, false);
        aa.CheckNearAim(rifleman);
        Assert.Equal(38, aa._shortLookFrame);
        aa.CheckNearAim(boss);
        Assert.Equal(0, aa._shortLookFrame);
        var start = _camera.Transform.Rotation;
        // Forty updates outlast the 38 a turn would have taken, so an unchanged rotation means it
        // was really cancelled.
        for (var i = 0; i < 40; i++)
            aa.UpdateAim(_camera.Transform);
        Assert.Equal(start, _camera.Transform.Rotation);
    }

    [Fact]
    public void TheActivityModesNeverTurn()
    {
        Game.Level.GamePlay!.SceneGenerator.PlayMode = GamePlayMode.Zombie;
        var aa = _camera.AssistedAiming;
        aa.SetShortLook(Enemy("zombie", new Vector3(4, 0, 20)), Vector3.Zero, false);
        for (var i = 0; i < 40; i++)
            aa.UpdateAim(_camera.Transform);
        // The turn is still accepted in this mode, but its counter never moves, even after more
        // updates than it needs.
        Assert.Equal(38, aa._shortLookFrame);
    }
}
