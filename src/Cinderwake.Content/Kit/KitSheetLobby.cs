/*
 * Lays out a sample lobby with fixed sample values, to show the widgets together. Pieces are
 * pinned to the screen's top or bottom edge with hand-set offsets, negative ones running down from
 * the top, so a change of height in one piece means moving those below it. Only the side columns
 * and the loadout row leave the placing of their children to layout groups.
 */
using System.Globalization;
using Cinderwake.Engine.UI;

namespace Cinderwake.Content.Kit;

/// <summary>The lobby half of the kit sheet: top bar, tabs, stage card with shortcuts, chest track, loadout, main action, bottom bar.</summary>
internal static class KitSheetLobby
{
    public static void Build(RectTransform screen, Func<string, string, string> T)
    {
        KitSheet.TopBar(screen);
        Kit.Tabs(screen, [T("普通", "Normal"), T("困难", "Hard")], 170, 64).Rect().Pin(0.5f, 1, 0, -96);
        Kit.Title(screen, T("1. 灰烬公路", "1. Ash Highway"), 42, width: 440).Rect().Pin(0.5f, 1, 0, -172);
        Kit.Caption(screen, T("最高进度 6/10", "Best progress 6/10"), 400).Rect().Pin(0.5f, 1, 0, -226);

        var card = Kit.Panel(screen, 380, 370, dark: true, name: "stage card").Pin(0.5f, 1, 0, -264);
        Kit.Picture(card, "stage", 356, 346, name: "stage").Rect().Fill(12);

        // The 380-wide card leaves 130 units free on either side, room for these columns of 100.
        Column(
            screen,
            0,
            [
                ("calendar", T("签到", "Sign-in"), true),
                ("wheel", T("转盘", "Spin"), false),
                ("star", T("里程碑", "Goals"), false),
            ]
        );
        Column(
            screen,
            1,
            [
                ("mail", T("邮件", "Mail"), true),
                ("chest", T("礼包", "Packs"), false),
                ("video", T("视频", "Video"), false),
            ]
        );

        ChestTrack(screen);
        Loadout(screen);

        Kit.MainButton(screen, T("开始战斗", "Start Battle"), "x5", width: 320, height: 108)
            .Rect()
            .Pin(0.5f, 0, 0, 150);
        Kit.NavBar(
                screen,
                [
                    ("chest", T("商店", "Shop")),
                    ("helmet", T("装备", "Gear")),
                    ("crosshair", T("战斗", "Battle")),
                    ("star", T("天赋", "Perks")),
                    ("rifle", T("挂机", "Idle")),
                ],
                selected: 2
            )
            .Pin(0.5f, 0);
        // Looks the tab up by the same translated word given to NavBar, so the two must stay
        // alike; when nothing is found the dot is left out.
        var shop = screen.Find("nav bar/" + T("商店", "Shop"));
        if (shop is not null)
            Kit.RedDot(shop, 20).Rect().Pin(1, 1, -26, -14);
    }

    private static void Column(RectTransform screen, int side, (string Icon, string Label, bool Alert)[] items)
    {
        // The side number doubles as the horizontal anchor, 0 for left and 1 for right, and picks
        // the margin's sign. The height fits exactly three shortcuts of 106 (a 76 frame plus 30
        // for the caption) with two gaps of 10.
        var column = KitLayout
            .Node(side == 0 ? "left" : "right", screen, 100, 3 * 106 + 2 * 10)
            .Pin(side, 1, side == 0 ? Kit.Margin : -Kit.Margin, -280);
        var layout = column.Add<VerticalLayoutGroup>();
        layout.Spacing = 10;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        foreach (var (icon, label, alert) in items)
            Kit.Shortcut(column, icon, label, alert);
    }

    private static void ChestTrack(RectTransform screen)
    {
        var track = Kit.ProgressBar(screen, 400, 20, 6, 10, "ember", showText: false).Rect().Pin(0.5f, 1, 0, -700);
        float[] marks = [3, 6, 10];
        foreach (var mark in marks)
        {
            // Turns a mark into an offset from the track's centre: on 400 units, 3 gives -80 and 6
            // gives 40. The last would land on the very end at 200 and is drawn in by 10, to 190.
            // The divisor must match the bar's max.
            var x = track.Size.X * (mark / 10f) - track.Size.X / 2 - (mark == 10 ? 10 : 0);
            // The chest spans 680 to 740 below the top, so the bar, at 700 to 720, runs through
            // its middle, and the caption starts right under it.
            var chest = Kit.Icon(screen, "chest", 60).Rect().Pin(0.5f, 1, x, -680);
            Kit.Caption(screen, mark.ToString(CultureInfo.InvariantCulture), 60).Rect().Pin(0.5f, 1, x, -740);
            if (mark == 6)
                Kit.RedDot(chest);
        }
    }

    private static void Loadout(RectTransform screen)
    {
        // Wide enough for four frames of 88 and three gaps of 14, 394 in all; adding a frame means
        // changing this sum.
        var frames = KitLayout.Node("loadout", screen, 4 * 88 + 3 * 14, 88).Pin(0.5f, 1, 0, -790);
        var row = frames.Add<HorizontalLayoutGroup>();
        row.Spacing = 14;
        Kit.IconFrame(frames, "rifle", 2, 88);
        Kit.IconFrame(frames, "helmet", 1, 88);
        Kit.IconFrame(frames, "grenade", 3, 88);
        Kit.IconFrame(frames, "coin", 0, 88, "x50");
    }
}
