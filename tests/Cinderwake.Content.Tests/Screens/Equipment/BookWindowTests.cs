using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Equipment;
using Cinderwake.Equipment.Book;
using Cinderwake.Equipment.Detail;
using Cinderwake.Hall;

namespace Cinderwake.Tests.Screens.Equipment;

public sealed class BookWindowTests : ScreenTest
{
    private TuJianWin Book => Panels.GetWindow<TuJianWin>()!;

    private TuJianBagView Bag => Book.View!.BagView;

    private void Open()
    {
        Book.Show();
        Seconds(0.6f);
        Assert.True(Book.IsActive);
    }

    private void Select(TuJianItem entry) => Bag.OnClickItem([Array.IndexOf(Bag.CurViewDatas.ToArray(), entry)]);

    [Fact]
    public void ALockedPieceIsTriedOnReplacingItsTypeAndResetGoesBackToTheWornSet()
    {
        Open();
        var locked = Bag.CurViewDatas.First(e => !e.IsUnlock);
        Select(locked);
        Assert.True(Bag.IsChange);
        Assert.False(Book.View!.ResetDisableButton.ActiveSelf);
        Assert.Contains(locked.BestEquipId, HallLogic._instance!.TuJianIds);
        Assert.Single(Bag.SelectItems, e => LogicUtil.GetEquipType(e.BestEquipId) == EquipType.MainWeapon);
        Book.ResetRole();
        Assert.False(Bag.IsChange);
        Assert.True(Book.View.ResetDisableButton.ActiveSelf);
        Assert.Empty(Errors);
    }

