using Cinderwake.Data;

namespace Cinderwake.Core;

/// <summary>Every platform step succeeds; privacy consent is remembered under "policy" like on a phone.</summary>
public sealed class StandInStartupServices : IStartupServices
{
    private const string PolicyFile = "policy";

    public void RequestTrackingConsent(Action done) => done();

    public void CheckUpdate(Action mayGoOn) => mayGoOn();

    public bool IsPrivacyAgreed() => CastUtil.ParseInt(StorageUtil.Load(PolicyFile), 0) != 0;

    public void AskPrivacy(Action onAgree, Action onRefuse) => onAgree();

    public void SavePrivacyAgreed() => StorageUtil.Save(PolicyFile, "1");

    public void StartAntiAddiction(Action onSuccess, Action onFailed) => onSuccess();

    public void Login() { }
}
