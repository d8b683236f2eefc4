/*
 * Tests the festival enemies: gift boxes that come down from above and holiday monsters that run
 * for a point and escape. Both classes put their AI on the training stage's targets through
 * TargetAi and start with FirstSoldier. A FestivalEvents is then created, which records four kinds
 * of event until it is disposed. The tests shoot, land or stop an enemy and judge it by which
 * events were raised, in what order and with what values.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Enemies;
using Cinderwake.Enemies.Kinds;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Enemies;

/// <summary>Records the events a festival target raises, in order.</summary>
internal sealed class FestivalEvents : IDisposable
{
    private static readonly string[] Names =
    [
        EventName.EVENT_GAME_PLAY_AIR_DROP_SKILL,
        EventName.EVENT_KILL_ACTIVE_ENEMY,
        EventName.EVENT_KILL_ENEMY,
        EventName.EVENT_ENEMY_RUN_AWAY,
    ];

    private readonly List<(string Name, EventManger.EventFunc Handler)> _handlers = [];

    public readonly List<(string Name, object[] Args)> Seen = [];

    /// <summary>
    /// Recording starts here, so events from loading the stage are not in the list when it is
    /// created after the enemies.
    /// </summary>
    public FestivalEvents()
    {
        foreach (var name in Names)
        {
            // Each pass has its own name variable, so each handler records the event it was
            // registered for. The pair is kept because unregistering needs the same delegate.
            EventManger.EventFunc handler = args => Seen.Add((name, args));
            _handlers.Add((name, handler));
            EventManger.Instance.Register(name, handler);
        }
    }

    public List<string> Order() => Seen.ConvertAll(e => e.Name);

    public void Dispose()
    {
        foreach (var (name, handler) in _handlers)
            EventManger.Instance.Unregister(name, handler);
    }
}

/// <summary>The training stage's two targets as festival gift boxes.</summary>
public sealed class GiftBoxTests : EnemyFixture
{
    protected override string TargetAi => "GiftBox";

    [Fact]
    public void ABoxStartsHighAndShotDownScoresBeforeItsKill()
    {
        var box = FirstSoldier();
        Assert.Equal(10f, box.Position.Y, 3);
        using var events = new FestivalEvents();

        Assert.True(Kill(box));
        Frames(3);

        // The skill event is taken out first, since only the order of score and kill is being
        // checked.
        var order = events.Order().FindAll(n => n != EventName.EVENT_GAME_PLAY_AIR_DROP_SKILL);
        Assert.Equal([EventName.EVENT_KILL_ACTIVE_ENEMY, EventName.EVENT_KILL_ENEMY], order);
        var kill = events.Seen.Find(e => e.Name == EventName.EVENT_KILL_ENEMY).Args;
        Assert.Equal((int)EnemyType.GiftBox, kill[3]);
    }

    [Fact]
    public void ABoxThatLandsDiesWithoutScoringOrASkill()
    {
        var box = FirstSoldier();
        using var events = new FestivalEvents();

        // Putting the box at height 0 counts as a landing, without waiting for the fall from 10 m.
        box.Position = box.Position with { Y = 0f };
        Assert.True(RunUntil(box.IsDead, 1f));
        Frames(3);

        Assert.DoesNotContain(EventName.EVENT_KILL_ACTIVE_ENEMY, events.Order());
        Assert.DoesNotContain(EventName.EVENT_GAME_PLAY_AIR_DROP_SKILL, events.Order());
    }
}

/// <summary>The training stage's two targets as holiday monsters running for a target point beside the road.</summary>
public sealed class HolidayMonsterTests : EnemyFixture
{
    private static readonly Vector3 Goal = new(2f, 0f, 24f);

    protected override string TargetAi => "holidayMonster";

    /// <summary>The monsters, sent for a target point placed once the stage stands (its loading clears the scene).</summary>
    private List<Enemy> Monsters()
    {
        FirstSoldier();
        var goal = new GameObject(AIHolidayMonster.TargetPointName);
        goal.Transform.Position = Goal;
        var monsters = Living();
        // The monsters' AI was already running before the goal existed, so each one has to look
        // for its target again.
        foreach (var monster in monsters)
            monster.ai!.FindTarget();
        return monsters;
    }

    /// <summary>
    /// Leaves out the height, so only the distance along the ground counts.
    /// </summary>
    private static float FlatDistance(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    [Fact]
    public void MonstersRunForTheSamePoint_AndEscapeThere()
    {
        var monsters = Monsters();
        using var events = new FestivalEvents();

        Assert.True(RunUntil(() => events.Order().FindAll(n => n == EventName.EVENT_ENEMY_RUN_AWAY).Count == 2, 40f));

        Assert.All(
            events.Seen.FindAll(e => e.Name == EventName.EVENT_ENEMY_RUN_AWAY),
            e => Assert.True(FlatDistance(((Transform)e.Args[0]).Position, Goal) <= 1f)
        );
        Assert.DoesNotContain(EventName.EVENT_KILL_ACTIVE_ENEMY, events.Order());
        Assert.All(monsters, m => Assert.True(m.IsDestroyed || m.IsDead()));
    }

    [Fact]
    public void AMonsterStoppedShortOfThePointRunsOnInsteadOfEscapingWhereItStands()
    {
        var monster = Monsters()[0];
        var ai = monster.ai!;
        using var events = new FestivalEvents();
        // Waits until the monster is in state 1, its run, so that the stop below really interrupts
        // one.
        Assert.True(
            RunUntil(() => ai.blackboard!.Get<int>("enemyState") == 1, 5f),
            $"state {ai.blackboard!.Get<int>("enemyState")} at {monster.Position} seen {string.Join(",", events.Order())}"
        );

        // The body's shock ends its run where it stands.
        monster.StopMove();
        ai.EndRun();
        Frames(30);

        // Thirty frames after the forced stop there must be no escape, as it is still short of the
        // point; it has to run on and escape later.
        Assert.DoesNotContain(EventName.EVENT_ENEMY_RUN_AWAY, events.Order());
        Assert.True(RunUntil(() => events.Order().Contains(EventName.EVENT_ENEMY_RUN_AWAY), 40f));
        var escape = events.Seen.Find(e => e.Name == EventName.EVENT_ENEMY_RUN_AWAY).Args;
        Assert.Equal(ai.GUID, escape[1]);
    }

    [Fact]
    public void AMonsterShotDeadScoresAndNeverEscapes()
    {
        var monster = Monsters()[0];
        using var events = new FestivalEvents();

        Assert.True(Kill(monster));
        Frames(3);

        // Find returns an empty pair when no such event was seen, so a null here means that no
        // score was raised.
        var score = events.Seen.Find(e => e.Name == EventName.EVENT_KILL_ACTIVE_ENEMY).Args;
        Assert.NotNull(score);
        Assert.Equal((int)EnemyType.Normal, score[0]);
        // Only this monster is looked at, because the second one is still free to escape.
        Assert.DoesNotContain(
            events.Seen,
            e => e.Name == EventName.EVENT_ENEMY_RUN_AWAY && ReferenceEquals(e.Args[0], monster.Transform)
        );
    }
}
