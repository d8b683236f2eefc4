/*
 * Gives buff tests a player with 1000 maximum hit points and a container initialised for him. A
 * test writes a configuration row with Row, hands it out with Grant, moves time on with Tick and
 * reads the outcome from Store or from a ListenEffect list. The row has to exist before the grant
 * that uses its id.
 */
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Data.Configs;

namespace Cinderwake.Tests.Combat;

/// <summary>A fresh game with the player's character, its container and buff rows made on demand.</summary>
public abstract class BuffFixture : FreshGameTest
{
    protected readonly Player Player;
    protected readonly BuffContainer Container = new();

    protected BuffFixture()
    {
        Player = Game.Level.CreateActor<Player>()!;
        Player.InitProperty(new PlayerProperty { _MaxHp = 1000f });
        Container.Init(Player);
    }

    protected BuffProperty Store => Player.BuffProperty;

    /// <summary>
    /// Writes the row under its id, replacing one already there, and returns the id so the call can
    /// be nested in Grant.
    /// </summary>
    protected static int Row(
        int id,
        BuffEffectType effect,
        BuffConditionType condition = BuffConditionType.WorkNow,
        float param = 0f,
        float param2 = 0f,
        float duration = -1f,
        float cd = 0f,
        float conditionParam = 0f,
        BuffTargetType target = BuffTargetType.Player
    )
    {
        GameConfigManager.Instance.CfgBuff.Dic[id.ToString(System.Globalization.CultureInfo.InvariantCulture)] =
            new BuffData
            {
                id = id,
                targetType = (int)target,
                conditionType = (int)condition,
                conditionParam = conditionParam,
                effectType = (int)effect,
                effectParam = param,
                effectParam2 = param2,
                effectDuration = duration,
                cd = cd,
            };
        return id;
    }

    /// <summary>
    /// The key joins kind and row, so granting the same pair again returns the same item with a
    /// further stack.
    /// </summary>
    protected BuffItem Grant(int id, BuffType type = BuffType.PickupBuff)
    {
        Container.AddBuff(type, id);
        return Container.BuffDic[BuffItem.MakeUniqueId(type, id)];
    }

    protected static void Tick(float seconds) => Ticker.Tick(seconds);

    /// <summary>
    /// The returned list keeps growing as the effect fires, so register before the grant that
    /// should be heard.
    /// </summary>
    protected List<object[]> ListenEffect(string name)
    {
        var seen = new List<object[]>();
        BuffEventCenter.RegisterEffect(name, args => seen.Add(args));
        return seen;
    }
}
