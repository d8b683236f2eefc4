namespace Cinderwake.Engine.Rendering;

/// <summary>
/// A full-screen effect on the picture of the camera it sits beside. Asked once for each picture the camera draws;
/// the picture is then drawn through the returned material, or left as it is for none. The effect's shader reads the
/// camera's colour and, when <see cref="Camera.DepthTexture"/> is on, its depth.
/// </summary>
public interface IImageEffect
{
    Material? RenderImage(Camera camera);
}
