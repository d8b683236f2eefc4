/*
 * Describes enemies: classification codes, up to three weapon ids, combat numbers and the names of
 * model, animation and death assets, looked up by id.
 */
namespace Cinderwake.Data.Configs;

public sealed class EnemyData
{
    public int id;
    public int inMission;
    public int enemyType;
    public int missionIndex;
    public string enemyName = "";
    public string AIType = "";
    /// <summary>
    /// The weapon slots are numbered with two digits, and an unfilled slot reads 0, as int fields
    /// do.
    /// </summary>
    public int weaponID01;
    public int weaponID02;
    public int weaponID03;
    public float baseHP;
    public int injureTimes;
    public int hpLayer;
    public float baseDef;
    public float baseDamage;
    public float aimTime;
    public int createType;
    public float reloadTime;
    public float speedAdd;
    public float unheadshotReduce;
    public string targetSummon = "";
    /// <summary>
    /// Stored as an int rather than a bool, so readers must compare it with a number.
    /// </summary>
    public int notFreezable;
    public float score;
    public string enemyModel = "";
    public string enemyAnimation = "";
    public string enemyDie = "";
}

public sealed class CfgEnemy : ConfigTable<EnemyData>;
