using Cinderwake.Engine.Scene;

namespace Cinderwake.UI;

/// <summary>
/// Marks a layer of the HUD whose pictures stand on points of the world (damage numbers, enemies' health bars):
/// they pass under the HUD's own widgets as the fight moves, as the world does, so only marks of the same layer
/// lying over each other count as covering one another.
/// </summary>
public sealed class WorldMarks : Component { }
