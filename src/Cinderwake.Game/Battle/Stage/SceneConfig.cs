namespace Cinderwake.Battle.Stage;

/// <summary>
/// The placements of one stage scene, registered as the asset "r:Config/SceneConfig/scene-{id}". The stage finds
/// each list by its name in <see cref="SceneClassDef"/>.
/// </summary>
public sealed class SceneConfig
{
    public List<MeshData> MeshList = [];
    public List<ShelterData> ShelterList = [];
    public List<LightData> LightList = [];
    public List<SpawnPointData> SpawnPointList = [];
    public List<LookAtPointData> LookAtPointList = [];
    public List<FinishPointData> FinishPointList = [];
    public List<AIStopPointData> AIStopPointList = [];
    public List<SlotMachineData> SlotMachinePointList = [];
    public List<PlateData> PlateList = [];
    public List<ExploderData> ExploderList = [];
    public List<AITargetPointData> AITargetPointList = [];
    public List<AirdropPointData> AirdropPointList = [];
    public List<AirdropDestinationData> AirdropDestinationList = [];

    public const string PathFormat = "r:Config/SceneConfig/scene-{0}";

    /// <summary>The list of the given name, or none when the asset has no such list.</summary>
    public IReadOnlyList<TransformData>? GetList(string name) =>
        typeof(SceneConfig).GetField(name)?.GetValue(this) as IReadOnlyList<TransformData>;

    public void Clear()
    {
        foreach (var entry in SceneClassDef.List)
            (typeof(SceneConfig).GetField(entry.ListName)?.GetValue(this) as System.Collections.IList)?.Clear();
    }
}
