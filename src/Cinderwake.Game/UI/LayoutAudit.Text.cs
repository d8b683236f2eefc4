using System.Numerics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.UI;

public static partial class LayoutAudit
{
    /// <summary>
    /// What a player cannot read in one window: a word or a number broken over two lines ("103.6" above "K"), a
    /// label that spills out of its button, letters that another text or a picture drawn later covers, and letters
    /// run up against a button or a chip beside them.
    /// Only what shows through the window's clips counts.
    /// </summary>
    private static void AuditTexts(RectTransform window, RectTransform canvas, List<string> faults)
    {
        var drawn = DrawnGraphics(window, canvas);
        for (var i = 0; i < drawn.Count; i++)
        {
            if (drawn[i].Graphic is not Text text || drawn[i].Ink is not { } ink)
                continue;
            var name = $"{window.Name}: '{Short(text.PlainText)}' ({text.GameObject.Name})";
            if (BrokenWord(text) is { } word)
                faults.Add($"{name} breaks \"{word}\" over two lines");
            if (SpilledFace(text, ink, canvas) is { } face)
                faults.Add($"{name} at {Describe(ink)} spills out of its button {Describe(face)}");
            if (FloatedFace(text, ink, canvas) is { } off)
                faults.Add($"{name} at {Describe(ink)} floats off its button {Describe(off)}");
            var twin = TwinFace(drawn, i);
            for (var j = Shaded(drawn, i) ? drawn.Count : i + 1; j < drawn.Count; j++)
            {
                var over = drawn[j];
                if (over.Ink is not { } cover || !Overlap(ink, cover) || !Hides(over.Graphic, text))
                    continue;
                if (IsHollow(over.Graphic) && Inside(ink, Inset(cover, HollowRim)))
                    continue;
                if (twin is not null && over.Graphic.Transform.IsChildOf(twin))
                    continue;
                faults.Add($"{name} at {Describe(ink)} lies under {What(over.Graphic)} at {Describe(cover)}");
            }
            foreach (var touched in TouchedFaces(window, text, ink, canvas))
                faults.Add($"{name} at {Describe(ink)} touches a button it is not on at {Describe(touched)}");
            foreach (var (beside, box) in CloseBeside(drawn, i))
                faults.Add($"{name} at {Describe(ink)} runs into {What(beside)} at {Describe(box)} beside it");
        }
    }

    // Letters keep at least this much clear of a chip beside them on their row, or the two read as one.
    private const float RowGap = ButtonGap;

    /// <summary>
    /// The chips beside a text on its row that come nearer its letters than the row's gap, on either side: a
    /// picture that carries a label of its own (a level, a count, a tag) set up against a caption. What the text
    /// lies on or carries is its own, anything it overlaps is another fault, and a button's face is measured as one.
    /// </summary>
    private static IEnumerable<(Graphic Beside, RectF Box)> CloseBeside(List<Drawn> drawn, int index)
    {
        var text = (Text)drawn[index].Graphic;
        var ink = drawn[index].Ink!.Value;
        foreach (var (other, box) in drawn)
        {
            if (box is not { } face || other is not Image chip || !IsChip(chip, text))
                continue;
            if (Overlap(ink, face) || !OnOneRow(ink, face))
                continue;
            if (MathF.Max(face.X - ink.XMax, ink.X - face.XMax) < RowGap)
                yield return (chip, face);
        }
    }

    /// <summary>Boxes side by side across: their heights share more than the slack.</summary>
    private static bool OnOneRow(RectF a, RectF b) => MathF.Min(a.YMax, b.YMax) - MathF.Max(a.Y, b.Y) > Slack;

    /// <summary>A solid picture with a label of its own on it, apart from the text measured and from any button.</summary>
    private static bool IsChip(Image picture, Text text) =>
        picture.Color.W >= SolidAlpha
        && !(picture.Sprite is { } sprite && IsLight(sprite.Name))
        && !text.Transform.IsChildOf(picture.Transform)
        && !picture.Transform.IsChildOf(text.Transform)
        && picture.GetComponentInParent<Button>() is null
        && picture
            .GameObject.GetComponentsInChildren<Text>()
            .Any(label => label != text && Shown(label) && label.PlainText.Trim().Length > 0);

