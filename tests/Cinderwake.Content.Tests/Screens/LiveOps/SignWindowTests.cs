/*
 * Drives the sign-in window through its automatic double sign and through a single sign followed
 * by an extra one, then checks how each day's cell shows its reward and whether the name fits. The
 * constructor installs an ad player that records the video type and succeeds at once, so a sign
 * that needs a video is finished within the tap. Tests show SignNewWin, let its opening run, and
 * only then read the view from its Behavior. Results are read both from the buttons and from the
 * sign proxy's state for today.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.LiveOps;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Tests.Screens.LiveOps;

public sealed class SignWindowTests : ScreenTest
{
    /// <summary>
    /// Stays empty until a video is asked for; the tests rely on this to show that nothing has
    /// played yet.
    /// </summary>
    private readonly List<EVideoType> _videos = [];

    public SignWindowTests()
    {
        PlayerVideoProxy.AdPlayer = (type, done) =>
        {
            _videos.Add(type);
            done(VideoResult.Success);
        };
        LoadVideoBlocker();
    }

    // After four declined offers the window's own double-sign button presses itself 0.3 s after opening.
    [Fact]
    public void AfterFourDeclinedOffersTheDoubleSignPressesItselfThreeTenthsOfASecondLater()
    {
        var popAds = GameDB.Instance.PlayerPopAdsProxy;
        popAds.CheckGuideFinish(true);
        for (var i = 0; i < 4; i++)
            popAds.AddPopAdsCount(EPopAdsType.SignDouble);
        var sign = GameDB.Instance.PlayerSignProxy;
        Panels.GetWindow<SignNewWin>()!.Show();
        // The two waits straddle the 0.3 s delay: at 0.25 s no video may have been asked for, and
        // by 0.4 s exactly one must have been.
        Seconds(0.25f);
        Assert.Empty(_videos);
        Seconds(0.15f);
        Assert.Equal([EVideoType.SignIn], _videos);
        Assert.Equal(SignState.CanNotSignAndLastSignIsDouble, sign.GetTodaySignState());
        Assert.Empty(Errors);
    }

    /// <summary>
    /// A day signed single, then once more after a video, pressed where the player sees the buttons: the single sign
    /// closes the window and counts a declined offer, and the window opened again offers the extra sign at once.
    /// </summary>
    [Fact]
    public void ASingleSignClosesTheWindow_AndTheExtraSignFollowsOnTheNextOpening()
    {
        var popAds = GameDB.Instance.PlayerPopAdsProxy;
        popAds.CheckGuideFinish(true);
        var sign = GameDB.Instance.PlayerSignProxy;
        var win = Panels.GetWindow<SignNewWin>()!;
        win.Show();
        Seconds(0.5f);
        var view = (SignNewBhvr)win.Behavior!;
        Assert.True(view.SignSingleButton.GameObject.ActiveSelf && view.SignDoubleButton.GameObject.ActiveSelf);
        // While the day is unsigned the close button comes late: hidden at 0.5 s, shown by 2.1 s.
        // On the second opening, after the single sign, it is already there at 0.5 s.
        Assert.False(view.CloseButton.GameObject.ActiveSelf);
        Assert.True(view.SignItemList[0].IsPulsing && !view.SignItemList[0].IsCovered);
        Seconds(1.6f);
        Assert.True(view.CloseButton.GameObject.ActiveSelf);
        // Read before the single sign, because it is that sign, not a tap on the close button,
        // that counts the decline.
        var declined = popAds.PopAdsCount;

        TapOn(view.SignSingleButton);
        Seconds(0.6f);

        Assert.False(win.IsActive);
        Assert.Equal(SignState.CanSignExtra, sign.GetTodaySignState());
        Assert.Equal(declined + 1, popAds.PopAdsCount);

        win.Show();
        Seconds(0.5f);
        // Fetched again after the second Show instead of relying on the earlier reference.
        view = (SignNewBhvr)win.Behavior!;
        Assert.True(view.CloseButton.GameObject.ActiveSelf);
        Assert.True(view.SignExtraButton.GameObject.ActiveSelf && view.SignSingleDisableButton.GameObject.ActiveSelf);
        Assert.False(view.SignDoubleButton.GameObject.ActiveSelf || view.SignSingleButton.GameObject.ActiveSelf);
        // The first day stays open while its extra sign is still to be had; only after that sign
        // is its cell covered and the pulse passed to the second.
        Assert.True(view.SignItemList[0].IsPulsing && !view.SignItemList[0].IsCovered);

        TapOn(view.SignExtraButton);

        Assert.Equal([EVideoType.SignInExtra], _videos);
        // The extra sign leaves the window open, unlike the single sign.
        Assert.True(win.IsActive);
        Assert.Equal(SignState.CanNotSignAndLastSignIsExtra, sign.GetTodaySignState());
        // The single and the extra sign fall on the same day, so together they count as one signed
        // day.
        Assert.Equal(1u, sign.GetAccumulateSignDays());
        Assert.True(view.SignExtraDisableButton.GameObject.ActiveSelf);
        Assert.False(view.SignExtraButton.GameObject.ActiveSelf);
        Assert.True(view.SignItemList[0].IsCovered && !view.SignItemList[0].IsPulsing);
        Assert.True(view.SignItemList[1].IsPulsing);

        TapOn(view.SignExtraDisableButton);
        Frames(2);
        // The disabled button still takes a tap but answers with a toast. Comparing with the
        // language entry keeps the check free of any one language's wording.
        Assert.Equal(LanguageUtil.GetLanguage("SignTitle_02"), Panels.GetWindow<ToastWin>()!.CurrentText);
        // Both signs are used up, so closing now declines nothing.
        declined = popAds.PopAdsCount;
        TapOn(view.CloseButton);
        Assert.Equal(declined, popAds.PopAdsCount);
        Assert.Empty(Errors);
    }

    /// <summary>Each day's cell shows its reward by kind: gear with its grade stars and no count, a weapon in the
    /// weapon picture; anything else with its count in the item picture.</summary>
    [Fact]
    public void EachDayShowsItsRewardTheWayItsKindIsShown()
    {
        var win = Panels.GetWindow<SignNewWin>()!;
        win.Show();
        Seconds(0.5f);
        // Collects the kinds met, so the check after the loop can prove that at least one gear
        // reward was among them; without one, the gear rules would pass untested.
        var kinds = new HashSet<ItemType>();
        foreach (var cell in ((SignNewBhvr)win.Behavior!).SignItemList)
        {
            var item = PlayerSignProxy.Row(cell.SignId)!.itemID;
            var kind = LogicUtil.GetTypeById(item);
            kinds.Add(kind);
            var gear = kind == ItemType.Equip;
            // Gear is tested first because && then skips the equipment lookup for other items,
            // whose ids need not have a row there.
            var weapon =
                gear
                && GameConfigManager.Instance.CfgEquipment.Get(item)!.type
                    is (int)Cinderwake.Equipment.EquipType.MainWeapon
                        or (int)Cinderwake.Equipment.EquipType.SubWeapon;
            // Index of the one picture that may be on: 2 for a main or sub weapon, 0 for other
            // gear, 1 for anything else. The loop below requires the rest to be off.
            var picture =
                weapon ? 2
                : gear ? 0
                : 1;
            for (var i = 0; i < cell.ItemImageList.Count; i++)
                Assert.Equal(i == picture, cell.ItemImageList[i].GameObject.ActiveSelf);
            Assert.Equal(!gear, cell.ItemCntText.GameObject.ActiveSelf);
            Assert.Equal(gear, cell.mEquipStarView.GameObject.ActiveSelf);
            Assert.False(cell.FragmentGameObject.ActiveSelf);
        }
        Assert.Contains(ItemType.Equip, kinds);
        Assert.Empty(Errors);
    }

    /// <summary>Every day's reward name reads at the body size inside its cell, on a second line if it must.</summary>
    [Theory]
    [InlineData(LanguageUtil.LanguageType.English, 540, 960)]
    [InlineData(LanguageUtil.LanguageType.Chinese, 540, 960)]
    [InlineData(LanguageUtil.LanguageType.English, 720, 1080)]
    public void EveryRewardNameReadsWholeInItsCell(LanguageUtil.LanguageType language, int width, int height)
    {
        // Size and language are set before the window is shown, so the names are laid out under
        // them from the start.
        AtScreen(width, height);
        LanguageUtil.ChangeLanuage(language);
        var win = Panels.GetWindow<SignNewWin>()!;
        win.Show();
        Seconds(0.5f);
        foreach (var cell in ((SignNewBhvr)win.Behavior!).SignItemList)
        {
            var name = cell.ItemNameText!;
            // A hidden or empty name has no letters to measure.
            if (!name.GameObject.ActiveInHierarchy || name.Value.Length == 0)
                continue;
            var box = ScreenRect(cell.Transform);
            // The letters as drawn are measured, since the text's own box could fit while its
            // letters run to the edge.
            var letters = GlyphRect(name);
            // Catches a name that fits only because its font was shrunk, which the margin check
            // below would let through.
            Assert.True(name.ShownFontSize >= 19f, $"\"{name.Value}\" shrinks to {name.ShownFontSize}");
            // Asks for 6 units clear on both sides: a cell from 100 to 200 lets the letters run
            // from 106 to 194.
            Assert.True(
                letters.X >= box.X + 6 && letters.XMax <= box.XMax - 6,
                $"\"{name.Value}\" {letters} fills its cell {box} to the edge"
            );
        }
        Assert.Empty(Errors);
    }
}
