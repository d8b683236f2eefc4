/*
 * Checks that the pointing hand of a weapon lesson stays clear of the ammo counts. The constructor
 * opens the battle HUD with its gun UI, and the theory then sets the guide's type and step and
 * lets the HUD start that lesson. ScreenRect and GlyphRect turn the hand and each count into
 * screen rectangles, which Overlap compares over 45 frames.
 */
using System.Numerics;
using Cinderwake.BattleUI;
using Cinderwake.Data;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Hall;
using Cinderwake.PlayerData;
using Cinderwake.UI;

namespace Cinderwake.Tests.Screens.Battle;

public sealed class WeaponLessonHandTests : ScreenTest
{
    private readonly BattleWin _hud;

    public WeaponLessonHandTests()
    {
        _hud = BattleWin.Instance;
        _hud.Show();
        Frames(3);
        _hud.ShowGunUI();
    }

    private RectF ScreenRect(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var ui = UiSystem.Of(World);
        // Min starts at the largest value and max at the smallest, so the first corner replaces
        // both.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var p = ui.WorldToScreen(corner);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return RectF.FromMinMax(min.X, min.Y, max.X, max.Y);
    }

    // The count's own letters, not its whole line-wide box.
    private RectF GlyphRect(Text text)
    {
        var box = ScreenRect((RectTransform)text.Transform);
        // The text extent is in the rect's local units, so it is scaled by screen width over local
        // width: an extent of 30 in a box 120 wide that covers 60 on screen gives 15. The result
        // is centred in the box, which holds only for centred text.
        var width = text.Layout.Extent.X * box.Width / ((RectTransform)text.Transform).Rect.Width;
        return new RectF(box.X + (box.Width - width) / 2, box.Y, width, box.Height);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that merely share an edge do not overlap.
    /// </summary>
    private static bool Overlap(RectF a, RectF b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    [Theory]
    [InlineData(2)] // switch to the pistol
    [InlineData(5)] // back to the rifle
    public void TheHandOfAWeaponLessonLeavesTheAmmoCountsInSight(int step)
    {
        var guide = GameDB.Instance.PlayerGuideProxy;
        guide.CurGuideType = (int)GuideType.Train;
        guide.CurGuideStep = step;
        if (step == 2)
            _hud.CheckTrainGuide2();
        else
            _hud.CheckTrainGuide5();
        Frames(3);
        Assert.True(guide.IsInGuide);
        var overlay = Panels.GetWindow<GuideWin>()!.Overlay!;
        var finger = (RectTransform)overlay.HandBox.GetChild(0);
        var counts = new[] { "SelectGun1", "SelectGun2", "Boom" }
            .SelectMany(name => GameObject.Find(name)!.GetComponentsInChildren<Text>(true))
            .Where(t => t.GameObject.Name == "num" && t.GameObject.ActiveInHierarchy)
            .ToList();
        // Without a count to compare, the loop below would pass without testing anything.
        Assert.NotEmpty(counts);
        for (var frame = 0; frame < 45; frame++)
        {
            Frames(1);
            foreach (var count in counts)
                Assert.False(
                    Overlap(ScreenRect(finger), GlyphRect(count)),
                    $"the hand {ScreenRect(finger)} covers {GlyphRect(count)} under {count.Transform.Parent!.Parent!.GameObject.Name} on frame {frame}"
                );
        }
    }
}
