/*
 * Checks TransferTime.Left, which turns remaining bytes and a rate into a TimeSpan, at ordinary
 * and extreme values.
 */
using Cinderwake.Update.Segmentix;

namespace Cinderwake.Tests.Update;

public sealed class TransferTimeTests
{
    /// <summary>
    /// The first case gives 4e15 seconds, while a TimeSpan ends near 9.2e11; a zero or NaN rate
    /// gives no finite time.
    /// </summary>
    [Theory]
    [InlineData(4e9, 1e-6)]
    [InlineData(4e9, double.Epsilon)]
    [InlineData(1e300, 1)]
    [InlineData(1000, 0)]
    [InlineData(1000, double.NaN)]
    [InlineData(double.PositiveInfinity, 1)]
    public void ARateTooSlowForATimeSpanLeavesTheLongestTimeInsteadOfThrowing(double bytes, double rate) =>
        Assert.Equal(TimeSpan.MaxValue, TransferTime.Left(bytes, rate));

    [Fact]
    public void BytesLeftAtTheirRateTakeTheirSeconds()
    {
        Assert.Equal(TimeSpan.FromSeconds(4), TransferTime.Left(1000, 250));
        Assert.Equal(TimeSpan.Zero, TransferTime.Left(0, 250));
    }
}
