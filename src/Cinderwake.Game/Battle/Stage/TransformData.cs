/*
 * Copies a placement between a GameObject and plain fields, in both directions. A subclass
 * overrides both methods and calls the base first, then moves its own data through a component, as
 * PrefabData does with PrefabLoader.
 */
using System.Numerics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Battle.Stage;

/// <summary>A placement record: world pose and local scale. Subclasses add their marker and fields.</summary>
public class TransformData
{
    public Vector3 Position;
    public Quaternion Rotation = Quaternion.Identity;
    public Vector3 Scale = Vector3.One;

    public virtual void FromGameObject(GameObject obj)
    {
        Position = obj.Transform.Position;
        Rotation = obj.Transform.Rotation;
        Scale = obj.Transform.LocalScale;
    }

    public virtual void ToGameObject(GameObject obj)
    {
        obj.Transform.SetPositionAndRotation(Position, Rotation);
        obj.Transform.LocalScale = Scale;
    }

    /// <summary>
    /// Reuses a component already on the object, so writing to it twice adds no duplicate.
    /// </summary>
    protected static T Marker<T>(GameObject obj)
        where T : Component, new() => obj.GetComponent<T>() ?? obj.AddComponent<T>();
}

/// <summary>A placement that puts a model of the scene-object table there.</summary>
public class PrefabData : TransformData
{
    public int TypeId;

    public override void FromGameObject(GameObject obj)
    {
        base.FromGameObject(obj);
        var loader = obj.GetComponent<PrefabLoader>();
        // Without a loader TypeId keeps its earlier value, 0 on a new record.
        if (loader is not null)
            TypeId = loader.TypeId;
    }

    public override void ToGameObject(GameObject obj)
    {
        base.ToGameObject(obj);
        Marker<PrefabLoader>(obj).TypeId = TypeId;
    }
}
