using Cinderwake.Engine.Scene;

namespace Cinderwake.Workbench.Gallery;

/// <summary>
/// One picture of the gallery: a kind ("screens", "models", "effects", "stages"), a name, and a builder that sets up
/// a fresh world with its camera. The world runs <see cref="Seconds"/> of game time before the picture is taken.
/// </summary>
public sealed record GalleryEntry(string Kind, string Name, Action<GalleryContext> Build)
{
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public float Seconds { get; init; } = 1;

    public string Id => $"{Kind}/{Name}";
}

/// <summary>What an entry builds in.</summary>
public sealed record GalleryContext(World World, string Language);

/// <summary>A set of gallery entries; any public class implementing this with a parameterless constructor is found.</summary>
public interface IGallerySource
{
    IEnumerable<GalleryEntry> Entries();
}
