/*
 * Ties the hall's buttons to the tutorial: CheckGuide offers steps that point at a button, and
 * TryCompleteGuide finishes the step a tab switch fulfils. Both ask the guide proxy about one step
 * at a time and stop at the first success. A tab step's numbers must agree on both sides: Equip 5
 * is offered on the equip toggle and listed in EquipTabCompletions, and a step changed in one
 * place only would no longer be finished by its tab.
 */
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Engine.Scene;
using Cinderwake.PlayerData;
using Cinderwake.UI;

namespace Cinderwake.Hall;

public sealed partial class HallWin
{
    /// <summary>
    /// Steps that opening the equip tab can finish, tried from top to bottom; the first success
    /// ends the search, so one switch completes at most one.
    /// </summary>
    private static readonly (GuideType Type, int Step)[] EquipTabCompletions =
    [
        (GuideType.Shop, 3),
        (GuideType.Shop, 6),
        (GuideType.Equip, 5),
        (GuideType.Equip, 9),
        (GuideType.Equip, 13),
        (GuideType.Equip, 17),
        (GuideType.Skin, 1),
        (GuideType.Skin, 5),
        (GuideType.Skin, 10),
    ];

    private static PlayerGuideProxy Guide => DB.PlayerGuideProxy;

    /// <summary>Completes the tutorial step that switching to <paramref name="type"/> finishes; true when one did.</summary>
    private bool TryCompleteGuide(HallChildViewType type)
    {
        switch (type)
        {
            case HallChildViewType.Equip:
                foreach (var (guide, step) in EquipTabCompletions)
                    if (Guide.TryCompleteGuideStep(guide, step))
                        return true;
                return false;
            case HallChildViewType.Chapter:
                // Hands the proxy a follow-up that offers step 11 on the battle button, so the
                // guide can move on without a new CheckGuide pass.
                return Guide.TryCompleteGuideStep(GuideType.Shop, 10, OfferShop11OnBattleButton);
            case HallChildViewType.Shop:
                return Guide.TryCompleteGuideStep(GuideType.Shop, 1);
            case HallChildViewType.Perks:
                return Guide.TryCompleteGuideStep(GuideType.Perks, 1);
            default:
                return false;
        }
    }

    private void OfferShop11OnBattleButton()
    {
        // Without a chapter view nothing is offered here, but CheckGuide also tries Shop 11.
        if (ChapterView is { } chapter)
            TryBattleButton(GuideType.Shop, 11, chapter.GetBeginBattleRectTransform());
    }

    /// <summary>
    /// Null when the view is missing or of another type, which is why CheckGuide reaches its
    /// buttons with null-conditional access.
    /// </summary>
    private HallChapterView? ChapterView => GetChildView(HallChildViewType.Chapter) as HallChapterView;

    /// <summary>Offers the hall's tutorial steps in their fixed order; at most one starts. True when one did.</summary>
    public bool CheckGuide()
    {
        // With no view the answer is false, so CheckTrainOrGuide goes on to the resume offer.
        if (mUIRes is not { } view)
            return false;
        var chapter = ChapterView;
        var equip = view.EquipToggle.Transform;
        // The chain short-circuits, so its order is the priority: if Perks 1 and Equip 5 could
        // both start, Perks 1 does and Equip 5 waits for a later call. Step numbers need not
        // ascend, as Shop 10 is asked before Shop 6. Activity 1 is asked only while the chapter
        // tab is current.
        return Guide.TryActiveGuideStep(
                GuideType.Shop,
                1,
                [view.ShopToggle.Transform, view.ShopGiftRedPoint.Transform],
                true,
                null,
                TabHandOffset,
                GuideHandRotation.BottomToTop
            )
            || TryTab(GuideType.Perks, 1, view.PerksToggle.Transform)
            || TryPair(GuideType.Task, 1, chapter?.GetMailButton.Transform, chapter?.TaskButton.Transform)
            || (
                mCurChildViewType == HallChildViewType.Chapter
                && Try(GuideType.Activity, 1, chapter?.GetSpringFestivalBtn.Transform)
            )
            || TryTab(GuideType.Shop, 3, equip)
            || TryTab(GuideType.Shop, 10, view.ChatperToggle.Transform)
            || TryTab(GuideType.Shop, 6, equip)
            || TryBattleButton(GuideType.Shop, 11, chapter?.GetBeginBattleRectTransform())
            || Try(GuideType.DifficultyChapter, 1, chapter?.HardToggle.Transform)
            || Try(GuideType.GetStrong, 1, chapter?.GetStrongButton.Transform, () => chapter?.SetButtonLayout(false))
            || TryBattleButton(GuideType.Equip, 1, chapter?.GetBeginBattleRectTransform())
            || TryTab(GuideType.Equip, 5, equip, CheckEquipGuideEquipment)
            || TryTab(GuideType.Equip, 9, equip)
            || TryTab(GuideType.Equip, 13, equip)
            || TryTab(GuideType.Equip, 17, equip)
            || TryTab(GuideType.Skin, 1, equip)
            || TryTab(GuideType.Skin, 5, equip)
            || TryTab(GuideType.Skin, 10, equip);
    }

    // A tab of the bottom bar is pointed at from above, so the hand leaves its name readable.
    private static readonly Vector2 TabHandOffset = new(0, 40);

    // The battle button carries its energy cost under its name: the hand points at it from just below.
    private static readonly Vector2 BattleHandOffset = new(0, -50);

    private static bool TryBattleButton(GuideType type, int step, Transform? target) =>
        Guide.TryActiveGuideStep(type, step, [target], true, null, BattleHandOffset);

    /// <summary>
    /// Passes two targets and leaves the remaining arguments, the force flag included, at the
    /// proxy's defaults.
    /// </summary>
    private static bool TryPair(GuideType type, int step, Transform? first, Transform? second) =>
        Guide.TryActiveGuideStep(type, step, [first, second]);

    private static bool Try(GuideType type, int step, Transform? target, Action? beginAction = null) =>
        Guide.TryActiveGuideStep(type, step, [target], true, beginAction);

    /// <summary>
    /// Unlike Try, sets the hand's offset and rotation to suit the bottom bar.
    /// </summary>
    private static bool TryTab(GuideType type, int step, Transform? target, Action? beginAction = null) =>
        Guide.TryActiveGuideStep(type, step, [target], true, beginAction, TabHandOffset, GuideHandRotation.BottomToTop);

    /// <summary>
    /// Begin action of Equip 5: pushes each first-drop equip the player lacks, so the step has them
    /// to work with. The ownership test keeps a repeated run from adding those already held.
    /// </summary>
    private static void CheckEquipGuideEquipment()
    {
        var equip = DB.PlayerEquipProxy;
        foreach (var id in AppConst.FirstDropEquipIds)
            if (!equip.IsHaveEquip(id))
                equip.PushEquip(id, 1, null);
    }

    /// <summary>
    /// Closing the mail window offers Skin 1 alone, not the whole CheckGuide chain.
    /// </summary>
    private void OnUIHide(object[] args)
    {
        if (args.Length == 0 || mUIRes is not { } view)
            return;
        // Convert.ToInt32 takes a boxed enum as well as a boxed int, so the event may carry
        // either.
        if (Convert.ToInt32(args[0], System.Globalization.CultureInfo.InvariantCulture) == (int)ViewName.Mail)
            TryTab(GuideType.Skin, 1, view.EquipToggle.Transform);
    }
}
