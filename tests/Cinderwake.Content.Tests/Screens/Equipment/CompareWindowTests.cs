/*
 * Checks the window that sets a spare piece of equipment beside the worn one. Each test starts in
 * OpenCompareOfSpare, which pushes a piece into the shared store, opens the detail window on it
 * and asks that window for the comparison. The tests then read the selected and current panels of
 * the returned view, or tap its buttons and see which windows stay open. Time moves only when a
 * test steps it with Seconds or Frames, so the waits between an action and its assertions belong
 * to the checks.
 */
using Cinderwake.Data;
using Cinderwake.Equipment;
using Cinderwake.Equipment.Compare;
using Cinderwake.Equipment.Detail;
using Cinderwake.UI;

namespace Cinderwake.Tests.Screens.Equipment;

public sealed class CompareWindowTests : ScreenTest
{
    private static PlayerEquipProxy Store => GameDB.Instance.PlayerEquipProxy;

    private EquipDetailWin Detail => Panels.GetWindow<EquipDetailWin>()!;

    private EquipCompareWin Compare => Panels.GetWindow<EquipCompareWin>()!;

    /// <summary>
    /// Gets to the comparison the way a player does, through the detail window, so Detail must be
    /// showing a piece before OnClickCompare is called. The final assertion stops a test early if
    /// the window did not open, which keeps the view it returns usable.
    /// </summary>
    private EquipCompareBhvr OpenCompareOfSpare(int equipId)
    {
        Store.PushEquip(equipId, 1, null);
        // The store is taken to put a pushed piece last in its new list, so the lookup must follow
        // the push directly. Another push in between would hand back the wrong piece.
        var spare = Store.GetEquipByUid(Store.GetNewGetEquips()[^1])!;
        EquipDetailWin.ShowByData(spare.mUid, () => { });
        Seconds(0.6f);
        Detail.OnClickCompare();
        Seconds(0.6f);
        Assert.True(Compare.IsActive);
        return Compare.View!;
    }

    /// <summary>
    /// Gives one flag per row in panel order, hidden rows included, so a test can compare the whole
    /// pattern and catch a gap as well as a wrong number of lines.
    /// </summary>
    private static bool[] RowsShown(SingleEquipCompareView panel) =>
        [.. panel.m_AdditionPropertys.Select(row => row.GameObject.ActiveSelf)];

    [Fact]
    public void BothPanelsShowTheSlotsLevel_TheSparesLinesAndItsArrowAgainstTheWornPiece()
    {
        var worn = Store.GetCurrentEquipByType(EquipType.MainWeapon)!;
        // Only the worn piece is strengthened, yet both panels must show a 6 below. The level
        // therefore belongs to the slot, and a spare is shown as it would be once worn.
        Store.Strength(worn.mUid, 5);
        var view = OpenCompareOfSpare(1010301);
        var (select, current) = (view.SelectEquipCompareView, view.CurEquipCompareView);

        Assert.Contains("6", select.m_LevelText.Value);
        Assert.Equal(select.m_LevelText.Value, current.m_LevelText.Value);
        // The spare fills the first three of its five rows. The worn piece has no lines at all, so
        // its whole block is hidden instead of showing empty rows.
        Assert.Equal([true, true, true, false, false], RowsShown(select));
        Assert.False(current.m_AdditionPropertyRoot.ActiveSelf);
        // The arrow sits on the selected side alone and points up because the spare beats the worn
        // piece. The current side is the yardstick and shows neither arrow.
        Assert.True(select.m_CompareUp.ActiveSelf);
        Assert.False(select.m_CompareDown.ActiveSelf);
        Assert.False(current.m_CompareUp.ActiveSelf || current.m_CompareDown.ActiveSelf);
        Assert.True(current.m_CurEquipTag.ActiveSelf && !current.m_CancleObj.ActiveSelf);
        Assert.True(select.m_CancleObj.ActiveSelf && !select.m_CurEquipTag.ActiveSelf);
        // The line rows stand one under another, each showing its line.
        var ys = select.m_AdditionPropertys.Take(3).Select(row => row.Transform.Position.Y).ToArray();
        // Y grows upwards here, so a falling sequence means the rows run down the screen. The
        // joined values are printed on failure to show which pair overlapped.
        Assert.True(ys[0] > ys[1] && ys[1] > ys[2], string.Join(", ", ys));
        Assert.All(select.m_AdditionPropertys.Take(3), row => Assert.NotEqual("", row.m_NameText.Value));

        // Comparing a piece with itself is a tie, so neither arrow may show. The refresh also
        // hides the view and switches its layout groups off until the next frame, which is why the
        // following two checks must run before any frame is stepped.
        Compare.UpdateEquipCompare(worn, worn);
        Assert.Equal(0f, view.RootCanvasGroup.Alpha);
        Assert.False(view.RootLayoutGroup.Enabled || select.m_LayoutGroup.Enabled);
        Frames(1);
        // One frame later the view is visible, takes input again and has both layout groups back
        // on. If any of these stayed off, the window would be open but blank, dead to taps or
        // badly laid out.
        Assert.Equal(1f, view.RootCanvasGroup.Alpha);
        Assert.True(view.RootCanvasGroup.BlocksRaycasts);
        Assert.True(view.RootLayoutGroup.Enabled && select.m_LayoutGroup.Enabled);
        Assert.False(select.m_CompareUp.ActiveSelf || select.m_CompareDown.ActiveSelf);
        Assert.Empty(Errors);
    }

