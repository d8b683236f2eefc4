using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Hall;
using Cinderwake.Idle;
using Cinderwake.PlayerData;
using Cinderwake.Sdk;

namespace Cinderwake.Tests.Screens.Idle;

/// <summary>The idle tab's five-minute speed boost, bought through its button, and the boosted time spent away.</summary>
public sealed class IdleBoostTests : IdleTabTest
{
    private readonly List<EVideoType> _videos = [];

    public IdleBoostTests()
    {
        PlayerVideoProxy.AdPlayer = (type, done) =>
        {
            _videos.Add(type);
            done(VideoResult.Success);
        };
        LoadVideoBlocker();
        ClientDataManager.Instance.SimpleData!.CharLevel = 8;
        GameDB.Instance.PlayerKVProxy.Set(PlayerKVProxy.KVKey.IsShowFangZhiGuide, "1");
        // The first idle stage's linked stage is passed, so its boss can be challenged.
        GameDB.Instance.PlayerChapterProxy.ChangeStageId(1001002);
    }

    private static PlayerMiniProxy Mini => GameDB.Instance.PlayerMiniProxy;

    private static PlayerKVProxy KV => GameDB.Instance.PlayerKVProxy;

    private static double Now => DateTimeUtil.GetTimeNow();

    private HallMiniView BuyBoost()
    {
        var tab = OpenIdleTab();
        TapOn(tab.AddBattleSpeedButton);
        Assert.Equal([EVideoType.AddMiniGameBattleSpeed], _videos);
        return tab;
    }

    [Fact]
    public void TheBoostDoublesTheSpeed_ChallengesTheBossAtOnce_AndShowsItsCountdownInPlaceOfTheButtons()
    {
        var tab = BuyBoost();
        var end = PlayerFangZhiProxy.ParseDouble(KV.Get(PlayerKVProxy.KVKey.MiniGameAddBattleSpeedEndTime));
        var start = PlayerFangZhiProxy.ParseDouble(KV.Get(PlayerKVProxy.KVKey.MiniGameAddBattleSpeedStartTime));
        Assert.Equal(300, end - start, 3);
        var stage = PlayerMiniProxy.GetStageRow(1)!;
        Assert.Equal(
            stage.dropGold,
            PlayerFangZhiProxy.ParseDouble(KV.Get(PlayerKVProxy.KVKey.MiniGameBeforeAddSpeedRewards)),
            4
        );
        Assert.Equal(2f, MiniGame.Speed);
        Seconds(0.6f);
        Assert.True(Mini.IsChallengeBoss);
        Assert.True(tab.EndAddBattleSpeedText.GameObject.ActiveSelf);
        Assert.False(tab.m_ChallengeButton.GameObject.ActiveSelf);
        Assert.False(tab.AddBattleSpeedButton.GameObject.ActiveSelf);
        Assert.Empty(Errors);
    }

    /// <summary>A battle begun 100 s into the boost: one level-up per started 15 s of boost spent in it.</summary>
    [Theory]
    [InlineData(60, 4)]
    [InlineData(300, 14)]
    public void BoostedTimeInABattleBecomesALevelUpPerStartedFifteenSeconds(float battleSeconds, int levelUps)
    {
        BuyBoost();
        Seconds(100);
        var before = Mini.MiniStageIndex;
        EventManger.Instance.Trigger(EventName.EVENT_BATTLE_BEGIN, 1001);
        Seconds(battleSeconds);
        EventManger.Instance.Trigger(EventName.EVENT_WILL_GO_TO_HALL_FROM_GAME);
        Assert.Equal(before + levelUps, Mini.MiniStageIndex);
    }

    /// <summary>
    /// The game was last saved <paramref name="savedFromNow"/> s from now, the boost ends <paramref name="endFromNow"/>
    /// s from now: opened during the boost, long after it, and with the boost over before the last save.
    /// </summary>
    [Theory]
    [InlineData(50, -50, 4)]
    [InlineData(-700, -800, 7)]
    [InlineData(-100, -50, 0)]
    public void BoostedTimeWithTheGameClosedLevelsUpWhenTheTabIsBuilt(
        double endFromNow,
        double savedFromNow,
        int levelUps
    )
    {
        KV.Set(PlayerKVProxy.KVKey.MiniGameAddBattleSpeedEndTime, PlayerFangZhiProxy.Number(Now + endFromNow));
        KV.Set(PlayerKVProxy.KVKey.GetOfflineTime, PlayerFangZhiProxy.Number(Now + savedFromNow));
        var before = Mini.MiniStageIndex;
        OpenIdleTab();
        Assert.Equal(before + levelUps, Mini.MiniStageIndex);
    }
}
