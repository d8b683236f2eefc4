namespace Cinderwake.Core;

/// <summary>
/// The platform steps of start-up: tracking consent, the update check, privacy consent and the minors' check. The
/// default goes through the SDK and update classes; tests and tools may hand in their own.
/// </summary>
public interface IStartupServices
{
    void RequestTrackingConsent(Action done);

    void CheckUpdate(Action mayGoOn);

    bool IsPrivacyAgreed();

    void AskPrivacy(Action onAgree, Action onRefuse);

    void SavePrivacyAgreed();

    void StartAntiAddiction(Action onSuccess, Action onFailed);
}
