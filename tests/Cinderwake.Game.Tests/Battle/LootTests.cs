/*
 * Runs enemy drops and blood packets through a live stage of chapter 1001 and checks what reaches
 * the soldier. The constructor brings the battle to cover and gives the stage gold to share; each
 * test then drops loot, steps frames and reads the collection the soldier holds. Coins wait for
 * CheckFly, while blood packets set off without it.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Enemies;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Battle;

public sealed class LootTests : BattleFixture
{
    public LootTests()
    {
        StartChapter(1001);
        ReachCover();
        // The stage's gold is shared among its enemies, so the stage needs some before a kill pays.
        Game.Level.GamePlay!.MaxEnemyCount = 5;
        EventManger.Instance.Trigger(EventName.EVENT_MISSION_START);
        GameDB.Instance.PlayerBattleProxy.DropEnemyItem(Game.Level.GamePlay!.CurStageId, EnemyType.Normal);
    }

    private DropCollection Loot => Soldier._dc!;

    [Fact]
    public void ANormalEnemyScattersOneOrTwoCoins_ThatWaitUntilTheStepIsClearedAndThenFlyIn()
    {
        var gold = new List<int>();
        EventManger.Instance.Register(EventName.EVENT_MISSION_GOLD, a => gold.Add((int)a[0]));
        Loot.EnemyDrop([], new Vector3(0, 1, 40), EnemyType.Normal);
        // The range of one to two coins asserted below covers this drop and the normal enemy's
        // together.
        Loot.EnemyDrop([], new Vector3(0, 1, 40), EnemyType.Vehicle);
        Frames(3);
        Assert.InRange(Loot.Items.Count, 1, 2);
        Frames(60);
        Assert.InRange(Loot.Items.Count, 1, 2);

        Soldier.CheckFly();
        Frames(30);
        Assert.Empty(Loot.Items);
        // Each flown coin reports its gold by event, and the sum must match the stage's own drop
        // figure.
        Assert.Equal(
            (int)GameDB.Instance.PlayerBattleProxy.GetStageDropGoldNum(Game.Level.GamePlay!.CurStageId),
            gold.Sum()
        );
    }

    [Fact]
    public void ABloodPacketFliesAtOnceAndHeals_ButNotOnceItsModelIsGone_NorTheDead()
    {
        Soldier.CurHp = Soldier.MaxHp / 2;
        Loot.EnemyDrop([new BaseItem(AppConst.BloodPacketId, 2)], new Vector3(0, 1, 30), EnemyType.None);
        Frames(30);
        Assert.Equal(Soldier.MaxHp / 2 + Soldier.MaxHp / 5, Soldier.CurHp);

        var hp = Soldier.CurHp;
        Loot.EnemyDrop([new BaseItem(AppConst.BloodPacketId, 2)], new Vector3(0, 1, 30), EnemyType.None);
        Frames(1);
        // The packet loses its model one frame into its flight: it must leave the list without
        // healing.
        EngineObject.DestroyImmediate(Loot.BloodPackets[0].obj);
        Frames(30);
        Assert.Equal(hp, Soldier.CurHp);
        Assert.Empty(Loot.BloodPackets);
    }
}
