/*
 * Builds the equipment detail window and stores each part that changes on the window's view, which
 * fills and switches them later. The header hangs from the panel's top, the footer stands on its
 * bottom, and the property column lies between, so the panel can change height without either end
 * being placed anew. The order of building matters: the backdrop comes before the panel, and the
 * header before the column, which adds to a list the header starts. Several parts share one spot
 * as alternatives, and it is for the view to show the right one.
 */
using System.Numerics;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Core;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Tweening;
using Cinderwake.Engine.UI;
using Cinderwake.Equipment.Detail;
using Cinderwake.UI;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Equipment;

/// <summary>
/// The equipment detail window: the piece's name over its framed icon, quality, type and grade; the property column
/// (combat power, foldable base rows, the line panels); the cost area and one row of actions. The window grows and
/// shrinks with the column.
/// </summary>
public static class EquipDetailTemplate
{
    /// <summary>
    /// The header and footer heights are used for the starting size and also handed to the view, so
    /// that both work from the same numbers. What is placed inside the header or footer has to fit
    /// within them.
    /// </summary>
    public const float Width = 580;
    public const float HeaderHeight = 252;
    public const float FooterHeight = 196;
    private const float BottomTipHeight = 66;
    public static readonly Vector2 ActionSize = new(236, 84);

    public static GameObject Build()
    {
        var (root, view) = Ui.Window<EquipDetailBhvr>("equipDetail", ViewName.EquipDetail, ViewLayer.Popup);
        // The backdrop is made before the panel so that it lies underneath: a press beside the
        // panel reaches it and counts as a close, while the panel covers its middle.
        view.BgCloseButton = Background(root);
        // The starting height is 252 + 400 + 196 = 848; the 400 only stands for the column until
        // the real height is known.
        var panel = Ui.Panel(root, Width, HeaderHeight + 400 + FooterHeight, new Vector2(0, 20), "Panel");
        view.RootGroup = panel.Add<CanvasGroup>();
        view.HeaderHeight = HeaderHeight;
        view.FooterHeight = FooterHeight;
        view.BottomTipHeight = BottomTipHeight;
        Ui.Animate(root, panel);
        view.NameText = Ui.TitleBar(panel, "", KitPalette.Purple);
        view.CloseButton = Ui.CloseButton(panel);
        // Six colours for qualities 0 to 5, so the quality number is the index: entry 3 is the
        // colour of quality 3.
        view.QualityColours = [.. Enumerable.Range(0, 6).Select(KitPalette.Quality)];
        // Must run before the column is built. It assigns a fresh list of combat power animators,
        // and the column then appends its own to that list.
        Header(panel, view);
        EquipDetailColumnTemplate.Build(panel, view, HeaderHeight);
        Footer(panel, view);
        return root;
    }

    private static Button Background(GameObject root)
    {
        var dim = Ui.Dim(root, 0.78f);
        var button = dim.GameObject.AddComponent<Button>();
        button.TargetGraphic = dim;
        return button;
    }

