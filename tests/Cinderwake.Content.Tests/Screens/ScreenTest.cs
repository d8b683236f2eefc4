using Cinderwake.Content.Screens;
using Cinderwake.Content.Tables;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Data.Configs;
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
        var tables = GameConfigManager.Instance;
        UiTexts.AddTo(tables.CfgLanguage);
        foreach (var key in UiTexts.LoadingHintKeys)
            tables.CfgLoadingText.Dic.TryAdd(key, new LoadingTextData { loadingText = key });
        AddItem(tables, 1001, "icon/stuff");
        AddItem(tables, 1002, "icon/stuff");
        AddItem(tables, 60_001, "icon/stuff");
        tables.CfgEquipment.Dic.TryAdd(
            "1010301",
            new EquipmentData
            {
                id = 1_010_301,
                type = 1,
                icon = "icon/stuff",
            }
        );
        GameDB.Instance.Init(_ => { });
        ScreenLibrary.Register();
        UiRoot.Build();
        PanelManager.Live.Init(_ => { });
        Frames(2);
    }

    private void OnLog(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
            Errors.Add(message);
    }

    private static void AddItem(GameConfigManager tables, int id, string icon) =>
        tables.CfgItemBase.Dic.TryAdd(
            id.ToString(System.Globalization.CultureInfo.InvariantCulture),
            new ItemBaseData { id = id, icon = icon }
        );

    protected static PanelManager Panels => PanelManager.Live;

    protected void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            World.Frame();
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
