/*
 * Turns plain text and per-character styles into positioned glyphs grouped into lines. Build runs
 * Arrange at the asked size and, for best fit, again at smaller sizes. Arrange fills the glyph
 * list with x counted from each line's start, closes lines through EndLine, evens out a lone last
 * character and finally calls Place, which moves everything into the box. Lines refer to glyphs by
 * index, so the two lists must change together, and each Arrange overwrites the previous result.
 */
using System.Numerics;
using Cinderwake.Engine.Rendering;

namespace Cinderwake.Engine.UI;

/// <summary>
/// Lays out styled text in a box: greedy wrapping at blanks and between wide characters (closing punctuation
/// never starts a line, and a wide character is not left alone on a paragraph's last line), nine alignments and a
/// best-fit shrink. Buffers are kept between builds.
/// </summary>
public sealed class TextLayout
{
    public struct GlyphPlace
    {
        public int Codepoint;
        /// <summary>
        /// Index into the plain string in UTF-16 units; a surrogate pair yields one glyph carrying
        /// the index of its first half.
        /// </summary>
        public int CharIndex;
        public float X;
        public float Baseline;
        public float Size;
        public float Advance;
        public Vector4 Color;
        public bool Bold;
    }

    /// <summary>
    /// A run of consecutive glyphs. Trailing blanks count in GlyphCount but not in Width; Top,
    /// Baseline and Height stay 0 until Place.
    /// </summary>
    public struct LineInfo
    {
        public int FirstGlyph;
        public int GlyphCount;
        public float Top;
        public float Baseline;
        public float Height;
        public float Width;
    }

    private readonly List<GlyphPlace> _glyphs = [];
    private readonly List<LineInfo> _lines = [];

    /// <summary>The lines that end where the text was wrapped, not at a line feed or the text's end.</summary>
    private readonly HashSet<int> _wrapped = [];

    public IReadOnlyList<GlyphPlace> Glyphs => _glyphs;

    /// <summary>The glyphs without an interface in between, for the per-frame draw.</summary>
    internal List<GlyphPlace> GlyphList => _glyphs;

    public IReadOnlyList<LineInfo> Lines => _lines;

    /// <summary>The size the text was laid out at (below the asked size after a best-fit shrink).</summary>
    public float FontSize { get; private set; }

    /// <summary>Widest line and total height.</summary>
    public Vector2 Extent { get; private set; }

    public struct Settings
    {
        public IFontProvider Font;
        public float FontSize;
        public float MinFontSize;
        public bool BestFit;
        public bool Bold;
        public bool Wrap;

        /// <summary>Lines break at blanks only: a run of wide characters is one word (best fit shrinks it).</summary>
        public bool WholeWords;
        public float LineSpacing;
        public TextAnchor Alignment;
        public RectF Box;
        public Vector4 Color;
    }

    public void Build(string plain, List<RichStyle> styles, in Settings settings)
    {
        var size = settings.FontSize;
        Arrange(plain, styles, settings, size);
        if (!settings.BestFit)
            return;
        // A minimum above the asked size means no shrinking. From 24 with minimum 19 the sizes
        // tried are 24, 23 and so on down to 19, and the last one stays even if the text still
        // overflows.
        var min = MathF.Max(1, MathF.Min(settings.MinFontSize, size));
        while (!Fits(settings) && size > min)
        {
            size = MathF.Max(min, size - 1);
            // Wrapping depends on the size, so each step lays out the whole text again.
            Arrange(plain, styles, settings, size);
        }
    }

    private bool Fits(in Settings s) => Extent.Y <= s.Box.Height + 0.01f && Extent.X <= s.Box.Width + 0.01f;

