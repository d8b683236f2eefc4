using Cinderwake.Engine.Scene;

namespace Cinderwake.Battle;

/// <summary>The battle's draws, all from the world's one random source.</summary>
internal static class BattleRandom
{
    /// <summary>Shuffles in place, walking from the last index down.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        var random = World.Current.Random;
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = random.Range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    public static int Index(int count) => count <= 0 ? 0 : World.Current.Random.Range(0, count);

    public static float Value => World.Current.Random.Value;
}
