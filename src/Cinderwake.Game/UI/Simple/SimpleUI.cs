using System.Reflection;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.UI;

/// <summary>
/// A self-creating dialog outside the window manager, for start-up before the manager and the tables exist. The
/// concrete class declares <c>public static string PrefabPath</c>; <see cref="Instance"/> loads that template at once
/// under the root canvas, hidden. No layers, events or animations: <see cref="Show"/> brings it to the front and
/// <see cref="Hide"/> destroys it.
/// </summary>
public abstract class SimpleUI<T> : Component
    where T : SimpleUI<T>
{
    private static T? mInstance;

    static SimpleUI() => Core.FreshGame.OnReset(() => mInstance = null);

    public static T? Instance
    {
        get
        {
            if (mInstance is not null && mInstance.IsAlive())
                return mInstance;
            mInstance = null;
            var path = GetStaticStringField(typeof(T), "PrefabPath");
            if (path.Length == 0 || !Assets.Exists(path))
                return null;
            var template = Assets.Load<GameObject>(path);
            var canvas = CanvasHolder.Instance?.Canvas;
            if (template is null || canvas is null)
                return null;
            var copy = GameObject.Instantiate(template, canvas.Transform, false);
            mInstance = copy.GetComponent<T>();
            copy.SetActive(false);
            return mInstance;
        }
    }

    /// <summary>The value of a public static string field of the type or its bases; empty otherwise.</summary>
    public static string GetStaticStringField(Type type, string fieldname)
    {
        var field = type.GetField(fieldname, BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy);
        return field?.GetValue(null) as string ?? "";
    }

    public bool IsShown => GameObject.ActiveSelf;

    public void Show()
    {
        if (GameObject.ActiveSelf)
        {
            Transform.SetAsLastSibling();
            return;
        }
        GameObject.SetActive(true);
        Transform.SetAsLastSibling();
        OnShow();
    }

    public void Hide()
    {
        OnHide();
        Transform.SetParent(null);
        if (ReferenceEquals(mInstance, this))
            mInstance = null;
        DestroyImmediate(GameObject);
    }

    protected virtual void OnShow() { }

    protected virtual void OnHide() { }
}