    private void Arrange(string plain, List<RichStyle> styles, in Settings s, float size)
    {
        FontSize = size;
        _glyphs.Clear();
        _lines.Clear();
        _wrapped.Clear();
        // Sizes set by tags shrink in proportion: when 24 shrinks to 18, the scale is 0.75 and a
        // tagged 32 becomes 24.
        var scale = size / MathF.Max(1, s.FontSize);
        var font = s.Font;
        var lineStart = 0;
        var x = 0f;
        // Index of the latest glyph after which the line may break, or -1 for none.
        var lastBreak = -1;
        for (var i = 0; i < plain.Length; i++)
        {
            var c = plain[i];
            if (char.IsLowSurrogate(c))
                continue;
            if (c == '\n')
            {
                // Two line feeds in a row close a line without glyphs, which still takes up height
                // in Place. The line feed itself gets no glyph.
                EndLine(lineStart);
                lineStart = _glyphs.Count;
                x = 0;
                lastBreak = -1;
                continue;
            }
            var codepoint = char.IsHighSurrogate(c) && i + 1 < plain.Length ? char.ConvertToUtf32(c, plain[i + 1]) : c;
            var style = i < styles.Count ? styles[i] : default;
            var glyphSize = (style.Size ?? s.FontSize) * scale;
            var bold = s.Bold || style.Bold;
            var advance = font.Advance(codepoint, bold) * glyphSize;
            // A glyph that overflows starts a wrap unless it is the first on its line, a blank, or
            // closing punctuation that may hang. With WholeWords a break point is also required,
            // so an overlong word runs past the box.
            if (
                s.Wrap
                && x + advance > s.Box.Width + 0.01f
                && _glyphs.Count > lineStart
                && codepoint != ' '
                && (!IsClosingPunctuation(codepoint) || IsBlank(lastBreak, lineStart))
                && (!s.WholeWords || lastBreak >= lineStart)
            )
            {
                // Without a break point the line is cut just before the current glyph. With
                // advances of 10 and a box of 45, "ab cd" overflows at d: the break is after the
                // blank, c moves to x 0 and d follows at 10.
                var breakAfter = lastBreak >= lineStart ? lastBreak : _glyphs.Count - 1;
                EndLine(lineStart, breakAfter + 1);
                _wrapped.Add(_lines.Count - 1);
                lineStart = breakAfter + 1;
                x = ShiftToLineStart(lineStart);
                // The glyphs carried over all follow the latest break point, so the new line has
                // none yet.
                lastBreak = -1;
            }
            _glyphs.Add(
                new GlyphPlace
                {
                    Codepoint = codepoint,
                    CharIndex = i,
                    X = x,
                    Size = glyphSize,
                    Advance = advance,
                    Color = style.Color ?? s.Color,
                    Bold = bold,
                }
            );
            x += advance;
            var next = NextCodepoint(plain, i);
            // A line may break after a blank and on either side of a wide character, except after
            // an opening mark or before a closing one.
            var breakable = codepoint == ' ' || (!s.WholeWords && (IsWide(codepoint) || (next > 0 && IsWide(next))));
            if (breakable && !IsOpeningPunctuation(codepoint) && !IsClosingPunctuation(next))
                lastBreak = _glyphs.Count - 1;
        }
        EndLine(lineStart);
        // Only a paragraph's last line, reached by wrapping, is evened out. This must precede
        // Place, while x still counts from the line's start.
        for (var l = 1; l < _lines.Count; l++)
            if (!_wrapped.Contains(l) && _wrapped.Contains(l - 1) && IsLone(_lines[l]))
                TakeLastOf(l - 1, l);
        Place(s, size);
    }

    /// <summary>
    /// Whether the line's last break is a blank. Closing punctuation may hang past the box between wide characters,
    /// as set Chinese does; in words it goes down with its word instead.
    /// </summary>
    private bool IsBlank(int lastBreak, int lineStart) => lastBreak >= lineStart && _glyphs[lastBreak].Codepoint == ' ';

    /// <summary>One wide character, with nothing after it but closing punctuation.</summary>
    private bool IsLone(in LineInfo line)
    {
        if (line.GlyphCount == 0)
            return false;
        var first = _glyphs[line.FirstGlyph].Codepoint;
        if (!IsWide(first) || IsClosingPunctuation(first))
            return false;
        for (var k = line.FirstGlyph + 1; k < line.FirstGlyph + line.GlyphCount; k++)
            if (!IsClosingPunctuation(_glyphs[k].Codepoint))
                return false;
        return true;
    }

    /// <summary>Moves the last wide character of line <paramref name="from"/> to the start of the line after it.</summary>
    private void TakeLastOf(int from, int to)
    {
        var prev = _lines[from];
        // The upper line must keep at least two glyphs. Five wide characters above a single one
        // become four above two.
        if (prev.GlyphCount < 3)
            return;
        var last = prev.FirstGlyph + prev.GlyphCount - 1;
        var moved = _glyphs[last];
        var before = _glyphs[last - 1].Codepoint;
        // Taking a glyph that follows an opening mark would leave that mark at the line's end.
        if (!IsWide(moved.Codepoint) || IsClosingPunctuation(moved.Codepoint) || IsOpeningPunctuation(before))
            return;
        var line = _lines[to];
        moved.X = 0;
        _glyphs[last] = moved;
        for (var k = line.FirstGlyph; k < line.FirstGlyph + line.GlyphCount; k++)
        {
            var g = _glyphs[k];
            g.X += moved.Advance;
            _glyphs[k] = g;
        }
        prev.GlyphCount--;
        prev.Width = LineWidth(prev.FirstGlyph, last);
        // The lines are adjacent in the glyph list, so moving the boundary by one hands the glyph
        // over without reordering.
        line.FirstGlyph--;
        line.GlyphCount++;
        line.Width = LineWidth(line.FirstGlyph, line.FirstGlyph + line.GlyphCount);
        _lines[from] = prev;
        _lines[to] = line;
    }

    private static int NextCodepoint(string s, int i)
    {
        // Skips both halves of a surrogate pair. The 0 returned at the text's end is neither wide
        // nor punctuation.
        var j = i + (char.IsHighSurrogate(s[i]) ? 2 : 1);
        if (j >= s.Length)
            return 0;
        return char.IsHighSurrogate(s[j]) && j + 1 < s.Length ? char.ConvertToUtf32(s[j], s[j + 1]) : s[j];
    }

