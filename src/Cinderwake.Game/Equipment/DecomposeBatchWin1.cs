using Cinderwake.Core;
using Cinderwake.UI;

namespace Cinderwake.Equipment;

// TODO: the batch decomposition screen; only the two steps its confirmation boxes call exist so far.
public sealed class DecomposeBatchWin1 : UIWindow
{
    public override string UIPath => "Builds/Equip/DecomposeBatch";

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new();

    public override void OnSetBehavior() { }

    /// <summary>Asks about new equipment in the batch, or decomposes at once.</summary>
    public void mIsNewEquip() => mDecompose();

    public void mDecompose() { }
}
