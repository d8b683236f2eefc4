using System.Numerics;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Scene;

namespace Cinderwake.UI;

/// <summary>Puts two children back in place each time the object's looping animation starts a new round.</summary>
public sealed class LoopStay : Component
{
    public static readonly Vector3 StayPosition = new(0.4f, 1.6f, 0f);

    private Animator? _animator;
    private float _time;
    private float _length;

    protected override void Start()
    {
        _animator = GetComponent<Animator>();
        if (_animator is not null)
            _length = _animator.GetCurrentStateInfo(0).Length;
    }

    protected override void Update()
    {
        if (_animator is null || !_animator.IsAlive())
            return;
        var info = _animator.GetCurrentStateInfo(0);
        _length = info.Length;
        // The phase within one round: it falls back when the loop restarts.
        var phase = (info.NormalizedTime - MathF.Floor(info.NormalizedTime)) * _length;
        if (phase < _time)
            Stay();
        _time = phase;
    }

    public void Stay()
    {
        if (Transform.ChildCount > 1)
            Transform.GetChild(1).Position = StayPosition;
        if (Transform.ChildCount > 0)
            Transform.GetChild(0).Position = StayPosition;
    }
}
