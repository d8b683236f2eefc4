using Cinderwake.Engine.Scene;

namespace Cinderwake.UI;

/// <summary>
/// Marks a picture drawn over the screen on purpose to point at a part of it (the lesson's bobbing hand): what it
/// lies over is meant to show under it, so it hides nothing the layout check reports.
/// </summary>
public sealed class PointingMark : Component { }
