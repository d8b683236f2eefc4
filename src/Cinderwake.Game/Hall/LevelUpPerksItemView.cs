using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Hall;

/// <summary>A perk cell of the level-up window: its icon and name.</summary>
public sealed class LevelUpPerksItemView : LoopItemView
{
    public Image Image = null!;
    public Text Text = null!;

    public override void UpdateData(int index)
    {
        if (GetData() is not LevelUpPerksItemData data)
            return;
        UITools.FillIcon(data.icon, Image, true);
        Text.Value = data.name;
    }

    public override void OnActive() { }

    public override void OnSleep() { }
}
