namespace Cinderwake.Battle.Stage;

/// <summary>The player's spawn point on the player's vehicle.</summary>
public sealed class MainSpawnPoint : SceneScript
{
    public int CreateType;
}
