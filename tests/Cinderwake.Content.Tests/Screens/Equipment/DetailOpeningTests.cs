/*
 * Checks what the equipment detail window shows for two ways of opening it: ShowByLook with only a
 * config id, and ShowByData with the uid of an owned piece. The tests act on the shared player
 * store, let simulated time run with Seconds after opening, and then read the window's view. The
 * two tests about guidance put the guide state in place before the window opens, because they
 * check how it behaves under that guide.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.UI;
using Cinderwake.Equipment;
using Cinderwake.Equipment.Detail;
using Cinderwake.Hall;
using Cinderwake.PlayerData;

namespace Cinderwake.Tests.Screens.Equipment;

public sealed class DetailOpeningTests : ScreenTest
{
    private static PlayerEquipProxy Store => GameDB.Instance.PlayerEquipProxy;

    private EquipDetailWin Detail => Panels.GetWindow<EquipDetailWin>()!;

    private EquipDetailBhvr View => Detail.View!;

    private static EquipItem Worn => Store.GetCurrentEquipByType(EquipType.MainWeapon)!;

    [Theory]
    [InlineData(4010301, false)] // a helmet
    [InlineData(1010301, true)] // a rifle
    public void ALookedAtPieceCarriesTheFirstLineFiveTimes_ShowsItsTip_AndOffersNothing(int equipId, bool large)
    {
        EquipDetailWin.ShowByLook(equipId);
        Seconds(0.6f);
        var item = Detail.ShownItem!;
        var first = GameConfigManager.Instance.CfgEquipmentTransformation.Dic.GetAt(0).Value.id;
        // GetAt(0) takes the first table row by position, so the expected line follows the config
        // data instead of a fixed id.
        Assert.Equal([first, first, first, first, first], item.mTransformIds);
        // The quality's numeric value sets the length: a quality of 3 would need three zero bytes
        // here.
        Assert.Equal(Enumerable.Repeat((byte)0, (int)item.mEquipQuality), item.mTransformLockData);
        // A looked-at piece is not owned and carries uid 0; the store check further down makes
        // sure that no entry was added under that key.
        Assert.Equal(0L, item.mUid);

        Assert.False(View.EquipTransformRoot.Transform.Parent!.GameObject.ActiveSelf);
        foreach (
            var button in new[] { View.CompareButton, View.DecomposeButton, View.BatchButton, View.DontBatchButton }
        )
            Assert.False(button.GameObject.ActiveSelf, button.GameObject.Name);
        Assert.False(View.BottomTipCanvasGroup.GameObject.ActiveSelf);
        Assert.False(View.CurEquipTag.ActiveSelf);
        var tip = Detail.GetCurrentAdditionProperty().m_LookTransformTip.Value;
        Assert.Contains(((int)item.mEquipQuality).ToString(System.Globalization.CultureInfo.InvariantCulture), tip);

        var fitter = View.IconImage;
        Assert.Equal(large ? fitter.LargeSize : fitter.SmallSize, ((RectTransform)fitter.Transform).SizeDelta);
        Assert.False(Store.GetAllHaveEquipDic().ContainsKey(0));
        Assert.Empty(Errors);
    }

    [Fact]
    public void TheGetStrongerFingerPointsAtTheCloseButtonWhileOnlyAFreeStepCouldPay()
    {
        LogicUtil.AddItem(AppConst.ExpId, 100000, "test");
        LogicUtil.AddItem(AppConst.GoldId, 100000, "test");
        var strong = GameDB.Instance.PlayerGetStrongProxy!;
        strong.SetCurGuideData((int)GetStrongItemType.EquipLevelUp);
        var finger = Panels.GetWindow<GetStrongGuideWin>()!;

        // No material, but free steps are left today: the level-up button is offered for a video, yet the piece
        // cannot be strengthened by what the player holds.
        EquipDetailWin.ShowByData(Worn.mUid, null);
        Seconds(0.6f);
        Assert.True(Detail.IsLevelUpShown);
        Assert.Equal(View.CloseButton.Transform.Position, finger.FingerPos);
        Detail.Hide();
        Seconds(0.6f);

        // Fifty units of the main weapon's material make the step payable. The window was hidden
        // first, so this reopening places the finger anew.
        LogicUtil.AddItem(60001, 50, "test");
        EquipDetailWin.ShowByData(Worn.mUid, null);
        Seconds(0.6f);
        Assert.Equal(View.LevelUpButton.Transform.Position, finger.FingerPos);
        Assert.Empty(Errors);
    }

    [Fact]
    public void TheStrengthenLessonHoldsTheButtonRowStill_AndReleasesItWhenTheStepIsTaken()
    {
        LogicUtil.AddItem(AppConst.ExpId, 100000, "test");
        LogicUtil.AddItem(AppConst.GoldId, 100000, "test");
        LogicUtil.AddItem(60001, 50, "test");
        var guide = GameDB.Instance.PlayerGuideProxy;
        guide.CurGuideType = (int)GuideType.Shop;
        // Step 8 is the one that the level-up tap completes, so the lesson reads 9 after the tap
        // and 10 once the window is closed.
        guide.CurGuideStep = 8;
        EquipDetailWin.ShowByData(Worn.mUid, null);
        Seconds(0.6f);
        var row = View.InitButtonsRoot.GetComponent<LayoutGroup>()!;
        Assert.True(guide.IsInGuide);
        // A disabled layout group no longer rearranges its children, which keeps the level-up
        // button in place until the step is taken.
        Assert.False(row.Enabled);
        Assert.False(View.EquipTransformGroup.Enabled);

        TapOn(View.LevelUpButton);
        Assert.Equal(2, Worn.mStrengthenCount);
        Assert.True(row.Enabled);
        Assert.True(guide.IsCurrentStep(GuideType.Shop, 9) && guide.IsInGuide);

        TapOn(View.CloseButton);
        Seconds(0.6f);
        Assert.False(Detail.IsActive);
        Assert.True(guide.IsCurrentStep(GuideType.Shop, 10));
        Assert.Empty(Errors);
    }
}