    [Fact]
    public void InGearModeTheDefendGroupShowsOneOfHelmetAndArmourAndAnEmptyGroupShowsNothing()
    {
        Open();
        Book.ShowEquipment();
        Book.OnActiveToggle((int)EquipBagViewItemType.Defend);
        Assert.Equal("", Bag.m_EquipmentNameText.Value);
        var helmet = Bag.CurViewDatas.First(e => LogicUtil.GetEquipType(e.BestEquipId) == EquipType.Helmet);
        var armour = Bag.CurViewDatas.First(e => LogicUtil.GetEquipType(e.BestEquipId) == EquipType.BodyArmor);
        Select(armour);
        Select(helmet);
        Assert.True(helmet.IsShowSelect);
        Assert.False(armour.IsShowSelect);
        Assert.Equal(helmet.BestEquipId, Bag.GetCurViewSelectEquipId());
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The book's character leaves the stage when the book closes, and stays when the book opens again as it
    /// closes (a queue of pop-ups showing the same one next).
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBooksCharacterIsOnStageExactlyWhileTheBookIsOpen(bool reopenedAsItCloses)
    {
        Open();
        var stage = HallLogic.Ensure().TuJianStage.Root;
        Assert.True(stage.ActiveSelf);
        void Reopen(object[] args)
        {
            EventManger.Instance.Unregister(EventName.EVENT_GAME_UI_HIDE, Reopen);
            Book.Show();
        }
        if (reopenedAsItCloses)
            EventManger.Instance.Register(EventName.EVENT_GAME_UI_HIDE, Reopen);
        Book.Hide();
        Seconds(0.6f);
        Assert.Equal(reopenedAsItCloses, Book.IsActive);
        Assert.Equal(reopenedAsItCloses, stage.ActiveSelf);
        Assert.Empty(Errors);
    }

    /// <summary>The page shows and takes touches only once its layout has had three frames to settle.</summary>
    [Fact]
    public void ThePageRevealsItselfAfterThreeFrames()
    {
        var page = Panels.GetWindow<TuJianEquipWin>()!;
        TuJianEquipWin.ShowByLook(1010101);
        Frames(1);
        var group = page.View!.RootGroup;
        Assert.Equal(0f, group.Alpha);
        Assert.False(group.BlocksRaycasts);
        Frames(3);
        Assert.Equal(1f, group.Alpha);
        Assert.True(group.BlocksRaycasts);
    }

    /// <summary>
    /// An accessory shows its icon in place of the 3D view, which hides with the weapon shown before; the stage is
    /// asked for no model, as it is for every other piece.
    /// </summary>
    [Fact]
    public void InGearModeAnAccessoryShowsItsIconInPlaceOfTheModelView_AndAsksTheStageForNoModel()
    {
        Open();
        Book.ShowEquipment();
        Seconds(0.5f);
        var asked = new List<object>();
        EventManger.Instance.Register(EventName.EVENT_TUJIAN_CHANGE_EQUIP_EQUIP, args => asked.Add(args[0]));
        Book.OnActiveToggle((int)EquipBagViewItemType.Accessory);
        Select(Bag.CurViewDatas[0]);
        Seconds(0.5f);
        Assert.True(Bag.m_EquipImage.GameObject.ActiveSelf);
        Assert.False(Bag.m_Equip3D.ActiveSelf);
        Assert.Empty(asked);
        Book.OnActiveToggle((int)EquipBagViewItemType.MainWeapon);
        Seconds(0.5f);
        Assert.True(Bag.m_Equip3D.ActiveSelf);
        Assert.NotEmpty(asked);
        Assert.Empty(Errors);
    }

    [Fact]
    public void ThePageShowsTheWornLevelAndLocksTheSupplyWayOnlyBelowItsChapter()
    {
        var worn = GameDB.Instance.PlayerEquipProxy.GetCurrentEquipByType(EquipType.MainWeapon)!;
        GameDB.Instance.PlayerEquipProxy.Strength(worn.mUid, 4);
        TuJianEquipWin.ShowByLook(1010101);
        Seconds(0.5f);
        var page = Panels.GetWindow<TuJianEquipWin>()!;
        Assert.Equal(5, page.Item!.mStrengthenCount);
        Assert.False(page.View!.DisableEnterRoots[2].ActiveSelf);
        page.Hide();
        Seconds(0.5f);
        TuJianEquipWin.ShowByLook(1030305);
        Seconds(0.5f);
        Assert.True(page.View!.DisableEnterRoots[2].ActiveSelf);
    }

    /// <summary>
    /// Each of the page's three ways answers its press: the hall's chapter tab or shop when the way is open, a toast
    /// naming the chapter when it is not. The hard way opens with its hard chapter, whichever easy chapter the
    /// player has reached.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    public void EveryWayOnThePageAnswersItsPress(int way, bool open)
    {
        var chapters = GameDB.Instance.PlayerChapterProxy;
        // A piece found in chapter 3, by a player short of it or with its easy and hard chapters open.
        const int piece = 1030305;
        if (open)
        {
            for (var c = 1002; c <= 1003; c++)
                chapters.UnlockChapter(c);
            chapters.UnlockChapter(2003);
        }
        var hall = ShowTrainedHall();
        Seconds(0.5f);
        TuJianEquipWin.ShowByLook(piece);
        Seconds(0.5f);
        var page = Panels.GetWindow<TuJianEquipWin>()!;
        TapOn(page.View!.EnterButtons[way]);
        Seconds(0.5f);
        var toast = Panels.GetWindow<Cinderwake.UI.ToastWin>()!;
        if (!open)
        {
            Assert.True(toast.IsActive, $"way {way + 1} of a closed chapter gives no toast");
            Assert.True(page.IsActive);
            return;
        }
        Assert.False(page.IsActive, $"way {way + 1} leaves the page open");
        Assert.Equal(
            way == 2 ? Cinderwake.PlayerData.HallChildViewType.Shop : Cinderwake.PlayerData.HallChildViewType.Chapter,
            hall.CurChildViewType
        );
        if (way == 1)
            Assert.Equal(
                2003,
                ((HallChapterView)hall.GetChildView(Cinderwake.PlayerData.HallChildViewType.Chapter)!).ViewChapterId
            );
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The page lists the combat power first, then the base properties (no magic rows for a piece without magic
    /// damage), none showing a gain; every book entry's rows fit the page.
    /// </summary>
    [Fact]
    public void ThePageListsThePowerFirstThenTheProperties_AndEveryEntryFits()
    {
        var page = Panels.GetWindow<TuJianEquipWin>()!;
        TuJianEquipWin.ShowByLook(1010101);
        Seconds(0.5f);
        var rows = TuJianEquipWin.BuildRows(page.Item!);
        Assert.Equal(EquipDetailBasePropertyItemData.AbilityRow, rows[0].DataType);
        Assert.Equal(page.Item!.mAbility, rows[0].Value);
        Assert.True(rows.Count > 1);
        Assert.All(rows.Skip(1), r => Assert.Equal(EquipDetailBasePropertyItemData.PropertyRow, r.DataType));
        Assert.All(rows, r => Assert.Equal(r.Value, r.NextValue));
        var shown = page.View!.BasePropertyRows;
        Assert.Equal(rows.Count, shown.Count(r => r.GameObject.ActiveSelf));
        Assert.Equal(StringUtil.FormatNumberToString((int)page.Item.mAbility), shown[0].valueText.Value);

        var book = GameDB.Instance.PlayerTuJianProxy;
        foreach (
            var group in new[]
            {
                EquipBagViewItemType.MainWeapon,
                EquipBagViewItemType.SubWeapon,
                EquipBagViewItemType.UAV,
                EquipBagViewItemType.Defend,
                EquipBagViewItemType.Accessory,
            }
        )
        foreach (var entry in book.GetItemsByBagViewType(group))
        {
            var item = new EquipItem();
            item.Init();
            item.SetData(0, entry.BestEquipId, 1, [0, 0, 0, 0, 0], 0);
            Assert.True(
                TuJianEquipWin.BuildRows(item).Count <= shown.Length,
                $"{entry.BestEquipId} has more rows than the page"
            );
        }
        Assert.Empty(Errors);
    }

    [Fact]
    public void TheLevelsWindowMarksTheCurrentLevelAndShowsTheOthersInBlack()
    {
        var levels = Panels.GetWindow<TuJianCollectionWin>()!;
        levels.Show();
        Seconds(0.5f);
        var view = (TuJianCollectionBhvr)levels.Behavior!;
        var current = GameDB.Instance.PlayerTuJianProxy.AdditionLevel;
        var black = new System.Numerics.Vector4(0, 0, 0, 1);
        for (var i = 0; i < view.CollectionCountTexts.Length; i++)
        {
            var expected = i + 1 == current ? view.ActiveColor : black;
            Assert.Equal(expected, view.CollectionCountTexts[i].Color);
            Assert.Equal(expected, view.AdditionTexts[i].Color);
        }
        Assert.Empty(Errors);
    }
}
