/*
 * Follows a drone from the inventory into battle: the equipment table and model template are
 * supplied first, the item is added and equipped, and only then does the chapter start.
 */
using Cinderwake.Combat;
using Cinderwake.Data;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Battle;

/// <summary>A worn drone comes into the battle with the soldier and flies with him.</summary>
public sealed class SupportDroneTests : BattleFixture
{
    /// <summary>
    /// Must match the drone's key and id in the table below.
    /// </summary>
    private const int DroneId = 3010101;

    protected override void UseStageTables()
    {
        UseTable(
            "CfgEquipment",
            """
            {"Dic":{
              "1010101":{"id":1010101,"type":1,"weaponType":1,"attack":20,"shootSpeed":600,"capacity":30,"recoveryTime":1.5},
              "2010101":{"id":2010101,"type":2,"weaponType":2,"attack":30,"shootSpeed":300,"capacity":8,"recoveryTime":2},
              "3010101":{"id":3010101,"type":3,"weaponType":0,"attack":12,"model":"r:fixture/drone"}}}
            """
        );
        // The key is the row's model path without its "r:" prefix.
        Assets.RegisterTemplate("fixture/drone", () => new GameObject("drone_01"));
    }

    [Fact]
    public void AWornDroneJoinsTheBattleWithItsOwnRecord_AndHoversBesideTheSoldier()
    {
        LogicUtil.AddItem(DroneId, 1, "test");
        var proxy = GameDB.Instance.PlayerEquipProxy;
        // Equip takes the owned item's unique id, not its equipment id, hence the search.
        proxy.Equip(proxy.GetAllHaveEquipDic().Values.Last(item => item.mEquipId == DroneId).mUid);
        StartChapter(1001);
        ReachCover();

        var drone = Drone.GetInstance();
        Assert.NotNull(drone);
        Assert.Same(Soldier, drone!._owner);
        Assert.Equal(DroneId, drone._wp!.ItemId);
        // The condition is never true, so the battle runs for the full time limit before the
        // distance is measured.
        RunUntil(() => false, 3f);
        Assert.True(System.Numerics.Vector3.Distance(drone.Transform.Position, Soldier.Position) < 4f);
    }
}
