/*
 * Lays out a sample game screen from the kit's larger widgets: top bar, weapon window, supply
 * list, progress bar, check boxes and two bottom buttons. Build places them at fixed offsets from
 * the screen's edges and hands the window's body to WeaponDetail, whose offsets count from that
 * body instead. The names and amounts are fixed sample text, given in Chinese and English for T to
 * choose from.
 */
using Cinderwake.Engine.UI;

namespace Cinderwake.Content.Kit;

/// <summary>The window half of the kit sheet: a weapon window, list cells, a bar and the small controls.</summary>
internal static class KitSheetWindow
{
    public static void Build(RectTransform screen, Func<string, string, string> T)
    {
        KitSheet.TopBar(screen);
        var body = Kit.Window(screen, T("余烬突击步枪", "Ember Assault Rifle"), 600, 560, Palette.Purple);
        // Window returns its inset body, so the window itself is the parent; pinning the body
        // would shift the content inside the frame instead.
        body.Parent!.Rect().Pin(0.5f, 1, 0, -110);
        WeaponDetail(body, T);

        Kit.Title(screen, T("每日补给", "Daily Supplies"), 32, width: 400, height: 44).Rect().Pin(0.5f, 1, 0, -700);
        // Two cells of ListCell's default height 112 and one gap of 12 make 236, so the list ends
        // at -988 and the bar starts at -996. A third cell needs a taller node and lower offsets
        // after it.
        var list = KitLayout.Node("cells", screen, 600, 2 * 112 + 12).Pin(0.5f, 1, 0, -752);
        var column = list.Add<VerticalLayoutGroup>();
        column.Spacing = 12;
        Kit.ListCell(
            list,
            "diamond",
            2,
            T("钻石 x120", "Diamonds x120"),
            T("观看视频即可领取", "Watch a video to claim"),
            T("领取", "Claim"),
            "green",
            600
        );
        Kit.ListCell(
            list,
            "energy",
            3,
            T("体力 x10", "Energy x10"),
            T("今日剩余 2 次", "2 left today"),
            T("购买", "Buy"),
            "cyan",
            600
        );

        Kit.ProgressBar(screen, 420, 30, 1480, 2000, "green").Rect().Pin(0.5f, 1, 0, -996);
        Kit.CheckBox(screen, T("自动战斗", "Auto battle"), true, 280).Rect().Pin(0, 1, Kit.Margin + 8, -1034);
        Kit.CheckBox(screen, T("跳过动画", "Skip intros"), false, 280).Rect().Pin(1, 1, -Kit.Margin - 8, -1034);
        var disabled = Kit.Button(screen, T("已领取", "Claimed"), "steel", 180, 72, textSize: 26);
        disabled.Interactable = false;
        // The two 180 wide buttons are centred 100 either side of the middle, which leaves a gap
        // of 20.
        disabled.Rect().Pin(0.5f, 0, -100, 20);
        Kit.Button(screen, T("返回", "Back"), "steel", 180, 72, "back", 26).Rect().Pin(0.5f, 0, 100, 20);
    }

    private static void WeaponDetail(RectTransform body, Func<string, string, string> T)
    {
        Kit.IconFrame(body, "rifle", 3, 120, "Lv.8").Pin(0, 1, 4, -4);
        // Moves the purple 35% of the way to the text colour, so the line reads lighter than its
        // tier 3 frame: red goes from 176 to about 199.
        var purple = Palette.Mix(Palette.Purple, Palette.Text, 0.35f);
        Kit.Label(
                body,
                T("史诗 · 突击步枪", "Epic · Assault Rifle"),
                24,
                purple,
                TextAnchor.MiddleLeft,
                420,
                34,
                bold: true
            )
            .Rect()
            .Pin(0, 1, 144, -4);
        Kit.Label(
                body,
                T("射速稳定，适合中距离压制。", "Steady fire rate, made for mid-range pressure."),
                20,
                Palette.Dim,
                TextAnchor.UpperLeft,
                420,
                52
            )
            .Rect()
            .Pin(0, 1, 144, -40);
        Kit.Label(body, T("战力 1,284", "Power 1,284"), 30, Palette.Gold, TextAnchor.MiddleLeft, 400, 40, bold: true)
            .Rect()
            .Pin(0, 1, 144, -86);

        // Three rows of 48 and two gaps of 6 make 156, so the 48 must match the height given to
        // Sized below.
        var rows = KitLayout.Node("stats", body, 568, 3 * 48 + 2 * 6).Pin(0.5f, 1, 0, -136);
        var column = rows.Add<VerticalLayoutGroup>();
        column.Spacing = 6;
        Kit.StatRow(rows, T("攻击", "Attack"), "186", "+12", 568).Sized(568, 48);
        Kit.StatRow(rows, T("射速", "Fire rate"), "8.5", null, 568).Sized(568, 48);
        Kit.StatRow(rows, T("暴击率", "Critical"), "12%", "+1%", 568).Sized(568, 48);

        // The offset of 96 keeps the frames 16 above the 80 high buttons at the body's bottom
        // edge.
        Kit.IconFrame(body, "coin", 0, 76, "1.2K").Pin(0.5f, 0, -48, 96);
        Kit.IconFrame(body, "exp", 2, 76, "6/4").Pin(0.5f, 0, 48, 96);

        Kit.Button(body, T("免费升级", "Free Upgrade"), "green", 272, 80, "video", 28).Rect().Pin(0, 0);
        Kit.Button(body, T("强化", "Upgrade"), "ember", 272, 80, textSize: 34).Rect().Pin(1, 0);
    }
}
