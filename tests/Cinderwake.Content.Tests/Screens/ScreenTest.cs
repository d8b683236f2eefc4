using Cinderwake.Content;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Tests.Screens;

/// <summary>A fresh game with a new player, the screens' templates and texts, the UI tree and a started window manager.</summary>
public abstract class ScreenTest
{
    protected readonly World World;
    protected readonly List<string> Errors = [];

    protected ScreenTest()
    {
        World = FreshGame.Start();
        EngineLog.AddSink(OnLog);
        GlobalCoroutine.CreateHosts();
        ClientDataManager.Instance.InitNewPlayer();
        ContentLibrary.Register();
        var loaded = false;
        GameConfigManager.Instance.Init(ok => loaded = ok);
        for (var i = 0; i < 300 && !loaded; i++)
            World.Frame();
        Assert.True(loaded);
        GameDB.Instance.Init(_ => { });
        UiRoot.Build();
        PanelManager.Live.Init(_ => { });
        Frames(2);
    }

    private void OnLog(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
            Errors.Add(message);
    }

    protected static PanelManager Panels => PanelManager.Live;

    protected void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            World.Frame();
    }

    /// <summary>Loads the video blocker once, so that a video request then answers within the same step.</summary>
    protected void LoadVideoBlocker()
    {
        var blocker = Panels.GetWindow<SloadingWin>()!;
        blocker.Show();
        Frames(3);
        blocker.Hide();
        Frames(2);
    }

    protected void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds * 60f));

    /// <summary>Presses a button as the pointer would: through its click handler.</summary>
    protected static void Click(Button? button)
    {
        Assert.NotNull(button);
        Assert.True(button!.GameObject.ActiveInHierarchy, $"{button.GameObject.Name} is not shown");
        button.Press();
    }
}
