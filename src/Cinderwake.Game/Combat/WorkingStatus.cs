using Cinderwake.Engine.Scene;

namespace Cinderwake.Combat;

/// <summary>A status that sits on a combatant and is switched on and off; each switch runs its start or finish once.</summary>
public abstract class WorkingStatus : Component
{
    public bool mIsWorking;

    public bool IsWorking
    {
        get => mIsWorking;
        set
        {
            if (mIsWorking == value)
                return;
            mIsWorking = value;
            if (value)
                OnWorkStart();
            else
                OnWorkFinish();
        }
    }

    protected abstract void OnWorkStart();

    protected abstract void OnWorkFinish();

    /// <summary>Adds the status of that kind on first use and reuses it afterwards.</summary>
    protected static T AddOnce<T>(GameObject target, Action<T> init)
        where T : WorkingStatus, new()
    {
        var status = target.GetComponent<T>();
        if (status is not null)
            return status;
        status = target.AddComponent<T>();
        init(status);
        return status;
    }
}
