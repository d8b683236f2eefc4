using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Engine.Input;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Timing;
using Cinderwake.Engine.UI;

namespace Cinderwake.Battle;

/// <summary>
/// The battle's touch reader and its single way to the player. A finger held outside the UI for more than 0.01 s
/// starts a hold (EVENT_C_IN_HOLD), moving it reports drags (EVENT_C_IN_HOLD_MOVE), lifting it ends the hold
/// (EVENT_C_OUT_HOLD). A release that was not seen (over the UI, while paused, after the win) is caught the next
/// time input is read with no finger down.
/// </summary>
public sealed class PlayerController : Actor
{
    private const float _offsetTime = 0.01f;

    public static PlayerController? Instance { get; private set; }

    internal static bool _inHold;
    internal static bool _mouseDown;

    static PlayerController() =>
        FreshGame.OnReset(() =>
        {
            Instance = null;
            _inHold = false;
            _mouseDown = false;
        });

    public Player? Target { get; set; }

    private Vector2 _lastPos;

    /// <summary>Where the current touch began.</summary>
    public Vector2 TouchStart => _lastPos;
    private Vector2 _currentPos;
    private float _timer;

    public static bool InHold => _inHold;

    public static bool MouseDown => _mouseDown;

    public override void Initialize()
    {
        base.Initialize();
        _inHold = false;
        _mouseDown = false;
        Instance = this;
    }

    public override void Destroy()
    {
        if (Instance == this)
            Instance = null;
        base.Destroy();
    }

    /// <summary>Ends a hold from the program's side without waiting for the finger.</summary>
    internal static void ClearHold()
    {
        _inHold = false;
        _mouseDown = false;
    }

    public static bool IsPushOnUI() => World.HasCurrent && UiSystem.Of(World.Current).Events.IsPointerOverUI();

    protected override void Update()
    {
        var input = InputSystem.Current;
        var touching = input.Phase is not PointerPhase.None;
        if (
            !input.PointerDown
            && input.Phase is not (PointerPhase.Ended or PointerPhase.Canceled)
            && (_mouseDown || _inHold)
        )
            LiftUnseenFinger(input.PointerPosition);
        if (Target is { _isWin: true })
            return;
        if (Game.Level.GamePlay is { IsPause: true })
            return;
        if (touching && !IsPushOnUI())
            ReadTouch(input);
        else if (touching && _inHold && !MathX.Same(To3(input.PointerPosition), To3(_currentPos)))
        {
            _mouseDown = true;
            _currentPos = input.PointerPosition;
            TellHoldMove();
        }
        _timer += Time.DeltaTime;
    }

    private void ReadTouch(InputSystem input)
    {
        switch (input.Phase)
        {
            case PointerPhase.Began:
                _mouseDown = true;
                _lastPos = input.PointerPosition;
                _timer = 0f;
                break;
            case PointerPhase.Ended:
            case PointerPhase.Canceled:
                _mouseDown = false;
                _currentPos = input.PointerPosition;
                EndHold();
                break;
            default:
                _mouseDown = true;
                if (!_inHold && _timer > _offsetTime)
                {
                    _inHold = true;
                    EventManger.Instance.Trigger(EventName.EVENT_C_IN_HOLD);
                }
                if (_inHold && !MathX.Same(To3(input.PointerPosition), To3(_currentPos)))
                {
                    _currentPos = input.PointerPosition;
                    TellHoldMove();
                }
                break;
        }
    }

    // The finger left while its release could not be read: the soldier must not stay out firing.
    private void LiftUnseenFinger(Vector2 position)
    {
        _mouseDown = false;
        _currentPos = position;
        EndHold();
    }

    private static void EndHold()
    {
        if (!_inHold)
            return;
        _inHold = false;
        EventManger.Instance.Trigger(EventName.EVENT_C_OUT_HOLD);
    }

    private static Vector3 To3(Vector2 v) => new(v.X, v.Y, 0f);

    // A drag reports its point every frame the finger moves: one argument list and one box serve them all,
    // the box taking the new point in place (listeners read the point, they do not keep the box).
    private object[]? _holdMoveArgs;

    private void TellHoldMove()
    {
        var args = _holdMoveArgs ??= [_currentPos];
        System.Runtime.CompilerServices.Unsafe.Unbox<Vector2>(args[0]) = _currentPos;
        EventManger.Instance.Trigger(EventName.EVENT_C_IN_HOLD_MOVE, args);
    }
}
