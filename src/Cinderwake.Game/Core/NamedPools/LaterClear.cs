/*
 * Counts down in Update and, on reaching zero, releases the object to ObjectPoolManager under a
 * pool name cut from the object's own name.
 */
using Cinderwake.Engine.Scene;

namespace Cinderwake.Core;

/// <summary>Returns its object to its named pool 120 frames after it became active.</summary>
public sealed class LaterClear : Component
{
    private const int ClearFrames = 120;

    private int _clearFrameCount = ClearFrames;

    protected override void Awake() => _clearFrameCount = ClearFrames;

    protected override void OnEnable() => _clearFrameCount = ClearFrames;

    protected override void Update()
    {
        if (_clearFrameCount < 1)
            return;
        _clearFrameCount--;
        if (_clearFrameCount > 0)
            return;
        // The cut also drops the character before the first '(': "Coin (3)" goes to pool "Coin".
        var name = GameObject.Name;
        var open = name.IndexOf('(');
        if (open >= 1)
            ObjectPoolManager.Instance?.Release(name[..(open - 1)], GameObject);
    }
}
