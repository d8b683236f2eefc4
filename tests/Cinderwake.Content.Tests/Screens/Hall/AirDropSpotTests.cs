using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Hall;
using Cinderwake.PlayerData;

namespace Cinderwake.Tests.Screens.Hall;

public sealed class AirDropSpotTests : ScreenTest
{
    [Fact]
    public void TheAirDropStaysAwayFromTheShopAndIdleTabs_AndFliesOverTheOthers()
    {
        var hall = ShowHall();
        Seconds(0.5f);
        var box = ((HallBhvr)hall.Behavior!).SupplyFlyBox!;
        Assert.True(box.ActiveInHierarchy);

        foreach (
            var (tab, shown) in new[]
            {
                (HallChildViewType.Equip, true),
                (HallChildViewType.Shop, false),
                (HallChildViewType.Perks, true),
                (HallChildViewType.Task, false),
                (HallChildViewType.Chapter, true),
            }
        )
        {
            hall.SwitchChildView(tab, true);
            Frames(3);
            Assert.True(box.ActiveInHierarchy == shown, $"the air-drop on the {tab} tab");
        }
        Assert.Empty(Errors);
    }

    /// <summary>
    /// A tapped box that comes back while the shop is the tab raises no show there, and flies again as soon as the
    /// player goes to a tab it may fly over.
    /// </summary>
    [Fact]
    public void ABoxBackWhileTheShopWasOpenFliesOnTheNextTab()
    {
        var hall = ShowHall();
        Seconds(0.5f);
        var box = ((HallBhvr)hall.Behavior!).SupplyFlyBox!;
        TapOn(box.Transform);
        Frames(3);
        var offer = Panels.GetWindow<Cinderwake.Shop.SupplyWin>()!;
        Assert.True(offer.IsActive);
        Assert.False(box.ActiveInHierarchy);
        Seconds(Cinderwake.Shop.SupplyWin.CloseDelay + 0.2f);
        TapOn(offer.View!.CloseButton);
        Seconds(0.5f);
        Assert.False(offer.IsActive);

        hall.SwitchChildView(HallChildViewType.Shop, true);
        Frames(3);
        var shows = 0;
        Cinderwake.Core.EventManger.Instance.Register(Cinderwake.Core.EventName.EVENT_SUPPLY_SHOW, _ => shows++);
        Cinderwake.Data.GameDB.Instance.PlayerSupplyProxy.OnDisapper();
        Frames(3);
        Assert.Equal(0, shows);
        Assert.False(box.ActiveInHierarchy);

        hall.SwitchChildView(HallChildViewType.Chapter, true);
        Frames(3);
        Assert.True(box.ActiveInHierarchy);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// On a phone's and a wider window's shape, on every tab it flies over, the box covers none of the tab's buttons,
    /// toggles and cells, nor the letters of its texts, and stays on the screen.
    /// </summary>
    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(720, 1080, false)]
    [InlineData(540, 960, true)]
    public void TheAirDropCoversNothingOfTheTabItHangsOver(int width, int height, bool everyShortcut)
    {
        if (everyShortcut)
            ShowEveryShortcut();
        AtScreen(width, height);
        var hall = ShowHall();
        Seconds(0.5f);
        var view = (HallBhvr)hall.Behavior!;
        foreach (var tab in new[] { HallChildViewType.Equip, HallChildViewType.Perks, HallChildViewType.Chapter })
        {
            hall.SwitchChildView(tab, true);
            Seconds(0.5f);
            var box = Drawn(view.SupplyFlyBox!);
            Assert.True(
                box.X >= 0 && box.Y >= 0 && box.XMax <= width && box.YMax <= height,
                $"the air-drop at {box} leaves the {tab} tab's screen"
            );
            foreach (var (name, rect) in Covered(view.ChildViewRoot))
                Assert.True(
                    !Overlap(box, rect),
                    $"the air-drop at {box} covers {name} at {rect} on the {tab} tab at {width}x{height}"
                );
        }
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Where the box's chute and crate are drawn: they swing inside it, and must swing where the box was
    /// moved to, not where it hung on the tab it was first seen on.
    /// </summary>
    private RectF Drawn(GameObject box)
    {
        var drawn = default(RectF?);
        foreach (var picture in box.GetComponentsInChildren<Image>())
        {
            // The faint glow round the crate may lie over a neighbour's edge.
            if (!picture.GameObject.ActiveInHierarchy || picture.Color.W <= 0f || picture.GameObject.Name == "Glow")
                continue;
            var rect = ScreenRect(picture.Transform);
            drawn = drawn is { } d
                ? RectF.FromMinMax(
                    MathF.Min(d.X, rect.X),
                    MathF.Min(d.Y, rect.Y),
                    MathF.Max(d.XMax, rect.XMax),
                    MathF.Max(d.YMax, rect.YMax)
                )
                : rect;
        }
        Assert.True(drawn.HasValue, "the air-drop draws nothing");
        return drawn!.Value;
    }

    /// <summary>A Monday evening at level 8 with tasks and festivals unlocked: both shortcut columns are full.</summary>
    private static void ShowEveryShortcut()
    {
        Cinderwake.Core.DateTimeUtil.SetGameBeginRealTime(
            Cinderwake.Core.DateTimeUtil.GetUnixTimestampByDateTime(new(2026, 6, 1, 19, 30, 0))
        );
        Cinderwake.Data.ClientDataManager.Instance.SimpleData!.CharLevel = 8;
        var kv = Cinderwake.Data.GameDB.Instance.PlayerKVProxy;
        kv.Set(Cinderwake.Data.PlayerKVProxy.KVKey.IsShowUnlockActivity, "1");
        kv.Set(Cinderwake.Data.PlayerKVProxy.KVKey.IsShowUnlockFangZhi, "1");
        Cinderwake.Data.GameDB.Instance.PlayerActivityProxy.Init();
    }

    private IEnumerable<(string Name, RectF Rect)> Covered(Transform tab)
    {
        foreach (var graphic in tab.GetComponentsInChildren<Graphic>())
        {
            if (!graphic.GameObject.ActiveInHierarchy)
                continue;
            if (graphic is Text text)
            {
                if (text.Value.Length == 0)
                    continue;
                var centred =
                    text.Alignment is TextAnchor.MiddleCenter or TextAnchor.UpperCenter or TextAnchor.LowerCenter;
                yield return (text.Value, centred ? GlyphRect(text) : ScreenRect(text.Transform));
            }
            else if (graphic.GetComponent<Selectable>() is not null)
                yield return (graphic.GameObject.Name, ScreenRect(graphic.Transform));
        }
    }
}
