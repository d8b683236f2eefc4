/*
 * Holds the table that links a placement kind to its record class, configuration list and marker
 * component. SceneConfig walks it to clear its lists, and GetScriptType searches it for a marker.
 * A new kind needs an entry here as well as an enum value and a list field in SceneConfig.
 */
namespace Cinderwake.Battle.Stage;

/// <summary>Ties each placement kind to its record class, its list in the scene configuration and its marker.</summary>
public static class SceneClassDef
{
    /// <summary>
    /// ListName must equal the name of a public SceneConfig field exactly, as the field is found by
    /// reflection; a misspelt name gives no list and no error. RecordType and ScriptType must
    /// belong together, as MeshData does with its MeshPoint marker.
    /// </summary>
    public sealed record Entry(SceneConfigDataType Kind, Type RecordType, string ListName, Type ScriptType);

    public static readonly IReadOnlyList<Entry> List =
    [
        new(SceneConfigDataType.StaticObject, typeof(MeshData), "MeshList", typeof(MeshPoint)),
        new(SceneConfigDataType.Shelter, typeof(ShelterData), "ShelterList", typeof(ShelterPoint)),
        new(SceneConfigDataType.Plate, typeof(PlateData), "PlateList", typeof(PlatePoint)),
        new(SceneConfigDataType.Light, typeof(LightData), "LightList", typeof(LightPoint)),
        new(SceneConfigDataType.SpawnPoint, typeof(SpawnPointData), "SpawnPointList", typeof(SpawnPoint)),
        new(SceneConfigDataType.LookAtPoint, typeof(LookAtPointData), "LookAtPointList", typeof(LookAtPoint)),
        new(SceneConfigDataType.FinishPoint, typeof(FinishPointData), "FinishPointList", typeof(FinishPoint)),
        new(SceneConfigDataType.AIStopPoint, typeof(AIStopPointData), "AIStopPointList", typeof(AIStopPoint)),
        new(SceneConfigDataType.SlotMachine, typeof(SlotMachineData), "SlotMachinePointList", typeof(SlotMachinePoint)),
        new(SceneConfigDataType.Exploder, typeof(ExploderData), "ExploderList", typeof(ExploderPoint)),
        new(SceneConfigDataType.AITargetPoint, typeof(AITargetPointData), "AITargetPointList", typeof(AITargetPoint)),
        new(SceneConfigDataType.Airdrop, typeof(AirdropPointData), "AirdropPointList", typeof(AirdropPoint)),
        new(
            SceneConfigDataType.AirdropDestination,
            typeof(AirdropDestinationData),
            "AirdropDestinationList",
            typeof(AirdropDestination)
        ),
    ];

    /// <summary>
    /// Returns the marker of the first entry with this kind, or null for a value without an entry,
    /// such as 0.
    /// </summary>
    public static Type? GetScriptType(SceneConfigDataType kind)
    {
        foreach (var entry in List)
            if (entry.Kind == kind)
                return entry.ScriptType;
        return null;
    }
}
