/*
 * Grants shipped buff rows to a player and reads the effect back from the player, a rifle or the
 * raised events. The constructor builds one player, one buff container bound to that player, and a
 * rifle reading the same buff store, so a buff added through the container shows in the rifle's
 * numbers. Take turns a skill id into its buff and adds it; time moves only when a test calls
 * Ticker.Tick, and kills, deaths and firing only happen through BuffEventCenter. The runner builds
 * the class anew for each test, so buffs do not carry over between them.
 */
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Content.Tables;
using Cinderwake.Core;
using Cinderwake.Data;
using E = Cinderwake.Combat.BuffEffectType;

namespace Cinderwake.Tests.Tables;

/// <summary>The shipped buff rows, granted to a character the way a taken skill grants them.</summary>
public sealed class ShippedBuffTests
{
    private const BuffTargetType P = BuffTargetType.Player;
    private readonly Player _player;
    private readonly BuffContainer _container = new();
    private readonly WeaponProperty _rifle;

    public ShippedBuffTests()
    {
        // Load also starts the fresh game, so it must come before the player is created in that
        // game's level.
        ShippedTables.Load();
        _player = Game.Level.CreateActor<Player>()!;
        _player.InitProperty(new PlayerProperty { _MaxHp = 1000f });
        // Round base values keep the expected numbers readable, and the shared BuffProperty is
        // what lets the player's buffs reach this rifle.
        _rifle = new WeaponProperty
        {
            BuffProperty = _player.BuffProperty,
            _Attack = 100f,
            _CartridgeCapacity = 30,
            _ReloadTime = 2f,
            _ShootSpeed = 600f,
        };
        _container.Init(_player);
    }

    private BuffProperty Store => _player.BuffProperty;

    /// <summary>
    /// Adds the skill's buff as a pickup and looks it up under the id made from type and buff id,
    /// so a test can ask the returned item about its state.
    /// </summary>
    private BuffItem Take(int skillId)
    {
        var buffId = GameConfigManager.Instance.CfgSkill.Get(skillId)!.relateBuffId;
        _container.AddBuff(BuffType.PickupBuff, buffId);
        return _container.BuffDic[BuffItem.MakeUniqueId(BuffType.PickupBuff, buffId)];
    }

    /// <summary>
    /// Attack at full health, 1000 of 1000, where a bonus for lost health adds nothing.
    /// </summary>
    private float Attack() => _rifle.GetAttack(P, 1000, 1000, 100, 100, Enemies.EnemyType.Normal);

    [Fact]
    public void EverySkillGrantsARowWhoseConditionAndEffectExist()
    {
        var config = GameConfigManager.Instance;
        // The two pickup buffs are appended by id so that they are checked even if no skill refers
        // to them.
        var buffs = config.CfgSkill.Dic.Values.Select(s => s.relateBuffId).Append(Player.PickupBuffA);
        foreach (var id in buffs.Append(Player.PickupBuffB))
        {
            var row = config.CfgBuff.Get(id);
            Assert.True(row is not null, $"buff {id}");
            Assert.True(
                BuffConditionDef.Create((BuffConditionType)row!.conditionType) is not null,
                $"condition of {id}"
            );
            // An effect must lie in one of two ranges whose upper limits are exclusive; the two
            // pickup buffs are let through whatever their effect.
            var effect = (E)row.effectType;
            var known =
                effect is >= E.None and < E.FactorLimit
                || (effect is >= E.RateBegin and < E.RateLimit)
                || id is Player.PickupBuffA or Player.PickupBuffB;
            Assert.True(known, $"effect of {id}");
            Assert.InRange(row.targetType, (int)BuffTargetType.Begin, (int)BuffTargetType.Limit - 1);
        }
        foreach (var skill in config.CfgSkill.Dic.Values)
            Assert.False(string.IsNullOrEmpty(config.CfgLanguage[skill.skillDesc]?.English), skill.skillDesc);
    }

    [Fact]
    public void LastingSkillsChangeTheNumbersTheyName()
    {
        // The takes pile up on one player, so later numbers include earlier skills: the closing
        // 170 is 100 × (1 + 0.2 from skill 1 taken twice + 0.5).
        Take(4);
        Assert.Equal(38, _rifle.CartridgeCapacity);
        Take(5);
        Assert.Equal(1150, _player.Property.MaxHp);
        Take(1);
        Take(1);
        Assert.Equal(120f, Attack(), 3);
        Take(3);
        Assert.Equal(1.6f, _rifle.ReloadTime, 4);
        Take(13);
        Assert.True(_player.Property.IsPenetrateAbilityEnable());
        Take(19);
        Assert.Equal(1, _player.Property.BulletRefractionCount());
        Take(20);
        var blast = _player.Property.GetBulletBombInfo();
        Assert.True(blast.Enable);
        Assert.Equal((3f, 0.3f), (blast.Radius, blast.DmgPercent));
        Take(60);
        Assert.Equal(2, _player.Property.BombFissionAbilityCount());
        Take(11);
        Assert.Equal(21f, _player.Property.GetBombRestoreCD(), 3);
        Take(12);
        // At half health the berserker's 1 % a lost percent adds 0.5 to the multiplier.
        Assert.Equal(170f, _rifle.GetAttack(P, 500, 1000, 100, 100, Enemies.EnemyType.Normal), 3);
    }

