using Cinderwake.Core;
using Cinderwake.Workbench.Gallery.Hall;
using Xunit.Abstractions;

namespace Cinderwake.Tests.Screens;

/// <summary>
/// A player far into a long game: the record holds the values a long game reaches before the player data starts,
/// the store is filled once it has, and every screen is measured in the window's own face.
/// </summary>
public abstract class LongGameScreenTest(ITestOutputHelper output)
    : ScreenTest(r => LongGame.FillRecord(r, true)),
        IDisposable
{
    private readonly WindowFont _font = new();

    /// <summary>The long game's store, in <paramref name="language"/>.</summary>
    protected static void PlayIn(LanguageUtil.LanguageType language)
    {
        LongGame.FillStore();
        LanguageUtil.ChangeLanuage(language);
    }

    /// <summary>Writes each fault out once and fails on any.</summary>
    protected void AssertNone(IEnumerable<string> faults)
    {
        var distinct = faults.Distinct().ToList();
        foreach (var fault in distinct)
            output.WriteLine(fault);
        Assert.Empty(distinct);
    }

    public void Dispose()
    {
        _font.Dispose();
        GC.SuppressFinalize(this);
    }
}
