using Cinderwake.Engine.Scene;

namespace Cinderwake.UI;

/// <summary>
/// The open and close animation of a screen's template. <see cref="Play"/> starts the state "Open" or "Close";
/// when a state has played to its end the animator calls the view's <see cref="UIBehavior.OnOpenAniComplete"/> or
/// <see cref="UIBehavior.OnCloseAniComplete"/>. A state started over a running one replaces it (its end call is
/// never made); <see cref="Stop"/> drops the running state without its end call.
/// </summary>
public abstract class ViewAnimator : Component
{
    public const string Open = "Open";
    public const string Close = "Close";

    /// <summary>The state playing, or null.</summary>
    public abstract string? Playing { get; }

    public abstract void Play(string state);

    public abstract void Stop();
}
