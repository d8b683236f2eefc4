/*
 * Checks how a base-property row of the equipment detail window words its value. Open gives the
 * player a rifle and shows its window; the tests then read the window's own rows, or pass made-up
 * values to one row through Show. The language is read when a row is filled, so English must be
 * called before the fill that is being checked.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Equipment;
using Cinderwake.Equipment.Detail;

namespace Cinderwake.Tests.Screens.Equipment;

/// <summary>A base-property row of the detail window: the value, the green gain of the next step, the unit behind.</summary>
public sealed class BasePropertyRowTests : ScreenTest
{
    private const int Rifle = 1010101;
    /// <summary>
    /// Begins with the space that parts the value from its gain, and leaves the tag open for the
    /// expected text to close.
    /// </summary>
    private const string Green = " <color=\"#00A435\">+";

    private static PlayerEquipProxy Store => GameDB.Instance.PlayerEquipProxy;

    private EquipDetailBhvr Open()
    {
        Store.PushEquip(Rifle, 1, null);
        // The rifle just pushed is the last of the newly got pieces.
        EquipDetailWin.ShowByData(Store.GetNewGetEquips()[^1], () => { });
        Seconds(0.6f);
        return Panels.GetWindow<EquipDetailWin>()!.View!;
    }

    private static void English() =>
        ClientDataManager.Instance.SimpleData!.Language = (int)LanguageUtil.LanguageType.English;

    [Fact]
    public void TheOpenedRiflesReloadTimeReadsInSecondsInEitherLanguage_ItsAttackWithoutAUnit()
    {
        var rows = Open().BasePropertyItemViews.Where(row => row.GameObject.ActiveSelf).ToList();
        var values = rows.Select(row => (row.nameText.Value, row.valueText.Value)).ToList();
        Assert.Contains(("换弹", "1.80秒"), values);
        Assert.Contains(("攻击", "32"), values);
        Assert.DoesNotContain(values, row => row.Item2.Contains('%'));

        English();
        // The window is closed and opened anew so that its rows are filled again in English.
        Panels.GetWindow<EquipDetailWin>()!.Hide();
        Seconds(0.5f);
        values = Open().BasePropertyItemViews.Select(row => (row.nameText.Value, row.valueText.Value)).ToList();
        Assert.Contains(("Reload", "1.80s"), values);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// A gain shows only when the next value differs and the piece is the worn one: 32 to 40 gives
    /// +8, while 1.5 to 1.25 on a piece not worn gives none. More than one shot adds x3 after the
    /// gain, and accuracy reads as a word instead of a number.
    /// </summary>
    [Theory]
    [InlineData(EquipProperty.RecoveryTime, 1.5f, 1.5f, true, 1, "1.50s")]
    [InlineData(EquipProperty.RecoveryTime, 1.5f, 1.25f, false, 1, "1.50s")]
    [InlineData(EquipProperty.Attack, 32f, 40f, true, 1, "32" + Green + "8</color>")]
    [InlineData(EquipProperty.Attack, 32f, 32f, true, 3, "32x3")]
    [InlineData(EquipProperty.Attack, 32f, 40f, true, 3, "32" + Green + "8</color>x3")]
    [InlineData(EquipProperty.Accuracy, 3f, 3f, true, 1, "Superb")]
    public void ARowReadsValueGainShotsAndUnitInThatOrder(
        EquipProperty property,
        float value,
        float next,
        bool worn,
        int ammo,
        string expected
    )
    {
        var row = Open().BasePropertyItemViews[0];
        English();
        var rifle = GameConfigManager.Instance.CfgEquipment.Get(Rifle)!;
        // The ammo count belongs to the shared equipment config, not to this row, so the shipped
        // value is put back in the finally block even if the update throws; otherwise later tests
        // would read the changed count.
        var shipped = rifle.ammo;
        rifle.ammo = ammo;
        try
        {
            Show(row, property, value, next, worn);
        }
        finally
        {
            rifle.ammo = shipped;
        }
        Assert.Equal(expected, row.valueText.Value);
    }

    /// <summary>
    /// Fills the row directly, so value, next value and worn state need not match any real piece;
    /// the rifle's id still decides the ammo count.
    /// </summary>
    private static void Show(
        EquipDetailBasePropertyItemView row,
        EquipProperty property,
        float value,
        float next,
        bool worn
    ) =>
        row.UpdateProperty(
            new EquipDetailBasePropertyItemData
            {
                EquipId = Rifle,
                DataType = EquipDetailBasePropertyItemData.PropertyRow,
                PropertyId = (int)property,
                Value = value,
                NextValue = next,
                IsCurEquip = worn,
            }
        );
}