    private static void Header(RectTransform panel, EquipDetailBhvr view)
    {
        // The frame spans 30 to 180 across and 88 to 238 down, which leaves 14 below it inside the
        // 252 high header.
        var frame = Kit.Kit.Picture(panel, "frame_fill", 150, 150, KitPalette.Raised, "IconFrame").Rect();
        frame.Pin(0, 1, 30, -88);
        // The quality border is a second image on the frame's own rect, so the two keep the same
        // size. It starts with the art for quality 0; being sliced, its corners are not stretched.
        var quality = frame.Add<Image>();
        quality.Sprite = ScreenArt.Get(ScreenArt.FramePath(0));
        quality.Type = ImageType.Sliced;
        view.QualityImage = quality;
        // Built without a sprite, which comes later with the shown piece. The aspect is preserved
        // so that icons of other proportions are not distorted in the 120 by 120 box.
        var icon = Ui.Picture(frame.GameObject, null, new Vector2(120, 120), new Vector2(0, 4), "IconImage");
        icon.PreserveAspect = true;
        view.IconImage = icon.GameObject.AddComponent<Cinderwake.Equipment.EquipIconSizeFitter>();
        view.LevelText = Kit.Kit.Label(frame, "", 21, KitPalette.Text, TextAnchor.LowerRight, 120, 30, true);
        view.LevelText.OutlineWidth = 2;
        view.LevelText.OutlineColor = KitPalette.Outline;
        view.LevelText.Rect().Pin(1, 0, -8, 6);
        view.CurEquipTag = EquipWidgetTemplates.WornTag(frame, "CurEquipTag");
        view.StrengthenEffect = Burst(frame);
        // Starts the list with the icon frame's animator alone; the column adds the one for the
        // power value.
        view.AbilityChangeAnimators = [Pop(frame)];

        // The text column begins 20 to the right of the icon frame, whose right edge is at 180.
        const float x = 200;
        var line = KitLayout.Node("QualityLine", panel, 340, 36).Pin(0, 1, x, -92);
        // The quality's box holds the longest quality ("Legendary") at full size, so that it never reads smaller
        // than the slot beside it, and a clear gap still parts the two words.
        view.QualityText = Kit.Kit.Label(line, "", 24, KitPalette.Purple, TextAnchor.MiddleLeft, 124, 36, true);
        view.QualityText.Wrap = false;
        view.QualityText.Rect().Pin(0, 0.5f);
        view.EquipTypeText = Kit.Kit.Label(line, "", 24, KitPalette.Purple, TextAnchor.MiddleLeft, 204, 36, true);
        view.EquipTypeText.Wrap = false;
        // The quality box ends at 124 and the type begins at 136, a gap of 12. The type's 204 then
        // ends at 340, exactly the width of the line, so widening one box means narrowing the
        // other.
        view.EquipTypeText.Rect().Pin(0, 0.5f, 136);
        view.SubTypeText = Kit.Kit.Label(panel, "", 21, KitPalette.Cyan, TextAnchor.MiddleLeft, 190, 30);
        view.SubTypeText.Rect().Pin(0, 1, x, -134);
        view.GradesText = Kit.Kit.Label(panel, "", 21, KitPalette.Dim, TextAnchor.MiddleLeft, 80, 30);
        view.GradesText.Rect().Pin(0, 1, x, -176);
        view.EquipStar = EquipWidgetTemplates.Stars(panel, 22);
        // The stars begin where the 80 wide grade text ends, so both stand on one line.
        view.EquipStar.Rect().Pin(0, 1, x + 80, -180);
        view.CompareButton = Ui.Button(
            panel.GameObject,
            Ui.T("Equip_Compare"),
            ButtonStyle.Cyan,
            new Vector2(140, 56),
            Vector2.Zero,
            "CompareButton"
        ).Button;
        // The button covers 132 to 188 from the top; the keep switch below it covers 194 to 238
        // and so ends level with the icon frame.
        view.CompareButton.Rect().Pin(1, 1, -24, -132);
        // Both states of the switch are built on the same spot as separate buttons, and the view
        // shows the one that fits the piece.
        view.BatchButton = BatchChip(panel, false);
        view.DontBatchButton = BatchChip(panel, true);
    }

    // The keep-from-salvage switch: a dim lock while the piece goes with a batch, a gold one while it is kept.
    private static Button BatchChip(RectTransform panel, bool kept)
    {
        var chip = Kit.Kit.Picture(
            panel,
            "chip",
            140,
            44,
            kept ? KitPalette.WithAlpha(KitPalette.Gold, 0.9f) : KitPalette.Raised,
            kept ? "DontBatchButton" : "BatchButton"
        );
        // The chip's picture has to take raycasts, since it is the surface the button is pressed
        // on.
        chip.RaycastTarget = true;
        chip.Rect().Pin(1, 1, -24, -194);
        var button = chip.Rect().Add<Button>();
        button.TargetGraphic = chip;
        var icon = Kit.Kit.Icon(chip.Transform, "lock", 30);
        icon.Color = kept ? KitPalette.Ink : KitPalette.WithAlpha(KitPalette.Dim, 0.6f);
        icon.Rect().Pin(0, 0.5f, 8);
        var label = Kit.Kit.Label(
            chip.Transform,
            Ui.T("Equip_KeepFromBatch"),
            20,
            kept ? KitPalette.Ink : KitPalette.Dim,
            TextAnchor.MiddleCenter,
            96,
            40,
            kept
        );
        label.Rect().Pin(1, 0.5f, -4);
        chip.GameObject.AddComponent<PlayButtonSound>().soundType = E_SoundType.Button;
        return button;
    }

    // A ring of light that swells out of the icon frame each time it is switched on.
    private static GameObject Burst(RectTransform frame)
    {
        var glow = Kit.Kit.Picture(
            frame,
            "glow",
            260,
            260,
            KitPalette.WithAlpha(KitPalette.Gold, 0.8f),
            "StrengthenEffect"
        );
        glow.Rect().Pin(0.5f, 0.5f);
        // The ring is a child of the glow, so it swells and fades with it. At 170 wide it goes
        // from 85 at the start to 212.5 at 0.35 seconds and 238 at the end, well past the 150 wide
        // frame.
        var ring = Kit.Kit.Picture(glow.Transform, "frame", 170, 170, KitPalette.Gold, "Ring");
        ring.Rect().Pin(0.5f, 0.5f);
        EquipWidgetTemplates.Animated(
            glow.Rect(),
            new UiClip("Burst")
                .Scale(0, 0.5f)
                .Scale(0.35f, 1.25f, Ease.OutQuad)
                .Scale(0.6f, 1.4f)
                .Alpha(0, 0)
                .Alpha(0.08f, 1)
                .Alpha(0.6f, 0, Ease.InQuad),
            true
        );
        // Switched off only after the clip is attached, so the window opens without the burst
        // showing.
        glow.GameObject.SetActive(false);
        return glow.GameObject;
    }

