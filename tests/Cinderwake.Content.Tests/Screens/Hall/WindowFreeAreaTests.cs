using Cinderwake.Core;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.PlayerData;
using Cinderwake.UI;
using Xunit.Abstractions;

namespace Cinderwake.Tests.Screens.Hall;

/// <summary>
/// Every window that opens over the hall keeps its content in the part of the screen the hall's tab bar leaves
/// free: no button, picture or text of it lies on the bar, where the tabs' labels show through its dim. And every
/// window that dims the hall lies over what swings or stands in 3D on the tab under it: the air-drop crate, the
/// character's picture.
/// </summary>
public sealed class WindowFreeAreaTests(ITestOutputHelper output) : ScreenTest
{
    [Theory]
    [InlineData(540, 960, LanguageUtil.LanguageType.Chinese, HallChildViewType.Equip)]
    [InlineData(720, 1080, LanguageUtil.LanguageType.English, HallChildViewType.Chapter)]
    public void NoWindowOverTheHallLiesOnItsTabBarOrUnderItsPictures(
        int width,
        int height,
        LanguageUtil.LanguageType language,
        HallChildViewType tab
    )
    {
        AtScreen(width, height);
        LanguageUtil.ChangeLanuage(language);
        var hall = ShowTrainedHall();
        Seconds(0.5f);
        hall.SwitchChildView(tab, true);
        Seconds(0.5f);
        var bar = ScreenRect(hall.Behavior!.Transform.FindDeep("TabBar")!);
        var pictures = Pictures(hall.Behavior.Transform).ToList();
        Assert.NotEmpty(pictures);
        var faults = new List<string>();
        foreach (var window in Panels.Windows.ToList())
        {
            if (window is Cinderwake.Hall.HallWin || window.GetType().Name is "EquipDetailWin" or "TopPlayerInfoWin")
                continue;
            Open(window);
            Seconds(2.5f);
            if (window.IsActive && window.Behavior is { ViewLayer: ViewLayer.Popup or ViewLayer.Tip } view)
            {
                faults.AddRange(OnTheBar(window.GetType().Name, view.Transform, bar, width, height));
                faults.AddRange(Over(window.GetType().Name, view.Transform, pictures));
            }
            window.Hide();
            Seconds(0.7f);
        }
        foreach (var fault in faults.Distinct())
            output.WriteLine(fault);
        Assert.Empty(faults.Distinct());
    }

    /// <summary>The hall's swinging and 3D pictures shown now: the air-drop's chute and crate, the character.</summary>
    private static IEnumerable<Graphic> Pictures(Transform hall)
    {
        foreach (var graphic in hall.GetComponentsInChildren<Graphic>())
            if (
                graphic.GameObject.ActiveInHierarchy
                && graphic is RawImage or Image { GameObject.Name: "Chute" or "Icon" }
            )
                yield return graphic;
    }

    /// <summary>A window with a dim takes every tap on the hall's pictures: it is drawn over them.</summary>
    private IEnumerable<string> Over(string window, Transform root, List<Graphic> pictures)
    {
        if (root.FindDeep("Dim") is not { } dim || !dim.GameObject.ActiveInHierarchy)
            yield break;
        foreach (var picture in pictures)
        {
            if (!picture.GameObject.ActiveInHierarchy)
                continue;
            var box = ScreenRect(picture.Transform);
            var centre = new System.Numerics.Vector2(box.X + box.Width / 2, box.Y + box.Height / 2);
            var hit = UiSystem.Of(World).Raycast(centre);
            if (hit is null || !hit.Transform.IsChildOf(root))
                yield return $"{window}: the hall's {picture.GameObject.Name} at {box} shows over it ({hit?.GameObject.Name})";
        }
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
