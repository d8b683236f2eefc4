/*
 * Checks that LogFormat.Line puts the given time and level before a bare message, yet returns an
 * already stamped one unchanged, keeping its own Error over the Info passed in.
 */
using Cinderwake.Desktop.Host;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests;

public sealed class LogFormatTests
{
    private static readonly DateTime Noon = new(2026, 5, 4, 12, 0, 0);

    /// <summary>
    /// An opening bracket alone is no stamp, so the third case still gains one.
    /// </summary>
    [Theory]
    [InlineData("quit", "[2026-05-04 12:00:00] [Info] quit")]
    [InlineData("[2026-01-02 03:04:05] [Error] no scene", "[2026-01-02 03:04:05] [Error] no scene")]
    [InlineData("[not a stamp] x", "[2026-05-04 12:00:00] [Info] [not a stamp] x")]
    public void ALineIsStampedOnce(string message, string expected) =>
        Assert.Equal(expected, LogFormat.Line(LogLevel.Info, message, Noon));
}
