using Cinderwake.Engine.Rendering;
using Raylib_cs;

namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// Device copies of engine textures, uploaded on first use and again when their version moves, and given back once
/// their texture is gone.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private static readonly Action<(Texture2D Device, int Version, int Width, int Height)> FreeTexture = entry =>
        Raylib.UnloadTexture(entry.Device);
    private static readonly Action<RenderTexture2D> FreeTarget = Raylib.UnloadRenderTexture;

    private readonly DeviceCopies<Texture, (Texture2D Device, int Version, int Width, int Height)> _textures = new();
    private readonly DeviceCopies<RenderTexture, RenderTexture2D> _targets = new();

    public Texture2D Get(Texture texture)
    {
        if (texture is RenderTexture target)
            return Target(target).Texture;
        if (_textures.TryGetValue(texture.Id, out var entry) && entry.Version == texture.Version)
            return entry.Device;
        texture.RestoreColour();
        if (entry.Device.Id != 0 && entry.Width == texture.Width && entry.Height == texture.Height)
        {
            UpdateRows(entry.Device, texture, texture.RowsChangedSince(entry.Version));
            _textures.Set(texture.Id, texture, (entry.Device, texture.Version, texture.Width, texture.Height));
            DropColour(texture);
            return entry.Device;
        }
        if (entry.Device.Id != 0)
            Raylib.UnloadTexture(entry.Device);
        var device = Create(texture);
        _textures.Set(texture.Id, texture, (device, texture.Version, texture.Width, texture.Height));
        DropColour(texture);
        return device;
    }

    /// <summary>
    /// A finished picture's colour is on the device now: main memory keeps only its alpha, which the UI's trims and
    /// cover tests read, and the colour is painted again should a copy have to be made anew.
    /// </summary>
    private static void DropColour(Texture texture)
    {
        if (texture.CanDropColour)
            texture.DropColour();
    }

    /// <summary>Bytes the device holds for the textures' copies.</summary>
    public long TextureBytes =>
        _textures.Copies.Sum(entry => (long)entry.Width * entry.Height * BytesPerPixel(entry.Device));

    /// <summary>
    /// The <paramref name="count"/> textures that hold the most, main memory and device copy together, by name:
    /// where the pictures' memory goes.
    /// </summary>
    public IEnumerable<(string Name, long HostBytes, long DeviceBytes)> Largest(int count) =>
        _textures
            .Owned()
            .Select(entry =>
                (
                    entry.Owner.Name,
                    entry.Owner.HostBytes,
                    (long)entry.Copy.Width * entry.Copy.Height * BytesPerPixel(entry.Copy.Device)
                )
            )
            .OrderByDescending(entry => entry.Item2 + entry.Item3)
            .Take(count);

    /// <summary>Bytes the device holds for the 3D pictures, colour and depth.</summary>
    public long TargetBytes => _targets.Copies.Sum(target => (long)target.Texture.Width * target.Texture.Height * 8);

    /// <summary>Brings the device copy up to date; true when it was missing or stale.</summary>
    public bool Upload(Texture texture)
    {
        if (texture is RenderTexture)
            return false;
        if (_textures.TryGetValue(texture.Id, out var entry) && entry.Version == texture.Version)
            return false;
        Get(texture);
        return true;
    }

    public RenderTexture2D Target(RenderTexture texture)
    {
        if (
            _targets.TryGetValue(texture.Id, out var target)
            && target.Texture.Width == texture.Width
            && target.Texture.Height == texture.Height
        )
            return target;
        if (target.Id != 0)
            Raylib.UnloadRenderTexture(target);
        target = Raylib.LoadRenderTexture(texture.Width, texture.Height);
        DeviceWork.Target();
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        // A 3D picture's edge must not pick up its opposite edge when sampled between pixels.
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        _targets.Set(texture.Id, texture, target);
        return target;
    }

    /// <summary>Gives the device back the copies of textures and 3D pictures that no longer exist; returns how many.</summary>
    public int Sweep() => _textures.Sweep(FreeTexture) + _targets.Sweep(FreeTarget);

    public void Dispose()
    {
        foreach (var entry in _textures.Copies)
            FreeTexture(entry);
        foreach (var target in _targets.Copies)
            FreeTarget(target);
        _textures.Clear();
        _targets.Clear();
    }

    private static int BytesPerPixel(Texture2D device) => device.Format == PixelFormat.UncompressedGrayscale ? 1 : 4;

    /// <summary>Sends only the changed rows: a glyph page that gained a word is not sent whole.</summary>
    private static void UpdateRows(Texture2D device, Texture texture, (int Top, int Bottom) rows)
    {
        if (rows.Bottom <= rows.Top)
            return;
        var area = new Rectangle(0, rows.Top, texture.Width, rows.Bottom - rows.Top);
        var rowBytes = texture.Width * texture.BytesPerPixel;
        var changed = texture.Pixels.AsSpan(rows.Top * rowBytes, (rows.Bottom - rows.Top) * rowBytes);
        fixed (byte* pixels = changed)
            Raylib.UpdateTextureRec(device, area, pixels);
        DeviceWork.Texture(changed.Length, texture.Name);
    }

    private static Texture2D Create(Texture texture)
    {
        Texture2D device;
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = texture.IsCoverage ? PixelFormat.UncompressedGrayscale : PixelFormat.UncompressedR8G8B8A8,
            };
            device = Raylib.LoadTextureFromImage(image);
            DeviceWork.Texture(texture.Pixels.Length, texture.Name);
        }
        if (texture.IsCoverage)
            GlNative.WhiteWithRedAsAlpha(device.Id);
        Raylib.SetTextureFilter(device, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(device, texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return device;
    }
}
