using Cinderwake.Engine.Scene;

namespace Cinderwake.Core;

/// <summary>Calls back when an animation reaches the clip event "Message" at its end.</summary>
public sealed class MessageReceiver : Component
{
    public Action<GameObject>? OnMessage;

    public void Message() => OnMessage?.Invoke(GameObject);
}
