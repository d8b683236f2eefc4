using Cinderwake.Battle;
using Cinderwake.BattleUI;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Hall;
using Cinderwake.UI;
using Cinderwake.Workbench.Tables.Sources;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>
/// After the training, three fights won through the pointer alone: a stage on foot, a chase by car and one by
/// boat, each with another pair of guns worn, so that all six kinds of gun fire. Holding leaves cover (or rises in
/// the vehicle) to aim and fire, letting go ducks back, the weapon button swaps to the second gun, and each stage
/// is cleared. Every shot throws one casing from the gun in the player's view.
/// </summary>
public sealed class BattleScenario : IScenario
{
    public string Name => "battle";

    /// <summary>Where, the stage, the guns worn and which of them finishes the fight (the one that carries).</summary>
    private static readonly (
        string Where,
        int Chapter,
        int Step,
        GamePlayMode Mode,
        int Main,
        int Sub,
        bool MainFinishes
    )[] Fights =
    [
        ("on foot", 1001, 1, GamePlayMode.RoomNormal, 1010101, 2010101, true),
        ("by car", 1002, ChapterTables.RoadChaseStep, GamePlayMode.VehicleNormal, 1010105, 2010102, true),
        ("by boat", 1002, ChapterTables.SeaChaseStep, GamePlayMode.VehicleNormal, 1010106, 2010103, false),
    ];

    private const int ShotsEach = 4;

    private static readonly PersonState[] OutOfCover = [PersonState.InFire, PersonState.Fire];

    private readonly Dictionary<int, int> _shots = [];
    private readonly Dictionary<int, int> _casings = [];
    private readonly HashSet<(CCEffect, float)> _seenCasings = [];
    private readonly Dictionary<int, int> _casingFramesInView = [];
    private bool _casingInView;
    private int _casingFramesRunning;
    private readonly HashSet<PersonState> _states = [];
    private readonly SkyStreaks _streaks = new();
    private int _clears;
    private int _falls;

    public void Run(ScenarioDriver play)
    {
        play.Step("through training to the hall", () => ChapterScenario.PlayTraining(play));
        play.Step(
            "the hall's lessons are behind, listen to the guns",
            () =>
            {
                // The fights are the point here, not the hall's lessons: they count as done.
                GameDB.Instance.PlayerGuideProxy.CurGuideType = (int)PlayerData.GuideType.Train;
                GameDB.Instance.PlayerGuideProxy.CurGuideStep = 11;
                PanelManager.Live.GetWindow<GuideWin>()?.Hide();
                EventManger.Instance.Register(EventName.EVENT_FIRE, _ => Fired());
                EventManger.Instance.Register(EventName.EVENT_MISSION_CLEAR, _ => _clears++);
                EventManger.Instance.Register(EventName.EVENT_DEAD, _ => _falls++);
                play.FrameAdvanced += CountCasings;
            }
        );
        foreach (var fight in Fights)
            Fight(play, fight);
        play.Step(
            "all six kinds of gun fired",
            () =>
            {
                var fired = string.Join(" ", _shots.OrderBy(kv => kv.Key).Select(kv => $"{kv.Key}:{kv.Value}"));
                for (var type = 1; type <= 6; type++)
                    play.Check($"gun kind {type} fired ({fired})", _shots.GetValueOrDefault(type) >= ShotsEach);
            }
        );
        play.Step(
            "no tracer or trail streaks up into the sky",
            () =>
                play.Check(
                    $"{_streaks.Frames} frames drew one ({_streaks.First}); the ribbon that rose or fell most: {_streaks.Worst}",
                    _streaks.Frames == 0
                )
        );
        play.Step(
            "every shot of every gun threw one casing",
            () =>
            {
                play.FrameAdvanced -= CountCasings;
                var thrown = string.Join(" ", _casings.OrderBy(kv => kv.Key).Select(kv => $"{kv.Key}:{kv.Value}"));
                for (var type = 1; type <= 6; type++)
                {
                    var shots = _shots.GetValueOrDefault(type);
                    // A shot in the frame the stage ends may lose its casing with the gun; none lost more.
                    play.Check(
                        $"gun kind {type}: {shots} shots, casings {thrown}",
                        Math.Abs(_casings.GetValueOrDefault(type) - shots) <= 1 + shots / 50
                    );
                    // Each casing shows for a part of its flight: a few frames of each gun's casings at the least.
                    var inView = _casingFramesInView.GetValueOrDefault(type);
                    play.Check($"gun kind {type}: its casings were in the view {inView} frames", inView >= shots);
                }
            }
        );
    }

