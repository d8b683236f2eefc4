using Cinderwake.Engine.Scene;

namespace Cinderwake.Battle.Stage;

public sealed class MeshData : PrefabData
{
    public List<int> StopPointIdList = [];

    public override void FromGameObject(GameObject obj)
    {
        base.FromGameObject(obj);
        var point = obj.GetComponent<MeshPoint>();
        if (point is not null)
            StopPointIdList.AddRange(point.StopPointIdList);
    }

    public override void ToGameObject(GameObject obj)
    {
        base.ToGameObject(obj);
        var point = Marker<MeshPoint>(obj);
        point.StopPointIdList.Clear();
        point.StopPointIdList.AddRange(StopPointIdList);
    }
}

public sealed class PlateData : PrefabData
{
    public int Type;

    public override void FromGameObject(GameObject obj)
    {
        base.FromGameObject(obj);
        if (obj.GetComponent<PlatePoint>() is { } point)
            Type = (int)point.Type;
    }

    public override void ToGameObject(GameObject obj)
    {
        base.ToGameObject(obj);
        Marker<PlatePoint>(obj).Type = (PlatePoint.PlateType)Type;
    }
}

public sealed class AirdropPointData : PrefabData
{
    public int Type;

    public override void FromGameObject(GameObject obj)
    {
        base.FromGameObject(obj);
        if (obj.GetComponent<AirdropPoint>() is { } point)
            Type = (int)point.Type;
    }

    public override void ToGameObject(GameObject obj)
    {
        base.ToGameObject(obj);
        Marker<AirdropPoint>(obj).Type = (AirdropPoint.AirdropType)Type;
    }
}

public sealed class SpawnPointData : TransformData
{
    public int CreateType;

    public override void FromGameObject(GameObject obj)
    {
        base.FromGameObject(obj);
        if (obj.GetComponent<SpawnPoint>() is { } point)
            CreateType = point.CreateType;
    }

    public override void ToGameObject(GameObject obj)
    {
        base.ToGameObject(obj);
        Marker<SpawnPoint>(obj).CreateType = CreateType;
    }
}

public sealed class AIStopPointData : TransformData
{
    public int Id;

    public override void FromGameObject(GameObject obj)
    {
        base.FromGameObject(obj);
        if (obj.GetComponent<AIStopPoint>() is { } point)
            Id = point.Id;
    }

    public override void ToGameObject(GameObject obj)
    {
        base.ToGameObject(obj);
        Marker<AIStopPoint>(obj).Id = Id;
    }
}

public sealed class ShelterData : MarkedPrefabData<ShelterPoint>;

public sealed class SlotMachineData : MarkedPrefabData<SlotMachinePoint>;

/// <summary>An explosive placement; its marker belongs to the combat rules.</summary>
public sealed class ExploderData : MarkedPrefabData<ExploderPoint>;

public sealed class LookAtPointData : MarkedTransformData<LookAtPoint>;

public sealed class FinishPointData : MarkedTransformData<FinishPoint>;

public sealed class AITargetPointData : MarkedTransformData<AITargetPoint>;

public sealed class AirdropDestinationData : MarkedTransformData<AirdropDestination>;

/// <summary>A model placement whose only addition is its marker.</summary>
public abstract class MarkedPrefabData<TMarker> : PrefabData
    where TMarker : Component, new()
{
    public override void ToGameObject(GameObject obj)
    {
        base.ToGameObject(obj);
        Marker<TMarker>(obj);
    }
}

/// <summary>A bare pose whose only addition is its marker.</summary>
public abstract class MarkedTransformData<TMarker> : TransformData
    where TMarker : Component, new()
{
    public override void ToGameObject(GameObject obj)
    {
        base.ToGameObject(obj);
        Marker<TMarker>(obj);
    }
}
