namespace Cinderwake.Sdk;

// TODO: the ad managers by key; the desktop has no ad network.
public sealed class AdManager
{
    private static readonly Dictionary<string, AdManager> Managers = new(StringComparer.Ordinal);

    static AdManager() => Core.FreshGame.OnReset(Managers.Clear);

    public const string GdtKey = "GDTAD";

    /// <summary>The two placements of the ad network; their ids are configuration values.</summary>
    public const string RewardVideoSlot = "0000000000000001";
    public const string InterstitialSlot = "0000000000000002";

    public string? UserId { get; private set; }

    public IReadOnlyList<string> Slots { get; private set; } = [];

    public void Init(string[] idList) => Slots = idList;

    public static AdManager Instance(string key)
    {
        if (!Managers.TryGetValue(key, out var manager))
            Managers[key] = manager = new AdManager();
        return manager;
    }

    public void SetUserId(string userId) => UserId = userId;
}
