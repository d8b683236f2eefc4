namespace Cinderwake.Core;

/// <summary>One completion of a <see cref="ResultWaiter"/>.</summary>
public sealed class WaitResult
{
    public bool Result;
    public Action? Notify;

    public void Callback()
    {
        Result = true;
        Notify?.Invoke();
    }
}

/// <summary>A join: calls back once every completion it handed out has been called.</summary>
public sealed class ResultWaiter
{
    public readonly List<WaitResult> List = [];
    public Action? WaitCallback;

    public Action AddItem()
    {
        var item = new WaitResult();
        item.Notify = () =>
        {
            if (WaitCallback != null)
                Wait(WaitCallback);
        };
        List.Add(item);
        return item.Callback;
    }

    public void Wait(Action? cb)
    {
        foreach (var item in List)
        {
            if (!item.Result)
            {
                WaitCallback = cb;
                return;
            }
        }
        cb?.Invoke();
        List.Clear();
        WaitCallback = null;
    }
}
