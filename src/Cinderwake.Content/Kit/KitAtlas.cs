using System.Numerics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.UI;
using SkiaSharp;

namespace Cinderwake.Content.Kit;

/// <summary>One texture of kit art and icons, packed in shelves as pictures are drawn.</summary>
internal sealed class KitAtlas
{
    public const int Size = 2048;
    private const int Gap = 2;
    private readonly Texture _texture;
    private readonly List<(int X, int Y, int Width, int Height, Action<SKCanvas> Draw)> _drawn = [];
    private int _x = Gap;
    private int _y = Gap;
    private int _row;

    public KitAtlas(string name = "kit", int width = Size, int height = Size) =>
        _texture = new Texture(name, width, height);

    public Texture Texture => _texture;

    /// <summary>Draws a picture of <paramref name="width"/> x <paramref name="height"/> pixels and cuts a sprite from it.</summary>
    public Sprite Add(string name, int width, int height, Action<SKCanvas> draw, Vector4 border = default)
    {
        if (_x + width + Gap > _texture.Width)
        {
            _x = Gap;
            _y += _row + Gap;
            _row = 0;
        }
        if (_y + height + Gap > _texture.Height)
            throw new InvalidOperationException("The kit atlas is full.");
        _texture.RestoreColour();
        Paint(_texture.Pixels, _texture.Width, _x, _y, width, height, draw);
        _drawn.Add((_x, _y, width, height, draw));
        _texture.MarkChanged(_y, height);
        var sprite = new Sprite(name, _texture, new RectF(_x, _y, width, height), border, KitArt.PixelsPerUnit);
        _x += width + Gap;
        _row = Math.Max(_row, height);
        return sprite;
    }

    /// <summary>
    /// Cuts off the rows below the last shelf, keeping a gap of clear rows under it, once every picture is in: the
    /// texture is held in main memory and on the device, and its sprites find their texture coordinates by size.
    /// </summary>
    public void TrimToShelves()
    {
        var height = Math.Min(_texture.Height, _y + _row + Gap);
        if (height < _texture.Height)
        {
            var pixels = new byte[_texture.Width * height * 4];
            _texture.Pixels.AsSpan(0, pixels.Length).CopyTo(pixels);
            _texture.Replace(_texture.Width, height, pixels);
        }
        // Every picture is in: a host that keeps its own copy need not keep the colour, which can be drawn again.
        _texture.PaintableBy(Repaint);
    }

    /// <summary>The whole page drawn again, picture by picture, as <see cref="Add"/> drew it.</summary>
    private byte[] Repaint()
    {
        var pixels = new byte[_texture.Width * _texture.Height * 4];
        foreach (var (x, y, width, height, draw) in _drawn)
            Paint(pixels, _texture.Width, x, y, width, height, draw);
        return pixels;
    }

    private static void Paint(byte[] target, int stride, int x, int y, int width, int height, Action<SKCanvas> draw)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
        }
        var pixels = bitmap.GetPixelSpan();
        for (var row = 0; row < height; row++)
            pixels.Slice(row * width * 4, width * 4).CopyTo(target.AsSpan(((y + row) * stride + x) * 4));
    }
}
