/*
 * Lessons come in pairs: a CheckTrainGuide method asks the guide proxy for a step through Ask, and
 * its Complete counterpart reports the step done and gives shooting back. What a lesson changes
 * sits in the start action handed to the proxy, not in the asking method itself. Ready stages ask
 * for most lessons, while the reload lesson waits for an enemy wave event. Aim, reload and throw
 * are completed by events from TrainEvents, and the two weapon lessons through public methods. The
 * first chapter's death talk goes straight to GuideWin instead and uses its own completion
 * callback.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Hall;
using Cinderwake.PlayerData;
using Cinderwake.UI;

namespace Cinderwake.BattleUI;

/// <summary>
/// The training chapter's control lessons (aim, switch weapons, reload, throw), its tips, and the first chapter's
/// free revive with a talk: each lesson holds the battle until the player does what it shows.
/// </summary>
public sealed partial class BattleWin
{
    private const int AimStep = 1;
    private const int SecondGunStep = 2;
    private const int FirstGunStep = 5;
    private const int ReloadStep = 6;
    private const int ThrowStep = 7;
    /// <summary>
    /// SkillStep is compared with the stage's CurStep, and ReloadWaveStep with the number carried
    /// by the enemy step event. Neither is a guide step, unlike the constants above.
    /// </summary>
    private const int SkillStep = 3;
    private const int ReloadWaveStep = 2;
    private const int LessonGrenades = 3;
    private const int LastDeadTalk = 4;
    private static readonly Vector2 AimHandOffset = new(0, 200);

    // The weapon buttons sit in a column with their ammo counts at the bottom middle: the hand points up at a
    // button's lower left corner, on the button, so that a press where it points presses it and no count is hidden.
    private static readonly Vector2 GunHandOffset = new(-63, -20);

    /// <summary>
    /// Counts first chapter deaths to choose the talk, and starts again at zero whenever the events
    /// are registered.
    /// </summary>
    private int mDeadCount;
    private List<(string, EventManger.EventFunc)>? _trainEvents;

    /// <summary>
    /// Built on first use and then kept, so removal walks the very same name and handler pairs that
    /// were registered. A lesson event added here is both registered and unregistered.
    /// </summary>
    private List<(string, EventManger.EventFunc)> TrainEvents =>
        _trainEvents ??= [
            (EventName.EVENT_F_CAMERA, OnEnterShelter),
            (EventName.EVENT_N_CAMERA, OnHoldAim),
            (EventName.EVENT_ENEMY_GOTO_NEXT_STEP, OnEnemyGoToNextStep),
            (EventName.EVENT_READY_FIRE, CheckTrainGuide1Complete),
            (EventName.EVENT_THROW_BOOM, CheckTrainGuide7Complete),
            (EventName.EVENT_WEAPON_RELOAD_START, CheckTrainGuide6Complete),
            (EventName.EVENT_GUIDE_SHOW, OnGuideShow),
            (EventName.EVENT_GUIDE_HIDE, OnGuideHide),
        ];

    private static PlayerGuideProxy Guide => DB.PlayerGuideProxy;

    private static bool IsTrainStart =>
        Stage is { } stage && stage.CurChapterId == AppConst.TrainChapterId && stage.CurStep == 1;

    private void AddTrainEvent()
    {
        mDeadCount = 0;
        foreach (var (name, handler) in TrainEvents)
            EventManger.Instance.Register(name, handler);
    }

    private void RemoveTrainEvent()
    {
        foreach (var (name, handler) in TrainEvents)
            EventManger.Instance.Unregister(name, handler);
    }

    private static void SetCanShoot(bool on)
    {
        if (Stage is { } stage)
            stage.isCanShoot = on;
    }

    /// <summary>
    /// With raycasts unblocked, touches pass through the whole HUD to what lies behind it, so its
    /// buttons stop reacting until this is called with true.
    /// </summary>
    private void SetHudTouch(bool blocks)
    {
        if (mUIRes?.GameObject.GetComponent<CanvasGroup>() is { } group)
            group.BlocksRaycasts = blocks;
    }

    /// <summary>
    /// Supplies the training guide type and wraps the single target in a list. The start action is
    /// passed on for the proxy to run, so callers must not assume its changes have happened merely
    /// because they asked.
    /// </summary>
    private bool Ask(
        int step,
        Transform? target,
        bool force,
        Action start,
        Vector2 hand = default,
        GuideHandRotation rotation = GuideHandRotation.Auto
    ) => Guide.TryActiveGuideStep(GuideType.Train, step, [target], force, start, hand, rotation);

    /// <summary>Asks for the lessons of the stage that just became ready.</summary>
    public void CheckMissionReadyGuide()
    {
        CheckTrainGuide1();
        CheckTrainGuide2();
        // The lesson to go back to the first gun makes sense only while the second one, index 1,
        // is in hand. Otherwise the step is jumped, so that the sequence does not wait for a
        // switch already made.
        if (Player?.GetCurrentWeaponIndex() == 1)
            CheckTrainGuide5();
        else
            Guide.JumpGuideStep(GuideType.Train, FirstGunStep);
        CheckTrainGuide7();
        // Switched on for the third stage step of the training chapter while a guide runs;
        // completing the reload lesson switches it off again.
        if (
            Guide.IsInGuide
            && Stage is { } stage
            && stage.CurChapterId == AppConst.TrainChapterId
            && stage.CurStep == SkillStep
        )
            Player?.SetAllWeaponUnless5(true);
        CheckTryWeaponTalkGuide();
    }

    public void CheckTrainGuide1()
    {
        if (mUIRes is not { } view || !Guide.IsCurrentStep(GuideType.Train, AimStep))
            return;
        // Touch is on while the lesson is being asked for, and the start action turns it off. The
        // step check above keeps a call made at another step from changing touch at all.
        SetHudTouch(true);
        Ask(
            AimStep,
            view.Boom.Transform,
            false,
            () =>
            {
                SetHudTouch(false);
                view.Weapon2GuideRoot?.SetActive(false);
                view.BoomGuideRoot?.SetActive(false);
                SetCanShoot(false);
                // Tops the grenades up to three without taking any away: a player with 1 gets 2
                // more, and one with 5 gets Max(0, -2), which is 0.
                if (Player is { } player)
                    player.AddBoom(Math.Max(0, LessonGrenades - player.boomNum));
            },
            AimHandOffset
        );
    }

    public void CheckTrainGuide2()
    {
        if (mUIRes is not { } view)
            return;
        Ask(
            SecondGunStep,
            view.SelectGun2.Transform,
            true,
            () =>
            {
                // The aim lesson hid this button's root, so it has to return before the hand can
                // point at it.
                view.Weapon2GuideRoot?.SetActive(true);
                view.BoomGuideRoot?.SetActive(false);
                SetCanShoot(false);
            },
            GunHandOffset,
            GuideHandRotation.TopToBottom
        );
    }

    public void CheckTrainGuide5()
    {
        if (mUIRes is not { } view)
            return;
        Ask(
            FirstGunStep,
            view.SelectGun1.Transform,
            true,
            () =>
            {
                SetCanShoot(false);
                view.BoomGuideRoot?.SetActive(false);
                // Holds the enemy steps during the lesson. CheckTrainGuide5Complete sends the same
                // event with false, and the two must stay paired or the waves remain paused.
                EventManger.Instance.Trigger(EventName.EVENT_ENEMY_STEP_PAUSE, true);
            },
            GunHandOffset,
            GuideHandRotation.TopToBottom
        );
    }

    public void CheckTrainGuide6()
    {
        if (mUIRes is not { } view || !Guide.IsCurrentStep(GuideType.Train, ReloadStep))
            return;
        // The wave may turn while the gun is raised and its buttons are put away: the lesson brings them back,
        // since it lowers the gun anyway, rather than waiting for a wave that does not come again.
        ShowGunUI();
        // Read once, so the button the hand points at and the gun changed in the start action are
        // the same one. Without a player it falls back to 0, the first gun.
        var index = Player?.GetCurrentWeaponIndex() ?? 0;
        Ask(
            ReloadStep,
            index == 0 ? view.SelectGun1.Transform : view.SelectGun2.Transform,
            true,
            () =>
            {
                Player?.SetHarfCapacity(index);
                SetCanShoot(false);
                view.BoomGuideRoot?.SetActive(false);
            },
            GunHandOffset,
            GuideHandRotation.TopToBottom
        );
    }

    public void CheckTrainGuide7()
    {
        if (mUIRes is not { } view)
            return;
        Ask(ThrowStep, view.Boom.Transform, true, () => SetCanShoot(false));
    }

    /// <summary>
    /// Undoes the touch and shooting locks of the aim lesson. The roots it hid are not restored
    /// here: the second gun lesson brings back the weapon root, and the next onReady brings back
    /// both.
    /// </summary>
    public void CheckTrainGuide1Complete(object[] args) =>
        Guide.TryCompleteGuideStep(
            GuideType.Train,
            AimStep,
            () =>
            {
                SetHudTouch(true);
                SetCanShoot(true);
            }
        );

    /// <summary>The player's own tap on a weapon button ends the weapon lessons.</summary>
    public void CheckTrainGuide2Complete() =>
        Guide.TryCompleteGuideStep(GuideType.Train, SecondGunStep, () => SetCanShoot(true));

    public void CheckTrainGuide5Complete() =>
        Guide.TryCompleteGuideStep(
            GuideType.Train,
            FirstGunStep,
            () =>
            {
                SetCanShoot(true);
                EventManger.Instance.Trigger(EventName.EVENT_ENEMY_STEP_PAUSE, false);
            }
        );

    public void CheckTrainGuide6Complete(object[] args) =>
        Guide.TryCompleteGuideStep(
            GuideType.Train,
            ReloadStep,
            () =>
            {
                Player?.SetAllWeaponUnless5(false);
                SetCanShoot(true);
            }
        );

    public void CheckTrainGuide7Complete(object[] args) =>
        Guide.TryCompleteGuideStep(GuideType.Train, ThrowStep, () => SetCanShoot(true));

    /// <summary>
    /// The first tip stays up between the two camera events, and only on the opening step of the
    /// training chapter.
    /// </summary>
    private void OnEnterShelter(object[] args)
    {
        if (IsTrainStart)
            mUIRes?.TrainTip1?.SetActive(true);
    }

    private void OnHoldAim(object[] args)
    {
        if (IsTrainStart)
            mUIRes?.TrainTip1?.SetActive(false);
    }

    private void OnEnemyGoToNextStep(object[] args)
    {
        if (Stage is not { } stage || !GamePlayModeUtil.IsTimeLimit(stage.PlayMode))
            return;
        // Only wave number 2 in a time limited mode asks for the reload lesson. Other numbers, or
        // an event without values, do nothing.
        if (
            args.Length > 0
            && Convert.ToInt32(args[0], System.Globalization.CultureInfo.InvariantCulture) == ReloadWaveStep
        )
            CheckTrainGuide6();
    }

    private void OnGuideShow(object[] args)
    {
        mUIRes?.NoticeGuideRoot?.SetActive(false);
        Player?.LostHold();
    }

    private void OnGuideHide(object[] args) => mUIRes?.NoticeGuideRoot?.SetActive(true);

    /// <summary>In the first chapter a death is never the end: a talk, then a tap revives. True when it took over.</summary>
    public bool CheckChapter1DeadGuide(object[] args)
    {
        if (Stage is not { } stage || stage.CurChapterId != AppConst.FirstChapterId)
            return false;
        // Talks follow the number of deaths and stop at the last one: the first death shows talk
        // 1, while the fourth and the seventh both show talk 4.
        mDeadCount++;
        // Shooting stays off during the talk; CheckChapter1DeadGuideComplete turns it back on.
        SetCanShoot(false);
        stage.Continue();
        if (PanelManager.Exists && PanelManager.Live.GetWindow<GuideWin>() is { } guide)
            guide.ShowGuide(
                GuideType.Chapter1Dead,
                Math.Min(mDeadCount, LastDeadTalk),
                [],
                true,
                Vector2.Zero,
                GuideHandRotation.Auto,
                true,
                CheckChapter1DeadGuideComplete
            );
        return true;
    }

    /// <summary>
    /// Called back by GuideWin when the talk is done. The revive itself happens through the event,
    /// since CheckChapter1DeadGuide only continues the stage and opens the talk.
    /// </summary>
    public void CheckChapter1DeadGuideComplete()
    {
        EventManger.Instance.Trigger(EventName.EVENT_REVIVE_SUCCESS);
        SoundManager.Instance?.PlayGamePlayerRevive();
        SetCanShoot(true);
        if (PanelManager.Exists)
            PanelManager.Live.GetWindow<GuideWin>()?.RestoreTarget([], [], []);
    }
}
