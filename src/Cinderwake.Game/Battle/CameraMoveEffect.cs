using System.Numerics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Battle;

/// <summary>
/// Blurs the picture along the camera's own motion between two frames: the shader rebuilds each pixel's world point
/// from the depth and finds where it stood in the last picture.
/// </summary>
public sealed class CameraMoveEffect : Component, IImageEffect
{
    public const string ShaderName = "MotionBlur_CameraMove";

    /// <summary>How far along the motion the picture is smeared; 1 spans the whole step since the last frame.</summary>
    public float BlurSize;

    private Material? m_mat;
    private Matrix4x4 m_curVP_Inverse;
    private Matrix4x4 m_lastVP;
    private Camera? m_cam;

    protected override void OnEnable()
    {
        if (ShaderLibrary.Find(ShaderName) is not { } shader)
        {
            Enabled = false;
            return;
        }
        m_mat = new Material(ShaderName, shader);
        m_cam = Camera.Main;
        if (m_cam is null)
        {
            Enabled = false;
            return;
        }
        m_cam.DepthTexture = true;
    }

    public Material? RenderImage(Camera camera)
    {
        if (m_mat is null || m_cam is null || m_cam.IsDestroyed)
            return null;
        var vp = m_cam.WorldToCameraMatrix * m_cam.ProjectionMatrix;
        Matrix4x4.Invert(vp, out m_curVP_Inverse);
        m_mat.SetFloat(ShaderLibrary.BlurSize, BlurSize);
        m_mat.SetMatrix(ShaderLibrary.CurVPInverse, m_curVP_Inverse);
        m_mat.SetMatrix(ShaderLibrary.LastVP, m_lastVP);
        m_lastVP = vp;
        return m_mat;
    }
}
