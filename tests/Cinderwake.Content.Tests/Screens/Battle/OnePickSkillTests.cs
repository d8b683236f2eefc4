/*
 * Covers taking one skill from the SkillSelectNewWin reels and the GetSkillWin that may follow,
 * with its single and double take. The constructor resets the skill proxy, counts continue events
 * in _continues and lets every video succeed at once, counted in _videos. PickWithLeft opens the
 * selection, waits for the reels and picks the middle card with a set number of takes left. That
 * number decides whether the got-skill window opens or the skill is taken at once and the battle
 * goes on.
 */
using Cinderwake.BattleUI.Skills;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.PlayerData;
using Cinderwake.Sdk;

namespace Cinderwake.Tests.Screens.Battle;

public sealed class OnePickSkillTests : ScreenTest
{
    private readonly SkillSelectNewWin _select;
    private readonly GetSkillWin _got;
    private int _continues;
    private int _videos;

    public OnePickSkillTests()
    {
        var skills = GameDB.Instance.PlayerBattleSkillProxy;
        skills.isInTest = true;
        skills.InitData();
        _select = Panels.GetWindow<SkillSelectNewWin>()!;
        _got = Panels.GetWindow<GetSkillWin>()!;
        EventManger.Instance.Register(EventName.EVENT_CONTINUE_GAME, _ => _continues++);
        PlayerVideoProxy.AdPlayer = (_, done) =>
        {
            _videos++;
            done(VideoResult.Success);
        };
        LoadVideoBlocker();
    }

    private static PlayerData.PlayerBattleSkillProxy Skills => GameDB.Instance.PlayerBattleSkillProxy;

    private SkillSelectNewBhvr View => (SkillSelectNewBhvr)_select.Behavior!;

    /// <summary>
    /// The touch lock must be back at zero before a test picks, otherwise the press would meet
    /// reels that are still locked.
    /// </summary>
    private void OpenAndSpin()
    {
        _select.Show();
        Seconds(2f);
        Assert.Equal(0, _select.TouchLockNum);
    }

    /// <summary>Takes a skill until <paramref name="left"/> more may be taken, then picks it in the middle slot.</summary>
    private int PickWithLeft(int limit, int left)
    {
        OpenAndSpin();
        var slot = View.SkillItems[1];
        var id = slot.Id;
        var row = GameConfigManager.Instance.CfgSkill.Get(id)!;
        // The limit is written on the config row itself, so the outcome rests on the test's
        // numbers and not on which skill the reels happened to deal.
        row.limit = limit;
        // The loop ends only because each take lowers the count. With limit 5 and left 1 it goes
        // on until a single take remains, so the pick below is the last one allowed.
        while (Skills.GetSkillLeftCanGetTimes(id) > left)
            Skills.SelectSkill(id, false);
        _select.PressSlot(1);
        Assert.False(_select.CanTouch);
        // The first press has locked the window, so another slot and the change button must both
        // do nothing; a change that got through would show as a video.
        _select.PressSlot(0);
        _select.OnClickChangeButton();
        Assert.Equal(0, _videos);
        Seconds(1f);
        return id;
    }

    [Fact]
    public void APickThatCanBeTakenTwiceMoreGoesToTheGotSkillWindow()
    {
        var id = PickWithLeft(5, 3);
        // Counted after the pick but before the claim, so the one added later can only come from
        // the button of the got-skill window.
        var taken = Skills.SkillSelectIdList.Count;
        Assert.True(_got.IsActive);
        Assert.Equal(id, _got.SkillId);
        Assert.False(_select.IsActive);
        Assert.Equal(0, _continues);
        TapOn(((GetSkillBhvr)_got.Behavior!).GetOneSmallButton);
        Assert.Equal(taken + 1, Skills.SkillSelectIdList.Count);
        Assert.Equal(1, _continues);
        Assert.Empty(Errors);
    }

    [Fact]
    public void APickWithOneTimeLeftIsTakenAtOnceAndTheBattleGoesOn()
    {
        var id = PickWithLeft(5, 1);
        Assert.False(_got.IsActive);
        Assert.Equal(id, Skills.SkillSelectIdList[^1]);
        Assert.Equal(0, Skills.GetSkillLeftCanGetTimes(id));
        Assert.Equal(1, _continues);
    }

    [Fact]
    public void TakingTwiceCostsAVideoAndCountsTwice_AndTheButtonsWaitForTheSelectionToGo()
    {
        OpenAndSpin();
        var id = View.SkillItems[0].Id;
        _got.ShowBySkillId(id);
        Seconds(0.3f);
        var view = (GetSkillBhvr)_got.Behavior!;
        // The selection is still open underneath, so this press must be ignored; the same press
        // works once the selection has gone.
        TapOn(view.DoubleGetButton);
        Assert.Equal(0, _videos);
        _select.Hide();
        Frames(30);
        // Measured before the double take, so the later tap lands where the single button stood,
        // whatever has become of the button by then. A second claim would show as a third copy or
        // a second continue.
        var one = ScreenRect(view.GetOneSmallButton.Transform);
        TapOn(view.DoubleGetButton);
        Frames(5);
        TapAt(new System.Numerics.Vector2(one.X + one.Width / 2, one.Y + one.Height / 2));
        Assert.Equal(1, _videos);
        Assert.Equal(2, Skills.SkillSelectIdList.Count(s => s == id));
        Assert.Equal(1, _continues);
    }

    [Fact]
    public void InTrainingTheDoubleIsFreeAndNoOfferIsShown()
    {
        Skills.TestChapterId = AppConst.TrainChapterId;
        _got.ShowBySkillId(13);
        Seconds(0.3f);
        TapOn(((GetSkillBhvr)_got.Behavior!).DoubleGetButton);
        Assert.Equal(0, _videos);
        Assert.Equal(2, Skills.SkillSelectIdList.Count(s => s == 13));
    }

    /// <summary>
    /// Blue has no look of its own here: it gets the same key and colour as purple, and only orange
    /// differs.
    /// </summary>
    [Theory]
    [InlineData(SkillQuality.Orange, "Quality4", true)]
    [InlineData(SkillQuality.Purple, "Quality3", false)]
    [InlineData(SkillQuality.Blue, "Quality3", false)]
    public void APromisedRefreshIsOrangeOrPurple(SkillQuality quality, string key, bool orange)
    {
        var (colour, shown) = SkillSelectNewWin.PromiseLook(quality);
        Assert.Equal(key, shown);
        Assert.Equal(orange ? SkillSelectNewWin.OrangeColor : SkillSelectNewWin.PurpleColor, colour);
    }
}
