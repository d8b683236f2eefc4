namespace Cinderwake.Engine.Behaviour;

/// <summary>
/// Runs <c>service</c> when it starts and then once per interval while its child runs; each wait is varied at
/// random by up to 5 % of the interval so that many trees spread their work.
/// </summary>
public sealed class Service : Decorator
{
    private const float Spread = 0.05f;
    private readonly float _interval;
    private readonly System.Action _service;
    private ClockTimer? _timer;

    public Service(float interval, System.Action service, Node child)
        : base(child)
    {
        _interval = interval;
        _service = service;
    }

    protected override void DoStart()
    {
        _service();
        if (!IsActive)
            return;
        _timer = Clock.AddTimer(ref _keptTimer, _interval, _interval * Spread, repeat: true, _tick ??= Tick);
        Decoratee.Start();
    }

    private System.Action? _tick;
    private ClockTimer? _keptTimer;

    private void Tick()
    {
        if (IsActive)
            _service();
    }

    protected internal override void ChildStopped(Node child, bool success)
    {
        _timer?.Cancel();
        _timer = null;
        base.ChildStopped(child, success);
    }

    protected override void DoStop()
    {
        _timer?.Cancel();
        _timer = null;
        base.DoStop();
    }
}
