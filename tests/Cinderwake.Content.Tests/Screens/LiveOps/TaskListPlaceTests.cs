/*
 * Checks the layout of the task window: the weekly list grows into the space of the daily box and
 * shrinks back, reward counts are written in full, and the daily box's line keeps its margin. The
 * first test compares edges in layout units within one open window. The margin test measures drawn
 * letters on the screen and converts the margin to the same scale.
 */
using Cinderwake.Core;
using Cinderwake.Engine.UI;
using Cinderwake.LiveOps;

namespace Cinderwake.Tests.Screens.LiveOps;

public sealed class TaskListPlaceTests : ScreenTest
{
    /// <summary>
    /// Works for a pivot at the middle, with Y growing upwards: a position of 100 and a height of
    /// 60 give a top of 130 and, in Bottom, 70.
    /// </summary>
    private static float Top(RectTransform rect) => rect.AnchoredPosition.Y + rect.SizeDelta.Y / 2;

    private static float Bottom(RectTransform rect) => rect.AnchoredPosition.Y - rect.SizeDelta.Y / 2;

    [Fact]
    public void TheWeeklyListTakesTheDailyBoxsPlace_AndTheDailyListGivesItBack()
    {
        var window = Panels.GetWindow<TaskWin>()!;
        window.ShowByType(TaskType.Daily);
        Frames(3);
        var tasks = window.TaskView!;
        var list = (RectTransform)tasks.LoopVerticalScroll.Transform;
        var box = (RectTransform)tasks.DailySupplyBoxRoot.Transform;
        Assert.True(tasks.DailySupplyBoxRoot.ActiveSelf);
        Assert.True(Top(list) <= Bottom(box));
        // Kept as the fixed edge: switching lists may move only the top, so the bottom must match
        // after both switches.
        var bottom = Bottom(list);

        // Switches inside the open window, so the same list object is measured before and after.
        tasks.RefreshTasks(TaskType.Week);
        Frames(2);
        Assert.False(tasks.DailySupplyBoxRoot.ActiveSelf);
        // The box is hidden by now, but its rectangle still tells where its top was.
        Assert.Equal(Top(box), Top(list), 2);
        Assert.Equal(bottom, Bottom(list), 2);

        tasks.RefreshTasks(TaskType.Daily);
        Frames(2);
        Assert.True(Top(list) <= Bottom(box));
        Assert.Equal(bottom, Bottom(list), 2);
        Assert.Empty(Errors);
    }

    [Fact]
    public void TaskRewardCountsAreWrittenOutInFull()
    {
        var window = Panels.GetWindow<TaskWin>()!;
        window.ShowByType(TaskType.Week);
        Frames(3);
        var counts = window
            .Behavior!.GetComponentsInChildren<Cinderwake.UI.ItemBaseView>(false)
            .Select(cell => cell.CntText!.Value)
            .ToList();
        // Both amounts must appear digit for digit, without an abbreviation such as 10K or a comma
        // as in 10,000.
        Assert.Contains("x10000", counts);
        Assert.Contains("x9000", counts);
        Assert.DoesNotContain(counts, text => text.Contains('K') || text.Contains(','));
    }

    /// <summary>The daily box's "finish every daily task" line keeps the margin from the box's edge in both languages.</summary>
    [Theory]
    [InlineData(LanguageUtil.LanguageType.Chinese)]
    [InlineData(LanguageUtil.LanguageType.English)]
    public void TheDailyBoxsLineKeepsClearOfItsEdge(LanguageUtil.LanguageType language)
    {
        LanguageUtil.ChangeLanuage(language);
        AtScreen(540, 960);
        var window = Panels.GetWindow<TaskWin>()!;
        window.ShowByType(TaskType.Daily);
        Frames(3);
        var tasks = window.TaskView!;
        // Makes sure the line is on screen before it is measured, which needs a daily list that is
        // not finished.
        Assert.True(tasks.DoingSupplyBoxRoot.ActiveInHierarchy);
        var box = ScreenRect(tasks.DailySupplyBoxRoot.Transform);
        var line = GlyphRect(tasks.DoingSupplyBoxRoot.GetComponent<Text>()!);
        // Screen pixels per layout unit. A box 300 units wide that covers 150 pixels gives 0.5, so
        // the margin of 16 units becomes 8 pixels.
        var unit = box.Width / ((RectTransform)tasks.DailySupplyBoxRoot.Transform).Rect.Width;
        Assert.True(box.XMax - line.XMax >= 16 * unit, $"the line {line} runs to the box's edge {box}");
        Assert.Empty(Errors);
    }
}
