using Cinderwake.Engine.Audio;

namespace Cinderwake.Core;

/// <summary>One variant of a sound in a <see cref="SoundListObj"/>.</summary>
public sealed class SoundData
{
    public AudioClip? clip;
}
