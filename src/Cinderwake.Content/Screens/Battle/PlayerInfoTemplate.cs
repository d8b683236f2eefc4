/*
 * Creates the player panel as a separate object with no parent and returns it hidden, leaving the
 * caller to attach and show it. Each part that changes is stored in the BattlePlayerInfoView on
 * the root, and the numbers written here are starting values. Parts are pinned to the nearest edge
 * of the 300 by 130 panel in three rows: health, ammunition with grenades, and the bullet-time
 * cells.
 */
using System.Numerics;
using Cinderwake.BattleUI;
using Cinderwake.Content.Kit;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Battle;

/// <summary>
/// The compact player panel: hit points on an amber bar, bullets in the magazine over the reserve, grenades, and
/// four bullet-time cells.
/// </summary>
public static class PlayerInfoTemplate
{
    public const string Path = "Builds/gameplay/playerinfo";
    private const float Width = 300;

    public static GameObject Build()
    {
        var root = GameObject.New<RectTransform>("BattlePlayerInfoView");
        var rect = (RectTransform)root.Transform;
        rect.SizeDelta = new Vector2(Width, 130);
        var view = root.AddComponent<BattlePlayerInfoView>();
        var panel = Kit.Kit.Panel(rect, Width, 130, dark: true, name: "PlayerInfoObj");
        // The panel's image lets touches through, so it does not block controls beneath it.
        panel.GetComponent<Image>()!.RaycastTarget = false;
        view.PlayerInfoObj = panel;

        Kit.Kit.Icon(panel, "plus", 30).Rect().Pin(0, 1, 14, -10);
        // The top row fits the width exactly: icon 14 to 44, bar 52 to 222, number 230 to 286.
        view.HpSlider = Kit.Kit.ProgressBar(panel, 170, 22, 1, 1, "gold", showText: false);
        view.HpSlider.Rect().Pin(0, 1, 52, -14);
        // This is the image of the bar's own fill, so a new colour on it recolours the bar. The
        // bar must come with a fill that has an Image, or this line throws.
        view.HpImage = view.HpSlider.FillRect!.GetComponent<Image>()!;
        view.HpText = Kit.Kit.Label(panel, "100", 22, KitPalette.Text, TextAnchor.MiddleRight, 56, 30, bold: true);
        view.HpText.Rect().Pin(1, 1, -14, -10);

        Kit.Kit.Icon(panel, "rifle", 34).Rect().Pin(0, 0.5f, 12, -4);
        // The magazine count is right-aligned and ends at 100, the reserve is left-aligned from
        // 104, so the gap between them stays put as digits come and go.
        view.CurBulletText = Kit.Kit.Label(panel, "0", 26, KitPalette.Text, TextAnchor.MiddleRight, 50, 34, bold: true);
        view.CurBulletText.Rect().Pin(0, 0.5f, 50, -4);
        view.TotalBulletText = Kit.Kit.Label(panel, "0", 19, KitPalette.Dim, TextAnchor.MiddleLeft, 60, 30);
        view.TotalBulletText.Rect().Pin(0, 0.5f, 104, -6);
        Kit.Kit.Icon(panel, "grenade", 32).Rect().Pin(1, 0.5f, -76, -4);
        view.GrenadeText = Kit.Kit.Label(panel, "00", 24, KitPalette.Text, TextAnchor.MiddleLeft, 44, 32, bold: true);
        view.GrenadeText.Rect().Pin(1, 0.5f, -14, -4);

        for (var i = 0; i < 4; i++)
        {
            var cell = Kit.Kit.ProgressBar(panel, 62, 14, 0, 1, "cyan", showText: false);
            // Cells start at 14, 84, 154 and 224; the last ends at 286, leaving the same 14 units
            // as on the left. They enter the list from left to right.
            cell.Rect().Pin(0, 0, 14 + i * 70, 14);
            view.BulletTimeSliderList.Add(cell);
        }
        root.SetActive(false);
        return root;
    }
}
