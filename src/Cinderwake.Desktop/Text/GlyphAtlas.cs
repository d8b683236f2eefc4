using Cinderwake.Engine.Rendering;

namespace Cinderwake.Desktop.Text;

/// <summary>Pages of glyph pictures packed in shelves; a page is a texture re-uploaded when it grows.</summary>
internal sealed class GlyphAtlas
{
    private const int PageSize = 1024;
    private const int Gap = 1;
    private readonly List<Texture> _pages = [];
    private int _x;
    private int _y;
    private int _rowHeight;

    public int PageCount => _pages.Count;

    /// <summary>Copies an RGBA picture into the atlas; returns its page and pixel position.</summary>
    public (Texture Page, int X, int Y) Add(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (_pages.Count == 0 || _x + width + Gap > PageSize)
        {
            _x = Gap;
            _y += _rowHeight + Gap;
            _rowHeight = 0;
        }
        if (_pages.Count == 0 || _y + height + Gap > PageSize)
        {
            _pages.Add(new Texture($"glyphs {_pages.Count}", PageSize, PageSize));
            _x = Gap;
            _y = Gap;
            _rowHeight = 0;
        }
        var page = _pages[^1];
        var pixels = page.Pixels;
        for (var row = 0; row < height; row++)
            rgba.Slice(row * width * 4, width * 4).CopyTo(pixels.AsSpan(((_y + row) * PageSize + _x) * 4));
        page.MarkChanged();
        var placed = (page, _x, _y);
        _x += width + Gap;
        _rowHeight = Math.Max(_rowHeight, height);
        return placed;
    }
}
