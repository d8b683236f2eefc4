using Cinderwake.Core;
using Cinderwake.UI;

namespace Cinderwake.Equipment.Detail;

/// <summary>The page of modification rules; its close button is its only control.</summary>
public sealed class EquipTransformDetailWin : UIWindow
{
    public const string Path = "Builds/Hall/info";

    public EquipTransformDetailBhvr? View => _mUIRes as EquipTransformDetailBhvr;

    public override string UIPath => Path;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new(StringComparer.Ordinal);

    public override void OnSetBehavior() => View!.CloseButton.OnClick.AddListener(Hide);
}
