namespace Cinderwake.Desktop.Rendering;

/// <summary>A rectangle of the framebuffer in pixels, from its lower-left corner.</summary>
internal readonly record struct ViewArea(int X, int Y, int Width, int Height)
{
    /// <summary>The part of this area that a 0..1 viewport covers.</summary>
    public ViewArea Sub(Engine.Rendering.RectF viewport)
    {
        var x = X + (int)MathF.Round(viewport.X * Width);
        var y = Y + (int)MathF.Round(viewport.Y * Height);
        var w = Math.Max(1, (int)MathF.Round(viewport.Width * Width));
        var h = Math.Max(1, (int)MathF.Round(viewport.Height * Height));
        return new ViewArea(x, y, w, h);
    }
}
