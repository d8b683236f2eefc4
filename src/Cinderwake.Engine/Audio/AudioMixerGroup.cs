namespace Cinderwake.Engine.Audio;

/// <summary>
/// A bus of a mixer. Its level in dB is its fixed <see cref="Trim"/> plus the mixer parameter named by
/// <see cref="VolumeParameter"/> (0 without one) and adds to every level up its chain; it may low-pass its sound at the cutoff parameter and scale the pitch of
/// its sources by the pitch parameter.
/// </summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
        Depth = parent is null ? 0 : parent.Depth + 1;
    }

    public AudioMixer Mixer { get; }

    public string Name { get; }

    public AudioMixerGroup? Parent { get; }

    public string? VolumeParameter { get; init; }

    /// <summary>Hz; 22000 or more leaves the sound open.</summary>
    public string? CutoffParameter { get; init; }

    public string? PitchParameter { get; init; }

    /// <summary>dB the bus always adds, whatever its parameter says: where the mix sets this bus against the others.</summary>
    public float Trim { get; init; }

    internal int Depth { get; }

    internal int Index { get; set; }

    /// <summary>This group's own level in dB.</summary>
    public float OwnDecibels
    {
        get
        {
            var parameter = VolumeParameter is null ? 0 : Mixer.GetFloat(VolumeParameter);
            return parameter <= Decibel.Silent ? Decibel.Silent : MathF.Max(Decibel.Silent, parameter + Trim);
        }
    }

    /// <summary>The levels of this group and all above it, added.</summary>
    public float ChainDecibels
    {
        get
        {
            var total = 0f;
            for (var g = this; g is not null; g = g.Parent)
            {
                var own = g.OwnDecibels;
                if (own <= Decibel.Silent)
                    return Decibel.Silent;
                total += own;
            }
            return MathF.Max(Decibel.Silent, total);
        }
    }

    /// <summary>The product of the pitch factors up the chain.</summary>
    public float ChainPitch
    {
        get
        {
            var pitch = 1f;
            for (var g = this; g is not null; g = g.Parent)
                if (g.PitchParameter is not null && g.Mixer.HasParameter(g.PitchParameter))
                    pitch *= g.Mixer.GetFloat(g.PitchParameter);
            return pitch;
        }
    }

    public override string ToString() => Name;
}
