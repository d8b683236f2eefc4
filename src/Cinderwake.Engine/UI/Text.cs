using System.Numerics;
using Cinderwake.Engine.Rendering;

namespace Cinderwake.Engine.UI;

/// <summary>
/// The house text: wrapping, nine alignments, an outline, rich-text colour and size tags, and a best-fit shrink
/// so that a text fits its box in every language. Glyphs come from <see cref="Fonts.Provider"/>; the layout is
/// rebuilt only when the text, its style or its box changes.
/// </summary>
public class Text : Graphic, ILayoutSource
{
    private TextLayout _layout = new();
    private readonly List<RichStyle> _styles = [];
    private string _value = "";
    private string _plain = "";
    private bool _dirty = true;
    private int _layoutVersion;
    private int _measuredVersion = -1;
    private float _measuredWidth;
    private float _preferredWidth;
    private float _preferredHeight;
    private TextLayout? _measure;
    private RectF _builtBox;
    private IFontProvider? _builtFont;
    private float _fontSize = 24;
    private float _minFontSize = 19;
    private bool _bold;
    private bool _wrap = true;
    private bool _bestFit;
    private bool _wholeWords;
    private bool _richText = true;
    private float _lineSpacing = 1f;
    private TextAnchor _alignment = TextAnchor.MiddleCenter;

    public Text() => RaycastTarget = false;

    public string Value
    {
        get => _value;
        set => Set(ref _value, value ?? "");
    }

    /// <summary>The shown text with the tags taken out.</summary>
    public string PlainText
    {
        get
        {
            Rebuild();
            return _plain;
        }
    }

    public float FontSize
    {
        get => _fontSize;
        set => Set(ref _fontSize, value);
    }

    /// <summary>The smallest size a best-fit shrink goes to.</summary>
    public float MinFontSize
    {
        get => _minFontSize;
        set => Set(ref _minFontSize, value);
    }

    public bool Bold
    {
        get => _bold;
        set => Set(ref _bold, value);
    }

    public bool Wrap
    {
        get => _wrap;
        set => Set(ref _wrap, value);
    }

    public bool BestFit
    {
        get => _bestFit;
        set => Set(ref _bestFit, value);
    }

    /// <summary>Wrap at blanks only, never inside a word or a run of Chinese; pair it with best fit.</summary>
    public bool WholeWords
    {
        get => _wholeWords;
        set => Set(ref _wholeWords, value);
    }

    public bool RichText
    {
        get => _richText;
        set => Set(ref _richText, value);
    }

    public float LineSpacing
    {
        get => _lineSpacing;
        set => Set(ref _lineSpacing, value);
    }

    public TextAnchor Alignment
    {
        get => _alignment;
        set => Set(ref _alignment, value);
    }

    public Vector4 OutlineColor { get; set; } = new(0, 0, 0, 1);

    /// <summary>Outline thickness in canvas units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Offset of a drop shadow in units; zero draws none.</summary>
    public Vector2 ShadowOffset { get; set; }

    public Vector4 ShadowColor { get; set; } = new(0, 0, 0, 0.5f);

    /// <summary>The layout as last built (lines, glyph positions in local units).</summary>
    public TextLayout Layout
    {
        get
        {
            Rebuild();
            return _layout;
        }
    }

    /// <summary>The size actually used after a best-fit shrink.</summary>
    public float ShownFontSize => Layout.FontSize;

    public int LineCount => Layout.Lines.Count;

    /// <summary>Characters laid out (line breaks excluded); 0 before the text has a box.</summary>
    public int CharacterCount => Layout.Glyphs.Count;

    /// <summary>Width of the text on one line, without wrapping.</summary>
    public float PreferredWidth
    {
        get
        {
            Measure();
            return _preferredWidth;
        }
    }

    /// <summary>Height of the text wrapped at the current width.</summary>
    public float PreferredHeight
    {
        get
        {
            Measure();
            return _preferredHeight;
        }
    }

    private void Measure()
    {
        Rebuild();
        var width = RectTransform.Rect.Width;
        if (_measuredVersion == _layoutVersion && _measuredWidth == width)
            return;
        _measure ??= new TextLayout();
        _measure.Build(_plain, _styles, SettingsFor(new RectF(0, 0, 1e6f, 1e6f), wrap: false, bestFit: false));
        _preferredWidth = MathF.Ceiling(_measure.Extent.X);
        _measure.Build(_plain, _styles, SettingsFor(new RectF(0, 0, width, 1e6f), _wrap, bestFit: false));
        _preferredHeight = MathF.Ceiling(_measure.Extent.Y);
        _measuredVersion = _layoutVersion;
        _measuredWidth = width;
    }

    public Vector2 PreferredSize => new(PreferredWidth, PreferredHeight);

