/*
 * Feeds items of different kinds to the standard reward cell and checks which frame, fragment
 * mark, stars and count it shows. The constructor builds a template holding one cell with a star
 * row, then instantiates it on the base layer, and the tests work on that copy. Each test calls
 * UpdateData and reads the cell's parts.
 */
using Cinderwake.Content.Screens.Common;
using Cinderwake.Content.Screens.Equipment;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Tests.Screens;

/// <summary>The standard reward cell by kind of item, and the small icon-and-count cell.</summary>
public sealed class RewardCellTests : ScreenTest
{
    private const int Rifle = 1010101;
    private const int Skin = 7000201;
    private const int Fragment = 50070201;
    private const int Gold = 1001;

    private readonly LoopItemBaseView _cell;

    public RewardCellTests()
    {
        GameObject template;
        // The cell and its star view are assembled inside the template scope, so the star
        // reference must be set before the copy is made.
        using (World.BeginTemplate())
        {
            template = GameObject.New<RectTransform>("Cells", null);
            var cell = Ui.ItemCell(template);
            cell.mEquipStarView = EquipWidgetTemplates.Stars(cell.Transform, 18);
        }
        var copy = GameObject.Instantiate(template, Panels.Layers[(int)ViewLayer.Base]);
        _cell = copy.GetComponentInChildren<LoopItemBaseView>()!;
        Frames(1);
    }

    private static Sprite? Frame(int quality) => Assets.Load<Sprite>("icon/r" + quality);

    [Theory]
    [InlineData(Rifle, true, false, true)]
    [InlineData(Skin, true, false, false)]
    [InlineData(Fragment, true, true, false)]
    [InlineData(Gold, true, false, false)]
    public void TheCellShowsTheMarksOfItsKind(int id, bool framed, bool fragmentMark, bool stars)
    {
        _cell.UpdateData(new BaseItem(id, 15000));
        Frames(2);
        // Only equipment and its fragments have a quality of their own. Skins and gold are
        // expected in the frame of quality 0, "icon/r0".
        var quality = LogicUtil.GetTypeById(id) is ItemType.Equip or ItemType.EquipFragment
            ? (int)LogicUtil.GetEquipQuality(id)
            : 0;
        Assert.Equal(framed, _cell.mEquipQuality!.GameObject.ActiveSelf);
        Assert.Same(Frame(quality), _cell.mEquipQuality.Sprite);
        Assert.Equal(fragmentMark, _cell.mFramgentRoot!.ActiveSelf);
        Assert.Equal(stars, _cell.mEquipStarView!.GameObject.ActiveSelf);
        // The grade label stays hidden even for the rifle, whose grade is shown by the stars.
        Assert.False(_cell.mEquipGrads!.GameObject.ActiveSelf);
        // Thousands are shortened: 15000 reads "x15K".
        Assert.Equal("x15K", _cell.mCountText!.Value);
        Assert.Empty(Errors);
    }

    [Fact]
    public void AnEquipmentCellNamesItsGradeOnTheHiddenLabel_AndItsStarsFollowTheGrade()
    {
        _cell.UpdateData(new BaseItem(Rifle, 1));
        var grade = LogicUtil.GetEquipGrades(Rifle);
        Assert.Equal(LanguageUtil.GetLanguage("EquipGrads" + grade), _cell.mEquipGrads!.Value);
        Assert.Equal(grade, _cell.mEquipStarView!.Grade);
        // A null item hides the whole cell instead of leaving the previous item's picture.
        _cell.UpdateData(null);
        Assert.False(_cell.GameObject.ActiveSelf);
    }
}
