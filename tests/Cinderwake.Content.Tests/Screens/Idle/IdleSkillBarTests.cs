/*
 * Taps through the idle tab's skill bar, the window that sells automatic casting and the window
 * that describes the skills. The constructor does the shared preparation: an ad player that
 * succeeds at once, a level 8 player reading English, the hall without its pop-ups, and the idle
 * tab with its battle running. The tests then compare what the views show with the skill state
 * held by the player's proxy. Casts are counted through the event that announces a cool-down.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Hall;
using Cinderwake.Idle;
using Cinderwake.PlayerData;
using Cinderwake.Sdk;

namespace Cinderwake.Tests.Screens.Idle;

/// <summary>The idle tab's skill bar and its two windows, pressed through the pointer, for a player at the first idle stage.</summary>
public sealed class IdleSkillBarTests : ScreenTest
{
    private readonly List<EVideoType> _videos = [];
    private readonly HallWin _hall;
    private readonly HallMiniView _tab;

    public IdleSkillBarTests()
    {
        PlayerVideoProxy.AdPlayer = (type, done) =>
        {
            _videos.Add(type);
            done(VideoResult.Success);
        };
        LoadVideoBlocker();
        var record = ClientDataManager.Instance.SimpleData!;
        record.CharLevel = 8;
        record.Language = (int)LanguageUtil.LanguageType.English;
        // Set before the tab is opened, because without it the tab starts its guide and covers
        // itself against taps.
        GameDB.Instance.PlayerKVProxy.Set(PlayerKVProxy.KVKey.IsShowFangZhiGuide, "1");
        _hall = Panels.GetWindow<HallWin>()!;
        _hall.Show();
        Frames(5);
        CloseHallPopUps();
        _hall.SwitchChildView(HallChildViewType.Task, true);
        // Waits for the battle's player to exist, for at most 600 frames. Running out of frames
        // raises nothing here, so a battle that never starts shows up as a later failed assertion.
        for (var i = 0; i < 600 && MiniGame.Play?.GetMiniPlayer() is null; i++)
            Frames(1);
        Frames(30);
        _tab = (HallMiniView)_hall.GetChildView(HallChildViewType.Task)!;
    }

    private static PlayerMiniProxy Mini => GameDB.Instance.PlayerMiniProxy;

    private MiniSkillView Bar => _tab.m_MiniSkillView;

    /// <summary>
    /// Hides the active windows of the pop-up layer except TopPlayerInfoWin, then runs 30 frames so
    /// the closing can play out before the tab is switched.
    /// </summary>
    private void CloseHallPopUps()
    {
        foreach (var window in Panels.Windows)
            if (
                window.IsActive
                && window.Behavior?.ViewLayer == Cinderwake.UI.ViewLayer.Popup
                && window is not TopPlayerInfoWin
            )
                window.Hide();
        Frames(30);
    }

    /// <summary>
    /// Listens just while the action runs, so a cast counts if its cool-down event is raised before
    /// the action returns. Events for other skill ids are ignored.
    /// </summary>
    private int CastsOf(int skillId, Action act)
    {
        var casts = 0;
        void Count(object[] args)
        {
            if (args[0] is int id && id == skillId)
                casts++;
        }
        EventManger.Instance.Register(EventName.EVENT_MINI_CD_BEGIN, Count);
        act();
        EventManger.Instance.Unregister(EventName.EVENT_MINI_CD_BEGIN, Count);
        return casts;
    }

    [Fact]
    public void ALockedSkillShowsItsLockAndIgnoresTaps_AnOpenOneCasts_AndItsFillResumesWhereTheCoolDownStands()
    {
        var open = Bar.m_ManualItemViews[0];
        var locked = Bar.m_ManualItemViews[1];
        Assert.Equal((1, 1), (open.SkillId, open.Level));
        Assert.Equal((2, 0), (locked.SkillId, locked.Level));
        Assert.True(locked.mLock.ActiveSelf);
        Assert.False(open.mLock.ActiveSelf);
        Assert.Equal("Locked", locked.m_Level.Value);
        Assert.Equal("Lv.1", open.m_Level.Value);

        Assert.Equal(0, CastsOf(2, () => TapOn(locked.m_ClickButton)));
        Assert.Equal(1, CastsOf(1, () => TapOn(open.m_ClickButton)));
        Assert.True(Mini.GetSkillBySkillId(1)!.IsCDing);
        // The fill starts at 1 and shrinks; the lower bound leaves room for the little time the
        // tap itself takes.
        Assert.InRange(open.m_CDImage.FillAmount, 0.9f, 1f);

        // 18 s into a 30 s cool-down the tab is left and opened again: the fill picks up at 0.4 and empties on time.
        Seconds(18);
        _hall.SwitchChildView(HallChildViewType.Chapter, true);
        _hall.SwitchChildView(HallChildViewType.Task, true);
        Frames(1);
        // 12 of 30 s are left, which is 0.4. The range reaches a little further down because some
        // frames have passed as well.
        Assert.InRange(open.m_CDImage.FillAmount, 0.36f, 0.41f);
        // 18 + 12.5 s is past the 30 s cool-down, so the skill must be ready and the fill empty.
        Seconds(12.5f);
        Assert.False(Mini.GetSkillBySkillId(1)!.IsCDing);
        Assert.Equal(0f, open.m_CDImage.FillAmount);
        Assert.Empty(Errors);
    }

    [Fact]
    public void TheAutoButtonSellsAnHourForAVideo_TheBarShowsTheTimeLeft_AndTheButtonReturnsAtTheEnd()
    {
        TapOn(Bar.m_AutoButton);
        Seconds(0.6f);
        var window = Panels.GetWindow<MiniSkillAutoWin>()!;
        Assert.True(window.IsActive);
        var view = (MiniSkillAutoBhvr)window.Behavior!;
        // The window lists the open skill and leaves the second entry hidden, as skill 2 is still
        // locked.
        Assert.True(view.ItemViews[0].GameObject.ActiveSelf);
        Assert.False(view.ItemViews[1].GameObject.ActiveSelf);

        TapOn(view.BeginAutoButton);
        Seconds(1);
        Assert.Contains(EVideoType.MiniSkillAuto, _videos);
        Assert.True(Mini.IsAuto);
        Assert.False(window.IsActive);
        Assert.True(Bar.m_DisableAutoButton.GameObject.ActiveSelf);
        Assert.False(Bar.m_AutoButton.GameObject.ActiveSelf);
        Assert.True(Bar.m_ManualItemViews[0].m_Autoing!.ActiveSelf);
        Assert.False(Bar.m_ManualItemViews[1].m_Autoing!.ActiveSelf);
        // One second of the 3600 has passed since the tap. The expected text comes from the game's
        // own formatter, so this checks the time and not the format.
        Assert.Equal(DateTimeUtil.SecondToStringNoDayNoHour(3599), Bar.m_AutoTimerText.Value);
        // Nothing has tapped the skill in this test, so its cool-down shows that automatic casting
        // has used it.
        Assert.True(Mini.GetSkillBySkillId(1)!.IsCDing);

        // The hour runs out.
        ClientDataManager.Instance.SimpleData!.AutoSkillEndTime = DateTimeUtil.GetTimeNow();
        // Called directly once the end time is moved to now, instead of playing an hour. The
        // buttons must swap within the call, as no frame runs before the checks.
        Mini.OnAutoComplete();
        Assert.True(Bar.m_AutoButton.GameObject.ActiveSelf);
        Assert.False(Bar.m_DisableAutoButton.GameObject.ActiveSelf);
        Assert.Empty(Errors);
    }

    [Fact]
    public void TheDetailWindowDescribesEverySkillAtItsLevel_ALockedOneAtItsFirst()
    {
        TapOn(_tab.SkillDetailButton);
        Seconds(0.6f);
        var window = Panels.GetWindow<MiniSkillDetailWin>()!;
        Assert.True(window.IsActive);
        var rows = ((MiniSkillDetailBhvr)window.Behavior!).ItemViews;
        // The rows follow the order of the skill table, so a skill's position among the ids is
        // also the index of its row.
        var ids = GameConfigManager.Instance.CfgFangZhiSkill.Dic.Values.Select(r => r.id).ToList();
        var open = rows[ids.IndexOf(1)];
        var locked = rows[ids.IndexOf(3)];
        Assert.Equal(
            ("Lv.1", "Cooldown 30s", "Bullet damage +50%, +10% a level", false),
            (open.m_LevelText.Value, open.m_CDDuration.Value, open.m_Description.Value, open.m_LockTag.ActiveSelf)
        );
        Assert.Equal(
            ("Lv.1", "Special rounds deal +100%, +20% a level", true),
            (locked.m_LevelText.Value, locked.m_Description.Value, locked.m_LockTag.ActiveSelf)
        );
        TapOn(((MiniSkillDetailBhvr)window.Behavior!).CloseButton);
        Seconds(0.6f);
        Assert.False(window.IsActive);
        Assert.Empty(Errors);
    }
}
