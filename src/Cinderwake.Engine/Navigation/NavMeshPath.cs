using System.Numerics;

namespace Cinderwake.Engine.Navigation;

/// <summary>A computed path: its corners from start to end and how far it got. A fresh path is invalid.</summary>
public sealed class NavMeshPath
{
    public List<Vector3> Corners { get; } = [];

    public NavMeshPathStatus Status { get; internal set; } = NavMeshPathStatus.PathInvalid;

    public void ClearCorners()
    {
        Corners.Clear();
        Status = NavMeshPathStatus.PathInvalid;
    }

    public float Length()
    {
        var length = 0f;
        for (var i = 1; i < Corners.Count; i++)
            length += Vector3.Distance(Corners[i - 1], Corners[i]);
        return length;
    }
}