    private void Fight(
        ScenarioDriver play,
        (string Where, int Chapter, int Step, GamePlayMode Mode, int Main, int Sub, bool MainFinishes) fight
    )
    {
        var (where, chapter, step, mode, main, sub, mainFinishes) = fight;
        play.Step(
            $"wear guns {main} and {sub}",
            () =>
            {
                Wear(main);
                Wear(sub);
            }
        );
        play.Step(
            $"the stage {where} loads",
            () =>
            {
                PanelManager.Live.GetWindow<HallWin>()?.Hide();
                Game.LoadGameByChapterStep(chapter, step, false);
                EventManger.Instance.Trigger(EventName.EVENT_BATTLE_BEGIN, chapter);
                RoadPlay.WaitForStage(play, chapter);
                play.WaitUntil(
                    "its step begins",
                    () => Game.Level.GamePlay is { IsBegin: true, CurStep: var s } && s == step,
                    40
                );
                play.WaitUntil("the HUD", () => BattleWin.Instance.IsActive, 10);
                play.Check($"it plays {mode}", Game.Level.GamePlay!.PlayMode == mode);
            }
        );
        var clears = 0;
        play.Step(
            $"{where}: the first gun fires from out of cover",
            () =>
            {
                clears = _clears;
                _states.Clear();
                var type = WeaponType(main);
                var before = _shots.GetValueOrDefault(type);
                RoadPlay.Fight(play, 90, () => Watch() && _shots.GetValueOrDefault(type) >= before + ShotsEach);
                play.Check($"gun kind {type} fired", _shots.GetValueOrDefault(type) >= before + ShotsEach);
                play.Check($"holding left cover to aim ({string.Join(",", _states)})", _states.Overlaps(OutOfCover));
                play.Check($"a casing of gun kind {type} flies in the view", HoldUntilACasingFlies(play));
            }
        );
        play.Step(
            $"{where}: letting go ducks back",
            () =>
            {
                LetGo(play);
                play.Seconds(1f);
                play.Check(
                    "letting go ducked back",
                    PlayerController.Instance?.Target?.PersonControl?.State is { } state && !OutOfCover.Contains(state)
                );
            }
        );
        play.Step(
            $"{where}: the weapon button swaps to the second gun",
            () =>
            {
                play.WaitUntil("a weapon button", () => play.Find("SelectGun2") is not null, 10);
                play.Tap(play.Find("SelectGun2")!.Value);
                play.WaitUntil("the second gun in hand", () => InHand() == sub, 5);
            }
        );
        play.Step(
            $"{where}: the second gun fires",
            () =>
            {
                var type = WeaponType(sub);
                var before = _shots.GetValueOrDefault(type);
                RoadPlay.Fight(play, 90, () => _shots.GetValueOrDefault(type) >= before + ShotsEach);
                play.Check($"gun kind {type} fired", _shots.GetValueOrDefault(type) >= before + ShotsEach);
                play.Check($"a casing of gun kind {type} flies in the view", HoldUntilACasingFlies(play));
            }
        );
        play.Step(
            $"{where}: the stage is cleared",
            () =>
            {
                LetGo(play);
                if (mainFinishes && _clears == clears)
                {
                    play.WaitUntil("a weapon button", () => play.Find("SelectGun1") is not null, 10);
                    play.Tap(play.Find("SelectGun1")!.Value);
                    play.WaitUntil("the first gun in hand", () => InHand() == main, 5);
                }
                RoadPlay.Fight(play, 300, () => _clears > clears);
                play.Check($"the stage was cleared ({Situation()})", _clears > clears);
            }
        );
    }

    private bool Watch()
    {
        if (PlayerController.Instance?.Target?.PersonControl?.State is { } state)
            _states.Add(state);
        return true;
    }

