/*
 * Checks the hall's idle tab: when its guide starts or gives way, which buttons and texts it
 * shows, and how its health bars and damage numbers react to hits. OpenHall prepares a level 8
 * player, and OpenTab also marks the idle guide as seen before switching to the tab. Tests about
 * the guide leave that mark unset. Many tests change the player's data after the tab is open and
 * then call its update method, or raise the battle event, to bring the view up to date.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Hall;
using Cinderwake.Idle;
using Cinderwake.PlayerData;

namespace Cinderwake.Tests.Screens.Idle;

/// <summary>The hall's idle tab over a level 8 player.</summary>
public sealed class IdleTabTests : ScreenTest
{
    /// <summary>
    /// The level is written before the hall is shown, so the hall is built for a level 8 player.
    /// </summary>
    private HallWin OpenHall()
    {
        ClientDataManager.Instance.SimpleData!.CharLevel = 8;
        var hall = Panels.GetWindow<HallWin>()!;
        hall.Show();
        Frames(5);
        return hall;
    }

    private static HallMiniView Tab(HallWin hall) => (HallMiniView)hall.GetChildView(HallChildViewType.Task)!;

    [Fact]
    public void WhenStepOneCannotShow_TheTabStaysUsable_AndTheNextShowingOffersTheGuide()
    {
        var hall = OpenHall();
        var guide = GameDB.Instance.PlayerGuideProxy;
        hall.SwitchChildView(HallChildViewType.Task, true);
        Frames(2);
        var tab = Tab(hall);
        Assert.True(guide.IsCurrentStep(GuideType.FangZhi, 1) && guide.IsInGuide);
        Assert.True(tab.GuideCantClick.ActiveSelf);
        hall.SwitchChildView(HallChildViewType.Chapter, true);
        // The cover is checked after both the switch away and this call, so the test holds
        // whichever of the two lifts it.
        Assert.False(tab.IsFirstGuide());
        Assert.False(tab.GuideCantClick.ActiveSelf);
        // Unlocked again by hand, so that the return to the tab has a lesson to offer.
        guide.UnlockGuide(GuideType.FangZhi);
        hall.SwitchChildView(HallChildViewType.Task, true);
        Frames(2);
        Assert.True(tab.GuideCantClick.ActiveSelf);
        Assert.True(guide.IsInGuide);
    }

    [Fact]
    public void AnotherLessonUnderWayIsNotCutShort_TheIdleLessonComesOnALaterVisit()
    {
        var hall = OpenHall();
        var guide = GameDB.Instance.PlayerGuideProxy;
        // Started before the first visit to the idle tab, so two lessons compete there and the one
        // under way must keep its first step.
        guide.UnlockGuide(GuideType.Perks);
        hall.SwitchChildView(HallChildViewType.Task, true);
        Frames(2);
        Assert.True(guide.IsCurrentStep(GuideType.Perks, 1));
        hall.SwitchChildView(HallChildViewType.Chapter, true);
        // Moves the other lesson past its first step by hand; the next visit must then start the
        // idle lesson.
        guide.CurGuideStep = 2;
        hall.SwitchChildView(HallChildViewType.Task, true);
        Frames(2);
        Assert.True(guide.IsCurrentStep(GuideType.FangZhi, 1) && guide.IsInGuide);
    }

    [Fact]
    public void ALessonPointingAtTheTabAlreadyShown_GoesOnWithATapOnIt()
    {
        var hall = OpenHall();
        var guide = GameDB.Instance.PlayerGuideProxy;
        // The perks tab is opened before its lesson is unlocked, so the lesson points at a tab
        // that is already showing. Switching to the same tab again then stands for the player's
        // tap and must move the lesson on.
        hall.SwitchChildView(HallChildViewType.Perks, true);
        guide.UnlockGuide(GuideType.Perks);
        Assert.True(hall.CheckGuide());
        Assert.True(guide.IsCurrentStep(GuideType.Perks, 1));
        hall.SwitchChildView(HallChildViewType.Perks, true);
        Assert.False(guide.IsCurrentStep(GuideType.Perks, 1));
    }

    [Fact]
    public void TheQuickRewardWaitsFiveMinutes_ThenOffersItsVideo_AndAfterFiveTodayShowsTheLimit()
    {
        var hall = OpenHall();
        GameDB.Instance.PlayerKVProxy.Set(PlayerKVProxy.KVKey.IsShowFangZhiGuide, "1");
        hall.SwitchChildView(HallChildViewType.Task, true);
        var tab = Tab(hall);
        var idle = GameDB.Instance.PlayerFangZhiProxy;
        var kv = GameDB.Instance.PlayerKVProxy;
        // 100 of the 300 s have passed, so 200 s are left, or 03:20, and the text must contain
        // "03".
        kv.Set(
            PlayerKVProxy.KVKey.LastGetQuicklyRecieveTime,
            PlayerFangZhiProxy.Number(DateTimeUtil.GetTimeNow() - 100)
        );
        // One below the daily limit of five, so that the waiting time alone holds the button back.
        idle.getCount = 4;
        tab.UpDateQuickly();
        Assert.True(tab.DisableRoot1.ActiveSelf);
        Assert.False(tab.QuicklyRewardButton.GameObject.ActiveSelf);
        Assert.Contains("03", tab.DisableRoot1Text.Value, StringComparison.Ordinal);
        // 400 s is past the five minutes, so the button must show while a reward is still left
        // today.
        kv.Set(
            PlayerKVProxy.KVKey.LastGetQuicklyRecieveTime,
            PlayerFangZhiProxy.Number(DateTimeUtil.GetTimeNow() - 400)
        );
        tab.UpDateQuickly();
        Assert.True(tab.QuicklyRewardButton.GameObject.ActiveSelf);
        // The wait is still over, so the text that now appears is due to the daily count.
        idle.getCount = 5;
        tab.UpDateQuickly();
        Assert.Equal(LanguageUtil.GetLanguage("FreeDiamindLimit"), tab.DisableRoot1Text.Value);
    }

    [Fact]
    public void ALockedStageNamesTheStageToPass_AndEveryStageBeatenShowsTheFinish()
    {
        var hall = OpenHall();
        GameDB.Instance.PlayerKVProxy.Set(PlayerKVProxy.KVKey.IsShowFangZhiGuide, "1");
        hall.SwitchChildView(HallChildViewType.Task, true);
        var tab = Tab(hall);
        Assert.True(tab.m_CantChallengeRoot.ActiveSelf);
        Assert.False(tab.m_ChallengeButton.GameObject.ActiveSelf);
        Assert.False(tab.AddBattleSpeedButton.GameObject.ActiveSelf);
        // The text is built from the id of the stage the player has yet to pass, 1001001, with the
        // same helper and key.
        Assert.Equal(IdleText.Stage("CantChallengeMini", 1001001), tab.m_CantText.Value);
        var mini = GameDB.Instance.PlayerMiniProxy;
        // Passes the stages straight on the proxy until none is current. The loop ends only if
        // unlocking keeps moving the current stage on.
        while (mini.GetCurrentStageItem() is not null)
            mini.TryUnlockStage();
        // The stages were passed behind the view's back, so the button area is refreshed by hand
        // before it is checked.
        tab.UpdateChallengeButton();
        Assert.True(tab.FinishChapter.GameObject.ActiveSelf);
        Assert.False(tab.m_ChallengeButton.GameObject.ActiveSelf);
        Assert.False(tab.m_CantChallengeRoot.ActiveSelf);
    }

    /// <summary>
    /// The rate per second times 3600: 0.5 gives 1800, 0.2 gives 720 and 12.5 gives 45000, with no
    /// grouping mark even in the largest.
    /// </summary>
    [Theory]
    [InlineData(LanguageUtil.LanguageType.Chinese, 0.5, "+1800/小时")]
    [InlineData(LanguageUtil.LanguageType.English, 0.5, "+1800/hour")]
    [InlineData(LanguageUtil.LanguageType.English, 0.2, "+720/hour")]
    [InlineData(LanguageUtil.LanguageType.English, 12.5, "+45000/hour")]
    public void HourlyRatesAreWrittenWholeWithNoDecimals(
        LanguageUtil.LanguageType language,
        double perSecond,
        string shown
    )
    {
        ClientDataManager.Instance.SimpleData!.Language = (int)language;
        Assert.Equal(shown, IdleText.EachHour(perSecond));
    }

    [Fact]
    public void TheTabsHourlyGoldReadsAsAWholeNumber()
    {
        var hall = OpenHall();
        GameDB.Instance.PlayerKVProxy.Set(PlayerKVProxy.KVKey.IsShowFangZhiGuide, "1");
        hall.SwitchChildView(HallChildViewType.Task, true);
        Frames(2);
        // Digits must run from the plus sign right up to the slash, so a decimal point or a
        // grouping mark would fail the match.
        Assert.Matches(@"^\+\d+/", Tab(hall).GoldEachTimeText.Value);
    }

    /// <summary>
    /// Damage numbers rise from the enemy where the picture shows it, never into a health bar that shows, and an
    /// enemy out of the picture gets none.
    /// </summary>
    [Fact]
    public void DamageNumbersStartOverTheEnemySeen_UnderTheShownBar()
    {
        var hall = OpenHall();
        GameDB.Instance.PlayerKVProxy.Set(PlayerKVProxy.KVKey.IsShowFangZhiGuide, "1");
        hall.SwitchChildView(HallChildViewType.Task, true);
        Frames(2);
        var tab = Tab(hall);
        var ground = new Engine.Scene.GameObject("mini ground");
        var camera = ground.AddComponent<Engine.Rendering.Camera>();
        // Replaces the shared scene manager, so the points below are judged by a new camera at the
        // origin that looks along positive Z.
        MiniSceneManager.instance = ground.AddComponent<MiniSceneManager>();
        MiniSceneManager.instance.Camera = camera;
        var numbers = tab.m_MiniHurtView;
        var ahead = new System.Numerics.Vector3(0, 0, 10);

        // A point behind the camera gives no start, and neither does one 40 units to the side at a
        // depth of 10, which lies outside the picture.
        Assert.Null(numbers.StartOver(new System.Numerics.Vector3(0, 0, -10)));
        Assert.Null(numbers.StartOver(new System.Numerics.Vector3(40, 0, 10)));
        var left = numbers.StartOver(ahead + new System.Numerics.Vector3(-2, 0, 0))!.Value;
        var right = numbers.StartOver(ahead + new System.Numerics.Vector3(2, 0, 0))!.Value;
        // The two points are 4 units apart in the world; the gap demanded here proves that the
        // start follows the enemy across the picture and is not one fixed spot.
        Assert.True(right.X > left.X + 50, $"{left} {right}");

        // Shown before the high point is asked for, since the bar limits the start while it is
        // visible.
        tab.BossRoot.SetActive(true);
        var high = numbers.StartOver(ahead + new System.Numerics.Vector3(0, 4, 0))!.Value;
        var parent = (Engine.UI.RectTransform)numbers.m_UIEffectParent;
        Span<System.Numerics.Vector3> bar = stackalloc System.Numerics.Vector3[4];
        ((Engine.UI.RectTransform)tab.BossRoot.Transform).GetWorldCorners(bar);
        // The bar's corner is converted into the space of the numbers' parent, because the two
        // heights compare only there. The number must start more than 60 units below it.
        Assert.True(high.Y + 60 < parent.WorldToLocalPoint(bar[0]).Y, $"the number starts at {high.Y}");
    }

    private HallMiniView OpenTab()
    {
        var hall = OpenHall();
        GameDB.Instance.PlayerKVProxy.Set(PlayerKVProxy.KVKey.IsShowFangZhiGuide, "1");
        hall.SwitchChildView(HallChildViewType.Task, true);
        Frames(2);
        return Tab(hall);
    }

    [Theory]
    [InlineData(3599, false)]
    [InlineData(3600, true)]
    public void TheRewardBoxShowsItsFullLookOnceAnHourHasGathered(double idleSeconds, bool full)
    {
        GameDB.Instance.PlayerKVProxy.Set(PlayerKVProxy.KVKey.IsFirstGetFangZhiRewards, "1");
        var tab = OpenTab();
        // Written once the tab is open, so the tab must be told to read it again. The two cases
        // stand one second apart around the full hour.
        ClientDataManager.Instance.SimpleData!.PrevPickFangZhiReward = DateTimeUtil.GetTimeNow() - idleSeconds;
        tab.UpdateDate();
        Assert.Equal(
            (full, !full),
            (tab.CanRewardButton.GameObject.ActiveSelf, tab.RewardButton.GameObject.ActiveSelf)
        );
    }

    /// <summary>
    /// Raises the battle's hit event with its arguments in the order the listeners read them:
    /// `left` is the share of health remaining, from 0 to 1, and `damage` the amount to show as a
    /// number.
    /// </summary>
    private static void Hit(float left, float damage, MiniAIType type) =>
        EventManger.Instance.Trigger(EventName.EVENT_HP_PERCENT_MINI, left, damage, false, type, "enemy");

    /// <summary>
    /// Leaves out numbers that are switched off but still hang under the parent, so a finished one
    /// does not count.
    /// </summary>
    private static List<MiniHurtUIEffect> Numbers(HallMiniView tab) =>
        [
            .. tab
                .m_MiniHurtView.m_UIEffectParent.GetComponentsInChildren<MiniHurtUIEffect>(false)
                .Where(n => n.GameObject.ActiveInHierarchy),
        ];

    [Fact]
    public void EachHitMovesItsEnemysBar_ANormalEnemysZeroHidesIts_AndOnlyRealDamageRisesAsANumber()
    {
        var tab = OpenTab();
        // Must be on before the hits: with it off ShowHurt returns false and no number appears, as
        // the end of this test shows.
        PoolCacheManager.IsWorking = true;
        // The share is cut to two decimals, not rounded: 0.456 must read 0.45, where rounding
        // would give 0.46. With no damage this hit moves the bar but adds no number.
        Hit(0.456f, 0, MiniAIType.Boss);
        Assert.True(tab.m_BossHpView.GameObject.ActiveSelf);
        Assert.Equal(0.45f, tab.m_BossHpView.HpSlider.Value, 3);
        Hit(0.5f, 120, MiniAIType.Normal);
        Assert.Equal(0.5f, tab.m_EnemyHP.HpSlider.Value, 3);
        Frames(1);
        Assert.Single(Numbers(tab));
        // The killing hit still shows its 30 as a second number while its bar goes away; the
        // boss's bar is a separate one and stays.
        Hit(0, 30, MiniAIType.Normal);
        Assert.False(tab.m_EnemyHP.GameObject.ActiveSelf);
        Assert.True(tab.m_BossHpView.GameObject.ActiveSelf);
        Frames(1);
        Assert.Equal(2, Numbers(tab).Count);
        // Long enough for both numbers to finish, so the empty list after the pool is switched off
        // cannot be due to old ones.
        Seconds(1.2f);
        Assert.Empty(Numbers(tab));

        PoolCacheManager.IsWorking = false;
        Assert.False(tab.m_MiniHurtView.ShowHurt(500, false));
        Frames(1);
        Assert.Empty(Numbers(tab));
    }

    /// <summary>
    /// The shown value may vary over a span a tenth as wide as the hit: 1000 gives the 100 values
    /// from 950 to 1049, and 10 leaves just the 10 itself.
    /// </summary>
    [Theory]
    [InlineData(1000, 950, 1049)]
    [InlineData(10, 10, 10)]
    public void ADamageNumberReadsWithinAFifthOfATenthOfTheHit(int hit, int low, int high)
    {
        var tab = OpenTab();
        PoolCacheManager.IsWorking = true;
        // Repeated because the number may differ from call to call, with the second argument
        // alternating so both kinds are covered.
        for (var i = 0; i < 20; i++)
        {
            Assert.True(tab.m_MiniHurtView.ShowHurt(hit, i % 2 == 0));
            Frames(1);
            // Earlier numbers may still be rising, so the one with the latest spawn time is read.
            // Grouping commas are removed before parsing, as in "1,000".
            var shown = Numbers(tab).OrderByDescending(n => n.SpawnTime).First()._txt!.Value;
            Assert.InRange(
                int.Parse(shown.Replace(",", ""), System.Globalization.CultureInfo.InvariantCulture),
                low,
                high
            );
        }
    }

    /// <summary>A press that arrives after the day's five quick rewards (a late forced offer) plays no video.</summary>
    [Fact]
    public void NoQuickRewardVideoPlaysOnceTheDaysLimitIsReached()
    {
        var videos = new List<Cinderwake.Sdk.EVideoType>();
        Cinderwake.Sdk.PlayerVideoProxy.AdPlayer = (type, done) =>
        {
            videos.Add(type);
            done(Cinderwake.Sdk.VideoResult.Success);
        };
        LoadVideoBlocker();
        var tab = OpenTab();
        GameDB.Instance.PlayerFangZhiProxy.getCount = 5;
        // Calls the press handler directly, because the limit was set after the tab opened and the
        // press has to arrive whatever button is showing.
        tab.OnClickQuicklyButton();
        Frames(2);
        Assert.Empty(videos);
        Assert.False(Panels.GetWindow<QuicklyRewardWin>()!.IsActive);
    }
}
