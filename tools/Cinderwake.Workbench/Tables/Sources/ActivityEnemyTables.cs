using System.Text;

namespace Cinderwake.Workbench.Tables.Sources;

/// <summary>
/// Who fights in the two activity chapters. The horde night sends five ever larger waves of the undead, with robot
/// handlers and their bomb robots from the fourth on, and drops gift boxes between two waves; the ember festival
/// lets its beasts run for the target point among falling gift boxes for the whole countdown.
/// </summary>
public sealed class ActivityEnemyTables : ITableSource
{
    public const int Zombie = 10017;
    public const int Spitter = 10018;
    public const int Bloater = 10019;
    public const int RobotHandler = 10021;
    public const int GiftBox = 10022;
    public const int FestivalBeast = 10023;

    public const int ZombieLib = 19970;
    public const int FestivalLib = 19980;

    /// <summary>The horde's waves, one list per group; each wave a list of kinds and counts.</summary>
    private static readonly (int Id, int Count)[][][] HordeGroups =
    [
        [
            [(Zombie, 6)],
            [(Zombie, 6), (Spitter, 2)],
            [(Zombie, 5), (Bloater, 3), (Spitter, 2)],
            [(Zombie, 6), (Bloater, 3), (RobotHandler, 1), (Spitter, 2)],
            [(Zombie, 8), (Bloater, 4), (RobotHandler, 2), (Spitter, 3)],
        ],
        [
            [(Zombie, 5), (Bloater, 1)],
            [(Zombie, 6), (Bloater, 2)],
            [(Zombie, 6), (Spitter, 3)],
            [(Zombie, 7), (RobotHandler, 1), (Bloater, 2), (Spitter, 1)],
            [(Zombie, 9), (Bloater, 3), (RobotHandler, 2), (Spitter, 3)],
        ],
    ];

    /// <summary>Gift boxes dropped once between two horde waves.</summary>
    private static readonly (int Id, int Count)[] HordeBonus = [(GiftBox, 3)];

    /// <summary>
    /// The festival's one wave, spawned two a second: enough beasts and boxes to fill the minute's countdown.
    /// </summary>
    private static readonly (int Id, int Count)[] FestivalWave = [(FestivalBeast, 84), (GiftBox, 16)];

    public void Write(TableSet tables)
    {
        var hordeGroups = new List<int>();
        for (var g = 0; g < HordeGroups.Length; g++)
        {
            var id = ZombieLib * 10 + g + 1;
            hordeGroups.Add(id);
            var row = new Newtonsoft.Json.Linq.JObject { ["id"] = id, ["bonusList"] = Text(HordeBonus) };
            for (var wave = 0; wave < HordeGroups[g].Length; wave++)
                row["enemyList" + (wave + 1)] = Text(HordeGroups[g][wave]);
            tables.Add("CfgEnemyGroup", row);
        }
        tables.Add("CfgEnemyLib", new { id = ZombieLib, enemyGroupList = "{" + string.Join(",", hordeGroups) + "}" });
        var festivalGroup = FestivalLib * 10 + 1;
        tables.Add("CfgEnemyGroup", new { id = festivalGroup, enemyList1 = Text(FestivalWave) });
        tables.Add("CfgEnemyLib", new { id = FestivalLib, enemyGroupList = "{" + festivalGroup + "}" });
    }

    private static string Text((int Id, int Count)[] list)
    {
        var text = new StringBuilder();
        foreach (var (id, count) in list)
            text.Append('{').Append(id).Append(',').Append(count).Append('}');
        return text.ToString();
    }
}
