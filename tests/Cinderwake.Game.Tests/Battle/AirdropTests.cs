/*
 * Tests when supply crates drop, where they land and what a shot one gives. Stage lays out crate
 * templates and landing places, then has the manager initialise for a game mode and load them;
 * after that the tests steer it with countdown and score events or call Drop directly. SpawnCount
 * tells how many crates were dropped, while Using counts the places still held by a crate of one
 * type, so the two drift apart once crates land or are shot.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Battle.Stage;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Battle;

public sealed class AirdropTests : FreshGameTest
{
    /// <summary>
    /// Field initialisers run before the base constructor, so the manager is created before the
    /// fixture has set up its game; Init and Load therefore wait for the test body.
    /// </summary>
    private readonly AirdropManager _drops = new();
    private readonly List<AirdropDestination> _places = [];

    private void Stage(GamePlayMode mode, int places)
    {
        foreach (var type in new[] { AirdropPoint.AirdropType.Exploder, AirdropPoint.AirdropType.Skill })
            new GameObject("空投").AddComponent<AirdropPoint>().Type = type;
        for (var i = 0; i < places; i++)
        {
            var place = new GameObject("空投落点").AddComponent<AirdropDestination>();
            place.Transform.Position = new Vector3(i * 3, 0, 20);
            _places.Add(place);
        }
        // The templates and places have to be in the world before Init and Load, or the manager
        // would have nothing to drop or nowhere to drop it.
        _drops.Init(mode);
        _drops.Load();
    }

    private int Using(AirdropPoint.AirdropType type) => _places.Count(p => p.Using && p.UsingType == type);

    [Fact]
    public void TheYearCountdownDropsEveryFiveSeconds_ExplosiveFirst_OneExplosiveAtATime()
    {
        Stage(GamePlayMode.ActivityYear, 4);
        EventManger.Instance.Trigger(EventName.EVENT_GAME_PLAY_COUNT_DOWN_START, 60);
        EventManger.Instance.Trigger(EventName.EVENT_GAME_PLAY_COUNT_DOWN_TIME, 60);
        Assert.Equal(0, _drops.SpawnCount);
        EventManger.Instance.Trigger(EventName.EVENT_GAME_PLAY_COUNT_DOWN_TIME, 55);
        Assert.Equal(1, Using(AirdropPoint.AirdropType.Exploder));
        // 54 is only one second after the last drop and adds none. 50 and 45 each add one, which
        // makes three; the first explosive still holds its place, so neither of them is explosive.
        EventManger.Instance.Trigger(EventName.EVENT_GAME_PLAY_COUNT_DOWN_TIME, 54);
        EventManger.Instance.Trigger(EventName.EVENT_GAME_PLAY_COUNT_DOWN_TIME, 50);
        EventManger.Instance.Trigger(EventName.EVENT_GAME_PLAY_COUNT_DOWN_TIME, 45);
        Assert.Equal(3, _drops.SpawnCount);
        Assert.Equal(1, Using(AirdropPoint.AirdropType.Exploder));
        // Zero is also five-second-aligned, yet the end of the countdown drops nothing.
        EventManger.Instance.Trigger(EventName.EVENT_GAME_PLAY_COUNT_DOWN_TIME, 0);
        Assert.Equal(3, _drops.SpawnCount);
    }

    [Fact]
    public void ZombiePointsBuyCrates_AtTwentyAStep()
    {
        Stage(GamePlayMode.Zombie, 5);
        EventManger.Instance.Trigger(EventName.EVENT_ACTIVITY_ADD_GAME_SCORE, 45);
        // 45 points buy two crates at 20 each and leave 5 towards the next.
        Assert.Equal((2, 5), (_drops.SpawnCount, _drops.Score));
        // The 3 raises the price to 3 x 20 = 60. The 5 left over plus 50 makes 55, which is too
        // little; the last 5 points reach 60 and buy the third crate.
        EventManger.Instance.Trigger(EventName.EVENT_ENEMY_GOTO_NEXT_STEP, 3, 5);
        EventManger.Instance.Trigger(EventName.EVENT_ACTIVITY_ADD_GAME_SCORE, 50);
        Assert.Equal(2, _drops.SpawnCount);
        EventManger.Instance.Trigger(EventName.EVENT_ACTIVITY_ADD_GAME_SCORE, 5);
        Assert.Equal(3, _drops.SpawnCount);
    }

    [Fact]
    public void ALandedSkillCrateFreesItsPlace_AndOtherModesDropNothing()
    {
        Stage(GamePlayMode.Zombie, 1);
        // A crate without a landing clip lands at once and, unshot, ends without a skill.
        _drops.Drop();
        Assert.Equal(1, _drops.SpawnCount);
        Assert.Equal(0, Using(AirdropPoint.AirdropType.Skill));
        RunSeconds(0.3f);
        // Inactive objects are counted too, so the 2 are the templates that Stage made: the
        // dropped copy is gone.
        Assert.Equal(2, World.AllComponents<AirdropPoint>(includeInactive: true).Count);

        var other = new AirdropManager();
        other.Init(GamePlayMode.RoomNormal);
        EventManger.Instance.Trigger(EventName.EVENT_ACTIVITY_ADD_GAME_SCORE, 100);
        Assert.Equal(0, other.SpawnCount);
    }

    /// <summary>A skill crate that takes a second to come down, with a shootable charge inside.</summary>
    private static void FallingSkillCrate()
    {
        var crate = new GameObject("空投");
        crate.AddComponent<AirdropPoint>().Type = AirdropPoint.AirdropType.Skill;
        var fall = new AnimationClip("fall") { Length = 1f };
        // The crate sinks from 10 m to the ground over one second, which gives the test time to
        // shoot it in the air.
        fall.Track("").Key(0, position: new Vector3(0, 10, 0)).Key(1, position: Vector3.Zero);
        crate.AddComponent<ClipAnimation>().AddClip(fall);
        GameObject.Create("box", crate.Transform).AddComponent<Exploder>().Type = Exploder.ExploderType.AirdropSkill;
    }

    [Fact]
    public void ASkillCrateShotInItsFallGrantsASkill_OneThatLandsGrantsNothing()
    {
        FallingSkillCrate();
        _places.Add(new GameObject("空投落点").AddComponent<AirdropDestination>());
        _drops.Init(GamePlayMode.Zombie);
        _drops.Load();
        _drops.SkillLib.SkillList =
        [
            new AirDropSkillLib.SkillItem
            {
                // With a single entry the weighted pick can only be this one. The ids differ so
                // that the event's argument is seen to be the skill's 7 and not the buff's 70.
                SkillId = 7,
                BuffId = 70,
                Weight = 1,
                MaxCount = 5,
            },
        ];
        var granted = new List<int>();
        EventManger.Instance.Register(EventName.EVENT_GAME_PLAY_AIR_DROP_SKILL, args => granted.Add((int)args[0]));

        _drops.Drop();
        RunSeconds(0.3f);
        Assert.Equal(1, Using(AirdropPoint.AirdropType.Skill));
        // Single demands exactly one hit in the default search, so the charge inside the crate
        // template must not be counted beside the falling copy's.
        World.AllComponents<Exploder>().Single().BoomOK();
        RunSeconds(0.2f);
        Assert.Equal([7], granted);
        Assert.Equal(0, Using(AirdropPoint.AirdropType.Skill));

        _drops.Drop();
        // At 0.5 s the second crate is still falling and holds its place. By 1.3 s it has landed
        // unshot: the place is free and the list still has only the first skill.
        RunSeconds(0.5f);
        Assert.Equal(1, Using(AirdropPoint.AirdropType.Skill));
        RunSeconds(0.8f);
        Assert.Equal([7], granted);
        Assert.Equal(0, Using(AirdropPoint.AirdropType.Skill));
    }
}
