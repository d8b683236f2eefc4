using Cinderwake.Data;
using Cinderwake.Hall;

namespace Cinderwake.Tests.Screens.Hall;

/// <summary>The message of what a newly unlocked chapter brings.</summary>
public sealed class UnlockMessageTests : ScreenTest
{
    [Theory]
    [InlineData(1005, 3u, true, 5, false)]
    [InlineData(2005, 4u, false, 6, true)]
    [InlineData(3005, 4u, false, 5, true)]
    public void TheHighlightsFollowTheChapterAndThePlayersLevel(
        int chapterId,
        uint level,
        bool gift,
        int grade,
        bool idle
    )
    {
        ClientDataManager.Instance.SimpleData!.CharLevel = level;
        var message = Panels.GetWindow<UnlockChapterMessageWin>()!;
        var closed = 0;
        message.UnLockChapter(chapterId, () => closed++);
        Seconds(0.5f);
        var view = (UnlockChapterMessageBhvr)message.Behavior!;
        Assert.Equal(gift, view.LimitGift.ActiveSelf);
        Assert.Equal(grade, view.StarView!.Grade);
        Assert.Equal(grade, view.LuckDrawStart!.Grade);
        Assert.Equal(idle, view.LimitFangzhi.ActiveSelf);

        TapOn(view.CloseButton);
        Seconds(0.5f);
        Assert.False(message.IsActive);
        // Its presence decides that the hall is told; the opener's action itself is not run.
        Assert.Equal(0, closed);
        Assert.Empty(Errors);
    }
}
