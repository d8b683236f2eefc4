using Cinderwake.Engine.Scene;

namespace Cinderwake.Engine.Tweening;

/// <summary>Runs the world's tweens after Update and the routines, in creation order.</summary>
public sealed class TweenSystem : IFrameSystem
{
    private readonly List<Tween> _tweens = [];

    public static TweenSystem Of(World world) => world.GetOrAddSystem<TweenSystem>();

    public int Count => _tweens.Count;

    internal void Add(Tween tween) => _tweens.Add(tween);

    internal void Remove(Tween tween) => _tweens.Remove(tween);

    internal IReadOnlyList<Tween> All => _tweens;

    public void Run(FramePhase phase, World world)
    {
        if (phase != FramePhase.AfterUpdate || _tweens.Count == 0)
            return;
        var scaled = world.Time.DeltaTime;
        var real = world.Time.UnscaledDeltaTime;
        // Tweens started by callbacks wait for the next frame.
        var count = _tweens.Count;
        for (var i = 0; i < count && i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            tween.Advance(tween.RealTime ? real : scaled);
        }
        _tweens.RemoveAll(static t => !t.IsActive && Ended(t));
    }

    /// <summary>A transform a tween moved is still from now on, for the presses on what it carries.</summary>
    private static bool Ended(Tween tween)
    {
        if (tween.Target is Transform transform)
            UI.PressGate.NoteChanged(transform);
        return true;
    }
}
