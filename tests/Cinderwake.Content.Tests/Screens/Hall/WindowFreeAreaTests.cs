using Cinderwake.Core;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;
using Xunit.Abstractions;

namespace Cinderwake.Tests.Screens.Hall;

/// <summary>
/// Every window that opens over the hall keeps its content in the part of the screen the hall's tab bar leaves
/// free: no button, picture or text of it lies on the bar, where the tabs' labels show through its dim.
/// </summary>
public sealed class WindowFreeAreaTests(ITestOutputHelper output) : ScreenTest
{
    [Theory]
    [InlineData(540, 960, LanguageUtil.LanguageType.Chinese)]
    [InlineData(720, 1080, LanguageUtil.LanguageType.English)]
    public void NoWindowOverTheHallLiesOnItsTabBar(int width, int height, LanguageUtil.LanguageType language)
    {
        AtScreen(width, height);
        LanguageUtil.ChangeLanuage(language);
        var hall = ShowTrainedHall();
        Seconds(0.5f);
        var bar = ScreenRect(hall.Behavior!.Transform.FindDeep("TabBar")!);
        var faults = new List<string>();
        foreach (var window in Panels.Windows.ToList())
        {
            if (window is Cinderwake.Hall.HallWin || window.GetType().Name is "EquipDetailWin" or "TopPlayerInfoWin")
                continue;
            Open(window);
            Seconds(2.5f);
            if (window.IsActive && window.Behavior is { ViewLayer: ViewLayer.Popup or ViewLayer.Tip } view)
                faults.AddRange(OnTheBar(window.GetType().Name, view.Transform, bar, width, height));
            window.Hide();
            Seconds(0.7f);
        }
        foreach (var fault in faults.Distinct())
            output.WriteLine(fault);
        Assert.Empty(faults.Distinct());
    }

    /// <summary>Shows a window, with what it shows where it shows nothing without it.</summary>
    private static void Open(UIWindow window)
    {
        if (window is Cinderwake.Hall.ChapterRewardShowWin chest)
            chest.SetInfo(1001003, 1001);
        else
            window.Show();
    }

    private IEnumerable<string> OnTheBar(string window, Transform root, RectF bar, int width, int height)
    {
        foreach (var graphic in root.GetComponentsInChildren<Graphic>())
        {
            if (!graphic.GameObject.ActiveInHierarchy || !graphic.Enabled || graphic.Color.W <= 0.01f)
                continue;
            if (graphic is Text { PlainText.Length: 0 })
                continue;
            var rect = Clipped(graphic.Transform);
            // A dim or a touch catcher spans the screen's width up from its bottom: it is the window's shade.
            if (rect.X <= 1 && rect.XMax >= width - 1 && rect.Y <= 1 && rect.Height >= height / 2)
                continue;
            var common = rect.Intersect(bar);
            if (common.Width > 2 && common.Height > 2)
                yield return $"{window}: {graphic.GameObject.Name} at {rect} lies on the tab bar {bar}";
        }
    }

    /// <summary>What shows of a widget's box: the part inside the masks (a list's viewport) above it.</summary>
    private RectF Clipped(Transform transform)
    {
        var rect = ScreenRect(transform);
        for (var t = transform.Parent; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<RectMask>() is { Enabled: true })
                rect = rect.Intersect(ScreenRect(t));
        return rect;
    }
}
