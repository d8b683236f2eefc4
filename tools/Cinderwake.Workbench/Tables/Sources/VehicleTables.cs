using Cinderwake.Content;
using Cinderwake.Content.Stages;

namespace Cinderwake.Workbench.Tables.Sources;

/// <summary>
/// The enemy vehicles, the chase scenes of every landscape and their waves: trucks, jeeps, SUVs and armoured cars
/// with riflemen on the roads, raider speedboats on the water.
/// </summary>
public sealed class VehicleTables : ITableSource
{
    public const int Truck = 1;
    public const int Jeep = 2;
    public const int Suv = 3;
    public const int Armoured = 4;
    public const int Speedboat = 5;
    public const int RoadLib = 8001;
    public const int SeaLib = 8002;
    private const int Rifleman = 10001;

    public void Write(TableSet tables)
    {
        Vehicle(tables, Truck, "运兵卡车", "Troop truck", "truck", 320, ContentPaths.EnemyTruck);
        Vehicle(tables, Jeep, "武装吉普", "Gun jeep", "jeep", 240, ContentPaths.EnemyJeep);
        Vehicle(tables, Suv, "越野车", "Raider SUV", "suv", 260, ContentPaths.EnemySuv);
        Vehicle(tables, Armoured, "装甲车", "Armoured car", "armored", 480, ContentPaths.EnemyArmoured);
        Vehicle(tables, Speedboat, "突击快艇", "Raider boat", "boat", 260, ContentPaths.EnemySpeedboat);
        foreach (var chase in ChaseStages.All)
        {
            tables.Add("CfgScene", new { id = chase.SceneId, resName = chase.ResName });
            tables.Add("CfgSceneGroup", new { id = ChapterTables.SceneGroup(chase.SceneId), sceneId0 = chase.SceneId });
        }
        // One wave each, with exactly as many riflemen as its vehicles have seats: two vehicles open the stage on
        // the fixed points and the rest follow over time.
        tables.Add(
            "CfgEnemyGroup",
            new { id = RoadLib, enemyList1 = $"{{{Truck},1}}{{{Jeep},1}}{{{Suv},1}}{{{Armoured},1}}{{{Rifleman},5}}" }
        );
        tables.Add("CfgEnemyGroup", new { id = SeaLib, enemyList1 = $"{{{Speedboat},2}}{{{Rifleman},4}}" });
        tables.Add("CfgEnemyLib", new { id = RoadLib, enemyGroupList = $"{{{RoadLib}}}" });
        tables.Add("CfgEnemyLib", new { id = SeaLib, enemyGroupList = $"{{{SeaLib}}}" });
    }

    private static void Vehicle(TableSet tables, int id, string zh, string en, string ai, float hp, string model)
    {
        tables.Add(
            "CfgVehicle",
            new
            {
                id,
                inMission = 1,
                vehicleType = 1,
                missionIndex = id,
                vehicleName = en,
                AIType = ai,
                baseHP = hp,
                createType = 1,
                vehicleModel = model,
                vehicleDie = "",
                sound = "",
            }
        );
        tables.Add(
            "CfgLanguage",
            new
            {
                id = "KEY_Vehicle_" + id,
                Chinese = zh,
                English = en,
            }
        );
    }
}
