/*
 * Builds one gallery card that shows five sample lines of text at falling sizes. Entries only
 * describes the card; Build runs when the gallery calls it with a context, and makes a canvas, a
 * background that fills it and one label for each line. Rect creates each of those boxes under the
 * canvas.
 */
using System.Numerics;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.Workbench.Gallery;

/// <summary>The system face at the sizes the UI uses, Chinese and Latin, plain and outlined.</summary>
public sealed class TextGallery : IGallerySource
{
    public IEnumerable<GalleryEntry> Entries()
    {
        yield return new GalleryEntry("screens", "font-sample", Build)
        {
            Width = 640,
            Height = 1200,
            Seconds = 0.1f,
        };
    }

    private static void Build(GalleryContext context)
    {
        var canvas = GameObject.New<RectTransform>("Canvas").AddComponent<Canvas>();
        var background = Rect("background", canvas.Transform, Vector2.Zero, new Vector2(640, 1200));
        background.GameObject.AddComponent<Image>().Color = new Vector4(0.106f, 0.145f, 0.212f, 1);
        string[] lines =
        [
            "开始战斗",
            "余烬突击步枪 · 史诗",
            "Start battle 1,284",
            "攻击 186 +12",
            "射速 8.5 暴击率 12%",
        ];
        // Paired with the lines by index, so it needs at least as many sizes as there are lines,
        // or the loop runs past its end.
        float[] sizes = [56, 40, 32, 26, 19];
        // The lines stand as one block in the middle of the card.
        var y = sizes.Sum() * 2.4f / 2 - sizes[0];
        for (var i = 0; i < lines.Length; i++)
        {
            var label = Rect($"line {i}", canvas.Transform, new Vector2(0, y), new Vector2(600, sizes[i] * 1.6f));
            var text = label.GameObject.AddComponent<Text>();
            text.Value = lines[i];
            text.FontSize = sizes[i];
            text.Bold = i == 0;
            text.Alignment = TextAnchor.MiddleCenter;
            if (i == 0)
            {
                text.OutlineWidth = 3;
                text.OutlineColor = new Vector4(0.05f, 0.08f, 0.12f, 1);
            }
            // Steps down by 2.4 times the size just drawn. The sizes add up to 173, so y starts at
            // 207.6 - 56 = 151.6 and then goes to 17.2 and -78.8.
            y -= sizes[i] * 2.4f;
        }
    }

    private static RectTransform Rect(string name, Transform parent, Vector2 centre, Vector2 size)
    {
        var rect = (RectTransform)GameObject.New<RectTransform>(name, parent).Transform;
        rect.SizeDelta = size;
        rect.AnchoredPosition = centre;
        return rect;
    }
}
