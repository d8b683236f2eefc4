namespace Cinderwake.Core;

/// <summary>
/// A chain of steps that each report success through a callback. The first failure stops the chain and reports the
/// failed step's index; <see cref="again"/> followed by <see cref="onFinishOne"/> runs that step again.
/// </summary>
public sealed class Exec
{
    public delegate void Step(Action<bool> done);

    private Step[]? funcArray;
    private Action<bool, int>? onFinish;
    private bool lastResult;
    private int curIndex = -1;

    public int CurIndex => curIndex;

    public void reset()
    {
        funcArray = null;
        onFinish = null;
        lastResult = false;
        curIndex = -1;
    }

    public void asyncAnd(Step[] steps, Action<bool, int>? finish)
    {
        funcArray = steps;
        onFinish = finish;
        lastResult = true;
        next();
    }

    public void next()
    {
        if (lastResult && funcArray != null && curIndex + 1 < funcArray.Length)
        {
            curIndex++;
            funcArray[curIndex](onFinishOne);
            return;
        }
        onFinish?.Invoke(lastResult, curIndex);
    }

    public void again() => curIndex--;

    public void onFinishOne(bool ret)
    {
        lastResult = ret;
        next();
    }
}