    /// <summary>The power chip and the line rows under it share one column, edge to edge, on both sides.</summary>
    [Fact]
    public void ThePowerChipLinesUpWithTheLineRowsUnderIt()
    {
        var view = OpenCompareOfSpare(1010301);
        foreach (var side in new[] { view.SelectEquipCompareView, view.CurEquipCompareView })
        {
            // The chip is the parent of the power text. Measuring the text itself would give the
            // text's own box and not the edges the player sees.
            var chip = ScreenRect(side.m_AbilityText.Transform.Parent!);
            var row = ScreenRect(side.m_AdditionPropertys[0].Transform);
            Assert.Equal(row.X, chip.X, 0.5f);
            Assert.Equal(row.XMax, chip.XMax, 0.5f);
        }
        Assert.Empty(Errors);
    }

    /// <summary>A mythic piece's quality word reads on its panel and keeps its red.</summary>
    [Fact]
    public void AMythicPiecesQualityWordReadsOnItsPanel()
    {
        var view = OpenCompareOfSpare(1120599);
        var word = view.SelectEquipCompareView.m_QualityText.Color;
        var panel = Cinderwake.Content.Screens.Common.Palette.Panel;
        // Contrast is measured against the panel colour the word is drawn on, and 4.5 is the
        // lowest ratio accepted. A change to either colour can break this.
        Assert.True(ReadableColour.Contrast(word, panel) >= 4.5f, $"{word} on {panel}");
        // Lightening a red for contrast can wash it out, so red must still be the strongest of the
        // three channels.
        Assert.True(word.X > word.Y && word.X > word.Z, word.ToString());
        Assert.Empty(Errors);
    }

    /// <summary>A line's quality tag reads on its row for every quality, the deepest red included.</summary>
    [Theory]
    [InlineData(801)]
    [InlineData(802)]
    [InlineData(803)]
    [InlineData(804)]
    [InlineData(805)]
    public void ALinesQualityTagReadsOnItsRow(int transformId)
    {
        var view = OpenCompareOfSpare(1010301);
        var line = view.SelectEquipCompareView.m_AdditionPropertys[0];
        // The row is refilled directly with the line under test, since the lines the spare came
        // with need not cover every quality.
        line.UpdateData(transformId);
        // The tag's colour exists only as markup inside the name text, so the six hex digits are
        // cut out of it. Read as hexadecimal, "FF0000" would become 16711680, which Palette.Rgb
        // turns into a colour.
        var hex = System.Text.RegularExpressions.Regex.Match(line.m_NameText.Value, "<color=\"#([0-9a-fA-F]{6})\">");
        Assert.True(hex.Success, line.m_NameText.Value);
        var tag = Cinderwake.Content.Screens.Common.Palette.Rgb(
            int.Parse(hex.Groups[1].Value, System.Globalization.NumberStyles.HexNumber)
        );
        var row = Cinderwake.Content.Screens.Common.Palette.Raised;
        Assert.True(ReadableColour.Contrast(tag, row) >= 4.5f, $"{tag} on {row}");
        Assert.Empty(Errors);
    }

    [Fact]
    public void BackReturnsToTheDetailWindowAndCloseShutsBoth()
    {
        var view = OpenCompareOfSpare(1010401);
        // During a comparison the detail window stays open and only its root group is hidden. That
        // is what lets the cancel button bring it back without loading the piece again.
        Assert.False(Detail.View!.RootGroup.GameObject.ActiveSelf);
        TapOn(view.SelectEquipCompareView.m_CancleButton);
        Seconds(0.6f);
        Assert.False(Compare.IsActive);
        Assert.True(Detail.IsActive);
        Assert.True(Detail.View!.RootGroup.GameObject.ActiveSelf);

        // Cancel has closed the comparison, so it is opened once more to try the other way out.
        // The close button must take the detail window down too, or the player would land back on
        // it.
        Detail.OnClickCompare();
        Seconds(0.6f);
        TapOn(Compare.View!.CloseButton);
        Seconds(0.6f);
        Assert.False(Compare.IsActive);
        Assert.False(Detail.IsActive);
        Assert.Empty(Errors);
    }
}
