/*
 * Looks up an id in the vehicle or the enemy table and gives both kinds one set of properties. The
 * constructors go through LoadFromId, which stores the row and sets state: 1 for a person, 2 for a
 * vehicle, 0 for no row. Check Valid first, because without a row the properties quietly return 0,
 * an empty string or None.
 */
using Cinderwake.Battle;
using Cinderwake.Data;
using Cinderwake.Data.Configs;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Enemies;

/// <summary>The table row of one enemy id: persons from 10000 up, ground vehicles below.</summary>
public struct EnemyTableReader
{
    /// <summary>
    /// Has to equal EnemyUtil.PersonIdStart: EnemyStepLoader validates an id here and sorts it
    /// there, so differing bounds would file an id under the wrong kind.
    /// </summary>
    private const int PersonIdStart = 10000;

    public int state;
    public EnemyData? enemyData;
    public VehicleData? vehicleData;

    public EnemyTableReader(int id) => LoadFromId(id);

    /// <summary>The row of an enemy or vehicle actor; invalid, without a log line, for a player or none.</summary>
    public EnemyTableReader(Human? enemy)
    {
        if (enemy is null || enemy.IsPlayer)
            return;
        var ai = enemy.GetComponent<AIBase>();
        if (ai is null)
            return;
        LoadFromId(ai.GetDataID());
    }

    public void LoadFromId(int id)
    {
        var tables = GameConfigManager.Instance;
        if (id < PersonIdStart)
            vehicleData = tables.CfgVehicle.Get(id);
        else
            enemyData = tables.CfgEnemy.Get(id);
        state =
            enemyData is not null ? 1
            : vehicleData is not null ? 2
            : 0;
        if (state == 0)
            EngineLog.Error("全TM完了，消失的怪物：" + id);
    }

    public readonly bool Valid => state != 0;

    public readonly bool IsPerson => state == 1;

    public readonly int createType => vehicleData?.createType ?? enemyData?.createType ?? 0;

    public readonly string enemyModel => vehicleData?.vehicleModel ?? enemyData?.enemyModel ?? "";

    public readonly string AIType => vehicleData?.AIType ?? enemyData?.AIType ?? "";

    /// <summary>
    /// Defence, headshot reduction and damage come from person rows only; a vehicle reads 0.
    /// </summary>
    public readonly float baseDef => enemyData?.baseDef ?? 0f;

    public readonly float unheadshotReduce => enemyData?.unheadshotReduce ?? 0f;

    public readonly float baseDamage => enemyData?.baseDamage ?? 0f;

    public readonly EnemyType enemyType =>
        enemyData is not null ? (EnemyType)enemyData.enemyType
        : vehicleData is not null ? EnemyType.Vehicle
        : EnemyType.None;

    /// <summary>
    /// True only for a person whose notFreezable is 0; a vehicle or a missing row gives false.
    /// </summary>
    public readonly bool Freezable => enemyData is { notFreezable: 0 };
}
