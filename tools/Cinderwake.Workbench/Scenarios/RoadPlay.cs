using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.BattleUI;
using Cinderwake.BattleUI.Skills;
using Cinderwake.Content.Screens.Sdk;
using Cinderwake.Content.Tables;
using Cinderwake.Engine.Input;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.UI;
using Cinderwake.Hall;
using Cinderwake.PlayerData;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>What a caller's lesson follower did on one turn of a fight.</summary>
internal enum LessonTurn
{
    /// <summary>No lesson was up.</summary>
    None,

    /// <summary>A lesson was up and was followed.</summary>
    Followed,

    /// <summary>The game was left (restarted) during the lesson.</summary>
    Left,
}

/// <summary>The steps a player takes on the way through a battle: fighting it, leaving its settlement, the hall.</summary>
internal static partial class RoadPlay
{
    private const float CoverSeconds = 1f;
    private const float LowMagazine = 0.3f;

    private static SettlementWin? Settlement => PanelManager.Instance?.GetWindow<SettlementWin>();

    private static SkillSelectWin? SkillSelect => PanelManager.Instance?.GetWindow<SkillSelectWin>();

    private static BattleReviveWin? Revive =>
        PanelManager.Instance?.GetWindow<BattleReviveWin>() is { IsActive: true, IsClosing: false } win ? win : null;

    private static GuideWin? Guide =>
        PanelManager.Instance?.GetWindow<GuideWin>() is { IsActive: true } win ? win : null;

    /// <summary>
    /// Fights as a fair player does until the settlement opens: holds the screen so the soldier leaves cover,
    /// drags the crosshair onto the enemy nearest it (the gun fires while it rests on one), lets go to take cover
    /// and reloads a low magazine there; throws a grenade when the enemies' health stops falling; does what each
    /// lesson points at, takes a skill at every slot machine and, when the soldier falls, the revive offered. The
    /// thumb sets how quick and steady the aim is.
    /// </summary>
    public static void FightUntilSettlement(ScenarioDriver play, float seconds, Thumb? thumb = null)
    {
        if (!Fight(play, seconds, () => Settlement is { IsActive: true }, thumb))
            throw new ScenarioFailure($"no settlement after {seconds} s ({Situation()})");
    }

    /// <summary>
    /// Fights as <see cref="FightUntilSettlement"/> does until the condition holds or the time is up. A caller that
    /// follows the lessons itself passes <paramref name="lessons"/>; the fight ends early once it has left the game.
    /// </summary>
    public static bool Fight(
        ScenarioDriver play,
        float seconds,
        Func<bool> done,
        Thumb? thumb = null,
        Func<LessonTurn>? lessons = null
    )
    {
        thumb ??= Thumb.Sure;
        var input = InputSystem.Of(play.World);
        var centre = new Vector2(input.ScreenWidth / 2f, input.ScreenHeight / 2f);
        var limit = play.Frame + (int)(seconds / ScenarioDriver.FrameSeconds);
        var stall = (Health: float.MaxValue, Since: play.Frame);
        while (!done())
        {
            if (play.Frame >= limit)
            {
                input.SetPointer(centre, false);
                return false;
            }
            if (lessons is not null)
            {
                var turn = lessons();
                if (turn == LessonTurn.Left)
                    return true;
                if (turn == LessonTurn.Followed)
                {
                    input.SetPointer(centre, false);
                    continue;
                }
            }
            else if (Guide is not null)
            {
                input.SetPointer(centre, false);
                FollowLesson(play);
                continue;
            }
            if (SkillSelect is { IsActive: true })
            {
                input.SetPointer(centre, false);
                if (!PickSkill(play, lessons))
                    return true;
                continue;
            }
            if (Revive is not null)
            {
                input.SetPointer(centre, false);
                TakeRevive(play);
                continue;
            }
            if (WatchAd(play))
                continue;
            if (!HasTarget())
            {
                input.SetPointer(centre, false);
                play.Seconds(0.25f);
                continue;
            }
            HoldAndAim(play, centre, thumb.PeekSeconds, thumb);
            input.SetPointer(centre, false);
            play.Seconds(CoverSeconds / 2);
            if (Stalled(play, ref stall))
                ThrowGrenade(play);
            if (!LessonUp && MagazineLow())
                ReloadInCover(play);
            play.Seconds(CoverSeconds / 2);
        }
        input.SetPointer(centre, false);
        return true;
    }

