using System.Numerics;
using Cinderwake.Data;
using Cinderwake.Engine.Input;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Hall;
using Cinderwake.PlayerData;
using Cinderwake.UI;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>
/// Follows the lessons a new player is shown, as that player would: presses what is under the hand, or taps the
/// screen for a talk. Each lesson step is checked when it comes up (what the hand points at is a button of the
/// step's target, the talk has words) and after its press (the step moves on, with its effect), and at the planned
/// steps of each lesson the game is closed and started again; after the restart the lesson must still be the
/// current one. A step that keeps coming back or cannot be left fails the run.
/// </summary>
internal sealed class NewcomerLessons
{
    private const int MaxTaps = 12;
    private const int MaxShows = 6;
    private const int MaxBattlesPending = 3;
    private const float MoveOnSeconds = 3f;
    private const float SettleSeconds = 0.3f;
    private const int TrainOverStep = 10;

    /// <summary>Where to close the game in each lesson: at the first step shown at or after each number.</summary>
    private static readonly Dictionary<GuideType, int[]> RestartPlan = new()
    {
        [GuideType.Train] = [2, 6],
        [GuideType.Shop] = [2, 4, 7, 11],
        [GuideType.Task] = [1],
        [GuideType.FangZhi] = [3],
        [GuideType.Perks] = [1],
        [GuideType.Equip] = [2, 4, 6, 11, 15, 19],
        [GuideType.Activity] = [1],
        [GuideType.GetStrong] = [1],
        [GuideType.DifficultyChapter] = [1],
        [GuideType.Skin] = [2, 7, 12],
        [GuideType.ThrowBoom] = [1],
        [GuideType.Chapter1Dead] = [1],
    };

    private readonly Dictionary<GuideType, List<int>> _shown = [];
    private readonly Dictionary<GuideType, int> _restartsDone = [];
    private readonly Dictionary<(GuideType, int), int> _shows = [];
    private readonly HashSet<GuideType> _finished = [];
    private (GuideType Type, int Step)? _onScreen;
    private int _taps;
    private (GuideType Type, int Step, bool Open)? _beforeRestart;
    private (int Type, int Step) _pending;
    private int _battlesPending;
    private (GuideType Type, int Step, bool Done)? _last;
    private string? _lost;
    private readonly ScenarioDriver _play;

    public NewcomerLessons(ScenarioDriver play)
    {
        _play = play;
        play.FrameAdvanced += Observe;
    }

    private static PlayerGuideProxy Guide => GameDB.Instance.PlayerGuideProxy;

    private static GuideWin? Overlay => PanelManager.Instance?.GetWindow<GuideWin>() is { IsActive: true } w ? w : null;

    private static FangZhiGuideWin? Announcement =>
        PanelManager.Instance?.GetWindow<FangZhiGuideWin>() is { IsActive: true } w ? w : null;

    public int RestartCount { get; private set; }

    /// <summary>The lesson reached its end, and (unless it is one the battle shows by itself) was seen on screen.</summary>
    public bool Finished(GuideType type) => _finished.Contains(type) && _shown.ContainsKey(type);

    /// <summary>A lesson is on screen.</summary>
    public bool Up => Overlay is not null || Announcement is not null;

    public bool WasShown(GuideType type) => _shown.ContainsKey(type);

    public string Summary() =>
        string.Join("; ", _shown.Select(p => $"{p.Key} steps {string.Join(",", p.Value.Distinct())}"));

    /// <summary>One turn: follows the lesson on screen, if any.</summary>
    public LessonTurn Turn()
    {
        if (_lost is { } lost)
            throw new ScenarioFailure(lost);
        if (Overlay is { } overlay)
            return FollowOverlay(overlay);
        if (Announcement is { } announcement)
            return FollowAnnouncement(announcement);
        _onScreen = null;
        return LessonTurn.None;
    }

    /// <summary>
    /// A battle is about to start from the hall: a lesson left current but never shown through several battles
    /// is one the player cannot reach.
    /// </summary>
    public void NoteBattle()
    {
        if (!GameDB.Exists || Guide.IsFinish())
            return;
        var pending = (Guide.CurGuideType, Guide.CurGuideStep);
        _battlesPending = pending == _pending ? _battlesPending + 1 : 0;
        _pending = pending;
        if (_battlesPending >= MaxBattlesPending)
            throw new ScenarioFailure(
                $"the {(GuideType)pending.CurGuideType} lesson waits at step {pending.CurGuideStep} through "
                    + $"{_battlesPending} battles and never shows"
            );
    }

