using Cinderwake.Engine.Scene;

namespace Cinderwake.Battle.Stage;

public sealed class MeshData : MarkedPrefabData<MeshPoint>
{
    public List<int> StopPointIdList = [];

    protected override void Read(MeshPoint marker) => StopPointIdList.AddRange(marker.StopPointIdList);

    protected override void Write(MeshPoint marker)
    {
        marker.StopPointIdList.Clear();
        marker.StopPointIdList.AddRange(StopPointIdList);
    }
}

public sealed class PlateData : MarkedPrefabData<PlatePoint>
{
    public int Type;

    protected override void Read(PlatePoint marker) => Type = (int)marker.Type;

    protected override void Write(PlatePoint marker) => marker.Type = (PlatePoint.PlateType)Type;
}

public sealed class AirdropPointData : MarkedPrefabData<AirdropPoint>
{
    public int Type;

    protected override void Read(AirdropPoint marker) => Type = (int)marker.Type;

    protected override void Write(AirdropPoint marker) => marker.Type = (AirdropPoint.AirdropType)Type;
}

public sealed class SpawnPointData : MarkedTransformData<SpawnPoint>
{
    public int CreateType;

    protected override void Read(SpawnPoint marker) => CreateType = marker.CreateType;

    protected override void Write(SpawnPoint marker) => marker.CreateType = CreateType;
}

public sealed class AIStopPointData : MarkedTransformData<AIStopPoint>
{
    public int Id;

    protected override void Read(AIStopPoint marker) => Id = marker.Id;

    protected override void Write(AIStopPoint marker) => marker.Id = Id;
}

public sealed class ShelterData : MarkedPrefabData<ShelterPoint>;

public sealed class SlotMachineData : MarkedPrefabData<SlotMachinePoint>;

/// <summary>An explosive placement; its marker belongs to the combat rules.</summary>
public sealed class ExploderData : MarkedPrefabData<ExploderPoint>;

public sealed class LookAtPointData : MarkedTransformData<LookAtPoint>;

public sealed class FinishPointData : MarkedTransformData<FinishPoint>;

public sealed class AITargetPointData : MarkedTransformData<AITargetPoint>;

public sealed class AirdropDestinationData : MarkedTransformData<AirdropDestination>;

/// <summary>
/// A model placement with its marker: reading takes the record's values from a marker that is there, writing adds
/// the marker where it is missing and gives it the values. A marker with no values of its own overrides neither.
/// </summary>
public abstract class MarkedPrefabData<TMarker> : PrefabData
    where TMarker : Component, new()
{
    public override void FromGameObject(GameObject obj)
    {
        base.FromGameObject(obj);
        if (obj.GetComponent<TMarker>() is { } marker)
            Read(marker);
    }

    public override void ToGameObject(GameObject obj)
    {
        base.ToGameObject(obj);
        Write(Marker<TMarker>(obj));
    }

    protected virtual void Read(TMarker marker) { }

    protected virtual void Write(TMarker marker) { }
}

/// <summary>A bare pose with its marker, read and written as <see cref="MarkedPrefabData{TMarker}"/> does.</summary>
public abstract class MarkedTransformData<TMarker> : TransformData
    where TMarker : Component, new()
{
    public override void FromGameObject(GameObject obj)
    {
        base.FromGameObject(obj);
        if (obj.GetComponent<TMarker>() is { } marker)
            Read(marker);
    }

    public override void ToGameObject(GameObject obj)
    {
        base.ToGameObject(obj);
        Write(Marker<TMarker>(obj));
    }

    protected virtual void Read(TMarker marker) { }

    protected virtual void Write(TMarker marker) { }
}
