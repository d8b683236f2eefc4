using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Battle;

/// <summary>
/// Everything with logic that takes part in a battle. Made only through <see cref="GameLevel.CreateActor"/>; ids
/// come from one counter that starts at 1 and is never reset, so a late removal can never hit a newer actor.
/// </summary>
public class Actor : Component
{
    private static int ActorCounter = 1;

    private bool _removed;

    public Actor() => ActorId = ActorCounter++;

    public int ActorId { get; }

    public Actor? Owner { get; internal set; }

    public GameLevel? GameLevel { get; internal set; }

    public bool IsMapActor { get; internal set; }

    /// <summary>Removed from its level (or its object is gone); lookups never return such an actor.</summary>
    public new bool IsDestroyed => _removed || base.IsDestroyed;

    public virtual Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public virtual Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    internal void MarkRemoved() => _removed = true;

    /// <summary>Runs once, right after the level registered the actor.</summary>
    public virtual void Initialize() { }

    /// <summary>Removes the actor from its level and destroys its object at once. Overrides end with this.</summary>
    public virtual void Destroy()
    {
        if (GameLevel is not null)
            GameLevel.RemoveActor(ActorId);
        else
            Log.Error("actor is not in dictionary " + ActorId);
        if (base.IsDestroyed)
            return;
        var go = GameObject;
        go.Transform.SetParent(null, true);
        DestroyImmediate(go);
    }

    public Actor GetTopOwner()
    {
        var top = this;
        while (top.Owner is not null)
            top = top.Owner;
        return top;
    }

    public void SetPosition(Vector3 position) => Transform.Position = position;

    public void SetPosRot(Vector3 position, Quaternion rotation) =>
        Transform.SetPositionAndRotation(position, rotation);
}
