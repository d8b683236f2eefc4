using Cinderwake.Engine.Scene;

namespace Cinderwake.Sdk;

/// <summary>Parks the start-up step that waits for the system's tracking-consent answer.</summary>
public sealed class ATTListener : Component
{
    private static ATTListener? mInstance;

    public Action? Callback;

    public static ATTListener Instance
    {
        get
        {
            if (mInstance is not null && mInstance.IsAlive())
                return mInstance;
            var host = new GameObject(nameof(ATTListener));
            DontDestroyOnLoad(host);
            mInstance = host.AddComponent<ATTListener>();
            return mInstance;
        }
    }

    /// <summary>The system answered: the parked step runs once.</summary>
    public void OnATTFinish()
    {
        var callback = Callback;
        Callback = null;
        callback?.Invoke();
    }
}
