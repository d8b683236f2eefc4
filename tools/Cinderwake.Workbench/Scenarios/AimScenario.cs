using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.BattleUI;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Engine.Input;
using Cinderwake.Engine.Maths;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>
/// A new player's first holds in the training battle, through the pointer: the finger goes down in the middle of
/// the screen and drags a long way down, as one does not knowing the controls. The view pitches down, the
/// crosshair stays in the middle where the gun aims and the target marker rides up with the enemy; dragging back
/// up brings the crosshair onto the enemy and the gun fires. A sideways drag swings and rolls the gun in the view,
/// which settles once the finger rests.
/// </summary>
public sealed class AimScenario : IScenario
{
    private const float DragPixels = 280;
    private const int DragFrames = 28;
    private const float ChestHeight = 1.2f;
    private const float FollowGain = 0.12f;

    public string Name => "aim";

    private int _shots;

    public void Run(ScenarioDriver play)
    {
        play.Step(
            "the start button shows",
            () => play.WaitUntil("the start button", () => play.Find("StartButton") is not null, 15)
        );
        using var drag = new DragTurn();
        play.Step("press start", () => play.Click("StartButton"));
        play.Step("the training battle loads", () => RoadPlay.WaitForStage(play, 1999));
        play.Step(
            "in cover, ready",
            () =>
            {
                play.WaitUntil(
                    "the weapons",
                    () => BattleWin.Instance.mUIRes?.SelectGun1.GameObject.ActiveSelf == true,
                    30
                );
                EventManger.Instance.Register(EventName.EVENT_FIRE, _ => _shots++);
            }
        );
        var input = InputSystem.Of(play.World);
        var centre = new Vector2(input.ScreenWidth / 2f, input.ScreenHeight / 2f);
        var markerAtStart = Vector3.Zero;
        play.Step(
            "hold in the middle: the crosshair shows there",
            () =>
            {
                input.SetPointer(centre, true);
                play.Seconds(0.6f);
                play.Check("aiming", CameraManager.Instance?.State == CameraState.NearMode);
                play.Check("the crosshair shows", Sight is { _currentSign.GameObject.ActiveInHierarchy: true });
                play.Check("the crosshair is in the middle", SightOffset() < 1f);
                play.Check("the marker shows", Marker is { GameObject.ActiveInHierarchy: true });
                // The aim assist may be about to swing the view onto an enemy by itself: a player lets it settle
                // before dragging, or the swing would undo the drag.
                play.WaitUntil("the view settles", () => !AssistTurnPending, 2);
                markerAtStart = Marker!.LocalPosition;
            }
        );
        play.Step(
            "drag far down: the view looks down, the marker rides up",
            () =>
            {
                drag.Restart();
                Drag(play, centre, -DragPixels);
                play.Check(
                    $"the view looked down as the drag promised ({drag})",
                    drag.Turned.Pitch > 0f && drag.AsPromised()
                );
                play.Check("the crosshair stays in the middle", SightOffset() < 1f);
                play.Check("the marker rode up with the enemy", Marker!.LocalPosition.Y > markerAtStart.Y + 100f);
                play.Check("the gun is off the enemy", BattleFrontSight._aimEnemyID < 0);
            }
        );
        play.Step(
            "drag back up: the crosshair is on the enemy and the gun fires",
            () =>
            {
                var before = _shots;
                var pointer = Drag(play, centre - new Vector2(0, DragPixels), DragPixels, OnEnemy);
                FollowUntil(play, centre, pointer, () => _shots > before, "a shot", 4);
                input.SetPointer(centre, false);
                play.Seconds(0.5f);
            }
        );
        var rest = Vector3.Zero;
        play.Step(
            "hold and drag sideways: the gun swings and rolls with the turn",
            () =>
            {
                var rig = play.World.AllComponents<WeaponRoot>().FirstOrDefault();
                play.Check("the camera rig sways the guns", rig is not null);
                play.Check(
                    "the guns hang from it",
                    play.World.AllComponents<NearWeaponCom>().All(gun => gun.Transform.Parent == rig!.Transform)
                );
                input.SetPointer(centre, true);
                play.Seconds(0.6f);
                rest = rig!.Transform.LocalEulerAngles;
                var (swing, roll) = (0f, 0f);
                for (var i = 1; i <= SwayFrames; i++)
                {
                    input.SetPointer(centre + new Vector2(SwayPixels * i / SwayFrames, 0), true);
                    play.Frames(1);
                    var now = rig.Transform.LocalEulerAngles;
                    swing = MathF.Max(swing, MathF.Abs(MathX.DeltaAngle(rest.Y, now.Y)));
                    roll = MathF.Max(roll, MathF.Abs(MathX.DeltaAngle(rest.Z, now.Z)));
                }
                play.Check($"the gun swung with the turn ({swing:0.0} degrees)", swing > 1f);
                play.Check($"the gun rolled with the turn ({roll:0.0} degrees)", roll > 1f);
            }
        );
        play.Step(
            "the finger rests: the gun settles",
            () =>
            {
                var rig = play.World.AllComponents<WeaponRoot>().First();
                play.Seconds(2f);
                var settled = rig.Transform.LocalEulerAngles;
                play.Check(
                    $"the gun settled once the finger rested ({settled})",
                    MathF.Abs(MathX.DeltaAngle(rest.Y, settled.Y)) < 0.2f
                        && MathF.Abs(MathX.DeltaAngle(rest.Z, settled.Z)) < 0.2f
                );
                input.SetPointer(centre + new Vector2(SwayPixels, 0), false);
                play.Seconds(0.5f);
            }
        );
    }

    private const float SwayPixels = 240;
    private const int SwayFrames = 20;

    private static BattleFrontSight? Sight => BattleFrontSight.Active;

    private static Engine.UI.RectTransform? Marker => BattleWin.Instance.mUIRes?.Sign;

    private static float SightOffset() =>
        Sight?.Transform is Engine.UI.RectTransform rect ? rect.LocalPosition.Length() : float.MaxValue;

    private static bool AssistTurnPending => CameraManager.Instance!.AssistedAiming._shortLookFrame > 0;

    private static bool OnEnemy() => BattleFrontSight._aimEnemyID >= 0;

    /// <summary>Drags by the given pixels over a number of frames, or until the stop condition holds: then the finger rests.</summary>
    private static Vector2 Drag(ScenarioDriver play, Vector2 from, float pixels, Func<bool>? stop = null)
    {
        var input = InputSystem.Of(play.World);
        var pointer = from;
        for (var i = 1; i <= DragFrames; i++)
        {
            pointer = from + new Vector2(0, pixels * i / DragFrames);
            input.SetPointer(pointer, true);
            play.Frames(1);
            if (stop?.Invoke() == true)
                break;
        }
        play.Frames(10);
        return pointer;
    }

    /// <summary>
    /// The enemy walks on while the view is away: the finger keeps holding and closes part of the way from the
    /// crosshair to the nearest enemy each frame, as a player's thumb follows it, until the condition holds.
    /// </summary>
    private static void FollowUntil(
        ScenarioDriver play,
        Vector2 crosshair,
        Vector2 pointer,
        Func<bool> done,
        string what,
        float seconds
    )
    {
        var input = InputSystem.Of(play.World);
        for (var frames = (int)(seconds / ScenarioDriver.FrameSeconds); frames > 0 && !done(); frames--)
        {
            if (!OnEnemy() && ScreenAim.NearestEnemy(crosshair, ChestHeight) is { } offset)
                pointer += offset * FollowGain;
            input.SetPointer(pointer, true);
            play.Frames(1);
        }
        play.Check(what, done());
    }
}