    /// <summary>After the start button following a restart: the lesson the game was closed in is still current.</summary>
    public void CheckAfterRestart()
    {
        if (_beforeRestart is not { } before)
            return;
        _beforeRestart = null;
        var now = ((GuideType)Guide.CurGuideType, Guide.CurGuideStep);
        Console.WriteLine(
            $"    after the restart: {now.Item1} at step {now.Item2}{(Guide.IsFinish() ? " (done)" : "")}, "
                + $"closed during {before.Type} step {before.Step}"
        );
        if (!before.Open)
            return;
        _play.Check(
            $"the {before.Type} lesson to stay current after the restart (now {now.Item1} {now.Item2})",
            now.Item1 == before.Type
        );
    }

    /// <summary>
    /// After every frame: notes a lesson reaching its end, and a lesson that gave way to another before its end
    /// (the training counts as done once its battle is over). A finished lesson that comes back is a repeat.
    /// </summary>
    private void Observe()
    {
        if (!GameDB.Exists || !GameDB.Instance.IsInitComplete)
        {
            _last = null;
            return;
        }
        var type = (GuideType)Guide.CurGuideType;
        var step = Guide.CurGuideStep;
        var done = Guide.IsFinish();
        if (_last is { } last && last.Type != type && !last.Done)
        {
            // A lesson's last step that completes may start the next lesson within the same frame.
            var ended = last.Step + 1 >= PlayerGuideProxy.FinalStep(last.Type);
            if (ended || (last.Type == GuideType.Train && last.Step >= TrainOverStep))
                _finished.Add(last.Type);
            else
                _lost ??= $"the {last.Type} lesson gave way to the {type} lesson at its step {last.Step}";
        }
        _last = (type, step, done);
        if (done)
            _finished.Add(type);
        else if (_finished.Contains(type) && type != GuideType.Train)
            _lost ??= $"the {type} lesson starts over at step {step} after it was done";
    }

    private LessonTurn FollowOverlay(GuideWin overlay)
    {
        var lesson = (overlay.Type, overlay.Step);
        if (_onScreen != lesson)
        {
            _onScreen = lesson;
            _taps = 0;
            var shows = _shows[lesson] = _shows.GetValueOrDefault(lesson) + 1;
            if (shows > MaxShows)
                throw new ScenarioFailure($"{Label(lesson)} keeps coming back ({shows} times)");
            // The overlay lays its hand out as it opens: the player sees it a moment later.
            _play.Seconds(SettleSeconds);
            if (Overlay != overlay)
                return LessonTurn.Followed;
            _play.Step($"{Label(lesson)} shows{Describe(overlay)}", () => CheckOverlay(overlay));
            Shown(lesson);
            if (ShouldRestart(lesson))
                return Restart(lesson);
        }
        if (++_taps > MaxTaps)
            throw new ScenarioFailure($"{Label(lesson)} cannot be left after {MaxTaps} taps");
        Act(overlay);
        _play.Seconds(0.5f);
        if (Overlay is null)
        {
            _onScreen = null;
            _shows.Remove(lesson);
        }
        return LessonTurn.Followed;
    }

    /// <summary>The finger overlay that announces a newly opened feature: its close button sends the icon home.</summary>
    private LessonTurn FollowAnnouncement(FangZhiGuideWin announcement)
    {
        var lesson = (announcement.GuideType, 1);
        if (_onScreen != lesson)
        {
            _onScreen = lesson;
            _taps = 0;
            _play.Step($"{Label(lesson)} announces its feature", () => { });
            Shown(lesson);
            if (ShouldRestart(lesson))
                return Restart(lesson);
        }
        if (++_taps > MaxTaps)
            throw new ScenarioFailure($"{Label(lesson)}: its announcement cannot be closed");
        _play.Click("CloseButton", 5);
        _play.Seconds(2.5f);
        return LessonTurn.Followed;
    }

    private void Shown((GuideType Type, int Step) lesson)
    {
        if (!_shown.TryGetValue(lesson.Type, out var steps))
            _shown[lesson.Type] = steps = [];
        steps.Add(lesson.Step);
        if (IsOverlayOnly(lesson.Type))
            _finished.Add(lesson.Type);
    }

