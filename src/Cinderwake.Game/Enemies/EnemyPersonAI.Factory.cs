using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Enemies;

public partial class EnemyPersonAI
{
    /// <summary>An AI class with its spot distances; a boss stage narrows the marked rows to 5 / 8.</summary>
    private readonly record struct Kind(
        Func<GameObject, EnemyPersonAI> Add,
        float Min,
        float Max,
        bool BossNear,
        Type? Class = null
    );

    private static readonly Dictionary<string, Kind> Kinds = new(StringComparer.Ordinal);

    /// <summary>Registers the AI class selected by a row's AI type.</summary>
    public static void RegisterKind<T>(string aiType, float min = 5f, float max = 12f, bool bossNear = false)
        where T : EnemyPersonAI, new() =>
        Kinds[aiType] = new Kind(o => o.AddComponent<T>(), min, max, bossNear, typeof(T));

    /// <summary>Whether a soldier of the AI type walks to the stage's cover points before any open spot.</summary>
    public static bool TakesCover(string aiType) =>
        Kinds.TryGetValue(aiType, out var kind) && kind.Class?.IsSubclassOf(typeof(Kinds.CoverAI)) == true;

    static EnemyPersonAI()
    {
        RegisterKind<AINormal>("base", NearMin, NearMax);
        EnemyKinds.RegisterAll();
    }

    /// <summary>How near and how far ahead of the player a soldier of the AI type picks its spots, in metres.</summary>
    public static (float Min, float Max) SpotDepths(string aiType) =>
        Kinds.TryGetValue(aiType, out var kind) ? (kind.Min, kind.Max) : (5f, 12f);

    /// <summary>Whether a row's AI type names a registered class (any other falls back to the plain one).</summary>
    public static bool IsKnownKind(string aiType) => Kinds.ContainsKey(aiType);

    /// <summary>Adds the AI named by <paramref name="aiType"/> (exact text), sets its id and initialises it.</summary>
    public static EnemyPersonAI AddAIPersonComponent(GameObject obj, string aiType, int aiId)
    {
        if (!Kinds.TryGetValue(aiType, out var kind))
        {
            Log.Error("cant find type " + aiType);
            kind = new Kind(o => o.AddComponent<AINormal>(), 5f, 12f, false);
        }
        var ai = kind.Add(obj);
        var boss = kind.BossNear && (GameDB.Instance.PlayerBattleProxy?.GetIsBossStage() ?? false);
        ai._minDis = boss ? NearMin : kind.Min;
        ai._maxDis = boss ? NearMax : kind.Max;
        ai._ID = aiId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        ai.Init(aiType);
        return ai;
    }
}