    private const int StallFrames = 8 * 60;

    /// <summary>
    /// True when the enemies' health has not fallen for a while: they are out of the crosshair's reach, behind
    /// cover. Restarts the wait each time it answers.
    /// </summary>
    private static bool Stalled(ScenarioDriver play, ref (float Health, int Since) stall)
    {
        var health = Game.Level.GamePlay is { } stage ? stage.GetAliveEnemy().Sum(e => e.CurHp) : 0f;
        if (health < stall.Health)
        {
            stall = (health, play.Frame);
            return false;
        }
        if (play.Frame - stall.Since < StallFrames)
            return false;
        stall = (health, play.Frame);
        return true;
    }

    /// <summary>A grenade over the cover they hide behind, as a player does, when one is left.</summary>
    private static void ThrowGrenade(ScenarioDriver play)
    {
        if (PlayerController.Instance?.Target is not { boomNum: > 0 } || play.Find("Boom") is not { } button)
            return;
        play.Tap(button);
        play.Seconds(1f);
    }

    /// <summary>What the battle looks like, for a failure message.</summary>
    internal static string Situation()
    {
        var stage = Game.Level.GamePlay;
        var guide = Cinderwake.Data.GameDB.Instance.PlayerGuideProxy;
        var windows = PanelManager.Instance is { } panels
            ? string.Join(",", panels.Windows.Where(w => w.IsActive).Select(w => w.GetType().Name))
            : "";
        var alive = stage is null
            ? ""
            : string.Join(
                ",",
                stage
                    .GetAliveEnemy()
                    .Select(e => $"{e.GameObject.Name}@{e.Position.X:0.#}/{e.Position.Y:0.#}/{e.Position.Z:0.#}")
            );
        return $"step {stage?.CurStep}, {stage?.GetAliveEnemyCount()} enemies alive ({alive}), "
            + $"lesson {guide.CurGuideType}/{guide.CurGuideStep}, hp {PlayerController.Instance?.Target?.CurHp}, "
            + $"gun {PlayerController.Instance?.Target?.GetCurrentWeaponIndex()} with {Hand?.Capacity} rounds, "
            + $"windows {windows}, time scale {Engine.Timing.Time.TimeScale}, "
            + $"video {(Cinderwake.Data.GameDB.Instance.PlayerVideoProxy.IsRunning ? "running" : "idle")}"
            + $"{(LocalAdNetwork.Current?.Card is null ? "" : " with its card up")}";
    }

    /// <summary>Waits for the chapter's stage to begin, tapping through the story told before its battle.</summary>
    public static void WaitForStage(ScenarioDriver play, int chapterId)
    {
        var input = InputSystem.Of(play.World);
        var centre = new Vector2(input.ScreenWidth / 2f, input.ScreenHeight / 2f);
        var limit = play.Frame + (int)(40f / ScenarioDriver.FrameSeconds);
        while (Game.Level.GamePlay is not { IsBegin: true } stage || stage.CurChapterId != chapterId)
        {
            if (play.Frame >= limit)
                throw new ScenarioFailure($"timed out after 40 s waiting for the stage of chapter {chapterId}");
            if (PanelManager.Instance?.GetWindow<EachTakingWin>() is { IsActive: true })
            {
                play.Tap(centre);
                play.Seconds(0.3f);
            }
            else
                play.Frames(1);
        }
    }

