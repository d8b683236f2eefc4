using System.Numerics;
using Cinderwake.Engine.UI;

namespace Cinderwake.Tests.UI;

public sealed class TextTests
{
    private readonly UiFixture _ui = new();

    [Theory]
    [InlineData("<color=#FF0000>a</color>b", "ab")]
    [InlineData("<Color=\"#ff0000\">a</Color>b", "ab")]
    [InlineData("<COLOR='#FF000080'>a</color>b", "ab")]
    [InlineData("<color=red>a</color>b", "ab")]
    [InlineData("<size=30>a</size><SIZE=\"12\">b</size>", "ab")]
    [InlineData("<b>粗</b>·体", "粗·体")]
    [InlineData("a < b <c> </color> <color=nope>x", "a < b <c> </color> <color=nope>x")]
    public void RichTextTagsMatchInAnyCaseWithQuotedOrBareValues(string source, string plain)
    {
        Assert.Equal(plain, RichText.Strip(source));
    }

    [Fact]
    public void LinksShowTheirLabelAndAreFoundUnderAPoint()
    {
        var text = MakeText("读<a href=user>[协议]</a>和<A HREF=\"privacy\">[隐私]</a>", new Vector2(400, 40));
        Assert.Equal("读[协议]和[隐私]", text.PlainText);
        Assert.True(text.TryGetCharacter(2, out var inFirst));
        Assert.True(text.TryGetCharacter(7, out var inSecond));
        Assert.Equal("user", text.LinkAt(new Vector2(inFirst.X + 1, inFirst.Baseline + 2)));
        Assert.Equal("privacy", text.LinkAt(new Vector2(inSecond.X + 1, inSecond.Baseline + 2)));
        Assert.True(text.TryGetCharacter(0, out var plain));
        Assert.Null(text.LinkAt(new Vector2(plain.X + 1, plain.Baseline + 2)));
    }

    [Fact]
    public void TagsGiveColourAndSizePerCharacter()
    {
        var styles = new List<RichStyle>();
        RichText.Parse("<color=\"#3366FF\">a<size=40>b</size></color>c", styles);
        Assert.Equal(new Vector4(0.2f, 0.4f, 1f, 1f), styles[0].Color!.Value);
        Assert.Equal(40f, styles[1].Size);
        Assert.Null(styles[2].Color);
    }

    private Text MakeText(string value, Vector2 size, float fontSize = 20)
    {
        var rect = UiFixture.Rect("text", _ui.Root, Vector2.Zero, size);
        var text = UiFixture.With<Text>(rect);
        text.FontSize = fontSize;
        text.Value = value;
        return text;
    }

    [Fact]
    public void WrapsBetweenWideCharactersAndAtBlanks_NeverStartingALineWithClosingPunctuation()
    {
        // The stand-in font: 20 units per wide character, 10 per Latin one.
        var cjk = MakeText("一二三四五，六", new Vector2(100, 200));
        Assert.Equal(2, cjk.LineCount);
        Assert.Equal(6, cjk.Layout.Lines[0].GlyphCount);

        // An opening bracket stays with what follows it.
        var bracket = MakeText("一二三四《五六》", new Vector2(100, 200));
        Assert.Equal(4, bracket.Layout.Lines[0].GlyphCount);

        var latin = MakeText("aaaa bbbb cccc", new Vector2(100, 200));
        Assert.Equal(2, latin.LineCount);
        Assert.True(latin.TryGetCharacter(10, out var c));
        Assert.Equal(latin.Layout.Lines[1].Baseline, c.Baseline);

        // In words, a percent sign past the box takes its word down rather than hanging out of the box.
        var percent = MakeText("aaaa bbbb +5%", new Vector2(120, 200));
        Assert.Equal(2, percent.LineCount);
        Assert.Equal(10, percent.Layout.Lines[0].GlyphCount);
        Assert.True(percent.Layout.Extent.X <= 120, percent.Layout.Extent.X.ToString());
    }

