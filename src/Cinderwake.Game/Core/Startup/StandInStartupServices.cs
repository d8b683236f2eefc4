using Cinderwake.Sdk;
using Cinderwake.Update;

namespace Cinderwake.Core;

/// <summary>Platform steps that all succeed at once: consent is given and the minors' check passes (tests and tools).</summary>
public sealed class StandInStartupServices : IStartupServices
{
    public void RequestTrackingConsent(Action done) => ATTManager.RequestATT(true, done);

    public void CheckUpdate(Action mayGoOn) => UpdateController.Check(new UIParam(null, null, null), mayGoOn);

    public bool IsPrivacyAgreed() => PrivacyDialog.IsAgree();

    public void AskPrivacy(Action onAgree, Action onRefuse) => onAgree();

    public void SavePrivacyAgreed() => PrivacyDialog.SaveAgree();

    public void StartAntiAddiction(Action onSuccess, Action onFailed) => onSuccess();
}
