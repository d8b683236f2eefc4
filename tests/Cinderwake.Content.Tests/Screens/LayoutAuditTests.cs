using System.Numerics;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;
using Palette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Tests.Screens;

/// <summary>
/// The layout check tells what a player sees from what only looks alike in boxes: a label behind a whole sheet is
/// hidden, one a sheet cuts through is not; a ring round a label, a turned round wheel, rays, the lesson's hand and
/// the HUD over the world's marks cover nothing; a badge keeps to its own chip; an amount keeps clear of a button
/// beside it that draws a face.
/// </summary>
public sealed class LayoutAuditTests : ScreenTest
{
    public static TheoryData<string, bool> Cases =>
        new()
        {
            { "sheet over the whole label", false },
            { "sheet over half the label", true },
            { "ring round the label", false },
            { "ring across the label", true },
            { "turned wheel below the title", false },
            { "rays over the label", false },
            { "pointing hand over the label", false },
            { "hud label over a world mark", false },
            { "world marks over each other", true },
            { "badge on the button's corner", false },
            { "badge label out of its chip", true },
            { "amount touching the plus beside it", true },
            { "amount clear of the plus beside it", false },
            { "amount beside a touch area", false },
            { "caption touching a chip beside it", true },
            { "caption clear of a chip beside it", false },
            { "amount touching its own icon", false },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ReportsOnlyWhatCoversLetters(string layout, bool fault)
    {
        var window = KitLayout.Node("Fixture", Panels.FirstLayer, 600, 900);
        Build(layout, window);
        Frames(2);
        UiSystem.Of(World).ForceLayout();
        var faults = LayoutAudit.Faults(Panels, window);
        Assert.True(faults.Count > 0 == fault, $"{layout}: [{string.Join("; ", faults)}]");
    }

    private static void Build(string layout, RectTransform window)
    {
        switch (layout)
        {
            case "sheet over the whole label":
                Label(window, "Gold 1,000", 0, 0);
                Kit.Picture(window, "panel", 300, 120);
                break;
            case "sheet over half the label":
                Label(window, "Gold 1,000", 0, 0);
                Kit.Picture(window, "panel", 300, 120).Rect().AnchoredPosition = new Vector2(150, 0);
                break;
            case "ring round the label":
                Label(window, "Lv.4", 0, 0, 120);
                Kit.Picture(window, "frame", 180, 180);
                break;
            case "ring across the label":
                Label(window, "Lv.4", 0, 0, 120);
                Kit.Picture(window, "frame", 180, 180).Rect().AnchoredPosition = new Vector2(0, 90);
                break;
            case "turned wheel below the title":
                // A round wheel turned a little: the corners of its square sweep past the title, the wheel does not.
                Label(window, "Lucky Wheel", 0, 180);
                Kit.Picture(window, "dot", 300, 300).Rect().LocalEulerAngles = new Vector3(0, 0, 30);
                break;
            case "rays over the label":
                Label(window, "Legend box", 0, 0);
                Ui.Picture(window.GameObject, ScreenArt.RaysPath, new Vector2(400, 400), Vector2.Zero, "Rays");
                break;
            case "pointing hand over the label":
                Label(window, "Equip", 0, 0);
                var hand = KitLayout.Node("Hand", window, 80, 80);
                hand.Add<PointingMark>();
                Kit.Icon(hand, "back", 72);
                break;
            case "hud label over a world mark":
                var marks = KitLayout.Node("Marks", window, 600, 900);
                marks.Add<WorldMarks>();
                Label(marks, "129", 0, 0);
                Label(window, "Tap a gun to reload", 0, 0, 300);
                break;
            case "world marks over each other":
                var numbers = KitLayout.Node("Marks", window, 600, 900);
                numbers.Add<WorldMarks>();
                Label(numbers, "129", 0, 0);
                Label(numbers, "55", 10, 6);
                break;
            case "badge on the button's corner":
                Badge(window, "New", 44);
                break;
            case "badge label out of its chip":
                Badge(window, "Brand new", 44);
                break;
            case "amount touching the plus beside it":
                Beside(window, 1, true);
                break;
            case "amount clear of the plus beside it":
                Beside(window, 8, true);
                break;
            case "amount beside a touch area":
                Beside(window, 1, false);
                break;
            case "caption touching a chip beside it":
                ChipBeside(window, 0, "19");
                break;
            case "caption clear of a chip beside it":
                ChipBeside(window, 8, "19");
                break;
            case "amount touching its own icon":
                ChipBeside(window, 0, null);
                break;
        }
    }

    private static Text Label(RectTransform parent, string text, float x, float y, float width = 200)
    {
        var label = Kit.Label(parent, text, 24, Palette.Text, TextAnchor.MiddleCenter, width, 40);
        label.BestFit = false;
        label.Rect().AnchoredPosition = new Vector2(x, y);
        return label;
    }

    /// <summary>
    /// A right-set amount with a plus button the given gap past its box, as a counter's plus is; the plus is a bare
    /// touch area when it draws nothing.
    /// </summary>
    private static void Beside(RectTransform window, float gap, bool drawn)
    {
        Label(window, "1774.7K", 0, 0).Alignment = TextAnchor.MiddleRight;
        var plus = Kit.Icon(window, "plus", 30);
        plus.Rect().AnchoredPosition = new Vector2(100 + gap + 15, 0);
        if (!drawn)
            plus.Color = Vector4.Zero;
        plus.RaycastTarget = true;
        plus.GameObject.AddComponent<Button>().TargetGraphic = plus;
    }

    /// <summary>
    /// A left-set caption with a level chip the given gap before its box on the same row, as a perk's level stands
    /// before the point's cost; without a level the chip is a bare icon, which belongs to the text it stands by.
    /// </summary>
    private static void ChipBeside(RectTransform window, float gap, string? level)
    {
        Label(window, "Costs 1 perk point", 0, 0, 300).Alignment = TextAnchor.MiddleLeft;
        const float width = 60;
        var chip = level is null ? Kit.Icon(window, "coin", 30) : Kit.Picture(window, "chip", width, 30);
        var half = level is null ? 15 : width / 2;
        chip.Rect().AnchoredPosition = new Vector2(-150 - gap - half, 0);
        if (level is null)
            return;
        var label = Kit.Label(chip.Rect(), level, 20, Palette.Gold, TextAnchor.MiddleCenter, width, 28, true);
        label.BestFit = false;
        label.Rect().Fill();
    }

    /// <summary>A chip hung over the top-right corner of a button, as the bag's new badge is.</summary>
    private static void Badge(RectTransform window, string text, float width)
    {
        var button = Kit.Button(window, "Tier 1", "steel", 280, 134);
        var chip = Kit.Picture(button.Transform, "chip", width, 28, Palette.Red).Rect().Pin(1, 1, 6, 6);
        var label = Kit.Label(chip, text, 19, Palette.Text, TextAnchor.MiddleCenter, width, 28, true);
        label.BestFit = false;
        label.Rect().Fill();
    }
}
