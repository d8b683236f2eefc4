/*
 * Plays a chain of steps against the running game: a step taps a control, waits for the window or
 * value that proves the tap worked, then checks the result in the player's data. Run fixes the
 * order, and later steps lean on earlier ones for granted items, the worn rifle and even windows
 * left open. Nothing is kept in fields; the steps share the game's own database and panels, read
 * afresh through the small accessors at the top. Expected costs and yields are noted before the
 * tap that spends them, so the later comparison is exact. Items are granted directly in Stock,
 * while the equipment actions themselves go through the UI.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Equipment;
using Cinderwake.Equipment.Bag;
using Cinderwake.Equipment.Compose;
using Cinderwake.Equipment.Decompose;
using Cinderwake.Equipment.Detail;
using Cinderwake.Equipment.Skins;
using Cinderwake.Hall;
using Cinderwake.PlayerData;
using Cinderwake.UI;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>
/// The equipment screens by taps alone, from the hall after the training stage: a stronger rifle is worn from the
/// bag, strengthened and transformed; three purples compose into an orange; the spares are decomposed; a skin is
/// worn; the collection book is browsed; and the next battle carries the new rifle. Every cost and yield is checked
/// to the unit.
/// </summary>
public sealed class EquipmentScenario : IScenario
{
    /// <summary>
    /// These ids tie the steps together: Stock grants the blue rifle, the purples and the mask by
    /// them, and the later checks look for the same ids in the store, the bag cells and the
    /// battle's weapon list.
    /// </summary>
    private const int BlueRifle = 1020201;
    private const int PurpleRifle = 1010301;
    private const int OrangeRifle = 1010401;
    private const int Mask = 7000205;

    public string Name => "equipment";

    private static GameDB Db => GameDB.Instance;

    private static PlayerEquipProxy Store => Db.PlayerEquipProxy;

    private static decimal Gold => Db.PlayerBaseProxy.mGold;

    /// <summary>
    /// Reads the live count at the moment of the call, so a step that checks a payment has to keep
    /// the value from before its tap.
    /// </summary>
    private static decimal Stuff(int id) => Db.PlayerStuffProxy.GetStuffItem(id).GetCount();

    /// <summary>
    /// The null-forgiving marks only quiet the compiler: without a panel manager this throws here,
    /// and a null window would throw where the caller first uses it.
    /// </summary>
    private static T Window<T>()
        where T : UIWindow => PanelManager.Instance!.GetWindow<T>()!;

    /// <summary>
    /// The steps can't be reordered freely. Transform starts in the detail window that Strengthen
    /// opened, and Decompose starts in the compose window that Compose opened and later closes it.
    /// </summary>
    public void Run(ScenarioDriver play)
    {
        play.Step("start and play the training stage", () => ToHall(play));
        play.Step("the player's spoils arrive", Stock);
        play.Step("open the equipment tab", () => OpenTab(play));
        play.Step("wear the blue rifle from the bag", () => WearFromBag(play));
        play.Step("strengthen it for gold and material", () => Strengthen(play));
        play.Step("transform its lines and keep them", () => Transform(play));
        play.Step("compose three purples into an orange", () => Compose(play));
        play.Step("decompose the spares in a batch", () => Decompose(play));
        play.Step("wear a face mask from the skin panel", () => WearSkin(play));
        play.Step("browse the collection book", () => Book(play));
        play.Step("the next battle carries the new rifle", () => Battle(play));
    }

    private static void ToHall(ScenarioDriver play)
    {
        play.WaitUntil("the start button", () => play.Find("StartButton") is not null, 15);
        play.Click("StartButton");
        RoadPlay.WaitForStage(play, 1999);
        play.WaitUntil("the HUD", () => BattleUI.BattleWin.Instance.IsActive, 10);
        RoadPlay.FightUntilSettlement(play, 120);
        RoadPlay.CloseSettlement(play);
        RoadPlay.WaitForHall(play);
        play.Seconds(1f);
    }

    /// <summary>
    /// Tutorials are cleared before the items are granted, so the taps that follow start from a
    /// hall without those lessons pending. The amounts matter to later checks.
    /// </summary>
    private static void Stock()
    {
        // This player has been through the idle mode's introduction already.
        if (Db.PlayerGuideProxy.CurGuideType == (int)GuideType.FangZhi)
            Db.PlayerGuideProxy.DecidedFangZhiStep();
        // Three levels: enough to strengthen, below the level that opens the idle tab's guide.
        while (Db.PlayerBaseProxy.Level < 3)
            LogicUtil.AddItem(AppConst.ExpId, 25, "scenario");
        // ...and through the lessons those levels opened (the shop's and the tasks'), each started in its turn.
        var guide = Db.PlayerGuideProxy;
        // At most two lessons are passed, and the loop ends early when the current guide is
        // neither of the two named. The `or` belongs to the pattern, so both kinds are tested
        // under the turn limit.
        for (var turn = 0; turn < 2 && (GuideType)guide.CurGuideType is GuideType.Shop or GuideType.Task; turn++)
        {
            // Kept in a local because the jump below may move the current guide on to the next
            // lesson.
            var lesson = (GuideType)guide.CurGuideType;
            guide.CurGuideStep = PlayerGuideProxy.FinalStep(lesson) - 1;
            // Its last step passed, the next lesson that is due starts.
            guide.JumpGuideStep(lesson, guide.CurGuideStep);
        }
        LogicUtil.AddItem(AppConst.GoldId, 50000, "scenario");
        // Strengthen pays from these ten, and Transform takes one of the two units granted next.
        LogicUtil.AddItem(60001, 10, "scenario");
        LogicUtil.AddItem(70001, 2, "scenario");
        // Exactly one, since Transform checks that none is left after a single locked draw;
        // granting two would fail that check.
        LogicUtil.AddItem(AppConst.TransformLockId, 1, "scenario");
        // The purple rifle is listed three times because each pass adds one piece. Compose expects
        // zero afterwards, so a fourth would be left over and fail it.
        foreach (var id in new[] { BlueRifle, PurpleRifle, PurpleRifle, PurpleRifle, 4010101, Mask })
            LogicUtil.AddItem(id, 1, "scenario");
    }

    private static void OpenTab(ScenarioDriver play)
    {
        play.Click("EquipToggle");
        // Both conditions are needed: the hall must have switched its view type, and the tab's
        // object must exist and be active, before cells are looked up in it.
        play.WaitUntil(
            "the equipment tab",
            () =>
                Window<HallWin>().CurChildViewType == HallChildViewType.Equip
                && Tab is { GameObject.ActiveInHierarchy: true },
            5
        );
        play.Seconds(0.5f);
    }

    /// <summary>
    /// The hall's own pop-ups (the idle introduction, the daily sign-in, the offers) come up as it checks its
    /// tutorials and its queue; the player closes each, signing in where that is the only way out.
    /// </summary>
    private static void DismissNotice(ScenarioDriver play)
    {
        // One popup is handled per pass, because closing one can bring up the next. The limit of
        // eight stops a popup that ignores its tap from looping forever.
        for (var tries = 0; tries < 8; tries++)
        {
            // Windows already closing are passed over so they aren't tapped again, and the listed
            // ones are left alone because they are not notices to be closed.
            var popup = PanelManager.Instance!.Windows.FirstOrDefault(w =>
                w.IsActive
                && !w.IsClosing
                && w is not (HallWin or TopPlayerInfoWin or Equipment.Tip.AbilityChangeTipWin or ObstructTouchWin)
            );
            // With no popup, or one without a behaviour, the list is empty, no button is found and
            // the method returns.
            var buttons = popup?.Behavior?.GetComponentsInChildren<Button>() ?? [];
            var close = buttons.FirstOrDefault(b =>
                b.GameObject.Name is "CloseButton" or "SignSingleButton" or "GetButton"
            );
            if (close is null)
                return;
            TapRect(play, close.Transform);
            play.Seconds(0.8f);
        }
    }

    /// <summary>
    /// Null until the hall has its equipment view, which is why OpenTab tests it before other steps
    /// dereference it.
    /// </summary>
    private static HallEquipView? Tab => (HallEquipView?)Window<HallWin>().GetChildView(HallChildViewType.Equip);

    private static void TapRect(ScenarioDriver play, Transform target)
    {
        // The mean of the four corners is the centre whatever the pivot: corners at x 0, 0, 4, 4
        // and y 0, 2, 2, 0 give (2, 1). The target must be a RectTransform, or the cast throws.
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)target).GetWorldCorners(corners);
        var centre = UiSystem.Of(play.World).WorldToScreen((corners[0] + corners[1] + corners[2] + corners[3]) / 4);
        play.Tap(centre);
    }

    /// <summary>
    /// Looks through the live cells of the big list, then the small one, and returns the first
    /// match. Nothing is scrolled, so a piece without a live cell ends the scenario with a failure.
    /// </summary>
    private static EquipBagItemView BagCell(int equipId)
    {
        foreach (var list in new[] { Tab!.EquipBagView.m_BigScrollRect, Tab.EquipBagView.mSmallScrollRect })
        foreach (var cell in list.LiveCells.Values)
            if (cell.GetComponent<EquipBagItemView>() is { EquipId: var id } view && id == equipId)
                return view;
        throw new ScenarioFailure($"no bag cell shows {equipId}");
    }

    private static EquipBagSkinItemView SkinCell(int equipId)
    {
        foreach (var cell in Tab!.EquipBagView.m_SkinScrollRect.LiveCells.Values)
            if (cell.GetComponent<EquipBagSkinItemView>() is { EquipId: var id } view && id == equipId)
                return view;
        throw new ScenarioFailure($"no skin cell shows {equipId}");
    }

    private static void WearFromBag(ScenarioDriver play)
    {
        TapRect(play, BagCell(BlueRifle).Transform);
        play.WaitUntil("the detail window", () => Window<EquipDetailWin>().IsActive, 5);
        play.Seconds(0.4f);
        play.Click("EquipButton");
        play.Seconds(0.6f);
        // An empty slot gives null, which compares unequal and fails the check instead of
        // throwing.
        play.Check("the blue rifle is worn", Store.GetCurrentEquipByType(EquipType.MainWeapon)?.mEquipId == BlueRifle);
    }

    private static void Strengthen(ScenarioDriver play)
    {
        // The same object is read again after the tap, so the check below sees the new count only
        // if the store updates this piece in place.
        var worn = Store.GetCurrentEquipByType(EquipType.MainWeapon)!;
        var count = worn.mStrengthenCount;
        // Priced from the count before the tap, since the price is looked up by that count. Index
        // 0 is gold, index 1 material.
        var cost = LogicUtil.GetStrengthenCostGoldAndStuff(count);
        var (gold, stuff) = (Gold, Stuff(60001));
        // A popup lying over the tab would take the tap meant for the worn item.
        DismissNotice(play);
        TapRect(play, Tab!.GetCurrentEquipItemView(EquipType.MainWeapon)!.Transform.Find("Frame")!);
        play.WaitUntil("the detail window", () => Window<EquipDetailWin>().IsActive, 5);
        play.Seconds(0.4f);
        play.Click("LevelUpButton");
        play.Seconds(0.3f);
        play.Check($"strengthened to {count + 1}", worn.mStrengthenCount == count + 1);
        play.Check($"paid {cost[0]} gold", Gold == gold - cost[0]);
        // The material price can carry a fraction and only its whole part is paid: a price of 2.5
        // takes a stock of 10 to 8. Gold is compared untruncated.
        play.Check($"paid {cost[1]} material", Stuff(60001) == stuff - decimal.Truncate(cost[1]));
    }

    private static void Transform(ScenarioDriver play)
    {
        var worn = Store.GetCurrentEquipByType(EquipType.MainWeapon)!;
        var material = Stuff(70001);
        play.Click("GoToTransformButton");
        play.Seconds(0.6f);
        // Tapping a line's view toggles its lock; this must come before the draw, which then
        // spends the lock item.
        TapRect(play, Window<EquipDetailWin>().GetCurrentAdditionProperty().m_PropertyViews[0].Transform);
        play.Check("the first line is locked", worn.mTransformLockData[0] == 1);
        play.Click("TransformButton");
        play.Seconds(0.3f);
        // Copied now, so the comparison after saving has its own list to hold against the piece.
        var drawn = Window<EquipDetailWin>().PendingTransform!.ToList();
        play.Check("one transformation material paid", Stuff(70001) == material - 1);
        play.Check("one lock paid", Stuff(AppConst.TransformLockId) == 0);
        // Compared before saving, while the piece is expected to hold its old lines.
        play.Check("the locked line stays in the draw", drawn[0] == worn.mTransformIds[0]);
        play.Click("SaveTransformButton");
        play.Seconds(0.6f);
        play.Check("the drawn lines are kept", worn.mTransformIds.SequenceEqual(drawn));
        play.Click("BackInitButton");
        play.Seconds(0.9f);
        play.Click("CloseButton");
        play.WaitUntil("the detail window closes", () => !Window<EquipDetailWin>().IsActive, 3);
    }

    /// <summary>
    /// Counts separate pieces by their kind, so two pieces of one id count as two.
    /// </summary>
    private static int Count(int equipId) => Store.GetAllHaveEquipDic().Values.Count(i => i.mEquipId == equipId);

    private static void Compose(ScenarioDriver play)
    {
        var oranges = Count(OrangeRifle);
        // Whatever the name suggests, this button opens the compose window, as the wait below
        // shows.
        play.Click("BatchDecomposeButton");
        play.WaitUntil("the compose window", () => Window<EquipComposeWin>().IsActive, 5);
        play.Seconds(0.4f);
        play.Click("AutoComposeButton");
        play.Seconds(0.2f);
        play.Check("three purples chosen", Db.PlayerEquipComposeProxy.CheckCanCompose());
        play.Click("ComposeButton");
        play.Seconds(0.6f);
        play.Check("the purples are gone", Count(PurpleRifle) == 0);
        play.Check("one orange is made", Count(OrangeRifle) == oranges + 1);
        play.Click("GetButton", 5);
        play.Seconds(0.5f);
    }

    private static void Decompose(ScenarioDriver play)
    {
        play.Click("DeComposeButton");
        play.WaitUntil("the batch window", () => Window<DecomposeBatchWin1>().IsActive, 5);
        play.Seconds(0.5f);
        var batch = Window<DecomposeBatchWin1>();
        // Copied before the tap, so the pieces can still be looked up by uid once they are gone.
        var chosen = batch.Selection.ToList();
        play.Check("spares are chosen", chosen.Count > 0);
        // Keyed by item id, so a result list naming one id twice would throw here.
        var expected = batch.Results.ToDictionary(r => r.id, r => r.value);
        var before = expected.Keys.ToDictionary(id => id, id => id == AppConst.GoldId ? Gold : Stuff(id));
        play.Click("DecomposeButton");
        play.Seconds(0.4f);
        // The confirmation may or may not appear, so it is answered only when it is showing.
        if (Window<MessageWithNewEquipWin>().IsActive)
        {
            play.Click("ConfirmButton");
            play.Seconds(0.4f);
        }
        foreach (var (id, amount) in expected)
        {
            var now = id == AppConst.GoldId ? Gold : Stuff(id);
            play.Check($"{amount} of {id} paid out", now == before[id] + amount);
        }
        play.Check("the spares are gone", chosen.All(uid => Store.GetEquipByUid(uid) is null));
        play.Click("CloseButton");
        play.WaitUntil("the compose window closes", () => !Window<EquipComposeWin>().IsActive, 3);
    }

    private static void WearSkin(ScenarioDriver play)
    {
        play.Click("SwitchToSkinButton");
        play.WaitUntil("the skin panel", () => Tab!.IsSkinShown, 3);
        play.Seconds(0.3f);
        play.Click("Toggle_FaceMask");
        play.Seconds(0.3f);
        // Checked before the tap, because opening the cell reveals the skin.
        play.Check("the new mask waits veiled to be revealed", SkinCell(Mask).mNoFullRoot1.ActiveSelf);
        TapRect(play, SkinCell(Mask).Transform);
        // A skin the player has not seen yet is revealed on its reward card first.
        ShopPlay.CloseCommonRewards(play);
        play.WaitUntil("the skin window", () => Window<EquipSkinDetailWin>().IsActive, 5);
        play.Seconds(0.4f);
        play.Click("EquipButton");
        play.Seconds(0.6f);
        play.Check("the mask is worn", Store.GetCurrentEquipByType(EquipType.FaceMask)?.mEquipId == Mask);
        play.Click("SwitchToEquipButton");
        play.WaitUntil("the gear panel", () => !Tab!.IsSkinShown, 3);
    }

    private static void Book(ScenarioDriver play)
    {
        play.Click("TuJianButton");
        play.WaitUntil("the collection book", () => Window<Equipment.Book.TuJianWin>().IsActive, 5);
        play.Seconds(0.5f);
        // The main weapon tab comes last because the piece picked below must be a weapon for the
        // final check on the shown weapon.
        foreach (var tab in new[] { "Toggle_SubWeapon", "Toggle_Defend", "Toggle_MainWeapon" })
        {
            play.Click(tab);
            play.Seconds(0.3f);
        }
        var bag = Window<Equipment.Book.TuJianWin>().View!.BagView;
        // Needs a live cell that is neither selected nor unlocked; First throws if there is none.
        var cell = bag
            .m_BigScrollRect.LiveCells.Values.Select(c => c.GetComponent<Equipment.Book.TuJianItemView>()!)
            .First(c => c.Item is { IsSelect: false, IsUnlock: false });
        var tried = cell.Item!.BestEquipId;
        TapRect(play, cell.Transform);
        play.Seconds(0.5f);
        play.Check("a locked piece is tried on", HallLogic._instance!.TuJianIds.Contains(tried));
        play.Click("ShowEquipmentButton");
        play.Seconds(0.5f);
        play.Check("the piece alone is shown", HallLogic._instance.mTuJianWeapon is not null);
        play.Click("CloseButton");
        play.WaitUntil("the book closes", () => !Window<Equipment.Book.TuJianWin>().IsActive, 3);
    }

    private static void Battle(ScenarioDriver play)
    {
        play.Click("ChapterToggle");
        play.Seconds(0.5f);
        DismissNotice(play);

        // Waits for late popups, then clears again so none covers the begin button.
        play.Seconds(1f);
        DismissNotice(play);
        play.Click("BeginBattleButton", 5);
        play.WaitUntil("the battle", () => Game.CurGameParam is not null, 15);
        var weapons = Game.CurGameParam!.InputProperty.WeaponList;
        // The count is tested first, so an empty list fails the check rather than the index.
        play.Check("the battle's main weapon is the blue rifle", weapons.Count > 0 && weapons[0].ItemId == BlueRifle);
        RoadPlay.WaitForStage(play, 1001);
    }
}
