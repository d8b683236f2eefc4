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
        NativeUtil.Configure(_folder, "", NativeUtil.DefaultVersion);
        NativeUtil.Init();
        var blocked = Path.Combine(_folder, "t.data.tmp");
        var box = Panels.GetWindow<MessageCloseWin>()!;

        Directory.CreateDirectory(blocked);
        Assert.False(StorageUtil.Save("t.data", "a"));
        Frames(30);
        Assert.True(box.IsActive);
        Assert.Equal("进度保存失败，刚才的进度还没有存下。请检查磁盘空间，游戏会在下次存档时自动重试。", box.Content);
        Click(box.mUIRes!.ConfirmButton);
        Frames(30);
        Assert.False(StorageUtil.Save("t.data", "b"));
        Frames(30);
        Assert.False(box.IsActive);

        Directory.Delete(blocked);
        Assert.True(StorageUtil.Save("t.data", "c"));
        Directory.CreateDirectory(blocked);
        Assert.False(StorageUtil.Save("t.data", "d"));
        Frames(30);
        Assert.True(box.IsActive);
        Assert.Equal("c", StorageUtil.Load("t.data"));
    }
}
