using Cinderwake.Engine.Scene;

namespace Cinderwake.Engine.Animation;

/// <summary>
/// A plain clip player: a default clip and a list of named clips, one playing at a time, once or looping, from its
/// start. With <see cref="PlayAutomatically"/> the default clip starts whenever the object becomes active. Clip
/// events go by name to this object's components; <see cref="Finished"/> is raised when a clip that does not loop
/// reaches its end. A stopped player fires nothing more. A clip that does not loop moves what is under it: the
/// buttons there take no press while it plays (<see cref="UI.IUiMotion"/>).
/// </summary>
public sealed class ClipAnimation : Component, IAnimated, UI.IUiMotion
{
    private List<ClipState> _states = [];
    private ClipState? _playing;
    private float _restingSince = float.NegativeInfinity;
    private PoseBinding _binding = new();

    /// <summary>The clip <see cref="Play()"/> plays; added to the list when set.</summary>
    public AnimationClip? Clip { get; set; }

    public bool PlayAutomatically { get; set; } = true;

    public bool UnscaledTime { get; set; }

    public IReadOnlyList<ClipState> States => _states;

    public int ClipCount => _states.Count;

    public bool IsPlaying => _playing is not null;

    public float RestingSince => _playing is { Loops: false } ? float.PositiveInfinity : _restingSince;

    public ClipState? Playing => _playing;

    /// <summary>Raised with the state whose clip played to its end.</summary>
    public event Action<ClipState>? Finished;

    public ClipState? this[string name] => Find(name);

    public bool IsPlayingClip(string name) => _playing?.Name == name;

    public ClipState AddClip(AnimationClip clip, string? name = null)
    {
        name ??= clip.Name;
        var existing = Find(name);
        if (existing is not null)
            _states.Remove(existing);
        var state = new ClipState(name, clip);
        _states.Add(state);
        return state;
    }

    public void RemoveClip(string name)
    {
        var state = Find(name);
        if (state is null)
            return;
        if (_playing == state)
            _playing = null;
        _states.Remove(state);
    }

    /// <summary>Plays the default clip (or the first in the list) from its start; false when there is none.</summary>
    public bool Play()
    {
        if (Clip is not null)
            return Play(Find(Clip.Name) ?? AddClip(Clip));
        return _states.Count > 0 && Play(_states[0]);
    }

    /// <summary>Plays the clip of that name from its start; false (and a warning) when there is none.</summary>
    public bool Play(string name)
    {
        var state = Find(name);
        if (state is not null)
            return Play(state);
        EngineLog.Warning($"'{Name}' has no clip '{name}' to play.");
        return false;
    }

    public void Stop() => Rest();

    private void Rest()
    {
        if (_playing is { Loops: false })
            _restingSince = UI.PressGate.Now;
        _playing = null;
    }

    /// <summary>Poses the object at the playing clip's current time without moving on.</summary>
    public void Sample()
    {
        if (_playing is not null)
            ApplyPose(_playing);
    }

    void IAnimated.Advance(float seconds) => Step(seconds);

    /// <summary>Moves the playing clip on by <paramref name="seconds"/> now.</summary>
    public void Step(float seconds)
    {
        var state = _playing;
        if (state is null)
            return;
        state.Cursor.Advance(state.Clip, seconds * state.Speed, state.Loops, FireEvent);
        if (_playing != state)
            return;
        ApplyPose(state);
        if (!state.Cursor.Ended)
            return;
        Rest();
        Finished?.Invoke(state);
    }

    protected internal override void OnEnable()
    {
        AnimationSystem.Of(World.Current).Add(this);
        if (PlayAutomatically)
            Play();
    }

    protected internal override void OnDisable()
    {
        AnimationSystem.Of(World.Current).Remove(this);
        Rest();
    }

    protected internal override void OnCloned(CloneMap map)
    {
        var states = new List<ClipState>(_states.Count);
        foreach (var state in _states)
            states.Add(new ClipState(state.Name, state.Clip) { Speed = state.Speed, Loop = state.Loop });
        _states = states;
        _playing = null;
        _binding = new PoseBinding();
        Finished = null;
    }

    private bool Play(ClipState state)
    {
        state.Cursor.Restart();
        if (_playing is { Loops: false } && state.Loops)
            _restingSince = UI.PressGate.Now;
        _playing = state;
        ApplyPose(state);
        return true;
    }

    private ClipState? Find(string name)
    {
        foreach (var state in _states)
            if (state.Name == name)
                return state;
        return null;
    }

    private void FireEvent(ClipEvent clipEvent)
    {
        if (_playing is null || !IsActiveAndEnabled)
            return;
        GameObject.SendMessage(clipEvent.FunctionName, clipEvent.Argument);
    }

    private void ApplyPose(ClipState state)
    {
        foreach (var track in state.Clip.Tracks)
        {
            var b = _binding.IndexOf(Transform, track.Path);
            if (b >= 0)
                _binding.Write(b, _binding.Current(b).With(track, state.Cursor.Time));
        }
    }
}
