/*
 * Builds gallery pictures of the equipment screens, each brought to a chosen state by calling the
 * same handlers the buttons use or by opening a window directly. Every entry ends in Screen, which
 * starts the hall stage, and goes through ShowTab, which seeds the player, opens the hall on the
 * equipment tab and then runs the entry's own callback. Detail builds on both and adds timed steps
 * on the detail window. The helpers share the player data in GameDB.Instance, so seeding has to
 * come before any lookup by id.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Equipment;
using Cinderwake.Equipment.Book;
using Cinderwake.Equipment.Compose;
using Cinderwake.Equipment.Decompose;
using Cinderwake.Equipment.Detail;
using Cinderwake.Equipment.Skins;
using Cinderwake.Equipment.Trial;
using Cinderwake.Hall;
using Cinderwake.PlayerData;
using Cinderwake.UI;
using Cinderwake.Workbench.Gallery.Hall;

namespace Cinderwake.Workbench.Gallery.Equipment;

/// <summary>The equipment screens over a player with a filled bag, some gold, materials and levels.</summary>
public sealed class EquipGallery : IGallerySource
{
    /// <summary>
    /// Seed pushes each id once. Entries below look up 1010401 and 6010201 in the bag by id, so
    /// removing either would leave their pictures without the detail window.
    /// </summary>
    private static readonly int[] BagPieces =
    [
        1020201,
        1010301,
        1010401,
        1010101,
        2010201,
        3010201,
        3010101,
        4010101,
        4010201,
        5010101,
        5010301,
        6010101,
        6010201,
    ];

    /// <summary>
    /// The callbacks run only when an entry is built, so listing or filtering entries touches no
    /// player data.
    /// </summary>
    public IEnumerable<GalleryEntry> Entries()
    {
        yield return Screen("equip-tab", p => ShowTab(p));
        yield return Screen("equip-tab-defend", p => ShowTab(p, view => view.BagToggles[3].IsOn = true));
        yield return Screen("equip-detail-worn", p => ShowTab(p, _ => OpenWorn(EquipType.MainWeapon)), seconds: 1.6f);
        yield return Screen("equip-detail-bag", p => ShowTab(p, _ => OpenBag(1010401)), seconds: 1.6f);
        yield return Screen(
            "equip-lesson-wear",
            p =>
                ShowTab(
                    p,
                    _ =>
                    {
                        // The guide is unlocked and put at its step before OpenBag, so that state
                        // is already in place when the detail window opens.
                        var guide = GameDB.Instance.PlayerGuideProxy;
                        guide.UnlockGuide(GuideType.Equip);
                        guide.CurGuideStep = 8;
                        OpenBag(1010401);
                    }
                ),
            seconds: 1.6f
        );
        // OpenAccessoryWithBuffLine rewrites the piece's lines before it opens the window.
        yield return Screen("equip-detail-buff-line", p => ShowTab(p, _ => OpenAccessoryWithBuffLine()), seconds: 1.6f);
        yield return Screen("equip-detail-worn-blue", p => ShowTab(p, _ => OpenWornSpare(1010401)), seconds: 1.6f);
        // The unfolding starts at 0.6 and time stops at 0.7, so the picture holds the animation
        // 0.1 seconds in. The next entry leaves out the freeze and shows the finished state.
        yield return Detail("equip-detail-unfolding", Worn, 1.6f, (0.6f, d => d.OnClickUnfoldAbility()), Freeze(0.7f));
        yield return Detail("equip-detail-unfolded", Worn, 1.6f, (0.6f, d => d.OnClickUnfoldAbility()));
        // Frozen 0.15 seconds after the level up, to hold the burst; the next entry lets it play
        // out.
        yield return Detail("equip-detail-strengthen-burst", Worn, 1.6f, (0.6f, d => d.LevelUp()), Freeze(0.75f));
        yield return Detail("equip-detail-strengthened", Worn, 1.8f, (0.6f, d => d.LevelUp()));
        yield return Detail(
            "equip-transform-entering",
            Spare,
            1.6f,
            (0.6f, d => d.OnClickGoToTransform()),
            Freeze(0.7f)
        );
        // The lock is clicked half a second after the way into transformation, which gives that
        // view time to come up first.
        yield return Detail(
            "equip-transform-locks",
            Spare,
            1.6f,
            (0.5f, d => d.OnClickGoToTransform()),
            (1.0f, d => d.OnClickLock(1))
        );
        (float, Action<EquipDetailWin>)[] draw =
        [
            (0.5f, d => d.OnClickGoToTransform()),
            (1.0f, d => d.OnClickLock(0)),
            (1.1f, d => d.OnClickTransform()),
        ];
        // The draw steps are shared by this entry and the three kept or discarded ones below:
        // enter at 0.5, lock the first line at 1.0, transform at 1.1. This picture's time of 1.8
        // falls before the 1.9 at which the others answer the result.
        yield return Detail("equip-transform-result", Spare, 1.8f, draw);
        // The spread puts the shared steps first, then saves at 1.9 and freezes at 2.0, 0.1
        // seconds into the change.
        yield return Detail(
            "equip-transform-keeping",
            Spare,
            2.4f,
            [.. draw, (1.9f, d => d.OnClickSaveTransform()), Freeze(2.0f)]
        );
        // The same save without a freeze, given a full second more to finish.
        yield return Detail("equip-transform-kept", Spare, 2.9f, [.. draw, (1.9f, d => d.OnClickSaveTransform())]);
        yield return Detail(
            "equip-transform-discarding",
            Spare,
            2.4f,
            [.. draw, (1.9f, d => d.OnClickDontSaveTransform()), Freeze(2.0f)]
        );
        // Goes back at 1.4 and freezes at 1.7, so the way out is held 0.3 seconds in.
        yield return Detail(
            "equip-transform-leaving",
            Spare,
            2f,
            (0.5f, d => d.OnClickGoToTransform()),
            (1.4f, d => d.OnClickBackInit()),
            Freeze(1.7f)
        );
        yield return Screen("equip-skins", p => ShowTab(p, view => view.OnClickSwitchToSkin()), seconds: 1.6f);
        yield return Screen(
            "equip-skin-bag",
            p =>
                ShowTab(
                    p,
                    view =>
                    {
                        view.OnClickSwitchToSkin();
                        // The switch to the skin view is given 0.8 seconds before a toggle is set.
                        // The toggle is found by its type's index, so SkinToggles and
                        // SkinToggleTypes must keep the same order; a missing type would give -1
                        // and throw.
                        TimerManager.Live.Register(
                            0.8f,
                            () =>
                                view.SkinToggles[Array.IndexOf(view.SkinToggleTypes, EquipBagViewItemType.Shoes)].IsOn =
                                    true
                        );
                    }
                ),
            seconds: 1.6f
        );
        yield return Screen("equip-skin-detail", p => ShowTab(p, _ => OpenSkin(7000205)));
        yield return Screen("equip-skin-fragments", p => ShowTab(p, _ => OpenSkin(8000401)));
        yield return Screen("equip-skin-bonus", p => ShowTab(p, _ => p.GetWindow<FashionAdditionWin>()!.Show()));
        yield return Screen(
            "equip-transform-rules",
            p => ShowTab(p, _ => p.GetWindow<EquipTransformDetailWin>()!.Show())
        );
        yield return Screen("equip-book", p => ShowTab(p, view => view.OnClickTuJian()), seconds: 1.8f);
        yield return Screen(
            "equip-book-gear",
            p =>
                ShowTab(
                    p,
                    view =>
                    {
                        view.OnClickTuJian();
                        // The book window is opened by the click above, so its equipment page is
                        // asked for only after 0.6 seconds.
                        CoroutineUtil.StartDelayExec(0.6f, () => p.GetWindow<TuJianWin>()!.ShowEquipment());
                    }
                ),
            seconds: 1.8f
        );
        yield return Screen("equip-book-levels", p => ShowTab(p, _ => p.GetWindow<TuJianCollectionWin>()!.Show()));
        yield return Screen("equip-book-page", p => ShowTab(p, _ => TuJianEquipWin.ShowByLook(1030305)));
        yield return Screen(
            "equip-compare",
            p =>
                ShowTab(
                    p,
                    _ =>
                    {
                        OpenBag(1010401);
                        // Compare acts on the detail window that OpenBag has just opened, hence
                        // the half second between them.
                        CoroutineUtil.StartDelayExec(0.5f, () => p.GetWindow<EquipDetailWin>()!.OnClickCompare());
                    }
                ),
            seconds: 1.8f
        );
        yield return Screen("equip-look", p => ShowTab(p, _ => EquipDetailWin.ShowByLook(1030305)));
        // The tab is up long before the picture, and the tip closes two seconds after it shows: the change comes
        // when the wait for the server would end, so the picture catches the tip counting up.
        yield return Screen(
            "equip-ability-tip",
            p =>
                ShowTab(
                    p,
                    _ =>
                        CoroutineUtil.StartDelayExec(
                            GameDB.ServerFetchSeconds,
                            () => EventManger.Instance.Trigger(EventName.EVENT_ABILITY_CHANGE, 1200, 1350)
                        )
                ),
            seconds: 1.6f
        );
        yield return Screen("equip-compose", p => ShowTab(p, view => view.OnClickBatchDecomposeButton()));
        yield return Screen(
            "equip-compose-ready",
            p =>
                ShowTab(
                    p,
                    view =>
                    {
                        // Three more pushes of 1010301 join the one from Seed. They must come
                        // before the compose window opens and its automatic choice runs half a
                        // second later.
                        for (var i = 0; i < 3; i++)
                            GameDB.Instance.PlayerEquipProxy.PushEquip(1010301, 1, null);
                        view.OnClickBatchDecomposeButton();
                        CoroutineUtil.StartDelayExec(
                            0.5f,
                            () => p.GetWindow<EquipComposeWin>()!.OnClickAutoComposeButton()
                        );
                    }
                ),
            seconds: 1.6f
        );
        yield return Screen("equip-decompose-batch", p => ShowTab(p, _ => DecomposeBatchWin1.ShowBySelect()));
        yield return Screen(
            "equip-decompose-single",
            p =>
                ShowTab(
                    p,
                    _ =>
                    {
                        // Takes the first uid offered for decomposing. The list must not be empty,
                        // which is why this runs after Seed has filled the bag.
                        var spare = GameDB.Instance.PlayerEquipProxy.GetBatchDecomposeUid()[0];
                        DeComposeWin.ShowBySelectId(spare, null);
                    }
                )
        );
        yield return Screen("equip-trial-offer", p => ShowTab(p, _ => TryFreeWeaponWin.ShowWin(_ => { })));
        yield return Screen(
            "equip-weapon-guide",
            p =>
                ShowTab(
                    p,
                    view =>
                        TryWeaponGuideWin.ShowByCallback(
                            () => { },
                            (Engine.UI.RectTransform)view.MainWeaponToggle.Transform
                        )
                ),
            seconds: 1.6f
        );
    }

    /// <summary>
    /// Fills the global player data, so it adds to whatever is there: a second call in the same
    /// game would push the pieces and items again. ShowTab calls it once for each entry.
    /// </summary>
    private static void Seed()
    {
        var db = GameDB.Instance;
        foreach (var id in BagPieces)
            db.PlayerEquipProxy.PushEquip(id, 1, null);
        LogicUtil.AddItem(AppConst.ExpId, 6000, "gallery");
        LogicUtil.AddItem(AppConst.GoldId, 12400, "gallery");
        LogicUtil.AddItem(60001, 6, "gallery");
        LogicUtil.AddItem(70001, 3, "gallery");
        LogicUtil.AddItem(AppConst.TransformLockId, 2, "gallery");
        db.PlayerEquipProxy.PushEquip(7000205, 1, null);
        db.PlayerEquipProxy.PushEquip(10000401, 1, null);
        db.PlayerEquipProxy.PushEquip(8000301, 1, null);
        db.PlayerEquipProxy.PushEquip(9000401, 1, null);
        db.PlayerEquipProxy.PushEquipFragment(50080401, 14);
        db.PlayerEquipProxy.PushEquipFragment(50120201, 5);
        // Equip takes the uid of an owned piece and not its equipment id, so the four pieces
        // pushed above are found again by id here. This has to follow their pushes.
        foreach (var item in db.PlayerEquipProxy.GetAllHaveEquipDic().Values)
            if (item.mEquipId is 10000401 or 8000301 or 9000401 or 7000205)
                db.PlayerEquipProxy.Equip(item.mUid);
        // Needs a main weapon to be worn by now; with none the lookup gives null and this line
        // throws.
        db.PlayerEquipProxy.Strength(db.PlayerEquipProxy.GetCurrentEquipByType(EquipType.MainWeapon)!.mUid, 2);
    }

    // Stops game time, so the picture shows the tweens where they are.
    private static (float, Action<EquipDetailWin>) Freeze(float at) => (at, _ => Engine.Timing.Time.TimeScale = 0f);

    /// <summary>
    /// Serves as the opening action for Detail when the steps work on the worn main weapon.
    /// </summary>
    private static void Worn() => OpenWorn(EquipType.MainWeapon);

    // A spare sight whose second line is a buff line, the accessory's own kind of line.
    private static void OpenAccessoryWithBuffLine()
    {
        // Every owned copy gets the two lines, so it doesn't matter which of them OpenBag then
        // picks.
        foreach (var item in GameDB.Instance.PlayerEquipProxy.GetAllHaveEquipDic().Values)
            if (item.mEquipId == 6010201)
                item.Transform([1203, 9005]);
        OpenBag(6010201);
    }

    /// <summary>
    /// Opens the unworn 1010401 from the bag. The transformation entries start from this piece.
    /// </summary>
    private static void Spare() => OpenBag(1010401);

    // Wears the spare piece first, so its window has the worn row with the way into transformation.
    private static void OpenWornSpare(int equipId)
    {
        // Only a copy that is not yet worn counts; if there is none, no window opens.
        var store = GameDB.Instance.PlayerEquipProxy;
        foreach (var item in store.GetAllHaveEquipDic().Values)
            if (item.mEquipId == equipId && !store.IsCurEquip(item.mUid))
            {
                // Equip comes first so the window finds the piece already worn. The return then
                // ends the walk over the store straight after the change and keeps a second copy
                // from being worn too.
                store.Equip(item.mUid);
                EquipDetailWin.ShowByData(item.mUid, null);
                return;
            }
    }

    // Opens the detail window, then runs each step at its time from the start; the picture is taken at `seconds`,
    // so a step just before it shows its animation under way.
    private static GalleryEntry Detail(
        string name,
        Action open,
        float seconds,
        params (float At, Action<EquipDetailWin> Do)[] steps
    ) =>
        Screen(
            name,
            p =>
                ShowTab(
                    p,
                    _ =>
                    {
                        // The window is opened first, and each step gets its own delay counted
                        // from this moment, so the steps don't wait for each other. The window is
                        // looked up when a step runs, not when it is scheduled.
                        open();
                        foreach (var (at, step) in steps)
                            CoroutineUtil.StartDelayExec(at, () => step(p.GetWindow<EquipDetailWin>()!));
                    }
                ),
            seconds
        );

    /// <summary>
    /// Opens the skin window for an owned piece with this id. Without a match nothing opens and the
    /// picture shows just the tab.
    /// </summary>
    private static void OpenSkin(int equipId)
    {
        foreach (var item in GameDB.Instance.PlayerEquipProxy.GetAllHaveEquipDic().Values)
            if (item.mEquipId == equipId)
                EquipSkinDetailWin.ShowByData(item.mUid, null);
    }

    /// <summary>
    /// Something of this type must be worn, or the null result throws here.
    /// </summary>
    private static void OpenWorn(EquipType type) =>
        EquipDetailWin.ShowByData(GameDB.Instance.PlayerEquipProxy.GetCurrentEquipByType(type)!.mUid, null);

    /// <summary>
    /// Shows the first copy that isn't worn and stops there, so duplicates open one window. If the
    /// id is missing, or its only copy is worn, it returns without opening anything.
    /// </summary>
    private static void OpenBag(int equipId)
    {
        foreach (var item in GameDB.Instance.PlayerEquipProxy.GetAllHaveEquipDic().Values)
            if (item.mEquipId == equipId && !GameDB.Instance.PlayerEquipProxy.IsCurEquip(item.mUid))
            {
                EquipDetailWin.ShowByData(item.mUid, () => { });
                return;
            }
    }

    /// <summary>
    /// The order matters: the player data is filled before the hall is shown, and the rest waits
    /// for the hall's callback. By the time the optional action runs, the top bar is shown and the
    /// equipment tab is the current child view, so the action can use its toggles and buttons.
    /// </summary>
    private static void ShowTab(PanelManager panels, Action<HallEquipView>? then = null)
    {
        Seed();
        var hall = panels.GetWindow<HallWin>()!;
        hall.Show(_ =>
        {
            panels.GetWindow<TopPlayerInfoWin>()!.Show();
            hall.SwitchChildView(HallChildViewType.Equip, true);
            then?.Invoke((HallEquipView)hall.GetChildView(HallChildViewType.Equip)!);
        });
    }

    /// <summary>
    /// The server wait is added to every picture's time, so callers give only the seconds they need
    /// beyond it. The default of 1.2 suits screens with no later steps.
    /// </summary>
    private static GalleryEntry Screen(string name, Action<PanelManager> show, float seconds = 1.2f) =>
        new("screens", name, c => HallStage.Start(c, show)) { Seconds = seconds + GameDB.ServerFetchSeconds };
}
