/*
 * Tests how a texture ties its row changes to a version number, so that the holder of an older
 * copy can ask which rows it lacks. The tests read Version, mark or replace pixels, then pass an
 * earlier version to RowsChangedSince. The remaining checks cover how many bytes a picture keeps
 * in main memory.
 */
using Cinderwake.Engine.Rendering;

namespace Cinderwake.Tests.Rendering;

public sealed class TextureTests
{
    [Fact]
    public void TheHostIsToldTheRowsChangedSinceItsCopyAndTheWholePictureWhenItCannotKnow()
    {
        var page = new Texture("page", 8, 100);
        Assert.Equal((0, 100), page.RowsChangedSince(-1));
        page.MarkChanged(10, 5);
        var first = page.Version;
        page.MarkChanged(40, 2);
        page.MarkChanged(98, 10);
        // The answer is one span, first row and exclusive end. Rows 10 to 15, 40 to 42 and 98 to
        // 108, cut at the height of 100, merge into (10, 100).
        Assert.Equal((10, 100), page.RowsChangedSince(0));
        Assert.Equal((40, 100), page.RowsChangedSince(first));
        Assert.Equal((0, 0), page.RowsChangedSince(page.Version));
        page.MarkChanged();
        Assert.Equal((0, 100), page.RowsChangedSince(page.Version - 1));
    }

    [Fact]
    public void ACopyFurtherBehindThanTheRememberedChangesIsSentWhole()
    {
        var page = new Texture("page", 4, 300);
        for (var i = 0; i < 200; i++)
            page.MarkChanged(i, 1);
        // The 200 marks touched rows 0 to 199 only, so an end of 300 proves the fallback to the
        // whole picture rather than a merged span.
        Assert.Equal((0, 300), page.RowsChangedSince(0));
        Assert.Equal((199, 200), page.RowsChangedSince(page.Version - 1));
    }

    [Fact]
    public void ACameraPictureKeepsNoPixelsInMainMemory()
    {
        // A screen-sized 3D picture is drawn on the device only; a copy here would be megabytes nobody reads.
        var picture = new RenderTexture("showcase", 1080, 1200);
        Assert.Empty(picture.Pixels);
        Assert.Equal((1080, 1200), (picture.Width, picture.Height));
    }

    [Fact]
    public void AReplacedPictureIsChangedWhole()
    {
        var page = new Texture("page", 4, 10);
        page.MarkChanged(2, 1);
        var before = page.Version;
        page.Replace(4, 20, new byte[4 * 20 * 4]);
        Assert.Equal((0, 20), page.RowsChangedSince(before));
    }

    [Fact]
    public void AGlyphPageKeepsOneBytePerPixelThroughAReplace()
    {
        var page = Texture.Coverage("glyphs", 16, 8);
        Assert.Equal(16 * 8, page.Pixels.Length);
        page.Replace(16, 12, new byte[16 * 12]);
        Assert.Equal((16 * 12, 1), (page.Pixels.Length, page.BytesPerPixel));
        // Four bytes a pixel would be 768 where this page takes 192, so the length is refused.
        Assert.Throws<ArgumentException>(() => page.Replace(16, 12, new byte[16 * 12 * 4]));
    }
}