    /// <summary>The link (the href of an a-tag) under a point in local units, or null.</summary>
    public string? LinkAt(Vector2 local)
    {
        var layout = Layout;
        var font = Fonts.Provider;
        foreach (var glyph in layout.GlyphList)
        {
            if (glyph.CharIndex >= _styles.Count || _styles[glyph.CharIndex].Link is not { } link)
                continue;
            var top = glyph.Baseline + glyph.Size * font.Ascent;
            var bottom = glyph.Baseline - glyph.Size * font.Descent;
            if (local.X >= glyph.X && local.X < glyph.X + glyph.Advance && local.Y >= bottom && local.Y <= top)
                return link;
        }
        return null;
    }

    /// <summary>Where a character of <see cref="PlainText"/> sits: its pen x, baseline, advance and size, in local units.</summary>
    public bool TryGetCharacter(int index, out TextLayout.GlyphPlace place)
    {
        foreach (var glyph in Layout.Glyphs)
        {
            if (glyph.CharIndex == index)
            {
                place = glyph;
                return true;
            }
        }
        place = default;
        return false;
    }

    /// <summary>A copy lays itself out anew; the layouts are not shared.</summary>
    protected internal override void OnCloned(Scene.CloneMap map)
    {
        _layout = new TextLayout();
        _measure = null;
        _dirty = true;
        _measuredVersion = -1;
    }

    protected internal override void Populate(UiDrawContext context)
    {
        Rebuild();
        var font = Fonts.Provider;
        var color = DrawColor;
        if (ShadowOffset != Vector2.Zero)
            DrawGlyphs(context, font, ShadowColor * new Vector4(1, 1, 1, color.W), 0f, ShadowOffset, true);
        if (OutlineWidth > 0)
            DrawGlyphs(context, font, OutlineColor * new Vector4(1, 1, 1, color.W), OutlineWidth, Vector2.Zero, true);
        DrawGlyphs(context, font, color, 0f, Vector2.Zero, false);
    }

    private void DrawGlyphs(
        UiDrawContext context,
        IFontProvider font,
        Vector4 tint,
        float outline,
        Vector2 offset,
        bool flat
    )
    {
        var pixelScale = MathF.Max(0.25f, context.PixelScale);
        foreach (var g in _layout.GlyphList)
        {
            if (g.Codepoint <= ' ')
                continue;
            var pixelSize = Math.Max(4, (int)MathF.Round(g.Size * pixelScale));
            if (!font.TryGetGlyph(g.Codepoint, g.Bold, pixelSize, outline * pixelScale, out var glyph))
                continue;
            var unitsPerPixel = g.Size / pixelSize;
            var x = g.X + glyph.Offset.X * unitsPerPixel + offset.X;
            var y = g.Baseline + glyph.Offset.Y * unitsPerPixel + offset.Y;
            var rect = new RectF(x, y, glyph.Size.X * unitsPerPixel, glyph.Size.Y * unitsPerPixel);
            var c = flat || g.Color.X < 0 ? tint : g.Color with { W = g.Color.W * tint.W };
            context.AddRect(rect, glyph.Uv, c, glyph.Texture);
        }
    }

    private void Rebuild()
    {
        var box = Transform is RectTransform rect ? rect.Rect : default;
        var font = Fonts.Provider;
        if (!_dirty && box == _builtBox && font == _builtFont)
            return;
        _dirty = false;
        _layoutVersion++;
        _builtBox = box;
        _builtFont = font;
        if (_richText)
        {
            _plain = UI.RichText.Parse(_value, _styles);
        }
        else
        {
            _plain = _value;
            _styles.Clear();
        }
        _layout.Build(_plain, _styles, SettingsFor(box, _wrap, _bestFit));
    }

    /// <summary>Glyphs without a colour tag carry a negative colour: they take the widget's colour at draw time.</summary>
    private TextLayout.Settings SettingsFor(RectF box, bool wrap, bool bestFit) =>
        new()
        {
            Font = Fonts.Provider,
            FontSize = _fontSize,
            MinFontSize = _minFontSize,
            BestFit = bestFit,
            Bold = _bold,
            Wrap = wrap,
            WholeWords = _wholeWords || (bestFit && HoldsOneLine(box)),
            LineSpacing = _lineSpacing,
            Alignment = _alignment,
            Box = box,
            Color = NoTagColor,
        };

    private static readonly Vector4 NoTagColor = new(-1);

    /// <summary>
    /// A box too low for two lines at the smallest size: a best-fit text shrinks there rather than break a number or
    /// a word over a second line it cannot show.
    /// </summary>
    private bool HoldsOneLine(RectF box) => box.Height < 2 * Fonts.Provider.LineHeight * _minFontSize * _lineSpacing;

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        _dirty = true;
    }
}
