/*
 * Packs glyph coverage maps into square pages, left to right in shelves. Add writes at a cursor
 * shared by all calls and moves it on; only the last page is ever written to, and nothing is
 * removed, so places already handed out stay valid.
 */
using Cinderwake.Engine.Rendering;

namespace Cinderwake.Desktop.Fonts;

/// <summary>Pages of glyph pictures, packed in shelves; white with the glyph's coverage as alpha, one byte a pixel.</summary>
internal sealed class GlyphAtlas
{
    private const int PageSize = 1024;
    private const int Padding = 1;

    private readonly List<Texture> _pages = [];
    private int _x = PageSize;
    private int _y;
    private int _shelf;

    public int PageCount => _pages.Count;

    /// <summary>Copies a coverage map in (rows from the top) and returns where it went.</summary>
    public (Texture Page, RectF Uv) Add(ReadOnlySpan<byte> coverage, int width, int height)
    {
        if (width + Padding > PageSize || height + Padding > PageSize)
            throw new ArgumentOutOfRangeException(nameof(width), $"glyph of {width}x{height} pixels");
        // A glyph that would cross the right edge starts a new shelf below the tallest glyph of
        // the current one: at x 1000 a width of 30 needs 1031 of 1024. This must come before the
        // page check, which tests the new y.
        if (_x + width + Padding > PageSize)
        {
            _x = Padding;
            _y += _shelf + Padding;
            _shelf = 0;
        }
        if (_pages.Count == 0 || _y + height + Padding > PageSize)
        {
            _pages.Add(Texture.Coverage($"glyphs {_pages.Count}", PageSize, PageSize));
            _x = Padding;
            _y = Padding;
            _shelf = 0;
        }
        var page = _pages[^1];
        var pixels = page.Pixels;
        for (var row = 0; row < height; row++)
            coverage.Slice(row * width, width).CopyTo(pixels.AsSpan((_y + row) * PageSize + _x, width));
        page.MarkChanged(_y, height);
        var uv = new RectF(
            (float)_x / PageSize,
            (float)_y / PageSize,
            (float)width / PageSize,
            (float)height / PageSize
        );
        _x += width + Padding;
        _shelf = Math.Max(_shelf, height);
        return (page, uv);
    }
}
