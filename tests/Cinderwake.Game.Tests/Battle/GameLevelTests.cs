/*
 * Pins down how GameLevel owns its actors: creation, deferred removal, and the partial clear that
 * spares the player's side. Destroying an actor hides it from lookups straight away, but its
 * registry entry stays until a Tick that runs with a stage set. ClearNPA instead removes entries
 * at once. Two further tests cover how a Human counts as dead and reports it.
 */
using Cinderwake.Battle;
using Cinderwake.Enemies;

namespace Cinderwake.Tests.Battle;

public sealed class GameLevelTests : FreshGameTest
{
    private readonly GameLevel _level = new();

    [Fact]
    public void DestroyedActor_LeavesLookupsAtOnce_AndTheRegistryAtTheNextTick()
    {
        // Tick purges only while GamePlay is set, so the stage must be assigned first.
        _level.GamePlay = _level.CreateActor<GamePlay>();
        var enemy = _level.CreateActor<Enemy>(null, true)!;
        var id = enemy.ActorId;

        enemy.Destroy();

        Assert.Null(_level.GetActor(id));
        Assert.Empty(_level.GetActors<Enemy>());
        // The entry outlives the lookup until the next Tick, so code that walks Actors directly
        // can still meet destroyed actors.
        Assert.True(_level.Actors.ContainsKey(id));
        _level.Tick(0.016f);
        Assert.False(_level.Actors.ContainsKey(id));
    }

    [Fact]
    public void WithoutAStage_TickNeitherTicksNorPurges()
    {
        var enemy = _level.CreateActor<Enemy>()!;
        enemy.Destroy();
        _level.Tick(0.016f);
        Assert.True(_level.Actors.ContainsKey(enemy.ActorId));
    }

    [Fact]
    public void IdsOnlyGrow()
    {
        var a = _level.CreateActor<Actor>()!;
        _level.ClearAll();
        // A second level continues the numbering, so ids are shared across levels and are not
        // reset by ClearAll.
        var b = new GameLevel().CreateActor<Actor>()!;
        Assert.True(b.ActorId > a.ActorId);
    }

    [Fact]
    public void ClearNPA_KeepsControllerItsOwnedChainAndCamera()
    {
        var controller = _level.CreateActor<PlayerController>()!;
        var player = _level.CreateActor<Player>(controller)!;
        controller.Target = player;
        // The drone is kept through ownership in two steps: the controller owns the player, who
        // owns the drone.
        var drone = _level.CreateActor<Actor>(player, true)!;
        var camera = _level.CreateActor<CameraManager>()!;
        var stage = _level.CreateActor<GamePlay>()!;
        _level.GamePlay = stage;
        var enemy = _level.CreateActor<Enemy>(null, true)!;
        // It has no owner and is not a camera or controller, so it goes with the enemy and the
        // stage.
        var loose = _level.CreateActor<Actor>()!;

        _level.ClearNPA();

        Assert.Null(_level.GamePlay);
        foreach (var kept in new Actor[] { controller, player, drone, camera })
            Assert.Same(kept, _level.GetActor(kept.ActorId));
        foreach (var gone in new Actor[] { stage, enemy, loose })
        {
            Assert.True(gone.IsDestroyed);
            Assert.False(_level.Actors.ContainsKey(gone.ActorId));
        }
    }

    [Theory]
    [InlineData(-5, false)]
    [InlineData(0, true)]
    [InlineData(3, false)]
    public void HumanIsDeadAtExactlyZero(int hp, bool dead)
    {
        var human = _level.CreateActor<Human>()!;
        // The test is equality with zero: -5 still counts as alive, so damage code has to stop at
        // 0 for a death to be noticed.
        human.CurHp = hp;
        Assert.Equal(dead, human.IsDead());
    }

    [Fact]
    public void OnDeadTwice_CallsEachSubscriberOnce()
    {
        var human = _level.CreateActor<Human>()!;
        var calls = 0;
        human.eventOnDead.Add(() => calls++);
        human.OnDead();
        human.OnDead();
        Assert.Equal(1, calls);
    }
}
