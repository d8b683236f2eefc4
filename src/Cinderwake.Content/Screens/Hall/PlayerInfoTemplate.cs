/*
 * Assembles the bar's widget tree in code and wires it to two components: TopPlayerInfoBhvr on the
 * window root and PlayerBaseView on the bar beneath it. Build makes the bar, hands it to
 * BuildBadge for the left part, then calls Counter for energy, gold and diamond, storing the parts
 * it returns on the PlayerBaseView. The buy buttons are copied to the window's view last, because
 * they exist only once the counters are built. The horizontal layout is a running sum of the width
 * constants, so changing one of them moves what lies to its right.
 */
using System.Numerics;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Hall;
using Cinderwake.UI;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Hall;

/// <summary>The top bar: level badge with the experience bar and id, then energy, gold and diamond counters.</summary>
public static class PlayerInfoTemplate
{
    private const float BarHeight = 96;

    /// <summary>Where the badge's level, experience bar and id end; the counters start past it.</summary>
    private const float BadgeRight = 184;

    private const float CounterGap = 4;

    private const float EnergyWidth = 144;

    /// <summary>
    /// Used for both gold and diamond. The counters start at 188, 336 and 506, and the last ends at
    /// 506 + 166 = 672, which is the width the bar needs.
    /// </summary>
    private const float CoinWidth = 166;

    public static GameObject Build()
    {
        var (root, view) = Ui.Window<TopPlayerInfoBhvr>(
            "PlayerInfo",
            ViewName.TopPlayerInfo,
            ViewLayer.Base,
            animated: false
        );
        // The root fills the layer, since a layer change puts it back at the layer's centre; the bar hangs at its top.
        var bar = KitLayout.Node("PlayerBaseView", root.Transform);
        // Anchors spanning 0 to 1 across and fixed at 1 vertically, with the pivot on the top
        // edge, make the bar follow the layer's width and hang down from its top. The zero in
        // SizeDelta therefore means full width, while BarHeight is a real height.
        bar.AnchorMin = new Vector2(0, 1);
        bar.AnchorMax = new Vector2(1, 1);
        bar.Pivot = new Vector2(0.5f, 1);
        bar.SizeDelta = new Vector2(0, BarHeight);
        bar.AnchoredPosition = Vector2.Zero;
        var band = bar.Add<Image>();
        band.Color = KitPalette.WithAlpha(KitPalette.Ink, 0.92f);
        // Makes the band catch taps that miss the buttons, so they don't fall through to what lies
        // behind the bar.
        band.RaycastTarget = true;
        var player = bar.Add<PlayerBaseView>();
        view.PlayerBaseView = player;
        BuildBadge(bar, view, player);
        (player.EnergyButton, player.EnergyText, player.EnergyIconObj, player.EnergyShake) = Counter(
            bar,
            "energy",
            BadgeRight + CounterGap,
            EnergyWidth,
            "Energy"
        );
        // The recovery timer shares the energy count's parent and is pinned past that parent's
        // bottom edge, so it needs the counter built first.
        player.EnergyRecoverTimerText = Kit.Kit.Label(
            player.EnergyText.Transform.Parent!,
            "",
            19,
            KitPalette.Dim,
            TextAnchor.MiddleCenter,
            110,
            24
        );
        player.EnergyRecoverTimerText.Rect().Pin(0.5f, 0, 0, -26);
        (player.GoldButton, var goldText, player.GoldIconObj, player.GoldShake) = Counter(
            bar,
            "coin",
            BadgeRight + 2 * CounterGap + EnergyWidth,
            CoinWidth,
            "Gold"
        );
        // Gold and diamond expose a NumberRoll added to the label's own object, whereas energy
        // keeps the plain Text.
        player.GoldText = goldText.GameObject.AddComponent<NumberRoll>();
        (player.DiamondButton, var diamondText, player.DiamondIconObj, player.DiamondShake) = Counter(
            bar,
            "diamond",
            BadgeRight + 3 * CounterGap + EnergyWidth + CoinWidth,
            CoinWidth,
            "Diamond"
        );
        player.DiamondText = diamondText.GameObject.AddComponent<NumberRoll>();
        // These are the same Button objects as on the player view, not second buttons, so a
        // listener added through either view fires on the same tap.
        view.BuyEnergy = player.EnergyButton;
        view.BuyGold = player.GoldButton;
        view.BuyDiamond = player.DiamondButton;
        return root;
    }

