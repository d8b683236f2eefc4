/*
 * Checks when the mini battle's camera draws into the tab's picture. The constructor builds the
 * scene manager with its camera, and a tab holding the picture and its view, and leaves both
 * camera and tab off. The tests then call Warm, run frames and read the camera's state and its
 * target.
 */
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Idle;

namespace Cinderwake.Tests.Idle;

public sealed class MiniPictureTests : FreshGameTest
{
    private readonly Camera _camera;
    private readonly GameObject _tab;
    private readonly MiniBattleView _view;

    public MiniPictureTests()
    {
        Cinderwake.Core.GlobalCoroutine.CreateHosts();
        var scene = new GameObject("mini").AddComponent<MiniSceneManager>();
        _camera = new GameObject("MiniCamera").AddComponent<Camera>();
        _camera.Enabled = false;
        scene.Camera = _camera;
        _tab = GameObject.New<RectTransform>("tab");
        var picture = GameObject.New<RectTransform>("BattlePicture", _tab.Transform);
        ((RectTransform)picture.Transform).SizeDelta = new System.Numerics.Vector2(600, 420);
        _view = picture.AddComponent<MiniBattleView>();
        _view.Picture = picture.AddComponent<CameraPicture>();
        _tab.SetActive(false);
    }

    /// <summary>
    /// The hidden tab's picture is drawn for one frame ahead of the tab's first opening, so that opening finds the
    /// picture's target made; the camera then rests again until the tab shows.
    /// </summary>
    [Fact]
    public void AHiddenTabsPictureIsDrawnForOneFrame_ThenTheCameraRests()
    {
        _view.Warm();
        Assert.True(_camera.Enabled);
        Assert.NotNull(_camera.TargetTexture);
        Assert.Same(_camera.TargetTexture, _view.Picture.Target);
        // Warm asks for one drawn frame, and the camera is checked after a second, when it must be
        // off again.
        World.Frame();
        World.Frame();
        Assert.False(_camera.Enabled);

        // Opening the tab turns the camera back on, drawing into the picture's own target.
        _tab.SetActive(true);
        World.Frame();
        Assert.True(_camera.Enabled);
        Assert.Same(_view.Picture.Target, _camera.TargetTexture);
    }

    /// <summary>
    /// Warming a tab that already shows must not end by switching off the camera it is using.
    /// </summary>
    [Fact]
    public void AShownTabKeepsItsCameraOn()
    {
        _tab.SetActive(true);
        World.Frame();
        _view.Warm();
        World.Frame();
        World.Frame();
        Assert.True(_camera.Enabled);
    }
}
