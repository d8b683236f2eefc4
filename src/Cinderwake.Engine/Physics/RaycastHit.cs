using System.Numerics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Engine.Physics;

/// <summary>One hit of a query: the collider struck, where, the surface normal and the distance along the query.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Transform Transform => Collider.Transform;

    /// <summary>The struck collider's object name.</summary>
    public string Name => Collider.GameObject.Name;

    /// <summary>The top of the struck object's hierarchy.</summary>
    public Transform Root => Collider.Transform.Root;

    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
