using Cinderwake.Engine.Timing;

namespace Cinderwake.Tests.Timing;

public sealed class GameRandomTests
{
    [Fact]
    public void ThePlaceInTheSequenceTellsSourcesThatWillDrawAlikeFromThoseThatWillNot()
    {
        var a = new GameRandom(18);
        var b = new GameRandom(18);
        Assert.Equal(a.Place, b.Place);
        Assert.NotEqual(a.Place, new GameRandom(19).Place);

        a.NextUInt();
        Assert.NotEqual(a.Place, b.Place);
        b.NextUInt();
        Assert.Equal(a.Place, b.Place);
        Assert.Equal(a.NextUInt(), b.NextUInt());

        // One draw more on either side is told apart for a long stretch of the sequence.
        var seen = new HashSet<ulong>();
        for (var i = 0; i < 10_000; i++)
        {
            Assert.True(seen.Add(a.Place));
            a.NextUInt();
        }
    }
}
