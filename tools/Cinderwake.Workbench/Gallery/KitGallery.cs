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
        yield return new GalleryEntry("kit", "chapter-cards", _ => ChapterCards())
        {
            Width = 1320,
            Height = 400,
            Seconds = 0.3f,
        };
    }

    /// <summary>The chapter card of every landscape side by side.</summary>
    private static Engine.UI.Canvas ChapterCards()
    {
        string[] cards =
        [
            "stage",
            KitArt.HarbourCard,
            KitArt.SnowCard,
            KitArt.FoundryCard,
            KitArt.RuinsCard,
            KitArt.TrainingCard,
        ];
        var canvas = Engine
            .Scene.GameObject.New<Engine.UI.RectTransform>("Chapter cards")
            .AddComponent<Engine.UI.Canvas>();
        canvas.ReferenceResolution = new System.Numerics.Vector2(1320, 400);
        canvas.MatchWidthOrHeight = 1;
        var root = canvas.RectTransform;
        // A plain colour rather than the small white sprite, whose edges blur into a grey frame when stretched this far.
        var backdrop = KitLayout.Node("backdrop", root).Fill();
        backdrop.Add<Engine.UI.Image>().Color = Palette.Ink;
        for (var i = 0; i < cards.Length; i++)
            Kit.Picture(root, cards[i], 200, 200, name: cards[i]).Rect().Pin(0, 0.5f, 20 + i * 216, 0);
        Engine.UI.UiSystem.Of(Engine.Scene.World.Current).ForceLayout();
        return canvas;
    }
}
