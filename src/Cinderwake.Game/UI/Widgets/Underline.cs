using System.Numerics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.UI;

/// <summary>
/// Draws one bar under every laid-out line of its label, rebuilt when the number of laid-out characters changes,
/// and dimmed to 70 % while pressed. Bars are as high as a tenth of the font size (at least 1), in the label's colour.
/// </summary>
public sealed class Underline : Component, IPointerDownHandler, IPointerUpHandler
{
    public const float PressedAlpha = 0.7f;

    private Text? _text;
    private int _curCharacterCount;
    private readonly List<Image> _lines = [];
    private bool _isInitUnderline;
    private float _barAlpha = 255f;

    public IReadOnlyList<Image> Bars => _lines;

    protected override void Start() => _text = GetComponent<Text>();

    protected override void LateUpdate()
    {
        if (_text is null)
            return;
        var layout = _text.Layout;
        var count = layout.Glyphs.Count;
        if (!_isInitUnderline)
        {
            if (layout.Lines.Count == 0)
                return;
            _isInitUnderline = true;
            _curCharacterCount = count;
            Build();
            return;
        }
        if (count == _curCharacterCount)
            return;
        _curCharacterCount = count;
        Build();
    }

    /// <summary>The bar height for a font size: a tenth, cut to a whole number, at least 1.</summary>
    public static int BarHeight(float fontSize) => Math.Max(1, (int)fontSize / 10);

    /// <summary>The bars of a laid-out label, one per line.</summary>
    public static List<UnderlineProperty> Properties(
        TextLayout layout,
        Vector4 color,
        float fontSize,
        TextAnchor alignment
    )
    {
        var bars = new List<UnderlineProperty>(layout.Lines.Count);
        foreach (var line in layout.Lines)
        {
            var first = line.FirstGlyph;
            if (first >= layout.Glyphs.Count)
                continue;
            bars.Add(
                new UnderlineProperty
                {
                    _color = color,
                    _height = BarHeight(fontSize),
                    _width = WidthFrom(layout.Glyphs, first),
                    _position = new Vector3(layout.Glyphs[first].X, line.Top - line.Height, 0f),
                    _privot = PivotOf(alignment),
                }
            );
        }
        return bars;
    }

    // From the line's first character to the start of its last one: the walk stops where the next character's
    // cursor steps back to a new line, or at the text's last character.
    private static float WidthFrom(IReadOnlyList<TextLayout.GlyphPlace> glyphs, int first)
    {
        var start = glyphs[first].X;
        for (var k = first; k < glyphs.Count - 1; k++)
        {
            if (glyphs[k].X > glyphs[k + 1].X)
                return glyphs[k].X - start;
            if (k + 2 == glyphs.Count)
                return glyphs[k + 1].X - start;
        }
        return 0f;
    }

    public static Vector2 PivotOf(TextAnchor alignment) => new(alignment.Horizontal(), alignment.Vertical());

    private void Build()
    {
        foreach (var child in Transform.Children.ToArray())
            DestroyImmediate(child.GameObject);
        _lines.Clear();
        var label = _text!;
        var bars = Properties(label.Layout, label.Color, label.FontSize, label.Alignment);
        _barAlpha = ToByte(label.Color.W);
        var labelPivot = (Transform as RectTransform)?.Pivot ?? new Vector2(0.5f, 0.5f);
        var horizontal = label.Alignment.Horizontal();
        for (var i = 0; i < bars.Count; i++)
        {
            var bar = bars[i];
            var line = GameObject.New<RectTransform>("underline" + i, Transform);
            var rect = (RectTransform)line.Transform;
            rect.AnchorMin = labelPivot;
            rect.AnchorMax = labelPivot;
            var image = line.AddComponent<Image>();
            image.RaycastTarget = false;
            _lines.Add(image);
            rect.Pivot = bar._privot;
            image.Sprite = BarSprite(bar, i);
            if (image.Sprite is null)
                rect.SizeDelta = Vector2.Zero;
            else
                image.SetNativeSize();
            var x = horizontal switch
            {
                0.5f => 0f,
                1f => bar._position.X + bar._width,
                _ => bar._position.X,
            };
            rect.AnchoredPosition = new Vector2(x, bar._position.Y);
        }
    }

    // A line of one character has no width, and no picture can be made of no pixels: such a bar stays empty.
    private static Sprite? BarSprite(UnderlineProperty bar, int index)
    {
        var width = (int)bar._width;
        var height = (int)bar._height;
        if (width < 1 || height < 1)
            return null;
        var pixels = new byte[width * height * 4];
        var r = ToByte(bar._color.X);
        var g = ToByte(bar._color.Y);
        var b = ToByte(bar._color.Z);
        var a = ToByte(bar._color.W);
        for (var p = 0; p < pixels.Length; p += 4)
        {
            pixels[p] = r;
            pixels[p + 1] = g;
            pixels[p + 2] = b;
            pixels[p + 3] = a;
        }
        var texture = new Texture("underline" + index, width, height, pixels);
        return new Sprite(texture.Name, texture, new RectF(0, 0, width, height));
    }

    private static byte ToByte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);

    // Pressing dims every bar from its own colour, so that presses and releases never wear the alpha away.
    public void OnPointerDown(PointerEventData eventData) => SetAlpha(PressedAlpha);

    public void OnPointerUp(PointerEventData eventData) => SetAlpha(1f);

    private void SetAlpha(float factor)
    {
        var alpha = (byte)Math.Clamp(MathF.Round(_barAlpha * factor, MidpointRounding.AwayFromZero), 0f, 255f);
        foreach (var bar in _lines)
        {
            if (bar.Sprite?.Texture is not { } texture)
                continue;
            var pixels = texture.Pixels;
            for (var p = 3; p < pixels.Length; p += 4)
                pixels[p] = alpha;
            texture.MarkChanged();
        }
    }
}
