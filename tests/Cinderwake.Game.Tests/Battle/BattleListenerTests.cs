/*
 * Checks that sound is heard from one listener at a time: creating the battle camera moves hearing
 * to its object and disables the interface's listener, and the event sent before returning to the
 * hall hands it back.
 */
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Engine.Audio;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Battle;

public sealed class BattleListenerTests : FreshGameTest
{
    [Fact]
    public void TheBattleIsHeardFromItsCamera_TheHallAgainOnTheWayBack()
    {
        var ui = new GameObject("GuiCamera").AddComponent<AudioListener>();
        SoundManager.Live.UIAudioListener = ui;
        var audio = AudioSystem.Of(World.Current);
        Assert.Same(ui, audio.Listener);

        var camera = Game.Level.CreateActor<CameraManager>()!;
        Assert.Same(camera.GameObject, audio.Listener!.GameObject);
        Assert.False(ui.Enabled);

        EventManger.Instance.Trigger(EventName.EVENT_WILL_GO_TO_HALL_FROM_GAME);
        Assert.Same(ui, audio.Listener);
    }
}
