using Cinderwake.Engine.Scene;

namespace Cinderwake.Engine.Audio;

/// <summary>The ears of positional sound. The most recently enabled listener that is still enabled hears.</summary>
public sealed class AudioListener : Component
{
    protected internal override void OnEnable() => AudioSystem.Of(World.Current).AddListener(this);

    protected internal override void OnDisable() => AudioSystem.Of(World.Current).RemoveListener(this);
}