    private static void BuildBadge(RectTransform bar, TopPlayerInfoBhvr view, PlayerBaseView player)
    {
        var avatar = Kit.Kit.IconFrame(bar, "helmet", 4, 64);
        avatar.GameObject.Name = "RolInfoButton";
        avatar.Pin(0, 0.5f, 14, 4);
        view.RolInfoButton = avatar.Add<Button>();
        player.LevelText = Kit.Kit.Label(
            bar,
            "1",
            24,
            KitPalette.Text,
            TextAnchor.MiddleLeft,
            BadgeRight - 114,
            30,
            bold: true
        );
        player.LevelText.Rect().Pin(0, 0.5f, 86, 22);
        var level = Kit.Kit.Label(bar, "Lv.", 19, KitPalette.Gold, TextAnchor.MiddleLeft, 40, 30, bold: true);
        level.Rect().Pin(0, 0.5f, 86, 22);
        // The number starts 28 units after the "Lv." prefix at 86, and its width of 184 - 114 = 70
        // ends it exactly at BadgeRight.
        player.LevelText.Rect().Pin(0, 0.5f, 114, 22);
        player.ExpSlider = Kit.Kit.ProgressBar(bar, 88, 12, 0, 1, "cyan", showText: false);
        player.ExpSlider.Rect().Pin(0, 0.5f, 86, -2);
        player.ExpText = Kit.Kit.Label(
            player.ExpSlider.Transform,
            "",
            19,
            KitPalette.Text,
            TextAnchor.MiddleCenter,
            96,
            22
        );
        player.ExpText.Rect().Pin(0.5f, 0.5f, 0, 0);
        // Built inactive, so the experience numbers stay hidden over the bar until something
        // activates this object.
        player.ExpText.GameObject.SetActive(false);
        player.UserNameText = Kit.Kit.Label(bar, "", 19, KitPalette.Dim, TextAnchor.MiddleLeft, BadgeRight - 86, 24);
        player.UserNameText.Rect().Pin(0, 0.5f, 86, -26);
    }

    /// <summary>
    /// Builds one chip and picks its parts out by structure: the first Text found, the child named
    /// "icon", and the last child as the plus. It relies on how Kit.Chip lays out its children; an
    /// added last child would become the button instead.
    /// </summary>
    private static (Button, Text, GameObject, ShakeTransformS) Counter(
        RectTransform bar,
        string icon,
        float left,
        float width,
        string name
    )
    {
        var chip = Kit.Kit.Chip(bar, icon, "0", width);
        chip.GameObject.Name = name + "Chip";
        // The x given is the chip's centre, hence the centred pivot set next. Energy has left 188
        // and width 144, so its centre is at 188 + 72 = 260.
        chip.Pin(0, 0.5f, left + width / 2, 10);
        chip.Pivot = new Vector2(0.5f, 0.5f);
        var text = chip.GetComponentInChildren<Text>(true)!;
        var iconObject = chip.Find("icon")!.GameObject;
        var plus = chip.GetChild(chip.ChildCount - 1).GameObject;
        var hit = plus.GetComponent<Image>()!;
        // Only the plus image is made a button's target, so the purchase tap belongs to it and not
        // to the rest of the chip.
        hit.RaycastTarget = true;
        var button = plus.AddComponent<Button>();
        button.TargetGraphic = hit;
        button.GameObject.Name = name + "Button";
        var shake = chip.GameObject.AddComponent<ShakeTransformS>();
        shake._isUseLocalPosition = true;
        return (button, text, iconObject, shake);
    }
}
