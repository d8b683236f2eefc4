using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.UI;

namespace Cinderwake.UI;

public static partial class LayoutAudit
{
    // A red dot is a mark to be seen whole: any more of it under something else and it reads as a stain.
    private const float MarkShownShare = 0.8f;

    /// <summary>
    /// The red dots that something drawn after them hides in part: a button, a frame or a text laid over the dot
    /// instead of the dot over them. What the dot carries itself is part of it, a face of the button it marks (its
    /// disabled look) shows in its stead, and a dot over a dot is the same mark for another reason.
    /// </summary>
    private static void AuditMarks(RectTransform window, RectTransform canvas, List<string> faults)
    {
        var drawn = DrawnGraphics(window, canvas);
        for (var i = 0; i < drawn.Count; i++)
        {
            if (!IsRedDot(drawn[i].Graphic) || drawn[i].Ink is not { } dot)
                continue;
            var area = dot.Width * dot.Height;
            for (var j = i + 1; j < drawn.Count; j++)
            {
                var over = drawn[j];
                if (over.Ink is not { } cover || !Covers(over.Graphic, drawn[i].Graphic))
                    continue;
                var common = dot.Intersect(cover);
                if (
                    common.Width <= 0
                    || common.Height <= 0
                    || common.Width * common.Height <= area * (1 - MarkShownShare)
                )
                    continue;
                faults.Add(
                    $"{window.Name}: red dot ({drawn[i].Graphic.GameObject.Name}) at {Describe(dot)} lies under {What(over.Graphic)} at {Describe(cover)}"
                );
                break;
            }
        }
    }

    /// <summary>The kit's red dot: its own red picture, untinted.</summary>
    public static bool IsRedDot(Graphic graphic) =>
        graphic is Image { Sprite: { } sprite } image
        && (sprite.Name == "dot" || sprite.Name.EndsWith("/dot", StringComparison.Ordinal))
        && image.Color is { X: 1, Y: 1, Z: 1 };

    private static bool Covers(Graphic over, Graphic dot)
    {
        if (over.Transform.IsChildOf(dot.Transform) || over is Empty4Raycast || over.Color.W < SolidAlpha)
            return false;
        if (IsRedDot(over) || SameButton(over, dot))
            return false;
        return over is not Image { Sprite: { } sprite } || !IsLight(sprite.Name);
    }
}
