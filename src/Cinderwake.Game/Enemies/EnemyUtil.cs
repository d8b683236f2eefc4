/*
 * Sorts enemy ids into persons and vehicles by number, parses id lists, and finds or removes ids
 * whose enemy row has the AI type "walle".
 */
using Cinderwake.Core;
using Cinderwake.Data;

namespace Cinderwake.Enemies;

/// <summary>Operations on lists of enemy ids.</summary>
public static class EnemyUtil
{
    public const int PersonIdStart = 10000;
    private const string WallEType = "walle";

    public static EnemyKind ParseEnemyType(int id) => id < PersonIdStart ? EnemyKind.Vehicle : EnemyKind.Person;

    /// <summary>Ids separated by ';' or '；'; empty or unparsable pieces stay as 0.</summary>
    public static List<int> ParseIds(string? content)
    {
        // Zeros keep positions aligned: "5;;7" gives 5, 0, 7. Text of blanks alone gives a single
        // 0, not an empty list.
        var list = new List<int>();
        if (string.IsNullOrEmpty(content))
            return list;
        foreach (var piece in content.Trim().Split([';', '；']))
            list.Add(CastUtil.ParseInt(piece.Trim(), 0));
        return list;
    }

    public static int FindWallE(List<int> ids)
    {
        foreach (var id in ids)
            if (IsWallE(id))
                return id;
        return 0;
    }

    /// <summary>
    /// Edits the caller's list in place and returns that same list.
    /// </summary>
    public static List<int> RemoveWallE(List<int> ids)
    {
        ids.RemoveAll(IsWallE);
        return ids;
    }

    private static bool IsWallE(int id) => GameConfigManager.Instance.CfgEnemy.Get(id) is { AIType: WallEType };
}
