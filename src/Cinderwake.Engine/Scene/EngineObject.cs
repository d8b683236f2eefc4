namespace Cinderwake.Engine.Scene;

/// <summary>
/// Base of scene objects and components. A destroyed object keeps its plain fields and methods usable, but
/// <see cref="IsAlive"/> tells a kept reference that it is gone.
/// </summary>
public abstract class EngineObject
{
    public abstract string Name { get; set; }

    public bool IsDestroyed { get; internal set; }

    /// <summary>Destroys at the end of the frame, or after <paramref name="delay"/> scaled seconds.</summary>
    public static void Destroy(EngineObject? target, float delay = 0f)
    {
        if (!IsAlive(target))
            return;
        World.Current.QueueDestroy(target!, delay);
    }

    /// <summary>Destroys now, running the destroy callbacks inside this call.</summary>
    public static void DestroyImmediate(EngineObject? target)
    {
        if (!IsAlive(target))
            return;
        switch (target)
        {
            case GameObject go:
                go.DestroyNow();
                break;
            case Component component:
                component.DestroyNow();
                break;
        }
    }

    public static bool IsAlive(EngineObject? target) => target is { IsDestroyed: false };

    /// <summary>Keeps a root object (and its subtree) across single scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject target)
    {
        var go = target as GameObject ?? (target as Component)?.GameObject;
        if (go is null)
            return;
        World.Current.MarkPersistent(go.Transform.Root.GameObject);
    }

    public override string ToString() => $"{Name} ({GetType().Name})";
}

public static class EngineObjectExtensions
{
    /// <summary>True when the reference is set and not destroyed.</summary>
    public static bool IsAlive(this EngineObject? target) => target is { IsDestroyed: false };
}
