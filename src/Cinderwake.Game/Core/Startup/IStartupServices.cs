namespace Cinderwake.Core;

/// <summary>
/// The platform steps of start-up: tracking consent, the update check, privacy consent, the minors' check and the
/// device login. The SDK layer provides them; the stand-in lets every step succeed.
/// </summary>
public interface IStartupServices
{
    void RequestTrackingConsent(Action done);

    void CheckUpdate(Action mayGoOn);

    bool IsPrivacyAgreed();

    void AskPrivacy(Action onAgree, Action onRefuse);

    void SavePrivacyAgreed();

    void StartAntiAddiction(Action onSuccess, Action onFailed);

    /// <summary>Reports the device id to analytics; the start-up then shows the loading cover and loads the game.</summary>
    void Login();
}
