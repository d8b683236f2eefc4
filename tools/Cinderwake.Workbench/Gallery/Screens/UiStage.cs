using Cinderwake.Content.Screens;
using Cinderwake.Content.Screens.Start;
using Cinderwake.Content.Tables;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Data.Configs;
using Cinderwake.Engine.Scene;
using Cinderwake.UI;

namespace Cinderwake.Workbench.Gallery.Screens;

/// <summary>
/// Sets up a world for a picture of the window framework's screens: a new player in the chosen language, the
/// language and item rows the screens read, the UI tree with the title picture behind it, and a started window
/// manager; <paramref name="ready"/> runs once every controller exists.
/// </summary>
public static class UiStage
{
    public static void Start(GalleryContext context, Action<PanelManager> ready, bool backdrop = true)
    {
        GlobalCoroutine.CreateHosts();
        ClientDataManager.Instance.InitNewPlayer();
        LanguageUtil.ChangeLanuage(
            context.Language == "en" ? LanguageUtil.LanguageType.English : LanguageUtil.LanguageType.Chinese
        );
        FillTables(GameConfigManager.Instance);
        if (Engine.UI.Fonts.Provider is Engine.UI.FixedFont)
            Desktop.Host.App.UseSystemFont();
        var recordReady = false;
        GameDB.Instance.Init(ok => recordReady = ok);
        if (!recordReady)
            EngineLog.Warning("gallery: the player data did not start at once");
        ScreenLibrary.Register();
        var root = UiRoot.Build();
        PanelManager.Live.Init(ok =>
        {
            if (!ok)
                return;
            if (backdrop)
                TitleBackdrop.Build(Ui(root).Layers[(int)ViewLayer.Scene].GameObject);
            ready(PanelManager.Live);
        });
    }

    private static PanelManager Ui(GameObject _) => PanelManager.Live;

    /// <summary>The rows the screens show, where the shipped tables do not have them yet.</summary>
    public static void FillTables(GameConfigManager tables)
    {
        UiTexts.AddTo(tables.CfgLanguage);
        foreach (var (key, zh, en) in SampleItems.Names)
            tables.CfgLanguage.Dic.TryAdd(
                key,
                new LanguageData
                {
                    id = key,
                    Chinese = zh,
                    English = en,
                }
            );
        foreach (var row in SampleItems.Items)
            tables.CfgItemBase.Dic.TryAdd(row.id.ToString(System.Globalization.CultureInfo.InvariantCulture), row);
        foreach (var row in SampleItems.Equipment)
            tables.CfgEquipment.Dic.TryAdd(row.id.ToString(System.Globalization.CultureInfo.InvariantCulture), row);
        var hint = 1;
        foreach (var key in UiTexts.LoadingHintKeys)
        {
            tables.CfgLoadingText.Dic.TryAdd(
                hint.ToString(System.Globalization.CultureInfo.InvariantCulture),
                new LoadingTextData { id = hint, loadingText = key }
            );
            hint++;
        }
        var multiples = new (int Multiple, int Level, int Challenge)[]
        {
            (2, 50, 45),
            (3, 30, 30),
            (4, 12, 15),
            (5, 8, 10),
        };
        for (var i = 0; i < multiples.Length; i++)
        {
            var (m, level, challenge) = multiples[i];
            tables.CfgRewardUp.Dic.TryAdd(
                (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
                new RewardUpData
                {
                    id = i + 1,
                    rewardUp = m,
                    levelWeight = level,
                    challengeWeight = challenge,
                }
            );
        }
    }
}
