/*
 * Lays saved pictures out in a grid of up to four columns and exports it as one image. Write first
 * loads and shrinks every picture, because the tallest thumbnail sets the height of all rows, and
 * only then sizes the sheet and draws on it. Labels are shrunk to fit by LabelSize, which measures
 * through Width.
 */
using Raylib_cs;

namespace Cinderwake.Workbench.Gallery;

/// <summary>Thumbnails of one kind's pictures side by side, each with its name under it.</summary>
public static class ContactSheet
{
    private const int Columns = 4;
    private const int ThumbWidth = 270;
    private const int Label = 28;
    private const int Gap = 12;

    public static void Write(string path, List<(string Name, string Path)> pictures)
    {
        if (pictures.Count == 0)
            return;
        var thumbs = new List<(string Name, Image Image)>();
        var thumbHeight = 0;
        foreach (var (name, file) in pictures)
        {
            var image = Raylib.LoadImage(file);
            // An image that failed to load has width 0; skipping it also keeps the division below
            // from failing.
            if (image.Width == 0)
                continue;
            // Keeps the proportions in whole pixels: 600 by 480 becomes 270 by 216.
            var height = image.Height * ThumbWidth / image.Width;
            Raylib.ImageResize(ref image, ThumbWidth, height);
            thumbHeight = Math.Max(thumbHeight, height);
            thumbs.Add((name, image));
        }
        var columns = Math.Min(Columns, thumbs.Count);
        // Rounds up, so five thumbnails take (5 + 3) / 4 = 2 rows.
        var rows = (thumbs.Count + Columns - 1) / Columns;
        var sheet = Raylib.GenImageColor(
            Gap + columns * (ThumbWidth + Gap),
            Gap + rows * (thumbHeight + Label + Gap),
            new Color(14, 20, 32, 255)
        );
        for (var i = 0; i < thumbs.Count; i++)
        {
            var (name, image) = thumbs[i];
            // Index 5 lands in column 1 of row 1, at x = 12 + 282 = 294.
            var x = Gap + i % Columns * (ThumbWidth + Gap);
            var y = Gap + i / Columns * (thumbHeight + Label + Gap);
            Raylib.ImageDraw(
                ref sheet,
                image,
                new Rectangle(0, 0, image.Width, image.Height),
                new Rectangle(x, y, image.Width, image.Height),
                Color.White
            );
            var size = LabelSize(name);
            Raylib.ImageDrawText(
                ref sheet,
                name,
                x + 4,
                y + thumbHeight + 6 + (18 - size) / 2,
                size,
                new Color(243, 246, 251, 255)
            );
            // Raylib images hold native memory that the garbage collector doesn't free, so each is
            // unloaded once its pixels are on the sheet.
            Raylib.UnloadImage(image);
        }
        Raylib.ExportImage(sheet, path);
        Raylib.UnloadImage(sheet);
    }

    /// <summary>The largest type, down to 10, at which a long name stays under its own thumbnail.</summary>
    private static int LabelSize(string name)
    {
        var size = 18;
        // The 8 pixels match the label's inset of 4 on either side. At size 10 the loop stops even
        // if the name is still too wide.
        while (size > 10 && Width(name, size) > ThumbWidth - 8)
            size--;
        return size;
    }

    // Measured the way ImageDrawText lays it out, which needs no window.
    private static int Width(string name, int size)
    {
        var text = Raylib.ImageText(name, size, Color.White);
        var width = text.Width;
        Raylib.UnloadImage(text);
        return width;
    }
}
