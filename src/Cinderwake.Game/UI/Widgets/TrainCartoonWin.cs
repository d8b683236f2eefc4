using Cinderwake.Core;

namespace Cinderwake.UI;

/// <summary>A registered screen without a template; nothing shows it.</summary>
public sealed class TrainCartoonWin : UIWindow
{
    public override string UIPath => "";

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new();

    public override void OnSetBehavior() { }
}
