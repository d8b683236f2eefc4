using System.Globalization;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.BattleUI;

/// <summary>The player's health bar at the foot of the HUD: a green fill and "current/total".</summary>
public sealed class BattlePlayerHPView : UIComponent
{
    public Slider HpSlider = null!;
    public Text HpText = null!;

    /// <summary>Set while the low-health warning plays.</summary>
    public bool IsEnterLowTip;

    public override void RemoveAllListen() { }

    public void Init(int hp)
    {
        HpSlider.Value = 1f;
        HpText.Value = hp.ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateHp(int current, int total)
    {
        HpSlider.Value = total > 0 ? (float)current / total : 0f;
        HpText.Value = string.Create(CultureInfo.InvariantCulture, $"{current}/{total}");
    }
}
