/*
 * Builds the two drop-rate windows and hands their labels, lists and close buttons to the view
 * components. The quality window is a list whose lines come from QualityLine, and each line holds
 * a sideways reward list of its own; the material window holds a single such list. Both get that
 * list from Row, which uses Reward for its cell template, so a change to either method shows in
 * both windows. Texts and rewards are filled in by the views.
 */
using System.Numerics;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Content.Screens.Equipment;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Shop;
using Cinderwake.UI;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Shop;

/// <summary>The drop-rate windows: an equipment box's quality lines with their shares, and a material box's reward row.</summary>
public static class DropInfoTemplates
{
    /// <summary>
    /// Used for the list's cell width as well as for the cell and its name label, so that they stay
    /// in step.
    /// </summary>
    private const float RewardWidth = 112;

    public static GameObject BuildQualities()
    {
        var (root, view, panel, title, close) = ShopKit.Dialog<SupplyDropInfoBhvr>(
            "videoshopdetail",
            ViewName.SupplyDropInfo,
            ViewLayer.Tip,
            new Vector2(600, 960),
            new Vector2(0, -40),
            "",
            KitPalette.Purple
        );
        // Built with an empty title, which the view has to set.
        view.DropInfoTitle = title;
        view.CloseButton = close;
        // QualityLine is passed as the line factory. The line size given here, 548 by 210, must
        // match the panel that it builds.
        view.DropInfoScroll = Ui.List(
            panel.GameObject,
            new Vector2(564, 860),
            new Vector2(0, -36),
            QualityLine,
            new Vector2(548, 210),
            spacing: 10,
            name: "DropInfoScroll"
        );
        return root;
    }

    public static GameObject BuildMaterials()
    {
        var (root, view, panel, title, close) = ShopKit.Dialog<SupplyMaterialDropInfoBhvr>(
            "videoshopdetail 1",
            ViewName.SupplyMaterialDropInfo,
            ViewLayer.Tip,
            new Vector2(600, 380),
            Vector2.Zero,
            Ui.T("VedioItem_Materials"),
            KitPalette.Cyan
        );
        view.TitleText = title;
        view.CloseButton = close;
        // The strip is 20 larger than the row each way, which leaves a margin of 10 around the
        // rewards.
        var strip = Kit.Kit.Panel(panel, 560, 210, dark: true, name: "Rewards").Pin(0.5f, 0.5f, 0, -30);
        view.DropInfoScroll = Row(strip.GameObject, new Vector2(540, 190), "DropInfoScroll");
        return root;
    }

    /// <summary>
    /// Builds one quality line: name at the top left, share at the top right, and the rewards
    /// beneath.
    /// </summary>
    private static Component QualityLine(GameObject parent)
    {
        var line = Kit.Kit.Panel(parent.Transform, 548, 210, dark: true, name: nameof(DropInfoItemListView));
        var cell = line.Add<DropInfoItemListView>();
        cell.QualityText = ShopKit.Outlined(
            Kit.Kit.Label(line, "", 26, KitPalette.Text, TextAnchor.MiddleLeft, 260, 40, bold: true)
        );
        cell.QualityText.Rect().Pin(0, 1, 20, -8);
        cell.ProbabilityText = Kit.Kit.Label(
            line,
            "",
            22,
            KitPalette.Gold,
            TextAnchor.MiddleRight,
            240,
            40,
            bold: true
        );
        cell.ProbabilityText.Rect().Pin(1, 1, -20, -8);
        // The canvas group sits on a holder around the rewards, so fading or blocking them leaves
        // the two texts above untouched.
        var holder = KitLayout.Node("Scroll", line, 528, 156).Pin(0.5f, 0, 0, 6);
        cell.ScrollCanvasGroup = holder.Add<CanvasGroup>();
        cell.Scroll = Row(holder.GameObject, new Vector2(528, 156), "Scroll");
        return cell;
    }

    /// <summary>A sideways recycling list of reward cells.</summary>
    private static LoopScrollRect Row(GameObject parent, Vector2 size, string name)
    {
        var go = Ui.Child(parent, name);
        Ui.Place(go, size, Vector2.Zero);
        var viewport = Ui.Child(go, "Viewport");
        Ui.Rect(viewport).Stretch();
        // Clips cells that scroll past the edge, without drawing the mask itself.
        viewport.AddComponent<RectMask>().ShowMaskGraphic = false;
        // Makes the viewport itself a raycast target, so a drag that starts in a gap between cells
        // still reaches the list.
        viewport.AddComponent<Empty4Raycast>().RaycastTarget = true;
        var content = Ui.Child(viewport, "Content");
        var contentRect = Ui.Rect(content);
        // Anchored and pivoted at the left edge, so the content grows to the right. It takes the
        // viewport's full height and starts with no width of its own.
        contentRect.AnchorMin = new Vector2(0, 0);
        contentRect.AnchorMax = new Vector2(0, 1);
        contentRect.Pivot = new Vector2(0, 0.5f);
        contentRect.SizeDelta = Vector2.Zero;
        var list = go.AddComponent<LoopScrollRect>();
        list.Viewport = Ui.Rect(viewport);
        list.Content = contentRect;
        list.Horizontal = true;
        list.Vertical = false;
        // The 12 taken off is the top and bottom padding of 6 each, so one row fits exactly: a
        // height of 190 gives cells of 178, and 156 gives 144.
        list.CellSize = new Vector2(RewardWidth, size.Y - 12);
        list.Spacing = new Vector2(8, 8);
        list.Padding = new Padding(6, 6, 6, 6);
        // The template hangs under the list object and not under Content, and is inactive, so it
        // is neither seen nor scrolled as a reward.
        var cell = Reward(go);
        cell.GameObject.Name = "CellTemplate";
        cell.GameObject.SetActive(false);
        list.CellTemplate = cell.GameObject;
        go.AddComponent<LoopListBus>();
        return list;
    }

    /// <summary>
    /// Builds the reward cell that the list copies. Icon, count and stars are children of the
    /// quality frame; the name hangs under the cell itself.
    /// </summary>
    private static DropInfoItemView Reward(GameObject parent)
    {
        var go = Ui.Child(parent, "DropInfoItemView");
        Ui.Place(go, new Vector2(RewardWidth, 140), Vector2.Zero);
        var cell = go.AddComponent<DropInfoItemView>();
        var frame = ShopKit.FrameAt(go, 92, new Vector2(0, 26), "Quality");
        cell.mEquipQuality = frame;
        cell.mImage = ShopKit.PictureAt(frame.GameObject, 70, new Vector2(0, 4), "Icon");
        cell.mCountText = ShopKit.AmountAt(frame.GameObject, new Vector2(88, 26), new Vector2(0, -32), 19f, "Count");
        cell.mEquipStarView = ShopKit.Stars(frame.GameObject, 90, -36);
        cell.mNameText = Ui.Label(
            go,
            "",
            new Vector2(RewardWidth, 48),
            new Vector2(0, -46),
            19f,
            KitPalette.Dim,
            name: "Name"
        );
        cell.mNameText.Alignment = TextAnchor.UpperCenter;
        // Names have just 48 of height: they break between words, and BestFit may shrink them from
        // 19 down to 13.
        cell.mNameText.WholeWords = true;
        cell.mNameText.BestFit = true;
        cell.mNameText.MinFontSize = 13;
        return cell;
    }
}
