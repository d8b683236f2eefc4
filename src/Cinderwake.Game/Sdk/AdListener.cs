using Cinderwake.Engine.Scene;

namespace Cinderwake.Sdk;

/// <summary>Receives the ad service's messages on a kept scene object and hands them to its manager.</summary>
public sealed class AdListener : Component
{
    public const string ErrorSeparator = "||||";

    public AdManager? Manager;

    /// <summary>Delivers a message of the ad service to the listener object of that name, if there is one.</summary>
    public static void Send(string objectName, string method, string arg)
    {
        var listener = GameObject.Find(objectName)?.GetComponent<AdListener>();
        switch (method)
        {
            case nameof(OnLoadFinish):
                listener?.OnLoadFinish(arg);
                break;
            case nameof(OnShow):
                listener?.OnShow(arg);
                break;
            case nameof(OnClose):
                listener?.OnClose(arg);
                break;
            case nameof(OnError):
                listener?.OnError(arg);
                break;
        }
    }

    public void OnLoadFinish(string slotId) => Manager?.OnLoadFinish(slotId);

    public void OnShow(string slotId) => Manager?.OnShow(slotId);

    public void OnClose(string slotId) => Manager?.OnClose(slotId);

    public void OnError(string message)
    {
        if (Manager is null)
            return;
        var pieces = message.Split(ErrorSeparator, StringSplitOptions.RemoveEmptyEntries);
        if (pieces.Length >= 2)
            Manager.OnError(pieces[0], pieces[1]);
    }
}