    // The icon frame pops once when the combat power changes.
    private static UiAnimator Pop(RectTransform frame)
    {
        var animator = EquipWidgetTemplates.Animated(
            frame,
            new UiClip("wuqi_01").Scale(0, 1f).Scale(0.12f, 1.12f, Ease.OutQuad).Scale(0.32f, 1f, Ease.OutBack)
        );
        // A second clip on the same animator: the frame dips to 0.92 before it swells to 1.08.
        // Like the first, it ends at scale 1, so the frame is not left at a wrong size.
        animator.AddClip(
            new UiClip("wuqi_03").Scale(0, 1f).Scale(0.1f, 0.92f).Scale(0.3f, 1.08f, Ease.OutQuad).Scale(0.45f, 1f)
        );
        return animator;
    }

    private static void Footer(RectTransform panel, EquipDetailBhvr view)
    {
        // Measured up from the panel's bottom, the buttons take 28 to 112 and the tip area 126 to
        // 182, which leaves 14 between them and 14 more to the footer's top at 196.
        var tips = KitLayout.Node("BottomTip", panel, 540, 56).Pin(0.5f, 0, 0, 126);
        view.BottomTipCanvasGroup = tips.Add<CanvasGroup>();
        var cost = KitLayout.Node("StrengthenCostRoot", tips, 520, 44).Pin(0.5f, 0.5f);
        view.StrengthenCostRoot = cost.GameObject;
        // The material stands over the buttons; the gold price is written on the button that would pay it.
        var stuff = CostChip(cost, "Stuff", "gear", 170, 0.5f, 0, KitPalette.Text);
        view.StrenghtenCostStuffImage = stuff.Icon;
        view.StrengthenCostStuffText = stuff.Amount;
        // The shake is on the cost row and not on its parent, so it moves the cost without the
        // rest of the tip area.
        var shake = cost.Add<ShakeTransformS>();
        shake._isUseLocalPosition = true;
        shake._distance = 6f;
        shake._time = 0.3f;
        view.StrengthenShake = shake;

        var bar = KitLayout.Node("ButtonsRoot", panel, 540, ActionSize.Y).Pin(0.5f, 0, 0, 28);
        view.ButtonsRootCanvasGroup = bar.Add<CanvasGroup>();
        InitRow(bar, view);
        EquipRow(bar, view);
        // The transformation parts go into the same tip area and button bar, so both must exist by
        // now, and they share their space with the rows built above.
        EquipTransformTemplate.Build(tips, bar, view, ActionSize);
    }

    private static RectTransform Row(RectTransform bar, string name)
    {
        // Each row fills the whole bar, so rows lie on top of one another and only one should be
        // active at a time. The layout group centres the active buttons, so the rest stay centred
        // when one is hidden.
        var row = KitLayout.Node(name, bar, 540, ActionSize.Y).Fill();
        var layout = row.Add<HorizontalLayoutGroup>();
        layout.Spacing = 16;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        return row;
    }

