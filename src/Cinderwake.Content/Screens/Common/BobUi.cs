using System.Numerics;
using Cinderwake.Engine.Scene;
using Time = Cinderwake.Engine.Timing.Time;

namespace Cinderwake.Content.Screens.Common;

/// <summary>Bobs a picture up and down and rocks it a little, as a crate swinging under its parachute.</summary>
public sealed class BobUi : Component
{
    public float Height = 10f;
    public float Degrees = 6f;
    public float Period = 2.4f;

    private float _time;
    private Vector3 _rest;
    private bool _hasRest;

    protected override void Update()
    {
        if (!_hasRest)
        {
            _rest = Transform.LocalPosition;
            _hasRest = true;
        }
        _time += Time.UnscaledDeltaTime;
        var phase = _time / Period * MathF.Tau;
        Transform.LocalPosition = _rest + new Vector3(0, MathF.Sin(phase) * Height, 0);
        Transform.LocalEulerAngles = new Vector3(0, 0, MathF.Sin(phase * 0.5f) * Degrees);
    }
}
