using Cinderwake.Content.Kit;

namespace Cinderwake.Workbench.Gallery;

/// <summary>The UI kit on one sheet, in both languages.</summary>
public sealed class KitGallery : IGallerySource
{
    public IEnumerable<GalleryEntry> Entries()
    {
        yield return new GalleryEntry("kit", "ui-kit-zh", _ => KitSheet.Build(english: false))
        {
            Width = 1920,
            Height = 1200,
            Seconds = 0.5f,
        };
        yield return new GalleryEntry("kit", "ui-kit-en", _ => KitSheet.Build(english: true))
        {
            Width = 1920,
            Height = 1200,
            Seconds = 0.5f,
        };
    }
}