    /// <summary>
    /// The battle's own lessons (the first grenade, the first chapter's revive) are shown by the battle outside the
    /// saved lesson state: done once followed, and not expected to come back after a restart.
    /// </summary>
    private static bool IsOverlayOnly(GuideType type) => type is GuideType.ThrowBoom or GuideType.Chapter1Dead;

    private bool ShouldRestart((GuideType Type, int Step) lesson)
    {
        if (!RestartPlan.TryGetValue(lesson.Type, out var plan))
            return false;
        var done = _restartsDone.GetValueOrDefault(lesson.Type);
        if (done >= plan.Length || lesson.Step < plan[done])
            return false;
        _restartsDone[lesson.Type] = done + 1;
        return true;
    }

    private LessonTurn Restart((GuideType Type, int Step) lesson)
    {
        _play.Step(
            $"close the game during {Label(lesson)} and start it again",
            () =>
            {
                // A lesson that completes as it shows (the announcements) is done before the game is closed.
                var open = Guide.CurGuideType == (int)lesson.Type && !Guide.IsFinish() && !IsOverlayOnly(lesson.Type);
                _beforeRestart = (lesson.Type, lesson.Step, open);
                RestartCount++;
                _play.Restart();
            }
        );
        _onScreen = null;
        _shows.Clear();
        return LessonTurn.Left;
    }

    /// <summary>
    /// What a player does: the aim lesson is done by holding the screen; a hand is followed to its target; a talk
    /// or a step without a hand is tapped away on the dark background.
    /// </summary>
    private void Act(GuideWin overlay)
    {
        var input = InputSystem.Of(_play.World);
        if (IsHoldLesson(overlay))
        {
            var centre = new Vector2(input.ScreenWidth / 2f, input.ScreenHeight / 2f);
            input.SetPointer(centre, true);
            for (var f = 0; f < 240 && Overlay is not null; f++)
                _play.Frames(1);
            input.SetPointer(centre, false);
            _play.Frames(1);
            return;
        }
        if (HandTarget(overlay) is not null)
        {
            PressUnderTheHand(overlay);
            return;
        }
        _play.Seconds(0.5f);
        if (Overlay is not null)
            _play.Tap(BackgroundPoint(overlay));
    }

    private void CheckOverlay(GuideWin overlay)
    {
        var view = overlay.Overlay ?? throw new ScenarioFailure("the lesson overlay has no view");
        var talk = view.TalkRoot.GameObject.ActiveInHierarchy;
        var hand = view.HandBox.GameObject.ActiveInHierarchy;
        if (talk)
            _play.Check(
                "the talk to have words",
                view.TalkText.PlainText.Trim() is { Length: > 0 } words && !words.Contains('_')
            );
        if (!hand)
        {
            _play.Check("a step without a hand to say something or ask for a tap", talk || view.ClickTip.ActiveSelf);
            return;
        }
        _ = HandTarget(overlay) ?? throw new ScenarioFailure("the hand points at nothing visible");
        var handAt = HandPoint(view);
        if (IsHoldLesson(overlay))
        {
            var input = InputSystem.Of(_play.World);
            var screen = new Vector2(input.ScreenWidth, input.ScreenHeight);
            _play.Check("the hand on the screen", Vector2.Clamp(handAt, Vector2.Zero, screen) == handAt);
            return;
        }
        UnderTheHand(overlay);
    }

    /// <summary>Where the hand points on the screen: the spot its bob swings from.</summary>
    private Vector2 HandPoint(GuideBhvr view) =>
        UiSystem
            .Of(_play.World)
            .WorldToScreen(view.HandBox.GetComponent<GuideHandFollow>()?.Point ?? view.HandBox.Position);

    /// <summary>
    /// The widget a press at the hand's point reaches (hit-tested as the pointer is), which must be a button of one
    /// of the step's targets: a hand over the dark veil, over a label or beside its button points at nothing.
    /// </summary>
    private GameObject UnderTheHand(GuideWin overlay)
    {
        var point = HandPoint(overlay.Overlay!);
        var hit = UiSystem.Of(_play.World).Raycast(point)?.GameObject;
        var pressed = hit is null
            ? null
            : EventSystem.FindHandler<IPointerClickHandler>(hit) ?? EventSystem.FindHandler<IPointerDownHandler>(hit);
        var onTarget =
            pressed is not null
            && overlay.Targets.Any(t => t is not null && (pressed.Transform == t || pressed.Transform.IsChildOf(t)));
        if (!onTarget)
            throw new ScenarioFailure(
                $"the hand of {Label((overlay.Type, overlay.Step))} points at {hit?.Name ?? "nothing"} at {point:0}, "
                    + $"which no press of the step's target reaches (the target spans {TargetBox(overlay)})"
            );
        return pressed!;
    }

