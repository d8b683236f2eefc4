namespace Cinderwake.Engine.Tweening;

/// <summary>Tweens and calls laid out on one timeline: appended one after another, or joined to the last one.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> _entries = [];
    private readonly List<bool> _done = [];
    private float _last;
    private float _lastStart;

    internal Sequence()
        : base(null, 0) => SetEase(Ease.Linear);

    /// <summary>Adds a tween after everything so far. The tween is taken off the running list.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Adds a tween that starts with the last appended one.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    public Sequence AppendInterval(float seconds)
    {
        Duration += MathF.Max(0, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) =>
        Append(new ValueTween<int>(null, 0, _ => { }, 0, 0, static (_, b, _) => b).OnComplete(callback));

    public Sequence Insert(float at, Tween tween)
    {
        Tweens.Detach(tween);
        _entries.Add((at, tween));
        _done.Add(false);
        _lastStart = at;
        Duration = MathF.Max(Duration, at + tween.Delay + tween.Duration * Math.Max(1, tween.Loops));
        return this;
    }

    protected internal override void Begin() { }

    protected internal override void Apply(float eased)
    {
        var time = eased * Duration;
        for (var i = 0; i < _entries.Count; i++)
        {
            if (_done[i])
                continue;
            var (start, tween) = _entries[i];
            if (time < start)
                continue;
            var from = MathF.Max(_last, start);
            if (tween.Advance(time - from))
                _done[i] = true;
        }
        _last = time;
    }
}
