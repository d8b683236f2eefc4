/*
 * Takes the reward window from its first tap to its closing: cards revealed one at a time, the
 * merged result list, and the buttons, extra panel and waiting boxes that follow. Tests open it
 * with ShowByChestIdList, wait for the box to land, then tap with pauses long enough for each
 * reveal to end. One more tap after the last card starts the result clip, and the list appears
 * only when that clip is over. The checks read the window's public state, the cards under
 * ItemGameObject and, for layout, rectangles on screen.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.UI;
using Cinderwake.Shop;
using Cinderwake.UI;

namespace Cinderwake.Tests.Screens.Shop;

public sealed class SupplyRewardTests : ScreenTest
{
    /// <summary>
    /// Gives each item an amount of 2, so an id listed twice merges to 4 in the result.
    /// </summary>
    private static List<BaseItem> Box(params int[] ids) => [.. ids.Select(id => new BaseItem(id, 2m))];

    private SupplyRewardWin Win => Panels.GetWindow<SupplyRewardWin>()!;

    /// <summary>
    /// Takes a freshly shown box through to its result. It waits for the landing, taps once per
    /// entry of DropList with 0.6 seconds for each reveal, then taps once more and waits for the
    /// result clip. Two items therefore take three taps. Shorter pauses would turn a tap into one
    /// that only hurries the running reveal.
    /// </summary>
    private void OpenAll(SupplyRewardWin win)
    {
        Seconds(0.8f);
        for (var i = 0; i < win.DropList.Count; i++)
        {
            win.OnClickBoxButton();
            Seconds(0.6f);
        }
        win.OnClickBoxButton();
        Seconds(0.5f);
    }

    [Fact]
    public void EachTapRevealsOneCard_ThenTheMergedListShows_AndATapDuringARevealOnlyHurriesIt()
    {
        var win = Win;
        win.ShowByChestIdList(Box(60001, 70001, 60001), ShopSupplyType.TaskStuff, false, false);
        Seconds(0.8f);
        // The counter reads items left over items in all: 3/3 before the first tap and 0/3 after
        // the third reveal.
        Assert.Equal("3/3", win.mUIRes!.SupplyItemNumText!.Value);
        win.OnClickBoxButton();
        // This second tap falls within the first reveal, so the index stays at 1 and the card's
        // animator runs at double speed instead.
        win.OnClickBoxButton();
        Assert.Equal(1, win.CurItemIndex);
        var card = win.mUIRes.ItemGameObject!.GetComponentsInChildren<SupplyShowBigCard>().Single();
        Assert.Equal(2f, card.Ani!.Speed);
        Seconds(0.6f);
        Assert.True(card.IsOpen);
        // The hurry lasts for one reveal only; the speed is back to 1 once the card is open.
        Assert.Equal(1f, card.Ani.Speed);
        win.OnClickBoxButton();
        Seconds(0.6f);
        win.OnClickBoxButton();
        Seconds(0.6f);
        Assert.Equal("0/3", win.mUIRes.SupplyItemNumText.Value);
        // Revealing the last card does not bring up the result by itself; it takes a further tap.
        Assert.False(win.IsResultShown);
        win.OnClickBoxButton();
        Seconds(0.5f);
        Assert.True(win.IsResultShown);
        // The first and third draws share an id, so 2 + 2 becomes 4, and the merged entry keeps
        // the place of its first draw.
        Assert.Equal([(60001, 4m), (70001, 2m)], win.ResultList.Select(i => (i.id, i.value)));
        Assert.True(win.mUIRes.CloseButton!.GameObject.ActiveSelf);
        Assert.False(win.mUIRes.WatchOnceButton!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The window runs on its own clips: it fades in on show, the list waits for the result clip after the last
    /// tap (taps in between change nothing), and closing hides it only when the close clip ends. The background
    /// takes no touches on show or on close.
    /// </summary>
    [Fact]
    public void TheResultWaitsForItsClip_AndClosingHidesWhenTheCloseClipEnds()
    {
        var win = Win;
        win.ShowByChestIdList(Box(60001), ShopSupplyType.Legend, false, false);
        Frames(1);
        var view = win.mUIRes!;
        Assert.Equal(SupplyRewardWin.OpenClip, view.Ani!.CurrentClip);
        // Read one frame after showing, while the opening clip is still running.
        Assert.False(view.BgCloseCanvasGroup!.BlocksRaycasts);
        Seconds(0.8f);
        win.OnClickBoxButton();
        Seconds(0.6f);
        win.OnClickBoxButton();
        Assert.Equal(LanguageUtil.GetLanguage("ChestRewardsTips03"), view.TouchText!.Value);
        Assert.Equal(SupplyRewardWin.ResultClip, view.Ani.CurrentClip);
        Assert.False(win.IsResultShown);
        Assert.False(view.CloseButton!.GameObject.ActiveSelf);
        // A tap while the result clip runs must neither show the list early nor move CurItemIndex
        // past 1.
        win.OnClickBoxButton();
        Seconds(0.5f);
        Assert.True(win.IsResultShown);
        Assert.True(view.CloseButton.GameObject.ActiveSelf);
        Assert.Equal(1, win.CurItemIndex);

        // Set by hand so that closing has something to switch off; the check after the tap would
        // prove nothing if the flag were already false.
        view.BgCloseCanvasGroup.BlocksRaycasts = true;
        TapOn(view.CloseButton);
        Assert.Equal(SupplyRewardWin.CloseClip, view.Ani.CurrentClip);
        Assert.False(view.BgCloseCanvasGroup.BlocksRaycasts);
        // The box goes as soon as closing starts, but the window stays active until its clip has
        // ended.
        Assert.Null(win.BoxObject);
        Assert.True(win.IsActive);
        Seconds(0.5f);
        Assert.False(win.IsActive);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The title picture is the chest title of the first cost row of the box's chest type, and each type's picture
    /// is its own.
    /// </summary>
    [Theory]
    [InlineData(ShopSupplyType.Agent, "chest2")]
    [InlineData(ShopSupplyType.Legend, "chest4")]
    [InlineData(ShopSupplyType.Drop, "chest3")]
    [InlineData(ShopSupplyType.VideoShopLegend, "chest4")]
    public void TheTitlePictureIsTheChestTitleOfTheBoxsCostRow(ShopSupplyType type, string picture)
    {
        // Several rows may share a chest type, so the order of the table decides which title
        // counts.
        var row = GameConfigManager.Instance.CfgChestCost.Dic.Values.First(r =>
            r.chestType == PlayerShopSupplyProxy.GetChestCostTypeByShopSupplyType(type)
        );
        // Ties the table to the expected picture first, so a changed row fails here and not in the
        // window's check below.
        Assert.EndsWith(picture, row.chestTitle);
        var win = Win;
        win.ShowByChestIdList(Box(60001), type, false, false);
        Seconds(0.3f);
        // Compares references, which relies on loading a path twice giving the same Sprite object.
        Assert.Same(
            Cinderwake.Engine.Resources.Assets.Load<Cinderwake.Engine.UI.Sprite>(row.chestTitle),
            win.mUIRes!.TitleImage!.Sprite
        );
        var others = new[] { "icon/chest1", "icon/chest2", "icon/chest3", "icon/chest4" }.Where(p =>
            p != row.chestTitle
        );
        // Rules out the chest paths sharing one sprite, in which case the check above would pass
        // for a wrong picture too.
        foreach (var other in others)
            Assert.NotSame(
                Cinderwake.Engine.Resources.Assets.Load<Cinderwake.Engine.UI.Sprite>(other),
                win.mUIRes.TitleImage.Sprite
            );
        Assert.Empty(Errors);
    }

    [Fact]
    public void ABoxHandedOverWhileTheWindowIsOpenWaits_AndShowsAfterTheFirstHasClosed_AndClosingRunsOnce()
    {
        var win = Win;
        var refreshed = 0;
        EventManger.Instance.Register(EventName.EVENT_REFRESH_SHOP_SUPPLY, _ => refreshed++);
        win.ShowByChestIdList(Box(60001), ShopSupplyType.TaskFree, false, false);
        // The window is already open with the first box, so this one joins the queue: WaitingCount
        // becomes 1 and Type stays that of the first.
        win.ShowByChestIdList(Box(70001, 80001), ShopSupplyType.TaskEquip, false, false);
        Frames(2);
        Assert.Equal(1, win.WaitingCount);
        Assert.Equal(ShopSupplyType.TaskFree, win.Type);
        OpenAll(win);
        win.OnClickCloseButton();
        // A second close while the first is under way must change nothing: the refresh event still
        // fires once, and the waiting box still gets its turn.
        win.OnClickCloseButton();
        // Long enough for the close clip to end and the waiting box to come up.
        Seconds(1f);
        Assert.Equal(1, refreshed);
        Assert.Equal(ShopSupplyType.TaskEquip, win.Type);
        Assert.Equal(0, win.WaitingCount);
        Assert.True(win.IsActive);
        // The counter starts afresh from the second box's own two items.
        Assert.Equal("2/2", win.mUIRes!.SupplyItemNumText!.Value);
    }

    [Theory]
    [InlineData(720, 1080)]
    [InlineData(540, 960)]
    public void ATapOnTheHint_OnTheCard_OrLowDownGoesOnAsATapOnTheBoxDoes(int width, int height)
    {
        // The screen is sized before the window is fetched and shown, so the layout and the points
        // below belong to the same size.
        AtScreen(width, height);
        var win = Win;
        win.ShowByChestIdList(Box(60001, 70001), ShopSupplyType.TaskStuff, false, false);
        Seconds(0.8f);
        win.OnClickBoxButton();
        Seconds(0.6f);
        var view = win.mUIRes!;
        var card = view.ItemGameObject!.GetComponentsInChildren<SupplyShowBigCard>().Single();
        var ui = Cinderwake.Engine.UI.UiSystem.Of(World);
        static System.Numerics.Vector2 Middle(RectF r) => new(r.X + r.Width / 2, r.Y + r.Height / 2);
        foreach (
            var point in new[]
            {
                Middle(ScreenRect(view.TouchText!.Transform)),
                Middle(ScreenRect(card.Transform)),
                new System.Numerics.Vector2(width / 2f, height * 0.05f),
            }
        )
        {
            var hit = ui.Raycast(point);
            Assert.NotNull(hit);
            // The hit must be the box button itself. A hint or card that caught the touch would
            // stop the tap from going on to the next reward.
            Assert.Same(view.BoxButton!.GameObject, hit!.GameObject);
        }
    }

    [Theory]
    [InlineData(ShopSupplyType.TaskStuff, false)]
    [InlineData(ShopSupplyType.Free, true)]
    public void TheOkButtonStandsInTheMiddleAlone_AndLeftOfAnOffer(ShopSupplyType type, bool offered)
    {
        var win = Win;
        win.ShowByChestIdList(Box(60001), type, offered, false);
        OpenAll(win);
        var view = win.mUIRes!;
        var ok = ScreenRect(view.CloseButton!.Transform);
        var middle = ScreenRect(view.Transform);
        Assert.Equal(offered, view.WatchExtraButton!.GameObject.ActiveSelf);
        // Beside an offer the two buttons only have to keep clear of each other; alone, the
        // button's centre must match the window's to within one pixel.
        if (offered)
            Assert.False(Overlap(ok, ScreenRect(view.WatchExtraButton.Transform)));
        else
            Assert.Equal(middle.X + middle.Width / 2, ok.X + ok.Width / 2, 1f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DoubledStageRewardsShowTheDoubleBadgeWithTheResult(bool isDouble)
    {
        var win = Win;
        win.ShowByChestIdList(Box(60001, 1001), ShopSupplyType.ChapterStagePass, true, isDouble);
        Seconds(0.8f);
        win.OnClickBoxButton();
        // Face down the card carries no mark; a doubled reward's mark comes up once it has turned.
        var card = win.mUIRes!.ItemGameObject!.GetComponentsInChildren<SupplyShowBigCard>().Single();
        Assert.False(card.DoubleObj!.ActiveSelf);
        // Stops between the moment the mark is due and the end of the turn, which is why the card
        // is not yet open here but a doubled reward's mark already shows.
        Seconds(Cinderwake.Content.Screens.Reward.RewardCardTemplates.DoubleAt + 0.05f);
        Assert.False(card.IsOpen);
        Assert.Equal(isDouble, card.DoubleObj.ActiveSelf);
        if (isDouble)
            Assert.True(card.DoubleAni!.IsPlaying);
        Seconds(0.6f);
        Assert.True(card.IsOpen);
        Assert.Equal(isDouble, card.DoubleObj.ActiveSelf);
        win.OnClickBoxButton();
        Seconds(0.6f);
        win.OnClickBoxButton();
        Seconds(0.5f);
        Assert.True(win.IsResultShown);
        // The result has a badge of its own, apart from the mark on each card, and both follow
        // isDouble.
        Assert.Equal(isDouble, win.mUIRes!.DoubleObj!.ActiveSelf);
        if (isDouble)
            Assert.True(win.mUIRes.DoubleAnimation!.IsPlaying);
        // The box stays in the scene behind the result; only closing removes it.
        Assert.NotNull(win.BoxObject);
    }

    /// <summary>
    /// The clip follows the number of results: one or two use ExtraRewardClip2, three use
    /// ExtraRewardClip3. The last case also has no free opens left.
    /// </summary>
    [Theory]
    [InlineData(new[] { 60001, 70001 }, SupplyRewardWin.ExtraRewardClip2, true)]
    [InlineData(new[] { 60001, 70001, 80001 }, SupplyRewardWin.ExtraRewardClip3, true)]
    [InlineData(new[] { 60001 }, SupplyRewardWin.ExtraRewardClip2, false)]
    public void TheFreeBoxsExtraRewardComesOutOnAPanelOfItsOwn_AndOpenAgainFollowsWhileFreeOpensRemain(
        int[] ids,
        string clip,
        bool opensLeft
    )
    {
        // Reports success at once in place of playing a video, so the tap on the extra button pays
        // within the same call.
        Cinderwake.Sdk.PlayerVideoProxy.AdPlayer = (_, done) => done(Cinderwake.Sdk.VideoResult.Success);
        // The count is of free opens already used today: 0 leaves some, and the daily maximum
        // leaves none.
        ClientDataManager.Instance.SimpleData!.SupplyFreeDailyBuyNum = opensLeft ? 0 : AppConst.MaxDailyFreeSupplyNum;
        var win = Win;
        win.ShowByChestIdList([.. ids.Select(id => new BaseItem(id, 3m))], ShopSupplyType.Free, true, false);
        OpenAll(win);
        var view = win.mUIRes!;
        Assert.False(view.ExtraRewardRootObj!.ActiveSelf);
        TapOn(view.WatchExtraButton);
        Frames(2);

        Assert.True(view.ExtraRewardRootObj.ActiveInHierarchy);
        Assert.True(view.ExtraRewardPlusObj!.ActiveInHierarchy);
        Assert.Equal(clip, view.ExtraRewardAni!.CurrentClip);
        // The items were built with an amount of 3, which the extra reward shows as "x3".
        Assert.Equal("x3", view.ExtraRewardItem!.mCountText!.Value);
        // The extra reward stays out of the result list: the ids and the scroll's count are the
        // same as before.
        Assert.Equal(ids, win.ResultList.Select(i => i.id));
        Assert.Equal(ids.Length, view.Scroll!.totalCount);
        Assert.False(view.WatchExtraButton!.GameObject.ActiveSelf);
        Assert.False(view.WatchOnceButton!.GameObject.ActiveSelf);
        // Both video buttons are hidden straight after the reward; the one for opening again may
        // return only after this delay, and only if opens are left.
        Seconds(SupplyRewardWin.OpenAgainDelay + 0.05f);
        Assert.Equal(opensLeft, view.WatchOnceButton.GameObject.ActiveSelf);
        Assert.Empty(Errors);
        if (!opensLeft)
            return;

        TapOn(view.WatchOnceButton);
        // Covers the pause before the reopening and the new box's fall, with 0.3 seconds to spare.
        Seconds(SupplyRewardWin.ReopenDelay + SupplyRewardWin.DropSeconds + 0.3f);
        Assert.True(win.IsActive);
        Assert.Equal(0, win.CurItemIndex);
        Assert.False(win.IsResultShown);
        Assert.False(win.mUIRes!.ExtraRewardRootObj!.ActiveSelf);
        // The extra reward and the reopening together used up exactly one free open.
        Assert.Equal(1, ClientDataManager.Instance.SimpleData.SupplyFreeDailyBuyNum);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Each card comes in by its own entrance, which tells the window only at its end, and goes by its own exit when
    /// the next reward comes up; the exit's end destroys it.
    /// </summary>
    [Theory]
    [InlineData(60001, SupplyShowBigItem.ShowClip, SupplyShowBigItem.OutClip)]
    [InlineData(2010400, SupplyShowBigWeapon.ShowClip, SupplyShowBigWeapon.OutClip)]
    public void ACardComesAndGoesByItsOwnClips_AndItsExitDestroysIt(int id, string entrance, string exit)
    {
        var win = Win;
        win.ShowByChestIdList([new BaseItem(id, 1m), new BaseItem(1001, 5m)], ShopSupplyType.TaskEquip, false, false);
        Seconds(0.8f);
        var opened = 0;
        // Counts from here on, so it covers only the reveal that the next tap starts.
        EventManger.Instance.Register(EventName.EVENT_SUPPLY_BOX_OPEN, _ => opened++);
        TapOn(win.mUIRes!.BoxButton);
        var card = win.mUIRes.ItemGameObject!.GetComponentsInChildren<SupplyShowBigCard>().Single();
        Assert.Equal(entrance, card.Ani!.GetCurrentStateInfo(0).Name);
        // Checks either side of the entrance's end: nothing is reported 0.05 seconds before it,
        // and one event has come 0.05 seconds after.
        Seconds(Cinderwake.Content.Screens.Reward.RewardCardTemplates.OpenSeconds - 0.05f);
        Assert.Equal(0, opened);
        Seconds(0.1f);
        Assert.Equal(1, opened);
        Assert.True(card.IsOpen);

        TapOn(win.mUIRes.BoxButton);
        Assert.Equal(exit, card.Ani.GetCurrentStateInfo(0).Name);
        // Two frames into the exit the old card is still alive, so for this short while it shares
        // ItemGameObject with the next one.
        Frames(2);
        Assert.False(card.IsDestroyed);
        Seconds(Cinderwake.Content.Screens.Reward.RewardCardTemplates.OutSeconds + 0.05f);
        Assert.True(card.IsDestroyed);
        // Single also shows that the old card has left: when the first reward is an item too, both
        // cards are of this type.
        var next = win.mUIRes.ItemGameObject.GetComponentsInChildren<SupplyShowBigItem>().Single();
        Assert.Equal(SupplyShowBigItem.ShowClip, next.Ani!.GetCurrentStateInfo(0).Name);
        Assert.Empty(Errors);
    }

    /// <summary>As a card turns up only one of its sides shows at a time, and neither is ever drawn mirrored.</summary>
    [Fact]
    public void ATurningCardShowsOneSideAtATime_NeverMirrored()
    {
        var win = Win;
        win.ShowByChestIdList(Box(60001), ShopSupplyType.TaskStuff, false, false);
        Seconds(0.8f);
        win.OnClickBoxButton();
        var card = win.mUIRes!.ItemGameObject!.GetComponentsInChildren<SupplyShowBigCard>().Single();
        var back = card.Transform.Find("Body/Card/Back")!;
        var face = card.Face!.Transform;
        var sawBack = false;
        var sawFace = false;
        // The limit of 120 frames ends the loop if the card never opens, and the check after it
        // then fails instead of the test hanging.
        for (var frame = 0; frame < 120 && !card.IsOpen; frame++)
        {
            Frames(1);
            var (b, f) = (back.LocalScale.X, face.LocalScale.X);
            // A negative X scale would draw a side mirrored; the small tolerance allows for
            // rounding in the animation.
            Assert.True(b >= -0.01f && f >= -0.01f, $"a side is mirrored: back {b}, face {f}");
            // One side must be practically flat at each moment. Back 0.6 with face 0 passes, while
            // 0.3 with 0.3 fails because both would show.
            Assert.True(MathF.Min(b, f) <= 0.01f, $"both sides show: back {b}, face {f}");
            // Two sides that stayed flat throughout would pass the checks above, so each must also
            // be seen more than half open at some time.
            sawBack |= b > 0.5f;
            sawFace |= f > 0.5f;
        }
        Assert.True(card.IsOpen);
        Assert.True(sawBack && sawFace);
        Assert.Equal(1f, face.LocalScale.X, 3);
        Assert.Equal(0f, back.LocalScale.X, 3);
    }

    /// <summary>A piece missing from the equipment table is told loudly, and its blank card still lets the box go on.</summary>
    [Fact]
    public void APieceWithoutItsRowComesInBlank_AndTheBoxGoesOn()
    {
        const int unknown = 2999999;
        // The case needs an id that counts as equipment yet has no row; these two checks fail
        // first if the id rules or the table change that.
        Assert.Equal(ItemType.Equip, LogicUtil.GetTypeById(unknown));
        Assert.Null(GameConfigManager.Instance.CfgEquipment.Get(unknown));
        var win = Win;
        win.ShowByChestIdList(
            [new BaseItem(unknown, 1m), new BaseItem(1001, 5m)],
            ShopSupplyType.TaskEquip,
            false,
            false
        );
        Seconds(0.8f);
        win.OnClickBoxButton();
        Seconds(0.6f);
        var card = win.mUIRes!.ItemGameObject!.GetComponentsInChildren<SupplyShowBigWeapon>().Single();
        Assert.True(card.IsOpen);
        // The missing row must be reported with its id. The invariant culture keeps the digits
        // plain whatever the machine's settings.
        Assert.Contains(Errors, e => e.Contains(unknown.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        win.OnClickBoxButton();
        Seconds(0.6f);
        // The second reward is revealed as usual, and the blank card has gone by its own exit.
        Assert.Equal(2, win.CurItemIndex);
        Assert.Single(win.mUIRes.ItemGameObject.GetComponentsInChildren<SupplyShowBigItem>());
    }

    /// <summary>A box's equipment, skins included, is revealed on the equipment card; a skin has no grade to star.</summary>
    [Theory]
    [InlineData(2010400, 2, 6, 4, 1)]
    [InlineData(7000205, 7, 0, 2, 0)]
    public void AnEquipmentCardShowsItsGradeStarsSlotKindAndQuality(int id, int slot, int kind, int quality, int grade)
    {
        var win = Win;
        win.ShowByChestIdList([new BaseItem(id, 1m)], ShopSupplyType.TaskEquip, false, false);
        Seconds(0.8f);
        win.OnClickBoxButton();
        Seconds(0.6f);
        var card = win.mUIRes!.ItemGameObject!.GetComponentsInChildren<SupplyShowBigWeapon>().Single();
        // The words are looked up by key plus number: slot 2, kind 6 and quality 4 give
        // EquipType2, EquipSubType6 and Quality4.
        Assert.Equal(LanguageUtil.GetLanguage("EquipType" + slot), card.PosText!.Value);
        Assert.Equal(LanguageUtil.GetLanguage("EquipSubType" + kind), card.TypeText!.Value);
        Assert.Equal(LanguageUtil.GetLanguage("Quality" + quality), card.RareText!.Value);
        // Grade 0 hides the star row altogether, so its Grade is compared only when there is one
        // to show.
        Assert.Equal(grade > 0, card.EquipStar!.GameObject.ActiveInHierarchy);
        if (grade > 0)
            Assert.Equal(grade, card.EquipStar.Grade);
        // Qualities 1 to 5 stand for the five entries in order, so quality 4 expects only the
        // fourth to be lit.
        Assert.Equal(Enumerable.Range(1, 5).Select(q => q == quality), card.ParticleList.Select(p => p.ActiveSelf));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The quality word reads on the card's dark panel for every quality, the deepest red included, and still wears
    /// its quality's hue; the rays behind take the same lift.
    /// </summary>
    [Theory]
    [InlineData(1010101)]
    [InlineData(1010201)]
    [InlineData(1010301)]
    [InlineData(1010401)]
    [InlineData(1120599)]
    public void TheQualityWordReadsOnThePanelInItsQualitysHue(int id)
    {
        var win = Win;
        win.ShowByChestIdList([new BaseItem(id, 1m)], ShopSupplyType.TaskEquip, false, false);
        Seconds(0.8f);
        win.OnClickBoxButton();
        Seconds(0.6f);
        var card = win.mUIRes!.ItemGameObject!.GetComponentsInChildren<SupplyShowBigWeapon>().Single();
        var word = card.RareText!.Color;
        // The quality's own colour, before any lift made for reading; the word may differ from it
        // in brightness but not in hue.
        var quality = SupplyRewardWin.BurstColour(id);
        var panel = Cinderwake.Content.Screens.Common.Palette.Panel;
        // A contrast of 4.5 to 1 is the common accessibility minimum for normal text.
        Assert.True(ReadableColour.Contrast(word, panel) >= 4.5f, $"{word} on {panel}");
        Assert.Equal(Hue(quality), Hue(word), 1f);
        // Demands a clear gap between the strongest and weakest channels, so a word lifted almost
        // to white or grey fails even if its hue still matches.
        Assert.True(MathF.Max(word.X, MathF.Max(word.Y, word.Z)) - MathF.Min(word.X, MathF.Min(word.Y, word.Z)) > 0.3f);
        // Exactly one quality's effect may be active here, otherwise Single throws.
        var rays = card
            .ParticleList.Single(p => p.ActiveSelf)
            .GetComponentsInChildren<Image>()
            .First(i => i.GameObject.Name == "Rays");
        Assert.True(ReadableColour.Luminance(rays.Color) >= ReadableColour.MinLuminance, rays.Color.ToString());
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Gives the hue in degrees, from 0 up to but not including 360, from the red, green and blue
    /// in X, Y and Z; W plays no part. The colour must not be grey, as equal channels make the span
    /// zero and the result NaN.
    /// </summary>
    private static float Hue(System.Numerics.Vector4 c)
    {
        var max = MathF.Max(c.X, MathF.Max(c.Y, c.Z));
        var min = MathF.Min(c.X, MathF.Min(c.Y, c.Z));
        var span = max - min;
        // The strongest channel picks the sector: red starts at 0, green at 2 and blue at 4, in
        // steps of 60 degrees. For (0.5, 1, 0) green leads, so 2 - 0.5 gives 1.5, or 90 degrees.
        var hue =
            max == c.X ? (c.Y - c.Z) / span
            : max == c.Y ? 2 + (c.Z - c.X) / span
            : 4 + (c.X - c.Y) / span;
        // Adding 360 before the remainder brings negative angles into range: (1, 0, 0.5) gives
        // -30, which becomes 330.
        return (hue * 60 + 360) % 360;
    }

    /// <summary>
    /// The card's words stand on its own panel, never on the box behind it, and the panel stays on the screen.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 2010400)]
    [InlineData(720, 1080, 2010400)]
    [InlineData(540, 960, 60001)]
    [InlineData(720, 1080, 60001)]
    public void ACardsWordsSitOnItsOwnPanel(int width, int height, int id)
    {
        AtScreen(width, height);
        var win = Win;
        win.ShowByChestIdList([new BaseItem(id, 1m)], ShopSupplyType.TaskEquip, false, false);
        Seconds(0.8f);
        win.OnClickBoxButton();
        Seconds(0.6f);
        var card = win.mUIRes!.ItemGameObject!.GetComponentsInChildren<SupplyShowBigCard>().Single();
        Assert.True(card.IsOpen);
        var panel = ScreenRect(card.Panel!.Transform);
        Assert.True(
            panel.X >= 0 && panel.XMax <= width && panel.Y >= 0 && panel.YMax <= height,
            $"the panel {panel} leaves the screen"
        );
        // Hidden and empty texts draw nothing, so their place does not matter.
        var words = card.Face!.GetComponentsInChildren<Text>()
            .Where(t => t.GameObject.ActiveInHierarchy && t.Value.Length > 0)
            .ToList();
        // Keeps the loop below from passing on an empty list: the name must be among the words,
        // with at least one more beside it.
        Assert.Contains(card.NameText!, words);
        Assert.True(words.Count >= 2);
        foreach (var text in words)
        {
            var glyphs = GlyphRect(text);
            Assert.True(
                glyphs.X >= panel.X && glyphs.XMax <= panel.XMax && glyphs.Y >= panel.Y && glyphs.YMax <= panel.YMax,
                $"\"{text.Value}\" {glyphs} is not on the card's panel {panel}"
            );
        }
        var frame = ScreenRect(card.ColorImage!.Transform);
        Assert.True(frame.Y >= panel.Y && frame.YMax <= panel.YMax);
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnEquipmentFragmentsCardWearsTheFragmentMark_AnyOtherItemsDoesNot(bool fragment)
    {
        // The fragment's id is worked out from a piece of equipment, while 60001 serves as the
        // ordinary item.
        var id = fragment ? LogicUtil.GetEquipFragmentIdByEquipId(1010101) : 60001;
        var win = Win;
        win.ShowByChestIdList(Box(id), ShopSupplyType.TaskStuff, false, false);
        Seconds(0.8f);
        win.OnClickBoxButton();
        Seconds(0.6f);
        // Both cases come on the item card; a fragment does not get the equipment card of the
        // piece it belongs to.
        var card = win.mUIRes!.ItemGameObject!.GetComponentsInChildren<SupplyShowBigItem>().Single();
        Assert.Equal(fragment, card.FragmentTag!.ActiveSelf);
        Assert.True(card.NumText!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// In the result a skin fragment's cell shows how far its skin has come, out of the pieces the skin needs; gold
    /// shows no bar.
    /// </summary>
    [Fact]
    public void AResultFragmentShowsHowFarItsSkinHasCome_AndGoldShowsNoBar()
    {
        const int skin = 7000205;
        var fragment = LogicUtil.GetEquipFragmentIdByEquipId(skin);
        var need = GameConfigManager.Instance.CfgEquipment.Get(skin)!.fragmentCount;
        // Together with the next check this fixes the starting point: the skin needs pieces and
        // the player holds none, so the bar has to read zero.
        Assert.True(need > 0);
        Assert.Null(GameDB.Instance.PlayerEquipProxy.GetEquipByFragmentId(fragment));
        var win = Win;
        win.ShowByChestIdList(
            [new BaseItem(1001, 50m), new BaseItem(fragment, 2m)],
            ShopSupplyType.TaskStuff,
            false,
            false
        );
        OpenAll(win);
        // Cells are matched by the id of the data they hold, and the null-safe cast passes over a
        // cell holding something else.
        var cells = win.mUIRes!.Scroll!.GetComponentsInChildren<ShopSupplyRewardItemView>();
        var gold = cells.Single(c => (c.GetData() as BaseItem)?.id == 1001);
        var piece = cells.Single(c => (c.GetData() as BaseItem)?.id == fragment);
        Assert.False(gold.mProgressSlider!.GameObject.ActiveSelf);
        Assert.True(piece.mProgressSlider!.GameObject.ActiveSelf);
        // The bar counts what the player owns, not what the box shows. The two fragments in the
        // list are not added by showing them, so it still reads 0.
        Assert.Equal("0/" + need, piece.mProgressText!.Value);
        // The cells keep the order in which the list was handed over.
        Assert.Equal(["Cell 0", "Cell 1"], new[] { gold, piece }.Select(c => c.GameObject.Name));
        Assert.Equal(0f, piece.mProgressSlider.Value);
        Assert.Empty(Errors);
    }

    /// <summary>The most a box gives: five draws and the free box's extra reward, with a skin's fragment bar.</summary>
    private static readonly int[] FullBox = [60001, 70001, 80001, 2010400, 7000205, 1001];

    /// <summary>
    /// Measured in the panel's own layout units, not in screen pixels.
    /// </summary>
    private const float PanelMargin = 16;

    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 1080)]
    public void AFullResultGridKeepsItsMarginInsideItsPanel(int width, int height)
    {
        AtScreen(width, height);
        var win = Win;
        win.ShowByChestIdList(Box(FullBox), ShopSupplyType.TaskEquip, false, false);
        OpenAll(win);
        Seconds(1f);
        Assert.True(win.IsResultShown);
        var view = win.mUIRes!;
        var panel = view.ScrollCanvasGroup!.Transform.FindDeep("ResultPanel")!;
        var box = ScreenRect(panel);
        // The panel's width on screen over its width in layout units is the scale. A panel 480
        // units wide drawn 360 pixels wide has a scale of 0.75, which makes the margin 12 pixels.
        var margin = PanelMargin * box.Width / ((RectTransform)panel).Rect.Width;
        var inside = RectF.FromMinMax(box.X + margin, box.Y + margin, box.XMax - margin, box.YMax - margin);
        var content = view.Scroll!.Content!;
        // The six ids all differ, so nothing merges and six cells must be showing. Without this
        // check a grid with missing cells could pass the measuring below.
        Assert.Equal(
            FullBox.Length,
            content.GetComponentsInChildren<ShopSupplyRewardItemView>().Count(c => c.GameObject.ActiveInHierarchy)
        );
        // Measures each visible graphic and not just the cells, so a part that sticks out of its
        // cell is caught too. Half a pixel is allowed for rounding.
        foreach (var graphic in content.GetComponentsInChildren<Graphic>().Where(g => g.GameObject.ActiveInHierarchy))
        {
            var at = ScreenRect(graphic.Transform);
            Assert.True(
                at.X >= inside.X - 0.5f
                    && at.XMax <= inside.XMax + 0.5f
                    && at.Y >= inside.Y - 0.5f
                    && at.YMax <= inside.YMax + 0.5f,
                $"{graphic.GameObject.Name} {at} is not {PanelMargin} units inside the result panel {box}"
            );
        }
        Assert.Empty(Errors);
    }
}
