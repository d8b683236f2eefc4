namespace Cinderwake.Battle.Stage;

/// <summary>The kinds of placement in a scene configuration.</summary>
public enum SceneConfigDataType
{
    StaticObject = 1,
    Shelter = 2,
    Plate = 3,
    SlotMachine = 4,
    Exploder = 5,
    Airdrop = 6,
    Light = 7,
    SpawnPoint = 8,
    LookAtPoint = 9,
    FinishPoint = 10,
    AIStopPoint = 11,
    AITargetPoint = 12,
    AirdropDestination = 13,
}

/// <summary>The kinds of scene model in the scene-object table.</summary>
public enum SceneObjectType
{
    None = 0,
    StaticObject = 1,
    Shelter = 2,
    Plate = 3,
    SlotMachine = 4,
    Exploder = 5,
    Airdrop = 6,
}
