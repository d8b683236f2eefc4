namespace Cinderwake.Engine.Rendering;

/// <summary>
/// A picture in main memory that the host uploads to the graphics device on first use and again whenever
/// <see cref="Version"/> changes. Pixels are 8-bit RGBA, straight alpha, rows from the top of the image down.
/// </summary>
public class Texture
{
    // How many of the latest changes remember which rows they touched; a copy further behind is uploaded whole.
    private const int BandHistory = 64;

    private static int s_nextId;
    private (int Top, int Bottom)[]? _bands;

    public Texture(string name, int width, int height, byte[]? pixels = null)
        : this(name, width, height)
    {
        Pixels = pixels ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4)
            throw new ArgumentException($"texture {name}: {Pixels.Length} bytes for {width}x{height}", nameof(pixels));
    }

    /// <summary>A picture whose pixels live only on the device: <see cref="Pixels"/> is empty.</summary>
    protected Texture(string name, int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"texture size {width}x{height}");
        Id = Interlocked.Increment(ref s_nextId);
        Name = name;
        Width = width;
        Height = height;
        Pixels = [];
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

    /// <summary>
    /// Every pixel's red, green and blue are equal (white glyphs over clear black): the host may keep only a grey
    /// level and alpha on the device, which samples the same.
    /// </summary>
    public bool Grey { get; set; }

    /// <summary>Call after writing into <see cref="Pixels"/>.</summary>
    public void MarkChanged() => MarkChanged(0, Height);

    /// <summary>
    /// Call after writing into <paramref name="rows"/> rows from <paramref name="top"/> only, so that the host
    /// uploads just those (a glyph page that gained a word).
    /// </summary>
    public void MarkChanged(int top, int rows)
    {
        Version++;
        _bands ??= new (int, int)[BandHistory];
        var from = Math.Clamp(top, 0, Height);
        _bands[Version % BandHistory] = (from, Math.Clamp(top + rows, from, Height));
    }

    /// <summary>
    /// The rows, from the top, changed since <paramref name="version"/>: an empty band when none, the whole
    /// picture when that version is too far behind to tell.
    /// </summary>
    public (int Top, int Bottom) RowsChangedSince(int version)
    {
        if (version >= Version)
            return (0, 0);
        if (_bands is null || Version - version > BandHistory || version < 0)
            return (0, Height);
        var (top, bottom) = (Height, 0);
        for (var v = version + 1; v <= Version; v++)
        {
            var band = _bands[v % BandHistory];
            (top, bottom) = (Math.Min(top, band.Top), Math.Max(bottom, band.Bottom));
        }
        return top < bottom ? (top, bottom) : (0, 0);
    }

    /// <summary>Replaces the picture, possibly with another size (a growing atlas page).</summary>
    public void Replace(int width, int height, byte[] pixels)
    {
        if (pixels.Length != width * height * 4)
            throw new ArgumentException($"texture {Name}: {pixels.Length} bytes for {width}x{height}", nameof(pixels));
        Width = width;
        Height = height;
        Pixels = pixels;
        MarkChanged(0, height);
    }

    /// <summary>One opaque white pixel: what untextured quads sample.</summary>
    public static Texture White { get; } = new("white", 1, 1, [255, 255, 255, 255]);
}
