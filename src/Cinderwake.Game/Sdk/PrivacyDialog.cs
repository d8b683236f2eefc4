using Cinderwake.Core;
using Cinderwake.Data;

namespace Cinderwake.Sdk;

// TODO: the consent dialog with its two links; until it exists consent is given at once.
public sealed class PrivacyDialog
{
    public const string PrefabPath = "Builds/Start/PrivacyDialog";
    private const string PolicyFile = "policy";

    public static PrivacyDialog Instance { get; } = new();

    public static bool IsAgree() => CastUtil.ParseInt(StorageUtil.Load(PolicyFile), 0) != 0;

    public static void SaveAgree() => StorageUtil.Save(PolicyFile, "1");

    public void Show(Action onClickYes, Action onClickNo) => onClickYes();
}
