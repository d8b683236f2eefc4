using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Hall;
using Cinderwake.PlayerData;
using Cinderwake.UI;
using Xunit.Abstractions;

namespace Cinderwake.Tests.Screens;

/// <summary>
/// Every red dot a screen can show, all lit at once on the hall's tabs and on every window at the values a long game
/// reaches, in both languages: none lies under a button, a frame or a text drawn after it.
/// </summary>
public sealed class RedDotLayoutTests(ITestOutputHelper output) : LongGameScreenTest(output)
{
    // Long enough for the windows that hold their close button back for a moment (the sign-in's, 2 s).
    private const int Settle = 150;

    /// <summary>Shown without an item, the detail window has nothing of its own to measure.</summary>
    private static readonly HashSet<string> NeedsItsData = ["EquipDetailWin"];

    private static readonly HallChildViewType[] Tabs =
    [
        HallChildViewType.Chapter,
        HallChildViewType.Equip,
        HallChildViewType.Shop,
        HallChildViewType.Perks,
        HallChildViewType.Task,
    ];

    [Theory]
    [InlineData(LanguageUtil.LanguageType.Chinese)]
    [InlineData(LanguageUtil.LanguageType.English)]
    public void NoRedDotLiesUnderWhatIsDrawnAfterIt(LanguageUtil.LanguageType language)
    {
        PlayIn(language);
        AtScreen(540, 960);
        var hall = ShowTrainedHall();
        Panels.GetWindow<TopPlayerInfoWin>()!.Show();
        Seconds(1f);
        var faults = new List<string>();
        foreach (var tab in Tabs)
        {
            hall.SwitchChildView(tab, true);
            Seconds(0.5f);
            faults.AddRange(DotFaults(hall).Select(f => $"{tab} tab: {f}"));
        }
        foreach (var window in Panels.Windows.ToList())
        {
            if (window == hall || NeedsItsData.Contains(window.GetType().Name) || window is TopPlayerInfoWin)
                continue;
            window.Show();
            Frames(Settle);
            if (window.IsActive)
                faults.AddRange(DotFaults(window));
            window.Hide();
            Frames(40);
        }
        AssertNone(faults);
    }

    /// <summary>Lights every red dot of the window whose place is shown, and measures what covers them.</summary>
    private List<string> DotFaults(UIWindow window)
    {
        foreach (var image in window.Behavior!.GetComponentsInChildren<Image>(includeInactive: true))
            if (LayoutAudit.IsRedDot(image) && image.Transform.Parent is { GameObject.ActiveInHierarchy: true })
                image.GameObject.SetActive(true);
        Frames(2);
        UiSystem.Of(World).ForceLayout();
        var faults = LayoutAudit.Faults(Panels, (RectTransform)window.Behavior.Transform);
        return [.. faults.Where(f => f.Contains(": red dot (", StringComparison.Ordinal))];
    }
}
