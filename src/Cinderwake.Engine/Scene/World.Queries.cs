/*
 * Searches the loaded scenes and then the persistent one for objects and components by type, name,
 * path or tag. AllRoots gives the root order; AllObjects walks the active hierarchy below it, and
 * the tag searches build on that. The lazy walks copy each list they enter, because the caller's
 * code runs between their steps, while CollectComponents reads the live lists to avoid the copies.
 */
namespace Cinderwake.Engine.Scene;

public sealed partial class World
{
    /// <summary>The loaded scenes' roots in order, the persistent ones last.</summary>
    public IEnumerable<GameObject> AllRoots()
    {
        // The scene list is copied when the walk begins, but each root list only when its scene is
        // reached, so earlier changes there are seen.
        foreach (var scene in _scenes.ToArray())
        foreach (var root in scene.RootList.ToArray())
            yield return root;
        foreach (var root in PersistentScene.RootList.ToArray())
            yield return root;
    }

    /// <summary>Components of a type in every loaded scene, depth first in child order.</summary>
    public List<T> AllComponents<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        CollectComponents(list, includeInactive);
        return list;
    }

    /// <summary>
    /// Refills <paramref name="into"/> with what <see cref="AllComponents{T}"/> returns, in the same order, without
    /// allocating: for walks made every few frames.
    /// </summary>
    public void CollectComponents<T>(List<T> into, bool includeInactive = false)
        where T : class
    {
        // Old contents are dropped first, so one list can be reused from call to call.
        into.Clear();
        for (var s = 0; s < _scenes.Count; s++)
        {
            var roots = _scenes[s].RootList;
            for (var r = 0; r < roots.Count; r++)
                roots[r].CollectInChildren(into, includeInactive);
        }
        var persistent = PersistentScene.RootList;
        for (var r = 0; r < persistent.Count; r++)
            persistent[r].CollectInChildren(into, includeInactive);
    }

    public T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class
    {
        // Takes the first match in root order and searches no further.
        foreach (var root in AllRoots())
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public GameObject? Find(string nameOrPath)
    {
        // A slash ties the search to a root: "Level/Door/Handle" looks for "Door/Handle" under a
        // root "Level", and "/Level" matches only a root. A plain name is looked for at any depth.
        if (nameOrPath.Contains('/'))
        {
            var trimmed = nameOrPath.TrimStart('/');
            var slash = trimmed.IndexOf('/');
            var rootName = slash < 0 ? trimmed : trimmed[..slash];
            foreach (var root in AllRoots())
            {
                if (root.Name != rootName || !root.ActiveInHierarchy)
                    continue;
                // With "Level/" the remaining path is empty, and Transform.Find returns the root
                // itself.
                var found = slash < 0 ? root.Transform : root.Transform.Find(trimmed[(slash + 1)..]);
                // Transform.Find also returns inactive objects, so activity is checked here. On a
                // miss the next root of the same name is tried.
                if (found is not null && found.GameObject.ActiveInHierarchy)
                    return found.GameObject;
            }
            return null;
        }
        foreach (var root in AllRoots())
        {
            var found = FindActive(root, nameOrPath);
            if (found is not null)
                return found;
        }
        return null;
    }

    private static GameObject? FindActive(GameObject node, string name)
    {
        // An inactive node ends the search of its whole branch. A node is tested before its
        // children, so the match nearest the top of a branch wins.
        if (!node.ActiveInHierarchy)
            return null;
        if (node.Name == name)
            return node;
        foreach (var child in node.Transform.Children)
        {
            var found = FindActive(child.GameObject, name);
            if (found is not null)
                return found;
        }
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        // Stops the lazy walk at the first match; inactive objects are not considered, as
        // AllObjects leaves them out.
        foreach (var go in AllObjects())
            if (go.CompareTag(tag))
                return go;
        return null;
    }

    public List<GameObject> FindAllWithTag(string tag)
    {
        // Filled before returning, so the caller may change the hierarchy while going through it;
        // empty when nothing matches.
        var list = new List<GameObject>();
        foreach (var go in AllObjects())
            if (go.CompareTag(tag))
                list.Add(go);
        return list;
    }

    /// <summary>Every active object in the loaded scenes, depth first.</summary>
    public IEnumerable<GameObject> AllObjects()
    {
        foreach (var root in AllRoots())
        foreach (var go in Walk(root))
            yield return go;
    }

    private static IEnumerable<GameObject> Walk(GameObject node)
    {
        // Checked when the walk reaches the node, so an object deactivated by the caller meanwhile
        // is skipped with its branch.
        if (!node.ActiveInHierarchy)
            yield break;
        yield return node;
        // Copied after the node was handed out, so children the caller added to it are still
        // visited, and later changes do not disturb this loop.
        foreach (var child in node.Transform.Children.ToArray())
        foreach (var go in Walk(child.GameObject))
            yield return go;
    }
}
