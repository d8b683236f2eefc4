using System.Numerics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Engine.UI;

/// <summary>
/// Plays named <see cref="UiClip"/>s on its object: windows' "Open" and "Close", a pulse. Runs on real time by
/// default, so window animations and their end events also finish at time scale 0. An event at a clip's very end
/// fires even on a long frame; a stopped animator fires nothing more. With <see cref="PlayOnEnable"/> the default
/// clip restarts every time the object becomes active. A clip that does not loop is a motion of the widgets under
/// it (<see cref="IUiMotion"/>): they take no press while it plays; a looping one (a pulse) is not.
/// </summary>
public sealed class UiAnimator : Component, IUiMotion
{
    private List<UiClip> _clips = [];
    private UiClip? _playing;
    private float _time;
    private bool _firstStep;
    private Vector2 _restOffset;
    private Vector3 _restScale = Vector3.One;
    private bool _restScaleKnown;
    private float _restingSince = float.NegativeInfinity;

    public IReadOnlyList<UiClip> Clips => _clips;

    /// <summary>Played by <see cref="Play()"/> and on activation.</summary>
    public string? DefaultClip { get; set; }

    public bool PlayOnEnable { get; set; }

    public bool UnscaledTime { get; set; } = true;

    public float Speed { get; set; } = 1f;

    public bool IsPlaying => _playing is not null;

    public string? CurrentClip => _playing?.Name;

    public float CurrentTime => _time;

    public float RestingSince => _playing is { Loop: false } ? float.PositiveInfinity : _restingSince;

    /// <summary>Raised with the clip's name when a clip that does not loop reaches its end.</summary>
    public event Action<string>? Finished;

    public UiAnimator AddClip(UiClip clip)
    {
        _clips.RemoveAll(c => c.Name == clip.Name);
        _clips.Add(clip);
        DefaultClip ??= clip.Name;
        return this;
    }

    public UiClip? Find(string name)
    {
        foreach (var clip in _clips)
            if (clip.Name == name)
                return clip;
        foreach (var clip in _clips)
            if (string.Equals(clip.Name, name, StringComparison.OrdinalIgnoreCase))
                return clip;
        return null;
    }

    /// <summary>The length of a clip by exact name, 0 when missing.</summary>
    public float GetClipLength(string name) => Find(name)?.Length ?? 0;

    public bool Play() => DefaultClip is not null && Play(DefaultClip);

    /// <summary>Plays a clip from its start; false (and a warning) when there is none of that name.</summary>
    public bool Play(string name)
    {
        var clip = Find(name);
        if (clip is null)
        {
            EngineLog.Warning($"'{Name}' has no UI clip '{name}'.");
            return false;
        }
        // The rest scale is the one before any clip ran: a closed window that shrank opens again at its own size.
        if (!_restScaleKnown)
        {
            _restScale = Transform.LocalScale;
            _restScaleKnown = true;
        }
        if (_playing is null && Transform is RectTransform rect)
            _restOffset = rect.AnchoredPosition;
        if (_playing is { Loop: false } && clip.Loop)
            _restingSince = PressGate.Now;
        _playing = clip;
        _time = 0;
        _firstStep = true;
        Pose(0);
        return true;
    }

    /// <summary>Triggers ("open", "close") play the clip of that name, in any letter case.</summary>
    public void SetTrigger(string trigger) => Play(trigger);

    public void Stop() => Rest();

    private void Rest()
    {
        if (_playing is { Loop: false })
            _restingSince = PressGate.Now;
        _playing = null;
    }

    /// <summary>Moves the place the playing clip's offsets are taken from (a bob that follows a moving target).</summary>
    public void ShiftRest(Vector2 by) => _restOffset += by;

    protected internal override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected internal override void OnDisable() => Rest();

    protected internal override void OnCloned(CloneMap map)
    {
        _clips = [.. _clips];
        _playing = null;
        Finished = null;
    }

    protected internal override void Update()
    {
        if (_playing is null)
            return;
        var time = World.Current.Time;
        var dt = (UnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime) * Speed;
        Advance(dt);
    }

    /// <summary>Moves the playing clip on by <paramref name="seconds"/>, firing the events passed.</summary>
    public void Advance(float seconds)
    {
        var clip = _playing;
        if (clip is null)
            return;
        var from = _time;
        var to = from + seconds;
        var length = clip.Length;
        if (clip.Loop && length > 0 && to >= length)
        {
            FireEvents(clip, from, length);
            if (_playing != clip)
                return;
            to %= length;
            from = 0;
            _firstStep = true;
        }
        else if (!clip.Loop && to >= length)
        {
            to = length;
        }
        _time = to;
        Pose(to);
        FireEvents(clip, from, to);
        if (_playing != clip || clip.Loop || to < length)
            return;
        Rest();
        Finished?.Invoke(clip.Name);
    }

    /// <summary>Fires the events in (from, to]; the first step after a start also fires those at time 0.</summary>
    private void FireEvents(UiClip clip, float from, float to)
    {
        var first = _firstStep;
        _firstStep = false;
        var events = clip.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var (time, method, call) = events[i];
            if (!(time > from || (first && time >= from)) || time > to)
                continue;
            if (call is not null)
                UiEvent.Run(call);
            else if (method is not null)
                GameObject.SendMessage(method);
            if (_playing != clip)
                return;
        }
    }

    private void Pose(float time)
    {
        var clip = _playing!;
        if (UiClip.Sample(clip.ScaleKeys, time, static (a, b, t) => a + (b - a) * t, out var scale))
            Transform.LocalScale = _restScale * scale;
        if (
            Transform is RectTransform rect
            && UiClip.Sample(clip.OffsetKeys, time, static (a, b, t) => a + (b - a) * t, out var offset)
        )
            rect.AnchoredPosition = _restOffset + offset;
        if (UiClip.Sample(clip.AngleKeys, time, static (a, b, t) => a + (b - a) * t, out var angle))
            Transform.LocalEulerAngles = new Vector3(0, 0, angle);
        if (UiClip.Sample(clip.AlphaKeys, time, static (a, b, t) => a + (b - a) * t, out var alpha))
        {
            var group = GetComponent<CanvasGroup>() ?? AddComponent<CanvasGroup>();
            group.Alpha = alpha;
        }
    }
}
