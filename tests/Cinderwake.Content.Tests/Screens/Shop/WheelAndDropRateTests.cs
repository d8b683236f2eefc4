/*
 * Drives the lucky-draw wheel and the shop's drop-rate windows frame by frame and checks what they
 * show. The wheel tests start a spin at a chosen cell, then read the cell positions and the touch
 * lock. The rate tests open a window for one box type, let a few frames pass so that its rows
 * exist, and compare them with PlayerShopSupplyProxy or the chest table, from which the expected
 * values are worked out. A window has to be shown and given frames before its view or rows are
 * read.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Shop;

namespace Cinderwake.Tests.Screens.Shop;

public sealed class WheelAndDropRateTests : ScreenTest
{
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(7)]
    public void ASpinStopsWithItsCellUnderThePointer(int index)
    {
        var wheel = Panels.GetWindow<LuckDrawWin>()!;
        wheel.Show();
        Frames(3);
        // Starting the spin directly fixes the winning cell, so the test knows the result without
        // making a draw.
        wheel.StartAnimal(index);
        Assert.False(wheel.IsCanTouch);
        // The cap of 900 frames turns a spin that never ends into a failed assertion below instead
        // of a test that hangs.
        for (var i = 0; i < 900 && wheel.IsSpinning; i++)
            World.Frame();
        Assert.False(wheel.IsSpinning);
        var cells = wheel.View!.LuckyDarwItemList;
        // The winning cell is expected at the top of the wheel: the highest in world Y, and within
        // one unit of the table's centre in X.
        var top = cells.OrderByDescending(c => c.Transform.Position.Y).First();
        Assert.Same(cells[index], top);
        Assert.InRange(top.Transform.Position.X - wheel.View.LuckyDarwTableTransform.Position.X, -1f, 1f);
        Assert.True(wheel.IsCanTouch);
        // Every cell's count and icon stand upright on the screen where the spin stopped, none on its head.
        World.Frame();
        foreach (var cell in cells)
        {
            // The Y of the turned up vector is the cosine of the cell's lean, so a limit of 0.999
            // lets through about two and a half degrees.
            var up = System.Numerics.Vector3.Transform(System.Numerics.Vector3.UnitY, cell.Transform.Rotation);
            Assert.True(up.Y > 0.999f, $"{cell.GameObject.Name} leans to {up} after a spin to {index}");
        }
    }

    [Fact]
    public void ARefreshDuringASpinKeepsTheDrawLocked()
    {
        var wheel = Panels.GetWindow<LuckDrawWin>()!;
        wheel.Show();
        Frames(3);
        wheel.StartAnimal(2);
        // No frame passes between the start and this event, so the refresh reaches a wheel that is
        // still turning.
        EventManger.Instance.Trigger(EventName.EVENT_REFRESH_LUCKDRAW_VIEW);
        Assert.False(wheel.IsCanTouch);
        Assert.False(wheel.View!.DarwButton.GameObject.ActiveSelf);
        // A close request during the spin must be ignored; the two frames give a wrongly accepted
        // one time to take effect.
        wheel.OnClickCloseButton();
        Frames(2);
        Assert.True(wheel.IsActive);
    }

    [Fact]
    public void AMaterialListOfABoxWithoutPlainRewardsIsEmpty()
    {
        var list = Panels.GetWindow<SupplyMaterialDropInfoWin>()!;
        list.ShowByType(ShopSupplyType.Drop);
        Frames(3);
        Assert.True(list.IsActive);
        // The list is read after the window has opened, so an empty box has to show an empty
        // window and log no error.
        Assert.Empty(list.ChestIdList);
        Assert.Empty(Errors);
    }

    [Fact]
    public void TheEquipmentBoxesLinesRunBestFirstAndTheirSharesAddUp()
    {
        var rates = Panels.GetWindow<SupplyDropInfoWin>()!;
        rates.ShowByType(ShopSupplyType.Super);
        Frames(3);
        var supply = GameDB.Instance.PlayerShopSupplyProxy;
        // The probabilities are fractions of one; the small range absorbs floating-point error in
        // the sum.
        var shares = rates.QualityList.Sum(q => supply.GetQualityProbability(ShopSupplyType.Super, q));
        Assert.InRange(shares, 0.999, 1.001);
        var first = (PlayerShopSupplyProxy.ProbabilityInfo)rates.OnGetItemData(0)!;
        // Row 0 shows the last entry of QualityList, so the window reads that list from its end.
        Assert.Equal(rates.QualityList[^1], first.quality);
    }

    /// <summary>
    /// Each quality line shows its share of the box and its label in the quality's colour, the plain rewards' label
    /// in white.
    /// </summary>
    [Fact]
    public void EachQualityLineShowsItsShareAndItsLabelInTheQualitysColour()
    {
        var rates = Panels.GetWindow<SupplyDropInfoWin>()!;
        rates.ShowByType(ShopSupplyType.Legend);
        Frames(3);
        var supply = GameDB.Instance.PlayerShopSupplyProxy;
        var lines = rates.View!.DropInfoScroll.GetComponentsInChildren<DropInfoItemListView>();
        Assert.NotEmpty(lines);
        foreach (var line in lines)
        {
            var quality = line.Data!.Value.quality;
            // Shares are rounded to two decimals with halves going to the even digit: 0.12345
            // becomes 12.345 and then 12.34.
            var share = Math.Round(
                (decimal)supply.GetQualityProbability(ShopSupplyType.Legend, quality) * 100m,
                2,
                MidpointRounding.ToEven
            );
            // The percent sign is added after formatting and is not part of the language text. The
            // invariant culture keeps the decimal point the same on any machine.
            Assert.Equal(
                string.Format(
                    System.Globalization.CultureInfo.InvariantCulture,
                    LanguageUtil.GetLanguage("VedioTitle_07"),
                    share.ToString(System.Globalization.CultureInfo.InvariantCulture)
                ) + "%",
                line.ProbabilityText!.Value
            );
            // White skips the colour table. Other qualities look up their number minus one, so
            // quality 2 reads entry 1, and the colour is then passed through OnDark.
            var colour =
                quality == Cinderwake.Equipment.EquipQuality.White
                    ? System.Numerics.Vector4.One
                    : Cinderwake.UI.ReadableColour.OnDark(AppConst.QualityColors[(int)quality - 1]);
            Assert.Equal(colour, line.QualityText!.Color);
            // The text key is one ahead of the quality's number: quality 3 reads VedioTitle_04.
            Assert.Equal(LanguageUtil.GetLanguage("VedioTitle_0" + ((int)quality + 1)), line.QualityText.Value);
        }
    }

    /// <summary>
    /// A drag on a quality line that moves more than two pixels sideways hands it to the line's own list; one that
    /// then moves more than two pixels up or down, and not sideways, hands it back to the window's list.
    /// </summary>
    [Fact]
    public void ASidewaysDragGoesToTheLinesList_AnUprightOneToTheWindowsList()
    {
        var rates = Panels.GetWindow<SupplyDropInfoWin>()!;
        rates.ShowByType(ShopSupplyType.Legend);
        Seconds(0.6f);
        var line = rates.View!.DropInfoScroll.GetComponentsInChildren<DropInfoItemListView>()[0];
        var box = ScreenRect(line.Transform);
        var at = new System.Numerics.Vector2(box.X + box.Width / 2, box.Y + box.Height - 28);
        // Checks the test's own aim first: if the point missed the line, the drag assertions below
        // would say nothing about it.
        var hit = Cinderwake.Engine.UI.UiSystem.Of(World).Raycast(at);
        Assert.True(hit is not null && hit.Transform.IsChildOf(line.Transform), $"{hit?.GameObject.Name} at {at}");
        var input = Cinderwake.Engine.Input.InputSystem.Current;
        var group = line.ScrollCanvasGroup!;

        // Offsets add up in the captured position, and the pointer stays pressed, so successive
        // calls form one unbroken drag with a frame for each step.
        void Move(float dx, float dy)
        {
            at += new System.Numerics.Vector2(dx, dy);
            input.SetPointer(at, true);
            Frames(1);
        }

        input.SetPointer(at, true);
        Frames(1);
        // Cleared by hand so that the true value after the first move can only come from the
        // sideways drag.
        group.BlocksRaycasts = false;
        Move(12, 0);
        Assert.True(group.BlocksRaycasts);
        // Exactly two pixels is not more than two, so the line's own list keeps the drag.
        Move(0, -2);
        Assert.True(group.BlocksRaycasts);
        Move(0, -6);
        Assert.False(group.BlocksRaycasts);
        // Two pixels on both axes pass neither threshold, so the previous owner stays.
        Move(2, 2);
        Assert.False(group.BlocksRaycasts);
        // Leftward movement counts as well: five pixels sideways hand the drag back to the line's
        // list.
        Move(-5, 0);
        Assert.True(group.BlocksRaycasts);
        input.SetPointer(at, false);
        Frames(1);
    }

    [Theory]
    [InlineData(ShopSupplyType.Free, true)]
    [InlineData(ShopSupplyType.Agent, false)]
    public void TheMaterialListIsTitledForTheFreeBoxOnly(ShopSupplyType type, bool titled)
    {
        var list = Panels.GetWindow<SupplyMaterialDropInfoWin>()!;
        list.ShowByType(type);
        Frames(3);
        var title = list.View!.TitleText.Value;
        // One comparison serves both cases: the free box must carry this text and the agent box
        // must not, while the next check rules out an empty title for either.
        Assert.Equal(titled, title == LanguageUtil.GetLanguage("itemBase_1007"));
        Assert.NotEqual("", title);
    }

    [Fact]
    public void AnItemOnTwoRowsOfABoxIsShownOnce()
    {
        var supply = GameDB.Instance.PlayerShopSupplyProxy;
        var lines = supply.GetProbabilityDicByType(ShopSupplyType.Legend).Values;
        var rows = lines.SelectMany(l => l.ChestIdList).Select(id => GameConfigManager.Instance.CfgChest.Get(id)!);
        // Rows are grouped by item over all quality lines together. First throws if no item
        // repeats, so the test depends on the Legend box having one.
        var twice = rows.GroupBy(r => r.itemID).First(g => g.Count() > 1).Key;
        var line = lines.First(l =>
            l.ChestIdList.Any(id => GameConfigManager.Instance.CfgChest.Get(id)!.itemID == twice)
        );
        var shown = DropInfoItemListView.DistinctRewards(line.ChestIdList).Select(r => r.id).ToList();
        Assert.Single(shown, id => id == twice);
        Assert.Equal(shown.Distinct().Count(), shown.Count);
    }
}
