using Cinderwake.Enemies;

namespace Cinderwake.Tests.Enemies;

public sealed class FiguresAheadTests
{
    /// <summary>Each kind gets copies for the most of it one wave brings, however many waves bring it, up to the cap.</summary>
    [Theory]
    [InlineData(new[] { 7 }, new[] { 7, 7 }, 7, 2)]
    [InlineData(new[] { 7, 7, 7 }, new[] { 7 }, 7, 3)]
    [InlineData(new[] { 7, 7, 7, 7, 7, 7 }, new int[0], 7, EnemyManager.FiguresAhead)]
    [InlineData(new[] { 7, 8, 8 }, new[] { 9 }, 8, 2)]
    public void AKindGetsAsManyCopiesAsOneWaveBringsAtMost(int[] first, int[] second, int id, int expected)
    {
        var figures = new Dictionary<int, int>();
        EnemyManager.CountFigures(figures, [.. first]);
        EnemyManager.CountFigures(figures, [.. second]);
        Assert.Equal(expected, figures[id]);
    }
}
