using Cinderwake.Engine.Scene;

namespace Cinderwake.Engine.Animation;

/// <summary>
/// Plays a <see cref="AnimatorController"/> on this object's bones: parameters that transitions test, layers with
/// weights and masks, cross-fades, a speed (0 freezes the pose), clip events sent by name to this object's
/// components (<see cref="GameObject.SendMessage"/>), optional root motion and an IK pass. A track of the path ""
/// moves the object itself: its positions are root motion, used only while <see cref="ApplyRootMotion"/> is on.
/// Advanced once a frame on scaled time by the animation pass; <see cref="Evaluate"/> steps it by hand.
/// </summary>
public sealed partial class Animator : Component, IAnimated
{
    private AnimatorController? _controller;
    private AnimatorLayerRun[] _layers = [];
    private PoseBinding _binding = new();
    private bool _bound;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(_controller, value))
                return;
            _controller = value;
            ResetParameters();
            ResetLayers();
            _bound = false;
        }
    }

    /// <summary>Multiplies the play rate of every layer; 0 holds the pose.</summary>
    public float Speed { get; set; } = 1;

    public bool ApplyRootMotion { get; set; }

    /// <summary>Advance on unscaled time (windows animated while the game is paused).</summary>
    public bool UnscaledTime { get; set; }

    public int LayerCount => _layers.Length;

    /// <summary>Seconds of the clip of exactly that name in the controller; 0 when there is none.</summary>
    public float GetClipLength(string clipName) => _controller?.FindClip(clipName)?.Length ?? 0;

    public bool HasClip(string clipName) => _controller?.FindClip(clipName) is not null;

    public float GetLayerWeight(int layer) => layer >= 0 && layer < _layers.Length ? _layers[layer].Weight : 0;

    public void SetLayerWeight(int layer, float weight)
    {
        if (layer >= 0 && layer < _layers.Length)
            _layers[layer].Weight = Math.Clamp(weight, 0, 1);
    }

    public int GetLayerIndex(string layerName)
    {
        if (_controller is null)
            return -1;
        for (var i = 0; i < _controller.Layers.Count; i++)
            if (_controller.Layers[i].Name == layerName)
                return i;
        return -1;
    }

    public AnimatorStateInfo GetCurrentStateInfo(int layer)
    {
        if (layer < 0 || layer >= _layers.Length || _layers[layer].Current is not { } state)
            return default;
        var run = _layers[layer];
        var normalized = state.Clip is null ? 1 : run.Cursor.NormalizedTime(state.Clip);
        return new AnimatorStateInfo(state.Name, state.Length, normalized, state.Speed, state.Loops);
    }

    public bool IsInTransition(int layer) => layer >= 0 && layer < _layers.Length && _layers[layer].InTransition;

    /// <summary>
    /// Jumps to the state at once, from <paramref name="normalizedTime"/> of its clip (0 = its start). Layer -1 finds
    /// the first layer that has the state. An unknown state logs a warning and changes nothing.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0) =>
        Enter(stateName, layer, normalizedTime, 0);

    /// <summary>Fades into the state over <paramref name="seconds"/>.</summary>
    public void CrossFade(string stateName, float seconds, int layer = -1, float normalizedTime = 0) =>
        Enter(stateName, layer, normalizedTime, seconds);

    /// <summary>Points the bones at this object's current tree again (after parts were swapped) and re-reads the rest pose.</summary>
    public void Rebind()
    {
        _binding = new PoseBinding();
        _bound = false;
    }

    /// <summary>Steps this animator by <paramref name="seconds"/> of game time now; 0 applies the current pose.</summary>
    public void Evaluate(float seconds)
    {
        if (_controller is null || _layers.Length == 0)
            return;
        EnsureBound();
        var step = seconds * Speed;
        if (step > 0)
            TakeTransitions(exitTimeOnly: false);
        AdvanceLayers(step);
        if (step > 0)
            TakeTransitions(exitTimeOnly: true);
        ApplyPose(step);
        RunIk();
    }

    void IAnimated.Advance(float seconds) => Evaluate(seconds);

    protected internal override void OnEnable() => AnimationSystem.Of(World.Current).Add(this);

    protected internal override void OnDisable() => AnimationSystem.Of(World.Current).Remove(this);

    protected internal override void OnCloned(CloneMap map)
    {
        _binding = new PoseBinding();
        _bound = false;
        _values = (float[])_values.Clone();
        var layers = new AnimatorLayerRun[_layers.Length];
        for (var i = 0; i < layers.Length; i++)
            layers[i] = new AnimatorLayerRun { Weight = _layers[i].Weight };
        _layers = layers;
        _ik = new IkTarget[IkGoalCount];
        StartDefaultStates();
    }

    private void Enter(string stateName, int layer, float normalizedTime, float fade)
    {
        if (_controller is null)
            return;
        for (var i = 0; i < _layers.Length; i++)
        {
            if (layer >= 0 && i != layer)
                continue;
            var state = _controller.Layers[i].FindState(stateName);
            if (state is null)
                continue;
            _layers[i].Enter(state, MathF.Max(0, normalizedTime) * state.Length, fade);
            return;
        }
        EngineLog.Warning($"Animator on '{Name}' has no state '{stateName}'.");
    }

    private void ResetLayers()
    {
        var count = _controller?.Layers.Count ?? 0;
        _layers = new AnimatorLayerRun[count];
        for (var i = 0; i < count; i++)
            _layers[i] = new AnimatorLayerRun { Weight = i == 0 ? 1 : _controller!.Layers[i].DefaultWeight };
        StartDefaultStates();
    }

    private void StartDefaultStates()
    {
        if (_controller is null)
            return;
        for (var i = 0; i < _layers.Length; i++)
            _layers[i].Enter(_controller.Layers[i].Default, 0, 0);
    }

    private void EnsureBound()
    {
        if (_bound)
            return;
        _bound = true;
        foreach (var clip in _controller!.Clips)
        foreach (var track in clip.Tracks)
            _binding.IndexOf(Transform, track.Path);
        BindIkChains();
    }

    private void AdvanceLayers(float step)
    {
        for (var i = 0; i < _layers.Length; i++)
        {
            var run = _layers[i];
            if (run.Previous?.Clip is { } previousClip)
                run.PreviousCursor.Advance(previousClip, step * run.Previous.Speed, run.Previous.Loops, null);
            if (run.Previous is not null)
            {
                run.FadeElapsed += step;
                if (run.FadeElapsed >= run.FadeDuration)
                    run.Previous = null;
            }
            if (run.Current?.Clip is not { } clip)
                continue;
            var before = run.Cursor;
            run.Cursor.Advance(clip, step * run.Current.Speed, run.Current.Loops, _fireEvent ??= FireEvent);
            if (i == 0 && ApplyRootMotion)
                MoveRoot(clip, before, run.Cursor);
        }
    }

    private Action<ClipEvent>? _fireEvent;

    private void FireEvent(ClipEvent clipEvent)
    {
        if (!IsActiveAndEnabled || Speed == 0)
            return;
        GameObject.SendMessage(clipEvent.FunctionName, clipEvent.Argument);
    }
}
