/*
 * Checks which gift codes the window refuses by their width and by its check text.
 */
using Cinderwake.LiveOps;

namespace Cinderwake.Tests.LiveOps;

public sealed class GiftCodeTests
{
    /// <summary>
    /// Widths from 3 to 8 pass: four wide characters make 8, five make 10.
    /// </summary>
    [Theory]
    [InlineData("abc", false)]
    [InlineData("A1B2C3D4", false)]
    [InlineData("ab", true)]
    [InlineData("A1B2C3D4E", true)]
    [InlineData("新年快乐", false)]
    [InlineData("新年快乐啊", true)]
    [InlineData("", true)]
    public void CodesAreCheckedByLength_WideCharactersCountingTwo(string code, bool refused) =>
        Assert.Equal(refused, GiftCodeWin.IsRefused(code, GiftCodeWin.CheckText));

    [Fact]
    public void AWindowWithoutTheCheckTextRefusesEveryCode() => Assert.True(GiftCodeWin.IsRefused("abcd", "000000"));
}
