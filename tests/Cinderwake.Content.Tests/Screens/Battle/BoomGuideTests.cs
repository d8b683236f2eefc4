/*
 * Covers the HUD marker that follows a grenade, and the tutorial that the first grenade starts.
 * ShowClickBoom puts up the marker with a callback for its tap; while the IsFirstThrowBoom key is
 * empty it also opens the lesson and shields the player through GuideNoHert. A blast, a tap or
 * closing the HUD must each undo that state. The tests count callbacks in _taps and read the key,
 * the shield and the lesson window.
 */
using Cinderwake.Battle;
using Cinderwake.BattleUI;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Hall;

namespace Cinderwake.Tests.Screens.Battle;

public sealed class BoomGuideTests : ScreenTest
{
    private readonly Player _player;
    private readonly BattleWin _hud;
    private int _taps;

    /// <summary>
    /// The player gets health and becomes the controller's target before the HUD is shown, since
    /// the tutorial acts on that living target. The logged errors serve as the failure message if
    /// the HUD does not open.
    /// </summary>
    public BoomGuideTests()
    {
        _hud = BattleWin.Instance;
        _player = new GameObject("player").AddComponent<Player>();
        var control = new GameObject("control").AddComponent<PlayerController>();
        control.Initialize();
        control.Target = _player;
        _player.MaxHp = _player.CurHp = 100;
        _hud.Show();
        Frames(3);
        Assert.True(_hud.IsActive, string.Join("|", Errors));
    }

    private Transform Grenade(string name) => new GameObject(name).Transform;

    /// <summary>
    /// Asks the HUD to follow the grenade again and takes the marker it hands back, so the tests
    /// rely on a repeated request giving the marker already bound to that grenade's callback.
    /// </summary>
    private Button Marker(Transform grenade) => _hud.mUIRes!.StartFollowBoom(grenade).GetComponent<Button>()!;

    [Fact]
    public void TheFirstGrenadeHoldsTheBattle_AndItsBlastUndoesTheTutorialOnce()
    {
        var grenade = Grenade("boom");
        // These three checks state what the tutorial needs: an unset key, a living player and that
        // player as the controller's target. If one fails, the fault lies in the setup and not in
        // the tutorial.
        Assert.Equal("", GameDB.Instance.PlayerKVProxy.Get(PlayerKVProxy.KVKey.IsFirstThrowBoom));
        Assert.False(_player.IsDead());
        Assert.Same(_player, PlayerController.Instance?.Target);
        _hud.ShowClickBoom(grenade, () => _taps++);
        Frames(2);
        Assert.True(_player.GuideNoHert);
        Assert.NotNull(_hud.BoomGuideMarker);
        Assert.True(Panels.GetWindow<GuideWin>()!.IsActive);
        // The key is written as the lesson appears, not when it ends, so a tutorial that is cut
        // short does not come back.
        Assert.Equal("1", GameDB.Instance.PlayerKVProxy.Get(PlayerKVProxy.KVKey.IsFirstThrowBoom));

        // Stands for the blast: following ends without a tap, and the shield, the marker and the
        // lesson must all go with it.
        _hud.EndFollowBoom(grenade);
        Frames(20);
        Assert.False(_player.GuideNoHert);
        Assert.Null(_hud.BoomGuideMarker);
        Assert.False(Panels.GetWindow<GuideWin>()!.IsActive);

        // The key is now "1", so this grenade gets a plain marker with no shield. Neither grenade
        // was tapped, hence the zero.
        var second = Grenade("boom2");
        _hud.ShowClickBoom(second, () => _taps++);
        Assert.Null(_hud.BoomGuideMarker);
        Assert.False(_player.GuideNoHert);
        Assert.Equal(0, _taps);
    }

    [Fact]
    public void OneTapThrowsOnce_EvenWhenATHawedGrenadeAsksForItsMarkerAgain()
    {
        var grenade = Grenade("boom");
        _hud.ShowClickBoom(grenade, () => _taps++);
        // The repeated request must not add a second callback, and the second press below must
        // find the marker spent; either mistake would make the count 2.
        _hud.ShowClickBoom(grenade, () => _taps++);
        var marker = Marker(grenade);
        marker.Press();
        marker.Press();
        Assert.Equal(1, _taps);
        Assert.False(_player.GuideNoHert);
        Assert.Null(_hud.BoomGuideMarker);
    }

