using Raylib_cs;

namespace Cinderwake.Desktop.Rendering;

/// <summary>A depth-only target the sun's view is drawn into.</summary>
public sealed unsafe class ShadowMap : IDisposable
{
    private readonly uint _color;

    public ShadowMap(int size)
    {
        Size = size;
        Id = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(Id);
        DepthTexture = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.FramebufferAttach(
            Id,
            DepthTexture,
            FramebufferAttachType.Depth,
            FramebufferAttachTextureType.Texture2D,
            0
        );
        Rlgl.EnableFramebuffer(Id);
        GlNative.NoColourBuffer();
        Ready = Rlgl.FramebufferComplete(Id);
        if (!Ready)
        {
            // Some drivers call a framebuffer without colour incomplete: it then gets an unused one.
            _color = Rlgl.LoadTexture(null, size, size, PixelFormat.UncompressedR8G8B8A8, 1);
            Rlgl.FramebufferAttach(
                Id,
                _color,
                FramebufferAttachType.ColorChannel0,
                FramebufferAttachTextureType.Texture2D,
                0
            );
            Ready = Rlgl.FramebufferComplete(Id);
        }
        GlNative.CompareDepth(DepthTexture);
        Rlgl.DisableFramebuffer();
        Texture = new Texture2D
        {
            Id = DepthTexture,
            Width = size,
            Height = size,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR32,
        };
    }

    public uint Id { get; }

    public uint DepthTexture { get; }

    public Texture2D Texture { get; }

    public int Size { get; }

    public bool Ready { get; }

    /// <summary>Bytes the device holds for it: the depth, and the colour picture where the driver wants one.</summary>
    public long Bytes => (long)Size * Size * (_color == 0 ? 4 : 8);

    public void Dispose()
    {
        Rlgl.UnloadTexture(DepthTexture);
        if (_color != 0)
            Rlgl.UnloadTexture(_color);
        Rlgl.UnloadFramebuffer(Id);
    }
}
