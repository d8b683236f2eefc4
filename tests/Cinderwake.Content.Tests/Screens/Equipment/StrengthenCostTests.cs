/*
 * Runs the detail window's cost area through combinations of level, material, gold, free uses and
 * the video switch. Each case first sets the player's holdings to match its flags, then opens the
 * window on the worn main weapon and compares four roots or buttons, of which exactly one should
 * be active. The colour checks look for a red tag at the start of the cost texts.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Equipment;
using Cinderwake.Equipment.Detail;

namespace Cinderwake.Tests.Screens.Equipment;

/// <summary>The worn piece's cost area: which button or refusal shows, and which amount is written red, case by case.</summary>
public sealed class StrengthenCostTests : ScreenTest
{
    private const string Red = "<color=\"#FF0000\">";

    private static PlayerEquipProxy Store => GameDB.Instance.PlayerEquipProxy;

    public enum Shown
    {
        LevelUp,
        Free,
        TooLow,
        Short,
    }

    /// <summary>
    /// Removes the whole amount held, and skips the cost call when there is nothing to remove.
    /// </summary>
    private static void Empty(int id, decimal have)
    {
        if (have > 0)
            LogicUtil.CostItem(id, have, "test");
    }

    /// <summary>
    /// A null or empty goldStart skips the gold text check; otherwise "x" or the red tag plus "x"
    /// must come before the formatted cost. With both short, only the material is red; gold turns
    /// red when it alone is short, and the level-up button still shows if a free use is left.
    /// </summary>
    [Theory]
    [InlineData(false, true, true, true, false, Shown.TooLow, false, "")]
    [InlineData(true, true, true, true, false, Shown.LevelUp, true, "x")]
    [InlineData(true, true, true, false, false, Shown.Short, true, "x")]
    [InlineData(true, true, false, true, true, Shown.Free, true, null)]
    [InlineData(true, false, true, true, false, Shown.LevelUp, false, Red + "x")]
    [InlineData(true, false, true, false, false, Shown.Short, false, Red + "x")]
    [InlineData(true, false, false, true, false, Shown.LevelUp, false, "x")]
    public void TheCostAreaFollowsTheShortages(
        bool belowLevel,
        bool stuffShort,
        bool goldShort,
        bool freeLeft,
        bool videoSwitch,
        Shown shown,
        bool stuffRed,
        string? goldStart
    )
    {
        // The flag set to true adds the experience that lifts the player's level; without it the
        // piece stays at the level refusal, whatever else is short.
        if (belowLevel)
            LogicUtil.AddItem(AppConst.ExpId, 100000, "test");
        var worn = Store.GetCurrentEquipByType(EquipType.MainWeapon)!;
        var stuffId = LogicUtil.SpellStrengthenStuffId(worn.mEquipGrads, worn.mEquipType);
        // Index 1 of the cost is the material and index 0, read further down, is the gold.
        var need = LogicUtil.GetStrengthenCostGoldAndStuff(worn.mStrengthenCount)[1];
        var stuff = GameDB.Instance.PlayerStuffProxy;
        Empty(stuffId, stuff.GetStuffItem(stuffId).GetCount());
        if (!stuffShort)
            LogicUtil.AddItem(stuffId, need, "test");
        Empty(AppConst.GoldId, GameDB.Instance.PlayerBaseProxy.mGold);
        if (!goldShort)
            LogicUtil.AddItem(AppConst.GoldId, 1_000_000, "test");
        var free = GameDB.Instance.PlayerFreeLevelUpProxy;
        // Uses up the free steps of the kind that is short, with material taking precedence when
        // both are. It runs only for cases with freeLeft false.
        while (!freeLeft && (stuffShort ? free.FreeStuffCountCanUse() : free.FreeGoldCountCanUse()))
            if (stuffShort)
                free.UseFreeStuffCount();
            else
                free.UseFreeGoldCount();
        // The switch is static, so it is put back in the finally block even if opening the window
        // throws; otherwise it would leak into later tests.
        AppConst.VideoFreeUpgradeEquip = videoSwitch;
        try
        {
            EquipDetailWin.ShowByData(worn.mUid, null);
            Seconds(0.6f);
        }
        finally
        {
            AppConst.VideoFreeUpgradeEquip = false;
        }

        var view = Panels.GetWindow<EquipDetailWin>()!.View!;
        Assert.Equal(shown == Shown.LevelUp, view.LevelUpButton.GameObject.ActiveInHierarchy);
        Assert.Equal(shown == Shown.Free, view.FreeLevelUpButton.GameObject.ActiveInHierarchy);
        Assert.Equal(shown == Shown.TooLow, view.CantStrengthenLevelLowerRoot.ActiveInHierarchy);
        Assert.Equal(shown == Shown.Short, view.CantStrengthenCostGoldRoot.ActiveInHierarchy);
        Assert.Equal(stuffRed, view.StrengthenCostStuffText.Value.StartsWith(Red, StringComparison.Ordinal));
        // The refusal for a shortage has its own gold text, so the one on show has to be picked
        // before its start is compared.
        var gold = shown == Shown.Short ? view.CantStrengthenCostGoldText : view.StrengthenCostGoldText;
        if (goldStart is { Length: > 0 })
            Assert.StartsWith(
                goldStart
                    + StringUtil.FormatNumberToString(
                        LogicUtil.GetStrengthenCostGoldAndStuff(worn.mStrengthenCount)[0]
                    ),
                gold.Value
            );
        Assert.Empty(Errors);
    }
}