    private void Fired()
    {
        Watch();
        if (InHand() is { } id and > 0)
        {
            var type = WeaponType(id);
            _shots[type] = _shots.GetValueOrDefault(type) + 1;
        }
    }

    /// <summary>
    /// Each casing that came out of the pool since the last frame, counted to the gun kind in hand, and the frames
    /// in which a casing of that gun flies inside the player's view.
    /// </summary>
    private void CountCasings()
    {
        _streaks.Watch(Engine.Scene.World.Current);
        _casingInView = false;
        foreach (var casing in Engine.Scene.World.Current.AllComponents<Cinderwake.Core.CCEffect>())
        {
            // The gun's warming spawn at its set-up lives for a moment only; a thrown casing lives a second.
            if (
                !casing.GameObject.ActiveInHierarchy
                || casing.LifeTime < 0.5f
                || !casing.Name.StartsWith(CasingName, StringComparison.Ordinal)
            )
                continue;
            if (InHand() is not { } id)
                continue;
            var type = WeaponType(id);
            if (_seenCasings.Add((casing, casing.SpawnTime)))
                _casings[type] = _casings.GetValueOrDefault(type) + 1;
            if (InView(casing))
            {
                _casingInView = true;
                _casingFramesInView[type] = _casingFramesInView.GetValueOrDefault(type) + 1;
            }
        }
        _casingFramesRunning = _casingInView ? _casingFramesRunning + 1 : 0;
    }

    /// <summary>
    /// Holds on the enemies until casings of the gun in hand have flown in the view for some frames, as they do a
    /// moment after each shot; the step ends with the finger still down, so its picture shows the casing in flight.
    /// </summary>
    private bool HoldUntilACasingFlies(ScenarioDriver play)
    {
        var input = Engine.Input.InputSystem.Of(play.World);
        var centre = new System.Numerics.Vector2(input.ScreenWidth / 2f, input.ScreenHeight / 2f);
        _casingFramesRunning = 0;
        RoadPlay.HoldAndAim(play, centre, CasingWaitSeconds, until: () => _casingFramesRunning >= CasingFlightFrames);
        return _casingFramesRunning >= CasingFlightFrames;
    }

    private const float CasingWaitSeconds = 6f;

    /// <summary>Frames a casing flies in the view before the step ends: by then it has cleared the port and the gun.</summary>
    private const int CasingFlightFrames = 8;

    private static void LetGo(ScenarioDriver play)
    {
        var input = Engine.Input.InputSystem.Of(play.World);
        input.SetPointer(new System.Numerics.Vector2(input.ScreenWidth / 2f, input.ScreenHeight / 2f), false);
    }

    private static bool InView(CCEffect casing)
    {
        if (Engine.Rendering.Camera.Main is not { } camera)
            return false;
        // The brass itself, not the puff of smoke the port gives off.
        if (
            casing.Transform.Find("shell")?.GameObject.GetComponent<Engine.Rendering.ParticleSystem>() is not { } flight
        )
            return false;
        foreach (var particle in flight.Particles)
        {
            var at = camera.WorldToViewportPoint(particle.Position);
            if (at is { Z: > 0.1f, X: > 0f and < 1f, Y: > 0f and < 1f })
                return true;
        }
        return false;
    }

    private const string CasingName = "ShellFX";

    private static int? InHand() => PlayerController.Instance?.Target?.PersonControl?.CurrentHand?.Record.ItemId;

    private static int WeaponType(int id) => GameConfigManager.Instance.CfgEquipment.Get(id)?.weaponType ?? 0;

    private string Situation() =>
        Game.Level.GamePlay is { } stage
            ? $"{stage.GetAliveEnemyCount()} enemies alive, the soldier fell {_falls} times"
            : $"no stage, the soldier fell {_falls} times";

    /// <summary>Gives the player the piece (when not owned) and wears it.</summary>
    private static void Wear(int id)
    {
        var store = GameDB.Instance.PlayerEquipProxy;
        if (!store.GetAllHaveEquipDic().Values.Any(i => i.mEquipId == id))
            LogicUtil.AddItem(id, 1, "scenario");
        var item = store.GetAllHaveEquipDic().Values.First(i => i.mEquipId == id);
        store.Equip(item.mUid);
    }
}
