using System.Numerics;
using Cinderwake.Engine.Scene;
using Time = Cinderwake.Engine.Timing.Time;

namespace Cinderwake.Content.Screens.Common;

/// <summary>
/// Bobs a picture up and down and rocks it a little, as a crate swinging under its parachute. It swings about the
/// place the layout gives it: when the layout moves it (its parent was moved to another spot), it swings there.
/// </summary>
public sealed class BobUi : Component
{
    public float Height = 10f;
    public float Degrees = 6f;
    public float Period = 2.4f;

    private float _time;
    private Vector3 _rest;
    private Vector3 _written;
    private bool _hasRest;

    protected override void Update()
    {
        if (!_hasRest)
        {
            _rest = Transform.LocalPosition;
            _hasRest = true;
        }
        else if (Transform.LocalPosition != _written)
        {
            // The layout carried the last swing along with the move: take it off again.
            _rest = Transform.LocalPosition - (_written - _rest);
        }
        _time += Time.UnscaledDeltaTime;
        var phase = _time / Period * MathF.Tau;
        _written = _rest + new Vector3(0, MathF.Sin(phase) * Height, 0);
        Transform.LocalPosition = _written;
        Transform.LocalEulerAngles = new Vector3(0, 0, MathF.Sin(phase * 0.5f) * Degrees);
    }
}