    /// <summary>
    /// Presses what is under the hand, through the pointer, and sees the step move on with its effect (the tab
    /// open, the box open, the piece worn). A press that leaves the step where it was, or moves it on without its
    /// effect, fails the run.
    /// </summary>
    private void PressUnderTheHand(GuideWin overlay)
    {
        var lesson = (overlay.Type, overlay.Step);
        var pressed = UnderTheHand(overlay);
        var effect = LessonEffects.Before(lesson.Type, lesson.Step);
        _play.Tap(HandPoint(overlay.Overlay!));
        _play.WaitUntil(
            $"{Label(lesson)} to move on after a press on {pressed.Name}",
            () => !StillOn(lesson),
            MoveOnSeconds
        );
        if (effect is not null)
            _play.WaitUntil(
                $"{effect.What} after a press on {pressed.Name} in {Label(lesson)}",
                effect.Seen,
                MoveOnSeconds
            );
        Console.WriteLine($"    pressed {pressed.Name} under the hand: {effect?.What ?? "the step moved on"}");
    }

    /// <summary>The step is still the one on screen: the battle's own lessons are judged by their overlay.</summary>
    private static bool StillOn((GuideType Type, int Step) lesson) =>
        IsOverlayOnly(lesson.Type)
            ? Overlay is { } overlay && overlay.Type == lesson.Type && overlay.Step == lesson.Step
            : Guide.IsCurrentStep(lesson.Type, lesson.Step);

    /// <summary>The aim lesson: the hand above the grenade button shows a thumb held anywhere on the screen.</summary>
    private static bool IsHoldLesson(GuideWin overlay) => overlay.Type == GuideType.Train && overlay.Step == 1;

    private RectTransform? HandTarget(GuideWin overlay)
    {
        if (overlay.Overlay is not { } view || !view.HandBox.GameObject.ActiveInHierarchy)
            return null;
        return
            overlay.Targets.Count > 0
            && overlay.Targets[0] is RectTransform { GameObject.ActiveInHierarchy: true } target
            ? target
            : null;
    }

    /// <summary>A point on the dark background away from the lifted targets and the talk box.</summary>
    private Vector2 BackgroundPoint(GuideWin overlay)
    {
        var input = InputSystem.Of(_play.World);
        var size = new Vector2(input.ScreenWidth, input.ScreenHeight);
        Vector2[] candidates = [new(0.5f, 0.5f), new(0.5f, 0.2f), new(0.5f, 0.8f), new(0.15f, 0.5f), new(0.85f, 0.3f)];
        var ui = UiSystem.Of(_play.World);
        foreach (var candidate in candidates)
        {
            var point = candidate * size;
            var hit = ui.Raycast(point);
            if (hit is null)
                continue;
            var onTarget = overlay.Targets.Any(t => t is not null && hit.Transform.IsChildOf(t));
            if (!onTarget)
                return point;
        }
        return candidates[0] * size;
    }

    private string TargetBox(GuideWin overlay)
    {
        if (overlay.Targets.Count == 0 || overlay.Targets[0] is not RectTransform target)
            return "nothing";
        Span<Vector3> corners = stackalloc Vector3[4];
        target.GetWorldCorners(corners);
        var ui = UiSystem.Of(_play.World);
        return $"{ui.WorldToScreen(corners[0]):0} to {ui.WorldToScreen(corners[2]):0}";
    }

    private static string Label((GuideType Type, int Step) lesson) => $"{lesson.Type} lesson step {lesson.Step}";

    private string Describe(GuideWin overlay)
    {
        var parts = new List<string>();
        if (HandTarget(overlay) is { } target)
            parts.Add($"hand on {target.GameObject.Name}");
        if (overlay.Overlay is { } view && view.TalkRoot.GameObject.ActiveInHierarchy)
        {
            var words = view.TalkText.PlainText.Trim().Replace('\n', ' ');
            parts.Add($"\"{(words.Length > 40 ? words[..40] + "…" : words)}\"");
        }
        if (Cinderwake.Battle.Game.Level.GamePlay is { IsBegin: true } stage)
            parts.Add($"in battle at stage {stage.CurStep}");
        return parts.Count == 0 ? "" : ": " + string.Join(", ", parts);
    }
}
