using System.Numerics;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Equipment.Detail;
using Cinderwake.UI;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Equipment;

/// <summary>
/// The detail window's transformation panel: the current lines with their locks beside the drawn ones, the
/// material and lock counts, and the draw, keep and discard buttons.
/// </summary>
public static class EquipTransformTemplate
{
    private const int Lines = 5;
    private const float Width = 540;
    private const float ColumnWidth = 258;
    private const float RowHeight = 58;

    public static void Build(RectTransform panel, EquipDetailBhvr view, Vector2 actionSize)
    {
        view.GoToTransformButton = Ui.Button(
            panel.GameObject,
            Ui.T("Equip_Transform"),
            ButtonStyle.Cyan,
            new Vector2(150, 64),
            Vector2.Zero,
            "GoToTransformButton"
        ).Button;
        view.GoToTransformButton.Rect().Pin(1, 1, -24, -566);

        var root = Kit.Kit.Panel(panel, Width, 560, dark: true, name: "TransformRoot").Pin(0.5f, 1, 0, -236);
        root.Add<CanvasGroup>();
        view.TransformRoot = root.GameObject;
        Header(root, "Equip_TransformNow", 0);
        Header(root, "Equip_TransformNew", 1);
        view.CurrentLineRows = Column(root, 0, true);
        view.ResultLineRows = Column(root, 1, false);
        view.TransformShake = root.Add<ShakeTransformS>();
        Cost(root, view);

        var tip = Kit.Kit.Label(
            root,
            Ui.T("Equip_TransformKeepTip"),
            22,
            KitPalette.Gold,
            TextAnchor.MiddleCenter,
            Width - 40,
            56,
            true
        );
        tip.Rect().Pin(0.5f, 0, 0, 24);
        view.SaveTransformTipRoot = tip.GameObject;

        var buttons = KitLayout.Node("TransformButtonsRoot", panel, Width, actionSize.Y).Pin(0.5f, 0, 0, 28);
        view.TransformButtonsRoot = buttons.GameObject;
        view.BackInitButton = Pair(buttons, "Equip_Back", ButtonStyle.Steel, -1, actionSize, "BackInitButton");
        view.TransformButton = Pair(
            buttons,
            "Equip_TransformDraw",
            ButtonStyle.Ember,
            1,
            actionSize,
            "TransformButton"
        );
        var cant = KitLayout.Node("CantTransformRoot", buttons, actionSize.X, actionSize.Y);
        cant.Pin(0.5f, 0.5f, actionSize.X / 2 + 12);
        view.CantTransformRoot = cant.GameObject;
        view.CantTransformButton = Ui.Button(
            cant.GameObject,
            Ui.T("Equip_TransformDraw"),
            ButtonStyle.Steel,
            actionSize,
            Vector2.Zero,
            "CantTransformButton"
        ).Button;

        var save = KitLayout.Node("IsSaveTransofrmButtonsRoot", panel, Width, actionSize.Y).Pin(0.5f, 0, 0, 28);
        view.IsSaveTransofrmButtonsRoot = save.GameObject;
        view.DontSaveTransformButton = Pair(
            save,
            "Equip_TransformDiscard",
            ButtonStyle.Steel,
            -1,
            actionSize,
            "DontSaveTransformButton"
        );
        view.SaveTransformButton = Pair(
            save,
            "Equip_TransformKeep",
            ButtonStyle.Ember,
            1,
            actionSize,
            "SaveTransformButton"
        );

        root.GameObject.SetActive(false);
        buttons.GameObject.SetActive(false);
        save.GameObject.SetActive(false);
    }

    private static Button Pair(RectTransform row, string key, ButtonStyle style, int side, Vector2 size, string name) =>
        Ui.Button(row.GameObject, Ui.T(key), style, size, new Vector2(side * (size.X / 2 + 12), 0), name).Button;

