using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Equipment;

/// <summary>
/// The face every equipment cell and slot shares: a piece's icon on the frame of its quality, or, with no piece, the
/// empty background alone.
/// </summary>
public static class EquipFace
{
    public static void Show(Image icon, Image quality, GameObject? background, EquipItem? piece)
    {
        if (piece is null)
        {
            Show(icon, quality, background, 0);
            return;
        }
        Show(icon, quality, background, piece.mEquipId, piece.mEquipQuality);
    }

    /// <summary>The piece of this id, with the quality its row gives; id 0 shows the empty background.</summary>
    public static void Show(Image icon, Image quality, GameObject? background, int equipId) =>
        Show(icon, quality, background, equipId, equipId == 0 ? default : LogicUtil.GetEquipQuality(equipId));

    private static void Show(Image icon, Image quality, GameObject? background, int equipId, EquipQuality grade)
    {
        var shown = equipId != 0;
        icon.Enabled = shown;
        quality.Enabled = shown;
        background?.SetActive(!shown);
        if (!shown)
            return;
        UITools.FillIcon(ItemIcons.EquipIcon(equipId), icon, true);
        UITools.FillQualityImage(quality, grade);
    }
}
