using Cinderwake.Core;
using Cinderwake.UI;

namespace Cinderwake.Hall;

// TODO: the level-up window; only its entry from other screens exists so far.
public sealed class LevelUpWin : UIWindow
{
    public override string UIPath => "Builds/LevelUp/LevelUp";

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new();

    public override void OnSetBehavior() { }

    public void ShowByPrevLevel(int prevLevel, int curLevel, Action? callback) { }
}
