/*
 * Forwards each start-up step to the class that carries it out, passing the continuation callbacks
 * along; it holds no state of its own.
 */
using Cinderwake.Core;
using Cinderwake.Update;

namespace Cinderwake.Sdk;

/// <summary>The start-up's platform steps through the tracking consent, the update check and the compliance dialogs.</summary>
public sealed class SdkStartupServices : IStartupServices
{
    public void RequestTrackingConsent(Action done) => ATTManager.RequestATT(true, done);

    /// <summary>
    /// Without installed scene screens, the check still runs with a UIParam whose three parts are
    /// null.
    /// </summary>
    public void CheckUpdate(Action mayGoOn) =>
        UpdateController.Check(UpdateController.SceneScreens ?? new UIParam(null, null, null), mayGoOn);

    public bool IsPrivacyAgreed() => PrivacyDialog.IsAgree();

    public void AskPrivacy(Action onAgree, Action onRefuse)
    {
        // A dialog that cannot be shown would never call back, so the refusal is reported here and
        // consent is not assumed.
        if (!PrivacyDialog.Show(onAgree, onRefuse))
        {
            Log.Error("PrivacyDialog: no template; consent cannot be asked");
            onRefuse();
        }
    }

    public void SavePrivacyAgreed() => PrivacyDialog.SaveAgree();

    public void StartAntiAddiction(Action onSuccess, Action onFailed) =>
        AntiAdditionLogic.StartAntiAddition(onSuccess, onFailed);
}
