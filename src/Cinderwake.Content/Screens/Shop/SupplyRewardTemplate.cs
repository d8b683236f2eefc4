using System.Globalization;
using System.Numerics;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Content.Screens.Reward;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Tweening;
using Cinderwake.Engine.UI;
using Cinderwake.Shop;
using Cinderwake.UI;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Shop;

/// <summary>
/// The box-opening window: a box that drops onto a glowing plinth, the big reward cards over it, the tap hint
/// and the left/total counter, and under it the merged result list with the follow-up offers.
/// </summary>
public static class SupplyRewardTemplate
{
    public const string Path = "Builds/shop/rewardchest1";

    // The result panel holds two full rows of cells (each with room for a fragment bar) and the list's own
    // padding, with the art's margin of 16 all round; the buttons sit a margin under it and above the edge.
    private const float ResultMargin = 16;
    private const float ResultWidth = 600;
    private const float ResultListHeight = 312;
    private const float ResultHeight = ResultListHeight + 2 * ResultMargin;
    private const float ResultY = -296;
    private const float ButtonY = -530;

    public static void Register()
    {
        Assets.RegisterTemplate(Path, Build);
    }

    public static GameObject Build()
    {
        var (root, view) = Ui.Window<SupplyRewardBhvr>("SupplyReward", ViewName.SupplyReward, ViewLayer.Tip, false);
        Ui.Dim(root, 0.86f);
        // The background under the box and the result; it takes no touches while the box is opened or closing.
        var bg = Ui.Child(root, "BgClose");
        Ui.Rect(bg).Stretch();
        bg.AddComponent<Empty4Raycast>().RaycastTarget = true;
        view.BgCloseCanvasGroup = bg.AddComponent<CanvasGroup>();
        view.TitleImage = Ui.Picture(root, "icon/chest3", new Vector2(84, 84), new Vector2(-236, 504), "TitleImage");
        view.TitleImage.PreserveAspect = true;
        view.TitleText = ShopKit.Outlined(
            Ui.Label(root, "", new Vector2(560, 70), new Vector2(0, 500), 44f, KitPalette.Gold, true, "Title"),
            4
        );
        // Doubled stage-pass rewards carry a ×2 badge beside the title.
        var twice = Kit.Kit.Picture(root.Transform, "button_red", 96, 46, name: "DoubleObj").Rect();
        twice.AnchoredPosition = new Vector2(230, 510);
        twice.Transform.LocalEulerAngles = new Vector3(0, 0, 10);
        Kit.Kit.Label(twice, "×2", 28, KitPalette.Text, TextAnchor.MiddleCenter, 90, 42, bold: true).Rect().Fill();
        view.DoubleObj = twice.GameObject;
        view.DoubleAnimation = RewardCardTemplates.BadgePop(twice.GameObject, 10);

        var boxArea = Ui.Child(root, "BoxArea");
        Ui.Place(boxArea, new Vector2(640, 520), new Vector2(0, 130));
        view.BoxCanvasGroup = boxArea.AddComponent<CanvasGroup>();
        Ui.Picture(boxArea, ScreenArt.RaysPath, new Vector2(620, 620), new Vector2(0, -40), "Rays").Color =
            KitPalette.WithAlpha(KitPalette.Gold, 0.35f);
        Ui.Picture(boxArea, ScreenArt.GlowPath, new Vector2(460, 300), new Vector2(0, -250), "Plinth").Color =
            KitPalette.WithAlpha(KitPalette.Ember, 0.6f);
        // The lit box: the window stage's camera draws it into this picture.
        var model = Ui.Child(boxArea, "BoxModel");
        Ui.Place(model, new Vector2(468, 520), new Vector2(0, -110));
        model.AddComponent<RawImage>().RaycastTarget = false;
        view.BoxModel = model.AddComponent<CameraPicture>();
        // The tap area covers the whole window: "Tap to continue" sits under the box, and a tap there (or
        // anywhere off the buttons) must go on too. It is its own layer, so the opened box stays in view
        // over the result list.
        var tapArea = Ui.Child(root, "BoxButton");
        Ui.Rect(tapArea).Stretch();
        var tap = tapArea.AddComponent<Image>();
        tap.Color = Vector4.Zero;
        tap.RaycastTarget = true;
        view.BoxButton = tapArea.AddComponent<Button>();
        view.BoxButton.TargetGraphic = tap;
        view.BoxButton.SinkDepth = 0;

        var cards = Ui.Child(root, "Cards");
        Ui.Place(cards, new Vector2(10, 10), new Vector2(0, 230));
        view.ItemGameObject = cards.Transform;
        var templates = Ui.Child(root, "CardTemplates");
        templates.SetActive(false);
        view.ShowPropItem = RewardCardTemplates.BuildItem(templates);
        view.ShowEquipItem = RewardCardTemplates.BuildWeapon(templates);

        var counter = Kit.Kit.Picture(root.Transform, "chip", 160, 48, name: "Counter").Rect().Pin(0.5f, 0.5f, 0, -232);
        view.SupplyItemNumText = Kit.Kit.Label(
            counter,
            "",
            28,
            KitPalette.Text,
            TextAnchor.MiddleCenter,
            150,
            44,
            bold: true
        );
        view.SupplyItemNumText.Rect().Fill();
        view.TouchText = Ui.Label(
            root,
            "",
            new Vector2(560, 50),
            new Vector2(0, -290),
            28f,
            KitPalette.Dim,
            name: "TouchText"
        );

        var result = Ui.Child(root, "Result");
        Ui.Place(result, new Vector2(ResultWidth, ResultHeight), new Vector2(0, ResultY));
        view.ScrollCanvasGroup = result.AddComponent<CanvasGroup>();
        var resultPanel = Kit
            .Kit.Panel(result.Transform, ResultWidth, ResultHeight, dark: true, name: "ResultPanel")
            .Fill();
        view.Scroll = Ui.List(
            resultPanel.GameObject,
            new Vector2(ResultWidth - 40, ResultListHeight),
            Vector2.Zero,
            RewardCell,
            new Vector2(Ui.CellSize, Ui.CellSize + 24),
            columns: 4,
            spacing: ResultSpacing,
            name: "Scroll"
        );
        ExtraReward(resultPanel, view);

        view.CloseButton = Ui.Button(
            root,
            Ui.T("UI_OK"),
            ButtonStyle.Steel,
            new Vector2(220, 90),
            new Vector2(-140, ButtonY),
            "CloseButton"
        ).Button;
        view.WatchOnceButton = Ui.Button(
            root,
            Ui.T("Shop_OpenAgain"),
            ButtonStyle.Cyan,
            new Vector2(260, 90),
            new Vector2(140, ButtonY),
            "WatchOnceButton",
            "video"
        ).Button;
        view.WatchExtraButton = Ui.Button(
            root,
            Ui.T("Shop_ExtraReward"),
            ButtonStyle.Green,
            new Vector2(260, 90),
            new Vector2(140, ButtonY),
            "WatchExtraButton",
            "video"
        ).Button;
        var buy = Ui.Button(
            root,
            "",
            ButtonStyle.Ember,
            new Vector2(260, 90),
            new Vector2(140, ButtonY),
            "BuyOnceButton",
            "diamond"
        );
        view.BuyOnceButton = buy.Button;
        view.BuyOncePriceText = buy.Label;
        view.BuyOnceOldPriceText = Kit.Kit.StruckPrice(buy.Button);
        // The whole window fades, so the dim comes and goes with it; the box and the cards keep their own motion.
        view.Ani = root.AddComponent<UiAnimator>();
        view.Ani.AddClip(
            new UiClip(SupplyRewardWin.OpenClip)
                .Alpha(0, 0)
                .Alpha(0.2f, 1f, Ease.OutQuad)
                .Event(0.2f, nameof(SupplyRewardBhvr.OnAniChestRewardsOpen))
        );
        // After the last tap the open box rests a moment before the list comes up under it.
        view.Ani.AddClip(
            new UiClip(SupplyRewardWin.ResultClip)
                .Event(0.25f, nameof(SupplyRewardBhvr.OnAniShowDouble))
                .Event(0.3f, nameof(SupplyRewardBhvr.OnAniChestRewardsResult))
        );
        view.Ani.AddClip(
            new UiClip(SupplyRewardWin.CloseClip)
                .Alpha(0, 1f)
                .Alpha(0.22f, 0f, Ease.InQuad)
                .Event(0.22f, nameof(SupplyRewardBhvr.OnAniChestRewardsClose))
        );
        return root;
    }

