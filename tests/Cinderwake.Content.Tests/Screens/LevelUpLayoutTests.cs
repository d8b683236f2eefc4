using Cinderwake.Engine.UI;
using Cinderwake.Hall;

namespace Cinderwake.Tests.Screens;

/// <summary>
/// A level that brings no new perks leaves no empty band where their row goes: the rewards' caption follows the
/// perk points as closely as the new perks' caption does when there are some, and the claim button stays inside.
/// </summary>
public sealed class LevelUpLayoutTests : ScreenTest
{
    [Fact]
    public void RewardsCloseUpWhenNoPerksCome()
    {
        var withPerks = Measure(1, 3);
        Assert.True(withPerks.Perks);
        var without = Enumerable.Range(3, 60).Select(level => Measure(level, level + 1)).First(m => !m.Perks);
        Assert.True(
            without.Gap <= withPerks.Gap + 20,
            $"level {without.Level}: {without.Gap:0} below the points, against {withPerks.Gap:0} with new perks"
        );
        Assert.True(withPerks.ClaimInside && without.ClaimInside, "the claim button lies off the panel");
    }

    /// <summary>
    /// Shows a level's window: whether it lists new perks, how far below the perk points the next caption begins,
    /// and whether the claim button lies on the panel.
    /// </summary>
    private (int Level, bool Perks, float Gap, bool ClaimInside) Measure(int from, int to)
    {
        var window = Panels.GetWindow<LevelUpWin>()!;
        window.ShowByPrevLevel(from, to, null);
        Seconds(1f);
        var view = (LevelUpBhvr)window.Behavior!;
        var points = GlyphRect(view.PerksPointText);
        var next = view.Panel!.GameObject.GetComponentsInChildren<Text>()
            .Where(t => t != view.PerksPointText && t.GameObject.ActiveInHierarchy && t.PlainText.Length > 0)
            .Select(GlyphRect)
            .Where(r => r.YMax < points.Y)
            .Max(r => r.YMax);
        var panel = ScreenRect(view.Panel!);
        var claim = ScreenRect(view.GetButton.Transform);
        var result = (from, view.GetTianf.ActiveSelf, points.Y - next, claim.Y >= panel.Y && claim.YMax <= panel.YMax);
        window.Hide();
        Seconds(0.5f);
        return result;
    }
}
