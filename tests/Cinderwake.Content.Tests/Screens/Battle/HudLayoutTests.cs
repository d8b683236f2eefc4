/*
 * Measures where the HUD's widgets land on the screen and asserts that they stay apart, near an
 * edge or inside their strip. A test sets the window size where it matters, switches the wanted
 * widgets on, runs at least one frame so that the layout settles, and then compares rectangles.
 * Box and ScreenRect take a widget's rectangle, GlyphRect the place of a text's letters. ShowGunUI
 * stands for the soldier in cover and HideGunUI for aiming, which moves the grenade button and
 * hides the second weapon button.
 */
using Cinderwake.BattleUI;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Screens.Battle;

/// <summary>The HUD's controls sit where a thumb expects them and keep out of each other's way.</summary>
public sealed class HudLayoutTests : HudTest
{
    private RectF Box(Component widget) => ScreenRect(widget.Transform);

    [Fact]
    public void AimingDropsTheGrenadeIntoTheWeaponButtonsRoom_AndCoverBringsItBack()
    {
        _hud.ShowGunUI();
        Frames(1);
        var cover = Box(_view.Boom);
        // Measured now, while the button is visible; aiming switches it off, and its old place is
        // what the grenade must move into.
        var gun2 = Box(_view.SelectGun2);

        _hud.HideGunUI(false);
        Frames(1);
        var aiming = Box(_view.Boom);
        Assert.True(_view.Boom.GameObject.ActiveInHierarchy);
        Assert.False(_view.SelectGun2.GameObject.ActiveInHierarchy);
        Assert.True(Overlap(aiming, gun2), $"aiming, the grenade {aiming} is not in the weapon room {gun2}");
        Assert.False(Overlap(aiming, cover), $"aiming, the grenade {aiming} still covers its cover place {cover}");

        _hud.ShowGunUI();
        Frames(1);
        // Compared exactly: switching to aiming and back must not let the button drift.
        Assert.Equal(cover, Box(_view.Boom));
        Assert.False(Overlap(Box(_view.Boom), Box(_view.SelectGun2)));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 1080)]
    public void TheNoticesKeepClearOfTheRightHandButtons(int width, int height)
    {
        AtScreen(width, height);
        _hud.ShowGunUI();
        Frames(1);
        // Three places in cover, plus the grenade's aiming place added below, make four boxes that
        // each notice must miss.
        var buttons = new List<RectF> { Box(_view.Boom), Box(_view.SelectGun1), Box(_view.SelectGun2) };
        _hud.HideGunUI(false);
        Frames(1);
        buttons.Add(Box(_view.Boom));
        foreach (var notice in new[] { _view.NoticeFire, _view.NoticeChange })
        foreach (var button in buttons)
            Assert.False(Overlap(Box(notice), button), $"{notice.GameObject.Name} {Box(notice)} runs into {button}");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 1080)]
    public void TheNoticesStayOffTheSoldierInCover(int width, int height)
    {
        // In cover the soldier's helmet rises to a little below the middle of the window; a notice must end above it.
        AtScreen(width, height);
        Frames(1);
        foreach (var notice in new[] { _view.NoticeFire, _view.NoticeChange })
        {
            var box = Box(notice);
            // Y counts from the window's bottom edge, so this is the distance from the top down to
            // the notice's lower edge. It must stay under 384 in a window 960 high and under 432
            // in one 1080 high.
            var bottomFromTop = height - box.Y;
            Assert.True(bottomFromTop < height * 0.4f, $"{notice.GameObject.Name} {box} reaches down to the soldier");
        }
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 1080)]
    public void TheFestivalsLastSecondsStandBetweenTheHintsAndTheReloadRing(int width, int height)
    {
        AtScreen(width, height);
        var festival = (BattleUI.Modes.BattleChunJieView)_hud.GetModeViewByType(BattleUI.Modes.ModeViewType.ChunJie)!;
        festival.Initialize();
        festival.Show();
        _hud.ShowOrHideReloadNotice(true);
        _hud.ShowReload(3f);
        // The hint and the ring are already on; the value 3 brings up the digit, so that all three
        // stand together when measured.
        Core.EventManger.Instance.Trigger(Core.EventName.EVENT_GAME_PLAY_COUNT_DOWN_TIME, 3);
        Frames(24);
        var digit = GlyphRect(festival.Countdown321Text);
        var hint = GlyphRect(_view.NoticeChange);
        var ring = ScreenRect(_view.Reload.Transform);
        Assert.False(Overlap(digit, hint), $"the countdown {digit} runs into the hint {hint}");
        Assert.False(Overlap(digit, ring), $"the countdown {digit} runs into the reload ring {ring}");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 1080)]
    public void TheControlsHugTheWindowsEdges(int width, int height)
    {
        AtScreen(width, height);
        _hud.ShowGunUI();
        Frames(1);
        var pause = Box(_view.PauseButton);
        var gun = Box(_view.SelectGun1);
        // Six percent of the width, 32.4 at 540 and 43.2 at 720; the same allowance serves the top
        // edge.
        var edge = width * 0.06f;
        Assert.True(pause.X < edge, $"the pause button {pause} stands off the left edge of a {width}-wide window");
        Assert.True(width - gun.XMax < edge, $"the weapon button {gun} stands off the right edge");
        Assert.True(height - (pause.Y + pause.Height) < edge, $"the pause button {pause} stands off the top");
    }

    /// <summary>
    /// A boss fight at its busiest, in the window's own face: the warning, a skill taking effect and the reload hint
    /// at once, and the grenade's count on its button. Each stands whole and clear of the others.
    /// </summary>
    [Theory]
    [InlineData(Core.LanguageUtil.LanguageType.Chinese)]
    [InlineData(Core.LanguageUtil.LanguageType.English)]
    public void TheReloadHintTheSkillBannerAndTheGrenadeCountAllStandClear(Core.LanguageUtil.LanguageType language)
    {
        // The font and the language are set before the hints and the banner are brought up, so the
        // audit measures them in that face and language. The using declaration disposes of the
        // font when the test ends.
        using var font = new WindowFont();
        Core.LanguageUtil.ChangeLanuage(language);
        _view.Boom.GameObject.SetActive(true);
        _view.BossRoot!.SetActive(true);
        _view.BossWarning!.SetActive(true);
        _hud.ShowOrHideReloadNotice(true);
        _hud.ShowSkillTakeEffect(13);
        Frames(30);
        // A hidden banner or hint could not collide, so both are confirmed visible before an empty
        // list of faults counts for anything.
        Assert.True(_view.SkillRoot!.ActiveInHierarchy && _view.NoticeChange.GameObject.ActiveInHierarchy);
        var faults = UI.LayoutAudit.Faults(Panels, (Engine.UI.RectTransform)_hud.Behavior!.Transform);
        Assert.True(_view.Boom.GameObject.ActiveInHierarchy);
        Assert.Empty(faults);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 1080)]
    public void TheBossWarningRunsFromEdgeToEdge(int width, int height)
    {
        AtScreen(width, height);
        _view.BossWarning!.SetActive(true);
        Frames(1);
        var band = ScreenRect(_view.BossWarning.Transform);
        // The band may reach past the window, but a gap at either side fails.
        Assert.True(band.X <= 0 && band.XMax >= width, $"the warning {band} leaves gaps in a {width}-wide window");
    }

    [Fact]
    public void TheSavePointNotesTickStandsClearOfItsLine()
    {
        var note = _view.SaveJumpPointInfoView!;
        note.GameObject.SetActive(true);
        note.SaveTextInfo.Value = "Save point reached: stage 12";
        Frames(1);
        // The tick is found as child 0 of the note, so reordering the children would measure
        // something else.
        var tick = ScreenRect(note.Transform.GetChild(0));
        var line = GlyphRect(note.SaveTextInfo);
        Assert.True(tick.XMax < line.X, $"the tick {tick} runs into the line {line}");
        Assert.True(line.XMax < ScreenRect(note.Transform).XMax, $"the line {line} leaves its strip");
    }

    [Fact]
    public void APickupNoteEndsBeforeTheReloadRing()
    {
        AtScreen(540, 960);
        var toast = _view.GettedInfo!;
        toast.SetActive(true);
        // Both are switched on by hand, without a pickup or a reload, since only their places
        // matter.
        _view.Reload.SetActive(true);
        Frames(1);
        var note = ScreenRect(toast.Transform);
        var ring = ScreenRect(_view.Reload.Transform);
        Assert.True(note.XMax < ring.X, $"the pickup note {note} runs under the reload ring {ring}");
    }
}