    [Fact]
    public void DoubleTapAddsOneBulletToEveryShot()
    {
        // Asked five times, because a bonus that came by chance or was used up could pass a single
        // call.
        Take(15);
        var shooter = Game.Level.CreateActor<Player>()!;
        for (var i = 0; i < 5; i++)
            Assert.Equal(1, _rifle.GetAdditionBulletCount(shooter));
    }

    [Fact]
    public void KillingSpreeRunsFiveSecondsAfterEveryFifthKill()
    {
        var spree = Take(23);
        for (var kill = 1; kill <= 5; kill++)
        {
            // Checked before the kill is raised, so the spree must still be off after four kills
            // and start with the fifth.
            Assert.False(spree.IsInEffect());
            BuffEventCenter.Trigger(BuffEvent.EVENT_KILL, 0, null!);
        }
        Assert.Equal(120f, Attack(), 3);
        // 600 shots a minute is 0.1 s a shot; a rate raised by a fifth makes it 0.1 / 1.2.
        Assert.Equal(0.1f / 1.2f, _rifle.GetShootInterval(1000, 1000), 4);
        // Six seconds of ticks outlast the five-second effect, and attack falls back to its base.
        for (var i = 0; i < 6; i++)
            Ticker.Tick(1f);
        Assert.Equal(100f, Attack(), 3);
    }

    [Fact]
    public void HealsAndRevivesRaiseTheCharactersEvents()
    {
        // The callbacks store each event's arguments: a heal carries its fraction at index 1, a
        // revive at index 0.
        var heals = new List<object[]>();
        BuffEventCenter.RegisterEffect(EffectEvent.EVENT_ADD_HP_BY_PERCENT, heals.Add);
        var revives = new List<object[]>();
        BuffEventCenter.RegisterEffect(EffectEvent.EVENT_REVIVE_AND_ADD_HP_BY_PERCENT, revives.Add);

        Take(6);
        Assert.Equal(0.3f, (float)Assert.Single(heals)[1], 4);
        var phoenix = Take(32);
        BuffEventCenter.Trigger(BuffEvent.EVENT_PLAYER_DEAD);
        // The second death comes while the buff cools down, so there is still a single revive.
        BuffEventCenter.Trigger(BuffEvent.EVENT_PLAYER_DEAD);
        Assert.Equal(0.5f, (float)Assert.Single(revives)[0], 4);
        Assert.True(phoenix.IsInCD());

        Take(28);
        // The event carries 400 and 250 of 1000, 40 % and 25 %, and adds one heal to the one from
        // skill 6.
        BuffEventCenter.Trigger(BuffEvent.EVENT_HP_CHANGED, 400, 1000, 250, 1000);
        Assert.Equal(2, heals.Count);
        Assert.Equal(0.2f, (float)heals[1][1], 4);
    }

    [Fact]
    public void UndyingTurnsOneFatalHitIntoHalfHealth()
    {
        Take(14);
        // 5000 damage far exceeds the 1000 maximum; health ends at half, and the ability then
        // reads as spent.
        _player.TakeHit("Bip001 Spine", null, 5000, 0f);
        Assert.Equal(500, _player.CurHp);
        Assert.False(_player.Property.IsImpendingDeathRecoverHpPercent());
    }

    [Fact]
    public void FiringTimeSkillsReadTheBattlesOwnCounter()
    {
        // PickupBuffB goes in before skill 59 and firing starts after both; 4 × 0.5 s of it lifts
        // attack to 110, and leaving the shoot state drops it at once.
        _container.AddBuff(BuffType.PickupBuff, Player.PickupBuffB);
        Take(59);
        BuffEventCenter.Trigger(BuffEvent.EVENT_ENTER_SHOOT_STATE);
        for (var i = 0; i < 4; i++)
            Ticker.Tick(0.5f);
        Assert.Equal(110f, Attack(), 3);
        BuffEventCenter.Trigger(BuffEvent.EVENT_EXIT_SHOOT_STATE);
        Assert.Equal(100f, Attack(), 3);
    }
}
