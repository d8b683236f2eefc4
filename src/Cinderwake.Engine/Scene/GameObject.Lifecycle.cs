/*
 * Places objects in scene root lists and carries activity changes down a subtree as Awake,
 * OnEnable, OnDisable and OnDestroy calls. A caller reads ActiveInHierarchy before its change and
 * hands it to HierarchyActivityChanged, which walks the tree only when the value has flipped. On
 * those walks RefreshComponent keeps EnabledCalled, the world's registration and the callbacks in
 * step. Destruction disables the subtree first, then removes components from the leaves upward,
 * and unlinks the top object last.
 */
namespace Cinderwake.Engine.Scene;

public sealed partial class GameObject
{
    internal void AttachCopiedComponent(Component component) => _components.Add(component);

    internal void HierarchyActivityChangedFromCopy() => PropagateActivation();

    internal void JoinRootList(Scene? preferred)
    {
        var world = World.Current;
        // A template under construction gets no scene, which leaves its root inactive and so holds
        // back the callbacks. An unloaded or persistent preferred scene gives way to the active
        // one.
        var scene =
            world.BuildingTemplate ? null
            : preferred is { IsLoaded: true, IsPersistent: false } ? preferred
            : world.ActiveScene;
        RootScene = scene;
        scene?.RootList.Add(this);
    }

    internal void LeaveRootList()
    {
        RootScene?.RootList.Remove(this);
        RootScene = null;
    }

    internal int RootIndex() => RootScene?.RootList.IndexOf(this) ?? 0;

    internal void SetRootIndex(int index)
    {
        if (RootScene is null)
            return;
        var list = RootScene.RootList;
        list.Remove(this);
        // Clamping uses the count after removal: with three roots, index 5 becomes 2, the end of
        // the remaining two.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    internal void MoveToScene(Scene? scene)
    {
        // Must be read before leaving the list, because a root without a scene counts as inactive.
        var was = ActiveInHierarchy;
        LeaveRootList();
        RootScene = scene;
        scene?.RootList.Add(this);
        HierarchyActivityChanged(was);
    }

    /// <summary>Runs enable or disable callbacks down the subtree after a change that may have flipped activity.</summary>
    internal void HierarchyActivityChanged(bool wasActive)
    {
        var now = ActiveInHierarchy;
        if (wasActive == now)
            return;
        if (now)
            PropagateActivation();
        else
            PropagateDeactivation();
    }

    private void PropagateActivation()
    {
        // Ends the walk at a child whose own flag is off, and also when an earlier callback has
        // deactivated this branch.
        if (!ActiveInHierarchy)
            return;
        using (var components = new Snapshot<Component>(_components))
            foreach (var component in components.Items)
            {
                if (component.IsDestroyed)
                    continue;
                // Awake has to come first, since RefreshComponent treats a component that is not
                // awoken as unable to run. A disabled component still gets its Awake here.
                AwakeComponent(component);
                RefreshComponent(component);
            }
        using var children = Transform.Children.Snapshot();
        foreach (var child in children.Items)
            child.GameObject.PropagateActivation();
    }

    private void PropagateDeactivation()
    {
        using (var components = new Snapshot<Component>(_components))
            foreach (var component in components.Items)
            {
                // Done apart from the refresh, which returns early for a component that was
                // already disabled but may still own routines.
                component.StopAllRoutines();
                RefreshComponent(component);
            }
        using var children = Transform.Children.Snapshot();
        foreach (var child in children.Items)
        {
            // A child switched off by its own flag was inactive before this change, so its subtree
            // has nothing to disable.
            if (child.GameObject._activeSelf)
                child.GameObject.PropagateDeactivation();
        }
    }

    internal static void AwakeComponent(Component component)
    {
        if (component.Awoken)
            return;
        // Set before the call, so a nested activation from inside Awake cannot run it twice, and
        // an Awake that throws is not retried.
        component.Awoken = true;
        component.SafeCall(static c => c.Awake(), nameof(Component.Awake));
    }

    /// <summary>Brings one component's enable state and frame registration in line with its object.</summary>
    internal void RefreshComponent(Component component)
    {
        var shouldRun = component.Enabled && !component.IsDestroyed && ActiveInHierarchy && component.Awoken;
        if (shouldRun == component.EnabledCalled)
            return;
        // Updated before the callback, so that a change of Enabled made inside OnEnable or
        // OnDisable compares against the new state.
        component.EnabledCalled = shouldRun;
        var world = World.Current;
        if (shouldRun)
        {
            world.Register(component);
            component.SafeCall(static c => c.OnEnable(), nameof(Component.OnEnable));
        }
        else
        {
            world.Unregister(component);
            component.SafeCall(static c => c.OnDisable(), nameof(Component.OnDisable));
        }
    }

    internal void RemoveComponent(Component component)
    {
        if (component.IsDestroyed)
            return;
        component.StopAllRoutines();
        if (component.EnabledCalled)
        {
            component.EnabledCalled = false;
            World.Current.Unregister(component);
            component.SafeCall(static c => c.OnDisable(), nameof(Component.OnDisable));
        }
        if (component.Awoken)
            component.SafeCall(static c => c.OnDestroy(), nameof(Component.OnDestroy));
        // Set after OnDestroy, so the component still counts as alive during its last callbacks.
        component.IsDestroyed = true;
        _components.Remove(component);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        var wasActive = ActiveInHierarchy;
        // Makes this object and its descendants inactive in the hierarchy; without it the walk
        // below would find the components still runnable and send no OnDisable.
        IsDestroyed = true;
        if (wasActive)
            PropagateDeactivation();
        DestroySubtree();
        var parent = Transform.Parent;
        if (parent is not null)
            parent.RemoveChildInternal(Transform);
        else
            LeaveRootList();
    }

    private void DestroySubtree()
    {
        foreach (var child in Transform.Children.ToArray())
            child.GameObject.DestroySubtree();
        foreach (var component in _components.ToArray())
        {
            // RemoveComponent is skipped for the transform, which stays in the list and is only
            // marked destroyed once the other components are gone.
            if (component is Transform)
                continue;
            RemoveComponent(component);
        }
        Transform.IsDestroyed = true;
        IsDestroyed = true;
    }
}