    /// <summary>
    /// Holds the pointer down and drags it as a player's thumb does, turning the view towards the enemy nearest the
    /// crosshair; lets go early when a lesson or the slot machine comes up, or the magazine runs low, and takes the
    /// revive offered when the soldier falls.
    /// </summary>
    internal static void HoldAndAim(
        ScenarioDriver play,
        Vector2 centre,
        float seconds,
        Thumb? thumb = null,
        Func<bool>? until = null
    )
    {
        thumb ??= Thumb.Sure;
        var input = InputSystem.Of(play.World);
        var pointer = centre;
        input.SetPointer(pointer, true);
        var frames = (int)MathF.Ceiling(seconds / ScenarioDriver.FrameSeconds);
        var reaction = (int)(thumb.ReactionSeconds / ScenarioDriver.FrameSeconds);
        Cinderwake.Enemies.Enemy? marked = null;
        var noticing = reaction;
        for (var f = 0; f < frames && until?.Invoke() != true; f++)
        {
            var held = HeldFrame(play, input, centre, ref pointer, f, frames);
            if (held == Held.Over)
                return;
            if (held == Held.Revived)
                continue;
            if (AimOffset(centre, e => thumb.HasGivenUp(e, play.Frame), thumb.HeadFirst) is not var (offset, enemy))
                continue;
            // A new target is seen only after the reaction time; until then the thumb stays where it was.
            if (enemy != marked)
            {
                marked = enemy;
                noticing = reaction;
            }
            if (noticing-- > 0)
                continue;
            thumb.Held(enemy, play.Frame);
            pointer = Drag(input, pointer, (offset + thumb.Wobble(-noticing)) * thumb.Gain);
        }
    }

    /// <summary>How a frame with the thumb held down went.</summary>
    private enum Held
    {
        Aiming,
        Revived,
        Over,
    }

    /// <summary>
    /// Plays one frame with the thumb held down: the hold is over once a lesson, the skill pick or the settlement is up,
    /// or, past half the time, the magazine runs dry; a fallen soldier is revived and the thumb starts again from the
    /// middle.
    /// </summary>
    private static Held HeldFrame(
        ScenarioDriver play,
        InputSystem input,
        Vector2 centre,
        ref Vector2 pointer,
        int frame,
        int frames
    )
    {
        play.Frames(1);
        if (LessonUp || SkillSelect is { IsActive: true } || Settlement is { IsActive: true })
            return Held.Over;
        if (Revive is not null)
        {
            input.SetPointer(centre, false);
            TakeRevive(play);
            pointer = centre;
            return Held.Revived;
        }
        if (frame > frames / 2 && MagazineEmpty())
            return Held.Over;
        return Held.Aiming;
    }

    /// <summary>Drags the held pointer by <paramref name="move"/>, kept on the screen.</summary>
    private static Vector2 Drag(InputSystem input, Vector2 pointer, Vector2 move)
    {
        pointer = Vector2.Clamp(
            pointer + move,
            Vector2.One,
            new Vector2(input.ScreenWidth - 1, input.ScreenHeight - 1)
        );
        input.SetPointer(pointer, true);
        return pointer;
    }

    /// <summary>
    /// Keeps <paramref name="thumb"/> down and drags the crosshair onto the point <paramref name="mark"/> names each
    /// frame (none: the thumb rests), as a player does who has picked what to shoot; stops early like
    /// <see cref="HoldAndAim"/>. The thumb stays down where it is when this returns, so the next call carries on the drag.
    /// </summary>
    internal static void HoldAndAimAt(ScenarioDriver play, HeldDrag thumb, float seconds, Func<Vector3?> mark)
    {
        var input = InputSystem.Of(play.World);
        var centre = new Vector2(input.ScreenWidth / 2f, input.ScreenHeight / 2f);
        var frames = (int)MathF.Ceiling(seconds / ScenarioDriver.FrameSeconds);
        for (var f = 0; f < frames; f++)
        {
            var pointer = thumb.Pointer;
            var held = HeldFrame(play, input, centre, ref pointer, f, frames);
            if (held == Held.Over)
                return;
            if (held == Held.Revived)
            {
                thumb.Lost();
                continue;
            }
            if (Engine.Rendering.Camera.Main is not { } camera || CameraManager.Instance is not { } view)
                continue;
            // Each drag report turns the view a third of the screen's degrees per pixel at 60 frames a second.
            thumb.Toward(
                camera,
                mark(),
                view.DegreesPerPixel * Engine.Maths.MathX.Clamp01(Engine.Timing.Time.DeltaTime * 20f)
            );
        }
    }

