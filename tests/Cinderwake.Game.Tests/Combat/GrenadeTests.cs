/*
 * Follows a grenade from the throw to the blast. Parabola is tested alone as the flight path; the
 * other tests create a Boom through Grenade, start it with StartThrow or hit it with BeHitted, and
 * let time pass with RunSeconds. They then read its state fields, above all _isBoomOK, and count
 * the events it sends. The owner matters throughout: a player's grenade meets obstacles in flight
 * and ignores being shot, while an enemy's can be shot and lies on the ground until its fuse ends.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Enemies;

namespace Cinderwake.Tests.Combat;

public sealed class GrenadeTests : BuffFixture
{
    [Theory]
    [InlineData(0.5f, 6f, 0f)]
    [InlineData(5f, 3f, 2f)]
    [InlineData(1f, 0f, -1f)]
    public void TheArcEndsAtTheTargetAfterTheFlightTime(float flyTime, float ySpeed, float targetY)
    {
        var arc = new Parabola();
        var from = new Vector3(0, 1, 0);
        var target = new Vector3(3, targetY, 12);
        arc.Start(from, target, flyTime, ySpeed);
        // Rounded, not cut off, because a quotient such as 0.5 / 0.02 may come out just under 25
        // and would lose the last step.
        var steps = (int)MathF.Round(flyTime / 0.02f);
        var at = Vector3.Zero;
        for (var i = 0; i < steps; i++)
            at = arc.Advance(0.02f);
        Assert.Equal(0f, Vector3.Distance(target, at), 2);
        arc.EndFly();
        // Once the flight is ended, Advance no longer gives a point on the arc but this fixed one
        // far below the ground.
        Assert.Equal(new Vector3(0, -1000, 0), arc.Advance(0.02f));
    }

    /// <summary>
    /// Sets the owner and the player flag by hand. A null owner counts as not the player.
    /// </summary>
    private Boom Grenade(Human? owner)
    {
        var boom = Game.Level.CreateActor<Boom>(owner)!;
        boom.Instigator = owner;
        boom._isPlayerShooted = owner is { IsPlayer: true };
        return boom;
    }

    // A player's grenade flies 10 m/s along z past one thing in its way: it goes off on a wall met after 0.3 s of
    // flight, splitting, and passes the player's own cover ("C"), other grenades, aim volumes and whatever it met sooner.
    [Theory]
    [InlineData("wall", 5f, true)]
    [InlineData("C", 5f, false)]
    [InlineData("shoulei_9", 5f, false)]
    [InlineData("Rpg_AimBody", 5f, false)]
    [InlineData("wall", 2f, false)]
    public void APlayersGrenadeGoesOffOnlyOnWhatItMayHitAfterItsFirstTenthsOfASecond(
        string name,
        float at,
        bool explodes
    )
    {
        var wall = new Cinderwake.Engine.Scene.GameObject(name);
        wall.Transform.Position = new Vector3(0, 1, at);
        // The box is 0.5 deep, so at z = 5 its face is met after about 0.48 s. At z = 2 it is met
        // after about 0.18 s, inside the first 0.3 s, and has been passed by then.
        wall.AddComponent<Cinderwake.Engine.Physics.BoxCollider>().Size = new Vector3(4, 4, 0.5f);
        var splits = new List<object[]>();
        EventManger.Instance.Register(EventName.EVENT_SPLIT_BOOM, args => splits.Add(args));
        var boom = Grenade(Player);
        boom.StartThrow(new Vector3(0, 1, 0), new Vector3(0, 1, 10), 0, 1f, 0f, 2, false);
        // The run stops short of the 1 s flight, so an explosion can only come from the obstacle
        // and not from arrival.
        RunSeconds(0.7f);
        Assert.Equal(explodes, boom._isBoomOK);
        Assert.Equal(explodes ? 1 : 0, splits.Count);
        if (explodes)
        {
            Assert.Equal(2, splits[0][0]);
            Assert.Same(Player, splits[0][1]);
        }
    }

    // The battle is heard from its camera, well behind the player: the player's own throw sounds flat, at its own
    // level, and not as far off as the hand is from the camera.
    [Fact]
    public void ThePlayersOwnThrowIsHeardClose()
    {
        GlobalCoroutine.CreateHosts();
        PoolCacheManager.IsWorking = true;
        var whoosh = new Cinderwake.Engine.Audio.AudioClip("whoosh", new float[4800]);
        // The clip is registered without the first two characters of ThrowSound, in the way the
        // gun tests name "r:fixture/mag" but register "fixture/mag".
        Cinderwake.Engine.Resources.Assets.Register(
            Boom.ThrowSound[2..],
            () => new SoundListObj { sounds = { new SoundData { clip = whoosh } } }
        );
        Grenade(Player).StartThrow(new Vector3(0.3f, 1.4f, 0.3f), new Vector3(0, 0, 10), 0, 1f, 0f, 0, false);
        RunSeconds(0.05f);
        var thrown = Cinderwake
            .Engine.Scene.GameObject.Find(SoundManager.TempSoundName)
            ?.GetComponent<Cinderwake.Engine.Audio.AudioSource>();
        Assert.NotNull(thrown);
        // A blend of 0 plays the clip flat, so distance to the camera does not weaken it.
        Assert.Equal(0, thrown.SpatialBlend);
    }

    [Fact]
    public void ShootingTheAPlayersGrenadeDoesNothingAndAnEnemysExplodesOnce()
    {
        var own = Grenade(Player);
        own.BeHitted();
        Assert.False(own._isBoomOK);

        var enemy = Game.Level.CreateActor<Enemy>()!;
        var theirs = Grenade(enemy);
        var outs = 0;
        EventManger.Instance.Register(EventName.EVENT_BOOM_BE_HIT, _ => outs++);
        theirs.BeHitted();
        theirs.BeHitted();
        Assert.True(theirs._isBoomOK);
        // Shooting an enemy's grenade makes it the player's. The second hit finds it already
        // exploded and sends no further event.
        Assert.True(theirs._isPlayerShooted);
        Assert.Equal(1, outs);
    }

    [Fact]
    public void FreezingKeepsTheRestOfTheFuse()
    {
        var enemy = Game.Level.CreateActor<Enemy>()!;
        var boom = Grenade(enemy);
        boom.SetBoomStop();
        // The fuse has not begun to run, so the full 2 s are kept.
        Assert.Equal(2f, boom._isLeftTime);
        // A grenade still in the air is only unfrozen.
        boom.SetBoomGoOn();
        Assert.False(boom._isStoped);
        Assert.False(boom._isBoomOK);
    }

    [Fact]
    public void ALandedEnemyGrenadeLiesUntilItsFuseRunsOut()
    {
        var enemy = Game.Level.CreateActor<Enemy>()!;
        enemy.Type = EHumanType.enemy;
        var ground = new Cinderwake.Engine.Scene.GameObject("ground");
        ground.AddComponent<Cinderwake.Engine.Physics.BoxCollider>().Size = new Vector3(50, 0.2f, 50);
        var boom = Grenade(enemy);
        boom.StartThrow(new Vector3(0, 3, 10), new Vector3(0, 0, 2), 0, 1f, 0f, 0, false);
        RunSeconds(1.2f);
        Assert.False(boom._isThrow);
        // The ground box is 0.2 thick around y = 0, so the grenade comes to rest on its top at
        // 0.1, although the target was at 0.
        Assert.Equal(new Vector3(0, 0.1f, 2), boom.Transform.Position);
        RunSeconds(1.5f);
        boom.SetBoomStop();
        // The fuse runs from landing: after 1 s of flight, 1.7 of its 2 s are used up, which
        // leaves about 0.3. The range allows for whole frames.
        Assert.InRange(boom._isLeftTime, 0.15f, 0.45f);
        // Longer than what is left of the fuse, so a freeze that did not hold would show here.
        RunSeconds(1f);
        Assert.False(boom._isBoomOK);
        boom.SetBoomGoOn();
        RunSeconds(0.5f);
        Assert.True(boom._isBoomOK);
    }
}
