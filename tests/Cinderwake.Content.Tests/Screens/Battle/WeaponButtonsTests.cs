/*
 * Calls the battle HUD directly, as the weapon code would, and reads the result from the view's
 * objects. Each weapon button has two faces, "select" and "unselect", with their own ammunition
 * text; which one is active shows the gun in hand, and a button without a weapon shows neither.
 * The notices and the reload ring are switched by separate HUD calls. The player built in the
 * constructor matters where a tap depends on being alive.
 */
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.Tests.Screens.Battle;

/// <summary>The weapon buttons, the two notices and the reload ring of the battle HUD.</summary>
public sealed class WeaponButtonsTests : HudTest
{
    private readonly Player _player;

    public WeaponButtonsTests()
    {
        _player = new GameObject("player").AddComponent<Player>();
        var control = new GameObject("control").AddComponent<PlayerController>();
        control.Initialize();
        // Gives the controller its player, whose Dead flag is what blocks the weapon buttons later
        // on.
        control.Target = _player;
        _player.MaxHp = _player.CurHp = 100;
    }

    private static WeaponProperty Gun(int id) => new() { ItemId = id };

    private static GameObject Face(Toggle button, string face) => button.Transform.Find(face)!.GameObject;

    private static string Ammo(Toggle button, string face) =>
        button.Transform.Find(face + "/num")!.GetComponent<Text>()!.Value;

    [Fact]
    public void WithOneWeaponTheSecondButtonStaysBlank_AndNeverShowsAmmunition()
    {
        _hud.InitWeapons([Gun(1), null]);
        _hud.ShowGunUI();
        Assert.False(Face(_view.SelectGun2, "select").ActiveSelf);
        Assert.False(Face(_view.SelectGun2, "unselect").ActiveSelf);
        var before = Ammo(_view.SelectGun2, "select");

        // The second argument names the weapon. Index 1 has none here, so the 7 must vanish, while
        // the 9 for index 0 reaches both faces of the first button.
        _hud.UpdateCapacity(7, 1);
        _hud.UpdateCapacity(9, 0);
        // Selecting the empty slot still takes the selection from the first button, but must not
        // give the second one a face.
        _hud.ChangeSelectWeapon(1, true);

        Assert.Equal(before, Ammo(_view.SelectGun2, "select"));
        Assert.Equal("X9", Ammo(_view.SelectGun1, "select"));
        Assert.Equal("X9", Ammo(_view.SelectGun1, "unselect"));
        Assert.False(Face(_view.SelectGun2, "select").ActiveSelf);
        Assert.False(Face(_view.SelectGun1, "select").ActiveSelf);
        Assert.True(Face(_view.SelectGun1, "unselect").ActiveSelf);
    }

    [Fact]
    public void AWeaponPutIntoTheFirstSlotReportsItsAmmunitionOnTheFirstButton()
    {
        _hud.InitWeapons([Gun(1), Gun(2)]);
        _hud.UpdateCapacity(12, 1);
        // The new gun goes into slot 0 under weapon index 2. From then on a report for index 2
        // belongs to the first button, so the index must not be taken for a button number.
        _hud.ChangeWeapon(Gun(3), 0, 2);
        _hud.UpdateCapacity(30, 2);
        Assert.Equal("X30", Ammo(_view.SelectGun1, "select"));
        // The second gun keeps index 1 and its 12 rounds; the swap in the other slot leaves it
        // alone.
        Assert.Equal("X12", Ammo(_view.SelectGun2, "select"));
    }

    [Fact]
    public void TappingAWeaponButtonWhileDeadChangesNothing()
    {
        _hud.InitWeapons([Gun(1), Gun(2)]);
        _hud.ShowGunUI();
        _hud.ChangeSelectWeapon(0, true);
        Frames(2);
        // Set after the first gun is selected, so the faces checked below show a state that the
        // tap could have changed.
        _player.Dead = true;
        TapOn(_view.SelectGun2);
        Frames(2);
        Assert.True(Face(_view.SelectGun1, "select").ActiveSelf);
        Assert.False(Face(_view.SelectGun2, "select").ActiveSelf);
        Assert.Empty(Errors);
    }