    /// <summary>
    /// Where a player aims to shoot up a vehicle: a part of its hull or wheels that shows to the camera, not a rider
    /// aboard; its middle when none shows.
    /// </summary>
    internal static Vector3 HullPoint(Cinderwake.Enemies.Vehicle vehicle, Engine.Rendering.Camera camera)
    {
        var eye = camera.Transform.Position;
        foreach (var part in vehicle.GameObject.GetComponentsInChildren<Collider>())
        {
            if (
                !part.IsActiveAndEnabled
                || part.IsTrigger
                || part.GetComponentInParent<Cinderwake.Enemies.Enemy>() is not null
            )
                continue;
            var point = part.Transform.TransformPoint(part.Center);
            var along = point - eye;
            if (along.LengthSquared() < 1e-4f)
                continue;
            if (
                Physics.Raycast(eye, Vector3.Normalize(along), out var hit, along.Length() + 1f, ShotMask)
                && hit.Collider == part
            )
                return point;
        }
        return vehicle.Position + new Vector3(0f, 0.5f, 0f);
    }

    /// <summary>A lesson holds the battle: the overlay, or the new weapon's introduction before it.</summary>
    private static bool LessonUp =>
        Guide is not null
        || PanelManager.Instance?.GetWindow<Cinderwake.Equipment.Trial.TryWeaponGuideWin>() is { IsActive: true };

    private static bool HasTarget() => Game.Level.GamePlay is { } stage && stage.GetAliveEnemy().Any();

    private static PersonControl.HandWeapon? Hand => PlayerController.Instance?.Target?.PersonControl?.CurrentHand;

    private static bool MagazineLow() =>
        Hand is { Record.CartridgeCapacity: > 0 } hand && hand.Capacity < hand.Record.CartridgeCapacity * LowMagazine;

    private static bool MagazineEmpty() => Hand is { Capacity: <= 0 };

    /// <summary>Behind cover, taps the button of the gun in hand, which reloads it.</summary>
    private static void ReloadInCover(ScenarioDriver play)
    {
        var index = PlayerController.Instance?.Target?.GetCurrentWeaponIndex() ?? 0;
        if (play.Find(index == 0 ? "SelectGun1" : "SelectGun2") is { } button)
            play.Tap(button);
    }

    /// <summary>
    /// From the crosshair to the enemy to shoot, in screen pixels, passing over those the thumb has given up on;
    /// none when none shows. That is the boss while it is on screen, since its stage sends soldiers for as long as it
    /// stands, and otherwise the enemy nearest the crosshair.
    /// </summary>
    private static (Vector2 Offset, Cinderwake.Enemies.Enemy Enemy)? AimOffset(
        Vector2 centre,
        Func<Cinderwake.Enemies.Enemy, bool>? passOver = null,
        bool headFirst = false
    )
    {
        var camera = Engine.Rendering.Camera.Main;
        if (camera is null || Game.Level.GamePlay is not { } stage)
            return null;
        var input = InputSystem.Of(Engine.Scene.World.Current);
        (Vector2 Offset, Cinderwake.Enemies.Enemy Enemy)? best = null;
        var bestReach = 0f;
        foreach (var enemy in stage.GetAliveEnemy())
        {
            if (passOver?.Invoke(enemy) == true)
                continue;
            var screen = camera.WorldToScreenPoint(AimPoint(enemy, camera, headFirst));
            if (screen.Z <= 0f)
                continue;
            var offset = new Vector2(screen.X, screen.Y) - centre;
            var boss = enemy.GameObject.GetComponent<Cinderwake.Enemies.Bosses.BossAI>() is not null;
            if (boss && screen.X >= 0 && screen.X < input.ScreenWidth && screen.Y >= 0 && screen.Y < input.ScreenHeight)
                return (offset, enemy);
            var reach = offset.Length();
            if (best is null || reach < bestReach)
            {
                best = (offset, enemy);
                bestReach = reach;
            }
        }
        return best;
    }

