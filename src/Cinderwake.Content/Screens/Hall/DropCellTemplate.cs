using Cinderwake.Content.Kit;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Hall;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Hall;

/// <summary>One drop preview of the chapter tab: an equipment icon in its quality frame, with an owned mark.</summary>
public static class DropCellTemplate
{
    public const float Size = HallChapterView.DropItemWidth;

    public static ChapterDropItemView Build(RectTransform parent)
    {
        var frame = Kit.Kit.IconFrame(parent, "rifle", 1, Size);
        frame.GameObject.Name = "ChapterDropItemObj";
        var cell = frame.Add<ChapterDropItemView>();
        // The quality picture is a filled frame: it goes behind the icon, untinted.
        cell.ColorImage = frame.GetComponent<Image>()!;
        cell.ColorImage.Color = System.Numerics.Vector4.One;
        cell.IconImage = frame.Find("icon")!.GetComponent<Image>()!;
        cell.ItemButton = frame.Add<Button>();
        cell.ItemButton.TargetGraphic = frame.GetComponent<Image>();
        var owned = Kit.Kit.Icon(frame, "check", 28);
        owned.Rect().Pin(1, 0, -4, 4);
        owned.Color = KitPalette.Green;
        cell.OwnObj = owned.GameObject;
        return cell;
    }
}