    private static void Header(RectTransform root, string key, int column)
    {
        var text = Kit.Kit.Label(root, Ui.T(key), 22, KitPalette.Dim, TextAnchor.MiddleCenter, ColumnWidth, 40, true);
        text.Rect().Pin(0, 1, 10 + column * (ColumnWidth + 4) + ColumnWidth / 2 - ColumnWidth / 2, -10);
    }

    private static EquipTransformLineRow[] Column(RectTransform root, int column, bool locks)
    {
        var rows = new EquipTransformLineRow[Lines];
        for (var i = 0; i < Lines; i++)
        {
            var bg = Kit
                .Kit.Picture(root, "row", ColumnWidth, RowHeight - 6, name: (locks ? "Current" : "Result") + i)
                .Rect();
            bg.Pin(0, 1, 10 + column * (ColumnWidth + 4), -56 - i * RowHeight);
            var row = bg.Add<EquipTransformLineRow>();
            var textX = locks ? 60f : 12f;
            row.LineText = Kit.Kit.Label(
                bg,
                "",
                20,
                KitPalette.Text,
                TextAnchor.MiddleLeft,
                ColumnWidth - textX - 8,
                RowHeight - 10,
                true
            );
            row.LineText.Rect().Pin(0, 0.5f, textX);
            if (locks)
            {
                var button = Kit.Kit.Picture(bg, "chip", 52, 46, KitPalette.Raised, "LockButton");
                button.RaycastTarget = true;
                button.Rect().Pin(0, 0.5f, 4);
                row.LockButton = button.Rect().Add<Button>();
                row.LockButton.TargetGraphic = button;
                var locked = Kit.Kit.Icon(button.Transform, "lock", 34);
                locked.Color = KitPalette.Gold;
                row.LockedMark = locked.GameObject;
                var open = Kit.Kit.Icon(button.Transform, "lock", 34);
                open.Color = KitPalette.WithAlpha(KitPalette.Dim, 0.45f);
                row.UnlockedMark = open.GameObject;
            }
            rows[i] = row;
        }
        return rows;
    }

    private static void Cost(RectTransform root, EquipDetailBhvr view)
    {
        var cost = KitLayout.Node("TransformCostRoot", root, Width - 20, 56).Pin(0.5f, 0, 0, 24);
        view.TransformCostRoot = cost.GameObject;
        var stuff = Kit.Kit.Picture(cost, "chip", 250, 52, name: "Stuff").Rect().Pin(0, 0.5f);
        view.TransformCostStuffImage = Kit.Kit.Icon(stuff, "gear", 44);
        view.TransformCostStuffImage.Rect().Pin(0, 0.5f, 2);
        view.TransformCurrentNameText = Kit.Kit.Label(stuff, "", 20, KitPalette.Dim, TextAnchor.MiddleLeft, 130, 40);
        view.TransformCurrentNameText.Rect().Pin(0, 0.5f, 48);
        view.TransformCurrentCountText = Kit.Kit.Label(
            stuff,
            "",
            22,
            KitPalette.Text,
            TextAnchor.MiddleRight,
            70,
            40,
            true
        );
        view.TransformCurrentCountText.Rect().Pin(1, 0.5f, -10);
        var locks = Kit.Kit.Picture(cost, "chip", 230, 52, name: "Locks").Rect().Pin(1, 0.5f);
        var icon = Kit.Kit.Icon(locks, "lock", 40);
        icon.Color = KitPalette.Gold;
        icon.Rect().Pin(0, 0.5f, 6);
        Kit.Kit.Label(locks, Ui.T("Equip_TransformLocks"), 20, KitPalette.Dim, TextAnchor.MiddleLeft, 100, 40)
            .Rect()
            .Pin(0, 0.5f, 50);
        view.TransformLockCountText = Kit.Kit.Label(
            locks,
            "",
            22,
            KitPalette.Text,
            TextAnchor.MiddleRight,
            80,
            40,
            true
        );
        view.TransformLockCountText.Rect().Pin(1, 0.5f, -10);
        view.LockShake = locks.Add<ShakeTransformS>();
    }
}