    /// <summary>
    /// Moves the carried glyphs so that the first sits at x 0, and returns the pen position for the
    /// next glyph, or 0 if none were carried.
    /// </summary>
    private float ShiftToLineStart(int first)
    {
        if (first >= _glyphs.Count)
            return 0;
        var dx = _glyphs[first].X;
        var x = 0f;
        for (var k = first; k < _glyphs.Count; k++)
        {
            var g = _glyphs[k];
            g.X -= dx;
            _glyphs[k] = g;
            x = g.X + g.Advance;
        }
        return x;
    }

    /// <summary>
    /// Blanks are ignored, so trailing ones do not shift centred or right-aligned lines, while
    /// inner ones count through the position of what follows. Valid only while x is relative to the
    /// line's start.
    /// </summary>
    private float LineWidth(int first, int end)
    {
        var width = 0f;
        for (var k = first; k < end; k++)
            if (_glyphs[k].Codepoint != ' ')
                width = MathF.Max(width, _glyphs[k].X + _glyphs[k].Advance);
        return width;
    }

    /// <summary>
    /// The end is exclusive; -1 takes all glyphs laid out so far. A wrap passes its own end,
    /// leaving the rest to the next line.
    /// </summary>
    private void EndLine(int first, int end = -1)
    {
        if (end < 0)
            end = _glyphs.Count;
        var width = LineWidth(first, end);
        _lines.Add(
            new LineInfo
            {
                FirstGlyph = first,
                GlyphCount = end - first,
                Width = width,
            }
        );
    }

    private void Place(in Settings s, float size)
    {
        var font = s.Font;
        var spacing = s.LineSpacing <= 0 ? 1f : s.LineSpacing;
        var total = 0f;
        var widest = 0f;
        for (var l = 0; l < _lines.Count; l++)
        {
            var line = _lines[l];
            // Starting at the base size keeps empty lines and lines of small tagged text at full
            // height; only larger glyphs raise it.
            var lineSize = size;
            for (var k = line.FirstGlyph; k < line.FirstGlyph + line.GlyphCount; k++)
                lineSize = MathF.Max(lineSize, _glyphs[k].Size);
            line.Height = lineSize * font.LineHeight * spacing;
            total += line.Height;
            widest = MathF.Max(widest, line.Width);
            _lines[l] = line;
        }
        Extent = new Vector2(widest, total);
        var box = s.Box;
        // Y points up. With YMax 50, height 100 and a total of 40, the first line's top is 50 for
        // upper, 20 for middle and -10 for lower alignment. Text that is too tall makes the slack
        // negative, so middle alignment overflows equally at both ends.
        var top = box.YMax - (box.Height - total) * (1 - s.Alignment.Vertical());
        var h = s.Alignment.Horizontal();
        for (var l = 0; l < _lines.Count; l++)
        {
            var line = _lines[l];
            var lineSize = line.Height / (font.LineHeight * spacing);
            line.Top = top;
            // Centres ascent plus descent within the line's height. For size 20, ascent 0.8,
            // descent 0.2 and height 24, the baseline lies 18 below the top.
            line.Baseline = top - (line.Height - lineSize * (font.Ascent + font.Descent)) / 2 - lineSize * font.Ascent;
            var left = box.X + (box.Width - line.Width) * h;
            for (var k = line.FirstGlyph; k < line.FirstGlyph + line.GlyphCount; k++)
            {
                var g = _glyphs[k];
                // Adds to the line-relative x, so Place must run just once per Arrange.
                g.X += left;
                g.Baseline = line.Baseline;
                _glyphs[k] = g;
            }
            top -= line.Height;
            _lines[l] = line;
        }
    }

    /// <summary>Characters shown a full em wide (CJK ideographs, kana, Hangul, full-width forms).</summary>
    public static bool IsWide(int c) =>
        c
            is >= 0x1100
                and <= 0x115F
                or >= 0x2E80
                and <= 0xA4CF
                or >= 0xAC00
                and <= 0xD7A3
                or >= 0xF900
                and <= 0xFAFF
                or >= 0xFE30
                and <= 0xFE4F
                or >= 0xFF00
                and <= 0xFF60
                or >= 0xFFE0
                and <= 0xFFE6
                or >= 0x20000
                and <= 0x3FFFD;

    /// <summary>Marks that never end a line: an opening bracket or quote stays with what follows.</summary>
    private static bool IsOpeningPunctuation(int c) =>
        c is '（' or '「' or '『' or '《' or '【' or '“' or '‘' or '(' or '[';

    /// <summary>
    /// Decides three things: no break before these marks, whether they may hang past the box, and
    /// whether a last line counts as lone. Including '%' keeps it with its number.
    /// </summary>
    private static bool IsClosingPunctuation(int c) =>
        c
            is '，'
                or '。'
                or '、'
                or '；'
                or '：'
                or '！'
                or '？'
                or '）'
                or '」'
                or '』'
                or '》'
                or '】'
                or '…'
                or ','
                or '.'
                or '!'
                or '?'
                or ';'
                or ':'
                or ')'
                or '%';
}
