/*
 * Checks the rules that govern the player in battle: holding and releasing the finger, reloading
 * and switching guns, healing, dying, reviving, invincibility and grenades. The constructor
 * registers an effect template, then brings chapter 1001 to cover, so each test begins with a
 * hidden soldier. Input goes through Finger or the input system and is read when frames run, while
 * hits, heals and buff events act directly on the soldier. Results are read from the soldier's
 * state, the HUD, and counts of raised events.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Engine.Input;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Timing;

namespace Cinderwake.Tests.Battle;

public sealed class PlayerRulesTests : BattleFixture
{
    /// <summary>
    /// Names the objects built from the registered template, so the glow test can find them among
    /// the scene's roots by prefix.
    /// </summary>
    private const string HealGlow = "healGlowProbe";

    public PlayerRulesTests()
    {
        // Served before the battle loads, as the game's own effects are: the battle warms the heal glow up.
        Engine.Resources.Assets.RegisterTemplate(EffectConst.AddHpEffectGreen[2..], () => new GameObject(HealGlow));
        StartChapter(1001);
        ReachCover();
    }

    /// <summary>
    /// Counts the whole record rather than what happened since the last check, which is why some
    /// tests keep an earlier figure to compare with.
    /// </summary>
    private int Count(string name) => Raised.Count(e => e == name);

    [Fact]
    public void AHoldStartsOnTheSecondFrame_ATapBetweenFramesRaisesNothing()
    {
        var input = InputSystem.Current;
        input.SetPointer(new Vector2(300, 500), true);
        // Press and release both happen before a frame reads the pointer, so the reading finds it
        // up and no hold begins.
        input.SetPointer(new Vector2(300, 500), false);
        Frames(3);
        Assert.Equal(0, Count(EventName.EVENT_C_IN_HOLD));

        Finger.Press(new Vector2(300, 500));
        Frames(1);
        Assert.Equal(0, Count(EventName.EVENT_C_IN_HOLD));
        Frames(1);
        Assert.Equal(1, Count(EventName.EVENT_C_IN_HOLD));
        Finger.Release();
        Frames(1);
        Assert.Equal(1, Count(EventName.EVENT_C_OUT_HOLD));
    }

    [Fact]
    public void AReleaseDuringAPauseIsCaughtAtTheNextReading_AndTheSoldierGoesBack()
    {
        Finger.Press(new Vector2(300, 500));
        Frames(5);
        Assert.Equal(PersonState.Fire, Soldier.GetPersonState());
        Game.Level.GamePlay!.Pause();
        Finger.Release();
        Frames(3);
        // The finger was lifted while the stage was paused. The release has to be noticed after
        // this call and raised exactly once, or the soldier would stay out firing with no finger
        // down.
        Game.Level.GamePlay.Continue();
        Frames(30);
        Assert.Equal(1, Count(EventName.EVENT_C_OUT_HOLD));
        Assert.Equal(PersonState.Hide, Soldier.GetPersonState());
        Assert.False(PlayerController.InHold || PlayerController.MouseDown);
    }

    [Fact]
    public void AnEmptyMagazineReloadsWhenTheFingerLifts_AndAFingerStillDownComesBackOut()
    {
        Finger.Press(new Vector2(300, 500));
        Frames(5);
        // The amount is far more than a magazine holds: the capacity must stop at zero rather than
        // go negative.
        Soldier.PersonControl.UseCapacity(1000);
        Assert.True(Soldier.PersonControl.Hands[0]!.Capacity == 0);
        Assert.Equal(PersonState.Hide, Soldier.GetPersonState());
        var holds = Count(EventName.EVENT_C_IN_HOLD);
        RunUntil(() => Soldier.PersonControl.Hands[0]!.IsFull, 3f);
        Frames(2);
        // The finger still down restarts the hold at once (ignored while reloading) and again when the reload ends.
        Assert.Equal(holds + 2, Count(EventName.EVENT_C_IN_HOLD));
        Assert.Equal(PersonState.Fire, Soldier.GetPersonState());
    }

    [Fact]
    public void AHoldLeftOnWhenABattleEnds_IsNotCarriedIntoTheNextBattle()
    {
        Finger.Press(new Vector2(300, 500));
        Frames(5);
        Assert.True(PlayerController.InHold);
        Game.ExitGame();
        Finger.Release();
        Frames(2);
        // Taken after the old finger was lifted, so an unchanged figure later shows that starting
        // the next battle does not deliver a leftover release.
        var releases = Count(EventName.EVENT_C_OUT_HOLD);
        StartChapter(1001);
        ReachCover();
        Assert.Equal(releases, Count(EventName.EVENT_C_OUT_HOLD));
        Finger.Press(new Vector2(300, 500));
        Frames(5);
        Assert.Equal(PersonState.Fire, Soldier.GetPersonState());
    }

    [Fact]
    public void AnEnemysHitShakesThePhoneShortly_OnlyWhileTheSwitchIsOn()
    {
        var shooter = Game.Level.CreateActor<Cinderwake.Enemies.Enemy>(obj: new GameObject("shooter"))!;
        Soldier.BeHitted("Bip001 Spine", shooter, "1_1_0", 0);
        // One vibration of 25 ms, even though the hit does no damage.
        Assert.Equal((1, 25L), (Cinderwake.Sdk.Vibrator.Count, Cinderwake.Sdk.Vibrator.TotalMilliseconds));
        // The toggle flips the setting, and it was on before this call; the count then stays at
        // one after the second hit.
        SoundManager.Live.ModifyShakeToggle();
        Soldier.BeHitted("Bip001 Spine", shooter, "1_1_0", 0);
        Assert.Equal(1, Cinderwake.Sdk.Vibrator.Count);
    }

    [Fact]
    public void HealsAreIgnoredWhileDead_AndOnlyARevivesBuffsReturnIsToldToTheBuffs()
    {
        var revives = 0;
        var deaths = 0;
        BuffEventCenter.Register("EVENT_PLAYER_REVIVE", _ => revives++);
        BuffEventCenter.Register("EVENT_PLAYER_DEAD", _ => deaths++);
        Soldier.TakeHit("Bip001 Spine", null, Soldier.CurHp, 0f);
        Soldier.AddBloodPercent(0.5f);
        Assert.Equal(0, Soldier.CurHp);

        RunUntil(() => deaths == 1, 4f);
        // This revive comes from a buff and restores the given half of the hit points, unlike
        // EVENT_REVIVE_SUCCESS below, which fills them.
        BuffEventCenter.TriggerEffect("EVENT_REVIVE_AND_ADD_HP_BY_PERCENT", 0.5f);
        Assert.Equal(Soldier.MaxHp / 2, Soldier.CurHp);
        Assert.Equal((1, 1), (revives, deaths));

        // The revive leaves the soldier invincible, so that has to end before the next hit can
        // kill.
        Soldier.OnInvincibleFinish();
        Soldier.TakeHit("Bip001 Spine", null, Soldier.CurHp, 0f);
        RunUntil(() => Raised.Contains(EventName.EVENT_DEAD_OVER), 4f);
        EventManger.Instance.Trigger(EventName.EVENT_REVIVE_SUCCESS);
        Assert.Equal(Soldier.MaxHp, Soldier.CurHp);
        // The second death is reported to the buffs but the second revive is not, because it did
        // not come from a buff.
        Assert.Equal((1, 2), (revives, deaths));
    }

    [Fact]
    public void HealsSecondBySecondKeepOneShortGlow_NotOneMoreEachTime()
    {
        int Glows() => World.Current.AllRoots().Count(o => o.Name.StartsWith(HealGlow, StringComparison.Ordinal));
        // Half the hit points are removed so that twenty heals of one percent stay below the
        // maximum and each one really heals.
        Soldier.TakeHit("Bip001 Spine", null, Soldier.MaxHp / 2, 0f);
        var most = 0;
        for (var second = 0; second < 20; second++)
        {
            Soldier.AddBloodPercent(0.01f);
            Frames(60);
            // The peak is kept over the whole run, since glows piling up could be missed by a
            // single look at the end.
            most = Math.Max(most, Glows());
        }
        Assert.Equal(1, most);
        Frames(120);
        Assert.Equal(0, Glows());
    }

    [Fact]
    public void ABloodPacketHealsWhileTheStageTakesNoGains_ABuffHealDoesNot()
    {
        Soldier.TakeHit("Bip001 Spine", null, Soldier.MaxHp / 2, 0f);
        var hurt = Soldier.CurHp;
        Soldier.StopAddAnything();
        // This heal travels as a buff event and is dropped while gains are stopped;
        // AddBloodPercent below is the direct route and still works. With a maximum of 100 the
        // soldier goes from 50 to 60, then to 80 once gains are allowed again.
        BuffEventCenter.TriggerEffect("EVENT_ADD_HP_BY_PERCENT", AddHpType.RedAddHp, 0.2f);
        Assert.Equal(hurt, Soldier.CurHp);
        Soldier.AddBloodPercent(0.1f);
        Assert.Equal(hurt + Soldier.MaxHp / 10, Soldier.CurHp);
        Soldier.StartAddAnything();
        BuffEventCenter.TriggerEffect("EVENT_ADD_HP_BY_PERCENT", AddHpType.RedAddHp, 0.2f);
        Assert.Equal(hurt + Soldier.MaxHp / 10 + Soldier.MaxHp / 5, Soldier.CurHp);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void FiveSecondsIdleInCoverBringTheHintToFire_UnlessALessonIsOnScreen(bool lesson, bool shown)
    {
        var hud = Cinderwake.BattleUI.BattleWin.Instance;
        Cinderwake.Data.GameDB.Instance.PlayerGuideProxy.IsInGuide = lesson;
        Finger.Press(new Vector2(300, 500));
        Frames(5);
        Finger.Release();
        // The condition is never true, so this simply runs four seconds, short of the five that
        // bring the hint. The next wait takes the total to six, and during a lesson it just times
        // out.
        RunUntil(() => false, 4f);
        Assert.False(hud.IsFireNoticeShown);
        RunUntil(() => hud.IsFireNoticeShown, 2f);
        Assert.Equal(shown, hud.IsFireNoticeShown);
    }

    [Fact]
    public void AReviveRefillsTheMagazines_AndTakesTheHintToReloadAway()
    {
        var hud = Cinderwake.BattleUI.BattleWin.Instance;
        Finger.Press(new Vector2(300, 500));
        Frames(5);
        var hand = Soldier.PersonControl.Hands[0]!;
        // Leaves two rounds: low enough for the reload hint but not empty, so no reload starts by
        // itself.
        Soldier.PersonControl.UseCapacity(hand.Capacity - 2);
        Soldier.TakeHit("Bip001 Spine", null, Soldier.CurHp, 0f);
        Finger.Release();
        RunUntil(() => Raised.Contains(EventName.EVENT_DEAD_OVER), 4f);
        Assert.True(hud.IsReloadNoticeShown, "the fall with two rounds left should leave the hint to reload");

        EventManger.Instance.Trigger(EventName.EVENT_REVIVE_SUCCESS);
        Frames(2);
        Assert.True(hand.IsFull);
        Assert.False(hud.IsReloadNoticeShown);
    }

    [Fact]
    public void ASecondReviveHidesTheCoverInUse_AndTheCharacterStaysOnTheLiveOne()
    {
        var stage = Game.Level.GamePlay!;
        var first = stage.ShelterManager.GetPlayerShelter()!.GameObject;
        for (var i = 0; i < 2; i++)
        {
            Soldier.TakeHit("Bip001 Spine", null, Soldier.CurHp, 0f);
            // Earlier deaths stay in the record, so the wait is for the count to reach this
            // round's number rather than for the event to be present.
            RunUntil(() => Raised.Count(e => e == EventName.EVENT_DEAD_OVER) == i + 1, 4f);
            EventManger.Instance.Trigger(EventName.EVENT_REVIVE_SUCCESS);
            Soldier.OnInvincibleFinish();
        }
        var covers = stage
            .ShelterManager._tempShelter!.Transform.Parent!.Children.Where(c =>
                c.Name.StartsWith("cover", StringComparison.Ordinal)
            )
            .ToList();
        // Of the sibling covers, including the one used before the first revive, exactly one may
        // remain active, or the soldier could be left behind a hidden one.
        Assert.Single(covers, c => c.GameObject.ActiveSelf);
        Assert.True(stage.ShelterManager._tempShelter.ActiveSelf);
        Assert.NotSame(first, stage.ShelterManager._tempShelter);
    }

    [Fact]
    public void TriggeredInvincibilityCoolsDownOnGameTime_AndANewStageEndsARunningOne()
    {
        BuffEventCenter.TriggerEffect("EVENT_TRIGGER_INVINCIBLE_1", 2f, 3f);
        Assert.True(Soldier.IsInvincible);
        // The next trigger is allowed after the duration plus the cooldown: 2 + 3 = 5 seconds from
        // now.
        Assert.InRange(Soldier.NextInvincibleTime, Time.Now + 4.9f, Time.Now + 5.1f);
        // This falls within those five seconds and is ignored, so the timer stays at 2 instead of
        // becoming 9.
        BuffEventCenter.TriggerEffect("EVENT_TRIGGER_INVINCIBLE_1", 9f, 3f);
        Assert.Equal(2f, Soldier.InvincibleTimer);

        EventManger.Instance.Trigger(EventName.EVENT_MISSION_START);
        Assert.False(Soldier.IsInvincible);
        Soldier.SetInvincibleByTime(1f, Player.InvincibleOption.ResetTime);
        // 45 frames are 0.75 s, inside the one second granted; 20 more make about 1.08 s, just
        // past it.
        Frames(45);
        Assert.True(Soldier.IsInvincible);
        Frames(20);
        Assert.False(Soldier.IsInvincible);
    }

    [Fact]
    public void AGrenadeComesBackEveryThirtySeconds_UpToThree()
    {
        Assert.Equal(0, Soldier.boomNum);
        RunUntil(() => Soldier.boomNum == 1, 31f);
        Assert.Equal(1, Soldier.boomNum);
        // About 125 seconds have now passed, time for a fourth grenade, so the figure shows the
        // cap and not just the rate.
        RunSeconds(95f);
        Assert.Equal(Player.MaxRestoredBooms, Soldier.boomNum);
    }

    [Fact]
    public void TheOtherWeaponButtonSwapsAfterTheChange_AndTheSameOneReloads()
    {
        Assert.Equal(0, Soldier.GetCurrentWeaponIndex());
        // False picks the second gun, index 1, and true the first. Pressing the button of the gun
        // already in hand reloads it instead.
        Assert.True(Soldier.ClickGunBtn(false));
        Assert.Equal(PersonState.ChangeG, Soldier.GetPersonState());
        // A change is still running, so further presses are refused until it ends.
        Assert.False(Soldier.ClickGunBtn(true));
        RunSeconds(0.7f);
        Assert.Equal(1, Soldier.GetCurrentWeaponIndex());
        Assert.Equal(PersonState.Hide, Soldier.GetPersonState());

        Soldier.PersonControl.Hands[1]!.Capacity = 2;
        Assert.True(Soldier.ClickGunBtn(false));
        RunSeconds(2.1f);
        Assert.True(Soldier.PersonControl.Hands[1]!.IsFull);
    }

    [Fact]
    public void SwitchingToAnEmptyGunReloadsItOnceTheChangeIsDone()
    {
        var starts = 0;
        EventManger.Instance.Register(EventName.EVENT_WEAPON_RELOAD_START, _ => starts++);
        Soldier.PersonControl.Hands[1]!.Capacity = 0;
        Assert.True(Soldier.ClickGunBtn(false));
        RunSeconds(0.7f);

        Assert.Equal((1, 1), (Soldier.GetCurrentWeaponIndex(), starts));
        RunSeconds(2.1f);
        Assert.True(Soldier.PersonControl.Hands[1]!.IsFull);
    }

    [Fact]
    public void AHoldAfterSwitchingAwayFromAReloadingGun_RaisesTheOtherGunAtOnce()
    {
        Soldier.PersonControl.UseCapacity(1000);
        // The first gun's reload has over a second to go, so it is still unfinished after the 0.7
        // s change. The hold below must depend on the gun in hand and not on that reload.
        Assert.True(Soldier.PersonControl.Hands[0]!.ReloadEndTime > Time.Now + 1f);
        Assert.True(Soldier.ClickGunBtn(false));
        RunSeconds(0.7f);
        Assert.Equal(1, Soldier.GetCurrentWeaponIndex());

        Finger.Press(new Vector2(300, 500));
        Frames(6);
        Assert.Equal(PersonState.Fire, Soldier.GetPersonState());
    }

    [Fact]
    public void AHeavyGunCrouchesAndRunsInItsOwnPoses_TippedBackInTheHand()
    {
        var body = Soldier.PersonControl;
        // The model name is written straight into the weapon's record, and the body has to choose
        // its poses from it.
        body.Hands[0]!.Record.WeaponModel = "r:weapon/m134_01";
        if (body.RightHand!.ChildCount == 0)
            GameObject.Create("gun", body.RightHand);
        body.SetRun();
        Assert.Equal(24, body.StateD);
        body.SetHideCrouch();
        Assert.Equal(25, body.StateD);
        var gun = body.RightHand!.GetChild(0);
        // DeltaAngle is used because an angle of -10 may be read back as 350.
        Assert.Equal(-10f, Engine.Maths.MathX.DeltaAngle(0f, gun.LocalEulerAngles.X), 3);
    }

    [Fact]
    public void AMagazineRunDryWhileFiring_ReloadsOnceThroughTheRelease_WithTheHandLetGo()
    {
        Finger.Press(new Vector2(300, 500));
        Frames(6);
        Assert.Equal(PersonState.Fire, Soldier.GetPersonState());
        int ammo = 0,
            starts = 0;
        BuffEventCenter.Register("EVENT_RELOAD_AMMO", _ => ammo++);
        EventManger.Instance.Register(EventName.EVENT_WEAPON_RELOAD_START, _ => starts++);

        Soldier.PersonControl.UseCapacity(1000);

        // No frame runs between emptying the magazine and these checks, so the release, the reload
        // start and the return to cover must happen within the one call. Emptying and releasing
        // both lead toward a reload, and it may start only once.
        Assert.Equal((1, 1), (starts, ammo));
        Assert.False(Soldier.PersonControl._isUseIK);
        Assert.Equal(PersonState.Hide, Soldier.GetPersonState());
    }
}
