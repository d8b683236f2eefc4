/*
 * Holds the text and image controls for the experience, gold and skill totals, and a close button
 * whose listeners RemoveAllListen drops.
 */
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Equipment.Skins;

/// <summary>The worn skins' bonus totals view.</summary>
public sealed class FashionAdditionBhvr : UIBehavior
{
    public Text ExpAddText = null!;
    public Image ExpImage = null!;
    public Text GoldAddText = null!;
    public Image GoldImage = null!;
    public Text SkillAddText = null!;
    public Image SkillImage = null!;
    public Button CloseButton = null!;

    public override void RemoveAllListen() => CloseButton.OnClick.RemoveAllListeners();
}
