/*
 * Moves the player's vehicle along Z as a small state machine stepped by FixedUpdate. Prepare sets
 * it back, Appear gives it speed and arms the braking distance, and FixedUpdate starts braking
 * once the vehicle is that close to Z = 0. When it stops, the state turns Idle and the entrance
 * callback runs. Rush later speeds it up from its current speed and reports back once it is far
 * enough from the origin. Appear leaves State alone, so it relies on the initial Moving.
 */
using Cinderwake.Core;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Timing;

namespace Cinderwake.Battle.Stage;

/// <summary>
/// The player's car or boat: backs off before the stage, drives in and brakes to a stop at the origin, brakes at a
/// petrol station and rushes away at the end. Accelerations are timed on game time, so a pause freezes them.
/// </summary>
public sealed class MainVehicle : Component
{
    public enum MainVehicleType
    {
        Vehicle = 0,
        Boat = 1,
    }

    public enum MoveState
    {
        Moving = 0,
        Braking = 1,
        Idle = 2,
        Rush = 3,
    }

    private const float BackOff = 15f;
    private const float AppearSpeed = 10f;
    private const float AppearBrakeDistance = 5f;
    private const float RushSpeed = 80f;
    private const float RushEndDistance = 50f;

    public MainVehicleType Type;
    public MoveState State;
    public float Speed;
    public Action? AppearCallback;
    public float BrakeAcc;
    public float BrakeTime0;
    /// <summary>
    /// Before braking, the distance from the origin at which it starts; during braking, the whole
    /// distance to cover; 0 once the vehicle has stopped, which disarms it.
    /// </summary>
    public float BrakeS;
    /// <summary>
    /// The distance already covered in the current braking, so that each step moves by the
    /// difference.
    /// </summary>
    public float LastS;
    public Action? RushCallback;
    public float Acc;
    public float AccTime0;
    public float AccSpeed0;
    public float AccTargetSpeed;

    /// <summary>The engine heard on the player: the boat's set for a boat, the land vehicle's otherwise.</summary>
    private void Sound(PlayerSoundType kind)
    {
        var player = PlayerController.Instance?.Target;
        if (player is null)
            return;
        var set = Type == MainVehicleType.Boat ? PlayerVecicleType.Boat : PlayerVecicleType.Vehicle;
        PlayerSoundUtil.PlaySound(player, kind, set);
    }

    public void Prepare()
    {
        Game.Level.GamePlay?.ShelterManager.WaterMove();
        if (Type == MainVehicleType.Boat)
            CameraManager.Instance?.EnableDepth(true);
        Transform.Position -= new System.Numerics.Vector3(0f, 0f, BackOff);
        Speed = 0f;
    }

    public void Appear(Action? callback)
    {
        Sound(PlayerSoundType.Idle);
        Speed = AppearSpeed;
        AppearCallback = callback;
        BrakeS = AppearBrakeDistance;
    }

    /// <summary>
    /// Plays the sound and the animation and stops the water, but changes neither State nor Speed.
    /// </summary>
    public void Brake()
    {
        Sound(PlayerSoundType.Stop);
        GameObject.GetComponent<Animator>()?.SetTrigger("brake");
        Game.Level.GamePlay?.ShelterManager.WatarStop();
    }

    public void Rush(Action? callback)
    {
        Sound(PlayerSoundType.SpeedUp);
        State = MoveState.Rush;
        RushCallback = callback;
        AccSpeed0 = Speed;
        AccTime0 = Time.Now;
        AccTargetSpeed = RushSpeed;
        // The whole gap in speed is closed in one second: from a standstill, 80 units per second
        // squared reach 80 after 1 second.
        Acc = RushSpeed - Speed;
        GameObject.GetComponent<Animator>()?.SetTrigger("idle");
        Game.Level.GamePlay?.ShelterManager.WaterMove();
    }

    public void SetWheelRotate(bool on)
    {
        foreach (var spinner in GameObject.GetComponentsInChildren<AutoRotate>(true))
            spinner.Enabled = on;
    }

    /// <summary>
    /// Scales the animation playback; the travelling speed in Speed is separate.
    /// </summary>
    public void SetMoveSpeed(float factor)
    {
        var animator = GameObject.GetComponent<Animator>();
        if (animator is not null)
            animator.Speed = factor;
    }

    public float GetBrakeTime() => GameObject.GetComponent<Animator>()?.GetClipLength("Brake") ?? 0f;

    public float GetSpeed() => Speed;

    protected override void FixedUpdate()
    {
        var now = Time.Now;
        var dt = Time.DeltaTime;
        if (!Move(now, dt))
            return;
        var z = Transform.Position.Z;
        // A BrakeS of 0 keeps a rush that starts near the origin from braking again.
        if (State != MoveState.Braking && BrakeS > 0f && MathF.Abs(z) < BrakeS)
            StartBraking(z, now);
        // The target speed is positive only after Rush, and clearing it makes this run once. Both
        // fields are reset before the call, so the callback may start a new rush.
        if (AccTargetSpeed > 0f && MathF.Abs(Transform.Position.Z) > RushEndDistance)
        {
            var callback = RushCallback;
            AccTargetSpeed = 0f;
            RushCallback = null;
            callback?.Invoke();
        }
    }

    // False when the step ends early (the entrance braking has just stopped the vehicle).
    private bool Move(float now, float dt)
    {
        switch (State)
        {
            case MoveState.Rush:
                Speed = AccSpeed0 + (now - AccTime0) * Acc;
                Shift(Speed * dt);
                if (Speed >= AccTargetSpeed)
                    State = MoveState.Moving;
                return true;
            case MoveState.Braking:
                var t = now - BrakeTime0;
                // The formula would now run backwards, so the vehicle covers exactly the remaining
                // distance and stops at the origin. Returning false skips the later checks of this
                // step, as the callback may have changed the state.
                if (Speed + BrakeAcc * t < 0f)
                {
                    Shift(BrakeS - LastS);
                    BrakeS = 0f;
                    State = MoveState.Idle;
                    Speed = 0f;
                    var callback = AppearCallback;
                    AppearCallback = null;
                    callback?.Invoke();
                    return false;
                }
                // Speed still holds the value from the start of braking, so the distance is worked
                // out from that moment and rounding does not add up over the steps.
                var s = Speed * t + 0.5f * BrakeAcc * t * t;
                Shift(s - LastS);
                LastS = s;
                return true;
            case MoveState.Moving:
                Shift(Speed * dt);
                return true;
            default:
                return true;
        }
    }

    /// <summary>
    /// Expects z below 0, short of the origin. The deceleration is v² / 2d: at speed 10 and z = -4
    /// it is -12.5, which stops the vehicle after 0.8 seconds and 4 units.
    /// </summary>
    private void StartBraking(float z, float now)
    {
        State = MoveState.Braking;
        BrakeS = -z;
        BrakeAcc = -0.5f * Speed * Speed / -z;
        BrakeTime0 = now;
        LastS = 0f;
    }

    private void Shift(float dz) => Transform.Position += new System.Numerics.Vector3(0f, 0f, dz);
}
