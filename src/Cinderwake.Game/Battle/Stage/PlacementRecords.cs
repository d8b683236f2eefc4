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

public sealed class ShelterData : PrefabData
{
    public override void ToGameObject(GameObject obj)
    {
        base.ToGameObject(obj);
        Marker<ShelterPoint>(obj);
    }
}

public sealed class SlotMachineData : PrefabData
{
    public override void ToGameObject(GameObject obj)
    {
        base.ToGameObject(obj);
        Marker<SlotMachinePoint>(obj);
    }
}

/// <summary>An explosive placement; its marker belongs to the combat rules.</summary>
public sealed class ExploderData : PrefabData
{
    public override void ToGameObject(GameObject obj)
    {
        base.ToGameObject(obj);
        Marker<ExploderPoint>(obj);
    }
}

public sealed class LookAtPointData : TransformData
{
    public override void ToGameObject(GameObject obj)
    {
        base.ToGameObject(obj);
        Marker<LookAtPoint>(obj);
    }
}

public sealed class FinishPointData : TransformData
{
    public override void ToGameObject(GameObject obj)
    {
        base.ToGameObject(obj);
        Marker<FinishPoint>(obj);
    }
}

public sealed class AITargetPointData : TransformData
{
    public override void ToGameObject(GameObject obj)
    {
        base.ToGameObject(obj);
        Marker<AITargetPoint>(obj);
    }
}

public sealed class AirdropDestinationData : TransformData
{
    public override void ToGameObject(GameObject obj)
    {
        base.ToGameObject(obj);
        Marker<AirdropDestination>(obj);
    }
}
