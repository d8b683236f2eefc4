using Cinderwake.Content;
using Cinderwake.Content.Screens.Start;
using Cinderwake.Content.Tables;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.UI;

namespace Cinderwake.Workbench.Gallery.Screens;

/// <summary>
/// Sets up a world for a picture of the window framework's screens: the shipped tables, a new player in the chosen
/// language, the UI tree with the title picture behind it and a started window manager; <paramref name="ready"/>
/// runs once every controller exists.
/// </summary>
public static class UiStage
{
    public static void Start(GalleryContext context, Action<PanelManager> ready, bool backdrop = true)
    {
        if (Engine.UI.Fonts.Provider is Engine.UI.FixedFont)
            Desktop.Host.App.UseSystemFont();
        GlobalCoroutine.CreateHosts();
        ContentLibrary.Register();
        ClientDataManager.Instance.InitNewPlayer();
        LanguageUtil.ChangeLanuage(
            context.Language == "en" ? LanguageUtil.LanguageType.English : LanguageUtil.LanguageType.Chinese
        );
        UiRoot.Build();
        GameConfigManager.Instance.Init(loaded =>
        {
            if (!loaded)
                return;
            GameDB.Instance.Init(_ => { });
            PanelManager.Live.Init(ok =>
            {
                if (!ok)
                    return;
                // Where the hall's player bar puts its counters: the flights have somewhere to go.
                FlyEffect.GoldPosition = new System.Numerics.Vector3(-0.6f, 5.7f, 0f);
                FlyEffect.DiamondPosition = new System.Numerics.Vector3(1.6f, 5.7f, 0f);
                FlyEffect.ExpPosition = new System.Numerics.Vector3(-2.6f, 5.7f, 0f);
                FlyEffect.HallEquipTogglePosition = new System.Numerics.Vector3(-1.3f, -5.7f, 0f);
                if (backdrop)
                    TitleBackdrop.Build(PanelManager.Live.Layers[(int)ViewLayer.Scene].GameObject);
                ready(PanelManager.Live);
            });
        });
    }

    /// <summary>Adds the framework's language rows where the loaded table lacks them (tables written before them).</summary>
    public static void FillTables(GameConfigManager tables) => UiTexts.AddTo(tables.CfgLanguage);
}
