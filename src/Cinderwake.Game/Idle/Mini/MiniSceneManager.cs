/*
 * Scrolls four ground pieces to the left in short runs. StartMove arms a run and stores its
 * callback, Update shifts the pieces each frame until a fifth of a spacing is covered, and
 * StopMove ends the run and asks for an enemy when none is current. Start, StartMove and Refresh
 * call Measure first, because the distances rest on the spacing it reads.
 */
using Cinderwake.Core;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Idle;

/// <summary>
/// The mini-battle's ground: four pieces that scroll under the running hero and wrap round, and the camera the
/// idle tab shows.
/// </summary>
public sealed class MiniSceneManager : Component
{
    public static MiniSceneManager? instance;

    public GameObject _plane1 = null!;
    public GameObject _plane2 = null!;
    public GameObject _plane3 = null!;
    public GameObject _plane4 = null!;
    public Camera? Camera;
    public float _stepMax = 0.1f;
    private bool _move;
    private float _stepLen;
    private Action? _endCB;
    private float _moveDis;
    private float _mideLen;
    private float _z;

    public bool IsMoving => _move;

    private bool _measured;

    protected override void Awake() => instance = this;

    /// <summary>The pieces' spacing and depth, read from the third piece once the scene has set them.</summary>
    private void Measure()
    {
        // Read once only: after scrolling, the third piece no longer stands one spacing from the
        // origin.
        if (_measured)
            return;
        _measured = true;
        _mideLen = _plane3.Transform.LocalPosition.X;
        _z = _plane3.Transform.LocalPosition.Z;
    }

    protected override void Start() => Measure();

    protected override void OnDestroy()
    {
        // A newer component may have taken over the reference, which must then stay.
        if (instance == this)
            instance = null;
    }

    public void StartMove(Action? endCB)
    {
        Measure();
        _stepLen = 0;
        _move = true;
        _endCB = endCB;
        Log.Info("StartMove = " + _stepLen.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    protected override void Update()
    {
        if (!_move)
            return;
        // The step grows each frame until it reaches the limit: with 0.1 and Speed 1 it gains
        // about 0.0011, so full pace takes about 90 frames.
        if (_stepLen < _stepMax)
        {
            var grow = _stepMax / 3;
            _stepLen += grow * grow * MiniGame.Speed;
        }
        _moveDis += _stepLen;
        GameObject[] planes = [_plane1, _plane2, _plane3, _plane4];
        foreach (var plane in planes)
            plane.Transform.LocalPosition -= new System.Numerics.Vector3(_stepLen, 0, 0);
        // A piece beyond one and a half spacings to the left jumps behind the last one: with a
        // spacing of 10, -15.1 becomes 24.9. One piece at most wraps per frame.
        foreach (var plane in planes)
        {
            if (plane.Transform.LocalPosition.X >= -1.5f * _mideLen)
                continue;
            plane.Transform.LocalPosition += new System.Numerics.Vector3(4 * _mideLen, 0, 0);
            break;
        }
        if (_moveDis < 0.2f * _mideLen)
            return;
        _moveDis = 0;
        StopMove();
    }

    public void StopMove()
    {
        // Cleared before the callback, so a StartMove made inside it stays in force.
        _move = false;
        _endCB?.Invoke();
        if (MiniGame.Play is { } play && play.GetCurrentEnemy() is null)
            play.EnemyManager.GenerateEnemy((_, enemy) => MiniGamePlay.AttachShadow(enemy));
    }

    public void Refresh()
    {
        Measure();
        _stepLen = 0;
        _move = false;
        _plane1.Transform.LocalPosition = new(-_mideLen, 0, _z);
        _plane2.Transform.LocalPosition = new(0, 0, _z);
        _plane3.Transform.LocalPosition = new(_mideLen, 0, _z);
        _plane4.Transform.LocalPosition = new(2 * _mideLen, 0, _z);
    }
}
