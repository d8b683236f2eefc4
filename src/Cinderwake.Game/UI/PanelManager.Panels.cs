using Cinderwake.Core;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.UI;

public sealed partial class PanelManager
{
    /// <summary>Paths whose template is loading; a second request for one of them is dropped.</summary>
    public IReadOnlyList<string> LoadingPaths => mLoadCache;

    /// <summary>
    /// Loads the template at <paramref name="path"/>, puts it on its view's layer, initialises and binds the view to
    /// its controller, then calls back. The touch blocker covers the screen while it loads. A request for a path
    /// already loading is dropped, callback and all; a path that gives no template calls nothing back.
    /// </summary>
    public void CreatePanel(string path, Action<UIBehavior>? callback)
    {
        if (mLoadCache.Contains(path))
            return;
        mLoadCache.Add(path);
        EventManger.Instance.Trigger(EventName.EVENT_SHOW_OBSTRUCT_TOUCH);
        Assets.LoadAsync<GameObject>(path, asset => OnPanelLoaded(path, asset, callback));
    }

    private void OnPanelLoaded(string path, GameObject? asset, Action<UIBehavior>? callback)
    {
        EventManger.Instance.Trigger(EventName.EVENT_HIDE_OBSTRUCT_TOUCH);
        mLoadCache.Remove(path);
        if (asset is null)
            return;
        var view = asset.GetComponent<UIBehavior>();
        if (view is null)
        {
            Log.Error($"PanelManager: template '{path}' has no view on its root.");
            return;
        }
        var instance = GameObject.Instantiate(asset);
        instance.SetLayerRecursively(Engine.Scene.Layers.NameToLayer(UiLayerName));
        var bhvr = instance.GetComponent<UIBehavior>()!;
        instance.Name = bhvr.ViewName.ToString();
        ChangeLayer(instance, bhvr.ViewLayer);
        bhvr.Initialize();
        if (instance.Transform is RectTransform rect)
        {
            rect.OffsetMin = default;
            rect.OffsetMax = default;
        }
        SetDepth(bhvr);
        RegisterBehavior(bhvr);
        callback?.Invoke(bhvr);
    }

    /// <summary>Binds a view to the controller registered under its exact type; nothing for an unknown type.</summary>
    public void RegisterBehavior(UIBehavior bhvr)
    {
        foreach (var (viewType, window) in mUITypeMap)
        {
            if (viewType != bhvr.GetType())
                continue;
            window.SetBehavior(bhvr);
            return;
        }
    }

    /// <summary>Moves an object onto a layer root at index 100 (the end of a shorter layer), scale 1, position 0.</summary>
    public void ChangeLayer(GameObject go, ViewLayer newLayer)
    {
        var root = mLayers[(int)newLayer];
        go.Transform.SetParent(root, false);
        go.Transform.SetSiblingIndex(LayerDepthIndex);
        go.Transform.LocalScale = System.Numerics.Vector3.One;
        go.Transform.LocalPosition = System.Numerics.Vector3.Zero;
    }

    /// <summary>Draws the view over the rest of its layer.</summary>
    public void SetDepth(UIBehavior uiBehavior) => uiBehavior.Transform.SetAsLastSibling();

    public void ClosePanel(UIBehavior bhvr) => Destroy(bhvr.GameObject);

    public void HideAll()
    {
        foreach (var window in mUITypeMap.Values)
            window.Hide();
    }

    public void HideAllExceptLoading()
    {
        foreach (var window in mUITypeMap.Values)
            if (window is not LoadingWin)
                window.Hide();
    }

    /// <summary>True when the layer has a view among its active descendants.</summary>
    public bool IsHaveSomeWinActive(ViewLayer layer)
    {
        var root = mLayers[(int)layer];
        foreach (var view in root.GameObject.GetComponentsInChildren<UIBehavior>())
            if (view.GameObject.ActiveInHierarchy)
                return true;
        return false;
    }

    /// <summary>
    /// Opens the first screens on hall entry, each after the previous one is shown, then calls back. The touch
    /// blocker and the two loading screens are shown once and only hidden, so that they listen from then on. A
    /// screen that has no controller is skipped with a warning rather than stalling the hall entry.
    /// </summary>
    public void OpenBaseWin(Action? complete) => OpenBaseStep(0, complete);

    private static readonly (string Name, bool HideAfter)[] BaseWindows =
    [
        ("ObstructTouchWin", true),
        ("HallWin", false),
        ("TopPlayerInfoWin", false),
        ("SloadingWin", true),
        ("LoadingWin", true),
    ];

    private void OpenBaseStep(int step, Action? complete)
    {
        if (step >= BaseWindows.Length)
        {
            complete?.Invoke();
            return;
        }
        var (name, hideAfter) = BaseWindows[step];
        var window = GetWindowByName(name);
        if (window is null)
        {
            Log.Warning($"PanelManager: no {name} to open on hall entry.");
            OpenBaseStep(step + 1, complete);
            return;
        }
        window.Show(_ =>
        {
            if (hideAfter)
                window.Hide();
            OpenBaseStep(step + 1, complete);
        });
    }

    /// <summary>The controller of that class name, or none.</summary>
    public UIWindow? GetWindowByName(string controllerName)
    {
        foreach (var window in mUITypeMap.Values)
            if (window.GetType().Name == controllerName)
                return window;
        return null;
    }
}
