using System.Numerics;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Core;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Content.Screens.Start;

/// <summary>
/// The start scene's screen: the UI tree, the title cover with the start button and the age mark, and the dark
/// loading cover; it hands them to the start-up and starts it.
/// </summary>
public static class StartSceneBuilder
{
    /// <summary>
    /// What an icon shows while its picture loads, or when it has none: a clear pixel, so that the place stays
    /// empty instead of a white square flashing where each icon of a window will be.
    /// </summary>
    public static readonly Sprite EmptyIcon = new(
        "EmptyFillIcon",
        new Engine.Rendering.Texture("clear", 1, 1, [0, 0, 0, 0])
    );

    public static Main Build()
    {
        ContentLibrary.Register();
        // The title picture and the sounds are made on a worker while the start screen is up.
        Assets.BuildAhead(TitleArt.Path);
        var root = UiRoot.Build();
        var layer = root.Transform.Find(UiRoot.CameraName + "/" + nameof(ViewLayer.Scene))!.GameObject;
        var cover = Ui.Child(layer, "StartCover");
        Ui.Rect(cover).Stretch();
        cover.AddComponent<StartCover>();
        TitleBackdrop.Build(cover);
        var (start, _) = Ui.Button(
            cover,
            StartTexts.Get(StartTexts.StartGame),
            ButtonStyle.Ember,
            new Vector2(340, 116),
            new Vector2(0, -470),
            "StartButton"
        );
        start.GameObject.SetActive(false);
        var age = Ui.Label(
            cover,
            "12+",
            new Vector2(72, 40),
            new Vector2(-260, 560),
            22f,
            Palette.Gold,
            bold: true,
            name: "AgeTip"
        );
        age.OutlineWidth = 2f;
        age.OutlineColor = Palette.Ink;
        age.RaycastTarget = true;
        var ageButton = age.GameObject.AddComponent<Button>();
        ageButton.TargetGraphic = age;
        var subtitle = Ui.Label(
            cover,
            StartTexts.Get(StartTexts.Subtitle),
            new Vector2(520, 40),
            new Vector2(0, 230),
            24f,
            Palette.Text,
            name: "Subtitle"
        );
        subtitle.OutlineWidth = 2f;
        subtitle.OutlineColor = Palette.Ink;
        var initPanel = Ui.Child(
            root.Transform.Find(UiRoot.CameraName + "/" + nameof(ViewLayer.Init))!.GameObject,
            "InitPanel"
        );
        Ui.Rect(initPanel).Stretch(-4, -4, -4, -4);
        initPanel.AddComponent<Image>().Color = Palette.Ink;
        var spinner = Ui.Picture(initPanel, ScreenArt.RaysPath, new Vector2(120, 120), Vector2.Zero, "Spinner");
        spinner.Color = Palette.Ember;
        spinner.GameObject.AddComponent<SpinUi>();
        initPanel.SetActive(false);
        Cinderwake.Update.UpdateController.SceneScreens = Update.UpdateScreens.Build(
            root.Transform.Find(UiRoot.CameraName + "/" + nameof(ViewLayer.Init))!.GameObject
        );
        Sdk.LocalAdNetwork.Install();
        new GameObject(nameof(Cinderwake.Sdk.SdkManager)).AddComponent<Cinderwake.Sdk.SdkManager>();
        var main = StartScene.Build(
            new PanelStartScreen { StartButton = start, InitPanel = initPanel },
            new Cinderwake.Sdk.SdkStartupServices()
        );
        main.AgeTip = ageButton;
        main.EmptyFillIcon = EmptyIcon;
        // The hall and the menus are heard from the UI camera; a battle's camera takes over while it runs.
        main.UIAudioListener = root
            .Transform.Find(UiRoot.CameraName)!
            .GameObject.AddComponent<Engine.Audio.AudioListener>();
        return main;
    }
}