    private static string What(Graphic graphic) =>
        graphic is Text other ? $"'{Short(other.PlainText)}' ({other.GameObject.Name})" : graphic.GameObject.Name;

    // A text beside a button it does not belong to keeps at least this much clear of the button's face.
    private const float ButtonGap = 4;

    /// <summary>
    /// The faces of the buttons a text runs up to without being one of their labels: the letters come nearer than
    /// the gap to the face's edge. Letters over a face are another fault (under it, or a label set on it); the text's
    /// own button does not count, nor does a touch area that draws nothing.
    /// </summary>
    private static IEnumerable<RectF> TouchedFaces(RectTransform window, Text text, RectF ink, RectTransform canvas)
    {
        foreach (var button in window.GameObject.GetComponentsInChildren<Button>())
        {
            if (
                !Shown(button)
                || text.Transform.IsChildOf(button.Transform)
                || button.Transform.IsChildOf(text.Transform)
                || button.TargetGraphic is not Image { Transform: RectTransform rect } picture
                || !Shown(picture)
                || picture.Color.W < SolidAlpha
            )
                continue;
            if (Clip(rect, canvas) is not { } clip)
                continue;
            var face = RectIn(rect, canvas).Intersect(clip);
            if (face.Width <= Slack || face.Height <= Slack || Overlap(ink, face))
                continue;
            var near = RectF.FromMinMax(
                face.X - ButtonGap,
                face.Y - ButtonGap,
                face.XMax + ButtonGap,
                face.YMax + ButtonGap
            );
            if (Overlap(ink, near))
                yield return face;
        }
    }

    /// <summary>A shown graphic in drawing order, with the part of it that shows: a text's letters, a picture's box.</summary>
    private readonly record struct Drawn(Graphic Graphic, RectF? Ink);

    private static List<Drawn> DrawnGraphics(RectTransform window, RectTransform canvas)
    {
        var list = new List<Drawn>();
        foreach (var graphic in window.GameObject.GetComponentsInChildren<Graphic>())
        {
            if (!Shown(graphic) || graphic.Transform is not RectTransform rect)
                continue;
            var box = graphic is Text text ? Letters(text, canvas) : RectIn(rect, canvas);
            if (box is not { } shown || Clip(rect, canvas) is not { } clip)
                continue;
            var seen = shown.Intersect(clip);
            list.Add(new Drawn(graphic, seen.Width > Slack && seen.Height > Slack ? seen : null));
        }
        return list;
    }

    /// <summary>The box the letters' pictures take on the canvas, as the font draws them; null when blank.</summary>
    public static RectF? Letters(Text text, RectTransform canvas)
    {
        if (LetterBox(text) is not { } local)
            return null;
        var m = text.Transform.LocalToWorld;
        Vector2 At(float x, float y) => canvas.WorldToLocalPoint(Vector3.Transform(new Vector3(x, y, 0), m));
        return Upright(At(local.X, local.Y), At(local.X, local.YMax), At(local.XMax, local.Y));
    }

