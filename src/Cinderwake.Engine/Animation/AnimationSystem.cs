/*
 * Keeps the list of animated things of one world and moves each on by the frame's time when the
 * Animation phase comes round. Run walks a copy of the list, so Advance may add or remove entries
 * without upsetting the loop; such changes count from the next pass.
 */
using Cinderwake.Engine.Scene;

namespace Cinderwake.Engine.Animation;

/// <summary>Advances every enabled animator and clip player once a frame, after Update and before LateUpdate.</summary>
public sealed class AnimationSystem : IFrameSystem
{
    private readonly List<IAnimated> _animated = [];
    private IAnimated[] _buffer = new IAnimated[32];

    public static AnimationSystem Of(World world) => world.GetOrAddSystem<AnimationSystem>();

    internal void Add(IAnimated animated)
    {
        // A second entry would advance the same thing twice a frame.
        if (!_animated.Contains(animated))
            _animated.Add(animated);
    }

    internal void Remove(IAnimated animated) => _animated.Remove(animated);

    public void Run(FramePhase phase, World world)
    {
        if (phase != FramePhase.Animation || _animated.Count == 0)
            return;
        var count = _animated.Count;
        // Grows to double the need, so 33 entries make room for 66 and later additions rarely
        // allocate.
        if (_buffer.Length < count)
            _buffer = new IAnimated[count * 2];
        _animated.CopyTo(_buffer);
        for (var i = 0; i < count; i++)
        {
            var animated = _buffer[i];
            // Cleared so that the buffer does not keep a removed object alive.
            _buffer[i] = null!;
            var seconds = animated.UnscaledTime ? world.Time.UnscaledDeltaTime : world.Time.DeltaTime;
            // A failure is logged and the remaining entries still advance.
            try
            {
                animated.Advance(seconds);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, $"Animating '{animated}'");
            }
        }
    }
}

/// <summary>Something the animation pass moves on each frame.</summary>
internal interface IAnimated
{
    bool UnscaledTime { get; }

    void Advance(float seconds);
}
