using System.Numerics;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Idle;
using Cinderwake.UI;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Idle;

/// <summary>The pieces the idle screens share: the pop-up, an hourly rate line, a bonus line and the reward list.</summary>
public static class IdleUi
{
    public const float CellSize = 112;

    /// <summary>The idle windows' pop-up: a darker dim than the house default, the title band in the accent.</summary>
    public static (GameObject Root, T View, RectTransform Panel, Text Title, Button Close) Popup<T>(
        string name,
        ViewName viewName,
        Vector2 size,
        string titleKey,
        Vector4 accent,
        Vector2 offset = default
    )
        where T : UIBehavior, new() => Ui.Popup<T>(name, viewName, size, Ui.T(titleKey), accent, offset, dim: 0.8f);

    /// <summary>
    /// Hourly gold and experience in two captioned columns, the left as it stands and the right, in green, as it
    /// would be. The gold row sits at <paramref name="goldY"/>, the experience row 70 below it; each line is named
    /// by its column's name with "Gold" or "Exp" after it.
    /// </summary>
    public static (Text LeftGold, Text RightGold, Text LeftExp, Text RightExp) RateColumns(
        RectTransform panel,
        (string CaptionKey, string Name) left,
        (string CaptionKey, string Name) right,
        float captionY,
        float captionWidth,
        float goldY,
        float lineWidth
    )
    {
        Kit.Kit.Caption(panel, Ui.T(left.CaptionKey), captionWidth).Rect().Pin(0.5f, 0.5f, -140, captionY);
        Kit.Kit.Caption(panel, Ui.T(right.CaptionKey), captionWidth).Rect().Pin(0.5f, 0.5f, 140, captionY);
        var leftGold = RateLine(panel, "coin", new Vector2(-140, goldY), lineWidth, left.Name + "Gold");
        var rightGold = RateLine(panel, "coin", new Vector2(140, goldY), lineWidth, right.Name + "Gold");
        var leftExp = RateLine(panel, "exp", new Vector2(-140, goldY - 70), lineWidth, left.Name + "Exp");
        var rightExp = RateLine(panel, "exp", new Vector2(140, goldY - 70), lineWidth, right.Name + "Exp");
        rightGold.Color = KitPalette.Green;
        rightExp.Color = KitPalette.Green;
        return (leftGold, rightGold, leftExp, rightExp);
    }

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
