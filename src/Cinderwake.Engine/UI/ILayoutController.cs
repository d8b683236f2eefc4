using System.Numerics;

namespace Cinderwake.Engine.UI;

/// <summary>A component that sizes or places rectangles in the frame's layout pass.</summary>
public interface ILayoutController
{
    void ApplyLayout();
}

/// <summary>Something with a natural size: a layout group from its children, a text from its glyphs.</summary>
public interface ILayoutSource
{
    Vector2 PreferredSize { get; }
}
