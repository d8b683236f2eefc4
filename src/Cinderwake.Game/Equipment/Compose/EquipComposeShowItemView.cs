/*
 * Draws one equipment slot from an id: ShowItem turns on the icon, quality image and stars and
 * fills them, while ShowEmpty hides all three and sets EquipId back to 0.
 */
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Equipment.Compose;

/// <summary>One input slot, or the result slot, of a compose area.</summary>
public sealed class EquipComposeShowItemView : Component
{
    public Image IconImage = null!;
    public Image QualityImage = null!;
    public EquipStarView mEquipStarView = null!;

    public int EquipId { get; private set; }

    public void ShowItem(int equipId)
    {
        EquipId = equipId;
        IconImage.GameObject.SetActive(true);
        QualityImage.Enabled = true;
        mEquipStarView.GameObject.SetActive(true);
        UITools.FillIcon(ItemIcons.EquipIcon(equipId), IconImage, true);
        UITools.FillQualityImage(QualityImage, LogicUtil.GetEquipQuality(equipId));
        // The star value is the two digits above the ten-thousands: 12030045 % 1000000 is 30045,
        // and integer division by 10000 gives 3.
        mEquipStarView.UpdateData(equipId % 1_000_000 / 10_000);
    }

    public void ShowEmpty()
    {
        EquipId = 0;
        IconImage.GameObject.SetActive(false);
        QualityImage.Enabled = false;
        mEquipStarView.GameObject.SetActive(false);
    }
}
