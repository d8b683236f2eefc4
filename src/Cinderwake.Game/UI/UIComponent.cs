using Cinderwake.Engine.Scene;

namespace Cinderwake.UI;

/// <summary>
/// Base of every UI part (views, cells, sub-views). <see cref="Initialize"/> caches the object and its placement;
/// when the part is destroyed it removes its widgets' listeners, then runs <see cref="OnDestroyThis"/>.
/// </summary>
public abstract class UIComponent : Component
{
    protected GameObject? m_gameobject;
    protected Transform? m_transform;
    protected bool m_isInit;

    public bool IsInit => m_isInit;

    public virtual void Initialize()
    {
        m_isInit = true;
        m_transform = Transform;
        m_gameobject = GameObject;
    }

    /// <summary>Removes every click or value listener this part added to its widgets.</summary>
    public abstract void RemoveAllListen();

    protected virtual void OnDestroyThis() { }

    protected override void OnDestroy()
    {
        RemoveAllListen();
        OnDestroyThis();
    }
}
