using Cinderwake.Sdk;
using Cinderwake.Update;

namespace Cinderwake.Core;

/// <summary>The platform steps through the SDK's consent, privacy and minors' classes and the update check.</summary>
public sealed class StandInStartupServices : IStartupServices
{
    public void RequestTrackingConsent(Action done) => ATTManager.RequestATT(true, done);

    public void CheckUpdate(Action mayGoOn) => UpdateController.Check(new UIParam(null, null, null), mayGoOn);

    public bool IsPrivacyAgreed() => PrivacyDialog.IsAgree();

    public void AskPrivacy(Action onAgree, Action onRefuse) => PrivacyDialog.Instance.Show(onAgree, onRefuse);

    public void SavePrivacyAgreed() => PrivacyDialog.SaveAgree();

    public void StartAntiAddiction(Action onSuccess, Action onFailed) =>
        AntiAdditionLogic.StartAntiAddition(onSuccess, onFailed);
}
