namespace Cinderwake.Core;

/// <summary>Steps that run in order, each calling on to the next, with progress after each; starts at once.</summary>
public sealed class SimpleExec
{
    public delegate void Step(Action done);

    private readonly Step[] funcArray;
    private readonly Action<float>? onProgress;
    private readonly Action? onFinish;
    private int curIndex = -1;

    public SimpleExec(Step[] steps, Action<float>? progress, Action? finish)
    {
        funcArray = steps;
        onProgress = progress;
        onFinish = finish;
        next();
    }

    private void next()
    {
        if (curIndex + 1 < funcArray.Length)
        {
            curIndex++;
            funcArray[curIndex](OnFinishAny);
            return;
        }
        onFinish?.Invoke();
    }

    private void OnFinishAny()
    {
        onProgress?.Invoke((curIndex + 1) / (float)funcArray.Length);
        next();
    }
}
