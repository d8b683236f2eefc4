using Cinderwake.Core;

namespace Cinderwake.Enemies;

/// <summary>One step (wave): person ids and vehicle ids, each repeated by its count and shuffled.</summary>
public sealed class EnemyStepData
{
    public List<int> EnemyList = [];
    public List<int> VehicleList = [];
}

/// <summary>The fixed-time persons and vehicles of a boss stage, and the persons that ride those vehicles.</summary>
public sealed class EnemyFixedData
{
    public List<int> EnemyList = [];
    public List<int> VehicleList = [];
    public List<int> EnemyOnVehicleList = [];

    public void Clear()
    {
        EnemyList.Clear();
        VehicleList.Clear();
        EnemyOnVehicleList.Clear();
    }

    public int RandomOneEnemyOnVehicle() =>
        EnemyOnVehicleList.Count == 0 ? 0 : EnemyOnVehicleList[RandomUtil.RandomIndex(EnemyOnVehicleList.Count)];
}

/// <summary>The airdrop enemies of a bonus step.</summary>
public sealed class EnemyBonusData
{
    public List<int> BonusList = [];

    public void Clear() => BonusList.Clear();
}
