namespace Cinderwake.Engine.Rendering;

/// <summary>A module that adds to the frame after the world's renderers (the UI fills the 2D pass so).</summary>
public interface IDrawContributor
{
    void Contribute(DrawList list);
}
