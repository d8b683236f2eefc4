/*
 * Builds the window that lists ways to get stronger, and a separate overlay with a pointing
 * finger. BuildList lays out the panel, six tabs and a scrolling list, and passes Row to the list
 * as the builder of its entries; Row lays out one entry and leaves its texts empty. BuildFinger
 * takes its finger from GuideTemplate, so a change there shows in the tutorial as well.
 */
using System.Numerics;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Tweening;
using Cinderwake.Engine.UI;
using Cinderwake.Hall;
using Cinderwake.UI;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Hall;

/// <summary>The get-stronger advice list and its pointing finger.</summary>
public static class GetStrongTemplates
{
    private const float RowWidth = 560;
    private const float RowHeight = 128;

    public static GameObject BuildList()
    {
        var (root, view) = Ui.Window<GetStrongBhvr>("bianqiang", ViewName.GetStrong, ViewLayer.Popup);
        var dim = Ui.Dim(root);
        // The dim backdrop becomes a button itself, with its own image as the graphic, which gives
        // the view a second close button beside the one on the panel.
        view.BgCloseButton = dim.GameObject.AddComponent<Button>();
        view.BgCloseButton.TargetGraphic = dim;
        var panel = Ui.Panel(root, 600, 1000, new Vector2(0, -20), "Panel");
        Ui.Animate(root, panel);
        Ui.TitleBar(panel, Ui.T("Strong_Title"));
        view.CloseButton = Ui.CloseButton(panel);
        var tabs = Ui.Tabs(
            panel,
            [
                Ui.T("Strong_Tab1"),
                Ui.T("Strong_Tab2"),
                Ui.T("Strong_Tab3"),
                Ui.T("Strong_Tab4"),
                Ui.T("Strong_Tab5"),
                Ui.T("Strong_Tab6"),
            ],
            178,
            60,
            columns: 3
        );
        tabs.Rect().Pin(0.5f, 1, 0, -84);
        // The toggles are matched to the view's fields by position, so the order of the labels
        // above decides which field gets which tab. With fewer than six tabs the indexing would
        // throw.
        var toggles = tabs.GetComponentsInChildren<Toggle>(true);
        (view.GetStrongToggle, view.GetEquipToggle, view.GetGoldToggle) = (toggles[0], toggles[1], toggles[2]);
        (view.GetDiamondToggle, view.GetMaterialToggle, view.GetLevelUpToggle) = (toggles[3], toggles[4], toggles[5]);
        // A row and its gap take 138, so a height of 740 shows five whole rows, which end at 680,
        // and the top 50 of a sixth as a hint that the list scrolls.
        view.ItemScroll = Ui.List(
            panel.GameObject,
            new Vector2(RowWidth, 740),
            new Vector2(0, -100),
            Row,
            new Vector2(RowWidth, RowHeight),
            spacing: 10,
            name: "ItemScroll"
        );
        return root;
    }

    private static Component Row(GameObject parent)
    {
        var root = Kit.Kit.Panel(Ui.Rect(parent), RowWidth, RowHeight, dark: true, name: nameof(GetStrongItem));
        var item = root.Add<GetStrongItem>();
        var frame = Kit.Kit.IconFrame(root, "star", 3, 96);
        frame.Pin(0, 0.5f, 14);
        item.IconImage = frame.Find("icon")!.GetComponent<Image>()!;
        item.NameText = Kit.Kit.Label(root, "", 25, KitPalette.Text, TextAnchor.MiddleLeft, 230, 34, bold: true);
        item.NameText.Rect().Pin(0, 1, 122, -12);
        item.DesText = Kit.Kit.Label(root, "", 19, KitPalette.Dim, TextAnchor.UpperLeft, 250, 56);
        item.DesText.Rect().Pin(0, 1, 122, -50);
        // How strongly the entry is recommended, out of five stars.
        item.StarSlider = Kit.Kit.StarBar(root, 5, 22, 5);
        item.StarSlider.Rect().Pin(0, 1, 122 + 236, -18);
        // The button spans 115 to 265 from the row's centre, and the lock text below is pinned to
        // nearly the same spot, so an entry should show one or the other.
        item.GoButton = Ui.Button(
            root.GameObject,
            Ui.T("Strong_Go"),
            ButtonStyle.Ember,
            new Vector2(150, 72),
            new Vector2(190, -16),
            "GoButton"
        ).Button;
        item.LockText = Kit.Kit.Label(root, "", 20, KitPalette.Dim, TextAnchor.MiddleCenter, 150, 60);
        item.LockText.Rect().Pin(1, 0.5f, -14, -16);
        return item;
    }

    public static GameObject BuildFinger()
    {
        var (root, view) = Ui.Window<GetStrongGuideBhvr>(
            "GetStrongGuide",
            ViewName.GetStrongGuide,
            ViewLayer.Net,
            animated: false
        );
        // Taps must pass through this overlay to the control the finger points at; with raycasts
        // left on, the window could swallow them.
        root.GetComponent<CanvasGroup>()!.BlocksRaycasts = false;
        view.FingerTransform = GuideTemplate.Finger(Ui.Rect(root), "FingerTransform", 50).Box;
        return root;
    }
}
