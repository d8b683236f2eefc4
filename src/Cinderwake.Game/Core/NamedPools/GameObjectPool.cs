/*
 * Builds its copies of the template in the constructor and parks them, inactive, on a stack under
 * the pool root. NextAvailableObject pops the copy parked last and activates it;
 * ReturnObjectToPool deactivates it and pushes it back. An empty pool answers null with a warning
 * instead of making another copy.
 */
using Cinderwake.Engine.Scene;

namespace Cinderwake.Core;

/// <summary>A named pool of ready-made copies of one template, fixed in size.</summary>
public sealed class GameObjectPool
{
    public int maxSize;
    public int poolSize;
    public string poolName;
    public Transform poolRoot;
    public GameObject poolObjectPrefab;
    private readonly Stack<GameObject> availableObjStack = new();

    public GameObjectPool(string poolName, GameObject template, int initCount, int maxSize, Transform root)
    {
        this.poolName = poolName;
        poolObjectPrefab = template;
        poolSize = initCount;
        this.maxSize = maxSize;
        poolRoot = root;
        for (var i = 0; i < initCount; i++)
            AddObjectToPool(GameObject.Instantiate(template));
    }

    public int Available => availableObjStack.Count;

    private void AddObjectToPool(GameObject obj)
    {
        obj.SetActive(false);
        availableObjStack.Push(obj);
        obj.Transform.SetParent(poolRoot, false);
    }

    /// <summary>
    /// The copy stays a child of poolRoot until the caller moves it; only the return path sets the
    /// parent.
    /// </summary>
    public GameObject? NextAvailableObject()
    {
        if (availableObjStack.Count > 0)
        {
            var obj = availableObjStack.Pop();
            if (!obj.IsDestroyed)
                obj.SetActive(true);
            return obj;
        }
        Log.Warning("No object available & cannot grow pool: " + poolName);
        return null;
    }

    public void ReturnObjectToPool(string name, GameObject obj)
    {
        // The name is checked before the object is touched, so a refused object keeps its state
        // and parent.
        if (name != poolName)
        {
            Log.Error(
                string.Format(
                    System.Globalization.CultureInfo.InvariantCulture,
                    "Trying to add object to incorrect pool {0} ",
                    poolName
                )
            );
            return;
        }
        AddObjectToPool(obj);
    }
}
