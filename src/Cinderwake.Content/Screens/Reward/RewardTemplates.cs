/*
 * Builds three reward windows, each as a root with its view component wired to the parts it will
 * fill. BuildCards puts no panel behind its content: it prepares an anchor and two hidden card
 * templates, since the cards bring their own panels and clips. BuildList and BuildGetReward both
 * place a RewardGrid and a button on an animated panel, and differ in their heading, layer and
 * button text. Banner is public and needs just a parent, so other screens can use the same
 * heading.
 */
using System.Numerics;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Content.Screens.Reward;

/// <summary>The reward pop-ups: one card at a time, a list that flies to the counters, and a plain list.</summary>
public static class RewardTemplates
{
    public const string CardsPath = "Builds/commonreward/gongxihuode1";
    public const string ListPath = "Builds/commonreward/gongxihuode";
    public const string GetRewardPath = "Builds/roleinfo/GetReward";

    public static GameObject BuildCards()
    {
        var (root, view) = Ui.Window<CommonRewardNewBhvr>("CommonRewardNew", ViewName.CommonReward, ViewLayer.Tip);
        Ui.Dim(root, 0.82f);
        Banner(root, Ui.T("UI_Congrats"), 330);
        // A bare point 40 above the centre that marks where a card belongs; its own size draws
        // nothing.
        var anchor = Ui.Child(root, "RewardPos");
        Ui.Place(anchor, new Vector2(10, 10), new Vector2(0, 40));
        view.RewardPosTransform = anchor.Transform;
        var templates = Ui.Child(root, "CardTemplates");
        // Switched off before the cards are built under it, so neither template shows or starts
        // its animation in place, whatever its own active flag says.
        templates.SetActive(false);
        view.ShowPropItem = RewardCardTemplates.BuildItem(templates);
        view.ShowEquipItem = RewardCardTemplates.BuildWeapon(templates);
        view.GetButton = Ui.Button(
            root,
            Ui.T("UI_Get"),
            ButtonStyle.Ember,
            new Vector2(300, 96),
            new Vector2(0, -400),
            "GetButton"
        ).Button;
        return root;
    }

    public static GameObject BuildList()
    {
        var (root, view) = Ui.Window<CommonRewardBhvr>("CommonReward", ViewName.CommonReward, ViewLayer.Tip);
        Ui.Dim(root, 0.8f);
        var panel = Ui.Panel(root, 580, 560, new Vector2(0, 20));
        Ui.Animate(root, panel);
        // The panel's top edge is at 280 and the banner spans 190 to 310, so the ribbon stands 30
        // above the panel. The grid below reaches up to 180, which keeps it 10 clear of the
        // banner.
        Banner(panel.GameObject, Ui.T("UI_Congrats"), 250);
        view.ScrollRect = RewardGrid(panel, new Vector2(540, 380), new Vector2(0, -10));
        view.GetButton = Ui.Button(
            panel.GameObject,
            Ui.T("UI_Get"),
            ButtonStyle.Ember,
            new Vector2(280, Ui.ButtonHeight),
            new Vector2(0, -230),
            "GetButton"
        ).Button;
        return root;
    }

    /// <summary>
    /// Uses an ordinary title bar in place of the banner. The grid is centred on the 600-high panel
    /// and ends at -200, so the button's centre at -240 lies below it.
    /// </summary>
    public static GameObject BuildGetReward()
    {
        var (root, view) = Ui.Window<GetRewardBhvr>("GetReward", ViewName.GetReward, ViewLayer.Popup);
        Ui.Dim(root, 0.8f);
        var panel = Ui.Panel(root, 580, 600);
        Ui.Animate(root, panel);
        Ui.TitleBar(panel, Ui.T("UI_RewardList"));
        view.ShopScroll = RewardGrid(panel, new Vector2(540, 400), new Vector2(0, 0));
        view.GetButton = Ui.Button(
            panel.GameObject,
            Ui.T("UI_OK"),
            ButtonStyle.Ember,
            new Vector2(260, Ui.ButtonHeight),
            new Vector2(0, -240),
            "GetButton"
        ).Button;
        return root;
    }

    /// <summary>The reward windows' list of item cells, four to a row.</summary>
    private static LoopScrollRect RewardGrid(RectTransform panel, Vector2 size, Vector2 at) =>
        Ui.List(
            panel.GameObject,
            size,
            at,
            cell => Ui.ItemCell(cell),
            new Vector2(Ui.CellSize, Ui.CellSize),
            columns: 4,
            spacing: 14
        );

    /// <summary>A gold title ribbon with a glow, for the moments a reward arrives.</summary>
    public static void Banner(GameObject parent, string text, float y)
    {
        // The glow is added before the title, so it is drawn behind the words. It is 180 high in a
        // 120-high banner and spills 30 over the top and bottom; allow for that when placing
        // things nearby.
        var banner = Ui.Child(parent, "Banner");
        Ui.Place(banner, new Vector2(560, 120), new Vector2(0, y));
        Ui.Picture(banner, ScreenArt.GlowPath, new Vector2(560, 180), Vector2.Zero, "Glow").Color = Palette.WithAlpha(
            Palette.Ember,
            0.55f
        );
        var title = Ui.Label(
            banner,
            text,
            new Vector2(560, 100),
            Vector2.Zero,
            60f,
            Palette.Rgb(0xFFE08A),
            bold: true,
            name: "Title"
        );
        title.OutlineWidth = 4f;
        title.OutlineColor = Palette.Rgb(0x5A1E06);
        title.ShadowOffset = new Vector2(0, -4);
    }
}
