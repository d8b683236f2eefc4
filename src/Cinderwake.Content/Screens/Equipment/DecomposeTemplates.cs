/*
 * Builds the object trees of two popups and hands the parts that change (texts, buttons, lists,
 * toggles) to the view component that comes with each popup. The two build methods do not depend
 * on one another and keep no state between calls; each returns the root it made. Placement uses
 * fixed offsets from the panel's edges, so a change to one height means moving whatever stands
 * below it. No game data is read here: captions start empty and amounts start at "0" until the
 * view writes them.
 */
using System.Numerics;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Equipment.Bag;
using Cinderwake.Equipment.Decompose;
using Cinderwake.UI;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Equipment;

/// <summary>The single and the batch decompose windows.</summary>
public static class DecomposeTemplates
{
    /// <summary>
    /// Shared by both windows. In the batch window the working and the idle button lie on one spot,
    /// so they need the same size.
    /// </summary>
    private static readonly Vector2 ActionSize = new(260, 84);

    public static GameObject BuildSingle()
    {
        var (root, view, panel, _, close) = Ui.Popup<DeComposeBhvr>(
            "equipfenjie",
            ViewName.Decompose,
            new Vector2(520, 440),
            Ui.T("DeComposeTitle"),
            KitPalette.Ember,
            dim: 0.78f
        );
        view.CloseButton = close;
        Kit.Kit.Label(panel, Ui.T("DeComposeYield"), 22, KitPalette.Dim, TextAnchor.MiddleCenter, 460, 36)
            .Rect()
            .Pin(0.5f, 1, 0, -100);
        // The row is 460 wide and takes a 200 wide chip at each end, which leaves 60 between them.
        var row = KitLayout.Node("Yield", panel, 460, 120).Pin(0.5f, 1, 0, -140);
        var stuff = YieldChip(row, "Stuff", 0, 0);
        view.MaterialImage = stuff.Icon;
        view.StuffText = stuff.Amount;
        var gold = YieldChip(row, "Gold", 1, 0);
        // YieldChip starts each chip with the gear, so the gold chip gets its coin only after it
        // is built.
        gold.Icon.Sprite = Kit.KitArt.Get("coin");
        view.GoldText = gold.Amount;
        // The offset counts from the panel's centre: -440 / 2 + 66 = -154, which puts the button's
        // middle 66 above the lower edge. The 440 repeats the window height given above, so the
        // two must change together.
        view.DecomposeButton = Ui.Button(
            panel.GameObject,
            Ui.T("Equip_Decompose"),
            ButtonStyle.Ember,
            ActionSize,
            new Vector2(0, -440 / 2f + 66),
            "DecomposeButton"
        ).Button;
        return root;
    }

    /// <summary>
    /// Returns the icon and the amount so that the caller can choose which view fields receive
    /// them; anchorX is 0 for the row's left end and 1 for its right.
    /// </summary>
    private static (Image Icon, Text Amount) YieldChip(RectTransform row, string name, float anchorX, float x)
    {
        var frame = Kit.Kit.Picture(row, "frame_fill", 200, 110, KitPalette.Raised, name).Rect().Pin(anchorX, 0.5f, x);
        var icon = Kit.Kit.Icon(frame, "gear", 64);
        icon.Rect().Pin(0.5f, 1, 0, -8);
        var amount = Kit.Kit.Title(frame, "0", 28, KitPalette.Gold, 180, 36);
        amount.Rect().Pin(0.5f, 0, 0, 6);
        return (icon, amount);
    }

