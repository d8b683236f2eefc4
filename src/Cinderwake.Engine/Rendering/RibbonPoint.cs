using System.Numerics;

namespace Cinderwake.Engine.Rendering;

/// <summary>A point of a line or trail, with its width and colour there.</summary>
public record struct RibbonPoint(Vector3 Position, float Width, Vector4 Color);
