namespace Cinderwake.Sdk;

/// <summary>The calls into the platform's ad service for one manager; silent while the service is missing.</summary>
public sealed class AdCaller(string key)
{
    public const string ClassName = "com.quarvelin.nimbo.sdk.ad.AdProxy";

    /// <summary>The service the host provides; none on a build without ads.</summary>
    public static IAdNetwork? Network { get; set; }

    /// <summary>The service this caller talks to, taken at <see cref="Init"/>.</summary>
    public static IAdNetwork? JavaObj { get; private set; }

    static AdCaller() =>
        Core.FreshGame.OnReset(() =>
        {
            Network = null;
            JavaObj = null;
        });

    public string Key { get; } = key;

    public string UserId { get; private set; } = "";

    public void Init(string initParam)
    {
        JavaObj = Network;
        if (JavaObj is null)
            Core.Log.Info("no " + ClassName + " on this build: the ads of " + Key + " answer nothing");
        JavaObj?.InitWithSlotId(initParam, Key);
    }

    public void Load(string slotId) => JavaObj?.Load(slotId, UserId, Key);

    public void Play(string slotId) => JavaObj?.Play(slotId, Key);

    public void Break(string slotId) => JavaObj?.Break(slotId, Key);

    public bool IsAvailble(string slotId) => JavaObj?.IsAvailble(slotId, Key) ?? false;

    public void SetUserId(string userId) => UserId = userId;
}
