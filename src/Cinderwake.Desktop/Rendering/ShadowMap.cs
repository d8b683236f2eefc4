using Raylib_cs;

namespace Cinderwake.Desktop.Rendering;

/// <summary>A depth-only target the sun's view is drawn into.</summary>
internal sealed unsafe class ShadowMap : IDisposable
{
    private readonly uint _color;

    public ShadowMap(int size)
    {
        Size = size;
        Id = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(Id);
        DepthTexture = Rlgl.LoadTextureDepth(size, size, false);
        // Some drivers call a framebuffer without colour incomplete, so it gets a small unused one.
        _color = Rlgl.LoadTexture(null, size, size, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(
            Id,
            _color,
            FramebufferAttachType.ColorChannel0,
            FramebufferAttachTextureType.Texture2D,
            0
        );
        Rlgl.FramebufferAttach(
            Id,
            DepthTexture,
            FramebufferAttachType.Depth,
            FramebufferAttachTextureType.Texture2D,
            0
        );
        Ready = Rlgl.FramebufferComplete(Id);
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

    public void Dispose()
    {
        Rlgl.UnloadTexture(DepthTexture);
        Rlgl.UnloadTexture(_color);
        Rlgl.UnloadFramebuffer(Id);
    }
}