    /// <summary>
    /// The free box's extra reward: a plus sign and one more cell on a panel under the result row. It comes out
    /// from behind the row's last cell, which stands further right in a row of three than in a row of two.
    /// </summary>
    private static void ExtraReward(RectTransform resultPanel, SupplyRewardBhvr view)
    {
        var panel = Kit
            .Kit.Picture(resultPanel, "panel", ExtraPanelSize.X, ExtraPanelSize.Y, name: "ExtraReward")
            .Rect();
        panel.AnchoredPosition = ExtraPanelAt;
        view.ExtraRewardRootObj = panel.GameObject;
        view.ExtraRewardPlusObj = ShopKit
            .Outlined(
                Ui.Label(
                    panel.GameObject,
                    "+",
                    new Vector2(60, 80),
                    new Vector2(-62, 4),
                    60f,
                    KitPalette.Gold,
                    true,
                    "Plus"
                ),
                4
            )
            .GameObject;
        // The same item stands in the row above with its skin progress, so this cell shows the item alone.
        view.ExtraRewardItem = Ui.ItemCell<ShopSupplyRewardItemView>(
            panel.GameObject,
            ExtraCellAt,
            size: ExtraCellSize
        );
        view.ExtraRewardAni = panel.Add<UiAnimator>();
        view.ExtraRewardAni.AddClip(ComeOut(SupplyRewardWin.ExtraRewardClip2, RowEnd(2)));
        view.ExtraRewardAni.AddClip(ComeOut(SupplyRewardWin.ExtraRewardClip3, RowEnd(3)));
        panel.GameObject.SetActive(false);
    }

