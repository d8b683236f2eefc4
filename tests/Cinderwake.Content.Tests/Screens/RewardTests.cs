/*
 * Covers the reward flow: the window that opens cards one by one, the window that lists rewards
 * together, and the icons that fly to their counters afterwards. CommonRewardNewWin is filled
 * through ShowByReward, and CommonRewardWin through UITools.ShowRewards, whose Get button starts
 * FlyEffect. Flights share one static count of icons in the air, which the tests read at chosen
 * moments between spawning and landing. The wallet test ties the two sides together, as held
 * amounts appear only when flights land or are cleared.
 */
using System.Globalization;
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Shop;
using Cinderwake.UI;

namespace Cinderwake.Tests.Screens;

public sealed class RewardTests : ScreenTest
{
    private const int Rifle = 1_010_101;
    private const int Skin = 7_000_201;
    private const int Fragment = 50_070_201;

    /// <summary>
    /// Get is hidden while a card opens and returns once it is open, so each press moves on exactly
    /// one card. CardIndex counts the cards opened so far, and the close action waits for the press
    /// after the third.
    /// </summary>
    [Fact]
    public void CardsShowOneAtATime_GetAppearsOnceACardOpened_AndTheLastGetCloses()
    {
        var win = Panels.GetWindow<CommonRewardNewWin>()!;
        var closed = 0;
        win.ShowByReward([new BaseItem(1001, 500m), new BaseItem(Rifle, 1m), new BaseItem(1002, 20m)], () => closed++);
        Frames(2);
        var get = win.mUIRes!.GetButton!;
        Assert.False(get.GameObject.ActiveSelf);
        Seconds(0.6f);
        Assert.True(get.GameObject.ActiveSelf);
        // A single card in the holder means the previous one is gone before the next is checked.
        Assert.IsType<SupplyShowBigItem>(Assert.Single(Cards(win)));
        Click(get);
        Assert.False(get.GameObject.ActiveSelf);
        Seconds(0.8f);
        Assert.Equal(2, win.CardIndex);
        Assert.IsType<SupplyShowBigWeapon>(Assert.Single(Cards(win)));
        Click(get);
        Seconds(0.8f);
        Assert.Equal(3, win.CardIndex);
        Assert.Equal(0, closed);
        Click(get);
        Seconds(0.5f);
        Assert.False(win.IsBindUI);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void ASkinOpensAsAnItemCardWithTheItemSound_AndAWeaponAsAWeaponCardWithItsSoundASecondLater()
    {
        // Sounds are started here so that IsPlaiying can tell which effect each card asked for.
        SoundManager.Instance!.Init();
        var sounds = SoundManager.Instance;
        var win = Panels.GetWindow<CommonRewardNewWin>()!;
        win.ShowByReward([new BaseItem(Skin, 1m)]);
        Frames(2);
        Assert.IsType<SupplyShowBigItem>(Assert.Single(Cards(win)));
        Assert.True(sounds.IsPlaiying(SoundName.SupplyBoxShowItem));
        Assert.False(sounds.IsPlaiying(SoundName.SupplyBoxShowEquip));
        win.Hide();
        Seconds(2f);

        win.ShowByReward([new BaseItem(Rifle, 1m)]);
        Frames(2);
        Assert.IsType<SupplyShowBigWeapon>(Assert.Single(Cards(win)));
        // The weapon sound comes about a second after the card: not yet at 0.8 s, but playing at
        // 1.1 s.
        Seconds(0.8f);
        Assert.False(sounds.IsPlaiying(SoundName.SupplyBoxShowEquip));
        Seconds(0.3f);
        Assert.True(sounds.IsPlaiying(SoundName.SupplyBoxShowEquip));
    }

    [Fact]
    public void HidingTheCardsFromOutsideClearsThem_AndRunsTheCloseActionOnce()
    {
        var win = Panels.GetWindow<CommonRewardNewWin>()!;
        var closed = 0;
        win.ShowByReward([new BaseItem(1001, 500m), new BaseItem(1002, 20m)], () => closed++);
        Seconds(0.6f);
        var card = Assert.Single(Cards(win));
        // The second card has not been shown yet. Closing from outside must drop it and still run
        // the close action, once.
        Panels.HideAll();
        Seconds(1f);
        Assert.Equal(1, closed);
        Assert.True(card.IsDestroyed || !card.GameObject.ActiveInHierarchy);
        // A later show without a close action runs none.
        win.ShowByReward([new BaseItem(1001, 5m)]);
        Seconds(0.6f);
        Click(win.mUIRes!.GetButton);
        Seconds(0.5f);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void AnEmptyRewardListOpensNothing_AndRunsTheCloseActionAtOnce()
    {
        var closed = 0;
        Panels.GetWindow<CommonRewardNewWin>()!.ShowByReward([], () => closed++);
        Frames(2);
        Assert.Equal(1, closed);
        Assert.False(Panels.GetWindow<CommonRewardNewWin>()!.IsBindUI);
        // Whatever the empty request logged is dropped, so this test makes no claim about errors.
        Errors.Clear();
    }

    [Fact]
    public void AnEmptyListStillOpens_AndRunsItsActionOnlyWhenGetIsPressed()
    {
        var got = 0;
        // Unlike the card window, the list window opens with no rewards and leaves its action to
        // the Get button.
        UITools.ShowRewards([], () => got++);
        Seconds(0.5f);
        var win = Panels.GetWindow<CommonRewardWin>()!;
        Assert.True(win.IsBindUI);
        Assert.Equal(0, got);
        Assert.Empty(win.mUIRes!.ScrollRect!.LiveCells);
        TapOn(win.mUIRes.GetButton);
        Seconds(0.5f);
        Assert.Equal(1, got);
        Assert.False(win.IsBindUI);
        Assert.Empty(Errors);
    }

    [Fact]
    public void TheListRunsItsActionFirst_ThenFliesAllButEquipment_ThenCloses()
    {
        var order = new List<string>();
        UITools.ShowRewards(
            [new BaseItem(1001, 100m), new BaseItem(Rifle, 1m), new BaseItem(60_001, 2m)],
            () => order.Add("get " + FlyEffect.FlyingCount)
        );
        Seconds(0.5f);
        var win = Panels.GetWindow<CommonRewardWin>()!;
        Assert.Equal(3, win.mUIRes!.ScrollRect!.LiveCells.Count);
        Click(win.mUIRes.GetButton);
        Assert.Equal(["get 0"], order);
        Seconds(0.45f);
        // 100 gold is capped at 20 icons, the two of item 60001 add 2, and the rifle adds none.
        Assert.Equal(20 + 2, FlyEffect.FlyingCount);
        Seconds(1.5f);
        Assert.Equal(0, FlyEffect.FlyingCount);
        Assert.False(win.IsBindUI);
    }

    /// <summary>
    /// The number of icons is the count rounded up, at most 20: 100 gives 20 and 2.5 gives 3. At
    /// 0.45 s all have spawned and none has landed, so the callback is still waiting.
    /// </summary>
    [Theory]
    [InlineData(100, 20)]
    [InlineData(1, 1)]
    [InlineData(2.5, 3)]
    public void AFlightSpawnsAtMostTwentyIcons_AndCallsBackWhenTheLastArrives(double count, int icons)
    {
        var called = 0;
        FlyEffect.Fly(CurrentType.Gold, (decimal)count, Vector3.Zero, () => called++);
        Seconds(0.45f);
        Assert.Equal(icons, FlyEffect.FlyingCount);
        Assert.Equal(0, called);
        Seconds(1.2f);
        Assert.Equal(1, called);
    }

    [Fact]
    public void ClearingStopsTheIconsInTheAir_AFlightStillSpawningFliesOnAndCallsBack_NoCountNeverCallsBack()
    {
        var (diamond, gold, none, rifle) = (0, 0, 0, 0);
        FlyEffect.Fly(CurrentType.Diamond, 3m, Vector3.Zero, () => diamond++);
        // 0.2 s is enough for all three diamonds to be in the air before the gold flight starts.
        Seconds(0.2f);
        // A flight of twenty whose later icons are still to spawn when the clearing comes.
        FlyEffect.Fly(CurrentType.Gold, 100m, Vector3.Zero, () => gold++);
        Frames(2);
        // At least one gold icon has joined the three diamonds, giving 4. At most 19 have, giving
        // 22, so one or more is still to spawn when the clearing comes.
        Assert.InRange(FlyEffect.FlyingCount, 4, 3 + 19);
        FlyEffect.ClearFlying();
        Assert.Equal(0, FlyEffect.FlyingCount);
        Seconds(0.1f);
        Assert.True(FlyEffect.FlyingCount > 0, "the gold flight's later icons still spawn");
        Seconds(1.5f);
        Assert.Equal(0, FlyEffect.FlyingCount);
        // The diamond callback is lost with its stopped icons, while the gold flight still ends
        // and calls back once.
        Assert.Equal((0, 1), (diamond, gold));
        // A count of zero has no last icon to arrive, so its callback never runs. The rifle, given
        // no target, still calls back.
        FlyEffect.Fly(CurrentType.Gold, 0m, Vector3.Zero, () => none++);
        FlyEffect.Fly(Rifle, 1m, Vector3.Zero, () => rifle++);
        Seconds(1.5f);
        Assert.Equal((0, 1), (none, rifle));
    }

    [Fact]
    public void GoldAndDiamondsHeldForStoppedIconsShowOnceTheFlightsStillComingHaveLanded_AndOnlyOnce()
    {
        var wallet = Data.GameDB.Instance.PlayerBaseProxy;
        var gold = wallet.Gold;
        var diamonds = wallet.Diamond;
        decimal goldShown = 0;
        EventManger.Instance.Register(
            EventName.EVENT_GAME_MAIN_GOLD,
            args => goldShown += args[1] is true ? Convert.ToDecimal(args[0], CultureInfo.InvariantCulture) : 0
        );
        // Passing true holds the amount back: Gold and Diamond keep their old values until the
        // matching follow-up call.
        wallet.AddGold(100m, true);
        wallet.AddDiamond(5, true);
        FlyEffect.Fly(CurrentType.Diamond, 5m, Vector3.Zero, () => wallet.ShowFollowUpDiamond(5));
        Seconds(0.2f);
        FlyEffect.Fly(CurrentType.Gold, 100m, Vector3.Zero, () => wallet.ShowFollowUpGold(100m));
        Frames(2);
        Assert.Equal((gold, diamonds), (wallet.Gold, wallet.Diamond));

        FlyEffect.ClearFlying();
        Seconds(2f);
        // The diamonds' own callback was lost in the clearing, yet their 5 must appear once the
        // gold flight has landed.
        Assert.Equal((gold + 100m, diamonds + 5), (wallet.Gold, wallet.Diamond));
        Assert.Equal(100m, goldShown);

        // With nothing still coming, what the stopped icons held shows at once.
        wallet.AddDiamond(7, true);
        FlyEffect.Fly(CurrentType.Diamond, 7m, Vector3.Zero, () => wallet.ShowFollowUpDiamond(7));
        Seconds(0.3f);
        FlyEffect.ClearFlying();
        // No time passes after the clearing, so the 7 must be released by the call itself: 5 + 7 =
        // 12 above the start.
        Assert.Equal(diamonds + 12, wallet.Diamond);
    }

    [Fact]
    public void AFragmentFliesTheFragmentIconToTheEquipmentTabWithTheStuffSound()
    {
        SoundManager.Instance!.Init();
        // The tab's position is set by hand, as no hall is opened here, and the icon must end
        // exactly on it.
        FlyEffect.HallEquipTogglePosition = new Vector3(3, -4, 0);
        var arrived = 0;
        FlyEffect.Fly(Fragment, 1m, Vector3.Zero, () => arrived++);
        Assert.True(SoundManager.Instance.IsPlaiying(SoundName.PickStuff));
        Frames(1);
        var icon = Assert.Single(FlyingIcons());
        Assert.Equal("suipian", icon.m_Image!.Sprite!.Name);
        Seconds(1.12f);
        Assert.Equal(1, arrived);
        Assert.Equal(new Vector3(3, -4, 0), icon.Transform.Position);
    }

    [Fact]
    public void EquipmentGivenATargetFliesItsOwnIconSilently_AndSwitchedOffSoundsFlySilently()
    {
        SoundManager.Instance!.Init();
        var sounds = SoundManager.Instance;
        // This overload takes a target position in place of a callback, and the icon flies there
        // with the rifle's own picture.
        FlyEffect.Fly(Rifle, 1m, Vector3.Zero, new Vector3(1, 1, 0));
        Frames(1);
        var icon = Assert.Single(FlyingIcons());
        Assert.Same(
            Engine.Resources.Assets.Load<Engine.UI.Sprite>(ItemIcons.EquipRow(Rifle)!.icon),
            icon.m_Image!.Sprite
        );
        Assert.False(sounds.IsPlaiying(SoundName.PickStuff) || sounds.IsPlaiying(SoundName.PickupMoney));
        sounds.ModifySoundToggle();
        // Confirms that the toggle really switched sounds off; otherwise the silence checked below
        // would prove little.
        Assert.False(sounds.CanPlaySoundEffect());
        FlyEffect.Fly(CurrentType.Gold, 5m, Vector3.Zero, null);
        Assert.False(sounds.IsPlaiying(SoundName.PickupMoney));
    }

    /// <summary>
    /// Searches active objects under the GUI camera, and the IsFlying filter drops components that
    /// are not in flight.
    /// </summary>
    private List<FlyEffectComponent> FlyingIcons() =>
        [
            .. Panels
                .GuiCameraTransform!.GameObject.GetComponentsInChildren<FlyEffectComponent>(false)
                .Where(c => c.IsFlying),
        ];

    /// <summary>
    /// Children without a card component give null despite the "!", which only quiets the compiler,
    /// so they are filtered out along with destroyed cards.
    /// </summary>
    private static List<SupplyShowBigCard> Cards(CommonRewardNewWin win) =>
        [
            .. win.mUIRes!.RewardPosTransform!.Children.Select(c => c.GameObject.GetComponent<SupplyShowBigCard>()!)
                .Where(c => c is not null && !c.IsDestroyed),
        ];
}
