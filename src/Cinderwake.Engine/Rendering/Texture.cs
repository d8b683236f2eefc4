namespace Cinderwake.Engine.Rendering;

/// <summary>
/// A picture in main memory that the host uploads to the graphics device on first use and again whenever
/// <see cref="Version"/> changes. Pixels are 8-bit RGBA, straight alpha, rows from the top of the image down; a
/// <see cref="Coverage"/> picture keeps only the alpha, one byte a pixel, over white.
/// </summary>
public class Texture
{
    // How many of the latest changes remember which rows they touched; a copy further behind is uploaded whole.
    private const int BandHistory = 64;

    private static int s_nextId;
    private (int Top, int Bottom)[]? _bands;
    private Func<byte[]>? _repaint;
    private byte[]? _alpha;

    public Texture(string name, int width, int height, byte[]? pixels = null)
        : this(name, width, height, pixels, 4) { }

    private Texture(string name, int width, int height, byte[]? pixels, int bytesPerPixel)
        : this(name, width, height)
    {
        BytesPerPixel = bytesPerPixel;
        Pixels = pixels ?? new byte[width * height * bytesPerPixel];
        if (Pixels.Length != width * height * bytesPerPixel)
            throw new ArgumentException($"texture {name}: {Pixels.Length} bytes for {width}x{height}", nameof(pixels));
    }

    /// <summary>
    /// A white picture whose pixels are one byte each, their alpha (glyph pages): a quarter of the memory of the
    /// same picture in RGBA, and it samples the same.
    /// </summary>
    public static Texture Coverage(string name, int width, int height, byte[]? alpha = null) =>
        new(name, width, height, alpha, 1);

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

    /// <summary>4 for RGBA, 1 for a <see cref="Coverage"/> picture.</summary>
    public int BytesPerPixel { get; } = 4;

    /// <summary>White pixels with only their alpha kept, one byte each (see <see cref="Coverage"/>).</summary>
    public bool IsCoverage => BytesPerPixel == 1;

    /// <summary>Where the alpha of the first pixel sits in <see cref="Pixels"/>; the next is <see cref="BytesPerPixel"/> on.</summary>
    public int AlphaOffset => BytesPerPixel - 1;

    /// <summary>
    /// The alpha of every pixel, rows from the top: the first at <see cref="AlphaStart"/>, each next one
    /// <see cref="AlphaStride"/> on. Readable whether or not the colour is held (see <see cref="DropColour"/>).
    /// </summary>
    public byte[] AlphaBytes => _alpha ?? Pixels;

    public int AlphaStride => _alpha is null ? BytesPerPixel : 1;

    public int AlphaStart => _alpha is null ? AlphaOffset : 0;

    /// <summary>Bytes this picture holds in main memory.</summary>
    public long HostBytes => Pixels.Length + (_alpha?.Length ?? 0);

    /// <summary>Whether only the alpha is held in main memory: <see cref="Pixels"/> is empty until <see cref="RestoreColour"/>.</summary>
    public bool ColourDropped => _alpha is not null;

    /// <summary>Whether <see cref="DropColour"/> may be called: a finished RGBA picture that can be painted again.</summary>
    public bool CanDropColour => _repaint is not null && _alpha is null && !IsCoverage && Pixels.Length > 0;

    /// <summary>
    /// Declares the picture finished and <paramref name="repaint"/> a way to paint exactly the same pixels again,
    /// so that a host that holds a copy of its own may drop the colour from main memory.
    /// </summary>
    public void PaintableBy(Func<byte[]> repaint) => _repaint = repaint;

    /// <summary>Keeps only the alpha in main memory, a quarter of the bytes; the version does not change.</summary>
    public void DropColour()
    {
        if (!CanDropColour)
            throw new InvalidOperationException($"texture {Name}: its colour cannot be dropped");
        var alpha = new byte[Width * Height];
        for (var i = 0; i < alpha.Length; i++)
            alpha[i] = Pixels[i * 4 + 3];
        _alpha = alpha;
        Pixels = [];
    }

    /// <summary>Paints the colour back into <see cref="Pixels"/> when it was dropped; the version does not change.</summary>
    public void RestoreColour()
    {
        if (_alpha is null)
            return;
        var pixels = _repaint!();
        if (pixels.Length != Width * Height * BytesPerPixel)
            throw new InvalidOperationException(
                $"texture {Name}: repainted {pixels.Length} bytes for {Width}x{Height}"
            );
        Pixels = pixels;
        _alpha = null;
    }

    /// <summary>Grows on every change of the pixels; the host re-uploads when it differs from its copy.</summary>
    public int Version { get; private set; }

    /// <summary>Smooth (bilinear) sampling; off gives hard pixels.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Repeat outside 0..1 instead of clamping (scrolling treads, water).</summary>
    public bool Repeat { get; set; }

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
        if (pixels.Length != width * height * BytesPerPixel)
            throw new ArgumentException($"texture {Name}: {pixels.Length} bytes for {width}x{height}", nameof(pixels));
        Width = width;
        Height = height;
        Pixels = pixels;
        _alpha = null;
        MarkChanged(0, height);
    }

    /// <summary>One opaque white pixel: what untextured quads sample.</summary>
    public static Texture White { get; } = new("white", 1, 1, [255, 255, 255, 255]);
}
