/*
 * Checks two static helpers of BattlePlayerInfoView without building a view: GrenadeLook, whose
 * colour carries red in X and green in Y, and ChargeOf, asked once per slider.
 */
using Cinderwake.BattleUI;

namespace Cinderwake.Tests.BattleUI;

public sealed class PlayerInfoPanelTests
{
    [Theory]
    [InlineData(0, "00", 1f, 0f)]
    [InlineData(7, "07", 180 / 255f, 180 / 255f)]
    [InlineData(12, "12", 1f, 1f)]
    public void GrenadesShowTwoDigits_RedWhenNone_GreyWhenFew(int count, string text, float red, float green)
    {
        var (shown, colour) = BattlePlayerInfoView.GrenadeLook(count);
        Assert.Equal(text, shown);
        Assert.Equal(red, colour.X, 3);
        Assert.Equal(green, colour.Y, 3);
    }

    /// <summary>
    /// Slider i shows the progress above i * 100, held between 0 and 1: 125 fills the first and
    /// leaves 25/100 = 0.25 for the second.
    /// </summary>
    [Theory]
    [InlineData(125, new[] { 1f, 0.25f, 0f, 0f })]
    [InlineData(0, new[] { 0f, 0f, 0f, 0f })]
    [InlineData(400, new[] { 1f, 1f, 1f, 1f })]
    [InlineData(300, new[] { 1f, 1f, 1f, 0f })]
    public void BulletTimeFillsFourSlidersAHundredEach(int progress, float[] sliders)
    {
        Assert.Equal(sliders, Enumerable.Range(0, 4).Select(i => BattlePlayerInfoView.ChargeOf(progress, i)));
    }
}
