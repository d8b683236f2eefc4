/*
 * Builds the perks tab as a page with a point counter above a scrolling list, and stores the parts
 * in HallPerksView. Build passes Row to Ui.List as the factory for its cells. Row makes one perk's
 * panel with its texts on the left and, on the right, a column in which the buttons for the
 * different states lie on top of each other. Action makes buttons with a fixed label, and
 * Condition makes those whose text is written later.
 */
using System.Numerics;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Hall;
using Cinderwake.PlayerData;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Hall;

/// <summary>The perks tab: the perk-point counter over a list of perk rows, each with its one action button.</summary>
public static class PerksTabTemplate
{
    private const float RowWidth = 600;
    private const float RowHeight = 132;
    /// <summary>
    /// Sets the size of the buttons, the width of their column and the height passed to the cost
    /// lines, so these stay in step.
    /// </summary>
    private static readonly Vector2 ActionSize = new(176, 72);
    private const float TextLeft = 126;
    private const float NameWidth = 216;
    private const float ChipGap = 4;
    private const float LevelChipWidth = 60;

    public static HallChildView Build(Transform parent)
    {
        var page = KitLayout.Node(nameof(HallPerksView), parent, 640, 1088).Fill();
        var view = page.Add<HallPerksView>();
        view.mType = HallChildViewType.Perks;
        var panel = Kit.Kit.Panel(page, 620, 940, name: "page").Pin(0.5f, 1, 0, -104);
        Ui.TitleBar(panel, Ui.T("Hall_TabPerks"));
        var counter = Kit.Kit.Picture(panel, "chip", 300, 48, name: "PerksPoint").Rect().Pin(0.5f, 1, 0, -80);
        Kit.Kit.Icon(counter, "star", 40).Rect().Pin(0, 0.5f, -6);
        view.m_PerksPointCountText = Kit.Kit.Label(
            counter,
            "",
            24,
            KitPalette.Text,
            TextAnchor.MiddleCenter,
            240,
            44,
            bold: true
        );
        // Shifted 14 to the right so that the text box starts at 44, clear of the star, which ends
        // at 34.
        view.m_PerksPointCountText.Rect().Pin(0.5f, 0.5f, 14);
        // The list spans 330 to -450 around the panel's centre, so it begins 12 below the counter
        // and ends 20 above the panel's lower edge. A row and its gap take 142, so five rows show
        // in full with part of a sixth.
        view.loopVerticalScrollRect = Ui.List(
            panel.GameObject,
            new Vector2(RowWidth, 780),
            new Vector2(0, -60),
            Row,
            new Vector2(RowWidth, RowHeight),
            spacing: 10,
            name: "PerksList"
        );
        return view;
    }

    private static Component Row(GameObject parent)
    {
        var root = Kit.Kit.Panel(Ui.Rect(parent), RowWidth, RowHeight, dark: true, name: nameof(PerksItemView));
        var row = root.Add<PerksItemView>();
        var frame = Kit.Kit.IconFrame(root, "star", 3, 96);
        frame.Pin(0, 0.5f, 16);
        // Depends on IconFrame having a child named "icon" with an Image; if that name changes,
        // the first row built fails here with a null reference.
        row.image = frame.Find("icon")!.GetComponent<Image>()!;
        row.nameText = Kit.Kit.Label(root, "", 26, KitPalette.Text, TextAnchor.MiddleLeft, NameWidth, 36, bold: true);
        row.nameText.Rect().Pin(0, 1, TextLeft, -14);
        // Past the name's box, and narrow enough for "MAX" or two figures to end clear of the point's cost.
        var level = Kit
            .Kit.Picture(root, "chip", LevelChipWidth, 30, name: "levelRoot")
            .Rect()
            .Pin(0, 1, TextLeft + NameWidth + ChipGap, -16);
        row.levelText = Kit.Kit.Label(
            level,
            "",
            20,
            KitPalette.Gold,
            TextAnchor.MiddleCenter,
            LevelChipWidth - 2,
            28,
            bold: true
        );
        row.levelText.Rect().Fill();
        row.levelRoot = level.GameObject;
        // The order matters to whoever fills the array: index 0 is the upper, dim line and index 1
        // the lower, green one.
        row.propertyTexts = [Property(root, -58, KitPalette.Dim), Property(root, -90, KitPalette.Green)];
        // The column starts at 600 - 14 - 176 = 410. The level chip and the property lines both
        // end at 406, so wider texts on the left would run under the buttons.
        var actions = KitLayout.Node("Actions", root, ActionSize.X, RowHeight - 16).Pin(1, 0.5f, -14);
        // From here on the buttons all take the same rectangle and are left active, so the row has
        // to show the one that fits the perk's state and hide the rest.
        row.maxButton = Action(actions, "Perks_Max", ButtonStyle.Steel, "maxButton");
        (row.activeConditionButton, row.activeConditionText) = Condition(actions, "activeConditionButton");
        (row.unlockConditionButton, row.unlockConditionText) = Condition(actions, "unlockConditionButton");
        row.costButton = Action(actions, "Perks_LevelUp", ButtonStyle.Ember, "costButton");
        // The gold price rides on the raise buttons under a coin, as every gold price in the game does.
        row.costGoldText = Kit.Kit.CostLine(row.costButton, "ember", "coin", ActionSize.Y);
        row.cantCostButton = Action(actions, "Perks_LevelUp", ButtonStyle.Steel, "cantCostButton");
        row.cantCostGoldText = Kit.Kit.CostLine(row.cantCostButton, "steel", "coin", ActionSize.Y);
        row.inActiveButton = Action(actions, "Perks_Activate", ButtonStyle.Green, "inActiveButton");
        row.cantInActiveButton = Action(actions, "Perks_Activate", ButtonStyle.Steel, "cantInActiveButton");
        row.costPerksPointText = Kit.Kit.Label(
            actions,
            Ui.T("Perks_PointCost"),
            19,
            KitPalette.Dim,
            TextAnchor.MiddleCenter,
            ActionSize.X,
            26
        );
        // Pinned to the top of the column, the cost ends 8 above the buttons, which are moved down
        // by 12 to make room for it.
        row.costPerksPointText.Rect().Pin(0.5f, 1);
        return row;
    }

    private static Text Property(RectTransform root, float y, Vector4 colour)
    {
        var text = Kit.Kit.Label(root, "", 21, colour, TextAnchor.MiddleLeft, 280, 30);
        text.Rect().Pin(0, 1, TextLeft, y);
        return text;
    }

    private static Button Action(RectTransform actions, string key, ButtonStyle style, string name)
    {
        var button = Ui.Button(actions.GameObject, Ui.T(key), style, ActionSize, new Vector2(0, -12), name).Button;
        return button;
    }

    /// <summary>
    /// Hands back the label with the button because it starts empty and has to be written for each
    /// perk, unlike the labels in Action.
    /// </summary>
    private static (Button, Text) Condition(RectTransform actions, string name)
    {
        var button = Ui.Button(actions.GameObject, "", ButtonStyle.Steel, ActionSize, new Vector2(0, -12), name);
        return button;
    }
}
