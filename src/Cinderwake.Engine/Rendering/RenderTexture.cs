namespace Cinderwake.Engine.Rendering;

/// <summary>
/// A picture that a camera draws into (a showcase model inside a window). The host owns its pixels on the
/// device; <see cref="Texture.Pixels"/> stays empty. Quads that sample it show the camera's latest frame.
/// </summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(string name, int width, int height)
        : base(name, width, height) { }
}
