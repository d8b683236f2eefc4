using Cinderwake.Engine.Scene;

namespace Cinderwake.Battle.Stage;

/// <summary>The base of the marker components that scene placements put on their objects.</summary>
public abstract class SceneScript : Component
{
    public virtual void CreateMe() { }

    public virtual void DestroyMe() => EngineObject.DestroyImmediate(this);
}