    /// <summary>
    /// The box the letters' pictures take in the text's own units, as the font draws them (not the line's full
    /// height); null when blank.
    /// </summary>
    public static RectF? LetterBox(Text text)
    {
        var font = Fonts.Provider;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var glyph in text.Layout.Glyphs)
        {
            var pixels = Math.Max(4, (int)MathF.Round(glyph.Size));
            if (glyph.Codepoint <= ' ' || !font.TryGetGlyph(glyph.Codepoint, glyph.Bold, pixels, 0, out var picture))
                continue;
            var scale = glyph.Size / pixels;
            var corner = new Vector2(glyph.X, glyph.Baseline) + picture.Offset * scale;
            min = Vector2.Min(min, corner);
            max = Vector2.Max(max, corner + picture.Size * scale);
        }
        return min.X > max.X ? null : RectF.FromMinMax(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>What the masks above a graphic let show of the canvas; null when they hide it all.</summary>
    private static RectF? Clip(RectTransform rect, RectTransform canvas)
    {
        var clip = RectIn(canvas, canvas);
        for (var t = rect.Parent; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<RectMask>() is { Enabled: true } && t is RectTransform mask)
                clip = clip.Intersect(RectIn(mask, canvas));
        return clip.Width > 0 && clip.Height > 0 ? clip : null;
    }

    /// <summary>The text of a line broken inside a run of letters or digits, which only wraps between words.</summary>
    private static string? BrokenWord(Text text)
    {
        var layout = text.Layout;
        var plain = text.PlainText;
        for (var l = 1; l < layout.Lines.Count; l++)
        {
            var first = layout.Lines[l].FirstGlyph;
            if (first <= 0 || first >= layout.Glyphs.Count)
                continue;
            var before = layout.Glyphs[first - 1];
            var after = layout.Glyphs[first];
            if (
                after.CharIndex == before.CharIndex + 1
                && !char.IsWhiteSpace((char)before.Codepoint)
                && !char.IsWhiteSpace((char)after.Codepoint)
                && !TextLayout.IsWide(before.Codepoint)
                && !TextLayout.IsWide(after.Codepoint)
            )
                return Word(plain, before.CharIndex);
        }
        return null;
    }

    private static string Word(string plain, int at)
    {
        var start = at;
        while (start > 0 && !char.IsWhiteSpace(plain[start - 1]) && !TextLayout.IsWide(plain[start - 1]))
            start--;
        var end = at + 1;
        while (end < plain.Length && !char.IsWhiteSpace(plain[end]) && !TextLayout.IsWide(plain[end]))
            end++;
        return plain[start..end];
    }

    /// <summary>
    /// The face of the nearest button above a label set on it (its box's middle on the face the button lights) when
    /// the letters run off that face; a caption set under an icon button is not on its face. A picture between the
    /// label and its button (a chip hung on the button's corner) is the label's own face, which it must keep to.
    /// </summary>
    private static RectF? SpilledFace(Text text, RectF ink, RectTransform canvas)
    {
        RectTransform? chip = null;
        for (var t = text.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Button>() is not { } button)
            {
                if (chip is null && t.GameObject.GetComponent<Image>() is { } picture && Shown(picture))
                    chip = t as RectTransform;
                continue;
            }
            if ((chip ?? button.TargetGraphic?.Transform ?? t) is not RectTransform rect)
                return null;
            var face = RectIn(rect, canvas);
            return OnFace(RectIn(text.RectTransform, canvas), face) && !Inside(ink, face) ? face : null;
        }
        return null;
    }

