using System.Numerics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>
/// Finds a visible, clickable widget by its text or object name and says where it is on screen. The UI toolkit
/// supplies one; scenarios ask every registered locator in turn.
/// </summary>
public interface IWidgetLocator
{
    /// <summary>Pixels from the lower-left corner of the game area, or null when nothing visible matches.</summary>
    Vector2? Locate(World world, string textOrName, int screenWidth, int screenHeight);
}
