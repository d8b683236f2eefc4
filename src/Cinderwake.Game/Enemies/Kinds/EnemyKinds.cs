namespace Cinderwake.Enemies;

/// <summary>The AI classes of the enemy kinds, by the AI type text of their rows.</summary>
internal static class EnemyKinds
{
    public static void RegisterAll() { }
}
