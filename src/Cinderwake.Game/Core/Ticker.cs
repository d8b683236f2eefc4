namespace Cinderwake.Core;

/// <summary>
/// The ordered list of per-frame functions. Additions and removals are requests that apply at the start of the
/// next <see cref="Tick"/>, so a function may add or remove itself while the list runs.
/// </summary>
public static class Ticker
{
    public delegate void Tickable(float deltaTime);

    private static readonly List<Tickable?> mList = [];
    private static readonly List<(int Sign, Tickable Func)> ToDoList = [];

    static Ticker() => FreshGame.OnReset(Clear);

    public static int Count => mList.Count;

    public static void BeginTick(Tickable tickable) => ToDoList.Add((1, tickable));

    public static void EndTick(Tickable tickable) => ToDoList.Add((-1, tickable));

    /// <summary>Runs one frame of the list. An exception ends this frame's walk; the next frame runs normally.</summary>
    public static void Tick(float deltaTime)
    {
        ApplyRequests();
        for (var i = 0; i < mList.Count; i++)
            mList[i]?.Invoke(deltaTime);
    }

    private static void ApplyRequests()
    {
        foreach (var (sign, func) in ToDoList)
        {
            if (sign > 0)
                mList.Add(func);
            else if (sign < 0)
            {
                var index = mList.IndexOf(func);
                if (index >= 0)
                    mList.RemoveAt(index);
            }
        }
        ToDoList.Clear();
    }

    private static void Clear()
    {
        mList.Clear();
        ToDoList.Clear();
    }
}
