namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// Running totals of what has been handed to the graphics device since the process started: meshes, textures,
/// and drawing targets. A frame that adds to them paid for the upload, which is what a first use costs.
/// </summary>
public static class DeviceWork
{
    public static long Meshes { get; private set; }

    public static long MeshVertices { get; private set; }

    public static long Textures { get; private set; }

    public static long TextureBytes { get; private set; }

    public static long Targets { get; private set; }

    internal static void Mesh(int vertices)
    {
        Meshes++;
        MeshVertices += vertices;
    }

    internal static void Texture(long bytes)
    {
        Textures++;
        TextureBytes += bytes;
    }

    internal static void Target() => Targets++;
}
