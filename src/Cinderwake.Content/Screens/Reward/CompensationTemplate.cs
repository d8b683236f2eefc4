/*
 * Builds the window's object tree once and hands the finished root back; the view component gets
 * references to the title, the reward cells and the button so that it can fill them later. The
 * cells are made up front as a fixed set instead of by a scrolling list, so their positions are
 * worked out here. The title starts empty, while the note and the button text come from the text
 * table.
 */
using System.Numerics;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Scene;
using Cinderwake.UI;

namespace Cinderwake.Content.Screens.Reward;

/// <summary>The new-version compensation: a title, a row of up to eight reward cells and the Get button.</summary>
public static class CompensationTemplate
{
    public const string Path = "Builds/gengxinbuchang/UpdateConfirm";
    public const int CellCount = 8;

    public static GameObject Build()
    {
        var (root, view) = Ui.Window<NewVersionCompensationBhvr>(
            "NewVersionCompensation",
            ViewName.NewVersionCompensation,
            ViewLayer.Popup
        );
        Ui.Dim(root);
        var panel = Ui.Panel(root, 580, 560);
        Ui.Animate(root, panel);
        view.Title = Ui.TitleBar(panel, "");
        Ui.Label(
            panel.GameObject,
            Ui.T("UI_CompensationNote"),
            new Vector2(520, 60),
            new Vector2(0, 170),
            21f,
            Palette.Dim,
            name: "Note"
        );
        var grid = Ui.Child(panel.GameObject, "Rewards");
        Ui.Place(grid, new Vector2(520, 250), new Vector2(0, 20));
        for (var i = 0; i < CellCount; i++)
        {
            // Four columns 130 apart, centred on the grid: x runs -195, -65, 65, 195. Cell 5 has
            // column 1 and row 1, so it lands at (-65, -68). A ninth cell would fall at y -198,
            // below the 250-high grid.
            var x = -195 + i % 4 * 130;
            var y = 62 - i / 4 * 130;
            view.Rewards.Add(Ui.ItemCell(grid, new Vector2(x, y), "Reward" + i));
        }
        view.GetButton = Ui.Button(
            panel.GameObject,
            Ui.T("UI_ClaimCompensation"),
            ButtonStyle.Ember,
            new Vector2(300, Ui.ButtonHeight),
            new Vector2(0, -200),
            "GetButton"
        ).Button;
        return root;
    }
}
