/*
 * Checks two ways a strengthening goes through when material is not paid in the usual way: by a
 * watched video, and by a running shop lesson. Both tests add experience, open the detail window
 * on the worn main weapon and call LevelUp, then read the piece's strengthen count and the count
 * of free uses. The video test also swaps the window to another piece before the video ends.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Equipment;
using Cinderwake.Equipment.Detail;
using Cinderwake.Sdk;

namespace Cinderwake.Tests.Screens.Equipment;

public sealed class FreeStepTests : ScreenTest
{
    private static PlayerEquipProxy Store => GameDB.Instance.PlayerEquipProxy;

    [Fact]
    public void ShortMaterialOffersAVideoStepThatStrengthensTheAskedPieceForNothing()
    {
        LogicUtil.AddItem(AppConst.ExpId, 100000, "test");
        var worn = Store.GetCurrentEquipByType(EquipType.MainWeapon)!;
        var gold = GameDB.Instance.PlayerBaseProxy.mGold;
        // Holds the video's completion back, so the test can move the window to the sub weapon
        // before the reward arrives.
        Action? finish = null;
        PlayerVideoProxy.AdPlayer = (_, done) => finish = () => done(VideoResult.Success);
        LoadVideoBlocker();
        var detail = Panels.GetWindow<EquipDetailWin>()!;
        EquipDetailWin.ShowByData(worn.mUid, null);
        Seconds(0.5f);
        detail.LevelUp();
        Seconds(0.5f);
        var offer = Panels.GetWindow<FreeLevelUpWin>()!;
        Assert.True(offer.IsActive);
        Click(offer.View!.ConfirmButton);
        // The use is already counted here, while the video has not yet reported success.
        Assert.Equal(1, GameDB.Instance.PlayerFreeLevelUpProxy.GetFreeStuffUsedCount());
        var sub = Store.GetCurrentEquipByType(EquipType.SubWeapon)!;
        detail.Hide();
        Seconds(0.5f);
        EquipDetailWin.ShowByData(sub.mUid, null);
        Seconds(0.5f);
        finish!();
        Seconds(0.2f);
        // The reward must go to the piece that was asked for, not to the one now on show.
        Assert.Equal(2, worn.mStrengthenCount);
        Assert.Equal(1, sub.mStrengthenCount);
        Assert.Equal(gold, GameDB.Instance.PlayerBaseProxy.mGold);
        Assert.Empty(Errors);
    }

    [Fact]
    public void TheShopLessonsStrengtheningIsPaidByTheLessonWithNoOffer()
    {
        LogicUtil.AddItem(AppConst.ExpId, 100000, "test");
        var worn = Store.GetCurrentEquipByType(EquipType.MainWeapon)!;
        var guide = GameDB.Instance.PlayerGuideProxy;
        guide.CurGuideType = (int)PlayerData.GuideType.Shop;
        guide.CurGuideStep = 8;
        var detail = Panels.GetWindow<EquipDetailWin>()!;
        EquipDetailWin.ShowByData(worn.mUid, null);
        Seconds(0.5f);
        detail.LevelUp();
        Seconds(0.5f);
        Assert.Equal(2, worn.mStrengthenCount);
        Assert.False(Panels.GetWindow<FreeLevelUpWin>()!.IsActive);
        Assert.Equal(0, GameDB.Instance.PlayerFreeLevelUpProxy.GetFreeStuffUsedCount());
    }
}
