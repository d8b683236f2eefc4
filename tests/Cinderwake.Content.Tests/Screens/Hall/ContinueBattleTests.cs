using Cinderwake.Battle;
using Cinderwake.BattleUI;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Hall;
using Cinderwake.PlayerData;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Tests.Screens.Hall;

public sealed class ContinueBattleTests : ScreenTest
{
    private const int Chapter = 1001;

    /// <summary>A returning player whose last battle, the first step of the first chapter, was cut off.</summary>
    private static void LeaveABattleUnfinished()
    {
        var db = GameDB.Instance;
        db.PlayerChapterProxy.SetTrainStageComplete();
        db.PlayerGuideProxy.CurGuideType = (int)GuideType.Train;
        db.PlayerGuideProxy.CurGuideStep = 11;
        var data = new GamePlaySerializer.SerializerData
        {
            ChapterId = Chapter,
            StepId = 1,
            SceneId = GameConfigManager.Instance.CfgScene.Dic.Values.First().id,
            CurHp = 100,
        };
        var file = new JObject { ["version"] = Sdk.NativeUtil.GetVersion(), ["data"] = data.ToJObject() };
        StorageUtil.Save(GamePlaySerializer.FileName, file.ToString());
        Assert.True(new GamePlaySerializer().Load());
    }

    [Fact]
    public void GoingBackIntoTheCutOffBattleTakesTheHallAndItsTopBarAway()
    {
        LeaveABattleUnfinished();
        var hall = Panels.GetWindow<HallWin>()!;
        hall.Show();
        Frames(5);
        EventManger.Instance.Trigger(EventName.EVENT_CHECK_TRAIN_OR_GUIDE);
        var offer = Panels.GetWindow<MessageContinueBattleWin>()!;
        Seconds(1f);
        Assert.True(offer.IsActive);
        Assert.True(hall.IsActive);

        TapOn(((MessageContinueBattleBhvr)offer.Behavior!).ContinueButton);
        Frames(2);
        Assert.Equal(Chapter, Game.CurGameParam?.ChapterId);
        Assert.False(hall.IsActive);
        Assert.False(Panels.GetWindow<TopPlayerInfoWin>()!.IsActive);
    }
}
