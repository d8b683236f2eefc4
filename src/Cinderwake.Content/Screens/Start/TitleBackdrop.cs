using System.Numerics;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.Content.Screens.Start;

/// <summary>The title picture with the game's name over it, shared by the start scene and the start screen.</summary>
public static class TitleBackdrop
{
    public const string TitleZh = "余烬突击";
    public const string TitleEn = "CINDERWAKE";

    public static void Register() =>
        Assets.RegisterDetached(TitleArt.Path, () => new Sprite(TitleArt.Path, TitleArt.Paint()));

    /// <summary>Fills <paramref name="parent"/> with the picture and puts the title in its upper third.</summary>
    public static (Image Art, GameObject Title) Build(GameObject parent)
    {
        // The picture takes a moment to paint; the start button does not wait for it.
        var painted = Assets.IsCached(TitleArt.Path);
        var art = Ui.Picture(parent, painted ? TitleArt.Path : null, Vector2.Zero, Vector2.Zero, "TitleArt");
        if (!painted)
        {
            art.Color = Palette.Ink;
            art.GameObject.AddComponent<PaintedPicture>().Path = TitleArt.Path;
        }
        // Laid out at the design size, then grown by the adapter to cover screens of any shape.
        Ui.Rect(art.GameObject).SizeDelta = new Vector2(640, 1200);
        art.GameObject.AddComponent<UI.BackgroundImageSizeAdapter>();
        var title = Ui.Child(parent, "Title");
        var titleRect = Ui.Rect(title);
        titleRect.AnchorMin = titleRect.AnchorMax = new Vector2(0.5f, 1f);
        titleRect.SizeDelta = new Vector2(600, 260);
        titleRect.AnchoredPosition = new Vector2(0, -250);
        var glow = Ui.Picture(title, ScreenArt.GlowPath, new Vector2(620, 260), new Vector2(0, 10), "Glow");
        glow.Color = Palette.WithAlpha(Palette.Ember, 0.35f);
        // The name in the player's language: an English start screen leads with the English name alone.
        var inEnglish = Core.LanguageUtil.CurSystemLanguageType == Core.LanguageUtil.LanguageType.English;
        var name = Ui.Label(
            title,
            inEnglish ? TitleEn : TitleZh,
            new Vector2(600, 130),
            new Vector2(0, 30),
            inEnglish ? 84f : 104f,
            Palette.Rgb(0xFFE3B0),
            bold: true,
            name: "Name"
        );
        name.OutlineWidth = 5f;
        name.OutlineColor = Palette.Rgb(0x5A1E06);
        name.ShadowOffset = new Vector2(0, -6);
        name.ShadowColor = Palette.WithAlpha(Palette.Ink, 0.8f);
        var english = Ui.Label(
            title,
            TitleEn,
            new Vector2(600, 50),
            new Vector2(0, -62),
            34f,
            Palette.Gold,
            bold: true,
            name: "English"
        );
        english.OutlineWidth = 2f;
        english.OutlineColor = Palette.Ink;
        english.GameObject.SetActive(!inEnglish);
        var rule = Ui.Picture(title, null, new Vector2(360, 4), new Vector2(0, inEnglish ? -50 : -96), "Rule");
        rule.Color = Palette.WithAlpha(Palette.Ember, 0.85f);
        return (art, title);
    }
}
