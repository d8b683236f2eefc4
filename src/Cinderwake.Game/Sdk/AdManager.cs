namespace Cinderwake.Sdk;

// TODO: the ad managers by key; the desktop has no ad network.
public sealed class AdManager
{
    private static readonly Dictionary<string, AdManager> Managers = new(StringComparer.Ordinal);

    static AdManager() => Core.FreshGame.OnReset(Managers.Clear);

    public string? UserId { get; private set; }

    public static AdManager Instance(string key)
    {
        if (!Managers.TryGetValue(key, out var manager))
            Managers[key] = manager = new AdManager();
        return manager;
    }

    public void SetUserId(string userId) => UserId = userId;
}
