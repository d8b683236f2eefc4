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
            Height = 640,
            Seconds = 0.3f,
        };
    }

    /// <summary>The card of every chapter in order, then the training's, six to a row.</summary>
    private static Engine.UI.Canvas ChapterCards()
    {
        string[] cards = [.. Content.Screens.Hall.HallScreens.Cards, KitArt.TrainingCard];
        var canvas = Engine
            .Scene.GameObject.New<Engine.UI.RectTransform>("Chapter cards")
            .AddComponent<Engine.UI.Canvas>();
        canvas.ReferenceResolution = new System.Numerics.Vector2(1320, 640);
        canvas.MatchWidthOrHeight = 1;
        var root = canvas.RectTransform;
        // A plain colour rather than the small white sprite, whose edges blur into a grey frame when stretched this far.
        var backdrop = KitLayout.Node("backdrop", root).Fill();
        backdrop.Add<Engine.UI.Image>().Color = Palette.Ink;
        for (var i = 0; i < cards.Length; i++)
            Kit.Picture(root, cards[i], 200, 200, name: cards[i]).Rect().Pin(0, 1, 20 + i % 6 * 216, -20 - i / 6 * 300);
        Engine.UI.UiSystem.Of(Engine.Scene.World.Current).ForceLayout();
        return canvas;
    }
}
