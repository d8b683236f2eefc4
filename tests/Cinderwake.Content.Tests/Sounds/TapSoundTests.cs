/*
 * Builds the whole menu on a fresh world and listens through the sound manager for what a tap, a
 * pop-up or a pause sets playing. Tabs are checked on the window templates without being opened,
 * while pop-ups and the pause are really shown and hidden with frames stepped between. The last
 * two tests attach a sound component to a bare button or toggle under the canvas, to pin down
 * which input makes it tick.
 */
using Cinderwake.Content;
using Cinderwake.Content.Screens;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Audio;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Tests.Sounds;

/// <summary>What a player hears from the menus: every tab ticks when tapped, and pop-ups sound as they open and close.</summary>
public sealed class TapSoundTests
{
    private readonly World _world;

    /// <summary>
    /// The order matters: the world comes first, then coroutine hosts, player data and content,
    /// then the canvas and the panels on it. The closing frames let the new objects start before a
    /// test uses them.
    /// </summary>
    public TapSoundTests()
    {
        _world = FreshGame.Start();
        GlobalCoroutine.CreateHosts();
        ClientDataManager.Instance.InitNewPlayer();
        ContentLibrary.Register();
        UiRoot.Build();
        PanelManager.Live.Init(_ => { });
        SoundManager.Instance!.Init();
        Frames(2);
    }

    private void Frames(int n)
    {
        for (var i = 0; i < n; i++)
            _world.Frame();
    }

    private const string BattleHudPath = BattleUI.BattleWin.Path;

    /// <summary>
    /// PlayButtonSound wins when a tab has both components; a tab with neither yields null and is
    /// reported as silent.
    /// </summary>
    private static string? SoundOf(Toggle tab) =>
        tab.GetComponent<PlayButtonSound>() is { } tap
            ? UISound.PathOf(tap.soundType)
            : tab.GetComponent<ToggleSound>()?.SoundPath;

    [Fact]
    public void EveryTabOfEveryScreenTicksWhenTapped()
    {
        var tabs = 0;
        var silent = new List<string>();
        // Windows may share a template path, so Distinct keeps its tabs from being counted twice.
        foreach (var path in PanelManager.Live.Windows.Select(w => w.UIPath).Distinct())
        {
            if (Assets.Load(path) is not GameObject template)
                continue;
            // The battle's gun buttons are heard as the guns being lowered and raised.
            if (path == BattleHudPath)
                continue;
            // A toggle counts as a tab only when it belongs to a group; lone switches are left
            // out.
            foreach (var tab in template.GetComponentsInChildren<Toggle>(true).Where(t => t.Group is not null))
            {
                tabs++;
                var sound = SoundOf(tab);
                if (string.IsNullOrEmpty(sound) || Assets.Load(sound) is not AudioClip)
                    silent.Add($"{path}: {tab.GameObject.Name}");
            }
        }
        // Templates that fail to load are skipped without an error, so this floor keeps the test
        // from passing on few or no tabs.
        Assert.True(tabs > 20, $"only {tabs} tabs found");
        Assert.True(silent.Count == 0, "silent tabs:\n" + string.Join("\n", silent));
    }

    // A pop-up, and a message box, which sits on the layer above the pop-ups.
    [Theory]
    [InlineData(LiveOps.GiftCodeWin.Path)]
    [InlineData(Content.Screens.Message.MessageBoxes.ClosePath)]
    public void APopUpSoundsAsItOpensAndAsItCloses(string path)
    {
        var sounds = SoundManager.Instance!;
        var popup = PanelManager.Live.Windows.First(w => w.UIPath == path);
        // Silence beforehand proves that the sound heard after Show comes from this opening.
        Assert.False(sounds.IsPlaiying(SoundName.WindowOpen));
        popup.Show();
        Frames(2);
        Assert.True(popup.IsActive);
        Assert.True(sounds.IsPlaiying(SoundName.WindowOpen), $"{popup.UIPath} opened in silence");
        // Lets the opening finish, since a hide during it is ignored.
        Frames(60);
        popup.Hide();
        // No frame is stepped after Hide, so the closing sound has to start within the call
        // itself.
        Assert.True(sounds.IsPlaiying(SoundName.WindowClose), $"{popup.UIPath} closed in silence");
    }

    [Fact]
    public void ThePauseMufflesTheMusicUntilItCloses()
    {
        var sounds = SoundManager.Instance!;
        var pause = PanelManager.Live.Windows.First(w => w.UIPath == BattleUI.PauseWin.Path);
        Assert.Equal(22000, sounds.GetMixerParam("MusicCutoff"), 1);
        pause.Show();
        // The cutoff is read only after 90 frames, which leaves time for it to move from 22000
        // down to 1000, and later back.
        Frames(90);
        Assert.Equal(1000, sounds.GetMixerParam("MusicCutoff"), 1);
        pause.Hide();
        Frames(90);
        Assert.Equal(22000, sounds.GetMixerParam("MusicCutoff"), 1);
    }

    [Theory]
    [InlineData(E_SoundType.Button, PointerButton.Left, true)]
    [InlineData(E_SoundType.Button, PointerButton.Right, false)]
    [InlineData(E_SoundType.Invalid, PointerButton.Left, false)]
    public void AButtonTicksOnlyForThePrimaryButton_AndAnInvalidKindIsSilent(
        E_SoundType kind,
        PointerButton pointer,
        bool heard
    )
    {
        var button = GameObject.New<RectTransform>("tap", GameObject.Find(UiRoot.CanvasName)!.Transform);
        var tap = button.AddComponent<PlayButtonSound>();
        tap.soundType = kind;
        Frames(1);
        // Calls the click handler directly, so neither a raycast nor the button's position plays a
        // part.
        EventSystem.Execute<IPointerClickHandler>(
            button,
            (handler, data) => handler.OnPointerClick(data),
            new PointerEventData { Button = pointer }
        );
        Assert.Equal(heard, SoundManager.Instance!.IsPlaiying("sounds/UI/Button"));
    }

    [Fact]
    public void AToggleTicksOnlyWhenTurnedOn_AndNotWhileItsSoundIsSwitchedOff()
    {
        const string tick = "sounds/UI/Button";
        var go = GameObject.New<RectTransform>("tab", GameObject.Find(UiRoot.CanvasName)!.Transform);
        var toggle = go.AddComponent<Toggle>();
        // Turned on before the sound component is added, so that the next line is a real change to
        // off and this one cannot tick.
        toggle.IsOn = true;
        var sound = go.AddComponent<ToggleSound>();
        sound.SoundPath = tick;
        var sounds = SoundManager.Instance!;
        toggle.IsOn = false;
        Assert.False(sounds.IsPlaiying(tick));
        sound.Enabled = false;
        toggle.IsOn = true;
        Assert.False(sounds.IsPlaiying(tick));
        // Returns to off while the sound is still disabled, so that the last step is a true change
        // from off to on. The audible case comes last because a tick still playing would spoil the
        // checks for silence.
        toggle.IsOn = false;
        sound.Enabled = true;
        toggle.IsOn = true;
        Assert.True(sounds.IsPlaiying(tick));
    }
}
