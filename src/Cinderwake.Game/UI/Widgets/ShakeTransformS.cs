/*
 * Moves the object to random points around a stored rest position until its time is used up, then
 * puts it back. Begin starts or restarts the routine, and _shaking tells whether the object is
 * currently displaced. Finishing, a paused battle and being disabled all restore the rest position
 * and clear that flag.
 */
using System.Collections;
using System.Numerics;
using Cinderwake.Engine.Scene;
using Time = Cinderwake.Engine.Timing.Time;

namespace Cinderwake.UI;

/// <summary>Shakes its object for a moment on request: health bars when hit, the currency counters, panels.</summary>
public sealed class ShakeTransformS : Component
{
    public float _time = 0.2f;
    public float _distance = 0.1f;
    public float _delayBetweenShakes;
    public bool _isUseLocalPosition;
    public bool _isFixX;
    public bool _isFixY;

    private Vector3 _startPos;
    private float _timer;
    private Vector3 _randomPos;
    private bool _shaking;

    protected override void Awake() => _startPos = _isUseLocalPosition ? Transform.LocalPosition : Transform.Position;

    /// <summary>Starts a shake around where the object rests now; a shake begun during another keeps its rest.</summary>
    public void Begin()
    {
        // During a shake the current position is a displaced one, so reading it here would make
        // the object drift.
        if (!_shaking)
            _startPos = _isUseLocalPosition ? Transform.LocalPosition : Transform.Position;
        StopAllRoutines();
        if (GameObject.ActiveInHierarchy)
            StartRoutine(Shake());
    }

    private IEnumerator Shake()
    {
        _shaking = true;
        _timer = 0f;
        // The wait is capped at the whole shake time: 0.5 against 0.2 waits 0.2.
        var delay = Math.Min(_delayBetweenShakes, _time);
        while (_timer < _time)
        {
            _timer += Time.DeltaTime;
            // A pause ends the shake for good; with no battle running the test fails and the shake
            // goes on.
            if (Battle.Game.Level.GamePlay is { IsPause: true })
            {
                Place(_startPos);
                _shaking = false;
                yield break;
            }
            // Offsets start from the rest position, not the last point, so they never add up.
            _randomPos = _startPos + World.Current.Random.InsideUnitSphere() * _distance;
            if (_isFixX)
                _randomPos.X = _startPos.X;
            if (_isFixY)
                _randomPos.Y = _startPos.Y;
            Place(_randomPos);
            if (delay > 0f)
                yield return new WaitForSeconds(delay);
            else
                yield return null;
        }
        Place(_startPos);
        _shaking = false;
    }

    protected override void OnDisable()
    {
        if (!_shaking)
            return;
        Place(_startPos);
        _shaking = false;
    }

    private void Place(Vector3 position)
    {
        if (_isUseLocalPosition)
            Transform.LocalPosition = position;
        else
            Transform.Position = position;
    }
}
