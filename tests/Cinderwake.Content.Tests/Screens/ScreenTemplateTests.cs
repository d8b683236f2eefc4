/*
 * Opens each listed window in a fresh game and checks its parent layer and the position of its
 * texts. The constructor does its own setup, registering the content before it builds the UI tree
 * and starts the window manager, since the windows are looked up there by template path. Errors
 * logged from the start of that setup are counted and must stay at zero.
 */
using System.Numerics;
using Cinderwake.Content;
using Cinderwake.Content.Screens;
using Cinderwake.Content.Screens.Start;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Input;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Tests.Screens;

public sealed class ScreenTemplateTests
{
    private readonly World _world;
    private int _errors;

    public ScreenTemplateTests()
    {
        _world = FreshGame.Start();
        EngineLog.AddSink((level, _) => _errors += level == LogLevel.Error ? 1 : 0);
        GlobalCoroutine.CreateHosts();
        ClientDataManager.Instance.InitNewPlayer();
        ContentLibrary.Register();
        UiRoot.Build();
        PanelManager.Live.Init(_ => { });
        Frames(2);
    }

    private void Frames(int n)
    {
        for (var i = 0; i < n; i++)
            _world.Frame();
    }

    /// <summary>
    /// A path listed here must belong to a registered window, or the lookup by UIPath throws.
    /// </summary>
    public static TheoryData<string> Paths =>
        [
            StartPanelTemplate.Path,
            LoadingPanelTemplate.Path,
            SloadingTemplate.Path,
            ObstructTouchTemplate.Path,
            Content.Screens.Message.ToastTemplate.Path,
            Content.Screens.Message.MessageBoxes.ClosePath,
            Content.Screens.Message.MessageBoxes.TwoButtonPath,
            Content.Screens.Message.MessageBoxes.PurplePath,
            Content.Screens.Message.MessageBoxes.NewEquipPath,
            Content.Screens.Reward.RewardTemplates.CardsPath,
            Content.Screens.Reward.RewardTemplates.ListPath,
            Content.Screens.Reward.RewardTemplates.GetRewardPath,
        ];

    [Theory]
    [MemberData(nameof(Paths))]
    public void EveryScreenOpensOnItsLayer_WithItsTextsInsideTheCanvas(string path)
    {
        var window = PanelManager.Live.Windows.First(w => w.UIPath == path);
        window.Show();
        Frames(30);
        Assert.True(window.IsActive);
        var view = window.Behavior!;
        Assert.Same(PanelManager.Live.Layers[(int)view.ViewLayer].Transform, view.Transform.Parent);
        UiSystem.Of(_world).ForceLayout();
        var canvas = PanelManager.Live.FirstLayer;
        Span<Vector3> corners = stackalloc Vector3[4];
        canvas.GetWorldCorners(corners);
        // Corners 0 and 2 are diagonal opposites, so they give the canvas's lowest and highest
        // points. They are copied out because the loop reuses the buffer for each text.
        var (min, max) = (corners[0], corners[2]);
        foreach (var text in view.GameObject.GetComponentsInChildren<Text>())
        {
            text.RectTransform.GetWorldCorners(corners);
            // Only the centre has to lie inside: a box from (-10, 0) to (90, 40) has its centre at
            // (40, 20) and passes although its edge hangs over a canvas that starts at 0.
            var centre = (corners[0] + corners[2]) / 2;
            Assert.True(
                centre.X >= min.X && centre.X <= max.X && centre.Y >= min.Y && centre.Y <= max.Y,
                $"{text.GameObject.Name} '{text.Value}' at {centre} outside {min}..{max}"
            );
        }
        Assert.Equal(0, _errors);
    }
}
