using System.Numerics;
using Cinderwake.Battle.Stage;
using Cinderwake.Content.Stages;
using Cinderwake.Enemies;
using Cinderwake.Engine.Resources;
using Claim = Cinderwake.Enemies.EnemyPlacement.Claim;

namespace Cinderwake.Tests.Tables;

/// <summary>
/// No two enemies stand inside each other, nor vehicles drive through each other, and no two soldiers' health bars
/// lie over each other on the fight's screen: at every shipped stage, with its waves at their fullest.
/// </summary>
public sealed class EnemyPlacementTests : Models.ContentFixture
{
    private const int Runs = 12;

    [Fact]
    public void EveryShippedStageWithItsFullestWaveLeavesEveryEnemyRoom()
    {
        var config = ShippedTables.Load();
        var crowded = new List<string>();
        var (mostSoldiers, mostVehicles) = (0, 0);
        foreach (var row in config.CfgChapterStage.Dic.Values.OrderBy(r => r.id))
        {
            var scene = config.CfgSceneGroup.Get(row.sceneGroupId)!.sceneId0;
            var layout = Assets.Load<SceneConfig>(StageLibrary.ConfigPath(scene))!;
            var (soldiers, vehicles) = FullestWave(config, row.enemyLibId);
            // In a chase the riflemen ride their vehicles' seats.
            if (row.gamePlay == 2)
                soldiers.Clear();
            (mostSoldiers, mostVehicles) = (
                Math.Max(mostSoldiers, soldiers.Count),
                Math.Max(mostVehicles, vehicles.Count)
            );
            // Soldiers who take cover stand at the stage's stop points; the covers must leave each other room.
            var covers = layout.AIStopPointList.Select(p => Soldier(p.Position)).ToList();
            for (var i = 0; i < covers.Count; i++)
            for (var j = i + 1; j < covers.Count; j++)
                if (!EnemyPlacement.Apart(covers[i], covers[j]))
                    crowded.Add($"stage {row.id}: covers at {covers[i].Spot} and {covers[j].Spot}");
            var inCover = Math.Min(covers.Count, soldiers.Count(s => s.Cover));
            for (var run = 0; run < Runs; run++)
            {
                var held = new List<Claim>(covers.Take(inCover));
                foreach (var depths in soldiers.Where(s => !s.Cover).Concat(soldiers.Where(s => s.Cover).Skip(inCover)))
                    held.Add(
                        Soldier(
                            EnemyPlacement.Choose(
                                () => EnemyPersonAI.DrawSpot(depths.Min, depths.Max),
                                EnemyPlacement.Soldier,
                                held,
                                lattice: EnemyPersonAI.SpotLattice(depths.Min, depths.Max)
                            )
                        )
                    );
                foreach (var half in vehicles)
                    held.Add(
                        EnemyPlacement.Vehicle(
                            EnemyPlacement.Choose(
                                EnemyVehicleAI.RandomSpot,
                                spot => EnemyPlacement.Vehicle(spot, half),
                                held,
                                lattice: EnemyVehicleAI.SpotLattice
                            ),
                            half
                        )
                    );
                for (var i = inCover; i < held.Count; i++)
                    if (!EnemyPlacement.Clear(held[i], held.Take(i)))
                        crowded.Add($"stage {row.id}, run {run}: {held[i].Spot} has no room");
            }
        }
        Assert.True(crowded.Count == 0, crowded.Count + " crowded:\n" + string.Join("\n", crowded.Take(20)));
        // The waves were read: the fullest fields hold a squad on foot and a chase's four vehicles.
        Assert.InRange(mostSoldiers, 8, 40);
        Assert.Equal(4, mostVehicles);
    }