    /// <summary>
    /// The face of a labelled button above which a bare text hung on it (a former price) floats, set off the face;
    /// a line under the button is a caption of it, and a badge carries its own picture.
    /// </summary>
    private static RectF? FloatedFace(Text text, RectF ink, RectTransform canvas)
    {
        for (var t = text.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Button>() is not { } button)
            {
                if (t.GameObject.GetComponent<Image>() is not null)
                    return null;
                continue;
            }
            if ((button.TargetGraphic?.Transform ?? t) is not RectTransform rect)
                return null;
            var face = RectIn(rect, canvas);
            // A line under the button is its caption; one set on its upper rim or over it floats.
            if (OnFace(RectIn(text.RectTransform, canvas), face) || ink.Y + ink.Height / 2 < face.YMax)
                return null;
            return HasFaceLabel(button, text, face, canvas) ? face : null;
        }
        return null;
    }

    private static bool OnFace(RectF box, RectF face)
    {
        var middle = new Vector2(box.X + box.Width / 2, box.Y + box.Height / 2);
        return middle.X > face.X && middle.X < face.XMax && middle.Y > face.Y && middle.Y < face.YMax;
    }

    private static bool HasFaceLabel(Button button, Text text, RectF face, RectTransform canvas) =>
        button
            .GetComponentsInChildren<Text>(false)
            .Any(other =>
                other != text && other.PlainText.Length > 0 && OnFace(RectIn(other.RectTransform, canvas), face)
            );

    /// <summary>
    /// Whether a graphic drawn after a text hides its letters: another text does, and so does a picture as solid as
    /// a button or an icon. A touch area draws nothing, a soft light or a shade of less than half lets the letters
    /// through, a picture hung on the text itself (an underline, a strike) or on its button is part of its face, a
    /// pointing mark is meant to lie over what it points at, and the HUD passes over the marks it carries on the world.
    /// </summary>
    private static bool Hides(Graphic over, Text text)
    {
        if (SameButton(over, text) || over.GetComponentInParent<PointingMark>() is not null)
            return false;
        if (text.GetComponentInParent<WorldMarks>() is { } marks && over.GetComponentInParent<WorldMarks>() != marks)
            return false;
        if (over is Text)
            return true;
        if (over is Empty4Raycast || over.Color.W < SolidAlpha || over.Transform.IsChildOf(text.Transform))
            return false;
        return over is not Image { Sprite: { } sprite } || !IsLight(sprite.Name);
    }

    private const float SolidAlpha = 0.5f;

    /// <summary>
    /// A control's other face laid over this text (a disabled look over the button): the same words at the same place,
    /// drawn later; the face's button, or the twin text alone, is that control and hides nothing.
    /// </summary>
    private static Transform? TwinFace(List<Drawn> drawn, int index)
    {
        var text = (Text)drawn[index].Graphic;
        var ink = drawn[index].Ink!.Value;
        for (var j = index + 1; j < drawn.Count; j++)
        {
            if (
                drawn[j].Graphic is not Text twin
                || drawn[j].Ink is not { } other
                || twin.PlainText != text.PlainText
                || MathF.Abs(other.X - ink.X) > Slack
                || MathF.Abs(other.Y - ink.Y) > Slack
            )
                continue;
            for (var t = twin.Transform.Parent; t is not null; t = t.Parent)
                if (t.GameObject.GetComponent<Button>() is not null)
                    return t;
            return twin.Transform;
        }
        return null;
    }

    /// <summary>
    /// A text under a thin shade drawn over it (a list's dimmed edge, a locked card) is one the screen already marks
    /// as on its way out or out of reach, and so is one a sheet drawn later covers whole (a pop-up's dim or panel
    /// over the window under it, a claimed card's cover): what else lies over it there is the shade's business.
    /// A sheet that covers only part of the letters still cuts them.
    /// </summary>
    private static bool Shaded(List<Drawn> drawn, int index)
    {
        var ink = drawn[index].Ink!.Value;
        for (var j = index + 1; j < drawn.Count; j++)
        {
            var over = drawn[j].Graphic;
            if (
                drawn[j].Ink is { } box
                && over is Image
                && !(over is Image { Sprite: { } sprite } && IsLight(sprite.Name))
                && (over.Color.W < SolidAlpha ? Overlap(ink, box) : !IsHollow(over) && Inside(ink, box))
            )
                return true;
        }
        return false;
    }

    /// <summary>A face laid over a button's own (its disabled look) is that button, not something over its label.</summary>
    private static bool SameButton(Graphic over, Graphic mine)
    {
        for (var t = mine.Transform.Parent; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Button>() is not null)
                return over.Transform.IsChildOf(t);
        return false;
    }

    /// <summary>
    /// An outline drawn round something (a burst's ring, a cell's border): it covers only its rim, so letters well
    /// inside it show, and it is no sheet over them.
    /// </summary>
    private static bool IsHollow(Graphic graphic) =>
        graphic is Image { Sprite: { } sprite } && sprite.Name[(sprite.Name.LastIndexOf('/') + 1)..] == "frame";

    // The outline's stroke and the corner it cuts lie within this much of its edge.
    private const float HollowRim = 8;

    private static RectF Inset(RectF r, float by) =>
        RectF.FromMinMax(r.X + by, r.Y + by, MathF.Max(r.X + by, r.XMax - by), MathF.Max(r.Y + by, r.YMax - by));

    /// <summary>A soft glow or rays, loaded by path or by name.</summary>
    private static bool IsLight(string sprite) => sprite[(sprite.LastIndexOf('/') + 1)..] is "glow" or "rays";
}
