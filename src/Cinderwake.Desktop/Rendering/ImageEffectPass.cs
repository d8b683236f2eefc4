using System.Numerics;
using Cinderwake.Engine.Rendering;
using Raylib_cs;
using Material = Cinderwake.Engine.Rendering.Material;

namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// Draws a camera whose picture goes through an image effect: first into a picture of its own with a depth texture,
/// then that picture onto the screen through the effect's shader.
/// </summary>
internal sealed unsafe class ImageEffectPass : IDisposable
{
    private readonly Shader _motionBlur = Raylib.LoadShaderFromMemory(
        ShaderSources.SpriteVertex,
        ShaderSources.MotionBlurFragment
    );
    private readonly Dictionary<string, int> _locations = new(StringComparer.Ordinal);
    private uint _framebuffer;
    private uint _color;
    private uint _depth;
    private int _width;
    private int _height;

    /// <summary>Whether the pass draws this material; cameras that only add to a picture below keep drawing plainly.</summary>
    public static bool Draws(in CameraDraw camera) =>
        camera.ImageEffect is { Shader: ShaderKind.CameraMotionBlur }
        && camera.Clear is CameraClear.Sky or CameraClear.Color;

    /// <summary>Bytes the device holds for the effect's picture, colour and depth.</summary>
    public long Bytes => _framebuffer == 0 ? 0 : (long)_width * _height * 8;

    /// <summary>Makes the effect's own picture at the given size; false when the device cannot.</summary>
    public bool Ready(int width, int height) => Ensure(width, height);

    /// <summary>Binds the effect's picture, made <see cref="Ready"/> at this size; the camera then draws into all of it.</summary>
    public void Begin(int width, int height)
    {
        Ensure(width, height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(_framebuffer);
    }

    /// <summary>Draws the effect's picture into <paramref name="area"/> of the bound framebuffer through the material.</summary>
    public void Draw(Material material, ViewArea area)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(area.X, area.Y, area.Width, area.Height);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(area.X, area.Y, area.Width, area.Height);
        ViewQuad.Enter();
        Raylib.BeginShaderMode(_motionBlur);
        SetFloat(ShaderLibrary.BlurSize, material.GetFloat(ShaderLibrary.BlurSize));
        SetMatrix(ShaderLibrary.CurVPInverse, material.GetMatrix(ShaderLibrary.CurVPInverse));
        SetMatrix(ShaderLibrary.LastVP, material.GetMatrix(ShaderLibrary.LastVP));
        Raylib.SetShaderValueTexture(_motionBlur, Location("depthTexture"), DepthPicture());
        Rlgl.SetTexture(_color);
        ViewQuad.Draw(textured: true);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Raylib.EndShaderMode();
        ViewQuad.Leave();
        Rlgl.DisableScissorTest();
    }

    private Texture2D DepthPicture() =>
        new()
        {
            Id = _depth,
            Width = _width,
            Height = _height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR32,
        };

    private void SetFloat(string name, float value) =>
        Raylib.SetShaderValue(_motionBlur, Location(name), value, ShaderUniformDataType.Float);

    // The shader multiplies column vectors, so the engine's row-vector matrices go up as Raylib takes them.
    private void SetMatrix(string name, Matrix4x4 value) =>
        Raylib.SetShaderValueMatrix(_motionBlur, Location(name), GlSpace.ToRaylib(value));

    private int Location(string name)
    {
        if (!_locations.TryGetValue(name, out var location))
            _locations[name] = location = Raylib.GetShaderLocation(_motionBlur, name);
        return location;
    }

    private bool Ensure(int width, int height)
    {
        if (_framebuffer != 0 && width == _width && height == _height)
            return true;
        Release();
        (_width, _height) = (width, height);
        _framebuffer = Rlgl.LoadFramebuffer();
        DeviceWork.Target();
        Rlgl.EnableFramebuffer(_framebuffer);
        _color = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        _depth = Rlgl.LoadTextureDepth(width, height, false);
        Rlgl.FramebufferAttach(
            _framebuffer,
            _color,
            FramebufferAttachType.ColorChannel0,
            FramebufferAttachTextureType.Texture2D,
            0
        );
        Rlgl.FramebufferAttach(
            _framebuffer,
            _depth,
            FramebufferAttachType.Depth,
            FramebufferAttachTextureType.Texture2D,
            0
        );
        var complete = Rlgl.FramebufferComplete(_framebuffer);
        Rlgl.DisableFramebuffer();
        if (!complete)
            Release();
        return complete;
    }

    private void Release()
    {
        if (_framebuffer == 0)
            return;
        Rlgl.UnloadTexture(_color);
        Rlgl.UnloadTexture(_depth);
        Rlgl.UnloadFramebuffer(_framebuffer);
        (_framebuffer, _color, _depth) = (0, 0, 0);
    }

    public void Dispose()
    {
        Release();
        Raylib.UnloadShader(_motionBlur);
    }
}