    [Fact]
    public void PlacesAreApartOnTheGroundAndOnTheScreen_AndASearchTakesTheRoomLeft()
    {
        // Two riflemen closer than a pace overlap on the ground; far off, side by side a pace apart, one's bar hides
        // most of the other's; one behind the other, far enough, both show.
        Claim at(float x, float z) => Soldier(new Vector3(x, 0, z));
        Assert.False(EnemyPlacement.Apart(at(0, 8), at(0.6f, 8)));
        Assert.True(EnemyPlacement.Apart(at(0, 8), at(1.2f, 8)));
        Assert.False(EnemyPlacement.Apart(at(0, 20), at(1.1f, 20)));
        Assert.True(EnemyPlacement.Apart(at(0, 20), at(2.5f, 20)));
        Assert.False(EnemyPlacement.Apart(at(-3, 7.5f), at(-3.2f, 8.2f)));
        Assert.True(EnemyPlacement.Apart(at(-3, 7.5f), at(-3.2f, 11f)));
        // A jeep and a truck: no bars counted, only the ground.
        var jeep = EnemyPlacement.Vehicle(new Vector3(-1, 0, 16), new Vector2(1f, 1.8f));
        Assert.False(EnemyPlacement.Apart(jeep, jeep with { Spot = new Vector3(0.5f, 0, 17) }));
        Assert.True(EnemyPlacement.Apart(jeep, jeep with { Spot = new Vector3(-1, 0, 21) }));
        // With one drawn spot clear, the search takes it; with none, it settles for the least crowded.
        Vector3[] spots = [new(0, 0, 8), new(0.2f, 0, 8), new(3, 0, 8)];
        var drawn = 0;
        Assert.Equal(spots[2], EnemyPlacement.Choose(() => spots[drawn++ % 3], Soldier, [at(0, 8)]));
        drawn = 0;
        Assert.Equal(spots[1], EnemyPlacement.Choose(() => spots[drawn++ % 2], Soldier, [at(0, 8), at(-0.3f, 8)]));
        // No draw with room, but the field's lattice has some: the roomiest lattice point.
        Vector3[] lattice = [new(0.5f, 0, 8), new(2, 0, 8), new(3.5f, 0, 8)];
        Assert.Equal(lattice[2], EnemyPlacement.Choose(() => spots[0], Soldier, [at(0, 8)], lattice: lattice));
    }

    private static Claim Soldier(Vector3 spot) => EnemyPlacement.Soldier(spot);

    /// <summary>
    /// The stage's fullest group on the field at once: each soldier on foot by its spot depths (drones fly, bosses
    /// hold their own ground), and the vehicles.
    /// </summary>
    private static (List<(float Min, float Max, bool Cover)> Soldiers, List<Vector2> Vehicles) FullestWave(
        Data.GameConfigManager config,
        int libId
    )
    {
        var fullest = (Soldiers: new List<(float, float, bool)>(), Vehicles: new List<Vector2>());
        var lib = config.CfgEnemyLib.Get(libId);
        if (lib is null)
            return fullest;
        foreach (
            var groupId in lib
                .enemyGroupList.Split(['{', '}', ','], StringSplitOptions.RemoveEmptyEntries)
                .Select(int.Parse)
        )
        {
            if (config.CfgEnemyGroup.Get(groupId) is not { } group)
                continue;
            var lists = new[]
            {
                group.enemyList1,
                group.enemyList2,
                group.enemyList3,
                group.enemyList4,
                group.enemyList5,
                group.enemyList6,
                group.enemyList7,
                group.enemyList8,
            };
            foreach (var list in lists)
            {
                var soldiers = new List<(float, float, bool)>();
                var vehicles = new List<Vector2>();
                foreach (var (id, count) in Pairs(list + group.enemyListFixedTime))
                {
                    if (EnemyUtil.ParseEnemyType(id) == EnemyKind.Vehicle)
                    {
                        var body = Assets.Load<Engine.Scene.GameObject>(config.CfgVehicle.Get(id)!.vehicleModel[2..])!;
                        vehicles.AddRange(Enumerable.Repeat(EnemyPlacement.FootprintOf(body), count));
                        continue;
                    }
                    if (config.CfgEnemy.Get(id) is not { enemyType: 1 } enemy || Flies(enemy.AIType))
                        continue;
                    for (var i = 0; i < count; i++)
                    {
                        var (min, max) = EnemyPersonAI.SpotDepths(enemy.AIType);
                        soldiers.Add((min, max, EnemyPersonAI.TakesCover(enemy.AIType)));
                    }
                }
                if (soldiers.Count + vehicles.Count > fullest.Soldiers.Count + fullest.Vehicles.Count)
                    fullest = (soldiers, vehicles);
            }
        }
        return fullest;
    }

    /// <summary>Kinds that never stand on a spot of their own: drones fly, the rest rush the player or drop in.</summary>
    private static bool Flies(string aiType) =>
        aiType.StartsWith("drone", StringComparison.Ordinal)
        || aiType.StartsWith("zombie", StringComparison.Ordinal)
        || aiType is "walle" or "GiftBox" or "holidayMonster";

    private static IEnumerable<(int Id, int Count)> Pairs(string list)
    {
        foreach (var part in list.Split('}', StringSplitOptions.RemoveEmptyEntries))
        {
            var fields = part.TrimStart('{').Split(',');
            if (fields.Length == 2 && int.TryParse(fields[0], out var id) && int.TryParse(fields[1], out var count))
                yield return (id, count);
        }
    }
}
