using System.Numerics;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.UI;

/// <summary>
/// Draws one bar under every laid-out line of its label, rebuilt when the number of laid-out characters changes,
/// and dimmed to 70 % while pressed. Bars are as high as a tenth of the font size (at least 1).
/// </summary>
public sealed class Underline : Component, IPointerDownHandler, IPointerUpHandler
{
    public const float PressedAlpha = 0.7f;

    private Text? _text;
    private int _curCharacterCount;
    private readonly List<Image> _lines = [];
    private bool _isInitUnderline;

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

    private void Build()
    {
        foreach (var child in Transform.Children.ToArray())
            DestroyImmediate(child.GameObject);
        _lines.Clear();
        var layout = _text!.Layout;
        var height = BarHeight(_text.FontSize);
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            if (line.GlyphCount == 0)
                continue;
            var first = layout.Glyphs[line.FirstGlyph];
            var last = layout.Glyphs[line.FirstGlyph + line.GlyphCount - 1];
            var width = MathF.Floor(last.X + last.Advance - first.X);
            var bar = GameObject.New<RectTransform>("underline" + i, Transform);
            var rect = (RectTransform)bar.Transform;
            rect.Pivot = new Vector2(0f, 1f);
            rect.SizeDelta = new Vector2(width, height);
            rect.AnchoredPosition = new Vector2(first.X, first.Baseline - 2f);
            var image = bar.AddComponent<Image>();
            image.Color = _text.Color;
            image.RaycastTarget = false;
            _lines.Add(image);
        }
    }

    public void OnPointerDown(PointerEventData eventData) => ScaleAlpha(PressedAlpha);

    public void OnPointerUp(PointerEventData eventData) => ScaleAlpha(1f / PressedAlpha);

    private void ScaleAlpha(float factor)
    {
        foreach (var bar in _lines)
            bar.Alpha *= factor;
    }
}
