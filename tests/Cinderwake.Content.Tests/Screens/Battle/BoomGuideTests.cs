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

    private Button Marker(Transform grenade) => _hud.mUIRes!.StartFollowBoom(grenade).GetComponent<Button>()!;

    [Fact]
    public void TheFirstGrenadeHoldsTheBattle_AndItsBlastUndoesTheTutorialOnce()
    {
        var grenade = Grenade("boom");
        Assert.Equal("", GameDB.Instance.PlayerKVProxy.Get(PlayerKVProxy.KVKey.IsFirstThrowBoom));
        Assert.False(_player.IsDead());
        Assert.Same(_player, PlayerController.Instance?.Target);
        _hud.ShowClickBoom(grenade, () => _taps++);
        Frames(2);
        Assert.True(_player.GuideNoHert);
        Assert.NotNull(_hud.BoomGuideMarker);
        Assert.True(Panels.GetWindow<GuideWin>()!.IsActive);
        Assert.Equal("1", GameDB.Instance.PlayerKVProxy.Get(PlayerKVProxy.KVKey.IsFirstThrowBoom));

        _hud.EndFollowBoom(grenade);
        Frames(20);
        Assert.False(_player.GuideNoHert);
        Assert.Null(_hud.BoomGuideMarker);
        Assert.False(Panels.GetWindow<GuideWin>()!.IsActive);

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

        Assert.Equal("BoomClick(Clone)", PressUnderTheHand().Name);
        Frames(5);

        Assert.Equal(1, _taps);
        Assert.Null(_hud.BoomGuideMarker);
        Assert.False(_player.GuideNoHert);
    }

    [Fact]
    public void ClosingTheHudEndsARunningTutorial()
    {
        _hud.ShowClickBoom(Grenade("boom"), () => _taps++);
        Assert.True(_player.GuideNoHert);
        _hud.CloseHud();
        Frames(5);
        Assert.False(_player.GuideNoHert);
        Assert.Null(_hud.BoomGuideMarker);
    }
}
