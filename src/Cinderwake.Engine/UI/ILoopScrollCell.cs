namespace Cinderwake.Engine.UI;

/// <summary>
/// A component on a recycling list's cell root that is told which item to show. The list activates the cell
/// first (so its enable callbacks have run), then calls this; putting the cell away deactivates it.
/// </summary>
public interface ILoopScrollCell
{
    void ScrollCellIndex(LoopScrollRect list, int index);
}