    /// <summary>The soldier fell: a player takes the revive the offer holds out, for a video.</summary>
    private static void TakeRevive(ScenarioDriver play)
    {
        play.Seconds(0.5f);
        // The offer may press its own button, for a video that is then already playing.
        if (WatchAd(play))
            return;
        if (Revive is not null && play.Find("ReviveBtn") is { } button)
        {
            play.Tap(button);
            play.WaitUntil(
                "the video or the end of the offer",
                () => LocalAdNetwork.Current?.Card is not null || Revive is null,
                PlayerVideoProxy.UnblockSeconds
            );
            WatchAd(play);
        }
        play.Seconds(0.5f);
    }

    /// <summary>When a video card is up, sits through it and presses its close once it may be closed.</summary>
    public static bool WatchAd(ScenarioDriver play)
    {
        if (LocalAdNetwork.Current?.Card is null)
            return false;
        play.WaitUntil(
            "the video's close",
            () => LocalAdNetwork.Current?.Card is not { CanClose: false },
            LocalAdNetwork.CardSeconds + 5
        );
        if (LocalAdNetwork.Current?.Card is not null)
            play.Click(SdkTexts.Get("Sdk_AdClose"));
        play.Seconds(0.5f);
        return true;
    }

    /// <summary>
    /// Where a player puts the crosshair on an enemy: a part a shot can strike that nothing shields from the
    /// camera (a machine's plating or pilot rather than its shield; with <paramref name="headFirst"/>, a soldier's
    /// head when it shows, as a player does once he has seen what a head shot deals), or, when none shows, a
    /// drone's body or a soldier's chest.
    /// </summary>
    private static Vector3 AimPoint(Cinderwake.Enemies.Enemy enemy, Engine.Rendering.Camera camera, bool headFirst)
    {
        // On a boss, where the aim assist points: its active weapon.
        if (enemy.GameObject.GetComponent<Cinderwake.Enemies.Bosses.BossAI>() is { AimPoint: { } weapon })
            return weapon.Position;
        var enemyLayer = Engine.Scene.Layers.NameToLayer("Enemy");
        var eye = camera.Transform.Position;
        Vector3? shown = null;
        foreach (var part in enemy.GameObject.GetComponentsInChildren<Collider>())
        {
            if (!part.IsActiveAndEnabled || part.IsTrigger || part.GameObject.Layer != enemyLayer)
                continue;
            var point = part.Transform.TransformPoint(part.Center);
            var along = point - eye;
            if (along.LengthSquared() < 1e-4f)
                continue;
            if (
                !Physics.Raycast(eye, Vector3.Normalize(along), out var hit, along.Length() + 1f, ShotMask)
                || hit.Collider != part
            )
                continue;
            if (!headFirst || part.GameObject.Name.Contains("Head", StringComparison.Ordinal))
                return point;
            shown ??= point;
        }
        if (shown is { } seen)
            return seen;
        // A drone flies its body ("jiang") above the point it stands on; a soldier is aimed at the chest.
        if (enemy.GameObject.Transform.Find("jiang") is { } body)
            return body.Position;
        return enemy.Position + new Vector3(0f, 1.1f, 0f);
    }

    /// <summary>What the player's shots can strike: everything but aim volumes, the player, shots and the fallen.</summary>
    private static int ShotMask =>
        ~Engine.Scene.Layers.GetMask("AimBody", "ConveyorBelt", "Player", "Bullet", "Ragdoll");

