using System.Globalization;
using Cinderwake.BattleUI;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Hall;
using Cinderwake.LiveOps;
using Cinderwake.PlayerData;
using Cinderwake.Shop;
using Cinderwake.UI;
using Cinderwake.Workbench.Gallery.Hall;
using Xunit.Abstractions;

namespace Cinderwake.Tests.Screens;

/// <summary>
/// The screens that need a player's data to show anything, at the values a long game reaches and with every list
/// full, measured with the window's own face in both languages: nothing wraps a number, runs off its button or
/// lies under something drawn over it.
/// </summary>
public sealed class LongGameLayoutTests(ITestOutputHelper output) : LongGameScreenTest(output)
{
    public static TheoryData<string, LanguageUtil.LanguageType> Screens()
    {
        var data = new TheoryData<string, LanguageUtil.LanguageType>();
        string[] screens =
        [
            "equip",
            "idle",
            "perks",
            "shop",
            "free box result",
            "legend box result",
            "tasks",
            "goals",
            "settlement",
            .. NormalChapters.Select(id => "chapter " + id),
        ];
        foreach (var screen in screens)
        foreach (var language in new[] { LanguageUtil.LanguageType.Chinese, LanguageUtil.LanguageType.English })
            data.Add(screen, language);
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void NothingWrapsSpillsOrHides(string screen, LanguageUtil.LanguageType language)
    {
        PlayIn(language);
        ClientDataManager.Instance.SimpleData!.CharName = LongGame.LongestName(language);
        AtScreen(540, 960);
        GameDB.Instance.PlayerChapterProxy.SetTrainStageComplete();
        Open(screen);
        Seconds(2f);
        AssertNone(LayoutAudit.Faults(Panels));
    }

    /// <summary>
    /// On the narrowest screen every chapter's chests and step numbers keep clear of both shortcut columns: their
    /// frames, captions and red dots, with the tasks shortcut shown.
    /// </summary>
    [Theory]
    [InlineData(LanguageUtil.LanguageType.Chinese)]
    [InlineData(LanguageUtil.LanguageType.English)]
    public void ChestTrackKeepsBetweenTheShortcutColumns(LanguageUtil.LanguageType language)
    {
        PlayIn(language);
        LongGame.FillTasks(TaskType.Daily);
        AtScreen(540, 1170);
        GameDB.Instance.PlayerChapterProxy.SetTrainStageComplete();
        foreach (var chapter in NormalChapters)
        {
            var hall = ShowHallWithItsBar();
            hall.ShowChapter(chapter);
            Seconds(1f);
            var page = hall.Behavior!.Transform.FindDeep("HallChapterView")!;
            var (_, leftEnd) = Span(page.FindDeep("LeftButtons")!);
            var (rightStart, _) = Span(page.FindDeep("RightButtons")!);
            var (trackStart, trackEnd) = Span(page.FindDeep("TsChestPanel")!);
            Assert.True(trackEnd > trackStart, $"chapter {chapter} shows no chests");
            Assert.True(
                trackStart >= leftEnd + 4 && trackEnd <= rightStart - 4,
                $"chapter {chapter}: chests {trackStart:0}..{trackEnd:0} between columns ending {leftEnd:0} and starting {rightStart:0}"
            );
        }
    }

    /// <summary>Where the pictures and letters shown under a node start and end across the screen.</summary>
    private (float Start, float End) Span(Transform node)
    {
        var (start, end) = (float.MaxValue, float.MinValue);
        foreach (var graphic in node.GameObject.GetComponentsInChildren<Graphic>())
        {
            if (!graphic.GameObject.ActiveInHierarchy || graphic.Color.W < 0.05f)
                continue;
            var box = graphic is Text text ? GlyphRect(text) : ScreenRect(graphic.Transform);
            if (box.Width <= 0)
                continue;
            (start, end) = (MathF.Min(start, box.X), MathF.Max(end, box.XMax));
        }
        return (start, end);
    }

    private void Open(string screen)
    {
        if (screen.StartsWith("chapter ", StringComparison.Ordinal))
        {
            ShowHallWithItsBar().ShowChapter(int.Parse(screen["chapter ".Length..], CultureInfo.InvariantCulture));
            return;
        }
        switch (screen)
        {
            case "equip":
                // The air-drop flies over this tab: it is measured with the rest.
                var hall = ShowHallWithItsBar();
                hall.SwitchChildView(HallChildViewType.Equip, true);
                Frames(3);
                Assert.True(((HallBhvr)hall.Behavior!).SupplyFlyBox!.ActiveInHierarchy);
                break;
            case "idle":
                LongGame.QuickRewardReady();
                ShowHallWithItsBar().SwitchChildView(HallChildViewType.Task, true);
                Frames(3);
                Assert.True(GameDB.Instance.PlayerFangZhiProxy.CanQuickly());
                break;
            case "perks":
                LongGame.FillPerks();
                ShowHallWithItsBar().SwitchChildView(HallChildViewType.Perks, true);
                break;
            case "shop":
                ShowHallWithItsBar().ShowShopPage(ShopType.Supply);
                break;
            case "free box result":
                OpenBoxToItsResult(ShopSupplyType.Free);
                break;
            case "legend box result":
                OpenBoxToItsResult(ShopSupplyType.Legend);
                break;
            case "settlement":
                LongGame.EndABattleThatPaid();
                Panels.GetWindow<SettlementWin>()!.Show();
                break;
            case "tasks":
                LongGame.FillTasks(TaskType.Daily);
                Panels.GetWindow<TaskWin>()!.ShowByType(TaskType.Daily);
                break;
            case "goals":
                Panels.GetWindow<LegendWin>()!.Show();
                break;
        }
    }

    /// <summary>
    /// A box of three rewards tapped open to its result: the free box with its extra reward taken, the legend box
    /// offering another at its struck-out price.
    /// </summary>
    private void OpenBoxToItsResult(ShopSupplyType type)
    {
        Cinderwake.Sdk.PlayerVideoProxy.AdPlayer = (_, done) => done(Cinderwake.Sdk.VideoResult.Success);
        ShowHallWithItsBar();
        var box = Panels.GetWindow<SupplyRewardWin>()!;
        box.ShowByChestIdList(
            [new BaseItem(1001, 300m), new BaseItem(60001, 5m), new BaseItem(70001, 2m)],
            type,
            true,
            false
        );
        Seconds(1f);
        for (var i = 0; i <= 3; i++)
        {
            box.OnClickBoxButton();
            Seconds(0.7f);
        }
        Seconds(1f);
        if (type == ShopSupplyType.Free)
            box.OnClickWatchExtraButton();
    }

    // The chapters of the normal road: each has its own number of steps, so its own row of chests.
    private static readonly int[] NormalChapters = [1001, 1002, 1003, 1004, 1005, 1006, 1007, 1008, 1009, 1010];

    private HallWin ShowHallWithItsBar()
    {
        var hall = ShowHall();
        Panels.GetWindow<TopPlayerInfoWin>()!.Show();
        Frames(3);
        return hall;
    }
}