    /// <summary>
    /// Measured down from the panel's top, the parts take these bands: caption 86 to 118, bag 118
    /// to 570, toggles 614 to 670, caption 674 to 706, results 708 to 858, button 892 to 976 of
    /// 1000.
    /// </summary>
    public static GameObject BuildBatch()
    {
        const float width = 600;
        const float height = 1000;
        var (root, view, panel, title, close) = Ui.Popup<DecomposeBatchBhvr>(
            "fenjie",
            ViewName.BatchDecompose,
            new Vector2(width, height),
            "",
            KitPalette.Ember,
            offset: new Vector2(0, -20),
            dim: 0.8f
        );
        view.TitleText = title;
        view.CloseButton = close;
        view.UpListText = Caption(panel, -86);
        var bagRoot = Kit.Kit.Panel(panel, 560, 452, dark: true, name: "Bag").Pin(0.5f, 1, 0, -118);
        // Four columns with three gaps of 12, less 16 kept free: (544 - 16 - 36) / 4 = 123. The
        // column count and gap must match the 4 and 12 passed to the list below.
        var cell = (544f - 16 - 3 * 12) / 4;
        view.BagScrollRect = Ui.List(
            bagRoot.GameObject,
            new Vector2(544, 440),
            Vector2.Zero,
            go => EquipWidgetTemplates.BagCell(go, new Vector2(cell, cell)),
            new Vector2(cell, cell),
            4,
            12,
            "BagScrollRect"
        );
        Toggles(panel, view);
        view.DownText = Caption(panel, -674);
        var resultRoot = Kit.Kit.Panel(panel, 560, 150, dark: true, name: "Result").Pin(0.5f, 1, 0, -708);
        view.ResultScrollRect = Ui.List(
            resultRoot.GameObject,
            new Vector2(544, 140),
            Vector2.Zero,
            go => Ui.ItemCell(go, default, "ResultCell", 116),
            new Vector2(116, 116),
            4,
            12,
            "ResultScrollRect"
        );
        var (button, label) = Ui.Button(
            panel.GameObject,
            Ui.T("Equip_Decompose"),
            ButtonStyle.Ember,
            ActionSize,
            new Vector2(0, -height / 2 + 66),
            "DecomposeButton"
        );
        view.DecomposeButton = button;
        view.ButtonText = label;
        // The grey twin covers the same spot as the button above and cannot be pressed. Both are
        // left active here, and the view receives the twin as a whole object, so showing one or
        // the other is the view's task.
        var idle = Ui.Button(
            panel.GameObject,
            Ui.T("Equip_Decompose"),
            ButtonStyle.Steel,
            ActionSize,
            new Vector2(0, -height / 2 + 66),
            "IsDecomposeButton"
        );
        idle.Button.Interactable = false;
        view.IsDecomposeButton = idle.Button.GameObject;
        return root;
    }

    private static Text Caption(RectTransform panel, float y)
    {
        var text = Kit.Kit.Label(panel, "", 22, KitPalette.Dim, TextAnchor.MiddleLeft, 540, 32, true);
        text.Rect().Pin(0.5f, 1, 0, y);
        return text;
    }

    private static void Toggles(RectTransform panel, DecomposeBatchBhvr view)
    {
        // The longer quality names get the wider chips so every name stays on one line.
        float[] widths = [98, 98, 98, 134, 116];
        // The chips add up to 544 and the four gaps to 16, so the row is 560 wide, level with the
        // bag and result panels.
        var row = KitLayout.Node("QualityToggles", panel, widths.Sum() + 4 * 4, 56).Pin(0.5f, 1, 0, -614);
        row.Add<HorizontalLayoutGroup>().Spacing = 4;
        var toggles = new Toggle[5];
        // Qualities count from 1 while the arrays count from 0, hence q - 1; widths needs an entry
        // for each quality.
        for (var q = 1; q <= 5; q++)
        {
            var w = widths[q - 1];
            var off = Kit.Kit.Picture(row, "chip", w, 56, KitPalette.Raised, "Quality" + q);
            off.RaycastTarget = true;
            var box = Kit
                .Kit.Picture(off.Transform, "frame", 22, 22, KitPalette.Quality(q), "Box")
                .Rect()
                .Pin(0, 0.5f, 4);
            var check = Kit.Kit.Icon(box, "check", 20);
            check.Color = KitPalette.Quality(q);
            // The name starts at 28, just past the box that ends at 26. On a 98 wide chip it is 68
            // wide and ends at 96, 2 short of the edge.
            var name = Kit.Kit.Label(
                off.Transform,
                Ui.T("Quality" + q),
                20,
                KitPalette.Quality(q),
                TextAnchor.MiddleLeft,
                w - 30,
                40,
                true
            );
            name.Wrap = false;
            name.Rect().Pin(0, 0.5f, 28);
            var toggle = off.Rect().Add<Toggle>();
            toggle.TargetGraphic = off;
            toggle.Graphic = check;
            toggle.IsOn = false;
            Ui.TabSound(toggle);
            toggles[q - 1] = toggle;
        }
        view.GreenToggle = toggles[0];
        view.BlueToggle = toggles[1];
        view.PurpleToggle = toggles[2];
        view.OrangeToggle = toggles[3];
        view.DrakRedToggle = toggles[4];
    }
}
