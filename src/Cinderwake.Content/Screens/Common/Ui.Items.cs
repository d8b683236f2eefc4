/*
 * Builds the reward cell and the recycling list that the screens' templates use. ItemCell makes
 * the widgets with empty content and stores each in a field of the cell view, which is how later
 * code reaches them. List nests a content rect in a masked viewport and keeps one hidden cell,
 * made by the caller's function, as the template to copy. A caller can pass a function that
 * returns an ItemCell.
 */
using System.Numerics;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Content.Screens.Common;

public static partial class Ui
{
    /// <summary>
    /// The default for both ItemCell overloads. Positions follow the size passed in, but badge
    /// heights and font sizes are fixed, so a much smaller cell gets crowded.
    /// </summary>
    public const float CellSize = 116f;

    /// <summary>The standard reward cell: quality frame, icon, count badge, grade label and fragment mark.</summary>
    public static LoopItemBaseView ItemCell(
        GameObject parent,
        Vector2 offset = default,
        string name = "ItemCell",
        float size = CellSize
    ) => ItemCell<LoopItemBaseView>(parent, offset, name, size);

    /// <summary>The standard reward cell of a cell kind that adds widgets of its own.</summary>
    public static TCell ItemCell<TCell>(
        GameObject parent,
        Vector2 offset = default,
        string name = "ItemCell",
        float size = CellSize
    )
        where TCell : LoopItemBaseView, new()
    {
        var go = Child(parent, name);
        Place(go, new Vector2(size, size), offset);
        var cell = go.AddComponent<TCell>();
        var frame = go.AddComponent<Image>();
        // Quality 0 is only the starting frame; the image is kept in mEquipQuality so that it can
        // be changed.
        frame.Sprite = ScreenArt.Get(ScreenArt.FramePath(0));
        frame.Type = ImageType.Sliced;
        cell.mEquipQuality = frame;
        cell.mImage = Picture(go, null, new Vector2(size * 0.72f, size * 0.72f), new Vector2(0, 6), "Icon");
        cell.mImage.PreserveAspect = true;
        // At size 116 the centre lies at -58 + 19 = -39, so the 30 high label ends 4 units above
        // the cell's lower edge.
        var count = Label(
            go,
            "",
            new Vector2(size - 8, 30),
            new Vector2(0, -size / 2 + 19),
            20f,
            Palette.Text,
            bold: true,
            name: "Count"
        );
        count.Alignment = TextAnchor.MiddleRight;
        count.Wrap = false;
        count.OutlineWidth = 2f;
        count.OutlineColor = Palette.Ink;
        cell.mCountText = count;
        var grade = Label(
            go,
            "",
            new Vector2(size - 8, 26),
            new Vector2(0, size / 2 - 16),
            19f,
            Palette.Gold,
            bold: true,
            name: "Grade"
        );
        grade.Alignment = TextAnchor.MiddleLeft;
        cell.mEquipGrads = grade;
        var fragment = Child(go, "Fragment");
        // At size 116 the mark spans x from -54 to 4, at the same height as the left-aligned grade
        // label, so the two share the upper-left corner.
        Place(fragment, new Vector2(58, 26), new Vector2(-size / 2 + 33, size / 2 - 16));
        var mark = fragment.AddComponent<Image>();
        mark.Sprite = ScreenArt.Get(ScreenArt.InsetPath);
        mark.Type = ImageType.Sliced;
        mark.Color = Palette.Purple;
        Rect(Label(fragment, T("UI_Fragment"), 19f, Palette.Text, bold: true).GameObject).Stretch();
        cell.mFramgentRoot = fragment;
        // Hidden by default, so whoever fills the cell has to switch it on.
        fragment.SetActive(false);
        return cell;
    }

    /// <summary>A vertical recycling list in a masked viewport; its cells are copies of the one <paramref name="makeCell"/> builds.</summary>
    public static LoopScrollRect List(
        GameObject parent,
        Vector2 size,
        Vector2 offset,
        Func<GameObject, Component> makeCell,
        Vector2 cellSize,
        int columns = 1,
        float spacing = 12f,
        string name = "List"
    )
    {
        var go = Child(parent, name);
        Place(go, size, offset);
        var viewport = Child(go, "Viewport");
        Rect(viewport).Stretch();
        var mask = viewport.AddComponent<RectMask>();
        mask.ShowMaskGraphic = false;
        // Gives the viewport a touch target of its own, so a drag can also start in the gaps
        // between cells.
        var hit = viewport.AddComponent<Empty4Raycast>();
        hit.RaycastTarget = true;
        var content = Child(viewport, "Content");
        var contentRect = Rect(content);
        // Anchored and pivoted at the top edge, so the content takes the viewport's width and
        // grows downward from a height of zero.
        contentRect.AnchorMin = new Vector2(0, 1);
        contentRect.AnchorMax = new Vector2(1, 1);
        contentRect.Pivot = new Vector2(0.5f, 1);
        contentRect.SizeDelta = new Vector2(0, 0);
        var list = go.AddComponent<LoopScrollRect>();
        list.Viewport = Rect(viewport);
        list.Content = contentRect;
        list.CellSize = cellSize;
        list.Spacing = new Vector2(spacing, spacing);
        // The columns need room: four cells of 116 with spacing 12 and padding 8 on both sides
        // take 464 + 36 + 16 = 516 units.
        list.ConstraintCount = columns;
        list.Padding = new Padding(8, 8, 8, 8);
        list.CenterLanes = true;
        // Built under the list's root, outside the content, and switched off so that the template
        // itself does not show as a row.
        var cell = makeCell(go).GameObject;
        cell.Name = "CellTemplate";
        cell.SetActive(false);
        list.CellTemplate = cell;
        go.AddComponent<LoopListBus>();
        return list;
    }
}