    private static readonly Vector2 ExtraPanelSize = new(288, 120);
    private static readonly Vector2 ExtraPanelAt = new(0, -88);
    private const float ExtraCellSize = 100f;
    private static readonly Vector2 ExtraCellAt = new(30, 0);
    private const float ResultRowY = 72f;
    private const float ResultCellPitch = Ui.CellSize + ResultSpacing;
    private const float ResultSpacing = 14f;

    /// <summary>Where the last cell of a centred result row of <paramref name="cells"/> stands, from the extra cell's rest.</summary>
    private static Vector2 RowEnd(int cells) =>
        new Vector2((cells - 1) * ResultCellPitch / 2f, ResultRowY) - ExtraPanelAt - ExtraCellAt;

    private static UiClip ComeOut(string name, Vector2 from) =>
        new UiClip(name)
            .Offset(0, from)
            .Offset(0.32f, Vector2.Zero, Ease.OutQuad)
            .Scale(0, 0.3f)
            .Scale(0.32f, 1.1f, Ease.OutQuad)
            .Scale(0.45f, 1f, Ease.InOutQuad)
            .Alpha(0, 0)
            .Alpha(0.16f, 1f);

    /// <summary>A result cell: the item cell with a skin-fragment bar under it.</summary>
    private static Component RewardCell(GameObject parent)
    {
        var cell = Ui.ItemCell<ShopSupplyRewardItemView>(parent);
        cell.GameObject.AddComponent<SupplyRewardItem>();
        var bar = Kit.Kit.ProgressBar(cell.Transform, Ui.CellSize - 8, 22, 0, 1, "cyan", showText: false);
        bar.Rect().Pin(0.5f, 0, 0, -26);
        cell.mProgressSlider = bar;
        cell.mProgressText = ShopKit.Outlined(
            Kit.Kit.Label(
                bar.Transform,
                "",
                19,
                KitPalette.Text,
                TextAnchor.MiddleCenter,
                Ui.CellSize - 8,
                22,
                bold: true
            )
        );
        cell.mProgressText.Rect().Fill();
        bar.GameObject.SetActive(false);
        return cell;
    }

    /// <summary>The number of a box kind written for its art path.</summary>
    public static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
