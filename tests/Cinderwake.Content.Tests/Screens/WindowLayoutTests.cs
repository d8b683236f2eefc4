using Cinderwake.Content;
using Cinderwake.Content.Tables;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Input;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Sdk;
using Cinderwake.UI;
using Cinderwake.Workbench.Gallery.Hall;
using Xunit.Abstractions;

namespace Cinderwake.Tests.Screens;

/// <summary>
/// Every window that opens on its own, at the two shapes of phone the game is tried on, in both languages, for a new
/// player and at the values a long game reaches, measured with the window's own face: no close button cut off by the
/// screen or under the top bar, no text larger than its box, no word broken over two lines, no label off its button
/// and no letters under something drawn over them.
/// </summary>
public sealed class WindowLayoutTests(ITestOutputHelper output)
{
    public static TheoryData<int, int, LanguageUtil.LanguageType, bool> Shapes =>
        new()
        {
            { 540, 960, LanguageUtil.LanguageType.Chinese, false },
            { 540, 960, LanguageUtil.LanguageType.English, false },
            { 720, 1080, LanguageUtil.LanguageType.Chinese, false },
            { 720, 1080, LanguageUtil.LanguageType.English, false },
            { 540, 960, LanguageUtil.LanguageType.Chinese, true },
            { 540, 960, LanguageUtil.LanguageType.English, true },
            { 720, 1080, LanguageUtil.LanguageType.Chinese, true },
            { 720, 1080, LanguageUtil.LanguageType.English, true },
        };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void NoWindowHasACutOffCloseButtonOrAnOverflowingText(
        int width,
        int height,
        LanguageUtil.LanguageType language,
        bool longGame
    )
    {
        using var font = new WindowFont();
        var world = FreshGame.Start();
        var input = InputSystem.Of(world);
        (input.ScreenWidth, input.ScreenHeight) = (width, height);
        var render = RenderSystem.Of(world);
        (render.ScreenWidth, render.ScreenHeight) = (width, height);
        GlobalCoroutine.CreateHosts();
        ClientDataManager.Instance.InitNewPlayer();
        ContentLibrary.Register();
        var loaded = false;
        GameConfigManager.Instance.Init(ok => loaded = ok);
        for (var i = 0; i < 300 && !loaded; i++)
            world.Frame();
        if (longGame)
            LongGame.FillRecord(ClientDataManager.Instance.SimpleData!, language == LanguageUtil.LanguageType.Chinese);
        GameDB.Instance.Init(_ => { });
        if (longGame)
            LongGame.FillStore();
        UiRoot.Build();
        PanelManager.Live.Init(_ => { });
        LanguageUtil.ChangeLanuage(language);
        Frames(world, 2);
        var faults = new List<string>();
        foreach (var window in PanelManager.Live.Windows.ToList())
        {
            if (NeedsItsData.Contains(window.GetType().Name))
                continue;
            window.Show();
            Frames(world, Settle);
            UiSystem.Of(world).ForceLayout();
            if (window.IsActive)
                faults.AddRange(LayoutAudit.Faults(PanelManager.Live));
            window.Hide();
            Frames(world, 40);
        }
        foreach (var (caption, url) in Pages)
        {
            PrivacyDetailDialog.Show(SdkTexts.Get(caption), url);
            Frames(world, Settle);
            UiSystem.Of(world).ForceLayout();
            var dialog = PrivacyDetailDialog.Instance!;
            faults.AddRange(LayoutAudit.Faults(PanelManager.Live, (RectTransform)dialog.Transform));
            dialog.Hide();
            Frames(world, 2);
        }
        foreach (var fault in faults.Distinct())
            output.WriteLine(fault);
        Assert.Empty(faults.Distinct());
    }

    // Long enough for the windows that hold their close button back for a moment (the sign-in's, 2 s).
    private const int Settle = 150;

    /// <summary>Shown without an item, the detail window has no texts of its own to measure.</summary>
    private static readonly HashSet<string> NeedsItsData = ["EquipDetailWin"];

    private static readonly (string Caption, string Url)[] Pages =
    [
        ("Sdk_UserCaption", PrivacyDialog.UserAgreementUrl),
        ("Sdk_PrivacyCaption", PrivacyDialog.PrivacyPolicyUrl),
    ];

    private static void Frames(World world, int count)
    {
        for (var i = 0; i < count; i++)
            world.Frame();
    }
}
