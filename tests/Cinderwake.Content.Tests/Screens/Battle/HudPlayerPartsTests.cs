/*
 * Checks the parts of the battle HUD that report on the player: hit marks, the low-health warning
 * and its sound, kill tips, head icons and the save point note. Health is set through UpdateBlood
 * and the note is called directly; the rest is driven by events sent through EventManger, as the
 * game would send them. What appears is checked at once, and what fades or times out after Seconds
 * has run the clock.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.BattleUI;
using Cinderwake.Core;
using Cinderwake.Enemies;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Screens.Battle;

public sealed class HudPlayerPartsTests : HudTest
{
    private static void Hit(float angle) =>
        EventManger.Instance.Trigger(EventName.EVENT_BE_HITTED, "Body", null!, 10, angle);

    /// <summary>
    /// The marks are children named 1 to 4 and are found by name, not by position among their
    /// siblings.
    /// </summary>
    private Transform Mark(int index) => _view.BrHurtSign!.Transform.Find(index.ToString())!;

    /// <summary>
    /// On a ring of radius 264 the mark sits at x = -264 sin(angle), y = 264 cos(angle). Zero is
    /// the top and positive angles turn anticlockwise, so 90 lands at (-264, 0).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 264f)]
    [InlineData(-90f, 264f, 0f)]
    [InlineData(90f, -264f, 0f)]
    [InlineData(180f, 0f, -264f)]
    public void AHitMarkSitsOnTheRingOnTheShootersSide(float angle, float x, float y)
    {
        Hit(angle);
        var position = Mark(1).LocalPosition;
        Assert.Equal(x, position.X, 2);
        Assert.Equal(y, position.Y, 2);
        Assert.True(Mark(1).GameObject.ActiveSelf);
    }

    [Fact]
    public void FiveHitsCycleThroughTheFourMarks_AndEachFadesAwayWithinASecond()
    {
        for (var i = 0; i < 5; i++)
            Hit(0f);
        // The hits use marks 1, 2, 3, 4 and 1 again, so 2 is next.
        Assert.Equal(2, _hud.NextHurtMark);
        Assert.All(Enumerable.Range(1, 4), i => Assert.True(Mark(i).GameObject.ActiveSelf));
        Seconds(1.1f);
        Assert.All(Enumerable.Range(1, 4), i => Assert.False(Mark(i).GameObject.ActiveSelf));
        Assert.Empty(Errors);
    }

    [Fact]
    public void TheLowHealthWarningComesOnBelowThirtyPercent_AndGoesOffAgain()
    {
        var bar = _view.PlayerHpView;
        var fill = bar.hpImage!.Color;
        _hud.UpdateBlood(100, 100, true);
        // Exactly 30 percent is not yet low; 29 is.
        _hud.UpdateBlood(30, 100, false);
        Assert.False(bar.IsEnterLowTip);
        _hud.UpdateBlood(29, 100, false);
        Assert.True(bar.IsEnterLowTip);
        Assert.True(bar.LowTip!.ActiveSelf);
        Assert.True(bar.lowHpAnimator!.IsPlaying);
        Assert.Equal("29", bar.currentBloodText.Value);
        _hud.UpdateBlood(35, 100, false);
        Assert.False(bar.IsEnterLowTip);
        Assert.False(bar.LowTip.ActiveSelf);
        // Leaving the warning must restore the fill colour recorded before it began.
        Assert.Equal(fill, bar.hpImage.Color);
        _hud.UpdateBlood(10, 100, false);
        // Death clears the warning although health is still at 10 and so below the limit.
        EventManger.Instance.Trigger(EventName.EVENT_DEAD);
        Assert.False(bar.LowTip.ActiveSelf);
    }

    [Fact]
    public void TheLowHealthWarningMufflesTheEffectsAndOpensThemAgain()
    {
        var sound = SoundManager.Instance!;
        sound.Init();
        // The starting cutoff is the reference: low health must lower it, and recovery must bring
        // it back to the same value to one decimal place.
        var open = sound.GetMixerParam("SFXCutoff");
        _hud.UpdateBlood(100, 100, true);
        _hud.UpdateBlood(20, 100, false);
        Seconds(1.5f);
        Assert.True(sound.GetMixerParam("SFXCutoff") < open);
        _hud.UpdateBlood(60, 100, false);
        Seconds(1.5f);
        Assert.Equal(open, sound.GetMixerParam("SFXCutoff"), 1);
    }

    /// <summary>
    /// The boss tip wins over the head shot, a gift box shows baotouKill though its body was hit,
    /// and a suicide shows nothing.
    /// </summary>
    [Theory]
    [InlineData(EnemyType.Boss, EBehurtType.head, "bossKill")]
    [InlineData(EnemyType.Normal, EBehurtType.head, "baotouKill")]
    [InlineData(EnemyType.Normal, EBehurtType.burn, "ranshaoKill")]
    [InlineData(EnemyType.Elite, EBehurtType.poison, "fushiKill")]
    [InlineData(EnemyType.Normal, EBehurtType.boom, "putongKill")]
    [InlineData(EnemyType.Normal, EBehurtType.suicide, null)]
    [InlineData(EnemyType.GiftBox, EBehurtType.body, "baotouKill")]
    public void AKillShowsTheTipOfHowItFell(EnemyType enemy, EBehurtType hurt, string? tip)
    {
        var tips = _view.GameObject.GetComponentsInChildren<BattleKillTip>(true).Single();
        Frames(1);
        // A head kill first puts baotouKill up, so the second kill must also clear what is
        // showing; without it the null row would prove little.
        EventManger.Instance.Trigger(
            EventName.EVENT_KILL_ENEMY,
            null!,
            1,
            (int)EBehurtType.head,
            (int)EnemyType.Normal
        );
        EventManger.Instance.Trigger(EventName.EVENT_KILL_ENEMY, null!, 2, (int)hurt, (int)enemy);
        GameObject?[] all = [tips.putongKill, tips.baotouKill, tips.bossKill, tips.ranshaoKill, tips.fushiKill];
        Assert.Equal(tip is null ? [] : [tip], all.Where(t => t!.ActiveSelf).Select(t => t!.Name));
    }

    [Fact]
    public void AHeadIconFlashesForASecond_AndAimingHidesTheCoverIcon()
    {
        EventManger.Instance.Trigger(EventName.EVENT_PLAYER_HEAD_ICON_ANIM, 2);
        Assert.True(_view.ControlSkill!.ActiveSelf);
        Assert.True(_view.PlayerDisplayImg01!.ActiveSelf);
        Seconds(1.1f);
        Assert.False(_view.PlayerDisplayImg01.ActiveSelf);
        Assert.False(_view.ControlSkill.ActiveSelf);

        EventManger.Instance.Trigger(EventName.EVENT_PLAYER_HEAD_ICON_ANIM, 1);
        Assert.True(_view.PlayerDisplayImg!.ActiveSelf);
        // Sent with no time in between, so the icon must go at once and not when its second runs
        // out.
        EventManger.Instance.Trigger(EventName.EVENT_N_CAMERA);
        Assert.False(_view.PlayerDisplayImg.ActiveSelf);
    }

    [Fact]
    public void TheSavePointNoteNamesTheStepAndHidesAtTheEndOfItsClip()
    {
        var note = _view.SaveJumpPointInfoView!;
        note.GameObject.SetActive(true);
        note.ShowSaveInfo();
        Assert.Equal(
            string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                LanguageUtil.GetLanguage("SavePointInfoView"),
                0
            ),
            note.SaveTextInfo.Value
        );
        Seconds(3.2f);
        Assert.False(note.GameObject.ActiveSelf);
    }

    [Fact]
    public void HidingTheHudStopsItsHitMarksAndHeadIcons()
    {
        _hud.Hide();
        Frames(3);
        // Sent while the HUD is hidden, both events must have no effect: mark 1 is still next when
        // it returns.
        Hit(0f);
        EventManger.Instance.Trigger(EventName.EVENT_PLAYER_HEAD_ICON_ANIM, 1);
        Seconds(1.2f);
        _hud.Show();
        Frames(3);
        Assert.Equal(1, _hud.NextHurtMark);
        // Read through _hud, because _view was taken before the hide.
        Assert.False(_hud.mUIRes!.ControlSkill!.ActiveSelf);
        Assert.Empty(Errors);
    }
}
