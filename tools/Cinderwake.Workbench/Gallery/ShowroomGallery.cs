/*
 * Offers two pictures that ShowroomScene builds straight into the context's world, with no UI
 * stage; the portrait sets its own upright size, 400 by 600.
 */
using Cinderwake.Desktop.Showroom;

namespace Cinderwake.Workbench.Gallery;

/// <summary>The renderer's own test pictures.</summary>
public sealed class ShowroomGallery : IGallerySource
{
    public IEnumerable<GalleryEntry> Entries()
    {
        yield return new GalleryEntry("stages", "showroom", c => ShowroomScene.Build(c.World)) { Seconds = 1.5f };
        yield return new GalleryEntry("models", "soldier", c => ShowroomScene.BuildPortrait(c.World))
        {
            Width = 400,
            Height = 600,
        };
    }
}
