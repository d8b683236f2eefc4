using System.Numerics;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Time = Cinderwake.Engine.Timing.Time;

namespace Cinderwake.UI;

/// <summary>
/// The house open and close animation of a window: the backdrop fades while the panel eases in with a slight
/// overshoot, and out with a quick shrink. Runs on real time, so windows also open while the game is paused.
/// The window's buttons take no press while it plays.
/// </summary>
public sealed class WindowAnimator : ViewAnimator, IUiMotion
{
    public const float OpenSeconds = 0.24f;
    public const float CloseSeconds = 0.16f;
    public const float StartScale = 0.82f;
    public const float EndScale = 0.9f;

    /// <summary>The panel that scales; none scales nothing.</summary>
    public Transform? Panel;

    /// <summary>The panel's scale at rest: below 1 where the room left to the window is smaller than the panel.</summary>
    public float Fit { get; set; } = 1f;

    /// <summary>The group that fades; none fades nothing.</summary>
    public CanvasGroup? Fade;

    private string? _playing;
    private float _elapsed;
    private float _restingSince = float.NegativeInfinity;

    public override string? Playing => _playing;

    public float RestingSince => _playing is null ? _restingSince : float.PositiveInfinity;

    public override void Play(string state)
    {
        _playing = state;
        _elapsed = 0f;
        Apply(0f);
    }

    public override void Stop()
    {
        if (_playing is null)
            return;
        Apply(1f);
        Rest();
    }

    private void Rest()
    {
        _playing = null;
        _restingSince = PressGate.Now;
    }

    protected override void Update()
    {
        if (_playing is null)
            return;
        _elapsed += Time.UnscaledDeltaTime;
        var length = _playing == Open ? OpenSeconds : CloseSeconds;
        var t = Math.Clamp(_elapsed / length, 0f, 1f);
        Apply(t);
        if (t < 1f)
            return;
        var ended = _playing;
        Rest();
        var view = GetComponent<UIBehavior>();
        if (ended == Open)
            view?.OnOpenAniComplete();
        else
            view?.OnCloseAniComplete();
    }

    private void Apply(float t)
    {
        var opening = _playing == Open;
        var scale = opening ? StartScale + (1f - StartScale) * BackOut(t) : 1f - (1f - EndScale) * t * t;
        var alpha = opening ? Math.Min(1f, t * 1.6f) : 1f - t;
        if (Panel is not null)
            Panel.LocalScale = new Vector3(scale * Fit, scale * Fit, 1f);
        if (Fade is not null)
            Fade.Alpha = alpha;
    }

    private static float BackOut(float t)
    {
        const float c1 = 1.70158f;
        const float c3 = c1 + 1f;
        var u = t - 1f;
        return 1f + c3 * u * u * u + c1 * u * u;
    }
}
