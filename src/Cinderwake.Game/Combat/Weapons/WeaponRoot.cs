/*
 * Turns camera movement into a trailing tilt of the weapon rig. Each rotate event sets target
 * speeds and a roll target; Update shrinks those targets, eases the current values towards them
 * and writes the angles as the weapon's base rotation plus the sway. A weapon change replaces the
 * base offset, and the hold event clears sway and base through InitParam.
 */
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Combat;

/// <summary>Sways the first-person weapon rig as the camera turns and applies each weapon's model offset.</summary>
public sealed class WeaponRoot : Component
{
    public const float SubtracParam = 0.9f;
    public const float ADDParam = 0.08f;
    public const float LineScareNum = 1f;
    public const float MoveR = 0.2f;
    public const float ADDParamZ = 0.2f;
    public const float SubtracParamZ = 0.9f;
    public const float MoveZ = 0.5f;
    private const float MaxRoll = 10f;
    private const int RollHoldFrames = 5;

    /// <summary>
    /// Static, so a rig created later takes over the last weapon's offset and rotation in Awake.
    /// </summary>
    public static Vector3 _savedLocalPos;
    public static Vector3 _savedLocalRot;

    public float _speedSavedX;
    public float _speedSavedY;
    public float _speedCurrentX;
    public float _speedCurrentY;
    public Vector3 _rotationOld;
    public float _moveA;
    public float _moveXOld;
    public float _currentA;
    public bool _isFirstRotate = true;
    public int _delayMoveAMin;

    static WeaponRoot() =>
        FreshGame.OnReset(() =>
        {
            _savedLocalPos = Vector3.Zero;
            _savedLocalRot = Vector3.Zero;
        });

    protected override void Awake()
    {
        var events = EventManger.Instance;
        events.Register(EventName.EVENT_CAMERA_ROTATE, onRotateCamera);
        events.Register(EventName.EVENT_C_IN_HOLD, onReadyRotate);
        events.Register(EventName.EVENT_CHANGE_WEAPON, onChangeWeapon);
        Transform.LocalEulerAngles = new Vector3(-1f, -0.2f, 1f);
        Transform.LocalPosition = _savedLocalPos;
        _rotationOld = _savedLocalRot;
    }

    protected override void OnDestroy()
    {
        var events = EventManger.Instance;
        events.Unregister(EventName.EVENT_CAMERA_ROTATE, onRotateCamera);
        events.Unregister(EventName.EVENT_C_IN_HOLD, onReadyRotate);
        events.Unregister(EventName.EVENT_CHANGE_WEAPON, onChangeWeapon);
    }

    protected override void Update()
    {
        // The target loses a tenth per Update and the current value closes 8% of the gap: target
        // 10 and current 0 become 9 and 0.72. Elapsed time is not used, so the frame rate sets the
        // pace.
        _speedSavedX *= SubtracParam;
        _speedSavedY *= SubtracParam;
        _speedCurrentX += (_speedSavedX - _speedCurrentX) * ADDParam;
        _speedCurrentY += (_speedSavedY - _speedCurrentY) * ADDParam;
        if (_delayMoveAMin < 1)
            _moveA *= SubtracParamZ;
        else
            _delayMoveAMin--;
        _currentA += (_moveA - _currentA) * ADDParamZ;
        // _currentA stays within the roll limit of 10, so with MoveZ at 0.5 the roll adds at most
        // 5 degrees to the base.
        Transform.LocalEulerAngles = new Vector3(
            _rotationOld.X - _speedCurrentY,
            _rotationOld.Y + _speedCurrentX,
            _rotationOld.Z - MoveZ * _currentA
        );
    }

    public void onRotateCamera(object[] args)
    {
        if (args.Length == 0 || args[0] is not Vector2 step)
            return;
        // The first step after creation or InitParam is dropped whole and is not even stored in
        // _moveXOld.
        if (_isFirstRotate)
        {
            _isFirstRotate = false;
            return;
        }
        // Roll follows the change in step, not the step. From 4 to -2 the change is -6 and the
        // sign flips, so -6 replaces the roll target and decay starts at once. From 4 to 5 the
        // change of 1 only replaces a smaller target, and decay waits five frames.
        var change = step.X - _moveXOld;
        var reversal = _moveXOld * step.X < 0f;
        if (MathF.Abs(_moveA) < MathF.Abs(change) || reversal)
            _moveA = change;
        _moveA = Math.Clamp(_moveA, -MaxRoll, MaxRoll);
        _moveXOld = step.X;
        _delayMoveAMin = reversal ? 0 : RollHoldFrames;
        // Normalizing a zero vector would give NaN and spoil the angles for good. A step of (3, 4)
        // gives speeds of 0.36 and 0.64.
        var unit = step.LengthSquared() > 0f ? Vector2.Normalize(step) : Vector2.Zero;
        _speedSavedX = MathF.Abs(step.X) * MoveR * unit.X;
        _speedSavedY = MathF.Abs(step.Y) * MoveR * unit.Y;
    }

    public void onReadyRotate(object[] args) => InitParam();

    public void InitParam()
    {
        _speedSavedX = _speedSavedY = _speedCurrentX = _speedCurrentY = 0f;
        _moveA = _moveXOld = _currentA = 0f;
        _delayMoveAMin = 0;
        _savedLocalRot = _savedLocalPos = _rotationOld = Vector3.Zero;
        _isFirstRotate = true;
    }

    public void onChangeWeapon(object[] args)
    {
        if (args.Length == 0 || args[0] is not WeaponProperty wp)
            return;
        _savedLocalPos = new Vector3(wp.WeaponModelPosX, wp.WeaponModelPosY, wp.WeaponModelPosZ);
        Transform.LocalPosition = _savedLocalPos;
        // The rotation reaches the transform in the next Update through _rotationOld, while the
        // position above applies at once.
        _savedLocalRot = _rotationOld = new Vector3(wp.WeaponModelRotX, wp.WeaponModelRotY, wp.WeaponModelRotZ);
    }
}
