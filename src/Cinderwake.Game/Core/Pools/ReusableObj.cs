using Cinderwake.Engine.Scene;

namespace Cinderwake.Core;

public interface IReusableObjContainer
{
    void PushBack(ReusableObj obj);
}

public interface IPoolCache
{
    void Clear();
}

/// <summary>The component of every pooled object: it knows its pool and frees itself back, at once or later.</summary>
public class ReusableObj : Component
{
    private float _waitFreeTime;
    private Action? _afterFreeFun;
    public IReusableObjContainer? mContainer;
    public Action? OnFreeNotiry;

    public void Init(IReusableObjContainer pool) => mContainer = pool;

    /// <summary>0 frees now; otherwise the callback runs each physics step until the wait has passed.</summary>
    public void Free(float wait, Action? callback)
    {
        if (wait == 0)
        {
            FreeObj();
            return;
        }
        _waitFreeTime = wait;
        _afterFreeFun = callback;
    }

    /// <summary>Frees now; a pending delayed free is dropped so that it cannot free the next use.</summary>
    public void FreeObj()
    {
        _waitFreeTime = 0;
        _afterFreeFun = null;
        var notify = OnFreeNotiry;
        OnFreeNotiry = null;
        notify?.Invoke();
        OnFree();
        mContainer?.PushBack(this);
    }

    protected virtual void OnFree() { }

    protected override void FixedUpdate()
    {
        if (_waitFreeTime <= 0)
            return;
        _waitFreeTime -= Engine.Timing.Time.FixedDeltaTime;
        _afterFreeFun?.Invoke();
        if (_waitFreeTime <= 0)
            FreeObj();
    }

    protected override void OnDestroy()
    {
        mContainer = null;
        OnFreeNotiry = null;
    }
}
