/*
 * Holds a layer's playing state and fade; Enter starts them, and the animator advances the cursors
 * and clears Previous when the fade is over.
 */
namespace Cinderwake.Engine.Animation;

/// <summary>The run-time state of one layer: the state playing, and the one it fades from.</summary>
internal sealed class AnimatorLayerRun
{
    public AnimatorState? Current;
    public ClipCursor Cursor;
    public AnimatorState? Previous;
    public ClipCursor PreviousCursor;
    public float FadeElapsed;
    public float FadeDuration;
    public float Weight;

    public bool InTransition => Previous is not null;

    /// <summary>
    /// 0.05 seconds into a 0.2 second fade gives 0.25; a zero duration gives 1, avoiding the
    /// division.
    /// </summary>
    public float FadeFraction => FadeDuration <= 0 ? 1 : Math.Clamp(FadeElapsed / FadeDuration, 0, 1);

    public void Enter(AnimatorState? state, float seconds, float fade)
    {
        if (fade > 0 && Current is not null)
        {
            // Copied before Cursor is reset below; a fade already running loses its older state.
            Previous = Current;
            PreviousCursor = Cursor;
            FadeElapsed = 0;
            FadeDuration = fade;
        }
        else
        {
            Previous = null;
        }
        Current = state;
        Cursor = default;
        Cursor.Restart(seconds);
    }
}
