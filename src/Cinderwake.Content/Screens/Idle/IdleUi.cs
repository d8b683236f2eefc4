using System.Numerics;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Idle;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Idle;

/// <summary>The pieces the idle screens share: an hourly rate line, a bonus line and the reward list.</summary>
public static class IdleUi
{
    public const float CellSize = 112;

    /// <summary>The stage's hourly gold and experience side by side.</summary>
    public static (Text Gold, Text Exp) Rates(RectTransform panel, float y) =>
        (
            RateLine(panel, "coin", new Vector2(-135, y), name: "GoldRate"),
            RateLine(panel, "exp", new Vector2(135, y), name: "ExpRate")
        );

    /// <summary>
    /// The collection book's and the perks' bonus rows, the second under the first; captions left empty are written
    /// by the window.
    /// </summary>
    public static ((Text Caption, Text Value) TuJian, (Text Caption, Text Value) TianFu) Bonuses(
        RectTransform panel,
        float y,
        string tuJian = "",
        string tianFu = ""
    ) => (BonusLine(panel, tuJian, new Vector2(0, y)), BonusLine(panel, tianFu, new Vector2(0, y - 54)));

    /// <summary>The two bonus rows under their fixed captions; only the bonuses change.</summary>
    public static (Text TuJian, Text TianFu) CaptionedBonuses(RectTransform panel, float y)
    {
        var (tuJian, tianFu) = Bonuses(panel, y, Ui.T("FangZhiTuJianText"), Ui.T("FangZhiTianFuText"));
        return (tuJian.Value, tianFu.Value);
    }

    /// <summary>An icon and its hourly amount on a dark chip.</summary>
    public static Text RateLine(RectTransform parent, string icon, Vector2 at, float width = 250, string name = "Rate")
    {
        var chip = Kit.Kit.Picture(parent, "chip", width, 52, name: name).Rect();
        chip.AnchoredPosition = at;
        Kit.Kit.Icon(chip, icon, 48).Rect().Pin(0, 0.5f, 2);
        var text = Kit.Kit.Label(chip, "", 23, KitPalette.Gold, TextAnchor.MiddleLeft, width - 70, 44, bold: true);
        text.Rect().Pin(0, 0.5f, 58);
        text.Rect().Pivot = new Vector2(0, 0.5f);
        return text;
    }

    /// <summary>A bonus row: its caption on the left, the bonus in green on the right.</summary>
    public static (Text Caption, Text Value) BonusLine(
        RectTransform parent,
        string caption,
        Vector2 at,
        float width = 520
    )
    {
        var row = Kit.Kit.Picture(parent, "row", width, 46, name: "Bonus").Rect();
        row.AnchoredPosition = at;
        var left = Kit.Kit.Label(row, caption, 21, KitPalette.Dim, TextAnchor.MiddleLeft, width - 200, 40);
        left.Rect().Pin(0, 0.5f, 18);
        left.Rect().Pivot = new Vector2(0, 0.5f);
        var right = Kit.Kit.Label(row, "", 22, KitPalette.Green, TextAnchor.MiddleRight, 190, 40, bold: true);
        right.Rect().Pin(1, 0.5f, -18);
        right.Rect().Pivot = new Vector2(1, 0.5f);
        return (left, right);
    }

    /// <summary>The idle reward cell: the standard cell plus a green bonus badge at its top.</summary>
    public static fangzhiItemBase RewardCell(GameObject parent)
    {
        var cell = Ui.ItemCell<fangzhiItemBase>(parent, default, "fangzhiItemBase", CellSize);
        var badge = Kit.Kit.Picture(cell.Rect(), "chip", 76, 28, KitPalette.Green, "GreenImage");
        badge.Rect().Pin(0.5f, 1, 0, 4);
        cell.GreenImage = badge.GameObject;
        cell.AddText = Kit.Kit.Label(
            badge.Rect(),
            "",
            19,
            KitPalette.Text,
            TextAnchor.MiddleCenter,
            72,
            26,
            bold: true
        );
        cell.AddText.OutlineWidth = 2;
        cell.AddText.OutlineColor = KitPalette.Outline;
        badge.GameObject.SetActive(false);
        return cell;
    }

    /// <summary>A sunken plate behind a list or a waiting note.</summary>
    public static RectTransform Inset(RectTransform parent, Vector2 size, Vector2 at, string name)
    {
        var image = Ui.Picture(parent.GameObject, ScreenArt.InsetPath, size, at, name);
        image.Type = ImageType.Sliced;
        return image.Rect();
    }

    public static LoopScrollRect RewardList(
        RectTransform panel,
        Vector2 size,
        Vector2 at,
        string name = "LoopVerticalScroll"
    )
    {
        Inset(panel, size + new Vector2(8, 8), at, name + "Frame");
        return Ui.List(
            panel.GameObject,
            size,
            at,
            RewardCell,
            new Vector2(CellSize, CellSize),
            columns: 4,
            spacing: 14,
            name: name
        );
    }
}