    /// <summary>
    /// A lesson is up: the player taps what its hand points at, or, for a talk without a target, the screen once
    /// it may be tapped. A lesson that is done by holding the screen (the aim) is held until it lets go.
    /// </summary>
    private static void FollowLesson(ScenarioDriver play)
    {
        var input = InputSystem.Of(play.World);
        if (Cinderwake.Data.GameDB.Instance.PlayerGuideProxy.IsCurrentStep(GuideType.Train, 1))
        {
            var centre = new Vector2(input.ScreenWidth / 2f, input.ScreenHeight / 2f);
            input.SetPointer(centre, true);
            for (var f = 0; f < 240 && Guide is not null; f++)
                play.Frames(1);
            input.SetPointer(centre, false);
            play.Frames(1);
            return;
        }
        if (LessonTarget(play) is { } target)
        {
            play.Tap(target);
            play.Seconds(0.5f);
            return;
        }
        play.Seconds(0.5f);
        if (Guide is not null)
            play.Tap(new Vector2(input.ScreenWidth / 2f, input.ScreenHeight * 0.4f));
        play.Seconds(0.3f);
    }

    /// <summary>The screen point of the control a lesson lifted into the overlay, or null for a talk.</summary>
    private static Vector2? LessonTarget(ScenarioDriver play)
    {
        if (Guide?.Behavior is not GuideBhvr view || view.TargetBox.ChildCount == 0)
            return null;
        if (view.TargetBox.GetChild(0) is not RectTransform target || !target.GameObject.ActiveInHierarchy)
            return null;
        var corners = new Vector3[4];
        target.GetWorldCorners(corners);
        return UiSystem.Of(play.World).WorldToScreen((corners[0] + corners[1] + corners[2] + corners[3]) / 4);
    }

    /// <summary>
    /// At the slot machine: once the reels stop, takes the skill a lesson points at, or else the first one offered,
    /// then taps the background to go on.
    /// </summary>
    internal static bool PickSkill(ScenarioDriver play, Func<LessonTurn>? lessons)
    {
        var input = InputSystem.Of(play.World);
        var background = new Vector2(input.ScreenWidth / 2f, input.ScreenHeight * 0.03f);
        for (var tries = 0; tries < 60 && SkillSelect is { IsActive: true }; tries++)
        {
            play.Seconds(0.5f);
            var turn = lessons?.Invoke() ?? LessonTurn.None;
            if (turn == LessonTurn.Left)
                return false;
            if (turn == LessonTurn.Followed)
                continue;
            // A video the game pushes over the choice (a re-roll or an extra pick) is sat through first.
            if (WatchAd(play))
                continue;
            if (LessonTarget(play) is { } lesson)
                play.Tap(lesson);
            else if (SkillSelect is not { } window || !window.CheckCanSelectSkill() || window.IsPickPlaying)
                continue;
            else if (window.CurSelectNum == 0 && play.Find("SelectButton") is { } select)
                play.Tap(select);
            else if (window.CurSelectNum > 0)
                play.Tap(background);
        }
        play.Check("the skill selection closed", SkillSelect is not { IsActive: true });
        return true;
    }

    /// <summary>
    /// After a skip to a save point: takes the recommended skill of each round owed for the skipped stages, until
    /// the picks close.
    /// </summary>
    public static void TakeOwedSkills(ScenarioDriver play)
    {
        var window = PanelManager.Instance!.GetWindow<Hall.JumpStage.JumpStageSkillWin>()!;
        // A skip deep into a long chapter owes a round for each of a dozen or more stages.
        for (var tries = 0; tries < 240 && window.IsActive && !window.IsClosing; tries++)
        {
            if (WatchAd(play))
                continue;
            var cell = ((Hall.JumpStage.JumpStageSkillBhvr)window.Behavior!).SkillItemList.FirstOrDefault(i =>
                i.GameObject.ActiveInHierarchy && i.IsRecommend && !i.IsSelect
            );
            if (cell is not null && window.CheckCanSelectSkill())
                play.Click(cell.GameObject.Name, 5);
            play.Seconds(0.5f);
        }
        play.WaitUntil("the picks to close", () => !window.IsActive, 5);
    }
}
