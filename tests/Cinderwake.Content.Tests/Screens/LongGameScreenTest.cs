using Cinderwake.Workbench.Gallery.Hall;

namespace Cinderwake.Tests.Screens;

/// <summary>
/// A player far into a long game: the record holds the values a long game reaches before the player data starts,
/// and every screen is measured in the window's own face.
/// </summary>
public abstract class LongGameScreenTest() : ScreenTest(r => LongGame.FillRecord(r, true)), IDisposable
{
    private readonly WindowFont _font = new();

    public void Dispose()
    {
        _font.Dispose();
        GC.SuppressFinalize(this);
    }
}
