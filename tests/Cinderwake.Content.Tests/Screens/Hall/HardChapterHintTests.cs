/*
 * Shows the hall's chapter page at two screen sizes and compares screen rectangles to check where
 * the pointer lies.
 */
using Cinderwake.Engine.UI;
using Cinderwake.Hall;
using Cinderwake.PlayerData;

namespace Cinderwake.Tests.Screens.Hall;

/// <summary>The pointer towards the hard chapters stands beside the Hard tab, covering no tab nor its label.</summary>
public sealed class HardChapterHintTests : ScreenTest
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 1080)]
    public void ThePointerLiesBesideTheHardTab(int width, int height)
    {
        AtScreen(width, height);
        var hall = ShowTrainedHall();
        Seconds(0.5f);
        var page = (HallChapterView)hall.GetChildView(HallChildViewType.Chapter)!;
        // Switched on directly, so the test judges placement alone and not when the hint appears.
        page.FingerObj.SetActive(true);
        Seconds(0.5f);
        var pointer = ScreenRect(page.FingerObj.Transform);
        foreach (var tab in new[] { page.HardToggle, page.NormalToggle })
        {
            var face = ScreenRect(tab.Transform);
            Assert.False(Overlap(pointer, face), $"the pointer {pointer} covers {tab.GameObject.Name} {face}");
        }
        var hard = ScreenRect(page.HardToggle.Transform);
        // Measured from the tab's right edge to the pointer's left edge, so a negative gap means
        // the pointer starts before the tab ends.
        Assert.InRange(pointer.X - hard.XMax, 0f, 40f);
        Assert.True(pointer.XMax <= width, $"the pointer {pointer} leaves the screen");
        Assert.Empty(Errors);
    }
}
