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

    /// <summary>The largest mesh and texture handed over since <see cref="TakeLargest"/>, by name.</summary>
    private static (string? Name, long Size) _largestMesh,
        _largestTexture;

    internal static void Mesh(int vertices, string name)
    {
        Meshes++;
        MeshVertices += vertices;
        if (vertices > _largestMesh.Size)
            _largestMesh = (name, vertices);
    }

    internal static void Texture(long bytes, string name)
    {
        Textures++;
        TextureBytes += bytes;
        if (bytes > _largestTexture.Size)
            _largestTexture = (name, bytes);
    }

    /// <summary>
    /// The names of the largest mesh (in vertices) and texture (in bytes) handed over since the last call, null where
    /// none was, and starts afresh: what a frame that uploaded spent it on.
    /// </summary>
    public static (string? Mesh, string? Texture) TakeLargest()
    {
        var names = (_largestMesh.Name, _largestTexture.Name);
        _largestMesh = default;
        _largestTexture = default;
        return names;
    }

    internal static void Target() => Targets++;
}
