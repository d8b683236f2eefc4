using Cinderwake.Core;
using Cinderwake.UI;

namespace Cinderwake.BattleUI.Counters;

/// <summary>The gold picked up in the battle.</summary>
public sealed class BattleGoldView : BattleFlyBaseView
{
    public override string GetIconPath() => ItemIcons.IconOf(AppConst.GoldId) ?? "";

    public override string GetSoundName() => SoundName.PickupMoney;
}