    // Each step asks for (+) or drops (-) the reload notice or the fire notice.
    [Theory]
    [InlineData("reload+ fire+", false)]
    [InlineData("reload+ fire+ reload-", true)]
    [InlineData("reload+ fire+ fire- reload-", false)]
    [InlineData("fire+ reload+ reload-", false)]
    [InlineData("fire+", true)]
    public void TheReloadNoticeTakesPriority_AFireNoticeAskedForMeanwhileShowsWhenItGoes(string steps, bool fireShown)
    {
        // Order matters: a fire notice asked for under the reload notice appears when that goes,
        // unless it was dropped meanwhile. One that was showing before the reload notice came does
        // not return.
        foreach (var step in steps.Split(' '))
        {
            var on = step.EndsWith('+');
            if (step.StartsWith("reload", StringComparison.Ordinal))
                _hud.ShowOrHideReloadNotice(on);
            else
                _hud.ShowOrHideFireNotice(on);
        }
        Assert.Equal(fireShown, _view.NoticeFire.GameObject.ActiveSelf);
        // The last reload step decides. With none in the list this is null, which compares unequal
        // to "reload+", so the notice is expected hidden.
        var lastReload = steps.Split(' ').LastOrDefault(step => step.StartsWith("reload", StringComparison.Ordinal));
        Assert.Equal(lastReload == "reload+", _view.NoticeChange.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheReloadRingFillsOverTheReloadTime_UntilTheCharacterHidesIt()
    {
        var fill = _view.Reload.Transform.Find("fill")!.GetComponent<Image>()!;
        _hud.ShowReload(2f);
        Frames(1);
        Assert.True(_view.Reload.ActiveSelf);
        Assert.True(fill.FillAmount < 0.05f);
        Seconds(1f);
        // One of two seconds has passed, so the ring is half full; one decimal leaves room for the
        // extra frame.
        Assert.Equal(0.5f, fill.FillAmount, 1);
        Seconds(2f);
        Assert.True(fill.FillAmount >= 0.99f);
        // A full ring does not hide itself, even a second after the reload time; only HideReload
        // takes it away.
        Assert.True(_view.Reload.ActiveSelf);
        _hud.HideReload();
        Assert.False(_view.Reload.ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheReloadRingStandsBesideTheGunInHand_ShowingThatGun_ClearOfTheSightInTheMiddle(int slot)
    {
        AtScreen(540, 960);
        // An assault rifle in the first slot, the machine gun in the second.
        WeaponProperty[] guns = [Gun(1010101), Gun(1010106)];
        _hud.InitWeapons(guns);
        _hud.ShowGunUI();
        _hud.ChangeSelectWeapon(slot, true);
        _hud.ShowReload(2f);
        Frames(2);
        var ring = ScreenRect(_view.Reload.Transform);
        var button = ScreenRect((slot == 0 ? _view.SelectGun1 : _view.SelectGun2).Transform);
        Assert.False(Overlap(ring, button), $"the ring {ring} lies over its button {button}");
        // The ring must end at the button's left edge, with at most 1 unit of overlap and a gap
        // below 40.
        Assert.True(ring.XMax <= button.X + 1 && button.X - ring.XMax < 40, $"the ring {ring} is not beside {button}");
        Assert.InRange(ring.Y + ring.Height / 2, button.Y, button.Y + button.Height);
        // The middle of the picture, x 162 to 378 and y 336 to 624 on this screen, has to stay
        // free for aiming.
        var sight = new RectF(540 * 0.3f, 960 * 0.35f, 540 * 0.4f, 960 * 0.3f);
        Assert.False(Overlap(ring, sight), $"the ring {ring} covers the middle of the picture {sight}");
        var shown = (slot == 0 ? _view.SelectGun1 : _view.SelectGun2).Transform.Find("select/icon")!;
        var sign = _view.Reload.Transform.Find("sign")!.GetComponent<Image>()!;
        // Checked first, because two missing sprites would also compare as equal.
        Assert.NotNull(sign.Sprite);
        Assert.Equal(shown.GetComponent<Image>()!.Sprite, sign.Sprite);
    }
}
