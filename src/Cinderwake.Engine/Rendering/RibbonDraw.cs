namespace Cinderwake.Engine.Rendering;

/// <summary>A camera-facing strip through <see cref="Count"/> points of <see cref="DrawList.RibbonPoints"/>.</summary>
public struct RibbonDraw
{
    public int First;
    public int Count;
    public DrawnMaterial Material;
    public int Layer;
}
