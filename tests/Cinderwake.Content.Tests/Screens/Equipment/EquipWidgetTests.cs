/*
 * Tests the small widgets that equipment displays are built from: the three-row star view, the
 * single star row and the icon that switches between two sizes. The star view and the icon are
 * built inside World.BeginTemplate and then instantiated under the popup layer, with one frame run
 * before they are used. The single row is built directly in the layer. Expected numbers come from
 * the inline data, so a changed rule for stars or sizes shows up there.
 */
using System.Numerics;
using Cinderwake.Content.Screens.Equipment;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Equipment;
using Cinderwake.UI;

namespace Cinderwake.Tests.Screens.Equipment;

/// <summary>The grade stars and the two-size equipment icon that every equipment display reuses.</summary>
public sealed class EquipWidgetTests : ScreenTest
{
    private Transform Layer => Panels.Layers[(int)ViewLayer.Popup];

    // Grade → background shown, then each slider's shown state and value (0 when hidden).
    [Theory]
    [InlineData(0, true, true, 0f, false, 0f, false, 0f)]
    [InlineData(5, false, true, 5f, false, 0f, false, 0f)]
    [InlineData(7, true, true, 5f, true, 7f, false, 0f)]
    [InlineData(10, false, true, 5f, true, 10f, false, 0f)]
    [InlineData(12, true, true, 5f, true, 10f, true, 12f)]
    [InlineData(15, false, true, 5f, true, 10f, true, 15f)]
    public void StarsFillFiveARowAndTheBackgroundShowsBehindARowStillFilling(
        int grade,
        bool background,
        bool first,
        float firstValue,
        bool second,
        float secondValue,
        bool third,
        float thirdValue
    )
    {
        EquipStarView template;
        using (World.BeginTemplate())
            template = EquipWidgetTemplates.Stars(GameObject.New<RectTransform>("row", null).Transform, 18);
        var stars = GameObject.Instantiate(template.GameObject, Layer).GetComponent<EquipStarView>()!;
        Frames(1);
        stars.UpdateData(grade);
        // The background is hidden when the grade is a positive multiple of five, because no row
        // is then partly filled; at 0 and 7 it shows.
        Assert.Equal(background, stars.m_Bg!.ActiveSelf);
        (Slider Slider, bool Shown, float Value)[] rows =
        [
            (stars.m_Lv1Slider, first, firstValue),
            (stars.m_Lv2Slider, second, secondValue),
            (stars.m_Lv3Slider, third, thirdValue),
        ];
        // A slider holds the grade itself, capped at 5, 10 or 15 by its row, not the stars within
        // the row: grade 12 gives 5, 10 and 12.
        foreach (var (slider, shown, value) in rows)
        {
            Assert.Equal(shown, slider.GameObject.ActiveSelf);
            // A hidden slider's value is not compared, so the 0 in its data is only a filler.
            if (shown)
                Assert.Equal(value, slider.Value);
        }
    }

    [Fact]
    public void TheSingleStarRowShowsTheFirstGradeStarsAndResetHidesThemAll()
    {
        var go = GameObject.New<RectTransform>("stars", Layer);
        var row = go.AddComponent<EquipStarView2>();
        row.m_GroupStar =
        [
            .. Enumerable.Range(0, 5).Select(i => GameObject.New<RectTransform>("star" + i, go.Transform)),
        ];
        // Grade 3 lights the stars at indexes 0 to 2 and leaves the last two off.
        row.UpdateData(3);
        Assert.Equal([true, true, true, false, false], row.m_GroupStar.Select(s => s.ActiveSelf));
        row.Reset();
        Assert.All(row.m_GroupStar, s => Assert.False(s.ActiveSelf));
    }

    // The template size is one of the two; the other follows from 450 to 250, axis by axis.
    [Theory]
    [InlineData(450f, 450f, true, 450f, 450f, 250f, 250f)]
    [InlineData(100f, 80f, false, 180f, 144f, 100f, 80f)]
    public void AnIconTakesItsOtherSizeFromTheHouseRatio(
        float width,
        float height,
        bool initLarge,
        float largeWidth,
        float largeHeight,
        float smallWidth,
        float smallHeight
    )
    {
        // The ratio is 450 / 250 = 1.8. A small template of 100 by 80 therefore grows to 180 by
        // 144, each axis scaled on its own, while a large one of 450 shrinks to 250.
        EquipIconSizeFitter fitter;
        using (World.BeginTemplate())
        {
            var go = GameObject.New<RectTransform>("icon", null);
            ((RectTransform)go.Transform).SizeDelta = new Vector2(width, height);
            go.AddComponent<Image>();
            fitter = go.AddComponent<EquipIconSizeFitter>();
            // Tells the fitter which of the two sizes the template has, so it must be set before
            // the copy is made.
            fitter.m_IsInitLarge = initLarge;
        }
        var icon = GameObject.Instantiate(fitter.GameObject, Layer).GetComponent<EquipIconSizeFitter>()!;
        Frames(1);
        var rect = (RectTransform)icon.Transform;
        icon.UpdateIcon("", true);
        Assert.Equal(largeWidth, rect.SizeDelta.X, 3);
        Assert.Equal(largeHeight, rect.SizeDelta.Y, 3);
        // Switching back after the large size shows that the sizes are kept and not scaled again
        // from the current one.
        icon.UpdateIcon("", false);
        Assert.Equal(smallWidth, rect.SizeDelta.X, 3);
        Assert.Equal(smallHeight, rect.SizeDelta.Y, 3);
    }
}
