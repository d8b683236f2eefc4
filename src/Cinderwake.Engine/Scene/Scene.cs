/*
 * Holds one scene's root objects in a live list, which the world's queries walk and which
 * unloading destroys from a copy.
 */
namespace Cinderwake.Engine.Scene;

/// <summary>A loaded scene: a name and its root objects in order.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> RootList = [];

    internal Scene(string name, bool persistent = false)
    {
        Name = name;
        IsPersistent = persistent;
    }

    public string Name { get; }

    public bool IsPersistent { get; }

    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<GameObject> Roots => RootList;

    /// <summary>
    /// A new list, so roots may leave during a walk; Roots shows the live list.
    /// </summary>
    public List<GameObject> GetRootGameObjects() => [.. RootList];

    public override string ToString() => Name;
}
