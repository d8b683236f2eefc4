using System.Numerics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Battle.Stage;

/// <summary>A static model; the ids of the enemy stop points it shields.</summary>
public sealed class MeshPoint : SceneScript
{
    public List<int> StopPointIdList = [];
}

/// <summary>A cover position of the player.</summary>
public sealed class ShelterPoint : SceneScript
{
    public Vector3 StandPos => Transform.Position;
}

public sealed class PlatePoint : SceneScript
{
    public enum PlateType
    {
        Ground = 0,
        PetrolStation = 1,
    }

    public PlateType Type;
}

public sealed class SlotMachinePoint : SceneScript;

public sealed class LightPoint : SceneScript
{
    public override void CreateMe() => GameObject.AddComponent<Light>();

    public override void DestroyMe()
    {
        var light = GameObject.GetComponent<Light>();
        if (light is not null)
            EngineObject.DestroyImmediate(light);
        base.DestroyMe();
    }
}

public sealed class SpawnPoint : SceneScript
{
    public int CreateType;
}

public sealed class LookAtPoint : SceneScript;

public sealed class FinishPoint : SceneScript;

/// <summary>A place where an enemy stops and shoots; invalid once the cover in front of it is broken.</summary>
public sealed class AIStopPoint : SceneScript
{
    public int Id;
    public bool IsInvalid;
}

public sealed class AITargetPoint : SceneScript;

/// <summary>Where an airdrop lands; in use while an airdrop of its type occupies it.</summary>
public sealed class AirdropDestination : SceneScript
{
    public bool Using;
    public AirdropPoint.AirdropType UsingType;
}

/// <summary>Places a model of the scene-object table under its object once the stage loads.</summary>
public sealed class PrefabLoader : Component
{
    public int TypeId;
}