    [Theory]
    [InlineData("一二三四五六", 4, "五六")] // six in a box of five: the last two go down together
    [InlineData("一二三四五六。", 4, "五六。")] // closing punctuation rides along
    [InlineData("一二三四五\n六", 5, "六")] // a line feed's short line is the writer's choice
    [InlineData("一二三“四五", 5, "五")] // nor is a character taken from behind an opening quote
    public void AParagraphDoesNotEndWithOneWideCharacterAlone(string value, int firstLine, string lastLine)
    {
        var text = MakeText(value, new Vector2(100, 200));
        Assert.Equal(2, text.LineCount);
        Assert.Equal(firstLine, text.Layout.Lines[0].GlyphCount);
        var last = text.Layout.Lines[1];
        Assert.Equal(lastLine.Length, last.GlyphCount);
        Assert.Equal(20f * lastLine.Length, last.Width, 1);
        Assert.True(text.TryGetCharacter(text.PlainText.Length - 1, out var end));
        Assert.Equal(last.Baseline, end.Baseline);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, -100f, 32f)] // line of 24 for size 20: 2 above the ascent of 16
    [InlineData(TextAnchor.MiddleCenter, -10f, -6f)]
    [InlineData(TextAnchor.LowerRight, 80f, -44f)]
    public void NineAlignmentsPlaceTheBlock(TextAnchor anchor, float firstX, float baseline)
    {
        var text = MakeText("ab", new Vector2(200, 100));
        text.Alignment = anchor;
        Assert.True(text.TryGetCharacter(0, out var c));
        Assert.Equal(firstX, c.X, 2);
        Assert.Equal(baseline, c.Baseline, 1);
    }

    [Fact]
    public void ACopyLaysItselfOutApartFromItsTemplate()
    {
        var text = MakeText("原来", new Vector2(200, 40));
        Assert.Equal(2, text.CharacterCount);
        var copy = Cinderwake.Engine.Scene.GameObject.Instantiate(text.GameObject, _ui.Root).GetComponent<Text>()!;
        copy.Value = "复制的文字";
        Assert.Equal(5, copy.CharacterCount);
        Assert.Equal(2, text.CharacterCount);
    }

    [Fact]
    public void BestFitShrinksUntilTheTextFitsItsBox()
    {
        var text = MakeText("A long English label that would not fit", new Vector2(200, 30), fontSize: 28);
        text.Wrap = false;
        text.BestFit = true;
        text.MinFontSize = 8;
        Assert.True(text.ShownFontSize < 28);
        Assert.True(text.Layout.Extent.X <= 200);
    }

    [Theory]
    [InlineData("至臻突击步枪", 1)] // 120 units of Chinese in a 100 box: one line, shrunk
    [InlineData("Mythic Assault rifle", 2)] // breaks at a blank, never inside a word
    public void WholeWordsBreakOnlyAtBlanksAndShrinkTheRest(string value, int lines)
    {
        var text = MakeText(value, new Vector2(100, 40));
        text.WholeWords = true;
        text.BestFit = true;
        text.MinFontSize = 8;
        Assert.Equal(lines, text.LineCount);
        Assert.True(text.Layout.Extent.X <= 100);
        var firstLine = text.Layout.Lines[0].GlyphCount;
        Assert.True(firstLine == value.Length || value[firstLine - 1] == ' ' || value[firstLine] == ' ');
    }

    [Theory]
    [InlineData("103.6K", 40, 1)] // a box one line high: the number stays whole, at the smallest size
    [InlineData("Lv.18", 40, 1)]
    [InlineData("一二三四五六", 80, 3)] // room for more lines: it wraps as before
    public void ABestFitTextInABoxOneLineHighShrinksRatherThanBreakAWord(string value, float height, int lines)
    {
        // The stand-in font: 10 units a Latin character and 20 a Chinese one at 20; the box takes five or two.
        var text = MakeText(value, new Vector2(50, height));
        text.BestFit = true;
        text.MinFontSize = 19;
        Assert.Equal(lines, text.LineCount);
    }
}
