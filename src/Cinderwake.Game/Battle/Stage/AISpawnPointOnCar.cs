namespace Cinderwake.Battle.Stage;

/// <summary>A seat on an enemy vehicle's model, with its spawn class.</summary>
public sealed class AISpawnPointOnCar : SceneScript
{
    public int CreateType;
}
