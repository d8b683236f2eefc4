using System.Numerics;
using Raylib_cs;

namespace Cinderwake.Desktop.Rendering;

/// <summary>One quad over the whole viewport, for the passes that paint every pixel of a view.</summary>
internal static class ViewQuad
{
    /// <summary>Makes a 0..1 square over the viewport the space to draw in, with no depth test and no culling.</summary>
    public static void Enter()
    {
        Rlgl.SetMatrixProjection(GlSpace.ToRaylib(Matrix4x4.CreateOrthographicOffCenter(0, 1, 0, 1, -1, 1)));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>Draws the square in white, carrying the bound texture's whole picture when <paramref name="textured"/>.</summary>
    public static void Draw(bool textured)
    {
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Corner(0, 0, textured);
        Corner(1, 0, textured);
        Corner(1, 1, textured);
        Corner(0, 1, textured);
        Rlgl.End();
    }

    /// <summary>Gives the depth test and culling back, as <see cref="Enter"/> found them.</summary>
    public static void Leave()
    {
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Corner(float x, float y, bool textured)
    {
        if (textured)
            Rlgl.TexCoord2f(x, y);
        Rlgl.Vertex2f(x, y);
    }
}
