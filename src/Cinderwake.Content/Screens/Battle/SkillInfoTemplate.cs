/*
 * Builds two pieces of battle UI as scene objects and stores their parts in component fields. Cell
 * hangs one cell under a parent the caller supplies and returns its component; Build makes a whole
 * tip window and returns its root. Both leave the icon pictures without a path and the texts
 * empty, so the code that uses the result fills them through those fields.
 */
using System.Numerics;
using Cinderwake.BattleUI.Skills;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Battle;

/// <summary>
/// The taken-skill cell of the battle lists (the icon in its quality frame over the name), and the panel that a
/// held cell shows above itself.
/// </summary>
public static class SkillInfoTemplate
{
    /// <summary>Wide enough for the longest one-word name ("Sharpshooter") on one line at the smallest size.</summary>
    public const float CellWidth = 136;
    public const float CellHeight = 128;
    private const float IconSize = 76;
    private const float PanelWidth = 380;
    private const float PanelHeight = 190;

    public static SkillIconItem Cell(GameObject parent)
    {
        var go = Ui.Child(parent, "SkillIconItem");
        Ui.Place(go, new Vector2(CellWidth, CellHeight), Vector2.Zero);
        var cell = go.AddComponent<SkillIconItem>();
        // The hit area sits on the cell's root, which has the full 136 by 128 size, so a hold is
        // not limited to the icon or the letters.
        var hit = go.AddComponent<Empty4Raycast>();
        hit.RaycastTarget = true;
        cell.mColorImage = Ui.Picture(go, "icon/r2", new Vector2(IconSize, IconSize), new Vector2(0, 24), "Frame");
        cell.mColorImage.Type = ImageType.Sliced;
        // The icon is a child of the frame and moves with it; 76 - 22 = 54 leaves 11 units of
        // frame showing on each side.
        cell.mImage = Ui.Picture(
            cell.mColorImage.GameObject,
            null,
            new Vector2(IconSize - 22, IconSize - 22),
            Vector2.Zero,
            "Icon"
        );
        cell.mImage.PreserveAspect = true;
        // The label's top edge, -42 + 28 = -14, meets the frame's bottom edge, 24 - 38 = -14, so
        // changing IconSize or either offset means changing the others.
        cell.mNameText = Ui.Label(
            go,
            "",
            new Vector2(CellWidth - 4, 56),
            new Vector2(0, -42),
            19,
            KitPalette.Text,
            true,
            "Name"
        );
        // A long name takes a second line under the icon rather than shrinking below the smallest text size.
        cell.mNameText.Wrap = true;
        cell.mNameText.WholeWords = true;
        cell.mNameText.BestFit = true;
        // The floor equals the size given to the label, so best fit cannot take the name below 19.
        cell.mNameText.MinFontSize = 19;
        cell.mNameText.Alignment = TextAnchor.UpperCenter;
        return cell;
    }

    public static GameObject Build()
    {
        var (root, view) = Ui.Window<SkillItemDescribeBhvr>(
            "Skillinfo",
            ViewName.SkillItemDescribe,
            ViewLayer.Tip,
            animated: false
        );
        // The panel must not catch the pointer, or it could take the hold away from the cell that
        // opened it. The group has to be on the root already, since a missing one would throw
        // here.
        root.GetComponent<CanvasGroup>()!.BlocksRaycasts = false;
        var panel = Kit.Kit.Panel(root.Transform, PanelWidth, PanelHeight, dark: true, name: "SkillDescribe");
        // With the pivot at the bottom centre, the panel's position is the middle of its lower
        // edge and its 190 units extend upwards from there.
        panel.Pivot = new Vector2(0.5f, 0f);
        view.SkillDescribe = panel;
        // The left column is centred on x = -124 and the right one on 58. The frame ends at -76
        // and the 230 wide texts start at -57, which leaves 19 units between them.
        view.BgColorImage = Ui.Picture(
            panel.GameObject,
            "icon/r2",
            new Vector2(96, 96),
            new Vector2(-124, 22),
            "BgColorImage"
        );
        view.BgColorImage.Type = ImageType.Sliced;
        view.IcomImage = Ui.Picture(view.BgColorImage.GameObject, null, new Vector2(72, 72), Vector2.Zero, "IcomImage");
        view.IcomImage.PreserveAspect = true;
        view.QualityText = Ui.Label(
            panel.GameObject,
            "",
            new Vector2(110, 30),
            new Vector2(-124, -50),
            20,
            KitPalette.Purple,
            true,
            "QualityText"
        );
        view.TitleText = Kit.Kit.Title(panel, "", 28, KitPalette.Gold, 230, 40);
        view.TitleText.Rect().Pin(0.5f, 0.5f, 58, 50);
        view.TitleText.Alignment = TextAnchor.MiddleLeft;
        view.DesText = Ui.Label(
            panel.GameObject,
            "",
            new Vector2(230, 100),
            new Vector2(58, -22),
            21,
            KitPalette.Text,
            name: "DesText"
        );
        // Text starts at the top left, so a short description stays directly under the title.
        view.DesText.Alignment = TextAnchor.UpperLeft;
        return root;
    }
}
