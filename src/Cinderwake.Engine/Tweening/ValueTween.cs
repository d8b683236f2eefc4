namespace Cinderwake.Engine.Tweening;

/// <summary>A tween of one value read through a getter when it starts and written through a setter.</summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T>? _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private readonly T _to;
    private T _from;

    public ValueTween(object? target, Func<T> getter, Action<T> setter, T to, float duration, Func<T, T, float, T> lerp)
        : base(target, duration)
    {
        _getter = getter;
        _setter = setter;
        _to = to;
        _lerp = lerp;
        _from = to;
    }

    /// <summary>A tween with a fixed start value.</summary>
    public ValueTween(object? target, T from, Action<T> setter, T to, float duration, Func<T, T, float, T> lerp)
        : base(target, duration)
    {
        _setter = setter;
        _to = to;
        _lerp = lerp;
        _from = from;
    }

    protected internal override void Begin()
    {
        if (_getter is not null)
            _from = _getter();
    }

    protected internal override void Apply(float eased) => _setter(_lerp(_from, _to, eased));
}
