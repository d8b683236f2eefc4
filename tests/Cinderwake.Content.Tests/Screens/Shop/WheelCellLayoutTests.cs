/*
 * Opens the lucky-draw wheel and checks the label, icon and grade stars of its cells. The label
 * test sets the language before the window is shown, optionally swaps in a long name, and compares
 * rectangles that InCell brings into the cell's own units. The star test looks up the item behind
 * a cell's draw id and derives the expected star count from it.
 */
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.UI;
using Cinderwake.Shop;

namespace Cinderwake.Tests.Screens.Shop;

public sealed class WheelCellLayoutTests : ScreenTest
{
    /// <summary>A box in its cell's own unturned units, so a leaning cell is measured upright.</summary>
    private static RectF InCell(RectTransform box, Vector2 size)
    {
        var at = new Vector2(box.LocalPosition.X, box.LocalPosition.Y);
        // A box held by a wrapper inside the cell also needs the wrapper's offset: at y -10 in a
        // wrapper at y 30, its centre is y 20. Only one such level is added.
        if (box.Parent is RectTransform parent && parent.GetComponent<LuckDrawItem>() is null)
            at += new Vector2(parent.LocalPosition.X, parent.LocalPosition.Y);
        // The position is taken as the box's centre, so half the size is subtracted on both axes.
        return new RectF(at.X - size.X / 2, at.Y - size.Y / 2, size.X, size.Y);
    }

    [Theory]
    [InlineData(LanguageUtil.LanguageType.Chinese, "")]
    [InlineData(LanguageUtil.LanguageType.English, "")]
    [InlineData(LanguageUtil.LanguageType.Chinese, "传说级重型突击步枪")]
    [InlineData(LanguageUtil.LanguageType.English, "Legendary assault rifle")]
    public void EveryCellsLabelStaysClearOfItsIcon(LanguageUtil.LanguageType language, string longName)
    {
        ClientDataManager.Instance.SimpleData!.Language = (int)language;
        var wheel = Panels.GetWindow<LuckDrawWin>()!;
        wheel.Show();
        Frames(3);
        foreach (var cell in wheel.View!.LuckyDarwItemList)
        {
            var label = cell.ItemCntText!;
            if (longName.Length > 0)
                label.Value = longName;
            Frames(1);
            var frame = (RectTransform)cell.ColorImage!.Transform;
            var box = (RectTransform)label.Transform;
            var icon = InCell(frame, new Vector2(frame.Rect.Width, frame.Rect.Height));
            // Uses the extent of the laid-out letters and not the label's rectangle, which may be
            // larger than its text.
            var letters = InCell(box, label.Layout.Extent);
            Assert.False(
                Overlap(icon, letters),
                $"\"{label.Value}\" {letters} runs over the icon {icon} in {cell.GameObject.Name}"
            );
            // Guards against avoiding the overlap merely by shrinking the text until it is hard to
            // read.
            Assert.True(label.ShownFontSize >= 19f, $"\"{label.Value}\" shrinks to {label.ShownFontSize}");
        }
        Assert.Empty(Errors);
    }

    [Fact]
    public void EachCellShowsItsEquipmentsGradeAsSingleStarsAndNoStarsForOtherRewards()
    {
        var wheel = Panels.GetWindow<LuckDrawWin>()!;
        wheel.Show();
        Frames(3);
        var gradesShown = new List<int>();
        foreach (var cell in wheel.View!.LuckyDarwItemList)
        {
            var item = GameDB.Instance.PlayerLuckDrawProxy.GetDrawItemByDrawId(cell.DrawId);
            var isEquipment = LogicUtil.GetTypeById(item.id) == ItemType.Equip;
            var shown = cell.mEquipStarView!.m_GroupStar.Count(star => star.ActiveInHierarchy);
            Assert.Equal(isEquipment ? LogicUtil.GetEquipGrades(item.id) : 0, shown);
            gradesShown.Add(shown);
        }
        // Needs at least one starred cell, since a wheel without equipment would pass the loop
        // with zeros alone.
        Assert.Contains(gradesShown, shown => shown > 0);
        Assert.Empty(Errors);
    }
}
