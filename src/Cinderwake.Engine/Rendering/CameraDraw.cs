using System.Numerics;

namespace Cinderwake.Engine.Rendering;

/// <summary>
/// One camera in a frame, in the order drawn (lowest depth first). <see cref="View"/> and
/// <see cref="Projection"/> use row vectors and the left-handed world; the projection maps visible depth to
/// 0..1 (near..far), x right and y up in -1..1.
/// </summary>
public struct CameraDraw
{
    public Matrix4x4 View;
    public Matrix4x4 Projection;
    public Vector3 Position;
    public Vector3 Forward;
    public float Near;
    public float Far;

    /// <summary>Layers drawn, bit n for layer n.</summary>
    public int CullingMask;

    public float Depth;
    public CameraClear Clear;
    public Vector4 Background;

    /// <summary>Part of the target covered, 0..1 from the lower-left corner.</summary>
    public RectF Viewport;

    /// <summary>Null draws to the screen.</summary>
    public RenderTexture? Target;

    /// <summary>Apply the environment's fog to what this camera draws.</summary>
    public bool Fog;

    /// <summary>Keep a depth picture of this camera's view.</summary>
    public bool DepthTexture;

    /// <summary>The picture is drawn through this material once the camera has drawn it; none draws it as it is.</summary>
    public Material? ImageEffect;
}
