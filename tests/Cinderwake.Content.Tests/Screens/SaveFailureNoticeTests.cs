/*
 * Makes real saves fail by their size and checks that the message box appears for the first
 * failure, stays closed for the next and returns after a success.
 */
using Cinderwake.Data;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Tests.Screens;

public sealed class SaveFailureNoticeTests : ScreenTest, IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("cw-notice-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [Fact]
    public void AFailedSaveTellsThePlayerOnce_UntilASaveSucceedsAgain()
    {
        // Points storage at this test's own temporary folder, which Dispose deletes.
        NativeUtil.Configure(_folder, "", NativeUtil.DefaultVersion);
        NativeUtil.Init();
        // A record past what is read back is refused before anything is written: a save that fails for real.
        var tooLarge = new string('x', (int)StorageUtil.MaxBytes + 1);
        var box = Panels.GetWindow<MessageCloseWin>()!;

        Assert.False(StorageUtil.Save("t.data", tooLarge));
        Frames(30);
        Assert.True(box.IsActive);
        Assert.Equal("进度保存失败，刚才的进度还没有存下。请检查磁盘空间，游戏会在下次存档时自动重试。", box.Content);
        Click(box.mUIRes!.ConfirmButton);
        Frames(30);
        // The same failure again, with no success between, must leave the dismissed box closed.
        Assert.False(StorageUtil.Save("t.data", tooLarge));
        Frames(30);
        Assert.False(box.IsActive);

        // A success makes the next failure worth telling again; that refused save must leave "c"
        // readable.
        Assert.True(StorageUtil.Save("t.data", "c"));
        Assert.False(StorageUtil.Save("t.data", tooLarge));
        Frames(30);
        Assert.True(box.IsActive);
        Assert.Equal("c", StorageUtil.Load("t.data"));
    }
}