    [Fact]
    public void PressingWhereTheFirstGrenadesHandPointsTapsItsMarker_AndEndsTheTutorial()
    {
        // The lesson lowers the player's gun as it shows: the player needs its controls.
        _player.Initialize();
        var grenade = Grenade("boom");
        _hud.ShowClickBoom(grenade, () => _taps++);
        Seconds(0.3f);

        // The press goes to whatever lies under the lesson's hand, so this fails if the hand
        // points beside the marker or if the lesson's overlay swallows the press.
        Assert.Equal("BoomClick(Clone)", PressUnderTheHand().Name);
        Frames(5);

        Assert.Equal(1, _taps);
        Assert.Null(_hud.BoomGuideMarker);
        Assert.False(_player.GuideNoHert);
    }

    /// <summary>
    /// A grenade that lands off the screen, also behind the camera, keeps its whole marker on the screen on the
    /// grenade's side, where the player can tap it, and off the health bar and the buttons; one in view sits over
    /// the grenade.
    /// </summary>
    [Theory]
    [InlineData(0f, -0.4f, 10f, 0)]
    [InlineData(-8f, 0f, 6f, -1)]
    [InlineData(-4f, -6f, 5f, -1)]
    [InlineData(-2f, -1f, -3f, -1)]
    [InlineData(3f, -2f, -1f, 1)]
    public void AGrenadesMarkerStaysWholeOnTheScreen(float x, float y, float z, int side)
    {
        // The camera keeps its default pose, so the grenade's coordinates can be read as offsets
        // from the eye, with negative z behind it.
        var eye = new GameObject("Main Camera") { Tag = Engine.Rendering.Camera.MainCameraTag };
        eye.AddComponent<Engine.Rendering.Camera>();
        // Marks the first grenade as already thrown, so that no lesson opens over the marker.
        GameDB.Instance.PlayerKVProxy.Set(PlayerKVProxy.KVKey.IsFirstThrowBoom, "1");
        var grenade = Grenade("boom");
        grenade.Position = new System.Numerics.Vector3(x, y, z);
        _hud.ShowClickBoom(grenade, () => _taps++);
        Frames(2);

        var marker = (RectTransform)Marker(grenade).Transform;
        var area = ((RectTransform)marker.Parent!).Rect;
        var at = marker.LocalPosition;
        // The position is taken as the marker's middle, so adding and subtracting half the size
        // gives its edges. All four must lie inside the parent's rectangle, which keeps the whole
        // marker visible and not just its centre.
        var half = marker.Size / 2;
        Assert.InRange(at.X - half.X, area.X, area.XMax);
        Assert.InRange(at.X + half.X, area.X, area.XMax);
        Assert.InRange(at.Y - half.Y, area.Y, area.YMax);
        Assert.InRange(at.Y + half.Y, area.Y, area.YMax);
        if (side == 0)
            Assert.InRange(MathF.Abs(at.X) + MathF.Abs(at.Y), 0f, 1f);
        else
        {
            // Behind the eye a plain perspective divide flips the side: x = -2 at z = -3 gives a
            // positive quotient, yet the marker belongs on the left.
            Assert.Equal(side, MathF.Sign(at.X));
            var view = _hud.mUIRes!;
            foreach (var widget in new Component[] { view.PlayerHpView, view.SelectGun1, view.SelectGun2, view.Boom })
            {
                // A hidden widget covers nothing the player can see or press, so it does not
                // restrict the marker.
                if (!widget.GameObject.ActiveInHierarchy)
                    continue;
                // Brings the widget into the space of the marker's parent; the two rectangles can
                // only be compared in the same space.
                var clear = HudPoint.RectIn((RectTransform)widget.Transform, (RectTransform)marker.Parent!);
                // Two rectangles overlap only when they do so on both axes. The comparisons are
                // strict, so a marker whose right edge is at 100 may touch a widget that starts at
                // 100.
                var overlaps =
                    at.X + half.X > clear.X
                    && at.X - half.X < clear.XMax
                    && at.Y + half.Y > clear.Y
                    && at.Y - half.Y < clear.YMax;
                Assert.False(overlaps, $"the marker at {at} covers {widget.GameObject.Name}");
            }
        }
        TapOn(marker);
        Assert.Equal(1, _taps);
    }

    [Fact]
    public void ClosingTheHudEndsARunningTutorial()
    {
        _hud.ShowClickBoom(Grenade("boom"), () => _taps++);
        Assert.True(_player.GuideNoHert);
        // Neither a tap nor a blast has happened, so closing the HUD alone has to lift the shield
        // and drop the marker.
        _hud.CloseHud();
        Frames(5);
        Assert.False(_player.GuideNoHert);
        Assert.Null(_hud.BoomGuideMarker);
    }
}