    private static void InitRow(RectTransform bar, EquipDetailBhvr view)
    {
        // Two buttons of 236 and a gap of 16 take 488 of the 540 wide bar; a third would need 740.
        // So beside the transform button there is room for just one of the level-up button, its
        // free version and the refusal.
        var init = Row(bar, "InitButtonsRoot");
        view.InitButtonsRoot = init.GameObject;
        view.GoToTransformButton = Ui.Button(
            init.GameObject,
            Ui.T("Equip_Transform"),
            ButtonStyle.Cyan,
            ActionSize,
            Vector2.Zero,
            "GoToTransformButton"
        ).Button;
        // The way into transformation shows the material a draw takes.
        view.TransformCostStuffImage3 = Kit.Kit.Icon(view.GoToTransformButton.Transform, "gear", 34);
        view.TransformCostStuffImage3.Rect().Pin(0, 0.5f, 14);
        view.LevelUpButton = Ui.Button(
            init.GameObject,
            Ui.T("Equip_LevelUp"),
            ButtonStyle.Ember,
            ActionSize,
            Vector2.Zero,
            "LevelUpButton"
        ).Button;
        // The price is written on the button itself, and the returned text is what the view
        // updates. The style name passed here matches the button's own style.
        view.StrengthenCostGoldText = Kit.Kit.CostLine(view.LevelUpButton, "ember", "coin", ActionSize.Y);
        view.FreeLevelUpButton = Ui.Button(
            init.GameObject,
            Ui.T("Equip_FreeLevelUp"),
            ButtonStyle.Green,
            ActionSize,
            Vector2.Zero,
            "FreeLevelUpButton",
            Ui.VideoIcon
        ).Button;
        view.FreeLevelUpButton.GameObject.SetActive(false);
        // Holds the reasons why the piece cannot be strengthened. They are stacked on one spot,
        // each stored separately so that a single one can be shown.
        var refuse = KitLayout.Node("CantStrengthenRoot", init, ActionSize.X, ActionSize.Y);
        view.CantStrengthenRoot = refuse.GameObject;
        view.CantStrengthenLevelLowerRoot = Reason(refuse, "Equip_LevelLower", "CantStrengthenLevelLowerRoot");
        view.CantStrengthenMaxRoot = Reason(refuse, "Equip_MaxLevel", "CantStrengthenMaxRoot");
        var goldRoot = KitLayout.Node("CantStrengthenCostGoldRoot", refuse, ActionSize.X, ActionSize.Y).Fill();
        view.CantStrengthenCostGoldRoot = goldRoot.GameObject;
        // Unlike the two plain reasons beside it, the lack of gold is shown as a button with its
        // price, so it can still be pressed.
        view.LevelUpButton2 = Ui.Button(
            goldRoot.GameObject,
            Ui.T("Equip_NotEnough"),
            ButtonStyle.Steel,
            ActionSize,
            Vector2.Zero,
            "LevelUpButton2"
        ).Button;
        view.CantStrengthenCostGoldText = Kit.Kit.CostLine(view.LevelUpButton2, "steel", "coin", ActionSize.Y);
    }

    private static void EquipRow(RectTransform bar, EquipDetailBhvr view)
    {
        // Narrower than the usual action size because three buttons share this row: 3 * 164 + 2 *
        // 16 = 524 fits in 540, while three of 236 would not.
        var size = new Vector2(164, ActionSize.Y);
        var equip = Row(bar, "EquipTransformRoot");
        view.EquipTransformRoot = equip.GameObject;
        // Cannot be null, because Row adds the layout group to each row it makes. Taking the group
        // out of Row would break this line.
        view.EquipTransformGroup = equip.GameObject.GetComponent<HorizontalLayoutGroup>()!;
        view.DecomposeButton = Ui.Button(
            equip.GameObject,
            Ui.T("Equip_Decompose"),
            ButtonStyle.Steel,
            size,
            Vector2.Zero,
            "DecomposeButton"
        ).Button;
        view.EquipTransformBtn = Ui.Button(
            equip.GameObject,
            Ui.T("Equip_Transform"),
            ButtonStyle.Cyan,
            size,
            Vector2.Zero,
            "EquipTransformBtn"
        ).Button;
        view.EquipButton = Ui.Button(
            equip.GameObject,
            Ui.T("Equip_Wear"),
            ButtonStyle.Ember,
            size,
            Vector2.Zero,
            "EquipButton"
        ).Button;
    }

    // A chip with the cost's icon at its left and the amount beside it, pinned to one end of the cost row.
    internal static (Image Icon, Text Amount) CostChip(
        RectTransform row,
        string name,
        string icon,
        float width,
        float anchorX,
        float offsetX,
        Vector4 colour
    )
    {
        var chip = Kit.Kit.Picture(row, "chip", width, 44, name: name).Rect().Pin(anchorX, 0.5f, offsetX);
        var image = Kit.Kit.Icon(chip, icon, 40);
        image.Rect().Pin(0, 0.5f, -4);
        // The text box leaves out 50 for the icon and is shifted right by 18. On a 170 wide chip
        // it is 120 wide and spans 43 to 163, clear of the icon, which ends at 36.
        var amount = Kit.Kit.Label(chip, "", 22, colour, TextAnchor.MiddleCenter, width - 50, 40, true);
        amount.Rect().Pin(0.5f, 0.5f, 18);
        return (image, amount);
    }

    /// <summary>
    /// Makes one refusal notice as wide as an action button. At 64 high and centred, it leaves 10
    /// above and below within the 84 high holder, so it does not look like something to press.
    /// </summary>
    private static GameObject Reason(RectTransform parent, string key, string name)
    {
        var root = Kit.Kit.Picture(parent, "row", ActionSize.X, 64, name: name).Rect();
        root.Pin(0.5f, 0.5f);
        Kit.Kit.Label(root, Ui.T(key), 22, KitPalette.Dim, TextAnchor.MiddleCenter, ActionSize.X - 16, 56, true)
            .Rect()
            .Fill();
        return root.GameObject;
    }
}
