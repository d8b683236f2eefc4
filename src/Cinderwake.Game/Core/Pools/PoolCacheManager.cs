namespace Cinderwake.Core;

/// <summary>
/// Every pool cache and the global switch: pooling works only during a battle stage or the hall mini-battle, and
/// switching it off destroys every pooled object.
/// </summary>
public static class PoolCacheManager
{
    private static bool mIsWorking;
    public static readonly List<IPoolCache> List = [];

    static PoolCacheManager() =>
        FreshGame.OnReset(() =>
        {
            mIsWorking = false;
            List.Clear();
        });

    public static void Register(IPoolCache cache) => List.Add(cache);

    public static bool IsWorking
    {
        get => mIsWorking;
        set
        {
            mIsWorking = value;
            if (value)
                return;
            foreach (var cache in List.ToArray())
                cache.Clear();
        }
    }
}
