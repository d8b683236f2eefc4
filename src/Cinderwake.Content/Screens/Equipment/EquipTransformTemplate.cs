/*
 * Builds the transformation controls inside the equipment detail window and stores them in its
 * EquipDetailBhvr. The material row and the keep tip share the centre of the tips area, and the
 * two button rows share the bar, so they are alternatives meant to be switched by their roots.
 * Those four roots and the light band are left inactive by Build, so nothing of it shows until
 * other code turns a part on. The view's PropertyRectMask has to be set before Build runs, because
 * the band is created under it.
 */
using System.Numerics;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Tweening;
using Cinderwake.Engine.UI;
using Cinderwake.Equipment.Detail;
using Cinderwake.UI;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Equipment;

/// <summary>
/// The detail window's transformation footer: the material held (with the refusal when there is none), the keep tip,
/// the choose-locks row (back, draw) and the result row (discard, keep), and the flash of kept lines.
/// </summary>
public static class EquipTransformTemplate
{
    public static void Build(RectTransform tips, RectTransform bar, EquipDetailBhvr view, Vector2 actionSize)
    {
        Cost(tips, view);
        var tip = Kit.Kit.Label(
            tips,
            Ui.T("Equip_TransformKeepTip"),
            22,
            KitPalette.Gold,
            TextAnchor.MiddleCenter,
            520,
            50,
            true
        );
        tip.Rect().Pin(0.5f, 0.5f);
        view.SaveTransformTipRoot = tip.GameObject;
        tip.GameObject.SetActive(false);

        var buttons = KitLayout.Node("TransformButtonsRoot", bar, 540, actionSize.Y).Fill();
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
        // This icon and the one in the material row are separate fields, so a change of material
        // has to be applied to both, and to the icon on the refusing button as well.
        view.TransformCostStuffImage2 = Kit.Kit.Icon(view.TransformButton.Transform, "gear", 34);
        view.TransformCostStuffImage2.Rect().Pin(0, 0.5f, 14);
        var cant = KitLayout.Node("CantTransformRoot", buttons, actionSize.X, actionSize.Y);
        // The same offset that Pair gives the right-hand button, so this root covers exactly the
        // draw button's place; the button inside it is then centred at zero.
        cant.Pin(0.5f, 0.5f, actionSize.X / 2 + 12);
        view.CantTransformRoot = cant.GameObject;
        // Remains a working button with the same caption as the real draw, so a press can still be
        // answered; steel instead of ember and the half-transparent icon mark it as unavailable.
        view.CantTransformButton = Ui.Button(
            cant.GameObject,
            Ui.T("Equip_TransformDraw"),
            ButtonStyle.Steel,
            actionSize,
            Vector2.Zero,
            "CantTransformButton"
        ).Button;
        view.CantTransformCostIcon = Kit.Kit.Icon(view.CantTransformButton.Transform, "gear", 34);
        view.CantTransformCostIcon.Color = KitPalette.WithAlpha(KitPalette.Text, 0.5f);
        view.CantTransformCostIcon.Rect().Pin(0, 0.5f, 14);

        var save = KitLayout.Node("IsSaveTransofrmButtonsRoot", bar, 540, actionSize.Y).Fill();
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
        // Needs the mask that the view already holds; the band is not part of the footer but lies
        // over the property lines.
        view.TransformEffect = Sweep(view.PropertyRectMask);

        buttons.GameObject.SetActive(false);
        save.GameObject.SetActive(false);
    }

    /// <summary>
    /// Side is -1 for left and 1 for right. Each button's inner edge lies 12 from the middle: at a
    /// width of 200 the centres are at -112 and 112, leaving a gap of 24.
    /// </summary>
    private static Button Pair(RectTransform row, string key, ButtonStyle style, int side, Vector2 size, string name) =>
        Ui.Button(row.GameObject, Ui.T(key), style, size, new Vector2(side * (size.X / 2 + 12), 0), name).Button;

    private static void Cost(RectTransform tips, EquipDetailBhvr view)
    {
        var cost = KitLayout.Node("TransformCostRoot", tips, 520, 50).Pin(0.5f, 0.5f);
        view.TransformCostRoot = cost.GameObject;
        var stuff = Kit.Kit.Picture(cost, "chip", 300, 48, name: "Stuff").Rect().Pin(0.5f, 0.5f);
        view.TransformCostStuffImage1 = Kit.Kit.Icon(stuff, "gear", 42);
        view.TransformCostStuffImage1.Rect().Pin(0, 0.5f, 4);
        view.TransformCurrentNameText = Kit.Kit.Label(stuff, "", 20, KitPalette.Dim, TextAnchor.MiddleLeft, 170, 40);
        view.TransformCurrentNameText.Rect().Pin(0, 0.5f, 50);
        // The name box spans 50 to 220 of the 300 wide chip and the count box begins at 218, so a
        // long name has no room to spread. It stays on one line and shrinks from 20 down to 14 at
        // the least.
        view.TransformCurrentNameText.Wrap = false;
        view.TransformCurrentNameText.BestFit = true;
        view.TransformCurrentNameText.MinFontSize = 14;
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
        view.TransformCurrentCountText.Rect().Pin(1, 0.5f, -12);
        // The shake sits on the root of the row, so the chip, icon, name and count move together.
        var shake = cost.Add<ShakeTransformS>();
        shake._isUseLocalPosition = true;
        shake._distance = 6f;
        shake._time = 0.3f;
        view.TransformShake = shake;
        cost.GameObject.SetActive(false);
    }

    // A band of light that sweeps down the column when kept lines take their place.
    private static GameObject Sweep(RectTransform mask)
    {
        var band = Kit.Kit.Picture(
            mask,
            "glow",
            620,
            160,
            KitPalette.WithAlpha(KitPalette.Cyan, 0.55f),
            "TransformEffect"
        );
        // Starts 40 above the mask's top edge, so the band enters from partly outside it.
        band.Rect().Pin(0.5f, 1, 0, 40);
        // The clip drops the band by 260 while it flares up by 0.08 and fades out by 0.5, the same
        // moment the movement ends. Because it plays on enable, showing the sweep again takes
        // switching the object off and on.
        EquipWidgetTemplates.Animated(
            band.Rect(),
            new UiClip("Sweep")
                .Offset(0, Vector2.Zero)
                .Offset(0.5f, new Vector2(0, -260), Ease.OutQuad)
                .Alpha(0, 0)
                .Alpha(0.08f, 1)
                .Alpha(0.5f, 0),
            true
        );
        // Hidden only after the animator is in place; activating the object is what starts the
        // clip.
        band.GameObject.SetActive(false);
        return band.GameObject;
    }
}
