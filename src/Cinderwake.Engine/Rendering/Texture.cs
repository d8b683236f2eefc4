namespace Cinderwake.Engine.Rendering;

/// <summary>
/// A picture in main memory that the host uploads to the graphics device on first use and again whenever
/// <see cref="Version"/> changes. Pixels are 8-bit RGBA, straight alpha, rows from the top of the image down.
/// </summary>
public class Texture
{
    private static int s_nextId;

    public Texture(string name, int width, int height, byte[]? pixels = null)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"texture size {width}x{height}");
        Id = Interlocked.Increment(ref s_nextId);
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4)
            throw new ArgumentException($"texture {name}: {Pixels.Length} bytes for {width}x{height}", nameof(pixels));
    }

    /// <summary>Unique for the process; the host keys its device copies by it.</summary>
    public int Id { get; }

    public string Name { get; set; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public byte[] Pixels { get; private set; }

    /// <summary>Grows on every change of the pixels; the host re-uploads when it differs from its copy.</summary>
    public int Version { get; private set; }

    /// <summary>Smooth (bilinear) sampling; off gives hard pixels.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Repeat outside 0..1 instead of clamping (scrolling treads, water).</summary>
    public bool Repeat { get; set; }

    /// <summary>Call after writing into <see cref="Pixels"/>.</summary>
    public void MarkChanged() => Version++;

    /// <summary>Replaces the picture, possibly with another size (a growing atlas page).</summary>
    public void Replace(int width, int height, byte[] pixels)
    {
        if (pixels.Length != width * height * 4)
            throw new ArgumentException($"texture {Name}: {pixels.Length} bytes for {width}x{height}", nameof(pixels));
        Width = width;
        Height = height;
        Pixels = pixels;
        Version++;
    }

    /// <summary>One opaque white pixel: what untextured quads sample.</summary>
    public static Texture White { get; } = new("white", 1, 1, [255, 255, 255, 255]);
}
