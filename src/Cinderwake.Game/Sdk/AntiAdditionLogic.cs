using Cinderwake.Core;

namespace Cinderwake.Sdk;

// TODO: real-name registration and the minors' play-time rules; until they exist every player may play.
public static class AntiAdditionLogic
{
    public static void StartAntiAddition(Action onSuccess, Action onFailed) => onSuccess();
}
