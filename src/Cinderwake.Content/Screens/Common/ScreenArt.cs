/*
 * Paints the screens' frames, bar inset, toast and reward effects in code. Register gives Assets a
 * painter for each path, and Get later loads the sprite by that path, so Register has to come
 * before the first Get. The painters stack layers from Painter's distance functions in Palette
 * colours. Framed shapes are sliced sprites with a border, while glow, rays and disc are whole
 * pictures.
 */
using System.Numerics;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.UI;

namespace Cinderwake.Content.Screens.Common;

/// <summary>
/// The screens' own art beside the house kit, painted once on first use: quality frames of the item cells, the
/// toast pill, the inset of bars, and the glow and rays behind rewards.
/// </summary>
public static class ScreenArt
{
    public const string InsetPath = "ui/art/inset";
    public const string GlowPath = "ui/art/glow";
    public const string RaysPath = "ui/art/rays";
    public const string DiscPath = "ui/art/disc";
    public const string ToastPath = "ui/art/toast";

    /// <summary>
    /// The culture is fixed because this text is a lookup key and must come out the same when
    /// registering and when loading.
    /// </summary>
    public static string FramePath(int quality) =>
        "ui/art/frame" + quality.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static void Register()
    {
        Assets.Register(InsetPath, PaintInset);
        Assets.Register(GlowPath, PaintGlow);
        Assets.Register(RaysPath, PaintRays);
        Assets.Register(DiscPath, PaintDisc);
        Assets.Register(ToastPath, PaintToast);
        for (var q = 0; q < Palette.Quality.Length; q++)
        {
            // A for loop shares one q among its closures. Without this copy, painters run after
            // the loop would see q equal to the array length and index past its end.
            var quality = q;
            Assets.Register(FramePath(q), () => PaintFrame(quality));
            // The same frame under a second path, painted separately and named "r0", "r1" and so
            // on.
            Assets.Register(
                "icon/r" + q.ToString(System.Globalization.CultureInfo.InvariantCulture),
                () => PaintFrame(quality, "r" + quality)
            );
        }
    }

    public static Sprite Get(string path) => Assets.Load<Sprite>(path)!;

    private static Sprite PaintInset()
    {
        var size = new Vector2(48, 48);
        return Painter.Sliced(
            InsetPath,
            48,
            48,
            14,
            p =>
            {
                // The 1 pixel inset leaves room for the soft edge. The corner arc ends 11 pixels
                // in, within the 14 pixel border, so slicing does not stretch it.
                var d = Painter.RoundBox(p, size, 10, 1);
                var c = Painter.Layer(default, Palette.Line, Painter.Cover(d) * 0.8f);
                return Painter.Layer(
                    c,
                    Palette.Scale(Palette.Ink, 1.3f),
                    Painter.Cover(Painter.RoundBox(p, size, 9, 3))
                );
            }
        );
    }

    private static Sprite PaintToast()
    {
        var size = new Vector2(64, 64);
        return Painter.Sliced(
            ToastPath,
            64,
            64,
            28,
            p =>
            {
                var d = Painter.RoundBox(p, size, 28, 1);
                var c = Palette.WithAlpha(Palette.Ink, 0.88f);
                c = Painter.Layer(default, c, Painter.Cover(d));
                // The absolute value turns the filled shape into a ring: it is solid around 1.5
                // pixels inside the edge and about 2 pixels wide.
                return Painter.Layer(c, Palette.WithAlpha(Palette.Line, 0.9f), Painter.Cover(MathF.Abs(d + 1.5f) - 1f));
            }
        );
    }

    private static Sprite PaintFrame(int quality, string? name = null)
    {
        var colour = Palette.Quality[quality];
        var size = new Vector2(64, 64);
        return Painter.Sliced(
            name ?? FramePath(quality),
            64,
            64,
            18,
            p =>
            {
                // Insets of 1 and 4 leave a 3 pixel rim of the full quality colour around the
                // darker fill.
                var outer = Painter.RoundBox(p, size, 8, 1);
                var inner = Painter.RoundBox(p, size, 6, 4);
                var c = Painter.Layer(default, colour, Painter.Cover(outer));
                // Runs from 0.28 of the colour at the bottom to 0.5 at the top, as y points up.
                var fill = Painter.Mix(
                    Palette.Scale(colour, 0.28f) with
                    {
                        W = 1,
                    },
                    Palette.Scale(colour, 0.5f) with
                    {
                        W = 1,
                    },
                    p.Y / 64f
                );
                return Painter.Layer(c, fill, Painter.Cover(inner));
            }
        );
    }

    private static Sprite PaintGlow() =>
        Painter.Whole(
            GlowPath,
            128,
            128,
            p =>
            {
                var d = Vector2.Distance(p, new Vector2(64)) / 64f;
                // Clamped before the power, because a negative base would give NaN in the corners.
                // Halfway out, 0.5 to the power 2.2 leaves an alpha of about 0.22.
                var a = MathF.Pow(Math.Clamp(1f - d, 0f, 1f), 2.2f);
                return new Vector4(1f, 0.85f, 0.45f, a);
            },
            1f
        );

    private static Sprite PaintRays() =>
        Painter.Whole(
            RaysPath,
            256,
            256,
            p =>
            {
                var v = p - new Vector2(128);
                var d = v.Length() / 128f;
                var angle = MathF.Atan2(v.Y, v.X);
                // Twelve peaks in a full turn make rays 30 degrees apart, and the sixth power
                // narrows them. The negative half is cut first, since an even power would turn it
                // into twelve more rays. A whole number of waves also hides the seam where Atan2
                // jumps from pi to -pi.
                var ray = MathF.Pow(MathF.Max(0f, MathF.Cos(angle * 12f)), 6f);
                var a = ray * Math.Clamp(1f - d, 0f, 1f) * 0.55f;
                return new Vector4(1f, 0.8f, 0.35f, a);
            },
            1f
        );

    private static Sprite PaintDisc() =>
        Painter.Whole(
            DiscPath,
            64,
            64,
            p =>
            {
                // A radius of 30 in a half-width of 32 keeps the soft edge clear of the texture's
                // border.
                var d = Vector2.Distance(p, new Vector2(32)) - 30f;
                return new Vector4(1, 1, 1, Painter.Cover(d));
            },
            1f
        );
}

/// <summary>The tones of the house's glossy buttons: one ember main action a screen.</summary>
public enum ButtonStyle
{
    /// <summary>
    /// Ui.Button passes the member's name in lower case to the kit as the style, so renaming a
    /// member changes the style asked for.
    /// </summary>
    Ember,
    Green,
    Cyan,
    Steel,
    Gold,
    Red,
}
