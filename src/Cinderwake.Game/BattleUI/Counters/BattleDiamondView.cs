using Cinderwake.Core;
using Cinderwake.UI;

namespace Cinderwake.BattleUI.Counters;

/// <summary>The diamonds picked up in the battle.</summary>
public sealed class BattleDiamondView : BattleFlyBaseView
{
    public override string GetIconPath() => ItemIcons.IconOf(AppConst.DiamondId) ?? "";

    public override string GetSoundName() => SoundName.PickupGem;
}
