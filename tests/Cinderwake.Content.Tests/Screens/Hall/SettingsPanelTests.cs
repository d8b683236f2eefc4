/*
 * Taps the sound and vibration switches in the profile's settings panel and compares the sliders
 * with the stored values. The constructor opens the profile once for each test and keeps its
 * panel. The tests then read all four switches together through Shown, so a tap that moves the
 * wrong one is caught too.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Hall;
using Cinderwake.PlayerData;

namespace Cinderwake.Tests.Screens.Hall;

/// <summary>The profile's four sound switches, tapped: the master follows effects and music and drives them.</summary>
public sealed class SettingsPanelTests : ScreenTest
{
    private readonly GameSettingView _panel;

    public SettingsPanelTests()
    {
        Panels.GetWindow<RoleInfoWin>()!.Show();
        Seconds(1f);
        _panel = Panels.GetWindow<RoleInfoWin>()!.Behavior!.GetComponentInChildren<GameSettingView>()!;
    }

    /// <summary>Master, effects, music, vibration: true for on.</summary>
    private (bool, bool, bool, bool) Shown =>
        (
            _panel.TotalCtlSlider.Value == 0,
            _panel.SoundSlider.Value == 0,
            _panel.MusicSlider.Value == 0,
            _panel.ShakeSlider.Value == 0
        );

    /// <summary>
    /// The stored master value is a string with "0" for on and "1" for off, the same sense as the
    /// sliders, where 0 is on.
    /// </summary>
    private static string Master => GameDB.Instance.PlayerKVProxy.Get(PlayerKVProxy.KVKey.TotalCtrlSoundToggle);

    [Fact]
    public void TheMasterTurnsBothOffAndOn_AndTheLastOfThemOffTurnsTheMasterOff()
    {
        Assert.NotNull(SoundManager.Instance);
        Assert.Equal((true, true, true, true), Shown);

        TapOn(_panel.TotalCtlButton);
        Assert.Equal((false, false, false, true), Shown);
        Assert.Equal("1", Master);
        TapOn(_panel.TotalCtlButton);
        Assert.Equal((true, true, true, true), Shown);
        Assert.Equal("0", Master);

        // With effects off and music on, the master stays on; it goes off only when music follows.
        TapOn(_panel.SoundButton);
        Assert.Equal((true, false, true, true), Shown);
        TapOn(_panel.MusicButton);
        Assert.Equal((false, false, false, true), Shown);
        // Turning music back on brings the master on again but must not revive effects, which were
        // switched off separately.
        TapOn(_panel.MusicButton);
        Assert.Equal((true, false, true, true), Shown);

        // Vibration stands outside the master's group: the other three keep their state.
        TapOn(_panel.ShakeButton);
        Assert.Equal((true, false, true, false), Shown);
        Assert.False(ClientDataManager.Instance.SimpleData!.ShakeToggle);
        Assert.Empty(Errors);
    }
}
